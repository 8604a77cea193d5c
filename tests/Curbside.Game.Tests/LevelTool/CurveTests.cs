/*
 * Checks the planned difficulty curve without generating a board: where features are introduced,
 * how hard levels are spaced and paid, and how rewards and sizes grow. The tests read one shared
 * list of 200 plans, in which level N sits at position N - 1.
 */
using Curbside.Puzzle.Generation;

namespace Curbside.Game.Tests.LevelTool;

public class CurveTests
{
    /// <summary>
    /// Static, so it is built once for the class; the tests must only read it.
    /// </summary>
    private static readonly List<LevelPlan> Plans = Curve.Build(200, 3);

    [Fact]
    public void Each_feature_is_introduced_alone_with_its_tip_after_the_three_pieces_of_its_kind()
    {
        foreach ((int number, Feature f) in Curve.Introductions)
        {
            LevelPlan p = Plans[number - 1];
            Assert.Equal(f, p.Features);
            Assert.Equal(f, p.Introduces);
            Assert.True(p.HasTip);
            Assert.Equal(FeatureNames.TipKey(f), p.TipStr);
            Assert.False(p.IsBoss);

            // No level before it uses the feature.
            Assert.All(Plans.Take(number - 1), q => Assert.Equal(Feature.None, q.Features & f));

            int kind = FeatureNames.PieceKind(f);
            if (kind > 0)
            {
                // For a feature introduced at level 20, Skip(16).Take(3) picks levels 17, 18 and
                // 19, which must hand out pieces 1, 2 and 3.
                Assert.Equal([kind + ":1/3", kind + ":2/3", kind + ":3/3"], Plans.Skip(number - 4).Take(3).Select(q => q.PieceInfo));
            }
        }
    }

    [Fact]
    public void Hard_levels_come_every_ten_levels_and_pay_more()
    {
        int[] bosses = Plans.Where(p => p.IsBoss).Select(p => p.Number).ToArray();
        // This gives 14, 24 and so on up to 194, nineteen levels in all.
        Assert.Equal(Enumerable.Range(0, 19).Select(i => 14 + (10 * i)), bosses);
        Assert.Contains(Plans, p => p.Difficult == 3);
        foreach (LevelPlan b in Plans.Where(p => p.IsBoss))
        {
            // Index is zero-based, so this is the level just before, an ordinary one because hard
            // levels are ten apart.
            LevelPlan before = Plans[b.Index - 1];
            Assert.True(b.Coin > before.Coin && b.Crystal > before.Crystal, "level " + b.Number);
            Assert.True(b.TargetRate < before.TargetRate, "level " + b.Number);
        }
    }

    [Fact]
    public void Rewards_and_board_sizes_grow_and_stay_inside_the_limits()
    {
        // Hard levels pay more than their neighbours, so with them included the reward would drop
        // after each one.
        var plain = Plans.Where(p => !p.IsBoss).ToList();
        for (int i = 1; i < plain.Count; i++)
        {
            Assert.True(plain[i].Coin >= plain[i - 1].Coin);
            Assert.True(plain[i].Crystal >= plain[i - 1].Crystal);
        }

        Assert.All(Plans, p => Assert.InRange(p.Width, 3, 10));
        Assert.All(Plans, p => Assert.InRange(p.Height, 2, 10));
        // Compares the mean area of levels 11 to 40 with that of levels 171 to 200.
        double early = Plans.Skip(10).Take(30).Average(p => p.Width * p.Height);
        double late = Plans.Skip(170).Average(p => p.Width * p.Height);
        Assert.True(late > 2 * early);
        Assert.Equal(3 * 3, Plans[1].Width * Plans[1].Height);
    }

    [Fact]
    public void Booster_unlock_levels_do_not_also_introduce_a_feature()
    {
        foreach (int level in new[] { 4, 8, 16 })
        {
            Assert.False(Curve.Introductions.ContainsKey(level));
        }
    }
}
