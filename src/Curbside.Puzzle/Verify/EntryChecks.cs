/*
 * Loads the key names of each language table once, in the constructor, and then tests catalogue
 * entries against them and against the expected text formats. Problems reports bad data as
 * readable lines instead of throwing, using PieceOk for the piece text and MissingKey for the tip
 * keys. Once built, the tables are only read, which lets Verifier.Run share one instance between
 * its parallel workers.
 */
using System.Globalization;
using System.Text.Json;
using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Verify;

/// <summary>
/// Checks of one catalogue entry: a difficulty that reads as a number, a well-formed piece
/// ("kind:done/total"), and tip keys that every language table holds (the tip text, and the HUD
/// guide line "guideTip" + level number).
/// </summary>
public sealed class EntryChecks
{
    private readonly List<(string Language, HashSet<string> Keys)> tables = new();

    public EntryChecks(string configDir)
    {
        string locDir = Path.Combine(configDir, "Localizations");
        // With no such folder the list stays empty, so LanguageCount is 0 and MissingKey has no
        // table to search and adds no line.
        if (!Directory.Exists(locDir))
        {
            return;
        }

        // GetFiles promises no order; the ordinal sort keeps the languages in a message in the
        // same order on each machine.
        foreach (string file in Directory.GetFiles(locDir, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
            var keys = new HashSet<string>(doc.RootElement.EnumerateObject().Select(p => p.Name), StringComparer.Ordinal);
            tables.Add((Path.GetFileNameWithoutExtension(file), keys));
        }
    }

    public int LanguageCount => tables.Count;

    public List<string> Problems(LevelData entry, int index)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var problems = new List<string>();
        if (string.IsNullOrEmpty(entry.name))
        {
            problems.Add("entry has no level name");
        }

        // TryParse returns false for null. "3" and " +3 " pass; "0", "2.5" and "easy" are
        // reported.
        if (!int.TryParse(entry.difficult, NumberStyles.Integer, CultureInfo.InvariantCulture, out int d) || d < 1)
        {
            problems.Add($"difficult \"{entry.difficult}\" is not a number from 1");
        }

        if (!string.IsNullOrEmpty(entry.pieceInfo) && !PieceOk(entry.pieceInfo))
        {
            problems.Add($"pieceInfo \"{entry.pieceInfo}\" is not kind:done/total");
        }

        if (entry.hasTip)
        {
            if (!string.IsNullOrEmpty(entry.tipStr))
            {
                MissingKey(entry.tipStr, problems);
            }

            // The index counts from 0 but the keys count from 1: the entry at index 4 needs
            // "guideTip5".
            MissingKey("guideTip" + (index + 1).ToString(CultureInfo.InvariantCulture), problems);
        }

        return problems;
    }

    public static bool PieceOk(string piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        string[] kindAndPair = piece.Split(':');
        // "3:2/5" passes. "8:2/5" stops here on its kind, and "3" because it splits into one part,
        // so kindAndPair[1] is read only when it exists.
        if (kindAndPair.Length != 2 || !int.TryParse(kindAndPair[0], CultureInfo.InvariantCulture, out int kind) || kind is < 1 or > 7)
        {
            return false;
        }

        string[] pair = kindAndPair[1].Split('/');
        return pair.Length == 2
            && int.TryParse(pair[0], CultureInfo.InvariantCulture, out int done)
            && int.TryParse(pair[1], CultureInfo.InvariantCulture, out int total)
            && total >= 1 && done >= 1 && done <= total;
    }

    private void MissingKey(string key, List<string> problems)
    {
        var missing = tables.Where(t => !t.Keys.Contains(key)).Select(t => t.Language).ToList();
        if (missing.Count > 0)
        {
            problems.Add($"key \"{key}\" missing in {string.Join(' ', missing)}");
        }
    }
}
