/*
 * Samples Bezier curves and elliptic arcs into point arrays that Shapes can stroke or fill.
 * Samples are even in the parameter or angle, not in length, and both ends are included, so n
 * steps give n + 1 points.
 */
using System.Numerics;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>Point lists for curves, to be stroked or filled.</summary>
public static class Paths
{
    public static Vector2[] Quadratic(Vector2 p0, Vector2 c, Vector2 p1, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Needs steps of at least 1: zero steps would make this 0 / 0f, which is NaN.
            var t = i / (float)steps;
            var u = 1 - t;
            pts[i] = u * u * p0 + 2 * u * t * c + t * t * p1;
        }

        return pts;
    }

    public static Vector2[] Cubic(Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            pts[i] = u * u * u * p0 + 3 * u * u * t * c0 + 3 * u * t * t * c1 + t * t * t * p1;
        }

        return pts;
    }

    /// <summary>Points along an elliptic arc; angles in radians, 0 pointing right, growing clockwise on screen.</summary>
    public static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to, int steps = 32)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // A to below from sweeps the other way. From 200 to 340 degrees in 10 steps, each step
            // is 14 degrees.
            var a = from + (to - from) * i / steps;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }

        return pts;
    }

    public static float Deg(float degrees) => degrees * MathF.PI / 180f;
}
