using System.Globalization;
using System.Text;
using Curbside.Engine;

namespace Curbside.Desktop.Platform;

/// <summary>
/// The game's log in the data folder: curbside.log for this run, curbside.1.log and curbside.2.log for
/// the two before it. The last lines stay in memory too, for the crash report.
/// </summary>
internal sealed class GameLogFile : IDisposable
{
    public const string FileName = "curbside.log";
    public const int KeptRuns = 3;
    public const int RecentCapacity = 200;

    private readonly Queue<string> recent = new(RecentCapacity);
    private readonly Lock gate = new();
    private StreamWriter? writer;

    private GameLogFile(string dataDir) => DataDir = dataDir;

    public string DataDir { get; }

    /// <summary>Rotates the older runs' logs and starts this run's. A log that cannot be written only costs the file.</summary>
    public static GameLogFile Open(string dataDir)
    {
        var log = new GameLogFile(dataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
            Rotate(dataDir);
            var stream = new FileStream(Path.Combine(dataDir, FileName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            log.writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("the log file could not be opened: " + e.Message);
        }

        return log;
    }

    public static string RunFile(string dataDir, int runsAgo) =>
        Path.Combine(dataDir, runsAgo == 0 ? FileName : "curbside." + runsAgo.ToString(CultureInfo.InvariantCulture) + ".log");

    /// <summary>The last lines written, oldest first.</summary>
    public IReadOnlyList<string> Recent()
    {
        lock (gate)
        {
            return recent.ToArray();
        }
    }

    public void Write(LogType type, string message)
    {
        var line = Clock.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " [" + type + "] " + message;
        lock (gate)
        {
            if (recent.Count == RecentCapacity)
            {
                recent.Dequeue();
            }

            recent.Enqueue(line);
            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk loses log lines, not the game.
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private static void Rotate(string dataDir)
    {
        File.Delete(RunFile(dataDir, KeptRuns - 1));
        for (var i = KeptRuns - 2; i >= 0; i--)
        {
            var from = RunFile(dataDir, i);
            if (File.Exists(from))
            {
                File.Move(from, RunFile(dataDir, i + 1), overwrite: true);
            }
        }
    }
}
