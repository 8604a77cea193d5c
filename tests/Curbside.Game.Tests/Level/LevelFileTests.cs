/*
 * Proves that the levels in the real catalogue can be loaded and won, with one test case for each
 * level index. CatalogueIndices supplies the indices, and the test loads each level through
 * ConfigCtrl before checking and solving it.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Puzzle.Solving;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Level;

public sealed class LevelFileTests(ITestOutputHelper output)
{
    public static TheoryData<int> CatalogueIndices()
    {
        // The case list is gathered outside the test method, so it needs a host of its own before
        // ConfigCtrl can count the levels.
        HeadlessHost.Begin();
        var data = new TheoryData<int>();
        for (var i = 0; i < ConfigCtrl.LevelCount; i++)
        {
            data.Add(i);
        }

        return data;
    }

    /// <summary>Each level as the game loads it (its own loader, its seat count) is sound, framed and winnable.</summary>
    [Theory]
    [MemberData(nameof(CatalogueIndices))]
    public void Every_shipped_level_is_sound_and_can_be_won_with_taps_alone(int index)
    {
        var host = HeadlessHost.Begin();
        ConfigCtrl.LoadLevelCfg(index);
        var level = ConfigCtrl.levelCfg!;

        Assert.Null(LevelCheck.Problem(level));
        Assert.True(level.cameraPreset is { cameraFov: > 0 }, "the level places the camera");
        var solved = new Solver(SolveOptions.NodesOnly).Solve(level, index);
        // Written before the verdict is asserted, so a failing level still leaves its verdict and
        // taps in the log.
        output.WriteLine("level " + index + ": " + solved.Verdict + ", " + solved.Taps.Count + " taps: " + string.Join(" ", solved.Taps));
        Assert.Equal(Verdict.Solvable, solved.Verdict);
        Assert.Empty(host.Errors);
    }
}
