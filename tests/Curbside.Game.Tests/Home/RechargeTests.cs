/*
 * Tests purchases from the request to the grant: mapping a kind and slot to a store product, the
 * price text, and what happens when the store answers. PayHook replaces the store and records the
 * product index and answer callback of a request in asked, so a test decides when and how the
 * answer comes. The home screen supplies the price and shop tables and collects the errors.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Home;

public sealed class RechargeTests : IDisposable
{
    private readonly HomeScreen home = new();
    private readonly List<(int Index, Action<bool> Done)> asked = new();
    private readonly RechargeCtrl ctrl;

    public RechargeTests()
    {
        // Field initializers run first, so the home screen and its tables exist before the
        // controller is set up here.
        RechargeCtrl.PayHook = (i, done) => asked.Add((i, done));
        ctrl = RechargeCtrl.GetRechargeCtrl();
        ctrl.Init();
    }

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData(RechargeType.Normal, 9, 7)]
    [InlineData(RechargeType.NoAds, 9, 18)]
    [InlineData(RechargeType.DirectBuyItem, 7, 0)]
    [InlineData(RechargeType.DirectBuyItem, 22, 5)]
    [InlineData(RechargeType.Normal, 4, 6)]
    [InlineData(RechargeType.DirectGift, 15, 14)]
    [InlineData(RechargeType.SpecialOffer, 9, 15)]
    [InlineData(RechargeType.TicketVip, 11, 19)]
    [InlineData(RechargeType.Normal, 8, -1)]
    [InlineData((RechargeType)9, 9, -1)]
    public void Kinds_and_slots_map_to_the_twenty_store_products(RechargeType kind, int slot, int index)
    {
        // The slot alone does not pick the product: slot 9 is index 7 as Normal, 18 as NoAds and
        // 15 as SpecialOffer. A slot foreign to its kind, or an undefined kind, gives -1.
        Assert.Equal(index, ctrl.GetProductIndex(kind, slot));
        if (index >= 0)
        {
            // Store names are the index plus one as text, so index 7 is product "8".
            Assert.Equal((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), BillingData.CreateSkus()[index]);
        }

        Assert.Equal(BillingData.ProductCount, ctrl.data!.Count);
    }

    // The desktop store lists the same price as the slot it sells, so a button shows one price whether
    // it was drawn before or after the store's list came in.
    [Fact]
    public void The_shipped_store_list_agrees_with_every_products_slot()
    {
        var shipped = File.ReadAllText(Path.Combine(Engine.HeadlessHost.FindResources(), "Config", "settings.json"));
        var list = System.Text.Json.Nodes.JsonNode.Parse(shipped)!["standIns"]!["storePrices"]!.AsObject().ToDictionary(p => p.Key, p => (string)p.Value!);
        foreach (var kind in Enum.GetValues<RechargeType>())
        {
            foreach (var slot in ctrl.data!.SlotsOf(kind))
            {
                var product = (ctrl.GetProductIndex(kind, slot) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // A product absent from the list fails as well, since the dictionary lookup throws
                // on a missing key.
                Assert.Equal(RechargeCtrl.DollarText(ConfigCtrl.GetPriceSlot(slot)!.Price), list[product]);
            }
        }
    }

    [Fact]
    public void A_slot_outside_its_kind_asks_the_store_nothing()
    {
        var ran = false;
        ctrl.Recharge(RechargeType.Normal, 8, () => ran = true);

        // The refusal comes before the payment hook; it leaves an error in the log and never runs
        // the success callback.
        Assert.Empty(asked);
        Assert.False(ran);
        Assert.Contains("can not get productId type 0 slotId 8", home.Host.Errors);
    }

    [Theory]
    [InlineData(9, "", "$4.99")]
    [InlineData(4, "", "$0.99")]
    [InlineData(4, "US$ 1.09", "US$ 1.09")]
    public void Prices_come_from_the_store_when_it_knows_them_else_from_the_slot(int slot, string store, string shown)
    {
        // Slots 4 and 9 are indices 6 and 7. An empty text counts as a price the store does not
        // know, so slot 4 falls back to $0.99, while "US$ 1.09" is shown unchanged.
        RechargeCtrl.StorePrice = i => i == 6 || i == 7 ? store : string.Empty;

        Assert.Equal(shown, ctrl.GetPriceText(RechargeType.Normal, slot));
    }

    [Theory]
    [InlineData(100, "$1")]
    [InlineData(499, "$4.99")]
    [InlineData(1250, "$12.5")]
    public void Dollar_prices_drop_trailing_zeros(int hundredths, string text) => Assert.Equal(text, RechargeCtrl.DollarText(hundredths));

    [Fact]
    public void A_sale_runs_the_success_once_and_a_failure_or_cancel_runs_nothing()
    {
        var grants = 0;
        ctrl.Recharge(RechargeType.Normal, 4, () => grants++);
        var (index, done) = Assert.Single(asked);
        Assert.Equal(6, index);

        // A failure does not use up the request: the first true afterwards still grants, and the
        // second finds it spent.
        done(false);
        Assert.Equal(0, grants);
        done(true);
        done(true);
        Assert.Equal(1, grants);
    }

    [Fact]
    public void A_late_answer_to_a_replaced_request_grants_nothing()
    {
        var granted = new List<string>();
        ctrl.Recharge(RechargeType.Normal, 4, () => granted.Add("coins"));
        ctrl.Recharge(RechargeType.NoAds, 9, () => granted.Add("no ads"));

        // The second request has taken the place of the first, so even a successful answer to the
        // first is ignored, while the second can still be answered.
        asked[0].Done(true);
        Assert.Empty(granted);

        asked[1].Done(true);
        Assert.Equal(["no ads"], granted);
    }

    [Fact]
    public void A_shop_pack_grants_its_coins_then_its_items()
    {
        // A starting balance of 10 tells adding the coins apart from overwriting them.
        PlayerInfoCtrl.SetCoin(10);
        var pack = ConfigCtrl.GetShowCfg().ShopItems![1];

        RechargeCtrl.GrantShopItem(pack, false);

        Assert.Equal(10 + pack.CoinCount, PlayerInfoCtrl.GetCoin());
        Assert.Equal(pack.Items![0].itemCount, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        // Item types from 5 up are unlimited hearts, which start a timer instead of raising an
        // item count, so the timer must run exactly when the pack holds one.
        Assert.Equal(pack.Items.Any(i => i.itemType >= 5), PlayerInfoCtrl.InfinityLifeIsCounting);
    }
}
