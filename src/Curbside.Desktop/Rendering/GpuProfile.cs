using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// With CURBSIDE_GPU_PROFILE=1, the world drawing waits for the GPU at each named step and, at exit, prints
/// one line with the mean milliseconds of every step and the mean of every counted figure, over the frames
/// after the first 50. Waiting changes the timing of the whole frame, so use it to find where time goes,
/// never for the frame time itself. Off, every call returns at once.
/// </summary>
internal static partial class GpuProfile
{
    private const int SkipFrames = 50;
    private static readonly bool On = Environment.GetEnvironmentVariable("CURBSIDE_GPU_PROFILE") == "1";
    private static readonly Dictionary<string, double> Sums = new();
    private static readonly List<string> Order = new();
    private static bool canFinish = true;
    private static long mark;
    private static int frames;

    static GpuProfile()
    {
        if (On)
        {
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Console.WriteLine(Line());
        }
    }

    /// <summary>Starts a frame's steps.</summary>
    public static void Frame()
    {
        if (On)
        {
            frames++;
            Finish();
            mark = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Ends the step <paramref name="name"/> once the GPU has done its work.</summary>
    public static void Mark(string name)
    {
        if (!On)
        {
            return;
        }

        Finish();
        var now = Stopwatch.GetTimestamp();
        Add(name, Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds);
        mark = now;
    }

    /// <summary>Adds a figure of this frame (an area, a count) to its mean.</summary>
    public static void Count(string name, double value)
    {
        if (On)
        {
            Add(name, value);
        }
    }

    private static void Add(string name, double value)
    {
        if (!Sums.ContainsKey(name))
        {
            Sums[name] = 0;
            Order.Add(name);
        }

        if (frames > SkipFrames)
        {
            Sums[name] += value;
        }
    }

    private static string Line()
    {
        var k = 1.0 / Math.Max(1, frames - SkipFrames);
        return "gpu_profile " + string.Join(" ", Order.Select(n => n + "=" + (Sums[n] * k).ToString("0.##", CultureInfo.InvariantCulture)));
    }

    private static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (!canFinish)
        {
            return;
        }

        try
        {
            glFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            canFinish = false;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
