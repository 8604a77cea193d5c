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
    /// <summary>The release number, from the build (the Version property); the host may override it.</summary>
    public static string Version { get; set; } = BuildVersion.Number;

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

    public static bool IsFocused { get; private set; } = true;

    /// <summary>Host feed: the window gained or lost focus; every active component hears of it.</summary>
    public static void NotifyFocus(bool hasFocus)
    {
        if (IsFocused == hasFocus)
        {
            return;
        }

        IsFocused = hasFocus;
        World.Broadcast(hasFocus ? BroadcastKind.FocusGained : BroadcastKind.FocusLost);
    }

    /// <summary>Host feed: the application went to the background or came back.</summary>
    public static void NotifyPause(bool paused) => World.Broadcast(paused ? BroadcastKind.Paused : BroadcastKind.Resumed);

    /// <summary>Host feed: the application is about to close.</summary>
    public static void NotifyQuit() => World.Broadcast(BroadcastKind.Quitting);

    public static void Quit() => QuitHandler?.Invoke();

    internal static void Reset()
    {
        UrlOpener = null;
        QuitHandler = null;
        Arguments = Array.Empty<string>();
        IsHeadless = true;
        IsFocused = true;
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

/// <summary>Descriptions of the machine, for logs and reports; the host fills them in.</summary>
public static class SystemInfo
{
    public static string DeviceName { get; set; } = Environment.MachineName;

    public static string DeviceModel { get; set; } = "Desktop";

    public static string OperatingSystem { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string GraphicsDeviceName { get; set; } = "none";

    /// <summary>A stable identifier of this installation, or empty until the host sets one.</summary>
    public static string DeviceUniqueIdentifier { get; set; } = string.Empty;
}
