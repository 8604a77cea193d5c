using Curbside.Game.Tests.Board;

namespace Curbside.Game.Tests.Level;

/// <summary>The level scene refuses a level that can never be won or is beyond the bounds, says why, and sends the player home.</summary>
public sealed class RefusedLevelSceneTests
{
    [Theory]
    [InlineData("busConfigs lists no bus", 3, 0)]
    [InlineData("gridX is 21", 21, 1)]
    [InlineData("busConfigs lists 201 buses", 3, 201)]
    public void The_scene_does_not_build_a_refused_level(string said, int width, int buses)
    {
        var level = TestLevels.Make([string.Join(' ', Enumerable.Repeat("0", width))], Enumerable.Repeat("0:3", buses).ToArray());

        using var s = LevelScene.Open(0, [level]);

        Assert.Contains(s.Host.Errors, e => e.Contains(said, StringComparison.Ordinal));

        // With no earlier level of the run to play instead, the player goes home and is told.
        Assert.Equal("Start", Curbside.Engine.SceneManager.ActiveScene);
        Assert.Null(Curbside.Game.Board.GameLogic.Instance);
    }
}
