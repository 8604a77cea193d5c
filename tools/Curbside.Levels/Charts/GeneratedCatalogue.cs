using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;

namespace Curbside.Levels.Charts;

/// <summary>
/// Generated levels written as a catalogue folder (levelconfig.json and Level/*.json), so that
/// verify and curve read them like any catalogue. Entries before the first generated index name
/// no file; read the folder with only the generated indices.
/// </summary>
public static class GeneratedCatalogue
{
    public static void Write(string configDir, int from, int to, Func<int, GeneratedLevel> make, Action? onLevel = null)
    {
        ArgumentNullException.ThrowIfNull(make);
        var made = new GeneratedLevel?[to - from + 1];
        Parallel.For(from, to + 1, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            made[i - from] = make(i);
            onLevel?.Invoke();
        });

        Directory.CreateDirectory(Path.Combine(configDir, CatalogueFiles.LevelFolder));
        var entries = new List<LevelData>(to + 1);
        for (int i = 0; i <= to; i++)
        {
            if (i < from)
            {
                entries.Add(new LevelData { name = "", difficult = "1" });
                continue;
            }

            GeneratedLevel g = made[i - from]!;
            string name = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            g.Entry.name = name;
            entries.Add(g.Entry);
            File.WriteAllText(CatalogueFiles.LevelPath(configDir, name), LevelWriter.WriteLevel(g.Level));
        }

        File.WriteAllText(Path.Combine(configDir, CatalogueFiles.CatalogueFile), LevelWriter.WriteCatalogue(entries));
    }
}
