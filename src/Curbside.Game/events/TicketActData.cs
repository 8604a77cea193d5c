using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>
/// The monthly ticket pass: every won level from the unlock index on earns a ticket; tickets fill pass
/// levels, each with a free reward and a VIP reward. The VIP track is bought per month; the pass, its
/// collected rewards and the VIP track reset at the first day of each month, 00:00 local.
/// </summary>
[ClassState]
public static class TicketActData
{
    public const string ConfigPath = "Config/Activity/TicketAct";
    public const string MissingConfig = "未找到 通行证活动 配置";

    /// <summary>Level index from which the button shows and won levels earn tickets.</summary>
    public const int UnlockLevel = 69;

    /// <summary>The collected-reward masks have 32 bits, so at most this many pass levels count.</summary>
    public const int MaxLevels = 32;

    public const int VipPriceSlot = 11;

    private static ShopItemData[]? config;

    /// <summary>Tickets earned by the last won level and not yet applied to the pass.</summary>
    public static int pendingTickets;

    public static ShopItemData[] GetConfig()
    {
        if (config == null)
        {
            var loaded = EventTable.Load(ConfigPath, MissingConfig) ?? [];
            config = loaded.Length > MaxLevels ? loaded[..MaxLevels] : loaded;
        }

        return config;
    }

    internal static void SetConfig(ShopItemData[] levels) => config = levels.Length > MaxLevels ? levels[..MaxLevels] : levels;

    public static int GetTicketLevel() => PlayerPrefs.GetInt(EventKeys.TicketCurLevel, 0);

    public static void SetTicketLevel(int level) => PlayerPrefs.SetInt(EventKeys.TicketCurLevel, level);

    public static int GetTicketLevelCount() => PlayerPrefs.GetInt(EventKeys.TicketCurLevelCount, 0);

    public static void SetTicketLevelCount(int count) => PlayerPrefs.SetInt(EventKeys.TicketCurLevelCount, Math.Max(0, count));

    public static bool HasOpenedView() => PlayerPrefs.GetInt(EventKeys.TicketViewOpened, 0) == 1;

    public static void SetViewOpened() => PlayerPrefs.SetInt(EventKeys.TicketViewOpened, 1);

    public static void SetFunUnlockShown() => PlayerPrefs.SetInt(EventKeys.TicketFunUnlock, 1);

    /// <summary>The end of the current season: the first day of next month, 00:00 local.</summary>
    public static long SeasonEnd() => TimeUtil.GetNextMonthStartSeconds();

    /// <summary>Starts a new pass when the stored one belongs to an earlier month.</summary>
    public static void CheckSeason()
    {
        var end = SeasonEnd();
        var stored = PlayerPrefs.GetString(EventKeys.TicketNextFlush, string.Empty);
        if (string.IsNullOrEmpty(stored))
        {
            PlayerPrefs.SetString(EventKeys.TicketNextFlush, Text(end));
        }
        else if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var storedEnd) || storedEnd < end)
        {
            // An unreadable stamp counts as an old one: a fresh pass is better than a stuck one.
            PlayerPrefs.DeleteKey(EventKeys.TicketVipClaim);
            PlayerPrefs.DeleteKey(EventKeys.TicketCurLevelCount);
            PlayerPrefs.DeleteKey(EventKeys.TicketCurLevel);
            PlayerPrefs.DeleteKey(EventKeys.TicketClaimedFree);
            PlayerPrefs.DeleteKey(EventKeys.TicketClaimedVip);
            PlayerPrefs.SetString(EventKeys.TicketNextFlush, Text(end));
        }

        // The table itself is read on first use and kept for the run.
    }

    public static bool IsVip()
    {
        var stored = PlayerPrefs.GetString(EventKeys.TicketVipClaim, string.Empty);
        return !string.IsNullOrEmpty(stored) && stored == Text(SeasonEnd());
    }

    public static void SetVipClaim() => PlayerPrefs.SetString(EventKeys.TicketVipClaim, Text(SeasonEnd()));

    /// <summary>A level won at the unlock index or later (asked before the index advances) earns tickets.</summary>
    public static void AddPending(int count)
    {
        if (PlayerInfoCtrl.GetCurLevel() + 1 >= UnlockLevel + 1 && count > 0)
        {
            // Tickets not yet put into the pass (the home screen applies them) add up.
            pendingTickets += count;
        }
    }

    /// <summary>Puts the pending tickets into the pass; a large surplus can pass several levels, the last stays full.</summary>
    public static void ApplyPending()
    {
        var levels = GetConfig();
        var t = pendingTickets;
        while (true)
        {
            var level = GetTicketLevel();
            if (level < 0 || level >= levels.Length)
            {
                return;
            }

            var need = Math.Max(0, levels[level].SlotQua);
            pendingTickets = 0;
            var count = GetTicketLevelCount();
            if (t + count < need)
            {
                SetTicketLevelCount(t + count);
                Home.MainActivityManager.RefreshIfAlive();
                return;
            }

            if (level == levels.Length - 1)
            {
                SetTicketLevelCount(need);
                return;
            }

            SetTicketLevel(level + 1);
            SetTicketLevelCount(t + count - need);
            t = 0;
        }
    }

    public static bool IsFreeClaimed(int n) => IsBit(EventKeys.TicketClaimedFree, n);

    public static bool IsVipClaimed(int n) => IsBit(EventKeys.TicketClaimedVip, n);

    public static void SetFreeClaimed(int n) => SetBit(EventKeys.TicketClaimedFree, n);

    public static void SetVipClaimed(int n) => SetBit(EventKeys.TicketClaimedVip, n);

    /// <summary>
    /// Whether a reached reward waits to be collected, and the item type to show for it: any VIP reward
    /// wins over free ones, else the first free reward not collected.
    /// </summary>
    public static (bool Found, int ItemType) FindClaimableReward()
    {
        var levels = GetConfig();
        var vip = IsVip();
        var last = Math.Min(GetTicketLevel(), levels.Length - 1);
        var firstFree = -1;
        for (var n = 0; n <= last; n++)
        {
            if (vip && !IsVipClaimed(n) && Reward(levels[n], 1) is { } vipItem)
            {
                return (true, vipItem.itemType);
            }

            if (firstFree < 0 && !IsFreeClaimed(n) && Reward(levels[n], 0) != null)
            {
                firstFree = n;
            }
        }

        return firstFree >= 0 ? (true, Reward(levels[firstFree], 0)!.itemType) : (false, (int)ItemType.Coin);
    }

    /// <summary>The first pass level with a reward still to collect (free, and with VIP also VIP); the last index when none.</summary>
    public static int GetFirstUnclaimedIndex()
    {
        var vip = IsVip();
        for (var n = 0; n < MaxLevels; n++)
        {
            if (!IsFreeClaimed(n) || (vip && !IsVipClaimed(n)))
            {
                return n;
            }
        }

        return MaxLevels - 1;
    }

    /// <summary>Entry 0 (free) or 1 (VIP) of a level's rewards, or null when the table has none there.</summary>
    public static Item? Reward(ShopItemData level, int side)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.Items != null && side < level.Items.Length ? level.Items[side] : null;
    }

    /// <summary>
    /// Collects one side of a reached level once: true when it was granted. The mask is written before the
    /// grant shows, so a second tap grants nothing.
    /// </summary>
    public static bool Claim(int seq, int side)
    {
        var levels = GetConfig();
        if (seq < 0 || seq >= levels.Length || GetTicketLevel() < seq)
        {
            return false;
        }

        var claimed = side == 0 ? IsFreeClaimed(seq) : IsVipClaimed(seq);
        if (claimed || (side == 1 && !IsVip()) || Reward(levels[seq], side) is not { } item)
        {
            return false;
        }

        if (side == 0)
        {
            SetFreeClaimed(seq);
        }
        else
        {
            SetVipClaimed(seq);
        }

        EventHost.GrantAndShow([item]);
        return true;
    }

    public static void CheckFunUnlock()
    {
        if (PlayerInfoCtrl.GetCurLevel() == UnlockLevel && PlayerPrefs.GetInt(EventKeys.TicketFunUnlock, 0) == 0)
        {
            Home.MainActivityManager.OnClickTicketBtn();
        }
    }

    private static bool IsBit(string key, int n) => n is >= 0 and < MaxLevels && (PlayerPrefs.GetInt(key, 0) & (1 << n)) != 0;

    private static void SetBit(string key, int n)
    {
        if (n is >= 0 and < MaxLevels)
        {
            PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 0) | (1 << n));
        }
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void ResetStatics()
    {
        config = null;
        pendingTickets = 0;
    }
}
