using Curbside.Desktop.Platform;

namespace Curbside.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.DataDir is { } dataDir && options.Problems.Count == 0 && DataFolderCheck.Problem(dataDir) is { } folderProblem)
        {
            options.Problems.Add(folderProblem);
        }

        if (options.Problems.Count > 0)
        {
            foreach (var p in options.Problems)
            {
                Console.Error.WriteLine(p);
            }

            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        return new DesktopHost(options).Run();
    }
}
