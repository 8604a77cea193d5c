/*
 * Runs the game over a store that cannot be written and over level indexes far out of range, and
 * expects play to go on in both cases. The constructor wraps the static DialogLinks.ShowToast so
 * that each toast key is recorded and still shown. Tests then compare that list, the text on
 * screen and the logged errors.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Flows;

/// <summary>The whole game over a save it cannot write, and over a stored level index outside its range.</summary>
public sealed class SaveTroubleFlowTests : IDisposable
{
    private readonly FlowGame game = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the scope is already open when the
    /// static link is replaced there.
    /// </summary>
    private readonly IDisposable links = DialogLinks.Scope();
    private readonly List<string> toasts = new();

    public SaveTroubleFlowTests()
    {
        // The earlier link is kept and called from the new one; without that call the toast text
        // checked on the canvas would never appear.
        var show = DialogLinks.ShowToast;
        DialogLinks.ShowToast = key =>
        {
            toasts.Add(key);
            show(key);
        };
    }

    public void Dispose()
    {
        links.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_with_a_toast_and_the_game_plays_on()
    {
        game.Host.Logged.Clear();
        // On Unix /dev/null is a device and not a directory, so no database file can be created
        // beneath it. The store is swapped before the launch so that the whole run meets the
        // failure.
        PlayerPrefs.Store = new SqlitePreferenceStore("/dev/null/prefs.db");

        game.Launch(5, coins: 300);
        Assert.True(game.Host.StepUntil(() => SaveNotice.Told, 5));
        Assert.Equal(ConfigCtrl.GetStringByKey(LangKeys.SaveUnavailable), FlowGame.TextOf("Canvas/TopLayerView/FloatingBg/Text"));
        game.DismissStartUpDialogs();

        game.StartFromHome();
        game.Host.StepSeconds(3);
        Assert.Equal(5, GameLogic.Instance!.Model!.LevelIndex);
        Assert.Equal(300, Curbside.Game.Profile.PlayerInfoCtrl.GetCoin());
        // The filter drops other toasts, and the comparison with a one-element list demands that
        // this one came exactly once.
        Assert.Equal([LangKeys.SaveUnavailable], toasts.Where(k => k == LangKeys.SaveUnavailable));
        Assert.Single(game.Host.Errors, e => e.StartsWith("progress cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_save_shows_no_such_toast()
    {
        game.Launch(5);
        game.Host.StepSeconds(2);

        Assert.DoesNotContain(LangKeys.SaveUnavailable, toasts);
        Assert.False(SaveNotice.Told);
    }

    /// <summary>
    /// The labels fit an index held between 0 and 1000000 and shown plus one: -1 gives "Level 1"
    /// and int.MaxValue gives "Level 1000001". The value goes in under its raw key and the level
    /// scene is loaded directly, without the home screen.
    /// </summary>
    [Theory]
    [InlineData(-1, "Level 1")]
    [InlineData(int.MaxValue, "Level 1000001")]
    public void A_stored_level_index_out_of_range_plays_a_level_labelled_in_range(int stored, string label)
    {
        PlayerPrefs.SetInt("CurLevel", stored);
        SceneManager.LoadSceneNow(GameStart.LevelScene);

        Assert.True(game.Host.StepUntil(() => GameLogic.Instance is { Model: not null }, 5));
        game.Host.Step(3);
        Assert.Equal(label, FlowGame.TextOf("Canvas/GameSceneView/Top/LevelText"));
        Assert.NotEmpty(GameLogic.Instance!.Model!.BusExList);
    }
}
