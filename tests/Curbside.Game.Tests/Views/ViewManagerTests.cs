/*
 * Checks how ViewManager stacks views: the sorting orders it hands out, the counter behind them,
 * its list of open canvases, and whether a touch lands on a view. The constructor, which xunit
 * runs before each test, creates the canvas that views open under and registers small templates.
 * Their panels have the same size and place, so open views overlap fully and a raycast at the
 * centre shows which is on top.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Views;

public sealed class ViewManagerTests
{
    private readonly HeadlessHost host = HeadlessHost.Begin();

    public ViewManagerTests()
    {
        Ui.Canvas(ViewManager.CanvasName, 0);
        foreach (var name in new[] { "A", "B", "C", "D", "Items" })
        {
            var n = name;
            Resources.RegisterTemplate("Test/" + n, parent => BuildView(n, parent));
        }
    }

    [Fact]
    public void Orders_climb_by_ten_and_a_closed_order_is_reused()
    {
        var a = ViewManager.OpenView("Test/A")!;
        var b = ViewManager.OpenView("Test/B")!;
        var c = ViewManager.OpenView("Test/C")!;
        Assert.Equal([10, 20, 30], new[] { a, b, c }.Select(Order));

        // Closing C takes the counter from 30 back to 20, so D is given 30 again.
        ViewManager.CloseView(c);
        var d = ViewManager.OpenView("Test/D")!;

        Assert.Equal(30, Order(d));
        // A step passes before the list and the child order are read, so that C is gone from both.
        host.Step();
        Assert.Equal([a, b, d], ViewManager.viewCanvases.Select(v => v.GameObject));
        Assert.All(ViewManager.viewCanvases, v => Assert.True(v.OverrideSorting));
        Assert.Equal("D", GameObject.Find(ViewManager.CanvasName)!.Transform.GetChild(2).GameObject.Name);
    }

    [Fact]
    public void A_fixed_order_view_does_not_raise_the_counter_but_its_close_lowers_it()
    {
        ViewManager.OpenView("Test/A");
        var items = ViewManager.OpenView("Test/Items", 190)!;
        Assert.Equal((190, 10), (Order(items), ViewManager.curSortingOrder));

        // Closing takes ten off the counter even though opening at 190 added nothing: 10 becomes 0
        // while A is still open, and closing null changes nothing. The next view therefore gets
        // 10.
        ViewManager.CloseView(items);
        ViewManager.CloseView(null);

        Assert.Equal(0, ViewManager.curSortingOrder);
        Assert.Equal(10, Order(ViewManager.OpenView("Test/B")!));
    }

    [Fact]
    public void A_later_view_of_equal_order_covers_the_earlier_one()
    {
        var a = ViewManager.OpenView("Test/A")!;
        var b = ViewManager.OpenView("Test/B")!;
        // The counter drops from 20 to 10, so C is given 20, the order B already holds.
        ViewManager.CloseView(a);
        var c = ViewManager.OpenView("Test/C")!;
        host.Step();

        // Both hold order 20; the one placed last under "Canvas" is hit first.
        Assert.Equal(Order(b), Order(c));
        var centre = Canvas.CanvasToScreen(Vector2.Zero);
        // The raycast hits the Panel, so its parent's name tells the view.
        Assert.Equal("C", UiEvents.Raycast(centre)!.Transform.Parent!.Name);

        // Sibling order, not creation order, decides.
        b.Transform.SetAsLastSibling();
        Assert.Equal("B", UiEvents.Raycast(centre)!.Transform.Parent!.Name);
    }

    [Fact]
    public void A_touch_counts_as_on_a_view_only_over_one_of_its_elements()
    {
        ViewManager.OpenView("Test/A");
        host.Step();
        var panel = Canvas.CanvasToScreen(Vector2.Zero);
        // The panel reaches 200 up from the centre, so 700 is well outside it.
        var outside = Canvas.CanvasToScreen(new Vector2(0, 700));

        Assert.True(TouchOnViewAt(panel));
        Assert.False(TouchOnViewAt(outside));

        ViewManager.ResetViews();
        Assert.False(TouchOnViewAt(panel));
    }

    private bool TouchOnViewAt(Vector2 screen)
    {
        var seen = false;
        var probe = new GameObject("probe").AddComponent<Probe>();
        // The question is asked from Update while the tap is being played, and one frame with a
        // hit is enough to keep the result true.
        probe.Check = () => seen |= ViewManager.IsTouchOnView();
        host.TapScreen(screen);
        Component.Destroy(probe.GameObject);
        host.Step();
        return seen;
    }

    private static int Order(GameObject view) => view.GetComponent<Canvas>()!.SortingOrder;

    private static GameObject BuildView(string name, Transform? parent)
    {
        var root = Ui.Canvas(name, 0, parent);
        Ui.Image(root.Transform, "Panel", Vector2.Zero, new Vector2(600, 400), Color.White);
        return root;
    }

    private sealed class Probe : Behaviour
    {
        public Action? Check { get; set; }

        protected override void Update() => Check?.Invoke();
    }
}
