/*
 * Drives a ScrollRect through simulated drags, wheel turns and taps, and reads the result from the
 * content's anchored position. The constructor builds the view, content and one row button, so
 * both tests start at the top, where Y is 0 and the normalized position is 1. Y grows to 1400 at
 * the bottom, where the normalized position is 0.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

public sealed class ScrollTests : EngineTest
{
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button rowButton;

    public ScrollTests()
    {
        // A 600-tall viewport over 2000 units of content laid out from the top.
        var canvas = Ui.Canvas("Canvas", 0);
        var view = Ui.Image(canvas.Transform, "Scroll", Vector2.Zero, new Vector2(800, 600), Color.White);
        view.GameObject.AddComponent<RectMask>();
        content = Ui.Node(view.Transform, "Content", Vector2.Zero, new Vector2(800, 2000)).Rect!;
        content.Set(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(800, 2000), new Vector2(0.5f, 1));
        rowButton = Ui.Button(content, "Row0", new Vector2(0, -100), new Vector2(700, 150), Color.Gray);
        rowButton.Rect!.Set(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(700, 150), new Vector2(0.5f, 0.5f));
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        Host.Step();
    }

    [Fact]
    public void Dragging_up_scrolls_down_stops_at_the_ends_and_clicks_nothing()
    {
        var clicks = 0;
        rowButton.AddListener(() => clicks++);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        var start = HeadlessHost.ScreenCenterOf(rowButton.GameObject);
        Host.Drag(start, start + new Vector2(0, 100));
        Assert.Equal(0, clicks);
        // The range leaves the exact distance open: the content must move clearly, but not reach
        // the end at 1400.
        Assert.InRange(content.AnchoredPosition.Y, 150, 1400);

        // A long fling stops at the bottom: 2000 - 600 units.
        Host.Drag(start, start + new Vector2(0, 2000), frames: 5);
        // The extra frames let any movement left after the release settle before the exact
        // comparison.
        Host.Step(120);
        Assert.Equal(1400, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Halfway is (1 - 0.5) * 1400 = 700.
        Assert.Equal(700, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_and_a_short_press_still_clicks()
    {
        var clicks = 0;
        rowButton.AddListener(() => clicks++);
        var at = HeadlessHost.ScreenCenterOf(rowButton.GameObject);
        UiEvents.Scroll(at, -2);
        // Two notches down give 240 units, so 120 a notch. Ten notches up would then ask for 240 -
        // 1200 = -960, which stops at 0.
        Assert.Equal(240, content.AnchoredPosition.Y, 2);
        UiEvents.Scroll(at, 10);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);

        // The point was measured before scrolling, so it hits the row only because the content is
        // back at the top.
        Host.TapScreen(at);
        Assert.Equal(1, clicks);
    }
}
