/*
 * Plays won levels from index 70 and checks that their ticket and pyramid gains are applied after
 * the return to the home screen. WinAndGoHome makes one full round trip, and the test then reads
 * the static TicketActData and PyramidActData. A second test covers the pending ticket counter
 * alone.
 */
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Flows;

/// <summary>What a won level earns in the ticket pass and the pyramid reaches them on the home screen.</summary>
public sealed class PostLevelGainTests : IDisposable
{
    private readonly FlowGame game = new(catalogueLength: 80);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Expects the home screen to be open and leaves it open again, so calls can follow one
    /// another. The interstitial is optional: if none appears within 3 s the wait simply ends. The
    /// closing 3 s let the gains play out, and the dialogs are dismissed so that they do not cover
    /// the next start.
    /// </summary>
    private void WinAndGoHome()
    {
        game.StartFromHome();
        game.WinLevel();
        game.Tap("Canvas/FinishView/ContinueBtn");
        if (game.Host.StepUntil(() => AdStage.Current?.Showing != null, 3))
        {
            game.CloseAd();
        }

        Assert.True(game.Host.StepUntil(() => StartView.instance != null && MainActivityManager.instance != null, 8), "the home screen did not open");
        game.Host.StepSeconds(3);
        game.DismissStartUpDialogs();
    }

    [Fact]
    public void Each_won_level_adds_its_ticket_and_pyramid_step_once_the_home_screen_is_up()
    {
        game.Launch(70, coins: 0);
        var seq = PyramidActData.GetCurSeq();

        // The pass's first level wants two tickets: the second win completes it.
        (int Level, int Count)[] pass = [(0, 1), (1, 0)];
        // Each win brings one ticket: after the first the pass stands at level 0 with 1, after the
        // second at level 1 with 0. The pyramid is measured from the step read before the loop.
        for (var win = 1; win <= 2; win++)
        {
            WinAndGoHome();

            Assert.Equal(pass[win - 1], (TicketActData.GetTicketLevel(), TicketActData.GetTicketLevelCount()));
            Assert.Equal(0, TicketActData.pendingTickets);
            Assert.Equal(seq + win, PyramidActData.GetCurSeq());
            Assert.False(PyramidActData.PlayMainAnim, "the pyramid step was left unplayed");
        }
    }

    [Fact]
    public void Tickets_earned_before_they_are_applied_add_up()
    {
        game.Launch(70, coins: 0);
        // No frame is stepped between the two calls and the check, so nothing can apply the
        // tickets in between. Overwriting instead of adding would give 3.
        TicketActData.AddPending(2);
        TicketActData.AddPending(3);

        Assert.Equal(5, TicketActData.pendingTickets);
    }
}
