/*
 * Finds the graphic under a screen point and turns touch 0 into press, release and drag calls.
 * Process reads the frame's touches: a beginning touch is raycast once, and the nearest press and
 * drag handlers at or above the hit are kept in static fields. Later phases go to those same
 * handlers, wherever the finger is, until the touch ends or is cancelled. Raycasting collects a
 * layer's graphics in draw order and tests them backwards, and Scroll uses the same hit test for
 * the wheel.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// UI hit testing and the routing of touch 0 to buttons, toggles and scroll views. Layers are tested
/// from the highest sorting order down; within a layer later siblings (drawn on top) win. Inactive or
/// disabled elements, elements under a group that blocks no touches, and points outside a mask never hit.
/// </summary>
public static class UiEvents
{
    /// <summary>
    /// In canvas units, measured from where the touch began.
    /// </summary>
    private const float DragThreshold = 12f;
    /// <summary>
    /// Scratch list shared by the layer tests: refilled for each layer and emptied before
    /// returning, so it keeps no reference to graphics between calls.
    /// </summary>
    private static readonly List<Graphic> DrawList = new();
    private static IPointerHandler? pressed;
    private static IDragHandler? dragTarget;
    /// <summary>
    /// Stays at the start of the touch for the threshold test, while lastCanvas follows each frame
    /// to give the drag delta.
    /// </summary>
    private static Vector2 pressCanvas;
    private static Vector2 lastCanvas;
    private static bool dragging;

    /// <summary>The element a touch at this screen point would land on, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        var canvasPoint = Canvas.ScreenToCanvas(screenPoint);
        var layers = Canvas.Layers;
        for (var li = layers.Count - 1; li >= 0; li--)
        {
            var g = RaycastLayerAt(layers[li], canvasPoint);
            if (g != null)
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>The element of one layer (nested layers excluded) that a touch at this screen point would land on, or null.</summary>
    public static Graphic? RaycastLayer(Canvas layer, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(layer);
        return layer.IsActiveAndEnabled ? RaycastLayerAt(layer, Canvas.ScreenToCanvas(screenPoint)) : null;
    }

    private static Graphic? RaycastLayerAt(Canvas layer, Vector2 canvasPoint)
    {
        DrawList.Clear();
        CollectGraphics(layer.Transform, DrawList, root: true);
        for (var i = DrawList.Count - 1; i >= 0; i--)
        {
            var g = DrawList[i];
            // A skipped graphic lets the touch fall through to whatever was drawn before it, here
            // or in a lower layer.
            if (!g.RaycastTarget || !BlocksRaycasts(g.Transform))
            {
                continue;
            }

            if (g.Rect != null && g.Rect.ContainsCanvasPoint(canvasPoint) && InsideMasks(g.Transform, canvasPoint))
            {
                DrawList.Clear();
                return g;
            }
        }

        DrawList.Clear();
        return null;
    }

    public static bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>Graphics of a layer in draw order, skipping inactive ones and nested layers.</summary>
    public static void CollectGraphics(Transform t, List<Graphic> into, bool root = false)
    {
        ArgumentNullException.ThrowIfNull(t);
        ArgumentNullException.ThrowIfNull(into);
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        // The starting layer is exempt from this test, or a nested layer would exclude itself and
        // collect nothing. A canvas that is disabled or does not override sorting is walked as
        // part of the outer layer.
        if (!root)
        {
            var c = go.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled && c.OverrideSorting)
            {
                return;
            }
        }

        // An object's own graphics go in before its children's, so the backward walk tests the
        // children first.
        foreach (var comp in go.Components)
        {
            if (comp is Graphic g && g.IsActiveAndEnabled)
            {
                into.Add(g);
            }
        }

        foreach (var child in t.Children)
        {
            CollectGraphics(child, into);
        }
    }

    private static bool BlocksRaycasts(Transform t)
    {
        // Starts at the graphic's own object; a single enabled group that blocks no touches is
        // enough, and no group nearer the graphic can overrule it.
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled && !g.BlocksRaycasts)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Used by Button.IsUsable rather than by hit testing: a button in a group that is not
    /// interactable still stops the touch but does not react to it.
    /// </summary>
    internal static bool GroupsAllowInteraction(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled && !g.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    private static bool InsideMasks(Transform t, Vector2 canvasPoint)
    {
        // Starts at the parent, so a mask does not clip graphics on its own object. With nested
        // masks the point must lie inside all the enabled ones.
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var m = p.GameObject.GetComponent<RectMask>();
            if (m != null && m.IsActiveAndEnabled && p is RectTransform rt && !rt.ContainsCanvasPoint(canvasPoint))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Nearest match going up from the object itself; disabled components are passed over and the
    /// search continues above them. A null start, as after a raycast that hit nothing, gives null.
    /// </summary>
    private static T? FindInParents<T>(Transform? t)
        where T : class
    {
        for (var p = t; p != null; p = p.Parent)
        {
            foreach (var c in p.GameObject.Components)
            {
                if (c is T h && c is Behaviour b && b.IsActiveAndEnabled)
                {
                    return h;
                }
            }
        }

        return null;
    }

    internal static void Process()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.FingerId != 0)
            {
                continue;
            }

            var canvasPoint = Canvas.ScreenToCanvas(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    {
                        var hit = Raycast(touch.Position);
                        // The two searches are independent, so a button inside a scroll view
                        // yields both a press and a possible drag.
                        pressed = FindInParents<IPointerHandler>(hit?.Transform);
                        dragTarget = FindInParents<IDragHandler>(hit?.Transform);
                        pressCanvas = lastCanvas = canvasPoint;
                        dragging = false;
                        pressed?.OnPointerDown(canvasPoint);
                        break;
                    }

                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // Without a drag target the press is held however far the finger moves, and
                    // only the release decides whether it clicks.
                    if (dragTarget != null)
                    {
                        // From a press at (100, 100), moving to (100, 110) is 10 units and still a
                        // press. Moving on to (100, 115) is 15, so the press ends without a click
                        // and OnDrag gets (0, 5), the step since the last frame, not the whole 15.
                        if (!dragging && Vector2.Distance(canvasPoint, pressCanvas) > DragThreshold)
                        {
                            dragging = true;
                            pressed?.OnPointerUp(canvasPoint, false);
                            // Cleared so that the end of the touch does not release the same
                            // element again.
                            pressed = null;
                        }

                        if (dragging)
                        {
                            dragTarget.OnDrag(canvasPoint - lastCanvas);
                        }
                    }

                    lastCanvas = canvasPoint;
                    break;

                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    {
                        if (pressed != null)
                        {
                            // Raycast again instead of checking the element's rectangle, so a
                            // graphic outside its subtree that now covers it prevents the click.
                            var hit = Raycast(touch.Position);
                            var over = hit != null && pressed is Component pc && hit.Transform.IsChildOf(pc.Transform);
                            var p = pressed;
                            // Cleared before the call, because the release can run click
                            // listeners, which then find no press pending.
                            pressed = null;
                            // A cancelled touch still releases the element, so a button drops its
                            // pressed state, but it never clicks.
                            p.OnPointerUp(canvasPoint, over && touch.Phase == TouchPhase.Ended);
                        }

                        // Only a touch that passed the threshold has a drag to end; ScrollRect
                        // then coasts on its last velocity.
                        if (dragging)
                        {
                            dragTarget?.OnEndDrag();
                        }

                        dragTarget = null;
                        dragging = false;
                        break;
                    }
            }
        }
    }

    /// <summary>Scroll wheel: moves the scroll view under the pointer.</summary>
    public static void Scroll(Vector2 screenPoint, float amount)
    {
        var hit = Raycast(screenPoint);
        var s = FindInParents<ScrollRect>(hit?.Transform);
        // A positive amount scrolls towards the top: with amount 1, content at Y 300 goes to 180,
        // and ScrollBy stops it at 0.
        s?.ScrollBy(new Vector2(0, -amount * 120f));
    }

    /// <summary>
    /// Forgets a touch in progress without telling its handlers. The two stored points can stay,
    /// since the next touch sets both when it begins.
    /// </summary>
    internal static void Reset()
    {
        DrawList.Clear();
        pressed = null;
        dragTarget = null;
        dragging = false;
    }
}
