using System.Runtime.InteropServices;

namespace Curbside.Desktop.Platform;

/// <summary>
/// Looks for a desktop to open the window on before the window is asked for: the window library
/// crashes the process when it finds no display instead of reporting it, so a missing or unreachable
/// display is found here and told to the player as a plain message.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>What stands in the way of opening a window, or null when nothing is known to.</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanOpenX)
            : null;

    /// <summary>
    /// The check on its inputs: a Wayland desktop is taken as it is; an X display must be named and must
    /// answer. <paramref name="canOpenX"/> answers null when it cannot tell (no X library to ask).
    /// </summary>
    public static string? Problem(string? display, string? wayland, Func<string, bool?> canOpenX)
    {
        if (!string.IsNullOrEmpty(wayland))
        {
            return null;
        }

        if (string.IsNullOrEmpty(display))
        {
            return "no desktop to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        }

        return canOpenX(display) == false ? "the display " + display + " cannot be opened" : null;
    }

    private static bool? CanOpenX(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                return null;
            }

            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = OpenDisplay(open, name);
                if (connection == IntPtr.Zero)
                {
                    return false;
                }

                CloseDisplay(close, connection);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe IntPtr OpenDisplay(IntPtr open, IntPtr name) =>
        ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);

    private static unsafe void CloseDisplay(IntPtr close, IntPtr connection) =>
        ((delegate* unmanaged<IntPtr, int>)close)(connection);
}
