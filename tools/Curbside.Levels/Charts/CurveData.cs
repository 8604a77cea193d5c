using System.Globalization;
using System.Text;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Verify;

namespace Curbside.Levels.Charts;

/// <summary>
/// The difficulty curve of a catalogue as figures per level: what verify prints for it, with the
/// simple player's win rate, the open cells, the colours and the coins. A feature counts as
/// introduced on the first level that has it.
/// </summary>
public static class CurveData
{
    public const string Header = "level,name,width,height,cells,passengers,buses,colours,difficult,features,introduces,nodes,verdict,win_rate,coin";

    /// <summary>The features each report's level is the first to carry.</summary>
    public static Feature[] Introductions(IReadOnlyList<LevelReport> reports)
    {
        ArgumentNullException.ThrowIfNull(reports);
        var seen = Feature.None;
        var firsts = new Feature[reports.Count];
        for (int i = 0; i < reports.Count; i++)
        {
            firsts[i] = reports[i].Features & ~seen;
            seen |= reports[i].Features;
        }

        return firsts;
    }

    public static string Csv(IReadOnlyList<LevelReport> reports)
    {
        ArgumentNullException.ThrowIfNull(reports);
        Feature[] firsts = Introductions(reports);
        var sb = new StringBuilder(Header).Append('\n');
        for (int i = 0; i < reports.Count; i++)
        {
            LevelReport r = reports[i];
            sb.Append(string.Create(
                CultureInfo.InvariantCulture,
                $"{r.Index + 1},{Field(r.Name)},{r.Width},{r.Height},{r.Cells},{r.Passengers},{r.Buses},{r.Colours},{r.Difficult},{Features(r.Features)},{Features(firsts[i])},{r.Solve?.Nodes ?? 0},{r.VerdictText},{r.WinRate?.ToString("0.000", CultureInfo.InvariantCulture) ?? ""},{r.Coin}"));
            sb.Append('\n');
        }

        return sb.ToString();
    }

    // Feature lists are written with ';' so that a field never needs quoting.
    private static string Features(Feature f) => f == Feature.None ? "" : FeatureNames.Describe(f).Replace(',', ';');

    private static string Field(string text) =>
        text.Contains(',', StringComparison.Ordinal) || text.Contains('"', StringComparison.Ordinal) || text.Contains('\n', StringComparison.Ordinal)
            ? "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\""
            : text;
}
