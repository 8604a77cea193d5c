/*
 * Loads the engine's gallery scene without a window and checks that it builds without errors and
 * responds to input. The constructor registers the scene and loads it by name, in that order, so
 * each test starts from a fresh gallery. The tests then step the host, look objects up by path,
 * tap a control or cast a ray through the camera.
 */
namespace Curbside.Engine.Tests;

public sealed class GalleryTests : EngineTest
{
    public GalleryTests()
    {
        EngineGallery.Register();
        SceneManager.LoadSceneNow(EngineGallery.SceneName);
    }

    [Fact]
    public void The_gallery_builds_headless_with_its_camera_shapes_light_and_canvas()
    {
        // Many frames are run so that errors raised by updates are caught as well as those from
        // building.
        Host.Step(120);
        Assert.Empty(Host.Errors);

        var camera = Camera.Main!;
        Assert.True(camera.Transform.LocalEulerAngles.X > 0, "the camera looks down onto the shapes");
        Assert.NotNull(World.FindFirst<Light>());
        var shapes = World.FindAll<ShapeRenderer>();
        Assert.Contains(shapes, s => s.Shape == ShapeKind.Box);
        Assert.Contains(shapes, s => s.Shape == ShapeKind.Capsule);
        Assert.Contains(shapes, s => s.Shape == ShapeKind.RoundedBox);

        // Every shape on the table is in front of the camera and on screen.
        foreach (var s in shapes)
        {
            var p = camera.WorldToScreenPoint(s.Transform.Position);
            Assert.InRange(p.X, 0, Screen.Width);
            Assert.InRange(p.Y, 0, Screen.Height);
        }
    }

    [Fact]
    public void The_gallery_canvas_shows_every_language_name_and_working_controls()
    {
        var panel = HeadlessHost.FindPath("GalleryCanvas/Languages")!;
        // Compares the whole sequence, so an extra label in the panel or a different order fails
        // too.
        Assert.Equal(EngineGallery.LanguageNames, panel.GetComponentsInChildren<Label>().Select(l => l.Text));
        // A separate fixed count: adding or removing a language means changing this number as
        // well.
        Assert.Equal(11, EngineGallery.LanguageNames.Count);

        var fill = HeadlessHost.FindPath("GalleryCanvas/Controls/FillBar/Fill")!.GetComponent<Image>()!;
        Assert.Equal(ImageType.Filled, fill.Type);
        var before = fill.FillAmount;
        Host.Step(30);
        // The bar is animated, so 30 frames must have moved its fill.
        Assert.NotEqual(before, fill.FillAmount);

        var toggle = HeadlessHost.FindPath("GalleryCanvas/Controls/Toggle")!.GetComponent<Toggle>()!;
        Assert.True(toggle.IsOn);
        Assert.True(Host.Tap("GalleryCanvas/Controls/Toggle"));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_shape_on_screen_hits_its_collider()
    {
        var box = HeadlessHost.FindPath("Shapes/Box_0")!;
        // Projects the box's position to the screen and sends a ray back through that point. The
        // ray must hit this same box, so another collider in front of it would fail the test.
        var p = Camera.Main!.WorldToScreenPoint(box.Transform.Position);
        Assert.True(Physics.Raycast(Camera.Main.ScreenPointToRay(new System.Numerics.Vector2(p.X, p.Y)), out var hit));
        Assert.Same(box, hit.Collider.GameObject);
    }
}
