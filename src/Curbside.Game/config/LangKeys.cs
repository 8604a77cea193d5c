namespace Curbside.Game.Config;

/// <summary>
/// Keys of the language tables used by the code. Every constant and list entry here must exist in
/// every shipped table (a test checks it); the plain-text lists at the end are not keys.
/// </summary>
public static class LangKeys
{
    public const string Empty = "";
    public const string HeartMax = "heartMax";
    public const string FullLife = "fullLife";
    public const string LevelLower = "levelLower";
    public const string LevelUpper = "levelUpper";
    public const string Play = "play";

    /// <summary>The start button while a level past the catalogue is still being made.</summary>
    public const string Preparing = "preparing";
    public const string OnlyOneWaitLeft = "onlyOneWaitLeft";
    public const string TryUseExtraItem = "tryUseExtraItem";

    /// <summary>Prefix of the per-level tutorial tips ("guideTip" + level number); also a key itself.</summary>
    public const string GuideTip = "guideTip";
    public const string CollectImageTips = "collectImageTips";
    public const string AdLoading = "adLoading";
    public const string LevelLoadFailed = "levelLoadFailed";
    public const string AdLoadFailed = "adLoadFailed";
    public const string Free = "free";
    public const string HasGetFreeCoin = "hasGetFreeCoin";
    public const string RUsure = "RUsure";
    public const string WillLoseProgress = "willLoseProgress";
    public const string Version = "version";
    public const string ClaimFirstReward = "ClaimFirstReward";
    public const string SkinTitle = "skinTitle";
    public const string ShopTitle = "shopTitle";
    public const string Equip = "equip";
    public const string NotEnoughScore = "notEnoughScore";
    public const string HintNone = "hintNone";
    public const string TipsBtn2 = "tipsBtn2";
    public const string NoAds = "noAds";

    /// <summary>The toast shown once when progress cannot be saved.</summary>
    public const string SaveUnavailable = "saveUnavailable";

    /// <summary>Booster names, plural, by <see cref="ItemType"/> 0-2.</summary>
    public static readonly string[] ItemsNames = ["itemsName0", "itemsName1", "itemsName2"];

    /// <summary>Booster names, singular, by <see cref="ItemType"/> 0-2.</summary>
    public static readonly string[] ItemNames = ["itemName0", "itemName1", "itemName2"];

    /// <summary>Booster tips, by <see cref="ItemType"/> 0-2.</summary>
    public static readonly string[] ItemTips = ["returnItemTip", "extraItemTip", "pickerItemTip"];

    /// <summary>Why a booster cannot be used right now, by <see cref="ItemType"/> 0-2.</summary>
    public static readonly string[] CannotUseItems = ["cannotUseItem0", "cannotUseItem1", "cannotUseItem2"];

    /// <summary>Unlimited-heart durations, by <see cref="ItemType"/> 5-12 (index = type - 5).</summary>
    public static readonly string[] HeartInfinityTimes =
    [
        "heartInfinityTime0", "heartInfinityTime1", "heartInfinityTime2", "heartInfinityTime3",
        "heartInfinityTime4", "heartInfinityTime5", "heartInfinityTime6", "heartInfinityTime7",
    ];

    /// <summary>Countdown formats with two placeholders, by <see cref="TimeFormat"/>.</summary>
    public static readonly string[] TimeFormats = ["timeFormat0", "timeFormat1", "timeFormat2"];

    /// <summary>Passenger kind names, by kind 1-7 (index = kind - 1).</summary>
    public static readonly string[] RoleTypes = ["roleType0", "roleType1", "roleType2", "roleType3", "roleType4", "roleType5", "roleType6"];

    /// <summary>Currency symbols by <see cref="CurrencyType"/>; plain text, not keys.</summary>
    public static readonly string[] CurrencySymbols = ["￥", "$"];

    /// <summary>Language names in their own script, by <see cref="LanguageType"/>; plain text, not keys.</summary>
    public static readonly string[] LanguageNames =
        ["English", "简体中文", "日本語", "한국어", "Bahasa Indonesia", "Español", "Français", "العربية", "Português", "Deutsch", "Italiano"];

    /// <summary>Name key of an unlimited-heart kind.</summary>
    public static string HeartInfinityTime(ItemType type) => HeartInfinityTimes[Math.Clamp(type - ItemType.HeartInfinity15m, 0, HeartInfinityTimes.Length - 1)];

    public static string TimeFormatKey(TimeFormat format) => TimeFormats[(int)format];
}
