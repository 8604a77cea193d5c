using Curbside.Levels.Cli;

namespace Curbside.Levels;

internal static class Program
{
    private const string Usage = """
        usage: Curbside.Levels VERB ...
          solve FILE [--level-index N] [--nodes LIMIT]
          generate --count N --seed S --out DIR
          generate --index N [--camera]
          verify [DIR] [--nodes LIMIT] [--quiet]
          verify --generated FROM..TO [--out DIR] [--nodes LIMIT] [--quiet]
          replay FILE --taps "x,y x,y ..." [--start-level N]
          replay --level-index N --taps "..." [--start-level N]
          crash-kill [--runs N] [--seed S] [--data-dir DIR]
          crash-play --data-dir DIR [--seed S] [--steps N]
        """;

    private static int Main(string[] argv)
    {
        if (argv.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            string[] rest = argv[1..];
            return argv[0] switch
            {
                "solve" => SolveCommand.Run(new Args(rest)),
                "generate" => rest.Contains("--index") ? GeneratedCommands.Generate(new Args(rest, "camera")) : GenerateCommand.Run(new Args(rest)),
                "verify" => rest.Contains("--generated") ? GeneratedCommands.Verify(new Args(rest, "quiet")) : VerifyCommand.Run(new Args(rest, "quiet")),
                "replay" => ReplayCommand.Run(new Args(rest)),
                "crash-kill" => CrashCommands.Kill(new Args(rest)),
                "crash-play" => CrashCommands.Play(new Args(rest)),
                _ => throw new UsageException("unknown verb \"" + argv[0] + "\""),
            };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
