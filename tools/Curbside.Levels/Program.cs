/*
 * Passes the arguments to LevelsCommandLine.Run, whose return value becomes the exit code.
 */
using Curbside.Levels.Cli;

namespace Curbside.Levels;

internal static class Program
{
    private static int Main(string[] argv) => LevelsCommandLine.Run(argv);
}
