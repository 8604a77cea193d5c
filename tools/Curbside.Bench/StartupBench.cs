using System.Diagnostics;
using System.Globalization;

namespace Curbside.Bench;

/// <summary>
/// Start-up of the real game against the bare window, in pairs run back to back so that a busy machine
/// slows both alike: a first start on an empty data folder, a second start on the folder the first one
/// left (its caches filled), and going straight into a level. Run it under a display (xvfb-run).
/// Each figure is the median over the rounds of the time from starting the process to its exit after
/// the first frame is saved; each ratio is the median of the per-round ratios.
/// </summary>
internal static class StartupBench
{
    public static readonly Verb Verb = new(
        "startup",
        "startup [--rounds N] [--level N] [--game PATH]",
        "start-up to the first frame vs a bare Raylib-cs window (paired, medians)",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--rounds"] = "Paired start-ups measured (default 7).",
            ["--level"] = "Level the game starts at (default 150).",
            ["--game"] = "The game executable to start (default: the Release build).",
        },
    };

    private static int Run(string[] args)
    {
        var rounds = Math.Max(1, Options.Int(args, "--rounds", 7));
        var level = Options.Int(args, "--level", 150);
        var gi = Array.IndexOf(args, "--game");
        var game = gi >= 0 && gi + 1 < args.Length ? args[gi + 1] : FindGame();
        var work = Directory.CreateTempSubdirectory("curbside-startup-").FullName;
        try
        {
            var cases = new (string Name, Func<int, string[]> Args, bool Fresh)[]
            {
                ("first start, empty data folder", _ => [], true),
                ("second start, caches filled", _ => [], false),
                ("--level " + level + ", empty data folder", _ => ["--level", level.ToString(CultureInfo.InvariantCulture)], true),
                ("--level " + level + ", caches filled", _ => ["--level", level.ToString(CultureInfo.InvariantCulture)], false),
            };
            var bare = new List<double>();
            var times = cases.Select(_ => new List<double>()).ToArray();
            var ratios = cases.Select(_ => new List<double>()).ToArray();
            var shot = Path.Combine(work, "shot.png");

            // One untimed run of each warms the file cache and the runtime's own caches.
            Time(SelfCommand("bare-window", "--screenshot", shot));
            Time(GameCommand(game, Path.Combine(work, "warm"), shot, []));
            for (var r = 0; r < rounds; r++)
            {
                var reference = Time(SelfCommand("bare-window", "--screenshot", shot));
                bare.Add(reference);
                for (var c = 0; c < cases.Length; c++)
                {
                    var data = Path.Combine(work, "data-" + r + "-" + c);
                    var extra = cases[c].Args(r);
                    if (!cases[c].Fresh)
                    {
                        Time(GameCommand(game, data, shot, extra));
                    }

                    var t = Time(GameCommand(game, data, shot, extra));
                    times[c].Add(t);
                    ratios[c].Add(t / reference);
                }
            }

            Console.WriteLine("game: " + game);
            Console.WriteLine("rounds: " + rounds + " (each: bare window, then every case; ratios per round, then the median)");
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-40} {1,8:0} ms", "bare Raylib-cs window", Median(bare)));
            for (var c = 0; c < cases.Length; c++)
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-40} {1,8:0} ms  {2,5:0.00}x", cases[c].Name, Median(times[c]), Median(ratios[c])));
            }

            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static ProcessStartInfo GameCommand(string game, string dataDir, string shot, string[] extra)
    {
        var psi = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(game);
        if (game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
        {
            psi.ArgumentList.Add(game);
        }

        foreach (var a in (string[])["--data-dir", dataDir, "--screenshot", shot, "--frames", "1", "--seed", "1", .. extra])
        {
            psi.ArgumentList.Add(a);
        }

        return psi;
    }

    private static ProcessStartInfo SelfCommand(params string[] args)
    {
        var self = typeof(StartupBench).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet");
        psi.ArgumentList.Add(self);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        return psi;
    }

    private static double Time(ProcessStartInfo psi)
    {
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start " + psi.FileName);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        var ms = clock.Elapsed.TotalMilliseconds;
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException(psi.FileName + " " + string.Join(' ', psi.ArgumentList) + " exited with " + p.ExitCode + ":\n" + output.Result + errors.Result);
        }

        return ms;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    // The Release build of the game next to this tool in the source tree.
    private static string FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Curbside.Desktop", "bin", "Release", "net10.0", "Curbside.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new ArgumentException("no Release build of the game found; build src/Curbside.Desktop -c Release or pass --game PATH");
    }
}
