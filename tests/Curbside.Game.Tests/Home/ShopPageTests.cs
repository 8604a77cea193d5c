/*
 * Tests the shop page of the home screen: its rows and coin packs, the free coins for a video, and
 * purchases through the sandbox store. OpenShop opens the home screen and taps to the page; the
 * tests then read texts and sprites by path, or the row list of ShopView. Purchase tests call
 * StoreBridge first, which fills the static SDKUtils.inst and BillingData.inst. Grants are checked
 * both in the static PlayerInfoCtrl and on the top bar, which must follow without being reopened.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Home;

public sealed class ShopPageTests : IDisposable
{
    private const string Content = "ShopPage/" + ShopView.ContentPath;

    private readonly HomeScreen home = new();

    public ShopPageTests() => PlayerInfoCtrl.SetCurLevel(6);

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Looked up anew on each read, so it works only once the home screen has been opened.
    /// </summary>
    private ShopView Shop => home.Find("ShopPage").GetComponent<ShopView>()!;

    private void OpenShop()
    {
        home.Open();
        home.ShowPage(StartView.LeftTogglePath);
    }

    [Fact]
    public void The_remove_ads_pack_comes_first_then_the_table_s_packs_in_order()
    {
        OpenShop();
        var packs = ConfigCtrl.GetShowCfg().ShopItems!;

        // The remove-ads pack is not in the table, which accounts for the extra row and for row 0
        // being skipped when the order is compared.
        Assert.Equal(packs.Length + 1, Shop.rows.Count);
        var noAds = Shop.rows[0];
        Assert.True(noAds.data!.isNoAds);
        Assert.Equal("NoAdsBg", noAds.GetComponent<Image>()!.Sprite?.Name);
        Assert.False(noAds.Transform.Find("items")!.GameObject.ActiveSelf);
        Assert.Equal("$4.99", home.TextOf(Content + "/NoAdsItem/Btn/BtnText"));
        Assert.Equal("Remove Ads", home.TextOf(Content + "/NoAdsItem/Desc"));
        Assert.Equal(packs.Select(p => p.ItemDesc), Shop.rows.Skip(1).Select(r => r.data!.ItemDesc));
    }

    [Fact]
    public void With_ads_removed_there_is_no_remove_ads_pack()
    {
        // Set before the page opens, so this covers building the list without the pack; taking it
        // off an open page is tested separately.
        PlayerInfoCtrl.SetRemoveAllInAds();
        OpenShop();

        Assert.Null(Shop.NoAdsRow);
        Assert.Equal(ConfigCtrl.GetShowCfg().ShopItems!.Length, Shop.rows.Count);
    }

    [Fact]
    public void The_remove_ads_purchase_takes_its_pack_off_the_page()
    {
        OpenShop();
        var count = Shop.rows.Count;

        // Static, so the purchase code can call it without holding the page.
        ShopView.HideNoAdsRow();

        Assert.Null(Shop.NoAdsRow);
        Assert.Equal(count - 1, Shop.rows.Count);
        // The remaining rows move up: the new first row has its centre half a row height below the
        // top.
        Assert.Equal(-ShopView.RowHeight / 2, Shop.rows[0].Rect!.AnchoredPosition.Y);
    }

    [Fact]
    public void Pack_rows_show_coins_boosters_and_unlimited_hearts_with_the_price_of_their_slot()
    {
        OpenShop();

        // The first pack has three items, the second four (its last one unlimited hearts for an hour).
        var first = Content + "/item1/items/";
        Assert.Equal("ShopCoin7", home.SpriteNameOf(first + "ItemBg0/ItemIcon"));
        Assert.Equal(("x2000", "x1"), (home.TextOf(first + "ItemBg0/ItemCount"), home.TextOf(first + "ItemBg1/ItemCount")));
        Assert.False(home.Find(first + "ItemBg2").ActiveSelf);
        // The layout depends on the item count: with the third place hidden the second sits at 62,
        // and with all four shown it moves to 0.
        Assert.Equal(62f, home.Find(first + "ItemBg1").Rect!.AnchoredPosition.X);
        Assert.Equal("$2.49", home.TextOf(Content + "/item1/Btn/BtnText"));
        Assert.Equal("Starter Pack", home.TextOf(Content + "/item1/Desc"));
        Assert.False(home.Find(Content + "/item1/TagImg").ActiveSelf);

        var second = Content + "/item2/items/";
        Assert.True(home.Find(second + "ItemBg2").ActiveSelf);
        Assert.Equal(0f, home.Find(second + "ItemBg1").Rect!.AnchoredPosition.X);
        // Unlimited hearts show their length, 1h, in a text of their own beside the count.
        Assert.Equal(("ItemType5", "1h", "x1"), (home.SpriteNameOf(second + "ItemBg2/ItemIcon"), home.TextOf(second + "ItemBg2/InfinityTime"), home.TextOf(second + "ItemBg2/ItemCount")));

        Assert.True(home.Find(Content + "/item3/TagImg").ActiveSelf);
        Assert.Equal("Popular", home.TextOf(Content + "/item3/TagImg/Tag"));
        Assert.Equal("Bg1", home.SpriteNameOf(Content + "/item3"));
    }

    [Fact]
    public void Coin_packs_show_their_amount_and_price_and_the_free_one_its_video()
    {
        OpenShop();
        var coins = Content + "/" + ShopView.CoinsName + "/";

        // Pack 0 costs a video instead of money, so its button reads Free and carries the extra
        // picture.
        Assert.Equal(("x100", "Free", true), (home.TextOf(coins + "CoinItem0/CoinCount"), home.TextOf(coins + "CoinItem0/Btn/BtnText"), home.Find(coins + "CoinItem0/Btn/Img").ActiveSelf));
        Assert.Equal(("x1000", "$0.99"), (home.TextOf(coins + "CoinItem1/CoinCount"), home.TextOf(coins + "CoinItem1/Btn/BtnText")));
        Assert.Equal(("x110000", "$64.99"), (home.TextOf(coins + "CoinItem6/CoinCount"), home.TextOf(coins + "CoinItem6/Btn/BtnText")));
    }

    [Theory]
    [InlineData(true, 900, 1)]
    [InlineData(false, 800, 0)]
    public void The_free_coins_come_only_after_the_video_was_watched(bool watched, int coins, int toasts)
    {
        PlayerInfoCtrl.SetCoin(800);
        // Answers at once, so the grant or refusal has happened by the time OnClickGet returns.
        HomeLinks.ShowVideo = done => done(watched);
        OpenShop();

        home.Find(Content + "/" + ShopView.CoinsName + "/CoinItem0").GetComponent<ShopViewCoinItem>()!.OnClickGet();

        // A watched video adds the pack's 100 coins to 800; an unwatched one leaves 800 and shows
        // no toast.
        Assert.Equal(coins, PlayerInfoCtrl.GetCoin());
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), home.TextOf(StartView.TopInfoPath + "/CoinInfo/CoinCount"));
        Assert.Equal(toasts, home.Toasts.Count(t => t == LangKeys.HasGetFreeCoin));
    }

    [Fact]
    public void Buying_through_the_sandbox_store_grants_once_and_only_for_the_product_asked_for()
    {
        var bridge = StoreBridge();
        PlayerInfoCtrl.SetCoin(50);
        home.Open();

        // From the coin counter the shop opens at the coin packs.
        home.Tap(StartView.TopInfoPath + "/CoinInfo");
        // The path is resolved after the tap above, once the shop page has been opened.
        var buy = home.Find(Content + "/" + ShopView.CoinsName + "/CoinItem1/Btn");

        // Slot 4 of the coin packs is product index 6, the store's "7".
        home.Host.Tap(buy);
        Assert.NotNull(SandboxStore.Dialog);
        Assert.Equal("7", bridge.PendingSku);

        // A result for another product than the pending "7" must not grant anything.
        bridge.PayResult("8");
        Assert.Equal(50, PlayerInfoCtrl.GetCoin());

        // The first matching result grants 1000 coins on top of 50; the repeat finds nothing
        // pending, so the balance stays at 1050.
        bridge.PayResult("7");
        bridge.PayResult("7");
        Assert.Equal(1050, PlayerInfoCtrl.GetCoin());
        Assert.Equal("1050", home.TextOf(StartView.TopInfoPath + "/CoinInfo/CoinCount"));
    }

    [Fact]
    public void A_bought_item_pack_lands_in_the_profile_and_on_the_top_bar()
    {
        var bridge = StoreBridge();
        // Starting from 0 coins lets the balance be compared directly with the pack's amount.
        PlayerInfoCtrl.SetCoin(0);
        PlayerInfoCtrl.SetHeart(5);
        OpenShop();
        // Row 0 is the remove-ads pack, so row 2 is the table's second pack, drawn as item2.
        var pack = Shop.rows[2].data!;

        home.Host.Tap(home.Find(Content + "/item2/Btn"));
        // Tapping the pack opens the sandbox dialog; this confirms it, and the steps after it let
        // the result reach the profile and the top bar.
        Assert.True(home.Host.Tap("SandboxStore/Panel/Buy"));
        home.Host.Step(2);

        Assert.Equal(pack.CoinCount, PlayerInfoCtrl.GetCoin());
        Assert.Equal(pack.Items![0].itemCount, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.True(PlayerInfoCtrl.InfinityLifeIsCounting);
        Assert.Equal(pack.CoinCount.ToString(System.Globalization.CultureInfo.InvariantCulture), home.TextOf(StartView.TopInfoPath + "/CoinInfo/CoinCount"));
        Assert.True(home.Find(StartView.TopInfoPath + "/HeartInfo/InfinityImg").ActiveSelf);
        // The finished sale clears the pending product, so a late repeat would match nothing.
        Assert.Null(bridge.PendingSku);
    }

    // The desktop's store bridge and billing on "main", as the services set them up.
    private static DesktopUtils StoreBridge()
    {
        var main = new GameObject("main");
        main.AddComponent<MainThreadQueue>();
        var bridge = main.AddComponent<DesktopUtils>();
        SDKUtils.inst = bridge;
        var billing = main.AddComponent<BillingData>();
        // The product list is filled in before the component becomes the shared billing instance.
        billing.SKUS = BillingData.CreateSkus();
        BillingData.inst = billing;
        return bridge;
    }
}
