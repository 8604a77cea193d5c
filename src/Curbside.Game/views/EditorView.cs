using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Editor;
using Curbside.Puzzle.Editing;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Views;

/// <summary>What a tap on a cell of the editor does.</summary>
public enum EditorTool
{
    Passenger,
    Empty,
    Blocked,
    Tunnel,
    Hidden,
    Reserved,
    Chain,
    Curtain,
    Ice,
    Bomb,
}

/// <summary>
/// The level editor over the home screen: taps on the grid paint with the tool in use, the strip edits
/// the bus queue, and the level can be checked by the solver, played, copied as a code or saved under a
/// typed name. The draft outlives the screen, so a level played from here is still there on return.
/// </summary>
[ClassState]
public sealed class EditorView : Behaviour
{
    public const string Path = "UI/EditorView";
    public const int StartSide = 5;

    // A bomb tap adds this to the timer, and past the top takes the bomb off.
    public const int BombStep = 5;
    public const int BombTop = 30;

    private static GameObject? viewObj;
    private static LevelDraft? kept;
    private static string keptName = string.Empty;

    private Button[,] cells = new Button[0, 0];
    private Button[] busChips = [];
    private Task<SolveResult>? check;

    // The winning line played on a copy of the draft's model, while the steps show.
    private BoardModel? stepModel;
    private int stepsDone;
    private string name = string.Empty;

    internal EditorParts? Parts { get; set; }

    public LevelDraft Draft { get; private set; } = new(StartSide, StartSide);

    public EditorTool Tool { get; private set; } = EditorTool.Passenger;

    public int Colour { get; private set; }

    /// <summary>The verdict of the last check, while the draft is unchanged since.</summary>
    public SolveResult? Verdict { get; private set; }

    /// <summary>Whether the grid shows the winning line step by step instead of the draft.</summary>
    public bool Stepping => stepModel != null;

    /// <summary>Taps of the winning line played so far, while stepping.</summary>
    public int StepsDone => stepsDone;

    /// <summary>The model as it stands after the steps played, while stepping.</summary>
    public BoardModel? StepModel => stepModel;

    public static EditorView? Instance => viewObj?.GetComponent<EditorView>();

    /// <summary>Where saved levels live: "custom/" in the data folder.</summary>
    public static CustomLevelFiles Files => new(System.IO.Path.Combine(Application.PersistentDataPath, CustomLevelFiles.FolderName));

    /// <summary>Opens the editor (or brings the open one); a level given starts a fresh draft of it.</summary>
    public static EditorView? Open(LevelCfg? start = null)
    {
        if (start != null)
        {
            CloseView();
            kept = new LevelDraft(start);
        }

        if (Instance == null)
        {
            viewObj = ViewManager.OpenView(Path);
        }

        return Instance;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    protected override void Awake()
    {
        if (Parts is not { } parts)
        {
            return;
        }

        Draft = kept ?? Draft;
        kept = Draft;
        name = keptName;
        parts.SizeButtons[0].AddListener(() => Resize(-1, 0));
        parts.SizeButtons[1].AddListener(() => Resize(1, 0));
        parts.SizeButtons[2].AddListener(() => Resize(0, -1));
        parts.SizeButtons[3].AddListener(() => Resize(0, 1));
        for (var i = 0; i < parts.Tools.Length; i++)
        {
            var index = i;
            parts.Tools[i].AddListener(() => PickTool(index));
        }

        parts.AddBus.AddListener(OnClickAddBus);
        parts.Undo.AddListener(() => Changed(!Stepping && Draft.Undo()));
        parts.Redo.AddListener(() => Changed(!Stepping && Draft.Redo()));
        parts.Fill.AddListener(() => Changed(!Stepping && Draft.FillBuses()));
        parts.Solution.AddListener(OnClickSolution);
        parts.Next.AddListener(OnClickNext);
        parts.EndSteps.AddListener(EndSteps);
        parts.Check.AddListener(OnClickCheck);
        parts.Play.AddListener(OnClickPlay);
        parts.Copy.AddListener(OnClickCopy);
        parts.Save.AddListener(OnClickSave);
        parts.Levels.AddListener(OnClickLevels);
        parts.Close.AddListener(CloseView);
        for (var i = 0; i < parts.ListLoad.Length; i++)
        {
            var row = i;
            parts.ListLoad[i].AddListener(() => LoadRow(row));
            parts.ListDelete[i].AddListener(() => DeleteRow(row));
            parts.ListRename[i].AddListener(() => RenameRow(row));
        }

        PickTool(0);
        RebuildGrid();
        Refresh();
        ShowName();
    }

    /// <summary>Picks the palette entry at an index: the ten colours, then the other tools in palette order.</summary>
    public void PickTool(int index)
    {
        if (Parts is not { } parts || index < 0 || index >= parts.Tools.Length)
        {
            return;
        }

        if (index < LevelDraft.Colours)
        {
            Tool = EditorTool.Passenger;
            Colour = index;
        }
        else
        {
            Tool = EditorTemplates.OtherTools[index - LevelDraft.Colours].Tool;
        }

        for (var i = 0; i < parts.Tools.Length; i++)
        {
            var colourTool = i < LevelDraft.Colours;
            EditorTemplates.ShowSelected(parts.Tools[i], colourTool ? Tool == EditorTool.Passenger && i == Colour : EditorTemplates.OtherTools[i - LevelDraft.Colours].Tool == Tool);
        }
    }

    /// <summary>A tap on a cell with the tool in use.</summary>
    public void TapCell(int x, int y)
    {
        if (Stepping || x < 0 || y < 0 || x >= Draft.Width || y >= Draft.Height)
        {
            return;
        }

        var cell = Draft.Cell(x, y);
        var queue = cell.isTunnel ? (cell.passengers ?? []).Select(p => p.color).ToList() : [];
        var changed = Tool switch
        {
            // A colour on a tunnel joins its queue; anywhere else it is a passenger.
            EditorTool.Passenger when cell.isTunnel => Draft.PaintTunnel(x, y, cell.cellOrientation, [.. queue, Colour]),
            EditorTool.Passenger => Draft.PaintPassenger(x, y, Colour),
            EditorTool.Empty => Draft.PaintEmpty(x, y),
            EditorTool.Blocked => Draft.PaintBlocked(x, y),

            // A tunnel turns a quarter on each tap; a new one faces down with one passenger of the colour.
            EditorTool.Tunnel when cell.isTunnel => Draft.PaintTunnel(x, y, (cell.cellOrientation + 1) % 4, queue),
            EditorTool.Tunnel => Draft.PaintTunnel(x, y, 2, [Colour]),
            EditorTool.Bomb => Draft.SetBomb(x, y, cell.passengers is [var p, ..] && p.bombTimer + BombStep <= BombTop ? p.bombTimer + BombStep : 0),
            _ => Draft.ToggleMark(x, y, Enum.Parse<PassengerMark>(Tool.ToString())),
        };
        Changed(changed);
    }

    /// <summary>
    /// A tap on a bus chip: with the eraser it leaves the queue; with the reserved mark its reserved seats
    /// count up to its capacity and back to none; in another colour it takes that colour; else its
    /// capacity steps down 3, 2, 1, 3.
    /// </summary>
    public void TapBus(int index)
    {
        if (Stepping || index < 0 || index >= Draft.Buses.Count)
        {
            return;
        }

        var bus = Draft.Buses[index];
        if (Tool == EditorTool.Empty)
        {
            Changed(Draft.RemoveBus(index));
            return;
        }

        if (Tool == EditorTool.Reserved)
        {
            Changed(Draft.SetBus(index, bus.color, bus.passengerCapacity, bus.reservedCount >= bus.passengerCapacity ? 0 : bus.reservedCount + 1));
            return;
        }

        var capacity = bus.passengerCapacity;
        var colour = bus.color;
        if (Tool == EditorTool.Passenger && Colour != bus.color)
        {
            colour = Colour;
        }
        else
        {
            capacity = capacity <= 1 ? LevelDraft.MaxCapacity : capacity - 1;
        }

        Changed(Draft.SetBus(index, colour, capacity, Math.Min(bus.reservedCount, capacity)));
    }

    public void OnClickAddBus() => Changed(!Stepping && Draft.AddBus(Colour, LevelDraft.MaxCapacity));

    /// <summary>
    /// Starts the winning line of the last check: the grid shows a copy of the draft's model, the cell of
    /// the next tap ringed, and each "Next" plays that tap on the copy.
    /// </summary>
    public void OnClickSolution()
    {
        if (Stepping || Verdict is not { Solvable: true } || Parts?.List.ActiveSelf != false)
        {
            return;
        }

        stepModel = BoardModel.BuildForSearch(LevelJson.ParseLevel(LevelWriter.WriteLevel(Draft.ToLevel()))!, CustomLevel.SeatLevelIndex);
        stepsDone = 0;
        ShowSteps();
    }

    /// <summary>Plays the next tap of the winning line on the copy.</summary>
    public void OnClickNext()
    {
        if (stepModel is not { } model || Verdict is not { } verdict || stepsDone >= verdict.Taps.Count)
        {
            return;
        }

        model.Apply(verdict.Taps[stepsDone]);
        model.Settle();
        stepsDone++;
        ShowSteps();
    }

    /// <summary>Leaves the steps: the grid shows the draft, which they never touched.</summary>
    public void EndSteps()
    {
        if (!Stepping)
        {
            return;
        }

        stepModel = null;
        stepsDone = 0;
        Refresh();
        SetMessage(Verdict is { } verdict ? CustomLevel.VerdictText(verdict) : string.Empty);
    }

    // The grid as the copy stands: who is still on each cell, the cell of the next tap ringed.
    private void ShowSteps()
    {
        var parts = Parts!;
        var model = stepModel!;
        var taps = Verdict!.Taps;
        Move? next = stepsDone < taps.Count ? taps[stepsDone] : null;
        for (var y = 0; y < Draft.Height; y++)
        {
            for (var x = 0; x < Draft.Width; x++)
            {
                var drafted = Draft.Cell(x, y);
                var node = model.GetNode(x, y);
                var standing = node?.passengers.Select(id => model.Passengers[id].passenger).ToArray() ?? [];
                var shown = drafted.isDisabled || drafted.isTunnel
                    ? new CellArray { isDisabled = drafted.isDisabled, isTunnel = drafted.isTunnel, cellOrientation = drafted.cellOrientation, passengers = drafted.isTunnel ? standing : null }
                    : new CellArray { passengers = standing.Length > 0 ? standing[..1] : null };
                EditorTemplates.ShowCell(cells[x, y], shown);
                EditorTemplates.ShowNextTap(cells[x, y], next is { } tap && tap.X == x && tap.Y == y);
            }
        }

        ShowStepButtons();
        parts.Next.Interactable = next != null;
        SetMessage(ConfigCtrl.FormatByKey("editorStep", stepsDone, taps.Count));
    }

    // "Show solution" while a winning line is known; "Next" and "Edit" in its place while stepping.
    private void ShowStepButtons()
    {
        if (Parts is not { } parts)
        {
            return;
        }

        parts.Solution.GameObject.SetActive(!Stepping && Verdict is { Solvable: true });
        parts.Next.GameObject.SetActive(Stepping);
        parts.EndSteps.GameObject.SetActive(Stepping);
    }

    public void OnClickCheck()
    {
        EndSteps();
        if (Blocked())
        {
            return;
        }

        Verdict = null;
        ShowStepButtons();
        SetMessage(ConfigCtrl.GetStringByKey("customChecking"));
        check = CustomLevel.Check(Draft.ToLevel());
    }

    public void OnClickPlay()
    {
        EndSteps();
        if (Blocked())
        {
            return;
        }

        var level = Draft.ToLevel();
        CloseView();
        CustomLevel.Play(level, LevelCode.Encode(level));
    }

    public void OnClickCopy()
    {
        // A draft that is no level yet has no code: the message says why, as for Play.
        if (Blocked())
        {
            return;
        }

        Clipboard.SetText(LevelCode.Encode(Draft.ToLevel()));
        SetMessage(ConfigCtrl.GetStringByKey("editorCopied"));
    }

    public void OnClickSave()
    {
        if (!CustomLevelFiles.IsValidName(name) || !Files.Save(name, Draft.ToLevel()))
        {
            SetMessage(ConfigCtrl.GetStringByKey("editorBadName"));
            return;
        }

        SetMessage(ConfigCtrl.FormatByKey("editorSaved", name));
        if (Parts?.List.ActiveSelf == true)
        {
            ShowList();
        }
    }

    /// <summary>Shows or hides the list of saved levels (it stands where the grid is).</summary>
    public void OnClickLevels()
    {
        if (Parts is not { } parts)
        {
            return;
        }

        EndSteps();
        var show = !parts.List.ActiveSelf;
        parts.List.SetActive(show);
        parts.Grid.GameObject.SetActive(!show);
        if (show)
        {
            ShowList();
        }
    }

    private void ShowList()
    {
        var parts = Parts!;
        var names = Files.List();
        for (var i = 0; i < parts.ListLoad.Length; i++)
        {
            var on = i < names.Count;
            parts.ListLoad[i].GameObject.SetActive(on);
            parts.ListDelete[i].GameObject.SetActive(on);
            parts.ListRename[i].GameObject.SetActive(on);
            if (on)
            {
                Literal(parts.ListNames[i], names[i]);
            }
        }

        parts.ListEmpty.GameObject.SetActive(names.Count == 0);
    }

    private void LoadRow(int row)
    {
        var names = Files.List();
        if (row >= names.Count)
        {
            return;
        }

        var level = Files.Load(names[row], out var problem);
        if (level == null)
        {
            SetMessage(problem);
            return;
        }

        Draft = new LevelDraft(level);
        kept = Draft;
        name = names[row];
        keptName = name;
        ShowName();
        OnClickLevels();
        RebuildGrid();
        Refresh();
        SetMessage(ConfigCtrl.FormatByKey("editorLoaded", name));
    }

    private void DeleteRow(int row)
    {
        var names = Files.List();
        if (row < names.Count && Files.Delete(names[row]))
        {
            SetMessage(ConfigCtrl.FormatByKey("editorDeleted", names[row]));
            ShowList();
        }
    }

    // A saved level takes the typed name.
    private void RenameRow(int row)
    {
        var names = Files.List();
        if (row >= names.Count)
        {
            return;
        }

        if (!Files.Rename(names[row], name))
        {
            SetMessage(ConfigCtrl.GetStringByKey("editorBadName"));
            return;
        }

        SetMessage(ConfigCtrl.FormatByKey("editorRenamed", name));
        ShowList();
    }

    // A level with problems is neither checked nor played: the first problem shows instead.
    private bool Blocked()
    {
        var problems = Draft.Problems();
        if (problems.Count == 0)
        {
            return false;
        }

        SetMessage(problems[0]);
        return true;
    }

    private void Resize(int dx, int dy)
    {
        if (!Stepping && Draft.Resize(Draft.Width + dx, Draft.Height + dy))
        {
            RebuildGrid();
            Changed(true);
        }
    }

    private void Changed(bool changed)
    {
        if (!changed)
        {
            return;
        }

        check = null;
        Verdict = null;
        if (cells.GetLength(0) != Draft.Width || cells.GetLength(1) != Draft.Height)
        {
            RebuildGrid();
        }

        Refresh();
    }

    private void RebuildGrid()
    {
        var parts = Parts!;
        foreach (var child in parts.Grid.Children.ToList())
        {
            World.Destroy(child.GameObject);
        }

        cells = EditorTemplates.BuildCells(parts.Grid, Draft.Width, Draft.Height);
        for (var y = 0; y < Draft.Height; y++)
        {
            for (var x = 0; x < Draft.Width; x++)
            {
                var (cx, cy) = (x, y);
                cells[x, y].AddListener(() => TapCell(cx, cy));
            }
        }

        Literal(parts.SizeText, Draft.Width + " x " + Draft.Height);
    }

    // Shows the draft as it stands: cells, bus chips, counts and the first problem.
    private void Refresh()
    {
        var parts = Parts!;
        for (var y = 0; y < Draft.Height; y++)
        {
            for (var x = 0; x < Draft.Width; x++)
            {
                EditorTemplates.ShowCell(cells[x, y], Draft.Cell(x, y));
                EditorTemplates.ShowNextTap(cells[x, y], false);
            }
        }

        foreach (var chip in busChips)
        {
            World.Destroy(chip.GameObject);
        }

        busChips = EditorTemplates.BuildBusChips(parts.Buses, Draft.Buses);
        for (var i = 0; i < busChips.Length; i++)
        {
            var index = i;
            busChips[i].AddListener(() => TapBus(index));
        }

        var hidden = Draft.Buses.Count - busChips.Length;
        Literal(parts.MoreBuses, hidden > 0 ? "+" + hidden : string.Empty);

        var counts = Draft.Count().ToDictionary(c => c.Colour);
        for (var c = 0; c < parts.CountChips.Length; c++)
        {
            var shown = counts.TryGetValue(c, out var count);
            parts.CountChips[c].GameObject.SetActive(shown);
            if (shown)
            {
                Literal(parts.CountTexts[c], count.Passengers + "/" + count.Seats);
            }
        }

        var problems = Draft.Problems();
        SetMessage(problems.Count > 0 ? problems[0] : string.Empty);
        ShowStepButtons();
    }

    private void SetMessage(string text)
    {
        if (Parts != null)
        {
            Literal(Parts.Message, text);
        }
    }

    private static void Literal(Label label, string text) => label.GameObject.GetOrAddComponent<Widgets.TextSet>().SetText(text, false);

    private void ShowName()
    {
        if (Parts != null)
        {
            Literal(Parts.Name, name + "|");
        }
    }

    // Typed characters go to the name; Backspace takes the last one off.
    private void ReadTyping()
    {
        if (CustomLevel.TypedInto(name, static c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_', CustomLevelFiles.MaxNameLength) is { } text)
        {
            name = text;
            keptName = name;
            ShowName();
        }
    }

    /// <summary>Ctrl+V: a code on the clipboard becomes the draft, which starts afresh from it.</summary>
    public void PasteCode(string text)
    {
        EndSteps();
        var level = LevelCode.TryDecode((text ?? string.Empty).Trim(), out var error);
        if (level == null)
        {
            SetMessage(ConfigCtrl.FormatByKey("customBadCode", error));
            return;
        }

        Draft = new LevelDraft(level);
        kept = Draft;
        Changed(true);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.V) && Input.GetKey(Key.Control))
        {
            PasteCode(Clipboard.GetText());
        }

        ReadTyping();
        if (check is not { IsCompleted: true } done)
        {
            return;
        }

        check = null;
        Verdict = CustomLevel.Outcome(done);

        SetMessage(CustomLevel.VerdictText(Verdict));
        ShowStepButtons();
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        kept = null;
        keptName = string.Empty;
    }
}
