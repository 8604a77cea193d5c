/*
 * Times the generation of consecutive levels from several starting indices, one level at a time on
 * the calling thread. Run parses the starts, makes one unmeasured level, then fills three lists
 * per start: milliseconds, attempts and solver nodes. The timings are sorted for the median and
 * the maximum, while the other two lists give only their maximum. Everything is printed with the
 * invariant culture, so the figures read the same on each machine.
 */
using System.Diagnostics;
using System.Globalization;
using Curbside.Puzzle.Generation;

namespace Curbside.Bench;

/// <summary>
/// Time to produce one proven level past the catalogue (generate and prove), on this one thread,
/// for a run of levels from each starting index: median and maximum.
/// </summary>
internal static class EndlessBench
{
    public static readonly Verb Verb = new(
        "endless",
        "endless [--from 200,500,1000,5000] [--count N]",
        "median and max time to make a proven generated level",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--from"] = "Comma-separated level indices to start a run of generated levels at (default 200,500,1000,5000).",
            ["--count"] = "Levels made per run (default 20).",
        },
    };

    private static int Run(string[] args)
    {
        var count = Options.Int(args, "--count", 20);
        // Empty entries are dropped, so "200,,500" gives two starts; an entry that is not a whole
        // number makes int.Parse throw before anything is timed.
        var from = (Options.String(args, "--from") ?? "200,500,1000,5000")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => int.Parse(s, CultureInfo.InvariantCulture))
            .ToArray();

        // Warm up the JIT on a level that is not measured.
        EndlessLevels.Generate(from.Min() + count + 7);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"levels per index: {count} (index .. index+{count - 1}), one thread"));
        foreach (int start in from)
        {
            var ms = new List<double>();
            var attempts = new List<int>();
            var nodes = new List<long>();
            for (int i = start; i < start + count; i++)
            {
                var sw = Stopwatch.StartNew();
                GeneratedLevel g = EndlessLevels.Generate(i);
                // The clock is read before the list bookkeeping below, so only Generate is timed.
                ms.Add(sw.Elapsed.TotalMilliseconds);
                attempts.Add(g.Attempts);
                nodes.Add(g.Solve.Nodes);
            }

            ms.Sort();
            // Relies on the sort above: with 20 timings it averages the entries at 9 and 10, with
            // 21 it takes entry 10.
            double median = ms.Count % 2 == 1 ? ms[ms.Count / 2] : (ms[(ms.Count / 2) - 1] + ms[ms.Count / 2]) / 2;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"index {start,5}: median {median,7:0.0} ms  max {ms[^1],7:0.0} ms  candidates max {attempts.Max(),3}  solver nodes max {nodes.Max(),7}"));
        }

        return 0;
    }
}
