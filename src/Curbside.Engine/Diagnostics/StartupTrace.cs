using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Curbside.Engine;

/// <summary>
/// A timeline of the start-up, for finding where the time before the first frame goes. Off unless the
/// environment variable CURBSIDE_STARTUP_TRACE is set (to anything but 0); then every mark keeps the time
/// since the process started, its thread, the JIT's work so far and the assemblies loaded since the last
/// mark, and <see cref="Print"/> writes the table to the standard error at exit.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "CURBSIDE_STARTUP_TRACE";

    private static readonly Lock Gate = new();
    private static readonly List<string> Lines = [];
    private static readonly List<string> Loaded = [];
    private static long origin;
    private static double startedAt;

    /// <summary>True when the trace is on; read once.</summary>
    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } v && v != "0";

    /// <summary>Records a step of the start-up by name; costs nothing when the trace is off.</summary>
    public static void Mark(string step)
    {
        if (Enabled)
        {
            Add(step);
        }
    }

    /// <summary>Writes the timeline to the standard error (when the trace is on).</summary>
    public static void Print()
    {
        if (!Enabled)
        {
            return;
        }

        Add("exit");
        var text = new StringBuilder();
        text.AppendLine("start-up trace: ms since the process started | thread | JIT methods, JIT ms | GCs | step [assemblies loaded since the mark before]");
        lock (Gate)
        {
            foreach (var line in Lines)
            {
                text.AppendLine(line);
            }
        }

        Console.Error.Write(text.ToString());
    }

    private static void Add(string step)
    {
        lock (Gate)
        {
            if (origin == 0)
            {
                Begin();
            }

            var ms = startedAt + Stopwatch.GetElapsedTime(origin).TotalMilliseconds;
            var loads = Loaded.Count == 0 ? "" : " [" + string.Join(", ", Loaded) + "]";
            Loaded.Clear();
            Lines.Add(string.Format(
                CultureInfo.InvariantCulture,
                "{0,8:0.0} | {1,2} | {2,5} {3,6:0.0} | {4,2} | {5}{6}",
                ms,
                Environment.CurrentManagedThreadId,
                JitInfo.GetCompiledMethodCount(),
                JitInfo.GetCompilationTime().TotalMilliseconds,
                GC.CollectionCount(0),
                step,
                loads));
        }
    }

    // The first mark places the timeline against the process's start; assembly loads are watched from then on.
    private static void Begin()
    {
        origin = Stopwatch.GetTimestamp();
        using (var self = Process.GetCurrentProcess())
        {
            startedAt = (DateTime.Now - self.StartTime).TotalMilliseconds;
        }

        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            Loaded.Add(a.GetName().Name ?? "?");
        }

        Lines.Add(string.Format(CultureInfo.InvariantCulture, "{0,8:0.0} | process start (assemblies already loaded at the first mark follow it)", 0.0));
        AppDomain.CurrentDomain.AssemblyLoad += static (_, e) =>
        {
            lock (Gate)
            {
                Loaded.Add(e.LoadedAssembly.GetName().Name ?? "?");
            }
        };
    }
}
