using System.Text;
using Curbside.Game.Config;
using Curbside.Puzzle.Solving;

namespace Curbside.Levels.Cli;

/// <summary>solve FILE: prints {"solvable": true|false|null, "taps": [[x, y], ...], "nodes": N}.</summary>
public static class SolveCommand
{
    public static int Run(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Positional.Count != 1)
        {
            throw new UsageException("solve takes one level file");
        }

        string file = args.Positional[0];
        if (!File.Exists(file))
        {
            Console.Error.WriteLine("no such file: " + file);
            return 1;
        }

        LevelCfg? level = LevelJson.ParseLevel(File.ReadAllText(file));
        if (level == null)
        {
            Console.Error.WriteLine("not a level file: " + file);
            return 1;
        }

        var options = new SolveOptions { NodeLimit = args.Long("nodes", SolveOptions.Default.NodeLimit) };
        SolveResult r = new Solver(options).Solve(level, args.Int("level-index", 0));
        Console.WriteLine(Json(r));
        return 0;
    }

    public static string Json(SolveResult r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var sb = new StringBuilder("{\"solvable\": ");
        sb.Append(r.Solvable switch { true => "true", false => "false", _ => "null" });
        sb.Append(", \"taps\": [");
        for (int i = 0; i < r.Taps.Count; i++)
        {
            sb.Append(i > 0 ? ", " : "").Append('[').Append(r.Taps[i].X).Append(", ").Append(r.Taps[i].Y).Append(']');
        }

        sb.Append("], \"nodes\": ").Append(r.Nodes).Append('}');
        return sb.ToString();
    }
}
