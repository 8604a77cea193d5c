/*
 * Measures allocation in three independent passes, each of which begins its own headless host.
 * BusOnly posts to a bare dispatcher with a single module, and ServicesPosts posts to the started
 * services; both go through PerPost, which warms up, counts and divides. ServicesTick posts
 * nothing while measuring and instead compares frames with and without services through
 * FrameAllocations. Run calls them in that order and repeats the three results together at the
 * end, below the tables.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Bench;

/// <summary>
/// Managed bytes allocated per message posted on the services bus, once the pools are warm, and per
/// frame of the services' own tick (time manager, module host, ads facade, leaderboard caches).
/// </summary>
internal static class MessagesBench
{
    public static readonly Verb Verb = new(
        "messages",
        "messages [--warmup N] [--posts N] [--frames N]",
        "managed bytes per posted bus message and per frame of the services tick",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--warmup"] = "Messages posted before measuring (default 20000).",
            ["--posts"] = "Messages measured (default 200000).",
            ["--frames"] = "Frames of the services tick measured (default 6000).",
        },
    };

    private static int Run(string[] args)
    {
        var warmup = Options.Int(args, "--warmup", 20000);
        var posts = Options.Int(args, "--posts", 200000);
        var frames = Options.Int(args, "--frames", 6000);

        var bus = BusOnly(warmup, posts);
        var services = ServicesPosts(warmup, posts);
        // A tenth of the message warm-up serves as frames, 2000 by default and never under 600.
        var tick = ServicesTick(Math.Max(600, warmup / 10), frames);
        Console.WriteLine();
        Console.WriteLine("bytes per posted message (bus):      " + F(bus));
        Console.WriteLine("bytes per posted message (services): " + F(services));
        Console.WriteLine("bytes per frame of the services tick: " + F(tick));
        return 0;
    }

    private static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Warm-up and measurement repeat the same pattern of posts and frames, so whatever is made on
    /// first use is paid for before the count begins.
    /// </summary>
    private static double PerPost(string name, int warmup, int posts, Action<int> post, Action frame)
    {
        for (var i = 0; i < warmup; i++)
        {
            post(i);
            if (i % 50 == 49)
            {
                frame();
            }
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < posts; i++)
        {
            post(i);
            // Frames follow posts 49, 99 and so on. Their allocations are part of the result:
            // 200000 posts carry 4000 frames, spread over the per-post figure.
            if (i % 50 == 49)
            {
                frame();
            }
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Zero posts gives 0 rather than a division by zero.
        var per = posts == 0 ? 0 : (double)bytes / posts;
        Console.WriteLine(name + ": " + posts + " posts, " + bytes + " bytes, " + F(per) + " bytes per post");
        return per;
    }

    /// <summary>The bus with one module answering every payload shape the game uses; a frame every 50 posts.</summary>
    private static double BusOnly(int warmup, int posts)
    {
        HeadlessHost.Begin();
        var dispatcher = new MsgDispatcher();
        var module = new MsgModule();
        module.AddHandler(MsgID.CompareScore, static _ => MsgRstInt.Ok());
        module.AddHandler(MsgID.TallyLog, static _ => null);
        // The cast ties this handler to the payload that ShowVideo posts; a message of another
        // type under this id would throw.
        module.AddHandler(MsgID.ShowVideo, static m => MsgRstInt.Create(((MsgCallBackBool)m)._Cb == null ? 0 : 1));
        module.AddHandler(MsgID.ReportScore, static m => MsgRstLong.Create(((MsgStringLong)m).value));
        // Created once outside the loop, so the delegate itself is not charged to the posts.
        Action<bool> callback = static _ => { };
        var sum = 0L;
        var per = PerPost(
            "bus",
            warmup,
            posts,
            i =>
            {
                // The low two bits cycle evenly through the four messages, so the result is an
                // average over them. Adding up the answers reads each reply, and the sum is kept
                // alive after the run.
                sum += (i & 3) switch
                {
                    0 => MsgSend.Send(MsgID.CompareScore, i)!.AsInt(),
                    1 => MsgSend.TallyLog("Level2", "003_Guide_Index:") == null ? 1 : 0,
                    2 => MsgSend.ShowVideo(callback)!.AsInt(),
                    _ => MsgSend.Send(MsgID.ReportScore, "board", (long)i)!.AsLong(),
                };
            },
            () => dispatcher.Tick(16));
        GC.KeepAlive(sum);
        return per;
    }

    /// <summary>
    /// Shared by the two service passes. The settings are changed and put in use before ServiceBoot
    /// attaches anything, so the services start with them.
    /// </summary>
    private static HeadlessHost BootServices()
    {
        var host = HeadlessHost.Begin();
        Settings.UserFile = string.Empty;
        var s = Settings.Load();
        s.Analytics.Enabled = false;
        s.LogServer = string.Empty;
        s.StorePage = string.Empty;
        s.StandIns.AdNetwork.LoadDelaySeconds = 0.5f;
        s.StandIns.Mediation.LoadDelaySeconds = 0.5f;
        Settings.Use(s);
        // The process id in the folder name keeps benches running at the same time out of each
        // other's data.
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "curbside-bench-" + Environment.ProcessId);
        var main = new GameObject("main");
        ServiceBoot.AttachTo(main);
        main.AddComponent<BillingData>().SKUS = BillingData.CreateSkus();
        // Ten times the half-second load delays set above, leaving the ads time to load before any
        // measurement.
        host.StepSeconds(5);
        return host;
    }

    /// <summary>The started services: the ad questions and the banner mask the game posts.</summary>
    private static double ServicesPosts(int warmup, int posts)
    {
        var host = BootServices();
        MsgSend.Send(MsgID.AdsPos, 4);
        var sum = 0L;
        var per = PerPost(
            "services",
            warmup,
            posts,
            i =>
            {
                // Three questions in rotation: post 0 asks for the ad position, 1 for a video, 2
                // for the continue time, and 3 starts again.
                sum += (i % 3) switch
                {
                    0 => MsgSend.Send(MsgID.AdsPos, 4)!.AsInt(),
                    1 => MsgSend.HasVideo() ? 1 : 0,
                    _ => MsgSend.Send(MsgID.ShowTimeContinue)!.AsInt(),
                };
            },
            () => host.Step());
        GC.KeepAlive(sum);
        return per;
    }

    /// <summary>Frames of the started services with a banner up, less the same frames of an empty world.</summary>
    private static double ServicesTick(int warmup, int frames)
    {
        // The empty world is measured first, before services exist, with the same warm-up and
        // frame count, so that the two totals can be subtracted.
        var host = HeadlessHost.Begin();
        var empty = FrameAllocations.Measure("empty world", warmup, frames, _ => host.Step());

        host = BootServices();
        MsgSend.Send(MsgID.AdsPos, 4);
        var withServices = FrameAllocations.Measure("services", warmup, frames, _ => host.Step());
        // Gives only the services' share: 1200 bytes against 0 over 6000 frames is 0.2 per frame.
        // It turns negative if the empty world allocated more.
        return frames == 0 ? 0 : (double)(withServices - empty) / frames;
    }
}
