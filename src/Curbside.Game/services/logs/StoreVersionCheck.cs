/*
 * Downloads the store page and picks the published version out of its script data. Run gets the
 * address from PageUrl, hands the text to FindVersion and stores a found number both in
 * LogCollect, for this run, and in the player preferences, where LogCollect.Start reads it at the
 * next launch. LeadingNumber serves LogCollect's parsing of its own version.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Reads the newest published version from the app's store page and remembers it.</summary>
public static partial class StoreVersionCheck
{
    /// <summary>The page's label meaning the app contains ads; it marks the data block describing the app.</summary>
    public const string AppBlockMarker = "包含廣告";

    // Downloaded text is outside input: every expression runs with a time-out.
    [GeneratedRegex(@"AF_initDataCallback\((.*?)\)", RegexOptions.None, matchTimeoutMilliseconds: 1000)]
    private static partial Regex DataBlock();

    /// <summary>
    /// Matches text such as [[["2.7"]], and takes two-part numbers alone; "2.7.1" does not match.
    /// </summary>
    [GeneratedRegex(@"\[\[\[""\d+\.\d+""\]\],", RegexOptions.None, matchTimeoutMilliseconds: 1000)]
    private static partial Regex VersionField();

    [GeneratedRegex(@"^\s*\d+(\.\d+)?", RegexOptions.None, matchTimeoutMilliseconds: 1000)]
    private static partial Regex Leading();

    public static string? PageUrl()
    {
        var page = Settings.Current.StorePage;
        if (string.IsNullOrWhiteSpace(page))
        {
            return null;
        }

        // AppBlockMarker is Chinese text, so the page is asked for in that language; the two must
        // change together.
        var pkg = SDKUtils.inst?.GetPkgName() ?? Application.Identifier;
        return page + "?id=" + Uri.EscapeDataString(pkg) + "&hl=zh_HK";
    }

    public static void Run(string key)
    {
        var url = PageUrl();
        if (url == null)
        {
            return;
        }

        DownloadJson.GetText(url, page =>
        {
            var v = FindVersion(page);
            // When no version is found, the remembered one stays as it was.
            if (v.HasValue)
            {
                LogCollect._LastVersion = v.Value;
                PlayerPrefs.SetFloat(key, v.Value);
            }
        });
    }

    /// <summary>The published version in a store page, or null when the page shows none.</summary>
    public static float? FindVersion(string? page)
    {
        if (string.IsNullOrEmpty(page))
        {
            return null;
        }

        // Matches are found one by one as the loop runs, so a time-out can strike in the middle of
        // it; hence the try goes round the whole loop.
        try
        {
            foreach (Match m in DataBlock().Matches(page))
            {
                if (!m.Value.Contains(AppBlockMarker, StringComparison.Ordinal))
                {
                    continue;
                }

                var found = VersionField().Match(m.Groups[1].Value);
                if (!found.Success)
                {
                    continue;
                }

                // Brackets, quotes and comma become spaces, so [[["2.7"]], leaves 2.7 after the
                // trim.
                var text = found.Value.Replace('[', ' ').Replace(']', ' ').Replace('"', ' ').Replace(',', ' ').Trim();
                return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
            }
        }
        catch (RegexMatchTimeoutException)
        {
            Log.Warning("store page too slow to read");
        }

        return null;
    }

    internal static string? LeadingNumber(string text)
    {
        try
        {
            // The number must come first: "1.4.2" gives "1.4", while "v1.4" gives null, which
            // ParseVersion turns into 0.
            var m = Leading().Match(text);
            return m.Success ? m.Value.Trim() : null;
        }
        catch (RegexMatchTimeoutException)
        {
            return null;
        }
    }
}
