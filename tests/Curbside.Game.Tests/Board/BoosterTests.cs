/*
 * Covers the three board items: returning a waiting passenger, opening extra waiting places, and
 * sending a passenger directly to the bus. Boards are written as rows of text and buses as colour
 * and capacity. Tap alone leaves a passenger walking, while TapSettle also finishes the pending
 * steps, and several tests depend on which of the two is used.
 */
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Board;

public class BoosterTests
{
    [Fact]
    public void Return_with_an_empty_line_does_nothing()
    {
        BoardModel m = TestLevels.Build(["1 2"], "1:3");

        Assert.False(m.UseReturnItem());
        Assert.Empty(m.Pending);
    }

    [Fact]
    public void Two_returns_send_back_the_last_two_seated_passengers_last_first()
    {
        // The only bus has colour 9, which nobody here matches, so all tapped passengers go to the
        // waiting line.
        BoardModel m = TestLevels.Build(["1 1 1", "2 . ."], "9:3");
        int a = m.At(0, 0);
        int b = m.At(1, 0);
        int c = m.At(2, 0);
        m.TapSettle(0, 0);
        m.TapSettle(1, 0);
        m.TapSettle(2, 0);
        // Dropping the events of the taps leaves only those of the two returns.
        m.ClearEvents();

        Assert.True(m.UseReturnItem());
        Assert.True(m.UseReturnItem());

        Assert.Equal([c, b], m.Events.Where(e => e.Kind == BoardEventKind.PassengerReturning).Select(e => e.Passenger));
        Assert.Equal([a], m.waitingPassengers);
        // The passenger counts as being in its cell before Settle runs, although it is still
        // walking back.
        Assert.Equal(c, m.GetNode(2, 0)!.PeekPassenger());
        m.Settle();
        Assert.Equal(TapOutcome.ToSeat, m.Tap(b).Outcome);
    }

    [Fact]
    public void Returning_passenger_fills_its_cell_at_once_and_everyone_is_re_evaluated_on_arrival()
    {
        BoardModel m = TestLevels.Build(["1", "2"], "9:3");
        int below = m.At(0, 1);
        m.TapSettle(0, 0);
        Assert.True(m.Passengers[below].IsActive);

        m.UseReturnItem();
        // The cell above is occupied again at once, so the path is closed, but IsActive is only
        // recomputed when the return arrives. Tap therefore cannot rely on IsActive alone.
        Assert.Equal(TapOutcome.RefusedNoPath, m.Tap(below).Outcome);
        Assert.True(m.Passengers[below].IsActive);

        m.Settle();

        Assert.False(m.Passengers[below].IsActive);
        Assert.Equal(-1, m.lastVacatedCell);
    }

    [Fact]
    public void Return_of_a_passenger_still_walking_to_its_seat_cancels_its_arrival()
    {
        BoardModel m = TestLevels.Build(["1 1"], "9:3");
        int a = m.At(0, 0);
        // Without Settle the passenger is still on its way, so the return interrupts the walk.
        m.Tap(a);

        Assert.True(m.UseReturnItem());
        // The view may still report the cancelled arrival. The model answers false and changes
        // nothing, and only the arrival back completes the return.
        Assert.False(m.OnArrivedAtSeat(a));
        Assert.True(m.OnArrivedBack(a));
        Assert.True(m.Passengers[a].colliderOn);
        Assert.True(m.WaitPosLine.All(s => s.waitingPassenger < 0));
    }

    [Fact]
    public void Extra_wait_on_a_full_line_opens_seats()
    {
        BoardModel m = TestLevels.Build(["1 1 1 1 1 1"], "9:3");
        for (int x = 0; x < 5; x++)
        {
            // Seats are claimed at the tap, so five passengers fill the five places while still
            // walking.
            m.Tap(m.At(x, 0));
        }

        Assert.True(m.waitLineFull);
        Assert.True(m.UseExtraWaitItem());
        Assert.False(m.waitLineFull);
        Assert.Equal(10, m.WaitPosLine.Count);
    }

    [Fact]
    public void DirBoard_sends_the_first_allowed_passenger_straight_to_the_bus_without_a_path()
    {
        BoardModel m = TestLevels.Build(
            [
                "1 2 2",
                "3 # 2",
            ],
            "3:3");
        // The passenger is shut in by an occupied cell above and a blocked one beside it, so an
        // ordinary tap would find no path.
        int boxed = m.At(0, 1);
        Assert.False(m.Passengers[boxed].IsActive);

        Assert.True(m.UseDirBoardItem());

        Assert.Equal(PassengerMotion.ToBus, m.Passengers[boxed].motion);
        Assert.Equal(0, m.GetNode(0, 1)!.PassengerCount);
        // The seat is taken off the count when the passenger sets out, not on arrival: 3 becomes
        // 2.
        Assert.Equal(2, m.CurrentBus!.freeSeats);
        Assert.Equal(m.GetNode(0, 1)!.index, m.lastVacatedCell);
    }

    [Theory]
    // Bus full (its one seat promised).
    [InlineData(new[] { "3 3" }, new[] { "3:1", "3:3" }, true)]
    // No passenger of the bus's colour.
    [InlineData(new[] { "1 2" }, new[] { "3:3" }, false)]
    // Only blocked ones: closed curtain, ice, chain with links left outside row 0, hidden and inactive.
    [InlineData(new[] { "3k", "." }, new[] { "3:3" }, false)]
    [InlineData(new[] { "3f" }, new[] { "3:3" }, false)]
    [InlineData(new[] { "1 1", "3c #" }, new[] { "3:3" }, false)]
    [InlineData(new[] { "1", "3s" }, new[] { "3:3" }, false)]
    // Reserved passenger and a bus without reserved seats.
    [InlineData(new[] { "3r" }, new[] { "3:3" }, false)]
    public void DirBoard_fails_when_no_passenger_may_go(string[] rows, string[] buses, bool fillFirst)
    {
        BoardModel m = TestLevels.Build(rows, buses);
        if (fillFirst)
        {
            // The tap is not settled, so the full bus is still at the stop and the next one, which
            // has room, cannot help.
            m.Tap(m.At(0, 0));
        }

        m.ClearEvents();

        // A refused item must leave no event behind, so the view has nothing to play.
        Assert.False(m.UseDirBoardItem());
        Assert.Empty(m.Events);
    }

    [Fact]
    public void DirBoard_takes_an_open_curtain_but_not_a_removed_one()
    {
        BoardModel open = TestLevels.Build(["3o"], "3:3");
        Assert.True(open.UseDirBoardItem());

        // The only passenger is stuck behind its curtain; the stuck check removes it.
        BoardModel removed = TestLevels.Build(["1 3o"], "3:3");
        removed.TapSettle(0, 0);
        // Curtain value 0 marks a removed curtain. The item refuses such a passenger, yet the
        // ordinary tap below accepts it.
        Assert.Equal(0, removed.P(1, 0).curtain);
        Assert.False(removed.UseDirBoardItem());
        Assert.True(removed.Tap(removed.At(1, 0)).Accepted);
    }
}
