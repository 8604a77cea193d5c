using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>The counts the ledger follows: the item counts (same numbers as <see cref="ItemType"/>) and the album's crystals.</summary>
public enum LedgerCount
{
    Return = 0,
    ExtraWait = 1,
    DirBoard = 2,
    Heart = 3,
    Coin = 4,
    Crystal = 5,
}

/// <summary>Why the player saw a count move.</summary>
public enum LedgerKind
{
    /// <summary>A reward dialog's amounts: level complete, chests, daily rewards, event rewards, a watched video.</summary>
    Reward,

    /// <summary>A price in coins the player confirmed: shop, continue, booster, hint, skin, heart.</summary>
    Price,

    /// <summary>A pack the store confirmed.</summary>
    StorePurchase,

    /// <summary>A booster used from the HUD.</summary>
    Booster,

    /// <summary>Hearts on the heart box: an attempt's stake and its return, hearts regained over time, a refill.</summary>
    Hearts,

    /// <summary>What a new profile starts with.</summary>
    Grant,

    /// <summary>Crystals flown from the level's reward into the album.</summary>
    Album,
}

/// <summary>An amount the flow put in front of the player, with what showed it.</summary>
public readonly record struct LedgerShown(LedgerKind Kind, LedgerCount Count, long Amount, string Source);

/// <summary>
/// Where every stored change of a count is reported, and where the flows that show an amount (a reward,
/// a confirmed price, a used booster) say so. Both are silent and cost a null check unless something
/// listens: the soak does, and matches each change to a shown amount.
/// </summary>
[ClassState]
public static class Ledger
{
    /// <summary>Raised after every stored change of a count with what the stored value moved by.</summary>
    public static event Action<LedgerCount, long>? Changed;

    /// <summary>Raised when a flow shows the player an amount that moves a count.</summary>
    public static event Action<LedgerShown>? Shown;

    public static void Show(LedgerKind kind, ItemType item, long amount, string source)
    {
        if (Shown != null && item is >= ItemType.Return and <= ItemType.Coin)
        {
            Shown(new LedgerShown(kind, (LedgerCount)item, amount, source));
        }
    }

    public static void ShowCrystals(LedgerKind kind, long amount, string source) =>
        Shown?.Invoke(new LedgerShown(kind, LedgerCount.Crystal, amount, source));

    /// <summary>Each item of a shown list that is a count (unlimited hearts are a time, not a count).</summary>
    public static void ShowItems(LedgerKind kind, IEnumerable<Item?>? items, string source)
    {
        if (Shown == null || items == null)
        {
            return;
        }

        foreach (var item in items)
        {
            if (item != null)
            {
                Show(kind, (ItemType)item.itemType, item.itemCount, source);
            }
        }
    }

    /// <summary>A shown list of item number to count.</summary>
    public static void ShowItems(LedgerKind kind, IEnumerable<KeyValuePair<int, int>>? items, string source)
    {
        if (Shown == null || items == null)
        {
            return;
        }

        foreach (var (type, count) in items)
        {
            Show(kind, (ItemType)type, count, source);
        }
    }

    internal static void Report(LedgerCount count, long amount) => Changed?.Invoke(count, amount);

    internal static void ResetStatics()
    {
        Changed = null;
        Shown = null;
    }
}
