using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

using Curbside.Puzzle.Rules;

namespace Curbside.Levels.Replay;

/// <summary>
/// Plays a level in the real level scene on the headless host: the game boots as for a fresh
/// player who has reached the level, the dialogs that open at the start are answered with their
/// buttons, and each token is tapped on the screen at the passenger standing on that cell (the
/// camera's ray picks it, as a finger would), or a booster is used through its HUD button with one
/// in stock. After each token the replay waits until nothing moves any more.
/// </summary>
public static class ReplayRunner
{
    /// <summary>Game time a token may take to settle before the replay moves on anyway.</summary>
    public const float SettleSeconds = 60f;

    /// <summary>Real time a hint's search may take; its node bound ends it long before.</summary>
    public static readonly TimeSpan HintTimeout = TimeSpan.FromMinutes(2);

    private static readonly string[] FailDialogs = ["FailView", "BombFailView", "FailConfirmView"];

    // Buttons that answer the dialogs shown at a level's start, most likely first.
    private static readonly string[] AnswerButtons = ["ConfirmBtn", "GetBtn", "CloseBtn", "OkBtn", "Continue", "Close"];

    /// <summary>Plays the tokens; the game keeps its profile, log and analytics in dataDir.</summary>
    public static ReplayResult Run(string resources, int levelIndex, IReadOnlyList<ReplayToken> tokens, string dataDir)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        HeadlessHost host = HeadlessHost.Begin(resourcesPath: resources);
        var dialogs = new DialogRecorder();
        if (!Boot(host, levelIndex, dataDir, dialogs))
        {
            throw new InvalidOperationException("the level scene did not build a level");
        }

        var steps = new List<ReplayStep>();
        foreach (ReplayToken token in tokens)
        {
            Move t = token.Move;
            string result = token.IsHint ? PlayHint(host)
                : t.Booster is { } booster ? UseBooster(host, ItemOf(booster))
                : TapCell(host, t.X, t.Y);
            WaitSettled(host);
            steps.Add(new ReplayStep(token.ToString(), result));
        }

        BoardModel m = GameLogic.Instance!.Model!;
        if (m.IsWon)
        {
            // Let the win banner run so that the level-complete dialog is listed too.
            host.StepSeconds(GameLogic.WinBannerSeconds + 0.25f);
        }

        string outcome = m.IsWon ? ReplayResult.Won
            : m.IsFailed && dialogs.Opened.Count > 0 && FailDialogs.Contains(dialogs.Opened[^1]) ? ReplayResult.Lost
            : ReplayResult.Playing;
        int seated = m.waitingPassengers.Count;
        return new ReplayResult(outcome, dialogs.Opened.ToList(), m.BusExList.Count, m.passengerExList.Count - seated, seated, steps);
    }

    /// <summary>
    /// Boots the game on a host just begun, for a player standing at the level, and opens the level
    /// scene; false when it built no level. The dialogs that open at the start are answered.
    /// </summary>
    public static bool Boot(HeadlessHost host, int levelIndex, string dataDir, DialogRecorder dialogs)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(dialogs);
        Application.PersistentDataPath = dataDir;
        GameEntry.Install();
        dialogs.Attach();
        PlayerInfoCtrl.SetCurLevel(levelIndex);
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        host.Step(2);
        dialogs.Attach();
        if (SceneManager.ActiveScene != GameScene.SceneName && !SceneManager.HasPendingLoad)
        {
            ViewManager.ResetViews();
            SceneManager.LoadScene(GameScene.SceneName);
        }

        host.StepUntil(() => GameLogic.Instance?.Model != null, 10f);
        if (GameLogic.Instance?.Model == null)
        {
            return false;
        }

        AnswerStartDialogs(host);
        WaitSettled(host);
        return true;
    }

    // Presses the bulb with coins enough for its price, waits for the search (real time: the worker
    // does not run on game time) and taps the passenger the hint shows.
    private static string PlayHint(HeadlessHost host)
    {
        GameObject? button = GameSceneView.instance?.HintButton;
        LevelHint? hint = GameLogic.Instance?.GetComponent<LevelHint>();
        if (button == null || hint == null)
        {
            return "unavailable";
        }

        if (PlayerInfoCtrl.GetCoin() < GameConst.HintPrice)
        {
            PlayerInfoCtrl.SetCoin(GameConst.HintPrice);
        }

        int answers = hint.Answers;
        host.Tap(button);

        // A small board may have its answer within the tap's own frames; a level that is over starts no search.
        if (hint.Searching && !hint.WaitForSearch(HintTimeout))
        {
            return "unavailable";
        }

        // The frame after the answer puts it on the board.
        host.Step(2);
        return hint.Answers > answers && hint.Hinted is var (x, y) ? TapCell(host, x, y) : "unavailable";
    }

    /// <summary>Taps the passenger on that cell through the camera, as a finger would; what became of it.</summary>
    public static string TapCell(HeadlessHost host, int x, int y)
    {
        GameLogic logic = GameLogic.Instance!;
        BoardModel m = logic.Model!;
        PathNode? node = m.GetNode(x, y);
        int id = node?.PeekPassenger() ?? -1;
        PassengerEx? p = logic.PassengerById(id);
        Camera? cam = logic.mainCamera;
        if (node == null || node.isTunnel || id < 0 || p == null || cam == null || !m.Passengers[id].onBoard)
        {
            return "ignored";
        }

        PassengerState ps = m.Passengers[id];
        bool wasMoving = ps.IsMoving || ps.leftCell;
        Vector3 aim = AimPoint(p);
        Vector3 screen = cam.WorldToScreenPoint(aim);
        host.TapScreen(new Vector2(screen.X, screen.Y));
        if (ps.motion == PassengerMotion.ToBus || (ps.boarded && !wasMoving))
        {
            return "bus";
        }

        if (!wasMoving && (ps.motion == PassengerMotion.ToSeat || ps.inWaitLine))
        {
            return "seat";
        }

        return p.angerRunning ? "refused" : "ignored";
    }

    // High on the hit box and towards its far side: the part of the figure that the passenger in
    // front (nearer the camera) does not hide, where a finger would press.
    private static Vector3 AimPoint(PassengerEx p)
    {
        BoxCollider? box = p.hitCollider;
        if (box == null)
        {
            return p.Transform.Position;
        }

        Vector3 local = box.Center + new Vector3(0f, box.Size.Y * 0.4f, box.Size.Z * 0.25f);
        return p.Transform.TransformPoint(local);
    }

    public static ItemType ItemOf(Booster b) => b switch
    {
        Booster.Return => ItemType.Return,
        Booster.ExtraWait => ItemType.ExtraWait,
        _ => ItemType.DirBoard,
    };

    /// <summary>Uses the booster through its HUD button with one put in stock for it (and taken back after).</summary>
    public static string UseBooster(HeadlessHost host, ItemType type)
    {
        GameSceneView? hud = GameSceneView.instance;
        GameObject? button = hud?.ButtonOf(type);
        if (hud == null || button == null)
        {
            return "unavailable";
        }

        PlayerInfoCtrl.SetHasGetItem(type);
        PlayerInfoCtrl.SetItemCount(type, 1);
        hud.RefreshItemButtons();
        host.Tap(button);
        bool used = PlayerInfoCtrl.GetItemCount(type) == 0;
        PlayerInfoCtrl.SetItemCount(type, 0);
        hud.RefreshItemButtons();
        return used ? "used" : "unavailable";
    }

    /// <summary>Runs frames until the rules have nothing under way and no passenger, bus or refusal face moves.</summary>
    public static void WaitSettled(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.StepUntil(Settled, SettleSeconds);
    }

    private static bool Settled()
    {
        GameLogic? logic = GameLogic.Instance;
        if (logic?.Model is not { } m)
        {
            return true;
        }

        if (!m.IsSettled)
        {
            return false;
        }

        foreach (PassengerEx p in logic.passengerExList)
        {
            if (p.isMoving || p.slidingIn || p.slidingOut || p.angerRunning)
            {
                return false;
            }
        }

        foreach (BusEx b in logic.BusExList)
        {
            if (b.isDriving)
            {
                return false;
            }
        }

        return true;
    }

    // Dialogs at the start (tip, hard-level notice, booster gift) wait for a button; the notice closes itself.
    private static void AnswerStartDialogs(HeadlessHost host)
    {
        for (int round = 0; round < 6; round++)
        {
            host.StepSeconds(1.5f);
            GameObject? top = TopDialog();
            if (top == null)
            {
                return;
            }

            GameObject? button = FindAnswer(top);
            if (button == null)
            {
                return;
            }

            host.Tap(button);
        }
    }

    /// <summary>The open view drawn on top, the HUD aside; null when none is open.</summary>
    public static GameObject? TopDialog()
    {
        // The HUD, the toast layer above everything and the layer of flying rewards are no dialogs: nothing answers them.
        GameObject? hud = GameSceneView.viewObj;
        GameObject? toasts = TopLayerView.viewObj;
        GameObject? flights = GetItemView.viewObj;
        Canvas? top = null;
        foreach (Canvas c in ViewManager.viewCanvases)
        {
            if (c.IsDestroyed || c.GameObject == hud || c.GameObject == toasts || c.GameObject == flights || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (top == null || c.SortingOrder >= top.SortingOrder)
            {
                top = c;
            }
        }

        return top?.GameObject;
    }

    private static GameObject? FindAnswer(GameObject view)
    {
        var buttons = new List<GameObject>();
        Collect(view.Transform, buttons);
        foreach (string name in AnswerButtons)
        {
            GameObject? hit = buttons.FirstOrDefault(b => b.Name.Contains(name, StringComparison.OrdinalIgnoreCase));
            if (hit != null)
            {
                return hit;
            }
        }

        return buttons.FirstOrDefault();
    }

    /// <summary>The active buttons under the view.</summary>
    public static List<GameObject> ButtonsOf(GameObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var buttons = new List<GameObject>();
        Collect(view.Transform, buttons);
        return buttons;
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (t.GameObject.GetComponent<Button>() != null)
        {
            into.Add(t.GameObject);
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), into);
        }
    }
}
