using System.Numerics;

namespace Curbside.Game.Content.Models;

/// <summary>How one quarter of a wall piece meets the cell corner it points to.</summary>
public enum WallCorner
{
    /// <summary>Both sides join a neighbour and the corner is filled to the cell corner.</summary>
    Fill,

    /// <summary>Both sides join a neighbour but the corner is cut back: an inner corner.</summary>
    Notch,

    /// <summary>Only the left or right side joins; the other edge runs straight, inset.</summary>
    JoinSide,

    /// <summary>Only the upper or lower side joins; the other edge runs straight, inset.</summary>
    JoinEnd,

    /// <summary>Neither side joins: a rounded outer corner, inset from both cell edges.</summary>
    Round,

    /// <summary>Neither side joins, yet the piece reaches both cell edges with a small rounded corner.</summary>
    RoundFlush,
}

/// <summary>
/// Plan outline of a wall piece in cell units (cell from −0.5 to 0.5 on x and z; +z is the side towards
/// row 0, "up"). The outline is made of four quarters, each chosen by whether its two sides join a
/// neighbour; joined sides run exactly along the cell edge with the same width everywhere, so pieces of
/// neighbouring cells meet without a seam.
/// </summary>
public static class WallOutline
{
    /// <summary>Quarter order: up-right, up-left, down-left, down-right (counter-clockwise from +x).</summary>
    public static readonly (int Sx, int Sz)[] Quarters = [(1, 1), (-1, 1), (-1, -1), (1, -1)];

    /// <summary>Outline points, counter-clockwise. <paramref name="inset"/> is the distance of open edges from the cell edge.</summary>
    public static List<Vector2> Build(IReadOnlyList<WallCorner> corners, float inset, float radius)
    {
        ArgumentNullException.ThrowIfNull(corners);
        var pts = new List<Vector2>();
        for (var q = 0; q < 4; q++)
        {
            var (sx, sz) = Quarters[q];
            var quarter = Canonical(corners[q], inset, radius);

            // The canonical quarter runs from the x axis to the z axis; mirrored quarters run backwards.
            if (sx * sz < 0)
            {
                quarter.Reverse();
            }

            foreach (var p in quarter)
            {
                pts.Add(new Vector2(p.X * sx, p.Y * sz));
            }
        }

        return Polygon.Clean(pts);
    }

    /// <summary>True for an outline edge lying on the cell border, where a neighbour's piece continues it.</summary>
    public static bool OnCellEdge(Vector2 a, Vector2 b)
    {
        const float e = 0.5f - 1e-4f;
        return (MathF.Abs(a.X) >= e && MathF.Abs(b.X) >= e && MathF.Sign(a.X) == MathF.Sign(b.X)) ||
               (MathF.Abs(a.Y) >= e && MathF.Abs(b.Y) >= e && MathF.Sign(a.Y) == MathF.Sign(b.Y));
    }

    // Quarter with u along x (side at u = 0.5 joins when JoinSide) and v along z.
    private static List<Vector2> Canonical(WallCorner corner, float inset, float radius)
    {
        var e = 0.5f - inset;
        var pts = new List<Vector2>();
        switch (corner)
        {
            case WallCorner.Fill:
                pts.AddRange([new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f)]);
                break;
            case WallCorner.Notch:
                pts.AddRange([new(0.5f, 0), new(0.5f, e), new(e, e), new(e, 0.5f), new(0, 0.5f)]);
                break;
            case WallCorner.JoinSide:
                pts.AddRange([new(0.5f, 0), new(0.5f, e), new(0, e)]);
                break;
            case WallCorner.JoinEnd:
                pts.AddRange([new(e, 0), new(e, 0.5f), new(0, 0.5f)]);
                break;
            case WallCorner.Round:
                RoundCorner(pts, e, Math.Min(radius, e));
                break;
            case WallCorner.RoundFlush:
                RoundCorner(pts, 0.5f, Math.Min(radius, 0.5f));
                break;
        }

        return pts;
    }

    private static void RoundCorner(List<Vector2> pts, float e, float r)
    {
        pts.Add(new Vector2(e, 0));
        Polygon.Arc(pts, new Vector2(e - r, e - r), r, 0, 90, Math.Max(3, (int)(r * 30)));
        pts.Add(new Vector2(0, e));
    }
}
