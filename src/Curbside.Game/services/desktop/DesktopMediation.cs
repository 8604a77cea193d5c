/*
 * Imitates a mediation SDK with a few flags and AdStage timers. The banner is visible only when it
 * is both loaded and wanted, whichever comes last. An interstitial is loaded on request and used
 * up by a show. The rewarded video runs in a loop of its own: Init's delayed answer starts the
 * first load, closing a show starts the next, and a load without fill tries again later. Outcomes
 * reach the caller through events, raised from stage callbacks.
 */
namespace Curbside.Game.Services;

/// <summary>
/// Our own mediation network for the desktop: one bottom banner, one interstitial and a rewarded video
/// that it loads by itself after start and again after each show.
/// </summary>
public sealed class DesktopMediation : IMediationSdk
{
    public const string Name = "Curbside Mediation";

    private BannerStrip? banner;
    private bool bannerLoaded;
    /// <summary>
    /// Remembers a DisplayBanner call made before the load has answered, so the load can reveal the
    /// strip itself.
    /// </summary>
    private bool bannerWanted;
    private bool interstitialReady;
    private bool rewardedReady;
    private bool rewardedLoading;

    public Dictionary<string, string> MetaData { get; } = new();

    public string AppKey { get; private set; } = string.Empty;

    public bool Initialized { get; private set; }

    public bool Paused { get; private set; }

    public int InterstitialLoads { get; private set; }

    /// <summary>Shows that raise no event at all, as a stuck SDK would (tests of the watchdog).</summary>
    public bool SilentShows { get; set; }

    public bool BannerVisible => banner != null && banner.Visible;

    private static AdNetworkStandIn Config => Settings.Current.StandIns.Mediation;

    private static AdStage Stage => AdStage.Get();

    public event Action? InitializationCompleted;

    public event Action? BannerLoaded;

    public event Action<string>? BannerLoadFailed;

    public event Action? BannerClicked;

    public event Action? BannerScreenPresented;

    public event Action? BannerScreenDismissed;

    public event Action? BannerLeftApplication;

    public event Action? InterstitialReady;

    public event Action<string>? InterstitialLoadFailed;

    public event Action? InterstitialOpened;

    public event Action<string>? InterstitialShowFailed;

    public event Action? InterstitialClosed;

    public event Action? RewardedOpened;

    public event Action? RewardedClosed;

    public event Action? RewardedAvailable;

    public event Action? RewardedUnavailable;

    public event Action<string>? RewardedShowFailed;

    public event Action? Rewarded;

    public void SetMetaData(string key, string value) => MetaData[key] = value;

    public void Init(string appKey, params string[] adKinds)
    {
        AppKey = appKey;
        Stage.After(Config.LoadDelaySeconds, () =>
        {
            // Set before the event so that handlers already see the SDK as initialized; the first
            // rewarded load starts after they return.
            Initialized = true;
            InitializationCompleted?.Invoke();
            LoadRewarded();
        });
    }

    public void OnApplicationPause(bool paused) => Paused = paused;

    public void LoadBanner(AdSize size, int position)
    {
        // The strip is made once and reused, so later loads keep the size and position given in
        // the first call.
        banner ??= Stage.AddBanner(Name, size, position);
        Stage.After(Config.LoadDelaySeconds, () =>
        {
            if (Config.Fill)
            {
                bannerLoaded = true;
                // If DisplayBanner came first, the strip appears here; if the load came first, it
                // stays hidden until DisplayBanner finds bannerLoaded set.
                banner?.SetVisible(bannerWanted);
                BannerLoaded?.Invoke();
            }
            else
            {
                BannerLoadFailed?.Invoke("No fill");
            }
        });
    }

    public void DisplayBanner()
    {
        bannerWanted = true;
        banner?.SetVisible(bannerLoaded);
    }

    public void HideBanner()
    {
        bannerWanted = false;
        banner?.SetVisible(false);
    }

    /// <summary>
    /// Hides the strip and keeps it for the next LoadBanner. Both flags are cleared, so showing it
    /// again takes a new load as well as a new DisplayBanner.
    /// </summary>
    public void DestroyBanner()
    {
        bannerLoaded = false;
        bannerWanted = false;
        banner?.SetVisible(false);
        _ = BannerClicked;
        _ = BannerScreenPresented;
        _ = BannerScreenDismissed;
        _ = BannerLeftApplication;
    }

    public void LoadInterstitial()
    {
        InterstitialLoads++;
        Stage.After(Config.LoadDelaySeconds, () =>
        {
            // The latest answer wins: a load without fill also clears the readiness left by an
            // earlier one.
            interstitialReady = Config.Fill;
            if (interstitialReady)
            {
                InterstitialReady?.Invoke();
            }
            else
            {
                InterstitialLoadFailed?.Invoke("No fill");
            }
        });
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial()
    {
        if (!interstitialReady)
        {
            Stage.After(0, () => InterstitialShowFailed?.Invoke("Not ready"));
            return;
        }

        // Cleared before the silent check, so a silent show uses up the ad too and the caller has
        // to load another.
        interstitialReady = false;
        if (SilentShows)
        {
            return;
        }

        Stage.ShowFullScreen(new FullScreenShow(FullScreenKind.Interstitial, Name)
        {
            Opened = () => InterstitialOpened?.Invoke(),
            Closed = () => InterstitialClosed?.Invoke(),
        });
    }

    public bool IsRewardedVideoAvailable() => rewardedReady;

    public void ShowRewardedVideo()
    {
        if (!rewardedReady)
        {
            Stage.After(0, () => RewardedShowFailed?.Invoke("Not available"));
            return;
        }

        // Stays false for the whole show; the next video is requested only once this one closes.
        rewardedReady = false;
        Stage.ShowFullScreen(new FullScreenShow(FullScreenKind.Rewarded, Name)
        {
            Opened = () => RewardedOpened?.Invoke(),
            Reward = () => Rewarded?.Invoke(),
            Closed = () =>
            {
                // Handlers run before the reload starts, so during this event no video is
                // available yet.
                RewardedClosed?.Invoke();
                LoadRewarded();
            },
        });
    }

    /// <summary>The mediation network keeps one rewarded video ready by itself.</summary>
    private void LoadRewarded()
    {
        // Keeps to one load at a time and one video in stock, so a retry that arrives when a video
        // is ready or loading simply ends.
        if (rewardedLoading || rewardedReady)
        {
            return;
        }

        rewardedLoading = true;
        Stage.After(Config.LoadDelaySeconds, () =>
        {
            rewardedLoading = false;
            rewardedReady = Config.Fill;
            if (rewardedReady)
            {
                RewardedAvailable?.Invoke();
            }
            else
            {
                RewardedUnavailable?.Invoke();
                // The retry wait comes on top of the load delay: with a delay of 2 seconds, the
                // next answer comes about 32 seconds after this one.
                Stage.After(30, LoadRewarded);
            }
        });
    }
}
