using Curbside.Game.Config;
using Curbside.Game.Services;

namespace Curbside.Game.Boot;

/// <summary>Gives the desktop ad and store stand-ins the player's language where the tables have the text.</summary>
internal static class StandInLocalization
{
    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal)
    {
        ["buy"] = "buy",
        ["cancel"] = "cancel",
        ["sandbox_store"] = "purchaseTitle",
        ["ad_close"] = "close",
        ["ad_skip"] = "adSkip",
        ["ad_rewarded_title"] = "adTitle",
        ["ad_interstitial_title"] = "adTitle",
    };

    public static void Install() =>
        StandInTexts.Localizer = static key => Keys.TryGetValue(key, out var tableKey) ? ConfigCtrl.GetStringByKey(tableKey) : null;
}
