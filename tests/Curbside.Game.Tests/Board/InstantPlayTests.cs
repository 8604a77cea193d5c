/*
 * Runs a small depth-first solver on copies of the board model and checks what it relies on:
 * cloning, the move list and the state hash. Solve returns the passenger ids to tap, or null if no
 * win lies within the depth. The winning list is then replayed on the starting model.
 */
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Board;

// The model driven the way a solver drives it: copies, instant steps, no events.
public class InstantPlayTests
{
    private static List<int>? Solve(BoardModel start, int maxDepth)
    {
        var seen = new HashSet<ulong>();
        var path = new List<int>();
        return Search(start, maxDepth, seen, path) ? path : null;
    }

    private static bool Search(BoardModel m, int depth, HashSet<ulong> seen, List<int> path)
    {
        if (m.IsWon)
        {
            return true;
        }

        // The depth test comes before the hash is added, so a position cut off by the limit is not
        // marked as seen.
        if (m.IsFailed || depth == 0 || !seen.Add(m.StateHash()))
        {
            return false;
        }

        var moves = new List<int>();
        m.CollectMoves(moves);
        foreach (int id in moves)
        {
            // Each move is played on a fresh clone, so m stays unchanged for the next id. A failed
            // branch takes its id off the path again, while a win leaves the path complete.
            BoardModel next = m.Clone();
            next.Tap(id);
            next.Settle();
            path.Add(id);
            if (Search(next, depth - 1, seen, path))
            {
                return true;
            }

            path.RemoveAt(path.Count - 1);
        }

        return false;
    }

    [Fact]
    public void Search_over_copies_finds_a_win_that_replays_on_the_original()
    {
        // Ten passengers behind each other and a blocked cell, four buses.
        BoardModel m = TestLevels.Build(
            [
                "2 1 2 1",
                "1 2 # 2",
                "2 1 . 1",
            ],
            "1:3", "2:3", "1:2", "2:2");
        m.RecordEvents = false;
        m.BuildPaths = false;
        m.Settle();

        // Ten passengers fill the 3 + 3 + 2 + 2 seats, so ten taps win and a depth of 14 is
        // enough.
        List<int>? moves = Solve(m, 14);

        Assert.NotNull(moves);
        m.RecordEvents = true;
        m.BuildPaths = true;
        foreach (int id in moves)
        {
            Assert.True(m.Tap(id).Accepted);
            m.Settle();
        }

        Assert.True(m.IsWon);
        Assert.Empty(m.Pending);
    }

    [Fact]
    public void Moves_are_exactly_the_taps_that_would_be_accepted()
    {
        BoardModel m = TestLevels.Build(["1 2k 3f", "4 . 5c", "6 # 7"], "1:3");
        m.Settle();
        var moves = new List<int>();

        m.CollectMoves(moves);

        // This relies on the declared order of TapOutcome: inserting a value around NoSeat changes
        // which taps count as moves.
        var expected = m.passengerExList.Where(id => m.CheckTap(id) >= TapOutcome.NoSeat).ToList();
        Assert.Equal(expected, moves);
        Assert.Equal([m.At(0, 0)], moves);
    }

    [Fact]
    public void Equal_positions_hash_alike_and_a_move_changes_the_hash()
    {
        BoardModel a = TestLevels.Build(["1 2", "1 2"], "1:3", "2:3");
        BoardModel b = a.Clone();
        Assert.Equal(a.StateHash(), b.StateHash());

        a.TapSettle(0, 0);
        // The hash differs after one tap and agrees once b makes the same tap, so it follows the
        // position and not the object.
        Assert.NotEqual(a.StateHash(), b.StateHash());
        b.TapSettle(0, 0);
        Assert.Equal(a.StateHash(), b.StateHash());
    }
}
