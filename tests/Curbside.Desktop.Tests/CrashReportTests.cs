/*
 * Tests crash reports at two levels. CrashReportTests works with real files: it fills a log, lets
 * CrashGuard catch an exception and reads the report back, and also checks how old logs rotate.
 * ReportScrubberTests passes single lines to the scrubber and compares the text that comes out.
 * The first class sets the static Log.Sink, so it belongs to a collection that does not run in
 * parallel with others and clears the sink after each test.
 */
using System.Runtime.CompilerServices;
using Curbside.Desktop.Platform;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>The crash tests own the engine's log sink while they run.</summary>
[CollectionDefinition("Log sink", DisableParallelization = true)]
public sealed class LogSinkCollection
{
}

/// <summary>
/// The name has to match the CollectionDefinition above, which is what carries
/// DisableParallelization. Under a different name these tests could run beside others that write to
/// the same static sink.
/// </summary>
[Collection("Log sink")]
public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets an empty folder. The file counts
    /// asserted below depend on that.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("curbside-crash-").FullName;

    public void Dispose()
    {
        // The test has already disposed its log by now; left in place, the static sink would pass
        // later log lines to a closed file.
        Log.Sink = null;
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void AnUnhandledExceptionLeavesAReportWithItsStackAndTheLastLogLines()
    {
        using var log = GameLogFile.Open(dataDir);
        Log.Sink = log.Write;
        // 250 steps exceed the 200 lines a report keeps. Steps 53 to 249 make 197 lines, and the
        // two logged after the loop bring that to 199, so they fit in the window.
        for (var i = 0; i < 250; i++)
        {
            Log.Info("step " + i);
        }

        // This secret and the two paths on the next line are planted late, so that they fall
        // within the kept lines and the scrubbing assertions have something to act on.
        Log.Info("analytics key=abc123secret sent");
        Log.Warning("opened " + Path.Combine(dataDir, "prefs.db") + " and " + typeof(CrashReportTests).Assembly.Location);

        var code = CrashGuard.Run(log, () => TheGameThrows(), showPlayer: null);

        Assert.Equal(CrashGuard.CrashExitCode, code);
        // Single also asserts that exactly one report was written.
        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(dataDir, "crash-*.log")));
        Assert.Contains(BuildVersion.Full, report, StringComparison.Ordinal);
        Assert.Contains("system: ", report, StringComparison.Ordinal);
        Assert.Contains("InvalidOperationException: the bus left without its wheels", report, StringComparison.Ordinal);
        Assert.Contains(nameof(TheGameThrows), report, StringComparison.Ordinal);
        // The line number comes from the debug symbols, so this needs the test assembly's symbols
        // at run time. The file name has to survive although SourceFolder(), asserted below, must
        // not.
        Assert.Contains("CrashReportTests.cs:line", report, StringComparison.Ordinal);

        // The last 200 lines of the log, oldest first: the early steps are gone, the last ones kept.
        Assert.Contains("last 200 log lines:", report, StringComparison.Ordinal);
        Assert.Contains("step 53", report, StringComparison.Ordinal);
        Assert.DoesNotContain("step 52\n", report, StringComparison.Ordinal);
        // IndexOf returns -1 for missing text, which would satisfy this comparison; the Contains
        // on "step 53" above rules that out.
        Assert.True(report.IndexOf("step 53", StringComparison.Ordinal) < report.IndexOf("step 249", StringComparison.Ordinal));

        // Paths inside the data folder stay; nothing outside it, and no secret, leaves the machine.
        Assert.Contains(Path.Combine(dataDir, "prefs.db"), report, StringComparison.Ordinal);
        Assert.DoesNotContain(Path.GetDirectoryName(typeof(CrashReportTests).Assembly.Location)!, report, StringComparison.Ordinal);
        Assert.DoesNotContain(SourceFolder(), report, StringComparison.Ordinal);
        Assert.DoesNotContain("abc123secret", report, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogKeepsTheLastThreeRuns()
    {
        // Each pass opens and disposes a log as one run of the game would. After four runs, number
        // 0 is the newest file, and "run 1" has no file left among the three.
        for (var run = 1; run <= 4; run++)
        {
            using var log = GameLogFile.Open(dataDir);
            log.Write(LogType.Log, "run " + run);
        }

        Assert.Contains("run 4", File.ReadAllText(GameLogFile.RunFile(dataDir, 0)), StringComparison.Ordinal);
        Assert.Contains("run 3", File.ReadAllText(GameLogFile.RunFile(dataDir, 1)), StringComparison.Ordinal);
        Assert.Contains("run 2", File.ReadAllText(GameLogFile.RunFile(dataDir, 2)), StringComparison.Ordinal);
        Assert.Equal(3, Directory.GetFiles(dataDir, "curbside*.log").Length);
    }

    /// <summary>
    /// Inlining would remove this method's frame from the stack trace, and the test looks for its
    /// name in the report.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int TheGameThrows() => throw new InvalidOperationException("the bus left without its wheels");

    /// <summary>
    /// The compiler fills in the path of this source file at the call, giving the same folder that
    /// the symbols would put into a stack trace.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}

public class ReportScrubberTests
{
    /// <summary>
    /// Used only as text for comparison; no test in this class creates the folder.
    /// </summary>
    private static readonly string DataDir = Path.Combine(Path.GetTempPath(), "curbside-data-x");

    /// <summary>
    /// Paths in Unix, Windows, network share and home form shrink to their file name, and values
    /// after a secret-looking key are hidden. The last row guards against overreach: "3/5" and
    /// "1/60" contain slashes but are not paths.
    /// </summary>
    [Theory]
    [InlineData("at Game.Tap() in /home/someone/src/Game/Board.cs:line 12", "at Game.Tap() in Board.cs:line 12")]
    [InlineData(@"could not open C:\Users\someone\AppData\Roaming\other\x.txt", "could not open x.txt")]
    [InlineData(@"share \\server\games\curbside\a.json missing", "share a.json missing")]
    [InlineData("read ~/notes/todo.txt", "read todo.txt")]
    [InlineData("analytics key=abc123 sent", "analytics key=<hidden> sent")]
    [InlineData("{\"apiToken\": \"t0k3n\", \"n\": 1}", "{\"apiToken\": \"<hidden>\", \"n\": 1}")]
    [InlineData("password: hunter22", "password: <hidden>")]
    [InlineData("level 3/5 at 1/60 s, tap 2,3", "level 3/5 at 1/60 s, tap 2,3")]
    public void PathsOutsideTheDataFolderAndSecretsAreTakenOut(string line, string expected) =>
        Assert.Equal(expected, ReportScrubber.Scrub(line, DataDir));

    [Fact]
    public void PathsInsideTheDataFolderStay()
    {
        var inside = Path.Combine(DataDir, "prefs.db");
        Assert.Equal("moved " + inside + " aside", ReportScrubber.Scrub("moved " + inside + " aside", DataDir));
    }

    [Fact]
    public void KnownSecretValuesAreHiddenWherever()
    {
        // Nothing in this line marks the value as secret, so it can only be found through the list
        // passed as the third argument, and both occurrences must go.
        Assert.Equal("sent <hidden> twice: <hidden>", ReportScrubber.Scrub("sent curbside-desktop-analytics twice: curbside-desktop-analytics", DataDir, ["curbside-desktop-analytics"]));
    }
}
