/*
 * Proves levels in bulk and turns the findings into a table, a summary line and an exit code.
 * Build picks one of two paths: an index range goes to the generated-level check, anything else to
 * Run over a catalogue folder. Run counts the catalogue's levels, has the verifier report each one
 * through a callback, and then works from the finished list of reports. SummaryTable and Summary
 * both read that list, so their figures describe the same search.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Curbside.Levels.Charts;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;
using Curbside.Tools;
using Spectre.Console;

namespace Curbside.Levels.Cli;

/// <summary>
/// verify [DIR]: one line per catalogue level and a summary. Exit code 2 when a level file is
/// refused (each printed as "error: FILE: ..."), 1 when a level fails a check or its search, else 0.
/// </summary>
public static class VerifyCommand
{
    public static Command Build()
    {
        var dir = new Argument<string?>("DIR") { Description = "The resources' Config folder (default: resources/Config).", Arity = ArgumentArity.ZeroOrOne };
        var nodes = LevelsCommandLine.NodesOption();
        var seconds = LevelsCommandLine.SecondsOption();
        var quiet = new Option<bool>("--quiet") { Description = "Print only the levels that fail and the summary." };
        var csv = new Option<string?>("--csv") { Description = "Also write one row per level (verify's figures, the simple player's win rate, cells, colours, coins) to this CSV file." };
        var generated = IndexRange.Option("--generated", "Instead of a catalogue: make and prove the levels generated past it at these indices", CurveCommand.MaxGenerated, CurveCommand.MaxGenerated);
        var output = new Option<string?>("--out") { Description = "With --generated: write each level as DIR/level-N.json." };
        var command = new Command("verify", "Checks and solves every catalogue level, or the levels generated past it.") { dir, nodes, seconds, quiet, csv, generated, output };
        // Refuses option mixes that the chosen path would otherwise drop silently: the generated
        // path is passed neither DIR nor the CSV file, and the catalogue path is not passed the
        // output folder.
        command.Validators.Add(c =>
        {
            bool made = c.GetResult(generated) != null;
            if (made && (c.GetValue(dir) != null || c.GetResult(csv) != null))
            {
                c.AddError("option '--generated' takes no catalogue DIR and no '--csv' (curve --generated draws them)");
            }
            else if (!made && c.GetResult(output) != null)
            {
                c.AddError("option '--out' goes with '--generated'");
            }
        });
        command.SetAction(r =>
        {
            SolveOptions options = SolveCommand.Options(r.GetValue(nodes), r.GetValue(seconds));
            return r.GetValue(generated) is { } run
                ? GeneratedCommands.Verify(run, r.GetValue(output), options, r.GetValue(quiet))
                : Run(r.GetValue(dir) ?? CatalogueFiles.DefaultDir(), options, r.GetValue(quiet), r.GetValue(csv));
        });
        return command;
    }

    public static int Run(string dir, SolveOptions options, bool quiet, string? csvFile)
    {
        // A null at any step of the chain counts as zero levels, the same as an empty list, and
        // ends the command before any search. Otherwise the count sets the length of the progress
        // display.
        int count = CatalogueFiles.ReadCatalogue(dir)?.TotalConfig?.Length ?? 0;
        if (count == 0)
        {
            Console.Error.WriteLine("error: " + Path.Combine(dir, CatalogueFiles.CatalogueFile) + ": no readable catalogue");
            return CommandLineRunner.UsageError;
        }

        var sw = Stopwatch.StartNew();
        List<LevelReport> reports = WorkProgress.Run("verify", count, progress => Verifier.Run(
            dir,
            options,
            r =>
            {
                // Quiet mode hides only the lines of levels that are Ok. The step below stays
                // outside this condition so that hidden levels still advance the progress.
                if (!quiet || !r.Ok)
                {
                    progress.Line(r.Line());
                }

                progress.Step();
            },
            winRates: csvFile != null));
        // Stopped before the CSV is written, so the time in the summary covers the search and not
        // the file.
        sw.Stop();
        if (csvFile != null)
        {
            File.WriteAllText(csvFile, CurveData.Csv(reports));
        }

        WorkProgress.Print(SummaryTable(reports));
        Console.WriteLine(Summary(reports, sw.Elapsed));
        foreach (LevelReport r in reports.Where(r => r.Refused != null))
        {
            Console.Error.WriteLine(r.Refused!.Line);
        }

        // A refused file outranks a failed level: with one refused and three failed the result is
        // UsageError, not 1.
        return reports.Any(r => r.Refused != null) ? CommandLineRunner.UsageError : reports.All(r => r.Ok) ? 0 : 1;
    }

    /// <summary>
    /// The four counts are taken independently, so they need not add up to the number of levels. A
    /// report without a Solve counts as neither unsolvable nor undecided and adds no nodes.
    /// </summary>
    public static string Summary(IReadOnlyList<LevelReport> reports, TimeSpan elapsed)
    {
        ArgumentNullException.ThrowIfNull(reports);
        int solved = reports.Count(r => r.Ok);
        int unsolvable = reports.Count(r => r.Solve?.Verdict == Verdict.Unsolvable);
        int undecided = reports.Count(r => r.Solve?.Verdict == Verdict.Undecided);
        int invalid = reports.Count(r => r.Problems.Count > 0);
        // Null when no level was searched; the summary then prints "most 0 (level 0)", because the
        // missing index becomes -1 and 1 is added. Index 41 prints as level 42.
        LevelReport? most = reports.Where(r => r.Solve != null).MaxBy(r => r.Solve!.Nodes);
        long totalNodes = reports.Sum(r => r.Solve?.Nodes ?? 0);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"levels {reports.Count}: solved {solved}, unsolvable {unsolvable}, undecided {undecided}, invalid {invalid}; nodes total {totalNodes}, most {most?.Solve?.Nodes ?? 0} (level {(most?.Index ?? -1) + 1}); {elapsed.TotalSeconds:0.00} s on {Environment.ProcessorCount} threads");
    }

    /// <summary>Verdicts and search effort per stretch of fifty levels.</summary>
    public static Table SummaryTable(IReadOnlyList<LevelReport> reports)
    {
        ArgumentNullException.ThrowIfNull(reports);
        var table = new Table().Title("verify").AddColumns("levels", "solved", "unsolvable", "undecided", "invalid", "hard", "nodes", "most nodes");
        // Integer division puts indices 0 to 49 in group 0 and 50 to 99 in group 1. The label
        // takes the first and last report of the group, so it relies on reports in index order;
        // 120 levels end with a row "101-120".
        foreach (var group in reports.GroupBy(r => r.Index / 50))
        {
            var rows = group.ToList();
            table.AddRow(Row(rows[0].Index + 1 + "-" + (rows[^1].Index + 1), rows));
        }

        table.AddRow(Row("all", reports));
        return table;
    }

    /// <summary>
    /// The cells must stay in the order of the columns named in SummaryTable. Needs at least one
    /// row, since Max throws on an empty sequence; groups always have one, and Run returns early on
    /// an empty catalogue.
    /// </summary>
    private static string[] Row(string label, IReadOnlyList<LevelReport> rows) =>
    [
        label,
        rows.Count(r => r.Ok).ToString(CultureInfo.InvariantCulture),
        rows.Count(r => r.Solve?.Verdict == Verdict.Unsolvable).ToString(CultureInfo.InvariantCulture),
        rows.Count(r => r.Solve?.Verdict == Verdict.Undecided).ToString(CultureInfo.InvariantCulture),
        rows.Count(r => r.Problems.Count > 0).ToString(CultureInfo.InvariantCulture),
        rows.Count(r => r.Difficult > 1).ToString(CultureInfo.InvariantCulture),
        rows.Sum(r => r.Solve?.Nodes ?? 0).ToString(CultureInfo.InvariantCulture),
        rows.Max(r => r.Solve?.Nodes ?? 0).ToString(CultureInfo.InvariantCulture),
    ];
}
