using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Board;

namespace Curbside.Game.Tests.Flows;

/// <summary>
/// The whole game without a mouse: from the home screen into a level, over the board and through the
/// win and loss dialogs by keys alone, and the same with a gamepad. The input source is the engine's
/// feed, as the desktop's keyboard and pad polling gives it.
/// </summary>
public sealed class KeyboardPlayTests
{
    /// <summary>Either the keyboard or a pad, one press at a time.</summary>
    private sealed class Player(FlowGame game, bool pad)
    {
        public void Right() => Press(Key.Right, PadButton.DpadRight);

        public void Left() => Press(Key.Left, PadButton.DpadLeft);

        public void Confirm() => Press(Key.Enter, PadButton.A);

        public void Back() => Press(Key.Escape, PadButton.B);

        /// <summary>Steps the focus forward (Tab, or the d-pad down on a pad) until it is on the named button.</summary>
        public void FocusOn(string name)
        {
            for (var i = 0; i < 12 && UiFocus.Focused?.GameObject.Name != name; i++)
            {
                Press(Key.Tab, PadButton.DpadDown);
            }

            Assert.True(UiFocus.Focused?.GameObject.Name == name, "the focus never reached " + name + "; it is on " + UiFocus.Focused?.GameObject.Name);
        }

        private void Press(Key key, PadButton button)
        {
            if (pad)
            {
                game.Host.PressPad(button);
            }
            else
            {
                game.Host.PressKey(key);
            }

            game.Host.Step(2);
        }
    }

    private static Player Start(FlowGame game, bool pad, int level = 4)
    {
        game.Launch(level, coins: 5000);
        var player = new Player(game, pad);

        // Enter (A) on the home screen starts the level.
        player.Confirm();
        Assert.True(game.Host.StepUntil(() => GameLogic.Instance is { IsDestroyed: false, Model: not null }, 3), "Enter on the home screen did not start the level");
        game.Host.StepSeconds(0.5f);
        return player;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_is_won_and_its_dialog_answered_without_the_mouse(bool pad)
    {
        using var game = new FlowGame();
        var player = Start(game, pad);
        var focus = game.Logic.GetComponent<BoardFocus>()!;

        player.Right();
        Assert.Equal((0, 0), focus.Cell);
        player.Right();
        Assert.Equal((1, 0), focus.Cell);
        player.Left();
        for (var i = 0; i < 3; i++)
        {
            player.Confirm();
            game.Host.StepSeconds(0.4f);
        }

        Assert.True(game.WaitFor("Canvas/FinishView", 10), "no level-complete dialog");
        game.Host.StepSeconds(0.6f);
        player.FocusOn("ContinueBtn");
        player.Confirm();

        Assert.True(game.Host.StepUntil(() => StartView.instance != null || (GameLogic.Instance?.Model?.IsWon == false), 8), "the level-complete dialog did not move on");
        Assert.Equal(5, PlayerInfoCtrl.GetCurLevel());
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_level_is_given_up_and_left_without_the_mouse(bool pad)
    {
        using var game = new FlowGame(_ => FlowGame.FullSeats);
        var player = Start(game, pad);
        player.Right();

        for (var i = 0; i < 5; i++)
        {
            player.Confirm();
            game.Host.Step(3);
        }

        Assert.True(game.WaitFor("Canvas/FailView", 5), "no continue offer");
        game.Host.StepSeconds(0.5f);
        player.FocusOn("GiveUpBtn");
        player.Confirm();

        Assert.True(game.WaitFor("Canvas/FailConfirmView", 3), "no level-failed dialog");
        game.Host.StepSeconds(0.5f);
        player.FocusOn("CloseBtn");
        player.Confirm();

        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 5), "the home screen did not open");
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Number_keys_press_the_booster_buttons_with_their_purchase_flow()
    {
        using var game = new FlowGame(_ => FlowGame.FullSeats);
        PlayerInfoCtrl.SetHasGetItem(ItemType.Return);
        PlayerInfoCtrl.SetHasGetItem(ItemType.ExtraWait);
        PlayerInfoCtrl.SetItemCount(ItemType.ExtraWait, 1);
        var player = Start(game, pad: false);

        // None left: the key opens the purchase dialog, and Esc closes it.
        game.Host.PressKey(Key.Digit1);
        Assert.True(game.WaitFor("Canvas/ItemBuyView", 2), "1 with no Return booster left did not offer to buy one");
        player.Back();
        Assert.True(game.WaitGone("Canvas/ItemBuyView", 2));

        // One left: the key uses it.
        var seats = game.Logic.WaitPosLine.Count;
        game.Host.PressKey(Key.Digit2);
        game.Host.Step(3);
        Assert.True(game.Logic.WaitPosLine.Count > seats, "2 did not add the extra seats");
        Assert.Equal(0, PlayerInfoCtrl.GetItemCount(ItemType.ExtraWait));

        // A locked booster stays locked.
        game.Host.PressKey(Key.Digit3);
        game.Host.Step(3);
        Assert.False(FlowGame.IsOpen("Canvas/ItemBuyView"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_arrows_skip_empty_blocked_and_tunnel_cells_and_the_mouse_hides_the_ring()
    {
        var level = TestLevels.Make(["1 . # 1", ". # . .", "1 . T>1 ."], "1:3", "1:1");
        using var game = new FlowGame(_ => level);
        Start(game, pad: false);
        var focus = game.Logic.GetComponent<BoardFocus>()!;

        // The banner strip and its button at the bottom take no keys from the board.
        Assert.True(game.Host.StepUntil(() => Curbside.Game.Services.AdStage.Current?.GameObject.GetComponentsInChildren<Curbside.Game.Services.BannerStrip>(true).Any(b => b.Visible) ?? false, 5), "no banner in the level");
        game.Host.PressKey(Key.D);
        Assert.Equal((0, 0), focus.Cell);
        game.Host.PressKey(Key.D);
        Assert.Equal((3, 0), focus.Cell);
        game.Host.PressKey(Key.S);
        Assert.Equal((3, 2), focus.Cell);
        game.Host.PressKey(Key.A);
        Assert.Equal((0, 2), focus.Cell);
        game.Host.Step();
        Assert.True(FlowGame.Find("RoleParent/" + BoardFocus.RingName) is { ActiveSelf: true }, "no ring on the board");

        Input.SetPointer(new System.Numerics.Vector2(40, 40), false);
        game.Host.Step(2);
        Assert.False(UiFocus.RingVisible);
        Assert.False(FlowGame.Find("RoleParent/" + BoardFocus.RingName)!.ActiveSelf);
    }
}
