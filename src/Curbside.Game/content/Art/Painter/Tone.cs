using Curbside.Engine;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>Colour helpers for shading: the darker outline, the lighter highlight of a body colour.</summary>
public static class Tone
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>Towards black by <paramref name="k"/> (0..1), keeping alpha.</summary>
    public static Color Darken(Color c, float k) => new(c.R * (1 - k), c.G * (1 - k), c.B * (1 - k), c.A);

    /// <summary>Towards white by <paramref name="k"/> (0..1), keeping alpha.</summary>
    public static Color Lighten(Color c, float k) => new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>The outline of a body colour: darker and a little more saturated, never pure black.</summary>
    public static Color Outline(Color c)
    {
        var d = Darken(c, 0.55f);
        return Mix(d, new Color(0.12f, 0.1f, 0.2f), 0.35f);
    }

    public static Color Alpha(Color c, float a) => c with { A = a };

    public static readonly Color Ink = Hex("#2B2540");
    public static readonly Color ShadowColor = new(0.1f, 0.08f, 0.2f, 0.35f);
    public static readonly Color Shine = new(1, 1, 1, 0.55f);
}
