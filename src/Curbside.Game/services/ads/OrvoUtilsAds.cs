/*
 * Carries ads from the consent question to the game's callback. Update calls LinkAds, which
 * repeats the consent request until InitAds has run; the answer enters through OkBack, which
 * records it in _IsChildAds and has InitAds build the slots. SdkInitializationCompletedEvent then
 * attaches mediation units to slots that already exist. Once _IsChildAds is set, Update polls the
 * slots each frame and Answer turns a 0 or 1 into a CallBack. The banner flags and _RemoveAds are
 * static, so they outlast the component.
 */
#pragma warning disable CA1051, CA2211 // the facade's state is class-level by design and read by tests
using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Services;

/// <summary>
/// The ads facade on "main": starts the two ad SDKs after the consent answer, owns the slots, polls
/// them every frame and answers the one pending callback.
/// </summary>
[ClassState]
public sealed partial class OrvoUtilsAds : Behaviour
{
    public static OrvoUtilsAds? inst;
    /// <summary>
    /// The three show flags hold a wish made before the slots exist; InitAds passes each to its new
    /// banner as the initial wantShow.
    /// </summary>
    public static bool _BannerShowTop;
    public static bool _BannerShowBtm;
    public static bool _BannerShowBig;
    public static bool _RemoveAds;
    public static float _CallbackTime = 1;

    public Action<bool>? _CallBack;
    /// <summary>
    /// 0 holds back all slot polling; OkBack sets 1 for the non-personalized answer and 2 for the
    /// personalized one.
    /// </summary>
    public int _IsChildAds;
    public BannerSlot? _TopAds;
    public BannerSlot? _BtmAds;
    public BannerSlot? _BigAds;
    public VideoSlot? _VideoAds1;
    public VideoSlot? _VideoAds2;
    public InterSlot? _InterAds;
    public InterVideoSlot? _InterVideoAds;
    public bool isLinkAdsed;
    public float time;
    public float other_t;
    public float t;

    internal static void ResetStatics()
    {
        inst = null;
        _BannerShowTop = _BannerShowBtm = _BannerShowBig = false;
        _RemoveAds = false;
        _CallbackTime = 1;
    }

    private static float Now => (float)GameTime.RealtimeSinceStartup;

    private static AdSettings Ids => Settings.Current.Ads;

    protected override void Awake()
    {
        inst = this;
        // A purchase made in an earlier run holds for good.
        _RemoveAds |= PlayerInfoCtrl.IsRemoveAllInAds();
    }

    protected override void OnDestroy()
    {
        // A newer instance may have registered itself already; the check keeps this one from
        // clearing it.
        if (inst == this)
        {
            inst = null;
        }
    }

    protected override void Update()
    {
        LinkAds();
        if (_IsChildAds == 0)
        {
            return;
        }

        // A missing slot counts as −1, which Answer ignores. Each result is answered before the
        // next slot is polled, while the banners' results below are dropped because banners have
        // no outcome to report.
        Answer(_VideoAds1?.Poll() ?? -1);
        Answer(_VideoAds2?.Poll() ?? -1);
        Answer(_InterAds?.Poll() ?? -1);
        Answer(_InterVideoAds?.Poll() ?? -1);
        _TopAds?.Poll();
        _BtmAds?.Poll();
        _BigAds?.Poll();
        _CallbackTime -= GameTime.UnscaledDeltaTime;
    }

    private static void Answer(int result)
    {
        if (result == 1)
        {
            CallBack(true);
        }
        else if (result == 0)
        {
            CallBack(false);
        }
    }

    /// <summary>Tries to start the SDKs at once and then every 15 s until the consent answer arrives.</summary>
    public void LinkAds()
    {
        if (isLinkAdsed || !AdSdks.IsOnline())
        {
            return;
        }

        time -= GameTime.UnscaledDeltaTime;
        // The countdown starts at 0, so the first online frame with a positive delta gets through.
        // After that, with frames of 0.5 s, 30 frames bring 15 down to exactly 0, which still
        // returns, and the 31st makes the next attempt. Offline frames do not count down.
        if (time >= 0)
        {
            return;
        }

        time = 15;
        AdSdks.Network.SetAppPauseOnBackground(true);
        AdSdks.Network.Initialize(static () => { });
        RequestConsentInfoUpdate();
    }

    public void RequestConsentInfoUpdate() =>
        SDKUtils.inst?.RequestConsentInfoUpdate(Ids.PublisherId, true, OrvoSDKRoot._PrivacyURL);

    /// <summary>The native consent flow's answer, called by name on "main".</summary>
    public void OkBack(string status)
    {
        if (status == "NON_PERSONALIZED")
        {
            _IsChildAds = 1;
        }
        else if (status == "PERSONALIZED")
        {
            _IsChildAds = 2;
        }
        else if (_IsChildAds == 0)
        {
            // An unknown status without an earlier choice starts nothing, so LinkAds asks again
            // when its timer runs out. With an earlier choice, the same status still goes on to
            // InitAds.
            return;
        }

        InitAds();
    }

    public void InitAds()
    {
        if (isLinkAdsed)
        {
            return;
        }

        // Set before the slots are built: it stops LinkAds from asking again and makes a repeated
        // consent answer harmless to the existing slots.
        isLinkAdsed = true;
        var med = AdSdks.Mediation;
        med.SetMetaData("net_a_child_directed", "false");
        med.SetMetaData("net_b_child_directed", "false");
        med.SetMetaData("net_c_child_directed", "false");
        med.Init(Ids.MediationAppKey, "REWARDED_VIDEO", "INTERSTITIAL", "BANNER");
        med.InitializationCompleted += SdkInitializationCompletedEvent;

        var ids = Ids;
        // A null id list leaves the slot null, and the null-conditional calls elsewhere then skip
        // that format.
        _VideoAds1 = ids.RewardedVideo is { } v1 ? new VideoSlot(v1) : null;
        _VideoAds2 = ids.RewardedVideo2 is { } v2 ? new VideoSlot(v2) : null;
        _InterVideoAds = ids.RewardedInterstitial is { } iv ? new InterVideoSlot(iv) : null;
        _InterAds = ids.Interstitial is { } it ? new InterSlot(it) : null;

        var safe = Screen.SafeArea;
        // Converts pixels to device-independent pixels: at 320 dpi the scale is 2, so a 1080-pixel
        // safe area gives a width of 540. The 0.01 floor avoids dividing by zero when the dpi is
        // reported as 0.
        var dpiScale = Math.Max(Screen.Dpi / 160f, 0.01f);
        var width = (int)((safe.Width > 0 ? safe.Width : Screen.Width) / dpiScale);
        var adaptive = AdSdks.Network.GetAnchoredAdaptiveBannerSize(width);
        _TopAds = ids.TopBanner is { } top ? new BannerSlot(AdPosition.Top, adaptive, top, _BannerShowTop) : null;
        _BtmAds = ids.BottomBanner is { } btm ? new BannerSlot(AdPosition.Bottom, adaptive, btm, _BannerShowBtm) : null;
        _BigAds = ids.BigBanner is { } big ? new BannerSlot(AdPosition.Top, AdSize.MediumRectangle, big, _BannerShowBig) : null;
    }

    public void SdkInitializationCompletedEvent()
    {
        _BtmAds?.AddMediationBanner(AdPosition.Bottom, AdSize.Banner, Ids.MediationBanner, _BannerShowBtm);
        if (_InterAds != null)
        {
            _InterAds.med = new MedInterstitialAds(Array.Empty<string>());
        }

        // Only the first rewarded slot gets the mediation video; _VideoAds2 runs on the ad network
        // alone.
        if (_VideoAds1 != null)
        {
            _VideoAds1.med = new MedVideoAds(Array.Empty<string>());
        }
    }

    /// <summary>Not used by this game.</summary>
    public void LinkFbAds()
    {
    }
}
