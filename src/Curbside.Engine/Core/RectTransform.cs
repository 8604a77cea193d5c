using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A UI rectangle: anchors within the parent rectangle, a pivot, an anchored position and a size delta,
/// in canvas units (y up). As in the usual UI model, the local position is the pivot's place relative to
/// the parent's pivot: setting it moves the anchored position, and the world position of a rectangle is
/// its place in the root canvas's space (origin at the centre of the window, y up), so positions can be
/// handed from one canvas to another.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    private protected override Transform? SpaceParent => Parent as RectTransform;

    /// <summary>Pivot relative to the parent's pivot (x, y) and depth (z).</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            var p = PivotInParent;
            return new Vector3(p.X, p.Y, localPosition.Z);
        }

        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            localPosition = new Vector3(0, 0, value.Z);
        }
    }

    internal override void CopyLocalFrom(Transform source)
    {
        base.CopyLocalFrom(source);
        if (source is RectTransform r)
        {
            AnchorMin = r.AnchorMin;
            AnchorMax = r.AnchorMax;
            Pivot = r.Pivot;
            AnchoredPosition = r.AnchoredPosition;
            SizeDelta = r.SizeDelta;
            CanvasRootSize = r.CanvasRootSize;
        }
    }

    /// <summary>Size of the rectangle once the parent's rectangle is known.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = (Parent as RectTransform)?.Size ?? CanvasRootSize;
            return SizeDelta + (AnchorMax - AnchorMin) * parentSize;
        }

        set
        {
            var parentSize = (Parent as RectTransform)?.Size ?? CanvasRootSize;
            SizeDelta = value - (AnchorMax - AnchorMin) * parentSize;
        }
    }

    /// <summary>Size given to a root rectangle, normally the canvas's reference size.</summary>
    public Vector2 CanvasRootSize { get; set; } = new(1080, 1920);

    /// <summary>Stretches to fill the parent.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
    }

    public void Set(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>The rectangle in its own space: origin at the pivot, y up.</summary>
    public RectF LocalRect
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>
    /// Where the anchored position is measured from, in the parent rectangle's space (origin at the
    /// parent's pivot): the anchors' rectangle, interpolated by the pivot.
    /// </summary>
    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform pr)
            {
                return Vector2.Zero;
            }

            var prect = pr.LocalRect;
            var anchorRefMin = new Vector2(prect.X + AnchorMin.X * prect.Width, prect.Y + AnchorMin.Y * prect.Height);
            var anchorRefMax = new Vector2(prect.X + AnchorMax.X * prect.Width, prect.Y + AnchorMax.Y * prect.Height);
            return Vector2.Lerp(anchorRefMin, anchorRefMax, Pivot);
        }
    }

    /// <summary>Position of the pivot inside the parent rectangle's space (origin at the parent's pivot).</summary>
    public Vector2 PivotInParent => AnchorReference + AnchoredPosition;

    /// <summary>2D affine matrix from this rectangle's space to the canvas root's space.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var rot = LocalEulerAngles.Z * (MathF.PI / 180f);
            var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y) * Matrix3x2.CreateRotation(rot) * Matrix3x2.CreateTranslation(PivotInParent);
            return Parent is RectTransform pr ? local * pr.LocalToCanvas : local;
        }
    }

    /// <summary>The four corners in canvas-root space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = LocalToCanvas;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
    }

    /// <summary>Centre of the rectangle in canvas-root space.</summary>
    public Vector2 CanvasCenter => Vector2.Transform(LocalRect.Center, LocalToCanvas);

    /// <summary>True when a point in canvas-root space lies inside this rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inv))
        {
            return false;
        }

        var p = Vector2.Transform(canvasPoint, inv);
        return LocalRect.Contains(p);
    }
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
