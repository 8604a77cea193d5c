/*
 * Covers heart recovery, both while the game is closed and while it runs. A heart takes 900 s and
 * the count stops at 5. The offline tests store a time stamp with the seconds left, move Clock,
 * and let CreditOfflineHearts work out hearts and remaining seconds; the running tests start
 * SetHeartCounting and step frames so that listeners receive the ticks. Saving must come before
 * the clock is moved, since the elapsed time is measured from the stored stamp.
 */
using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Profile;

public sealed class HeartTests
{
    private readonly HeadlessHost host;

    public HeartTests()
    {
        host = HeadlessHost.Begin();
        host.FrameTime = 0.25f;
        // The countdown tests step frames with this component in the scene; the static
        // PlayerInfoCtrl calls alone do not make time pass.
        new GameObject("PlayerInfo").AddComponent<PlayerInfoCtrl>();
    }

    private static int Now => (int)TimeUtil.GetNowSeconds();

    [Fact]
    public void Closed_for_ten_minutes_with_ten_seconds_left_the_first_tick_brings_the_fifth_heart()
    {
        PlayerInfoCtrl.SetHeart(4);
        PlayerInfoCtrl.SaveHeartTimeStamp(Now, 10);
        Clock.AdvanceSeconds(600);

        // 600 s is less than one 900 s period, so no heart is credited here although the 10 s have
        // run out. The seconds come back as 0 and the next tick delivers the heart.
        var hearts = PlayerInfoCtrl.CreditOfflineHearts(out var seconds);
        var seen = new List<int>();
        PlayerInfoCtrl.SetHeartCounting(true, seconds, seen.Add, true);
        host.StepSeconds(1.1f);

        Assert.Equal(4, hearts);
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.False(PlayerInfoCtrl.heartCounting);
        Assert.Equal(0, seen[^1]);
        // The seconds are reset to a full period even though counting stops at five hearts.
        Assert.Equal(900, PlayerInfoCtrl.heartLeftSecond);

        // The listeners were cleared with the countdown.
        PlayerInfoCtrl.SetHeartCounting(true, 1, null, false);
        host.StepSeconds(1.1f);
        // The two entries are the immediate call with 0 and the first tick's 0; the later
        // countdown adds none.
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(2, 300, 7200, 5, 900)] // eight periods: full
    [InlineData(1, 500, 1000, 2, 400)] // one period, 400 s into the next
    [InlineData(3, 100, 1000, 4, 0)] // the next heart is already due
    [InlineData(3, 10, 11, 3, 0)] // due by one second: resumes at 0, not at the "keep" value -1
    [InlineData(3, 600, 30, 3, 570)]
    public void Offline_hearts_are_credited_by_whole_periods(int hearts, int left, int closedSeconds, int expectedHearts, int expectedSeconds)
    {
        PlayerInfoCtrl.SetHeart(hearts);
        PlayerInfoCtrl.SaveHeartTimeStamp(Now, left);
        Clock.AdvanceSeconds(closedSeconds);

        // The rows follow from splitting the closed time into 900 s periods and a remainder, which
        // is taken off the seconds left. For 1000 s with 500 left: one period, remainder 100, so
        // one heart and 400 s. For 11 s with 10 left the result would be -1, which is raised to 0
        // because SetHeartCounting reads -1 as "keep the current value".
        var result = PlayerInfoCtrl.CreditOfflineHearts(out var seconds);

        Assert.Equal(expectedHearts, result);
        Assert.Equal(expectedHearts, PlayerInfoCtrl.GetHeart());
        Assert.Equal(expectedSeconds, seconds);
    }

    [Fact]
    public void Without_a_stored_countdown_the_hearts_are_refilled()
    {
        PlayerInfoCtrl.SetHeart(3);

        // The recovery reports a full set of 5 to add; on top of the 3 owned, the cap still leaves
        // 5.
        Assert.Equal(5, TimeUtil.RecoverOfflineHearts(out _));
        Assert.Equal(5, PlayerInfoCtrl.CreditOfflineHearts(out _));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3 * 3600)]
    [InlineData(40 * 86400)]
    public void A_clock_set_back_never_takes_hearts_away(int secondsBack)
    {
        PlayerInfoCtrl.SetHeart(2);
        PlayerInfoCtrl.SaveHeartTimeStamp(Now, 300);
        Clock.AdvanceSeconds(-secondsBack);

        // Negative elapsed time counts as none: no hearts are added and the stored 300 s stay as
        // they were.
        Assert.Equal(0, TimeUtil.RecoverOfflineHearts(out var resume));
        Assert.Equal(300, resume);
        Assert.Equal(2, PlayerInfoCtrl.CreditOfflineHearts(out var seconds));
        Assert.Equal(300, seconds);
    }

    [Fact]
    public void The_countdown_ticks_once_a_second_saves_its_record_and_restarts_after_a_heart()
    {
        PlayerInfoCtrl.SetHeart(3);
        var seen = new List<int>();
        // With false as the last argument the receiver is not called at once, so the list starts
        // at 2 and not at 3.
        PlayerInfoCtrl.SetHeartCounting(true, 3, seen.Add, false);

        host.StepSeconds(3.1f);

        Assert.Equal([2, 1, 0], seen);
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.True(PlayerInfoCtrl.heartCounting);
        Assert.Equal(900, PlayerInfoCtrl.heartLeftSecond);
        Assert.Equal(Now, PlayerInfoCtrl.LoadHeartTimeStamp(out var storedLeft));
        // The record still holds the 0 of the tick that brought the heart, while the running
        // countdown is already back at 900.
        Assert.Equal(0, storedLeft);
    }

    [Fact]
    public void Minus_one_keeps_the_running_countdown_and_receivers_can_leave()
    {
        PlayerInfoCtrl.SetHeart(1);
        var seen = new List<int>();
        Action<int> receiver = seen.Add;
        PlayerInfoCtrl.SetHeartCounting(true, 50, receiver, true);
        // -1 leaves the 50 s running, and the null receiver does not displace the one already
        // registered.
        PlayerInfoCtrl.SetHeartCounting(true, -1, null, false);
        host.StepSeconds(1.1f);
        PlayerInfoCtrl.RemoveHeartTimeListener(receiver);
        host.StepSeconds(1.1f);

        Assert.Equal([50, 49], seen);
        // The second tick still lowers the count from 49 to 48; the removed receiver just no
        // longer hears of it.
        Assert.Equal(48, PlayerInfoCtrl.heartLeftSecond);
    }
}
