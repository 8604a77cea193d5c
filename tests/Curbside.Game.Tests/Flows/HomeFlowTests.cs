/*
 * Drives the home screen through a FlowGame harness: each test launches a profile at a chosen
 * level index, acts by taps or direct calls, steps the host, then compares stored profile values
 * with the text on screen. Two tests follow hearts and newly opened views through a level start,
 * and two grant items while the home screen is open. The scene, the view instances and
 * PlayerInfoCtrl are static, so a test has to launch before it reads them, and the harness is
 * disposed after it.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Flows;

/// <summary>The home screen without hearts: the no-hearts dialog, a heart bought or watched for, and the start.</summary>
public sealed class HomeFlowTests : IDisposable
{
    private const string NoHearts = "Canvas/NotEnoughHeartView";
    private const string HeartLeft = "Canvas/StartView/Common/TopInfo/HeartInfo/HeartLeft";

    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The purse of 1000 is exactly the price of one heart, so the coin case ends at 0 and the
    /// video case keeps 1000. Both cases must leave one heart, which is then enough to enter level
    /// index 5.
    /// </summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("video")]
    public void Without_hearts_start_opens_the_dialog_and_a_heart_from_it_lets_the_level_start(string how)
    {
        game.Launch(5, hearts: 0, coins: 1000);
        Assert.NotNull(StartView.instance);
        Assert.Equal("0", FlowGame.TextOf(HeartLeft));

        game.Tap(FlowGame.StartButton);
        Assert.True(game.WaitFor(NoHearts), "no no-hearts dialog");
        // Opening the dialog must not have begun a scene change: without a heart the player stays
        // on the home screen.
        Assert.Equal("Start", SceneManager.ActiveScene);
        game.Host.StepSeconds(0.5f);

        game.PayOrWatch(NoHearts, "OpenAnim/CoinBtn", "OpenAnim/VideoBtn", how == "video");
        Assert.Equal(1, PlayerInfoCtrl.GetHeart());
        Assert.Equal(how == "coins" ? 0 : 1000, PlayerInfoCtrl.GetCoin());

        // The home screen shows the heart at once (the dialog's close callback and the "+1").
        Assert.Equal("1", FlowGame.TextOf(HeartLeft));
        Assert.Equal("+1", FlowGame.TextOf("Canvas/StartView/Common/TopInfo/HeartInfo/Anim/Text"));
        Assert.Equal(ItemCtrl.FormatShortNumber(PlayerInfoCtrl.GetCoin()), FlowGame.TextOf("Canvas/StartView/Common/TopInfo/CoinInfo/CoinCount"));

        game.StartFromHome();
        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.Equal(5, GameLogic.Instance!.Model!.LevelIndex);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_items_received_view_is_open_once_on_the_home_screen_and_again_after_a_level()
    {
        game.Launch(5);
        // Single fails on none as well as on two, so this catches both a missing view and a
        // duplicate.
        Assert.Single(Views(), v => v.Name == "GetItemView");

        game.StartFromHome();
        game.WinLevel();
        game.Tap("Canvas/FinishView/ContinueBtn");
        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 6));
        game.Host.Step(3);
        // The home screen has been built a second time by now, so a copy left over or a view not
        // opened again would show here.
        Assert.Single(Views(), v => v.Name == "GetItemView");
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Items_flying_in_on_the_home_screen_land_on_its_top_bar_when_granted()
    {
        game.Launch(6, coins: 100);
        const string coins = "Canvas/StartView/Common/TopInfo/CoinInfo/CoinCount";
        Assert.Equal("100", FlowGame.TextOf(coins));

        // The grant is tied to the flight, so the balance is read only once HasPendingGrant has
        // turned false: 100 + 500 = 600.
        Curbside.Game.Views.GetItemView.instance!.ShowGetItems([new Item((int)ItemType.Coin, 500)], [System.Numerics.Vector3.Zero]);
        Assert.True(game.Host.StepUntil(() => !Curbside.Game.Views.GetItemView.instance.HasPendingGrant, 3), "the flight never granted");

        Assert.Equal(600, PlayerInfoCtrl.GetCoin());
        Assert.Equal("600", FlowGame.TextOf(coins));
    }

    [Fact]
    public void Items_granted_with_display_float_on_the_home_screen_s_top_layer_for_a_moment()
    {
        game.Launch(6);
        HomeLinks.ShowFloatingItems([new Item((int)ItemType.Coin, 500), new Item((int)ItemType.HeartInfinity1h, 1)]);
        game.Host.Step();

        Assert.True(FlowGame.IsOpen("Canvas/TopLayerView/ItemFloatingBg"));
        Assert.True(TopLayerView.showItemFloating);

        // The extra 0.1 s carries the clock past the end of the display time, so the check does
        // not fall on the boundary itself.
        game.Host.StepSeconds(TopLayerView.ShowSeconds + 0.1f);
        Assert.False(TopLayerView.showItemFloating);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// Collects only the direct children of the canvas, without testing whether they are active, so
    /// a hidden duplicate of a view would be counted too.
    /// </summary>
    private static List<GameObject> Views()
    {
        var canvas = FlowGame.Find("Canvas")!;
        var list = new List<GameObject>();
        for (var i = 0; i < canvas.Transform.ChildCount; i++)
        {
            list.Add(canvas.Transform.GetChild(i).GameObject);
        }

        return list;
    }
}
