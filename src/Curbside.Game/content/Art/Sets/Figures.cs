/*
 * Supplies reusable picture parts in two forms. Heart, Arrow and Speaker only build a Shape and
 * leave fill, shadow and outline to the caller, while Coin, Passenger, Seat, Forbid and Mark paint
 * straight onto the raster they are given. The painters work back to front: shadow where there is
 * one, then a grown silhouette as the outline, then the faces and highlights, so reordering fills
 * hides detail. Sizes are fractions of one size argument, which lets the same figure serve a small
 * badge or a whole icon. Nothing is kept between calls.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Shapes several icon sets draw: heart, coin, passenger figure, seat, arrows, speaker.</summary>
internal static class Figures
{
    /// <summary>
    /// The button, progress, switch, reward and role painters read these colours through a static
    /// import, so one edit recolours several sets. Green, for example, is a button, a progress
    /// fill, the switch's on state and the x2 zones of the rate bar.
    /// </summary>
    public static readonly Color Gold = Tone.Hex("#FFC634");
    public static readonly Color HeartRed = Tone.Hex("#FF4D6A");
    public static readonly Color Green = Tone.Hex("#45D15B");
    public static readonly Color Blue = Tone.Hex("#3D9BFF");
    public static readonly Color Purple = Tone.Hex("#A35BFF");
    public static readonly Color Orange = Tone.Hex("#FF9A2E");
    public static readonly Color Grey = Tone.Hex("#A8B0C0");
    public static readonly Color Cyan = Tone.Hex("#38D9F5");

    /// <summary>A heart centred on (cx, cy) about <paramref name="size"/> pixels wide.</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        var pts = new Vector2[72];
        // The curve below runs from -16 to 16 in x, 32 units in all, so dividing by 34 leaves a
        // small margin: size 128 gives k of about 3.76 and a heart about 120 px wide.
        var k = size / 34f;
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i * 2 * MathF.PI / pts.Length;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's y runs from about -17 at the tip to about 11.9 at the lobes, so adding
            // 2.5 puts the middle of that span on cy. Subtracting turns the curve upright, because
            // y grows downwards on the raster.
            pts[i] = new Vector2(cx + x * k, cy - (y + 2.5f) * k);
        }

        return Shapes.Polygon(pts);
    }

    /// <summary>
    /// Each offset and thickness is a multiple of r, so a coin keeps its look from the small ones
    /// in a pile to the full icon. The star is filled twice, first as a dark copy 0.05 r lower,
    /// which makes it look raised. The gloss is cut to the disc so it can't spill over the rim.
    /// </summary>
    public static void Coin(Raster c, float cx, float cy, float r)
    {
        var disc = Shapes.Circle(cx, cy, r);
        c.Shadow(disc, r * 0.12f, Tone.ShadowColor, 0, r * 0.1f);
        c.Fill(disc.Grow(r * 0.06f), Tone.Hex("#9A5B06"));
        c.Fill(disc, Brush.Vertical(cy - r, cy + r, Tone.Hex("#FFE889"), Gold, Tone.Hex("#E8901A")));
        var inner = Shapes.Circle(cx, cy, r * 0.72f);
        c.Fill(inner.Ring(r * 0.08f), Tone.Alpha(Tone.Hex("#B86C08"), 0.7f));
        var star = Shapes.Star(cx, cy + r * 0.02f, r * 0.44f, r * 0.2f, 5).Grow(r * 0.03f);
        c.Fill(star.Move(0, r * 0.05f), Tone.Alpha(Tone.Hex("#B86C08"), 0.8f));
        c.Fill(star, Tone.Hex("#FFF2B0"));
        c.Fill(disc.Intersect(Shapes.Ellipse(cx - r * 0.25f, cy - r * 0.55f, r * 0.55f, r * 0.3f)), Tone.Alpha(Color.White, 0.45f));
    }

    /// <summary>A chunky passenger: round head over a capsule body.</summary>
    public static void Passenger(Raster c, float cx, float top, float height, Color colour)
    {
        var head = Shapes.Circle(cx, top + height * 0.2f, height * 0.2f);
        var body = Shapes.RoundRect(cx - height * 0.26f, top + height * 0.42f, height * 0.52f, height * 0.58f, height * 0.22f);
        // The head ends at 0.40 of the height and the body starts at 0.42. The outline grows this
        // union by 0.04, more than the gap, so it closes the neck with a dark line instead of
        // leaving a slit.
        var all = head.Union(body);
        c.Shadow(all, height * 0.05f, Tone.ShadowColor, 0, height * 0.05f);
        c.Fill(all.Grow(height * 0.04f), Tone.Outline(colour));
        c.Fill(body, Brush.Vertical(top + height * 0.42f, top + height, Tone.Lighten(colour, 0.2f), Tone.Darken(colour, 0.15f)));
        c.Fill(head, Brush.Vertical(top, top + height * 0.4f, Tone.Lighten(colour, 0.35f), colour));
        Sparkle(c, cx - height * 0.07f, top + height * 0.12f, height * 0.05f);
        var eyes = Shapes.Circle(cx - height * 0.07f, top + height * 0.21f, height * 0.028f).Union(Shapes.Circle(cx + height * 0.07f, top + height * 0.21f, height * 0.028f));
        c.Fill(eyes, Tone.Ink);
    }

    /// <summary>A waiting seat seen from the front: backrest and cushion.</summary>
    public static void Seat(Raster c, float cx, float cy, float w, Color colour)
    {
        var back = Shapes.RoundRect(cx - w * 0.4f, cy - w * 0.45f, w * 0.8f, w * 0.6f, w * 0.16f);
        var cushion = Shapes.RoundRect(cx - w * 0.5f, cy + w * 0.05f, w, w * 0.28f, w * 0.12f);
        // The legs start at 0.30 w below the centre while the cushion reaches down to 0.33 w.
        // Painting legs, then backrest, then cushion hides both the leg tops and the lower edge of
        // the backrest.
        var legs = Shapes.Line(cx - w * 0.32f, cy + w * 0.3f, cx - w * 0.36f, cy + w * 0.5f, w * 0.1f)
            .Union(Shapes.Line(cx + w * 0.32f, cy + w * 0.3f, cx + w * 0.36f, cy + w * 0.5f, w * 0.1f));
        c.Shadow(back.Union(cushion).Union(legs), w * 0.05f, Tone.ShadowColor, 0, w * 0.05f);
        c.Fill(legs.Grow(w * 0.03f), Tone.Ink);
        c.Fill(legs, Tone.Hex("#7C8596"));
        Chunky(c, back, colour, w * 0.04f, 0, 0.4f);
        Chunky(c, cushion, Tone.Lighten(colour, 0.1f), w * 0.04f, 0, 0.4f);
    }

    /// <summary>A fat arrow pointing along <paramref name="angle"/> from its tail centre.</summary>
    public static Shape Arrow(float tailX, float tailY, float length, float width, float angle)
    {
        var head = width * 1.9f;
        var headLen = length * 0.45f;
        // Points are laid out along +x with the tail centre at the origin. Length 100 and width 20
        // give a shaft 55 long and a head 45 long and 38 wide.
        var pts = new[]
        {
            V(0, -width / 2), V(length - headLen, -width / 2), V(length - headLen, -head / 2), V(length, 0),
            V(length - headLen, head / 2), V(length - headLen, width / 2), V(0, width / 2),
        };
        // The angle is in radians and turns about the tail, not the middle; with y pointing down,
        // a positive angle turns clockwise on screen. The final growth carries the outline
        // slightly past the given length and tail.
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        return Shapes.Polygon(pts.Select(p => V(tailX + p.X * cos - p.Y * sin, tailY + p.X * sin + p.Y * cos)).ToArray()).Grow(width * 0.12f);
    }

    /// <summary>
    /// Before growth the outline runs from 0.5 s left of cx to only 0.12 s right of it, so cx is
    /// not its middle and the right-hand side stays free.
    /// </summary>
    public static Shape Speaker(float cx, float cy, float s) =>
        Shapes.Polygon(cx - s * 0.5f, cy - s * 0.2f, cx - s * 0.22f, cy - s * 0.2f, cx + s * 0.12f, cy - s * 0.5f, cx + s * 0.12f, cy + s * 0.5f, cx - s * 0.22f, cy + s * 0.2f, cx - s * 0.5f, cy + s * 0.2f).Grow(s * 0.05f);

    /// <summary>The red ring-and-slash of "off" and "no".</summary>
    public static void Forbid(Raster c, float cx, float cy, float r)
    {
        var ring = Shapes.Circle(cx, cy, r).Ring(r * 0.2f);
        // The ends sit 0.7 r out on both axes, which is 0.99 r from the centre, so the slash meets
        // the ring. Joining the two before filling keeps the white border from cutting across
        // where they touch.
        var slash = Shapes.Line(cx - r * 0.7f, cy - r * 0.7f, cx + r * 0.7f, cy + r * 0.7f, r * 0.2f);
        var all = ring.Union(slash);
        c.Fill(all.Grow(r * 0.07f), Color.White);
        c.Fill(all, Tone.Hex("#F0384B"));
    }

    /// <summary>A white glyph with a dark outline on top of an icon (ticks, crosses, plus signs).</summary>
    public static void Mark(Raster c, Shape mark, Color? fill = null, float outline = 4)
    {
        // The outline is in pixels and is added outside the mark, so it does not scale with the
        // glyph: small marks need a smaller value than the default 4.
        c.Shadow(mark.Grow(outline), outline, Tone.ShadowColor, 0, outline * 0.8f);
        c.Fill(mark.Grow(outline), Tone.Ink);
        c.Fill(mark, fill ?? Color.White);
    }
}
