/*
 * Works the level editor through its buttons, grid cells and keyboard, and checks both the draft
 * behind it and the labels on screen. Drafts are compared by encoding them to a level code, so two
 * equal strings mean the same level. A check gives the view a verdict, whose taps serve to play
 * the level for real or to step through the solution inside the editor. Tools stay chosen between
 * taps, so what a tap on a cell or bus does depends on the last tool tapped before it.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Tests.Flows;

/// <summary>A level made in the editor by taps: saved, loaded back, checked and played to a win through the game.</summary>
public sealed class EditorFlowTests : IDisposable
{
    private const string Editor = "Canvas/EditorView/Panel";
    private const string Custom = "Canvas/CustomLevelView/OpenAnim";
    private const string End = "Canvas/CustomEndView/OpenAnim";

    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Paths are relative to the editor's panel. Two frames follow each tap, so the next line can
    /// already read the changed screen.
    /// </summary>
    private void Tap(string part)
    {
        game.Tap(Editor + "/" + part);
        game.Host.Step(2);
    }

    /// <summary>
    /// Chooses the colour once and then taps the cells, since the tool stays in use. The colour is
    /// still chosen afterwards, which later taps rely on.
    /// </summary>
    private void Paint(int colour, params (int X, int Y)[] cells)
    {
        Tap("Tools/Colour" + colour);
        foreach (var (x, y) in cells)
        {
            Tap("Grid/Cell_" + x + "_" + y);
        }
    }

    /// <summary>
    /// The same Ctrl+V as on the home screen, but with the editor open it replaces the draft
    /// instead of opening the custom level dialog.
    /// </summary>
    private void PressPaste()
    {
        Input.PressKey(Key.Control);
        game.Host.PressKey(Key.V);
        Input.ReleaseKey(Key.Control);
        game.Host.Step(2);
    }

    /// <summary>
    /// The numbers repeat those given to Launch in the tests: level 2, 4 hearts, 100 coins.
    /// </summary>
    private void AssertProfileAsBefore()
    {
        Assert.Equal(2, PlayerInfoCtrl.GetCurLevel());
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal(100, PlayerInfoCtrl.GetCoin());
    }

    [Fact]
    public void A_level_made_by_taps_is_saved_loaded_back_and_played_to_a_win_leaving_the_profile_as_it_was()
    {
        // Saved levels are files that outlive a run. Without this, names from an earlier run would
        // break the checks that expect an exact list.
        var folder = EditorView.Files.Folder;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }

        game.Launch(2, hearts: 4, coins: 100);
        // The badge opens the dialog with what the clipboard holds, so a code left there by
        // another test is cleared first.
        Clipboard.SetText(string.Empty);
        game.Tap("Canvas/StartView/Main/" + Content.Views.Custom.CustomTemplates.BadgeName);
        Assert.True(game.WaitFor(Custom));
        game.Tap(Custom + "/EditBtn");
        Assert.True(game.WaitFor(Editor), "Edit did not open the editor");
        EditorView view = EditorView.Instance!;

        // From the 5 x 5 start down to 3 x 2: two rows of alternating colours.
        for (var i = 0; i < 2; i++)
        {
            Tap("Size/WidthDown");
        }

        for (var i = 0; i < 3; i++)
        {
            Tap("Size/HeightDown");
        }

        Assert.Equal("3 x 2", FlowGame.TextOf(Editor + "/Size/Text"));
        // Cells are named by x and y from 0, so a width of 3 leaves columns 0 to 2 and column 3
        // must be gone.
        Assert.Null(FlowGame.Find(Editor + "/Grid/Cell_3_0"));
        Paint(1, (0, 0), (2, 0), (1, 1));
        Paint(2, (1, 0), (0, 1), (2, 1));
        // Passengers of the colour before the slash, bus seats for it after: three painted and no
        // bus yet.
        Assert.Equal("3/0", FlowGame.TextOf(Editor + "/Counts/Count1/Text"));
        // Adds buses until the seats match the passengers: one bus of three for each of the two
        // colours.
        Tap("FillBtn");
        Assert.Equal("3/3", FlowGame.TextOf(Editor + "/Counts/Count1/Text"));
        Assert.Equal("3/3", FlowGame.TextOf(Editor + "/Counts/Count2/Text"));
        Assert.Equal(2, view.Draft.Buses.Count);
        Assert.Empty(view.Draft.Problems());
        // The reference for the rest of the test: loading, playing and reopening must each give
        // back this same code.
        string made = LevelCode.Encode(view.Draft.ToLevel());

        // The keys go to the name field, with no tap on it first.
        game.Host.TypeText("two rows");
        game.Host.Step(2);
        Tap("SaveBtn");
        Assert.Equal(["two rows"], EditorView.Files.List());

        // Spoilt by a wall and a tap of the eraser on a bus, then the saved one is loaded back over it.
        Tap("Tools/Blocked");
        Tap("Grid/Cell_0_0");
        Tap("Tools/Empty");
        Tap("Buses/Bus0");
        // Makes sure the draft really was spoilt; otherwise the load below would prove nothing.
        Assert.NotEqual(made, LevelCode.Encode(view.Draft.ToLevel()));
        Tap("LevelsBtn");
        Assert.Equal("two rows", FlowGame.TextOf(Editor + "/List/Load0/Text"));
        Assert.False(FlowGame.IsOpen(Editor + "/List/Load1"));
        Tap("List/Load0");
        Assert.False(FlowGame.IsOpen(Editor + "/List"));
        Assert.Equal(made, LevelCode.Encode(view.Draft.ToLevel()));

        Tap("CheckBtn");
        Assert.True(game.StepUntilAnswered(() => view.Verdict != null), "no verdict");
        game.Host.Step(2);
        Assert.Equal("Winnable in 6 taps", FlowGame.TextOf(Editor + "/Message"));
        SolveResult verdict = view.Verdict!;

        Tap("PlayBtn");
        Assert.True(game.Host.StepUntil(() => GameLogic.Instance is { IsDestroyed: false, Model: not null }, 5), "the level did not start");
        game.Host.StepSeconds(0.5f);
        Assert.True(CustomLevel.IsPlaying);
        // The level being played is the draft itself, code for code, and not something left in the
        // dialog.
        Assert.Equal(made, CustomLevel.Code);
        Assert.Equal(6, game.Logic.passengerExList.Count);
        foreach (Move tap in verdict.Taps)
        {
            game.TapPassenger(tap.X, tap.Y);
            game.Host.StepSeconds(0.4f);
        }

        Assert.True(game.WaitFor(End, 10), "no end dialog after the winning line");
        Assert.Equal("Level Complete!", FlowGame.TextOf(End + "/bg/Title"));
        game.Tap(End + "/HomeBtn");
        Assert.True(game.Host.StepUntil(() => StartView.instance != null && SceneManager.ActiveScene == "Start", 6), "not back home");
        game.Host.StepSeconds(1f);
        AssertProfileAsBefore();

        // The draft is still there on return; deleting the saved level empties the list.
        view = EditorView.Open()!;
        game.Host.Step(2);
        Assert.Equal(made, LevelCode.Encode(view.Draft.ToLevel()));
        Tap("LevelsBtn");
        // The name field holds "two rows" at this point, so typing " b" makes "two rows b", the
        // name Rename0 gives the saved level.
        game.Host.TypeText(" b");
        game.Host.Step(2);
        Tap("List/Rename0");
        Assert.Equal(["two rows b"], EditorView.Files.List());
        Assert.Equal("two rows b", FlowGame.TextOf(Editor + "/List/Load0/Text"));
        Tap("List/Delete0");
        Assert.Empty(EditorView.Files.List());
        Assert.True(FlowGame.IsOpen(Editor + "/List/Empty"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Copy_on_a_draft_that_is_no_level_yet_says_why_instead_of_throwing()
    {
        game.Launch(2, hearts: 4, coins: 100);
        EditorView.Open();
        game.Host.Step(2);
        Clipboard.SetText("before");

        // The editor starts on an empty grid with no buses.
        Tap("CopyBtn");

        Assert.Empty(game.Host.Errors);
        // A failed copy leaves the clipboard as it was, so the user does not lose what was on it.
        Assert.Equal("before", Clipboard.GetText());
        Assert.NotEqual(string.Empty, FlowGame.Find(Editor + "/Message")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_winning_line_plays_step_by_step_to_an_empty_board_and_leaving_it_gives_back_the_draft()
    {
        game.Launch(2, hearts: 4, coins: 100);
        EditorView view = EditorView.Open()!;
        game.Host.Step(2);
        Content.Views.Editor.EditorCheckScene.PaintSample(view);
        game.Host.Step(2);
        string drafted = LevelCode.Encode(view.Draft.ToLevel());
        // The solution comes from a verdict, so there is no button for it before a check.
        Assert.False(FlowGame.IsOpen(Editor + "/SolutionBtn"), "a solution to show before any check");

        Tap("CheckBtn");
        Assert.True(game.StepUntilAnswered(() => view.Verdict != null), "no verdict");
        game.Host.Step(2);
        SolveResult verdict = view.Verdict!;
        Assert.True(verdict.Solvable);
        int n = verdict.Taps.Count;

        Tap("SolutionBtn");
        Assert.True(view.Stepping);
        Assert.False(FlowGame.IsOpen(Editor + "/SolutionBtn"));
        // The Empty tool's own colour serves as the reference for an empty cell, so no colour
        // value is fixed in the test.
        Color empty = FlowGame.Find(Editor + "/Tools/Empty")!.GetComponent<Image>()!.Color;
        // In pass k the view has done k taps and rings the cell of tap k. With n taps the last
        // pass shows step n - 1, and its NextBtn leads to step n.
        for (var k = 0; k < n; k++)
        {
            Assert.Equal("Step " + k + " of " + n, FlowGame.TextOf(Editor + "/Message"));
            Move tap = verdict.Taps[k];
            Image ringed = FlowGame.Find(Editor + "/Grid/Cell_" + tap.X + "_" + tap.Y)!.GetComponent<Image>()!;
            Assert.True(ringed.BorderWidth > 0, "the next tap's cell is not ringed at step " + k);
            Assert.NotEqual(empty, ringed.Color);

            // Taps on the grid while stepping change nothing.
            Tap("Tools/Colour3");
            // Would repaint the cell in colour 3 if the grid still took edits. The comparison with
            // drafted after the stepping shows that it did not.
            Tap("Grid/Cell_" + tap.X + "_" + tap.Y);
            Tap("NextBtn");
            Assert.Equal(k + 1, view.StepsDone);
            // The ring has moved on from the cell just tapped. This holds as long as no two taps
            // in a row fall on the same cell.
            Assert.Equal(0f, ringed.BorderWidth);
        }

        Assert.Equal("Step " + n + " of " + n, FlowGame.TextOf(Editor + "/Message"));
        Assert.True(view.StepModel!.IsWon);
        Assert.False(FlowGame.Find(Editor + "/NextBtn")!.GetComponent<Button>()!.Interactable);
        for (var y = 0; y < view.Draft.Height; y++)
        {
            for (var x = 0; x < view.Draft.Width; x++)
            {
                // -1 means that nobody stands on the cell; it is asked of the stepping model,
                // since the draft keeps its passengers.
                Assert.Equal(-1, view.StepModel.PassengerAt(x, y));
                Color shown = FlowGame.Find(Editor + "/Grid/Cell_" + x + "_" + y)!.GetComponent<Image>()!.Color;
                // Disabled cells are let through because they need not have the empty colour.
                Assert.True(view.Draft.Cell(x, y).isDisabled || shown == empty, "a passenger still shows at " + x + "," + y);
            }
        }

        Tap("EndStepsBtn");
        Assert.False(view.Stepping);
        Assert.Equal(drafted, LevelCode.Encode(view.Draft.ToLevel()));
        // The very same verdict object is kept, so the solution can be shown again without a new
        // search.
        Assert.Same(verdict, view.Verdict);
        Assert.True(FlowGame.IsOpen(Editor + "/SolutionBtn"));
        Move first = verdict.Taps[0];
        // The grid is drawn from the draft again: the first cell tapped has its passenger's colour
        // back.
        Assert.Equal(Curbside.Game.Board.LevelLook.Body(view.Draft.Cell(first.X, first.Y).passengers![0].color), FlowGame.Find(Editor + "/Grid/Cell_" + first.X + "_" + first.Y)!.GetComponent<Image>()!.Color);

        // A change to the draft drops the verdict and its line with it.
        Tap("Tools/Colour3");
        Tap("Grid/Cell_" + first.X + "_" + first.Y);
        // A verdict speaks only for the draft it was worked out on, so an edit has to clear it
        // along with the solution button.
        Assert.Null(view.Verdict);
        Assert.False(FlowGame.IsOpen(Editor + "/SolutionBtn"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Tunnels_marks_bombs_pasted_codes_and_the_bus_strip_follow_the_tool_in_use_and_undo_gives_each_back()
    {
        game.Launch(2, hearts: 4, coins: 100);
        EditorView view = EditorView.Open()!;
        Assert.True(game.WaitFor(Editor));

        // A name of nothing is refused; a bad code pasted leaves the draft alone, a good one replaces it.
        Tap("SaveBtn");
        Assert.Equal("Type a name: letters, digits, spaces", FlowGame.TextOf(Editor + "/Message"));
        Clipboard.SetText("CB1-nonsense");
        PressPaste();
        Assert.StartsWith("Not a level: ", FlowGame.TextOf(Editor + "/Message"), StringComparison.Ordinal);
        Assert.False(FlowGame.IsOpen(Custom));
        // Still the starting width of 5, so the bad code did not touch the draft.
        Assert.Equal(5, view.Draft.Width);
        Clipboard.SetText(LevelCode.Encode(Board.TestLevels.Make(["1 1 1", "2 2 2"], "1:3", "2:3")));
        PressPaste();
        Assert.Equal((3, 2), (view.Draft.Width, view.Draft.Height));
        Assert.Null(FlowGame.Find(Editor + "/Grid/Cell_3_0"));
        Assert.Equal("3/3", FlowGame.TextOf(Editor + "/Counts/Count2/Text"));

        // The eraser on the bus strip takes both buses off.
        Tap("Tools/Empty");
        Tap("Buses/Bus0");
        // The same name again: once the first bus is gone, the one left becomes Bus0.
        Tap("Buses/Bus0");
        Assert.Empty(view.Draft.Buses);

        Paint(3, (0, 0));
        Tap("Tools/Tunnel");
        Tap("Grid/Cell_1_0");
        Tap("Grid/Cell_1_0");
        Paint(4, (1, 0));
        CellArray tunnel = view.Draft.Cell(1, 0);
        Assert.True(tunnel.isTunnel);
        Assert.Equal(3, tunnel.cellOrientation);
        // The queue starts with 3, the colour in use when the tunnel was placed, and not with a
        // colour of the pasted level. Painting 4 on the tunnel then adds to the queue instead of
        // replacing it.
        Assert.Equal([3, 4], tunnel.passengers!.Select(p => p.color));
        // "<" is how orientation 3 is shown, and 2 is the length of the queue.
        Assert.Equal("<2", FlowGame.TextOf(Editor + "/Grid/Cell_1_0/Mark"));

        Tap("Tools/Chain");
        Tap("Grid/Cell_0_0");
        Tap("Tools/Bomb");
        Tap("Grid/Cell_0_0");
        Tap("Grid/Cell_0_0");
        // Both marks sit on one passenger: C from the chain tool, B10 from the bomb tool after its
        // second tap.
        Assert.Equal("CB10", FlowGame.TextOf(Editor + "/Grid/Cell_0_0/Mark"));
        Assert.True(view.Draft.Cell(0, 0).passengers![0].isChained);

        // A bus in colour 4; tapped in colour 3 it turns 3, tapped again its capacity steps down.
        Tap("Tools/Colour4");
        Tap("Buses/AddBus");
        Tap("Tools/Colour3");
        Tap("Buses/Bus0");
        Tap("Buses/Bus0");
        Assert.Equal((3, 2), (view.Draft.Buses[0].color, view.Draft.Buses[0].passengerCapacity));
        Assert.Equal("2", FlowGame.TextOf(Editor + "/Buses/Bus0/Mark"));

        // With the reserved mark its reserved seats count up to its two and back to none.
        Tap("Tools/Reserved");
        Tap("Buses/Bus0");
        Tap("Buses/Bus0");
        // Capacity 2, then R and the reserved count 2. The count cannot pass the capacity, so the
        // next tap brings it back to 0.
        Assert.Equal("2R2", FlowGame.TextOf(Editor + "/Buses/Bus0/Mark"));
        Tap("Buses/Bus0");
        Assert.Equal(0, view.Draft.Buses[0].reservedCount);
        // These three undo the three reserved taps. Choosing a tool is no step of its own, so the
        // Reserved tool needs no undo.
        for (var i = 0; i < 3; i++)
        {
            Tap("UndoBtn");
        }

        // The next three undo the lower capacity, the change to colour 3 and the added bus, in
        // that order, which leaves the strip empty.
        for (var i = 0; i < 3; i++)
        {
            Tap("UndoBtn");
        }

        Assert.Empty(view.Draft.Buses);
        Assert.Null(FlowGame.Find(Editor + "/Buses/Bus0"));
        // Six undos stop just short of the bomb taps, so the grid's marks are still there.
        Assert.Equal("CB10", FlowGame.TextOf(Editor + "/Grid/Cell_0_0/Mark"));
        Tap("RedoBtn");
        // Redo brings back only the adding of the bus, so it has colour 4 again and not the 3 it
        // was given later.
        Assert.Equal(4, view.Draft.Buses[0].color);

        // Esc closes the editor as its close button does.
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
        Assert.Null(EditorView.Instance);
        Assert.Empty(game.Host.Errors);
    }
}
