/*
 * Checks the hearts, their countdown and the coin counter in the home screen's top bar. The
 * profile keeps a heart count together with a time stamp and the seconds then left; opening the
 * screen credits hearts for the time away and fills the bar. While hearts are missing the view
 * holds a receiver that ticks with the host's clock, and during unlimited time it holds a
 * different one instead. Tests therefore write the profile first, open the screen, and then step
 * the host to let time pass.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Home;

public sealed class TopInfoTests : IDisposable
{
    /// <summary>
    /// The widget's root is also what gets tapped and what carries the plus-one and minus-one
    /// animation.
    /// </summary>
    private const string Heart = StartView.TopInfoPath + "/HeartInfo";

    private readonly HomeScreen home = new();

    public TopInfoTests() => PlayerInfoCtrl.SetCurLevel(3);

    public void Dispose() => home.Dispose();

    /// <summary>
    /// A heart takes 900 s and five is full. 1810 s away gives two hearts, so 3 becomes 5. 1000 s
    /// gives one, and the other 100 s come off the 300 left: 200 s, or 3:20. 60 s gives none and
    /// leaves 240 s, or 4:00.
    /// </summary>
    public static TheoryData<int, int, int, int, string, bool> OfflineCases => new()
    {
        // hearts, seconds closed, seconds that were left, shown hearts, countdown text, receiver held
        { 3, 2 * 900 + 10, 300, 5, "Full", false },
        { 3, 900 + 100, 300, 4, "3:20", true },
        { 4, 60, 300, 4, "4:00", true },
        { 5, 5000, 300, 5, "Full", false },
    };

    [Theory]
    [MemberData(nameof(OfflineCases))]
    public void Hearts_regained_while_closed_are_credited_when_the_bar_fills(int hearts, int closed, int left, int shown, string countdown, bool receiver)
    {
        PlayerInfoCtrl.SetHeart(hearts);
        // Dating the stamp back stands for the time the game was closed.
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now - closed, left);

        var view = home.Open();

        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), home.TextOf(Heart + "/HeartLeft"));
        Assert.Equal(shown, PlayerInfoCtrl.GetHeart());
        Assert.Equal(countdown, home.TextOf(Heart + "/CountDown"));
        Assert.Equal(receiver, view.HasHeartReceiver);
        // The profile's own counting flag has to agree with whether the view holds a receiver.
        Assert.Equal(receiver, PlayerInfoCtrl.heartCounting);
    }

    [Fact]
    public void The_countdown_ticks_down_and_its_end_adds_a_heart_once_with_the_plus_one()
    {
        PlayerInfoCtrl.SetHeart(4);
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now, 3);
        var view = home.Open();
        Assert.Equal("0:03", home.TextOf(Heart + "/CountDown"));

        // Slightly over one second, so the first tick surely falls inside; the 2.1 s that follow
        // bring the total to 3.15 s, past the end of the countdown.
        home.Host.StepSeconds(1.05f);
        Assert.Equal("0:02", home.TextOf(Heart + "/CountDown"));

        home.Host.StepSeconds(2.1f);
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Equal("5", home.TextOf(Heart + "/HeartLeft"));
        Assert.Equal("Full", home.TextOf(Heart + "/CountDown"));
        Assert.Equal("+1", home.TextOf(Heart + "/Anim/Text"));
        Assert.Equal(StartView.HeartAddAnim, home.Find(Heart).GetComponent<Animation>()!.CurrentClip);
        // The fifth heart fills the bar, so the countdown has nothing left to wait for.
        Assert.False(view.HasHeartReceiver);
    }

    [Fact]
    public void A_countdown_that_ran_out_while_closed_shows_zero_and_announces_only_the_heart_it_adds()
    {
        // 10 s were left, the game was closed 10 minutes: no whole heart, the countdown resumes below zero.
        PlayerInfoCtrl.SetHeart(4);
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now - 600, 10);
        home.Open();

        // 600 s is less than the 900 s of a heart, and 10 - 600 gives -590, which the text shows
        // as zero.
        Assert.Equal("0:00", home.TextOf(Heart + "/CountDown"));
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Null(home.Find(Heart).GetComponent<Animation>()!.CurrentClip);

        home.Host.StepSeconds(1.05f);
        // The next tick adds a single heart, however far below zero the countdown was.
        Assert.Equal(5, PlayerInfoCtrl.GetHeart());
        Assert.Equal(StartView.HeartAddAnim, home.Find(Heart).GetComponent<Animation>()!.CurrentClip);
        Assert.Equal("Full", home.TextOf(Heart + "/CountDown"));
    }

    [Fact]
    public void Unlimited_hearts_show_their_time_and_the_heart_icon_only_toasts()
    {
        // No hearts and a countdown in progress: unlimited time has to hide both.
        PlayerInfoCtrl.SetHeart(0);
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now, 600);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity1h);
        var view = home.Open();

        Assert.Equal(string.Empty, home.TextOf(Heart + "/HeartLeft"));
        Assert.True(home.Find(Heart + "/InfinityImg").ActiveSelf);
        // Unlimited time reads in hours and minutes here, unlike the minutes and seconds of the
        // heart countdown.
        Assert.Equal("1h 0m", home.TextOf(Heart + "/CountDown"));
        Assert.True(view.HasInfinityReceiver);
        Assert.False(view.HasHeartReceiver);

        home.Tap(Heart);
        // Without unlimited time, zero hearts would be the case for the no-hearts dialog.
        Assert.Equal([LangKeys.FullLife], home.Toasts);
        Assert.Equal(0, home.NoHeartOpens);
    }

    [Fact]
    public void When_unlimited_hearts_run_out_the_hearts_come_back_with_their_countdown()
    {
        PlayerInfoCtrl.SetHeart(2);
        PlayerInfoCtrl.SaveHeartTimeStamp(HomeScreen.Now, 600);
        PlayerInfoCtrl.AddInfinityLife(ItemType.HeartInfinity15m);
        var view = home.Open();

        // Long frames keep the run short: 905 s take 3620 steps.
        home.Host.FrameTime = 0.25f;
        home.Host.StepSeconds(15 * 60 + 5);

        Assert.False(PlayerInfoCtrl.InfinityLifeIsCounting);
        Assert.False(home.Find(Heart + "/InfinityImg").ActiveSelf);
        // Still 2 although 905 s passed and only 600 s were left for the next heart, so no heart
        // was credited during unlimited time.
        Assert.Equal("2", home.TextOf(Heart + "/HeartLeft"));
        Assert.False(view.HasInfinityReceiver);
        Assert.True(view.HasHeartReceiver);
    }

    [Fact]
    public void A_heart_lost_in_the_last_level_plays_the_minus_one_once()
    {
        // Opening the screen uses this flag up, so a later opening does not play the loss again.
        PlayerInfoCtrl.showHeartMinus = true;
        home.Open();

        Assert.False(PlayerInfoCtrl.showHeartMinus);
        Assert.Equal("-1", home.TextOf(Heart + "/Anim/Text"));
        Assert.Equal(StartView.HeartMinusAnim, home.Find(Heart).GetComponent<Animation>()!.CurrentClip);
    }

    /// <summary>
    /// 999,999 is still written out in full, while 1,234,567 is cut to one decimal of a million.
    /// </summary>
    [Theory]
    [InlineData(999_999, "999999")]
    [InlineData(1_234_567, "1.2M")]
    public void The_coin_counter_uses_the_short_form(int coins, string shown)
    {
        PlayerInfoCtrl.SetCoin(coins);
        home.Open();

        Assert.Equal(shown, home.TextOf(StartView.TopInfoPath + "/CoinInfo/CoinCount"));
    }
}
