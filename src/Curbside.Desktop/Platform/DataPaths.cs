/*
 * Works out folder paths from the override, the system's known folders and the XDG variables; it
 * creates no folder and keeps no result, so every call reads the environment afresh.
 */
namespace Curbside.Desktop.Platform;

/// <summary>Where the game keeps saves and where the window remembers its size, per operating system.</summary>
internal static class DataPaths
{
    public static string DataDirectory(string? overrideDir)
    {
        // A blank override counts as none; a relative one is resolved against the current
        // directory at the time of the call.
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Curbside");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Curbside");
        }

        return Path.Combine(XdgBase("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), "curbside");
    }

    public static string ConfigDirectory()
    {
        // Here settings share the default data folder; null is passed, so an override given for
        // the saves does not move them.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return DataDirectory(null);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(XdgBase("XDG_CONFIG_HOME", Path.Combine(home, ".config")), "curbside");
    }

    // XDG says relative values are to be ignored.
    private static string XdgBase(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        // With XDG_DATA_HOME=data the value is not rooted, so the fallback under the home folder
        // is used.
        return !string.IsNullOrEmpty(v) && Path.IsPathRooted(v) ? v : fallback;
    }

    public static string ResourcesDirectory() => Path.Combine(AppContext.BaseDirectory, "resources");
}
