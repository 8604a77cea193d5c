#pragma warning disable CA1051 // unit state is read by its slot and by tests
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>The mediation SDK's rewarded video; the SDK loads it by itself and reports availability.</summary>
public sealed class MedVideoAds : AdsUnit
{
    public MedVideoAds(IReadOnlyList<string>? ids)
        : base(ids)
    {
    }

    /// <summary>Whole seconds of game time when a video became available; −1 after it opened or failed.</summary>
    public int availableTime;
    public bool eventsHooked;

    public override float RetryInterval() => 20f;

    public override void Load(bool background)
    {
        if (!BeginLoad() || eventsHooked)
        {
            return;
        }

        eventsHooked = true;
        var sdk = Mediation;
        sdk.RewardedOpened += () =>
        {
            state = AdLoadState.NONE;
            availableTime = -1;
        };
        sdk.RewardedClosed += static () => { };
        sdk.RewardedAvailable += () =>
        {
            state = AdLoadState.DONE;
            availableTime = (int)GameTime.Time;
        };
        sdk.RewardedUnavailable += () =>
        {
            FallThrough();
            state = AdLoadState.NONE;
        };
        sdk.RewardedShowFailed += _ =>
        {
            state = AdLoadState.NONE;
            availableTime = -1;
        };
        sdk.Rewarded += () => state = AdLoadState.SHOW;
    }

    // The SDK loads rewarded videos by itself; there is nothing to ask for.
    protected override void LoadCurrent()
    {
    }

    public override void Show() => Mediation.ShowRewardedVideo();
}
