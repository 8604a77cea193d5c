using Curbside.Levels.CrashKill;

namespace Curbside.Levels.Cli;

/// <summary>
/// crash-play --data-dir DIR [--seed S] [--steps N]: the game played on a save, its journal on the
/// standard output (the process the crash-kill runs kill).
/// crash-kill [--runs N] [--seed S] [--data-dir DIR]: N runs of that process killed at random moments,
/// the save checked after each; prints the figures as JSON and exits 1 unless all held.
/// </summary>
public static class CrashCommands
{
    public static int Play(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string dir = args.Get("data-dir") ?? throw new UsageException("crash-play needs --data-dir DIR");

        // The game's log goes to the error stream; the standard output carries only the journal.
        TextWriter journal = Console.Out;
        Console.SetOut(Console.Error);
        return CrashPlayer.Run(dir, args.Int("seed", 1), args.Int("steps", 0), journal);
    }

    public static int Kill(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        int runs = args.Int("runs", 100);
        if (runs < 1)
        {
            throw new UsageException("--runs needs a positive number");
        }

        string dir = args.Get("data-dir") ?? Path.Combine(Path.GetTempPath(), "curbside-crash-" + Environment.ProcessId);
        bool own = !args.Has("data-dir");
        try
        {
            CrashKillReport report = CrashKillRunner.Run(dir, runs, args.Int("seed", 1), Console.Error);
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
