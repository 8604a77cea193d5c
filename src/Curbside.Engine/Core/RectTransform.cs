using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A UI rectangle: anchors within the parent rectangle, a pivot, an anchored position and a size delta,
/// in canvas units (y up). Local position and scale of the base transform still apply.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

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
    /// Position of the pivot inside the parent rectangle's space (origin at the parent's pivot),
    /// plus the base local position offset.
    /// </summary>
    public Vector2 PivotInParent
    {
        get
        {
            if (Parent is not RectTransform pr)
            {
                return AnchoredPosition + new Vector2(LocalPosition.X, LocalPosition.Y);
            }

            var prect = pr.LocalRect;
            var anchorRefMin = new Vector2(prect.X + AnchorMin.X * prect.Width, prect.Y + AnchorMin.Y * prect.Height);
            var anchorRefMax = new Vector2(prect.X + AnchorMax.X * prect.Width, prect.Y + AnchorMax.Y * prect.Height);
            var pivotPos = Vector2.Lerp(anchorRefMin, anchorRefMax, Pivot) + AnchoredPosition;
            return pivotPos + new Vector2(LocalPosition.X, LocalPosition.Y);
        }
    }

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
