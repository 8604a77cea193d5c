/*
 * Stacks a titled card, a glow with the passenger's picture, a name plate and the continue button
 * under one node that pops in. The picture and the name are created empty; the title and the
 * button caption come from language keys.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>The new-passenger card: the kind's picture and name, and a continue button.</summary>
internal static class UnlockRoleTypeTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "UnlockRoleTypeView");
        var view = root.AddComponent<UnlockRoleTypeView>();
        var anim = Ui.Node(root.Transform, "OpenAnim", Vector2.Zero, new Vector2(880, 1120));
        PopIn(anim);

        Card(anim.Transform, new Vector2(0, -20), new Vector2(860, 1000), "newPassengerTitle");
        var piece = Glow(anim.Transform, "PieceBg", new Vector2(0, 150), 420);
        // A child of the glow, so it stays centred on it if the glow is moved; 320 inside 420
        // leaves a 50-wide ring of light.
        Icon(piece.Transform, "pieceImg", Vector2.Zero, new Vector2(320, 320), null);

        var name = Panel(anim.Transform, "NameBg", new Vector2(0, -140), new Vector2(640, 120), "labelLight");
        name.RaycastTarget = false;
        Text(name.Transform, "RoleName", new Vector2(0, 4), new Vector2(600, 100), 54, Color.White, TitleOutline);

        var cont = Button(anim.Transform, "ContinueBtn", new Vector2(0, -370), new Vector2(480, 160), "Green");
        cont.AddListener(view.OnClickContinue);
        Caption(cont.Transform, "BtnText", "continue");
        return root;
    }
}
