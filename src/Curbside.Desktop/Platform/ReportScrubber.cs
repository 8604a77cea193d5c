using System.Text.RegularExpressions;

namespace Curbside.Desktop.Platform;

/// <summary>
/// Makes text safe to hand to someone else: paths outside the data folder shrink to their file name,
/// the account name and the home folder disappear, and values of keys, tokens and passwords are hidden.
/// </summary>
internal static partial class ReportScrubber
{
    private const string Hidden = "<hidden>";
    private const string DataMark = "\u0001data\u0001";

    public static string Scrub(string text, string dataDir, IEnumerable<string?>? secrets = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir));
        foreach (var secret in secrets ?? [])
        {
            if (!string.IsNullOrWhiteSpace(secret) && secret.Length >= 4)
            {
                text = text.Replace(secret, Hidden, StringComparison.Ordinal);
            }
        }

        text = SecretValue().Replace(text, m => m.Groups["name"].Value + m.Groups["sep"].Value + Hidden);
        text = text.Replace(data, DataMark, comparison);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1)
        {
            text = text.Replace(Path.TrimEndingDirectorySeparator(home), "~", comparison);
        }

        text = AbsolutePath().Replace(text, m => FileNameOf(m.Value));
        var user = Environment.UserName;
        if (user.Length >= 3)
        {
            text = Regex.Replace(text, @"\b" + Regex.Escape(user) + @"\b", "<user>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
        }

        return text.Replace(DataMark, data, StringComparison.Ordinal);
    }

    private static string FileNameOf(string path)
    {
        var trimmed = path.TrimEnd('/', '\\');
        var cut = trimmed.LastIndexOfAny(['/', '\\']);
        var name = cut >= 0 ? trimmed[(cut + 1)..] : trimmed;
        return name.Length == 0 || name == "~" ? "…" : name;
    }

    // A name that says it holds a secret, then = or :, then the value (up to a space, quote, comma or &).
    [GeneratedRegex("""(?<name>\b[\w.-]*(?:key|token|secret|password|passwd|pwd|auth|credential|cookie|session)[\w.-]*"?)(?<sep>\s*[=:]\s*"?)[^\s"',;&)]+""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SecretValue();

    // An absolute or home-relative path: /a/b, ~/a, C:\a\b or \\server\share, starting a word.
    [GeneratedRegex("""(?<![\w.\u0001])(?:~|[A-Za-z]:|\\\\[^\s\\/]+)?(?:[/\\][^\s/\\'"()<>\[\]|*?:\u0001]+)+[/\\]?""", RegexOptions.CultureInvariant)]
    private static partial Regex AbsolutePath();
}
