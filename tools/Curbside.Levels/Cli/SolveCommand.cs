/*
 * Reads one level file, searches it for a winning tap sequence within node and time limits, and
 * prints the result as one JSON object. Build binds the arguments to Run, which passes the level
 * to the solver and the result to Json.
 */
using System.CommandLine;
using System.Text;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>solve FILE: prints {"solvable": true|false|null, "taps": [[x, y], ...], "nodes": N}.</summary>
public static class SolveCommand
{
    public static Command Build()
    {
        var file = new Argument<string>("FILE") { Description = "The level file (JSON) to solve." };
        var index = new Option<int>("--level-index")
        {
            Description = "Level index the level is played at; it sets the seat count (5 below 50, 6 from 50, 7 from 100).",
            DefaultValueFactory = _ => 0,
        }.InRange(0, 100_000);
        var nodes = LevelsCommandLine.NodesOption();
        var seconds = LevelsCommandLine.SecondsOption();
        var command = new Command("solve", "Searches for a winning tap sequence and prints it as JSON.") { file, index, nodes, seconds };
        command.SetAction(r => Run(r.GetValue(file)!, r.GetValue(index), Options(r.GetValue(nodes), r.GetValue(seconds))));
        return command;
    }

    /// <summary>
    /// The verify command builds its limits here too, so a change to this mapping alters both
    /// commands.
    /// </summary>
    public static SolveOptions Options(long nodes, double seconds) =>
        new() { NodeLimit = nodes, TimeLimit = TimeSpan.FromSeconds(seconds) };

    /// <summary>
    /// Returns 0 for any verdict, so a caller must read "solvable" from the JSON to learn the
    /// outcome.
    /// </summary>
    public static int Run(string file, int levelIndex, SolveOptions options)
    {
        LevelCfg level = LevelInput.Read(file);
        SolveResult r = new Solver(options).Solve(level, levelIndex);
        Console.WriteLine(Json(r));
        return 0;
    }

    /// <summary>
    /// With Solvable null, no taps and 500 nodes this gives {"solvable": null, "taps": [], "nodes":
    /// 500}.
    /// </summary>
    public static string Json(SolveResult r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var sb = new StringBuilder("{\"solvable\": ");
        sb.Append(r.Solvable switch { true => "true", false => "false", _ => "null" });
        sb.Append(", \"taps\": [");
        for (int i = 0; i < r.Taps.Count; i++)
        {
            // The separator goes before each tap but the first, which leaves no trailing comma to
            // break the JSON.
            sb.Append(i > 0 ? ", " : "").Append('[').Append(r.Taps[i].X).Append(", ").Append(r.Taps[i].Y).Append(']');
        }

        sb.Append("], \"nodes\": ").Append(r.Nodes).Append('}');
        return sb.ToString();
    }
}
