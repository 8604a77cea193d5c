using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Views;

/// <summary>
/// A level's piece progress toward a passenger kind: "kind:done/total", for example "2:1/3".
/// </summary>
public readonly record struct PieceInfo(int Kind, int Done, int Total, string PairText)
{
    /// <summary>False for an empty text (the level gives no piece) and, logged, for a malformed one.</summary>
    public static bool TryParse(string? text, out PieceInfo info)
    {
        info = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var pair = colon < 0 ? string.Empty : text[(colon + 1)..];
        var slash = pair.IndexOf('/', StringComparison.Ordinal);
        if (colon < 0 || slash < 0
            || !int.TryParse(text[..colon], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
            || !int.TryParse(pair[..slash], NumberStyles.Integer, CultureInfo.InvariantCulture, out var done)
            || !int.TryParse(pair[(slash + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var total)
            || total <= 0 || done < 0 || done > total)
        {
            Log.Error("bad pieceInfo \"" + text + "\" in the level catalogue");
            return false;
        }

        info = new PieceInfo(kind, done, total, pair);
        return true;
    }
}
