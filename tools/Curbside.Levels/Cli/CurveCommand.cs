/*
 * Draws a difficulty chart as a PNG, either from a catalogue folder or from freshly generated
 * levels. Both routes end in Draw, which solves the levels through Verifier and hands the reports
 * to CurvePlot. The generated route first writes a temporary catalogue, so Draw reads either
 * source in the same way. The solver bounds from the command line apply to each route.
 */
using System.CommandLine;
using Curbside.Levels.Charts;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>curve [DIR] [--generated FROM..TO] --out FILE.png: the picture of a catalogue's difficulty curve.</summary>
public static class CurveCommand
{
    /// <summary>Highest index --generated reaches, and most levels it makes at once.</summary>
    public const int MaxGenerated = 100_000;

    public static Command Build()
    {
        var dir = new Argument<string?>("DIR") { Description = "The resources' Config folder (default: resources/Config).", Arity = ArgumentArity.ZeroOrOne };
        // MaxGenerated caps the index and 5,000 caps the length of the run: 0..4999 passes, while
        // 0..5000 is refused.
        var generated = IndexRange.Option("--generated", "Draw the levels generated past the catalogue at these indices instead of a catalogue", MaxGenerated, 5_000);
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var nodes = LevelsCommandLine.NodesOption();
        var seconds = LevelsCommandLine.SecondsOption();
        var command = new Command("curve", "Draws the levels against their index: win rate, board, colours, solver positions, coins, feature introductions and hard levels.") { dir, generated, output, nodes, seconds };
        // Naming both sources is refused; naming neither is allowed and falls back to the default
        // folder in the action.
        command.Validators.Add(c =>
        {
            if (c.GetValue(dir) != null && c.GetResult(generated) != null)
            {
                c.AddError("curve draws a catalogue DIR or option '--generated', not both");
            }
        });
        command.SetAction(r =>
        {
            SolveOptions options = SolveCommand.Options(r.GetValue(nodes), r.GetValue(seconds));
            return r.GetValue(generated) is { } run
                ? RunGenerated(run, r.GetValue(output)!, options)
                : Run(r.GetValue(dir) ?? CatalogueFiles.DefaultDir(), r.GetValue(output)!, options);
        });
        return command;
    }

    public static int Run(string dir, string output, SolveOptions options)
    {
        // A catalogue that cannot be read, one without TotalConfig and an empty one all come out
        // as 0, so each is refused before any solving starts.
        int count = CatalogueFiles.ReadCatalogue(dir)?.TotalConfig?.Length ?? 0;
        if (count == 0)
        {
            Console.Error.WriteLine("error: " + Path.Combine(dir, CatalogueFiles.CatalogueFile) + ": no readable catalogue");
            return CommandLineRunner.UsageError;
        }

        // The trailing separator has to go, or GetFileName would return an empty string. For
        // "/a/resources/Config/" the title ends in "resources/Config".
        string full = Path.GetFullPath(dir).TrimEnd(Path.DirectorySeparatorChar);
        return Draw(dir, null, "Curbside levels: " + Path.GetFileName(Path.GetDirectoryName(full)) + "/" + Path.GetFileName(full), output, options);
    }

    /// <summary>Generates the levels of the run into a scratch catalogue and draws them.</summary>
    public static int RunGenerated(IndexRange run, string output, SolveOptions options)
    {
        using ScratchFolder scratch = ScratchFolder.Create();
        string config = Path.Combine(scratch.Path, "Config");
        WorkProgress.Run("generate", run.Count, progress =>
        {
            GeneratedCatalogue.Write(config, run.From, run.To, Generated.Level, progress.Step);
            return 0;
        });
        // The drawing must finish inside this method, because the scratch folder holding the
        // levels is disposed on return. Passing the run's indices limits the work to the levels
        // just written.
        return Draw(config, run.Indices, "Curbside generated levels " + run, output, options);
    }

    private static int Draw(string dir, IEnumerable<int>? only, string title, string output, SolveOptions options)
    {
        // This count only sizes the progress display, which steps once per verified level. A null
        // "only" means the whole catalogue, so the count then comes from its entries.
        int count = only?.Count() ?? CatalogueFiles.ReadCatalogue(dir)?.TotalConfig?.Length ?? 0;
        List<LevelReport> reports = WorkProgress.Run("curve", count, progress => Verifier.Run(dir, options, _ => progress.Step(), only, winRates: true));
        CurvePlot.Save(reports, title, output);
        Console.WriteLine("wrote " + output + " (" + reports.Count + " levels)");
        return 0;
    }
}
