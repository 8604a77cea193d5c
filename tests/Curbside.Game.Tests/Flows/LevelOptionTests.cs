/*
 * Starts the game through its command line option, or at a level whose data is broken, and checks
 * what state the player ends up in. LevelOptionTests sets the arguments, loads the first scene
 * itself and then reads boosters, coins and dialogs. BadLevelTests feeds one unplayable level
 * through the harness and expects a notice on the home screen.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Flows;

/// <summary>"--level N" on a fresh profile: the player of level N, in the level, with nothing in front.</summary>
public sealed class LevelOptionTests : IDisposable
{
    /// <summary>
    /// A button name is appended to this directly, so the separating slash has to come from
    /// BottomBg or from the name.
    /// </summary>
    private const string Buttons = "Canvas/GameSceneView/" + GameSceneView.BottomBg;

    private readonly FlowGame game = new(catalogueLength: 40);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The arguments must be in place before the first scene loads, because the boot reads them.
    /// The further 4 s give any late dialog time to open, without which the check for no dialog
    /// would pass too early.
    /// </summary>
    private void LaunchWith(int level)
    {
        Application.Arguments = ["--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        Assert.True(game.Host.StepUntil(() => GameLogic.Instance is { IsDestroyed: false, Model: not null }, 5), "the level did not start");
        game.Host.StepSeconds(4);
    }

    /// <summary>
    /// The second number is how many of the first three item types count as unlocked. With (8, 2),
    /// types 0 and 1 are held and type 2 still shows its UnlockInfo, while all three have a count
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(8, 2)]
    [InlineData(30, 3)]
    public void The_boosters_of_earlier_levels_are_unlocked_and_nothing_is_granted_or_offered(int level, int unlocked)
    {
        LaunchWith(level);
        var names = Curbside.Game.Views.GameSceneView.instance!.itemBtnNames;

        for (var t = 0; t < 3; t++)
        {
            Assert.Equal(t < unlocked, PlayerInfoCtrl.HasGetItem((ItemType)t));
            Assert.Equal(0, PlayerInfoCtrl.GetItemCount((ItemType)t));
            Assert.Equal(t >= unlocked, FlowGame.IsOpen(Buttons + names[t] + "/UnlockInfo"));
        }

        Assert.Equal(GameConst.StartCoins, PlayerInfoCtrl.GetCoin());
        Assert.Null(BackKey.TopDialog());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_level_that_unlocks_a_booster_still_introduces_it()
    {
        LaunchWith(7);

        // The counterpart of the null check in the other test: here a dialog is expected in front,
        // and it must be the unlock one.
        Assert.NotNull(BackKey.TopDialog()?.GetComponent<UnlockItemVIew>());
        Assert.True(PlayerInfoCtrl.HasGetItem(ItemType.Return));
    }
}

/// <summary>A fresh profile sent to a level that cannot be played.</summary>
public sealed class BadLevelTests : IDisposable
{
    private static readonly LevelCfg TunnelOffTheBoard = Curbside.Game.Tests.Board.TestLevels.Make(["T^1 ."], "1:1");

    /// <summary>
    /// Only index 5 gets the broken level; the function answers null for every other index.
    /// </summary>
    private readonly FlowGame game = new(i => i == 5 ? TunnelOffTheBoard : null);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Is_told_and_sent_home_instead_of_an_empty_board()
    {
        game.Launch(5);
        game.Tap(FlowGame.StartButton);
        // The scene and StartView conditions already held before the tap, so the floating notice
        // is what proves that the level was tried and refused.
        Assert.True(game.Host.StepUntil(() => SceneManager.ActiveScene == "Start" && Curbside.Game.Home.StartView.instance != null && FlowGame.IsOpen("Canvas/TopLayerView/FloatingBg"), 5), "no notice on the home screen");

        Assert.Equal(ConfigCtrl.GetStringByKey(LangKeys.LevelLoadFailed), FlowGame.TextOf("Canvas/TopLayerView/FloatingBg/Text"));
        // The refused start has not cost a heart.
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Null(GameLogic.Instance);
        Assert.Contains(game.Host.Errors, e => e.Contains("tunnel", StringComparison.Ordinal));
    }
}
