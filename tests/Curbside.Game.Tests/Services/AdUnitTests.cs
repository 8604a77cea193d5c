using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class AdUnitTests
{
    private static HeadlessHost Begin(bool fill, float delay, float frame = 0.1f)
    {
        // Both networks get the same fill and delay, so a test can switch between them without
        // further set-up.
        var host = Svc.Begin(s =>
        {
            s.StandIns.AdNetwork.Fill = fill;
            s.StandIns.AdNetwork.LoadDelaySeconds = delay;
            s.StandIns.Mediation.Fill = fill;
            s.StandIns.Mediation.LoadDelaySeconds = delay;
        });
        host.FrameTime = frame;
        return host;
    }

    private static void Run(HeadlessHost host, Func<int> poll, float seconds)
    {
        // Rounding absorbs float error in the division, so 1 s at 0.1 s per frame is reliably ten
        // frames.
        var frames = (int)MathF.Round(seconds / host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            poll();
        }
    }

    private static AdsUnit Make(string kind, string[] ids) => kind switch
    {
        "banner" => new BannerAds(AdPosition.Bottom, AdSize.Banner, ids, false),
        "interstitial" => new InterstitialAds(ids),
        "video" => new VideoAds(ids),
        "interVideo" => new InterstitialVideoAds(ids),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("banner", 15f)]
    [InlineData("interstitial", 15f)]
    [InlineData("video", 20f)]
    [InlineData("interVideo", 20f)]
    public void A_unit_that_never_fills_retries_at_its_interval_from_the_first_id(string kind, float interval)
    {
        var host = Begin(fill: false, delay: 0.5f);
        var network = Svc.Network();
        var unit = Make(kind, ["a", "b"]);

        // The extra 5 s let a fourth round begin and finish: at 15 s the rounds start near 0, 15,
        // 30 and 45, at 20 s near 0, 20, 40 and 60. Two ids each make eight loads.
        Run(host, unit.Poll, 3 * interval + 5);

        var loads = network.Loads;
        Assert.Equal(["a", "b", "a", "b", "a", "b", "a", "b"], loads.Select(l => l.UnitId));
        for (var i = 2; i < loads.Count; i += 2)
        {
            // The interval runs from the start of one round to the start of the next, so the time
            // spent failing on both ids is not added. The tolerance of 0.15 allows for a 0.1 s
            // frame.
            Assert.Equal(interval, loads[i].Time - loads[i - 2].Time, 0.15);
            // The second id is requested once the first has failed, after the 0.5 s load delay.
            Assert.Equal(0.5, loads[i + 1].Time - loads[i].Time, 0.15);
        }

        Assert.Equal(AdLoadState.NONE, unit.state);
    }

    [Fact]
    public void A_video_loaded_in_the_first_second_is_not_ready_until_it_expires()
    {
        var host = Begin(fill: true, delay: 0.3f);
        Svc.Network();
        _ = new ServiceHost();
        var analytics = Svc.Record();
        var slot = new VideoSlot(["v"]);

        Run(host, slot.Poll, 1);
        Assert.Equal(AdLoadState.DONE, slot.net.state);
        // The load finishes about 0.3 s in, yet the recorded time is 0. ReadyStamp must be above 0
        // to count as ready, so this loaded video does not count.
        Assert.Equal(0, slot.net.loadTime);

        host.FrameTime = 10;
        var readyTooEarly = false;
        Run(host, () =>
        {
            // Checked on each frame before polling and gathered with |=, so a single early ready
            // frame is enough to fail the test.
            readyTooEarly |= slot.ReadyStamp > 0 && GameTime.RealtimeSinceStartup < 3000;
            return slot.Poll();
        }, 3000);
        host.FrameTime = 0.1f;
        // Short frames again, giving the replacement load time to finish and receive a stamp above
        // 3000.
        Run(host, slot.Poll, 2);

        Assert.False(readyTooEarly);
        Assert.True(slot.ReadyStamp > 3000);
        Assert.Single(analytics.Events, e => e == ("CleanAds", "VideoAds"));
    }

    [Theory]
    [InlineData("interstitial", "Interstitial")]
    [InlineData("video", "VideoAds")]
    [InlineData("interVideo", "InterstitialVideoAds")]
    public void A_loaded_ad_older_than_3000_s_is_dropped_once_and_then_loaded_again(string kind, string tag)
    {
        var host = Begin(fill: true, delay: 2f);
        Svc.Network();
        _ = new ServiceHost();
        var analytics = Svc.Record();
        var unit = (ExpiringAdsUnit)Make(kind, ["x"]);

        Run(host, unit.Poll, 3);
        Assert.Equal(AdLoadState.DONE, unit.state);
        var loadedAt = unit.loadTime;

        host.FrameTime = 1;
        Run(host, () =>
        {
            unit.CheckExpire(false);
            // Three seconds have already run, so this stretch ends at an age of 3000 s. For a load
            // stamped 2 it runs 2999 frames, up to second 3002. Expiry needs more than 3000 s,
            // hence no event so far.
            return unit.Poll();
        }, 3000 + loadedAt - 3);
        Assert.Empty(analytics.Events);

        Run(host, () =>
        {
            unit.CheckExpire(false);
            // 40 s cover both the drop and the 2 s reload. A single CleanAds event shows that the
            // replacement is not dropped as well.
            return unit.Poll();
        }, 40);

        Assert.Single(analytics.Events, e => e == ("CleanAds", tag));
        Assert.Equal(AdLoadState.DONE, unit.state);
        Assert.True(unit.loadTime > 3000);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interstitial_shown_without_any_event_counts_as_shown_on_the_63rd_poll(bool mediation)
    {
        var host = Begin(fill: true, delay: 0.2f, frame: 1 / 60f);
        var network = Svc.Network();
        var med = Svc.Mediation();
        // Silent shows raise no events, so the unit has to finish by its own poll count instead of
        // waiting for a close.
        network.SilentShows = med.SilentShows = true;
        AdsUnit unit = mediation ? new MedInterstitialAds([]) : new InterstitialAds(["i"]);
        Run(host, unit.Poll, 1);
        Assert.Equal(AdLoadState.DONE, unit.state);

        unit.Show();
        var results = new List<int>();
        for (var i = 0; i < 80; i++)
        {
            host.Step();
            results.Add(unit.Poll());
        }

        // Index 62 is the 63rd poll, as the list starts at 0. The run goes on to 80 polls to show
        // that the result 1 is reported once and not repeated.
        Assert.Equal(62, results.IndexOf(1));
        Assert.Single(results, 1);
    }

    [Fact]
    public void The_mediation_banner_fills_in_only_while_the_network_banner_is_missing_and_it_is_wanted()
    {
        var host = Begin(fill: true, delay: 0.5f);
        Svc.Network();
        var med = Svc.Mediation();
        var slot = new BannerSlot(AdPosition.Bottom, AdSize.Banner, ["b"], true);
        slot.AddMediationBanner(AdPosition.Bottom, AdSize.Banner, [string.Empty], true);
        void Frames(float s) => Run(host, () =>
        {
            slot.Poll();
            return 0;
        }, s);

        Frames(0.3f);
        // Called at 0.3 s, before the 0.5 s load is done: the wish to show is remembered and
        // applied when a banner arrives.
        slot.Show();
        Frames(2);
        Assert.True(slot.HasLoaded);
        Assert.True(((DesktopBannerView)slot.netBanner.View!).Visible);
        Assert.False(med.BannerVisible);

        slot.netBanner.Destroy();
        // 0.2 s is shorter than the load delay, so the network banner cannot be back yet and the
        // mediation banner has to take its place.
        Frames(0.2f);
        Assert.True(med.BannerVisible);

        slot.Hide();
        Frames(0.5f);
        Assert.False(med.BannerVisible);
    }

    [Fact]
    public void A_mediation_banner_only_exists_at_the_bottom()
    {
        Svc.Begin();
        var slot = new BannerSlot(AdPosition.Top, AdSize.Banner, ["t"], false);
        slot.AddMediationBanner(AdPosition.Top, AdSize.Banner, [string.Empty], false);
        // For the top position the call creates nothing, so the slot must cope with a null
        // mediation banner.
        Assert.Null(slot.medBanner);
    }
}
