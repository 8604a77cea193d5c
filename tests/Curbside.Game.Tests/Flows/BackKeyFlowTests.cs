/*
 * Presses Esc in a running FlowGame and checks what closes, opens or stays. Each test first brings
 * up one situation: stacked dialogs in a level, the continue offer, a home dialog beneath views
 * that sort higher, a full-screen ad, or the store's purchase sheet. The private Esc helper sends
 * the key and steps two frames, so a test can check the result straight after it. Hearts, coins or
 * the active scene are checked too, because closing a dialog can also answer it.
 */
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Flows;

/// <summary>Esc answers the dialog on top the way its own close does; with none open a level shows its settings.</summary>
public sealed class BackKeyFlowTests
{
    private const string Settings = "Canvas/SettingView";
    private const string Leave = "Canvas/ReturnConfirmView";

    [Fact]
    public void In_a_level_it_opens_the_settings_then_closes_the_dialogs_top_down_and_the_leave_question_keeps_playing()
    {
        using var game = new FlowGame();
        game.Launch(4);
        game.StartFromHome();
        game.TapPassenger(0, 0);
        game.Host.Step(3);
        // The baseline for the check after the leave question: four hearts while the level is
        // being played.
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());

        Esc(game);
        Assert.True(game.WaitFor(Settings), "Esc with no dialog did not open the settings");
        game.Host.StepSeconds(0.5f);
        game.Tap(Settings + "/Bg/BtnReturn");
        Assert.True(game.WaitFor(Leave));
        game.Host.StepSeconds(0.5f);

        // The question on top goes first, answered as "keep playing": the heart it showed back is taken again.
        Esc(game);
        Assert.False(FlowGame.IsOpen(Leave));
        Assert.True(FlowGame.IsOpen(Settings));
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal("Game", SceneManager.ActiveScene);

        Esc(game);
        Assert.False(FlowGame.IsOpen(Settings));
        // With both dialogs closed the order is back at one OrderStep; a higher value would mean
        // that a closed dialog had kept its place in the sorting.
        Assert.Equal(ViewManager.OrderStep, ViewManager.curSortingOrder);

        Esc(game);
        Assert.True(game.WaitFor(Settings), "the settings did not open again");
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_continue_offer_must_be_answered_and_the_key_leaves_it_open()
    {
        using var game = new FlowGame(_ => FlowGame.FullSeats);
        game.Launch(0, coins: 1000);
        game.FillSeats();

        Esc(game);
        // Half a second leaves room for a late close or a late settings dialog, which the checks
        // below would then catch.
        game.Host.StepSeconds(0.5f);

        Assert.True(FlowGame.IsOpen("Canvas/FailView"));
        Assert.True(game.Logic.FailHasOpened);
        Assert.False(FlowGame.IsOpen(Settings));
        // The 1000 coins are untouched, so the key did not buy the continue either.
        Assert.Equal(1000, PlayerInfoCtrl.GetCoin());
    }

    [Fact]
    public void On_the_home_screen_it_closes_the_dialog_under_the_top_layer_and_then_does_nothing()
    {
        using var game = new FlowGame();
        game.Launch(6, hearts: 3);
        game.Tap("Canvas/StartView/Common/TopInfo/HeartInfo");
        Assert.True(game.WaitFor("Canvas/NotEnoughHeartView"));
        TopLayerView.ShowFloatingTip("fullLife");
        game.Host.Step();

        // The top layer (200) and the items-received view (190) sort above the dialog but are not dialogs.
        Esc(game);
        Assert.False(FlowGame.IsOpen("Canvas/NotEnoughHeartView"));
        Assert.True(FlowGame.IsOpen("Canvas/TopLayerView"));
        Assert.True(FlowGame.IsOpen("Canvas/GetItemView"));

        // With no dialog left, the second press must not open the settings as it would in a level,
        // nor leave the scene.
        Esc(game);
        game.Host.StepSeconds(0.5f);
        Assert.Equal("Start", SceneManager.ActiveScene);
        Assert.NotNull(StartView.instance);
        Assert.False(FlowGame.IsOpen(Settings));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_full_screen_ad_in_front_takes_the_key_first()
    {
        using var game = new FlowGame(_ => FlowGame.FullSeats);
        game.Launch(0, coins: 0);
        game.FillSeats();
        game.Tap("Canvas/FailView/OpenAnim/bg/RightBtn");
        Assert.NotNull(AdStage.Current?.Showing);
        game.Host.Step(2);

        Esc(game);
        game.Host.Step(3);

        // The video was watched to its end (the stand-in shows it for no time), so closing it continues.
        Assert.Null(AdStage.Current?.Showing);
        Assert.False(FlowGame.IsOpen("Canvas/FailView"));
        // Closing the watched ad settles the offer underneath: the fail dialog goes and the model
        // is no longer failed.
        Assert.False(game.Model.IsFailed);
    }

    [Fact]
    public void The_store_s_purchase_sheet_is_cancelled_before_the_shop_underneath()
    {
        using var game = new FlowGame();
        game.Launch(6, coins: 0);
        game.Tap("Canvas/StartView/" + StartView.LeftTogglePath);
        game.Host.Step(3);
        game.Tap("Canvas/StartView/ShopPage/" + ShopView.ContentPath + "/item2/Btn");
        game.Host.Step(2);
        Assert.NotNull(SandboxStore.Dialog);

        Esc(game);
        Assert.Null(SandboxStore.Dialog);
        // Still 0 coins: cancelling the sheet grants nothing, and the home screen with the shop
        // stays up.
        Assert.Equal(0, PlayerInfoCtrl.GetCoin());
        Assert.NotNull(StartView.instance);
    }

    private static void Esc(FlowGame game)
    {
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
    }
}
