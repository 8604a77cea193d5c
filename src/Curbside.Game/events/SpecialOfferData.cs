using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>
/// The weekly ladder of free and paid packs, taken strictly in order, each once per week
/// (Monday 00:00 local to Monday 00:00).
/// </summary>
[ClassState]
public static class SpecialOfferData
{
    public const string ConfigPath = "Config/Activity/SpecialOfferAct";
    public const string MissingConfig = "未找到 特别优惠 配置";

    /// <summary>Level index from which the button shows; the start-up offer comes from the index above 33.</summary>
    public const int UnlockLevel = 34;

    private static ShopItemData[]? config;

    /// <summary>The <c>seq</c> of the last pack; −1 without packs.</summary>
    public static int lastSeq { get; private set; } = -1;

    public static ShopItemData[] GetConfig()
    {
        if (config == null)
        {
            SetConfig(EventTable.Load(ConfigPath, MissingConfig) ?? []);
        }

        return config!;
    }

    internal static void SetConfig(ShopItemData[] packs)
    {
        config = packs;
        lastSeq = packs.Length == 0 ? -1 : packs[^1].seq;
    }

    public static int GetHasGetSeq() => PlayerPrefs.GetInt(EventKeys.SpecialOfferHasGetSeq, -1);

    public static void SetHasGetSeq(int seq) => PlayerPrefs.SetInt(EventKeys.SpecialOfferHasGetSeq, seq);

    public static void SetFunUnlockShown() => PlayerPrefs.SetInt(EventKeys.SpecialOfferFunUnlock, 1);

    public static void CheckSeason()
    {
        var monday = TimeUtil.GetNextWeekdaySeconds(DayOfWeek.Monday);
        if (PlayerPrefs.GetInt(EventKeys.SpecialOfferNextSeasonStart, 0) != monday)
        {
            PlayerPrefs.DeleteKey(EventKeys.SpecialOfferHasGetSeq);
            PlayerPrefs.SetInt(EventKeys.SpecialOfferNextSeasonStart, monday);
        }
    }

    public static bool IsAllClaimed()
    {
        GetConfig();
        return GetHasGetSeq() >= lastSeq;
    }

    /// <summary>The pack at a position, or null outside the ladder.</summary>
    public static ShopItemData? GetOffer(int position)
    {
        var packs = GetConfig();
        return position >= 0 && position < packs.Length ? packs[position] : null;
    }

    /// <summary>Whether <paramref name="pack"/> is the next one to take.</summary>
    public static bool IsNext(ShopItemData pack) => pack != null && pack.seq == GetHasGetSeq() + 1;

    /// <summary>
    /// Takes the next pack: marks it taken, grants it and shows it. A free pack that is not the next one
    /// grants nothing. A paid pack is granted whenever the store reports it (the player paid), but moves
    /// the ladder only when it was the next one, as after a week change between request and answer.
    /// </summary>
    public static bool Take(ShopItemData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (IsNext(pack))
        {
            SetHasGetSeq(pack.seq);
        }
        else if (pack.PriceSlot <= 0)
        {
            Log.Warning("special offer pack " + pack.seq + " is not the next one; not granted");
            return false;
        }
        else
        {
            Log.Warning("special offer pack " + pack.seq + " was paid for out of turn; granted, ladder kept");
            EventHost.GrantAndShow(pack.ItemsList);
            return false;
        }

        EventHost.GrantAndShow(pack.ItemsList);
        return true;
    }

    public static void CheckFunUnlock()
    {
        if (PlayerInfoCtrl.GetCurLevel() == UnlockLevel && PlayerPrefs.GetInt(EventKeys.SpecialOfferFunUnlock, 0) == 0)
        {
            SpecialOfferView.Open();
        }
    }

    internal static void ResetStatics()
    {
        config = null;
        lastSeq = -1;
    }
}
