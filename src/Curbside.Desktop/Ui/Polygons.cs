using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Ui;

/// <summary>Convex outlines for UI shapes, written into caller-owned buffers.</summary>
internal static class Polygons
{
    public const int MaxPoints = 256;

    /// <summary>
    /// A rounded rectangle, counter-clockwise from the bottom-right corner. Each corner gets
    /// <paramref name="segments"/> + 1 points even when the radius is zero, so two outlines made with the
    /// same segment count pair point by point (borders are drawn as the ring between them).
    /// </summary>
    public static int RoundedRect(RectF r, float radius, int segments, Span<Vector2> into)
    {
        radius = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        var n = 0;
        Corner(new Vector2(r.XMax - radius, r.Y + radius), radius, -90, segments, into, ref n);
        Corner(new Vector2(r.XMax - radius, r.YMax - radius), radius, 0, segments, into, ref n);
        Corner(new Vector2(r.X + radius, r.YMax - radius), radius, 90, segments, into, ref n);
        Corner(new Vector2(r.X + radius, r.Y + radius), radius, 180, segments, into, ref n);
        return n;
    }

    private static void Corner(Vector2 centre, float radius, float startDeg, int segments, Span<Vector2> into, ref int n)
    {
        for (var i = 0; i <= segments; i++)
        {
            var a = (startDeg + (90f * i / segments)) * (MathF.PI / 180f);
            into[n++] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>Segments per corner for a radius that shows <paramref name="screenRadius"/> pixels tall.</summary>
    public static int SegmentsFor(float screenRadius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(Math.Max(0, screenRadius)) * 1.6f), 1, 16);

    /// <summary>Keeps the part of a convex polygon where dot(p, normal) &lt;= limit.</summary>
    public static int ClipHalfPlane(ReadOnlySpan<Vector2> poly, Vector2 normal, float limit, Span<Vector2> into)
    {
        var n = 0;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var da = Vector2.Dot(a, normal) - limit;
            var db = Vector2.Dot(b, normal) - limit;
            if (da <= 0)
            {
                into[n++] = a;
            }

            if ((da < 0 && db > 0) || (da > 0 && db < 0))
            {
                into[n++] = a + ((b - a) * (da / (da - db)));
            }

            if (n >= into.Length - 1)
            {
                break;
            }
        }

        return n;
    }

    /// <summary>
    /// A pie slice of a convex polygon around <paramref name="centre"/>: clockwise from straight up (or
    /// straight down when <paramref name="fromBottom"/>) through <paramref name="fraction"/> of a turn.
    /// </summary>
    public static int RadialSlice(ReadOnlySpan<Vector2> poly, Vector2 centre, float fraction, bool fromBottom, Span<Vector2> into)
    {
        fraction = Math.Clamp(fraction, 0, 1);
        var steps = Math.Max(2, (int)MathF.Ceiling(fraction * 72));
        var n = 0;
        into[n++] = centre;
        var start = fromBottom ? -MathF.PI / 2 : MathF.PI / 2;
        for (var i = 0; i <= steps && n < into.Length; i++)
        {
            var a = start - (MathF.Tau * fraction * i / steps);
            into[n++] = Cast(poly, centre, new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }

        return n;
    }

    // Where a ray from inside a convex polygon leaves it.
    private static Vector2 Cast(ReadOnlySpan<Vector2> poly, Vector2 origin, Vector2 dir)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var e = b - a;
            var denom = (dir.X * e.Y) - (dir.Y * e.X);
            if (MathF.Abs(denom) < 1e-9f)
            {
                continue;
            }

            var w = a - origin;
            var t = ((w.X * e.Y) - (w.Y * e.X)) / denom;
            var s = ((w.X * dir.Y) - (w.Y * dir.X)) / denom;
            if (t >= 0 && s >= -1e-4f && s <= 1 + 1e-4f && t < best)
            {
                best = t;
            }
        }

        return float.IsInfinity(best) ? origin : origin + (dir * best);
    }
}
