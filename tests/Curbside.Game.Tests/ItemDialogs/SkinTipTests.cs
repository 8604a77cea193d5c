/*
 * Checks the dialog that offers a bus skin for coins: which skin it picks, how it draws it, and
 * what its buy button changes. Each case first writes level, coins and owned skins into the static
 * PlayerInfoCtrl, because CheckBuySkinTip works from them when it decides whether to return a
 * view. The DialogScene made for each test hosts that view, takes the taps and lists the calls
 * that reach the game.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.ItemDialogs;

public sealed class SkinTipTests : IDisposable
{
    private const string View = "BuySkinTipView";
    private readonly DialogScene scene = new();

    /// <summary>
    /// The scene's field initialiser runs before this body, so the profile is written once the
    /// scene exists.
    /// </summary>
    public SkinTipTests() => PlayerInfoCtrl.SetSkinIndexState(0, (int)LockState.IsUnlock);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// At level index 22 the price of skin 2 is 1500, so 1600 coins offer it and 1499 fall back to
    /// skin 1. Indexes 23 and 0 offer nothing, however many coins there are; -1 stands for no view.
    /// </summary>
    [Theory]
    [InlineData(22, 1600, 2)]
    [InlineData(22, 1499, 1)]
    [InlineData(52, 10000, 8)]
    [InlineData(22, 999, -1)]
    [InlineData(23, 100000, -1)]
    [InlineData(0, 100000, -1)]
    public void The_tip_offers_the_highest_unowned_skin_the_coins_cover_at_its_levels(int levelIndex, int coins, int expected)
    {
        PlayerInfoCtrl.SetCurLevel(levelIndex);
        PlayerInfoCtrl.SetCoin(coins);

        var view = BuySkinTipView.CheckBuySkinTip();

        Assert.Equal(expected >= 0, view != null);
        if (expected >= 0)
        {
            // skinIndex is static, so it is compared only when a view came back.
            Assert.Equal(expected, BuySkinTipView.skinIndex);
        }
    }

    [Fact]
    public void Buying_owns_and_equips_the_skin_and_restarts_a_running_level()
    {
        scene.InLevel = true;
        PlayerInfoCtrl.SetCurLevel(22);
        PlayerInfoCtrl.SetCoin(1600);
        PlayerInfoCtrl.SetSkinIndexState(8, (int)LockState.IsUnlock);
        scene.Open(BuySkinTipView.CheckBuySkinTip);

        Assert.Equal("1500", DialogScene.TextOf(View + "/" + BuySkinTipView.PricePath));
        Assert.Equal("1600", DialogScene.TextOf(View + "/" + BuySkinTipView.CoinCountPath));
        Assert.Equal(DialogScene.Lang("skinName2"), DialogScene.TextOf(View + "/" + BuySkinTipView.NamePath));

        scene.Tap(View + "/OpenAnim/BuyBtn");
        scene.Host.Step();

        // 1600 coins less the price of 1500.
        Assert.Equal(100, PlayerInfoCtrl.GetCoin());
        Assert.Equal((int)LockState.IsUnlock, PlayerInfoCtrl.GetSkinIndexState(2));
        Assert.Equal(2, PlayerInfoCtrl.GetCurUseSkinIndex());
        Assert.Equal(["RestartWithSkin"], scene.Calls);
        Assert.False(DialogScene.IsOpen(View));
    }

    [Theory]
    [InlineData(8, "Skin/8/6", "Skin/shadow8")]
    [InlineData(2, "Skin/2/1", "Skin/shadow2")]
    [InlineData(5, "Skin/5/4", "Skin/shadow5")]
    public void The_suggestion_shows_the_skin_s_bus_in_its_preview_colour_over_its_shadow(int skin, string picture, string shadow)
    {
        PlayerInfoCtrl.SetCurLevel(22);
        PlayerInfoCtrl.SetCoin(99999);
        // Owning the skins above the wanted one makes it the highest still unowned, as the coins
        // cover them all.
        for (var owned = skin + 1; owned < GameConst.SkinCount; owned++)
        {
            PlayerInfoCtrl.SetSkinIndexState(owned, (int)LockState.IsUnlock);
        }

        scene.Open(BuySkinTipView.CheckBuySkinTip);

        var bus = DialogScene.Find(View + "/" + BuySkinTipView.SkinImgPath)!.GetComponent<Image>()!;
        Assert.Same(Resources.LoadSprite(picture), bus.Sprite);
        Assert.Equal(GameConst.SkinPreviewBPositions[skin], DialogScene.Find(View + "/" + BuySkinTipView.WeiqiPath)!.Rect!.AnchoredPosition);
        Assert.Same(Resources.LoadSprite(shadow), DialogScene.Find(View + "/" + BuySkinTipView.ShadowPath)!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_balance_that_dropped_since_the_check_closes_without_buying()
    {
        PlayerInfoCtrl.SetCurLevel(52);
        PlayerInfoCtrl.SetCoin(4000);
        scene.Open(BuySkinTipView.CheckBuySkinTip);
        // One coin fewer than when the tip opened: the tap must check the balance again, not rely
        // on the earlier check.
        PlayerInfoCtrl.SetCoin(3999);

        scene.Tap(View + "/OpenAnim/BuyBtn");
        scene.Host.Step();

        Assert.Equal(3999, PlayerInfoCtrl.GetCoin());
        Assert.Equal((int)LockState.IsLock, PlayerInfoCtrl.GetSkinIndexState(8));
        Assert.Equal(0, PlayerInfoCtrl.GetCurUseSkinIndex());
        Assert.Empty(scene.Calls);
        Assert.False(DialogScene.IsOpen(View));
    }
}
