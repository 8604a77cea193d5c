/*
 * Fixes the text under which profile values are kept in the preferences. Some keys are only
 * beginnings: a number, a member name or an index goes behind them, so one constant covers a
 * family of entries. The string, not the constant's name, finds a saved value, so changing a
 * string leaves values stored under the old one unreachable, while renaming a constant changes
 * nothing in storage.
 */
namespace Curbside.Game.Profile;

/// <summary>Preference keys of the profile. Only <see cref="PlayerInfoCtrl"/> reads or writes them.</summary>
internal static class ProfileKeys
{
    public const string CurLevel = "CurLevel";

    /// <summary>Followed by the <see cref="Config.ItemType"/> number.</summary>
    public const string ItemCount = "ItemCount";

    /// <summary>Followed by the <see cref="Config.ItemType"/> member name.</summary>
    public const string HasGetItem = "HasGetItem";

    /// <summary>Crystals won and not yet applied to the album.</summary>
    public const string PendingCrystals = "CollectPendingCrystals";
    public const string LatestTimeStamp = "LatestTimeStamp";
    public const string LatestLeftSecond = "LatestLeftSecond";
    public const string LatestInfinityStartTime = "LatestInfinityStartTime";

    /// <summary>Followed by the skin index.</summary>
    public const string SkinIndexState = "SkinIndexState";
    public const string CurUseSkinIndex = "CurUseSkinIndex";
    public const string Sound = "Sound";
    public const string HasBgm = "HasBgm";
    public const string Vibrate = "Vibrate";
    public const string ReducedMotion = "ReducedMotion";
    public const string ColorSymbols = "ColorSymbols";
    public const string ClientLanguageType = "ClientLanguageType";
    public const string RemoveAllInAds = "RemoveAllInAds";
    /// <summary>
    /// The spelling is part of the stored key and has to stay as it is for saved values to be
    /// found.
    /// </summary>
    public const string HasSetedAppScore = "HasSetedAppScore";
    public const string TodayOpenedScoreViewTimeStamp = "TodayOpenedScoreViewTimeStamp";
    public const string ContinuousWinTimes = "ContinuousWinTimes";
    public const string UIFingerShowed = "UIFingerShowed";
    public const string CollectActInfo = "CollectActInfo";
    public const string CollectActStartTime = "CollectActStartTime";
    public const string CollectedInfo = "CollectedInfo";

    /// <summary>
    /// The strings of these four end in HasOpenView, which the constant names leave out.
    /// </summary>
    public const string SpecialOfferFunUnlock = "SpecialOfferFunUnlockHasOpenView";
    public const string TicketActFunUnlock = "TicketActFunUnlockHasOpenView";
    public const string PyramidActFunUnlock = "PyramidActFunUnlockHasOpenView";
    public const string DirectGiftFunUnlock = "DirectGiftFunUnlockHasOpenView";
}
