/*
 * Gives fills one way to ask for a colour at a point, whether it is flat or a gradient. The
 * factories and the conversion from Color pick a private subclass; the gradient ones reduce the
 * point to a number t, which Sample turns into a colour. The stops array is kept by reference, so
 * changing it later changes the brush.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>The colour a fill takes at each pixel.</summary>
public abstract class Brush
{
    public abstract Color At(Vector2 p);

    public static implicit operator Brush(Color c) => new SolidBrush(c);

    public static Brush Solid(Color c) => new SolidBrush(c);

    /// <summary>A gradient along the line p0 → p1 through evenly spaced colours.</summary>
    public static Brush Linear(Vector2 p0, Vector2 p1, params Color[] stops) => new LinearBrush(p0, p1, stops);

    /// <summary>Top-to-bottom gradient between two heights.</summary>
    public static Brush Vertical(float y0, float y1, params Color[] stops) => new LinearBrush(new Vector2(0, y0), new Vector2(0, y1), stops);

    public static Brush Horizontal(float x0, float x1, params Color[] stops) => new LinearBrush(new Vector2(x0, 0), new Vector2(x1, 0), stops);

    /// <summary>A gradient from the centre outwards, reaching the last colour at <paramref name="radius"/>.</summary>
    public static Brush Radial(Vector2 center, float radius, params Color[] stops) => new RadialBrush(center, radius, stops);

    internal static Color Sample(Color[] stops, float t)
    {
        if (stops.Length == 1)
        {
            return stops[0];
        }

        // Spreads t over the gaps between stops. With 3 stops, t = 0.75 gives 1.5, halfway from
        // stop 1 to stop 2. The cap on i keeps i + 1 in range at t = 1.
        t = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], t - i);
    }

    private sealed class SolidBrush(Color c) : Brush
    {
        public override Color At(Vector2 p) => c;
    }

    private sealed class LinearBrush(Vector2 p0, Vector2 p1, Color[] stops) : Brush
    {
        /// <summary>
        /// Dividing by the squared length makes the dot product 0 at p0 and 1 at p1. When both
        /// points coincide the axis is zero, so every pixel gets the first stop.
        /// </summary>
        private readonly Vector2 axis = (p1 - p0) / MathF.Max((p1 - p0).LengthSquared(), 1e-6f);

        public override Color At(Vector2 p) => Sample(stops, Vector2.Dot(p - p0, axis));
    }

    private sealed class RadialBrush(Vector2 center, float radius, Color[] stops) : Brush
    {
        public override Color At(Vector2 p) => Sample(stops, Vector2.Distance(p, center) / radius);
    }
}
