using Curbside.Engine;

namespace Curbside.Game.Views;

/// <summary>
/// The calls the level-end dialogs make into the live events and the remove-ads offer. Each event
/// assigns its delegates when it registers; until then a call is logged, asks answer "nothing at
/// stake", and the offer behaves as if it had been closed at once.
/// </summary>
public static class EventLinks
{
    /// <summary>Collection event: the cups of a won level.</summary>
    public static Action<int> AddCollected { get; set; } = null!;

    /// <summary>Collection event: forget the rewards gathered for the last home-screen visit.</summary>
    public static Action ClearCollectRewards { get; set; } = null!;

    /// <summary>Collection event: cups earned and not yet applied to its bar.</summary>
    public static Func<int> CollectPendingCount { get; set; } = null!;

    /// <summary>Ticket pass: tickets for a won level.</summary>
    public static Action<int> AddTickets { get; set; } = null!;

    /// <summary>Pyramid event: a level was won (true) or lost (false).</summary>
    public static Action<bool> PyramidLevelResult { get; set; } = null!;

    /// <summary>Pyramid event: the steps a lost level would take away.</summary>
    public static Func<int> PyramidRiskSteps { get; set; } = null!;

    /// <summary>Pyramid event: the sprite name of the current tier.</summary>
    public static Func<string> PyramidTierIcon { get; set; } = null!;

    /// <summary>Pyramid event: the current step.</summary>
    public static Func<int> PyramidCurSeq { get; set; } = null!;

    /// <summary>Pyramid event: opens its view when it asked to be shown after a grant.</summary>
    public static Action PyramidShowIfAsked { get; set; } = null!;

    /// <summary>Album: crystals won in a level.</summary>
    public static Action<int> AddCrystals { get; set; } = null!;

    /// <summary>Remove-ads offer; the callback runs once it is closed.</summary>
    public static Action<Action?> OpenRemoveAdsView { get; set; } = null!;

    static EventLinks() => UseDefaults();

    /// <summary>Puts every link back to its stand-in.</summary>
    public static void UseDefaults()
    {
        AddCollected = static n => Log.Info("collection event not available yet: " + n + " cups");
        ClearCollectRewards = static () => Log.Info("collection event not available yet: rewards kept");
        CollectPendingCount = static () => 0;
        AddTickets = static n => Log.Info("ticket pass not available yet: " + n + " tickets");
        PyramidLevelResult = static win => Log.Info("pyramid event not available yet: level " + (win ? "won" : "lost"));
        PyramidRiskSteps = static () => 0;
        PyramidTierIcon = static () => string.Empty;
        PyramidCurSeq = static () => 0;
        PyramidShowIfAsked = static () => { };
        AddCrystals = static n => Log.Info("album not available yet: " + n + " crystals");
        OpenRemoveAdsView = static closed =>
        {
            Log.Info("remove-ads offer not available yet");
            closed?.Invoke();
        };
    }

    /// <summary>
    /// The links are wiring made once at install and survive state resets; a test that replaces some
    /// puts every one back by disposing this.
    /// </summary>
    public static IDisposable Scope()
    {
        var (collected, clear, pending, tickets) = (AddCollected, ClearCollectRewards, CollectPendingCount, AddTickets);
        var (result, risk, icon, seq, show) = (PyramidLevelResult, PyramidRiskSteps, PyramidTierIcon, PyramidCurSeq, PyramidShowIfAsked);
        var (crystals, ads) = (AddCrystals, OpenRemoveAdsView);
        return new LinkScope(() =>
        {
            (AddCollected, ClearCollectRewards, CollectPendingCount, AddTickets) = (collected, clear, pending, tickets);
            (PyramidLevelResult, PyramidRiskSteps, PyramidTierIcon, PyramidCurSeq, PyramidShowIfAsked) = (result, risk, icon, seq, show);
            (AddCrystals, OpenRemoveAdsView) = (crystals, ads);
        });
    }
}

/// <summary>Runs its undo once when disposed.</summary>
internal sealed class LinkScope(Action undo) : IDisposable
{
    private Action? pending = undo;

    public void Dispose()
    {
        pending?.Invoke();
        pending = null;
    }
}
