/*
 * Plays small levels from tap to outcome: hearts, refused taps, a covering dialog, a win, full
 * seats and a bomb. Taps are sent to the spot where a passenger shows on screen, and host time is
 * then stepped so that walks, boardings and effects can run. The tests read the model for the
 * outcome, the scene objects for what the player sees and the Opened list for the dialogs asked
 * for. Many waits are tuned to fall before or after a timed effect, so changing a duration in the
 * game can move a check to the wrong side of it.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Level;

public sealed class LevelPlayTests
{
    [Fact]
    public void The_first_accepted_tap_takes_the_heart_once_and_a_retry_takes_it_again()
    {
        using var s = LevelScene.Open(0, ["1 2 1", "1 2 2"], "1:3", "2:3");

        // A passenger walled in by others refuses the tap and costs nothing.
        s.Tap(1, 1);
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.False(s.Logic.heartTaken);

        s.Tap(0, 0);
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        s.Tap(2, 0);
        s.Settle();
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.True(PlayerInfoCtrl.heartCounting);

        // The hearts go 5, 4, 4 and then 3: a retry clears heartTaken, and its first accepted tap
        // pays again.
        s.Logic.RestartLevel();
        s.Host.Step(2);
        Assert.False(s.Logic.heartTaken);
        s.Tap(0, 0);
        Assert.Equal(3, PlayerInfoCtrl.GetHeart());
        Assert.Empty(s.Host.Errors);
    }

    [Fact]
    public void A_refused_tap_shows_the_face_for_a_moment_and_the_passenger_stays()
    {
        using var s = LevelScene.Open(0, ["1 1 1", "2 2 2"], "2:3", "1:3");
        // The passenger at (1,1) has neighbours to the left, to the right and in front and stands
        // in the last row, so it has no way out.
        var boxed = s.PassengerAt(1, 1);

        s.Tap(1, 1);

        Assert.True(boxed.AngerPar!.ActiveSelf);
        Assert.True(boxed.angerRunning);
        s.Host.StepSeconds(0.7f);
        Assert.False(boxed.AngerPar.ActiveSelf);
        Assert.False(boxed.isMoving);
        Assert.Same(boxed, s.PassengerAt(1, 1));
    }

    [Fact]
    public void A_touch_on_an_open_dialog_never_reaches_the_passenger_under_it()
    {
        using var s = LevelScene.Open(0, ["1 2 1"], "1:3", "2:3");
        // The cover image is 1080 by 1920 and lies over the board, so a touch aimed at a passenger
        // meets the dialog first.
        Resources.RegisterTemplate("Test/Dialog", parent =>
        {
            var root = Ui.Canvas("Dialog", 0, parent);
            Ui.Image(root.Transform, "Cover", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1080, 1920), Color.Black);
            return root;
        });
        var dialog = ViewManager.OpenView("Test/Dialog");
        s.Host.Step();

        s.Tap(0, 0);
        Assert.False(s.PassengerAt(0, 0).isMoving);
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());

        // The same tap is repeated with the dialog gone; the heart it now costs shows that only
        // the dialog held it back.
        ViewManager.CloseView(dialog);
        s.Host.Step();
        s.Tap(0, 0);
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
    }

    [Fact]
    public void A_small_level_is_won_through_taps_and_the_banner_leads_to_the_finish_dialog()
    {
        using var s = LevelScene.Open(0, ["1 2 1", "2 1 2"], "1:2", "2:3", "1:1");
        PlayerInfoCtrl.failTimes = 3;
        // Kept from the start, because PassengerAt throws once the passenger has left its cell.
        var figure = s.PassengerAt(0, 0).GameObject;

        // The orange pair boards the first bus; the cyan ones wait for theirs.
        foreach (var (x, y) in new[] { (0, 0), (2, 0), (1, 0), (0, 1), (2, 1), (1, 1) })
        {
            s.Tap(x, y);
            s.Host.StepSeconds(0.3f);
        }

        Assert.True(s.StepUntilOver());
        Assert.True(s.Model.IsWon);
        Assert.False(figure.ActiveSelf);
        Assert.True(s.Logic.winObj!.ActiveSelf);
        Assert.Equal(0, PlayerInfoCtrl.failTimes);
        // The model is won before the dialog opens; the banner shows in between and is gone after
        // the next 1.6 seconds.
        Assert.DoesNotContain("FinishView", s.Opened);

        s.Host.StepSeconds(1.6f);
        Assert.False(s.Logic.winObj.ActiveSelf);
        Assert.Equal(["FinishView"], s.Opened);
        Assert.Empty(s.Logic.BusExList);
        Assert.Empty(s.Host.Errors);
    }

    [Fact]
    public void Five_wrong_passengers_fill_the_seats_and_open_the_continue_offer_once()
    {
        // The bus at the stop wants colour 1, which stands last in the row. The five passengers of
        // colour 2 before it take the five usable seats of level index 0, and nobody can board.
        using var s = LevelScene.Open(0, ["2 2 2 2 2 1"], "1:1", "2:3", "2:2");

        for (var x = 0; x < 5; x++)
        {
            s.Tap(x, 0);
            s.Host.Step(3);
        }

        s.Settle(2f);
        Assert.Equal(5, s.Logic.waitingPassengers.Count);
        Assert.Equal(["FailView"], s.Opened);
        Assert.True(s.Logic.FailHasOpened);

        // The heart of the attempt stays at stake while the offer is open.
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.True(s.Logic.heartTaken);

        // A continue adds seats and play goes on: the last orange passenger fills its bus, and the cyan
        // buses that follow take the seated passengers.
        Assert.True(s.Logic.UseExtraWaitItem());
        s.Logic.ClearFailState();
        // One batch adds three seats to the seven built with the level: 7 + 3 = 10.
        Assert.Equal(10, s.Logic.WaitPosLine.Count);
        Assert.Equal(3, s.Logic.WaitPosLine.Count(n => n.node!.isExtra && n.extra!.ActiveSelf));
        s.Tap(5, 0);
        // StepUntilOver also returns true on a loss, so the win is asserted separately.
        Assert.True(s.StepUntilOver());
        Assert.True(s.Model.IsWon);
        Assert.Empty(s.Logic.waitingPassengers);
        // The list still holds only FailView: no second offer came, and the check runs before the
        // win banner has made way for FinishView.
        Assert.Single(s.Opened);
    }

    [Fact]
    public void A_bomb_counts_down_with_each_departure_and_opens_the_bomb_continue_offer()
    {
        // The token 9b3 is a passenger of colour 9 with a bomb set to 3. It stands behind (0,0),
        // so it is blocked until that passenger leaves.
        using var s = LevelScene.Open(0, ["4 4 4 4", "9b3 4 . ."], "4:3", "4:2", "9:1");
        var bomb = s.PassengerAt(0, 1);
        Assert.True(bomb.bombSprite!.ActiveSelf);
        // The count is in view from the start, white; the fuse is grey and unlit while it does not run.
        var fuse = bomb.Transform.FindComponent<ShapeRenderer>("BombMark/Fuse")!;
        Assert.Equal((true, "3"), (bomb.bombStepSprite!.GameObject.ActiveSelf, bomb.bombStepSprite.Sprite!.Name));
        Assert.Equal(Color.White, bomb.bombStepSprite.Color);
        Assert.Equal((Content.Models.PassengerMarks.FuseUnlit, false), (fuse.Color, bomb.bombFlameEff!.ActiveSelf));

        // Its upper neighbour leaves: the fuse catches and burns; every later departure counts one down.
        s.Tap(0, 0);
        s.Settle(1f);
        Assert.Equal((true, "3"), (bomb.bombStepSprite.GameObject.ActiveSelf, bomb.bombStepSprite.Sprite!.Name));
        Assert.Equal(Color.White, bomb.bombStepSprite.Color);
        Assert.Equal((Content.Models.PassengerMarks.FuseLit, true), (fuse.Color, bomb.bombFlameEff.ActiveSelf));
        Assert.False(bomb.bombWarning!.ActiveSelf);
        // The first departure only lit the fuse and left 3 standing. The next three give 2, 1 and
        // the burst, and the warning shows from 2 on.
        s.Tap(1, 0);
        s.Settle(1f);
        Assert.Equal(("2", true), (bomb.bombStepSprite.Sprite!.Name, bomb.bombWarning.ActiveSelf));
        s.Tap(2, 0);
        s.Settle(1f);
        Assert.Equal("1", bomb.bombStepSprite.Sprite!.Name);
        s.Tap(3, 0);
        // Half a second falls after the burst starts and before the dialog opens, which the next
        // 0.6 seconds bring.
        s.Host.StepSeconds(0.5f);
        Assert.True(bomb.bombBurst!.ActiveSelf);
        Assert.Empty(s.Opened);

        s.Host.StepSeconds(0.6f);
        Assert.Equal(["BombFailView"], s.Opened);
        Assert.False(bomb.bombSprite.ActiveSelf);
    }

}
