/*
 * Exercises the period of unlimited hearts: granting, counting down, extending, ending and
 * resuming from its stored record. Grants write a "start-seconds" record and start a count that
 * runs with stepped frames, while time listeners get the formatted text and state listeners hear
 * of start and end. Tests that step the host move the running count; tests that move Clock alone
 * change only what the record works out to. Texts come from the English table in temporary
 * resources, which must exist before the host begins.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Config;

namespace Curbside.Game.Tests.Profile;

public sealed class InfinityTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the resources are ready when the
    /// constructor begins the host from them.
    /// </summary>
    private readonly TempResources res = new TempResources().WithEnglish();
    private readonly HeadlessHost host;

    public InfinityTests()
    {
        host = res.Begin();
        new GameObject("PlayerInfo").AddComponent<PlayerInfoCtrl>();
    }

    public void Dispose() => res.Dispose();

    private static long Now => TimeUtil.GetNowSeconds();

    [Fact]
    public void A_day_long_grant_shows_hours_and_minutes_after_the_first_tick_then_updates_once_a_minute()
    {
        var texts = new List<string>();
        PlayerInfoCtrl.AddInfinityTimeListener(texts.Add, false);

        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity24h);
        Assert.Equal(["1d 0h"], texts);

        host.FrameTime = 0.5f;
        // One second takes 86400 to 86399, which drops out of the day format and reads 23h 59m.
        host.StepSeconds(1f);
        Assert.Equal(["1d 0h", "23h 59m"], texts);

        host.StepSeconds(59f);
        Assert.Equal(2, texts.Count);
        // This is 61 s after the grant: 86339 s are left, or 23h 58m 59s, shown without the
        // seconds.
        host.StepSeconds(1f);
        Assert.Equal("23h 58m", texts[^1]);
    }

    [Fact]
    public void Under_an_hour_the_text_counts_seconds()
    {
        var texts = new List<string>();
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity15m);
        // The true argument sends the current text immediately, which is why the list opens with
        // 15m 0s before a frame has run.
        PlayerInfoCtrl.AddInfinityTimeListener(texts.Add, true);

        host.FrameTime = 0.5f;
        host.StepSeconds(2f);

        Assert.Equal(["15m 0s", "14m 59s", "14m 58s"], texts);
    }

    [Fact]
    public void The_running_count_keeps_pace_with_time_across_the_day_hour_and_minute_steps()
    {
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity24h);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity1h);
        const long granted = 25 * 3600;
        host.FrameTime = 1f;

        // 7320 one-second frames: the first 3600 bring 25 h down to the 24 h boundary, and the
        // rest run in the range where the text moves by minutes.
        for (var t = 1; t <= 2 * 3600 + 120; t++)
        {
            host.Step();

            // Never ahead of the time that passed, never behind by more than one step of the text.
            var left = PlayerInfoCtrl.infinityLeftSecond;
            // The count may lag by as much as the smallest unit shown: an hour from one day up, a
            // minute from one hour up, otherwise a second.
            var step = left >= 86400 ? 3600 : left >= 3600 ? 60 : 1;
            Assert.InRange(left, granted - t, granted - t + step);
        }
    }

    [Fact]
    public void A_grant_while_running_extends_the_period_and_notifies_only_the_start()
    {
        var changes = 0;
        PlayerInfoCtrl.AddInfinityStateListener(() => changes++);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity15m);
        Clock.AdvanceSeconds(5 * 60);

        // 10 of the first 15 minutes remain, so adding 15 gives 25 minutes, or 1500 s.
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity15m);

        Assert.Equal(25 * 60, PlayerInfoCtrl.GetInfinityLeftSeconds(out var now));
        Assert.Equal(Now, now);
        Assert.Equal(25 * 60, PlayerInfoCtrl.infinityLeftSecond);
        // The extension rewrites the start to the present and stores the whole remainder. Keeping
        // the old start with 1500 s would lose the five minutes already used a second time.
        Assert.Equal(Now + "-1500", PlayerInfoCtrl.LoadInfinityRecord());
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_period_runs_out_with_frame_time_and_notifies_the_end()
    {
        var changes = 0;
        PlayerInfoCtrl.AddInfinityStateListener(() => changes++);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity15m);

        host.FrameTime = 1f;
        // One second beyond the 900 granted, so the last tick has certainly run. The two
        // notifications are the start and the end.
        host.StepSeconds(15 * 60 + 1);

        Assert.False(PlayerInfoCtrl.InfinityLifeIsCounting);
        Assert.Equal(0, PlayerInfoCtrl.infinityLeftSecond);
        Assert.Equal(2, changes);
    }

    [Theory]
    [InlineData(-3600, 1800, 0)] // ran out while the game was closed
    [InlineData(-600, 1800, 1200)]
    [InlineData(3600, 1800, 1800)] // clock set back before the grant: never more than was granted
    public void A_stored_period_resumes_at_start_only_while_time_is_left(int startOffset, int seconds, int expectedLeft)
    {
        // The time left is the granted seconds minus the time since the start: 1800 - 600 = 1200.
        // A start in the future would give 1800 + 3600, so the result is capped at the 1800
        // granted.
        PlayerInfoCtrl.SaveInfinityRecord(Now + startOffset, seconds);

        PlayerInfoCtrl.RestoreInfinityLife();

        Assert.Equal(expectedLeft > 0, PlayerInfoCtrl.InfinityLifeIsCounting);
        Assert.Equal(expectedLeft, PlayerInfoCtrl.infinityLeftSecond);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("12-")]
    [InlineData("1-2-3")]
    public void An_unreadable_record_counts_as_none(string record)
    {
        PlayerPrefs.SetString("LatestInfinityStartTime", record);

        Assert.Equal(0, PlayerInfoCtrl.GetInfinityLeftSeconds(out _));
        // The bad record must not block or distort a later grant, which yields its full 3600 s.
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity1h);
        Assert.Equal(3600, PlayerInfoCtrl.GetInfinityLeftSeconds(out _));
    }

    [Fact]
    public void A_table_format_that_does_not_fit_its_numbers_is_logged_not_thrown()
    {
        using var bad = new TempResources().With("Config/Localizations/ENG", """{ "timeFormat2": "{0}m {7}s" }""");
        var badHost = bad.Begin();

        // 65 s falls in the minutes-and-seconds format. Its {7} has no matching argument, so the
        // raw template is returned and the log entry names the table key.
        Assert.Equal("{0}m {7}s", PlayerInfoCtrl.FormatLeftTime(65));
        Assert.Single(badHost.Errors, e => e.Contains("timeFormat2", StringComparison.Ordinal));
    }
}
