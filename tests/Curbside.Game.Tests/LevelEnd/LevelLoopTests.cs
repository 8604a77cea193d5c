/*
 * Plays small boards to a win or a failure and checks that the dialog hands control on with the
 * right coins, hearts and level index. Open builds the level scene and registers the dialogs, and
 * Win plays a three-figure board up to the win dialog. s.Tap takes a board cell, while s.Host.Tap
 * takes the path of a UI object.
 */
using Curbside.Engine;
using Curbside.Game.Content.Views.LevelEnd;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Level;

namespace Curbside.Game.Tests.LevelEnd;

/// <summary>The level-end dialogs over the real level scene, driven through taps.</summary>
public sealed class LevelLoopTests
{
    /// <summary>
    /// The dialogs are registered before any figure is tapped, so they are available when the level
    /// ends.
    /// </summary>
    private static LevelScene Open(int levelIndex, string[] rows, params string[] buses)
    {
        var s = LevelScene.Open(levelIndex, [Board.TestLevels.Make(rows, buses)], catalogueLength: 8);
        LevelEndContent.Register();
        return s;
    }

    /// <summary>
    /// Needs a board with figures in the first three cells of row 0. The last half second lets the
    /// dialog settle before a test taps it.
    /// </summary>
    private static void Win(LevelScene s)
    {
        for (var x = 0; x < 3; x++)
        {
            s.Tap(x, 0);
            s.Host.StepSeconds(0.3f);
        }

        Assert.True(s.StepUntilOver());
        Assert.True(s.Host.StepUntil(() => HeadlessHost.FindPath("Canvas/FinishView") != null, 3));
        s.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void Below_level_three_a_win_leads_through_the_dialog_to_the_next_level_in_this_scene()
    {
        using var s = Open(0, ["1 1 1"], "1:3");
        PlayerInfoCtrl.SetCoin(100);
        Win(s);

        Assert.True(s.Host.Tap("Canvas/FinishView/ContinueBtn"));
        Assert.True(s.Host.StepUntil(() => HeadlessHost.FindPath("Canvas/FinishView") == null, 5));
        s.Host.Step(2);

        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.Equal(1, PlayerInfoCtrl.GetCurLevel());
        // 100 coins plus this catalogue's plain reward of 20.
        Assert.Equal(120, PlayerInfoCtrl.GetCoin());
        Assert.Equal(3, s.Logic.passengerExList.Count);
        Assert.Single(s.Logic.BusExList);
        // The win returned the heart, and the new level has had no move to take one.
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Empty(s.Host.Errors);
    }

    [Fact]
    public void From_level_three_on_the_dialog_returns_to_the_home_screen()
    {
        using var s = Open(3, ["1 1 1"], "1:3");
        Win(s);

        s.Host.Tap("Canvas/FinishView/ContinueBtn");
        Assert.True(s.Host.StepUntil(() => SceneManager.ActiveScene == "Start", 5));
        Assert.Equal(4, PlayerInfoCtrl.GetCurLevel());
    }

    [Fact]
    public void Full_seats_open_the_offer_and_a_coin_continue_adds_seats_once_while_taps_under_it_are_ignored()
    {
        // Five figures of kind 2 can't board the first bus, which is for kind 1, so they fill the
        // seats; the sixth figure would fit it.
        using var s = Open(0, ["2 2 2 2 2 1"], "1:1", "2:3", "2:2");
        PlayerInfoCtrl.SetCoin(1000);
        for (var x = 0; x < 5; x++)
        {
            s.Tap(x, 0);
            s.Host.Step(3);
        }

        s.Settle(2f);
        Assert.NotNull(HeadlessHost.FindPath("Canvas/FailView"));
        var last = s.PassengerAt(5, 0);

        // The orange passenger under the dialog would board at once if the tap reached it.
        s.Tap(5, 0);
        s.Host.Step(5);
        Assert.False(last.isMoving);
        Assert.Same(last, s.PassengerAt(5, 0));

        Assert.True(s.Host.Tap("Canvas/FailView/OpenAnim/bg/LeftBtn"));
        s.Host.Step(2);
        Assert.Null(HeadlessHost.FindPath("Canvas/FailView"));
        // Continuing costs 1000 coins and doesn't give back the heart the first move took.
        Assert.Equal(0, PlayerInfoCtrl.GetCoin());
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.False(s.Logic.FailHasOpened);
        Assert.Equal(10, s.Logic.WaitPosLine.Count);

        // The same tap now gets through: the figure boards, and the two buses of kind 2, with 3
        // and 2 places, take the five seated ones.
        s.Tap(5, 0);
        Assert.True(s.StepUntilOver());
        Assert.True(s.Model.IsWon);
    }

    [Fact]
    public void After_a_bomb_the_coin_continue_resumes_the_level()
    {
        using var s = Open(0, ["4 4 4 4", "9b3 4 . ."], "4:3", "4:2", "9:1");
        PlayerInfoCtrl.SetCoin(1500);
        // Each figure settles before the next tap, so the moves count one by one until the bomb
        // goes off.
        for (var x = 0; x < 4; x++)
        {
            s.Tap(x, 0);
            s.Settle(1f);
        }

        s.Host.StepSeconds(1f);
        Assert.NotNull(HeadlessHost.FindPath("Canvas/BombFailView"));
        Assert.True(s.Logic.FailHasOpened);

        s.Host.Tap("Canvas/BombFailView/OpenAnim/GreenBtn");
        s.Host.Step(2);

        Assert.Null(HeadlessHost.FindPath("Canvas/BombFailView"));
        Assert.Equal(500, PlayerInfoCtrl.GetCoin());
        Assert.False(s.Logic.FailHasOpened);
        // The failure must be lifted from the model as well as the flag, or the level could not go
        // on.
        Assert.False(s.Model.IsFailed);
    }
}
