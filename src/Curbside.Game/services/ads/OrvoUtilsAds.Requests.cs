/*
 * Static entry points through which ads are requested, plus the reaction to the app losing and
 * regaining focus. A show request stores its callback in the instance's single slot, then shows a
 * ready ad or answers false through CallBack, which empties the slot. Without an instance the
 * caller is told false at once. Banner methods record what is wanted in a flag before they touch
 * the banner, so the flag changes even when there is no instance.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>What the ads module asks of the facade.</summary>
public sealed partial class OrvoUtilsAds
{
    public static void OnShowVideo(Action<bool>? callback)
    {
        var self = inst;
        if (self == null)
        {
            callback?.Invoke(false);
            return;
        }

        // Stored before Show so that an answer arriving during that call finds it. There is one
        // slot, so a newer request takes the place of one still waiting.
        self._CallBack = callback;
        // A missing slot counts as -1, and only a stamp above 0 means ready. Stamps 30 and 50 pick
        // the first slot, 0 and 50 the second.
        var s1 = self._VideoAds1?.ReadyStamp ?? -1;
        var s2 = self._VideoAds2?.ReadyStamp ?? -1;
        if (s1 <= 0 && s2 <= 0)
        {
            CallBack(false);
            return;
        }

        // The one loaded earlier goes first; on a tie the first slot.
        if (s1 > 0 && (s2 <= 0 || s1 <= s2))
        {
            self._VideoAds1!.Show();
        }
        else
        {
            self._VideoAds2!.Show();
        }
    }

    public static void OnShowInterstitial(Action<bool>? callback)
    {
        // Checked before the slot is touched, so a refused request leaves a waiting callback in
        // place.
        if (_RemoveAds)
        {
            callback?.Invoke(false);
            return;
        }

        var self = inst;
        if (self == null)
        {
            callback?.Invoke(false);
            return;
        }

        self._CallBack = callback;
        if (self._InterAds != null && self._InterAds.IsReady)
        {
            self._InterAds.Show();
        }
        else
        {
            CallBack(false);
        }
    }

    /// <summary>
    /// Does not look at _RemoveAds, unlike OnShowInterstitial, so these ads can still be shown
    /// after ads are removed.
    /// </summary>
    public static void OnShowInterVideo(Action<bool>? callback)
    {
        var self = inst;
        if (self == null)
        {
            callback?.Invoke(false);
            return;
        }

        self._CallBack = callback;
        if (self._InterVideoAds != null && self._InterVideoAds.IsReady)
        {
            self._InterVideoAds.Show();
        }
        else
        {
            CallBack(false);
        }
    }

    /// <summary>Answers the pending request once; with none pending nothing happens.</summary>
    public static void CallBack(bool status)
    {
        var self = inst;
        if (self?._CallBack == null)
        {
            return;
        }

        var cb = self._CallBack;
        // Emptied before the call, so the callback can start a new request without having it
        // wiped, and a second answer finds nothing to run.
        self._CallBack = null;
        _CallbackTime = 1;
        cb(status);
    }

    public static bool CanLookVideo
    {
        get
        {
            var self = inst;
            return self != null && ((self._VideoAds1?.ReadyStamp ?? -1) > 0 || (self._VideoAds2?.ReadyStamp ?? -1) > 0);
        }
    }

    public static bool _CanLookInter => InterAdsIsLoaded();

    public static bool InterAdsIsLoaded() => inst?._InterAds?.IsReady ?? false;

    public static bool _CanLookInterVideo => inst == null || (inst._InterVideoAds?.IsReady ?? false);

    public static bool _BannerShowAds => inst?._BtmAds?.HasLoaded ?? false;

    public static void OnShowTopBanner()
    {
        if (_RemoveAds)
        {
            return;
        }

        _BannerShowTop = true;
        inst?._TopAds?.Show();
    }

    public static void OnShowBannerBtm()
    {
        if (_RemoveAds)
        {
            return;
        }

        _BannerShowBtm = true;
        inst?._BtmAds?.Show();
    }

    /// <summary>The big banner at the top (0) or the bottom (1).</summary>
    public static void OnShowBigBanner(int position)
    {
        if (_RemoveAds)
        {
            return;
        }

        _BannerShowBig = true;
        var slot = inst?._BigAds;
        if (slot != null)
        {
            // The one big banner serves both places, so its position is set before it is shown.
            slot.SetPosition(position);
            slot.Show();
        }
    }

    /// <summary>
    /// Hiding has no _RemoveAds check, so a banner already on screen can still be taken down after
    /// ads are removed.
    /// </summary>
    public static void TopBannerDestory()
    {
        _BannerShowTop = false;
        inst?._TopAds?.Hide();
    }

    public static void BtmBannerDestory()
    {
        _BannerShowBtm = false;
        inst?._BtmAds?.Hide();
    }

    public static void BigBannerDestory()
    {
        _BannerShowBig = false;
        inst?._BigAds?.Hide();
    }

    public static void CleanVideo()
    {
        inst?._VideoAds1?.Clean();
        inst?._VideoAds2?.Clean();
    }

    public static void CleanIntersitital() => inst?._InterAds?.Clean();

    public static void CleanInterstitalVideo() => inst?._InterVideoAds?.Clean();

    protected override void OnApplicationPause(bool paused) => OnPause(paused);

    protected override void OnApplicationFocus(bool hasFocus) => OnFocus(hasFocus);

    /// <summary>Pause and resume go to the mediation SDK.</summary>
    public static void OnPause(bool paused) => AdSdks.Mediation.OnApplicationPause(paused);

    /// <summary>Leaving shows nothing; coming back after a while may show an interstitial or an app-open ad.</summary>
    public void OnFocus(bool focused)
    {
        var bridge = SDKUtils.inst;
        if (!focused)
        {
            t = Now;
            bridge?.SetBadger(1);
            return;
        }

        // A request still waiting, or a _CallbackTime not yet below zero, means this return gets
        // no further ad.
        if (_CallBack != null || _CallbackTime >= 0)
        {
            return;
        }

        var now = Now;
        var openAd = bridge?.IsOpenAdAvailable() ?? false;
        if (now - t > 20 && now - other_t > 20 && now > 60)
        {
            t = now;
            // A loaded interstitial goes first. It is also tried when no app-open ad is available;
            // with a null callback a failed try then ends silently in CallBack.
            if ((_InterAds?.NetLoaded ?? false) || !openAd)
            {
                OnShowInterstitial(null);
            }
            else
            {
                bridge!.ShowOpenAd();
                MsgSend.TallyLog("OpenAd", "插页过期了，播放开屏");
            }
        }
        else if (openAd)
        {
            bridge!.ShowOpenAd();
            // Set ahead of now to hold back the branch above: an ad shown at 100 stores 130, and
            // the test for more than 20 passes only after 150.
            other_t = now + 30;
        }
    }
}
