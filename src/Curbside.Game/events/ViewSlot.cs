using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// The one open instance of a view class: opened by resource path through the view manager, closed
/// through it, and forgotten when the instance is destroyed some other way (its scene unloaded).
/// </summary>
internal sealed class ViewSlot(string path)
{
    public GameObject? View { get; private set; }

    public bool IsOpen => View != null && !View.IsDestroyed;

    /// <summary>Opens a new instance (a second open makes a second one); false when no view could be made.</summary>
    public bool Open()
    {
        View = ViewManager.OpenView(path);
        return View != null;
    }

    public void Close()
    {
        ViewManager.CloseView(View);
        View = null;
    }

    /// <summary>Called from the view's destruction: drops the reference when it is this instance.</summary>
    public void Forget(GameObject go)
    {
        if (View == go)
        {
            View = null;
        }
    }

    public void Clear() => View = null;
}
