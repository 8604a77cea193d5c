using System.Diagnostics;

namespace Curbside.Engine;

/// <summary>
/// Named durations the game reports for the frame statistics (<c>--stats</c>) and the benchmarks. The engine
/// owns the clock, so game code marks a start and an end here instead of reading a timer itself.
/// </summary>
public static class Timings
{
    /// <summary>Milliseconds of the last level build, 0 until one ran.</summary>
    public static double StartLevelMs { get; set; }

    /// <summary>Milliseconds the JIT compiler spent on this thread during the last level build.</summary>
    public static double StartLevelJitMs { get; set; }

    /// <summary>A start mark for <see cref="JitMillisecondsSince"/>: compile time on this thread so far.</summary>
    public static TimeSpan JitMark() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true);

    public static double JitMillisecondsSince(TimeSpan mark) => (JitMark() - mark).TotalMilliseconds;

    /// <summary>Whether <see cref="Section"/> adds up the times it is given (the benchmarks switch it on).</summary>
    public static bool SectionsOn { get; set; }

    /// <summary>Milliseconds by section name, summed while <see cref="SectionsOn"/> is set.</summary>
    public static Dictionary<string, double> Sections { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds the time since <paramref name="mark"/> to a named section and returns a new mark.</summary>
    public static long Section(string name, long mark)
    {
        if (!SectionsOn)
        {
            return mark;
        }

        var now = Stopwatch.GetTimestamp();
        Sections[name] = Sections.GetValueOrDefault(name) + Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        return now;
    }

    /// <summary>A start mark for <see cref="MillisecondsSince"/>.</summary>
    public static long Mark() => Stopwatch.GetTimestamp();

    public static double MillisecondsSince(long mark) => Stopwatch.GetElapsedTime(mark).TotalMilliseconds;

    internal static void Reset()
    {
        StartLevelMs = 0;
        StartLevelJitMs = 0;
    }
}
