using Curbside.Puzzle.Rules;

namespace Curbside.Levels.Replay;

/// <summary>
/// One token of a replay: a move of the rules ("x,y" or a booster's name), or "Hint", which asks the
/// level's hint as the HUD's bulb does and taps the passenger it shows. The hint is an input of the
/// game, not a move of the rules: it is played through the game and never reaches the rules library.
/// </summary>
public readonly record struct ReplayToken(Move Move, bool IsHint)
{
    public const string HintText = "Hint";

    public static readonly ReplayToken Hint = new(default, true);

    public static implicit operator ReplayToken(Move move) => new(move, false);

    public static ReplayToken FromMove(Move move) => new(move, false);

    public override string ToString() => IsHint ? HintText : Move.ToString();

    public static ReplayToken Parse(string text) => text == HintText
        ? Hint
        : Move.TryParse(text, out Move m)
            ? m
            : throw new FormatException("a token is \"x,y\", Return, ExtraWait, DirBoard or Hint, not \"" + text + "\"");

    /// <summary>Reads a line of tokens separated by spaces, tabs, new lines or semicolons.</summary>
    public static List<ReplayToken> ParseLine(string? text) =>
        (text ?? "").Split([' ', '\t', '\r', '\n', ';'], StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();

    public static List<ReplayToken> Of(IEnumerable<Move> moves) => moves.Select(FromMove).ToList();
}
