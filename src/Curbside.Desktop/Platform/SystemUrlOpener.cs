using System.Diagnostics;
using Curbside.Engine;

namespace Curbside.Desktop.Platform;

/// <summary>Opens web pages and the game's feedback mail with the system's handler; anything else is refused.</summary>
internal static class SystemUrlOpener
{
    // The game's own check again at the edge: web pages, and its feedback mail with nothing added.
    public static bool IsAllowed(string url, out Uri? uri)
    {
        uri = null;
        return Curbside.Game.Services.SafeUrl.IsAllowed(url) && Uri.TryCreate(url, UriKind.Absolute, out uri);
    }

    public static void Open(string url)
    {
        if (!IsAllowed(url, out var uri))
        {
            Log.Warning("refused to open address: " + url);
            return;
        }

        try
        {
            var target = uri!.AbsoluteUri;
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows())
            {
                // The shell's own handler; no command line is built from the address.
                psi = new ProcessStartInfo(target) { UseShellExecute = true };
            }
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(target);
            }

            using var p = Process.Start(psi);
        }
        catch (Exception e)
        {
            Log.Warning("could not open address " + url + ": " + e.Message);
        }
    }
}
