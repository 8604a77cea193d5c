using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Board;

namespace Curbside.Game.Tests.Flows;

/// <summary>The hint on H: a tap that keeps the level winnable, free once per level, then for coins.</summary>
public sealed class HintTests
{
    /// <summary>Red first, then blue: only the red passenger keeps the level winnable (the blue ones would fill the seats).</summary>
    private static readonly LevelCfg RedFirst = TestLevels.Make(["2 2 2 2 2 1"], "1:1", "2:3", "2:2");

    private static LevelHint Ask(FlowGame game, bool bulb = false)
    {
        var hint = game.Logic.GetComponent<LevelHint>()!;
        if (bulb)
        {
            game.Tap("Canvas/GameSceneView/Top/HintBtn");
        }
        else
        {
            game.Host.PressKey(Key.H);
        }

        Assert.True(hint.WaitForSearch(TimeSpan.FromSeconds(60)), "the hint's search never ended");
        game.Host.Step(2);
        Assert.False(hint.Searching);
        return hint;
    }

    [Fact]
    public void Hints_played_one_after_another_win_the_level_and_only_the_first_is_free()
    {
        using var game = new FlowGame(_ => RedFirst);
        game.Launch(4, coins: 1000);
        game.StartFromHome();
        var focus = game.Logic.GetComponent<BoardFocus>()!;

        var hint = Ask(game, bulb: true);
        Assert.Equal((5, 0), hint.Hinted);
        Assert.Equal((5, 0), focus.Cell);
        Assert.Equal(1000, PlayerInfoCtrl.GetCoin());
        Assert.True(FlowGame.Find("RoleParent/" + BoardFocus.RingName) is { ActiveSelf: true }, "the hinted passenger has no ring");
        Assert.True(FlowGame.Find("RoleParent/" + BoardFocus.ArrowName) is { ActiveSelf: true }, "the hinted passenger has no arrow");

        var paid = 0;
        for (var i = 0; i < 6 && !game.Model.IsWon; i++)
        {
            if (i > 0)
            {
                Ask(game);
                paid++;
            }

            var (x, y) = hint.Hinted!.Value;
            game.TapPassenger(x, y);
            game.Host.StepSeconds(2.5f);
        }

        Assert.True(game.Host.StepUntil(() => game.Model.IsWon, 20), "playing the hints did not win");
        Assert.Equal(1000 - (paid * GameConst.HintPrice), PlayerInfoCtrl.GetCoin());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Without_the_coins_for_a_second_hint_the_player_is_told_and_nothing_is_searched()
    {
        using var game = new FlowGame(_ => RedFirst);
        game.Launch(4, coins: GameConst.HintPrice - 1);
        game.StartFromHome();
        Ask(game);

        game.Host.PressKey(Key.H);
        game.Host.Step(2);

        Assert.False(game.Logic.GetComponent<LevelHint>()!.Searching);
        Assert.Equal(ConfigCtrl.GetStringByKey(LangKeys.NotEnoughScore), FlowGame.TextOf("Canvas/TopLayerView/FloatingBg/Text"));
        Assert.Equal(GameConst.HintPrice - 1, PlayerInfoCtrl.GetCoin());
    }
}

/// <summary>A position with no winning line: the hint says so and points at the booster that would help.</summary>
public sealed class HintNoWayTests
{
    // The red passenger waits behind three blue ones and the green one behind three more: six blue
    // passengers must sit down before the blue buses come, and there are five seats. Three more would do.
    private static readonly LevelCfg SixBlueFirst = TestLevels.Make(
        ["2 2 2 2 2 2", "2 # 2 # # #", "2 # 2 # # #", "1 # 3 # # #"],
        "1:1", "3:1", "2:3", "2:3", "2:2", "2:2");

    [Fact]
    public void The_hint_says_there_is_no_winning_line_and_rings_the_extra_seats_booster()
    {
        using var game = new FlowGame(_ => SixBlueFirst);
        PlayerInfoCtrl.SetHasGetItem(ItemType.ExtraWait);
        game.Launch(4, coins: 1000);
        game.StartFromHome();
        var hint = game.Logic.GetComponent<LevelHint>()!;

        game.Host.PressKey(Key.H);
        Assert.True(hint.WaitForSearch(TimeSpan.FromSeconds(60)), "the hint's search never ended");
        game.Host.Step(2);

        Assert.Null(hint.Hinted);
        Assert.Equal(ItemType.ExtraWait, hint.Suggested);
        Assert.Equal(ConfigCtrl.GetStringByKey(LangKeys.HintNone), FlowGame.TextOf("Canvas/TopLayerView/FloatingBg/Text"));
        Assert.Same(Curbside.Game.Views.GameSceneView.instance!.ButtonOf(ItemType.ExtraWait), UiFocus.Focused?.GameObject);
        Assert.Equal(1000, PlayerInfoCtrl.GetCoin());

        // Tab past the HUD's last button gives the keys back to the board.
        for (var i = 0; i < 6 && UiFocus.Focused != null; i++)
        {
            game.Host.PressKey(Key.Tab);
        }

        Assert.Null(UiFocus.Focused);
        Assert.Empty(game.Host.Errors);
    }
}
