/*
 * Builds the skin offer dialog and connects its buttons to BuySkinTipView: one buys, while the
 * corner cross and the "no thanks" text both close. Everything visible apart from the backdrop
 * hangs under "OpenAnim", so it pops in as one piece. The skin's name, picture and price are left
 * empty for later filling. A WideLayout on the root holds a second arrangement, which refers to
 * the elements by path.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>The skin suggestion: the bus in its new look, its name and price, buy or decline.</summary>
internal static class BuySkinTipTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "BuySkinTipView");
        var view = root.AddComponent<BuySkinTipView>();
        var anim = Ui.Node(root.Transform, "OpenAnim", Vector2.Zero, new Vector2(900, 1300));
        // The clip takes its name from this node, so renaming "OpenAnim" also changes the name it
        // is played by.
        PopIn(anim);

        CoinInfo(anim.Transform, new Vector2(0, 640));
        var bg = Card(anim.Transform, new Vector2(0, -40), new Vector2(900, 1020), "buySkinTitle");
        CloseButton(bg.Transform, new Vector2(398, 462)).AddListener(view.OnClickClose);
        Keyed(bg.Transform, "DescText", "buySkinDesc", new Vector2(0, 360), new Vector2(760, 90), 42, Ink);
        Text(bg.Transform, "SkinName", new Vector2(0, -170), new Vector2(700, 90), 56, Color.FromHex("#E8731E"), Color.White);

        var stage = Panel(anim.Transform, "SkinBg", new Vector2(0, 90), new Vector2(760, 360), "panelInset");
        stage.RaycastTarget = false;
        // With no sprite, Icon leaves the image disabled until one is assigned, as for the bus
        // below.
        Icon(stage.Transform, "shadow", Vector2.Zero, new Vector2(400, 80), null).PreserveAspect = false;
        var bus = Icon(stage.Transform, "SkinImg", new Vector2(0, 14), new Vector2(560, 260), null);
        Ui.Node(bus.Transform, "weiqi", Vector2.Zero, new Vector2(60, 60));

        var buy = Button(anim.Transform, "BuyBtn", new Vector2(0, -390), new Vector2(480, 160), "Green");
        buy.AddListener(view.OnClickBuy);
        Icon(buy.Transform, "CoinIcon", new Vector2(-150, 8), new Vector2(96, 96), UiFolder + "coin");
        Caption(buy.Transform, "BtnText", null, 60, new Vector2(40, 0), 260);

        // The card's bottom edge is at -40 - 510 = -550 and this button's top at -640 + 45 = -595,
        // so it sits clear below.
        var no = Ui.Node(anim.Transform, "NoBtn", new Vector2(0, -640), new Vector2(420, 90));
        no.AddComponent<TouchBlocker>();
        no.AddComponent<Button>().AddListener(view.OnClickClose);
        Keyed(no.Transform, "BtnText", "noThanks", Vector2.Zero, new Vector2(420, 90), 44, Color.White, ButtonOutline);

        // In a low window a shorter card, the coin counter beside it and the way out just under it.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1650;
        // The card now ends at -430 and the "no thanks" button begins at -435. The stage and buy
        // button are siblings of the card, not children, so they are moved separately.
        wide.Size("OpenAnim", 1000, 1060).Reshape("OpenAnim/Bg", 900, 860).Place("OpenAnim/Bg", 0, 0)
            .Place("OpenAnim/SkinBg", 0, 70).Size("OpenAnim/SkinBg", 760, 320).Place("OpenAnim/Bg/SkinName", 0, -150)
            .Place("OpenAnim/BuyBtn", 0, -320).Place("OpenAnim/NoBtn", 0, -480)
            .Place("OpenAnim/CoinInfo", -640, 380);
        return root;
    }
}
