/*
 * Checks the heart box inside the fail and no-hearts dialogs: the number, the countdown, the
 * unlimited-hearts picture and the plus-one animation. Tests seed the static PlayerInfoCtrl, open
 * a dialog and read its texts by path. Those that let seconds pass first create the ticking
 * component and then advance the host.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.LevelEnd;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Hearts;

public sealed class HeartBoxTests
{
    /// <summary>
    /// Ends in a slash so that child names can be appended; trim it to reach the box itself.
    /// </summary>
    private const string Box = "FailConfirmView/OpenAnim/HeartInfo/";

    /// <summary>
    /// The countdown advances on this component, so a test must create it before stepping through
    /// seconds.
    /// </summary>
    private static void Ticking() => new GameObject("PlayerInfo").AddComponent<PlayerInfoCtrl>();

    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(900, "15:00")]
    [InlineData(59, "0:59")]
    [InlineData(600, "10:00")]
    public void The_countdown_shows_minutes_and_two_digit_seconds(int seconds, string text)
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetHeart(3);
        // 125 seconds is 2 minutes and 5 seconds, shown as 2:05: the seconds are padded to two
        // digits, the minutes are not.
        PlayerInfoCtrl.SetHeartCounting(true, seconds, null, false);
        s.Open(FailConfirmView.OpenFailConfirmView);

        Assert.Equal(text, EndScene.TextOf(Box + "CountDown"));
        Assert.Equal("3", EndScene.TextOf(Box + "HeartLeft"));
        Assert.False(EndScene.Shown(Box + "InfinityImg"));
    }

    [Fact]
    public void The_no_hearts_dialog_counts_down_the_same_way()
    {
        using var s = new EndScene();
        Ticking();
        PlayerInfoCtrl.SetHeart(0);
        PlayerInfoCtrl.SetHeartCounting(true, 126, null, false);
        s.Open(() => NotEnoughHeart.OpenNotEnoughHeart());
        // One tick falls within 0.6 seconds, so the seeded 126 becomes 125, which reads 2:05.
        s.Host.StepSeconds(0.6f);

        Assert.Equal("2:05", EndScene.TextOf("NotEnoughHeartView/" + NotEnoughHeart.CountDownPath));
        Assert.Equal("1000", EndScene.TextOf("NotEnoughHeartView/OpenAnim/CoinBtn/Text"));
    }

    [Fact]
    public void The_last_second_adds_a_heart_refreshes_the_box_and_plays_plus_one()
    {
        using var s = new EndScene();
        Ticking();
        PlayerInfoCtrl.SetHeart(2);
        PlayerInfoCtrl.SetHeartCounting(true, 2, null, false);
        s.Open(FailConfirmView.OpenFailConfirmView);

        // The two seeded seconds run out within this stretch, which raises the hearts from 2 to 3.
        s.Host.StepSeconds(1.6f);

        Assert.Equal("3", EndScene.TextOf(Box + "HeartLeft"));
        Assert.Equal("+1", EndScene.TextOf(Box + "Anim/Text"));
        Assert.True(EndScene.Find(Box.TrimEnd('/'))!.GetComponent<Animation>()!.IsPlaying("HeartAdd"));
        s.Host.StepSeconds(1f);
        // Below full hearts a new 15:00 countdown follows at once, and one more second brings it
        // to 14:59.
        Assert.Equal("14:59", EndScene.TextOf(Box + "CountDown"));
    }

    [Theory]
    [InlineData(0, 0, "15:00")]
    [InlineData(1200, 600, "5:00")]
    public void An_idle_countdown_resumes_from_the_stored_record(int secondsAgo, int leftThen, string text)
    {
        using var s = new EndScene();
        PlayerInfoCtrl.SetHeart(3);
        if (secondsAgo > 0)
        {
            // The stored 600 seconds ran out halfway through the 1200 that passed. The other 600
            // count against a new 900-second countdown, leaving 300, or 5:00. With no record saved
            // it starts at 15:00.
            PlayerInfoCtrl.SaveHeartTimeStamp((int)TimeUtil.GetNowSeconds() - secondsAgo, leftThen);
        }

        s.Open(FailConfirmView.OpenFailConfirmView);

        Assert.Equal(text, EndScene.TextOf(Box + "CountDown"));
        Assert.Equal("3", EndScene.TextOf(Box + "HeartLeft"));
        Assert.True(PlayerInfoCtrl.heartCounting);
    }

    [Fact]
    public void Full_hearts_read_full_and_unlimited_hearts_show_their_time()
    {
        using var s = new EndScene();
        // Sets no hearts, so it relies on a new EndScene starting with full ones.
        s.Open(FailConfirmView.OpenFailConfirmView);
        Assert.Equal(EndScene.Lang("heartMax"), EndScene.TextOf(Box + "CountDown"));

        // Added while the box is open, so the box has to change its display without being
        // reopened.
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity1h);
        s.Host.Step();

        Assert.True(EndScene.Shown(Box + "InfinityImg"));
        Assert.Equal(string.Empty, EndScene.TextOf(Box + "HeartLeft"));
        Assert.Equal(PlayerInfoCtrl.GetInfinityTimeText(), EndScene.TextOf(Box + "CountDown"));
    }

    [Fact]
    public void A_closed_box_leaves_the_timers()
    {
        using var s = new EndScene();
        Ticking();
        PlayerInfoCtrl.SetHeart(3);
        PlayerInfoCtrl.SetHeartCounting(true, 300, null, false);
        s.Open(FailConfirmView.OpenFailConfirmView);

        s.Tap("FailConfirmView/OpenAnim/CloseBtn");
        s.Host.StepSeconds(2f);

        // Ticks go on for two seconds after the close; one that still reached the closed box would
        // be expected to show up here.
        Assert.Empty(s.Host.Errors);
        Assert.Equal([FinishView.HomeScene], s.LoadedScenes);
    }
}
