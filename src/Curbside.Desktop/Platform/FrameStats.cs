using System.Diagnostics;
using System.Globalization;
using System.Text;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Desktop.Platform;

/// <summary>
/// The figures of a <c>--stats</c> run: the time of every frame, the managed bytes allocated after the
/// first quarter, and the draw calls and triangles of the last frame. Printed as one line at exit.
/// </summary>
internal sealed class FrameStats
{
    private readonly List<double> frameMs = new(4096);
    private readonly int? plannedFrames;
    private long lastMark;
    private long allocatedAtWarm = -1;
    private int warmFrame;

    public FrameStats(int? plannedFrames) => this.plannedFrames = plannedFrames;

    private readonly double[] partMs = new double[4];
    private readonly long[] partBytes = new long[4];
    private long partMark;
    private long partAllocMark;
    private int partFrames;

    public void Start()
    {
        lastMark = partMark = Stopwatch.GetTimestamp();
        partAllocMark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends one part of the frame (0 update, 1 world, 2 UI, 3 present), summed after the first quarter.</summary>
    public void EndPart(int part)
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (frameMs.Count >= (plannedFrames is { } n ? Math.Max(1, n / 4) : 60))
        {
            partMs[part] += Stopwatch.GetElapsedTime(partMark, now).TotalMilliseconds;
            partBytes[part] += allocated - partAllocMark;
            partFrames += part == 3 ? 1 : 0;
        }

        partMark = now;
        partAllocMark = allocated;
    }

    /// <summary>A second line: the mean time and managed bytes of each part of a frame, for finding where they go.</summary>
    public string PartsLine()
    {
        var k = 1.0 / Math.Max(1, partFrames);
        return string.Create(CultureInfo.InvariantCulture, $"stats_parts update_ms={partMs[0] * k:0.###} world_ms={partMs[1] * k:0.###} ui_ms={partMs[2] * k:0.###} present_ms={partMs[3] * k:0.###} update_bytes={partBytes[0] * k:0.#} world_bytes={partBytes[1] * k:0.#} ui_bytes={partBytes[2] * k:0.#} present_bytes={partBytes[3] * k:0.#}");
    }

    /// <summary>Call once at the end of every frame.</summary>
    public void EndFrame()
    {
        var now = Stopwatch.GetTimestamp();
        frameMs.Add(Stopwatch.GetElapsedTime(lastMark, now).TotalMilliseconds);
        lastMark = now;
        var warmAt = plannedFrames is { } n ? Math.Max(1, n / 4) : 60;
        if (frameMs.Count == warmAt)
        {
            allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            warmFrame = frameMs.Count;
        }
    }

    public string Line()
    {
        // Bytes first: the sort below allocates and is no part of a frame.
        var alloc = allocatedAtWarm < 0 || frameMs.Count <= warmFrame
            ? 0
            : (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm) / (double)(frameMs.Count - warmFrame);
        var skip = frameMs.Count / 4;
        var kept = frameMs.Skip(skip).OrderBy(static v => v).ToArray();
        var median = Percentile(kept, 0.5);
        var p95 = Percentile(kept, 0.95);
        var views = new StringBuilder();
        foreach (var canvas in ViewManager.viewCanvases)
        {
            if (canvas.IsDestroyed)
            {
                continue;
            }

            if (views.Length > 0)
            {
                views.Append(',');
            }

            views.Append(ViewName(canvas.GameObject.Name));
        }

        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"stats frames={frameMs.Count} frame_ms_median={median:0.###} frame_ms_p95={p95:0.###} draw_calls={RenderCounters.DrawCalls} triangles={RenderCounters.Triangles} alloc_bytes_per_frame={alloc:0.#} start_level_ms={Timings.StartLevelMs:0.###} views={views}");
    }

    private static string ViewName(string name)
    {
        const string clone = "(Clone)";
        return name.EndsWith(clone, StringComparison.Ordinal) ? name[..^clone.Length] : name;
    }

    private static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0)
        {
            return 0;
        }

        var i = (int)Math.Clamp(Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }
}
