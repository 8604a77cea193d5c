using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

// Skins, switches, language and one-time flags.
public sealed partial class PlayerInfoCtrl
{
    public static int GetSkinIndexState(int index) => PlayerPrefs.GetInt(ProfileKeys.SkinIndexState + index.ToString(CultureInfo.InvariantCulture), 0);

    public static void SetSkinIndexState(int index, int state) =>
        PlayerPrefs.SetInt(ProfileKeys.SkinIndexState + index.ToString(CultureInfo.InvariantCulture), state);

    public static int GetCurUseSkinIndex() => PlayerPrefs.GetInt(ProfileKeys.CurUseSkinIndex, 0);

    public static void SetCurUseSkinIndex(int index) => PlayerPrefs.SetInt(ProfileKeys.CurUseSkinIndex, index);

    // The three switches are stored inverted: 0 means on, so a new profile has everything on.
    public static bool IsSoundOn() => PlayerPrefs.GetInt(ProfileKeys.Sound, 0) == 0;

    public static void SetSoundOn(bool on) => PlayerPrefs.SetInt(ProfileKeys.Sound, on ? 0 : 1);

    public static bool IsBgmOn() => PlayerPrefs.GetInt(ProfileKeys.HasBgm, 0) == 0;

    public static void SetBgmOn(bool on) => PlayerPrefs.SetInt(ProfileKeys.HasBgm, on ? 0 : 1);

    public static bool IsVibrateOn() => PlayerPrefs.GetInt(ProfileKeys.Vibrate, 0) == 0;

    public static void SetVibrateOn(bool on) => PlayerPrefs.SetInt(ProfileKeys.Vibrate, on ? 0 : 1);

    /// <summary>Calm screens: no shakes, bounces, confetti or idle sway. Off in a new profile.</summary>
    public static bool IsReducedMotion() => PlayerPrefs.GetInt(ProfileKeys.ReducedMotion, 0) == 1;

    public static void SetReducedMotion(bool on) => PlayerPrefs.SetInt(ProfileKeys.ReducedMotion, on ? 1 : 0);

    /// <summary>A symbol for each colour on figures, buses and bus seats. Off in a new profile.</summary>
    public static bool IsColorSymbols() => PlayerPrefs.GetInt(ProfileKeys.ColorSymbols, 0) == 1;

    public static void SetColorSymbols(bool on) => PlayerPrefs.SetInt(ProfileKeys.ColorSymbols, on ? 1 : 0);

    /// <summary>The chosen language; a stored number that names no language reads as English.</summary>
    public static LanguageType GetClientLanguageType()
    {
        var value = PlayerPrefs.GetInt(ProfileKeys.ClientLanguageType, 0);
        return Enum.IsDefined(typeof(LanguageType), value) ? (LanguageType)value : LanguageType.ENG;
    }

    public static void SetClientLanguageType(LanguageType type) => PlayerPrefs.SetInt(ProfileKeys.ClientLanguageType, (int)type);

    public static bool IsRemoveAllInAds() => PlayerPrefs.GetInt(ProfileKeys.RemoveAllInAds, 0) == 1;

    /// <summary>Removes ads for good and tells the ads layer to drop the banner at once.</summary>
    public static void SetRemoveAllInAds()
    {
        PlayerPrefs.SetInt(ProfileKeys.RemoveAllInAds, 1);
        ProfileHooks.RaiseAdsRemoved();
    }

    public static bool HasSetedAppScore() => PlayerPrefs.GetInt(ProfileKeys.HasSetedAppScore, 0) == 1;

    public static void SetHasSetedAppScore() => PlayerPrefs.SetInt(ProfileKeys.HasSetedAppScore, 1);

    /// <summary>True from the moment the prompt was shown until the next local midnight.</summary>
    public static bool IsScoreViewOpenedToday()
    {
        var text = PlayerPrefs.GetString(ProfileKeys.TodayOpenedScoreViewTimeStamp, string.Empty);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored)
            && stored >= TimeUtil.GetTomorrowStartSeconds();
    }

    public static void SetScoreViewOpenedToday() =>
        PlayerPrefs.SetString(ProfileKeys.TodayOpenedScoreViewTimeStamp, TimeUtil.GetTomorrowStartSeconds().ToString(CultureInfo.InvariantCulture));

    public static int GetContinuousWinTimes() => PlayerPrefs.GetInt(ProfileKeys.ContinuousWinTimes, 0);

    public static void SetContinuousWinTimes(int times) => PlayerPrefs.SetInt(ProfileKeys.ContinuousWinTimes, times);

    public static bool IsUIFingerShowed() => PlayerPrefs.GetInt(ProfileKeys.UIFingerShowed, 0) == 1;

    public static void SetUIFingerShowed() => PlayerPrefs.SetInt(ProfileKeys.UIFingerShowed, 1);

    /// <summary>Collection event progress as two numbers; empty or unreadable text gives 0 and 0.</summary>
    public static int LoadCollectActInfo(out int second) => ReadPair(ProfileKeys.CollectActInfo, out second);

    public static void SaveCollectActInfo(int first, int second) =>
        PlayerPrefs.SetString(ProfileKeys.CollectActInfo, first.ToString(CultureInfo.InvariantCulture) + "-" + second.ToString(CultureInfo.InvariantCulture));

    /// <summary>Unix seconds of the collection event's period start; when unset (or unreadable) the current week's start is stored.</summary>
    public static long GetCollectActStartTime()
    {
        var text = PlayerPrefs.GetString(ProfileKeys.CollectActStartTime, string.Empty);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var start))
        {
            return start;
        }

        start = TimeUtil.GetWeekStartSeconds();
        SetCollectActStartTime(start);
        return start;
    }

    public static void SetCollectActStartTime(long start) =>
        PlayerPrefs.SetString(ProfileKeys.CollectActStartTime, start.ToString(CultureInfo.InvariantCulture));

    /// <summary>Album progress (album index, progress); empty or unreadable text gives 0 and 0.</summary>
    public static int GetCollectedInfo(out int second) => ReadPair(ProfileKeys.CollectedInfo, out second);

    public static void SetCollectedInfo(string info) => PlayerPrefs.SetString(ProfileKeys.CollectedInfo, info ?? string.Empty);

    private static int ReadPair(string key, out int second)
    {
        second = 0;
        var parts = PlayerPrefs.GetString(key, string.Empty).Split('-');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
        {
            return 0;
        }

        second = s;
        return first;
    }
}
