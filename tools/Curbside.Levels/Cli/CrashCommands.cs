using System.CommandLine;
using Curbside.Levels.CrashKill;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>
/// crash-play --data-dir DIR [--seed S] [--steps N]: the game played on a save, its journal on the
/// standard output (the process the crash-kill runs kill).
/// crash-kill [--runs N] [--seed S] [--data-dir DIR]: N runs of that process killed at random moments,
/// the save checked after each; prints the figures as JSON and exits 1 unless all held.
/// </summary>
public static class CrashCommands
{
    public static Command BuildPlay()
    {
        var dir = new Option<string>("--data-dir") { Description = "The data folder holding the save (prefs.db).", Required = true };
        var seed = new Option<int>("--seed") { Description = "Seed of the random taps.", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { Description = "Taps to play before ending on its own (0: until killed).", DefaultValueFactory = _ => 0 }.InRange(0, int.MaxValue);
        var command = new Command("crash-play", "Plays the game on a save with random taps, its journal of store writes on the standard output (the process crash-kill kills).") { dir, seed, steps };
        command.SetAction(r => Play(r.GetValue(dir)!, r.GetValue(seed), r.GetValue(steps)));
        return command;
    }

    public static Command BuildKill()
    {
        var runs = new Option<int>("--runs") { Description = "Runs of crash-play killed at random moments.", DefaultValueFactory = _ => 100 }.InRange(1, 1_000_000);
        var seed = new Option<int>("--seed") { Description = "Seed of the kill moments and of the play.", DefaultValueFactory = _ => 1 };
        var dir = new Option<string?>("--data-dir") { Description = "The data folder to use (default: a temporary one, removed at the end)." };
        var command = new Command("crash-kill", "Kills the game at random moments and checks the save after each kill; prints the figures as JSON.") { runs, seed, dir };
        command.SetAction(r => Kill(r.GetValue(runs), r.GetValue(seed), r.GetValue(dir)));
        return command;
    }

    public static int Play(string dir, int seed, int steps)
    {
        // The game's log goes to the error stream; the standard output carries only the journal.
        TextWriter journal = Console.Out;
        Console.SetOut(Console.Error);
        return CrashPlayer.Run(dir, seed, steps, journal);
    }

    public static int Kill(int runs, int seed, string? dataDir)
    {
        string dir = dataDir ?? Path.Combine(Path.GetTempPath(), "curbside-crash-" + Environment.ProcessId);
        bool own = dataDir == null;
        try
        {
            CrashKillReport report = CrashKillRunner.Run(dir, runs, seed, Console.Error);
            Console.WriteLine(report.ToJson());
            return report.Passed ? 0 : 1;
        }
        finally
        {
            if (own && Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }
}
