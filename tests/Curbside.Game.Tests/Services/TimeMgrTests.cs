/*
 * Pins down how TimeMgr hands out time to its timer groups, its interval entries and its
 * wall-clock estimate. Each test fixes the frame length, subscribes callbacks that collect what
 * they get, steps the host and compares the list. The expected numbers follow from remainders
 * carried from frame to frame, so changing a frame length or a step count means working them out
 * again.
 */
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class TimeMgrTests
{
    private static TimeMgr Clock() => new GameObject("main").AddComponent<TimeMgr>();

    [Theory]
    [InlineData(TimerGroup.Float, 0.02f, new[] { 0, 0, 0, 0 }, new[] { 20f, 20f, 20f, 20f })]
    [InlineData(TimerGroup.Index, 0.02f, new[] { 16, 16, 16, 32 }, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(TimerGroup.Index, 0.01f, new[] { 0, 16, 0, 16 }, new[] { 0f, 0f, 0f, 0f })]
    public void Every_frame_groups_deliver_their_steps(TimerGroup group, float frame, int[] values, float[] times)
    {
        // Index delivers whole 16 ms steps and carries the rest. With 20 ms frames the remainders
        // are 4, 8 and 12, so the fourth frame reaches 32 and delivers two steps. With 10 ms
        // frames every second frame reaches 16.
        var host = Svc.Begin();
        host.FrameTime = frame;
        var got = new List<(int, float)>();
        Clock().Subscribe(group, (v, t) => got.Add((v, t)));

        host.Step(values.Length);

        Assert.Equal(values.Zip(times, (v, t) => (v, t)), got.Select(g => (g.Item1, MathF.Round(g.Item2, 3))));
    }

    [Fact]
    public void Chained_subscribers_get_the_heads_values()
    {
        var host = Svc.Begin();
        host.FrameTime = 0.02f;
        var mgr = Clock();
        var first = new List<int>();
        var second = new List<int>();
        mgr.Subscribe(TimerGroup.Index, (v, _) => first.Add(v));
        host.Step();
        // Joins one frame late and still gets 32 on its third frame. A remainder of its own would
        // have started at zero and given 16, 16, 16.
        mgr.Subscribe(TimerGroup.Index, (v, _) => second.Add(v));
        host.Step(3);

        Assert.Equal([16, 16, 16, 32], first);
        Assert.Equal([16, 16, 32], second);
    }

    [Fact]
    public void After_a_stall_share_subscribers_catch_up_in_80_ms_steps_and_lose_no_time()
    {
        var host = Svc.Begin();
        // Raises the cap on frame time so that the one-second stall arrives whole.
        GameTime.MaximumDeltaTime = 2;
        var mgr = Clock();
        var got = new List<float>();
        mgr.Subscribe(TimerGroup.Share, (_, t) => got.Add(t));
        host.Step(3);
        got.Clear();

        host.StepLong(1f);
        host.Step(30);

        // The stall leaves 1000 ms. Each frame hands out 80 and later ones add about 16.7, so
        // after 15 steps about 33 are left. The next frame delivers about 50, the one value
        // skipped below, and then normal frames follow.
        var catchUp = got.TakeWhile(t => t == 80f).Count();
        Assert.Equal(15, catchUp);
        Assert.All(got.Skip(catchUp + 1), t => Assert.InRange(t, 16f, 17.5f));
        Assert.Equal(1000 + 30 * 1000 / 60f, got.Sum(), 1);
    }

    [Fact]
    public void An_interval_entry_fires_up_to_its_limit_and_is_unlinked_at_its_next_due_time()
    {
        var host = Svc.Begin();
        host.FrameTime = 0.1f;
        var mgr = Clock();
        var fired = new List<float>();
        TimeMgr.SubscribeInterval((_, t) => fired.Add(t), 1000, 3);
        // One subscription counts as 2, and the count is still 1 after it is unlinked, so the
        // group holds one entry besides it.
        Assert.Equal(2, mgr.CountEntries(TimerGroup.InterTimer));

        host.Step(35);
        Assert.Equal([1000f, 2000f, 3000f], fired.Select(f => MathF.Round(f)));
        Assert.Equal(2, mgr.CountEntries(TimerGroup.InterTimer));

        // Takes the run from 3500 to 4100 ms, past the due time at 4000, where the spent entry is
        // unlinked without firing.
        host.Step(6);
        Assert.Equal(3, fired.Count);
        Assert.Equal(1, mgr.CountEntries(TimerGroup.InterTimer));
    }

    [Fact]
    public void A_late_frame_keeps_the_interval_schedule_and_a_stopped_entry_never_fires()
    {
        var host = Svc.Begin();
        host.FrameTime = 0.3f;
        var mgr = Clock();
        var fired = new List<float>();
        TimeMgr.SubscribeInterval((_, t) => fired.Add(MathF.Round(t)), 1000, -1);
        // Writes -1 to the same list, so the comparison below also fails if the stopped entry ever
        // fires.
        var stopped = TimeMgr.SubscribeInterval((_, _) => fired.Add(-1), 500, -1)!;
        stopped.Stop();

        host.Step(10);

        // Due at 1000, 2000, 3000: fired at the first frame past each, never drifting to 1200, 2400 ...
        Assert.Equal([1200f, 2100f, 3000f], fired);
    }

    [Fact]
    public void The_wall_clock_estimate_follows_game_time_and_the_time_scale_is_applied()
    {
        var host = Svc.Begin();
        var mgr = Clock();
        var start = mgr.msTimestamp;
        mgr.TimeSp = 0.5f;
        host.FrameTime = 0.1f;
        host.Step(11);

        Assert.Equal(0.5f, GameTime.TimeScale);
        // The new scale applies from the second frame: the first adds the full 100 ms and the next
        // ten add 50 each, 600 in all.
        Assert.Equal(start + 0.1 * 1000 + 10 * 50, mgr.msTimestamp, 3);
        Assert.Equal((int)(mgr.msTimestamp / 1000), mgr.unixSeconds);
    }
}
