/*
 * Covers the dialog that offers a heart for 1000 coins or for a watched video. A test seeds coins
 * and hearts, opens the dialog and taps an offer; video requests stay pending until the test
 * answers them through s.Ads. Results are read from the static PlayerInfoCtrl, the toast and
 * whether the dialog is still open.
 */
using Curbside.Game.Profile;
using Curbside.Game.Tests.LevelEnd;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Hearts;

public sealed class NotEnoughHeartTests
{
    private const string V = "NotEnoughHeartView/OpenAnim/";

    [Theory]
    [InlineData("CoinBtn")]
    [InlineData("VideoBtn")]
    public void With_full_hearts_both_offers_only_say_so(string button)
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetCoin(5000);
        s.Open(() => NotEnoughHeart.OpenNotEnoughHeart());

        s.Tap("NotEnoughHeartView/OpenAnim/" + button);

        Assert.Equal(EndScene.Lang("fullLife"), EndScene.Toast());
        // Hearts were never set, so they are at the full 5. Zero video requests shows that the
        // video button stops before asking for an ad.
        Assert.Equal((5000, 5, 0), (PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetHeart(), s.Ads.VideoRequests));
        Assert.Equal(EndScene.Lang("heartMax"), EndScene.TextOf(V + "HeartInfo/CountDown"));
    }

    [Fact]
    public void Exactly_the_price_buys_one_heart_and_runs_the_callback_once()
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetCoin(1000);
        PlayerInfoCtrl.SetHeart(0);
        var closed = 0;
        // A counter rather than a flag, so that a callback run twice fails as well as one never
        // run.
        s.Open(() => NotEnoughHeart.OpenNotEnoughHeart(() => closed++));

        s.Tap(V + "CoinBtn");
        s.Host.Step(2);

        // The price is inclusive: 1000 coins minus 1000 leaves 0 and the purchase still goes
        // through.
        Assert.Equal((0, 1), (PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetHeart()));
        Assert.False(EndScene.IsOpen("NotEnoughHeartView"));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Too_few_coins_toast_and_keep_everything()
    {
        using var s = new EndScene();
        // One coin below the price, the largest amount that must be refused.
        PlayerInfoCtrl.SetCoin(999);
        PlayerInfoCtrl.SetHeart(0);
        s.Open(() => NotEnoughHeart.OpenNotEnoughHeart());

        s.Tap(V + "CoinBtn");

        Assert.Equal(EndScene.Lang("notEnoughScore"), EndScene.Toast());
        Assert.Equal((999, 0), (PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetHeart()));
        Assert.True(EndScene.IsOpen("NotEnoughHeartView"));
    }

    [Fact]
    public void A_refused_video_leaves_the_dialog_and_the_hearts()
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetHeart(1);
        s.Open(() => NotEnoughHeart.OpenNotEnoughHeart());

        s.Tap(V + "VideoBtn");
        // False means the video was not watched to its reward, so the heart stays at 1 and the
        // player can choose again.
        s.Ads.AnswerVideos(false);
        s.Host.Step();

        Assert.Equal(1, PlayerInfoCtrl.GetHeart());
        Assert.True(EndScene.IsOpen("NotEnoughHeartView"));
    }

    [Fact]
    public void A_video_that_ends_after_a_coin_purchase_gives_no_second_heart()
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetCoin(1000);
        PlayerInfoCtrl.SetHeart(0);
        s.Open(() => NotEnoughHeart.OpenNotEnoughHeart());

        s.Tap(V + "VideoBtn");
        // Bought while the video is still pending, so its successful answer arrives after the
        // purchase. A second grant would make the hearts 2 instead of 1.
        s.Tap(V + "CoinBtn");
        s.Ads.AnswerVideos(true);
        s.Host.Step();

        Assert.Equal(1, PlayerInfoCtrl.GetHeart());
    }
}
