using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;

namespace Curbside.Game.Content.Views.LevelEnd;

/// <summary>
/// "RateBg": the multiplier bar under the sweeping "Arrow". Its zones sit exactly where the arrow's
/// multiplier changes (38 and 106 units from the centre) and run out to the end of the sweep.
/// </summary>
internal static class MultiplierBar
{
    public const float HalfWidth = 270f;

    public static void Build(Transform parent)
    {
        var bg = Ui.Node(parent, "RateBg", new Vector2(0, -255), new Vector2(2 * HalfWidth + 24, 170));
        var t = bg.Transform;
        var frame = Ui.Image(t, "Frame", new Vector2(0, -22), new Vector2(2 * HalfWidth + 20, 96), Color.FromHex("#3B3458"), 44);
        frame.ShadowOffset = new Vector2(0, -8);
        frame.RaycastTarget = false;

        // Drawn widest first: each narrower zone covers the middle of the one before.
        Zone(t, "Outer", -HalfWidth, HalfWidth, "#3D9BFF", 39);
        Zone(t, "Middle", -106, 106, "#45D15B", 0);
        Zone(t, "Centre", -38, 38, "#FFB020", 0);
        foreach (var x in new[] { -106f, -38f, 38f, 106f })
        {
            var line = Ui.Image(t, "Line", new Vector2(x, -22), new Vector2(4, 78), new Color(0.12f, 0.1f, 0.25f, 0.55f));
            line.RaycastTarget = false;
        }

        Mark(t, "x1.5", -188, 40);
        Mark(t, "x2", -72, 40);
        Mark(t, "x3", 0, 46);
        Mark(t, "x2", 72, 40);
        Mark(t, "x1.5", 188, 40);

        var arrow = ViewKit.Icon(t, "Arrow", new Vector2(0, 42), new Vector2(84, 84), "arrowPointer");
        if (arrow.Sprite == null)
        {
            arrow.Color = ViewKit.Gold;
            arrow.CornerRadius = 12;
            arrow.Rect!.SizeDelta = new Vector2(30, 70);
        }
    }

    private static void Zone(Transform t, string name, float from, float to, string hex, float radius)
    {
        var colour = Color.FromHex(hex);
        var zone = Ui.Image(t, name, new Vector2((from + to) / 2, -22), new Vector2(to - from, 78), colour, radius);
        zone.GradientTop = Color.Lerp(colour, Color.White, 0.35f);
        zone.RaycastTarget = false;
    }

    private static void Mark(Transform t, string text, float x, float size)
    {
        var label = ViewKit.Text(t, "Mark", new Vector2(x, -22), new Vector2(110, 70), size, Color.White, ViewKit.ButtonRim);
        label.GameObject.GetComponent<Widgets.TextSet>()!.SetText(text, false);
    }
}
