namespace Curbside.Game.Services;

/// <summary>An ad network rewarded video: reaching the impression (or the reward) counts as watched.</summary>
public sealed class VideoAds : ExpiringAdsUnit
{
    private IRewardedAd? ad;

    public VideoAds(IReadOnlyList<string>? ids)
        : base(ids)
    {
    }

    public override float RetryInterval() => 20f;

    protected override string CleanTag => "VideoAds";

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
        Network.LoadRewarded(CurrentId, NewRequest(), OnLoaded);
    }

    private void OnLoaded(IRewardedAd? loaded, string? error)
    {
        if (loaded == null || error != null)
        {
            FallThrough();
            return;
        }

        ad?.Destroy();
        ad = loaded;
        MarkLoaded();
        // Events of an ad on screen count even after a newer load started behind it: the reward must not be lost.
        loaded.Opened += () => When(AdLoadState.NONE, true);
        loaded.Impression += () => When(AdLoadState.SHOW, false);
        loaded.FailedToShow += _ => When(AdLoadState.NONE, true);
        loaded.Closed += static () => { };
        loaded.Clicked += static () => { };
    }

    private void When(AdLoadState to, bool dropLoadTime)
    {
        state = to;
        if (dropLoadTime)
        {
            loadTime = -1;
        }
    }

    public override void Show()
    {
        ad?.Show(() => When(AdLoadState.SHOW, false));
    }

    public override int Poll()
    {
        CheckExpire(false);
        return BasePoll();
    }
}
