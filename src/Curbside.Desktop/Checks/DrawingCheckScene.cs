/*
 * Builds a fixed picture to be judged by eye; nothing here measures or reports a result. Register
 * hands Build to the scene manager under SceneName, and Build then makes a small 3D world first
 * and a canvas over it second. Shape creates the solids, while Arrow and Frame paint their sprites
 * pixel by pixel, so the scene needs no image files. Positions, sizes and colours are chosen so
 * that a mirrored, flipped, unclipped or wrongly scaled drawing stands out.
 */
using System.Numerics;
using Curbside.Engine;
using EngineUi = Curbside.Engine.Ui;

namespace Curbside.Desktop.Checks;

/// <summary>
/// "DrawingCheck": one screen of the drawing features the gallery leaves out, to look at after changes to
/// the desktop renderer: text wrapping, alignment, best fit, outline and shadow, mixed-direction lines,
/// nine-slice and radial fills, rotated and scaled rectangles, masks, faded groups, sprites in the world.
/// </summary>
internal static class DrawingCheckScene
{
    /// <summary>
    /// The scene name to ask for in the options; DesktopHost falls back to the game's first scene
    /// when a name is not registered.
    /// </summary>
    public const string SceneName = "DrawingCheck";
    private static readonly Color Ink = Color.FromHex("#2B3A55");

    /// <summary>
    /// Runs on DesktopHost's start-up worker, before a scene is loaded. It passes the method itself
    /// and creates no objects there.
    /// </summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        var cam = new GameObject("Camera");
        // From height 4 and tilted down 30 degrees, the view line meets the floor about 6.9 units
        // ahead, near z = 0.9, close to the floor's centre at z = 1.
        cam.Transform.LocalPosition = new Vector3(0, 4, -6);
        cam.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        cam.AddComponent<Camera>().FieldOfView = 45;
        new GameObject("Light").AddComponent<Light>().Transform.LocalEulerAngles = new Vector3(50, 30, 0);

        // Left stays left: a red cone at -x, a blue cylinder at +x, a sphere farther away (+z).
        Shape("Cone", ShapeKind.Cone, new Vector3(-1.5f, 0.5f, 0), Color.FromHex("#E8424A"));
        Shape("Cylinder", ShapeKind.Cylinder, new Vector3(1.5f, 0.5f, 0), Color.FromHex("#3374E8"));
        Shape("Sphere", ShapeKind.Sphere, new Vector3(0, 0.5f, 2), Color.FromHex("#FFD23A"));
        var plane = Shape("Floor", ShapeKind.Plane, new Vector3(0, 0, 1), Color.White);
        plane.Size = new Vector3(6, 1, 5);
        // The arrow shows whether the floor texture is flipped front to back. It looks the same
        // mirrored left to right, which the cone and the cylinder show instead.
        plane.Texture = Arrow();
        var marker = new GameObject("Marker");
        marker.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var sr = marker.AddComponent<SpriteRenderer>();
        // The same arrow upright in the world, so sprite and floor texture orientation can be
        // compared in one view.
        sr.Sprite = Arrow();
        sr.Size = new Vector2(0.8f, 0.8f);

        var canvas = EngineUi.Canvas("Canvas", 0).Transform;
        var panel = EngineUi.Image(canvas, "Panel", new Vector2(0, 420), new Vector2(1000, 900), Color.White.WithAlpha(0.95f), radius: 40);
        panel.BorderWidth = 6;
        panel.BorderColor = Color.FromHex("#3374E8");
        panel.GradientTop = Color.FromHex("#DDEBFF");

        var wrap = EngineUi.Label(panel.Transform, "Wrapped", "A long line of text wraps inside its box and stays centred, line after line.", new Vector2(-230, 300), new Vector2(460, 240), 44, Ink);
        // With best fit off the text keeps size 44, so it has to wrap instead of shrinking.
        wrap.BestFit = false;
        EngineUi.Label(panel.Transform, "Fit", "Best fit shrinks this sentence until it fits", new Vector2(250, 300), new Vector2(440, 80), 60, Ink).Wrap = false;
        var left = EngineUi.Label(panel.Transform, "Left", "Left, top", new Vector2(250, 200), new Vector2(440, 100), 36, Ink, TextAnchor.UpperLeft);
        left.Bold = false;
        // Shares its box with the label above; the opposite anchors keep the two texts in opposite
        // corners.
        EngineUi.Label(panel.Transform, "Right", "Right, bottom", new Vector2(250, 200), new Vector2(440, 100), 36, Ink, TextAnchor.LowerRight);

        var outlined = EngineUi.Label(panel.Transform, "Outlined", "Level 12", new Vector2(-230, 110), new Vector2(460, 110), 80, Color.White);
        outlined.OutlineColor = Ink;
        outlined.OutlineWidth = 5;
        outlined.ShadowOffset = new Vector2(0, -8);
        var mixed = EngineUi.Label(panel.Transform, "Mixed", "مرحبا بك في Curbside 2024", new Vector2(250, 110), new Vector2(460, 110), 44, Ink);
        mixed.BestFit = false;

        // Chinese, Korean and Arabic on explicit line breaks: the fonts must cover three scripts,
        // and only the last line runs right to left.
        EngineUi.Label(panel.Transform, "Lines", "第一行\n두 번째 줄\nالسطر الثالث", new Vector2(-230, -110), new Vector2(460, 260), 44, Ink).BestFit = false;

        var rotated = EngineUi.Image(panel.Transform, "Rotated", new Vector2(160, -110), new Vector2(160, 160), Color.FromHex("#FF8A1F"), radius: 30);
        // Turned by 20 degrees, the 160 square takes up about 205 across, which still clears its
        // neighbour. The label is a child, so it must tilt too.
        rotated.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        rotated.ShadowOffset = new Vector2(8, -8);
        EngineUi.Label(rotated.Transform, "Tilted", "20°", Vector2.Zero, new Vector2(150, 80), 44, Color.White);
        var scaled = EngineUi.Image(panel.Transform, "Scaled", new Vector2(380, -110), new Vector2(120, 120), Color.FromHex("#8E5BD9"), radius: 60);
        // A radius of half the side makes a circle, and the uneven scale should turn it into an
        // ellipse of 168 by 96.
        scaled.Transform.LocalScale = new Vector3(1.4f, 0.8f, 1);

        var radial = EngineUi.Image(panel.Transform, "Radial", new Vector2(-380, -340), new Vector2(150, 150), Color.FromHex("#2E9E5B"), radius: 75);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        // 0.7 of a full turn is 252 degrees, leaving a gap of 108 in the circle.
        radial.FillAmount = 0.7f;
        var sliced = EngineUi.Image(panel.Transform, "Sliced", new Vector2(-130, -340), new Vector2(260, 120), Color.White, sprite: Frame());
        // The corners should keep their shape while the middle stretches to 260 by 120; a plain
        // stretch would make the rim thicker at the sides than at the top.
        sliced.Type = ImageType.Sliced;
        var vertical = EngineUi.Image(panel.Transform, "Vertical", new Vector2(70, -340), new Vector2(60, 150), Color.FromHex("#22C7D6"), radius: 12);
        vertical.Type = ImageType.Filled;
        vertical.FillMethod = FillMethod.Vertical;
        // 0.4 of a height of 150 fills 60, a square as wide as the bar.
        vertical.FillAmount = 0.4f;

        var mask = EngineUi.Image(panel.Transform, "Mask", new Vector2(310, -340), new Vector2(300, 120), Color.FromHex("#D9E2EC"), radius: 20);
        mask.GameObject.AddComponent<RectMask>();
        // The label is 700 wide in a mask of 300, so its box sticks out by 200 on each side.
        EngineUi.Label(mask.Transform, "Clipped", "Clipped by its mask on both sides", new Vector2(0, 0), new Vector2(700, 100), 44, Ink).Wrap = false;

        // Put on the canvas and not the panel, so the group fades only this image and its label.
        // It spans -320 to -180, clear of the panel's -30 to 870, and the world shows through it.
        var faded = EngineUi.Image(canvas, "Faded", new Vector2(0, -250), new Vector2(600, 140), Color.FromHex("#E8424A"), radius: 70);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        EngineUi.Label(faded.Transform, "FadedText", "Half faded", Vector2.Zero, new Vector2(560, 120), 56, Color.White);
    }

    private static ShapeRenderer Shape(string name, ShapeKind kind, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var s = go.AddComponent<ShapeRenderer>();
        s.Shape = kind;
        s.Color = color;
        // The flat floor gets no outline; the solids do. The renderer is returned so that Build
        // can go on to set the floor's size and texture.
        s.OutlineWidth = kind == ShapeKind.Plane ? 0 : 0.04f;
        return s;
    }

    // An arrow pointing to the top of the image; on the floor it must point away from the camera.
    private static Sprite Arrow()
    {
        const int n = 64;
        var px = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Row 0 is the tip. The head is 3 pixels wide there and grows by 2 a row to 57 at
                // row 27; the shaft below is 17 wide, from x = 24 to 40.
                var head = y < 28 && Math.Abs(x - 32) < y + 2;
                var shaft = y >= 28 && Math.Abs(x - 32) < 9;
                // Four bytes a pixel, row by row: the last pixel starts at (63 * 64 + 63) * 4 =
                // 16380 and its alpha fills the final byte, 16383.
                var i = ((y * n) + x) * 4;
                var on = head || shaft;
                px[i] = on ? (byte)40 : (byte)230;
                px[i + 1] = on ? (byte)60 : (byte)236;
                px[i + 2] = on ? (byte)90 : (byte)245;
                px[i + 3] = 255;
            }
        }

        return Sprite.FromPixels("CheckArrow", n, n, px);
    }

    // A 48 x 48 frame with 16-pixel corners: dark rim, light inside.
    private static Sprite Frame()
    {
        const int n = 48;
        var px = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // The rim is 6 pixels wide, inside the 16-pixel border, so slicing leaves its
                // thickness alone. For n = 48 the far rim starts at 42.
                var rim = x < 6 || y < 6 || x >= n - 6 || y >= n - 6;
                var i = ((y * n) + x) * 4;
                // The rim has the same colour as Ink, and the inside that of the sphere.
                px[i] = rim ? (byte)43 : (byte)255;
                px[i + 1] = rim ? (byte)58 : (byte)210;
                px[i + 2] = rim ? (byte)85 : (byte)58;
                px[i + 3] = 255;
            }
        }

        // All four borders are equal, so the order of the sides in the vector makes no difference;
        // a middle of 16 by 16 is left to stretch.
        return Sprite.FromPixels("CheckFrame", n, n, px, new Vector4(16, 16, 16, 16));
    }
}
