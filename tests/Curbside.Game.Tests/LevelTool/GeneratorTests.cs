/*
 * Checks level generation from the finished level down to its stages. LevelGenerator.Generate must
 * give a solvable, repeatable level that shows just the feature being introduced. The stages are
 * also run by hand in their order: shape, placement, bus queue, then the winning line. Random
 * sources have fixed seeds, so a failure can be repeated.
 */
using Curbside.Game.Config;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Tests.LevelTool;

public class GeneratorTests
{
    private static readonly List<LevelPlan> Plans = Curve.Build(120, 7);

    public static TheoryData<int> IntroLevels => new(Curve.Introductions.Keys.Order());

    [Theory]
    [MemberData(nameof(IntroLevels))]
    public void A_feature_level_shows_its_feature_alone_and_is_solved(int number)
    {
        LevelPlan plan = Plans[number - 1];
        GeneratedLevel g = LevelGenerator.Generate(plan, 7);
        Feature shown = FeatureNames.Detect(g.Level);
        Assert.NotEqual(Feature.None, shown & plan.Introduces);

        // Reserved passengers come with buses that keep seats for them; nothing else joins in.
        Feature allowed = plan.Introduces | (plan.Introduces == Feature.ReservedBus ? Feature.Reserved : 0);
        // Masking out the allowed features leaves only the unwanted ones, so the result must be
        // None.
        Assert.Equal(Feature.None, shown & ~allowed);
        Assert.Equal(Verdict.Solvable, g.Solve.Verdict);
        // The solver's verdict is not taken on its word: its taps are replayed and must win.
        Assert.True(SolverTests.Replay(g.Level, plan.Index, g.Solve.Taps).IsWon);
    }

    [Fact]
    public void The_same_seed_gives_the_same_level_and_another_seed_another()
    {
        // Position 29 is level 30; the plan stays the same and only the seed changes below.
        LevelPlan plan = Plans[29];
        string a = LevelWriter.WriteLevel(LevelGenerator.Generate(plan, 7).Level);
        string b = LevelWriter.WriteLevel(LevelGenerator.Generate(plan, 7).Level);
        string c = LevelWriter.WriteLevel(LevelGenerator.Generate(plan, 8).Level);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(54)]
    [InlineData(75)]
    [InlineData(110)]
    public void The_winning_line_that_colours_a_level_wins_it_afterwards(int number)
    {
        LevelPlan plan = Plans[number - 1];
        // A null line means this board could not be played to a win, so the next seed builds
        // another. The seeds are 0 to 19, which makes the outcome the same on each run.
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var rng = new Random(attempt);
            LevelCfg level = Placement.Build(plan, ShapeBuilder.Build(plan, rng), rng);
            // The queue is sized from the passengers already placed, so this has to follow
            // Placement.Build and come before the line is played.
            level.busConfigs = BusQueueBuilder.Build(plan, LevelGenerator.CountPassengers(level), rng);
            List<Move>? line = WinningLine.Play(level, plan, rng);
            if (line == null)
            {
                continue;
            }

            // Read back from its file text, as the game will read it.
            LevelCfg reread = LevelJson.ParseLevel(LevelWriter.WriteLevel(level))!;
            // The moves were found on the level in memory; replaying them on the reread copy shows
            // that the file text keeps what the win depends on.
            Assert.True(SolverTests.Replay(reread, plan.Index, line).IsWon);
            Assert.Empty(Curbside.Puzzle.Verify.LevelChecks.Problems(reread));
            Assert.Empty(Curbside.Puzzle.Verify.LevelChecks.Balance(reread));
            return;
        }

        Assert.Fail("no winning line in 20 attempts");
    }

    [Fact]
    public void Every_generated_board_keeps_its_open_cells_connected_to_the_front_row()
    {
        // Walls and tunnels are what can cut open cells off, so only plans with either are tried,
        // thirty at most.
        foreach (LevelPlan plan in Plans.Where(p => (p.Features & (Feature.Blocked | Feature.Tunnel)) != 0).Take(30))
        {
            BoardShape shape = ShapeBuilder.Build(plan, new Random(plan.Number));
            Assert.True(shape.AllOpenReachFront(), "level " + plan.Number);
        }
    }

    [Fact]
    public void Bus_queues_use_every_colour_of_the_plan_and_seat_every_passenger()
    {
        foreach (LevelPlan plan in Plans.Where(p => p.Number > 10).Take(40))
        {
            BusConfig[] buses = BusQueueBuilder.Build(plan, 40, new Random(plan.Number));
            // The seats must add up to exactly 40, the passenger count passed in, so none is spare
            // and nobody is left over.
            Assert.Equal(40, buses.Sum(b => b.passengerCapacity));
            // A queue with fewer buses than the plan has colours cannot show them all, hence the
            // smaller of the two.
            Assert.Equal(Math.Min(plan.Colours, buses.Length), buses.Select(b => b.color).Distinct().Count());
            Assert.All(buses, b => Assert.InRange(b.passengerCapacity, 1, 3));
            Assert.All(buses, b => Assert.InRange(b.reservedCount, 0, b.passengerCapacity));
        }
    }
}
