/*
 * Checks what giving up a continue offer warns about and what it costs. A test sets the stakes
 * through EndScene's properties and the EventLinks delegates, opens FailView or BombFailView, and
 * taps the give-up button until FailConfirmView takes over. Each stake adds one warning tap, and
 * the loss is booked only on the tap that closes the offer.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.LevelEnd;

public sealed class GiveUpTests
{
    [Fact]
    public void Cups_and_pyramid_at_stake_take_three_taps_warning_about_each()
    {
        // The attempt's heart is already taken, so the 4 set below is the count after that loss.
        using var s = new EndScene { CupsInLevel = 2, HeartTaken = true };
        // A scope inside the one EndScene holds; using disposes in reverse order, so this one ends
        // first.
        using var _ = EventLinks.Scope();
        EventLinks.PyramidRiskSteps = () => 4;
        EventLinks.PyramidCurSeq = () => 7;
        PlayerInfoCtrl.SetCurLevel(40);
        PlayerInfoCtrl.SetHeart(4);
        // A streak above zero, so that its reset by the loss can be seen.
        PlayerInfoCtrl.SetContinuousWinTimes(3);
        ContinueOfferTests.Open(s, "FailView");
        const string Mid = "FailView/OpenAnim/bg/Midbg/";

        // The first tap replaces the seat picture with the cups from CupsInLevel and leaves the
        // offer open.
        s.Tap("FailView/OpenAnim/bg/GiveUpBtn");
        Assert.Equal(EndScene.Lang("RUsure"), EndScene.TextOf("FailView/OpenAnim/bg/Title"));
        Assert.Equal(EndScene.Lang("willLoseProgress"), EndScene.TextOf(Mid + "MidTitle"));
        Assert.Equal("+2", EndScene.TextOf(Mid + "CupImg/CupCount"));
        Assert.True(EndScene.Shown(Mid + "CupImg"));
        Assert.False(EndScene.Shown(Mid + "Seat"));

        // The second tap moves on to the pyramid, with 4 steps at risk shown as "-4". Nothing is
        // lost yet: hearts and tallies are unchanged.
        s.Tap("FailView/OpenAnim/bg/GiveUpBtn");
        Assert.False(EndScene.Shown(Mid + "CupImg"));
        Assert.True(EndScene.Shown(Mid + "Pyramid"));
        Assert.Equal("-4", EndScene.TextOf(Mid + "Pyramid/Count"));
        Assert.Equal("7", EndScene.TextOf(Mid + "Pyramid/PyramidLvl"));
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Empty(s.Ads.Tallies);

        // No stake is left to warn about, so the third tap ends the attempt.
        s.Tap("FailView/OpenAnim/bg/GiveUpBtn");
        s.Host.Step();
        Assert.False(EndScene.IsOpen("FailView"));
        Assert.True(EndScene.IsOpen("FailConfirmView"));

        // The heart the first move took is the one lost: nothing more is taken.
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        // The tally counts from one: level index 40 is reported as 41.
        Assert.Equal(["fail 41"], s.Ads.Tallies);
        // The whole list is compared, so order matters: the level's fail flag is cleared before
        // the event hears of the loss.
        Assert.Equal(["ClearFailHasOpened", "Pyramid lost"], s.Calls);
        Assert.Equal(0, PlayerInfoCtrl.GetContinuousWinTimes());
        Assert.Equal(1, PlayerInfoCtrl.failTimes);
    }

    /// <summary>
    /// With no cups in the level the first tap goes straight to the pyramid warning, and the second
    /// ends the attempt.
    /// </summary>
    [Fact]
    public void Only_the_pyramid_at_stake_warns_once_with_both_titles()
    {
        using var s = new EndScene();
        using var _ = EventLinks.Scope();
        EventLinks.PyramidRiskSteps = () => 2;
        ContinueOfferTests.Open(s, "FailView");

        s.Tap("FailView/OpenAnim/bg/GiveUpBtn");

        Assert.Equal(EndScene.Lang("RUsure"), EndScene.TextOf("FailView/OpenAnim/bg/Title"));
        Assert.False(EndScene.Shown("FailView/OpenAnim/bg/Midbg/Seat"));
        Assert.True(EndScene.Shown("FailView/OpenAnim/bg/Midbg/Pyramid"));
        s.Tap("FailView/OpenAnim/bg/GiveUpBtn");
        Assert.True(EndScene.IsOpen("FailConfirmView"));
    }

    [Fact]
    public void The_bomb_offer_warns_about_pending_cups_of_the_event()
    {
        // The two counts differ on purpose: the warning must show the event's 3 pending cups, not
        // the 5 in the level.
        using var s = new EndScene { CupsInLevel = 5 };
        using var _ = EventLinks.Scope();
        EventLinks.CollectPendingCount = () => 3;
        ContinueOfferTests.Open(s, "BombFailView");

        s.Tap("BombFailView/OpenAnim/GiveUpBtn");

        Assert.Equal("+3", EndScene.TextOf("BombFailView/OpenAnim/bg/CupImg/CupCount"));
        Assert.False(EndScene.Shown("BombFailView/OpenAnim/bg/MidBombImg"));
        Assert.True(EndScene.Shown("BombFailView/OpenAnim/bg/CupImg"));
        s.Tap("BombFailView/OpenAnim/GiveUpBtn");
        Assert.True(EndScene.IsOpen("FailConfirmView"));
    }

    /// <summary>
    /// Nothing is at stake here, so a single tap ends the attempt. The stored 2 hearts stay
    /// untouched, and the box shows the infinity picture with an empty count.
    /// </summary>
    [Fact]
    public void With_unlimited_hearts_a_give_up_takes_none_and_the_box_plays_no_minus()
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetHeart(2);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity1h);
        ContinueOfferTests.Open(s, "FailView");

        s.Tap("FailView/OpenAnim/bg/GiveUpBtn");
        // Gives the failed dialog frames in which a minus animation would have started.
        s.Host.Step(3);

        Assert.Equal(2, PlayerInfoCtrl.GetHeart());
        var box = EndScene.Find("FailConfirmView/OpenAnim/HeartInfo")!.GetComponent<Animation>()!;
        Assert.False(box.IsPlaying("HeartMinus"));
        Assert.True(EndScene.Shown("FailConfirmView/OpenAnim/HeartInfo/InfinityImg"));
        Assert.Equal(string.Empty, EndScene.TextOf("FailConfirmView/OpenAnim/HeartInfo/HeartLeft"));
    }

    /// <summary>
    /// Zero hearts with HeartTaken set means the last one went to this attempt. Giving up must
    /// still work and must not push the count below zero.
    /// </summary>
    [Theory]
    [InlineData("FailView", "OpenAnim/bg/GiveUpBtn")]
    [InlineData("BombFailView", "OpenAnim/GiveUpBtn")]
    public void On_the_last_heart_the_give_up_ends_the_attempt_without_taking_another(string view, string button)
    {
        using var s = new EndScene { HeartTaken = true };
        PlayerInfoCtrl.SetHeart(0);
        ContinueOfferTests.Open(s, view);

        s.Tap(view + "/" + button);
        s.Host.Step();

        Assert.False(EndScene.IsOpen(view));
        Assert.True(EndScene.IsOpen("FailConfirmView"));
        Assert.Equal(0, PlayerInfoCtrl.GetHeart());
        Assert.Empty(s.Host.Errors);
    }

    [Fact]
    public void A_give_up_plays_the_heart_minus_in_the_failed_dialog()
    {
        using var s = new EndScene { HeartTaken = true };
        PlayerInfoCtrl.SetHeart(4);
        ContinueOfferTests.Open(s, "BombFailView");

        s.Tap("BombFailView/OpenAnim/GiveUpBtn");
        s.Host.Step(2);

        // The flag is down again once the dialog has started the animation, so the minus isn't
        // left pending.
        Assert.False(PlayerInfoCtrl.showHeartMinus);
        Assert.Equal("-1", EndScene.TextOf("FailConfirmView/OpenAnim/HeartInfo/Anim/Text"));
        Assert.True(EndScene.Find("FailConfirmView/OpenAnim/HeartInfo")!.GetComponent<Animation>()!.IsPlaying("HeartMinus"));
        // The "-1" shows the heart taken earlier in the attempt; the count was already reduced and
        // stays at 4.
        Assert.Equal("4", EndScene.TextOf("FailConfirmView/OpenAnim/HeartInfo/HeartLeft"));
    }
}
