using System.CommandLine;
using Curbside.Puzzle.Levels;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>
/// The level tool's verbs. Exit codes: 0 done, 1 the work found a fault (a level that fails
/// verify) or could not write its output, 2 a usage error or a refused level file.
/// </summary>
public static class LevelsCommandLine
{
    public static RootCommand Root() => new("Curbside level tool: solve, generate, verify, replay, chart and encode levels.")
    {
        SolveCommand.Build(),
        GenerateCommand.Build(),
        VerifyCommand.Build(),
        ReplayCommand.Build(),
        CurveCommand.Build(),
        CrashCommands.BuildKill(),
        CrashCommands.BuildPlay(),
        SoakCommand.Build(),
        CodeCommands.BuildEncode(),
        CodeCommands.BuildDecode(),
    };

    public static int Run(IReadOnlyList<string> args, TextWriter? output = null, TextWriter? error = null)
    {
        error ??= Console.Error;
        try
        {
            return CommandLineRunner.Run(Root(), args, output, error);
        }
        catch (RefusedLevelException e)
        {
            error.WriteLine(e.Line);
            return CommandLineRunner.UsageError;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    /// <summary>--nodes: the search bound shared by the verbs that solve.</summary>
    public static Option<long> NodesOption() => new Option<long>("--nodes")
    {
        Description = "Most positions the solver expands per level before it answers undecided.",
        DefaultValueFactory = _ => Curbside.Puzzle.Solving.SolveOptions.Default.NodeLimit,
    }.InRange(1, 1_000_000_000);

    /// <summary>--seconds: the solver's time bound per level.</summary>
    public static Option<double> SecondsOption() => new Option<double>("--seconds")
    {
        Description = "Most seconds the solver spends on one level before it answers undecided.",
        DefaultValueFactory = _ => Curbside.Puzzle.Solving.SolveOptions.Default.TimeLimit.TotalSeconds,
    }.InRange(0.01, 86_400);
}
