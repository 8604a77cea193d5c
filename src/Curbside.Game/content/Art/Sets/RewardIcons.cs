/*
 * Pairs icon names with painters for the reward pictures. All yields them lazily and paints
 * nothing itself; the caller supplies a raster and runs the chosen painter. CoinPile, Infinity and
 * Chest are public because they take parameters and can be drawn outside that list. Painters use
 * literal coordinates and layer from back to front, building on the shared Coin, Heart and Mark
 * figures and on the imported Chunky and Sparkle helpers.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.Figures;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Currency and reward icons on a 160 x 160 canvas: coins, hearts, cup, crystal, ticket, gift, stars.</summary>
internal static class RewardIcons
{
    /// <summary>
    /// The coordinates below are written for this size and do not read it, so changing the constant
    /// alone would not rescale the icons.
    /// </summary>
    public const int Size = 160;

    public static IEnumerable<(string Name, Action<Raster> Paint)> All()
    {
        yield return ("coin", c => Coin(c, 80, 78, 60));
        yield return ("coinStack", CoinStack);
        yield return ("heart", c => HeartIcon(c, HeartRed));
        // Hollow icons are not see-through: the empty heart and star get a darker inner fill that
        // leaves a rim of the main colour.
        yield return ("heartEmpty", c => HeartIcon(c, Tone.Hex("#C3C8D4"), hollow: true));
        yield return ("heartInfinity", HeartInfinity);
        yield return ("heartBroken", HeartBroken);
        yield return ("infinity", c => Infinity(c, 80, 80, 62, Color.White));
        yield return ("cup", Cup);
        yield return ("crystal", Crystal);
        yield return ("ticket", Ticket);
        yield return ("gift", Gift);
        yield return ("star", c => StarIcon(c, Gold, false));
        yield return ("starEmpty", c => StarIcon(c, Tone.Hex("#B7BDCB"), true));
        yield return ("pyramid", Pyramid);
        yield return ("chest", c => Chest(c, Tone.Hex("#C97B3A"), Gold));
    }

    /// <summary>A pile of coins; <paramref name="count"/> grows it for the bigger shop packs.</summary>
    public static void CoinPile(Raster c, int count)
    {
        var spots = new (float X, float Y, float R)[]
        {
            (80, 90, 44), (42, 110, 30), (118, 110, 30), (60, 60, 28), (104, 58, 28), (80, 124, 26),
        };
        // Counts outside the table are pulled into 1 to 6, so 0 still draws one coin and 20 draws
        // six.
        var n = Math.Clamp(count, 1, spots.Length);
        // Going backwards paints the large front coin at index 0 last, on top of the others. A
        // count of 3 draws spots 2, 1 and 0.
        for (var i = n - 1; i >= 0; i--)
        {
            Coin(c, spots[i].X, spots[i].Y, spots[i].R);
        }
    }

    private static void CoinStack(Raster c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Coins are drawn from the bottom up, with y at 128, 112, 96, 80 and 64, so each one
            // covers the back of the coin below. One coin is a 12 px wall with a rounded bottom,
            // closed by a lighter ellipse 12 px higher as its top face.
            var y = 128 - i * 16;
            var edge = Shapes.Ellipse(58, y, 40, 14);
            c.Fill(edge.Union(Shapes.Rect(18, y - 12, 80, 12)).Grow(3), Tone.Hex("#9A5B06"));
            c.Fill(Shapes.Ellipse(58, y, 40, 14).Union(Shapes.Rect(18, y - 12, 80, 12)), Brush.Horizontal(18, 98, Tone.Hex("#E8901A"), Gold, Tone.Hex("#D17E10")));
            c.Fill(Shapes.Ellipse(58, y - 12, 40, 14), Brush.Vertical(y - 26, y, Tone.Hex("#FFE889"), Gold));
        }

        Coin(c, 110, 92, 40);
    }

    private static void HeartIcon(Raster c, Color colour, bool hollow = false)
    {
        var heart = Heart(80, 84, 128);
        c.Shadow(heart.Grow(6), 6, Tone.ShadowColor, 0, 6);
        c.Fill(heart.Grow(6), Tone.Outline(colour));
        c.Fill(heart, Brush.Vertical(22, 146, Tone.Lighten(colour, 0.35f), colour, Tone.Darken(colour, 0.15f)));
        if (hollow)
        {
            // Shrinking by 16 px keeps the rim even all round the heart, which scaling the shape
            // would not do at the notch and the tip.
            c.Fill(heart.Grow(-16), Brush.Vertical(40, 130, Tone.Darken(colour, 0.18f), Tone.Darken(colour, 0.05f)));
        }

        c.Fill(Shapes.Ellipse(54, 52, 18, 12).Rotate(-0.6f, V(54, 52)), Tone.Alpha(Color.White, 0.7f));
        Sparkle(c, 42, 70, 5);
    }

    private static void HeartInfinity(Raster c)
    {
        HeartIcon(c, HeartRed);
        Infinity(c, 80, 86, 50, Color.White);
    }

    private static void HeartBroken(Raster c)
    {
        var heart = Heart(80, 84, 112);
        var crack = Shapes.Stroke(10, 80, 40, 68, 70, 90, 92, 74, 120, 80, 146);
        // The two cutting rectangles overlap between x 76 and 84, so the zigzag crack, not a
        // straight cut, shapes the inner edges. Each half is moved first and then turned about
        // (80, 140), near the heart's tip, in opposite directions, which parts the halves more at
        // one end than at the other.
        var left = heart.Minus(crack).Intersect(Shapes.Rect(0, 0, 84, 160)).Move(-6, 4).Rotate(-0.12f, V(80, 140));
        var right = heart.Minus(crack).Intersect(Shapes.Rect(76, 0, 84, 160)).Move(6, 4).Rotate(0.12f, V(80, 140));
        foreach (var half in new[] { left, right })
        {
            c.Shadow(half.Grow(5), 5, Tone.ShadowColor, 0, 5);
            c.Fill(half.Grow(5), Tone.Outline(HeartRed));
            c.Fill(half, Brush.Vertical(22, 146, Tone.Lighten(HeartRed, 0.35f), HeartRed));
        }
    }

    public static void Infinity(Raster c, float cx, float cy, float width, Color colour)
    {
        var rx = width * 0.25f;
        // The unit circle serves only as a source of evenly spaced angles, which Atan2 recovers
        // from each point. Its jump at half a turn does no harm because only the sine and cosine
        // are used. The path spans the full width and 0.4 of it in height: width 50 gives 50 by
        // 20, plus the stroke.
        var pts = Paths.Arc(0, 0, 1, 1, 0, 2 * MathF.PI, 64).Select(p =>
        {
            // Lemniscate of Gerono, stretched: x = cos t, y = sin t cos t.
            var t = MathF.Atan2(p.Y, p.X);
            return V(cx + 2 * rx * MathF.Cos(t), cy + 1.6f * rx * MathF.Sin(t) * MathF.Cos(t));
        }).ToArray();
        var loop = Shapes.Stroke(width * 0.14f, pts);
        c.Fill(loop.Grow(width * 0.07f), Tone.Ink);
        c.Fill(loop, colour);
    }

    private static void Cup(Raster c)
    {
        // The cubic's lowest point is at y 81, from a quarter of 24 plus three quarters of 100,
        // not at its control points. The straight closing edge forms the rim. The stem starts at
        // 90, and the 5 px outline grown from both parts bridges the space between them.
        var bowl = Shapes.Polygon(Paths.Cubic(V(34, 24), V(34, 100), V(126, 100), V(126, 24), 24)).Grow(2);
        var handles = Shapes.Stroke(10, Paths.Arc(34, 48, 20, 22, Paths.Deg(100), Paths.Deg(280), 20))
            .Union(Shapes.Stroke(10, Paths.Arc(126, 48, 20, 22, Paths.Deg(-100), Paths.Deg(80), 20)));
        var stem = Shapes.Polygon(70, 90, 90, 90, 96, 120, 64, 120);
        var foot = Shapes.RoundRect(44, 118, 72, 24, 8);
        var all = bowl.Union(handles).Union(stem).Union(foot);
        c.Shadow(all.Grow(5), 6, Tone.ShadowColor, 0, 6);
        c.Fill(all.Grow(5), Tone.Hex("#8A4E00"));
        // Handles and stem are filled before the bowl so that it covers the inner ends of the
        // handles.
        c.Fill(handles.Union(stem), Brush.Horizontal(14, 146, Tone.Hex("#F0A91E"), Gold, Tone.Hex("#E08A10")));
        c.Fill(bowl, Brush.Horizontal(34, 126, Tone.Hex("#FFE27A"), Gold, Tone.Hex("#E8901A")));
        c.Fill(foot, Brush.Vertical(118, 142, Tone.Hex("#B5651D"), Tone.Hex("#7C3F0E")));
        c.Fill(Shapes.RoundRect(56, 124, 48, 10, 4), Tone.Hex("#FFD56B"));
        var star = Shapes.Star(80, 54, 20, 9, 5);
        c.Fill(star.Grow(2), Tone.Hex("#C77A0A"));
        c.Fill(star, Tone.Hex("#FFF4C2"));
        c.Fill(bowl.Intersect(Shapes.Ellipse(52, 40, 10, 30)), Tone.Alpha(Color.White, 0.55f));
    }

    private static void Crystal(Raster c)
    {
        // The six facets below share these corners and meet along y 62 at x 64 and 96. Moving a
        // corner means changing the outline and each facet that touches it, or the dark backing
        // shows through.
        var outline = Shapes.Polygon(50, 28, 110, 28, 140, 62, 80, 140, 20, 62);
        c.Shadow(outline.Grow(5), 6, Tone.ShadowColor, 0, 6);
        c.Fill(outline.Grow(5), Tone.Hex("#4B2A9C"));
        var top = Tone.Hex("#B8F4FF");
        var mid = Tone.Hex("#5BC6FF");
        var deep = Tone.Hex("#7A4DFF");
        c.Fill(Shapes.Polygon(50, 28, 110, 28, 96, 62, 64, 62), top);
        c.Fill(Shapes.Polygon(50, 28, 64, 62, 20, 62), Tone.Lighten(mid, 0.3f));
        c.Fill(Shapes.Polygon(110, 28, 140, 62, 96, 62), mid);
        c.Fill(Shapes.Polygon(20, 62, 64, 62, 80, 140), Tone.Mix(mid, deep, 0.4f));
        c.Fill(Shapes.Polygon(64, 62, 96, 62, 80, 140), mid);
        c.Fill(Shapes.Polygon(96, 62, 140, 62, 80, 140), deep);
        Sparkle(c, 62, 40, 7);
        Sparkle(c, 116, 110, 4, 0.7f);
    }

    private static void Ticket(Raster c)
    {
        // Body, perforation dots and star are laid out upright and turned by the same angle about
        // this one point, which keeps them aligned. A new part needs the same rotation.
        var pivot = V(80, 80);
        var body = Shapes.RoundRect(18, 46, 124, 68, 10)
            .Minus(Shapes.Circle(18, 80, 12)).Minus(Shapes.Circle(142, 80, 12))
            .Rotate(-0.35f, pivot);
        var colour = Tone.Hex("#FF7A45");
        Chunky(c, body, colour, 5, 6, 0.35f);
        for (var i = 0; i < 5; i++)
        {
            // The dots sit at y 54 to 106 in steps of 13, centred on 80 like the ticket body.
            c.Fill(Shapes.Circle(104, 54 + i * 13, 2.6f).Rotate(-0.35f, pivot), Tone.Alpha(Color.White, 0.85f));
        }

        var star = Shapes.Star(66, 80, 22, 10, 5).Rotate(-0.35f, pivot);
        Mark(c, star, Tone.Hex("#FFE36B"), 3);
    }

    private static void Gift(Raster c)
    {
        var box = Shapes.RoundRect(28, 70, 104, 72, 10);
        var lid = Shapes.RoundRect(20, 52, 120, 28, 10);
        var red = Tone.Hex("#FF4D6A");
        var ribbon = Tone.Hex("#FFD23A");
        Chunky(c, box, red, 5, 6, 0.2f);
        Chunky(c, lid, Tone.Lighten(red, 0.1f), 5, 0, 0.4f);
        // The band is cut to the box and lid together, so it follows both outlines as one strip.
        // It has to come after both fills, or they would cover it.
        var band = Shapes.Rect(70, 52, 20, 90).Intersect(box.Union(lid));
        c.Fill(band, Brush.Horizontal(70, 90, Tone.Lighten(ribbon, 0.3f), ribbon));
        var bow = Shapes.Ellipse(58, 40, 22, 14).Rotate(0.5f, V(58, 40)).Union(Shapes.Ellipse(102, 40, 22, 14).Rotate(-0.5f, V(102, 40)));
        c.Fill(bow.Grow(4), Tone.Hex("#A8650C"));
        c.Fill(bow, Brush.Vertical(24, 56, Tone.Lighten(ribbon, 0.4f), ribbon));
        c.Fill(bow.Grow(-8), Tone.Darken(ribbon, 0.25f));
        // The two loops meet around x 80, and the knot is painted last to hide the join.
        Chunky(c, Shapes.Circle(80, 48, 10), ribbon, 3, 0, 0.5f);
    }

    private static void StarIcon(Raster c, Color colour, bool hollow)
    {
        var star = Shapes.Star(80, 84, 66, 30, 5).Grow(6);
        Chunky(c, star, colour, 5, 6, 0.5f, Tone.Darken(colour, 0.5f));
        if (hollow)
        {
            c.Fill(star.Grow(-16), Tone.Darken(colour, 0.12f));
        }
        else
        {
            Sparkle(c, 62, 64, 7);
        }
    }

    private static void Pyramid(Raster c)
    {
        var gold = Tone.Hex("#F3B23A");
        for (var i = 0; i < 4; i++)
        {
            // Widths run 128, 98, 68 and 38 while each step rises 26 px, its own height, so the
            // steps stack without gaps. Only the bottom one gets the extra depth of 6, since a lip
            // on the others would fall over the step below.
            var w = 128 - i * 30;
            var step = Shapes.RoundRect(80 - w / 2f, 118 - i * 26, w, 26, 6);
            Chunky(c, step, Tone.Lighten(gold, i * 0.08f), 4, i == 0 ? 6 : 0, 0.3f);
        }

        var flag = Shapes.Polygon(82, 18, 112, 28, 82, 38);
        c.Fill(Shapes.Line(80, 14, 80, 42, 5), Tone.Ink);
        Chunky(c, flag, HeartRed, 3);
    }

    public static void Chest(Raster c, Color wood, Color trim)
    {
        var body = Shapes.RoundRect(22, 70, 116, 70, 10);
        // The clip trims the lid's last 2 px, to y 76. It still overlaps the body, which starts at
        // 70, so no gap opens between them.
        var lid = Shapes.RoundRect(22, 34, 116, 44, 22).Intersect(Shapes.Rect(0, 0, 160, 76));
        Chunky(c, body, wood, 5, 6, 0.2f);
        Chunky(c, lid, Tone.Lighten(wood, 0.1f), 5, 0, 0.4f);
        var bands = Shapes.Rect(40, 34, 14, 106).Union(Shapes.Rect(106, 34, 14, 106)).Intersect(body.Union(lid));
        // One gradient spans both bands, from x 40 to 120, so the left band comes out lighter than
        // the right one.
        c.Fill(bands, Brush.Horizontal(40, 120, Tone.Lighten(trim, 0.3f), trim));
        var clasp = Shapes.RoundRect(68, 64, 24, 28, 6);
        Chunky(c, clasp, trim, 3, 0, 0.5f);
        c.Fill(Shapes.Circle(80, 80, 4), Tone.Ink);
    }
}
