/*
 * Parses text into replay tokens in input order: Parse splits it, ParseOne turns each piece into a
 * booster or a cell, and one bad piece fails the whole call.
 */
using System.Globalization;
using Curbside.Game.Config;

namespace Curbside.Levels.Replay;

/// <summary>One token of a replay: a cell to tap, or a booster to use.</summary>
public readonly record struct ReplayToken(string Text, int X, int Y, ItemType? Booster)
{
    public static List<ReplayToken> Parse(string? tokens)
    {
        var list = new List<ReplayToken>();
        // Null or blank text gives an empty list. A comma does not separate tokens, so "3, 4"
        // becomes "3," and "4" and throws.
        foreach (string t in (tokens ?? "").Split([' ', '\t', '\n', ';'], StringSplitOptions.RemoveEmptyEntries))
        {
            list.Add(ParseOne(t));
        }

        return list;
    }

    private static ReplayToken ParseOne(string t)
    {
        // Booster names match by exact case and carry -1,-1 as their cell.
        switch (t)
        {
            case "Return":
                return new ReplayToken(t, -1, -1, ItemType.Return);
            case "ExtraWait":
                return new ReplayToken(t, -1, -1, ItemType.ExtraWait);
            case "DirBoard":
                return new ReplayToken(t, -1, -1, ItemType.DirBoard);
        }

        string[] xy = t.Split(',');
        // "3,4" gives X 3, Y 4; "3,4,5" falls through to the throw.
        if (xy.Length == 2
            && int.TryParse(xy[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x)
            && int.TryParse(xy[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int y))
        {
            return new ReplayToken(t, x, y, null);
        }

        throw new FormatException("a replay token is \"x,y\", Return, ExtraWait or DirBoard, not \"" + t + "\"");
    }
}
