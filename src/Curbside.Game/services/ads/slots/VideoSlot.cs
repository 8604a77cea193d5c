/*
 * Serves rewarded videos from the ad network, with mediation as the fallback once the facade has
 * set med. ReadyStamp and Show test the sources in the same order, so the stamp belongs to the
 * video that Show would pick.
 */
#pragma warning disable CA1051 // slot parts are read by the facade and by tests
namespace Curbside.Game.Services;

/// <summary>The ad network rewarded video with the mediation one behind it.</summary>
public sealed class VideoSlot
{
    public VideoSlot(IReadOnlyList<string>? ids)
    {
        net = new VideoAds(ids);
    }

    public readonly VideoAds net;
    public MedVideoAds? med;

    public int Poll()
    {
        var r = net.Poll();
        if (r == -1 && med != null)
        {
            r = med.Poll();
        }

        return r;
    }

    /// <summary>When the ready video was loaded (above 0 means ready).</summary>
    public int ReadyStamp
    {
        get
        {
            if (net.loadTime > 0)
            {
                return net.loadTime;
            }

            // With a network loadTime of −1 and a mediation availableTime of 42, the result is 42.
            // Without mediation, the network's own value of 0 or less goes out as not ready.
            return med != null ? med.availableTime : net.loadTime;
        }
    }

    public void Show()
    {
        if (net.loadTime > 0)
        {
            net.Show();
        }
        else if (med != null && med.availableTime > 0)
        {
            med.Show();
        }
    }

    public void Clean() => net.CheckExpire(true);
}
