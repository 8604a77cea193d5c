using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Views;

/// <summary>
/// The home screen's custom level dialog: a level code read from the clipboard is checked, the solver's
/// verdict shows, and once it has shown the level can be played. A code that does not read says why
/// and leaves everything as it was.
/// </summary>
[ClassState]
public sealed class CustomLevelView : Behaviour
{
    public const string Path = "UI/CustomLevelView";
    public const string CodePath = "OpenAnim/bg/CodeBox/Code";
    public const string VerdictPath = "OpenAnim/bg/Verdict";
    public const string PastePath = "OpenAnim/PasteBtn";
    public const string PlayPath = "OpenAnim/PlayBtn";
    public const string ClosePath = "OpenAnim/CloseBtn";
    public const string EditPath = "OpenAnim/EditBtn";

    /// <summary>Characters of the code shown in the box; the rest is elided.</summary>
    public const int ShownCodeLength = 28;

    private static GameObject? viewObj;

    private LevelCfg? level;
    private string code = string.Empty;

    // What the code field holds: typed, or the last code that was pasted.
    private string entered = string.Empty;
    private Task<SolveResult>? check;

    /// <summary>The verdict of the code on show, once the solver has answered.</summary>
    public SolveResult? Verdict { get; private set; }

    public static CustomLevelView? Instance => viewObj?.GetComponent<CustomLevelView>();

    /// <summary>Opens the dialog (or brings the open one) and reads the clipboard into it.</summary>
    public static CustomLevelView? OpenWithClipboard() => Open(Clipboard.GetText());

    /// <summary>Opens the dialog (or brings the open one) and reads a code into it.</summary>
    public static CustomLevelView? Open(string text)
    {
        if (Instance == null)
        {
            viewObj = ViewManager.OpenView(Path);
        }

        CustomLevelView? view = Instance;
        view?.Load(text);
        return view;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    protected override void Awake()
    {
        ViewParts.OnClick(this, PastePath, OnClickPaste);
        ViewParts.OnClick(this, PlayPath, OnClickPlay);
        ViewParts.OnClick(this, ClosePath, CloseView);
        ViewParts.OnClick(this, EditPath, OnClickEdit);
        SetPlayable(false);
    }

    /// <summary>Reads a code: a good one is shown and checked, a bad one says what is wrong.</summary>
    public void Load(string? text)
    {
        string trimmed = (text ?? string.Empty).Trim();
        LevelCfg? read = Puzzle.Levels.LevelCode.TryDecode(trimmed, out string error);
        if (read == null)
        {
            // The code on show, if any, stays as it was.
            ViewParts.SetLiteral(this, VerdictPath, ConfigCtrl.FormatByKey("customBadCode", error));
            if (level == null)
            {
                ViewParts.SetLiteral(this, CodePath, Shown(trimmed));
            }

            return;
        }

        entered = trimmed;
        Accept(read, trimmed);
    }

    // A code that reads: it is shown and the solver starts on it.
    private void Accept(LevelCfg read, string trimmed)
    {
        level = read;
        code = trimmed;
        Verdict = null;
        SetPlayable(false);
        ViewParts.SetLiteral(this, CodePath, Shown(trimmed));
        ViewParts.SetKey(this, VerdictPath, "customChecking");
        check = CustomLevel.Check(read);
    }

    private static string Shown(string text) => text.Length <= ShownCodeLength ? text : text[..ShownCodeLength] + "…";

    // While typing, the end of the text is what matters.
    private static string ShownTail(string text) => text.Length <= ShownCodeLength ? text + "|" : "…" + text[^ShownCodeLength..] + "|";

    /// <summary>The field after typed characters or Backspace: it is checked as it stands.</summary>
    public void Edit(string text)
    {
        entered = text.Length > Puzzle.Levels.LevelCode.MaxCodeLength ? text[..Puzzle.Levels.LevelCode.MaxCodeLength] : text;
        LevelCfg? read = Puzzle.Levels.LevelCode.TryDecode(entered, out string error);
        if (read != null)
        {
            Accept(read, entered.Trim());
            ViewParts.SetLiteral(this, CodePath, ShownTail(entered));
            return;
        }

        level = null;
        check = null;
        Verdict = null;
        SetPlayable(false);
        ViewParts.SetLiteral(this, CodePath, ShownTail(entered));
        if (entered.Length == 0)
        {
            ViewParts.SetLiteral(this, VerdictPath, string.Empty);
        }
        else
        {
            ViewParts.SetLiteral(this, VerdictPath, ConfigCtrl.FormatByKey("customBadCode", error));
        }
    }

    private void ReadTyping()
    {
        // The field takes a whole code; Edit cuts what is past the longest one.
        if (CustomLevel.TypedInto(entered, static c => c > ' ' && c < 0x7F, int.MaxValue) is { } text)
        {
            Edit(text);
        }
    }

    protected override void Update()
    {
        ReadTyping();
        if (check is not { IsCompleted: true } done)
        {
            return;
        }

        check = null;
        Verdict = CustomLevel.Outcome(done);

        ViewParts.SetLiteral(this, VerdictPath, CustomLevel.VerdictText(Verdict));
        SetPlayable(true);
    }

    public void OnClickPaste() => Load(Clipboard.GetText());

    public void OnClickPlay()
    {
        if (level == null || Verdict == null)
        {
            return;
        }

        LevelCfg play = level;
        CloseView();
        CustomLevel.Play(play, code);
    }

    /// <summary>Opens the editor: on the level of the code on show, or on the draft it last held.</summary>
    public void OnClickEdit()
    {
        LevelCfg? start = level;
        CloseView();
        EditorView.Open(start);
    }

    private void SetPlayable(bool on)
    {
        if (ViewParts.Find(this, PlayPath) is { } play && play.GetComponent<Button>() is { } button)
        {
            // Until the verdict shows, Play is faded and takes no press.
            button.Interactable = on;
            play.GetOrAddComponent<CanvasGroup>().Alpha = on ? 1f : 0.5f;
        }
    }

    internal static void ResetStatics() => viewObj = null;
}
