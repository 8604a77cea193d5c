using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Board;

/// <summary>
/// A level from a code, played outside the profile's progress: while one is set, the level scene
/// builds it instead of the profile's level, takes no heart, pays nothing and moves no level index;
/// its end dialogs offer retry and home. It is played with seven waiting seats, as the levels past
/// the catalogue, and its verdict is the solver's at that seat count.
/// </summary>
[ClassState]
public static class CustomLevel
{
    /// <summary>The level index a custom level is played and solved at (it sets the waiting seats).</summary>
    public const int SeatLevelIndex = EndlessLevels.CatalogueSize;

    /// <summary>The solver's bound for a verdict: a level it cannot settle within is "too big to decide".</summary>
    public static readonly SolveOptions DefaultCheckBounds = new() { NodeLimit = 300_000, TimeLimit = TimeSpan.FromSeconds(4) };

    /// <summary>The bound in use; tests narrow it to see the undecided answer.</summary>
    internal static SolveOptions CheckBounds { get; set; } = DefaultCheckBounds;

    private static string? levelText;

    /// <summary>Whether a custom level is being played (the level scene builds it).</summary>
    public static bool IsPlaying => levelText != null;

    /// <summary>The code of the level being played, or "".</summary>
    public static string Code { get; private set; } = string.Empty;

    /// <summary>A fresh copy of the custom level with its camera framed, or null when none is set.</summary>
    public static LevelCfg? Fresh()
    {
        LevelCfg? level = levelText == null ? null : LevelJson.ParseLevel(levelText);
        if (level != null)
        {
            level.cameraPreset = CameraFraming.Frame(level.gridX, level.gridY);
        }

        return level;
    }

    /// <summary>Sets the level and enters the level scene.</summary>
    public static void Play(LevelCfg level, string code)
    {
        ArgumentNullException.ThrowIfNull(level);
        levelText = LevelWriter.WriteLevel(level);
        Code = code ?? string.Empty;
        Log.Info("custom level: " + Code);
        if (!SceneManager.HasPendingLoad)
        {
            ViewManager.ResetViews();
            SceneManager.LoadScene(GameScene.SceneName);
        }
    }

    /// <summary>Ends custom play (the home screen calls it when it opens).</summary>
    public static void Clear()
    {
        levelText = null;
        Code = string.Empty;
    }

    /// <summary>Leaves the custom level for the home screen.</summary>
    public static void GoHome()
    {
        Clear();
        if (!SceneManager.HasPendingLoad)
        {
            ViewManager.ResetViews();
            SceneManager.LoadScene(FinishView.HomeScene);
        }
    }

    /// <summary>Starts the solver on a copy of the level in the background.</summary>
    public static Task<SolveResult> Check(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        LevelCfg copy = LevelJson.ParseLevel(LevelWriter.WriteLevel(level))!;
        return Task.Run(() => new Solver(CheckBounds).Solve(copy, SeatLevelIndex));
    }

    /// <summary>The answer of a finished check; a check that failed is logged and counts as undecided.</summary>
    public static SolveResult Outcome(Task<SolveResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (done.IsFaulted)
        {
            Log.Warning("the custom level could not be checked: " + done.Exception?.GetBaseException().Message);
            return new SolveResult(Verdict.Undecided, [], 0);
        }

        return done.Result;
    }

    /// <summary>
    /// A text field fed by the keyboard this frame: typed characters that <paramref name="accept"/> takes are
    /// added up to <paramref name="maxLength"/>, Backspace takes the last one off, and nothing is read while
    /// Control is held (its keys are shortcuts). Null when the field stays as it was.
    /// </summary>
    public static string? TypedInto(string current, Func<char, bool> accept, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(current);
        ArgumentNullException.ThrowIfNull(accept);
        string typed = Input.TypedText;
        bool back = Input.GetKeyDown(Key.Backspace) && current.Length > 0;
        if (Input.GetKey(Key.Control) || (typed.Length == 0 && !back))
        {
            return null;
        }

        var text = new System.Text.StringBuilder(back ? current[..^1] : current);
        foreach (char c in typed)
        {
            if (accept(c) && text.Length < maxLength)
            {
                text.Append(c);
            }
        }

        return text.ToString() == current ? null : text.ToString();
    }

    /// <summary>The localized verdict line of a finished check.</summary>
    public static string VerdictText(SolveResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return result.Verdict switch
        {
            Verdict.Solvable => ConfigCtrl.FormatByKey("customWinnable", result.Taps.Count),
            Verdict.Unsolvable => ConfigCtrl.GetStringByKey("customNotWinnable"),
            _ => ConfigCtrl.GetStringByKey("customTooBig"),
        };
    }

    internal static void ResetStatics()
    {
        Clear();
        CheckBounds = DefaultCheckBounds;
    }
}
