namespace Curbside.Desktop.Platform;

/// <summary>
/// Checks the folder given with --data-dir before anything is written there, and creates it when it
/// is missing. A path that can never be a folder (a file, under a file, too long) or that cannot be
/// created is a bad option; a folder that exists but cannot be written is not: the game plays on in
/// memory and says so.
/// </summary>
internal static class DataFolderCheck
{
    /// <summary>What is wrong with the folder, or null when the game can use it.</summary>
    public static string? Problem(string dir)
    {
        string full;
        try
        {
            full = Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "--data-dir: not a usable path: " + e.Message;
        }

        if (File.Exists(full))
        {
            return "--data-dir: " + full + " is a file, not a folder";
        }

        if (Directory.Exists(full))
        {
            return null;
        }

        for (var parent = Path.GetDirectoryName(full); parent != null; parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
            {
                return "--data-dir: " + full + " is under " + parent + ", which is a file";
            }

            if (Directory.Exists(parent))
            {
                break;
            }
        }

        try
        {
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "--data-dir: the folder " + full + " cannot be created: " + e.Message;
        }
    }
}
