/*
 * Checks the dialog that sells one booster for coins or gives it for a watched video. DialogScene
 * supplies the canvas, records the toasts and holds video requests until the test answers them.
 * Both ways of getting the booster should add one to the item count, run the caller's callback
 * once and close the dialog. Closing takes effect on a host step, so tests step before checking
 * that the view is gone. A small probe component at the end helps to check touches on the
 * backdrop.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.ItemDialogs;

public sealed class ItemBuyViewTests : IDisposable
{
    private const string View = "ItemBuyView";
    private readonly DialogScene scene = new();
    /// <summary>
    /// Counts callback runs, so a callback that fires twice shows up as well as one that is
    /// missing.
    /// </summary>
    private int bought;

    public void Dispose() => scene.Dispose();

    private void Open(ItemType type) => scene.Open(() => ItemBuyView.OpenItemBuyView(type, () => bought++));

    /// <summary>
    /// The first two cases hold exactly the price and end at 0; the third pays 1200 from 5000 and
    /// keeps 3800.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Return, 800, 0)]
    [InlineData(ItemType.ExtraWait, 1200, 0)]
    [InlineData(ItemType.DirBoard, 5000, 3800)]
    public void Buying_with_enough_coins_takes_the_price_gives_one_booster_and_closes(ItemType type, int coins, int left)
    {
        PlayerInfoCtrl.SetCoin(coins);
        // Starting from 2 makes the expected 3 prove an addition, not a count simply set to 1.
        PlayerInfoCtrl.SetItemCount(type, 2);
        Open(type);

        Assert.Equal(DialogScene.Lang(LangKeys.ItemsNames[(int)type]), DialogScene.TextOf(View + "/OpenAnim/Bg/TitleText"));
        // The price label ends in a space, which the expected text has to include.
        Assert.Equal(GameConst.BoosterPrices[(int)type] + " ", DialogScene.TextOf(View + "/" + ItemBuyView.PricePath));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), DialogScene.TextOf(View + "/" + ItemBuyView.CoinCountPath));

        scene.Tap(View + "/OpenAnim/BuyBtn");
        scene.Host.Step();

        Assert.Equal(left, PlayerInfoCtrl.GetCoin());
        Assert.Equal(3, PlayerInfoCtrl.GetItemCount(type));
        Assert.Equal(1, bought);
        Assert.False(DialogScene.IsOpen(View));
        Assert.Empty(scene.Toasts);
        // Closing also has to give back the sorting order the dialog took.
        Assert.Equal(0, ViewManager.curSortingOrder);
    }

    [Fact]
    public void Too_few_coins_shows_the_toast_and_changes_nothing()
    {
        // One coin short of the 800 that Return costs.
        PlayerInfoCtrl.SetCoin(799);
        Open(ItemType.Return);

        scene.Tap(View + "/OpenAnim/BuyBtn");

        Assert.Equal([LangKeys.NotEnoughScore], scene.Toasts);
        Assert.Equal((799, 0, 0), (PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetItemCount(ItemType.Return), bought));
        Assert.True(DialogScene.IsOpen(View));
    }

    [Fact]
    public void A_watched_video_gives_the_booster_for_free_once_and_a_refused_one_gives_nothing()
    {
        PlayerInfoCtrl.SetCoin(100);
        Open(ItemType.ExtraWait);

        scene.Tap(View + "/OpenAnim/VideoBtn");
        // A refused video leaves the dialog open, so the player can try again or pay.
        scene.Ads.AnswerVideos(false);
        Assert.Equal(0, PlayerInfoCtrl.GetItemCount(ItemType.ExtraWait));
        Assert.True(DialogScene.IsOpen(View));

        // Two taps before the answer: the second answer finds the booster delivered.
        scene.Tap(View + "/OpenAnim/VideoBtn");
        scene.Tap(View + "/OpenAnim/VideoBtn");
        Assert.Equal(2, scene.Ads.VideoRequests);
        // Answers both waiting requests in one loop, before any host step, so the dialog has not
        // been removed by a frame in between.
        scene.Ads.AnswerVideos(true);
        scene.Host.Step();

        // Coins untouched, one booster and one callback, although two answers arrived.
        Assert.Equal((100, 1, 1), (PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetItemCount(ItemType.ExtraWait), bought));
        Assert.False(DialogScene.IsOpen(View));
    }

    [Fact]
    public void Closing_forgets_the_callback_and_large_balances_show_in_short_form()
    {
        PlayerInfoCtrl.SetCoin(1_234_567);
        Open(ItemType.DirBoard);
        Assert.Equal("1.2M", DialogScene.TextOf(View + "/" + ItemBuyView.CoinCountPath));

        scene.Tap(View + "/OpenAnim/Bg/CloseBtn");
        scene.Host.Step();
        Assert.False(DialogScene.IsOpen(View));

        // A later purchase through another dialog does not run the closed dialog's callback.
        scene.Open(() => ItemBuyView.OpenItemBuyView(ItemType.DirBoard, null));
        scene.Tap(View + "/OpenAnim/BuyBtn");
        // The second dialog was opened with no callback, so any count here would come from the one
        // left over from the first.
        Assert.Equal(0, bought);
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.DirBoard));
    }

    [Fact]
    public void A_touch_on_the_dimmed_backdrop_is_caught_by_the_dialog()
    {
        Open(ItemType.Return);

        var seen = false;
        // The touch exists only while the host plays the tap, so a component has to ask in each
        // frame.
        var probe = new GameObject("probe").AddComponent<TouchProbe>();
        // Once true, the result stays true, even when later frames see no touch.
        probe.Check = () => seen |= ViewManager.IsTouchOnView();
        // A point near the screen's corner, away from the card, so only the backdrop can catch it.
        scene.Host.TapScreen(new System.Numerics.Vector2(20, 20));

        Assert.True(seen);
        Assert.True(DialogScene.IsOpen(View));
    }
}

/// <summary>
/// Runs a test's check once per frame inside the engine's update, where the state of the current
/// touch can be read.
/// </summary>
internal sealed class TouchProbe : Behaviour
{
    public Action? Check { get; set; }

    protected override void Update() => Check?.Invoke();
}
