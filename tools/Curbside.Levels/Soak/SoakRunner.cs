using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Views;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Rules;

namespace Curbside.Levels.Soak;

/// <summary>
/// Random play through the real game on the headless host, as one player would play: one profile
/// (a preference store kept for the whole run) carries hearts, coins, boosters and crystals from one
/// level to the next. Each level is a session: the clock moves (minutes, hours or days), the game
/// starts on the home screen with the level drawn from the seed (catalogue or generated) as the
/// player's, the start-up dialogs are answered and the play button pressed; out of hearts, the
/// no-hearts dialog is answered (coins, video or close) and when none comes the player waits the clock
/// for the next session. In the level: random taps on passengers, boosters from the HUD (used when in
/// stock, else the buy dialog answered), hints, taps anywhere, Esc, and random buttons of whatever
/// view opens (continue, give up, retry, shop...); back home, the player watches the after-level
/// sequence and answers its dialogs before the session ends. After every step the <see cref="SoakInvariants"/>
/// and the <see cref="SoakLedger"/> are checked and new errors in the log counted.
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

    /// <summary>Steps on the home screen (dialogs answered, the play button pressed) before a session gives up starting.</summary>
    public const int HomeSteps = 24;

    /// <summary>Real time a generated level or a hint's search may take.</summary>
    public static readonly TimeSpan WorkerTimeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Plays the levels on one profile: <paramref name="profile"/> when given (a test's prepared player),
    /// else a new one. The first session starts at the host's start time, each later one after a move of the clock.
    /// </summary>
    public static SoakReport Run(string resources, string dataDir, int levels, int seed, int taps, Action<SoakReport>? onLevel = null, MemoryPreferenceStore? profile = null)
    {
        var report = new SoakReport(seed);
        var random = new Random(seed);
        DateTime clock = HeadlessHost.DefaultStartUtc;
        var ledger = new SoakLedger();
        profile ??= new MemoryPreferenceStore();
        bool waitForHearts = false;
        for (int level = 0; level < levels; level++)
        {
            clock += level == 0 ? TimeSpan.Zero : ClockMove(random, waitForHearts);
            int index = random.Next(IndexSpan);
            var language = random.Next(4) == 0 ? (LanguageType?)random.Next(11) : null;
            var session = new Session(report, ledger, profile, random, "level " + level.ToString(CultureInfo.InvariantCulture) + " (index " + index.ToString(CultureInfo.InvariantCulture) + ")");
            waitForHearts = session.Play(resources, dataDir, index, clock, language, taps);
            report.Levels++;
            onLevel?.Invoke(report);
        }

        report.Matched = ledger.Matched;
        report.FoundOnView = ledger.FoundOnView;
        return report;
    }

    // Mostly a short break, now and then hours or days; a player out of hearts comes back once some have grown.
    private static TimeSpan ClockMove(Random random, bool waitForHearts)
    {
        int roll = random.Next(100);
        int minutes = roll < 60 ? random.Next(0, 20) : roll < 90 ? random.Next(20, 6 * 60) : random.Next(6 * 60, 3 * 24 * 60);
        if (waitForHearts)
        {
            minutes += random.Next(1, GameConst.MaxHeart + 1) * GameConst.HeartRecoverSeconds / 60;
        }

        return TimeSpan.FromMinutes(minutes);
    }

    // One start of the game on the carried profile: home, the play button, the level.
    private sealed class Session(SoakReport report, SoakLedger ledger, MemoryPreferenceStore profile, Random random, string where)
    {
        private HeadlessHost host = null!;
        private int seen;

        // True when the session ended out of hearts: the next one comes after they have grown.
        public bool Play(string resources, string dataDir, int index, DateTime clock, LanguageType? language, int taps)
        {
            host = HeadlessHost.Begin(clock, random.Next(), resources);
            PlayerPrefs.Store = profile;
            Application.PersistentDataPath = dataDir;
            ledger.Attach();
            try
            {
                if (language is { } l)
                {
                    PlayerInfoCtrl.SetClientLanguageType(l);
                }

                // The player stands at the drawn level, as one who got there (its introductions done).
                PlayerInfoCtrl.SetCurLevel(index);
                PlayerInfoCtrl.MarkReached(index);
                GameEntry.Install();
                SceneManager.LoadSceneNow(GameEntry.FirstScene);
                host.Step(2);
                Check(where + " start");
                report.Steps++;
                switch (StartLevel(index))
                {
                    case Start.Playing:
                        PlayLevel(taps);
                        WatchHome();
                        return false;
                    case Start.OutOfHearts:
                        report.OutOfHearts++;
                        return true;
                    default:
                        report.NotStarted++;
                        return false;
                }
            }
            catch (Exception e)
            {
                report.Exception(where + ": " + e.GetType().Name + ": " + e.Message);
                return false;
            }
        }

        private enum Start
        {
            Playing,
            OutOfHearts,
            Stuck,
        }

        // Answers what the home screen opens and presses play until the level is built.
        private Start StartLevel(int index)
        {
            bool outOfHearts = false;
            for (int step = 0; step < HomeSteps; step++)
            {
                if (GameLogic.Instance is { IsDestroyed: false, Model: not null })
                {
                    return Start.Playing;
                }

                string at = where + " home step " + step.ToString(CultureInfo.InvariantCulture);
                string? stuck = AnswerView();
                if (stuck == "none" && StartView.instance is { IsDestroyed: false } home && !SceneManager.HasPendingLoad)
                {
                    outOfHearts = PlayerInfoCtrl.GetHeart() <= 0 && !PlayerInfoCtrl.InfinityLifeIsCounting;
                    if (outOfHearts && step > HomeSteps / 2)
                    {
                        // Asked for hearts and got none: the player closes the game and waits.
                        Count("home/wait for hearts");
                        return Start.OutOfHearts;
                    }

                    if (random.Next(10) < 3)
                    {
                        Browse(home);
                    }
                    else
                    {
                        PressPlay(home, index);
                    }
                }
                else if (stuck == "none")
                {
                    host.StepSeconds(AnswerSeconds);
                }

                host.StepUntil(() => GameLogic.Instance?.Model != null || ReplayRunner.TopDialog() != null, 3f);
                report.Steps++;
                if (stuck is not null and not "none")
                {
                    report.Break(at + ": " + stuck);
                    return Start.Stuck;
                }

                Check(at);
            }

            return GameLogic.Instance?.Model != null ? Start.Playing : outOfHearts ? Start.OutOfHearts : Start.Stuck;
        }

        // Back home after the level, the player watches what it shows (the album's crystals flying, the
        // event bar's cups, rewards) and answers its dialogs before closing the game.
        private void WatchHome()
        {
            for (int step = 0; step < HomeSteps / 2; step++)
            {
                if (StartView.instance is not { IsDestroyed: false } || GameLogic.Instance is { IsDestroyed: false, Model: not null })
                {
                    return;
                }

                string at = where + " back home step " + step.ToString(CultureInfo.InvariantCulture);
                string? stuck = AnswerView();
                if (stuck == "none")
                {
                    Count("home/watch");
                    host.StepSeconds(1f);
                }

                report.Steps++;
                if (stuck is not null and not "none")
                {
                    report.Break(at + ": " + stuck);
                    return;
                }

                Check(at);
            }
        }

        // A look around the home screen before playing: the shop, the album, the heart or coin counter, an event.
        private void Browse(StartView home)
        {
            List<GameObject> buttons = ReplayRunner.ButtonsOf(home.GameObject);
            if (buttons.Count == 0)
            {
                return;
            }

            GameObject button = buttons[random.Next(buttons.Count)];
            Count("home/" + button.Name);
            host.Tap(button);
            host.StepSeconds(AnswerSeconds);
        }

        private void PressPlay(StartView home, int index)
        {
            // A level past the catalogue is made in the background; the soak waits for it in real time,
            // so that the frames played do not depend on the machine's speed.
            if (GeneratedLevels.IsGenerated(index) && !GeneratedLevels.IsReady(index))
            {
                GeneratedLevels.Prepare(index);
                GeneratedLevels.Pending(index)?.Wait(WorkerTimeout);
            }

            GameObject? play = home.Transform.Find("Main/" + StartView.LevelBtnPath)?.GameObject;
            Count("home/play");
            if (play != null && play.ActiveInHierarchy)
            {
                host.Tap(play);
            }
            else
            {
                home.OnClickStart();
            }

            host.Step(2);
        }

        private void PlayLevel(int taps)
        {
            ReplayRunner.WaitSettled(host);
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
                string? stuck = Act(m);
                ReplayRunner.WaitSettled(host);
                report.Steps++;
                if (stuck != null)
                {
                    report.Break(at + ": " + stuck);
                    break;
                }

                Check(at);
                if (GameLogic.Instance?.Model is { } now && now == model)
                {
                    if (now.IsWon && !won)
                    {
                        // The win banner runs before the level-complete view opens to be answered.
                        host.StepSeconds(GameLogic.WinBannerSeconds + 0.25f);
                    }

                    won |= now.IsWon;
                    failed |= now.IsFailed;
                    Break(at, SoakInvariants.Passengers(now, total));
                    Break(at, SoakInvariants.Buses(now));
                    Break(at, SoakInvariants.Win(now));
                }
            }

            report.Won += won ? 1 : 0;
            report.Failed += failed ? 1 : 0;
        }

        // One random step in the level; why the soak cannot go on when a view stays open with nothing to close it.
        private string? Act(BoardModel m)
        {
            string? answered = AnswerView();
            if (answered != "none")
            {
                return answered;
            }

            int roll = random.Next(100);
            if (roll < 75 && m.passengerExList.Count > 0)
            {
                // Mostly a passenger that can board now, as a player looking at the bus would tap; else one
                // that can leave for a seat, else anyone.
                List<int> toBus = m.passengerExList.Where(p => m.CheckTap(p) == TapOutcome.ToBus).ToList();
                List<int> free = m.passengerExList.Where(p => m.CheckTap(p) is TapOutcome.ToBus or TapOutcome.ToSeat).ToList();
                int pick = random.Next(10);
                List<int> pool = toBus.Count > 0 && pick < 7 ? toBus : free.Count > 0 && pick < 9 ? free : m.passengerExList;
                int id = pool[random.Next(pool.Count)];
                PathNode cell = m.NodeAt(m.Passengers[id].cellNode);
                Count("tap " + ReplayRunner.TapCell(host, cell.x, cell.y));
            }
            else if (roll < 87)
            {
                var type = (ItemType)random.Next(3);
                Count("booster " + type + " " + (PlayerInfoCtrl.GetItemCount(type) > 0 ? "in stock" : "none"));
                if (GameSceneView.instance?.ButtonOf(type) is { } button)
                {
                    host.Tap(button);
                }
            }
            else if (roll < 89)
            {
                Count("hint");
                AskHint();
            }
            else if (roll < 97)
            {
                host.TapScreen(new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height));
                Count("tap anywhere");
            }
            else
            {
                host.PressKey(Key.Escape);
                Count("Esc");
            }

            return null;
        }

        // Answers the full-screen ad or the view on top with one of its buttons: "none" when nothing is
        // open, null when answered, else why nothing can close it.
        private string? AnswerView()
        {
            // A full-screen ad (the video of a continue, say) covers everything until it is closed.
            if (AdStage.Current is { IsShowing: true } stage)
            {
                host.StepUntil(() => stage.CanClose, AdCloseSeconds);

                // A rewarded video is watched to its end two times in three, else skipped at once.
                if (stage.Showing is { Kind: FullScreenKind.Rewarded, Rewarded: false } video && random.Next(3) > 0)
                {
                    host.StepUntil(() => video.Rewarded, AdCloseSeconds);
                    Count("ad/watched");
                }

                GameObject? close = ReplayRunner.ButtonsOf(stage.GameObject).FirstOrDefault(b => b.Name == "Close");
                if (!stage.CanClose || close == null)
                {
                    return "full-screen ad open with nothing to close it";
                }

                Count("ad/Close");
                host.Tap(close);
                host.StepSeconds(AnswerSeconds);
                return null;
            }

            // The store's own dialog of a purchase, above the game: bought or cancelled.
            if (SandboxStore.Dialog is { } store)
            {
                string choice = random.Next(2) == 0 ? "Buy" : "Cancel";
                GameObject? answer = ReplayRunner.ButtonsOf(store).FirstOrDefault(b => b.Name == choice);
                if (answer == null)
                {
                    return "store dialog open with no " + choice + " button";
                }

                Count("store/" + answer.Name);
                host.Tap(answer);
                host.StepSeconds(AnswerSeconds);
                return null;
            }

            GameObject? top = ReplayRunner.TopDialog();
            if (top == null)
            {
                return "none";
            }

            List<GameObject> buttons = ReplayRunner.ButtonsOf(top);
            if (buttons.Count == 0)
            {
                host.StepSeconds(SelfCloseSeconds);
                top = ReplayRunner.TopDialog();
                buttons = top == null ? [] : ReplayRunner.ButtonsOf(top);
                return SoakInvariants.View(top, buttons.Count);
            }

            // A player answers what is drawn: a view opened this frame shows its texts first.
            host.Step();
            if (ReplayRunner.TopDialog() != top || top.IsDestroyed)
            {
                return null;
            }

            buttons = ReplayRunner.ButtonsOf(top);
            if (buttons.Count == 0)
            {
                return null;
            }

            GameObject button = buttons[random.Next(buttons.Count)];
            Count(top.Name + "/" + button.Name);
            ledger.Answering(top);
            host.Tap(button);
            ledger.Answered(top);

            // A player reads a view before answering it: its opening and closing motions run.
            host.StepSeconds(AnswerSeconds);
            return null;
        }

        // The bulb: the search runs on a worker in real time; the soak waits for it so the frames played stay the same.
        private void AskHint()
        {
            GameObject? button = GameSceneView.instance?.HintButton;
            LevelHint? hint = GameLogic.Instance?.GetComponent<LevelHint>();
            if (button == null || hint == null)
            {
                return;
            }

            host.Tap(button);
            if (hint.Searching)
            {
                hint.WaitForSearch(WorkerTimeout);
            }

            host.Step(2);
        }

        private void Count(string action) => report.Actions[action] = report.Actions.GetValueOrDefault(action) + 1;

        private void Check(string at)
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

            Break(at, SoakInvariants.Profile());
            Break(at, ledger.Check());
        }

        private void Break(string at, string? problem)
        {
            if (problem != null)
            {
                report.Break(at + ": " + problem);
            }
        }
    }
}
