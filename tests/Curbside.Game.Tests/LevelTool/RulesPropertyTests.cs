using CsCheck;
using Curbside.Game.Tests.Fuzz;
using Curbside.Levels.Soak;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>
/// Random small levels (walls, tunnels, every passenger mark) played with random moves: taps on any
/// cell, on or off the board, and boosters. The rules never throw and keep the soak's invariants,
/// and a copy of the play state (Clone, CopyFrom) goes on exactly as a fresh replay of the same moves.
/// </summary>
public sealed class RulesPropertyTests(ITestOutputHelper output)
{
    private static readonly Gen<(int Level, int Moves)> Seeds = Gen.Select(Gen.Int, Gen.Int);

    private static List<Move> RandomMoves(Random r, LevelCfg level, int count) =>
        Enumerable.Range(0, count).Select(_ => r.Next(10) switch
        {
            0 => Move.Use((Booster)r.Next(3)),
            1 => Move.At(r.Next(-1, level.gridX + 2), r.Next(-1, level.gridY + 2)),
            _ => Move.At(r.Next(level.gridX), r.Next(level.gridY)),
        }).ToList();

    private static BoardModel Start(LevelCfg level)
    {
        BoardModel m = BoardModel.Build(level, 0);
        m.Settle();
        return m;
    }

    // Plays the moves, letting each motion finish; the outcome of each, joined.
    private static string Play(BoardModel m, IEnumerable<Move> moves) =>
        string.Join(" ", moves.Select(t =>
        {
            TapOutcome outcome = m.Apply(t).Outcome;
            m.Settle();
            return outcome.ToString();
        }));

    [Fact]
    public void Any_moves_keep_every_passenger_in_one_place_and_no_bus_over_capacity()
    {
        Seeds.Sample(
            s =>
            {
                LevelCfg level = RandomLevels.Sound(new Random(s.Level));
                var r = new Random(s.Moves);
                BoardModel m = Start(level);
                int total = m.Passengers.Length;
                var done = new List<Move>();
                foreach (Move t in RandomMoves(r, level, 40))
                {
                    m.Apply(t);
                    m.Settle();
                    done.Add(t);
                    string? broken = SoakInvariants.Passengers(m, total) ?? SoakInvariants.Buses(m) ?? SoakInvariants.Win(m);
                    Assert.True(broken == null, $"after {Move.FormatLine(done)}: {broken}\n{LevelWriter.WriteLevel(level)}");
                }
            },
            iter: FuzzInputs.Iterations,
            writeLine: output.WriteLine);
    }

    [Fact]
    public void A_copy_of_the_play_state_goes_on_as_a_fresh_replay_of_the_same_moves()
    {
        Seeds.Sample(
            s =>
            {
                LevelCfg level = RandomLevels.Sound(new Random(s.Level));
                var r = new Random(s.Moves);
                List<Move> moves = RandomMoves(r, level, 30);
                int cut = r.Next(moves.Count + 1);

                BoardModel played = Start(level);
                Play(played, moves.Take(cut));
                BoardModel cloned = played.Clone();

                // CopyFrom into a model that has been played elsewhere: nothing of its own may stay.
                BoardModel copied = Start(level);
                Play(copied, RandomMoves(r, level, 10));
                copied.CopyFrom(played);

                BoardModel fresh = Start(level);
                Play(fresh, moves.Take(cut));
                Assert.Equal(fresh.StateHash(), cloned.StateHash());
                Assert.Equal(fresh.StateHash(), copied.StateHash());

                string rest = Play(fresh, moves.Skip(cut));
                foreach (BoardModel m in new[] { played, cloned, copied })
                {
                    Assert.Equal(rest, Play(m, moves.Skip(cut)));
                    Assert.Equal(fresh.StateHash(), m.StateHash());
                    Assert.Equal(fresh.Status, m.Status);
                }
            },
            iter: FuzzInputs.Iterations,
            writeLine: output.WriteLine);
    }
}
