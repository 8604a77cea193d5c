/*
 * Paints the sprites laid over the board's tiles. Entries pairs each sprite path and canvas size
 * with a painter that receives a Raster, and the private methods draw in the units of that canvas,
 * with y growing downward. The painters keep no state between calls, so they depend only on their
 * arguments and on the order of their own fills, where later shapes cover earlier ones. Chains
 * builds on ChainLine and Padlock, and Padlock also serves the control icons. The ice stages are
 * handed on to IceArt.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Sprites that sit on the board: digits, chains, ice stages, the bomb's flame and the green flag.</summary>
internal static class BoardArt
{
    /// <summary>The dark plate a bomb's count stands on, so the white digits read over any tile or figure.</summary>
    public const string BombPlatePath = "Sprite/BombPlate";

    /// <summary>
    /// The paths are built by joining strings, so the loop bounds fix the names: digits 0 to 9 and
    /// ice stages 1 to 5. Changing a bound adds or removes a sprite path.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        for (var d = 0; d <= 9; d++)
        {
            // Copied into the loop body so each lambda keeps its own character. A for variable is
            // shared by its closures, so a painter run after the loop would otherwise see d as 10.
            var digit = (char)('0' + d);
            yield return ArtEntry.Of("Sprite/NumFont/" + d, 96, 128, c => Digit(c, digit));
        }

        // The suffix runs against the number of chains: shenzi0 carries two and shenzi1 carries
        // one.
        yield return ArtEntry.Of("Sprite/shenzi0", 256, 256, c => Chains(c, 2));
        yield return ArtEntry.Of("Sprite/shenzi1", 256, 256, c => Chains(c, 1));
        for (var s = 1; s <= 5; s++)
        {
            // A fresh copy per pass, for the same reason as the digit above; a late painter
            // capturing s would ask for stage 6.
            var stage = s;
            yield return ArtEntry.Of("Sprite/ice" + s, 256, 320, c => IceArt.Paint(c, stage));
        }

        yield return ArtEntry.Of("Sprite/zhadang2", 128, 128, Flame);
        yield return ArtEntry.Of(BombPlatePath, 160, 128, BombPlate);
        yield return ArtEntry.Of("Sprite/GreenFlag", 128, 128, Flag);
    }

    private static void Digit(Raster c, char digit)
    {
        // Glyph height plus stroke and outline (about 1.45 x 78 px) keeps the digit and its shadow inside the box.
        Glyphs.Draw(c, digit.ToString(), 48, 61, 78, Color.White, Tone.Ink, 0.23f, 0.1f);
    }

    private static void Chains(Raster c, int count)
    {
        // Two chains cross at mirrored angles; any count other than 2 falls back to a single chain
        // at -32 degrees.
        var angles = count == 2 ? new[] { -38f, 38f } : new[] { -32f };
        foreach (var deg in angles)
        {
            ChainLine(c, Paths.Deg(deg));
        }

        // Drawn after the chains so that the lock covers the middle, where they cross.
        Padlock(c, 128, 150, 46);
    }

    private static void ChainLine(Raster c, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var center = new Vector2(128, 128);
        const int Links = 7;
        const float Step = 34f;
        var steel = Tone.Hex("#B9C3D6");
        var ink = Tone.Hex("#3A4257");
        for (var i = 0; i < Links; i++)
        {
            // Centres the row on the canvas: with 7 links t runs from -102 to 102 in steps of 34.
            // The end links reach 24 further, so the chain is 126 long on either side of the
            // centre.
            var t = (i - (Links - 1) / 2f) * Step;
            var p = center + dir * t;
            // Even links are open rings and odd ones thin bars, as if seen edge-on. Half lengths
            // of 24 and 22 against a step of 34 make neighbours overlap by 12, which keeps the
            // chain closed.
            var faceOn = i % 2 == 0;
            Shape link = faceOn
                ? Shapes.RoundRect(p.X - 24, p.Y - 14, 48, 28, 14).Ring(9)
                : Shapes.RoundRect(p.X - 22, p.Y - 5, 44, 10, 5);
            // Each link is built level around p and then turned about p, so its place on the line
            // does not shift.
            link = link.Rotate(angle, p);
            c.Shadow(link, 3, Tone.ShadowColor, 0, 4);
            c.Fill(link.Grow(3), ink);
            // The gradient is set in canvas coordinates and not turned with the link, so the light
            // comes from above at either chain angle.
            c.Fill(link, Brush.Vertical(p.Y - 14, p.Y + 14, Tone.Lighten(steel, 0.5f), steel, Tone.Darken(steel, 0.25f)));
            c.Fill(Shapes.Circle(p.X - 8 * dir.X, p.Y - 10, 3), Tone.Alpha(Color.White, 0.8f));
        }
    }

    /// <summary>
    /// Proportions follow size, but the outline widths are fixed, so a small lock looks bolder. The
    /// body reaches from 0.2 of size above cy to 0.75 below it: at size 46 and cy 150, from about
    /// 141 to 184.5.
    /// </summary>
    internal static void Padlock(Raster c, float cx, float cy, float size)
    {
        var gold = Tone.Hex("#FFC83A");
        // The arc from 180 to 360 degrees is the upper half, because y grows downward. The two
        // straight legs run down to cy, below the body's top edge, so the body must be painted
        // afterwards to hide their ends.
        var shackle = Shapes.Stroke(size * 0.2f, Paths.Arc(cx, cy - size * 0.35f, size * 0.34f, size * 0.42f, Paths.Deg(180), Paths.Deg(360), 24))
            .Union(Shapes.Line(cx - size * 0.34f, cy - size * 0.35f, cx - size * 0.34f, cy, size * 0.2f))
            .Union(Shapes.Line(cx + size * 0.34f, cy - size * 0.35f, cx + size * 0.34f, cy, size * 0.2f));
        c.Fill(shackle.Grow(3), Tone.Ink);
        c.Fill(shackle, Brush.Vertical(cy - size, cy, Tone.Hex("#E6ECF5"), Tone.Hex("#9AA6BA")));
        var body = Shapes.RoundRect(cx - size * 0.6f, cy - size * 0.2f, size * 1.2f, size * 0.95f, size * 0.22f);
        Chunky(c, body, gold, 4, 5);
        var hole = Shapes.Circle(cx, cy + size * 0.18f, size * 0.12f).Union(Shapes.Line(cx, cy + size * 0.2f, cx, cy + size * 0.48f, size * 0.12f));
        c.Fill(hole, Tone.Darken(gold, 0.6f));
    }

    private static void Flame(Raster c)
    {
        var ctr = new Vector2(64, 64);
        c.Soft(Shapes.Circle(64, 64, 44), Tone.Alpha(Tone.Hex("#FFB020"), 0.55f), 18);
        var outer = Shapes.Star(64, 64, 58, 26, 8, Paths.Deg(-90));
        c.Fill(outer.Grow(2), Tone.Hex("#E2461C"));
        c.Fill(outer, Brush.Radial(ctr, 58, Tone.Hex("#FFF6B0"), Tone.Hex("#FFB12E"), Tone.Hex("#FF6A1E")));
        // Starts 22.5 degrees later than the outer star, half the 45 degrees between its 8 points,
        // so the inner points face the outer notches.
        var inner = Shapes.Star(64, 64, 34, 16, 8, Paths.Deg(-67.5f));
        c.Fill(inner, Brush.Radial(ctr, 34, Color.White, Tone.Hex("#FFF3A0"), Tone.Hex("#FFD045")));
        c.Soft(Shapes.Circle(64, 64, 12), Color.White, 6);
    }

    private static void BombPlate(Raster c)
    {
        var plate = Shapes.RoundRect(8, 8, 144, 112, 44);
        // The white rim goes down first and shows 6 units round the plate, leaving 2 units to the
        // canvas edge.
        c.Fill(plate.Grow(6), Color.White);
        c.Fill(plate, Brush.Vertical(8, 120, Tone.Hex("#3A3650"), Tone.Ink));
    }

    private static void Flag(Raster c)
    {
        var green = Tone.Hex("#3CCB4A");
        var pole = Shapes.RoundRect(26, 14, 12, 104, 6);
        // The top edge runs left to right and the bottom edge right to left, so the joined points
        // go once round the cloth without crossing.
        var cloth = Shapes.Polygon(Paths.Cubic(V(36, 20), V(60, 8), V(84, 34), V(112, 22), 16)
            .Concat(Paths.Cubic(V(112, 74), V(86, 86), V(62, 60), V(36, 72), 16)).ToArray());
        c.Shadow(pole.Union(cloth), 4, Tone.ShadowColor, 0, 5);
        c.Fill(Shapes.Ellipse(32, 118, 20, 6), Tone.Alpha(Tone.Ink, 0.35f));
        Chunky(c, cloth, green, 4, 0, 0.5f);
        // Painted after the cloth so the pole, 26 to 38 across, covers the cloth's edge at 36.
        c.Fill(pole.Grow(3), Tone.Ink);
        c.Fill(pole, Brush.Horizontal(26, 38, Tone.Hex("#F2F4F8"), Tone.Hex("#A8B1C2")));
        Chunky(c, Shapes.Circle(32, 14, 9), Tone.Hex("#FFD23A"), 3);
        var tick = Shapes.Stroke(9, V(58, 46), V(68, 56), V(88, 36));
        c.Fill(tick.Grow(3), Tone.Darken(green, 0.5f));
        c.Fill(tick, Color.White);
    }
}
