/*
 * Keeps at most one app-open ad in stock: ReLoadOpenAds fetches it after the configured delay,
 * ShowOpenAd uses it up, and closing the show fetches the next.
 */
namespace Curbside.Game.Services;

/// <summary>App-open ads on the desktop, loaded and shown by the bridge as the phone's host does.</summary>
public sealed partial class DesktopUtils
{
    private bool openAdReady;
    private bool openAdLoading;

    public int OpenAdsShown { get; private set; }

    public override void ReLoadOpenAds()
    {
        if (openAdReady || openAdLoading)
        {
            return;
        }

        openAdLoading = true;
        var config = Config.StandIns.OpenAd;
        AdStage.Get().After(config.LoadDelaySeconds, () =>
        {
            openAdLoading = false;
            // Without fill nothing is scheduled here; another ReLoadOpenAds call has to try again.
            openAdReady = Config.StandIns.OpenAd.Fill;
        });
    }

    public override bool IsOpenAdAvailable() => !OrvoUtilsAds._RemoveAds && openAdReady;

    public override void ShowOpenAd()
    {
        // With a limit of 3, a launch count of 3 still shows nothing and 4 is the first that can.
        if (_FreeOpenNum <= _FreeOpenMax || !openAdReady)
        {
            return;
        }

        openAdReady = false;
        OpenAdsShown++;
        AdStage.Get().ShowFullScreen(new FullScreenShow(FullScreenKind.AppOpen, DesktopAdNetwork.Name)
        {
            Closed = ReLoadOpenAds,
        });
    }
}
