/*
 * Answers ad requests locally, using AdStage both as the timer for delayed answers and as the
 * place where ads appear. Full-screen loads go through one private Load, which records the
 * request, waits the configured delay and then hands over a DesktopFullScreenAd or the error "No
 * fill". That ad can be shown once, and passes its events to the stage as callbacks in a
 * FullScreenShow. Banners run their own load but share the network's RecordLoad, Fills and
 * LoadDelay, so both paths follow the same settings.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// Our own ad network for the desktop: loads answer after a settable delay (or fail when fill is off),
/// and ads show in the window on the <see cref="AdStage"/>.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    public const string Name = "Curbside Ads";

    /// <summary>Every load asked for: unit id and real time; the desktop window and tests read it.</summary>
    public List<(string UnitId, double Time)> Loads { get; } = new();

    public bool Initialized { get; private set; }

    public bool PauseOnBackground { get; private set; }

    /// <summary>Shows that raise no event at all, as a stuck SDK would (tests of the watchdog).</summary>
    public bool SilentShows { get; set; }

    private static AdNetworkStandIn Config => Settings.Current.StandIns.AdNetwork;

    public void SetAppPauseOnBackground(bool pause) => PauseOnBackground = pause;

    public void Initialize(Action onComplete)
    {
        Initialized = true;
        // Initialized is already true when the completion runs, and the completion goes through
        // the stage's timer instead of being called from here.
        AdStage.Get().After(0, onComplete);
    }

    public IBannerView CreateBanner(string unitId, AdSize size, int position) => new DesktopBannerView(this, unitId, size, position);

    /// <summary>
    /// The callback gets either an ad with a null error or a null ad with an error text. The
    /// request's contents play no part in the outcome.
    /// </summary>
    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, string?> done) =>
        Load(unitId, FullScreenKind.Interstitial, ad => done(ad, null), error => done(null, error));

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, string?> done) =>
        Load(unitId, FullScreenKind.Rewarded, ad => done(ad, null), error => done(null, error));

    /// <summary>
    /// Uses the Rewarded kind, so the stage gets the same kind of show as for an ad from
    /// LoadRewarded.
    /// </summary>
    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, string?> done) =>
        Load(unitId, FullScreenKind.Rewarded, ad => done(ad, null), error => done(null, error));

    public AdSize GetAnchoredAdaptiveBannerSize(int width) => AdSize.AnchoredAdaptive(width);

    private void Load(string unitId, FullScreenKind kind, Action<DesktopFullScreenAd> loaded, Action<string> failed)
    {
        RecordLoad(unitId);
        // The delay is read when the load is asked for, but fill is decided when the delay ends,
        // so a change of the fill setting in between affects loads already waiting.
        AdStage.Get().After(Config.LoadDelaySeconds, () =>
        {
            if (Fills(unitId))
            {
                loaded(new DesktopFullScreenAd(this, kind));
            }
            else
            {
                failed("No fill");
            }
        });
    }

    /// <summary>
    /// Called at the request, before the outcome is known, so loads that end in "No fill" are in
    /// the list too.
    /// </summary>
    internal void RecordLoad(string unitId) => Loads.Add((unitId, GameTime.UnscaledTime));

    /// <summary>
    /// An empty unit id gets no ad even with fill switched on.
    /// </summary>
    internal static bool Fills(string unitId) => Config.Fill && !string.IsNullOrEmpty(unitId);

    internal static float LoadDelay => Config.LoadDelaySeconds;
}

/// <summary>An interstitial or rewarded ad of the desktop network.</summary>
public sealed class DesktopFullScreenAd : IInterstitialAd, IRewardedAd
{
    private readonly DesktopAdNetwork network;
    private readonly FullScreenKind kind;
    /// <summary>
    /// Set by the first real show or by Destroy and never reset, so another show needs a newly
    /// loaded ad.
    /// </summary>
    private bool used;

    internal DesktopFullScreenAd(DesktopAdNetwork network, FullScreenKind kind)
    {
        this.network = network;
        this.kind = kind;
    }

    public event Action? Opened;

    public event Action? Impression;

    public event Action? Clicked;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public void Show() => Present(null);

    public void Show(Action onReward) => Present(onReward);

    private void Present(Action? onReward)
    {
        // Tested before the used flag, so in silent mode even an already used ad raises no
        // FailedToShow.
        if (network.SilentShows)
        {
            return;
        }

        if (used)
        {
            AdStage.Get().After(0, () => FailedToShow?.Invoke("Ad already shown"));
            return;
        }

        used = true;
        // The lambdas look the events up when the stage calls them, so handlers added after Show
        // are still reached. Reward is passed on directly and is null when Show was called without
        // a reward callback.
        AdStage.Get().ShowFullScreen(new FullScreenShow(kind, DesktopAdNetwork.Name)
        {
            Opened = () => Opened?.Invoke(),
            Impression = () => Impression?.Invoke(),
            Reward = onReward,
            Closed = () => Closed?.Invoke(),
        });
    }

    public void Destroy()
    {
        used = true;
        _ = Clicked;
    }
}

/// <summary>A banner of the desktop network.</summary>
public sealed class DesktopBannerView : IBannerView
{
    private readonly DesktopAdNetwork network;
    private readonly string unitId;
    /// <summary>
    /// Null once destroyed; from then on Visible is false, Position is -1, and showing, hiding or
    /// moving does nothing.
    /// </summary>
    private BannerStrip? strip;
    private bool loaded;
    private bool destroyed;

    internal DesktopBannerView(DesktopAdNetwork network, string unitId, AdSize size, int position)
    {
        this.network = network;
        this.unitId = unitId;
        // The strip exists from construction, before any load, so SetPosition works on a banner
        // that has not loaded yet.
        strip = AdStage.Get().AddBanner(DesktopAdNetwork.Name, size, position);
    }

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public event Action? Opened;

    public event Action? Closed;

    public int ShowCount { get; private set; }

    public bool Visible => strip != null && strip.Visible;

    public int Position => strip?.Position ?? -1;

    public void Load(AdRequest request)
    {
        network.RecordLoad(unitId);
        AdStage.Get().After(DesktopAdNetwork.LoadDelay, () =>
        {
            // Destroy may come while the load is waiting; without this check a destroyed banner
            // would still raise Loaded or LoadFailed.
            if (destroyed)
            {
                return;
            }

            if (DesktopAdNetwork.Fills(unitId))
            {
                loaded = true;
                Loaded?.Invoke();
            }
            else
            {
                LoadFailed?.Invoke("No fill");
            }
        });
    }

    public void Show()
    {
        ShowCount++;
        // Before a filled load this keeps the strip hidden, though the call is counted. The load's
        // answer does not reveal the strip, so Show has to be called after Loaded.
        strip?.SetVisible(loaded);
    }

    public void Hide() => strip?.SetVisible(false);

    public void SetPosition(int position) => strip?.SetPosition(position);

    public void Destroy()
    {
        destroyed = true;
        if (strip != null)
        {
            World.Destroy(strip.GameObject);
            strip = null;
        }

        _ = Opened;
        _ = Closed;
    }
}
