/*
 * Checks the two things TopLayerView shows above the other views: a short text toast and a panel
 * of item cells. Both are asked for through static calls and share one view canvas, which must not
 * count as a touched view. Each test makes its own EndScene, then steps the host's clock to see
 * what is on screen at a given moment. The timing checks sit just before and just after the
 * expected end, so a changed duration fails here.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Tests.LevelEnd;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.TopLayer;

public sealed class TopLayerTests
{
    [Fact]
    public void A_second_toast_within_its_time_is_dropped_and_one_after_shows()
    {
        using var s = new EndScene();
        TopLayerView.ShowFloatingTip("notEnoughScore");
        s.Host.StepSeconds(1.0f);
        TopLayerView.ShowFloatingTip("fullLife");

        // The second text is dropped, not queued: the first still shows at 1.0 seconds, and by
        // 1.25 seconds there is no toast at all.
        Assert.Equal(EndScene.Lang("notEnoughScore"), EndScene.Toast());
        s.Host.StepSeconds(0.25f);
        Assert.Null(EndScene.Toast());

        TopLayerView.ShowFloatingTip("fullLife");
        Assert.Equal(EndScene.Lang("fullLife"), EndScene.Toast());
    }

    [Fact]
    public void The_top_layer_opens_once_above_everything_and_lets_touches_through()
    {
        using var s = new EndScene();
        TopLayerView.ShowFloatingTip("fullLife");
        TopLayerView.ShowFloatingItems([new Item(4, 100)]);
        s.Host.Step();

        var layer = Assert.Single(ViewManager.viewCanvases);
        Assert.Equal(TopLayerView.SortingOrder, layer.SortingOrder);
        // The pointer is held over an element of the layer itself, the place where a view that
        // took touches would report one.
        Input.SetPointer(HeadlessHost.ScreenCenterOf(EndScene.Find("TopLayerView/FloatingBg")!), true);
        s.Host.Step();
        Assert.False(ViewManager.IsTouchOnView());
        // The pointer was set through a static call, so the press is lifted here rather than left
        // held.
        Input.SetPointer(default, false);
    }

    [Fact]
    public void Three_items_after_five_show_three_cells_and_hide_two()
    {
        using var s = new EndScene();
        TopLayerView.ShowFloatingItems([new Item(0, 1), new Item(1, 2), new Item(2, 3), new Item(3, 1), new Item(4, 50)]);
        // The first three of the five cells are refilled and the last two hidden, so the count
        // stays at five while the first cell changes from item 0 to item 4.
        TopLayerView.ShowFloatingItems([new Item(4, 10), new Item(0, 1), new Item(8, 1)]);
        s.Host.Step();

        var cells = Cells();
        Assert.Equal(5, cells.Count);
        Assert.Equal([true, true, true, false, false], cells.Select(c => c.ActiveSelf));
        Assert.Equal("x10", Text(cells[0], "ItemCount"));
        Assert.Equal("ItemType4", Icon(cells[0]));
    }

    [Fact]
    public void Unlimited_hearts_show_the_heart_icon_the_mark_and_their_time_without_a_count()
    {
        using var s = new EndScene();
        // The amount of 7 must not appear anywhere: the count text is expected to be empty, and
        // the time text takes its place.
        TopLayerView.ShowFloatingItems([new Item((int)ItemType.HeartInfinity2h, 7)]);
        s.Host.Step();

        var cell = Cells()[0];
        Assert.Equal("ItemType5", Icon(cell));
        Assert.True(cell.Transform.Find("ItemIcon/Infinity")!.GameObject.ActiveSelf);
        Assert.Equal(EndScene.Lang("heartInfinityTime3"), Text(cell, "InfinityTime"));
        Assert.Equal(string.Empty, Text(cell, "ItemCount"));
    }

    [Fact]
    public void The_items_panel_is_flagged_on_screen_for_its_time()
    {
        using var s = new EndScene();
        TopLayerView.ShowFloatingItems([new Item(4, 10)]);
        Assert.True(TopLayerView.showItemFloating);

        // The panel's time ends between 1.1 and 1.25 seconds, and the flag must fall along with
        // the panel.
        s.Host.StepSeconds(1.1f);
        Assert.True(TopLayerView.showItemFloating);
        s.Host.StepSeconds(0.15f);
        Assert.False(TopLayerView.showItemFloating);
        Assert.False(EndScene.Shown("TopLayerView/ItemFloatingBg"));
    }

    // The hidden template comes first; the cells are its copies after it.
    private static List<GameObject> Cells() =>
        EndScene.Find("TopLayerView/ItemFloatingBg")!.Transform.Children.Skip(1).Select(t => t.GameObject).ToList();

    private static string Text(GameObject cell, string path) => cell.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    private static string Icon(GameObject cell) => cell.Transform.Find("ItemIcon")!.GameObject.GetComponent<Widgets.UIImageSpriteSet>()!.GetSpriteName();
}
