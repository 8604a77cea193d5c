#pragma warning disable CA1051 // unit state is read by its slot and by tests
namespace Curbside.Game.Services;

/// <summary>A full-screen unit of the ad network whose loaded ad goes stale after 3000 s.</summary>
public abstract class ExpiringAdsUnit : AdsUnit
{
    public const float MaxAgeSeconds = 3000f;

    protected ExpiringAdsUnit(IReadOnlyList<string>? ids)
        : base(ids)
    {
    }

    /// <summary>Whole seconds since start when the ad finished loading; −1 when there is none.</summary>
    public int loadTime;

    /// <summary>The value logged with "CleanAds" when the ad is dropped.</summary>
    protected abstract string CleanTag { get; }

    public void CheckExpire(bool force)
    {
        if (!force && (state != AdLoadState.DONE || loadTime == -1 || Now - loadTime <= MaxAgeSeconds))
        {
            return;
        }

        state = AdLoadState.NONE;
        loadTime = -1;
        OnExpired();
        MsgSend.TallyLog("CleanAds", CleanTag);
    }

    protected virtual void OnExpired()
    {
    }

    protected void MarkLoaded()
    {
        state = AdLoadState.DONE;
        loadTime = (int)Now;
    }
}
