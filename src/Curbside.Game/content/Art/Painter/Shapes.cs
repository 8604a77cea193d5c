/*
 * Builds the basic shapes behind factory methods that turn positions and sizes into centres, half
 * sizes or point lists for private Shape subclasses. Curves are first sampled by Paths and then
 * treated as polylines, while stars and regular polygons become point lists for PolygonShape. The
 * point-based shapes work out their box once when built and loop over all their points on each
 * Distance call, so cost per pixel grows with the point count.
 */
using System.Numerics;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>The basic shapes, all in pixel coordinates with y growing downwards.</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) => new CircleShape(new Vector2(cx, cy), r);

    /// <summary>
    /// Nearly equal radii use the circle, whose distance is exact and cheaper than the ellipse's
    /// estimate.
    /// </summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        MathF.Abs(rx - ry) < 0.01f ? Circle(cx, cy, rx) : new EllipseShape(new Vector2(cx, cy), new Vector2(rx, ry));

    /// <summary>A rectangle with rounded corners; <paramref name="r"/> is clamped to half the shorter side.</summary>
    public static Shape RoundRect(float x, float y, float w, float h, float r) =>
        new RoundRectShape(new Vector2(x + w / 2, y + h / 2), new Vector2(w / 2, h / 2), MathF.Min(r, MathF.Min(w, h) / 2));

    /// <summary>
    /// Radius 0 gives sharp corners, but distance outside is still measured around the corner, so
    /// Grow rounds them.
    /// </summary>
    public static Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0);

    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    public static Shape Polygon(params float[] xy) => new PolygonShape(ToPoints(xy));

    /// <summary>A thick line through the points with round caps and joins.</summary>
    public static Shape Stroke(float width, params Vector2[] points) => new PolylineShape(points, width / 2);

    public static Shape Stroke(float width, params float[] xy) => new PolylineShape(ToPoints(xy), width / 2);

    public static Shape Line(float x0, float y0, float x1, float y1, float width) => Stroke(width, x0, y0, x1, y1);

    /// <summary>A thick quadratic curve from p0 through the pull of c to p1.</summary>
    public static Shape Curve(float width, Vector2 p0, Vector2 c, Vector2 p1) =>
        new PolylineShape(Paths.Quadratic(p0, c, p1, 24), width / 2);

    public static Shape Curve(float width, Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1) =>
        new PolylineShape(Paths.Cubic(p0, c0, c1, p1, 32), width / 2);

    /// <summary>A regular star with <paramref name="points"/> tips.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = rotation + i * MathF.PI / points;
            // Even points are tips and odd points are the notches between them, so five tips make
            // ten points, 36 degrees apart.
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return new PolygonShape(pts);
    }

    /// <summary>A regular polygon (triangle, hexagon, …).</summary>
    public static Shape Regular(float cx, float cy, float r, int sides, float rotation = -MathF.PI / 2)
    {
        var pts = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = rotation + i * 2 * MathF.PI / sides;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return new PolygonShape(pts);
    }

    private static Vector2[] ToPoints(float[] xy)
    {
        // Integer division drops an unpaired last number.
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }

        return pts;
    }

    private sealed class CircleShape(Vector2 c, float r) : Shape
    {
        public override Bounds Bounds => Bounds.Of(c, r, r);

        public override float Distance(Vector2 p) => Vector2.Distance(p, c) - r;
    }

    private sealed class EllipseShape(Vector2 c, Vector2 r) : Shape
    {
        public override Bounds Bounds => Bounds.Of(c, r.X, r.Y);

        public override float Distance(Vector2 p)
        {
            // Close to the true distance near the edge, which is all anti-aliasing and outlines need.
            var q = Vector2.Abs(p - c);
            var k0 = (q / r).Length();
            var k1 = (q / (r * r)).Length();
            // Near the centre k1 goes to zero and the division below would fail; the depth there
            // is the shorter radius.
            if (k1 < 1e-6f)
            {
                return -MathF.Min(r.X, r.Y);
            }

            // k0 is 1 on the edge, so the sign changes there. With r.X = 10 and a point 12 to the
            // right, k0 = 1.2 and k1 = 0.12, giving 1.2 * 0.2 / 0.12 = 2.
            return k0 * (k0 - 1) / k1;
        }
    }

    private sealed class RoundRectShape(Vector2 c, Vector2 half, float r) : Shape
    {
        public override Bounds Bounds => Bounds.Of(c, half.X, half.Y);

        public override float Distance(Vector2 p)
        {
            // Folds the point into one quadrant and measures from the inner box left after taking
            // r off each side. With half (50, 20), r = 5 and an offset of (48, 19), q is (3, 4),
            // its length 5, and the result 0: on the rounded corner.
            var q = Vector2.Abs(p - c) - half + new Vector2(r, r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
        }
    }

    private sealed class PolygonShape : Shape
    {
        /// <summary>
        /// Holds the caller's array, not a copy, and the box is computed only once, so the points
        /// must not change afterwards.
        /// </summary>
        private readonly Vector2[] v;
        private readonly Bounds bounds;

        public PolygonShape(Vector2[] points)
        {
            if (points.Length < 3)
            {
                throw new ArgumentException("a polygon needs three points", nameof(points));
            }

            v = points;
            bounds = PointBounds(points);
        }

        public override Bounds Bounds => bounds;

        public override float Distance(Vector2 p)
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            var s = 1f;
            // j trails i by one, so the first pass handles the closing edge from the last point to
            // the first.
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                // The nearest point on the edge, clamped to its ends. The edge length divides
                // here, so neighbouring points, the last and first included, must differ.
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
                d = MathF.Min(d, b.LengthSquared());
                var c1 = p.Y >= v[i].Y;
                var c2 = p.Y < v[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                // Flips the sign for each edge crossed by a ray going right from p; an odd count
                // leaves it negative, meaning inside. The comparisons with Y are half-open, so a
                // corner shared by two edges is not counted twice and horizontal edges do not
                // count. Either winding order works.
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    s = -s;
                }
            }

            return s * MathF.Sqrt(d);
        }
    }

    private sealed class PolylineShape : Shape
    {
        private readonly Vector2[] v;
        private readonly float half;
        private readonly Bounds bounds;

        public PolylineShape(Vector2[] points, float half)
        {
            if (points.Length < 1)
            {
                throw new ArgumentException("a line needs a point", nameof(points));
            }

            v = points;
            this.half = half;
            bounds = PointBounds(points).Inflate(half);
        }

        public override Bounds Bounds => bounds;

        public override float Distance(Vector2 p)
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            for (var i = 1; i < v.Length; i++)
            {
                var e = v[i] - v[i - 1];
                var w = p - v[i - 1];
                var len = Vector2.Dot(e, e);
                // A repeated point makes a segment of zero length; t = 0 then measures to the
                // point itself. A single point skips the loop and becomes a round dot.
                var t = len > 0 ? Math.Clamp(Vector2.Dot(w, e) / len, 0, 1) : 0;
                d = MathF.Min(d, (w - e * t).LengthSquared());
            }

            return MathF.Sqrt(d) - half;
        }
    }

    internal static Bounds PointBounds(Vector2[] points)
    {
        // Starts from the first point, so the array must not be empty; both constructors check
        // this before calling.
        var b = new Bounds(points[0].X, points[0].Y, points[0].X, points[0].Y);
        foreach (var q in points)
        {
            b = b.Union(new Bounds(q.X, q.Y, q.X, q.Y));
        }

        return b;
    }
}
