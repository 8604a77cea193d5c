/*
 * Checks the passengers with special rules: curtain, ice, bomb, chain and hidden colour. Most
 * tests build a tiny level, let plain passengers depart and watch the special one's
 * PassengerState, because departures drive these rules. TapSettle lets motions finish before the
 * next step, while a bare Tap leaves them pending, and the bomb and return tests depend on that
 * difference. Failures and forced releases are read from the model's Events.
 */
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Board;

public class SpecialPassengerTests
{
    [Theory]
    [InlineData("2k", new[] { 1, 2, 1, 2 })]
    [InlineData("2o", new[] { 2, 1, 2, 1 })]
    public void Curtain_changes_state_with_each_departure_but_not_at_the_build(string cell, int[] states)
    {
        BoardModel m = TestLevels.Build([$"{cell} 1 1 1 1"], "1:3", "1:3");
        PassengerState k = m.P(0, 0);

        // Read before any tap, so the first value shows that the build itself does not flip the
        // curtain. State 1 is closed and 2 is open, and three departures take 2k through 1, 2, 1,
        // 2.
        var seen = new List<int> { k.curtain };
        for (int x = 1; x < 4; x++)
        {
            m.TapSettle(x, 0);
            seen.Add(k.curtain);
        }

        Assert.Equal(states, seen);
    }

    [Fact]
    public void Closed_curtain_refuses_the_tap_and_open_one_allows_it()
    {
        BoardModel m = TestLevels.Build(["2k 1"], "2:3", "1:3");
        int k = m.At(0, 0);

        Assert.Equal(TapOutcome.RefusedCurtain, m.Tap(k).Outcome);
        // The refused tap above was no departure, so this one is the first and opens the curtain.
        m.TapSettle(1, 0);
        Assert.Equal(2, m.Passengers[k].curtain);
        Assert.Equal(TapOutcome.ToBus, m.Tap(k).Outcome);
        // An accepted tap removes the curtain altogether: 0 means none.
        Assert.Equal(0, m.Passengers[k].curtain);
    }

    [Fact]
    public void Ice_melts_one_stage_per_departure_and_the_tap_works_after_the_fourth()
    {
        BoardModel m = TestLevels.Build(["2f 1 1 1 1"], "1:3", "1:3");
        int f = m.At(0, 0);
        PassengerState ps = m.Passengers[f];

        var shown = new List<int> { ps.iceShown };
        for (int x = 1; x <= 4; x++)
        {
            // Tried before each of the four departures, so the ice is shown to hold right up to
            // the last one.
            Assert.Equal(TapOutcome.RefusedIce, m.Tap(f).Outcome);
            m.TapSettle(x, 0);
            shown.Add(ps.iceShown);
        }

        Assert.Equal([0, 1, 2, 3, -1], shown);
        // The stage starts at 1 and gains one per departure, so four give 5. The shown value runs
        // one behind it, then drops to -1 when the ice is gone.
        Assert.Equal(5, ps.iceStage);
        Assert.False(ps.IceOn);
        Assert.True(m.Tap(f).Accepted);
    }

    [Fact]
    public void Inactive_frozen_passenger_keeps_its_ice_until_it_has_a_way_out()
    {
        BoardModel m = TestLevels.Build(["1 1 1", "2f . #"], "1:3", "1:3");
        PassengerState ps = m.P(0, 1);
        Assert.Equal((false, 0, 0), (ps.IsActive, ps.iceStage, ps.iceShown));

        // This opens the route (0, 1), (1, 1), (1, 0). The departure that activates the passenger
        // only brings the stage from 0 to 1; the shown ice first changes at the next departure.
        m.TapSettle(1, 0);
        Assert.Equal((true, 1, 0), (ps.IsActive, ps.iceStage, ps.iceShown));
        m.TapSettle(2, 0);
        Assert.Equal((2, 1), (ps.iceStage, ps.iceShown));
    }

    [Fact]
    public void Bomb_counts_three_two_one_and_goes_off_at_the_third_departure_after_lighting()
    {
        // The colour-1 passengers all end on seats, and level index 100 unlocks seven of them, so
        // five taps do not fill the line.
        BoardModel m = TestLevels.Build(
            100,
            [
                "1 1 1 1 1",
                "2 2b3 # # #",
            ],
            "9:3");
        PassengerState bomb = m.P(1, 1);
        Assert.Equal(3, bomb.bombLeft);

        // A departure that is not a neighbour lights nothing.
        m.TapSettle(0, 0);
        Assert.False(bomb.bombLit);

        var counts = new List<int>();
        // The tap at x 1 vacates the cell above the bomb and lights it without counting, so the
        // first value is still 3. The next three departures count 2, 1, 0, and the settling after
        // the last turns 0 into -1.
        for (int x = 1; x <= 4; x++)
        {
            m.TapSettle(x, 0);
            counts.Add(bomb.bombLeft);
        }

        // The last tap counted it to 0; the explosion followed once motions settled.
        Assert.Equal([3, 2, 1, -1], counts);
        BoardEvent fail = Assert.Single(m.Events, e => e.Kind == BoardEventKind.LevelFailed);
        Assert.True(fail.Flag);
        Assert.Equal(1, fail.Value);
        Assert.Single(m.Events, e => e.Kind == BoardEventKind.BombExploding);
    }

    [Fact]
    public void Bomb_explodes_once_even_if_more_departures_come_before_it_goes_off()
    {
        BoardModel m = TestLevels.Build(100, ["1 1 1 1 1 1", "2 2b1 # # # #"], "9:3");
        PassengerState bomb = m.P(1, 1);
        m.TapSettle(1, 0);

        // Bare taps keep the motions pending, so the count reaches 0 while the explosion still
        // waits. Settling here would set it off before the two further departures.
        m.Tap(m.At(2, 0));
        Assert.Equal(0, bomb.bombLeft);
        m.Tap(m.At(3, 0));
        m.Tap(m.At(4, 0));
        m.Settle();

        Assert.Single(m.Events, e => e.Kind == BoardEventKind.LevelFailed);
        Assert.Equal(1, m.failCount);
    }

    [Fact]
    public void Bomb_with_no_occupied_neighbour_at_the_start_is_no_bomb()
    {
        BoardModel m = TestLevels.Build([". .", ". 2b3"], "9:3");

        // Both open cells beside it are empty, so no neighbour's departure could light it. The
        // value is the same -1 that an exploded bomb has.
        Assert.Equal(-1, m.P(1, 1).bombLeft);
    }

    [Fact]
    public void Return_does_not_count_a_bomb_down_while_walking_back_or_on_arrival()
    {
        BoardModel m = TestLevels.Build(100, ["1 1 1 1 1", "2 2b3 # # #"], "9:3");
        PassengerState bomb = m.P(1, 1);
        m.TapSettle(1, 0);
        // The id is taken before the tap, because afterwards the cell no longer holds the
        // passenger.
        int back = m.At(2, 0);
        m.TapSettle(2, 0);
        Assert.Equal(2, bomb.bombLeft);

        Assert.True(m.UseReturnItem());
        // Settling is put off so that this tap falls during the walk back; OnArrivedBack then ends
        // the walk by hand.
        m.Tap(m.At(3, 0));
        Assert.Equal(2, bomb.bombLeft);
        Assert.True(m.OnArrivedBack(back));
        Assert.Equal(2, bomb.bombLeft);
        Assert.False(m.useReturnItemState);

        m.Settle();
        // With the return over, departures count again: 2 becomes 1.
        m.TapSettle(4, 0);
        Assert.Equal(1, bomb.bombLeft);
    }

    [Fact]
    public void Chain_opens_with_two_vacated_free_neighbours_and_a_tunnel_refill_holds_a_link()
    {
        // Chained passenger at (1, 1): its left neighbour is fed by a tunnel holding two passengers,
        // its upper neighbour is an ordinary cell.
        BoardModel m = TestLevels.Build(
            100,
            [
                ". 1 .",
                ". 2c #",
                "T^1,1 # #",
            ],
            "9:3");
        int chained = m.At(1, 1);
        PassengerState c = m.Passengers[chained];
        // One link each for the upper and left neighbours. The tunnel has already released its
        // first passenger into (0, 1), leaving one inside.
        Assert.Equal(2, m.ChainLinks(c));
        Assert.Equal(TapOutcome.RefusedChain, m.Tap(chained).Outcome);

        m.TapSettle(1, 0);
        Assert.Equal(1, m.ChainLinks(c));

        // The left cell empties, but the tunnel refills it at once: still one link.
        m.TapSettle(0, 1);
        Assert.Equal(1, m.ChainLinks(c));

        // The tunnel is now empty, so this passenger's departure leaves the cell vacant and frees
        // the last link. The id is kept to check who comes back.
        int last = m.At(0, 1);
        m.TapSettle(0, 1);
        Assert.Equal(0, m.ChainLinks(c));
        Assert.Equal(0, c.chainLeft);
        Assert.True(c.IsActive);

        // Bringing the passenger back refills the left cell: the chain holds again.
        Assert.True(m.UseReturnItem());
        m.Settle();
        Assert.Equal(last, m.GetNode(0, 1)!.PeekPassenger());
        Assert.Equal(1, m.ChainLinks(c));
        Assert.Equal(TapOutcome.RefusedChain, m.Tap(chained).Outcome);
    }

    [Fact]
    public void Chained_passenger_in_row_zero_may_leave_and_is_not_counted_as_stuck()
    {
        BoardModel m = TestLevels.Build(["2c 1", "# #"], "1:3", "2:1");
        int chained = m.At(0, 0);
        // Two links, though only the right neighbour can ever vacate, as the cell below is
        // blocked. The chain cannot open here, so the accepted tap shows that row 0 lets the
        // passenger go regardless.
        Assert.Equal(2, m.ChainLinks(m.Passengers[chained]));

        m.TapSettle(1, 0);
        Assert.Equal(LevelStatus.Playing, m.Status);
        Assert.True(m.Tap(chained).Accepted);
    }

    [Fact]
    public void Board_of_chained_passengers_with_links_left_fails_at_once_without_a_continue()
    {
        BoardModel m = TestLevels.Build(["1 #", "2c #"], "9:3");

        // This was the only neighbour that could leave, so one of the two links remains for good.
        // Unlike the case above, the passenger is in row 1, where the chain does hold it.
        m.TapSettle(0, 0);

        BoardEvent fail = Assert.Single(m.Events, e => e.Kind == BoardEventKind.LevelFailed);
        Assert.Equal(1, fail.Value);
    }

    [Theory]
    // Frozen first in the list, curtain second: the curtain goes.
    [InlineData("1 2f 2o", 2, 1)]
    // Curtain first: the curtain still goes.
    [InlineData("1 2o 2f", 1, 1)]
    // Two curtains: the later one in list order goes.
    [InlineData("1 2o 2o", 2, 1)]
    public void Stuck_board_loses_a_curtain_before_any_ice(string row, int freedX, int kind)
    {
        BoardModel m = TestLevels.Build([row], "9:3");
        int freed = m.At(freedX, 0);

        // This departure also closes the open curtains, 2 to 1, so nobody left on the board can be
        // tapped. That is what makes the board stuck and triggers the release.
        m.TapSettle(0, 0);

        BoardEvent e = Assert.Single(m.Events, e => e.Kind == BoardEventKind.Unstuck);
        Assert.Equal((freed, kind), (e.Passenger, e.Value));
        Assert.Equal(0, m.Passengers[freed].curtain);
        Assert.DoesNotContain(m.Events, e => e.Kind == BoardEventKind.LevelFailed);
        Assert.True(m.Tap(freed).Accepted);
    }

    [Fact]
    public void Stuck_board_with_only_ice_melts_the_first_iced_passenger()
    {
        BoardModel m = TestLevels.Build(["1 2f 2f"], "9:3");
        PassengerState first = m.P(1, 0);
        PassengerState second = m.P(2, 0);

        m.TapSettle(0, 0);

        Assert.False(first.IceOn);
        // A forced melt ends at stage 6, whereas melting by departures ends at 5; IceOn is false
        // for both. Ice is taken from the first passenger in the list, unlike curtains, where the
        // later one goes.
        Assert.Equal(6, first.iceStage);
        Assert.True(second.IceOn);
    }

    [Fact]
    public void Hidden_colour_shows_at_the_first_activation_and_stays_shown()
    {
        BoardModel m = TestLevels.Build(["1 1", "2s ."], "9:3");
        PassengerState s = m.P(0, 1);
        Assert.True(s.isSecret);

        m.TapSettle(1, 0);
        Assert.False(s.isSecret);
        // Only the running state is revealed. The level's record keeps its flag, which matters
        // because copies of a board share those records.
        Assert.True(m.Passengers[s.Id].passenger.isSecret);

        // Calling the passenger back resets everyone; (0, 1) has no way out again but keeps its colour.
        m.UseReturnItem();
        m.Settle();
        Assert.False(s.IsActive);
        Assert.False(s.isSecret);
    }
}
