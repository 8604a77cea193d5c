/*
 * Builds the direct gift dialog and returns its root. Everything sits under "AnimOpen", the node
 * that pops in, so card, badge and buttons move as one. Build calls Pack once for each pack, and
 * the panels share one position, so they are meant to be shown one at a time. The same nodes are
 * rearranged by path for a wide window, which ties the names in Build and Pack to the layout's
 * strings.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Events.EventKit;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// The direct gift: a gift box over a card with one of three pack panels, the discount badge, the page
/// counter and the price button.
/// </summary>
internal static class DirectGiftTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "DirectGiftView");
        var view = root.AddComponent<DirectGiftView>();
        var open = Node(root.Transform, "AnimOpen", 0, 0, 900, 1400);
        PopIn(open);
        var card = Panel(open.Transform, "Bg", 0, -40, 860, 1120);
        var title = Panel(open.Transform, "TitleBg", 0, 540, 720, 140, "header", "#FF8A3D");
        title.Type = ImageType.Sliced;
        title.RaycastTarget = false;
        Keyed(title.Transform, "TitleText", "directGiftTitle", 0, 10, 620, 100, 58, Color.White, TitleRim);
        Close(open.Transform, 390, 470, view.OnClickClose);

        // Gift, then the description on its own band above the pack panels (whose top is at 90 in the view).
        Shape(card.Transform, "Glow", 0, 370, 280, 280, "#FFE7A8", 140, "#FFF6D8");
        Icon(card.Transform, "GiftIcon", 0, 370, 230, "gift");
        // The card is 40 below the view's centre, so this text is centred at 152 there and ends at
        // 97, just above the pack panels' top at 90.
        Keyed(card.Transform, "DescText", "directGiftDesc", 0, 192, 780, 110, 36, Ink);
        for (var p = 1; p <= DirectGiftData.PackCount; p++)
        {
            Pack(open.Transform, p);
        }

        var off = Shape(open.Transform, "PriceOffInfo", -330, 330, 170, 170, "#F0524F", 85, "#FF7A6E");
        off.BorderWidth = 6;
        off.BorderColor = Color.White;
        Text(off.Transform, "PriceOffText", 0, 0, 140, 120, 38, Color.White, Rim).LineSpacing = 0.9f;
        // Tilts the whole badge; the text is its child and turns with it.
        off.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 12);

        var index = Panel(open.Transform, "GiftIndexBg", 0, -400, 160, 60, "labelDark", "#6B7488");
        index.RaycastTarget = false;
        Text(index.Transform, "GiftIndex", 0, 2, 140, 52, 34, Color.White, Rim);

        var buy = Button(open.Transform, "BuyBtn", 0, -560, 440, 160, "Green", view.OnClickBuy);
        // A null key gives a label without text, since the price is not known while building.
        Caption(buy.Transform, "BtnText", null, 60);

        // Beside a low window: the gift, its badge and the description on the left, the pack, its page
        // and the price on the right.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1720;
        wide.Size("AnimOpen", 1700, 1000).Reshape("AnimOpen/Bg", 1640, 860)
            .Place("AnimOpen/Bg/Glow", -450, 130).Place("AnimOpen/Bg/GiftIcon", -450, 130)
            .Place("AnimOpen/Bg/DescText", -450, -130).Size("AnimOpen/Bg/DescText", 640, 200)
            .Place("AnimOpen/TitleBg", 0, 410).Place("AnimOpen/CloseBtn", 790, 360)
            .Place("AnimOpen/PriceOffInfo", -640, 250)
            .Place("AnimOpen/GiftIndexBg", 370, -290).Place("AnimOpen/BuyBtn", 370, -470);
        // Gives each pack panel the same place in the right half. The names must be formed just as
        // in Pack, numbered from 1.
        for (var p = 1; p <= DirectGiftData.PackCount; p++)
        {
            wide.Place("AnimOpen/Gift" + p.ToString(CultureInfo.InvariantCulture), 370, -10);
        }

        return root;
    }

    /// <summary>
    /// Builds one pack's panel. Packs 1 and 2 get three equal cells; from 3 on there is a large
    /// coin well and a well of boosters.
    /// </summary>
    private static void Pack(Transform open, int pack)
    {
        var panel = Node(open, "Gift" + pack.ToString(CultureInfo.InvariantCulture), 0, -130, 800, 440);
        // The index is 1-based, the same number that names the panel and is passed to GetPack.
        panel.AddComponent<DirectGiftInfo>().GiftIndex = pack;
        var mid = Panel(panel.Transform, "MidBg", 0, 0, 780, 400, "panelInset", "#E6ECF6");
        mid.RaycastTarget = false;
        if (pack < 3)
        {
            for (var p = 1; p <= 3; p++)
            {
                // Gives centres at -250, 0 and 250; cells 220 wide leave gaps of 30. Icons and
                // counts stay empty here.
                var cell = Node(mid.Transform, "ItemBg" + p.ToString(CultureInfo.InvariantCulture), -250 + (p - 1) * 250, 10, 220, 300);
                Shape(cell.Transform, "Well", 0, 20, 200, 220, "#FFFFFF", 36);
                Icon(cell.Transform, "ItemIcon", 0, 30, 170, null);
                Text(cell.Transform, "Count", 0, -120, 200, 64, 48, Color.White, Rim);
            }

            return;
        }

        var coins = Node(mid.Transform, "ItemBg1", -200, 10, 320, 320);
        Shape(coins.Transform, "Well", 0, 20, 300, 260, "#FFF4D0", 40);
        // The coin picture is fixed, but its count is left blank, unlike the booster counts below.
        Icon(coins.Transform, "ItemIcon", 0, 40, 200, "ItemType4");
        Text(coins.Transform, "Count", 0, -110, 280, 70, 56, Color.FromHex("#FFB21E"), Rim);
        var boosters = Node(mid.Transform, "ItemBg2", 190, 10, 360, 320);
        Shape(boosters.Transform, "Well", 0, 0, 340, 300, "#FFFFFF", 40);
        var contents = DirectGiftData.GetPack(pack).Contents;
        // Starts at 1 because entry 0 is not a booster slot, and stops after three or at the end
        // of the contents. With three entries it fills two slots, at -110 and 0; with one or none
        // the well stays empty.
        for (var p = 1; p <= 3 && p < contents.Length; p++)
        {
            var x = -110 + (p - 1) * 110;
            Icon(boosters.Transform, "ItemIcon" + p.ToString(CultureInfo.InvariantCulture), x, 40, 110, null);
            // The count is written straight away as literal text, so an itemCount of 2 reads "x2";
            // the icon above still has no sprite.
            Text(boosters.Transform, "Count" + p.ToString(CultureInfo.InvariantCulture), x, -50, 110, 50, 40, Color.White, Rim)
                .Literal("x" + contents[p].itemCount.ToString(CultureInfo.InvariantCulture));
        }
    }
}
