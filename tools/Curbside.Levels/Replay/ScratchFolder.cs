using System.Globalization;
using System.Runtime.InteropServices;

namespace Curbside.Levels.Replay;

/// <summary>
/// A folder of the temp directory that the tool owns while it runs: named
/// "curbside-replay-PID-GUID", removed when disposed and when the process is stopped by a signal
/// (Ctrl+C, a timeout's SIGTERM, a closed terminal). A process killed outright cannot clean up, so
/// every new folder first sweeps the ones left by processes that no longer run.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    public const string Prefix = "curbside-replay-";

    private static readonly object Gate = new();
    private static readonly HashSet<string> Live = new(StringComparer.Ordinal);
    private static List<PosixSignalRegistration>? signals;

    private ScratchFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>Makes a new folder under the temp directory (after sweeping stale ones).</summary>
    public static ScratchFolder Create() => Create(System.IO.Path.GetTempPath());

    public static ScratchFolder Create(string parent)
    {
        SweepStale(parent);
        string path = System.IO.Path.Combine(parent, Prefix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N"));
        lock (Gate)
        {
            HookSignals();
            Live.Add(path);
        }

        Directory.CreateDirectory(path);
        return new ScratchFolder(path);
    }

    /// <summary>Removes the folders of this prefix whose process is gone; returns how many went.</summary>
    public static int SweepStale(string parent)
    {
        if (!Directory.Exists(parent))
        {
            return 0;
        }

        int removed = 0;
        foreach (string dir in Directory.EnumerateDirectories(parent, Prefix + "*"))
        {
            if (OwnerPid(System.IO.Path.GetFileName(dir)) is { } pid && !IsRunning(pid) && Delete(dir))
            {
                removed++;
            }
        }

        return removed;
    }

    public void Dispose()
    {
        lock (Gate)
        {
            Live.Remove(Path);
        }

        Delete(Path);
    }

    /// <summary>The process id in a folder name of this prefix, or null for a name that is not ours.</summary>
    public static int? OwnerPid(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        string rest = name[Prefix.Length..];
        int dash = rest.IndexOf('-', StringComparison.Ordinal);
        string digits = dash < 0 ? rest : rest[..dash];
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    // Links inside go with the folder; what they point at stays (Directory.Delete does not follow them).
    private static bool Delete(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, true);
            }

            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void HookSignals()
    {
        if (signals != null)
        {
            return;
        }

        signals = [];
        foreach (PosixSignal s in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                // The handler leaves the signal's own effect in place: the process still stops.
                signals.Add(PosixSignalRegistration.Create(s, _ => RemoveAll()));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();
    }

    private static void RemoveAll()
    {
        string[] paths;
        lock (Gate)
        {
            paths = Live.ToArray();
            Live.Clear();
        }

        foreach (string p in paths)
        {
            Delete(p);
        }
    }
}
