using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Opens only web pages and mail addresses, never a file or a program.</summary>
public static class SafeUrl
{
    public static bool IsAllowed(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning("refused to open address: " + (url ?? string.Empty));
            return false;
        }

        Application.OpenURL(url!);
        return true;
    }
}
