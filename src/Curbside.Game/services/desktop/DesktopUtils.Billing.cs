using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Services;

/// <summary>Billing on the desktop: a sandbox store in the window and prices from a local list.</summary>
public sealed partial class DesktopUtils
{
    private Action<bool>? _PayCB;
    private string? pendingSku;
    private string?[]? _SkuPrices;

    public string? PendingSku => pendingSku;

    public IReadOnlyList<string?> SkuPrices => _SkuPrices ?? [];

    public override void InitBilling(string skus)
    {
        var prices = Config.StandIns.StorePrices;
        var ids = (skus ?? string.Empty).Split('|', StringSplitOptions.RemoveEmptyEntries);
        var pairs = ids.Where(prices.ContainsKey).Select(id => id + "|" + prices[id]);
        var text = string.Join('|', pairs);
        Answer(nameof(InitBillingBack), true);
        Answer(nameof(InitPrices), text);
    }

    public override void InitBillingBack(bool success)
    {
        // Only a failure is an error; a success at every start would flood the error log.
        if (success)
        {
            Log.Info("Init Billing =" + success);
        }
        else
        {
            base.InitBillingBack(success);
        }
    }

    /// <summary>
    /// Product id and price pairs, all separated by bars. Each price goes to its product's position in the
    /// product list, so a host that reports in another order, or skips a product, never shows one product's
    /// price on another.
    /// </summary>
    public override void InitPrices(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var s = text.Split('|');
        var prices = new string?[Math.Max(s.Length / 2, BillingData.Count)];
        _SkuPrices = prices;
        for (var l = 0; l < s.Length; l += 2)
        {
            if (l + 1 >= s.Length)
            {
                Log.Error("InitPrices报错：" + text);
                return;
            }

            var index = BillingData.IndexOf(s[l]);
            if (index >= 0)
            {
                prices[index] = s[l + 1];
            }
        }
    }

    public override string GetPrice(int index)
    {
        var prices = _SkuPrices;
        if (prices == null || index < 0 || index >= prices.Length)
        {
            return string.Empty;
        }

        return prices[index] ?? string.Empty;
    }

    public override void Pay(string sku, Action<bool>? callback)
    {
        _PayCB = callback;
        pendingSku = sku;
        var index = BillingData.IndexOf(sku);
        SandboxStore.Open(sku, index >= 0 ? GetPrice(index) : string.Empty, () => Answer(nameof(PayResult), sku));
    }

    /// <summary>The store's success answer: runs the pending purchase's callback once, and only for that product.</summary>
    public override void PayResult(string productId)
    {
        if (_PayCB == null || productId != pendingSku)
        {
            Log.Warning("purchase answer for " + productId + " does not match the pending purchase");
            return;
        }

        var cb = _PayCB;
        _PayCB = null;
        pendingSku = null;
        cb(true);
    }
}
