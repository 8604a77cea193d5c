/*
 * Follows the services from the moment they are attached to "main" through the later start of the
 * ad, rank and games modules, up to watching ads and buying in the check scene. Attaching adds the
 * components at once, but the second stage needs a few frames, so most tests step the host between
 * acting and asserting. The tests share static settings and SDK slots, which Svc.Begin and
 * Svc.Record set up before the main object is made.
 */
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class ServiceStartTests
{
    [Fact]
    public void Ad_requests_before_the_screen_is_reported_return_null_and_never_call_back()
    {
        var host = Svc.Begin();
        Svc.Record();
        Svc.MainObject();
        var answers = new List<bool>();

        // No frame has run yet, so the second stage has not started and each request is turned
        // down with null or false.
        Assert.Null(MsgSend.ShowVideo(answers.Add));
        Assert.Null(MsgSend.ShowInterstitial(answers.Add));
        Assert.Null(MsgSend.Send(MsgID.AdsPos, 4));
        Assert.False(MsgSend.HasVideo());

        // The long wait would expose a late callback. The AdsPos request that got null earlier is
        // then answered, so the refusal was about timing alone.
        host.StepSeconds(30);
        Assert.Empty(answers);
        Assert.NotNull(MsgSend.Send(MsgID.AdsPos, 4));
    }

    [Fact]
    public void Start_up_runs_in_order_and_the_second_stage_starts_once()
    {
        var host = Svc.Begin();
        Svc.Record();
        var main = Svc.MainObject();
        var boot = main.GetComponent<MainScript>()!.Boot!;

        // The list pins the order of attachment. BillingData comes last because Svc.MainObject
        // adds it after ServiceBoot.AttachTo, so a service added to the boot shifts this list.
        Assert.Equal(
            ["Transform", "MainScript", "TimeMgr", "MainThreadQueue", "SDKUtils", "DesktopUtils", "AnalyseUtils", "LogCollect", "DownloadJson", "BillingData"],
            main.Components.Select(c => c.GetType().Name));
        Assert.Empty(boot.Host!.SecondStage);

        host.Step(3);
        Assert.Equal(["AdsModule", "RankModule", "GamesModule"], boot.Host.SecondStage.Select(s => s.GetType().Name));
        Assert.NotNull(main.GetComponent<OrvoUtilsAds>());

        // Both calls ask for a start that has already happened. A repeated start would show as a
        // second OrvoUtilsAds or a higher module count.
        SDKUtils.inst!.InitScreen(0);
        MsgSend.Send(MsgID.InitMgrCtrl);
        Assert.Single(World.FindAll<OrvoUtilsAds>());
        Assert.Equal(4, MsgDispatcher.Instance!.ModuleCount);
    }

    [Fact]
    public void The_first_start_event_is_posted_once_per_install()
    {
        Svc.Begin();
        var analytics = Svc.Record();
        var first = Svc.MainObject();
        Assert.Single(analytics.Events, e => e == ("Level2", "000_TipsView_Open"));
        Assert.Equal(1, PlayerPrefs.GetInt("TallyLog_Level"));

        // A later start of the same install: a new "main" over the same preferences.
        World.DestroyImmediate(first);
        // A new recorder keeps the first start's events out of the check. Svc.Begin is not called
        // again, because the stored TallyLog_Level flag has to survive.
        var later = Svc.Record();
        Svc.MainObject();
        Assert.DoesNotContain(later.Events, e => e.Value == "000_TipsView_Open");
    }

    [Fact]
    public void Analytics_start_with_the_keys_the_bridge_supplies()
    {
        var host = Svc.Begin(s =>
        {
            s.Analytics.Key = "k1";
            s.Analytics.Channel = "ch";
        });
        var analytics = Svc.Record();
        Svc.MainObject();
        // Attaching the services does not start analytics, so a frame has to run before the start
        // call is recorded.
        host.Step();

        Assert.Contains(("start", "k1", "ch"), analytics.Calls);
    }

    [Fact]
    public void The_boot_puts_the_services_on_main_and_removing_ads_drops_the_banner()
    {
        var host = Svc.Begin();
        Svc.Record();
        using var hooks = Curbside.Game.Boot.BootHooks.Scope();
        Curbside.Game.Boot.GameEntry.Install();
        var start = new GameObject("Start");
        start.AddComponent<Curbside.Game.Boot.GameStart>();
        host.Step(4);

        var main = Curbside.Game.Boot.GameStart.mainObj!;
        Assert.NotNull(main.GetComponent<MainScript>());
        Assert.NotNull(main.GetComponent<DownloadJson>());
        // Index 0 relies on the ad module being the first one started in the second stage.
        var ads = (AdsModule)main.GetComponent<MainScript>()!.Boot!.Host!.SecondStage[0];
        MsgSend.Send(MsgID.AdsPos, 4);
        Assert.Equal(4, ads.bannerMask);

        // The banner mask goes from 4 to 0 in the same call, with no frame in between.
        Curbside.Game.Profile.PlayerInfoCtrl.SetRemoveAllInAds();
        Assert.Equal(0, ads.bannerMask);
        Assert.False(OrvoUtilsAds._BannerShowBtm);
    }

    [Fact]
    public void The_check_scene_watches_a_video_and_an_interstitial_and_buys_in_the_sandbox()
    {
        // Both load delays are cut to half a second so that ads are ready well within the 11
        // seconds stepped below.
        var host = Svc.Begin(s => s.StandIns.AdNetwork.LoadDelaySeconds = s.StandIns.Mediation.LoadDelaySeconds = 0.5f);
        Svc.Record();
        ServicesCheckScene.Register();
        SceneManager.LoadSceneNow(ServicesCheckScene.SceneName);
        host.StepSeconds(11);
        var status = HeadlessHost.FindPath("ServicesCheckCanvas/Status")!.GetComponent<Label>()!;

        Assert.True(host.Tap("ServicesCheckCanvas/Video"));
        // The extra half second takes the run past the video's length before Close is tapped.
        host.StepSeconds(Settings.Current.StandIns.RewardedVideoSeconds + 0.5f);
        Assert.True(host.Tap("AdStage/FullScreen/Close"));
        host.Step(2);
        Assert.Equal("video answered True", status.Text);

        Assert.True(host.Tap("ServicesCheckCanvas/Interstitial"));
        // The answer is written after the ad is closed, so at this point the text still says that
        // it was asked.
        Assert.Equal("interstitial asked", status.Text);
        host.StepSeconds(Settings.Current.StandIns.InterstitialCloseAfterSeconds + 0.5f);
        Assert.True(host.Tap("AdStage/FullScreen/Close"));
        host.Step(2);
        Assert.Equal("interstitial answered True", status.Text);

        Assert.True(host.Tap("ServicesCheckCanvas/Buy"));
        Assert.Equal(Settings.Current.StandIns.StorePrices["8"], HeadlessHost.FindPath("SandboxStore/Panel/Price")!.GetComponent<Label>()!.Text);
        // Cancelling leaves the status at "purchase asked". The second attempt confirms with Buy
        // and gets the answer.
        Assert.True(host.Tap("SandboxStore/Panel/Cancel"));
        host.Step(2);
        Assert.Equal("purchase asked", status.Text);
        Assert.True(host.Tap("ServicesCheckCanvas/Buy"));
        Assert.True(host.Tap("SandboxStore/Panel/Buy"));
        host.Step(2);
        Assert.Equal("purchase answered True", status.Text);
    }
}
