using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Curbside.Engine;

namespace Curbside.Desktop.Platform;

/// <summary>
/// The file an unhandled exception leaves behind for the player to send: version, system, the stack and
/// the last lines of the log, scrubbed of secrets and of paths outside the data folder.
/// </summary>
internal static class CrashReport
{
    public const string Prefix = "crash-";

    /// <summary>Writes crash-STAMP.log in the data folder and returns its path, or null when it cannot be written.</summary>
    public static string? Write(string dataDir, Exception error, IReadOnlyList<string> recentLog, IEnumerable<string?>? secrets = null)
    {
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(recentLog);
        var now = Clock.UtcNow;
        var text = new StringBuilder()
            .AppendLine("Curbside crash report")
            .AppendLine("version: " + BuildVersion.Full)
            .AppendLine("time: " + now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC")
            .AppendLine("system: " + RuntimeInformation.OSDescription + " (" + RuntimeInformation.OSArchitecture + ")")
            .AppendLine("runtime: " + RuntimeInformation.FrameworkDescription + " " + RuntimeInformation.RuntimeIdentifier)
            .AppendLine()
            .AppendLine(error.ToString())
            .AppendLine()
            .AppendLine("last " + recentLog.Count + " log lines:");
        foreach (var line in recentLog)
        {
            text.AppendLine(line);
        }

        var report = ReportScrubber.Scrub(text.ToString(), dataDir, secrets);
        try
        {
            Directory.CreateDirectory(dataDir);
            var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(dataDir, Prefix + stamp + ".log");
            for (var n = 2; File.Exists(path); n++)
            {
                path = Path.Combine(dataDir, Prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + ".log");
            }

            File.WriteAllText(path, report, new UTF8Encoding(false));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(report);
            return null;
        }
    }
}
