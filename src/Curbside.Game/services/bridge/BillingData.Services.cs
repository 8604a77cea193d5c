#pragma warning disable CA2211 // the registered billing component is class-level by design
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Profile;

/// <summary>
/// The store side of the billing component: as soon as the bridge exists it registers itself and offers
/// its products to the store, once per process; purchases name a product by its index in <see cref="SKUS"/>.
/// </summary>
[ClassState]
public partial class BillingData
{
    public static BillingData? inst;

    internal static void ResetStatics() => inst = null;

    protected override void Update()
    {
        if (inst != null || SDKUtils.inst == null)
        {
            return;
        }

        inst = this;
        SDKUtils.inst.InitBilling(string.Join('|', SKUS));
    }

    protected override void OnDestroy()
    {
        if (inst == this)
        {
            inst = null;
        }
    }

    /// <summary>Asks the store to sell product <paramref name="index"/>; the callback gets true when the store reports the purchase.</summary>
    public static void Pay(int index, Action<bool>? callback)
    {
        var skus = inst?.SKUS ?? [];
        if (index < 0 || index >= skus.Length)
        {
            Log.Error("no product at index " + index);
            return;
        }

        var bridge = SDKUtils.inst;
        if (bridge == null)
        {
            Log.Warning("no store bridge for product " + skus[index]);
            return;
        }

        bridge.Pay(skus[index], callback);
    }

    /// <summary>The index of <paramref name="productId"/> among the registered products, or −1.</summary>
    public static int IndexOf(string? productId) => productId == null || inst == null ? -1 : Array.IndexOf(inst.SKUS, productId);

    public static int Count => inst?.SKUS.Length ?? 0;
}
