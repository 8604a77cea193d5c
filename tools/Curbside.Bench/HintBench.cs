using System.Diagnostics;
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Bench;

/// <summary>
/// What a hint's search costs the frame: the time of a frame of a level on the headless host with no
/// search, next to the same frames while the hint searches on its worker (asked again as soon as none
/// runs, so a search runs throughout; the frame that asks carries the copy of the position made on the
/// main thread). Once on the settled board, once while it is played (a tap every few frames, which
/// stops the search and so starts a new one). Runs alternate; each gives its median, and the median of
/// the runs is printed.
/// </summary>
internal static class HintBench
{
    public static readonly Verb Verb = new(
        "hint",
        "hint [--index N] [--frames N] [--runs N]",
        "frame time of a level with a hint search running next to the one without",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--index"] = "Level index to play (default: the largest board of the catalogue).",
            ["--frames"] = "Frames timed per run and side (default 300).",
            ["--runs"] = "Runs, each with and without a search (default 7).",
        },
    };

    private static int Run(string[] args)
    {
        var frames = Math.Max(1, Options.Int(args, "--frames", 300));
        var runs = Math.Max(1, Options.Int(args, "--runs", 7));
        HeadlessHost.Begin();
        GameEntry.Install();
        var index = Options.Int(args, "--index", LevelBench.LargestLevel());
        PlayerInfoCtrl.SetHeart(5);
        PlayerInfoCtrl.SetCurLevel(index);
        SceneManager.LoadSceneNow("Game");
        var logic = GameLogic.Instance ?? throw new InvalidOperationException("the level scene has no controller");
        var hint = logic.GetComponent<LevelHint>() ?? throw new InvalidOperationException("the level has no hint");
        for (var i = 0; i < 120; i++)
        {
            World.Step(1f / 60f);
        }

        var m = logic.Model!;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("level index:      " + index + " (" + m.gridX + " x " + m.gridY + ", " + m.Passengers.Length + " passengers), " + Environment.ProcessorCount + " cores");

        // Warm-up, long enough for the compiler's later tiers: every kind of frame a few times.
        for (var i = 0; i < 4; i++)
        {
            PlayerInfoCtrl.SetCoin(10_000_000);
            Time(frames, null, logic, false);
            Time(frames, hint, logic, false);
            Time(frames, null, logic, true);
            Time(frames, hint, logic, true);
            hint.WaitForSearch(TimeSpan.FromMinutes(2));
        }

        Measure(logic, hint, frames, runs, false);
        Measure(logic, hint, frames, runs, true);
        return 0;
    }

    private static void Measure(GameLogic logic, LevelHint hint, int frames, int runs, bool play)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(play ? "-- while played, a tap every " + LevelBench.TapEvery + " frames (each tap stops the search; the next frame asks again)" : "-- settled board, no input");
        var tapsBefore = Taps;
        var without = new List<double>();
        var with = new List<double>();
        var ask = new List<double>();
        var searches = 0;
        var searchingFrames = 0;
        Console.WriteLine("run  without ms (median / p95)   with search ms (median / p95)   searches  frames searching");
        for (var r = 0; r < runs; r++)
        {
            PlayerInfoCtrl.SetCoin(10_000_000);
            var a = Time(frames, null, logic, play);
            var b = Time(frames, hint, logic, play);
            hint.WaitForSearch(TimeSpan.FromMinutes(2));
            World.Step(1f / 60f);
            without.Add(Median(a.Frames));
            with.Add(Median(b.Frames));
            ask.AddRange(b.Asks);
            searches += b.Asks.Count;
            searchingFrames += b.Searching;
            Console.WriteLine(string.Create(inv, $"{r + 1,3}  {Median(a.Frames),10:0.000} / {Percentile(a.Frames, 0.95),-10:0.000}      {Median(b.Frames),10:0.000} / {Percentile(b.Frames, 0.95),-10:0.000}   {b.Asks.Count,8}  {b.Searching,5} of {frames}"));
        }

        var w0 = Median(without);
        var w1 = Median(with);
        Console.WriteLine(string.Create(inv, $"frame ms, median of {runs} runs: without {w0:0.000}, with a search running {w1:0.000} (x{w1 / Math.Max(w0, 1e-9):0.00})"));
        Console.WriteLine(string.Create(inv, $"taps: {Taps - tapsBefore}, searches: {searches}, running in {100.0 * searchingFrames / (runs * frames):0}% of the frames; the ask itself (copy and settle on the main thread): median {Median(ask) * 1000:0} us"));
    }

    // Times frames one by one; with a hint, a new search is asked whenever none runs.
    private static (List<double> Frames, List<double> Asks, int Searching) Time(int frames, LevelHint? hint, GameLogic logic, bool play)
    {
        var times = new List<double>(frames);
        var asks = new List<double>();
        var searching = 0;
        if (play)
        {
            // From a fresh board: the demo player's taps run out on some boards before they are cleared.
            logic.RestartLevel();
            World.Step(1f / 60f);
        }

        for (var i = 0; i < frames; i++)
        {
            if (play && logic.Model is not { IsWon: false, IsFailed: false })
            {
                logic.RestartLevel();
                World.Step(1f / 60f);
            }

            var start = Stopwatch.GetTimestamp();
            if (play && LevelBench.TapPhase(logic, i))
            {
                Taps++;
            }

            if (hint != null && !hint.Searching)
            {
                hint.Ask(logic);
                asks.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            World.Step(1f / 60f);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (hint?.Searching == true)
            {
                searching++;
            }
        }

        return (times, asks, searching);
    }

    // Taps that reached a passenger, over the whole run.
    private static int Taps;

    private static double Median(List<double> xs) => Percentile(xs, 0.5);

    private static double Percentile(List<double> xs, double p)
    {
        if (xs.Count == 0)
        {
            return 0;
        }

        var sorted = xs.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Round(p * (sorted.Count - 1)))];
    }
}
