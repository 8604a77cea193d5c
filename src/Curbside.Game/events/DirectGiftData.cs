using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>Three fixed packs of coins and boosters, each sold once per week from the unlock index on.</summary>
public static class DirectGiftData
{
    public const int UnlockLevel = 32;
    public const int PackCount = 3;

    /// <summary>The packs 1-3: contents in order, price slot and badge text.</summary>
    public static readonly (Item[] Contents, int PriceSlot, string Label)[] Packs =
    [
        ([new Item(ItemType.Coin, 4000), new Item(ItemType.Return, 2), new Item(ItemType.ExtraWait, 2)], 8, ""),
        ([new Item(ItemType.Coin, 7000), new Item(ItemType.ExtraWait, 2), new Item(ItemType.DirBoard, 3)], 11, "30%\nOff"),
        ([new Item(ItemType.Coin, 10000), new Item(ItemType.Return, 3), new Item(ItemType.ExtraWait, 3), new Item(ItemType.DirBoard, 3)], 15, "30%\nOff"),
    ];

    public static (Item[] Contents, int PriceSlot, string Label) GetPack(int pack) => Packs[Math.Clamp(pack, 1, PackCount) - 1];

    public static bool IsBought(int pack) => PlayerPrefs.GetInt(BoughtKey(pack), 0) == 1;

    public static void SetBought(int pack) => PlayerPrefs.SetInt(BoughtKey(pack), 1);

    public static void SetFunUnlockShown() => PlayerPrefs.SetInt(EventKeys.DirectGiftFunUnlock, 1);

    public static void CheckSeason()
    {
        var monday = TimeUtil.GetNextWeekdaySeconds(DayOfWeek.Monday);
        if (PlayerPrefs.GetInt(EventKeys.DirectGiftNextSeasonStart, 0) != monday)
        {
            for (var p = 1; p <= PackCount; p++)
            {
                PlayerPrefs.DeleteKey(BoughtKey(p));
            }

            PlayerPrefs.SetInt(EventKeys.DirectGiftNextSeasonStart, monday);
        }
    }

    public static bool IsAvailable()
    {
        if (PlayerInfoCtrl.GetCurLevel() < UnlockLevel)
        {
            return false;
        }

        for (var p = 1; p <= PackCount; p++)
        {
            if (!IsBought(p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first unbought pack after <paramref name="after"/> (0 to start from pack 1), or 0 when none.</summary>
    public static int NextUnbought(int after)
    {
        for (var p = Math.Max(1, after + 1); p <= PackCount; p++)
        {
            if (!IsBought(p))
            {
                return p;
            }
        }

        return 0;
    }

    public static int UnboughtCount()
    {
        var n = 0;
        for (var p = 1; p <= PackCount; p++)
        {
            n += IsBought(p) ? 0 : 1;
        }

        return n;
    }

    /// <summary>
    /// Marks a bought pack and opens the reward list with its contents summed by type. A pack already
    /// bought this week (a repeated store answer) is not granted again.
    /// </summary>
    public static bool GrantPack(int pack)
    {
        if (pack is < 1 or > PackCount || IsBought(pack))
        {
            Log.Warning("direct gift pack " + pack.ToString(CultureInfo.InvariantCulture) + " already bought or unknown; not granted");
            return false;
        }

        SetBought(pack);
        var sums = new SortedDictionary<int, int>();
        foreach (var item in GetPack(pack).Contents)
        {
            sums[item.itemType] = sums.GetValueOrDefault(item.itemType) + item.itemCount;
        }

        if (sums.Count > 0)
        {
            EventHost.OpenRewardView(sums);
        }

        Home.MainActivityManager.RefreshIfAlive();
        return true;
    }

    public static void CheckFunUnlock()
    {
        if (PlayerInfoCtrl.GetCurLevel() == UnlockLevel && PlayerPrefs.GetInt(EventKeys.DirectGiftFunUnlock, 0) == 0)
        {
            Home.MainActivityManager.OnClickDirectGift();
        }
    }

    private static string BoughtKey(int pack) => EventKeys.DirectGiftBought + pack.ToString(CultureInfo.InvariantCulture);
}
