/*
 * Runs the ad system as the game uses it: Boot starts the main object, then tests send requests
 * through MsgSend and watch the ad stage, the facade's slots and the pacing state. Answers arrive
 * through callbacks, either at once on refusal or after the shown ad is closed and frames have
 * run. Focus changes are simulated by calling OnFocus with false and then true. Most waits are
 * chosen to fall just inside or outside a pacing limit, and the 3 s spent in Boot count towards
 * them.
 */
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

/// <summary>
/// Kept in one collection with the other service tests so that they do not run in parallel:
/// AdStage.Current, Settings.Current and OrvoUtilsAds.inst are shared static state.
/// </summary>
[Collection("Services")]
public sealed class AdsFacadeTests
{
    /// <summary>
    /// The order matters: settings, the analytics recorder and the launch count are in place before
    /// the main object starts. The tweak runs last, so it can override the defaults set here. The
    /// following 3 s exceed the 0.5 s load delays, so where filling is on, ads are loaded when the
    /// test begins.
    /// </summary>
    private static (HeadlessHost Host, AdsModule Ads, RecordingAnalytics Analytics) Boot(Action<ServiceSettings>? tweak = null, int earlierLaunches = 0)
    {
        var host = Svc.Begin(s =>
        {
            s.StandIns.AdNetwork.LoadDelaySeconds = 0.5f;
            s.StandIns.Mediation.LoadDelaySeconds = 0.5f;
            s.StandIns.OpenAd.Fill = false;
            tweak?.Invoke(s);
        });
        host.FrameTime = 0.05f;
        var analytics = Svc.Record();
        PlayerPrefs.SetInt(DesktopUtils.OpenScreenNumKey, earlierLaunches);
        var main = Svc.MainObject();
        host.StepSeconds(3);
        var ads = (AdsModule)main.GetComponent<MainScript>()!.Boot!.Host!.SecondStage[0];
        return (host, ads, analytics);
    }

    private static AdStage Stage => AdStage.Current!;

    [Fact]
    public void A_rewarded_video_watched_to_the_end_answers_true_after_it_closes()
    {
        var (host, _, _) = Boot();
        Assert.True(MsgSend.HasVideo());
        var answers = new List<bool>();

        Assert.Equal(1, MsgSend.ShowVideo(answers.Add)!.AsInt());
        Assert.Equal(FullScreenKind.Rewarded, Stage.Showing!.Kind);
        host.StepSeconds(Settings.Current.StandIns.RewardedVideoSeconds + 0.2f);
        // Watching to the end is not enough for an answer; it waits until the ad is closed.
        Assert.Empty(answers);

        Assert.True(Stage.CloseCurrent());
        host.Step(2);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_rewarded_video_closed_early_never_answers_true()
    {
        var (host, _, _) = Boot();
        var answers = new List<bool>();
        MsgSend.ShowVideo(answers.Add);
        host.StepSeconds(1);

        Assert.True(Stage.CloseCurrent());
        host.StepSeconds(2);
        // Whether false is reported is left open; what counts is that no reward is given.
        Assert.DoesNotContain(true, answers);
    }

    [Fact]
    public void With_no_video_loaded_the_answer_is_false_at_once_and_nothing_stays_pending()
    {
        // The chained assignment turns filling off in both networks, so neither can supply a
        // video.
        var (_, _, _) = Boot(s => s.StandIns.AdNetwork.Fill = s.StandIns.Mediation.Fill = false);
        var answers = new List<bool>();

        MsgSend.ShowVideo(answers.Add);

        Assert.Equal([false], answers);
        // A leftover callback could be answered by a later video that belongs to another request.
        Assert.Null(OrvoUtilsAds.inst!._CallBack);
    }

    [Fact]
    public void A_second_interstitial_5_s_after_the_first_is_refused_and_restarts_only_the_pacing_timer()
    {
        var (host, ads, _) = Boot();
        // Together with the 3 s of Boot this makes 12 s, past the 10 s in which interstitials are
        // refused.
        host.StepSeconds(9);
        var first = new List<bool>();
        var second = new List<bool>();

        MsgSend.ShowInterstitial(first.Add);
        var acceptedAt = ads.lastInterTime;
        Assert.Equal(FullScreenKind.Interstitial, Stage.Showing!.Kind);
        host.StepSeconds(5);
        // Over the 5 s the timer has run down by more than 4000 ms, so the later check for the
        // full value proves a restart.
        Assert.True(ads.interTimerMs < AdsModule.PacingResetMs - 4000);

        MsgSend.ShowInterstitial(second.Add);

        Assert.Equal([false], second);
        // The refused request leaves the time of the last accepted one alone, while the pacing
        // timer goes back to its full value.
        Assert.Equal(acceptedAt, ads.lastInterTime);
        Assert.Equal(AdsModule.PacingResetMs, ads.interTimerMs);

        Assert.True(Stage.CloseCurrent());
        host.Step(2);
        Assert.Equal([true], first);
    }

    [Fact]
    public void An_interstitial_in_the_first_10_s_is_refused()
    {
        Boot();
        var answers = new List<bool>();
        // Only the 3 s of Boot have passed, so the refusal comes from the start-up limit and the
        // answer is immediate.
        MsgSend.ShowInterstitial(answers.Add);
        Assert.Equal([false], answers);
        Assert.False(Stage.IsShowing);
    }

    [Fact]
    public void The_same_banner_mask_is_applied_once_and_home_then_level_shows_it_again()
    {
        var (host, ads, _) = Boot();
        var view = (DesktopBannerView)OrvoUtilsAds.inst!._BtmAds!.netBanner.View!;
        Assert.False(view.Visible);

        MsgSend.Send(MsgID.AdsPos, 4);
        // Repeating the same mask must not show the banner again, so ShowCount stays at 1 below.
        MsgSend.Send(MsgID.AdsPos, 4);
        host.Step();
        Assert.Equal((1, true), (view.ShowCount, view.Visible));

        MsgSend.Send(MsgID.AdsPos, 0);
        host.Step();
        Assert.False(view.Visible);

        // Mask 0 in between makes this a change again, so the same value 4 now leads to a second
        // show.
        MsgSend.Send(MsgID.AdsPos, 4);
        host.Step();
        Assert.Equal((2, true, 4), (view.ShowCount, view.Visible, ads.bannerMask));
    }

    [Theory]
    [InlineData(2, true, AdPosition.Top)]
    [InlineData(8, true, AdPosition.Bottom)]
    [InlineData(10, true, AdPosition.Bottom)]
    [InlineData(4, false, AdPosition.Top)]
    public void The_big_banner_follows_bits_1_and_3(int mask, bool visible, int position)
    {
        var (host, _, _) = Boot(s => s.Ads.BigBanner = ["big"]);
        host.StepSeconds(2);

        MsgSend.Send(MsgID.AdsPos, mask);
        host.StepSeconds(1);

        var view = (DesktopBannerView)OrvoUtilsAds.inst!._BigAds!.netBanner.View!;
        Assert.Equal(visible, view.Visible);
        Assert.Equal(visible, OrvoUtilsAds._BannerShowBig);
        if (visible)
        {
            Assert.Equal(position, view.Position);
        }
    }

    [Fact]
    public void Before_the_consent_answer_no_slot_exists_and_coming_back_shows_nothing()
    {
        var (host, _, _) = Boot(s => s.StandIns.ConsentStatus = "UNKNOWN");
        var facade = OrvoUtilsAds.inst!;
        Assert.Equal(0, facade._IsChildAds);
        Assert.Null(facade._InterAds);
        var answers = new List<bool>();
        MsgSend.ShowVideo(answers.Add);
        Assert.Equal([false], answers);

        facade.OnFocus(false);
        // The absence is far longer than the 25 s that bring up an interstitial in the test below,
        // so nothing showing is down to the missing consent answer.
        host.StepSeconds(70);
        facade.OnFocus(true);

        Assert.Equal(1f, OrvoUtilsAds._CallbackTime);
        Assert.False(Stage.IsShowing);
    }

    [Fact]
    public void Coming_back_10_s_after_leaving_shows_an_app_open_ad_and_holds_the_resume_interstitial_for_50_s()
    {
        var (host, _, analytics) = Boot(s => s.StandIns.OpenAd.Fill = true, earlierLaunches: 3);
        var facade = OrvoUtilsAds.inst!;
        var bridge = (DesktopUtils)SDKUtils.inst!;
        // Moves well past the start-up limit for interstitials before the first focus change.
        host.StepSeconds(70);
        Assert.True(bridge.IsOpenAdAvailable());
        // The one loaded at start is the only one: later reloads find none.
        Settings.Current.StandIns.OpenAd.Fill = false;

        facade.OnFocus(false);
        host.StepSeconds(10);
        facade.OnFocus(true);
        Assert.Equal(FullScreenKind.AppOpen, Stage.Showing!.Kind);
        host.StepSeconds(3.5f);
        Assert.True(Stage.CloseCurrent());
        Assert.False(bridge.IsOpenAdAvailable());

        // Away long enough, but within 50 s of the app-open ad: still no interstitial.
        host.StepSeconds(1);
        facade.OnFocus(false);
        // About 28.5 s have passed since the app-open ad appeared: 3.5 + 1 + 24. That is inside
        // the 50 s hold.
        host.StepSeconds(24);
        facade.OnFocus(true);
        Assert.False(Stage.IsShowing);

        facade.OnFocus(false);
        // A further 25 s bring the total to 53.5 s, past the hold, and no app-open ad is left, so
        // the interstitial gets its turn.
        host.StepSeconds(25);
        facade.OnFocus(true);
        Assert.Equal(FullScreenKind.Interstitial, Stage.Showing!.Kind);
        Assert.Equal(1, bridge.OpenAdsShown);
        Assert.DoesNotContain(analytics.Events, e => e.Id == "OpenAd");
    }
}
