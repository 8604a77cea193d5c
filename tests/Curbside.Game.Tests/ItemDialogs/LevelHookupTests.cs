/*
 * Checks that the real level scene opens the booster, purchase and settings dialogs and that its
 * HUD shows what they change. Each test prepares the profile, enters a level through EnterLevel,
 * closes a tip if there is one, and then taps through the scene by object paths. Steps between
 * taps give views and animations time to appear or leave. Dialog links, level dialogs and level
 * audio are static, so Dispose puts them back for the tests that follow.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.ItemDialogs;

/// <summary>The dialogs as the real level scene opens them, with the shipped levels.</summary>
public sealed class LevelHookupTests : IDisposable
{
    private const string Hud = "Canvas/GameSceneView/Bottom/BottomBg/";
    private readonly IDisposable links = DialogLinks.Scope();
    private readonly HeadlessHost host;

    public LevelHookupTests()
    {
        // Only the host and the game are set up here; the scene loads later, so a test can still
        // change the profile first.
        host = HeadlessHost.Begin();
        GameEntry.Install();
    }

    public void Dispose()
    {
        links.Dispose();
        LevelDialogs.UseDefaults();
        LevelAudio.UseDefaults();
    }

    /// <summary>
    /// The index counts from zero, so EnterLevel(3) is level 4. Level and hearts are written before
    /// the load because the scene starts from them, and the final assertion stops a test early when
    /// the level did not come up.
    /// </summary>
    private void EnterLevel(int index)
    {
        PlayerInfoCtrl.SetCurLevel(index);
        PlayerInfoCtrl.SetHeart(5);
        SceneManager.LoadSceneNow("Game");
        host.Step(40);
        Assert.NotNull(GameLogic.Instance);
    }

    [Fact]
    public void At_level_4_the_return_booster_is_introduced_and_its_button_shows_the_free_one_after_the_flight()
    {
        // Level 4 also has a tip, which comes on top of the introduction.
        EnterLevel(3);
        Assert.NotNull(HeadlessHost.FindPath("Canvas/UnLockItemView"));
        // The tip lies on top of the introduction and would be in the way of the tap on its
        // button.
        CloseTip();
        host.StepSeconds(0.5f);

        Assert.True(host.Tap("Canvas/UnLockItemView/OpenAnim/GetBtn"));
        // Long enough for the booster's icon to reach the button; afterwards the count shows and
        // FlyIcon is hidden again.
        host.StepSeconds(1.5f);

        Assert.Null(HeadlessHost.FindPath("Canvas/UnLockItemView"));
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.True(PlayerInfoCtrl.HasGetItem(ItemType.Return));
        Assert.Equal("1", HeadlessHost.FindPath(Hud + "ReturnBtn/NumBg/Count")!.GetComponent<Label>()!.Text);
        Assert.False(HeadlessHost.FindPath(Hud + "FlyIcon")!.ActiveSelf);
    }

    [Fact]
    public void An_empty_unlocked_booster_opens_the_purchase_and_the_hud_shows_the_bought_one()
    {
        // Marked as already introduced but with a count of zero, which makes the HUD button offer
        // a purchase. The 800 coins are exactly its price.
        PlayerInfoCtrl.SetHasGetItem(ItemType.Return);
        PlayerInfoCtrl.SetCoin(800);
        EnterLevel(1);
        CloseTip();

        Assert.True(host.Tap(Hud + "ReturnBtn"));
        // The dialog needs some frames before its own button can be tapped.
        host.Step(30);
        Assert.True(host.Tap("Canvas/ItemBuyView/OpenAnim/BuyBtn"));
        host.Step(2);

        Assert.Equal(0, PlayerInfoCtrl.GetCoin());
        Assert.Null(HeadlessHost.FindPath("Canvas/ItemBuyView"));

        // The HUD's click and the dialog's click both played through the shared effect pool.
        Assert.Contains(AudioManager.EffectSources, s => s.Clip?.Name == "CommonClick");
        // The HUD's number has to follow the purchase without the level being reloaded.
        Assert.Equal("1", HeadlessHost.FindPath(Hud + "ReturnBtn/NumBg/Count")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void In_a_level_the_hud_settings_button_opens_the_short_settings_card()
    {
        EnterLevel(1);
        CloseTip();

        Assert.True(host.Tap("Canvas/GameSceneView/" + SettingButtonPath()));
        host.Step(30);

        // The short card shows the return button and hides the group of buttons named Btns.
        Assert.True(HeadlessHost.FindPath("Canvas/SettingView/Bg/BtnReturn")!.ActiveInHierarchy);
        Assert.False(HeadlessHost.FindPath("Canvas/SettingView/Bg/Btns")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Does nothing when the level has no tip, so a test can call it either way.
    /// </summary>
    private void CloseTip()
    {
        if (HeadlessHost.FindPath("Canvas/TipsView") != null)
        {
            // The wait comes before the tap, which is asserted: the confirm button has to take it
            // by then.
            host.StepSeconds(1.1f);
            Assert.True(host.Tap("Canvas/TipsView/OpenAnim/Animation/ConfirmBtn"));
            host.Step(2);
        }
    }

    /// <summary>
    /// Takes the path from the HUD's own field, so the test survives a move of the button. The
    /// prefix is cut off, turning "Canvas/GameSceneView/A/B" into "A/B", and the caller puts it
    /// back.
    /// </summary>
    private static string SettingButtonPath()
    {
        var hud = HeadlessHost.FindPath("Canvas/GameSceneView")!;
        var button = hud.GetComponent<GameSceneView>()!.SettingBtnObj!;
        return button.Transform.GetPath()["Canvas/GameSceneView/".Length..];
    }
}
