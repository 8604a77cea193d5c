using System.CommandLine;
using Curbside.Engine;
using Curbside.Levels.Replay;
using Curbside.Levels.Soak;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>
/// soak --levels N --seed S [--taps M]: N levels of random play through the real game on the
/// headless host, the invariants checked after every step; one JSON line of figures, exit code 1
/// when an exception or a broken invariant was seen.
/// </summary>
public static class SoakCommand
{
    public static Command Build()
    {
        var levels = new Option<int>("--levels") { Description = "Levels to play.", Required = true }.InRange(1, 1_000_000);
        var seed = new Option<int>("--seed") { Description = "Seed of the levels drawn and of every random choice.", DefaultValueFactory = _ => 1 };
        var taps = new Option<int>("--taps") { Description = "Most steps played on one level.", DefaultValueFactory = _ => 60 }.InRange(1, 100_000);
        var command = new Command("soak", "Plays levels through the real game with random taps, boosters, answers, languages and clock moves, checking the invariants after every step; prints the figures as JSON.") { levels, seed, taps };
        command.SetAction(r => Run(r.GetValue(levels), r.GetValue(seed), r.GetValue(taps)));
        return command;
    }

    public static int Run(int levels, int seed, int taps)
    {
        string resources = HeadlessHost.FindResources();

        // The game's own log lines go to the error stream; the standard output carries only the JSON.
        TextWriter stdout = Console.Out;
        Console.SetOut(Console.Error);
        SoakReport report;
        try
        {
            using ScratchFolder scratch = ScratchFolder.Create();
            string data = Path.Combine(scratch.Path, "data");
            report = WorkProgress.Run("soak", levels, progress => SoakRunner.Run(resources, data, levels, seed, taps, _ => progress.Step()));
        }
        finally
        {
            Console.SetOut(stdout);
        }

        Console.Error.WriteLine("won " + report.Won + ", failed at least once " + report.Failed + ", out of hearts " + report.OutOfHearts + ", never started " + report.NotStarted + " of " + report.Levels + " levels");
        Console.Error.WriteLine("count changes matched to a shown amount: " + string.Join(", ", report.Matched.Select(m => m.Key + " " + m.Value)));
        Console.Error.WriteLine("coin and crystal amounts paid on an answer and found on its view: " + report.FoundOnView);
        Console.Error.WriteLine("steps: " + string.Join(", ", report.Actions.Select(a => a.Key + " " + a.Value)));
        foreach ((string kind, int count) in report.Kinds.OrderByDescending(k => k.Value).Take(20))
        {
            Console.Error.WriteLine(count + "x " + kind);
        }

        Console.WriteLine(report.ToJson());
        return report.Passed ? 0 : 1;
    }
}
