using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// The game's icon: the city bus of the showcase on a rounded sky tile with a strip of road. Painted in
/// design units of a 1024 square, so every size (window icon, desktop entry, executable) is a fresh
/// painting rather than a shrunken one.
/// </summary>
public static class AppIcon
{
    private const float Design = 1024f;

    /// <summary>Straight-alpha RGBA bytes of a square icon, row 0 at the top.</summary>
    public static byte[] Rgba(int size) => Paint(size).ToRgba();

    public static Raster Paint(int size)
    {
        var c = new Raster(size, size) { Scale = size / Design };
        var tile = Shapes.RoundRect(40, 40, 944, 944, 210);
        c.Shadow(tile, 18, Tone.ShadowColor, 0, 10);
        c.Fill(tile, Brush.Vertical(40, 984, Tone.Hex("#E4F6FF"), Tone.Hex("#B4E3FB"), Tone.Hex("#86CDF4")));
        c.Fill(tile.Intersect(Shapes.Rect(40, 700, 944, 284)), Tone.Hex("#5E6B80"));
        c.Fill(tile.Intersect(Shapes.Rect(40, 700, 944, 16)), Tone.Hex("#8C98AD"));
        for (var x = 120f; x < 984; x += 220)
        {
            c.Fill(Shapes.RoundRect(x, 842, 120, 20, 10), Tone.Hex("#F4F1E6"));
        }

        Look.Gloss(c, tile, 0.2f);

        // The showcase bus is painted on a 540 x 260 canvas; it fills most of the tile's width, wheels on the road.
        var busScale = size * 0.9f / 540f;
        c.Scale = busScale;
        c.Offset = new Vector2(size * 0.05f, size * 0.73f - 246 * busScale);
        SkinSide.Paint(c, 0);
        return c;
    }
}
