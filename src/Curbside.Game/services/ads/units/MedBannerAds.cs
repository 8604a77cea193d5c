/*
 * Keeps the mediation SDK's one banner in step with the shared banner logic. Loads start through
 * LoadBanner in the base, and SDK events then move the state. The ids are not sent to the SDK: an
 * empty list prevents loading, and otherwise their count sets how many attempts are made before
 * giving up.
 */
#pragma warning disable CA1051 // unit state is read by its slot and by tests
namespace Curbside.Game.Services;

/// <summary>The mediation SDK's bottom banner.</summary>
public sealed class MedBannerAds : AdsUnit
{
    public MedBannerAds(int position, AdSize size, IReadOnlyList<string>? ids, bool wantShow)
        : base(ids)
    {
        this.position = position;
        this.size = size;
        this.wantShow = wantShow;
    }

    public int position;
    public AdSize size;
    public bool eventsHooked;

    public override void Load(bool background) => LoadBanner(background);

    protected override void LoadCurrent()
    {
        state = AdLoadState.LOAD;
        CountLoad();
        // LoadCurrent runs for every attempt, but the SDK's events are shared; a second
        // subscription would call FallThrough twice per failure and skip attempts.
        if (!eventsHooked)
        {
            eventsHooked = true;
            var sdk = Mediation;
            sdk.BannerLoaded += OnLoaded;
            sdk.BannerLoadFailed += _ => FallThrough();
            sdk.BannerClicked += static () => { };
            sdk.BannerScreenPresented += static () => { };
            sdk.BannerScreenDismissed += static () => { };
            sdk.BannerLeftApplication += static () => { };
        }

        Mediation.LoadBanner(size, AdPosition.Bottom);
    }

    private void OnLoaded()
    {
        state = AdLoadState.DONE;
        if (wantShow)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    protected override void GiveUp() => Destroy();

    public override void Destroy()
    {
        Mediation.DestroyBanner();
        state = AdLoadState.NONE;
    }

    public override void Hide()
    {
        Mediation.HideBanner();
        // Clearing the wish also stops BannerSlot.Poll from displaying the banner again on the
        // next frame.
        wantShow = false;
    }

    public override void Show() => Mediation.DisplayBanner();
}
