/*
 * Wraps the single rewarded interstitial unit, which has no mediation fallback. Poll must run
 * every frame, since it also drops stale ads and starts retries.
 */
#pragma warning disable CA1051 // slot parts are read by the facade and by tests
namespace Curbside.Game.Services;

/// <summary>The ad network rewarded interstitial.</summary>
public sealed class InterVideoSlot
{
    public InterVideoSlot(IReadOnlyList<string>? ids)
    {
        unit = new InterstitialVideoAds(ids);
    }

    public readonly InterstitialVideoAds unit;

    public int Poll() => unit.Poll();

    /// <summary>
    /// Both 0, before any load, and −1, after a show or expiry, mean not ready.
    /// </summary>
    public bool IsReady => unit.loadTime > 0;

    public void Show()
    {
        if (IsReady)
        {
            unit.Show();
        }
    }

    public void Clean() => unit.CheckExpire(true);
}
