/*
 * Supplies the colours and building blocks that bus drawings put together on a Raster. The methods
 * hold no state and paint straight away, except WheelArch, which returns a shape for the caller to
 * fill or cut. Callers therefore control the layering by the order of their calls, while each
 * method stacks its own parts from outline to highlight. Body, SeatWell and the seat constants
 * belong to the 512 x 256 top view; the remaining pieces take their position from the caller.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Pieces every bus drawing shares: glass, lamps, wheels, the seat well and its three seats.</summary>
internal static class BusParts
{
    public static readonly Color GlassDark = Tone.Hex("#23395B");
    public static readonly Color GlassLight = Tone.Hex("#6FD3FF");
    public static readonly Color Rubber = Tone.Hex("#2E2B38");
    public static readonly Color Chrome = Tone.Hex("#D9E0EA");

    /// <summary>Seat centres in the 512 x 256 top view, rear to front: the template sets its seat models here.</summary>
    public static readonly float[] SeatX = [160, 256, 352];

    /// <summary>
    /// Half the 256 height of the top view, so the seats lie on the bus's long axis.
    /// </summary>
    public const float SeatY = 128;

    /// <summary>The body of a top view: shadow on the road, outline, top-lit fill, bevel.</summary>
    public static void Body(Raster c, Shape body, Color colour, float outline = 6)
    {
        // The shadow is cast from the outlined size, so a thicker outline does not swallow it.
        c.Shadow(body.Grow(outline), 10, Tone.Alpha(Tone.Ink, 0.35f), 4, 10);
        Chunky(c, body, colour, outline, 0, 0.25f);
    }

    /// <summary>
    /// Gradient and streak are laid out from the shape's bounds, so the same look fits any pane
    /// size. An outline of 0 skips the dark rim, for panes that already sit in a frame.
    /// </summary>
    public static void Glass(Raster c, Shape shape, float outline = 3)
    {
        var b = shape.Bounds;
        if (outline > 0)
        {
            c.Fill(shape.Grow(outline), Tone.Ink);
        }

        c.Fill(shape, Brush.Linear(V(b.MinX, b.MinY), V(b.MaxX, b.MaxY), GlassLight, Tone.Mix(GlassLight, GlassDark, 0.55f), GlassDark));
        // A slanted band given as shares of the bounds: on a pane 100 wide it covers 15 to 40 at
        // the top and -5 to 20 at the bottom. The part beyond the left edge is why it is
        // intersected with the shape before filling.
        var streak = Shapes.Polygon(b.MinX + (b.MaxX - b.MinX) * 0.15f, b.MinY, b.MinX + (b.MaxX - b.MinX) * 0.4f, b.MinY, b.MinX + (b.MaxX - b.MinX) * 0.2f, b.MaxY, b.MinX - (b.MaxX - b.MinX) * 0.05f, b.MaxY);
        c.Fill(shape.Intersect(streak), Tone.Alpha(Color.White, 0.35f));
    }

    public static void Lamp(Raster c, float x, float y, float r, Color colour)
    {
        c.Fill(Shapes.Circle(x, y, r + 2.5f), Tone.Ink);
        // The bright spot sits up and to the left of the middle: for r = 10 it is 3 units off on
        // both axes and fades to the lamp colour over 13.
        c.Fill(Shapes.Circle(x, y, r), Brush.Radial(V(x - r * 0.3f, y - r * 0.3f), r * 1.3f, Color.White, colour));
    }

    /// <summary>Sunken well with the three seats the passengers pop into.</summary>
    public static void SeatWell(Raster c, Color body, Color seat, float x0 = 108, float x1 = 404, float h = 104)
    {
        // x0, x1 and h change the well alone; the seats stay at SeatX. They span 122 to 388 across
        // and 90 to 166 down, so a custom well has to enclose that range. The defaults give 108 to
        // 404 and 76 to 180.
        var well = Shapes.RoundRect(x0, SeatY - h / 2, x1 - x0, h, 30);
        c.Fill(well.Grow(4), Tone.Darken(body, 0.45f));
        c.Fill(well, Brush.Vertical(SeatY - h / 2, SeatY + h / 2, Tone.Darken(body, 0.5f), Tone.Darken(body, 0.3f)));
        // Subtracting a copy moved 8 down leaves a thin crescent under the top edge, which reads
        // as the rim's shadow and makes the well look sunken.
        c.Fill(well.Minus(well.Move(0, 8)), Tone.Alpha(Tone.Ink, 0.35f));
        foreach (var x in SeatX)
        {
            var cushion = Shapes.RoundRect(x - 36, SeatY - 34, 72, 68, 20);
            c.Shadow(cushion, 4, Tone.Alpha(Tone.Ink, 0.4f), 0, 4);
            Chunky(c, cushion, seat, 3, 0, 0.35f, Tone.Darken(seat, 0.45f));
            // The backrest lies on the low-x side, which is the rear, so the seats face the front
            // at the right. It is painted over the cushion's edge.
            var back = Shapes.RoundRect(x - 38, SeatY - 38, 16, 76, 8);
            c.Fill(back.Grow(2), Tone.Darken(seat, 0.5f));
            c.Fill(back, Tone.Darken(seat, 0.15f));
        }
    }

    /// <summary>A wheel seen from the side with hub and tyre.</summary>
    public static void Wheel(Raster c, float x, float y, float r)
    {
        c.Fill(Shapes.Circle(x, y, r + 3), Tone.Ink);
        c.Fill(Shapes.Circle(x, y, r), Brush.Vertical(y - r, y + r, Tone.Hex("#4A4656"), Rubber));
        // The hub's gradient spans the whole wheel, so the hub shows just its middle part, roughly
        // 22 to 78 percent, and neither end colour appears in full.
        c.Fill(Shapes.Circle(x, y, r * 0.55f), Brush.Vertical(y - r, y + r, Color.White, Tone.Hex("#A9B2C3")));
        c.Fill(Shapes.Circle(x, y, r * 0.2f), Tone.Hex("#6E7789"));
        c.Fill(Shapes.Circle(x - r * 0.2f, y - r * 0.2f, r * 0.12f), Tone.Alpha(Color.White, 0.9f));
    }

    /// <summary>Dark arch behind a wheel.</summary>
    public static Shape WheelArch(float x, float y, float r) => Shapes.Circle(x, y, r + 9);

    public static void Exhaust(Raster c, float x, float y)
    {
        // x is not the middle: the pipe runs from x - 4 to x + 18, centred on y in height.
        var pipe = Shapes.RoundRect(x - 4, y - 6, 22, 12, 6);
        c.Fill(pipe.Grow(2.5f), Tone.Ink);
        c.Fill(pipe, Brush.Vertical(y - 6, y + 6, Chrome, Tone.Hex("#7D8799")));
    }
}
