using Curbside.Game.Board;

namespace Curbside.Game.Tests.Board;

public class PathFindingTests
{
    private static (int, int)[] Cells(List<PathNode>? path) =>
        path == null ? [] : path.Select(n => (n.x, n.y)).ToArray();

    [Fact]
    public void Passenger_under_an_empty_exit_walks_straight_out()
    {
        BoardModel m = TestLevels.Build([". .", "1 ."], "9:3");

        Assert.Equal([(0, 1), (0, 0)], Cells(m.ChooseWayOut(m.GetNode(0, 1)!)));
    }

    [Theory]
    // Symmetric detour: both exits equally far, the smaller x wins.
    [InlineData(2, 0)]
    // The right exit is nearer and is taken.
    [InlineData(3, 4)]
    // The left exit is nearer.
    [InlineData(1, 0)]
    public void Shortest_way_out_wins_and_ties_go_to_the_smaller_x(int startX, int exitX)
    {
        BoardModel m = TestLevels.Build(
            [
                ". 1 1 1 .",
                ". # # # .",
                ". . . . .",
            ],
            "9:3");

        List<PathNode>? path = m.ChooseWayOut(m.GetNode(startX, 2)!);

        Assert.NotNull(path);
        Assert.Equal((exitX, 0), (path[^1].x, path[^1].y));
        Assert.Equal((startX, 2), (path[0].x, path[0].y));
    }

    [Fact]
    public void Search_expands_in_neighbour_order_and_keeps_the_earliest_node_on_a_tie()
    {
        // From (1, 2) to (0, 0) on an open 2 x 3 board three routes are equally short; the search
        // settles on going up the right column first.
        BoardModel m = TestLevels.Build([". .", ". .", ". 1"], "9:3");

        Assert.Equal([(1, 2), (1, 1), (1, 0), (0, 0)], Cells(m.FindPath(m.GetNode(1, 2)!, m.GetNode(0, 0)!)));
    }

    [Fact]
    public void Walls_are_passengers_blocked_cells_and_tunnels_but_not_the_start()
    {
        BoardModel m = TestLevels.Build(
            [
                ". # T^ .",
                "1 2 3 .",
            ],
            "9:3");

        // (0, 1) walks up; (1, 1) is boxed in by a blocked cell and two passengers; neither the
        // blocked cell nor the tunnel in row 0 is an exit.
        Assert.Equal([(0, 1), (0, 0)], Cells(m.ChooseWayOut(m.GetNode(0, 1)!)));
        Assert.Null(m.ChooseWayOut(m.GetNode(1, 1)!));
        Assert.Equal([0, 3], m.GetExitCells().Select(n => n.x));
    }

    [Fact]
    public void Row_zero_full_leaves_no_exit_until_a_row_zero_passenger_goes()
    {
        BoardModel m = TestLevels.Build(
            [
                "1 1",
                "2 .",
            ],
            "1:3");
        int below = m.At(0, 1);

        Assert.Empty(m.GetExitCells());
        Assert.Equal(TapOutcome.RefusedNoPath, m.Tap(below).Outcome);
        Assert.False(m.Passengers[below].IsActive);

        m.TapSettle(1, 0);

        Assert.True(m.Passengers[below].IsActive);
        TapResult r = m.Tap(below);
        Assert.Equal(TapOutcome.ToSeat, r.Outcome);
        Assert.Equal([(0, 1), (1, 1), (1, 0)], Cells(r.Path));
    }

    [Fact]
    public void Refused_tap_changes_nothing()
    {
        BoardModel m = TestLevels.Build(["1 1", "2 ."], "1:3");
        int below = m.At(0, 1);

        TapResult r = m.Tap(below);

        Assert.False(r.Accepted);
        Assert.True(r.Refused);
        Assert.Empty(m.waitingPassengers);
        Assert.Equal(below, m.GetNode(0, 1)!.PeekPassenger());
        Assert.Equal(3, m.CurrentBus!.freeSeats);
    }
}
