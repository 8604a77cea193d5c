/*
 * Runs as one straight sequence inside Run, whose order decides what each figure means. It sets up
 * the headless game and player, optionally plays home frames while the warm-up works, then loads
 * the level scene once for the cold figures. The same GameLogic is then restarted in a tight loop
 * for the warm figures, and again with pauses. Timings is shared static state that builds write
 * to, so its values are read or copied before a later build replaces or adds to them. Printing
 * comes last, with Median reducing the samples and Census counting what the final level holds.
 */
using System.Diagnostics;
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Bench;

/// <summary>
/// What building a level costs on the headless host: the first build after start-up (cold), a retry's
/// build (warm: time and managed bytes), and the frame after a retry that takes the old level down
/// (destroy or recycle). Medians over the rebuilds.
/// </summary>
internal static class BuildBench
{
    /// <summary>
    /// BenchCommandLine.Build parses this usage text: the brackets make each option optional, and
    /// the single capital N makes it a whole number from 0 up.
    /// </summary>
    public static readonly Verb Verb = new(
        "build",
        "build [--index N] [--builds N] [--home-ms N]",
        "StartLevel cold and warm, bytes of a warm build, and the frame that takes the old level down",
        Run);

    private static int Run(string[] args)
    {
        var index = Options.Int(args, "--index", 193);
        // At least one retry is kept, so --builds 0 runs as 1 and the later division by builds
        // stays defined.
        var builds = Math.Max(1, Options.Int(args, "--builds", 20));
        HeadlessHost.Begin();
        Timings.SectionsOn = true;
        GameEntry.Install();
        PlayerInfoCtrl.SetHeart(5);
        PlayerInfoCtrl.SetCurLevel(index);
        // The frames before the level: a player sees the home screen for a while before tapping a level,
        // and the game compiles the build's code meanwhile. With --home-ms 0 the level is the first thing built.
        var homeMs = Options.Int(args, "--home-ms", 0);
        if (homeMs > 0)
        {
            BuildWarmUp.StartAfterFirstFrame();
            var home = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(home).TotalMilliseconds < homeMs)
            {
                // Game time moves by a sixtieth of a second while the thread sleeps about as long,
                // which leaves the background worker real time to compile.
                World.Step(1f / 60f);
                Thread.Sleep(16);
            }
        }

        // Two empty methods compiled on their first call mark where the first build starts and ends in the
        // runtime's list of compiled methods (DOTNET_JitStdOutFile with DOTNET_JitDisasmSummary=1).
        ColdBuildBegins();
        // Both readings are taken before the scene loads, because the worker may go on during it;
        // a negative WorkerMs is reported as still at work.
        var workerBefore = BuildWarmUp.WorkerMs;
        var preparedBefore = BuildWarmUp.MethodsPrepared;
        var load = Stopwatch.GetTimestamp();
        // JitInfo counts for the whole process by default, so the differences taken after the load
        // also include methods other threads compiled meanwhile.
        var jit = System.Runtime.JitInfo.GetCompilationTime();
        var jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
        SceneManager.LoadSceneNow("Game");
        var sceneMs = Stopwatch.GetElapsedTime(load).TotalMilliseconds;
        var sceneJitMs = (System.Runtime.JitInfo.GetCompilationTime() - jit).TotalMilliseconds;
        var sceneJitted = System.Runtime.JitInfo.GetCompiledMethodCount() - jitted;
        var logic = GameLogic.Instance ?? throw new InvalidOperationException("the level scene has no controller");
        for (var i = 0; i < 10; i++)
        {
            World.Step(1f / 60f);
        }

        ColdBuildEnds();
        // The cold figures are saved here since each RestartLevel below sets StartLevelMs anew,
        // and the sections are copied because the loop clears that dictionary.
        var cold = Timings.StartLevelMs;
        var coldSections = new Dictionary<string, double>(Timings.Sections);
        var coldJit = Timings.StartLevelJitMs;
        var warm = new List<double>();
        var bytes = new List<double>();
        var down = new List<double>();
        var plain = new List<double>();
        var destroy = new List<double>();
        var collections = 0;
        for (var i = 0; i < builds + 2; i++)
        {
            // Clearing at the third pass drops the sections of the cold build and of the two
            // unmeasured retries, so the totals cover exactly the retries counted in builds.
            if (i == 2)
            {
                Timings.Sections.Clear();
            }

            // Only this thread's allocations are counted, so background work does not add to a
            // retry's bytes.
            var before = GC.GetAllocatedBytesForCurrentThread();
            logic.RestartLevel();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            var gcs = GC.CollectionCount(0);
            var mark = Stopwatch.GetTimestamp();
            // Taking the old objects down ahead of the step lets it be timed alone. The mark is
            // not reset before the step, so first holds the flush plus the whole frame, while
            // second times the following frame by itself.
            World.FlushDestroy();
            var flush = Stopwatch.GetElapsedTime(mark).TotalMilliseconds;
            World.Step(1f / 60f);
            var first = Stopwatch.GetElapsedTime(mark).TotalMilliseconds;
            collections += GC.CollectionCount(0) - gcs;
            mark = Stopwatch.GetTimestamp();
            World.Step(1f / 60f);
            var second = Stopwatch.GetElapsedTime(mark).TotalMilliseconds;
            if (i >= 2)
            {
                // The first two retries still make what a level makes once (pools, meshes, sounds).
                warm.Add(Timings.StartLevelMs);
                bytes.Add(used);
                down.Add(first);
                destroy.Add(flush);
                plain.Add(second);
            }
        }

        // Copied before the paused retries, which would otherwise add their time to totals that
        // are divided by builds alone.
        var warmSections = new Dictionary<string, double>(Timings.Sections);

        // A player retries after seconds of play, by which time the runtime has recompiled the build's hot
        // methods in the background; back to back, the retries above mostly run their first, quick code.
        var paused = new List<double>();
        for (var i = 0; i < Math.Min(builds, 5); i++)
        {
            Thread.Sleep(300);
            logic.RestartLevel();
            paused.Add(Timings.StartLevelMs);
            World.Step(1f / 60f);
        }

        var c = CultureInfo.InvariantCulture;


        Console.WriteLine(string.Create(c, $"level index {index}, {builds} retries, {homeMs} ms of frames before the level scene"));
        Console.WriteLine(string.Create(c, $"StartLevel cold ms:          {cold:0.00} (of which JIT {coldJit:0.00}; level scene loaded in {sceneMs:0.00} ms)"));
        Console.WriteLine(string.Create(c, $"scene load JIT ms:           {sceneJitMs:0.00} ({sceneJitted} methods compiled while the level scene loaded and built its first level)"));
        Console.WriteLine(string.Create(c, $"warm-up worker:              {(workerBefore >= 0 ? $"done in {workerBefore:0} ms before the level scene" : $"still at work when the level scene loaded ({preparedBefore} methods compiled by then)")}; {BuildWarmUp.MethodsPrepared} methods, {BuildWarmUp.WorkerMs:0} ms in all"));
        Console.WriteLine(string.Create(c, $"sounds:                      {Game.Content.Audio.SoundBank.TakenAhead} taken as the warm-up made them, {Game.Content.Audio.SoundBank.MadeOnAsking} made when asked for (by the level's opening)"));
        Console.WriteLine(string.Create(c, $"StartLevel warm ms:          {Median(warm):0.00}"));
        Console.WriteLine(string.Create(c, $"StartLevel warm ms, paused:  {Median(paused):0.00} (each retry 300 ms after the last, as in play)"));
        Console.WriteLine(string.Create(c, $"StartLevel warm KB:          {Median(bytes) / 1024:0.0} (RestartLevel, managed)"));
        Console.WriteLine(string.Create(c, $"destroy/recycle frame ms:    {Median(down):0.00} (the frame after a retry, old level taken down)"));
        Console.WriteLine(string.Create(c, $"destroy ms:                  {Median(destroy):0.00} (the old level's objects taken down alone; {collections} collections in {builds + 2} such frames)"));
        Console.WriteLine(string.Create(c, $"plain frame ms:              {Median(plain):0.00} (the frame after that)"));
        Census("passengers", logic.passengerExList.Select(static p => p.GameObject));
        Census("buses", logic.BusExList.Select(static p => p.GameObject));
        Census("cells", logic.cellObjects);
        Census("frame", logic.borderObjects);
        Census("seats", logic.WaitPosLine.Select(static p => p.GameObject));
        // The union keeps sections seen in only one of the two phases; the missing side prints as
        // 0.
        foreach (var name in coldSections.Keys.Union(warmSections.Keys).OrderByDescending(n => warmSections.GetValueOrDefault(n)))
        {
            var ms = coldSections.GetValueOrDefault(name);
            // Warm sections are sums over the retries: 30 ms gathered over 20 retries prints as
            // 1.50.
            var warmMs = warmSections.GetValueOrDefault(name) / builds;
            Console.WriteLine(string.Create(c, $"  section {name,-22} cold {ms,8:0.00} ms, warm {warmMs,6:0.00} ms a retry"));
        }

        var pool = logic.Pool;
        Console.WriteLine(string.Create(c, $"level pieces pooled:         {pool.InUse} in use, {pool.FreeCount} free, {pool.Made} made in all"));
        return 0;
    }

    /// <summary>
    /// Without NoInlining the empty body could be folded into Run, and the method would then never
    /// appear in the list of compiled methods.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void ColdBuildBegins()
    {
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void ColdBuildEnds()
    {
    }

    /// <summary>
    /// Passing true counts inactive children too, so hidden parts of a piece are included.
    /// </summary>
    private static void Census(string what, IEnumerable<GameObject> gos)
    {
        int n = 0, objs = 0, comps = 0, behs = 0;
        foreach (var go in gos)
        {
            n++;
            objs += go.GetComponentsInChildren<Transform>(true).Count;
            comps += go.GetComponentsInChildren<Component>(true).Count;
            behs += go.GetComponentsInChildren<Behaviour>(true).Count;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level holds {what,-10} {n} pieces, {objs} objects, {comps} components, {behs} behaviours"));
    }

    /// <summary>
    /// Takes the lower middle value without averaging: 20 samples give index 9, the tenth smallest.
    /// An empty list gives NaN instead of an index error.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(static v => v).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[(sorted.Count - 1) / 2];
    }
}
