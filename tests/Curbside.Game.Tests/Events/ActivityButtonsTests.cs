/*
 * Drives the home screen's event buttons on a headless host: when they unlock, how they animate
 * after a level, and the queue of offers opened at start-up. A test normally sets the player level
 * and event data first, then builds the row with Buttons, because the buttons show that state as
 * they start. Time passes only when a test steps the host or moves the clock, so animations and
 * countdowns can be checked at exact moments. Level, event progress and the queue are reached
 * through static classes and the fixture's helpers.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Events;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Events;

public sealed class ActivityButtonsTests : EventFixture
{
    private GameObject? buttons;

    /// <summary>
    /// Builds the row under the canvas and runs one step, so the components have started before a
    /// test reads them.
    /// </summary>
    private GameObject Buttons()
    {
        buttons = ActivityButtonsTemplate.Build(GameObject.Find(ViewManager.CanvasName)!.Transform);
        Host.Step();
        return buttons;
    }

    /// <summary>
    /// The rows sit on both sides of the thresholds: the gift appears between 31 and 32, the
    /// pyramid between 35 and 36, the ticket between 68 and 69. The remove-ads button is expected
    /// at every level.
    /// </summary>
    [Theory]
    [InlineData(31, false, false, false, false)]
    [InlineData(32, true, false, false, false)]
    [InlineData(34, true, true, false, false)]
    [InlineData(35, true, true, false, false)]
    [InlineData(36, true, true, true, false)]
    [InlineData(68, true, true, true, false)]
    [InlineData(69, true, true, true, true)]
    public void Buttons_appear_at_their_unlock_levels(int level, bool gift, bool offer, bool pyramid, bool ticket)
    {
        SetLevel(level);
        var root = Buttons();
        Assert.Equal(
            (gift, offer, pyramid, ticket, true),
            (Shown(root, MainActivityManager.DirectGiftBtn), Shown(root, MainActivityManager.SpecialOfferBtn), Shown(root, MainActivityManager.PyramidBtn), Shown(root, MainActivityManager.TicketBtn), Shown(root, MainActivityManager.NoAdsBtn)));
    }

    [Fact]
    public void Below_its_level_the_ticket_tap_does_nothing_and_at_it_the_rules_come_first()
    {
        SetLevel(68);
        // No button row is built in this test: the tap handler must check the level itself and not
        // rely on the button being hidden.
        MainActivityManager.OnClickTicketBtn();
        Host.Step();
        Assert.Null(View("TicketTip"));

        SetLevel(69);
        MainActivityManager.OnClickTicketBtn();
        Host.Step();
        Assert.NotNull(View("TicketTip"));
        // Closing the rules is what leads on to the ticket view, and by then the view is recorded
        // as opened.
        TicketTipView.CloseView();
        Host.Step();
        Assert.NotNull(View("TicketActView"));
        Assert.True(TicketActData.HasOpenedView());
    }

    [Fact]
    public void After_a_lost_level_the_pyramid_button_counts_down_from_the_step_it_fell_from()
    {
        SetLevel(40);
        PyramidActData.CheckSeason();
        PyramidActData.SetHasGetSeq(5);
        PyramidActData.SetCurSeq(7);
        PyramidActData.OnLevelResult(false);
        // The step is written again after the loss, which fixes the end of the countdown at 7. The
        // label therefore starts at 7 + 1 = 8 and drops to 7 once the animation has played.
        PyramidActData.SetCurSeq(7);

        var root = Buttons();
        Assert.Equal("8", TextOf(root, "LeftList/PyramidAct/PyramidLvl"));
        Assert.Equal("-1", TextOf(root, "LeftList/PyramidAct/StarAnim/StarImg/Count"));
        Assert.Equal("Reduce", Child(root, "LeftList/PyramidAct/StarAnim").GetComponent<Animator>()!.State);
        // The flag is already down once the row is built, while the animation is still running.
        Assert.False(PyramidActData.PlayMainAnim);
        Host.StepSeconds(0.55f);
        Assert.Equal("7", TextOf(root, "LeftList/PyramidAct/PyramidLvl"));
    }

    [Fact]
    public void After_a_won_level_the_step_waits_for_the_home_gain_step()
    {
        SetLevel(40);
        PyramidActData.CheckSeason();
        PyramidActData.SetCurSeq(2);
        PyramidActData.OnLevelResult(true);
        var root = Buttons();
        // The win has raised the step from 2 to 3, but the label holds the old number. Unlike the
        // loss, the gain plays only when PlayPyramidStepAnim is called.
        Assert.Equal("2", TextOf(root, "LeftList/PyramidAct/PyramidLvl"));

        MainActivityManager.instance!.PlayPyramidStepAnim(PyramidActData.AddAnim);
        Assert.Equal("+1", TextOf(root, "LeftList/PyramidAct/StarAnim/StarImg/Count"));
        Host.StepSeconds(0.55f);
        Assert.Equal("3", TextOf(root, "LeftList/PyramidAct/PyramidLvl"));
    }

    [Fact]
    public void The_ticket_gain_fills_the_pass_and_the_tip_shows_the_reward_to_collect()
    {
        TicketActData.SetConfig(
        [
            new ShopItemData { seq = 0, SlotQua = 1, Items = [new Item(ItemType.Coin, 50), new Item(ItemType.Return, 1)] },
            new ShopItemData { seq = 1, SlotQua = 2, Items = [new Item(ItemType.HeartInfinity15m, 1), new Item(ItemType.DirBoard, 1)] },
        ]);
        // Holds just the icons for item types 4 and 5, one pixel of four bytes each; the test
        // compares sprite names, not pictures.
        var atlas = new SpriteAtlas();
        foreach (var name in new[] { "ItemType4", "ItemType5" })
        {
            atlas.Add(Sprite.FromPixels(name, 1, 1, new byte[4]));
        }

        // Atlases are registered globally, so the earlier one is kept and put back in the finally
        // block, even when an assertion fails. Otherwise later tests would draw from the test
        // atlas.
        var previous = Resources.LoadAtlas(EventUi.AtlasPath);
        Resources.RegisterAtlas(EventUi.AtlasPath, atlas);
        try
        {
            GainAndTip();
        }
        finally
        {
            if (previous != null)
            {
                Resources.RegisterAtlas(EventUi.AtlasPath, previous);
            }
        }
    }

    private void GainAndTip()
    {
        SetLevel(70);
        TicketActData.SetFreeClaimed(0);
        var root = Buttons();
        Assert.False(Shown(root, MainActivityManager.TicketTips));

        // One waiting ticket is enough to lift the pass to level 1. The gain both plays the "+1"
        // and makes the tip appear, which was hidden just before.
        TicketActData.pendingTickets = 1;
        MainActivityManager.instance!.PlayTicketGain();
        Assert.Equal("+1", TextOf(root, MainActivityManager.TicketGainCount));
        Assert.Equal(1, TicketActData.GetTicketLevel());
        Assert.True(Shown(root, MainActivityManager.TicketTips));
        // Level 1's free reward is 15 minutes of unlimited hearts: every such kind shares one icon.
        Assert.Equal("ItemType5", Child(root, MainActivityManager.TicketTipsIcon).GetComponent<Image>()!.Sprite?.Name);
    }

    [Fact]
    public void A_countdown_that_runs_out_over_monday_midnight_starts_the_new_week()
    {
        // Sunday 8 March 2026, 23:59:50 local (the test zone is UTC).
        Clock.Set(new DateTime(2026, 3, 8, 23, 59, 50, DateTimeKind.Utc));
        SetLevel(40);
        PyramidActData.CheckSeason();
        PyramidActData.SetCurSeq(3);
        var root = Buttons();
        var timer = Child(root, MainActivityManager.PyramidBtn).GetComponent<MainBtnLeftTime>()!;
        // 23:59:50 on Sunday leaves 10 seconds of the week.
        Assert.Equal(10, timer.leftSeconds);

        // The clock moves before the frames run, so when the countdown ends it reads a time
        // already in the new week.
        HeadlessHost.AdvanceClock(TimeSpan.FromSeconds(11));
        Host.StepSeconds(11f);
        Assert.Equal(0, PyramidActData.GetCurSeq());
        // Eleven seconds on from ten before midnight is one second into Monday: 604800 - 1 =
        // 604799 seconds remain. With that much left the timer's step is 3600.
        Assert.Equal(7 * 86400 - 1, timer.leftSeconds);
        Assert.Equal(3600, timer.tickStep);
    }

    [Fact]
    public void The_start_up_queue_opens_the_remove_ads_offer_first_and_skips_it_once_ads_are_gone()
    {
        SetLevel(40);
        var opened = new List<string>();
        Buttons();
        // The dialog reports that it opened nothing, so the queue does not wait for it to close
        // and ends up empty.
        Queue.AddDialog((int)MainActivityType.CollectAct, (out bool realOpen) =>
        {
            opened.Add("collect");
            realOpen = false;
        });
        Host.StepSeconds(0.4f);
        Assert.True(RemoveAdsView.IsOpen);
        Assert.Empty(opened);

        // Closing it opens the special offer; closing that the direct gift; then the home screen's own.
        RemoveAdsView.CloseView();
        // No host step lies between closing one view and checking the next: the close call itself
        // moves the queue on.
        Assert.NotNull(SpecialOfferView.instance);
        SpecialOfferView.CloseView();
        Assert.True(DirectGiftView.IsOpen);
        DirectGiftView.CloseView();
        Assert.Equal(["collect"], opened);
        Assert.Empty(Queue.dialogList);
    }

    [Fact]
    public void A_queue_whose_offers_have_nothing_to_show_runs_straight_through()
    {
        SetLevel(40);
        // Leaves each offer with nothing to sell: ads removed, the special offer taken up to its
        // last entry, and all three direct gifts bought. The seasons are checked before the
        // progress is written, and lastSeq is read after GetConfig.
        PlayerPrefs.SetInt("RemoveAllInAds", 1);
        SpecialOfferData.CheckSeason();
        SpecialOfferData.GetConfig();
        SpecialOfferData.SetHasGetSeq(SpecialOfferData.lastSeq);
        DirectGiftData.CheckSeason();
        for (var p = 1; p <= 3; p++)
        {
            DirectGiftData.SetBought(p);
        }

        var root = Buttons();
        Assert.False(Shown(root, MainActivityManager.NoAdsBtn));
        Assert.False(Shown(root, MainActivityManager.SpecialOfferBtn));
        Assert.False(Shown(root, MainActivityManager.DirectGiftBtn));
        var collect = false;
        // Sets both the test's flag and the out value, so this dialog counts as really opened. It
        // gets its turn within the same 0.4 seconds that opened the remove-ads offer in the test
        // above.
        Queue.AddDialog(3, (out bool realOpen) => realOpen = collect = true);
        Host.StepSeconds(0.4f);
        Assert.True(collect);
        Assert.False(RemoveAdsView.IsOpen);
    }
}
