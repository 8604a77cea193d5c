/*
 * Checks the waiting seats: when the line counts as full, when that is reported as a loss, and how
 * seated passengers board later buses. A tap that finds no matching bus reserves a seat at once,
 * while the loss is judged only when the passenger arrives there. `TapSettle` does both steps,
 * whereas `Tap` followed by `OnArrivedAtSeat` keeps them apart so that a test can look in between.
 * Buses are written as colour:capacity and come in the order given.
 */
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Board;

public class WaitLineTests
{
    /// <summary>
    /// Keeps the whole history of loss events, so a second report of the same loss shows up as an
    /// extra entry.
    /// </summary>
    private static BoardEvent[] Fails(BoardModel m) => m.Events.Where(e => e.Kind == BoardEventKind.LevelFailed).ToArray();

    // Sends the row-0 passenger at x = 0 to the bus without letting it arrive, then the ones at
    // 1 ... 5 to seats; when arrive is set they sit down one by one.
    private static List<int> FillLineWhileTheBusIsFull(BoardModel m, bool arrive)
    {
        // The tap fills a one-place bus but its passenger never arrives, so the bus stays at the
        // stop, full, while the seats are taken.
        m.Tap(m.At(0, 0));
        var sent = new List<int>();
        for (int x = 1; x < 6; x++)
        {
            int id = m.At(x, 0);
            Assert.Equal(TapOutcome.ToSeat, m.Tap(id).Outcome);
            sent.Add(id);
            if (arrive)
            {
                // The fifth call is the one that lets the model judge a full line, as the first
                // four leave a seat open.
                m.OnArrivedAtSeat(id);
            }
        }

        return sent;
    }

    [Fact]
    public void Fifth_seated_passenger_fills_the_line_and_its_arrival_opens_the_continue_once()
    {
        BoardModel m = TestLevels.Build(["1 1 1 1 1 1 1"], "0:3");
        for (int x = 0; x < 4; x++)
        {
            m.TapSettle(x, 0);
        }

        Assert.False(m.waitLineFull);
        int fifth = m.At(4, 0);
        Assert.Equal(TapOutcome.ToSeat, m.Tap(fifth).Outcome);
        // The seat is reserved by the tap itself, so the line is full while the passenger is still
        // walking and no loss is reported yet.
        Assert.True(m.waitLineFull);
        Assert.Empty(Fails(m));

        m.OnArrivedAtSeat(fifth);

        BoardEvent fail = Assert.Single(Fails(m));
        Assert.Equal(0, fail.Value); // not final: a continue can help
        Assert.Equal(1, m.failCount);

        // A further tap is a move, but the passenger stays and nothing more is reported.
        TapResult r = m.TapSettle(5, 0);
        Assert.Equal(TapOutcome.NoSeat, r.Outcome);
        Assert.True(r.Accepted);
        Assert.Single(Fails(m));
        Assert.True(m.GetNode(5, 0)!.PassengerCount == 1);
    }

    [Fact]
    public void Continue_with_extra_seats_lets_play_go_on()
    {
        BoardModel m = TestLevels.Build(["1 1 1 1 1 1 1"], "0:3");
        for (int x = 0; x < 5; x++)
        {
            m.TapSettle(x, 0);
        }

        Assert.True(m.IsFailed);
        // The extra seats go in before the fail state is cleared, so play resumes with room for
        // the sixth passenger.
        Assert.True(m.UseExtraWaitItem());
        m.ClearFailState();

        Assert.Equal(LevelStatus.Playing, m.Status);
        Assert.Equal(TapOutcome.ToSeat, m.TapSettle(5, 0).Outcome);
    }

    [Fact]
    public void Full_line_while_the_full_bus_is_leaving_is_no_loss_when_the_next_bus_takes_a_seated_colour()
    {
        // Seats hold colours 1, 2, 2, 2, 2. The colour-1 bus takes one and the colour-2 bus three,
        // so 5 - 1 - 3 = 1 stays seated when the colour-9 bus pulls in.
        BoardModel m = TestLevels.Build(["0 1 2 2 2 2"], "0:1", "1:1", "2:3", "9:1");
        FillLineWhileTheBusIsFull(m, true);

        Assert.True(m.waitLineFull);
        Assert.Empty(Fails(m));

        m.Settle();

        // The colour-1 bus took its passenger, then the colour-2 bus three more; the line is open again.
        Assert.False(m.waitLineFull);
        Assert.Empty(Fails(m));
        Assert.Single(m.waitingPassengers);
        Assert.Equal(9, m.CurrentBus!.color);
    }

    [Fact]
    public void Full_line_while_the_last_bus_is_full_waits_for_its_departure_and_the_win()
    {
        // No bus follows the full one, so its departure wins the level although five passengers
        // are still seated.
        BoardModel m = TestLevels.Build(["0 1 1 1 1 1"], "0:1");
        FillLineWhileTheBusIsFull(m, true);

        Assert.True(m.waitLineFull);
        Assert.Empty(Fails(m));

        m.Settle();

        Assert.True(m.IsWon);
        Assert.Empty(Fails(m));
    }

    [Fact]
    public void Full_line_when_the_next_bus_takes_no_seated_colour_is_a_loss()
    {
        BoardModel m = TestLevels.Build(["0 1 1 1 1 1"], "0:1", "2:3");
        FillLineWhileTheBusIsFull(m, true);

        // Reported without any `Settle`: the model looks ahead to the colour-2 bus while the full
        // one is still at the stop, and only colour 1 is seated. Value 0 means a continue is still
        // possible.
        Assert.Equal(0, Assert.Single(Fails(m)).Value);
    }

    [Fact]
    public void Full_line_with_both_extra_batches_in_place_is_final()
    {
        BoardModel m = TestLevels.Build(["1 1 1 1 1 1 1 1 1 1 1 1"], "0:3");
        m.UseExtraWaitItem();
        m.UseExtraWaitItem();
        // With both extra batches in place, eleven taps are enough to fill the line. The value is
        // now 1 instead of 0, because no further seats can be added.
        for (int x = 0; x < 11; x++)
        {
            m.TapSettle(x, 0);
        }

        Assert.Equal(1, Assert.Single(Fails(m)).Value);
    }

    [Fact]
    public void Seated_passengers_board_an_arriving_bus_in_seat_order_until_it_is_full()
    {
        BoardModel m = TestLevels.Build(["1 1 1 0"], "0:1", "1:2");
        int[] ids = [m.At(0, 0), m.At(1, 0), m.At(2, 0)];
        for (int x = 0; x < 3; x++)
        {
            m.TapSettle(x, 0);
        }

        // The colour-0 passenger fills and releases the first bus; the next one has two places for
        // three seated passengers of its colour.
        m.TapSettle(3, 0);

        Assert.True(m.IsWon);
        Assert.True(m.Passengers[ids[0]].boarded);
        Assert.True(m.Passengers[ids[1]].boarded);
        Assert.False(m.Passengers[ids[2]].boarded);
        Assert.Equal([ids[2]], m.waitingPassengers);
        // It sat third, at index 2, and must end at index 0 once the two before it have boarded.
        Assert.Equal(0, m.WaitPosLine.Single(s => s.waitingPassenger == ids[2]).waitIndex);
    }

    [Fact]
    public void A_seat_freed_by_a_return_is_not_counted_as_full()
    {
        // Five passengers are sent to seats while the bus at the stop is already full; the last
        // one is called back before anyone arrives, so the line has a free seat again.
        BoardModel m = TestLevels.Build(["0 1 1 1 1 1"], "0:1", "2:3");
        // Nobody has arrived yet, so the five seats are only reserved. With all five arriving,
        // this same level is a loss.
        List<int> sent = FillLineWhileTheBusIsFull(m, false);

        Assert.True(m.waitLineFull);
        Assert.True(m.UseReturnItem());
        for (int i = 0; i < 4; i++)
        {
            m.OnArrivedAtSeat(sent[i]);
        }

        Assert.Empty(Fails(m));
        Assert.False(m.waitLineFull);
    }

    [Fact]
    public void Only_seated_passengers_left_is_not_stuck()
    {
        // The board is empty and no bus matches the seated colour, yet seats remain, so the level
        // must go on.
        BoardModel m = TestLevels.Build(["1 1"], "0:3");

        m.TapSettle(0, 0);
        m.TapSettle(1, 0);

        Assert.Empty(Fails(m));
        Assert.Equal(LevelStatus.Playing, m.Status);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void One_seat_left_after_seating_is_told_at_every_level(int levelIndex)
    {
        BoardModel m = TestLevels.Build(levelIndex, ["1 1 1 1 1"], "9:3");
        // Three of the five seats are taken here, leaving two; the fourth tap leaves one and
        // triggers the single notice.
        for (int x = 0; x < 3; x++)
        {
            m.TapSettle(x, 0);
        }

        Assert.Equal(0, m.Count(BoardEventKind.OneSeatLeft));
        m.TapSettle(3, 0);

        Assert.Equal(1, m.Count(BoardEventKind.OneSeatLeft));
    }
}
