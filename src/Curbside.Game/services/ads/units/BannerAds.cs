/*
 * Loads one ad network banner, working through its ids until one fills. LoadBanner in the base
 * starts at the first id, a failure moves on through FallThrough, and the Loaded handler shows or
 * hides the view by wantShow. A loaded banner stays in DONE, so polling does not reload it.
 */
#pragma warning disable CA1051 // unit state is read by its slot and by tests
namespace Curbside.Game.Services;

/// <summary>An ad network banner.</summary>
public sealed class BannerAds : AdsUnit
{
    private IBannerView? banner;

    public BannerAds(int position, AdSize size, IReadOnlyList<string>? ids, bool wantShow)
        : base(ids)
    {
        this.position = position;
        this.size = size;
        this.wantShow = wantShow;
    }

    public int position;
    public AdSize size;

    public IBannerView? View => banner;

    public override void Load(bool background) => LoadBanner(background);

    protected override void LoadCurrent()
    {
        state = AdLoadState.LOAD;
        CountLoad();
        banner?.Destroy();
        var view = Network.CreateBanner(CurrentId, size, position);
        banner = view;
        view.Loaded += () =>
        {
            // A replaced or destroyed view may still raise events; only the current one may change
            // the state.
            if (banner != view)
            {
                return;
            }

            state = AdLoadState.DONE;
            if (wantShow)
            {
                Show();
            }
            else
            {
                Hide();
            }
        };
        view.LoadFailed += _ =>
        {
            if (banner == view)
            {
                // With two ids, the first failure loads index 1; the second raises idIndex to 2,
                // which gives up until the retry timer runs out.
                FallThrough();
            }
        };
        view.Opened += static () => { };
        view.Closed += static () => { };
        view.Load(NewRequest());
    }

    protected override void GiveUp() => Destroy();

    public override void Destroy()
    {
        banner?.Destroy();
        banner = null;
        state = AdLoadState.NONE;
    }

    public override void Hide()
    {
        // The state stays as it is, so a loaded banner can be shown again without a new load.
        banner?.Hide();
        wantShow = false;
    }

    public override void Show()
    {
        banner?.Show();
        banner?.SetPosition(position);
    }
}
