using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Views;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Rules;

namespace Curbside.Levels.Soak;

/// <summary>
/// Random play through the real game on the headless host: each level (a catalogue or generated
/// index drawn from the seed) is booted on a fresh profile (the host starts each level with an empty
/// store), after a random move of the clock and, now and then, of the language; then it gets random taps on passengers, random
/// boosters (granted, then used through the HUD), taps anywhere on the screen, Esc, and random
/// buttons of whatever view opens (continue, give up, retry, shop...). After every step the
/// <see cref="SoakInvariants"/> are checked and new errors in the log counted.
/// </summary>
public static class SoakRunner
{
    /// <summary>Level indices drawn: the catalogue and as many generated levels past it.</summary>
    public const int IndexSpan = 400;

    /// <summary>Game time a view without a button may take to close itself.</summary>
    public const float SelfCloseSeconds = 4f;

    /// <summary>Game time after a button of a view, before the next step.</summary>
    public const float AnswerSeconds = 0.6f;

    /// <summary>Game time a full-screen ad may take before it can be closed.</summary>
    public const float AdCloseSeconds = 30f;

    public static SoakReport Run(string resources, string dataDir, int levels, int seed, int taps, Action<SoakReport>? onLevel = null)
    {
        var report = new SoakReport(seed);
        var random = new Random(seed);
        DateTime clock = HeadlessHost.DefaultStartUtc;
        var ledger = new SoakLedger();
        for (int level = 0; level < levels; level++)
        {
            clock += TimeSpan.FromMinutes(random.Next(0, 3 * 24 * 60));
            int index = random.Next(IndexSpan);
            var language = random.Next(4) == 0 ? (LanguageType?)random.Next(11) : null;
            PlayLevel(report, ledger, resources, dataDir, level, index, clock, language, random, taps);
            report.Levels++;
            onLevel?.Invoke(report);
        }

        return report;
    }

    private static void PlayLevel(SoakReport report, SoakLedger ledger, string resources, string dataDir, int level, int index, DateTime clock, LanguageType? language, Random random, int taps)
    {
        string where = "level " + level.ToString(CultureInfo.InvariantCulture) + " (index " + index.ToString(CultureInfo.InvariantCulture) + ")";
        HeadlessHost host = HeadlessHost.Begin(clock, random.Next(), resources);
        ledger.Attach();
        int seen = 0;
        try
        {
            if (language is { } l)
            {
                Application.PersistentDataPath = dataDir;
                PlayerInfoCtrl.SetClientLanguageType(l);
            }

            if (!ReplayRunner.Boot(host, index, dataDir, new DialogRecorder()))
            {
                // Out of hearts, for one: the flow shows why; the soak checks what is open and moves on.
                report.NotStarted++;
                report.Steps++;
                Check(report, ledger, host, ref seen, where + " start", settled: true);
                return;
            }

            BoardModel? model = null;
            int total = 0;
            bool won = false;
            bool failed = false;
            for (int step = 0; step < taps; step++)
            {
                GameLogic? logic = GameLogic.Instance;
                if (logic is not { IsDestroyed: false, Model: { } m })
                {
                    break;
                }

                if (m != model)
                {
                    model = m;
                    total = m.Passengers.Length;
                }

                string at = where + " step " + step.ToString(CultureInfo.InvariantCulture);
                string? stuck = Act(host, random, m, report);
                ReplayRunner.WaitSettled(host);
                report.Steps++;
                if (stuck != null)
                {
                    report.Break(at + ": " + stuck);
                    break;
                }

                Check(report, ledger, host, ref seen, at, settled: true);
                if (GameLogic.Instance?.Model is { } now && now == model)
                {
                    if (now.IsWon && !won)
                    {
                        // The win banner runs before the level-complete view opens to be answered.
                        host.StepSeconds(GameLogic.WinBannerSeconds + 0.25f);
                    }

                    won |= now.IsWon;
                    failed |= now.IsFailed;
                    Break(report, at, SoakInvariants.Passengers(now, total));
                    Break(report, at, SoakInvariants.Buses(now));
                    Break(report, at, SoakInvariants.Win(now));
                }
            }

            report.Won += won ? 1 : 0;
            report.Failed += failed ? 1 : 0;
        }
        catch (Exception e)
        {
            report.Exception(where + ": " + e.GetType().Name + ": " + e.Message);
        }
    }

    // One random step; returns why the soak cannot go on when a view stays open with nothing to close it.
    private static string? Act(HeadlessHost host, Random random, BoardModel m, SoakReport report)
    {
        // A full-screen ad (the video of a continue, say) covers everything until it is closed.
        if (AdStage.Current is { IsShowing: true } stage)
        {
            host.StepUntil(() => stage.CanClose, AdCloseSeconds);
            GameObject? close = ReplayRunner.ButtonsOf(stage.GameObject).FirstOrDefault(b => b.Name == "Close");
            if (!stage.CanClose || close == null)
            {
                return "full-screen ad open with nothing to close it";
            }

            Count(report, "ad/Close");
            host.Tap(close);
            host.StepSeconds(AnswerSeconds);
            return null;
        }

        GameObject? top = ReplayRunner.TopDialog();
        if (top != null)
        {
            List<GameObject> buttons = ReplayRunner.ButtonsOf(top);
            if (buttons.Count == 0)
            {
                host.StepSeconds(SelfCloseSeconds);
                top = ReplayRunner.TopDialog();
                buttons = top == null ? [] : ReplayRunner.ButtonsOf(top);
                return SoakInvariants.View(top, buttons.Count);
            }

            GameObject button = buttons[random.Next(buttons.Count)];

            Count(report, top.Name + "/" + button.Name);
            host.Tap(button);

            // A player reads a view before answering it: its opening and closing motions run.
            host.StepSeconds(AnswerSeconds);
            return null;
        }

        int roll = random.Next(100);
        if (roll < 75 && m.passengerExList.Count > 0)
        {
            // Mostly a passenger that can leave now (as a player would tap), else anyone.
            List<int> free = m.passengerExList.Where(p => m.CheckTap(p) is TapOutcome.ToBus or TapOutcome.ToSeat).ToList();
            List<int> pool = free.Count > 0 && random.Next(3) > 0 ? free : m.passengerExList;
            int id = pool[random.Next(pool.Count)];
            PathNode cell = m.NodeAt(m.Passengers[id].cellNode);
            Count(report, "tap " + ReplayRunner.TapCell(host, cell.x, cell.y));
        }
        else if (roll < 87)
        {
            var type = (ItemType)random.Next(3);
            UseBooster(host, type);
            Count(report, "booster " + type);
        }
        else if (roll < 97)
        {
            host.TapScreen(new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height));
            Count(report, "tap anywhere");
        }
        else
        {
            host.PressKey(Key.Escape);
            Count(report, "Esc");
        }

        return null;
    }

    private static void Count(SoakReport report, string action) => report.Actions[action] = report.Actions.GetValueOrDefault(action) + 1;

    // A booster granted (as a reward would) and used through its HUD button.
    private static void UseBooster(HeadlessHost host, ItemType type)
    {
        GameSceneView? hud = GameSceneView.instance;
        GameObject? button = hud?.ButtonOf(type);
        if (hud == null || button == null)
        {
            return;
        }

        PlayerInfoCtrl.SetHasGetItem(type);
        PlayerInfoCtrl.AddItemCount(type, 1);
        hud.RefreshItemButtons();
        host.Tap(button);
    }

    private static void Check(SoakReport report, SoakLedger ledger, HeadlessHost host, ref int seen, string at, bool settled)
    {
        for (; seen < host.Logged.Count; seen++)
        {
            (LogType type, string message) = host.Logged[seen];
            if (type == LogType.Exception)
            {
                report.Exception(at + ": " + message);
            }
            else if (type == LogType.Error)
            {
                report.Break(at + ": error logged: " + message);
            }
        }

        if (settled)
        {
            Break(report, at, SoakInvariants.Profile());
            Break(report, at, ledger.Check());
        }
    }

    private static void Break(SoakReport report, string at, string? problem)
    {
        if (problem != null)
        {
            report.Break(at + ": " + problem);
        }
    }
}
