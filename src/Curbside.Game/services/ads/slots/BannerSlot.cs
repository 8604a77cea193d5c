/*
 * Pairs an ad network banner with an optional mediation banner and decides each frame which one is
 * visible. Show and Hide pass the game's wish to both units, which load on their own; Poll then
 * settles the choice from the network banner's state.
 */
#pragma warning disable CA1051 // slot parts are read by the facade and by tests
namespace Curbside.Game.Services;

/// <summary>An ad network banner with the mediation banner as stand-by at the bottom.</summary>
public sealed class BannerSlot
{
    public BannerSlot(int position, AdSize size, IReadOnlyList<string>? ids, bool wantShow)
    {
        netBanner = new BannerAds(position, size, ids, wantShow);
    }

    public readonly BannerAds netBanner;
    public MedBannerAds? medBanner;

    /// <summary>
    /// Positions other than the bottom are ignored, which leaves medBanner null.
    /// </summary>
    public void AddMediationBanner(int position, AdSize size, IReadOnlyList<string>? ids, bool wantShow)
    {
        if (position != AdPosition.Bottom)
        {
            return;
        }

        medBanner = new MedBannerAds(position, size, ids, wantShow);
    }

    public bool HasLoaded => netBanner.state == AdLoadState.DONE || medBanner?.state == AdLoadState.DONE;

    public void Poll()
    {
        netBanner.Poll();
        if (medBanner == null)
        {
            return;
        }

        medBanner.Poll();
        if (!medBanner.wantShow)
        {
            return;
        }

        // The ad network's banner wins whenever it has one; the mediation banner fills in otherwise.
        if (netBanner.state == AdLoadState.DONE)
        {
            // Calls the SDK directly because medBanner.Hide would also clear wantShow, and the
            // stand-by could then not return when the network banner is lost.
            AdSdks.Mediation.HideBanner();
        }
        else
        {
            AdSdks.Mediation.DisplayBanner();
        }
    }

    public void Show()
    {
        netBanner.Load(false);
        medBanner?.Load(false);
    }

    public void Hide()
    {
        netBanner.Hide();
        medBanner?.Hide();
    }

    /// <summary>
    /// Only stores the value; the network banner uses it at its next Show or when its next view is
    /// created.
    /// </summary>
    public void SetPosition(int position) => netBanner.position = position;
}
