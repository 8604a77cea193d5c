/*
 * Checks the level's heads-up display: its labels, the three booster buttons, the use-item tip and
 * the flying booster icon. Each test opens its own LevelScene, which starts the player with five
 * hearts at the given level index, and then writes booster state straight into the static
 * PlayerInfoCtrl. Such a write bypasses the buttons, so a refresh, a purchase callback or the
 * icon's landing has to follow before the buttons are read. Results come from object state, the
 * profile and the scene's ordered list of opened dialogs and toasts.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Level;

public sealed class HudTests
{
    /// <summary>
    /// These paths are relative to Canvas/GameSceneView, which Hud puts in front; tests append
    /// child names such as /NumBg/Count.
    /// </summary>
    private const string Return = "Bottom/BottomBg/ReturnBtn";
    private const string ExtraWait = "Bottom/BottomBg/ExtraWaitBtn";
    private const string DirBoard = "Bottom/BottomBg/DirBoardBtn";

    [Fact]
    public void Labels_show_the_level_number_and_the_unlock_levels()
    {
        using var s = LevelScene.Open(0, ["1"], "1:1");

        // The label counts from one while the level index counts from zero, so index 0 reads
        // "Level 1".
        Assert.Equal("Level 1", s.Hud("Top/LevelText").GetComponent<Label>()!.Text);
        Assert.Equal("Level 8", s.Hud(ExtraWait + "/UnlockInfo/UnlockLevel").GetComponent<Label>()!.Text);
        Assert.Equal("ItemTypeLock", s.Hud(Return).GetComponent<UIImageSpriteSet>()!.GetSpriteName());
        Assert.True(s.Hud(Return + "/UnlockInfo").ActiveSelf);
        Assert.False(s.Hud(Return + "/Add").ActiveSelf);
        // Single also throws if a second view canvas is registered, so this pins both the identity
        // and the count.
        Assert.Same(s.Hud(string.Empty).GetComponent<Canvas>(), ViewManager.viewCanvases.Single());
    }

    [Fact]
    public void A_locked_booster_does_nothing_and_an_empty_one_opens_the_purchase()
    {
        using var s = LevelScene.Open(0, ["1 2"], "1:1", "2:1");
        s.Host.Tap(s.Hud(Return));
        Assert.Empty(s.Opened);

        // Unlocking leaves the count at zero, which is the state where the button swaps its number
        // for the Add mark and a tap offers a purchase.
        PlayerInfoCtrl.SetHasGetItem(ItemType.Return);
        GameSceneView.instance!.RefreshItemButtons();
        Assert.True(s.Hud(Return + "/Add").ActiveSelf);
        Assert.False(s.Hud(Return + "/NumBg").ActiveSelf);
        s.Host.Tap(s.Hud(Return));
        Assert.Equal(["ItemBuyView Return"], s.Opened);

        // After a purchase the button shows the new count.
        PlayerInfoCtrl.SetItemCount(ItemType.Return, 1);
        // The count was written by hand above, so the callback recorded by the scene only has to
        // bring the button up to date.
        s.Bought!();
        Assert.Equal("1", s.Hud(Return + "/NumBg/Count").GetComponent<Label>()!.Text);
        Assert.False(s.Hud(Return + "/Add").ActiveSelf);
        Assert.Equal("ItemType0", s.Hud(Return).GetComponent<UIImageSpriteSet>()!.GetSpriteName());
    }

    [Fact]
    public void A_booster_that_acts_is_used_up_and_one_that_cannot_keeps_its_count_and_says_why()
    {
        using var s = LevelScene.Open(0, ["2 2 1"], "1:1", "2:2");
        foreach (var t in new[] { ItemType.Return, ItemType.ExtraWait, ItemType.DirBoard })
        {
            PlayerInfoCtrl.SetHasGetItem(t);
            PlayerInfoCtrl.SetItemCount(t, 2);
        }

        GameSceneView.instance!.RefreshItemButtons();
        // A value other than zero, so that the 0 read after DirBoard shows a real reset.
        PlayerInfoCtrl.failTimes = 4;

        // Nobody has sat down yet: Return cannot act.
        s.Host.Tap(s.Hud(Return));
        Assert.Equal(["toast Nobody to send back yet!"], s.Opened);
        Assert.Equal(2, PlayerInfoCtrl.GetItemCount(ItemType.Return));

        // The orange bus is at the stop: DirBoard puts the orange passenger on it without a path.
        s.Host.Tap(s.Hud(DirBoard));
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.DirBoard));
        Assert.Equal(0, PlayerInfoCtrl.failTimes);
        Assert.Equal("1", s.Hud(DirBoard + "/NumBg/Count").GetComponent<Label>()!.Text);

        // Two extra batches make 13 seats; a third is refused and the count stays.
        s.Host.Tap(s.Hud(ExtraWait));
        s.Host.Tap(s.Hud(ExtraWait));
        Assert.Equal(13, s.Logic.WaitPosLine.Count);
        Assert.Equal(0, PlayerInfoCtrl.GetItemCount(ItemType.ExtraWait));
        // With a count of zero a tap would open the purchase instead, so one is handed back to
        // reach the refusal for lack of room.
        PlayerInfoCtrl.SetItemCount(ItemType.ExtraWait, 1);
        GameSceneView.instance.RefreshItemButtons();
        s.Host.Tap(s.Hud(ExtraWait));
        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(ItemType.ExtraWait));
        Assert.Equal("toast No room for more seats!", s.Opened[^1]);
    }

    [Fact]
    public void Return_brings_the_last_seated_passenger_back_to_its_cell()
    {
        using var s = LevelScene.Open(0, ["2 3 1"], "1:1", "2:1", "3:1");
        PlayerInfoCtrl.SetHasGetItem(ItemType.Return);
        PlayerInfoCtrl.SetItemCount(ItemType.Return, 1);
        GameSceneView.instance!.RefreshItemButtons();
        // Colour 2 does not match the bus of colour 1 at the stop, so this passenger walks to a
        // seat and can be sent back.
        var cyan = s.PassengerAt(0, 0);
        var home = cyan.Transform.Position;
        s.Tap(0, 0);
        s.Settle(1.5f);
        Assert.Contains(cyan, s.Logic.waitingPassengers);

        s.Host.Tap(s.Hud(Return));
        // The seat list empties as soon as the button is tapped, while useReturnItemState stays
        // set until the walk home has ended.
        Assert.Empty(s.Logic.waitingPassengers);
        Assert.True(s.Logic.useReturnItemState);
        s.Settle(1.5f);

        Assert.False(s.Logic.useReturnItemState);
        Assert.Equal(home, cyan.Transform.Position);
        Assert.True(cyan.hitCollider!.Enabled);
        Assert.Equal(0, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.Same(cyan, s.PassengerAt(0, 0));
    }

    [Fact]
    public void The_use_item_tip_shows_when_one_seat_is_left_after_repeated_losses()
    {
        // Level index 0 has five usable seats and the bus at the stop wants colour 1. Each tapped
        // passenger of colour 2 therefore takes a seat: three taps leave two free, the fourth
        // leaves one and brings up the tip.
        using var s = LevelScene.Open(0, ["2 2 2 2 2 1"], "1:1", "2:3", "2:2");
        PlayerInfoCtrl.SetHasGetItem(ItemType.Return);
        PlayerInfoCtrl.failTimes = 2;
        var tip = s.Hud("Bottom/UseItemTip");
        for (var x = 0; x < 3; x++)
        {
            s.Tap(x, 0);
            Assert.False(tip.ActiveSelf);
        }

        s.Tap(3, 0);
        Assert.True(tip.ActiveSelf);
        s.Host.Tap(s.Hud("Bottom/UseItemTip/CloseBtn"));
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void A_new_booster_icon_flies_up_and_then_onto_its_button()
    {
        using var s = LevelScene.Open(0, ["1"], "1:1");
        var hud = GameSceneView.instance!;
        PlayerInfoCtrl.SetHasGetItem(ItemType.ExtraWait);
        PlayerInfoCtrl.SetItemCount(ItemType.ExtraWait, 1);

        hud.SetFlyItem(new System.Numerics.Vector3(0, 200, 0), ItemType.ExtraWait);
        Assert.Equal(GameSceneView.FlyApexY, hud.flyApex.Y);
        hud.StartFlyItem();
        // flyLanding belongs to a passing phase, so it is collected with |= on each check; reading
        // it after the flight could miss it.
        var rose = false;
        var landed = s.Host.StepUntil(() =>
        {
            rose |= hud.flyLanding;
            return !hud.isFlying;
        }, 2f);

        Assert.True(rose && landed);
        Assert.False(hud.flyIcon!.GameObject.ActiveSelf);
        // No RefreshItemButtons call was made here, so the count of 1 on the button comes from the
        // flight itself.
        Assert.Equal("1", s.Hud(ExtraWait + "/NumBg/Count").GetComponent<Label>()!.Text);
    }
}
