/*
 * Receives ad messages and passes them to the static methods of OrvoUtilsAds, putting app-open ads
 * from the SDK bridge in front and keeping the timing. Init registers the handlers, so the module
 * answers no message before it has run. Requests to show a video or interstitial report through
 * the callback in the message, while the other handlers return their result directly. Tick runs
 * down two countdowns, which OnShowTimeContinue reports, and asks for a new app-open ad when none
 * is ready.
 */
#pragma warning disable CA1051 // pacing state is read by tests
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// Answers the game's ad requests on the bus: banner layout, rewarded videos and interstitials with their
/// pacing, and app-open ads put in front of them once the app has run long enough.
/// </summary>
public sealed class AdsModule : MsgModule, IService, ITickable
{
    public const float PacingResetMs = 480000;

    /// <summary>
    /// The mask applied last; it starts at 0, so a first request for 0 changes nothing.
    /// </summary>
    public int bannerMask;
    public float lastInterTime;
    public float interMinGap = 10;
    public float openAdReloadMs;
    public float videoTimerMs = PacingResetMs;
    public float interTimerMs = PacingResetMs;
    public float openAdMinRuntime = 15000;
    public int openAdCount;

    private readonly Action<bool> videoListener;

    public AdsModule()
    {
        // Only a video that ended with true restarts the countdown; a failed one leaves it
        // running.
        videoListener = ok =>
        {
            if (ok)
            {
                videoTimerMs = PacingResetMs;
            }
        };
    }

    private static float Now => (float)GameTime.RealtimeSinceStartup;

    private static ISDKUtils? Bridge => SDKUtils.inst;

    private static bool OpenAdAvailable => Bridge?.IsOpenAdAvailable() ?? false;

    public void Init()
    {
        var main = MainScript.inst?.GameObject;
        // The check keeps a second Init from adding the component twice.
        if (main != null && main.GetComponent<OrvoUtilsAds>() == null)
        {
            main.AddComponent<OrvoUtilsAds>();
        }

        AddHandler(MsgID.AdsPos, OnAdsPos);
        AddHandler(MsgID.ShowVideo, OnShowVideo);
        AddHandler(MsgID.HasVideo, static _ => MsgRstInt.Create(OrvoUtilsAds.CanLookVideo ? 1 : 0));
        AddHandler(MsgID.HasInterstitialVideo, static _ => MsgRstInt.Create(OrvoUtilsAds._CanLookInterVideo ? 1 : 0));
        AddHandler(MsgID.ShowInterstitial, OnShowInterstitial);
        AddHandler(MsgID.ShowIntersVideo, static m =>
        {
            OrvoUtilsAds.OnShowInterVideo((m as MsgCallBackBool)?._Cb);
            return null;
        });
        AddHandler(MsgID.ShowTimeContinue, OnShowTimeContinue);
        Bridge?.ReLoadOpenAds();
    }

    public void Clear()
    {
    }

    private IMsgResult? OnAdsPos(IMsg msg)
    {
        var mask = (msg as MsgInt)?.value ?? 0;
        if (mask == bannerMask)
        {
            return MsgRstInt.Ok();
        }

        bannerMask = mask;
        if (Bit(mask, BannerPos.TOP))
        {
            OrvoUtilsAds.OnShowTopBanner();
        }
        else
        {
            OrvoUtilsAds.TopBannerDestory();
        }

        if (Bit(mask, BannerPos.TOPBIG))
        {
            OrvoUtilsAds.OnShowBigBanner(AdPosition.Top);
        }
        else
        {
            OrvoUtilsAds.BigBannerDestory();
        }

        if (Bit(mask, BannerPos.BUTTOM))
        {
            OrvoUtilsAds.OnShowBannerBtm();
        }
        else
        {
            OrvoUtilsAds.BtmBannerDestory();
        }

        // Both big placements share one banner, which the TOPBIG step has just shown or hidden.
        // Mask 8 therefore hides it and shows it again at the bottom, and mask 10 ends with it at
        // the bottom. An else that hides here would remove the banner that mask 2 has just put at
        // the top.
        if (Bit(mask, BannerPos.BUTTOMBIG))
        {
            OrvoUtilsAds.OnShowBigBanner(AdPosition.Bottom);
        }

        return MsgRstInt.Ok();
    }

    /// <summary>
    /// The enum value is a bit number, not a mask: BUTTOM is 2 and tests 4, so mask 5 means TOP and
    /// BUTTOM.
    /// </summary>
    private static bool Bit(int mask, BannerPos pos) => (mask & (1 << (int)pos)) != 0;

    private IMsgResult? OnShowVideo(IMsg msg)
    {
        if (OrvoUtilsAds.CanLookVideo && Now > openAdMinRuntime && OpenAdAvailable)
        {
            Bridge!.ShowOpenAd();
            openAdCount++;
        }

        // The payload goes back to its pool when this call returns: take the callback out now.
        var caller = (msg as MsgCallBackBool)?._Cb;
        var listener = videoListener;
        // The caller hears the result before the countdown is restarted; without a caller the
        // listener runs alone.
        OrvoUtilsAds.OnShowVideo(caller == null ? listener : ok =>
        {
            caller(ok);
            listener(ok);
        });
        return MsgRstInt.Ok();
    }

    private IMsgResult? OnShowInterstitial(IMsg msg)
    {
        var caller = (msg as MsgCallBackBool)?._Cb;
        if (Now - lastInterTime > interMinGap)
        {
            // Stamped before the outcome is known, so an attempt that finds no ad also starts a
            // new gap.
            lastInterTime = (float)GameTime.UnscaledTime;
            if (OrvoUtilsAds.InterAdsIsLoaded())
            {
                if (Now > openAdMinRuntime && OpenAdAvailable)
                {
                    Bridge!.ShowOpenAd();
                    openAdCount++;
                    MsgSend.TallyLog("AddOpenAd", openAdCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
                }
            }
            else if (OpenAdAvailable)
            {
                // Stands in for an interstitial that is not loaded; the call below still runs, so
                // the caller gets its answer there.
                Bridge!.ShowOpenAd();
                MsgSend.TallyLog("SwitchInterAds", "OpenAds");
            }

            OrvoUtilsAds.OnShowInterstitial(caller);
        }
        else
        {
            caller?.Invoke(false);
        }

        interTimerMs = PacingResetMs;
        return MsgRstInt.Ok();
    }

    private IMsgResult? OnShowTimeContinue(IMsg msg)
    {
        if (!OrvoUtilsAds.InterAdsIsLoaded())
        {
            return MsgRstInt.Create(99999);
        }

        // The longer countdown decides: 120000 and 300000 give 300000.
        return MsgRstInt.Create((int)Math.Max(videoTimerMs, interTimerMs));
    }

    public bool Tick(float elapsedMs)
    {
        openAdReloadMs += elapsedMs;
        // The sum keeps growing while an ad is available, so once that ad is gone the next tick
        // past the limit can reload without a fresh wait.
        if (openAdReloadMs > 60000 && !OpenAdAvailable)
        {
            openAdReloadMs = 0;
            if (!OrvoUtilsAds._RemoveAds)
            {
                Bridge?.ReLoadOpenAds();
            }
        }

        // With both countdowns at 10000 or less and no interstitial loaded, they stand still until
        // one is.
        if (videoTimerMs <= 10000 && interTimerMs <= 10000 && !OrvoUtilsAds.InterAdsIsLoaded())
        {
            return true;
        }

        videoTimerMs -= elapsedMs;
        interTimerMs -= elapsedMs;
        // One countdown may run below zero alone; both restart together once the second is below
        // zero too.
        if (videoTimerMs < 0 && interTimerMs < 0)
        {
            videoTimerMs = interTimerMs = PacingResetMs;
        }

        return true;
    }
}
