using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>
/// The player's profile over the preference store: one class-level operation per stored value, read
/// and written through on every call. The component on the persistent "PlayerInfo" object drives the
/// heart and unlimited-heart timers each frame.
/// </summary>
[ClassState]
public sealed partial class PlayerInfoCtrl : Behaviour
{
    /// <summary>A give-up or the bomb dialog's continue took a heart; the next heart box animates it.</summary>
    public static bool showHeartMinus;

    /// <summary>A level has been won and its after-level sequence has not run yet.</summary>
    public static bool HasDoneOneLevel;

    /// <summary>Give-ups in a row in this run.</summary>
    public static int failTimes;

    /// <summary>Wins in this run counted toward the rating prompt.</summary>
    public static int succTimes;

    protected override void Update()
    {
        var dt = GameTime.UnscaledDeltaTime;
        TickHeart(dt);
        TickInfinity(dt);
    }

    internal static void ResetStatics()
    {
        showHeartMinus = false;
        HasDoneOneLevel = false;
        failTimes = 0;
        succTimes = 0;
        ResetHeartState();
        ResetInfinityState();
    }

    // ---- level and items ----

    /// <summary>The highest level index a profile can hold: far past the catalogue, which generated levels extend.</summary>
    public const int MaxLevelIndex = 1_000_000;

    /// <summary>The level index reached; a stored value outside 0..<see cref="MaxLevelIndex"/> (an edited store) reads clamped.</summary>
    public static int GetCurLevel() => Math.Clamp(PlayerPrefs.GetInt(ProfileKeys.CurLevel, 0), 0, MaxLevelIndex);

    public static void SetCurLevel(int level) => PlayerPrefs.SetInt(ProfileKeys.CurLevel, Math.Clamp(level, 0, MaxLevelIndex));

    /// <summary>Owned count; a stored value outside the allowed range (an edited store) reads clamped.</summary>
    public static int GetItemCount(ItemType type) => Clamp(type, PlayerPrefs.GetInt(ItemKey(type), 0));

    /// <summary>Stores the count, never below 0 and, for hearts, never above the maximum; the change goes to the <see cref="Ledger"/>.</summary>
    public static void SetItemCount(ItemType type, int count)
    {
        var key = ItemKey(type);
        var before = PlayerPrefs.GetInt(key, 0);
        var after = Clamp(type, count);
        PlayerPrefs.SetInt(key, after);
        if (after != before && type <= ItemType.Coin)
        {
            Ledger.Report((LedgerCount)type, (long)after - before);
        }
    }

    /// <summary>Crystals won and not yet flown into the album, as stored (a negative, from an edited store, reads 0).</summary>
    public static int GetPendingCrystals() => Math.Max(0, PlayerPrefs.GetInt(ProfileKeys.PendingCrystals, 0));

    /// <summary>The one path that stores the pending crystals, never below 0; the change goes to the <see cref="Ledger"/>.</summary>
    public static void SetPendingCrystals(int count)
    {
        var before = PlayerPrefs.GetInt(ProfileKeys.PendingCrystals, 0);
        var after = Math.Max(0, count);
        PlayerPrefs.SetInt(ProfileKeys.PendingCrystals, after);
        if (after != before)
        {
            Ledger.Report(LedgerCount.Crystal, (long)after - before);
        }
    }

    /// <summary>Adds (or with a negative amount takes) items; the sum saturates instead of wrapping.</summary>
    public static void AddItemCount(ItemType type, int amount)
    {
        var sum = (long)GetItemCount(type) + amount;
        SetItemCount(type, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }

    public static int GetCoin() => GetItemCount(ItemType.Coin);

    public static void SetCoin(int count) => SetItemCount(ItemType.Coin, count);

    public static void AddCoin(int amount) => AddItemCount(ItemType.Coin, amount);

    public static int GetHeart() => GetItemCount(ItemType.Heart);

    public static void SetHeart(int count) => SetItemCount(ItemType.Heart, count);

    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    public static bool HasGetItem(ItemType type) => PlayerPrefs.GetInt(ProfileKeys.HasGetItem + type, 0) == 1;

    public static void SetHasGetItem(ItemType type) => PlayerPrefs.SetInt(ProfileKeys.HasGetItem + type, 1);

    private static string ItemKey(ItemType type) => ProfileKeys.ItemCount + ((int)type).ToString(CultureInfo.InvariantCulture);

    private static int Clamp(ItemType type, int count)
    {
        if (count < 0)
        {
            return 0;
        }

        return type == ItemType.Heart && count > GameConst.MaxHeart ? GameConst.MaxHeart : count;
    }
}
