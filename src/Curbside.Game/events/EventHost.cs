using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>
/// What the live events need from the rest of the game: the store, price texts, the top layer's
/// received-items panel and toasts, the reward list and the home screen's top bar. The owners assign
/// these at install; until then purchases are refused (logged), prices come from the price table and
/// rewards are granted at once.
/// </summary>
public static class EventHost
{
    /// <summary>Asks the store for a purchase of a kind and price slot; the action runs on success only.</summary>
    public static Action<RechargeType, int, Action> Recharge { get; set; } = null!;

    /// <summary>The text of a buy button.</summary>
    public static Func<RechargeType, int, string> GetPriceText { get; set; } = null!;

    /// <summary>Shows items that were just granted in the top layer's received-items panel.</summary>
    public static Action<IReadOnlyList<Item>> ShowReceivedItems { get; set; } = null!;

    /// <summary>Whether the received-items panel is on screen.</summary>
    public static Func<bool> IsReceivedPanelShown { get; set; } = null!;

    /// <summary>Opens the reward list for counts by item type; its get button grants them.</summary>
    public static Action<IReadOnlyDictionary<int, int>> OpenRewardView { get; set; } = null!;

    /// <summary>A toast with the localized text of a key.</summary>
    public static Action<string> ShowToast { get; set; } = null!;

    /// <summary>Redraws the home screen's coins and hearts when the home screen is up.</summary>
    public static Action RefreshTopInfo { get; set; } = null!;

    /// <summary>Hides the shop's remove-ads row when the shop is open.</summary>
    public static Action HideShopNoAdsRow { get; set; } = null!;

    static EventHost() => UseDefaults();

    public static void UseDefaults()
    {
        Recharge = static (kind, slot, _) => Log.Warning("no store connected: purchase " + kind + " slot " + slot + " refused");
        GetPriceText = static (_, slot) => FallbackPrice(slot);
        ShowReceivedItems = static items => Log.Info("received " + string.Join(", ", items));
        IsReceivedPanelShown = static () => false;
        OpenRewardView = static counts =>
        {
            var items = counts.Select(p => new Item(p.Key, p.Value)).ToList();
            Ledger.ShowItems(LedgerKind.Reward, items, "received items");
            ItemCtrl.GrantItems(items);
            ShowReceivedItems(items);
        };
        ShowToast = static key => Log.Info("toast: " + ConfigCtrl.GetStringByKey(key));
        RefreshTopInfo = static () => { };
        HideShopNoAdsRow = static () => { };
    }

    /// <summary>The dollar price of a slot from the price table ("$4.99", "$1"), empty for an unknown slot.</summary>
    public static string FallbackPrice(int slot)
    {
        var price = ConfigCtrl.GetPriceSlot(slot);
        return price == null ? string.Empty : RechargeCtrl.DollarText(price.Price);
    }

    /// <summary>
    /// Buys through <see cref="Recharge"/> with a success action that runs at most once: a store that
    /// reports one payment twice must not grant twice.
    /// </summary>
    public static void Buy(RechargeType kind, int slot, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        var done = false;
        Recharge(kind, slot, () =>
        {
            if (done)
            {
                Log.Warning("purchase " + kind + " slot " + slot + " reported twice; granted once");
                return;
            }

            done = true;
            onSuccess();
        });
    }

    /// <summary>Grants items by the one grant rule and shows them in the received-items panel.</summary>
    public static void GrantAndShow(IReadOnlyList<Item> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
        {
            return;
        }

        Ledger.ShowItems(LedgerKind.Reward, items, "received items");
        ItemCtrl.GrantItems(items);
        ShowReceivedItems(items);
        RefreshTopInfo();
    }

    /// <summary>Takes a copy of the links and puts it back on dispose; for tests.</summary>
    public static IDisposable Scope()
    {
        var saved = (Recharge, GetPriceText, ShowReceivedItems, IsReceivedPanelShown, OpenRewardView, ShowToast, RefreshTopInfo, HideShopNoAdsRow);
        return new Restore(() => (Recharge, GetPriceText, ShowReceivedItems, IsReceivedPanelShown, OpenRewardView, ShowToast, RefreshTopInfo, HideShopNoAdsRow) = saved);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
