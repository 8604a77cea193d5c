using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Texts the desktop stand-ins show; a localizer may supply them by key.</summary>
[ClassState]
public static class StandInTexts
{
    /// <summary>Looks a key up in the game's language table; null or an empty answer keeps the English text.</summary>
    public static Func<string, string?>? Localizer { get; set; }

    internal static void ResetStatics() => Localizer = null;

    public static string Get(string key, string english)
    {
        var text = Localizer?.Invoke(key);
        return string.IsNullOrEmpty(text) ? english : text;
    }
}
