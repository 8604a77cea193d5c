/*
 * Drives the two fail views through an EndScene and checks what a continue costs and which level
 * calls it makes. The balances a test needs are set before the view opens; then a button is tapped
 * or a video answered, and coins, hearts, recorded calls and open views are read back. The helpers
 * at the end turn a view name into its opener and button paths, so one theory can cover both
 * views.
 */
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.LevelEnd;

public sealed class ContinueOfferTests
{
    public static TheoryData<string, int, int> Prices()
    {
        var data = new TheoryData<string, int, int>();
        // The price is 1000 per failure up to 5000; failures six and seven are listed to show that
        // it stops there.
        int[] expected = [1000, 2000, 3000, 4000, 5000, 5000, 5000];
        for (var fails = 1; fails <= expected.Length; fails++)
        {
            data.Add("FailView", fails, expected[fails - 1]);
            data.Add("BombFailView", fails, expected[fails - 1]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Prices))]
    public void The_continue_price_climbs_with_the_failures_of_the_level(string view, int fails, int price)
    {
        using var s = new EndScene { FailCount = fails };
        PlayerInfoCtrl.SetCoin(12345);
        Open(s, view);

        Assert.Equal(price.ToString(), EndScene.TextOf(view + "/" + PriceText(view)));
        Assert.Equal("12345", EndScene.TextOf(view + "/OpenAnim/CoinInfo/CoinCount"));
    }

    [Theory]
    [InlineData("FailView", "ExtraSeat")]
    [InlineData("BombFailView", "ClearFailState")]
    public void Exactly_the_price_continues_and_leaves_no_coins(string view, string levelCall)
    {
        using var s = new EndScene { FailCount = 2 };
        // Two failures cost 2000, so the balance equals the price and must be enough.
        PlayerInfoCtrl.SetCoin(2000);
        PlayerInfoCtrl.SetHeart(3);
        Open(s, view);

        s.Tap(view + "/" + CoinButton(view));
        s.Host.Step();

        Assert.Equal(0, PlayerInfoCtrl.GetCoin());

        // The attempt's heart stays at stake: a continue moves no heart.
        Assert.Equal(3, PlayerInfoCtrl.GetHeart());
        // The calls are compared in order: the view's own level call first, then
        // ClearFailHasOpened, and nothing else.
        Assert.Equal([levelCall, "ClearFailHasOpened"], s.Calls);
        Assert.False(EndScene.IsOpen(view));
        Assert.False(PlayerInfoCtrl.showHeartMinus);
    }

    [Theory]
    [InlineData("FailView")]
    [InlineData("BombFailView")]
    public void One_coin_short_shows_the_toast_and_changes_nothing(string view)
    {
        using var s = new EndScene { FailCount = 1 };
        // The first failure costs 1000, so 999 is the largest balance that must be turned down.
        PlayerInfoCtrl.SetCoin(999);
        Open(s, view);

        s.Tap(view + "/" + CoinButton(view));

        Assert.Equal(EndScene.Lang("notEnoughScore"), EndScene.Toast());
        Assert.Equal(999, PlayerInfoCtrl.GetCoin());
        Assert.Empty(s.Calls);
        Assert.True(EndScene.IsOpen(view));
    }

    [Theory]
    [InlineData("FailView", true)]
    [InlineData("FailView", false)]
    [InlineData("BombFailView", true)]
    [InlineData("BombFailView", false)]
    public void Both_continue_buttons_together_continue_once(string view, bool videoFirst)
    {
        using var s = new EndScene { FailCount = 1 };
        PlayerInfoCtrl.SetCoin(1500);
        PlayerInfoCtrl.SetHeart(4);
        Open(s, view);

        // The video is asked for first in both cases, but stays unanswered until AnswerVideos, so
        // videoFirst decides whether its reward lands before or after the coin tap.
        s.Tap(view + "/" + VideoButton(view));
        if (videoFirst)
        {
            s.Ads.AnswerVideos(true);
            s.Host.Tap("Canvas/" + view + "/" + CoinButton(view));
        }
        else
        {
            s.Tap(view + "/" + CoinButton(view));
            s.Ads.AnswerVideos(true);
        }

        s.Host.Step();
        // If the video comes first, the coins stay at 1500; if the coin button does, 1500 - 1000
        // leaves 500 and the late video adds no second continue.
        Assert.Equal(videoFirst ? 1500 : 500, PlayerInfoCtrl.GetCoin());
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Single(s.Calls, c => c is "ExtraSeat" or "ClearFailState");
        Assert.False(EndScene.IsOpen(view));
    }

    [Fact]
    public void A_refused_video_keeps_the_offer_open()
    {
        using var s = new EndScene();
        Open(s, "FailView");

        s.Tap("FailView/OpenAnim/bg/RightBtn");
        s.Ads.AnswerVideos(false);
        s.Host.Step();

        Assert.True(EndScene.IsOpen("FailView"));
        Assert.Empty(s.Calls);
        // This test sets no hearts, so five is the count the scene starts with, and a refused
        // video must not change it.
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
    }

    [Fact]
    public void Unlimited_hearts_continue_without_taking_a_heart()
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetCoin(1000);
        PlayerInfoCtrl.SetHeart(2);
        PlayerInfoCtrl.AddInfinityLife(Curbside.Game.Config.ItemType.HeartInfinity1h);
        Open(s, "BombFailView");

        s.Tap("BombFailView/OpenAnim/GreenBtn");

        Assert.Equal(2, PlayerInfoCtrl.GetHeart());
        Assert.False(PlayerInfoCtrl.showHeartMinus);
    }

    /// <summary>
    /// Any name but FailView counts as the bomb view, here and in the path helpers below, so a
    /// third view would need its own case in each choice.
    /// </summary>
    internal static void Open(EndScene s, string view) =>
        s.Open(view == "FailView" ? FailView.OpenFailView : BombFailView.OpenBombFailView);

    private static string PriceText(string view) => CoinButton(view) + "/CoinText";

    private static string CoinButton(string view) => view == "FailView" ? "OpenAnim/bg/LeftBtn" : "OpenAnim/GreenBtn";

    private static string VideoButton(string view) => view == "FailView" ? "OpenAnim/bg/RightBtn" : "OpenAnim/VideoBtn";
}
