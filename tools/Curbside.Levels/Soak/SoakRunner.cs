using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Rules;

namespace Curbside.Levels.Soak;

/// <summary>
/// Random play through the real game on the headless host: each level (a catalogue or generated
/// index drawn from the seed) is booted on one profile kept across levels, after a random move of
/// the clock and, now and then, of the language; then it gets random taps on passengers, random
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

    public static SoakReport Run(string resources, string dataDir, int levels, int seed, int taps, Action<SoakReport>? onLevel = null)
    {
        var report = new SoakReport(seed);
        var random = new Random(seed);
        DateTime clock = HeadlessHost.DefaultStartUtc;
        for (int level = 0; level < levels; level++)
        {
            clock += TimeSpan.FromMinutes(random.Next(0, 3 * 24 * 60));
            int index = random.Next(IndexSpan);
            var language = random.Next(4) == 0 ? (LanguageType?)random.Next(11) : null;
            PlayLevel(report, resources, dataDir, level, index, clock, language, random, taps);
            report.Levels++;
            onLevel?.Invoke(report);
        }

        return report;
    }

    private static void PlayLevel(SoakReport report, string resources, string dataDir, int level, int index, DateTime clock, LanguageType? language, Random random, int taps)
    {
        string where = "level " + level.ToString(CultureInfo.InvariantCulture) + " (index " + index.ToString(CultureInfo.InvariantCulture) + ")";
        HeadlessHost host = HeadlessHost.Begin(clock, random.Next(), resources);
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
                report.Steps++;
                Check(report, host, ref seen, where + " start", settled: true);
                return;
            }

            BoardModel? model = null;
            int total = 0;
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
                string? stuck = Act(host, random, m);
                ReplayRunner.WaitSettled(host);
                report.Steps++;
                if (stuck != null)
                {
                    report.Break(at + ": " + stuck);
                    break;
                }

                Check(report, host, ref seen, at, settled: true);
                if (GameLogic.Instance?.Model is { } now && now == model)
                {
                    Break(report, at, SoakInvariants.Passengers(now, total));
                    Break(report, at, SoakInvariants.Buses(now));
                    Break(report, at, SoakInvariants.Win(now));
                }
            }
        }
        catch (Exception e)
        {
            report.Exception(where + ": " + e.GetType().Name + ": " + e.Message);
        }
    }

    // One random step; returns why the soak cannot go on when a view stays open with nothing to close it.
    private static string? Act(HeadlessHost host, Random random, BoardModel m)
    {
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

            host.Tap(buttons[random.Next(buttons.Count)]);
            return null;
        }

        int roll = random.Next(100);
        if (roll < 75 && m.passengerExList.Count > 0)
        {
            int id = m.passengerExList[random.Next(m.passengerExList.Count)];
            PathNode cell = m.NodeAt(m.Passengers[id].cellNode);
            ReplayRunner.TapCell(host, cell.x, cell.y);
        }
        else if (roll < 87)
        {
            UseBooster(host, (ItemType)random.Next(3));
        }
        else if (roll < 97)
        {
            host.TapScreen(new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height));
        }
        else
        {
            host.PressKey(Key.Escape);
        }

        return null;
    }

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

    private static void Check(SoakReport report, HeadlessHost host, ref int seen, string at, bool settled)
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
