using Curbside.Game.Tests.Board;

namespace Curbside.Game.Tests.Level;

/// <summary>The level scene refuses a level that can never be won or is beyond the bounds, and says why.</summary>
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
        // Nothing of the refused level is built: the board is empty, or the player was sent home.
        Assert.True(Curbside.Game.Board.GameLogic.Instance?.Model == null || s.Model.Passengers.Length == 0);
    }
}
