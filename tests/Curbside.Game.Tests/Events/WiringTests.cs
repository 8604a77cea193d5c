/*
 * Checks the event features through the static links that other screens call: EventLinks when a
 * level ends, HomeLinks on the home screen, DialogLinks for the remove-ads offer. The first test
 * records a win, then builds the home buttons, then plays the gain steps, because a win is stored
 * first and shown later. The second follows the callback that carries the game on after the offer.
 */
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Events;

/// <summary>What the level-end dialogs and the home screen reach through their links once the events registered.</summary>
public sealed class WiringTests : EventFixture
{
    [Fact]
    public void A_won_level_feeds_the_pass_and_the_pyramid_and_the_home_gain_step_plays_both()
    {
        SetLevel(69);
        PyramidActData.CheckSeason();
        EventLinks.AddTickets(1);
        EventLinks.PyramidLevelResult(true);
        Assert.Equal(1, TicketActData.pendingTickets);
        Assert.Equal(1, EventLinks.PyramidCurSeq());
        Assert.Equal(1, EventLinks.PyramidRiskSteps());

        SetLevel(70);
        var main = new GameObject("Main", GameObject.Find(ViewManager.CanvasName)!.Transform, ui: true);
        HomeLinks.BuildActivityButtons(main);
        Host.Step();
        Assert.NotNull(MainActivityManager.instance);
        // The win is already stored, but the label keeps the old 0 until PlayPyramidStep runs.
        Assert.Equal("0", TextOf(main, "ActivityBtns/LeftList/PyramidAct/PyramidLvl"));

        HomeLinks.PlayTicketGain();
        HomeLinks.PlayPyramidStep();
        Assert.Equal(0, TicketActData.pendingTickets);
        Assert.Equal(1, TicketActData.GetTicketLevelCount());
        Assert.False(PyramidActData.PlayMainAnim);
        // The label changes in the course of the step, so time has to pass before it reads 1.
        Host.StepSeconds(0.6f);
        Assert.Equal("1", TextOf(main, "ActivityBtns/LeftList/PyramidAct/PyramidLvl"));
    }

    [Fact]
    public void The_level_end_offer_runs_its_callback_and_without_a_template_goes_on_at_once()
    {
        var closed = 0;
        EventLinks.OpenRemoveAdsView(() => closed++);
        Assert.True(RemoveAdsView.IsOpen);
        RemoveAdsView.CloseView();
        Assert.Equal(1, closed);

        Resources.RegisterTemplate(RemoveAdsView.Path, static _ => throw new InvalidOperationException("broken template"));
        try
        {
            DialogLinks.OpenRemoveAdsView(() => closed++);
            Assert.Equal(2, closed);
        }
        finally
        {
            // The template registry is static, so the real templates go back even when an assert
            // fails; later tests would otherwise get the throwing one.
            Content.Views.Events.EventsContent.Register();
        }
    }
}
