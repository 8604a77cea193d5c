using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Purchases by product index: the index of a product in <c>SKUS</c> names it.</summary>
public static partial class BillingData
{
    /// <summary>Asks the store to sell product <paramref name="index"/>; the callback gets true when the store reports the purchase.</summary>
    public static void Pay(int index, Action<bool>? callback)
    {
        IReadOnlyList<string> skus = SKUS;
        if (index < 0 || index >= skus.Count)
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

    /// <summary>Whether <paramref name="productId"/> is one of ours, and where.</summary>
    public static int IndexOf(string? productId)
    {
        IReadOnlyList<string> skus = SKUS;
        for (var i = 0; i < skus.Count; i++)
        {
            if (skus[i] == productId)
            {
                return i;
            }
        }

        return -1;
    }

    public static string JoinedSkus() => string.Join('|', (IEnumerable<string>)SKUS);
}
