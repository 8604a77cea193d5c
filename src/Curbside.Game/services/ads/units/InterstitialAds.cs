/*
 * Runs an ad network interstitial from load to a single reported outcome. OnLoaded stores the ad
 * and its time, Show arms the watchdog, and the first closing event moves the state to SHOW, which
 * the next Poll reports as 1. Show must follow a successful load, which InterSlot checks.
 */
#pragma warning disable CA1051 // unit state is read by its slot and by tests
namespace Curbside.Game.Services;

/// <summary>An ad network interstitial, with a watchdog for shows that raise no event.</summary>
public sealed class InterstitialAds : ExpiringAdsUnit
{
    private IInterstitialAd? ad;
    private bool finished;

    public InterstitialAds(IReadOnlyList<string>? ids)
        : base(ids)
    {
    }

    public int showWatchdog;

    protected override string CleanTag => "Interstitial";

    public override void Load(bool background)
    {
        if (BeginLoad())
        {
            LoadCurrent();
        }
    }

    protected override void LoadCurrent()
    {
        CountLoad();
        ad?.Destroy();
        // Cleared so that late events of the old ad fail the source check in Finished.
        ad = null;
        Network.LoadInterstitial(CurrentId, NewRequest(), OnLoaded);
    }

    private void OnLoaded(IInterstitialAd? loaded, string? error)
    {
        if (loaded == null || error != null)
        {
            FallThrough();
            return;
        }

        ad = loaded;
        finished = false;
        MarkLoaded();
        loaded.Opened += () => Finished(loaded);
        loaded.Closed += () => Finished(loaded);
        loaded.FailedToShow += _ => Finished(loaded);
    }

    /// <summary>Opened, closed and failed to show all end the show; only the first of them, of the current ad, counts.</summary>
    private void Finished(IInterstitialAd source)
    {
        // Opened is normally followed by Closed; without the finished flag the second event would
        // set SHOW again and one ad would be reported twice.
        if (source != ad || finished)
        {
            return;
        }

        finished = true;
        state = AdLoadState.SHOW;
        showWatchdog = loadTime = -1;
    }

    public override void Show()
    {
        showWatchdog = ShowWatchdog.Start;
        // The state is still DONE here, and −1 keeps CheckExpire from dropping the ad while it is
        // being shown.
        loadTime = -1;
        ad?.Show();
    }

    protected override void OnExpired() => showWatchdog = -1;

    public override int Poll()
    {
        var r = ShowWatchdog.Apply(BasePoll(), ref showWatchdog, out var released);
        if (released)
        {
            state = AdLoadState.NONE;
            loadTime = -1;
        }

        // An ad loaded at second 100 is dropped once the clock passes 3100; a later poll then
        // starts the reload.
        CheckExpire(false);
        return r;
    }
}
