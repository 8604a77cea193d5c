/*
 * Paints the tip pictures about ordinary play, plus the fallback that TipPictures uses for a tip
 * key it does not list. Each scene starts with Card and then adds its pieces from back to front in
 * fixed card coordinates, so arrows, glows and taps line up with a board or bus only while the
 * numbers agree. Board turns a small colour grid into slab, tiles and passengers, and the booster
 * scenes use it too. Colours are TipKit's numbers, with -1 for an empty tile or seat.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.TipKit;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Tip pictures about the board itself: tapping, the waiting seats, the bus queue, walls and hard levels.</summary>
internal static class TipScenes
{
    /// <summary>Tap a passenger and it walks to the bus of its colour.</summary>
    public static void Basics(Raster c)
    {
        Card(c);
        Road(c, 8, 122);
        Bus(c, 150, 16, 200, Blue, Blue, -1, -1);
        Board(c, 200, 200, 60, new[,] { { Red, Yellow, DarkGreen, Blue }, { Orange, Purple, Blue, -1 } });
        // Starts above the blue passenger in column 3, whose tile centre is x = 200 + 60 * 3.5 =
        // 410, and ends in the bus's third window, which is free. The tap below lands on the same
        // tile.
        Arrow(c, V(410, 176), V(396, 70), V(276, 62), 13);
        Tap(c, 428, 250);
        Twinkle(c, 372, 40, 12);
        Twinkle(c, 120, 60, 9);
    }

    /// <summary>Passengers without a bus take the waiting seats; when every seat is taken the level is lost.</summary>
    public static void Waiting(Raster c)
    {
        Card(c);
        Road(c, 8, 100);
        Bus(c, 44, 14, 170, Red, Red, -1, -1);
        float[] xs = [186, 262, 338, 414, 490];
        int[] seated = [Blue, DarkGreen, Yellow];
        for (var i = 0; i < xs.Length; i++)
        {
            Pad(c, xs[i], 152, 64);
            if (i < seated.Length)
            {
                Person(c, xs[i], 160, 58, Colour(seated[i]));
            }
        }

        Glow(c, Shapes.RoundRect(384, 126, 60, 52, 16), Tone.Hex("#FFE36B"));
        // The glow was laid over this pad, so the pad is painted again to stand out on top of it.
        Pad(c, xs[3], 152, 64);
        Board(c, 232, 226, 58, new[,] { { Pink, Purple, Cyan, Orange } });
        // Leads from the cyan passenger, centred at x = 377, to the glowing pad. No one on this
        // board matches the red bus, which is why a seat is needed.
        Arrow(c, V(378, 206), V(372, 190), V(404, 160), 12);
        Badge(c, 570, 150, 30, Figures.HeartRed, "!");
        Twinkle(c, 600, 112, 9);
    }

    /// <summary>The buses that come next are worth a look before tapping.</summary>
    public static void PlanAhead(Raster c)
    {
        Card(c);
        Road(c, 8, 132);
        const float W = 164;
        // These are the x positions of the two buses still to come; the glow goes down before them
        // so that only its edge shows.
        foreach (var x in new[] { 36f, 236 })
        {
            Glow(c, Shapes.RoundRect(x - 8, 18, W + 16, W * 0.5f + 4, 26), Tone.Hex("#FFF07A"));
        }

        Bus(c, 36, 22, W, Purple);
        Bus(c, 236, 22, W, DarkGreen);
        Bus(c, 436, 22, W, Orange, Orange, -1, -1);
        // Each badge is centred under its bus, at x + W / 2, for example 36 + 82 = 118. Buses face
        // right, so the numbers count from the right.
        Badge(c, 118, 122, 19, Figures.Blue, "3");
        Badge(c, 318, 122, 19, Figures.Blue, "2");
        Badge(c, 518, 122, 19, Figures.Orange, "1");
        // Highlights are (column, row), the reverse of the array's [row, column]. (2, 0) and (3,
        // 0) are the dark green and purple passengers, matching the two glowing buses.
        Board(c, 200, 200, 60, new[,] { { Orange, Cyan, DarkGreen, Purple }, { Red, DarkGreen, Yellow, Purple } }, highlight: [(2, 0), (3, 0)]);

        Eye(c, 96, 262);
    }

    /// <summary>Blocked cells are walls; the way goes around them.</summary>
    public static void Blocked(Raster c)
    {
        Card(c);
        Road(c, 8, 104);
        Bus(c, 404, 16, 170, Cyan, -1, -1, -1);
        const float S = 56;
        const float X0 = 180;
        const float Y0 = 128;
        Slab(c, X0 - 10, Y0 - 10, S * 5 + 20, S * 3 + 20);
        for (var x = 0; x < 5; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                // Leaves out columns 1 to 3 of the middle row, the three cells the wall block
                // fills.
                if (y != 1 || x is 0 or 4)
                {
                    Tile(c, X0 + S * (x + 0.5f), Y0 + S * (y + 0.5f), S);
                }
            }
        }

        Wall(c, Shapes.RoundRect(X0 + S + 3, Y0 + S + 3, S * 3 - 6, S - 6, 16));
        var from = V(X0 + S * 2.5f, Y0 + S * 2.2f);
        // The way runs right along the bottom row, up column 4 and out over the top edge. It
        // starts 18 pixels to the side of the passenger so the first dots stay visible.
        Dots(c, [V(from.X + 18, from.Y + 4), V(X0 + S * 4.5f, Y0 + S * 2.4f), V(X0 + S * 4.5f, Y0 + S * 0.5f), V(X0 + S * 4.5f, Y0 - 18)]);
        Person(c, from.X, Y0 + S * 2.5f + 20, 52, Colour(Cyan));
        // Marks the middle of the wall, straight above the cyan passenger, as the way that does
        // not work.
        Cross(c, X0 + S * 2.5f, Y0 + S * 1.5f, 20);
        Person(c, X0 + S * 1.5f, Y0 + S * 0.5f + 20, 52, Colour(Orange));
        Person(c, X0 + S * 0.5f, Y0 + S * 2.5f + 20, 52, Colour(Pink));
        Tick(c, X0 + S * 4.5f + 44, Y0 + 12, 18);
    }

    /// <summary>A hard level: the badge, and the boosters that help.</summary>
    public static void Boss(Raster c)
    {
        Card(c);
        // Joined curves share their end points; each is taken without its first point.
        var outline = Paths.Cubic(V(210, 44), V(260, 62), V(300, 56), V(318, 52), 12)
            .Concat(Paths.Cubic(V(318, 52), V(326, 170), V(300, 250), V(210, 300), 16).Skip(1))
            .Concat(Paths.Cubic(V(210, 300), V(120, 250), V(94, 170), V(102, 52), 16).Skip(1))
            .Concat(Paths.Cubic(V(102, 52), V(120, 56), V(160, 62), V(210, 44), 12).Skip(1).SkipLast(1));
        // The last curve also drops its end point, because (210, 44) is already the first point
        // and the polygon closes by itself.
        var shield = Shapes.Polygon(outline.ToArray());
        // Painted before the shield, which covers the roots of the horns.
        var horns = Shapes.Curve(22, V(128, 64), V(104, 30), V(86, 24)).Union(Shapes.Curve(22, V(292, 64), V(316, 30), V(334, 24)));
        Chunky(c, horns, Tone.Hex("#FFE0A0"), 4, 4, 0.4f, CardInk);
        Chunky(c, shield, Tone.Hex("#FF5A4E"), 5, 7, 0.45f, CardInk);
        c.Fill(shield.Grow(-14).Ring(5), Tone.Alpha(Tone.Hex("#FFD0C0"), 0.7f));
        var face = Shapes.Circle(210, 150, 56);
        Chunky(c, face, Tone.Hex("#FFE9A8"), 4, 0, 0.4f, CardInk);
        // The inner ends are 10 pixels lower than the outer ones, which gives the frown.
        var brows = Shapes.Stroke(9, 176, 128, 200, 138).Union(Shapes.Stroke(9, 244, 128, 220, 138));
        c.Fill(brows, Tone.Ink);
        c.Fill(Shapes.Circle(192, 152, 8).Union(Shapes.Circle(228, 152, 8)), Tone.Ink);
        // Angles grow clockwise here as y points down, so 200 to 340 degrees passes over the top:
        // the middle is at y = 180 and the corners near 185, a downturned mouth.
        c.Fill(Shapes.Stroke(8, Paths.Arc(210, 188, 16, 8, Paths.Deg(200), Paths.Deg(340), 10)), Tone.Ink);
        var ribbon = Shapes.Polygon(126, 226, 294, 226, 306, 266, 114, 266).Grow(4);
        Chunky(c, ribbon, Figures.Gold, 4, 4, 0.45f, CardInk);
        foreach (var x in new[] { 168f, 210, 252 })
        {
            var star = Shapes.Star(x, 247, 15, 7, 5).Grow(1.5f);
            c.Fill(star.Grow(2.5f), Tone.Hex("#B87A10"));
            c.Fill(star, Color.White);
        }

        // Booster looks the name up among the control icons and throws if none has it, so renaming
        // an icon breaks this scene.
        Booster(c, "boosterReturn", 420, 108, 112);
        Booster(c, "boosterExtraWait", 530, 170, 112);
        Booster(c, "boosterDirBoard", 420, 238, 112);
        Twinkle(c, 540, 70, 13);
        Twinkle(c, 350, 300, 10);
        Twinkle(c, 560, 280, 9);
    }

    /// <summary>Any other tip: a bright idea and a passenger ready to go.</summary>
    public static void Generic(Raster c)
    {
        Card(c);
        c.Soft(Shapes.Circle(270, 150, 100), Tone.Alpha(Tone.Hex("#FFF3A0"), 0.8f), 40);
        for (var i = 0; i < 8; i++)
        {
            // One upright ray turned about (270, 140) in steps of 45 degrees. The one pointing
            // down spans y 224 to 258, so the screw base painted later hides all but its tip.
            var ray = Shapes.RoundRect(262, 22, 16, 34, 8).Rotate(i * MathF.PI / 4, V(270, 140));
            Chunky(c, ray, Tone.Hex("#FFD23A"), 3, 0, 0.3f, CardInk);
        }

        var bulb = Shapes.Circle(270, 136, 58).Union(Shapes.RoundRect(244, 168, 52, 44, 12));
        Chunky(c, bulb, Tone.Hex("#FFE45C"), 5, 6, 0.55f, CardInk);
        var screw = Shapes.RoundRect(242, 206, 56, 40, 12);
        Chunky(c, screw, Tone.Hex("#A9B3C6"), 4, 0, 0.3f, CardInk);
        c.Fill(Shapes.Line(246, 220, 294, 220, 4).Union(Shapes.Line(246, 232, 294, 232, 4)), Tone.Alpha(CardInk, 0.6f));
        // The arc's ends fall at about (258, 156) and (282, 156), where the two wires start, so
        // the filament reads as one piece.
        var filament = Shapes.Stroke(6, Paths.Arc(270, 150, 14, 12, Paths.Deg(150), Paths.Deg(390), 16))
            .Union(Shapes.Line(258, 156, 256, 196, 5)).Union(Shapes.Line(282, 156, 284, 196, 5));
        c.Fill(filament, Tone.Hex("#E2901A"));
        Slab(c, 380, 250, 170, 72);
        Tile(c, 422, 286, 60);
        Tile(c, 506, 286, 60);
        Person(c, 422, 304, 72, Colour(Blue));
        Person(c, 506, 304, 72, Colour(Yellow));
        Twinkle(c, 120, 90, 14);
        Twinkle(c, 160, 260, 10);
        Twinkle(c, 560, 110, 12);
    }

    /// <summary>A slab of tiles with one passenger per entry (-1 for an empty tile); tile centres from (x0, y0).</summary>
    public static void Board(Raster c, float x0, float y0, float s, int[,] colours, bool slab = true, (int X, int Y)[]? highlight = null)
    {
        var cols = colours.GetLength(1);
        var rows = colours.GetLength(0);
        if (slab)
        {
            // The slab reaches 10 pixels past the tiles on each side; pass slab: false to paint
            // the tiles alone.
            Slab(c, x0 - 10, y0 - 10, s * cols + 20, s * rows + 20);
        }

        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                Tile(c, x0 + s * (x + 0.5f), y0 + s * (y + 0.5f), s);
            }
        }

        foreach (var (x, y) in highlight ?? [])
        {
            // Highlights come after all tiles but before the passengers, so they tint the floor
            // and not the figures.
            var tile = Shapes.RoundRect(x0 + s * x + 5, y0 + s * y + 5, s - 10, s - 10, s * 0.16f);
            c.Fill(tile.Ring(6), Tone.Hex("#FFC634"));
            c.Soft(tile.Grow(-10), Tone.Alpha(Tone.Hex("#FFF3A0"), 0.9f), 6);
        }

        // A separate pass, because figures are taller than their place on the tile. With s = 60
        // the feet are 21.6 below the centre and the height is 54, so the head rises 2.4 above the
        // tile's top edge. Going down the rows puts lower passengers in front.
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                if (colours[y, x] >= 0)
                {
                    Person(c, x0 + s * (x + 0.5f), y0 + s * (y + 0.5f) + s * 0.36f, s * 0.9f, Colour(colours[y, x]));
                }
            }
        }
    }

    /// <summary>A friendly eye: look ahead.</summary>
    private static void Eye(Raster c, float cx, float cy)
    {
        var white = Shapes.Ellipse(cx, cy, 50, 32);
        Chunky(c, white, Color.White, 5, 5, 0.2f, CardInk);
        // Iris and pupil sit right of centre so that the eye looks towards the board; the
        // intersection keeps the iris inside the white.
        var iris = Shapes.Circle(cx + 8, cy, 20).Intersect(white);
        c.Fill(iris, Brush.Radial(V(cx + 2, cy - 6), 24, Tone.Hex("#7FD8FF"), Tone.Hex("#2F7BE0")));
        c.Fill(Shapes.Circle(cx + 10, cy + 1, 9), Tone.Ink);
        Sparkle(c, cx + 2, cy - 8, 5);
    }
}
