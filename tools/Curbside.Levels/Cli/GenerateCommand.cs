/*
 * Offers two modes under one command: building a whole catalogue into a folder, or printing a
 * single level generated past it. The validators keep the options of the two modes apart before
 * the action runs, so the action can choose by looking at --index alone. Catalogue mode builds the
 * levels, frames their cameras and then writes them in one go; single-level mode is passed to
 * GeneratedCommands.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Curbside.Game.Board;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>generate --count N --seed S --out DIR: writes DIR/levelconfig.json and DIR/Level/*.json.</summary>
public static class GenerateCommand
{
    public static Command Build()
    {
        var count = new Option<int>("--count") { Description = "How many levels the catalogue gets.", DefaultValueFactory = _ => 200 }.InRange(1, 10_000);
        var seed = new Option<int>("--seed") { Description = "Seed of the catalogue; the same seed always gives the same files.", DefaultValueFactory = _ => 1 };
        var output = new Option<string?>("--out") { Description = "The resources' Config folder to write levelconfig.json and Level/*.json into." };
        var index = new Option<int?>("--index") { Description = "Instead of a catalogue: print the level file of the level generated past the catalogue at this index." };
        var camera = new Option<bool>("--camera") { Description = "With --index: add the camera framing the game gives the level." };
        index.Validators.Add(r =>
        {
            try
            {
                // An absent option gives null, which does not match "< 0", so only a negative
                // number that was really supplied is reported.
                if (r.GetValueOrDefault<int?>() is < 0)
                {
                    r.AddError("option '--index' needs a level index 0 or more");
                }
            }
            catch (InvalidOperationException)
            {
                // A value that does not convert is reported by the parser itself.
            }
        });
        var command = new Command("generate", "Generates a level catalogue along the difficulty curve, or one level past it.") { count, seed, output, index, camera };
        command.Validators.Add(c =>
        {
            // Presence is tested through GetResult instead of the value, because --count and
            // --seed have defaults and their values cannot show whether the user typed them.
            bool one = c.GetResult(index) != null;
            if (one && (c.GetResult(output) != null || c.GetResult(count) != null || c.GetResult(seed) != null))
            {
                c.AddError("option '--index' prints one generated level: it takes no '--out', '--count' or '--seed'");
            }
            else if (!one && c.GetResult(output) == null)
            {
                // The option is not marked Required, since --index does without it, so catalogue
                // mode demands it here. That check is what lets the action use "!" on the output
                // value.
                c.AddError("Option '--out' is required.");
            }
            else if (!one && c.GetResult(camera) != null)
            {
                c.AddError("option '--camera' goes with '--index'");
            }
        });
        // The nullable index doubles as the mode switch: 0 is a real index and still selects
        // single-level mode, and only null leads to Run.
        command.SetAction(r => r.GetValue(index) is int i
            ? GeneratedCommands.Generate(i, r.GetValue(camera))
            : Run(r.GetValue(count), r.GetValue(seed), r.GetValue(output)!));
        return command;
    }

    public static int Run(int count, int seed, string dir)
    {
        var sw = Stopwatch.StartNew();
        // The callback reports each level as it is made, but nothing reaches the disk until the
        // whole list is back, so a failure while generating leaves the output folder untouched by
        // this method.
        List<GeneratedLevel> levels = WorkProgress.Run("generate", count, progress => CatalogueBuilder.Build(count, seed, g =>
        {
            progress.Line(Line(g));
            progress.Step();
        }));
        // The framing depends on the board size and must be set before the write below, which
        // takes these same level objects.
        foreach (GeneratedLevel g in levels)
        {
            // The camera is the game's business: framed for the game's layout once the board is known.
            g.Level.cameraPreset = CameraFraming.Frame(g.Level.gridX, g.Level.gridY);
        }

        CatalogueFiles.Write(dir, levels.Select(g => (g.Entry, g.Level)).ToList());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wrote {levels.Count} levels to {dir} in {sw.Elapsed.TotalSeconds:0.0} s"));
        return 0;
    }

    /// <summary>
    /// Fixed column widths keep successive progress lines aligned, and the invariant culture keeps
    /// the decimal point the same on every machine.
    /// </summary>
    private static string Line(GeneratedLevel g) => string.Create(
        CultureInfo.InvariantCulture,
        $"{g.Plan.Number,4} {g.Level.gridX}x{g.Level.gridY,-3} passengers {LevelGenerator.CountPassengers(g.Level),3} buses {g.Level.busConfigs!.Length,3} dif {g.Plan.Difficult} target {g.Plan.TargetRate:0.00} rate {g.WinRate:0.00} nodes {g.Solve.Nodes,7} tries {g.Attempts,3} {FeatureNames.Describe(FeatureNames.Detect(g.Level))}");
}
