using System.Globalization;

namespace Curbside.Puzzle.Rules;

/// <summary>The three boosters a player may use during a level.</summary>
public enum Booster
{
    /// <summary>Sends the last seated passenger back to its cell.</summary>
    Return = 0,

    /// <summary>Adds a batch of waiting seats.</summary>
    ExtraWait = 1,

    /// <summary>Boards a passenger of the bus's colour straight from the board.</summary>
    DirBoard = 2,
}

/// <summary>
/// One move of a player: a tap on the board cell at (X, Y), or a booster. Its text form is
/// "x,y" or the booster's name ("Return", "ExtraWait", "DirBoard"); a line of moves is that text
/// separated by spaces. Input, replay, the solver and the logs all speak it.
/// </summary>
public readonly record struct Move(int X, int Y, Booster? Booster)
{
    public static Move At(int x, int y) => new(x, y, null);

    public static Move Use(Booster booster) => new(-1, -1, booster);

    public bool IsTap => Booster == null;

    public override string ToString() => Booster is { } b
        ? b.ToString()
        : string.Create(CultureInfo.InvariantCulture, $"{X},{Y}");

    /// <summary>Reads one move; false for text that is none.</summary>
    public static bool TryParse(string? text, out Move move)
    {
        move = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        switch (text)
        {
            case nameof(Rules.Booster.Return):
                move = Use(Rules.Booster.Return);
                return true;
            case nameof(Rules.Booster.ExtraWait):
                move = Use(Rules.Booster.ExtraWait);
                return true;
            case nameof(Rules.Booster.DirBoard):
                move = Use(Rules.Booster.DirBoard);
                return true;
        }

        string[] xy = text.Split(',');
        if (xy.Length == 2
            && int.TryParse(xy[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x)
            && int.TryParse(xy[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int y))
        {
            move = At(x, y);
            return true;
        }

        return false;
    }

    public static Move Parse(string text) => TryParse(text, out Move m)
        ? m
        : throw new FormatException("a move is \"x,y\", Return, ExtraWait or DirBoard, not \"" + text + "\"");

    /// <summary>Reads a line of moves separated by spaces, tabs, new lines or semicolons.</summary>
    public static List<Move> ParseLine(string? text)
    {
        var moves = new List<Move>();
        foreach (string t in (text ?? "").Split([' ', '\t', '\r', '\n', ';'], StringSplitOptions.RemoveEmptyEntries))
        {
            moves.Add(Parse(t));
        }

        return moves;
    }

    public static string FormatLine(IEnumerable<Move> moves) => string.Join(' ', moves);
}
