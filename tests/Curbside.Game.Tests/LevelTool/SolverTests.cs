using CsCheck;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Tests.Board;
using Curbside.Game.Tests.Fuzz;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Tests.LevelTool;

public class SolverTests
{
    /// <summary>Plays taps on a fresh model, letting every motion finish after each.</summary>
    internal static BoardModel Replay(LevelCfg level, int levelIndex, IEnumerable<Move> taps)
    {
        BoardModel m = BoardModel.Build(level, levelIndex);
        m.Settle();
        foreach (Move t in taps)
        {
            Assert.False(m.IsWon || m.IsFailed, "the sequence goes on after the game ended");
            TapResult r = m.Apply(t);
            Assert.True(r.Outcome is TapOutcome.ToBus or TapOutcome.ToSeat, $"tap {t} was {r.Outcome}");
            m.Settle();
        }

        return m;
    }

    public static TheoryData<string, string[], string[]> Winnable => new()
    {
        { "straight", ["0 0 0"], ["0:3"] },
        { "seat first", ["1 0 0", "0 . ."], ["0:3", "1:1"] },
        { "dig out the back", ["1 1 1", "1 0 1", "1 1 1"], ["0:1", "1:3", "1:3", "1:1"] },
        { "tunnel", [". 0", "T^0,1,0 #"], ["0:3", "1:1"] },
        { "reserved seats", ["0r 0 0", "0 0r 0"], ["0:3:1", "0:3:1"] },
        { "chain", [". 0 .", "0 0c 0"], ["0:3", "0:1"] },
        { "curtain", ["0k 0 0"], ["0:3"] },
        { "ice", ["0f 0 0 0 0"], ["0:2", "0:3"] },
        { "bomb", ["0 0 0", "1 1b5 1"], ["0:3", "1:3"] },
    };

    [Theory]
    [MemberData(nameof(Winnable))]
    public void Found_sequences_win_when_replayed(string name, string[] rows, string[] buses)
    {
        LevelCfg level = TestLevels.Make(rows, buses);
        SolveResult r = new Solver().Solve(level, 0);
        Assert.True(r.Solvable == true, name);
        Assert.True(Replay(level, 0, r.Taps).IsWon, name);
    }

    [Fact]
    public void A_colour_buried_deeper_than_the_seats_reach_is_proved_unwinnable()
    {
        // Six orange passengers stand between the green one and the stop; five seats hold only five of them.
        LevelCfg level = TestLevels.Make(["1", "1", "1", "1", "1", "1", "0"], "0:1", "1:3", "1:3");
        SolveResult r = new Solver().Solve(level, 0);
        Assert.Equal(false, r.Solvable);
        Assert.Empty(r.Taps);

        // Two more seats open from level index 100: then it can be won.
        Assert.Equal(true, new Solver().Solve(level, 100).Solvable);
    }

    [Fact]
    public void A_search_that_reaches_its_bound_says_it_does_not_know()
    {
        LevelCfg level = TestLevels.Make(["1 0 1 0", "0 1 0 1", "1 0 1 0"], "0:3", "1:3", "0:3", "1:3");
        SolveResult r = new Solver(new SolveOptions { FocusedNodeLimit = 2, NodeLimit = 3 }).Solve(level, 0);
        Assert.Null(r.Solvable);
        Assert.Equal(3, r.Nodes);
    }

    [Fact]
    public void A_search_out_of_time_or_cancelled_stops_undecided_however_many_nodes_it_may_expand()
    {
        // A full 10 x 10 board of ten colours in a shuffled queue: the full search runs for minutes.
        var rng = new Random(5);
        int[] colours = Enumerable.Range(0, 100).Select(i => i % 10).OrderBy(_ => rng.Next()).ToArray();
        string[] rows = Enumerable.Range(0, 10).Select(y => string.Join(' ', colours.Skip(y * 10).Take(10))).ToArray();
        string[] buses = Enumerable.Range(0, 34).Select(i => (i * 7 % 10) + ":3").ToArray();
        LevelCfg level = TestLevels.Make(rows, buses);

        SolveResult r = new Solver(new SolveOptions { TimeLimit = TimeSpan.Zero }).Solve(level, 0);

        Assert.Null(r.Solvable);
        Assert.Equal(0, r.Nodes);
        // The hint's search is stopped by a tap through the same flag.
        using var tapped = new CancellationTokenSource();
        tapped.Cancel();
        SolveResult stopped = new Solver(SolveOptions.NodesOnly).Solve(BoardModel.BuildForSearch(level, 0), tapped.Token);
        Assert.Null(stopped.Solvable);
        Assert.Equal(0, stopped.Nodes);
    }

    [Fact]
    public void Small_boards_are_always_decided_and_agree_with_plain_enumeration()
    {
        // Random small boards: the search with its shortcuts must reach the same verdict as trying
        // every order of taps one by one. Half are deep columns that need many seats, half tiny
        // boards with walls, tunnels and every passenger mark.
        int decidedFalse = 0;
        int decidedTrue = 0;
        Gen.Int.Sample(
            seed =>
            {
                var rng = new Random(seed);
                LevelCfg level = rng.Next(2) == 0 ? RandomSmallLevel(rng) : RandomLevels.Sound(rng, 3);
                SolveResult r = new Solver().Solve(level, 0);
                Assert.NotNull(r.Solvable);
                bool brute = Enumerate(BoardModel.Build(level, 0));
                Assert.Equal(brute, r.Solvable);
                if (r.Solvable == true)
                {
                    Assert.True(Replay(level, 0, r.Taps).IsWon);
                    decidedTrue++;
                }
                else
                {
                    decidedFalse++;
                }
            },
            iter: FuzzInputs.Iterations / 10,
            threads: 1);

        Assert.True(decidedFalse > 0 && decidedTrue > 0, $"{decidedTrue} winnable, {decidedFalse} not");
    }

    private static LevelCfg RandomSmallLevel(Random rng)
    {
        // A front row of three and two deep columns behind it split by a wall, so that reaching a
        // colour at the back takes many seats. Passengers of a fifth colour have no bus: each one
        // moved out of the way keeps its seat. Buses of 1 to 3 seats in random order carry the rest.
        int[] cells = Enumerable.Range(0, 11).Select(_ => rng.Next(5) == 4 ? 9 : rng.Next(4)).ToArray();
        var buses = new List<string>();
        for (int colour = 0; colour < 4; colour++)
        {
            for (int left = cells.Count(c => c == colour); left > 0;)
            {
                int cap = Math.Min(1 + rng.Next(3), left);
                buses.Add(colour + ":" + cap);
                left -= cap;
            }
        }

        var rows = new List<string> { cells[0] + " " + cells[1] + " " + cells[2] };
        for (int y = 1; y <= 4; y++)
        {
            rows.Add(cells[1 + (2 * y)] + " # " + cells[2 + (2 * y)]);
        }

        return TestLevels.Make(rows.ToArray(), buses.OrderBy(_ => rng.Next()).ToArray());
    }

    private static bool Enumerate(BoardModel m)
    {
        m.Settle();
        if (m.IsWon)
        {
            return true;
        }

        if (m.IsFailed)
        {
            return false;
        }

        var moves = new List<int>();
        m.CollectMoves(moves);
        foreach (int id in moves)
        {
            if (m.CheckTap(id) is not (TapOutcome.ToBus or TapOutcome.ToSeat))
            {
                continue;
            }

            BoardModel next = m.Clone();
            next.Tap(id);
            if (Enumerate(next))
            {
                return true;
            }
        }

        return false;
    }
}
