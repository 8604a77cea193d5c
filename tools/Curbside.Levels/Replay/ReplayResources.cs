using Curbside.Game.Config;
using Curbside.Puzzle.Levels;

namespace Curbside.Levels.Replay;

/// <summary>
/// A resources folder in which a level file stands in for the catalogue level at a given index:
/// every entry of the real folder is linked, except the catalogue, which lists the file for every
/// index up to that one (the entry's own flags kept where the real catalogue has one). It is built
/// in a folder the caller owns and removes (a <see cref="ScratchFolder"/>).
/// </summary>
public static class ReplayResources
{
    public const string LevelName = "replay";

    /// <summary>Builds the folder at root (which must not exist yet) and returns root.</summary>
    public static string WithLevel(string resources, string levelText, int levelIndex, string root)
    {
        string config = Path.Combine(root, "Config");
        Directory.CreateDirectory(Path.Combine(config, CatalogueFiles.LevelFolder));
        foreach (string entry in Directory.EnumerateFileSystemEntries(resources))
        {
            if (Path.GetFileName(entry) != "Config")
            {
                Link(entry, Path.Combine(root, Path.GetFileName(entry)));
            }
        }

        string realConfig = Path.Combine(resources, "Config");
        foreach (string entry in Directory.EnumerateFileSystemEntries(realConfig))
        {
            string name = Path.GetFileName(entry);
            if (name != CatalogueFiles.LevelFolder && name != CatalogueFiles.CatalogueFile)
            {
                Link(entry, Path.Combine(config, name));
            }
        }

        File.WriteAllText(CatalogueFiles.LevelPath(config, LevelName), levelText);
        LevelData[] real = CatalogueFiles.ReadCatalogue(realConfig)?.TotalConfig ?? [];
        var entries = new List<LevelData>();
        for (int i = 0; i <= levelIndex; i++)
        {
            LevelData e = i < real.Length && real[i] != null ? LevelCopy.Of(real[i]) : new LevelData { difficult = "1" };
            e.name = LevelName;
            entries.Add(e);
        }

        File.WriteAllText(Path.Combine(config, CatalogueFiles.CatalogueFile), LevelWriter.WriteCatalogue(entries));
        return root;
    }

    // A link where the system allows one, a copy where it does not.
    private static void Link(string target, string link)
    {
        bool folder = Directory.Exists(target);
        try
        {
            if (folder)
            {
                Directory.CreateSymbolicLink(link, target);
            }
            else
            {
                File.CreateSymbolicLink(link, target);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (folder)
            {
                CopyFolder(target, link);
            }
            else
            {
                File.Copy(target, link);
            }
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string f in Directory.GetFiles(from))
        {
            File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        }

        foreach (string d in Directory.GetDirectories(from))
        {
            CopyFolder(d, Path.Combine(to, Path.GetFileName(d)));
        }
    }
}
