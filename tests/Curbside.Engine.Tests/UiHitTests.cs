/*
 * Builds small canvases with the Ui helpers and checks which graphic UiEvents.Raycast returns for
 * a screen point, then how buttons and toggles react to simulated pointer input. The ray tests
 * usually take their point from ScreenOf, the centre of a graphic, so overlapping images compete
 * for the same spot. The interaction tests go through Host.Tap with an object path, or
 * Host.TapScreen with a point. Steps inside a test build on each other: a switch is flipped,
 * checked and often put back, so reordering them changes what the later asserts prove.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

public sealed class UiHitTests : EngineTest
{
    private static readonly Vector2 Size = new(300, 200);

    private static Vector2 ScreenOf(Graphic g) => HeadlessHost.ScreenCenterOf(g.GameObject);

    [Fact]
    public void A_higher_sorting_order_wins_whatever_the_creation_order()
    {
        // The higher canvas is created first, so a rule that favoured the newest canvas would
        // return the wrong image.
        var high = Ui.Canvas("High", 5);
        var low = Ui.Canvas("Low", 0);
        // Both images have the same centre and size, which leaves the sorting order as the
        // deciding factor.
        var top = Ui.Image(high.Transform, "Top", Vector2.Zero, Size, Color.Red);
        var under = Ui.Image(low.Transform, "Under", Vector2.Zero, Size, Color.Blue);
        Assert.Same(top, UiEvents.Raycast(ScreenOf(under)));

        // Order 9 now beats 5, so the same point must switch to the other image without anything
        // being rebuilt.
        low.GetComponent<Canvas>()!.SortingOrder = 9;
        Assert.Same(under, UiEvents.Raycast(ScreenOf(under)));

        // A nested canvas that overrides sorting forms its own layer.
        var popup = Ui.Canvas("Popup", 20, low.Transform);
        var onPopup = Ui.Image(popup.Transform, "Dialog", Vector2.Zero, Size, Color.White);
        // High (10) now beats Low (9), but the popup inside Low carries 20. If the popup were
        // sorted with its parent's 9, Top would be hit instead of the dialog.
        high.GetComponent<Canvas>()!.SortingOrder = 10;
        Assert.Same(onPopup, UiEvents.Raycast(ScreenOf(under)));
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_is_on_top()
    {
        var canvas = Ui.Canvas("C", 0);
        var first = Ui.Image(canvas.Transform, "First", Vector2.Zero, Size, Color.Red);
        // Second spans x from -100 to 200, First from -150 to 150 and the child from -25 to 25.
        // The centre of First therefore lies under all three, while x = -140 lies inside First
        // alone.
        var second = Ui.Image(canvas.Transform, "Second", new Vector2(50, 0), Size, Color.Blue);
        var childOfFirst = Ui.Image(first.Transform, "Child", Vector2.Zero, new Vector2(50, 50), Color.Green);

        // The child belongs to the subtree of the earlier sibling, so Second still covers it.
        // Moving First to the end lifts its child along with it.
        Assert.Same(second, UiEvents.Raycast(ScreenOf(first)));
        first.Transform.SetAsLastSibling();
        Assert.Same(childOfFirst, UiEvents.Raycast(ScreenOf(first)));

        // Outside the second image only the first is under the point.
        var left = Canvas.CanvasToScreen(new Vector2(-140, 0));
        Assert.Same(first, UiEvents.Raycast(left));
    }

    [Fact]
    public void Inactive_disabled_pass_through_and_unblocking_elements_never_hit()
    {
        var canvas = Ui.Canvas("C", 0);
        var back = Ui.Image(canvas.Transform, "Back", Vector2.Zero, Size, Color.Red);
        var front = Ui.Image(canvas.Transform, "Front", Vector2.Zero, Size, Color.Blue);
        var point = ScreenOf(back);
        Assert.Same(front, UiEvents.Raycast(point));

        // Each way of hiding Front is undone before the next one, so a hit on Back has a single
        // cause.
        front.GameObject.SetActive(false);
        Assert.Same(back, UiEvents.Raycast(point));
        front.GameObject.SetActive(true);

        front.Enabled = false;
        Assert.Same(back, UiEvents.Raycast(point));
        front.Enabled = true;

        front.RaycastTarget = false;
        Assert.Same(back, UiEvents.Raycast(point));
        front.RaycastTarget = true;

        // Labels let touches through by default.
        Ui.Label(canvas.Transform, "Caption", "hello", Vector2.Zero, Size);
        Assert.Same(front, UiEvents.Raycast(point));

        var group = front.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Same(back, UiEvents.Raycast(point));

        // Back was still hit a moment ago, so switching off the whole canvas is what empties the
        // point.
        canvas.SetActive(false);
        Assert.Null(UiEvents.Raycast(point));
        Assert.False(UiEvents.IsPointerOverUi(point));
    }

    [Fact]
    public void A_mask_clips_touches_to_its_rectangle()
    {
        var canvas = Ui.Canvas("C", 0);
        // The viewport covers y from -100 to 100, the content y from -450 to 150. The point at y =
        // 50 is inside both, while y = -200 is on the content but outside the mask, and so finds
        // nothing.
        var view = Ui.Node(canvas.Transform, "Viewport", Vector2.Zero, new Vector2(200, 200));
        view.AddComponent<RectMask>();
        var content = Ui.Image(view.Transform, "Content", new Vector2(0, -150), new Vector2(200, 600), Color.White);
        Assert.Same(content, UiEvents.Raycast(Canvas.CanvasToScreen(new Vector2(0, 50))));
        Assert.Null(UiEvents.Raycast(Canvas.CanvasToScreen(new Vector2(0, -200))));
    }

    [Fact]
    public void Tapping_a_button_by_path_clicks_it_once()
    {
        var canvas = Ui.Canvas("Canvas", 0);
        var dialog = Ui.Node(canvas.Transform, "Dialog", Vector2.Zero, new Vector2(800, 800));
        var button = Ui.Button(dialog.Transform, "OkBtn", new Vector2(0, -200), new Vector2(300, 120), Color.Green);
        // The label covers the whole button, so the tap also shows that a caption does not swallow
        // the click.
        Ui.Label(button.Transform, "Text", "OK", Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        var heard = 0;
        button.AddListener(() => clicks++);
        // AnyClick is set on the Button type, not on this instance, so it hears the click
        // separately from the button's own listener.
        Button.AnyClick = _ => heard++;

        Assert.True(Host.Tap("Canvas/Dialog/OkBtn"));
        Assert.Equal(1, clicks);
        Assert.Equal(1, heard);
        Assert.False(Host.Tap("Canvas/Dialog/Missing"));
    }

    [Fact]
    public void No_click_when_covered_released_elsewhere_or_not_interactable()
    {
        var canvas = Ui.Canvas("Canvas", 0);
        var button = Ui.Button(canvas.Transform, "Btn", Vector2.Zero, new Vector2(300, 120), Color.Green);
        var clicks = 0;
        button.AddListener(() => clicks++);
        var at = HeadlessHost.ScreenCenterOf(button.GameObject);

        // Pressed on the button, released away from it.
        Input.SetPointer(at, true);
        // The host must step once to see the press and once more to see the release; without the
        // first step, IsPressed would not yet be set.
        Host.Step();
        Assert.True(button.IsPressed);
        Input.SetPointer(at + new Vector2(200, 0), false);
        Host.Step();
        Assert.Equal(0, clicks);

        // The zero asserted further down covers this tap and the next two. Each blocker is lifted
        // before the following one, so none hides behind another.
        button.Interactable = false;
        Host.TapScreen(at);
        button.Interactable = true;

        var group = canvas.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Host.TapScreen(at);
        group.Interactable = true;

        // The cover is a later sibling and larger than the button. Its half-transparent colour
        // must not let the tap through.
        var cover = Ui.Image(canvas.Transform, "Cover", Vector2.Zero, new Vector2(400, 400), Color.Black.WithAlpha(0.5f));
        Host.TapScreen(at);
        Assert.Equal(0, clicks);

        cover.GameObject.SetActive(false);
        // This click proves that the button and its listener work, so the earlier zero was not
        // caused by a broken setup.
        Host.TapScreen(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var canvas = Ui.Canvas("Canvas", 0);
        var group = canvas.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres lie at x = -300, 0 and 300 with a width of 200, so the toggles do not
            // overlap and a tap on one cannot land on its neighbour.
            var bg = Ui.Image(canvas.Transform, "T" + i, new Vector2(-300 + 300 * i, 0), new Vector2(200, 200), Color.Gray);
            var check = Ui.Image(bg.Transform, "Check", Vector2.Zero, new Vector2(100, 100), Color.Green);
            toggles[i] = bg.GameObject.AddComponent<Toggle>();
            toggles[i].Checkmark = check.GameObject;
            toggles[i].Group = group;
        }

        var changes = new List<string>();
        toggles[1].ValueChanged += on => changes.Add("1:" + on);
        // Switching the first toggle on gives the tap on T1 something to switch off.
        toggles[0].IsOn = true;
        Host.Tap("Canvas/T1");
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.False(toggles[0].Checkmark!.ActiveSelf);

        // Tapping the one that is on leaves it on.
        Host.Tap("Canvas/T1");
        Assert.True(toggles[1].IsOn);
        Assert.Same(toggles[1], group.ActiveToggle);
        // One entry after two taps: the second tap neither changed the value nor raised the event
        // again.
        Assert.Equal(["1:True"], changes);

        // Clearing a toggle's listeners leaves its switching alone.
        toggles[2].RemoveAllListeners();
        Host.Tap("Canvas/T2");
        Assert.True(toggles[2].IsOn);
    }
}
