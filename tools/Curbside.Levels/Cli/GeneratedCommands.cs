/*
 * Handles levels generated past the catalogue, either proving a range of them or printing one.
 * Verify streams each result through a callback that saves and reports it, then summarises the
 * collected reports and turns them into an exit code. Generate makes a single level and keeps the
 * file text apart from its description.
 */
using System.Diagnostics;
using System.Globalization;
using Curbside.Game.Board;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>
/// verify --generated FROM..TO [--out DIR]: makes and proves each generated level of the range (level
/// indices, both ends included), one line each; generate --index N: prints one generated level file.
/// </summary>
public static class GeneratedCommands
{
    public static int Verify(IndexRange run, string? outDir, SolveOptions options, bool quiet)
    {
        (int from, int to) = (run.From, run.To);
        // The folder has to exist before the run, because the callback writes into it as each
        // level arrives.
        if (outDir != null)
        {
            Directory.CreateDirectory(outDir);
        }

        var sw = Stopwatch.StartNew();
        List<GeneratedVerifier.GeneratedReport> reports = WorkProgress.Run("verify", run.Count, progress => GeneratedVerifier.Run(from, to, options, g =>
        {
            progress.Step();
            if (outDir != null)
            {
                // The text is saved before the verdict is looked at, so levels that fail are kept
                // too, for example as "level-250.json".
                File.WriteAllText(Path.Combine(outDir, "level-" + g.Report.Index.ToString(CultureInfo.InvariantCulture) + ".json"), g.Text);
            }

            // Quiet hides only the good levels; a failing one is still printed.
            if (!quiet || !g.Report.Ok)
            {
                progress.Line(Line(g));
            }
        }));
        sw.Stop();
        WorkProgress.Print(VerifyCommand.SummaryTable(reports.Select(r => r.Report).ToList()));
        Console.WriteLine(VerifyCommand.Summary(reports.Select(r => r.Report).ToList(), sw.Elapsed));
        return reports.All(r => r.Report.Ok) ? 0 : 1;
    }

    public static int Generate(int index, bool camera)
    {
        GeneratedLevel g = EndlessLevels.Generate(index);
        if (camera)
        {
            g.Level.cameraPreset = CameraFraming.Frame(g.Level.gridX, g.Level.gridY);
        }

        // The level file goes to standard output and the summary to the error stream, so
        // redirected output holds nothing but JSON.
        Console.WriteLine(Puzzle.Levels.LevelWriter.WriteLevel(g.Level));
        Console.Error.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"level {g.Plan.Number}: {g.Level.gridX}x{g.Level.gridY}, dif {g.Plan.Difficult}, coin {g.Entry.coin}, crystal {g.Entry.crystal}, cups {g.Entry.cupCount}, {FeatureNames.Describe(FeatureNames.Detect(g.Level))}, win rate {g.WinRate:0.00}, nodes {g.Solve.Nodes}, candidates {g.Attempts}"));
        return 0;
    }

    private static string Line(GeneratedVerifier.GeneratedReport g)
    {
        LevelReport r = g.Report;
        // The order matters: listed problems win over the solver's answer. Without problems, a
        // level that is not Ok reads UNSOLVABLE only on that exact verdict; anything else,
        // including a null Solve, reads UNDECIDED.
        string verdict = r.Ok ? "proven" : r.Problems.Count > 0 ? "invalid" : r.Solve?.Verdict == Verdict.Unsolvable ? "UNSOLVABLE" : "UNDECIDED";
        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"{r.Index,5} {r.Width}x{r.Height,-3} colours {g.Colours,2}  passengers {r.Passengers,3}  buses {r.Buses,3}  dif {r.Difficult}  {FeatureNames.Describe(r.Features),-36} nodes {r.Solve?.Nodes ?? 0,8}  {verdict}");
        // Problems are joined into the same string so that the level and its faults reach the
        // progress display in one call.
        foreach (string p in r.Problems)
        {
            line += "\n       problem: " + p;
        }

        return line;
    }
}
