/*
 * Handles a rewarded interstitial whose outcome depends on the reward. SDK callbacks only set the
 * state: SHOW for an earned reward, CLOSE for closing without one, and the next Poll turns these
 * into 1 or 0. Opening the ad already clears loadTime, so the slot stops offering it.
 */
namespace Curbside.Game.Services;

/// <summary>An ad network rewarded interstitial: only the reward counts; closing without it reports 0.</summary>
public sealed class InterstitialVideoAds : ExpiringAdsUnit
{
    private IRewardedAd? ad;

    public InterstitialVideoAds(IReadOnlyList<string>? ids)
        : base(ids)
    {
    }

    /// <summary>
    /// The interval counts from the start of a load: one that fails after 5 s is tried again about
    /// 15 s later.
    /// </summary>
    public override float RetryInterval() => 20f;

    protected override string CleanTag => "InterstitialVideoAds";

    public override void Load(bool background)
    {
        // BeginLoad must come first because it resets idIndex, which CurrentId reads; after a
        // failed round the index lies past the end.
        if (!BeginLoad() || CurrentId.Length == 0)
        {
            return;
        }

        ad = null;
        LoadCurrent();
    }

    protected override void LoadCurrent()
    {
        CountLoad();
        Network.LoadRewardedInterstitial(CurrentId, NewRequest(), OnLoaded);
    }

    private void OnLoaded(IRewardedAd? loaded, string? error)
    {
        if (loaded == null || error != null)
        {
            FallThrough();
            return;
        }

        ad = loaded;
        MarkLoaded();
        loaded.Opened += () =>
        {
            state = AdLoadState.NONE;
            loadTime = -1;
        };
        loaded.Closed += () =>
        {
            // A reward still waiting in SHOW must survive the close, or Poll would report 0 for
            // it.
            if (state != AdLoadState.SHOW)
            {
                state = AdLoadState.CLOSE;
            }
        };
        loaded.Impression += static () => { };
        loaded.FailedToShow += _ =>
        {
            state = AdLoadState.NONE;
            loadTime = -1;
        };
    }

    public override void Show()
    {
        ad?.Show(() => state = AdLoadState.SHOW);
    }

    public override int Poll()
    {
        // Expiring first lets BasePoll start the replacement load in the same call.
        CheckExpire(false);
        return BasePoll();
    }
}
