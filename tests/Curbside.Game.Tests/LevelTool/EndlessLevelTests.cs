using System.Security.Cryptography;
using System.Text;
using Curbside.Game.Tests.Board;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;

namespace Curbside.Game.Tests.LevelTool;

public class EndlessLevelTests
{
    private static string Text(int index) => LevelWriter.WriteLevel(EndlessLevels.Generate(index).Level);

    [Fact]
    public void An_index_gives_the_same_bytes_every_time_and_on_every_machine()
    {
        string a = Text(200);
        Assert.Equal(a, Text(200));
        Assert.NotEqual(a, Text(201));

        // Players keep generated levels in their cache and share level numbers: a change here
        // changes every level past the catalogue, on every machine.
        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(a)));
        Assert.Equal("828a3d0c84b612b474020f40bd1cc10fb92bb4a2a22e6a901e58ec987f1ccf59", hash);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(213)] // a hard level
    [InlineData(1000)]
    [InlineData(5003)] // a very hard level on the plateau
    public void A_generated_level_is_sound_and_its_proof_wins_at_the_seat_count_of_its_index(int index)
    {
        GeneratedLevel g = EndlessLevels.Generate(index);
        Assert.Empty(LevelChecks.Problems(g.Level));
        Assert.InRange(g.Level.gridX, 1, 10);
        Assert.InRange(g.Level.gridY, 1, 10);
        Assert.All(g.Level.busConfigs!, b => Assert.InRange(b.color, 0, 9));
        Assert.Equal(Verdict.Solvable, g.Solve.Verdict);
        Assert.True(SolverTests.Replay(g.Level, index, g.Solve.Taps).IsWon);
        Assert.Null(EndlessLevels.Disproof(g.Level, index));
    }

    [Fact]
    public void A_level_the_solver_does_not_win_is_not_proven()
    {
        // No passenger is of the bus's colour: they can only fill the seats.
        LevelCfg jam = TestLevels.Make(["1 1 1 1 1 1"], "0:3", "1:3");
        Assert.NotNull(EndlessLevels.Disproof(jam, 0));
        Assert.NotNull(EndlessLevels.Disproof(new LevelCfg { gridX = 3, gridY = 0 }, 0));
    }

    [Fact]
    public void The_curve_goes_on_from_the_catalogues_end_and_levels_off()
    {
        List<LevelPlan> plans = Enumerable.Range(200, 1200).Select(EndlessLevels.Plan).ToList();
        Assert.All(plans, p =>
        {
            Assert.Equal(Curve.IsBoss(p.Number), p.IsBoss);
            Assert.False(p.HasTip);
            Assert.Equal("", p.PieceInfo);
            Assert.Equal(Feature.None, p.Introduces);
            Assert.Equal(Rewards.Coin(EndlessLevels.CatalogueSize, p.Difficult), p.Coin);
            Assert.Equal(Rewards.Crystal(EndlessLevels.CatalogueSize, p.Difficult), p.Crystal);
        });

        // The hard levels keep the catalogue's rhythm: 2, 2, 3.
        int[] hard = plans.Where(p => p.IsBoss).Take(6).Select(p => p.Difficult).ToArray();
        Assert.Equal([2, 3, 2, 2, 3, 2], hard);

        // Every feature turns up, a few at a time.
        Feature seen = plans.Aggregate(Feature.None, (f, p) => f | p.Features);
        Assert.Equal(Curve.Introductions.Values.Aggregate(Feature.None, (f, x) => f | x), seen);

        // Ordinary levels ask a little more of the player, then stay.
        double Target(int index) => EndlessLevels.Plan(index).TargetRate;
        Assert.True(Target(600) < Target(201));
        Assert.True(Target(1100) < Target(600));
        Assert.Equal(Target(1101), Target(50_001));
    }
}
