using System.Diagnostics;
using Curbside.Engine;
using Curbside.Tools;
using Spectre.Console;

namespace Curbside.Bench;

/// <summary>Managed bytes allocated on the frame path, measured on this thread after a warm-up.</summary>
internal static class FrameAllocations
{
    /// <summary>Runs <paramref name="warmup"/> frames, then measures <paramref name="frames"/> more and prints the figures.</summary>
    public static long Measure(string scene, int warmup, int frames, Action<int> frame)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        long allocated = 0;
        var gcs = 0;
        var elapsed = TimeSpan.Zero;

        // The measured loop only reports its count (a plain write): the bar is drawn on another thread.
        WorkProgress.Run(scene + " frames", warmup + frames, progress =>
        {
            for (var i = 0; i < warmup; i++)
            {
                frame(i);
                progress.Report(i + 1);
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
            var gcBefore = GC.CollectionCount(0);
            var watch = Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                frame(warmup + i);
                progress.Report(warmup + i + 1);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            watch.Stop();
            elapsed = watch.Elapsed;
            gcs = GC.CollectionCount(0) - gcBefore;
            return 0;
        });

        var table = new Table().AddColumns("figure", "value");
        table.AddRow("scene", scene);
        table.AddRow("behaviours", World.BehaviourCount.ToString(inv));
        table.AddRow("warm-up frames", warmup.ToString(inv));
        table.AddRow("measured frames", frames.ToString(inv));
        table.AddRow("bytes allocated", allocated.ToString(inv));
        table.AddRow("bytes per frame", (frames == 0 ? 0 : (double)allocated / frames).ToString("0.###", inv));
        table.AddRow("gen0 collections", gcs.ToString(inv));
        table.AddRow("microseconds / frame", (frames == 0 ? 0 : elapsed.TotalMicroseconds / frames).ToString("0.0", inv));
        WorkProgress.Print(table);
        return allocated;
    }
}
