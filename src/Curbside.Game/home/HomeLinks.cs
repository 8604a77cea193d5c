using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Services;
using Curbside.Game.Views;

namespace Curbside.Game.Home;

/// <summary>
/// Calls from the home screen and the shop into views and events that other subsystems own: dialogs,
/// toasts, the items-received view, the collection event and its bar, the album, the ticket and pyramid
/// buttons. Each owner assigns its delegate when it registers; until then a call is logged and the home
/// screen goes on as if the view had opened and closed.
/// </summary>
public static class HomeLinks
{
    /// <summary>Shows the top layer's toast with the localized text of a key (the dialogs' toast link by default).</summary>
    public static Action<string> ShowToast { get; set; } = static key => DialogLinks.ShowToast(key);

    /// <summary>Opens the no-hearts dialog; the callback runs when it closes.</summary>
    public static Action<Action?> OpenNotEnoughHeart { get; set; } = static closed =>
    {
        Log.Info("no-hearts dialog not available yet");
        closed?.Invoke();
    };

    public static Action OpenSettingView { get; set; } = static () => SettingView.OpenSettingView();

    /// <summary>Opens the remove-ads offer (the dialogs' link by default).</summary>
    public static Action OpenRemoveAds { get; set; } = static () => DialogLinks.OpenRemoveAdsView(null);

    public static Action OpenCollectionAct { get; set; } = static () => Log.Info("collection event view not available yet");

    /// <summary>The collection event's weekly reset and stage load, run as the home screen opens.</summary>
    public static Action PrepareCollectAct { get; set; } = static () => { };

    /// <summary>Refreshes the home screen's collection-event bar (immediate or not).</summary>
    public static Action<StartView, bool> SetCollectActInfo { get; set; } = static (_, _) => { };

    /// <summary>Plays the cups gained on the collection-event bar (immediate or not).</summary>
    public static Action<StartView, bool> PlayCollectActProgress { get; set; } = static (_, _) => { };

    /// <summary>Makes sure the items-received view is open while the home screen lives.</summary>
    public static Action OpenGetItemView { get; set; } = static () => Log.Info("items-received view not available yet");

    /// <summary>Shows granted items floating on the top layer.</summary>
    public static Action<IReadOnlyList<Item>> ShowFloatingItems { get; set; } = static items => Log.Info("floating items not available yet (" + items.Count + ")");

    /// <summary>Whether album crystals won in the last level wait to fly into the album.</summary>
    public static Func<bool> HasPendingCrystals { get; set; } = static () => false;

    /// <summary>
    /// The album step after a won level. The album ends it by calling <see cref="StartView.AfterAlbumStep"/>;
    /// without an album there is nothing to show and it ends at once.
    /// </summary>
    public static Action<StartView> RunAlbumStep { get; set; } = static view => view.AfterAlbumStep(false);

    /// <summary>Plays the ticket gain on the ticket button when tickets are pending.</summary>
    public static Action PlayTicketGain { get; set; } = static () => { };

    /// <summary>Plays the pyramid step on its button when a won level asked for it.</summary>
    public static Action PlayPyramidStep { get; set; } = static () => { };

    /// <summary>Adds the live events' buttons to a new home screen (under "Main").</summary>
    public static Action<GameObject> BuildActivityButtons { get; set; } = static _ => { };

    /// <summary>Adds the album widget to a new home screen (under "Main").</summary>
    public static Action<GameObject> BuildAlbumWidget { get; set; } = static _ => { };

    /// <summary>Asks for a rewarded video; the callback gets true once it was watched.</summary>
    public static Action<Action<bool>> ShowVideo { get; set; } = static done => MsgSend.ShowVideo(done);

    /// <summary>
    /// The links are code wiring made once at install and survive state resets; a test that replaces
    /// some puts the originals back by disposing this.
    /// </summary>
    public static IDisposable Scope()
    {
        var saved = (ShowToast, OpenNotEnoughHeart, OpenSettingView, OpenRemoveAds, OpenCollectionAct, PrepareCollectAct, SetCollectActInfo);
        var saved2 = (PlayCollectActProgress, OpenGetItemView, ShowFloatingItems, HasPendingCrystals, RunAlbumStep, PlayTicketGain);
        var saved3 = (PlayPyramidStep, BuildActivityButtons, BuildAlbumWidget, ShowVideo);
        return new Restore(() =>
        {
            (ShowToast, OpenNotEnoughHeart, OpenSettingView, OpenRemoveAds, OpenCollectionAct, PrepareCollectAct, SetCollectActInfo) = saved;
            (PlayCollectActProgress, OpenGetItemView, ShowFloatingItems, HasPendingCrystals, RunAlbumStep, PlayTicketGain) = saved2;
            (PlayPyramidStep, BuildActivityButtons, BuildAlbumWidget, ShowVideo) = saved3;
        });
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
