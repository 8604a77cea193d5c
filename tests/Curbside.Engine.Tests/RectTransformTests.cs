/*
 * Checks the layout arithmetic of UI rectangles: anchors, pivots, stretching, nested transforms
 * and the fit of the canvas to the window. Canvas units have their origin at the centre with y
 * pointing up, and the constructor places one panel off centre so that a mix-up between parent and
 * canvas coordinates changes the numbers. Tests hang children on that panel and compare corners,
 * centres or sizes with values worked out by hand. Layout is read back right after a change, apart
 * from the square-window test, which steps a frame first.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

public sealed class RectTransformTests : EngineTest
{
    private readonly RectTransform root;
    private readonly RectTransform panel;

    public RectTransformTests()
    {
        // Window 540 x 960: the canvas is the 1080 x 1920 reference, origin at its centre.
        root = Ui.Canvas("Canvas", 0).Rect!;
        panel = Ui.Node(root, "Panel", new Vector2(100, 200), new Vector2(400, 300)).Rect!;
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    // The panel spans x -100..300, y 50..350. Anchor, pivot, anchored position -> bottom-left corner.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 50, 150)]
    [InlineData(1, 1, 1, 1, 0, 0, 200, 250)]
    [InlineData(0, 0, 0, 0, 10, 20, -90, 70)]
    [InlineData(0, 1, 0, 1, 0, -30, -100, 220)]
    [InlineData(1, 0, 0.5f, 0.5f, 0, 0, 250, 0)]
    public void Anchors_and_pivot_place_the_rectangle_in_its_parent(float ax, float ay, float px, float py, float x, float y, float left, float bottom)
    {
        var child = Ui.Node(panel, "Child", Vector2.Zero, new Vector2(100, 100)).Rect!;
        // The anchor picks a point of the panel, the position is added, and the pivot says which
        // point of the child lands there. For anchor (1, 0) with a centred pivot: the point is
        // (300, 50), and minus half the size that gives a bottom-left corner of (250, 0).
        child.Set(new Vector2(ax, ay), new Vector2(x, y), new Vector2(100, 100), new Vector2(px, py));
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetCanvasCorners(corners);
        // Corner 0 is the bottom left and corner 2 the opposite, top right one.
        Near(new Vector2(left, bottom), corners[0]);
        Near(new Vector2(left + 100, bottom + 100), corners[2]);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_size_with_insets()
    {
        var fill = Ui.Stretched(panel, "Fill", inset: 10).Rect!;
        // The inset is taken off both sides: 400 - 2 x 10 = 380 and 300 - 2 x 10 = 280.
        Near(new Vector2(380, 280), fill.Size);
        panel.SizeDelta = new Vector2(600, 100);
        Near(new Vector2(580, 80), fill.Size);
        Near(new Vector2(1080, 1920), root.Size);
    }

    [Fact]
    public void Local_position_is_the_pivot_relative_to_the_parents_pivot()
    {
        var child = Ui.Node(panel, "Child", Vector2.Zero, new Vector2(100, 100)).Rect!;
        child.Set(new Vector2(1, 1), new Vector2(-20, -10), new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        // The panel's top right corner is (200, 150) from its central pivot, and the offset (-20,
        // -10) makes that (180, 140).
        Assert.Equal(new Vector3(180, 140, 0), child.LocalPosition);

        // Setting it moves the anchored position, as the UI model does.
        child.LocalPosition = new Vector3(0, 0, 5);
        // With the child's pivot on the panel's pivot, the distance back from the corner anchor is
        // (-200, -150).
        Near(new Vector2(-200, -150), child.AnchoredPosition);
        Near(new Vector2(100, 200), child.CanvasCenter);
    }

    [Fact]
    public void World_positions_of_ui_elements_are_canvas_positions_and_carry_across_canvases()
    {
        var child = Ui.Node(panel, "Icon", new Vector2(30, -40), new Vector2(50, 50)).Rect!;
        Assert.Equal(new Vector3(130, 160, 0), child.Position);

        // An element of another canvas moved to the icon's world position lands on it.
        var other = Ui.Canvas("Top", 10).Rect!;
        var holder = Ui.Node(other, "Holder", new Vector2(-300, 500), new Vector2(200, 200)).Rect!;
        var flyer = Ui.Node(holder, "Flyer", Vector2.Zero, new Vector2(50, 50)).Rect!;
        flyer.Position = child.Position;
        Near(child.CanvasCenter, flyer.CanvasCenter);
        // The position is converted to the new parent: 130 - (-300) = 430 and 160 - 500 = -340.
        Near(new Vector2(430, -340), flyer.AnchoredPosition);
    }

    [Fact]
    public void A_canvas_built_inside_a_template_has_its_size_before_anything_wakes()
    {
        Vector2? seen = null;
        Resources.RegisterTemplate("UI/Sized", parent =>
        {
            var canvas = Ui.Canvas("Sized", 3);
            // Read while the template is still being built. If the template did not run, seen
            // stays null and the check fails.
            seen = Ui.Stretched(canvas.Transform, "Bg").Rect!.Size;
            return canvas;
        });
        Resources.Instantiate("UI/Sized");
        Assert.Equal(new Vector2(1080, 1920), seen);
    }

    [Fact]
    public void Scale_and_rotation_of_parents_apply_to_hit_tests()
    {
        // Scaling works about the panel's pivot at (100, 200). The child's offset of 50 becomes
        // 100 and its half size 20 becomes 40, so it covers x 160 to 240.
        panel.LocalScale = new Vector3(2, 2, 1);
        var child = Ui.Node(panel, "Child", new Vector2(50, 0), new Vector2(40, 40)).Rect!;
        Assert.True(child.ContainsCanvasPoint(new Vector2(200, 200)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(150, 200)));

        // A quarter turn anticlockwise carries the offset (100, 0) to (0, 100), which moves the
        // child's centre to (100, 300).
        panel.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(child.ContainsCanvasPoint(new Vector2(100, 300)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(200, 200)));
    }

    [Fact]
    public void The_root_canvas_covers_a_window_of_another_shape()
    {
        Screen.Width = 1000;
        Screen.Height = 1000;
        Host.Step();

        // A square window shows the shorter landscape area: the height decides and the width grows.
        Assert.Equal(1000f / Canvas.LandscapeReferenceHeight, Canvas.ScaleFactor, 4);
        // One scale serves both axes, so a square window gives a square canvas.
        Near(new Vector2(Canvas.LandscapeReferenceHeight, Canvas.LandscapeReferenceHeight), root.Size);
        Near(new Vector2(500, 500), Canvas.CanvasToScreen(Vector2.Zero));
        Near(new Vector2(0, 0), Canvas.ScreenToCanvas(new Vector2(500, 500)));
    }

    // Portrait shapes keep the whole reference (width-bound); wide ones scale type at least as large as
    // a 540 x 960 window does (0.5); one pixel wider than the reference's shape barely changes the scale.
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(540, 1200, 0.5f, 0.5f)]
    [InlineData(541, 960, 0.5f, 0.502f)]
    [InlineData(1280, 720, 0.5f, 0.5f)]
    [InlineData(1920, 1080, 0.75f, 0.75f)]
    [InlineData(800, 600, 0.41f, 0.42f)]
    public void The_canvas_scale_suits_the_window_shape(int width, int height, float min, float max)
    {
        Screen.Width = width;
        Screen.Height = height;
        // Worked through: 540 / 1080 = 0.5 for the portrait rows bound by width. The landscape
        // rows come out 1440 units high, as 720 / 0.5 and 1080 / 0.75 show, and 600 / 1440 = 0.417
        // lies between 0.41 and 0.42.
        Assert.InRange(Canvas.ScaleFactor, min - 0.0005f, max + 0.0005f);
        Assert.True(Canvas.RootSize.X >= 1080 - 0.5f, "the reference's width is cut at " + width + "x" + height);
    }
}
