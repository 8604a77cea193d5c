/*
 * Describes 2D shapes as signed distance functions and builds new shapes by wrapping existing ones
 * in private subclasses. Raster.Paint first asks Bounds which pixels to visit, then calls Distance
 * at each pixel centre, and the call passes down the tree of wrappers to the basic shapes. Bounds
 * may be larger than the shape but must not be smaller, or paint is cut off. Rows can be painted
 * in parallel, so Distance must not change any state.
 */
using System.Numerics;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>Axis-aligned box in pixels, used to limit how many pixels a shape touches.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Bounds Of(Vector2 center, float halfW, float halfH) =>
        new(center.X - halfW, center.Y - halfH, center.X + halfW, center.Y + halfH);

    public Bounds Inflate(float r) => new(MinX - r, MinY - r, MaxX + r, MaxY + r);

    public Bounds Union(Bounds o) =>
        new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public Bounds Intersect(Bounds o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    public Bounds Offset(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);
}

/// <summary>
/// A 2D shape given by its signed distance in pixels (negative inside). Distances make anti-aliasing,
/// outlines, rounding and soft shadows the same one-line rule for every shape.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    public abstract Bounds Bounds { get; }

    public Shape Union(Shape other) => new Combined(this, other, Combined.Op.Union);

    public Shape Minus(Shape other) => new Combined(this, other, Combined.Op.Minus);

    public Shape Intersect(Shape other) => new Combined(this, other, Combined.Op.Intersect);

    /// <summary>Grows the shape by <paramref name="r"/> pixels (shrinks when negative); corners round off.</summary>
    public Shape Grow(float r) => new Grown(this, r);

    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public Shape Ring(float width) => new Ringed(this, width * 0.5f);

    public Shape Move(float dx, float dy) => new Moved(this, new Vector2(dx, dy));

    public Shape Rotate(float radians, Vector2 pivot) => new Rotated(this, radians, pivot);

    public Shape Scale(float k, Vector2 pivot) => new Scaled(this, k, pivot);

    /// <summary>
    /// Builds a chain with each new shape on the right, the side whose box UnionDistance tests
    /// before measuring it. An empty sequence throws; a single shape is returned as it is.
    /// </summary>
    public static Shape UnionAll(IEnumerable<Shape> shapes)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        Shape? acc = null;
        foreach (var s in shapes)
        {
            acc = acc == null ? s : acc.Union(s);
        }

        return acc ?? throw new ArgumentException("no shapes", nameof(shapes));
    }

    private sealed class Combined(Shape a, Shape b, Combined.Op op) : Shape
    {
        public enum Op
        {
            Union,
            Minus,
            Intersect,
        }

        /// <summary>
        /// Cutting b away cannot enlarge a, so Minus keeps a's box. Boxes that do not meet
        /// intersect to a Min above Max, an empty range that Raster.Paint skips.
        /// </summary>
        public override Bounds Bounds => op switch
        {
            Op.Union => a.Bounds.Union(b.Bounds),
            Op.Minus => a.Bounds,
            _ => a.Bounds.Intersect(b.Bounds),
        };

        /// <summary>
        /// Stored once because Bounds is recomputed on each access and UnionDistance needs this box
        /// for every pixel.
        /// </summary>
        private readonly Bounds boundsB = b.Bounds;

        public override float Distance(Vector2 p) => op switch
        {
            Op.Union => UnionDistance(p),
            Op.Minus => MathF.Max(a.Distance(p), -b.Distance(p)),
            _ => MathF.Max(a.Distance(p), b.Distance(p)),
        };

        // A shape is never nearer than its bounding box, so a far-away part need not be measured.
        private float UnionDistance(Vector2 p)
        {
            var da = a.Distance(p);
            var dx = MathF.Max(MathF.Max(boundsB.MinX - p.X, p.X - boundsB.MaxX), 0);
            var dy = MathF.Max(MathF.Max(boundsB.MinY - p.Y, p.Y - boundsB.MaxY), 0);
            // With a 3 pixels away and b's box 4 pixels away, 16 >= 9 returns 3 without measuring
            // b. Inside a the shortcut is off, since b may hold the point deeper.
            return dx * dx + dy * dy >= da * da && da > 0 ? da : MathF.Min(da, b.Distance(p));
        }
    }

    private sealed class Grown(Shape inner, float r) : Shape
    {
        /// <summary>
        /// A negative r leaves the inner box unchanged, which is larger than needed but still
        /// covers the shape.
        /// </summary>
        public override Bounds Bounds => inner.Bounds.Inflate(MathF.Max(r, 0));

        public override float Distance(Vector2 p) => inner.Distance(p) - r;
    }

    private sealed class Ringed(Shape inner, float half) : Shape
    {
        public override Bounds Bounds => inner.Bounds.Inflate(half);

        /// <summary>
        /// With half = 4, an inner distance of -3 gives -1, inside the band, and -6 gives 2,
        /// outside it.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - half;
    }

    private sealed class Moved(Shape inner, Vector2 by) : Shape
    {
        public override Bounds Bounds => inner.Bounds.Offset(by.X, by.Y);

        public override float Distance(Vector2 p) => inner.Distance(p - by);
    }

    private sealed class Rotated(Shape inner, float radians, Vector2 pivot) : Shape
    {
        private readonly float cos = MathF.Cos(radians);
        private readonly float sin = MathF.Sin(radians);

        /// <summary>
        /// Turns the four corners of the inner box and takes the box around them. A 10 by 10 square
        /// turned 45 degrees gets a box about 14.1 wide.
        /// </summary>
        public override Bounds Bounds
        {
            get
            {
                var b = inner.Bounds;
                Bounds? acc = null;
                foreach (var c in new[] { new Vector2(b.MinX, b.MinY), new Vector2(b.MaxX, b.MinY), new Vector2(b.MinX, b.MaxY), new Vector2(b.MaxX, b.MaxY) })
                {
                    var d = c - pivot;
                    var q = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
                    var one = new Bounds(q.X, q.Y, q.X, q.Y);
                    acc = acc?.Union(one) ?? one;
                }

                return acc!.Value;
            }
        }

        public override float Distance(Vector2 p)
        {
            var d = p - pivot;
            // Turns the point back by the opposite angle instead of turning the shape. Rotation
            // keeps lengths, so the result needs no correction.
            return inner.Distance(pivot + new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos));
        }
    }

    private sealed class Scaled(Shape inner, float k, Vector2 pivot) : Shape
    {
        public override Bounds Bounds
        {
            get
            {
                var b = inner.Bounds;
                return new Bounds(pivot.X + (b.MinX - pivot.X) * k, pivot.Y + (b.MinY - pivot.Y) * k, pivot.X + (b.MaxX - pivot.X) * k, pivot.Y + (b.MaxY - pivot.Y) * k);
            }
        }

        /// <summary>
        /// Measures in unscaled space, then multiplies by k so the result is in pixels again and
        /// edges stay one pixel soft. At k = 0.375, a point 3 pixels out is 8 units out inside, and
        /// 8 * 0.375 = 3. k must be above zero.
        /// </summary>
        public override float Distance(Vector2 p) => inner.Distance(pivot + (p - pivot) / k) * k;
    }
}
