using System.Diagnostics;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>Managed bytes allocated on the frame path, measured on this thread after a warm-up.</summary>
internal static class FrameAllocations
{
    /// <summary>Runs <paramref name="warmup"/> frames, then measures <paramref name="frames"/> more and prints the figures.</summary>
    public static long Measure(string scene, int warmup, int frames, Action<int> frame)
    {
        for (var i = 0; i < warmup; i++)
        {
            frame(i);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var gcBefore = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            frame(warmup + i);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        var gcs = GC.CollectionCount(0) - gcBefore;

        Console.WriteLine("scene:                 " + scene);
        Console.WriteLine("behaviours:            " + World.BehaviourCount);
        Console.WriteLine("warm-up frames:        " + warmup);
        Console.WriteLine("measured frames:       " + frames);
        Console.WriteLine("bytes allocated:       " + allocated);
        Console.WriteLine("bytes per frame:       " + (frames == 0 ? 0 : (double)allocated / frames).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        Console.WriteLine("gen0 collections:      " + gcs);
        Console.WriteLine("microseconds / frame:  " + (frames == 0 ? 0 : watch.Elapsed.TotalMicroseconds / frames).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        return allocated;
    }
}
