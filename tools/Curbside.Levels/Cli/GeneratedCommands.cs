using System.Diagnostics;
using System.Globalization;
using Curbside.Game.Board;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;

namespace Curbside.Levels.Cli;

/// <summary>
/// verify --generated FROM..TO [--out DIR]: makes and proves each generated level of the range (level
/// indices, both ends included), one line each; generate --index N: prints one generated level file.
/// </summary>
public static class GeneratedCommands
{
    public static int Verify(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        (int from, int to) = Range(args.Get("generated") ?? "");
        string? outDir = args.Get("out");
        var options = new SolveOptions { NodeLimit = args.Long("nodes", SolveOptions.Default.NodeLimit) };
        bool quiet = args.Has("quiet");
        if (outDir != null)
        {
            Directory.CreateDirectory(outDir);
        }

        var sw = Stopwatch.StartNew();
        List<GeneratedVerifier.GeneratedReport> reports = GeneratedVerifier.Run(from, to, options, g =>
        {
            if (outDir != null)
            {
                File.WriteAllText(Path.Combine(outDir, "level-" + g.Report.Index.ToString(CultureInfo.InvariantCulture) + ".json"), g.Text);
            }

            if (!quiet || !g.Report.Ok)
            {
                Console.WriteLine(Line(g));
            }
        });
        sw.Stop();
        Console.WriteLine(VerifyCommand.Summary(reports.Select(r => r.Report).ToList(), sw.Elapsed));
        return reports.All(r => r.Report.Ok) ? 0 : 1;
    }

    public static int Generate(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        int index = args.Int("index", -1);
        if (index < 0)
        {
            throw new UsageException("--index needs a level index 0 or more");
        }

        GeneratedLevel g = EndlessLevels.Generate(index);
        if (args.Has("camera"))
        {
            g.Level.cameraPreset = CameraFraming.Frame(g.Level.gridX, g.Level.gridY);
        }

        Console.WriteLine(Puzzle.Levels.LevelWriter.WriteLevel(g.Level));
        Console.Error.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"level {g.Plan.Number}: {g.Level.gridX}x{g.Level.gridY}, dif {g.Plan.Difficult}, coin {g.Entry.coin}, crystal {g.Entry.crystal}, cups {g.Entry.cupCount}, {FeatureNames.Describe(FeatureNames.Detect(g.Level))}, win rate {g.WinRate:0.00}, nodes {g.Solve.Nodes}, candidates {g.Attempts}"));
        return 0;
    }

    /// <summary>"FROM..TO" with FROM at most TO, both 0 or more.</summary>
    public static (int From, int To) Range(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] parts = text.Split("..");
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int to)
            && from <= to)
        {
            return (from, to);
        }

        throw new UsageException("--generated needs a range FROM..TO of level indices, not \"" + text + "\"");
    }

    private static string Line(GeneratedVerifier.GeneratedReport g)
    {
        LevelReport r = g.Report;
        string verdict = r.Ok ? "proven" : r.Problems.Count > 0 ? "invalid" : r.Solve?.Verdict == Verdict.Unsolvable ? "UNSOLVABLE" : "UNDECIDED";
        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"{r.Index,5} {r.Width}x{r.Height,-3} colours {g.Colours,2}  passengers {r.Passengers,3}  buses {r.Buses,3}  dif {r.Difficult}  {FeatureNames.Describe(r.Features),-36} nodes {r.Solve?.Nodes ?? 0,8}  {verdict}");
        foreach (string p in r.Problems)
        {
            line += "\n       problem: " + p;
        }

        return line;
    }
}
