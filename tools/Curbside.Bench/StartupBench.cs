using System.Diagnostics;
using System.Globalization;

namespace Curbside.Bench;

/// <summary>
/// Start-up of the real game against the bare window, in pairs run back to back so that a busy machine
/// slows both alike: a first start on an empty data folder, a second start on the folder a whole run
/// left (its caches filled), and going straight into a level. Each is timed to the first frame (a
/// one-frame screenshot run: the splash) and to the game's first picture (a two-frame run: the level or
/// the home screen on screen). Measured for the Release build and, when ./package.sh has made this
/// system's archive in dist/, for the packaged game unpacked from it. Run it under a display (xvfb-run).
/// Each figure is the median over the rounds of the time from starting the process to its exit after
/// the frame is saved; each ratio is the median of the per-round ratios.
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
            ["--game"] = "The game executables to start, separated by commas (default: the Release build, and the packaged one when dist/ has it).",
        },
    };

    private sealed record Case(string Name, string[] Args, int Frames, bool Fresh);

    private static int Run(string[] args)
    {
        var rounds = Math.Max(1, Options.Int(args, "--rounds", 7));
        var level = Options.Int(args, "--level", 150).ToString(CultureInfo.InvariantCulture);
        var work = Directory.CreateTempSubdirectory("curbside-startup-").FullName;
        try
        {
            var games = Options.String(args, "--game") is { } given
                ? given.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((g, i) => (Name: "game " + (i + 1), Path: g)).ToArray()
                : FindGames(work);
            var cases = new Case[]
            {
                new("first start, empty data folder", [], 1, true),
                new("second start, caches filled", [], 1, false),
                new("--level " + level + ", empty data folder", ["--level", level], 1, true),
                new("first start to its first picture", [], 2, true),
                new("second start to its first picture", [], 2, false),
                new("--level " + level + " to its first picture", ["--level", level], 2, true),
                new("--level " + level + " to it, caches filled", ["--level", level], 2, false),
            };
            var bare = new List<double>();
            var times = games.Select(_ => cases.Select(_ => new List<double>()).ToArray()).ToArray();
            var ratios = games.Select(_ => cases.Select(_ => new List<double>()).ToArray()).ToArray();
            var shot = Path.Combine(work, "shot.png");

            // One untimed run of each warms the file cache and the runtime's own caches.
            Time(SelfCommand("bare-window", "--screenshot", shot));
            foreach (var (_, game) in games)
            {
                Time(GameCommand(game, Path.Combine(work, "warm"), shot, [], 2));
            }

            for (var r = 0; r < rounds; r++)
            {
                var reference = Time(SelfCommand("bare-window", "--screenshot", shot));
                bare.Add(reference);
                for (var g = 0; g < games.Length; g++)
                {
                    for (var c = 0; c < cases.Length; c++)
                    {
                        var data = Path.Combine(work, "data-" + r + "-" + g + "-" + c);
                        if (!cases[c].Fresh)
                        {
                            // A whole run before: the level's art painted and kept, the save written.
                            Time(GameCommand(games[g].Path, data, shot, cases[c].Args, 2));
                        }

                        var t = Time(GameCommand(games[g].Path, data, shot, cases[c].Args, cases[c].Frames));
                        times[g][c].Add(t);
                        ratios[g][c].Add(t / reference);
                    }
                }
            }

            foreach (var (name, game) in games)
            {
                Console.WriteLine(name + ": " + game);
            }

            Console.WriteLine("rounds: " + rounds + " (each: bare window, then every case of every build; ratios per round, then the median)");
            Console.WriteLine("first frame: --frames 1 (the splash); first picture: --frames 2 (the level or the home screen)");
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-40} {1,8:0} ms", "bare Raylib-cs window", Median(bare)));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-40}", "") + string.Concat(games.Select(g => string.Format(CultureInfo.InvariantCulture, " {0,17}", g.Name))));
            for (var c = 0; c < cases.Length; c++)
            {
                var line = string.Format(CultureInfo.InvariantCulture, "{0,-40}", cases[c].Name);
                for (var g = 0; g < games.Length; g++)
                {
                    line += string.Format(CultureInfo.InvariantCulture, " {0,7:0} ms {1,5:0.00}x", Median(times[g][c]), Median(ratios[g][c]));
                }

                Console.WriteLine(line);
            }

            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static ProcessStartInfo GameCommand(string game, string dataDir, string shot, string[] extra, int frames)
    {
        var psi = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(game);
        if (game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
        {
            psi.ArgumentList.Add(game);
        }

        foreach (var a in (string[])["--data-dir", dataDir, "--screenshot", shot, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "1", .. extra])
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

    // The Release build of the game next to this tool in the source tree, and the packaged game of this
    // system when dist/ holds its archive (unpacked into the bench's folder, as a player would).
    private static (string Name, string Path)[] FindGames(string work)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var dev = Path.Combine(dir.FullName, "src", "Curbside.Desktop", "bin", "Release", "net10.0", "Curbside.dll");
            if (!File.Exists(dev))
            {
                continue;
            }

            var games = new List<(string Name, string Path)> { ("dev (Release build)", dev) };
            var dist = Path.Combine(dir.FullName, "dist");
            var rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
            var archive = Directory.Exists(dist)
                ? Directory.GetFiles(dist, "curbside-*-" + rid + ".tar.gz").OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
                : null;
            if (archive != null)
            {
                var into = Path.Combine(work, "package");
                Directory.CreateDirectory(into);
                var tar = new ProcessStartInfo("tar") { ArgumentList = { "-xzf", archive, "-C", into } };
                Time(tar);
                var exe = Directory.GetFiles(into, "Curbside", SearchOption.AllDirectories).FirstOrDefault();
                if (exe != null)
                {
                    games.Add(("packaged", exe));
                }
            }

            return games.ToArray();
        }

        throw new ArgumentException("no Release build of the game found; build src/Curbside.Desktop -c Release or pass --game PATH");
    }
}
