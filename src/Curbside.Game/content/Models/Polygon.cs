/*
 * Builds, cleans and splits closed 2D outlines whose last point joins back to the first without
 * being repeated. RoundedRect strings together arcs from Arc and passes them through Clean, which
 * removes the duplicates where arcs meet. Triangulate takes its winding from SignedArea, then cuts
 * off one corner at a time using Cross and InTriangle. It does not call Clean itself, and its
 * indices refer to the list exactly as passed in.
 */
using System.Numerics;

namespace Curbside.Game.Content.Models;

/// <summary>Plane polygon helpers: outlines with arcs, cleaning and ear-clipping triangulation.</summary>
public static class Polygon
{
    /// <summary>Appends an arc around <paramref name="centre"/> from angle <paramref name="from"/> to <paramref name="to"/> (degrees), both ends included.</summary>
    public static void Arc(List<Vector2> points, Vector2 centre, float radius, float from, float to, int segments)
    {
        ArgumentNullException.ThrowIfNull(points);
        // At least one segment keeps the division below valid and yields both end points.
        segments = Math.Max(1, segments);
        for (var i = 0; i <= segments; i++)
        {
            // The multiplication runs in float before the division, so no step is truncated: 0 to
            // 90 in 5 segments gives 36 degrees at i = 2.
            var a = (from + (to - from) * i / segments) * MathF.PI / 180f;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>A rectangle of half size <paramref name="half"/> with every corner rounded by <paramref name="radius"/>.</summary>
    public static List<Vector2> RoundedRect(Vector2 half, float radius, int segments = 5)
    {
        // A radius above the shorter half side would make the arcs overlap. At radius 0 each arc
        // collapses to one repeated point, which Clean reduces to a plain corner.
        radius = Math.Clamp(radius, 0, Math.Min(half.X, half.Y));
        var pts = new List<Vector2>();
        Arc(pts, new Vector2(half.X - radius, half.Y - radius), radius, 0, 90, segments);
        Arc(pts, new Vector2(-half.X + radius, half.Y - radius), radius, 90, 180, segments);
        Arc(pts, new Vector2(-half.X + radius, -half.Y + radius), radius, 180, 270, segments);
        Arc(pts, new Vector2(half.X - radius, -half.Y + radius), radius, 270, 360, segments);
        return Clean(pts);
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise outlines and negative for clockwise. The unit
    /// square sums to 2 and returns 1; fewer than three points give 0.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        ArgumentNullException.ThrowIfNull(pts);
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }

        return a * 0.5f;
    }

    /// <summary>Drops repeated points and points on a straight line between their neighbours.</summary>
    public static List<Vector2> Clean(IReadOnlyList<Vector2> input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var pts = new List<Vector2>();
        foreach (var p in input)
        {
            if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], p) > 1e-10f)
            {
                pts.Add(p);
            }
        }

        // The outline is closed, so its end must not repeat its start either.
        while (pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) <= 1e-10f)
        {
            pts.RemoveAt(pts.Count - 1);
        }

        var changed = true;
        // Removing a point gives its neighbours new edges, so passes repeat until one changes
        // nothing. Three points always stay.
        while (changed && pts.Count > 3)
        {
            changed = false;
            for (var i = 0; i < pts.Count && pts.Count > 3; i++)
            {
                var a = pts[(i + pts.Count - 1) % pts.Count];
                var b = pts[i];
                var c = pts[(i + 1) % pts.Count];
                // The positive dot product limits removal to edges that continue forward; a spike
                // that doubles back is kept.
                if (MathF.Abs(Cross(b - a, c - b)) < 1e-9f && Vector2.Dot(b - a, c - b) > 0)
                {
                    pts.RemoveAt(i);
                    changed = true;
                    // The next point has moved into slot i and must be tested too.
                    i--;
                }
            }
        }

        return pts;
    }

    /// <summary>Ear clipping of a simple polygon (either orientation); returns index triples.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> pts)
    {
        ArgumentNullException.ThrowIfNull(pts);
        var result = new List<int>();
        var idx = Enumerable.Range(0, pts.Count).ToList();
        var ccw = SignedArea(pts) > 0;
        var guard = 0;
        while (idx.Count > 3 && guard++ < 10000)
        {
            var clipped = false;
            for (var i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                var turn = Cross(pts[ib] - pts[ia], pts[ic] - pts[ib]);
                // Skips reflex and straight corners; the sign test flips with the winding.
                if (ccw ? turn <= 1e-12f : turn >= -1e-12f)
                {
                    continue;
                }

                var inside = false;
                foreach (var j in idx)
                {
                    if (j != ia && j != ib && j != ic && InTriangle(pts[j], pts[ia], pts[ib], pts[ic]))
                    {
                        inside = true;
                        break;
                    }
                }

                if (inside)
                {
                    continue;
                }

                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                // Degenerate leftovers: fan the rest rather than loop forever.
                break;
            }
        }

        // Normally three corners remain and form the last triangle: five points give two clips
        // plus this one, nine indices.
        for (var i = 1; i + 1 < idx.Count; i++)
        {
            result.Add(idx[0]);
            result.Add(idx[i]);
            result.Add(idx[i + 1]);
        }

        return result;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Works for either winding; a point on an edge counts as inside, which blocks that ear.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
