/*
 * Plays one level repeatedly under three effect settings and compares the cost of a frame. Run
 * loads the scene once, then calls Round for each mode in turn, so slow drift of the machine falls
 * on the modes alike instead of on one of them. Round restarts the level, plays it with the taps
 * of LevelBench.TapPhase, lets it settle and measures it standing still. The settings are static
 * switches on GameFeel, set just before each Round and read back by nobody here. Each printed
 * figure is the median over the rounds kept.
 */
using System.Diagnostics;
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Board.Feel;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Bench;

/// <summary>
/// The board's effects on the largest level: bytes allocated per frame and the frame cost while it is
/// played through real taps and while it stands idle, with the effects on, off, and on with reduced
/// motion, in alternating rounds; the medians are printed side by side.
/// </summary>
internal static class FeelBench
{
    public static readonly Verb Verb = new(
        "feel",
        "feel [--index N] [--frames N] [--rounds N]",
        "bytes and microseconds per frame of a level with the board's effects on and off",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--index"] = "Level index to play (default: the largest board of the catalogue).",
            ["--frames"] = "Frames measured per round (default 600).",
            ["--rounds"] = "Rounds with the effects on and off (default 5).",
        },
    };

    /// <summary>
    /// Indexed by the mode number in Run: the order must match the switches set there, and
    /// results[0] and results[1] are the pair behind the final ratio.
    /// </summary>
    private static readonly string[] Modes = ["effects on", "effects off", "reduced motion"];

    private static int Run(string[] args)
    {
        var frames = Options.Int(args, "--frames", 600);
        var rounds = Math.Max(1, Options.Int(args, "--rounds", 5));
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        // The default is an ordinary argument, so LargestLevel runs even when --index is given and
        // loads the configs of the catalogue on its way. Choosing the level therefore comes after
        // it.
        var index = Options.Int(args, "--index", LevelBench.LargestLevel());
        PlayerInfoCtrl.SetHeart(5);
        PlayerInfoCtrl.SetCurLevel(index);
        SceneManager.LoadSceneNow("Game");
        var logic = GameLogic.Instance ?? throw new InvalidOperationException("the level scene has no controller");
        host.Step(10);

        // A warm-up round in every mode makes the sounds, clips and parts made on first use.
        var results = Modes.Select(_ => new List<(double PlayUs, double PlayBytes, double IdleUs, double IdleBytes, double TapBytes)>()).ToArray();
        for (var r = -1; r < rounds; r++)
        {
            for (var m = 0; m < Modes.Length; m++)
            {
                // Mode 0 has effects on, mode 1 has them off, and mode 2 has them on with reduced
                // motion.
                GameFeel.Enabled = m != 1;
                GameFeel.ReducedMotion = m == 2;
                var figures = Round(host, logic, frames);
                // Round -1 is the warm-up and is dropped: with --rounds 5 each mode is played six
                // times and keeps five figures.
                if (r >= 0)
                {
                    results[m].Add(figures);
                }
            }
        }

        // The last mode leaves reduced motion on, so it is cleared here; Enabled is already true
        // after mode 2.
        GameFeel.ReducedMotion = false;
        var inv = CultureInfo.InvariantCulture;
        var m0 = logic.Model!;
        Console.WriteLine("level index:     " + index + " (" + m0.gridX + " x " + m0.gridY + ", " + m0.Passengers.Length + " passengers, " + m0.Buses.Length + " buses), behaviours " + World.BehaviourCount);
        Console.WriteLine("rounds:          " + rounds + " of " + frames + " frames played (a tap every " + LevelBench.TapEvery + ") and " + frames + " idle, medians");
        Console.WriteLine("mode             play us/frame  play bytes/frame  idle us/frame  idle bytes/frame  bytes/tap");
        for (var m = 0; m < Modes.Length; m++)
        {
            var list = results[m];
            Console.WriteLine(
                Modes[m].PadRight(17) +
                Median(list.Select(x => x.PlayUs)).ToString("0.0", inv).PadLeft(13) +
                Median(list.Select(x => x.PlayBytes)).ToString("0.###", inv).PadLeft(18) +
                Median(list.Select(x => x.IdleUs)).ToString("0.0", inv).PadLeft(15) +
                Median(list.Select(x => x.IdleBytes)).ToString("0.###", inv).PadLeft(18) +
                Median(list.Select(x => x.TapBytes)).ToString("0", inv).PadLeft(11));
        }

        var on = Median(results[0].Select(x => x.PlayUs));
        var off = Median(results[1].Select(x => x.PlayUs));
        // A value of 1.20 means effects add a fifth to the frame cost in play; a zero cost without
        // effects prints 0 instead of dividing.
        Console.WriteLine("on / off:        " + (off <= 0 ? 0 : on / off).ToString("0.00", inv) + " (frame cost in play)");
        return 0;
    }

    // A fresh attempt played with taps, then left standing. Bytes count only frames without a press:
    // a tap's own work (the rules' path search) allocates with or without effects.
    private static (double, double, double, double, double) Round(HeadlessHost host, GameLogic logic, int frames)
    {
        // The restart and the 30 frames after it stay outside the figures, and the collection
        // clears their garbage before the watch starts.
        logic.RestartLevel();
        host.Step(30);
        GC.Collect();
        long bytes = 0;
        long tapBytes = 0;
        var quiet = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            // Read before TapPhase, so a press frame is charged with choosing the passenger as
            // well as with the step that handles the press. The counter covers this thread only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var tapped = LevelBench.TapPhase(logic, i);
            host.Step();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (tapped)
            {
                tapBytes += used;
            }
            else
            {
                bytes += used;
                quiet++;
            }
        }

        // Time is averaged over all play frames, presses included, unlike the bytes, which are
        // split. With 600 frames and a tap every 21 there are at most 29 presses.
        var playUs = watch.Elapsed.TotalMicroseconds / frames;
        // The last play frame may have been a press, as with 22 frames, so the pointer is let go
        // before the idle part. The 240 frames that follow let running motion end unmeasured.
        Input.SetPointer(System.Numerics.Vector2.Zero, false);
        host.Step(240);
        GC.Collect();
        var idleBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        host.Step(frames);
        var idleUs = watch.Elapsed.TotalMicroseconds / frames;
        var idleBytes = GC.GetAllocatedBytesForCurrentThread() - idleBefore;
        var taps = frames - quiet;
        // Each byte total is divided by its own kind of frame, and the floor of 1 gives 0 when
        // there were none of that kind.
        return (playUs, (double)bytes / Math.Max(1, quiet), idleUs, (double)idleBytes / frames, (double)tapBytes / Math.Max(1, taps));
    }

    private static double Median(IEnumerable<double> values)
    {
        // Sorts a copy: an odd count gives the middle value, an even count the mean of the two
        // middle ones, so 1, 2, 4, 9 gives 3, and an empty input gives 0.
        var v = values.OrderBy(x => x).ToArray();
        return v.Length == 0 ? 0 : v.Length % 2 == 1 ? v[v.Length / 2] : (v[(v.Length / 2) - 1] + v[v.Length / 2]) / 2;
    }
}
