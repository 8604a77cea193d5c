using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Game.Views;

/// <summary>
/// Calls from the item and settings dialogs into views that other subsystems own (the top layer's
/// toast, the leave-level dialog, the remove-ads offer) and into the level (its controller and the
/// HUD's booster flight). A view's owner assigns its delegate when it registers; until then a call is
/// logged and the game goes on as if the view had been closed.
/// </summary>
public static class DialogLinks
{
    // Until the top layer takes over, toasts go where the level sends its own.
    private static readonly Action<string> LevelToast = static key => LevelDialogs.ShowToast(ConfigCtrl.GetStringByKey(key));
    private static readonly Action LogReturnConfirm = static () => Log.Info("leave-level dialog not available yet");
    private static readonly Action<Action?> LogRemoveAds = static closed =>
    {
        Log.Info("remove-ads offer not available yet");
        closed?.Invoke();
    };

    /// <summary>Shows the top layer's toast with the localized text of a key.</summary>
    public static Action<string> ShowToast { get; set; } = LevelToast;

    /// <summary>Opens the leave-level dialog.</summary>
    public static Action OpenReturnConfirmView { get; set; } = LogReturnConfirm;

    /// <summary>Opens the remove-ads offer; the callback runs once it is closed.</summary>
    public static Action<Action?> OpenRemoveAdsView { get; set; } = LogRemoveAds;

    /// <summary>Places the HUD's booster icon at a world position, ready to fly to its button.</summary>
    public static Action<Vector3, ItemType> SetFlyItem { get; set; } = static (point, type) => GameSceneView.instance?.SetFlyItem(point, type);

    /// <summary>Starts the HUD's booster icon flight, which ends by refreshing the booster buttons.</summary>
    public static Action StartFlyItem { get; set; } = static () => GameSceneView.instance?.StartFlyItem();

    /// <summary>Whether a level controller is running (the settings dialog shows its leave button then).</summary>
    public static Func<bool> IsLevelRunning { get; set; } = static () => GameLogic.Instance is { IsDestroyed: false };

    /// <summary>Dresses the running level's buses in the equipped skin and starts the level again.</summary>
    public static Action RestartWithSkin { get; set; } = static () =>
    {
        if (GameLogic.Instance is { IsDestroyed: false } level)
        {
            level.LoadBusSkin();
            level.RestartLevel();
        }
    };

    /// <summary>
    /// The links are code wiring made once at install and survive state resets; a test that replaces
    /// one puts the originals back by disposing this.
    /// </summary>
    public static IDisposable Scope()
    {
        var (toast, leave, ads, set, fly) = (ShowToast, OpenReturnConfirmView, OpenRemoveAdsView, SetFlyItem, StartFlyItem);
        var (running, reskin) = (IsLevelRunning, RestartWithSkin);
        return new Restore(() =>
        {
            (ShowToast, OpenReturnConfirmView, OpenRemoveAdsView, SetFlyItem, StartFlyItem) = (toast, leave, ads, set, fly);
            (IsLevelRunning, RestartWithSkin) = (running, reskin);
        });
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
