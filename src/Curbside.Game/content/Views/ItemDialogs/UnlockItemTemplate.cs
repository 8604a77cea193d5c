/*
 * Assembles the card under one animated node: a panel with ribbon and texts, the booster's
 * picture, and the claim button. The headline and the button caption come from language keys,
 * while the name, the description and both pictures are created without content.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>The new-booster card: headline, the booster's name and picture, what it does, a free claim.</summary>
internal static class UnlockItemTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "UnLockItemView");
        // Attached before the children because the claim button below takes its listener from this
        // instance.
        var view = root.AddComponent<UnlockItemVIew>();
        var anim = Ui.Node(root.Transform, "OpenAnim", Vector2.Zero, new Vector2(880, 1160));
        PopIn(anim);

        var bg = Panel(anim.Transform, "Bg", new Vector2(0, -20), new Vector2(860, 1040));
        Ribbon(bg.Transform, "HeadBg", new Vector2(0, 524), new Vector2(700, 140));
        Keyed(bg.Transform, "HeadText", "newBoosterTitle", new Vector2(0, 534), new Vector2(600, 100), 60, Color.White, TitleOutline);
        Text(bg.Transform, "TitleText", new Vector2(0, 380), new Vector2(740, 100), 66, Color.FromHex("#E8731E"), Color.White);
        Glow(bg.Transform, "IconGlow", new Vector2(0, 160), 380);
        Text(bg.Transform, "ItemTipText", new Vector2(0, -150), new Vector2(740, 180), 42, Ink);
        // Hangs on the animated node, not on the panel, yet stays centred on the glow: the panel
        // sits at -20 and the glow at 160 inside it, which gives 140 here.
        Icon(anim.Transform, "ItemIcon", new Vector2(0, 140), new Vector2(320, 320), null);

        var get = Button(anim.Transform, "GetBtn", new Vector2(0, -390), new Vector2(560, 160), "Green");
        get.AddListener(view.OnClickGetItem);
        Icon(get.Transform, "coinIcon", new Vector2(-190, 8), new Vector2(104, 104), null);
        Caption(get.Transform, "BtnText", "claimFree", 54, new Vector2(56, 0), 360);
        return root;
    }
}
