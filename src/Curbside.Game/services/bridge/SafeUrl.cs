using System.Text.RegularExpressions;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The only addresses the game hands to the system's opener: web pages (http and https), and the
/// feedback mail the game writes itself, a plain address with its subject and body and nothing else
/// (no attachment, copy or other part a setting could slip in). Never a file or a program.
/// </summary>
public static partial class SafeUrl
{
    // What Uri.EscapeDataString leaves: unreserved characters and percent escapes.
    [GeneratedRegex(@"^mailto:(?<to>[^?]+)\?subject=[A-Za-z0-9\-._~%]*&body=[A-Za-z0-9\-._~%]*$", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex GameMail();

    public static bool IsWebPage(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>A mail link of the form <see cref="MailLink"/> builds.</summary>
    public static bool IsGameMail(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 100_000)
        {
            return false;
        }

        try
        {
            var m = GameMail().Match(url);
            return m.Success && MailAddress.IsPlain(m.Groups["to"].Value);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    public static bool IsAllowed(string? url) => IsWebPage(url) || IsGameMail(url);

    /// <summary>The mail link to a plain address with the subject and body escaped; null for any other address.</summary>
    public static string? MailLink(string? address, string? subject, string? body) =>
        MailAddress.IsPlain(address)
            ? "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject ?? string.Empty) + "&body=" + Uri.EscapeDataString(body ?? string.Empty)
            : null;

    /// <summary>Opens a web page (privacy, store); anything else is refused and logged.</summary>
    public static bool OpenWebPage(string? url) => OpenIf(IsWebPage(url), url);

    /// <summary>Opens the feedback mail.</summary>
    public static bool OpenMail(string? address, string? subject, string? body)
    {
        var link = MailLink(address, subject, body);
        return OpenIf(link != null, link ?? address);
    }

    private static bool OpenIf(bool allowed, string? url)
    {
        if (!allowed)
        {
            Log.Warning("refused to open address: " + (url ?? string.Empty));
            return false;
        }

        Application.OpenURL(url!);
        return true;
    }
}
