using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Services;

namespace Curbside.Game.Profile;

/// <summary>
/// Turns a purchase of the game (a kind and a price slot) into one of the store's twenty products, asks
/// the store to sell it and runs the caller's success action once the store reports the sale. Also gives
/// the price text of buy buttons: the store's own when known, else the dollar price of the slot.
/// </summary>
[ClassState]
public sealed class RechargeCtrl : Behaviour
{
    public const string ObjectName = "RechargeCtrl";

    private static RechargeCtrl? instance;

    // One purchase waits for the store at a time; a newer request replaces it, so a late answer to the
    // older one is not taken as a sale of the newer product.
    private PendingPurchase? pending;

    /// <summary>The price slots of each kind, in product order; a kind's products follow those of the kinds before it.</summary>
    public RechargeTable? data { get; private set; }

    /// <summary>Reaches the store for product index i; the completion gets true for a sale. Tests replace it.</summary>
    public static Action<int, Action<bool>> PayHook { get; set; } = BillingData.Pay;

    /// <summary>The store's price text of product index i, or "" when it is not known.</summary>
    public static Func<int, string> StorePrice { get; set; } = static i => SDKUtils.inst?.GetPrice(i) ?? string.Empty;

    public static RechargeCtrl GetRechargeCtrl()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            return instance;
        }

        var go = new GameObject(ObjectName);
        World.DontDestroyOnLoad(go);
        instance = go.AddComponent<RechargeCtrl>();
        return instance;
    }

    public void Init() => data ??= RechargeTable.Create();

    public int GetProductIndex(RechargeType kind, int slot)
    {
        Init();
        return data!.IndexOf(kind, slot);
    }

    public string GetPriceText(RechargeType kind, int slot)
    {
        var i = GetProductIndex(kind, slot);
        if (i >= 0)
        {
            var text = StorePrice(i);
            if (!string.IsNullOrEmpty(text))
            {
                return text;
            }
        }

        var price = ConfigCtrl.GetPriceSlot(slot);
        return price == null ? string.Empty : DollarText(price.Price);
    }

    /// <summary>"$" and the price in dollars without trailing zeros: 499 gives "$4.99", 100 gives "$1".</summary>
    public static string DollarText(int hundredths) =>
        "$" + (hundredths / 100m).ToString("0.##", CultureInfo.InvariantCulture);

    public void Recharge(RechargeType kind, int slot, Action? action)
    {
        var i = GetProductIndex(kind, slot);
        if (i < 0)
        {
            Log.Error("can not get productId type " + ((int)kind).ToString(CultureInfo.InvariantCulture) + " slotId " + slot.ToString(CultureInfo.InvariantCulture));
            return;
        }

        var request = new PendingPurchase(i, action);
        pending = request;
        PayHook(i, ok => Complete(request, ok));
    }

    /// <summary>Grants a shop pack (coins first, then its items); with <paramref name="show"/> the top layer shows them floating.</summary>
    public static void GrantShopItem(ShopItemData? pack, bool show)
    {
        if (pack == null)
        {
            return;
        }

        ItemCtrl.GrantItems(pack.ItemsList);
        if (show)
        {
            Home.HomeLinks.ShowFloatingItems(pack.ItemsList);
        }
    }

    private void Complete(PendingPurchase request, bool ok)
    {
        if (!ok)
        {
            return;
        }

        // Granting twice for one sale, or granting a product that is no longer the one asked for, would
        // hand out goods that were not paid for.
        if (request.Done || !ReferenceEquals(request, pending))
        {
            Log.Warning("purchase answer for product " + request.ProductIndex.ToString(CultureInfo.InvariantCulture) + " is not the pending purchase; nothing granted");
            return;
        }

        request.Done = true;
        pending = null;
        request.Action?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        PayHook = BillingData.Pay;
        StorePrice = static i => SDKUtils.inst?.GetPrice(i) ?? string.Empty;
    }

    private sealed class PendingPurchase(int productIndex, Action? action)
    {
        public int ProductIndex { get; } = productIndex;

        public Action? Action { get; } = action;

        public bool Done { get; set; }
    }
}
