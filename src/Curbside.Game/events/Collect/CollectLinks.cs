using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>
/// Calls from the collection event and the album into views other subsystems own: the rewards list,
/// the no-hearts dialog, the home screen's top bar and bottom toggles, the pyramid event. Each owner
/// assigns its delegate when it registers; until then the stand-in keeps the game going (a reward list
/// that is not there grants its rewards at once, so none is lost).
/// </summary>
public static class CollectLinks
{
    /// <summary>Opens the rewards list with counts by item type; its get button grants them.</summary>
    public static Action<Dictionary<int, int>, Action?> OpenRewardView { get; set; } = null!;

    /// <summary>Opens the no-hearts dialog; the callback runs when it closes.</summary>
    public static Action<Action?> OpenNotEnoughHeartView { get; set; } = null!;

    /// <summary>Refreshes the home screen's coins and hearts.</summary>
    public static Action RefreshTopInfo { get; set; } = null!;

    /// <summary>Enables or disables the home screen's bottom page toggles.</summary>
    public static Action<bool> SetBottomBtnsEnabled { get; set; } = null!;

    /// <summary>Whether the pyramid event has a reward box ready to open.</summary>
    public static Func<bool> IsPyramidBoxReady { get; set; } = null!;

    /// <summary>Opens the pyramid event's view.</summary>
    public static Action OpenPyramidView { get; set; } = null!;

    /// <summary>The home screen's gain step after the album: tickets and pyramid steps (the cups are the bar's).</summary>
    public static Action PlayOtherGains { get; set; } = null!;

    /// <summary>The album step of the home screen's after-level sequence is over; true when a new picture was started.</summary>
    public static Action<bool> AlbumStepEnded { get; set; } = null!;

    /// <summary>The new-picture dialog closed: the home screen goes on with its sequence.</summary>
    public static Action NewPictureClosed { get; set; } = null!;

    /// <summary>The home screen's gain step: cups on the event bar, then the other events' gains.</summary>
    public static Action AlbumGainStep { get; set; } = null!;

    static CollectLinks() => UseDefaults();

    public static void UseDefaults()
    {
        OpenRewardView = static (rewards, closed) =>
        {
            Log.Info("reward list not available yet: rewards granted at once");
            Ledger.ShowItems(LedgerKind.Reward, rewards, "album reward");
            ItemCtrl.GrantItems(rewards.Select(kv => new Config.Item(kv.Key, kv.Value)));
            closed?.Invoke();
        };
        OpenNotEnoughHeartView = static closed =>
        {
            Log.Info("no-hearts dialog not available yet");
            closed?.Invoke();
        };
        RefreshTopInfo = static () => { };
        SetBottomBtnsEnabled = static _ => { };
        IsPyramidBoxReady = static () => false;
        OpenPyramidView = static () => { };
        PlayOtherGains = static () => { };
        AlbumStepEnded = static started => Home.CollectActBar.instance?.EndAlbumStep(started);
        NewPictureClosed = static () => Home.CollectActBar.instance?.AfterNewPicture();
        AlbumGainStep = static () => Home.CollectActBar.instance?.GainStep();
    }

    /// <summary>The links are wiring made once at install; a test that replaces some puts them back by disposing this.</summary>
    public static IDisposable Scope()
    {
        var (reward, hearts, top, bottom) = (OpenRewardView, OpenNotEnoughHeartView, RefreshTopInfo, SetBottomBtnsEnabled);
        var (ready, pyramid, gains) = (IsPyramidBoxReady, OpenPyramidView, PlayOtherGains);
        var (ended, closed, gain) = (AlbumStepEnded, NewPictureClosed, AlbumGainStep);
        return new Restore(() =>
        {
            (AlbumStepEnded, NewPictureClosed, AlbumGainStep) = (ended, closed, gain);
            (OpenRewardView, OpenNotEnoughHeartView, RefreshTopInfo, SetBottomBtnsEnabled) = (reward, hearts, top, bottom);
            (IsPyramidBoxReady, OpenPyramidView, PlayOtherGains) = (ready, pyramid, gains);
        });
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
