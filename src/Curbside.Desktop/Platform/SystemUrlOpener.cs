using System.Diagnostics;
using Curbside.Engine;

namespace Curbside.Desktop.Platform;

/// <summary>Opens web and mail addresses with the system's handler; anything else is refused.</summary>
internal static class SystemUrlOpener
{
    public static bool IsAllowed(string url, out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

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
