namespace Curbside.Engine;

/// <summary>Moves a save and its companion files out of the way under a dated name. Never deletes anything.</summary>
internal static class SaveFiles
{
    /// <summary>SQLite's companion files of a save: its write-ahead log, shared memory index and rollback journal.</summary>
    public static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    public static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;

    /// <summary>Renames a file or folder to PATH.damaged-STAMP (with a number added when that is taken).</summary>
    public static bool TryMoveAside(string path, string stamp, out string aside, out string why)
    {
        aside = FreeName(path + ".damaged-" + stamp);
        why = string.Empty;
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            why = e.Message;
            RemoveHalfMove(path, aside);
            return false;
        }
    }

    // A move the system could not do as a rename is tried as copy and delete; when the delete fails,
    // the copy is ours to take back, the original still being where it was.
    private static void RemoveHalfMove(string path, string aside)
    {
        try
        {
            if (File.Exists(path) && File.Exists(aside))
            {
                File.Delete(aside);
            }
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Warning("a copy left by a failed move stays at " + aside + ": " + e.Message);
        }
    }

    /// <summary>
    /// Moves a damaged save and its companion files aside together. The save goes first: when it cannot
    /// move, nothing has. A companion left behind would be read into the fresh save, so that fails too.
    /// </summary>
    public static bool TryMoveSaveAside(string path, string stamp, out string aside, out string why)
    {
        if (!TryMoveAside(path, stamp, out aside, out why))
        {
            return false;
        }

        // Companions keep the moved save's name, so the copy opens as it was.
        foreach (var suffix in Companions)
        {
            var companion = path + suffix;
            if (!File.Exists(companion))
            {
                continue;
            }

            try
            {
                File.Move(companion, aside + suffix);
            }
            catch (Exception e) when (IsFileSystemError(e))
            {
                why = Path.GetFileName(companion) + ": " + e.Message;
                RemoveHalfMove(companion, aside + suffix);
                return false;
            }
        }

        return true;
    }

    /// <summary>A folder where SQLite expects a companion file is not SQLite's: it is moved aside, the save itself is left alone.</summary>
    public static void MoveForeignCompanionsAside(string path, string stamp)
    {
        foreach (var suffix in Companions)
        {
            var companion = path + suffix;
            if (!Directory.Exists(companion))
            {
                continue;
            }

            if (TryMoveAside(companion, stamp, out var aside, out var why))
            {
                Log.Warning("a folder stood where the save's " + suffix + " file goes; moved it aside to " + Path.GetFileName(aside));
            }
            else
            {
                Log.Warning("a folder stands where the save's " + suffix + " file goes and could not be moved aside: " + why);
            }
        }
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = wanted + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return name;
    }
}
