using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Board;

/// <summary>
/// The hint: the solver searches, on a worker thread and within a bound, from a settled copy of the
/// current position and answers with a tap that keeps the level winnable with the seats the player has;
/// the board's focus ring then shows that passenger for a few seconds. When the search finds no winning
/// line the player is told so. The first hint of a level is free, later ones cost coins. The board stays
/// playable while it searches, and a tap drops the search's answer (the position it was for is gone).
/// </summary>
public sealed class LevelHint : Behaviour
{
    public const float ShowSeconds = 3f;

    private static readonly SolveOptions Bound = new() { FocusedNodeLimit = 100_000, NodeLimit = 600_000 };

    private Task<(SolveResult Result, ItemType? Helps)>? search;
    private CancellationTokenSource? stop;
    private ulong searchedPosition;
    private int hintsThisLevel;
    private int levelBuild = -1;

    /// <summary>The cell the last hint showed, or null.</summary>
    public (int X, int Y)? Hinted { get; private set; }

    /// <summary>A search runs.</summary>
    public bool Searching => search != null;

    /// <summary>Answers shown so far (a tap, or "no winning line"); an answer dropped for a changed position is not one.</summary>
    public int Answers { get; private set; }

    /// <summary>Asks for a hint: free the first time in a level, then for coins.</summary>
    public void Ask(GameLogic logic)
    {
        ArgumentNullException.ThrowIfNull(logic);
        if (search != null || logic.Model is not { IsWon: false, IsFailed: false } m)
        {
            return;
        }

        ResetForNewLevel(logic);
        if (hintsThisLevel > 0 && !CustomLevel.IsPlaying && PlayerInfoCtrl.GetCoin() < GameConst.HintPrice)
        {
            LevelDialogs.ShowToast(ConfigCtrl.GetStringByKey(LangKeys.NotEnoughScore));
            return;
        }

        // The last answer was for an earlier position.
        Hinted = null;
        Suggested = null;

        // The copy is made and settled here, on the main thread; the worker only reads its own copy.
        var root = m.Clone();
        root.RecordEvents = false;
        root.BuildPaths = false;
        root.Settle();
        searchedPosition = m.StateHash();
        var token = (stop = new CancellationTokenSource()).Token;
        search = Task.Run(() => Search(root, token), token);
    }

    /// <summary>The booster that the last "no winning line" answer pointed at, or null.</summary>
    public ItemType? Suggested { get; private set; }

    // Runs on the worker: the position as it is, and when it has no winning line, whether more seats
    // would give it one (ExtraWait) or a seated passenger is in the way (Return).
    private static (SolveResult, ItemType?) Search(BoardModel root, CancellationToken cancel)
    {
        var result = new Solver(Bound).Solve(root, cancel);
        if (result.Verdict == Verdict.Solvable || cancel.IsCancellationRequested)
        {
            return (result, null);
        }

        var wider = root.Clone();
        if (wider.UseExtraWaitItem())
        {
            wider.Settle();
            if (new Solver(Bound).Solve(wider, cancel).Verdict == Verdict.Solvable)
            {
                return (result, ItemType.ExtraWait);
            }
        }

        return (result, root.waitingPassengers.Count > 0 ? ItemType.Return : null);
    }

    /// <summary>Blocks until the running search has its answer (for tools and tests that drive frames faster than time).</summary>
    public bool WaitForSearch(TimeSpan timeout) => search?.Wait(timeout) ?? true;

    /// <summary>A tap changed the position: the search stops, its answer is no longer of use.</summary>
    public void Cancel()
    {
        stop?.Cancel();
        Forget();
    }

    protected override void OnDestroy() => Cancel();

    // The worker may still be reading the token: its source is disposed once the worker is done.
    private void Forget()
    {
        if (search is { } running && stop is { } source)
        {
            running.ContinueWith(_ => source.Dispose(), TaskScheduler.Default);
        }
        else
        {
            stop?.Dispose();
        }

        search = null;
        stop = null;
    }

    protected override void Update()
    {
        GameSceneView.instance?.ShowHintSearching(search != null);
        if (search is not { IsCompleted: true } done)
        {
            return;
        }

        Forget();
        var logic = GameLogic.Instance;
        if (logic?.Model is not { } m || m.StateHash() != searchedPosition || !done.IsCompletedSuccessfully)
        {
            return;
        }

        var (result, helps) = done.Result;
        Answers++;
        if (result.Verdict != Verdict.Solvable || result.Taps.Count == 0)
        {
            // Nothing wins from here: say so, and put the focus ring on the booster that would help.
            Suggested = helps;
            LevelDialogs.ShowToast(ConfigCtrl.GetStringByKey(LangKeys.HintNone));
            if (helps is { } booster && GameSceneView.instance?.ButtonOf(booster)?.GetComponent<Button>() is { } button)
            {
                UiFocus.Focus(button);
            }

            return;
        }

        // Hints in a custom level are free: it is played for nothing.
        if (hintsThisLevel > 0 && !CustomLevel.IsPlaying)
        {
            Ledger.Show(LedgerKind.Price, ItemType.Coin, -GameConst.HintPrice, "hint");
            PlayerInfoCtrl.SetCoin(PlayerInfoCtrl.GetCoin() - GameConst.HintPrice);
        }

        hintsThisLevel++;
        var tap = result.Taps[0];
        Hinted = (tap.X, tap.Y);
        GetComponent<BoardFocus>()?.ShowHint(tap.X, tap.Y, ShowSeconds);
    }

    // A new build (retry or next level) makes the next hint free again.
    private void ResetForNewLevel(GameLogic logic)
    {
        var build = logic.BuildCount;
        if (build != levelBuild)
        {
            levelBuild = build;
            hintsThisLevel = 0;
        }
    }
}
