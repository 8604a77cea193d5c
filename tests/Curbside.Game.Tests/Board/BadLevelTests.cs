/*
 * Feeds incomplete or contradictory level JSON through the parser and the model builder, then
 * plays on the result to show that nothing throws. Two further tests pin how the builder corrects
 * values: bus capacity is limited, and surplus passengers in an ordinary cell are dropped.
 */
using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Board;

public class BadLevelTests
{
    /// <summary>
    /// The cases cover missing keys, a matrix smaller than the grid, a negative width, null rows
    /// and buses, and tunnels with an odd orientation or a disabled neighbour.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{ \"gridX\": 3, \"gridY\": 2 }")]
    [InlineData("{ \"gridX\": 3, \"gridY\": 2, \"cellMatrix\": [ { \"cellArray\": [ { \"passengers\": [ { \"color\": 1 } ] } ] } ] }")]
    [InlineData("{ \"gridX\": -2, \"gridY\": 5, \"busConfigs\": [ { \"color\": 1 } ] }")]
    [InlineData("{ \"gridX\": 1, \"gridY\": 1, \"cellMatrix\": [ null ], \"busConfigs\": [ null ] }")]
    [InlineData("{ \"gridX\": 2, \"gridY\": 1, \"cellMatrix\": [ { \"cellArray\": [ { \"isTunnel\": true, \"cellOrientation\": 0, \"passengers\": [ { \"color\": 1 } ] }, { \"isTunnel\": true, \"cellOrientation\": 9 } ] } ] }")]
    [InlineData("{ \"gridX\": 2, \"gridY\": 1, \"cellMatrix\": [ { \"cellArray\": [ { \"isTunnel\": true, \"cellOrientation\": 1, \"passengers\": [ { \"color\": 1 } ] }, { \"isDisabled\": true } ] } ] }")]
    public void Incomplete_level_data_builds_a_playable_model(string json)
    {
        LevelCfg cfg = LevelJson.ParseLevel(json)!;

        BoardModel m = BoardModel.Build(cfg, 0);
        m.Settle();

        var moves = new List<int>();
        m.CollectMoves(moves);
        // The moves are collected once, so an earlier tap may have made a later id invalid. Tap
        // must tolerate that, and its outcome is not checked.
        foreach (int id in moves)
        {
            m.Tap(id);
            m.Settle();
        }

        m.UseDirBoardItem();
        m.UseReturnItem();
        m.Settle();

        Assert.True(m.UseExtraWaitItem());
        Assert.Equal(10, m.WaitPosLine.Count);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    public void Bus_capacity_is_kept_within_the_three_model_seats(int authored, int used)
    {
        BoardModel m = TestLevels.Build(["1"], $"1:{authored}");

        // Capacity is clamped to 1 to 3: 0 becomes 1, 5 becomes 3 and 2 stays 2.
        Assert.Equal(used, m.CurrentBus!.capacity);
    }

    [Fact]
    public void Ordinary_cell_uses_only_its_first_passenger()
    {
        LevelCfg cfg = TestLevels.Make(["1"], "1:3");
        cfg.cellMatrix![0].cellArray![0].passengers = [new Passenger { color = 1 }, new Passenger { color = 2 }];
        BoardModel m = BoardModel.Build(cfg, 0);

        m.TapSettle(0, 0);

        // The cell is free after one departure, so the second passenger never entered the model.
        Assert.True(m.GetNode(0, 0)!.IsFree);
    }
}
