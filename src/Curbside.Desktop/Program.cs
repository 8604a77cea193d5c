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
        StartJitProfile(dataDir);
        using var log = GameLogFile.Open(dataDir);
        StartupTrace.Mark("options read, log open");
        // A screenshot run is unattended: it reports and exits instead of waiting on the crash screen.
        Action<string>? showPlayer = options.ScreenshotFile == null ? CrashScreen.Show : null;
        var code = CrashGuard.Run(log, () => new DesktopHost(options, log).Run(), showPlayer);
        StartupTrace.Print();
        return code;
    }

    // The methods compiled during a start are recorded in the data folder; the next start compiles them
    // again on a background thread ahead of their first call (the runtime's multi-core JIT).
    private static void StartJitProfile(string dataDir)
    {
        try
        {
            var folder = Path.Combine(dataDir, "jit-cache");
            Directory.CreateDirectory(folder);
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile("startup.profile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the head start is lost; the folder problem is reported when the log opens.
        }
    }
}
