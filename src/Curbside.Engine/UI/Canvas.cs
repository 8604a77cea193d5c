using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A UI layer drawn over the world. Root canvases (and nested ones that override sorting) draw in
/// ascending <see cref="SortingOrder"/>; ties keep creation order. Canvas space is the 1080 x 1920
/// reference, scaled uniformly so the whole reference area stays visible in a portrait window (a wide
/// window shows a shorter area, see <see cref="ScaleFactor"/>); the root rectangle grows to cover the
/// rest of the window. Layers of equal order draw in hierarchy order (a later sibling above an
/// earlier one), so a view moved to the last sibling place covers the views opened before it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> All = new();
    private static readonly List<Canvas> Sorted = new();
    private static long nextSerial;
    private long serial;

    public static Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw and hit-test by its own order instead of its parent's.</summary>
    public bool OverrideSorting { get; set; }

    public bool IsRootCanvas => Transform.Parent == null || Transform.Parent.GameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Whether this canvas forms its own layer in the draw order.</summary>
    public bool IsLayer => IsRootCanvas || OverrideSorting;

    // Sized as soon as it is attached: a tree under construction lays out before anything wakes.
    internal override void Attach(GameObject owner)
    {
        base.Attach(owner);
        ApplyRootSize();
    }

    protected internal override void Awake()
    {
        serial = nextSerial++;
        All.Add(this);
        ApplyRootSize();
    }

    protected internal override void OnDestroy() => All.Remove(this);

    protected internal override void Update() => ApplyRootSize();

    internal void ApplyRootSize()
    {
        if (IsRootCanvas && Transform is RectTransform rt)
        {
            rt.CanvasRootSize = RootSize;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = RootSize;
        }
    }

    /// <summary>
    /// The reference height a window as wide as it is tall (or wider) is scaled to. A landscape window
    /// would otherwise draw the whole portrait column in its height, with tiny type; it shows a shorter,
    /// wider area instead, and views stretch their bars and backgrounds across it.
    /// </summary>
    public static float LandscapeReferenceHeight { get; set; } = 1440;

    /// <summary>
    /// Canvas units per screen pixel are the inverse of this. A window up to the reference's shape keeps
    /// the whole reference in view; from there to square the reference height eases down to
    /// <see cref="LandscapeReferenceHeight"/>, so the scale never jumps while a window is resized.
    /// </summary>
    public static float ScaleFactor
    {
        get
        {
            float w = Screen.Width, h = Screen.Height;
            var byWidth = w / ReferenceResolution.X;
            if (h <= 0 || w <= 0)
            {
                return Math.Min(byWidth, h / ReferenceResolution.Y);
            }

            var portrait = ReferenceResolution.X / ReferenceResolution.Y;
            var t = Math.Clamp((w / h - portrait) / (1 - portrait), 0, 1);
            var height = ReferenceResolution.Y + ((Math.Min(LandscapeReferenceHeight, ReferenceResolution.Y) - ReferenceResolution.Y) * t);
            return Math.Min(byWidth, h / height);
        }
    }

    /// <summary>The window's size in canvas units: at least the reference in both directions.</summary>
    public static Vector2 RootSize
    {
        get
        {
            var k = ScaleFactor <= 0 ? 1 : ScaleFactor;
            return new Vector2(Screen.Width / k, Screen.Height / k);
        }
    }

    /// <summary>Converts screen pixels (y up) to root canvas space (origin at the centre, y up).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen)
    {
        var k = ScaleFactor <= 0 ? 1 : ScaleFactor;
        return new Vector2((screen.X - Screen.Width * 0.5f) / k, (screen.Y - Screen.Height * 0.5f) / k);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas)
    {
        var k = ScaleFactor <= 0 ? 1 : ScaleFactor;
        return new Vector2(canvas.X * k + Screen.Width * 0.5f, canvas.Y * k + Screen.Height * 0.5f);
    }

    /// <summary>The effective order of a layer: its own for layers, its layer's otherwise.</summary>
    public int EffectiveOrder => IsLayer ? SortingOrder : (Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.EffectiveOrder ?? SortingOrder);

    /// <summary>Active layers in draw order (lowest first).</summary>
    public static IReadOnlyList<Canvas> Layers
    {
        get
        {
            Sorted.Clear();
            foreach (var c in All)
            {
                if (c.IsActiveAndEnabled && c.IsLayer)
                {
                    Sorted.Add(c);
                }
            }

            Sorted.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : CompareHierarchy(a, b));
            return Sorted;
        }
    }

    // Depth-first tree order: an ancestor before its descendants, siblings by index, roots by root order;
    // creation order only when neither is placed relative to the other.
    private static int CompareHierarchy(Canvas a, Canvas b)
    {
        Transform ta = a.Transform, tb = b.Transform;
        int da = Depth(ta), db = Depth(tb);
        while (da > db)
        {
            ta = ta.Parent!;
            da--;
            if (ta == tb)
            {
                return 1;
            }
        }

        while (db > da)
        {
            tb = tb.Parent!;
            db--;
            if (tb == ta)
            {
                return -1;
            }
        }

        if (ta == tb)
        {
            return a.serial.CompareTo(b.serial);
        }

        while (ta.Parent != tb.Parent)
        {
            ta = ta.Parent!;
            tb = tb.Parent!;
        }

        var order = ta.GetSiblingIndex().CompareTo(tb.GetSiblingIndex());
        return order != 0 ? order : a.serial.CompareTo(b.serial);
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            d++;
        }

        return d;
    }

    internal static void ResetStatics()
    {
        All.Clear();
        Sorted.Clear();
    }
}

/// <summary>Fades and gates a subtree: alpha multiplies every graphic under it.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
