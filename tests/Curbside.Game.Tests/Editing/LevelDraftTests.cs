/*
 * Exercises the level editor's model without its screen: LevelDraft edits with their undo history,
 * and CustomLevelFiles, which stores finished levels by name. Drafts are compared by their written
 * text, so a state matches only if the whole serialised level does. Made builds a small playable
 * level through successful edits and records the text after each one, which the undo test then
 * walks backwards and forwards. The file tests reuse that level and work in a folder of their own
 * that is deleted afterwards.
 */
using Curbside.Puzzle.Editing;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Tests.Editing;

/// <summary>The editor's draft: edits, the bus queue made from the board, the count, undo and redo; and the custom level files.</summary>
public sealed class LevelDraftTests : IDisposable
{
    /// <summary>
    /// Only a path: the folder appears when something is saved, so Dispose has to allow for it
    /// never having been created.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "curbside-custom-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Text(LevelDraft d) => LevelWriter.WriteLevel(d.ToLevel());

    // Three rows: reds, a reserved blue, a blocked cell, and a tunnel of two greens releasing up into an empty cell.
    private static LevelDraft Made(List<string> states)
    {
        var d = new LevelDraft(3, 3);
        states.Add(Text(d));
        // The edit has already run when Do is entered, since arguments are evaluated first. With
        // the blank board as states[0], the eight edits give nine texts.
        void Do(bool changed)
        {
            Assert.True(changed);
            states.Add(Text(d));
        }

        Do(d.PaintPassenger(0, 0, 1));
        Do(d.PaintPassenger(1, 0, 1));
        Do(d.PaintPassenger(2, 0, 2));
        Do(d.ToggleMark(2, 0, PassengerMark.Reserved));
        Do(d.PaintPassenger(0, 1, 1));
        // Cell (1, 1) is the tunnel's exit and has to stay unpainted.
        Do(d.PaintTunnel(1, 2, 0, [3, 3]));
        Do(d.PaintBlocked(2, 1));
        Do(d.FillBuses());
        return d;
    }

    [Fact]
    public void A_level_made_by_edits_is_counted_playable_winnable_and_comes_back_through_undo_and_redo()
    {
        var states = new List<string>();
        LevelDraft d = Made(states);

        // Colour 1 has three painted passengers, colour 2 has one, and colour 3 has the two inside
        // the tunnel, so passengers in tunnels count as well.
        Assert.Equal([(1, 3, 3), (2, 1, 1), (3, 2, 2)], d.Count());
        // The filled queue seats each colour exactly, and the reserved mark on the blue passenger
        // reappears as one reserved seat on its bus.
        Assert.Equal([(1, 3, 0), (2, 1, 1), (3, 2, 0)], d.Buses.Select(b => (b.color, b.passengerCapacity, b.reservedCount)));
        Assert.Empty(d.Problems());
        Assert.Equal(Verdict.Solvable, new Solver(SolveOptions.Default).Solve(d.ToLevel(), 200).Verdict);
        Assert.NotNull(LevelCode.TryDecode(LevelCode.Encode(d.ToLevel()), out _));

        // The last text is the current state, so the walk starts at index 7 and ends at 0, the
        // blank board. One more undo must then be refused.
        for (int i = states.Count - 2; i >= 0; i--)
        {
            Assert.True(d.Undo());
            Assert.Equal(states[i], Text(d));
        }

        Assert.False(d.Undo());
        for (int i = 1; i < states.Count; i++)
        {
            Assert.True(d.Redo());
            Assert.Equal(states[i], Text(d));
        }

        Assert.False(d.Redo());

        // A new edit after an undo drops what could have been redone.
        d.Undo();
        // This has to be a real change to count as an edit: cell (0, 0) still holds a red
        // passenger, because the undo took back only the bus queue.
        d.PaintEmpty(0, 0);
        Assert.False(d.CanRedo);
    }

    /// <summary>
    /// The rows rely on the draft the test builds: 3 by 2 cells, colour 1 at (0, 0), a tunnel at
    /// (2, 1), nothing at (1, 1) and a single bus. Changing that setup can turn a refused edit into
    /// a valid one.
    /// </summary>
    public static TheoryData<string, Func<LevelDraft, bool>> Refused() => new()
    {
        { "outside the board", d => d.PaintPassenger(3, 0, 1) },
        { "negative cell", d => d.PaintBlocked(-1, 0) },
        { "colour 10", d => d.PaintPassenger(0, 0, 10) },
        { "same passenger again", d => d.PaintPassenger(0, 0, 1) },
        { "mark on an empty cell", d => d.ToggleMark(1, 1, PassengerMark.Ice) },
        { "bomb on a tunnel", d => d.SetBomb(2, 1, 5) },
        { "bomb timer 100", d => d.SetBomb(0, 0, 100) },
        { "tunnel direction 4", d => d.PaintTunnel(1, 1, 4, [1]) },
        { "tunnel of colour -1", d => d.PaintTunnel(1, 1, 0, [-1]) },
        { "bus of capacity 4", d => d.AddBus(1, 4) },
        { "bus of capacity 0", d => d.AddBus(1, 0) },
        { "more reserved than seats", d => d.AddBus(1, 2, 3) },
        { "no such bus", d => d.SetBus(5, 1, 3, 0) },
        { "remove no bus", d => d.RemoveBus(-1) },
        { "same size", d => d.Resize(3, 2) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_edit_changes_nothing_and_leaves_nothing_to_undo(string what, Func<LevelDraft, bool> edit)
    {
        var d = new LevelDraft(3, 2);
        d.PaintPassenger(0, 0, 1);
        d.PaintTunnel(2, 1, 0, [1]);
        d.AddBus(1, 2);
        string before = Text(d);
        int undos = 0;
        // Undoing to the start counts the recorded steps, and redoing the same number restores the
        // draft, leaving nothing to redo before the edit is tried.
        while (d.Undo())
        {
            undos++;
        }

        for (int i = 0; i < undos; i++)
        {
            d.Redo();
        }

        Assert.False(edit(d), what);
        Assert.Equal(before, Text(d));
        Assert.False(d.CanRedo);
        for (int i = 0; i < undos; i++)
        {
            Assert.True(d.Undo());
        }

        // Had the refused edit been recorded, the history would hold one step more than was
        // counted and this undo would succeed.
        Assert.False(d.Undo(), what + " left a step to undo");
    }

    [Fact]
    public void Resizing_keeps_the_cells_that_still_fit_within_2_to_10()
    {
        var d = new LevelDraft(1, 30);
        // Sizes are clamped, not refused: 1 becomes 2 and 30 becomes 10.
        Assert.Equal((2, 10), (d.Width, d.Height));
        d.PaintPassenger(1, 1, 4);
        d.PaintPassenger(1, 9, 5);

        // Width 12 is clamped to 10 and height 5 leaves rows 0 to 4, so the passenger at (1, 9) is
        // cut off. The undo below must bring it back, which means the step keeps the lost cells
        // too.
        Assert.True(d.Resize(12, 5));
        Assert.Equal((10, 5), (d.Width, d.Height));
        Assert.Equal(4, d.Cell(1, 1).passengers![0].color);
        Assert.Empty(d.Cell(9, 4).passengers ?? []);
        Assert.True(d.Undo());
        Assert.Equal(5, d.Cell(1, 9).passengers![0].color);
    }

    [Fact]
    public void Custom_level_files_are_saved_listed_loaded_renamed_and_deleted()
    {
        var files = new CustomLevelFiles(Path.Combine(dir, CustomLevelFiles.FolderName));
        LevelCfg level = Made([]).ToLevel();
        Assert.Empty(files.List());

        Assert.True(files.Save("my level", level));
        Assert.True(files.Save("Another-1", level));
        // The list is not in the order of saving: "Another-1" was saved second and comes first.
        Assert.Equal(["Another-1", "my level"], files.List());
        Assert.Equal(LevelWriter.WriteLevel(level), LevelWriter.WriteLevel(files.Load("my level", out _)!));

        // A rename onto a name already taken is refused; the listing after the next rename shows
        // that both levels survived.
        Assert.False(files.Rename("my level", "Another-1"));
        Assert.True(files.Rename("my level", "Bus Day"));
        Assert.Equal(["Another-1", "Bus Day"], files.List());
        Assert.True(files.Delete("Another-1"));
        Assert.Equal(["Bus Day"], files.List());
        Assert.Null(files.Load("Another-1", out string problem));
        Assert.Contains("no custom level", problem, StringComparison.Ordinal);

        // Written past Save, so that Load meets a file that is no JSON. It must return null and a
        // problem text rather than throw.
        File.WriteAllText(Path.Combine(files.Folder, "broken.json"), "{ not json");
        Assert.Null(files.Load("broken", out problem));
        Assert.StartsWith("error: ", problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("")]
    [InlineData(" padded")]
    [InlineData("dot.name")]
    [InlineData("a name that is much longer than forty characters")]
    public void A_name_that_is_no_plain_name_is_refused_and_writes_nothing(string name)
    {
        var files = new CustomLevelFiles(Path.Combine(dir, CustomLevelFiles.FolderName));

        Assert.False(files.Save(name, Made([]).ToLevel()));
        Assert.False(files.Rename(name, "ok"));
        Assert.False(files.Delete(name));
        // The search starts above the level folder, because "../outside" would land there.
        // Enumerating a missing folder throws, hence the check that it exists.
        Assert.False(Directory.Exists(dir) && Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories).Any());
    }
}
