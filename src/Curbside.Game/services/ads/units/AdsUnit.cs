#pragma warning disable CA1051 // unit state is read by its slot and by tests
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// One ad format of one SDK behind a small state machine. SDK events only move the state; the outcome
/// reaches the game through <see cref="Poll"/>, once per frame.
/// </summary>
public abstract class AdsUnit
{
    protected AdsUnit(IReadOnlyList<string>? ids)
    {
        adUnitIds = ids is null ? new List<string>() : new List<string>(ids);
    }

    public readonly List<string> adUnitIds;
    public int idIndex;
    public AdLoadState state = AdLoadState.NONE;
    public float retryTimer;
    public bool wantShow;

    /// <summary>Loads started so far; a diagnostic for the desktop window and tests.</summary>
    public int LoadCount { get; protected set; }

    public virtual float RetryInterval() => 15f;

    public abstract void Load(bool background);

    public virtual void Destroy() => state = AdLoadState.NONE;

    /// <summary>−1 nothing new, 0 closed without reward, 1 shown or rewarded.</summary>
    public virtual int Poll() => BasePoll();

    public virtual void Hide()
    {
    }

    public virtual void Show()
    {
    }

    protected static AdRequest NewRequest() => new();

    protected static IAdNetwork Network => AdSdks.Network;

    protected static IMediationSdk Mediation => AdSdks.Mediation;

    protected string CurrentId => idIndex >= 0 && idIndex < adUnitIds.Count ? adUnitIds[idIndex] : string.Empty;

    protected static float Now => (float)GameTime.RealtimeSinceStartup;

    protected int BasePoll()
    {
        var result = -1;
        if (state == AdLoadState.SHOW)
        {
            state = AdLoadState.NONE;
            result = 1;
        }
        else if (state == AdLoadState.CLOSE)
        {
            state = AdLoadState.NONE;
            result = 0;
        }

        if (retryTimer < 0 && state == AdLoadState.NONE)
        {
            retryTimer = RetryInterval();
            Load(true);
            state = AdLoadState.LOAD;
        }

        retryTimer -= GameTime.UnscaledDeltaTime;
        return result;
    }

    /// <summary>After a failed load: the next id at once, or give up until the retry timer runs out.</summary>
    protected void FallThrough()
    {
        idIndex++;
        if (idIndex < adUnitIds.Count)
        {
            LoadCurrent();
            return;
        }

        GiveUp();
    }

    protected virtual void GiveUp() => state = AdLoadState.NONE;

    /// <summary>Starts loading the id at <see cref="idIndex"/>.</summary>
    protected abstract void LoadCurrent();

    protected void CountLoad() => LoadCount++;

    /// <summary>Banners: a foreground request also wants the banner shown; an idle unit starts from its first id.</summary>
    protected void LoadBanner(bool background)
    {
        if (!background)
        {
            wantShow = true;
        }

        if (adUnitIds.Count == 0 || state == AdLoadState.LOAD)
        {
            return;
        }

        if (state == AdLoadState.NONE)
        {
            idIndex = 0;
            LoadCurrent();
        }
        else if (!background)
        {
            Show();
        }
    }

    /// <summary>Full-screen formats: only an idle unit loads, from its first id.</summary>
    protected bool BeginLoad()
    {
        if (state != AdLoadState.NONE)
        {
            return false;
        }

        wantShow = true;
        idIndex = 0;
        return true;
    }
}
