/*
 * Builds a demonstration scene entirely from code: Register hands Build to the scene manager under
 * SceneName, and Build makes the 3D part first and then the canvas. Both halves share the static
 * colours, and each helper parents its objects under the transform or canvas it is given. Nothing
 * is updated from here; movement comes from what the builders attach, namely a spinner, a looping
 * animation clip, a fill cycle, a blinker and a tween. No built object is kept in a field, so a
 * later change has to find it through the scene.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// The engine's own showcase scene, "Gallery": a tilted perspective camera over solid shapes under a
/// light, and a canvas with rounded panels, images, a fill bar, a toggle and one label per supported
/// language written in its own script. Hosts open it to check drawing; the bench measures its frames.
/// </summary>
public static class EngineGallery
{
    public const string SceneName = "Gallery";

    /// <summary>The language names shown, one label each.</summary>
    public static readonly IReadOnlyList<string> LanguageNames =
    [
        "English", "简体中文", "日本語", "한국어", "Indonesia", "Español", "Français", "العربية", "Português", "Deutsch", "Italiano",
    ];

    private static readonly Color Sky = Color.FromHex("#9ED4F5");
    private static readonly Color Slab = Color.FromHex("#EEF3F8");
    private static readonly Color PanelColor = Color.FromHex("#FFFFFF");
    private static readonly Color Ink = Color.FromHex("#2B3A55");

    /// <summary>
    /// Indexed by position: the shape loop takes entries 0 to 7, one per kind, and the swatches
    /// take 3 to 5. A ninth kind would run past the end and throw unless a colour is added too.
    /// </summary>
    private static readonly Color[] ShapeColors =
    [
        Color.FromHex("#2E9E5B"), Color.FromHex("#FF8A1F"), Color.FromHex("#22C7D6"), Color.FromHex("#8E5BD9"),
        Color.FromHex("#E8424A"), Color.FromHex("#3374E8"), Color.FromHex("#FF6FB1"), Color.FromHex("#FFD23A"),
    ];

    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>Builds the scene's objects into the current world.</summary>
    public static void Build()
    {
        BuildWorld();
        BuildCanvas();
    }

    private static void BuildWorld()
    {
        var cam = new GameObject("GalleryCamera");
        cam.Transform.LocalPosition = new Vector3(0, 11f, -9.1f);
        cam.Transform.LocalEulerAngles = new Vector3(62, 0, 0);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.BackgroundColor = Sky;

        var lightObject = new GameObject("GalleryLight");
        lightObject.Transform.LocalEulerAngles = new Vector3(55, -35, 0);
        lightObject.AddComponent<Light>();

        var shapes = new GameObject("Shapes");
        // Centred at y -0.15 and 0.3 thick, the slab has its top at y 0, the level the shapes
        // stand on.
        Shape(shapes.Transform, "Slab", ShapeKind.RoundedBox, new Vector3(0, -0.15f, -0.5f), new Vector3(5.6f, 0.3f, 6.4f), Slab, radius: 0.25f);

        // Three rows of three, as a board would stand in front of the camera.
        var kinds = new[] { ShapeKind.Box, ShapeKind.RoundedBox, ShapeKind.Capsule, ShapeKind.RoundedBox, ShapeKind.Capsule, ShapeKind.Box, ShapeKind.Capsule, ShapeKind.Box };
        for (var i = 0; i < kinds.Length; i++)
        {
            var col = i % 3;
            var row = i / 3;
            var kind = kinds[i];
            var size = kind == ShapeKind.Capsule ? new Vector3(0.8f, 1.4f, 0.8f) : new Vector3(1f, 1f, 1f);
            // Half the height lifts each shape so its base rests at y 0. Index 5, a box, has
            // column 2 and row 1, which gives (1.7, 0.5, -0.5). The eight kinds leave the last
            // cell, (1.7, -2.5) in x and z, for the bobber.
            var pos = new Vector3(-1.7f + col * 1.7f, size.Y * 0.5f, 1.5f - row * 2f);
            var shape = Shape(shapes.Transform, kind + "_" + i, kind, pos, size, ShapeColors[i], radius: 0.22f);
            shape.OutlineWidth = i % 2 == 0 ? 0.04f : 0;
            // The collider takes the full size as a box for capsules too, so its corners reach
            // outside the rounded outline.
            shape.GameObject.AddComponent<BoxCollider>().Size = size;
            if (i == 1)
            {
                // At 45 degrees per second a full turn takes 8 seconds; this replaces the
                // spinner's default of 30.
                shape.GameObject.AddComponent<GallerySpinner>().DegreesPerSecond = 45;
            }
        }

        var bobber = Shape(shapes.Transform, "Bobber", ShapeKind.Capsule, new Vector3(1.7f, 0.8f, -2.5f), new Vector3(0.6f, 1.2f, 0.6f), Color.White, radius: 0.3f);
        var animation = bobber.GameObject.AddComponent<Animation>();
        // The keys hold whole positions, so x and z are repeated in each and must follow the
        // bobber if it is moved. The last key equals the first, which lets the loop restart
        // without a jump; between them y rises from 0.8 to 1.4 and returns.
        animation.AddClip(new AnimationClip(
            "bob",
            1.2f,
            new AnimTrack(string.Empty, AnimProperty.LocalPosition, new Keyframe(0, new Vector4(1.7f, 0.8f, -2.5f, 0)), new Keyframe(0.6f, new Vector4(1.7f, 1.4f, -2.5f, 0)), new Keyframe(1.2f, new Vector4(1.7f, 0.8f, -2.5f, 0))) { Ease = Ease.InOutQuad })
        {
            Loop = true,
        });
        animation.PlayOnStart = "bob";
    }

    /// <summary>
    /// Returns the renderer so the caller can set an outline or reach the GameObject to attach
    /// components. The position is local to the parent.
    /// </summary>
    private static ShapeRenderer Shape(Transform parent, string name, ShapeKind kind, Vector3 position, Vector3 size, Color color, float radius)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = kind;
        r.Size = size;
        r.Color = color;
        r.Radius = radius;
        return r;
    }

    private static void BuildCanvas()
    {
        var canvas = Ui.Canvas("GalleryCanvas", 0);

        var top = Ui.Image(canvas.Transform, "TopPanel", new Vector2(0, -40), new Vector2(1000, 150), PanelColor, radius: 40);
        top.Rect!.Set(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1000, 150), new Vector2(0.5f, 1));
        top.ShadowOffset = new Vector2(0, -10);
        Ui.Label(top.Transform, "Title", "Curbside engine gallery", Vector2.Zero, new Vector2(940, 110), 64, Ink);

        BuildLanguages(canvas.Transform);
        BuildControls(canvas.Transform);
    }

    private static void BuildLanguages(Transform canvas)
    {
        var panel = Ui.Image(canvas, "Languages", Vector2.Zero, new Vector2(1000, 560), PanelColor.WithAlpha(0.92f), radius: 36);
        // The controls panel starts at 40 and is 260 high, so it ends at 300; starting at 330
        // leaves a gap of 30. Changing either panel's height or offset means checking the other.
        panel.Rect!.Set(new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(1000, 560), new Vector2(0.5f, 0));
        panel.BorderWidth = 4;
        panel.BorderColor = Color.FromHex("#C9D6E6");
        for (var i = 0; i < LanguageNames.Count; i++)
        {
            var col = i % 2;
            var row = i / 2;
            // Two columns, filled left to right. The eleventh name, index 10, lands alone at
            // (-240, -225), still inside the panel's half height of 280. A twelfth fits beside it,
            // but a thirteenth would be centred at -315, below the panel.
            var pos = new Vector2(-240 + col * 480, 225 - row * 90);
            var label = Ui.Label(panel.Transform, LanguageNames[i], LanguageNames[i], pos, new Vector2(440, 80), 52, Ink);
            label.BestFit = false;
        }
    }

    private static void BuildControls(Transform canvas)
    {
        var panel = Ui.Image(canvas, "Controls", Vector2.Zero, new Vector2(1000, 260), PanelColor, radius: 36);
        panel.Rect!.Set(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 260), new Vector2(0.5f, 0));
        panel.ShadowOffset = new Vector2(0, -8);

        // Swatches: flat, gradient and a sprite made in code.
        var swatches = Ui.Node(panel.Transform, "Swatches", new Vector2(-250, 55), new Vector2(420, 110));
        for (var i = 0; i < 3; i++)
        {
            // Centres at -140, 0 and 140 with a width of 110 leave 30 between swatches.
            var img = Ui.Image(swatches.Transform, "Swatch" + i, new Vector2(-140 + i * 140, 0), new Vector2(110, 110), ShapeColors[i + 3], radius: 24);
            if (i == 1)
            {
                img.GradientTop = Color.White;
            }

            if (i == 2)
            {
                // White replaces the blue of entry 5, so that colour is not combined with the
                // checker's own.
                img.Color = Color.White;
                img.Sprite = Checker();
            }
        }

        // A fill bar that sweeps back and forth, with its percentage.
        var bar = Ui.Image(panel.Transform, "FillBar", new Vector2(-140, -65), new Vector2(640, 56), Color.FromHex("#D9E2EC"), radius: 28);
        var fill = Ui.Image(bar.Transform, "Fill", Vector2.Zero, Vector2.Zero, ShapeColors[0], radius: 28);
        // The zero size passed above is only a placeholder; stretching makes the fill follow the
        // bar.
        fill.Rect!.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // This and the "60%" text are starting values only. The cycle's phase begins at 0, so its
        // first update moves both to near empty.
        fill.FillAmount = 0.6f;
        var percent = Ui.Label(bar.Transform, "Percent", "60%", Vector2.Zero, new Vector2(300, 56), 36, Ink);
        var cycle = bar.GameObject.AddComponent<GalleryFillCycle>();
        // Without Fill the cycle's Update returns at once, leaving the percentage unchanged as
        // well.
        cycle.Fill = fill;
        cycle.Percent = percent;

        // A toggle with its check mark, and a pulsing dot driven by a routine.
        var toggleBg = Ui.Image(panel.Transform, "Toggle", new Vector2(330, 55), new Vector2(110, 110), Color.FromHex("#D9E2EC"), radius: 30);
        var check = Ui.Image(toggleBg.Transform, "Checkmark", Vector2.Zero, new Vector2(70, 70), ShapeColors[0], radius: 18);
        var toggle = toggleBg.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check.GameObject;
        toggle.IsOn = true;
        Ui.Label(panel.Transform, "ToggleLabel", "Sound", new Vector2(330, -65), new Vector2(220, 60), 40, Ink);

        var dot = Ui.Image(panel.Transform, "Dot", new Vector2(440, 55), new Vector2(30, 30), ShapeColors[4], radius: 15);
        dot.GameObject.AddComponent<GalleryBlinker>().Target = dot;
        // The tween changes only scale while the blinker changes only colour alpha, so the two run
        // on the same dot without overwriting each other.
        Tweens.Scale(dot.Transform, new Vector3(1.3f, 1.3f, 1), 0.5f).SetLoops(-1, yoyo: true).SetEase(Ease.InOutQuad);
    }

    /// <summary>A small two-tone checker made in code, so the gallery needs no files.</summary>
    private static Sprite Checker()
    {
        const int n = 32;
        var px = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Integer division groups pixels into 8 by 8 cells, four each way. At x 9, y 0 the
                // sum is 1, which is odd, so the pixel gets the second colour.
                var on = ((x / 8) + (y / 8)) % 2 == 0;
                // Rows are stored one after another at four bytes a pixel, so x 9, y 0 starts at
                // byte 36.
                var i = (y * n + x) * 4;
                px[i] = on ? (byte)255 : (byte)51;
                px[i + 1] = on ? (byte)210 : (byte)116;
                px[i + 2] = on ? (byte)58 : (byte)232;
                px[i + 3] = 255;
            }
        }

        return Sprite.FromPixels("GalleryChecker", n, n, px);
    }
}
