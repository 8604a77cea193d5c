using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>
/// The house style in one place: soft drop shadow, darker outline, top-lit body gradient and a glossy
/// highlight, so every icon and sprite reads as the same chunky toy-like material.
/// </summary>
public static class Look
{
    /// <summary>Paints <paramref name="shape"/> in the chunky style.</summary>
    /// <param name="outline">outline width in pixels (0 for none)</param>
    /// <param name="shadow">drop distance of the soft shadow in pixels (0 for none)</param>
    /// <param name="gloss">opacity of the highlight band on the upper part</param>
    public static void Chunky(Raster canvas, Shape shape, Color body, float outline, float shadow = 0, float gloss = 0.45f, Color? edge = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        var b = shape.Bounds;
        var ink = edge ?? Tone.Outline(body);
        if (shadow > 0)
        {
            canvas.Shadow(shape.Grow(outline), shadow * 0.8f, Tone.ShadowColor, 0, shadow);
        }

        if (outline > 0)
        {
            canvas.Fill(shape.Grow(outline), ink);
        }

        canvas.Fill(shape, Brush.Vertical(b.MinY, b.MaxY, Tone.Lighten(body, 0.25f), body, Tone.Darken(body, 0.18f)));
        Bevel(canvas, shape, body, outline);
        if (gloss > 0)
        {
            Gloss(canvas, shape, gloss);
        }
    }

    /// <summary>A darker lip along the lower edge inside the shape: reads as thickness.</summary>
    public static void Bevel(Raster canvas, Shape shape, Color body, float outline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        var h = shape.Bounds.MaxY - shape.Bounds.MinY;
        var lip = MathF.Max(2f, MathF.Min(h * 0.08f, outline * 1.6f + 2));
        canvas.Fill(shape.Minus(shape.Move(0, -lip)), Tone.Darken(body, 0.28f), 0.8f);
    }

    /// <summary>A soft white highlight across the top third of the shape.</summary>
    public static void Gloss(Raster canvas, Shape shape, float opacity = 0.45f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        var b = shape.Bounds;
        var w = b.MaxX - b.MinX;
        var h = b.MaxY - b.MinY;
        var inset = MathF.Max(2f, MathF.Min(w, h) * 0.1f);
        var band = shape.Grow(-inset).Intersect(Shapes.Ellipse(b.MinX + w * 0.45f, b.MinY + h * 0.05f, w * 0.55f, h * 0.38f));
        canvas.Fill(band, Brush.Vertical(b.MinY, b.MinY + h * 0.45f, new Color(1, 1, 1, 0.85f), new Color(1, 1, 1, 0.1f)), opacity);
    }

    /// <summary>A small round sparkle highlight at a point.</summary>
    public static void Sparkle(Raster canvas, float x, float y, float r, float opacity = 0.9f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Soft(Shapes.Circle(x, y, r), Color.White, r * 0.6f, opacity);
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
