using Curbside.Desktop.Packaging;
using Curbside.Desktop.Platform;
using Curbside.Engine;

namespace Curbside.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartupTrace.Mark("Main");
        var options = DesktopOptions.Parse(args);
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine("Curbside " + BuildVersion.Full);
            return 0;
        }

        if (options.DataDir is { } asked && options.Problems.Count == 0 && DataFolderCheck.Problem(asked) is { } folderProblem)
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

        if (options.WriteIconsTo is { } iconFolder)
        {
            foreach (var file in IconFiles.WriteAll(iconFolder))
            {
                Console.WriteLine(file);
            }

            return 0;
        }

        var dataDir = DataPaths.DataDirectory(options.DataDir);
        using var log = GameLogFile.Open(dataDir);
        StartupTrace.Mark("options read, log open");
        // A screenshot run is unattended: it reports and exits instead of waiting on the crash screen.
        Action<string>? showPlayer = options.ScreenshotFile == null ? CrashScreen.Show : null;
        var code = CrashGuard.Run(log, () => new DesktopHost(options, log).Run(), showPlayer);
        StartupTrace.Print();
        return code;
    }
}
