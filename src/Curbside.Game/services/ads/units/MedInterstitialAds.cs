/*
 * Tracks the mediation SDK's single interstitial through load, show and outcome. Load subscribes
 * on first use and requests an ad, InterstitialReady sets DONE, and Finished sets SHOW so that the
 * next Poll reports 1. Unlike the ad network unit, it has no age limit.
 */
#pragma warning disable CA1051 // unit state is read by its slot and by tests
namespace Curbside.Game.Services;

/// <summary>The mediation SDK's interstitial, with the same watchdog as the ad network's.</summary>
public sealed class MedInterstitialAds : AdsUnit
{
    public MedInterstitialAds(IReadOnlyList<string>? ids)
        : base(ids)
    {
    }

    public int showWatchdog;
    public bool eventsHooked;

    public override void Load(bool background)
    {
        if (!BeginLoad())
        {
            return;
        }

        // Subscribing precedes the first request so that its answer is not missed, and happens
        // once because Load runs again for each new ad.
        if (!eventsHooked)
        {
            eventsHooked = true;
            var sdk = Mediation;
            sdk.InterstitialReady += () => state = AdLoadState.DONE;
            sdk.InterstitialLoadFailed += _ =>
            {
                FallThrough();
                state = AdLoadState.NONE;
            };
            sdk.InterstitialOpened += Finished;
            sdk.InterstitialShowFailed += _ => Finished();
            sdk.InterstitialClosed += Finished;
        }

        LoadCurrent();
    }

    protected override void LoadCurrent()
    {
        CountLoad();
        Mediation.LoadInterstitial();
    }

    private void Finished()
    {
        state = AdLoadState.SHOW;
        showWatchdog = -1;
    }

    public override void Show()
    {
        // Armed before the SDK call, so an event raised during that call can still disarm it.
        showWatchdog = ShowWatchdog.Start;
        Mediation.ShowInterstitial();
    }

    public override int Poll()
    {
        var r = ShowWatchdog.Apply(BasePoll(), ref showWatchdog, out var released);
        if (released)
        {
            state = AdLoadState.NONE;
        }

        return r;
    }
}
