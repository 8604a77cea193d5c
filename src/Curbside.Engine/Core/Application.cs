using System.Numerics;

namespace Curbside.Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
    Editor,
}

/// <summary>Facts about the running application and the device, set by the host.</summary>
public static class Application
{
    public static string Version { get; set; } = "1.0.0";

    public static string Identifier { get; set; } = "com.curbside.game";

    public static string ProductName { get; set; } = "Curbside";

    /// <summary>Folder for files the game writes; created on demand.</summary>
    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "curbside-data");

    /// <summary>Folder holding the shipped resources.</summary>
    public static string ResourcesPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "resources");

    public static RuntimePlatform Platform { get; set; } = OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static bool IsHeadless { get; set; } = true;

    public static int TargetFrameRate { get; set; } = 60;

    public static string SystemLanguage { get; set; } = "English";

    /// <summary>Opens an address with the system's opener; the host installs it.</summary>
    public static Action<string>? UrlOpener { get; set; }

    public static Action? QuitHandler { get; set; }

    /// <summary>The command line the host was started with, for options the game reads itself (such as --level N).</summary>
    public static IReadOnlyList<string> Arguments { get; set; } = Array.Empty<string>();

    public static void OpenURL(string url) => UrlOpener?.Invoke(url);

    public static void Quit() => QuitHandler?.Invoke();

    internal static void Reset()
    {
        UrlOpener = null;
        QuitHandler = null;
        Arguments = Array.Empty<string>();
        IsHeadless = true;
        SystemLanguage = "English";
    }
}

/// <summary>The window in pixels, y up from the bottom-left corner as touches are.</summary>
public static class Screen
{
    public static int Width { get; set; } = 540;

    public static int Height { get; set; } = 960;

    public static float Dpi { get; set; } = 96;

    /// <summary>Part of the screen free of notches and bars; the whole window on a desktop.</summary>
    public static RectF SafeArea => new(0, 0, Width, Height);

    public static bool FullScreen { get; set; }

    public static Vector2 Size => new(Width, Height);

    internal static void Reset()
    {
        Width = 540;
        Height = 960;
        FullScreen = false;
    }
}
