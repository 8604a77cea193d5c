/*
 * Compares the frame time of an empty window with that of the game. Run finds the built game, then
 * for each round times a window drawn in this process and starts the game as a child process,
 * whose printed stats line supplies its own figure. Both kinds of figure are collected per run and
 * reduced by the same Median, so one odd run among several has little weight. A missing build ends
 * the verb with exit code 1, while a game that prints no stats line throws.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// A bare raylib window that only clears the screen, timed like the game's <c>--stats</c> run (no frame cap,
/// no vsync, median over the frames after the first quarter), then the game itself at the same size;
/// runs alternate so both see the same machine, and the ratio of the medians is printed.
/// Run it under a display, for example <c>xvfb-run -a -s "-screen 0 1280x1024x24"</c>.
/// </summary>
internal static class WindowBench
{
    public static readonly Verb Verb = new(
        "window",
        "window [--level N] [--frames N] [--runs N] [--width W] [--height H]",
        "frame time of the game against a bare window clearing the same size",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--level"] = "Level the game plays (default 193).",
            ["--frames"] = "Frames per run, at least 8 (default 300).",
            ["--runs"] = "Alternating runs of bare window and game (default 3).",
            ["--width"] = "Window width in pixels (default 540).",
            ["--height"] = "Window height in pixels (default 960).",
        },
    };

    private static int Run(string[] args)
    {
        var level = Options.Int(args, "--level", 193);
        // With the minimum of 8 frames, BareWindow drops 2 and still has 6 to take a median from.
        var frames = Math.Max(8, Options.Int(args, "--frames", 300));
        var runs = Math.Max(1, Options.Int(args, "--runs", 3));
        var width = Options.Int(args, "--width", 540);
        var height = Options.Int(args, "--height", 960);
        var game = GameAssembly();
        if (game == null)
        {
            Console.Error.WriteLine("window: build src/Curbside.Desktop in Release first (no Curbside.dll found)");
            return 1;
        }

        var bare = new List<double>();
        var played = new List<double>();
        for (var r = 0; r < runs; r++)
        {
            // BareWindow closes its window before returning, so the two never draw at the same
            // time and compete for the GPU.
            var b = BareWindow(width, height, frames);
            var line = GameRun(game, level, frames, width, height);
            var g = Field(line, "frame_ms_median");
            bare.Add(b);
            played.Add(g);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {r + 1}: bare_ms_median={b:0.###} game_ms_median={g:0.###} ratio={g / b:0.##}"));
            Console.WriteLine("  " + line);
        }

        // The final ratio divides two medians and can differ from the median of the printed
        // ratios: bare 1, 2, 4 and game 4, 6, 20 give 6 / 2 = 3, while the per-run ratios 4, 3, 5
        // have median 4.
        var mb = Median(bare);
        var mg = Median(played);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window {width}x{height} level={level} frames={frames} runs={runs}: bare_ms_median={mb:0.###} game_ms_median={mg:0.###} ratio={mg / mb:0.##}"));
        return 0;
    }

    private static double BareWindow(int width, int height, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads the multisampling hint when it creates the window, so this must come before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "bare");
        Raylib.SetTargetFPS(0);
        var times = new List<double>(frames);
        var mark = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(158, 212, 245, 255));
            Raylib.EndDrawing();
            // One timestamp ends this frame and starts the next, so the loop's own work between
            // frames is counted too and no time is lost.
            var now = Stopwatch.GetTimestamp();
            times.Add(Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds);
            mark = now;
        }

        Raylib.CloseWindow();
        // The first quarter is warm-up: of 300 frames 75 are skipped and 225 count. Closing the
        // window early leaves fewer, and with none the result is NaN.
        return Median(times.Skip(times.Count / 4).ToList());
    }

    /// <summary>
    /// Plays the game once in a new, empty data folder, so no save or cache carries over between
    /// runs, and returns its last line starting with "stats ".
    /// </summary>
    private static string GameRun(string game, int level, int frames, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("curbside-bench-");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { game, "--data-dir", data.FullName, "--level", level.ToString(CultureInfo.InvariantCulture), "--stats", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--window", width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture) })
            {
                start.ArgumentList.Add(a);
            }

            using var p = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
            // Error output is read and thrown away; left unread, a full pipe would block the game
            // and this method would wait forever.
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginErrorReadLine();
            // Reading to the end comes before WaitForExit for the same reason: the game could not
            // exit while stuck writing to a full pipe.
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return output.Split('\n').LastOrDefault(static l => l.StartsWith("stats ", StringComparison.Ordinal))?.Trim()
                ?? throw new InvalidOperationException("the game printed no stats line (exit code " + p.ExitCode + ")");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double Field(string line, string name)
    {
        foreach (var part in line.Split(' '))
        {
            // The "=" is part of the match, so a longer field name that begins the same way is not
            // taken; "frame_ms_median=4.2" yields 4.2.
            if (part.StartsWith(name + "=", StringComparison.Ordinal))
            {
                return double.Parse(part[(name.Length + 1)..], CultureInfo.InvariantCulture);
            }
        }

        return double.NaN;
    }

    // The game built next to this tool in the same configuration: walk up to the solution folder.
    private static string? GameAssembly()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Curbside.slnx")))
        {
            dir = dir.Parent;
        }

        if (dir == null)
        {
            return null;
        }

        // Release is fixed in the path, so a Debug build of this tool also measures the Release
        // game.
        var path = Path.Combine(dir.FullName, "src", "Curbside.Desktop", "bin", "Release", "net10.0", "Curbside.dll");
        return File.Exists(path) ? path : null;
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }

        var sorted = values.OrderBy(static v => v).ToList();
        // An even count takes the lower of the two middle values, not their mean: 4 values give
        // index 1.
        return sorted[(sorted.Count - 1) / 2];
    }
}
