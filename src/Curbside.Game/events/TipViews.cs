/*
 * Opens and closes the rules pages of the pyramid and ticket events. The base class does the work,
 * while each subclass supplies its path and its own static reference to the open page, passed by
 * ref. A callback given to Open waits on the page until Close reaches Finish, which closes the
 * page before running it.
 */
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// A page of rules for an event, opened with an optional callback that runs once when it closes (the
/// first opening of an event shows its rules, then the event).
/// </summary>
public abstract class EventTipView : Behaviour
{
    private Action? closeCallback;

    public void OnClickClose() => Close();

    protected static bool OpenAt(string path, Action? onClose, ref GameObject? viewObj)
    {
        var view = ViewManager.OpenView(path);
        if (view == null)
        {
            // On failure the callback is dropped without running and viewObj keeps its earlier
            // value.
            return false;
        }

        viewObj = view;
        var tip = view.GetComponent<EventTipView>();
        if (tip != null)
        {
            tip.closeCallback = onClose;
        }

        return true;
    }

    protected abstract void Close();

    protected void Finish(ref GameObject? viewObj)
    {
        ViewManager.CloseView(GameObject);
        // A later opening may have replaced the reference, which must then stay.
        if (viewObj == GameObject)
        {
            viewObj = null;
        }

        // Cleared before the call, so closing again, even from inside the callback, cannot run it
        // twice.
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
    }
}

[ClassState]
public sealed class PyramidActTipView : EventTipView
{
    public const string Path = "UI/ActivityView/PyramidAct/PyramidActViewTip";

    private static GameObject? viewObj;

    public static bool Open(Action? onClose = null) => OpenAt(Path, onClose, ref viewObj);

    public static void CloseView() => viewObj?.GetComponent<PyramidActTipView>()?.Close();

    protected override void Close() => Finish(ref viewObj);

    internal static void ResetStatics() => viewObj = null;
}

[ClassState]
public sealed class TicketTipView : EventTipView
{
    public const string Path = "UI/ActivityView/Ticket/TicketTip";

    private static GameObject? viewObj;

    public static bool Open(Action? onClose = null) => OpenAt(Path, onClose, ref viewObj);

    /// <summary>
    /// Goes through Close, so a waiting callback runs here too; with no page recorded it does
    /// nothing.
    /// </summary>
    public static void CloseView() => viewObj?.GetComponent<TicketTipView>()?.Close();

    protected override void Close() => Finish(ref viewObj);

    internal static void ResetStatics() => viewObj = null;
}
