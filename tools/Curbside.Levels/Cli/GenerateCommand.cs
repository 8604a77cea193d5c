using System.Diagnostics;
using System.Globalization;
using Curbside.Game.Board;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;

namespace Curbside.Levels.Cli;

/// <summary>generate --count N --seed S --out DIR: writes DIR/levelconfig.json and DIR/Level/*.json.</summary>
public static class GenerateCommand
{
    public static int Run(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        int count = args.Int("count", 200);
        int seed = args.Int("seed", 1);
        string? dir = args.Get("out") ?? throw new UsageException("generate needs --out DIR (the resources' Config folder)");
        if (count < 1)
        {
            throw new UsageException("--count must be at least 1");
        }

        var sw = Stopwatch.StartNew();
        List<GeneratedLevel> levels = CatalogueBuilder.Build(count, seed, g => Console.WriteLine(Line(g)));
        foreach (GeneratedLevel g in levels)
        {
            // The camera is the game's business: framed for the game's layout once the board is known.
            g.Level.cameraPreset = CameraFraming.Frame(g.Level.gridX, g.Level.gridY);
        }

        CatalogueFiles.Write(dir, levels.Select(g => (g.Entry, g.Level)).ToList());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wrote {levels.Count} levels to {dir} in {sw.Elapsed.TotalSeconds:0.0} s"));
        return 0;
    }

    private static string Line(GeneratedLevel g) => string.Create(
        CultureInfo.InvariantCulture,
        $"{g.Plan.Number,4} {g.Level.gridX}x{g.Level.gridY,-3} passengers {LevelGenerator.CountPassengers(g.Level),3} buses {g.Level.busConfigs!.Length,3} dif {g.Plan.Difficult} target {g.Plan.TargetRate:0.00} rate {g.WinRate:0.00} nodes {g.Solve.Nodes,7} tries {g.Attempts,3} {FeatureNames.Describe(FeatureNames.Detect(g.Level))}");
}
