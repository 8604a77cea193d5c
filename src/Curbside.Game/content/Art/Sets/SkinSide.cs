/*
 * Draws each skin's showcase side view onto a raster whose size comes from Layout. Paint is the
 * way in: it picks the body colour, turns the Layout offset into canvas coordinates, hands over to
 * one painter per skin and then, except for Pod, adds the tail pipe. The painters use fixed pixel
 * coordinates and work from back to front, so the order of calls decides what covers what.
 * Changing a size in Layout therefore means revisiting that painter's numbers and the exhaust
 * offset.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.BusParts;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// The showcase side views of the skins (front to the right). Each canvas is sized so that the exhaust
/// ("weiqi" child, placed by the screens relative to the image centre) sits on the tail pipe.
/// </summary>
internal static class SkinSide
{
    /// <summary>Canvas size and the exhaust offset from the centre (x right, y up) per skin.</summary>
    public static readonly (int W, int H, float Wx, float Wy)[] Layout =
    [
        (540, 260, -250, -99),
        (660, 250, -310, -93),
        (600, 260, -284, -99),
        (650, 240, -305, -88),
        (640, 300, -302, -88),
        (640, 240, -300, -80),
        (640, 240, -300, -80),
        (628, 240, -294, -80),
        (670, 260, -315, 48),
    ];

    /// <summary>
    /// The skin number indexes Layout, so one outside its nine rows throws before anything is
    /// drawn, and the default case is reached only by skin 8.
    /// </summary>
    public static void Paint(Raster c, int skin)
    {
        var body = SkinColors.Body[SkinColors.PreviewColor[skin]];
        var (w, h, wx, wy) = Layout[skin];
        // Layout measures from the image centre with y up, while the raster counts from the top
        // left with y down, so wy is subtracted. Skin 0 gives x = 270 - 250 = 20 and y = 130 + 99
        // = 229, just below its hull's lower edge at 226.
        var ex = w / 2f + wx;
        var ey = h / 2f - wy;
        switch (skin)
        {
            case 0: CityBus(c, body); break;
            case 1: Coach(c, body); break;
            case 2: Minibus(c, body); break;
            case 3: Tram(c, body); break;
            case 4: DoubleDecker(c, body); break;
            case 5: FireEngine(c, body); break;
            case 6: SchoolBus(c, body); break;
            case 7: FoodTruck(c, body); break;
            // Returns instead of breaking because Pod builds its own nozzle at this point and must
            // not get a tail pipe as well.
            default: Pod(c, body, ex, ey); return;
        }

        Exhaust(c, ex - 4, ey);
    }

    /// <summary>Soft ground shadow sized to the skin's length.</summary>
    public static void Shadow(Raster c) =>
        c.Shadow(Shapes.Ellipse(c.Width / 2f, c.Height / 2f, c.Width * 0.42f, c.Height * 0.22f), c.Height * 0.18f, Tone.Alpha(Tone.Ink, 0.45f));

    /// <summary>
    /// Splits the span x0 to x1 into equal panes with 10 px between them. Two panes from 40 to 220
    /// are (180 - 10) / 2 = 85 wide, at 40 to 125 and 135 to 220. A larger count must still leave a
    /// positive width after its gaps.
    /// </summary>
    private static void Windows(Raster c, float x0, float x1, float y0, float y1, int count, float r = 10)
    {
        var gap = 10f;
        var wdt = (x1 - x0 - gap * (count - 1)) / count;
        for (var i = 0; i < count; i++)
        {
            Glass(c, Shapes.RoundRect(x0 + i * (wdt + gap), y0, wdt, y1 - y0, r));
        }
    }

    private static void Wheels(Raster c, float y, float r, params float[] xs)
    {
        // Arches go down in a pass of their own. With close axles, such as the Coach's at 110 and
        // 184, a single pass could lay the second arch over the finished first wheel.
        foreach (var x in xs)
        {
            c.Fill(WheelArch(x, y, r), Tone.Alpha(Tone.Ink, 0.85f));
        }

        foreach (var x in xs)
        {
            Wheel(c, x, y, r);
        }
    }

    /// <summary>
    /// Cuts a band as wide as the canvas to the hull, shrunk by 1 px to stay off its edge, so
    /// callers give only a height. It must follow the hull's own painting, and whether it crosses a
    /// door depends on which is painted first.
    /// </summary>
    private static void Stripe(Raster c, Shape hull, float y, float thickness, Color colour) =>
        c.Fill(hull.Grow(-1).Intersect(Shapes.Rect(0, y, c.Width, thickness)), colour);

    /// <summary>
    /// The 52 px frame holds two 20 px panes with 4 px at each side and between them. The dark
    /// surround reaches 3 px further, so neighbouring windows need to keep clear of x - 3 to x +
    /// 55.
    /// </summary>
    private static void GlassDoor(Raster c, float x, float y0, float y1, Color body)
    {
        var frame = Shapes.RoundRect(x, y0, 52, y1 - y0, 8);
        c.Fill(frame.Grow(3), Tone.Darken(body, 0.45f));
        Glass(c, Shapes.RoundRect(x + 4, y0 + 4, 20, y1 - y0 - 8, 6), 0);
        Glass(c, Shapes.RoundRect(x + 28, y0 + 4, 20, y1 - y0 - 8, 6), 0);
    }

    private static void Lights(Raster c, float frontX, float frontY, float rearX, float rearY)
    {
        Lamp(c, frontX, frontY, 9, Tone.Hex("#FFF3A6"));
        Lamp(c, rearX, rearY, 7, Tone.Hex("#FF4B4B"));
    }

    /// <summary>
    /// The y given here is where the tyres touch: in each painter that calls Wheels it equals wheel
    /// centre plus radius, for example 216 + 30 = 246 in CityBus. Move both together or the bus
    /// floats or sinks.
    /// </summary>
    private static void Ground(Raster c, float x0, float x1, float y) =>
        c.Shadow(Shapes.Ellipse((x0 + x1) / 2, y, (x1 - x0) / 2, 8), 6, Tone.Alpha(Tone.Ink, 0.35f));

    /// <summary>
    /// The two window groups leave the gap from 220 to 290 for the first door, whose surround takes
    /// 225 to 283. Doors come after the stripe so that they interrupt it.
    /// </summary>
    private static void CityBus(Raster c, Color body)
    {
        Ground(c, 20, 520, 246);
        var hull = Shapes.RoundRect(12, 36, 516, 190, 30);
        Chunky(c, hull, body, 6, 6, 0.3f);
        Windows(c, 40, 220, 64, 134, 2);
        Windows(c, 290, 408, 64, 134, 1);
        Glass(c, Shapes.RoundRect(478, 58, 42, 110, 14));
        Stripe(c, hull, 152, 12, Tone.Alpha(Color.White, 0.8f));
        GlassDoor(c, 228, 60, 214, body);
        GlassDoor(c, 418, 60, 214, body);
        var sign = Shapes.RoundRect(300, 42, 100, 16, 6);
        c.Fill(sign.Grow(2), Tone.Ink);
        c.Fill(sign, Tone.Hex("#FFB347"));
        Wheels(c, 216, 30, 112, 360);
        Lights(c, 518, 196, 22, 196);
    }

    private static void Coach(Raster c, Color body)
    {
        Ground(c, 20, 640, 234);
        // The body and the rounded front are joined into one shape before painting, so that no
        // outline runs across the bus where they overlap.
        var hull = Shapes.RoundRect(12, 34, 590, 180, 24).Union(Shapes.RoundRect(560, 70, 88, 144, 40));
        Chunky(c, hull, body, 6, 6, 0.3f);
        Glass(c, Shapes.Polygon(36, 56, 560, 56, 612, 92, 612, 120, 36, 120));
        // Pillars at 110, 200, 290, 380 and 470 divide the single glass band; 560 is excluded. The
        // door painted later covers most of the last one.
        for (var x = 110f; x < 560; x += 90)
        {
            c.Fill(Shapes.Line(x, 58, x, 118, 6), Tone.Darken(body, 0.3f));
        }

        Stripe(c, hull, 138, 8, Tone.Alpha(Color.White, 0.85f));
        Stripe(c, hull, 152, 5, Tone.Alpha(Tone.Hex("#FFD23A"), 0.9f));
        GlassDoor(c, 470, 64, 202, body);
        var hatch = Shapes.RoundRect(220, 160, 180, 40, 8);
        c.Fill(hatch.Ring(3), Tone.Darken(body, 0.3f));
        Wheels(c, 204, 30, 110, 184, 540);
        Lights(c, 638, 184, 18, 184);
    }

    private static void Minibus(Raster c, Color body)
    {
        Ground(c, 20, 590, 246);
        var cabin = Shapes.RoundRect(10, 40, 460, 186, 40);
        var nose = Shapes.RoundRect(400, 118, 190, 108, 34);
        Chunky(c, cabin.Union(nose), body, 6, 6, 0.3f);
        Glass(c, Shapes.Polygon(420, 62, 458, 62, 540, 122, 420, 122));
        Windows(c, 36, 300, 66, 136, 3);
        GlassDoor(c, 330, 62, 214, body);
        // Only the cabin is passed, so the band ends there and does not run on over the nose.
        // Coming after the door, it also crosses the door.
        Stripe(c, cabin, 156, 10, Tone.Alpha(Color.White, 0.8f));
        c.Fill(Shapes.RoundRect(40, 24, 220, 16, 6).Grow(2), Tone.Ink);
        c.Fill(Shapes.RoundRect(40, 24, 220, 16, 6), Tone.Hex("#8A6B4E"));
        Wheels(c, 216, 30, 110, 470);
        Lights(c, 580, 160, 20, 196);
    }

    /// <summary>
    /// The rail's top edge is at 222, exactly where the 16 px wheels centred at 206 end. The
    /// pantograph is painted before the hull, so its feet at y 30 disappear behind the roof line.
    /// </summary>
    private static void Tram(Raster c, Color body)
    {
        c.Fill(Shapes.RoundRect(6, 222, 638, 8, 4), Tone.Hex("#8C93A3"));
        Ground(c, 20, 630, 222);
        var panto = Shapes.Stroke(5, 260, 30, 300, 12, 340, 30).Union(Shapes.Line(280, 10, 360, 10, 5));
        c.Fill(panto.Grow(2), Tone.Ink);
        c.Fill(panto, Chrome);
        var hull = Shapes.RoundRect(10, 30, 630, 176, 56);
        Chunky(c, hull, body, 6, 6, 0.3f);
        Stripe(c, hull, 140, 30, Tone.Alpha(Color.White, 0.85f));
        Windows(c, 60, 236, 58, 124, 2);
        Windows(c, 350, 560, 58, 124, 3);
        Glass(c, Shapes.RoundRect(590, 60, 40, 80, 18));
        Glass(c, Shapes.RoundRect(20, 60, 30, 80, 14));
        // This dark bar stands between the door and the second window group and splits the one
        // hull visually into two cars.
        c.Fill(Shapes.Rect(322, 36, 6, 166), Tone.Alpha(Tone.Ink, 0.5f));
        GlassDoor(c, 250, 50, 196, body);
        Wheels(c, 206, 16, 90, 130, 520, 560);
        Lights(c, 630, 176, 20, 176);
    }

    /// <summary>
    /// The stripe at 100 to 114 lies in the gap between the window rows, which end at 92 and
    /// restart at 124. The lower row stops at 430 to make room for the door at 460.
    /// </summary>
    private static void DoubleDecker(Raster c, Color body)
    {
        Ground(c, 20, 630, 254);
        var hull = Shapes.RoundRect(10, 14, 620, 218, 26);
        Chunky(c, hull, body, 6, 6, 0.3f);
        Windows(c, 34, 600, 32, 92, 5);
        Stripe(c, hull, 100, 14, Tone.Alpha(Tone.Hex("#FFF3D6"), 0.95f));
        Windows(c, 34, 430, 124, 180, 3);
        Glass(c, Shapes.RoundRect(560, 122, 62, 70, 14));
        GlassDoor(c, 460, 122, 222, body);
        Wheels(c, 224, 30, 120, 500);
        Lights(c, 622, 206, 18, 206);
    }

    private static void FireEngine(Raster c, Color body)
    {
        Ground(c, 20, 630, 216);
        var rear = Shapes.RoundRect(10, 60, 480, 140, 14);
        var cab = Shapes.RoundRect(456, 40, 174, 160, 30);
        Chunky(c, rear, body, 6, 6, 0.3f);
        // Painted after the rear body, which it overlaps from 456 to 490, so the cab's edge is the
        // one that stays visible.
        Chunky(c, cab, Tone.Lighten(body, 0.05f), 6, 6, 0.3f);
        Glass(c, Shapes.Polygon(540, 56, 590, 56, 622, 112, 540, 112));
        Glass(c, Shapes.RoundRect(476, 56, 52, 56, 10));
        for (var i = 0; i < 4; i++)
        {
            // Lockers are 92 px wide at a pitch of 104, and the 3 px surrounds reduce the 12 px
            // gap to 6. The last one ends at 432, short of the cab. The brush limits 80 and 154
            // are the locker's top and bottom and must move with it.
            var locker = Shapes.RoundRect(28 + i * 104, 80, 92, 74, 8);
            c.Fill(locker.Grow(3), Tone.Darken(body, 0.45f));
            c.Fill(locker, Brush.Vertical(80, 154, Chrome, Tone.Hex("#A5AFBF")));
            c.Fill(Shapes.Line(40 + i * 104, 100, 108 + i * 104, 100, 3), Tone.Alpha(Tone.Ink, 0.3f));
        }

        Stripe(c, rear.Union(cab), 164, 10, Tone.Alpha(Tone.Hex("#FFE14D"), 0.95f));
        var rails = Shapes.Line(20, 40, 500, 40, 6).Union(Shapes.Line(20, 56, 500, 56, 6));
        c.Fill(rails.Grow(2.5f), Tone.Ink);
        c.Fill(rails, Chrome);
        // Rungs come after the rails' dark outline, which would otherwise hide them. They run from
        // 30 to 486, inside the rails' end at 500.
        for (var x = 30f; x < 500; x += 24)
        {
            c.Fill(Shapes.Line(x, 40, x, 56, 5), Chrome);
        }

        var bar = Shapes.RoundRect(500, 24, 90, 18, 8);
        c.Fill(bar.Grow(3), Tone.Ink);
        // Each half has its own rounded corners, so the dark base shows through the notches where
        // red meets blue at 545.
        c.Fill(Shapes.RoundRect(500, 24, 45, 18, 8), Tone.Hex("#FF3B3B"));
        c.Fill(Shapes.RoundRect(545, 24, 45, 18, 8), Tone.Hex("#3B8BFF"));
        Wheels(c, 186, 30, 110, 190, 530);
        Lights(c, 622, 160, 20, 176);
    }

    private static void SchoolBus(Raster c, Color body)
    {
        Ground(c, 20, 630, 216);
        var hull = Shapes.RoundRect(10, 30, 500, 170, 24);
        var hood = Shapes.RoundRect(470, 98, 160, 102, 30);
        Chunky(c, hull.Union(hood), body, 6, 6, 0.3f);
        Windows(c, 34, 440, 54, 108, 6, 8);
        Glass(c, Shapes.RoundRect(452, 50, 48, 70, 10));
        // Both stripes use the joined outline, so they run on without a break from the body over
        // the hood.
        Stripe(c, hull.Union(hood), 132, 8, Tone.Ink);
        Stripe(c, hull.Union(hood), 152, 8, Tone.Ink);
        // The sign spans about 132 to 168 in height and so lies across both stripes; it has to be
        // painted after them.
        var arm = Shapes.Regular(448, 150, 18, 8, 0);
        c.Fill(arm.Grow(3), Tone.Ink);
        c.Fill(arm, Tone.Hex("#E8343A"));
        c.Fill(Shapes.Line(440, 150, 456, 150, 4), Color.White);
        var grille = Shapes.RoundRect(600, 116, 26, 64, 8);
        c.Fill(grille.Grow(2), Tone.Ink);
        c.Fill(grille, Chrome);
        Wheels(c, 186, 30, 110, 530);
        Lights(c, 622, 110, 20, 166);
    }

    private static void FoodTruck(Raster c, Color body)
    {
        Ground(c, 20, 620, 216);
        var box = Shapes.RoundRect(16, 26, 440, 174, 16);
        var cab = Shapes.RoundRect(440, 64, 180, 136, 36);
        Chunky(c, cab, Tone.Darken(body, 0.04f), 6, 6, 0.3f);
        // The box is painted after the cab, the reverse of FireEngine, so its front edge covers
        // the cab's back between 440 and 456.
        Chunky(c, box, body, 6, 6, 0.3f);
        Glass(c, Shapes.Polygon(470, 80, 540, 80, 600, 130, 470, 130));
        var hatch = Shapes.RoundRect(110, 72, 250, 64, 8);
        c.Fill(hatch.Grow(4), Tone.Darken(body, 0.5f));
        c.Fill(hatch, Brush.Vertical(72, 136, Tone.Hex("#FFF1C9"), Tone.Hex("#F2C77C")));
        var awning = Shapes.Polygon(96, 72, 374, 72, 390, 50, 80, 50);
        c.Fill(awning.Grow(3), Tone.Ink);
        // Ten stripes of 31 px fill the awning's upper edge exactly, from 80 to 390. Clipping to
        // the awning gives the outer stripes their slanted ends.
        for (var i = 0; i < 10; i++)
        {
            c.Fill(Shapes.Rect(80 + i * 31, 50, 31, 22).Intersect(awning), i % 2 == 0 ? Tone.Hex("#FF5A5A") : Color.White);
        }

        var counter = Shapes.RoundRect(100, 136, 270, 12, 5);
        c.Fill(counter.Grow(2), Tone.Ink);
        c.Fill(counter, Chrome);
        var sign = Shapes.Circle(230, 17, 11);
        Chunky(c, sign, Tone.Hex("#FFD23A"), 3, 3);
        c.Fill(Shapes.Ellipse(230, 18, 6, 4), Tone.Hex("#C0632B"));
        Wheels(c, 186, 30, 120, 500);
        Lights(c, 612, 170, 26, 176);
    }

    /// <summary>
    /// No wheels are drawn: the hull ends near 198 and the ground shadow lies at 246, which makes
    /// the vehicle hover. The fin precedes the hull so that its root is hidden.
    /// </summary>
    private static void Pod(Raster c, Color body, float ex, float ey)
    {
        var glow = Tone.Hex("#7DF9FF");
        c.Soft(Shapes.Ellipse(180, 226, 90, 10), Tone.Alpha(glow, 0.7f), 10);
        c.Soft(Shapes.Ellipse(500, 226, 90, 10), Tone.Alpha(glow, 0.7f), 10);
        Ground(c, 60, 620, 246);
        var fin = Shapes.Polygon(30, 96, 110, 60, 140, 100);
        Chunky(c, fin, Tone.Darken(body, 0.2f), 5, 0, 0.2f);
        var hull = Shapes.Ellipse(338, 124, 316, 74).Union(Shapes.RoundRect(30, 70, 300, 120, 56));
        Chunky(c, hull, body, 6, 6, 0.3f);
        // The canopy ellipse starts at y 52, but the hull's edge at x 500 is near 60. Clipping to
        // a hull shrunk by 8 px keeps the glass inside and leaves a rim of body colour.
        Glass(c, Shapes.Ellipse(500, 96, 130, 44).Intersect(hull.Grow(-8)));
        Sparkle(c, 470, 76, 12);
        c.Soft(Shapes.Stroke(6, 60, 150, 600, 150), glow, 4);
        c.Fill(Shapes.Stroke(3, 60, 150, 600, 150), Tone.Lighten(glow, 0.7f));
        var pods = Shapes.RoundRect(110, 176, 140, 26, 13).Union(Shapes.RoundRect(430, 176, 140, 26, 13));
        Chunky(c, pods, Tone.Darken(body, 0.25f), 4, 0, 0.2f);
        // Thruster at the tail, where the exhaust effect sits.
        var nozzle = Shapes.RoundRect(ex - 6, ey - 16, 36, 32, 12);
        c.Fill(nozzle.Grow(3), Tone.Ink);
        // The gradient limits repeat the nozzle's own left and right edges, 14 and 50 with the
        // current Layout row, so that the shading spans all of it.
        c.Fill(nozzle, Brush.Horizontal(ex - 6, ex + 30, Tone.Hex("#7D8799"), Chrome));
        c.Soft(Shapes.Circle(ex - 4, ey, 10), Tone.Alpha(glow, 0.9f), 6);
        Lamp(c, 648, 140, 7, glow);
    }
}
