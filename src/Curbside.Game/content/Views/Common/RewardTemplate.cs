/*
 * Builds the rewards card, a layout node holding one hidden sample row, and the claim button. The
 * card, layout and button are siblings under the root, so their positions are all measured from
 * the root and moving the card alone leaves the others behind.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.Common;

/// <summary>The rewards list: rows copied from "Layout/Item" (icon, count, unlimited mark and time) and the get button.</summary>
internal static class RewardTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = ViewKit.Root(parent, "RewardView");
        var bg = ViewKit.Panel(root.Transform, "Bg", new Vector2(0, 40), new Vector2(900, 900)).Transform;
        ViewKit.CardTitle(bg, "congrats", 440);
        ViewKit.Keyed(bg, "Desc", "rewards", new Vector2(0, 290), new Vector2(700, 80), 50, ViewKit.SoftInk);
        var layout = Ui.Node(root.Transform, "Layout", new Vector2(0, 60), new Vector2(800, 420)).Transform;
        var item = ViewKit.Panel(layout, "Item", Vector2.Zero, new Vector2(220, 220), "panelWhite");
        item.RaycastTarget = false;
        // Starts disabled because it has no sprite yet. The infinity mark and its time hang under
        // the icon, so they move and scale with it.
        var icon = ViewKit.Icon(item.Transform, "IconImg", new Vector2(0, 26), new Vector2(130, 130), null).Transform;
        ViewKit.Icon(icon, "Infinity", Vector2.Zero, new Vector2(70, 70), "infinity").GameObject.SetActive(false);
        ViewKit.Text(icon, "InfinityTime", new Vector2(0, -50), new Vector2(150, 50), 38, Color.White, ViewKit.ButtonRim);
        ViewKit.Text(item.Transform, "Count", new Vector2(0, -68), new Vector2(200, 60), 50, ViewKit.Ink);
        // The mark was switched off separately, so activating a row still leaves it hidden.
        item.GameObject.SetActive(false);

        var get = ViewKit.Button(root.Transform, "GetBtn", new Vector2(0, -380), new Vector2(520, 160), "Green");
        ViewKit.Caption(get.Transform, "Text", "claim", 60);
        root.AddComponent<RewardView>();
        return root;
    }
}
