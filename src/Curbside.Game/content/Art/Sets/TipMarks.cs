/*
 * Draws the marks that set special passengers and buses apart: tunnel, reserved sign, chains,
 * curtain booth and bomb. Each painter takes a position, and all but the fixed-size sign also take
 * a size from which most measures follow as fractions. Nothing is kept between calls; the result
 * depends on paint order, with hidden parts first and covering parts last. Callers therefore paint
 * the tile or passenger underneath before adding a mark on top.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.TipKit;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>The marks special passengers and buses wear, drawn for the tip pictures.</summary>
internal static class TipMarks
{
    /// <summary>
    /// Base colour of both curtain states; Booth darkens it for alternate folds and their outlines.
    /// </summary>
    public static readonly Color CurtainRed = Tone.Hex("#D9344A");

    /// <summary>A stone tunnel mouth on a tile, the next passenger waiting in its dark inside.</summary>
    public static void Tunnel(Raster c, float cx, float cy, float s, Color waiting)
    {
        var arch = Shapes.RoundRect(cx - s * 0.46f, cy - s * 0.6f, s * 0.92f, s * 0.98f, s * 0.4f);
        Chunky(c, arch, Tone.Hex("#A4ACBE"), 4, 5, 0.3f, CardInk);
        // The hole reaches down to cy + 0.5s but the arch only to cy + 0.38s, so the intersection
        // cuts it off 3 pixels inside the stone.
        var hole = Shapes.RoundRect(cx - s * 0.28f, cy - s * 0.4f, s * 0.56f, s * 0.9f, s * 0.28f).Intersect(arch.Grow(-3));
        c.Fill(hole.Grow(3), Tone.Hex("#6E7689"));
        c.Fill(hole, Brush.Vertical(cy - s * 0.4f, cy + s * 0.4f, Tone.Hex("#1E1A2E"), Tone.Hex("#3A3450")));
        var dim = Tone.Mix(waiting, Tone.Hex("#1E1A2E"), 0.45f);
        var head = Shapes.Circle(cx, cy - s * 0.04f, s * 0.14f);
        var body = Shapes.RoundRect(cx - s * 0.18f, cy + s * 0.12f, s * 0.36f, s * 0.4f, s * 0.15f);
        // Clipped to the hole, because the body runs to cy + 0.52s and would otherwise spill over
        // the arch and the tile.
        c.Fill(head.Union(body).Intersect(hole), dim);
        c.Fill(Shapes.Circle(cx - s * 0.05f, cy - s * 0.04f, s * 0.025f).Union(Shapes.Circle(cx + s * 0.05f, cy - s * 0.04f, s * 0.025f)), Color.White);
        foreach (var a in new[] { -0.9f, -0.3f, 0.3f, 0.9f })
        {
            // The angle is in radians from straight up, on an ellipse centred 0.2s above the
            // middle. With s = 100, 0.3 puts a stone about 11 right of and 49 above (cx, cy).
            var stone = Shapes.Circle(cx + MathF.Sin(a) * s * 0.37f, cy - s * 0.2f - MathF.Cos(a) * s * 0.3f, s * 0.05f);
            c.Fill(stone, Tone.Alpha(Color.White, 0.35f));
        }
    }

    /// <summary>The white plate a bus with reserved seats carries: the reserved mark and how many it still expects.</summary>
    public static void ReservedSign(Raster c, float cx, float cy, int count)
    {
        // The pole starts 6 pixels above the plate's lower edge at cy + 26 and is painted first,
        // so the plate hides the joint.
        c.Fill(Shapes.Line(cx, cy + 20, cx, cy + 44, 7).Grow(2), CardInk);
        c.Fill(Shapes.Line(cx, cy + 20, cx, cy + 44, 7), BusParts.Chrome);
        var plate = Shapes.RoundRect(cx - 44, cy - 26, 88, 52, 14);
        Chunky(c, plate, Color.White, 4, 4, 0.3f, Tone.Hex("#E0A020"));
        StarBadge(c, cx - 18, cy, 15);
        Glyphs.Draw(c, count.ToString(System.Globalization.CultureInfo.InvariantCulture), cx + 20, cy + 1, 30, Tone.Hex("#3B4A6B"), Color.White, 0.24f, 0.06f);
    }

    /// <summary>Two chains crossing over a passenger's front, with the padlock; <paramref name="links"/> 2 or 1 chains.</summary>
    public static void Chains(Raster c, float cx, float cy, float size, int links = 2)
    {
        // Any count below 2 gives a single chain, and any count above 2 still gives two. Angles
        // are radians; y grows downward, so a negative one rises to the right.
        var angles = links >= 2 ? new[] { -0.6f, 0.6f } : new[] { -0.55f };
        foreach (var a in angles)
        {
            ChainRun(c, cx, cy, size, a);
        }

        // Painted last so that it lies over the chains where they meet.
        BoardArt.Padlock(c, cx, cy + size * 0.1f, size * 0.32f);
    }

    /// <summary>
    /// Paints one straight chain centred on (cx, cy). Even links are rings seen from the front and
    /// odd ones thin bars seen edge-on, which is what makes the row read as a chain.
    /// </summary>
    private static void ChainRun(Raster c, float cx, float cy, float size, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var steel = Tone.Hex("#B9C3D6");
        const int Links = 5;
        var step = size * 0.2f;
        for (var i = 0; i < Links; i++)
        {
            // Offsets run from -2 to 2 steps. With size = 100 the centres sit at -40, -20, 0, 20
            // and 40, and since links are 26 or 23.4 long, neighbours overlap.
            var p = new Vector2(cx, cy) + dir * ((i - (Links - 1) / 2f) * step);
            var w = size * 0.26f;
            Shape link = i % 2 == 0
                ? Shapes.RoundRect(p.X - w / 2, p.Y - w * 0.3f, w, w * 0.6f, w * 0.3f).Ring(w * 0.17f)
                : Shapes.RoundRect(p.X - w * 0.45f, p.Y - w * 0.1f, w * 0.9f, w * 0.2f, w * 0.1f);
            // Turning about the link's own centre keeps it in place while lining it up with the
            // chain.
            link = link.Rotate(angle, p);
            c.Fill(link.Grow(2.5f), Tone.Hex("#3A4257"));
            c.Fill(link, Brush.Vertical(p.Y - w * 0.3f, p.Y + w * 0.3f, Tone.Lighten(steel, 0.5f), steel, Tone.Darken(steel, 0.25f)));
        }
    }

    /// <summary>The curtain booth over a cell: drapes drawn closed, or tied aside showing the passenger.</summary>
    public static void Booth(Raster c, float cx, float footY, float h, bool open, Color passenger)
    {
        var w = h * 0.9f;
        // The booth is a little taller than h: with h = 100 it is 90 wide and 108 tall. The
        // passenger colour matters only when it is open.
        var top = footY - h * 1.08f;
        var back = Shapes.RoundRect(cx - w / 2, top, w, h * 1.08f, h * 0.12f);
        Chunky(c, back, Tone.Hex("#7A2237"), 4, 5, 0.15f, CardInk);
        if (open)
        {
            c.Fill(back.Grow(-8), Brush.Vertical(top, footY, Tone.Hex("#FFE9C8"), Tone.Hex("#F4C9A0")));
            Person(c, cx, footY - 6, h * 0.78f, passenger);
            foreach (var side in new[] { -1f, 1f })
            {
                var x = cx + side * w * 0.38f;
                // The inner edge is a curve pinched towards the side and the outer edge is
                // straight. That outer edge lies at 0.38w + 0.12w = 0.5w from the centre, exactly
                // on the booth's side; the sign of side mirrors the shape.
                var drape = Shapes.Polygon(Paths.Cubic(V(x - side * w * 0.1f, top + 10), V(x + side * w * 0.06f, top + h * 0.4f), V(x - side * w * 0.12f, top + h * 0.6f), V(x, footY - 4), 12)
                    .Append(V(x + side * w * 0.12f, footY - 4)).Append(V(x + side * w * 0.12f, top + 10)).ToArray());
                Chunky(c, drape, CurtainRed, 3, 0, 0.3f, CardInk);
                Chunky(c, Shapes.RoundRect(x - w * 0.1f, top + h * 0.5f, w * 0.2f, h * 0.08f, h * 0.04f), Figures.Gold, 2.5f, 0, 0.4f, CardInk);
            }
        }
        else
        {
            for (var i = 0; i < 5; i++)
            {
                // Five folds share the width left by 6-pixel margins. With w = 90 each step is
                // 15.6 and each fold 17.6 wide, so the 2-pixel overlap leaves no gaps.
                var fw = (w - 12) / 5;
                var fold = Shapes.RoundRect(cx - w / 2 + 6 + i * fw, top + 10, fw + 2, h * 1.08f - 16, fw * 0.45f);
                Chunky(c, fold, i % 2 == 0 ? CurtainRed : Tone.Darken(CurtainRed, 0.12f), 2, 0, 0.35f, Tone.Darken(CurtainRed, 0.5f));
            }
        }

        // The rail's lower edge is at top + 10, just where drapes and folds begin, so changing one
        // means changing the other.
        Chunky(c, Shapes.RoundRect(cx - w / 2 - 8, top - 8, w + 16, 18, 9), Figures.Gold, 3.5f, 3, 0.5f, CardInk);
    }

    /// <summary>A bomb with its counter, the fuse lit.</summary>
    public static void Bomb(Raster c, float cx, float cy, float r, int count, bool warning = false)
    {
        if (warning)
        {
            // Painted before the bomb, so it shows as a halo around the body.
            c.Soft(Shapes.Circle(cx, cy, r * 1.25f), Tone.Alpha(Tone.Hex("#FF3B30"), 0.55f), r * 0.3f);
        }

        // The pivot is the cap's own centre, 0.55r right and 0.9r up. Cap and fuse come before the
        // body, which then covers the cap's lower end.
        var cap = Shapes.RoundRect(cx + r * 0.3f, cy - r * 1.1f, r * 0.5f, r * 0.4f, r * 0.1f).Rotate(0.6f, V(cx + r * 0.55f, cy - r * 0.9f));
        Chunky(c, cap, Figures.Grey, 3, 0, 0.3f, CardInk);
        var fuse = Shapes.Curve(r * 0.12f, V(cx + r * 0.7f, cy - r * 1.05f), V(cx + r * 0.9f, cy - r * 1.5f), V(cx + r * 1.2f, cy - r * 1.35f));
        c.Fill(fuse.Grow(2), Tone.Ink);
        c.Fill(fuse, Tone.Hex("#C9A46B"));
        // The spark sits on the fuse's end point; move both together.
        c.Soft(Shapes.Circle(cx + r * 1.2f, cy - r * 1.35f, r * 0.22f), Tone.Hex("#FFB020"), r * 0.15f);
        c.Fill(Shapes.Star(cx + r * 1.2f, cy - r * 1.35f, r * 0.3f, r * 0.12f, 6), Tone.Hex("#FFE36B"));
        Chunky(c, Shapes.Circle(cx, cy, r), Tone.Hex("#45405A"), 4, 4, 0.5f, Tone.Hex("#16131F"));
        var digit = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Glyphs.Draw(c, digit, cx, cy + r * 0.05f, r * 0.95f, warning ? Tone.Hex("#FF8A80") : Color.White, Tone.Ink);
    }
}
