/*
 * Builds the pyramid view's object tree; EventsContent registers Build under PyramidActView.Path.
 * Build adds the view component first, because Header binds the close and tip buttons to its
 * methods. Scrolling parts are placed with PyramidActView's RowY and RowPitch, so the bar, frame
 * and star line up with the steps. Row makes a single step row, whose band is then shaped by
 * PyramidStepBand when it starts.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using static Curbside.Game.Content.Views.Events.EventKit;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// The pyramid: a tall scrolling slope of sandstone steps under a desert sky, the climb bar on the left,
/// marked steps with their tier mark and box, the frame of the last box opened and the star of the goal.
/// </summary>
internal static class PyramidTemplate
{
    /// <summary>
    /// Anchor at the bottom centre of the parent, so y counts upward from the lower edge, which is
    /// how RowY values are used here.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "PyramidActView", 0.2f);
        var view = root.AddComponent<PyramidActView>();
        var sky = Engine.Ui.Stretched(root.Transform, "Sky").AddComponent<Image>();
        sky.Color = Color.FromHex("#FFD9A0");
        sky.GradientTop = Color.FromHex("#7EC8F5");
        sky.RaycastTarget = false;

        // At least one step, since an empty config would otherwise make steps - 1 negative and
        // give the climb bar a negative height.
        var steps = Math.Max(1, PyramidActData.GetConfig().Length);
        var content = Scroll(root.Transform, 0, 0, 1080, 1920, PyramidActView.ScrollHeight);

        // The climb runs the window's full height below the header, also in a window lower than the
        // reference, so no step label or box sits under the title and its buttons.
        var grid = (RectTransform)content.Parent!.Parent!;
        // With the anchors at the parent's bottom and top, the y of SizeDelta is added to the
        // parent's height, so the grid is the parent's height less the header. Moving the centre
        // down by half the header then keeps the lower edge on the parent's bottom and leaves the
        // whole gap at the top.
        grid.AnchorMin = new Vector2(0.5f, 0);
        grid.AnchorMax = new Vector2(0.5f, 1);
        grid.SizeDelta = new Vector2(1080, -PyramidActView.HeaderHeight);
        grid.AnchoredPosition = new Vector2(0, -PyramidActView.HeaderHeight / 2);
        // The sun stands in the sky above the top step, clear of the step bands.
        var top = PyramidActView.RowY(steps - 1) + (PyramidActView.RowPitch / 2) - (PyramidActView.ScrollHeight / 2);
        // Shape has no bottom anchor here, so top was converted to a distance from the content's
        // centre. The sun is 230 tall and centred 170 above the top band's row, so its lower edge
        // clears that row by 170 - 115 = 55.
        Shape(content, "Sun", 300, top + 170, 230, 230, "#FFE27A", 115, "#FFF6C8");

        // The climb bar runs beside the steps, from the first row to the last.
        var barHeight = PyramidActView.RowPitch * (steps - 1);
        // Centred halfway between the first and last row. With 5 steps the bar is 4 pitches long
        // and its centre is 2 pitches above row 0; the background is 40 longer, 20 at each end.
        var barBg = Node(content, "ProgBg", -480, PyramidActView.RowY(0) + barHeight / 2, 44, barHeight + 40, Bottom).AddComponent<Image>();
        barBg.Color = Color.FromHex("#5C5480");
        barBg.CornerRadius = 22;
        barBg.RaycastTarget = false;
        var prog = Node(content, "Prog", -480, PyramidActView.RowY(0) + barHeight / 2, 28, barHeight, Bottom).AddComponent<Image>();
        prog.Color = Color.FromHex("#FFC634");
        prog.GradientTop = Color.FromHex("#FFE98A");
        prog.CornerRadius = 14;
        // A filled image shows progress by its fill amount, so the bar keeps its full size and its
        // rounded shape is not squashed.
        prog.Type = ImageType.Filled;
        prog.FillMethod = FillMethod.Vertical;
        prog.RaycastTarget = false;

        var list = Engine.Ui.Stretched(content, "ItemList");
        // One row is built however many steps there are; the count is passed on only for the
        // band's width.
        Row(list.Transform, steps);

        // The frame and star start on row 0 and come after the list. Raycasts are off so that they
        // don't take clicks meant for the boxes.
        var frame = Node(content, "Frame", 0, PyramidActView.RowY(0), 1010, 64, Bottom).AddComponent<Image>();
        frame.Color = new Color(1, 1, 1, 0.18f);
        frame.BorderWidth = 6;
        frame.BorderColor = Color.FromHex("#FFF3B0");
        frame.CornerRadius = 20;
        frame.RaycastTarget = false;

        var star = Node(content, "StarFrame", PyramidActView.StarFrameX, PyramidActView.RowY(0), 150, 72, Bottom);
        var pill = Panel(star.Transform, "Bg", 0, 0, 150, 64, "labelLight", "#FFD23A");
        pill.RaycastTarget = false;
        Icon(star.Transform, "StarImg", -64, 4, 78, "star");
        Text(star.Transform, "StarText", 20, 0, 110, 56, 34, Color.White, Rim);

        Header(root.Transform, view);
        return root;
    }

    private static void Row(Transform list, int steps)
    {
        var item = Node(list, "Item", 0, 0, 1080, PyramidActView.RowPitch, Bottom);
        var row = item.AddComponent<PyramidActViewItem>();
        var band = item.AddComponent<Image>();
        band.Color = Color.FromHex("#E8B96A");
        band.GradientTop = Color.FromHex("#F4D08C");
        band.CornerRadius = 10;
        band.RaycastTarget = false;
        // Steps must be set before the band's Start runs, as the width is 960 - 700 * seq / (Steps
        // - 1). With 11 steps, seq 0 gives 960, seq 5 gives 610 and seq 10 gives 260.
        item.AddComponent<PyramidStepBand>().Steps = steps;

        // Labels and box hang on a holder with its own fixed width, so their columns stay in line
        // from row to row while the band on Item narrows.
        var offset = Node(item.Transform, "Offset", 0, 0, 1080, PyramidActView.RowPitch);
        var level = Panel(offset.Transform, "LevelBg", -380, 0, 110, 54, "labelDark", "#6B7488");
        level.RaycastTarget = false;
        Text(offset.Transform, "LevelText", -380, 2, 100, 50, 34, Color.White, Rim);
        Icon(offset.Transform, "Icon", 0, 6, 96, null);

        // The glow is added before the box so that it lies behind it, at the same centre.
        var glow = Shape(offset.Transform, "GetLight", 400, 6, 150, 150, "#FFF3B0", 75, "#FFFFFF");
        glow.GameObject.SetActive(false);
        var box = Icon(offset.Transform, "Box", 400, 6, 110, null);
        // The box image has to receive raycasts for its button to be clicked.
        box.RaycastTarget = true;
        box.GameObject.AddComponent<Button>().AddListener(row.OnClickBox);
        var eff = Icon(box.Transform, "GetEff", 0, 20, 120, "star");
        eff.GameObject.SetActive(false);
        var got = Icon(offset.Transform, "BoxGeted", 430, -10, 64, "tick");
        got.GameObject.SetActive(false);

        var show = Panel(offset.Transform, "ItemShow", 180, 120, 300, 138, "panelWhite", "#FFFFFF");
        show.RaycastTarget = false;
        var layout = show.GameObject.AddComponent<EventListLayout>();
        layout.Columns = 6;
        // One line of cells fills the panel's height: 10 above, 118 for the cell and 10 left below
        // make 138.
        layout.Cell = new Vector2(100, 118);
        layout.Top = 10;
        RewardCell(show.Transform, "BaseItem", 0, 0, 100);
        show.GameObject.SetActive(false);
    }

    private static void Header(Transform root, PyramidActView view)
    {
        // Anchored to the top edge and lowered by half its height, so the header fills just the
        // strip that Build leaves free above the grid.
        var top = Node(root, "Top", 0, -PyramidActView.HeaderHeight / 2, 1080, PyramidActView.HeaderHeight, new Vector2(0.5f, 1f));
        var ribbon = Panel(top.Transform, "TitleBg", 0, 40, 790, 140, "header", "#FF8A3D");
        ribbon.RaycastTarget = false;
        Keyed(top.Transform, "TitleText", "pyramidTitle", 0, 50, 700, 100, 60, Color.White, TitleRim);
        var desc = Panel(top.Transform, "DescBg", 0, -80, 820, 90, "labelDark", "#6B7488");
        desc.RaycastTarget = false;
        Keyed(top.Transform, "DescText", "pyramidDesc", 0, -78, 780, 80, 34, Color.White, Rim);
        Close(top.Transform, 460, 50, view.OnClickClose);
        var tip = Button(top.Transform, "TipBtn", -460, 50, 110, 110, "Blue", view.OnClickTip);
        Text(tip.Transform, "Q", 0, 6, 80, 80, 64, Color.White, Rim).Literal("?");
    }
}
