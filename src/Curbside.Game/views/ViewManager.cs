using Curbside.Engine;

namespace Curbside.Game.Views;

/// <summary>
/// Opens and closes every screen and dialog: each view is a template instantiated under the scene's
/// "Canvas", drawn on a canvas of its own whose sorting order puts it above the views opened before it.
/// The component only marks the persistent object the boot creates; the state is class-level.
/// </summary>
[ClassState]
public sealed class ViewManager : Behaviour
{
    /// <summary>Step between the sorting orders of views opened one after another.</summary>
    public const int OrderStep = 10;

    public const string CanvasName = "Canvas";

    private static readonly List<Canvas> canvases = new();

    /// <summary>Sorting order handed out last.</summary>
    public static int curSortingOrder { get; private set; }

    /// <summary>Canvases of the views opened through the manager and not yet closed, in opening order.</summary>
    public static IReadOnlyList<Canvas> viewCanvases => canvases;

    /// <summary>
    /// Instantiates the template at <paramref name="path"/> under "Canvas", gives it the next sorting order
    /// (or <paramref name="sortingOrder"/> when it is not -1) and puts it last among its siblings.
    /// </summary>
    public static GameObject? OpenView(string path, int sortingOrder = -1)
    {
        var parent = GameObject.Find(CanvasName)?.Transform;
        if (parent == null)
        {
            Log.Error("no scene object named " + CanvasName + " to open " + path + " under");
        }

        var view = Resources.Instantiate(path, parent);
        if (view == null)
        {
            return null;
        }

        RegisterViewCanvas(view, sortingOrder);
        view.Transform.SetAsLastSibling();
        Widgets.RightToLeft.Apply(view);

        // Dialogs keep clear of the bottom banner; the level's HUD makes its own room.
        if (view.Name != "GameSceneView")
        {
            view.GetOrAddComponent<BannerRoom>();
        }

        return view;
    }

    /// <summary>Lists the view's canvas, makes it sort on its own and gives it its order.</summary>
    public static void RegisterViewCanvas(GameObject view, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(view);
        var canvas = view.GetComponent<Canvas>();
        if (canvas == null)
        {
            Log.Error("view " + view.Name + " has no canvas on its root");
            return;
        }

        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }

        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder == -1 ? NextSortingOrder() : sortingOrder;
    }

    public static int NextSortingOrder()
    {
        curSortingOrder += OrderStep;
        return curSortingOrder;
    }

    /// <summary>
    /// Destroys a view and lowers the counter by one step, also for a view opened with a fixed order or
    /// one that was never listed, so that the next view reuses the freed order.
    /// </summary>
    public static void CloseView(GameObject? viewObj)
    {
        if (viewObj == null)
        {
            return;
        }

        var canvas = viewObj.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvases.Remove(canvas);
        }

        Destroy(viewObj);
        curSortingOrder -= OrderStep;
    }

    /// <summary>Forgets every listed canvas and starts the orders again; run before entering another scene.</summary>
    public static void ResetViews()
    {
        curSortingOrder = 0;
        canvases.Clear();
    }

    /// <summary>Whether the first current touch lands on an element of an open view.</summary>
    public static bool IsTouchOnView()
    {
        if (Input.TouchCount == 0)
        {
            return false;
        }

        var point = Input.GetTouch(0).Position;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];

            // A view closed without the manager (destroyed with its scene) no longer catches touches.
            if (c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (UiEvents.RaycastLayer(c, point) != null)
            {
                return true;
            }
        }

        return false;
    }

    internal static void ResetStatics() => ResetViews();
}
