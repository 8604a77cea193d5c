using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>
/// What the level-end dialogs need from the running level, the home screen and the dialogs of other
/// subsystems. The owners assign these when they register; until then the level reads as "nothing
/// happened yet" and each action is logged, so a dialog opened on its own still works.
/// </summary>
public static class LevelEndLinks
{
    /// <summary>Losses of the running level since its last build.</summary>
    public static Func<int> FailCount { get; set; } = null!;

    /// <summary>Cup buses of the running level that have left full.</summary>
    public static Func<int> CollectFlagCount { get; set; } = null!;

    /// <summary>The running level has taken the heart of this attempt.</summary>
    public static Func<bool> HeartTaken { get; set; } = null!;

    /// <summary>The level was won: the heart its attempt took comes back.</summary>
    public static Action ReturnHeart { get; set; } = null!;

    /// <summary>The attempt is lost (true: also before any move); answers whether it cost a heart.</summary>
    public static Func<bool, bool> ForfeitHeart { get; set; } = null!;

    /// <summary>A continue dialog closed: the level may open one again.</summary>
    public static Action ClearFailHasOpened { get; set; } = null!;

    /// <summary>Continue after a full waiting line: one more batch of seats, fail state cleared.</summary>
    public static Action ContinueWithExtraSeat { get; set; } = null!;

    /// <summary>Continue after a bomb: the fail state is cleared and play resumes.</summary>
    public static Action ClearFailState { get; set; } = null!;

    /// <summary>Builds the current level again.</summary>
    public static Action RestartLevel { get; set; } = null!;

    /// <summary>Builds the next level in the same scene and reopens the HUD.</summary>
    public static Action NextLevel { get; set; } = null!;

    /// <summary>The new-passenger-kind dialog after a win that completes its pieces; it continues the flow.</summary>
    public static Action OpenUnlockRoleTypeView { get; set; } = null!;

    /// <summary>The home screen's "+1" heart animation, when the home screen is open.</summary>
    public static Action HomeHeartAdd { get; set; } = null!;

    /// <summary>The home screen's top bar shows the new counts, when the home screen is open.</summary>
    public static Action HomeRefreshTopInfo { get; set; } = null!;

    static LevelEndLinks() => UseDefaults();

    public static void UseDefaults()
    {
        FailCount = static () => 0;
        CollectFlagCount = static () => 0;
        HeartTaken = static () => false;
        ReturnHeart = static () => { };
        ForfeitHeart = static _ => false;
        ClearFailHasOpened = static () => { };
        ContinueWithExtraSeat = static () => Log.Info("no level to continue");
        ClearFailState = static () => Log.Info("no level to continue");
        RestartLevel = static () => Log.Info("no level to restart");
        NextLevel = static () => Log.Info("no level to build the next one");
        OpenUnlockRoleTypeView = static () =>
        {
            Log.Info("new passenger dialog not available yet");
            SceneManager.LoadScene(FinishView.HomeScene);
        };
        HomeHeartAdd = static () => { };
        HomeRefreshTopInfo = static () => { };
    }

    /// <summary>
    /// Asks for a rewarded video. When no ads module answers at all the request can never be
    /// answered, so the caller hears "not watched" at once instead of waiting for ever.
    /// </summary>
    public static void ShowVideo(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (MsgSend.ShowVideo(done) == null)
        {
            Log.Warning("no ads module answers; the video counts as not watched");
            done(false);
        }
    }

    /// <summary>Asks for an interstitial; as with videos, no ads module means none was shown.</summary>
    public static void ShowInterstitial(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (MsgSend.ShowInterstitial(done) == null)
        {
            done(false);
        }
    }

    /// <summary>Links are install-time wiring; a test that replaces some restores them all by disposing this.</summary>
    public static IDisposable Scope()
    {
        var (fails, cups, taken, clearOpened) = (FailCount, CollectFlagCount, HeartTaken, ClearFailHasOpened);
        var (extra, clearFail, restart, next) = (ContinueWithExtraSeat, ClearFailState, RestartLevel, NextLevel);
        var (role, heartAdd, refresh) = (OpenUnlockRoleTypeView, HomeHeartAdd, HomeRefreshTopInfo);
        var (giveBack, forfeit) = (ReturnHeart, ForfeitHeart);
        return new LinkScope(() =>
        {
            (ReturnHeart, ForfeitHeart) = (giveBack, forfeit);
            (FailCount, CollectFlagCount, HeartTaken, ClearFailHasOpened) = (fails, cups, taken, clearOpened);
            (ContinueWithExtraSeat, ClearFailState, RestartLevel, NextLevel) = (extra, clearFail, restart, next);
            (OpenUnlockRoleTypeView, HomeHeartAdd, HomeRefreshTopInfo) = (role, heartAdd, refresh);
        });
    }
}
