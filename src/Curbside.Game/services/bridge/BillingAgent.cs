using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The billing component on "main": as soon as the bridge exists it registers the product list with the
/// store, once per process.
/// </summary>
[ClassState]
public sealed class BillingAgent : Behaviour
{
    public static BillingAgent? inst { get; private set; }

    internal static void ResetStatics() => inst = null;

    protected override void Update()
    {
        if (inst != null || SDKUtils.inst == null)
        {
            return;
        }

        inst = this;
        SDKUtils.inst.InitBilling(BillingData.JoinedSkus());
    }
}
