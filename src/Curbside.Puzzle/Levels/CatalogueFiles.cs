using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Levels;

/// <summary>
/// The catalogue on disk: DIR/levelconfig.json and DIR/Level/NAME.json, DIR being the resources'
/// "Config" folder.
/// </summary>
public static class CatalogueFiles
{
    public const string CatalogueFile = "levelconfig.json";
    public const string LevelFolder = "Level";

    public static string LevelPath(string dir, string name) => Path.Combine(dir, LevelFolder, name + ".json");

    public static void Write(string dir, IReadOnlyList<(LevelData Entry, LevelCfg Level)> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        string levelDir = Path.Combine(dir, LevelFolder);
        Directory.CreateDirectory(levelDir);

        // Level files of an earlier catalogue that this one no longer names would linger unseen.
        var keep = new HashSet<string>(levels.Select(l => l.Entry.name + ".json"), StringComparer.Ordinal);
        foreach (string old in Directory.GetFiles(levelDir, "*.json"))
        {
            if (!keep.Contains(Path.GetFileName(old)))
            {
                File.Delete(old);
            }
        }

        foreach ((LevelData entry, LevelCfg level) in levels)
        {
            File.WriteAllText(LevelPath(dir, entry.name!), LevelWriter.WriteLevel(level));
        }

        File.WriteAllText(Path.Combine(dir, CatalogueFile), LevelWriter.WriteCatalogue(levels.Select(l => l.Entry).ToList()));
    }

    public static TotalConfigData? ReadCatalogue(string dir)
    {
        string path = Path.Combine(dir, CatalogueFile);
        return File.Exists(path) ? LevelJson.ParseCatalogue(File.ReadAllText(path)) : null;
    }

    /// <summary>
    /// The Config folder to use when none is given: resources/Config in the current folder or one
    /// above it, else the copy beside the tool.
    /// </summary>
    public static string DefaultDir()
    {
        for (DirectoryInfo? d = new(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "resources", "Config");
            if (File.Exists(Path.Combine(candidate, CatalogueFile)))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "resources", "Config");
    }
}
