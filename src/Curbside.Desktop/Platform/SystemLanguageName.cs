/*
 * Maps a culture's two-letter language code to a language name, with English for any code not
 * listed.
 */
using System.Globalization;

namespace Curbside.Desktop.Platform;

/// <summary>The user's interface language as the game names languages.</summary>
internal static class SystemLanguageName
{
    /// <summary>
    /// Chinese is split by script or region: zh-Hant-HK and zh-TW give ChineseTraditional, while
    /// zh-CN or plain zh gives ChineseSimplified.
    /// </summary>
    public static string FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" => culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" or "zh-MO" ? "ChineseTraditional" : "ChineseSimplified",
        "ja" => "Japanese",
        "ko" => "Korean",
        "id" => "Indonesian",
        "es" => "Spanish",
        "fr" => "French",
        "ar" => "Arabic",
        "pt" => "Portuguese",
        "de" => "German",
        "it" => "Italian",
        _ => "English",
    };
}
