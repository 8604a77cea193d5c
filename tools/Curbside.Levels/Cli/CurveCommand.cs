using System.CommandLine;
using Curbside.Levels.Charts;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Verify;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>curve [DIR] --out FILE.png: the picture of a catalogue's difficulty curve.</summary>
public static class CurveCommand
{
    public static Command Build()
    {
        var dir = new Argument<string?>("DIR") { Description = "The resources' Config folder (default: resources/Config).", Arity = ArgumentArity.ZeroOrOne };
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var nodes = LevelsCommandLine.NodesOption();
        var seconds = LevelsCommandLine.SecondsOption();
        var command = new Command("curve", "Draws the catalogue's levels against their index: win rate, board, colours, solver positions, coins, feature introductions and hard levels.") { dir, output, nodes, seconds };
        command.SetAction(r => Run(r.GetValue(dir) ?? CatalogueFiles.DefaultDir(), r.GetValue(output)!, SolveCommand.Options(r.GetValue(nodes), r.GetValue(seconds))));
        return command;
    }

    public static int Run(string dir, string output, Curbside.Puzzle.Solving.SolveOptions options)
    {
        int count = CatalogueFiles.ReadCatalogue(dir)?.TotalConfig?.Length ?? 0;
        if (count == 0)
        {
            Console.Error.WriteLine("error: " + Path.Combine(dir, CatalogueFiles.CatalogueFile) + ": no readable catalogue");
            return CommandLineRunner.UsageError;
        }

        List<LevelReport> reports = WorkProgress.Run("curve", count, progress => Verifier.Run(dir, options, _ => progress.Step(), winRates: true));
        CurvePlot.Save(reports, "Curbside levels: " + Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(dir).TrimEnd(Path.DirectorySeparatorChar))) + "/" + Path.GetFileName(Path.GetFullPath(dir).TrimEnd(Path.DirectorySeparatorChar)), output);
        Console.WriteLine("wrote " + output + " (" + reports.Count + " levels)");
        return 0;
    }
}
