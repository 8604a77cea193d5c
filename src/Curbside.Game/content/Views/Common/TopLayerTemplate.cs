/*
 * Builds two independent dark panels on an undimmed root, a text toast and a received-items panel,
 * both hidden until needed. The item panel holds one hidden cell with an icon, an infinity mark, a
 * time and a count.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;

namespace Curbside.Game.Content.Views.Common;

/// <summary>
/// The top layer: the toast "FloatingBg" with its "Text" and the received-items panel "ItemFloatingBg"
/// with the hidden cell "ItemBase". Nothing on it catches touches, so play goes on under it.
/// </summary>
internal static class TopLayerTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = ViewKit.Root(parent, "TopLayerView", dim: false);

        var toast = ViewKit.Panel(root.Transform, "FloatingBg", new Vector2(0, 260), new Vector2(900, 150), "panelDark");
        // Panel has no fallback colour for "panelDark" and would use cream, on which the white
        // text is hard to read, so a dark tint replaces it when the art is missing.
        if (toast.Sprite == null)
        {
            toast.Color = new Color(0.12f, 0.1f, 0.2f, 0.82f);
        }

        ViewKit.Text(toast.Transform, "Text", Vector2.Zero, new Vector2(840, 120), 52, Color.White, ViewKit.ButtonRim);
        toast.GameObject.SetActive(false);

        var panel = ViewKit.Panel(root.Transform, "ItemFloatingBg", new Vector2(0, 80), new Vector2(600, 230), "panelDark");
        if (panel.Sprite == null)
        {
            panel.Color = new Color(0.12f, 0.1f, 0.2f, 0.82f);
        }

        var cell = Ui.Node(panel.Transform, "ItemBase", Vector2.Zero, new Vector2(180, 200)).Transform;
        ViewKit.Icon(cell, "ItemIcon", new Vector2(0, 20), new Vector2(130, 130), null);
        ViewKit.Icon(cell.Find("ItemIcon")!, "Infinity", new Vector2(0, 0), new Vector2(70, 70), "infinity").GameObject.SetActive(false);
        ViewKit.Text(cell, "InfinityTime", new Vector2(0, -70), new Vector2(180, 56), 40, Color.White, ViewKit.ButtonRim);
        // Shares its place and size with "InfinityTime", so the two overprint if both show text at
        // once.
        ViewKit.Text(cell, "ItemCount", new Vector2(0, -70), new Vector2(180, 56), 44, Color.White, ViewKit.ButtonRim);
        cell.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);

        // Runs after both panels are built and reaches inactive children too, so they still let
        // touches through once shown.
        ViewKit.PassTouches(root);
        root.AddComponent<TopLayerView>();
        return root;
    }
}
