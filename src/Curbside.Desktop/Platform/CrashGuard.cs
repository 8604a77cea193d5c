using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Desktop.Platform;

/// <summary>
/// Runs the game so that an exception nothing else caught, on the main thread or any other, leaves a
/// crash report in the data folder, tells the player where it is, and ends the process with a failure code.
/// </summary>
internal static class CrashGuard
{
    /// <summary>The exit code after a crash (EX_SOFTWARE).</summary>
    public const int CrashExitCode = 70;

    private static int reported;

    public static int Run(GameLogFile log, Func<int> game, Action<string>? showPlayer = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(game);
        Volatile.Write(ref reported, 0);
        UnhandledExceptionEventHandler onOtherThread = (_, e) =>
        {
            if (e.ExceptionObject is Exception error)
            {
                Report(log, error);
            }
        };
        AppDomain.CurrentDomain.UnhandledException += onOtherThread;
        try
        {
            return game();
        }
        catch (Exception error)
        {
            var message = Report(log, error);
            if (message != null && showPlayer != null)
            {
                try
                {
                    showPlayer(message);
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine("the crash message could not be shown: " + e.Message);
                }
            }

            return CrashExitCode;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onOtherThread;
        }
    }

    /// <summary>Writes the report once per run and returns the message for the player.</summary>
    private static string? Report(GameLogFile log, Exception error)
    {
        if (Interlocked.Exchange(ref reported, 1) != 0)
        {
            return null;
        }

        log.Write(LogType.Exception, "unhandled " + error.GetType().Name + ": " + error.Message);
        var path = CrashReport.Write(log.DataDir, error, log.Recent(), KnownSecrets());
        var message = path != null
            ? "Curbside stopped because of an error. A report was saved in " + path + " - please send it to us with a note of what you were doing."
            : "Curbside stopped because of an error, and the report could not be saved; it is printed above.";
        Console.Error.WriteLine(message);
        return message;
    }

    // Values of the settings that must never leave the machine in a report.
    private static string?[] KnownSecrets()
    {
        try
        {
            var s = Settings.Current;
            return [s.Analytics.Key, s.Ads.MediationAppKey, s.Ads.PublisherId];
        }
        catch (Exception)
        {
            return [];
        }
    }
}
