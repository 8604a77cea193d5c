/*
 * Drives the dialogs that ask before a level is left or retried and checks what their buttons do
 * to the stored hearts, the loaded scenes and the recorded calls. A test creates an EndScene, sets
 * hearts in the static PlayerInfoCtrl, opens a dialog through it, taps buttons by path and reads
 * the profile and scene back. Hearts are set before the dialog opens because its text is drawn
 * from them.
 */
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.LevelEnd;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Hearts;

public sealed class ConfirmDialogTests
{
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 4)]
    public void Leaving_the_level_always_costs_exactly_one_heart(bool heartTaken, int heartsAfter)
    {
        using var s = new EndScene { HeartTaken = heartTaken };
        // A heart already taken leaves 4 stored and an untaken one leaves 5, so both rows start
        // from the same 5 that the dialog shows.
        PlayerInfoCtrl.SetHeart(heartTaken ? 4 : 5);
        s.Open(ReturnConfirmView.OpenReturnConfirmView);
        Assert.Equal("5", EndScene.TextOf("ReturnConfirmView/OpenAnim/HeartInfo/HeartLeft"));

        s.Tap("ReturnConfirmView/OpenAnim/GiveUpBtn");
        s.Host.Step();

        // With heartTaken true the stored 4 stays 4; with false the tap takes 5 down to 4.
        Assert.Equal(heartsAfter, PlayerInfoCtrl.GetHeart());
        Assert.True(PlayerInfoCtrl.showHeartMinus);
        Assert.Equal(1, PlayerInfoCtrl.failTimes);
        Assert.Equal([FinishView.HomeScene], s.LoadedScenes);
        Assert.Single(s.Ads.Tallies);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 5)]
    public void Keeping_on_playing_leaves_the_hearts_as_they_were(bool heartTaken, int hearts)
    {
        using var s = new EndScene { HeartTaken = heartTaken };
        PlayerInfoCtrl.SetHeart(hearts);
        s.Open(ReturnConfirmView.OpenReturnConfirmView);

        s.Tap("ReturnConfirmView/OpenAnim/KeepPlayingBtn");
        s.Host.Step();

        // In the first row the taken heart stays taken: 4 would become 5 if closing wrote the
        // displayed heart back.
        Assert.Equal(hearts, PlayerInfoCtrl.GetHeart());
        Assert.False(EndScene.IsOpen("ReturnConfirmView"));
        Assert.Empty(s.LoadedScenes);
    }

    [Fact]
    public void The_heart_shown_back_is_only_shown_so_the_dialog_moves_no_stored_heart()
    {
        using var s = new EndScene { HeartTaken = true };
        PlayerInfoCtrl.SetHeart(3);
        s.Open(ReturnConfirmView.OpenReturnConfirmView);
        // Three stored plus the one taken for this level gives the 4 on display.
        Assert.Equal("4", EndScene.TextOf("ReturnConfirmView/OpenAnim/HeartInfo/HeartLeft"));

        // Quitting the game here keeps what is stored.
        Assert.Equal(3, PlayerInfoCtrl.GetHeart());
        // Closes without a button, then steps a frame, so the second check also catches a write
        // made while closing.
        ReturnConfirmView.CloseView();
        s.Host.Step();

        Assert.Equal(3, PlayerInfoCtrl.GetHeart());
    }

    [Fact]
    public void Unlimited_hearts_make_leaving_free()
    {
        using var s = new EndScene { HeartTaken = false };
        PlayerInfoCtrl.SetHeart(2);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity15m);
        s.Open(ReturnConfirmView.OpenReturnConfirmView);

        s.Tap("ReturnConfirmView/OpenAnim/GiveUpBtn");

        // The heart has not been taken yet, so without the unlimited time leaving would bring 2
        // down to 1.
        Assert.Equal(2, PlayerInfoCtrl.GetHeart());
    }

    [Fact]
    public void Retry_restarts_with_a_heart_and_asks_for_one_without()
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetHeart(0);
        s.Open(FailConfirmView.OpenFailConfirmView);

        s.Tap("FailConfirmView/OpenAnim/TryAgainBtn");
        // With 0 hearts the tap opens the purchase dialog over this one and must not restart
        // anything.
        Assert.True(EndScene.IsOpen("NotEnoughHeartView"));
        Assert.DoesNotContain("RestartLevel", s.Calls);

        // Buying a heart there refreshes the box under it; then the retry goes ahead.
        PlayerInfoCtrl.SetCoin(1000);
        // 1000 coins is exactly the price of one heart, so the box below goes from 0 to 1 without
        // being reopened.
        s.Tap("NotEnoughHeartView/OpenAnim/CoinBtn");
        s.Host.Step();
        Assert.Equal("1", EndScene.TextOf("FailConfirmView/OpenAnim/HeartInfo/HeartLeft"));
        s.Tap("FailConfirmView/OpenAnim/TryAgainBtn");
        s.Host.Step();

        // One entry for two taps proves that the refused first tap left no restart behind.
        Assert.Equal(["RestartLevel"], s.Calls);
        Assert.False(EndScene.IsOpen("FailConfirmView"));
    }

    [Fact]
    public void Unlimited_hearts_pay_for_a_retry_even_with_no_hearts_left()
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetHeart(0);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity15m);
        s.Open(FailConfirmView.OpenFailConfirmView);

        s.Tap("FailConfirmView/OpenAnim/TryAgainBtn");

        Assert.Equal(["RestartLevel"], s.Calls);
        // The count is still 0, so this shows that the unlimited time is honoured ahead of it.
        Assert.False(EndScene.IsOpen("NotEnoughHeartView"));
    }

    [Fact]
    public void The_failed_dialog_opens_once_however_often_it_is_asked()
    {
        using var s = new EndScene();
        // Both calls come before the next frame, so the second has to find a dialog that was
        // created in the same frame.
        var first = FailConfirmView.OpenFailConfirmView();
        var second = FailConfirmView.OpenFailConfirmView();
        s.Host.Step();

        Assert.Same(first, second);
        // Single also fails when the dialog has no canvas layer at all.
        Assert.Equal(10, Engine.Canvas.Layers.Single(c => c.GameObject == first).SortingOrder);
    }
}
