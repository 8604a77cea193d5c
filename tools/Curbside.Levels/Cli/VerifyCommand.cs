using System.Diagnostics;
using System.Globalization;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;

namespace Curbside.Levels.Cli;

/// <summary>verify [DIR]: one line per catalogue level and a summary; exit code 1 when any level fails.</summary>
public static class VerifyCommand
{
    public static int Run(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string dir = args.Positional.Count > 0 ? args.Positional[0] : CatalogueFiles.DefaultDir();
        if (CatalogueFiles.ReadCatalogue(dir)?.TotalConfig is not { Length: > 0 })
        {
            Console.Error.WriteLine("no readable catalogue at " + Path.Combine(dir, CatalogueFiles.CatalogueFile));
            return 1;
        }

        var options = new SolveOptions { NodeLimit = args.Long("nodes", SolveOptions.Default.NodeLimit) };
        bool quiet = args.Has("quiet");
        var sw = Stopwatch.StartNew();
        List<LevelReport> reports = Verifier.Run(dir, options, r =>
        {
            if (!quiet || !r.Ok)
            {
                Console.WriteLine(r.Line());
            }
        });
        sw.Stop();
        Console.WriteLine(Summary(reports, sw.Elapsed));
        return reports.All(r => r.Ok) ? 0 : 1;
    }

    public static string Summary(IReadOnlyList<LevelReport> reports, TimeSpan elapsed)
    {
        ArgumentNullException.ThrowIfNull(reports);
        int solved = reports.Count(r => r.Ok);
        int unsolvable = reports.Count(r => r.Solve?.Verdict == Verdict.Unsolvable);
        int undecided = reports.Count(r => r.Solve?.Verdict == Verdict.Undecided);
        int invalid = reports.Count(r => r.Problems.Count > 0);
        LevelReport? most = reports.Where(r => r.Solve != null).MaxBy(r => r.Solve!.Nodes);
        long totalNodes = reports.Sum(r => r.Solve?.Nodes ?? 0);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"levels {reports.Count}: solved {solved}, unsolvable {unsolvable}, undecided {undecided}, invalid {invalid}; nodes total {totalNodes}, most {most?.Solve?.Nodes ?? 0} (level {(most?.Index ?? -1) + 1}); {elapsed.TotalSeconds:0.00} s on {Environment.ProcessorCount} threads");
    }
}
