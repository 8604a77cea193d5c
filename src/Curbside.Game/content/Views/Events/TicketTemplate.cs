/*
 * Builds the ticket pass window and one level row, with clicks bound to TicketActView and
 * TicketActViewItem. Build puts the card under AnimOpen, but the level info, column heads, list
 * and unlock button directly under the root, so the low-window rules must move each of them
 * separately. Row makes a level with a number in the middle and calls Side twice, for the free and
 * the VIP reward.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Events.EventKit;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// The ticket pass: the month's countdown, the pass level with its ticket bar, and a scrolling list of
/// levels with the free reward on the left and the VIP reward on the right.
/// </summary>
internal static class TicketTemplate
{
    public const float RowHeight = 220;

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "TicketActView");
        var view = root.AddComponent<TicketActView>();
        var open = Node(root.Transform, "AnimOpen", 0, -20, 1000, 1760);
        PopIn(open);
        var card = Card(open.Transform, "Bg", 0, -30, 980, 1640, "ticketTitle");
        Close(card.Transform, 450, 780, view.OnClickClose);
        var tip = Button(card.Transform, "TipBtn", -450, 780, 100, 100, "Blue", view.OnClickTipBtn);
        Text(tip.Transform, "Q", 0, 6, 70, 70, 56, Color.White, Rim).Literal("?");

        // ActInfo lives on the view root so its child paths read "ActInfo/...".
        var info = Node(root.Transform, "ActInfo", 0, 560, 920, 300);
        Keyed(info.Transform, "DescText", "ticketDesc", 0, 112, 860, 100, 36, Ink);
        var time = Panel(info.Transform, "TimeBg", 0, 30, 420, 64, "labelDark", "#6B7488");
        time.RaycastTarget = false;
        Icon(time.Transform, "Clock", -176, 2, 58, "clock");
        Text(info.Transform, "LeftTime", 20, 32, 320, 56, 34, Color.White, Rim);
        Icon(info.Transform, "TicketIcon", -330, -70, 150, "ticket");
        Text(info.Transform, "LevelText", -330, -72, 90, 80, 52, Color.White, Rim);
        var barBg = Panel(info.Transform, "ProgBg", 40, -70, 260, 64, "progressBg", "#DCE4F2");
        barBg.RaycastTarget = false;
        // Placed by its left edge, half a bar width left of the background's centre at 40. With
        // the pivot on that edge, set below, a change of width grows the fill to the right, and a
        // full bar is centred on its background.
        var prog = Panel(info.Transform, "Prog", 40 - TicketActView.BarWidth / 2, -70, TicketActView.BarWidth, TicketActView.BarHeight, "progressFill", "#4CC25A");
        prog.RaycastTarget = false;
        prog.Rect!.Pivot = new Vector2(0, 0.5f);
        Text(info.Transform, "LevelProgText", 40, -68, 240, 56, 34, Color.White, Rim);

        // The heads stand at -230 and 230, the same offsets as the two sides of a row, so each is
        // centred over its column.
        var heads = Node(root.Transform, "Heads", 0, 380, 900, 70);
        Keyed(heads.Transform, "Free", LangKeys.Free, -230, 0, 300, 64, 42, Ink);
        Keyed(heads.Transform, "Vip", "vip", 230, 0, 300, 64, 44, Color.FromHex("#FFC634"), Rim);

        var content = Scroll(root.Transform, 0, -230, 920, 1140, 0);
        var layout = content.GameObject.AddComponent<EventListLayout>();
        layout.Cell = new Vector2(900, RowHeight);
        // The spacing is whatever the row height leaves of the view's pitch, so rows repeat
        // exactly every RowPitch even if RowHeight changes.
        layout.Spacing = new Vector2(0, TicketActView.RowPitch - RowHeight);
        layout.FitHeight = true;
        Row(content);

        var unlock = Button(root.Transform, "UnlockBtn", 0, -840, 520, 150, "Purple", view.OnClickUnlockBtn);
        Caption(unlock.Transform, "BtnText", "unlockVip", 54);

        // Beside a low window: the pass's texts, level and unlock button on the left, the levels on the right.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1800;
        // Heads and Grid both move to x 380, which keeps the heads over their columns. The ticket
        // icon and the level number likewise move together to -250, so the number stays on the
        // ticket.
        wide.Size("AnimOpen", 1780, 1150).Place("AnimOpen", 0, -10)
            .Reshape("AnimOpen/Bg", 1760, 1090)
            .Place("ActInfo", -480, 120).Size("ActInfo/DescText", 660, 130)
            .Place("ActInfo/TicketIcon", -250, -70).Place("ActInfo/LevelText", -250, -72)
            .Place("UnlockBtn", -480, -300)
            .Place("Heads", 380, 380)
            .Place("Grid", 380, -120).Size("Grid", 920, 840);
        return root;
    }

    private static void Row(Transform content)
    {
        var item = Node(content, "Item", 0, 0, 900, RowHeight);
        var row = item.AddComponent<TicketActViewItem>();
        var offset = Node(item.Transform, "Offset", 0, 0, 900, RowHeight);
        // The rail is 10 taller than the row, reaching 5 past each end toward the rails of the
        // neighbouring rows.
        var rail = Shape(offset.Transform, "Rail", 0, 0, 22, RowHeight + 10, "#C9D2E0", 11);
        rail.RaycastTarget = false;
        var num = Shape(offset.Transform, "Num", 0, 0, 96, 96, "#FF9A2E", 48, "#FFC66B");
        num.BorderWidth = 5;
        num.BorderColor = Color.White;
        Text(offset.Transform, "LevelText", 0, 2, 80, 70, 46, Color.White, Rim);
        Side(offset.Transform, "FreeItem", -230, "panelWhite", row.OnClickFreeItem, vip: false);
        Side(offset.Transform, "VipItem", 230, "panelBlue", row.OnClickVipItem, vip: true);
    }

    /// <summary>
    /// Makes one reward panel, and the panel as a whole is the button. Both sides use the same
    /// child names, so the parent's name tells them apart; only the VIP side has a Lock child, so a
    /// lookup under FreeItem finds none.
    /// </summary>
    private static void Side(Transform parent, string name, float x, string panel, Action onClick, bool vip)
    {
        var side = Panel(parent, name, x, 0, 330, 196, panel, vip ? "#6CC0FF" : "#FFFFFF");
        side.GameObject.AddComponent<Button>().AddListener(onClick);
        var light = Shape(side.Transform, "Light", 0, 14, 190, 190, "#FFF3B0", 95, "#FFFFFF");
        light.GameObject.SetActive(false);
        var icon = Icon(side.Transform, "IconImg", 0, 20, 120, null);
        var anim = icon.GameObject.AddComponent<Animation>();
        // The clip is registered under the row class's own constant, so the name used to play it
        // can't drift from this one.
        anim.AddClip(Pulse(TicketActViewItem.IconClip, 0.12f, 0.7f));
        Icon(icon.Transform, "Infinity", 0, 0, 56, "infinity").GameObject.SetActive(false);
        Text(icon.Transform, "InfinityTime", 0, -36, 110, 36, 26, Color.White, Rim);
        Text(side.Transform, "Count", 0, -64, 200, 50, 38, Color.White, Rim);
        var mask = Shape(side.Transform, "Mask", 0, 0, 330, 196, "#1E1A33", 30);
        // Replaces the opaque colour with a 35% one, so the reward stays visible under the mask.
        mask.Color = new Color(0.12f, 0.1f, 0.2f, 0.35f);
        mask.GameObject.SetActive(false);
        // The tick comes after the mask so that the mask doesn't dim it.
        var gou = Icon(side.Transform, "Gou", 110, 50, 80, "tick");
        gou.GameObject.SetActive(false);
        if (vip)
        {
            Icon(side.Transform, "Lock", 120, 56, 70, "lock").GameObject.SetActive(false);
        }
    }
}
