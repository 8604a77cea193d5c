/*
 * Checks which passengers a bus accepts, how its seats are counted, and how buses depart until the
 * level is won. The first tests work on a BusState alone, taken from a tiny board by the Bus
 * helper. The later ones run the whole model, either step by step through the arrival and
 * departure calls or in one go with TapSettle.
 */
using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Board;

public class BusTests
{
    private static BusState Bus(int capacity, int reserved)
    {
        // The bus text reads colour, capacity, reserved seats. The passenger on the board plays no
        // part in these tests.
        BoardModel m = TestLevels.Build(["3"], $"3:{capacity}:{reserved}");
        return m.CurrentBus!;
    }

    private static Passenger P(int color, bool reserved = false) => new() { color = color, isReserved = reserved };

    [Fact]
    public void Bus_keeps_seats_for_the_reserved_passengers_it_still_expects()
    {
        BusState b = Bus(3, 1);

        // Of three seats one is kept back, so two ordinary passengers use up the open ones and
        // only a reserved passenger still fits.
        b.ReserveSeat(P(3));
        b.ReserveSeat(P(3));

        Assert.False(b.CanTake(P(3)));
        Assert.True(b.CanTake(P(3, true)));
        Assert.True(b.ReserveSeat(P(3, true)));
        Assert.False(b.CanTake(P(3, true)));
        Assert.Equal(0, b.ReservedLeft);
    }

    /// <summary>
    /// An ordinary passenger needs a seat beyond the reserved ones: 3 - 2 leaves one, 2 - 2 leaves
    /// none. A reserved passenger needs a reserved seat, and in both cases the colour must match.
    /// </summary>
    [Theory]
    // colour, reserved passenger, bus capacity, bus reserved seats, expected
    [InlineData(3, false, 3, 0, true)]
    [InlineData(4, false, 3, 0, false)]
    [InlineData(-1, false, 3, 0, false)]
    [InlineData(3, true, 3, 0, false)]
    [InlineData(3, true, 3, 2, true)]
    [InlineData(3, false, 3, 2, true)]
    [InlineData(3, false, 2, 2, false)]
    [InlineData(3, false, 1, 1, false)]
    public void Acceptance_on_an_empty_bus(int color, bool reserved, int capacity, int reservedSeats, bool expected)
    {
        Assert.Equal(expected, Bus(capacity, reservedSeats).CanTake(P(color, reserved)));
    }

    [Fact]
    public void Reserved_seats_taken_first_leave_the_rest_to_anyone()
    {
        BusState b = Bus(3, 1);
        b.ReserveSeat(P(3, true));

        Assert.True(b.CanTake(P(3)));
        b.ReserveSeat(P(3));
        Assert.True(b.CanTake(P(3)));
        // One seat is still free, but the only reserved one is spent, so a second reserved
        // passenger is refused.
        Assert.False(b.CanTake(P(3, true)));
    }

    [Fact]
    public void Bus_fills_when_the_last_promised_passenger_arrives_then_leaves_and_the_queue_moves_up()
    {
        BoardModel m = TestLevels.Build(["1 1 2"], "1:2", "2:1");
        int a = m.At(0, 0);
        int b = m.At(1, 0);

        m.Tap(a);
        m.Tap(b);
        // The two counters move at different times: freeSeats drops at the tap, seatsToFill only
        // on arrival.
        Assert.Equal(0, m.CurrentBus!.freeSeats);
        Assert.Equal(2, m.CurrentBus.seatsToFill);
        Assert.True(m.curBusDataFullTime > 0);

        m.OnArrivedAtBus(a);
        Assert.Equal(BusPhase.Waiting, m.CurrentBus.phase);
        m.ClearEvents();
        m.OnArrivedAtBus(b);

        // A bus of capacity 2 shows its passengers on model seats 1 and 2.
        Assert.Equal(2, m.Events.Single(e => e.Kind == BoardEventKind.PassengerBoarded).Value);
        Assert.Equal(BusPhase.Full, m.CurrentBus.phase);
        // Departure takes two calls. The leaving bus stays current after the first, and only the
        // second brings up the next bus and resets the full time to -1.
        Assert.True(m.StartBusDeparture());
        Assert.Equal(0, m.CurrentBus.Id);
        Assert.True(m.OnBusDeparted());
        Assert.Equal(1, m.CurrentBus.Id);
        Assert.Equal(-1, m.curBusDataFullTime);
        Assert.Equal(LevelStatus.Playing, m.Status);

        m.TapSettle(2, 0);

        Assert.Equal(LevelStatus.Won, m.Status);
        Assert.Empty(m.BusExList);
        Assert.Equal(1, m.Count(BoardEventKind.LevelWon));
    }

    [Fact]
    public void Seat_slots_run_left_to_right_from_three_minus_capacity()
    {
        BusState b = Bus(3, 0);
        // The first slot is 3 minus capacity, and each passenger takes the next: capacity 3 gives
        // 0, 1, 2 and capacity 1 gives 2.
        Assert.Equal([0, 1, 2], new[] { b.SeatPassenger(), b.SeatPassenger(), b.SeatPassenger() });
        BusState one = Bus(1, 0);
        Assert.Equal(2, one.SeatPassenger());
    }

    [Fact]
    public void Level_is_won_when_the_last_bus_leaves_even_with_passengers_left()
    {
        BoardModel m = TestLevels.Build(["1 2 2"], "1:1");

        // Filling the single seat sends off the last bus, which wins the level although two
        // passengers remain. Later taps are ignored.
        m.TapSettle(0, 0);

        Assert.True(m.IsWon);
        Assert.Equal(2, m.passengerExList.Count);
        Assert.Equal(TapOutcome.Ignored, m.Tap(m.At(1, 0)).Outcome);
    }

    [Fact]
    public void Cup_buses_count_when_they_drive_off()
    {
        // The last argument lists cup buses by index from zero, so 1 means the second bus.
        BoardModel m = BoardModel.Build(TestLevels.Make(["1 2"], "1:1", "2:1"), 20, [1]);

        int Cups() => m.Events.Count(e => e.Kind == BoardEventKind.BusDeparting && e.Flag);
        m.TapSettle(0, 0);
        Assert.Equal(0, Cups());
        m.TapSettle(1, 0);
        Assert.Equal(1, Cups());
    }
}
