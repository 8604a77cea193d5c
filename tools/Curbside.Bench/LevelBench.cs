/*
 * Plays one level on the headless host and reports allocation per frame, then the cost of building
 * it. Run first plays an attempt through without measuring, restarts, and hands Play to
 * FrameAllocations.Measure, which drives the frames and prints a table. An idle pass and two timed
 * build loops follow on the same scene. TapPhase and LargestLevel are shared with the other level
 * benches, so a change to the tap rhythm or the choice of level shifts their figures too.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Bench;

/// <summary>
/// The largest hand-made level on the headless host: managed bytes allocated per frame while it is
/// played through real taps (screen point, camera ray, collider) and while nothing moves, and the time
/// of a level build.
/// </summary>
internal static class LevelBench
{
    public static readonly Verb Verb = new(
        "level",
        "level [--index N] [--frames N] [--builds N]",
        "bytes per frame while a level is played, and the time of a level build",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--index"] = "Level index to play (default: the largest board of the catalogue).",
            ["--frames"] = "Frames measured while the level plays (default 600).",
            ["--builds"] = "Level builds timed (default 30).",
        },
    };

    /// <summary>
    /// Frames from one press to the next; it must be at least 2, since TapPhase needs one frame to
    /// press and another to let go.
    /// </summary>
    internal const int TapEvery = 21;

    private static int Run(string[] args)
    {
        var frames = Options.Int(args, "--frames", 600);
        var builds = Options.Int(args, "--builds", 30);
        HeadlessHost.Begin();
        GameEntry.Install();
        var index = Options.Int(args, "--index", LargestLevel());
        PlayerInfoCtrl.SetHeart(5);
        PlayerInfoCtrl.SetCurLevel(index);
        SceneManager.LoadSceneNow("Game");
        var logic = GameLogic.Instance ?? throw new InvalidOperationException("the level scene has no controller");
        // Advances the world by a fixed sixtieth of a second, so the play does not depend on how
        // fast the machine runs.
        var host = (Action)(() => World.Step(1f / 60f));
        for (var i = 0; i < 10; i++)
        {
            host();
        }

        var m = logic.Model!;
        Console.WriteLine("level index:           " + index + " (" + m.gridX + " x " + m.gridY + ", " + m.Passengers.Length + " passengers, " + m.Buses.Length + " buses)");
        var taps = 0;
        long quietBytes = 0;
        var quietFrames = 0;
        long tapBytes = 0;
        // Splits the bytes by the frame's place in the tap cycle. Measure calls it for warm-up
        // frames too, so these counters cover 63 frames more than the table.
        void Play(int i)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            PlayFrame(i);
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i % TapEvery == 0)
            {
                tapBytes += used;
            }
            else
            {
                quietBytes += used;
                quietFrames++;
            }
        }

        void PlayFrame(int i)
        {
            // The pointer is set before the step, so the same frame handles the press.
            if (TapPhase(logic, i))
            {
                taps++;
            }

            host();
        }

        // One whole play-through first, so that sounds and parts made on first use are made.
        for (var i = 0; i < 4000 && !logic.Model!.IsWon && !logic.Model.IsFailed; i++)
        {
            PlayFrame(i);
        }

        Console.WriteLine("warm-up play-through:  won " + logic.Model!.IsWon + ", failed " + logic.Model.IsFailed + ", " + taps + " taps");
        // Starts a fresh attempt for the measured play; the model is read again and the tap count
        // cleared so that the closing line describes this attempt.
        logic.RestartLevel();
        host();
        m = logic.Model!;
        taps = 0;
        Console.WriteLine("-- during play, a tap every " + TapEvery + " frames");
        // Three whole tap cycles of warm-up, 63 frames, so the measured part begins on a press
        // frame.
        FrameAllocations.Measure("Game", TapEvery * 3, frames, Play);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("frames without a tap:  " + ((double)quietBytes / Math.Max(1, quietFrames)).ToString("0.###", inv) + " bytes per frame (walks, boarding, drives, releases)");
        Console.WriteLine("frames with a tap:     " + (tapBytes / Math.Max(1, taps)) + " bytes per tap");
        Console.WriteLine("taps:                  " + taps + ", boarded " + (m.Passengers.Length - m.passengerExList.Count) + ", won " + m.IsWon + ", failed " + m.IsFailed);

        Console.WriteLine("-- idle: everything has settled, no input");
        FrameAllocations.Measure("Game", 240, frames, _ => host());

        // Builds: the controller's rebuild (old objects destroyed at the frame's end) and the rule model alone.
        var watch = new Stopwatch();
        double total = 0;
        for (var i = 0; i < builds; i++)
        {
            // Only RestartLevel is timed; the frame that clears the old objects is stepped after
            // the watch has stopped.
            watch.Restart();
            logic.RestartLevel();
            watch.Stop();
            total += watch.Elapsed.TotalMilliseconds;
            host();
        }

        var level = ConfigCtrl.levelCfg!;
        watch.Restart();
        // One model build is timed in microseconds, so ten times as many are run for a steadier
        // mean: 300 for the default 30.
        for (var i = 0; i < builds * 10; i++)
        {
            BoardModel.Build(level, index);
        }

        watch.Stop();
        Console.WriteLine("StartLevel ms (mean):  " + (total / Math.Max(1, builds)).ToString("0.00", inv) + " over " + builds + " rebuilds");
        Console.WriteLine("rule model build us:   " + (watch.Elapsed.TotalMicroseconds / Math.Max(1, builds * 10)).ToString("0.0", inv));
        return 0;
    }

    /// <summary>Every <see cref="TapEvery"/> frames presses on the passenger the demo player would tap, and lets go the frame after; true on a press.</summary>
    internal static bool TapPhase(GameLogic logic, int frame)
    {
        // Phase 0 presses, phase 1 lets go, and phases 2 to 20 leave the pointer alone; frame 42
        // presses and frame 43 releases.
        var phase = frame % TapEvery;
        // No press happens once the level is won or failed, when ChooseTap gives a negative id, or
        // when no passenger has that id; the method then returns false.
        if (phase == 0 && logic.Model is { IsWon: false, IsFailed: false } model && LevelDemo.ChooseTap(model) is var id and >= 0 && logic.PassengerById(id) is { } p)
        {
            // Aims half a board scale above the passenger's position rather than at the position
            // itself.
            var seen = logic.mainCamera!.WorldToScreenPoint(p.Transform.Position + new Vector3(0, 0.5f * GameLogic.boardScale, 0));
            Input.SetPointer(new Vector2(seen.X, seen.Y), true);
            return true;
        }

        if (phase == 1)
        {
            Input.SetPointer(Vector2.Zero, false);
        }

        return false;
    }

    // The catalogued level with the most cells and passengers.
    internal static int LargestLevel()
    {
        var best = 0;
        var size = -1;
        for (var i = 0; i < ConfigCtrl.LevelCount; i++)
        {
            ConfigCtrl.LoadLevelCfg(i);
            var l = ConfigCtrl.levelCfg;
            // Cells dominate and the number of bus configs breaks ties: 10 x 12 with 8 of them
            // scores 12008. A missing config scores 0.
            var n = l == null ? 0 : (l.gridX * l.gridY * 100) + (l.busConfigs?.Length ?? 0);
            // A strict comparison keeps the lowest index among equals, and the start at -1 lets
            // index 0 win even with a score of 0.
            if (n > size)
            {
                size = n;
                best = i;
            }
        }

        return best;
    }
}
