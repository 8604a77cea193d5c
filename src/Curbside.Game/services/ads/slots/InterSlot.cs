/*
 * Puts two interstitial sources behind one slot, the ad network first and mediation second. Poll
 * advances both units and yields one result, while IsReady and Show apply the same preference
 * after dropping a stale network ad.
 */
#pragma warning disable CA1051 // slot parts are read by the facade and by tests
namespace Curbside.Game.Services;

/// <summary>The ad network interstitial with the mediation interstitial behind it.</summary>
public sealed class InterSlot
{
    public InterSlot(IReadOnlyList<string>? ids)
    {
        net = new InterstitialAds(ids);
    }

    public readonly InterstitialAds net;
    public MedInterstitialAds? med;

    public int Poll()
    {
        var r = net.Poll();
        // Mediation is polled only when the network has nothing to report; an outcome waiting
        // there stays in its state for a later poll.
        if (r == -1 && med != null)
        {
            r = med.Poll();
        }

        return r;
    }

    public bool IsReady
    {
        get
        {
            net.CheckExpire(false);
            return net.state == AdLoadState.DONE || (med != null && AdSdks.Mediation.IsInterstitialReady());
        }
    }

    public void Show()
    {
        // Expiry runs first, so an ad past its age limit falls back to mediation here. With
        // neither source ready, the call does nothing.
        net.CheckExpire(false);
        if (net.state == AdLoadState.DONE)
        {
            net.Show();
        }
        else if (med != null && AdSdks.Mediation.IsInterstitialReady())
        {
            med.Show();
        }
    }

    public bool NetLoaded
    {
        get
        {
            net.CheckExpire(false);
            return net.state == AdLoadState.DONE;
        }
    }

    public void Clean() => net.CheckExpire(true);
}
