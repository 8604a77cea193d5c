/*
 * Contract between the mediation units and the SDK behind AdSdks.Mediation. MedBannerAds,
 * MedInterstitialAds and MedVideoAds send commands through it and turn its events into their own
 * state. The events do not say which request they belong to, so each unit subscribes once and
 * treats them as its own.
 */
namespace Curbside.Game.Services;

/// <summary>The ad mediation SDK: one banner, one interstitial and a self-loading rewarded video.</summary>
public interface IMediationSdk
{
    event Action? InitializationCompleted;

    void SetMetaData(string key, string value);

    void Init(string appKey, params string[] adKinds);

    void OnApplicationPause(bool paused);

    event Action? BannerLoaded;

    event Action<string>? BannerLoadFailed;

    event Action? BannerClicked;

    event Action? BannerScreenPresented;

    event Action? BannerScreenDismissed;

    event Action? BannerLeftApplication;

    void LoadBanner(AdSize size, int position);

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();

    event Action? InterstitialReady;

    event Action<string>? InterstitialLoadFailed;

    event Action? InterstitialOpened;

    event Action<string>? InterstitialShowFailed;

    event Action? InterstitialClosed;

    void LoadInterstitial();

    /// <summary>
    /// InterSlot asks this at the moment of showing instead of relying on the unit's state.
    /// </summary>
    bool IsInterstitialReady();

    void ShowInterstitial();

    event Action? RewardedOpened;

    event Action? RewardedClosed;

    event Action? RewardedAvailable;

    event Action? RewardedUnavailable;

    event Action<string>? RewardedShowFailed;

    event Action? Rewarded;

    /// <summary>
    /// Rewarded video has no load call; MedVideoAds learns of a video through RewardedAvailable.
    /// </summary>
    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();
}
