/*
 * Builds the level editor's screen and repaints the parts of it that follow the level. Build makes
 * the fixed tree once per instance, gathers the references in an EditorParts and hands that to
 * EditorView, then lets Wide add the second layout. BuildCells and BuildBusChips add buttons for a
 * given board or queue and remove nothing, so the caller must clear the earlier ones first.
 * ShowCell, ShowNextTap and ShowSelected change the look of buttons already made and leave the
 * level data alone.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using Curbside.Puzzle.Editing;

namespace Curbside.Game.Content.Views.Editor;

/// <summary>The parts of the editor screen that its view fills and listens to.</summary>
internal sealed record EditorParts(
    Transform Panel,
    Transform Grid,
    Label SizeText,
    Button[] SizeButtons,
    Button[] Tools,
    Image[] CountChips,
    Label[] CountTexts,
    Label Message,
    Transform Buses,
    Button AddBus,
    Label MoreBuses,
    Button Undo,
    Button Redo,
    Button Fill,
    Button Check,
    Button Play,
    Button Copy,
    Label Name,
    Button Save,
    Button Levels,
    Button Solution,
    Button Next,
    Button EndSteps,
    Button Close,
    GameObject List,
    Button[] ListLoad,
    Label[] ListNames,
    Button[] ListDelete,
    Button[] ListRename,
    Label ListEmpty);

/// <summary>
/// The editor screen: the board as a grid of tappable cells, the palette of tools, the count of
/// passengers per colour against seats, the bus queue as a strip of chips, and the rows of actions.
/// Every layout number of the screen lives here, the grid's and the strip's included, since both are
/// rebuilt as the level changes size.
/// </summary>
internal static class EditorTemplates
{
    /// <summary>
    /// Side of the square the board is fitted into. It also sets the saved list's size, while the
    /// rows around the grid stand at fixed numbers: centred at y 385 the box reaches from 5 to 765,
    /// just above the tools.
    /// </summary>
    public const float GridBox = 760;
    /// <summary>
    /// The limit comes from the strip's width: the ninth chip is centred at -460 + 8 * 92 = 276 and
    /// ends at 318, and the add button begins at 325. A tenth chip would lie under it.
    /// </summary>
    public const int ShownBuses = 9;
    /// <summary>
    /// Six rows fit the list: the last is centred at 300 - 5 * 120 = -300 and ends at -350, within
    /// the panel's half height of 380. A seventh would stick out.
    /// </summary>
    public const int ListRows = 6;

    /// <summary>
    /// Shared by the grid and the saved list, so that the list opens exactly over the board.
    /// </summary>
    private static readonly Vector2 GridCentre = new(0, 385);
    private static readonly Color EmptyCell = Color.FromHex("#E8EEF7");
    private static readonly Color BlockedCell = Color.FromHex("#56607A");
    private static readonly Color TunnelCell = Color.FromHex("#7A52C7");

    // The tools after the ten colours, in palette order, with the glyph each shows.
    public static readonly (EditorTool Tool, string Glyph)[] OtherTools =
    [
        (EditorTool.Empty, ""), (EditorTool.Blocked, ""), (EditorTool.Tunnel, "v"), (EditorTool.Hidden, "?"),
        (EditorTool.Reserved, "R"), (EditorTool.Chain, "C"), (EditorTool.Curtain, "="), (EditorTool.Ice, "*"), (EditorTool.Bomb, "B"),
    ];

    public static void Register()
    {
        Resources.RegisterTemplate(EditorView.Path, Build);
        EditorCheckScene.Register();
    }

    /// <summary>
    /// Lays out the upright screen, then calls Wide, which names nodes by path and therefore has to
    /// match the names given here.
    /// </summary>
    private static GameObject Build(Transform? parent)
    {
        var root = ViewKit.Root(parent, "EditorView");
        var panel = ViewKit.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(1060, 1900)).Transform;
        ViewKit.Keyed(panel, "Title", "editorTitle", new Vector2(-40, 895), new Vector2(760, 80), 56, ViewKit.Ink);
        var close = ViewKit.CloseButton(panel, "CloseBtn", new Vector2(450, 880));

        var size = Ui.Node(panel, "Size", new Vector2(0, 800), new Vector2(1000, 90)).Transform;
        var sizeText = ViewKit.Text(size, "Text", Vector2.Zero, new Vector2(360, 80), 48, ViewKit.Ink);
        // The order is a contract with the loop below and with whoever reads SizeButtons: the
        // first two change the width, the last two the height, and even indexes shrink. The
        // captions become -W, +W, -H, +H.
        string[] sizeNames = ["WidthDown", "WidthUp", "HeightDown", "HeightUp"];
        float[] sizeX = [-440, -320, 320, 440];
        var sizeButtons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            sizeButtons[i] = ViewKit.Button(size, sizeNames[i], new Vector2(sizeX[i], 0), new Vector2(104, 84), i < 2 ? "Blue" : "Purple");
            ViewKit.Text(sizeButtons[i].Transform, "Text", new Vector2(0, 4), new Vector2(90, 70), 40, Color.White, ViewKit.ButtonRim)
                .GameObject.GetComponent<Widgets.TextSet>()!.SetText((i % 2 == 0 ? "-" : "+") + (i < 2 ? "W" : "H"), false);
        }

        // Left empty here; BuildCells fills it, since the number of cells depends on the level.
        var grid = Ui.Node(panel, "Grid", GridCentre, new Vector2(GridBox, GridBox)).Transform;

        var tools = Ui.Node(panel, "Tools", new Vector2(0, -110), new Vector2(1000, 200)).Transform;
        // One index covers both groups: colour c sits at c, and OtherTools[i] at Colours + i.
        // EditorCheckScene.PaintSample passes Colours + 1, + 4 and + 5 to PickTool, which in this
        // order are Blocked, Reserved and Chain, so reordering OtherTools affects its sample too.
        var toolButtons = new Button[LevelDraft.Colours + OtherTools.Length];
        for (var c = 0; c < LevelDraft.Colours; c++)
        {
            toolButtons[c] = ToolButton(tools, "Colour" + c, new Vector2(-450 + c * 100, 50), Board.LevelLook.Body(c), string.Empty);
        }

        for (var i = 0; i < OtherTools.Length; i++)
        {
            var (tool, glyph) = OtherTools[i];
            // Empty, blocked and tunnel tools take the very colours ShowCell gives such cells, so
            // palette and board match. The marks, which do not fill a cell, share one neutral
            // tint.
            var face = tool switch { EditorTool.Empty => EmptyCell, EditorTool.Blocked => BlockedCell, EditorTool.Tunnel => TunnelCell, _ => Color.FromHex("#C9D3E6") };
            toolButtons[LevelDraft.Colours + i] = ToolButton(tools, tool.ToString(), new Vector2(-400 + i * 100, -50), face, glyph);
        }

        var counts = Ui.Node(panel, "Counts", new Vector2(0, -245), new Vector2(1000, 64)).Transform;
        var chips = new Image[LevelDraft.Colours];
        var chipTexts = new Label[LevelDraft.Colours];
        for (var c = 0; c < LevelDraft.Colours; c++)
        {
            // Uses the same x as the colour tool with the same index, so each count stands below
            // its own colour.
            chips[c] = Ui.Image(counts, "Count" + c, new Vector2(-450 + c * 100, 0), new Vector2(94, 58), Board.LevelLook.Body(c), 16);
            chips[c].RaycastTarget = false;
            chipTexts[c] = ViewKit.Text(chips[c].Transform, "Text", new Vector2(0, 2), new Vector2(88, 52), 30, Color.White, ViewKit.ButtonRim);
        }

        var message = ViewKit.Text(panel, "Message", new Vector2(0, -310), new Vector2(1000, 60), 34, ViewKit.Ink);
        message.Wrap = false;

        var buses = Ui.Node(panel, "Buses", new Vector2(0, -395), new Vector2(1000, 90)).Transform;
        var addBus = ViewKit.Button(buses, "AddBus", new Vector2(370, 0), new Vector2(90, 84), "Green");
        ViewKit.Text(addBus.Transform, "Text", new Vector2(0, 4), new Vector2(80, 70), 48, Color.White, ViewKit.ButtonRim)
            .GameObject.GetComponent<Widgets.TextSet>()!.SetText("+", false);
        var more = ViewKit.Text(buses, "More", new Vector2(460, 0), new Vector2(80, 70), 30, ViewKit.SoftInk);

        // The action buttons stand in three columns 340 apart; at 320 wide each, 20 is left
        // between them.
        var undo = Action(panel, "UndoBtn", "editorUndo", new Vector2(-340, -505), "Blue");
        var redo = Action(panel, "RedoBtn", "editorRedo", new Vector2(0, -505), "Blue");
        var fill = Action(panel, "FillBtn", "editorFill", new Vector2(340, -505), "Orange");
        var check = Action(panel, "CheckBtn", "editorCheck", new Vector2(-340, -625), "Purple");
        var play = Action(panel, "PlayBtn", "play", new Vector2(0, -625), "Green");
        var copy = Action(panel, "CopyBtn", "editorCopy", new Vector2(340, -625), "Blue");

        // Spans the first two columns, from -490 to 150, and leaves the third to the save button.
        var nameBox = ViewKit.Panel(panel, "NameBox", new Vector2(-170, -750), new Vector2(640, 100), "panelInset");
        nameBox.RaycastTarget = false;
        var name = ViewKit.Text(nameBox.Transform, "Name", Vector2.Zero, new Vector2(600, 80), 40, ViewKit.Ink);
        name.Wrap = false;
        var save = Action(panel, "SaveBtn", "editorSave", new Vector2(340, -750), "Green");
        var levels = Action(panel, "LevelsBtn", "editorLevels", new Vector2(0, -870), "Orange");

        // The winning line, a step at a time: shown once a check finds one.
        var solution = Action(panel, "SolutionBtn", "editorSolution", new Vector2(-340, -870), "Purple");
        // Shares its place with SolutionBtn, so the two must not be active together. All three
        // step buttons start hidden.
        var endSteps = Action(panel, "EndStepsBtn", "editorEdit", new Vector2(-340, -870), "Blue");
        var next = Action(panel, "NextBtn", "editorNext", new Vector2(340, -870), "Green");
        solution.GameObject.SetActive(false);
        endSteps.GameObject.SetActive(false);
        next.GameObject.SetActive(false);

        // Covers the grid: as high as the board's box and 240 wider, which gives the three buttons
        // of a row their room.
        var list = ViewKit.Panel(panel, "List", GridCentre, new Vector2(GridBox + 240, GridBox), "panelWhite");
        var rowLoad = new Button[ListRows];
        var rowNames = new Label[ListRows];
        var rowDelete = new Button[ListRows];
        var rowRename = new Button[ListRows];
        for (var i = 0; i < ListRows; i++)
        {
            var y = 300 - i * 120;
            rowLoad[i] = ViewKit.Button(list.Transform, "Load" + i, new Vector2(-250, y), new Vector2(470, 100), "Blue");
            // No key is given, because the caption is a saved level's name rather than a localized
            // text.
            rowNames[i] = ViewKit.Caption(rowLoad[i].Transform, "Text", null, 40);
            rowRename[i] = ViewKit.Button(list.Transform, "Rename" + i, new Vector2(125, y), new Vector2(250, 100), "Purple");
            ViewKit.Caption(rowRename[i].Transform, "Text", "editorRename", 32);
            rowDelete[i] = ViewKit.Button(list.Transform, "Delete" + i, new Vector2(375, y), new Vector2(230, 100), "Red");
            ViewKit.Caption(rowDelete[i].Transform, "Text", "editorDelete", 34);
        }

        // Stands in the middle of the list, where rows 2 and 3 are (y 60 and -60), so it suits a
        // list whose rows are hidden.
        var listEmpty = ViewKit.Keyed(list.Transform, "Empty", "editorNoSaved", Vector2.Zero, new Vector2(800, 200), 44, ViewKit.SoftInk);
        list.GameObject.SetActive(false);

        // Parts is assigned only after AddComponent returns, so code that runs during the adding
        // cannot rely on it.
        var view = root.AddComponent<EditorView>();
        // The arguments are positional and many share a type, so two swapped buttons or labels
        // would still compile. Keep this order equal to the record's.
        view.Parts = new EditorParts(panel, grid, sizeText, sizeButtons, toolButtons, chips, chipTexts, message, buses, addBus, more,
            undo, redo, fill, check, play, copy, name, save, levels, solution, next, endSteps, close, list.GameObject, rowLoad, rowNames, rowDelete, rowRename, listEmpty);
        Wide(root);
        return root;
    }

    // In a low, wide window the board (or the saved list in its place) stands in a left column under
    // the title and the size buttons, the tools, counts, buses and actions in a right one.
    private static void Wide(GameObject root)
    {
        // Centres of the two columns in a panel reaching from -920 to 920. The board takes -880 to
        // -120, and the 1000 wide rows on the right take -90 to 910.
        const float left = -500, right = 410;
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1840;
        // The size row shrinks from 1000 to 780 to stay over the board, so its four buttons have
        // to move inwards as well.
        wide.Reshape("Panel", 1840, 1120)
            .Place("Panel/Title", left, 510).Place("Panel/Size", left, 410).Size("Panel/Size", 780, 90)
            .Place("Panel/Size/WidthDown", -340, 0).Place("Panel/Size/WidthUp", -230, 0)
            .Place("Panel/Size/HeightDown", 230, 0).Place("Panel/Size/HeightUp", 340, 0)
            .Place("Panel/Grid", left, -20).Place("Panel/List", left, -20).Size("Panel/List", 800, GridBox)
            .Place("Panel/Tools", right, 320).Place("Panel/Counts", right, 180).Place("Panel/Message", right, 115).Place("Panel/Buses", right, 30);
        float[] column = [-340, 0, 340];
        // Each entry is a row and each position a column. The null keeps SaveBtn in the third
        // column, as NameBox fills the first two.
        string[][] rows =
        [
            ["UndoBtn", "RedoBtn", "FillBtn"], ["CheckBtn", "PlayBtn", "CopyBtn"], ["NameBox", null!, "SaveBtn"], ["SolutionBtn", "LevelsBtn", "NextBtn"],
        ];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                if (rows[r][c] is { } name)
                {
                    // Rows go down by 120 from -90, so the fourth is at -450. NameBox is centred
                    // between the first two columns: 410 - 170 = 240.
                    wide.Place("Panel/" + name, right + (name == "NameBox" ? -170 : column[c]), -90 - (r * 120));
                }
            }
        }

        // Repeats the spot the loop gives SolutionBtn (column -340, fourth row), since the two
        // take turns there. Change both together.
        wide.Place("Panel/EndStepsBtn", right - 340, -450);

        // The saved list's rows, narrower: name, rename and delete side by side.
        for (var i = 0; i < ListRows; i++)
        {
            var y = 300 - (i * 120);
            // The row spans -380 to -20, -10 to 190 and 200 to 380 inside a list 800 wide. Each
            // caption is 48 narrower than its button, so a new button width needs a new text
            // width.
            wide.Place("Panel/List/Load" + i, -200, y).Size("Panel/List/Load" + i, 360, 100).Size("Panel/List/Load" + i + "/Text", 312, 64)
                .Place("Panel/List/Rename" + i, 90, y).Size("Panel/List/Rename" + i, 200, 100).Size("Panel/List/Rename" + i + "/Text", 152, 64)
                .Place("Panel/List/Delete" + i, 290, y).Size("Panel/List/Delete" + i, 180, 100).Size("Panel/List/Delete" + i + "/Text", 132, 64);
        }
    }

    private static Button Action(Transform panel, string name, string key, Vector2 position, string colour)
    {
        var button = ViewKit.Button(panel, name, position, new Vector2(320, 104), colour);
        ViewKit.Caption(button.Transform, "Text", key, 40);
        return button;
    }

    /// <summary>
    /// The white rim of 4 equals the unselected state in ShowSelected; with different values a tool
    /// would look changed after being selected once.
    /// </summary>
    private static Button ToolButton(Transform parent, string name, Vector2 position, Color fill, string glyph)
    {
        var button = Ui.Button(parent, name, position, new Vector2(88, 88), fill, 20);
        var face = button.GameObject.GetComponent<Image>()!;
        face.BorderWidth = 4;
        face.BorderColor = Color.White;
        Glyph(button.Transform, glyph, 44);
        return button;
    }

    private static void Glyph(Transform parent, string text, float fontSize)
    {
        // Sized from the parent's rectangle, so the parent must already have its size: an 88 wide
        // tool gets a mark 79.2 wide.
        var size = parent.GameObject.Rect!.SizeDelta;
        var label = ViewKit.Text(parent, "Mark", new Vector2(0, 2), size * 0.9f, fontSize, Color.White, ViewKit.ButtonRim);
        label.Wrap = false;
        // Set as a literal, so that a glyph such as "R" is not looked up as a text key.
        label.GameObject.GetComponent<Widgets.TextSet>()!.SetText(text, false);
    }

    /// <summary>The cells of a board of the given size, named "Cell_X_Y", row 0 at the top.</summary>
    public static Button[,] BuildCells(Transform grid, int width, int height)
    {
        // The longer side fills the box and cells stay square: 4 x 4 gives a pitch of 190, while 5
        // x 8 gives 95 and a centred board 475 wide.
        var pitch = GridBox / Math.Max(width, height);
        var cells = new Button[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Centres the board on the grid's origin. With four columns at pitch 190 the x
                // values are -285, -95, 95 and 285; y is turned round because it grows upwards, so
                // row 0 gets the highest value.
                var at = new Vector2((x - (width - 1) / 2f) * pitch, ((height - 1) / 2f - y) * pitch);
                var cell = Ui.Button(grid, "Cell_" + x + "_" + y, at, new Vector2(pitch * 0.9f, pitch * 0.9f), EmptyCell, pitch * 0.2f);
                // Made even without a text, because ShowCell looks for the "Mark" child and does
                // not create it.
                Glyph(cell.Transform, string.Empty, pitch * 0.32f);
                cells[x, y] = cell;
            }
        }

        return cells;
    }

    /// <summary>Rings the cell of the next tap of the winning line (or takes the ring off).</summary>
    public static void ShowNextTap(Button cell, bool next)
    {
        var face = cell.GameObject.GetComponent<Image>()!;
        face.BorderWidth = next ? 12 : 0;
        face.BorderColor = Color.FromHex("#1F2A44");
    }

    /// <summary>Shows a cell: its fill and the glyph of its marks (a tunnel's arrow and queue length).</summary>
    public static void ShowCell(Button cell, Puzzle.Levels.CellArray data)
    {
        var face = cell.GameObject.GetComponent<Image>()!;
        var glyph = string.Empty;
        // The order of the cases decides what wins: a disabled cell shows as blocked, without a
        // glyph, even if it also has the tunnel flag or passengers.
        if (data.isDisabled)
        {
            face.Color = BlockedCell;
        }
        else if (data.isTunnel)
        {
            face.Color = TunnelCell;
            // Orientations 0 to 3 mean up, right, down, left; the clamp turns anything below into
            // up and anything above into left. A tunnel with orientation 1 and three passengers
            // reads ">3", and a null queue counts as 0.
            glyph = "^>v<"[Math.Clamp(data.cellOrientation, 0, 3)] + (data.passengers?.Length ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (data.passengers is [var p, ..])
        {
            // The pattern needs at least one passenger, so null and empty arrays fall through to
            // the empty cell. Only the first passenger is drawn.
            face.Color = Board.LevelLook.Body(p.color);
            // Marks add up in a fixed order, with the palette's glyphs: a secret, reserved
            // passenger with a bomb timer of 5 shows "?RB5". A timer of 0 shows nothing.
            glyph = (p.isSecret ? "?" : string.Empty) + (p.isReserved ? "R" : string.Empty) + (p.isChained ? "C" : string.Empty)
                + (p.curtainState != 0 ? "=" : string.Empty) + (p.isFrozen ? "*" : string.Empty)
                + (p.bombTimer > 0 ? "B" + p.bombTimer.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty);
        }
        else
        {
            face.Color = EmptyCell;
        }

        // Written in every case, an empty glyph included, so that marks from the cell's former
        // state disappear.
        cell.Transform.Find("Mark")!.GameObject.GetComponent<Widgets.TextSet>()!.SetText(glyph, false);
    }

    /// <summary>The bus strip's chips, named "Bus0".. left to right, each with its capacity and reserved seats ("3R1").</summary>
    public static Button[] BuildBusChips(Transform strip, IReadOnlyList<Puzzle.Levels.BusConfig> buses)
    {
        // Takes the front of the queue, so chip i is bus i: twelve buses give nine chips, and an
        // empty queue gives an empty array.
        var chips = new Button[Math.Min(buses.Count, ShownBuses)];
        for (var i = 0; i < chips.Length; i++)
        {
            var bus = buses[i];
            chips[i] = Ui.Button(strip, "Bus" + i, new Vector2(-460 + i * 92, 0), new Vector2(84, 84), Board.LevelLook.Body(bus.color), 22);
            var face = chips[i].GameObject.GetComponent<Image>()!;
            face.BorderWidth = 4;
            face.BorderColor = Color.White;
            Glyph(chips[i].Transform, bus.passengerCapacity.ToString(System.Globalization.CultureInfo.InvariantCulture) + (bus.reservedCount > 0 ? "R" + bus.reservedCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty), 36);
        }

        return chips;
    }

    /// <summary>Marks the tool in use with a thick dark rim.</summary>
    public static void ShowSelected(Button tool, bool selected)
    {
        var face = tool.GameObject.GetComponent<Image>()!;
        // Touches this one button, so a change of tool takes two calls: one to clear the old tool
        // and one to mark the new.
        face.BorderWidth = selected ? 9 : 4;
        face.BorderColor = selected ? ViewKit.Ink : Color.White;
    }
}
