/*
 * Draws the top view of each skin, and its separate door leaves, in any of the passenger colours.
 * Paint looks up the body and seat colours and passes them to one painter per skin; Door is called
 * on its own, for a smaller canvas. The painters lay down hulls and then glass, fittings, seats
 * and lamps at fixed pixel positions, so a later call covers an earlier one. Most shapes are
 * arranged around the centre line y = 128, and Body, Glass, Lamp and SeatWell supply the look
 * shared by the skins.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.BusParts;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// The buses seen from above on a 512 x 256 canvas, front to the right, doors on the lower (board) side.
/// Every skin keeps the seats at the same places so one seat layout serves all templates.
/// </summary>
internal static class SkinTopDown
{
    public const int Width = 512;
    public const int Height = 256;

    private static readonly Color Headlight = Tone.Hex("#FFF3A6");
    private static readonly Color Taillight = Tone.Hex("#FF4B4B");

    /// <summary>
    /// The colour indexes both tables, so one out of range throws before painting. The skin is not
    /// checked: a number other than 0 to 7 paints the Pod.
    /// </summary>
    public static void Paint(Raster c, int skin, int colour)
    {
        var body = SkinColors.Body[colour];
        var seat = SkinColors.Seat[colour];
        switch (skin)
        {
            case 0: CityBus(c, body, seat); break;
            case 1: Coach(c, body, seat); break;
            case 2: Minibus(c, body, seat); break;
            case 3: Tram(c, body, seat); break;
            case 4: DoubleDecker(c, body, seat); break;
            case 5: FireEngine(c, body, seat); break;
            case 6: SchoolBus(c, body, seat); break;
            case 7: FoodTruck(c, body, seat); break;
            default: Pod(c, body, seat); break;
        }
    }

    /// <summary>A door leaf from above: a strip on the bus side that slides open.</summary>
    public static void Door(Raster c, int colour, bool second)
    {
        var body = SkinColors.Body[colour];
        var leaf = Shapes.RoundRect(6, 6, c.Width - 12, c.Height - 12, 8);
        c.Shadow(leaf, 3, Tone.Alpha(Tone.Ink, 0.35f), 0, 3);
        Chunky(c, leaf, Tone.Darken(body, 0.1f), 3, 0, 0.3f);
        var mid = c.Width / 2f;
        c.Fill(Shapes.Line(mid, 10, mid, c.Height - 10, 3), Tone.Darken(body, 0.5f));
        // Everything is derived from the canvas size, which must be wider than 40. At 96 px the
        // middle is 48 and each pane 28 wide, at 14 to 42 and 54 to 82, which leaves 6 px on
        // either side of the centre line and 8 px to the leaf's ends.
        var glassW = (c.Width - 40) / 2f;
        Glass(c, Shapes.RoundRect(14, c.Height / 2f - 4, glassW, 8, 4), 1.5f);
        Glass(c, Shapes.RoundRect(mid + 6, c.Height / 2f - 4, glassW, 8, 4), 1.5f);
        // A small dot at the centre is the only difference between the second leaf and the first.
        if (second)
        {
            c.Fill(Shapes.Circle(mid, c.Height / 2f, 3), Tone.Alpha(Color.White, 0.8f));
        }
    }

    private static void FrontLights(Raster c, float x, float y0, float y1)
    {
        Lamp(c, x, y0, 8, Headlight);
        Lamp(c, x, y1, 8, Headlight);
    }

    private static void RearLights(Raster c, float x, float y0, float y1)
    {
        Lamp(c, x, y0, 6, Taillight);
        Lamp(c, x, y1, 6, Taillight);
    }

    /// <summary>
    /// Callers put y0 and y1 6 to 8 px outside the hull's sides, so that the mirrors stick out.
    /// With a wider hull these values have to move too, or the mirrors end up on the roof.
    /// </summary>
    private static void Mirrors(Raster c, float x, float y0, float y1, Color body)
    {
        foreach (var y in new[] { y0, y1 })
        {
            var m = Shapes.Ellipse(x, y, 9, 6);
            c.Fill(m.Grow(2.5f), Tone.Ink);
            c.Fill(m, Tone.Darken(body, 0.25f));
        }
    }

    /// <summary>
    /// Here y is the slot's centre line, not its top. Callers pass the hull's lower edge minus 3,
    /// so the 10 px slot straddles the side: in CityBus 217 gives 212 to 222 with the edge at 220.
    /// </summary>
    private static void DoorSlot(Raster c, float x, float w, float y, Color body)
    {
        c.Fill(Shapes.RoundRect(x, y - 5, w, 10, 5), Tone.Darken(body, 0.45f));
    }

    private static void CityBus(Raster c, Color body, Color seat)
    {
        var hull = Shapes.RoundRect(18, 36, 476, 184, 36);
        Body(c, hull, body);
        // The ring paints only a border, 12 px inside the hull, and leaves the roof colour in the
        // middle untouched.
        c.Fill(Shapes.RoundRect(30, 48, 452, 160, 28).Ring(6), Tone.Alpha(Color.White, 0.5f));
        Glass(c, Shapes.RoundRect(436, 54, 42, 148, 18));
        Glass(c, Shapes.RoundRect(26, 70, 18, 116, 8));
        var ac = Shapes.RoundRect(48, 84, 46, 88, 12);
        Chunky(c, ac, Tone.Lighten(body, 0.55f), 3, 3, 0.3f);
        for (var i = 0; i < 4; i++)
        {
            c.Fill(Shapes.Line(56, 96 + i * 20, 86, 96 + i * 20, 4), Tone.Alpha(Tone.Ink, 0.35f));
        }

        SeatWell(c, body, seat);
        DoorSlot(c, 218, 76, 217, body);
        DoorSlot(c, 378, 76, 217, body);
        FrontLights(c, 488, 62, 194);
        RearLights(c, 22, 56, 200);
        Mirrors(c, 476, 30, 226, body);
    }

    private static void Coach(Raster c, Color body, Color seat)
    {
        // The nose ellipse has a half-height of 88, the same as half the body's 176, so at its
        // centre x of 436 it meets the straight sides without a step. A change to the body height
        // needs the same change here.
        var hull = Shapes.RoundRect(14, 40, 430, 176, 30).Union(Shapes.Ellipse(436, 128, 64, 88).Intersect(Shapes.Rect(400, 40, 112, 176)));
        Body(c, hull, body);
        // Long tinted window bands along both sides.
        Glass(c, Shapes.RoundRect(40, 48, 380, 16, 8), 2);
        Glass(c, Shapes.RoundRect(40, 192, 380, 16, 8), 2);
        // Cutting the ellipse at x 430 gives the windscreen a straight rear edge and a curved
        // front.
        Glass(c, Shapes.Ellipse(452, 128, 34, 70).Intersect(Shapes.Rect(430, 40, 80, 176)), 3);
        c.Fill(Shapes.Line(30, 128, 90, 128, 10), Tone.Alpha(Color.White, 0.45f));
        var spoiler = Shapes.RoundRect(6, 52, 16, 152, 8);
        Chunky(c, spoiler, Tone.Darken(body, 0.2f), 3, 0, 0.2f);
        SeatWell(c, body, seat, 104, 404, 96);
        DoorSlot(c, 394, 50, 213, body);
        FrontLights(c, 486, 80, 176);
        RearLights(c, 18, 60, 196);
    }

    private static void Minibus(Raster c, Color body, Color seat)
    {
        var cabin = Shapes.RoundRect(60, 44, 340, 168, 40);
        var bonnet = Shapes.RoundRect(360, 64, 112, 128, 40);
        // The bonnet goes first because the cabin overlaps it from 360 to 400 and its front edge
        // should lie on top.
        Body(c, bonnet, Tone.Darken(body, 0.06f));
        Body(c, cabin, body);
        Glass(c, Shapes.RoundRect(376, 60, 22, 136, 10));
        c.Fill(Shapes.RoundRect(410, 92, 46, 72, 18).Ring(4), Tone.Alpha(Tone.Darken(body, 0.4f), 0.6f));
        var rack = Shapes.RoundRect(72, 70, 30, 116, 10);
        c.Fill(rack.Grow(3), Tone.Ink);
        c.Fill(rack, Tone.Hex("#8A6B4E"));
        SeatWell(c, body, seat, 112, 398, 100);
        DoorSlot(c, 320, 60, 209, body);
        FrontLights(c, 466, 84, 172);
        RearLights(c, 64, 62, 194);
        Mirrors(c, 392, 38, 218, body);
    }

    private static void Tram(Raster c, Color body, Color seat)
    {
        var rear = Shapes.RoundRect(8, 46, 250, 164, 70);
        var front = Shapes.RoundRect(254, 46, 250, 164, 70);
        // The joint is painted before the cars, which then cover most of it. Their 70 px corner
        // radius leaves it visible in the wedges between the rounded ends.
        var joint = Shapes.RoundRect(238, 58, 36, 140, 8);
        c.Fill(joint.Grow(3), Tone.Ink);
        c.Fill(joint, Tone.Hex("#4A4656"));
        Body(c, rear, body);
        Body(c, front, body);
        // The pale fold lines at 244, 252, 260 and 268 come after both cars, because those would
        // hide them.
        for (var i = 0; i < 4; i++)
        {
            c.Fill(Shapes.Line(244 + i * 8, 60, 244 + i * 8, 196, 2), Tone.Alpha(Color.White, 0.2f));
        }

        c.Fill(rear.Grow(-12).Ring(5).Union(front.Grow(-12).Ring(5)), Tone.Alpha(Color.White, 0.45f));
        Glass(c, Shapes.Ellipse(470, 128, 22, 62));
        Glass(c, Shapes.Ellipse(42, 128, 22, 62));
        SeatWell(c, body, seat, 110, 402, 96);
        // Pantograph: a folded frame on the roof of the rear car.
        var panto = Shapes.Stroke(5, 52, 96, 88, 128, 52, 160).Union(Shapes.Line(88, 96, 88, 160, 6));
        c.Fill(panto.Grow(2), Tone.Ink);
        c.Fill(panto, Chrome);
        FrontLights(c, 496, 92, 164);
        RearLights(c, 16, 92, 164);
    }

    private static void DoubleDecker(Raster c, Color body, Color seat)
    {
        var hull = Shapes.RoundRect(20, 32, 472, 192, 24);
        Body(c, hull, body);
        c.Fill(Shapes.RoundRect(32, 44, 448, 168, 16).Ring(8), Tone.Alpha(Tone.Hex("#FFF3D6"), 0.85f));
        Glass(c, Shapes.RoundRect(446, 58, 32, 140, 10));
        Glass(c, Shapes.RoundRect(32, 64, 20, 128, 8));
        // The stairwell with its border ends at 443, just behind the front glass at 446. Its four
        // treads, 12 px apart from 158 to 194, stay inside the 150 to 202 opening.
        var stair = Shapes.RoundRect(410, 150, 30, 52, 8);
        c.Fill(stair.Grow(3), Tone.Ink);
        c.Fill(stair, Tone.Darken(body, 0.35f));
        for (var i = 0; i < 4; i++)
        {
            c.Fill(Shapes.Line(414, 158 + i * 12, 436, 158 + i * 12, 3), Tone.Alpha(Color.White, 0.4f));
        }

        SeatWell(c, body, seat, 106, 402, 108);
        FrontLights(c, 488, 56, 200);
        RearLights(c, 24, 54, 202);
        Mirrors(c, 470, 26, 230, body);
    }

    private static void FireEngine(Raster c, Color body, Color seat)
    {
        var back = Shapes.RoundRect(16, 36, 384, 184, 20);
        var cab = Shapes.RoundRect(392, 50, 104, 156, 34);
        Body(c, back, body);
        // The cab overlaps the rear body by 8 px and is painted second, so its rear edge stays
        // visible.
        Body(c, cab, Tone.Lighten(body, 0.05f));
        Glass(c, Shapes.RoundRect(456, 64, 28, 128, 12));
        // Light bar on the cab roof.
        var bar = Shapes.RoundRect(414, 104, 28, 48, 10);
        c.Fill(bar.Grow(3), Tone.Ink);
        // The two halves meet at y 128, the vehicle's centre line, and together fill the 48 px
        // bar.
        c.Fill(Shapes.RoundRect(414, 104, 28, 24, 10), Tone.Hex("#FF3B3B"));
        c.Fill(Shapes.RoundRect(414, 128, 28, 24, 10), Tone.Hex("#3B8BFF"));
        Sparkle(c, 428, 114, 6);
        // Ladder along the top side, rails and rungs.
        var rails = Shapes.Line(24, 44, 392, 44, 6).Union(Shapes.Line(24, 66, 392, 66, 6));
        c.Fill(rails.Grow(2.5f), Tone.Ink);
        c.Fill(rails, Chrome);
        // Seventeen rungs from 34 to 386 stay within the rails, which end at 392. They are filled
        // without an outline, on top of the rails' dark border.
        for (var x = 34f; x < 392; x += 22)
        {
            c.Fill(Shapes.Line(x, 44, x, 66, 5), Chrome);
        }

        var reel = Shapes.Circle(52, 186, 22);
        Chunky(c, reel, Tone.Hex("#FFD23A"), 3, 3, 0.3f);
        c.Fill(Shapes.Circle(52, 186, 8), Tone.Darken(body, 0.4f));
        SeatWell(c, body, seat, 104, 386, 96);
        FrontLights(c, 492, 72, 184);
        // The upper lamp is not the mirror image of the lower one: 256 - 206 = 50 would put it at
        // the end of the ladder, whose rails run at 44 and 66.
        RearLights(c, 20, 88, 206);
    }

    private static void SchoolBus(Raster c, Color body, Color seat)
    {
        var hull = Shapes.RoundRect(16, 38, 404, 180, 26);
        var hood = Shapes.RoundRect(396, 62, 100, 132, 34);
        Body(c, hood, body);
        // Hull after hood, so that the body's front edge covers the hood's rear between 396 and
        // 420; the windscreen then sits on that overlap.
        Body(c, hull, body);
        var stripes = Shapes.RoundRect(24, 46, 388, 10, 5).Union(Shapes.RoundRect(24, 200, 388, 10, 5));
        c.Fill(stripes, Tone.Ink);
        Glass(c, Shapes.RoundRect(398, 52, 20, 152, 10));
        c.Fill(Shapes.Line(446, 86, 446, 170, 5).Union(Shapes.Line(470, 86, 470, 170, 5)), Tone.Alpha(Tone.Ink, 0.35f));
        // Folded stop arm on the driver's side.
        var arm = Shapes.Regular(372, 26, 14, 8, 0);
        // Centred at y 26 with radius 14, the sign reaches about 2 px over the hull's edge at 38
        // and otherwise stands out from the side opposite the doors.
        c.Fill(arm.Grow(2.5f), Tone.Ink);
        c.Fill(arm, Tone.Hex("#E8343A"));
        SeatWell(c, body, seat, 104, 392, 100);
        FrontLights(c, 490, 80, 176);
        RearLights(c, 20, 58, 198);
        Mirrors(c, 420, 30, 226, body);
    }

    private static void FoodTruck(Raster c, Color body, Color seat)
    {
        // The box runs from 32 to 202 and so is centred on 117, not 128, which leaves room below
        // it for the awning down to 240. The rear lamps at 50 and 184 are placed evenly about that
        // shifted centre.
        var box = Shapes.RoundRect(14, 32, 378, 170, 18);
        var cab = Shapes.RoundRect(380, 56, 114, 144, 38);
        Body(c, cab, Tone.Darken(body, 0.04f));
        Body(c, box, body);
        Glass(c, Shapes.RoundRect(448, 68, 30, 120, 12));
        // Striped awning folded out on the serving (lower) side.
        var awning = Shapes.RoundRect(110, 190, 250, 50, 10);
        c.Shadow(awning, 6, Tone.Alpha(Tone.Ink, 0.35f), 0, 6);
        c.Fill(awning.Grow(3), Tone.Ink);
        for (var i = 0; i < 10; i++)
        {
            // Ten stripes of 25 px make up the awning's 250 px, and clipping rounds the outermost
            // ones at its corners. Changing the awning's width or position means changing the
            // stripe numbers as well.
            var stripe = Shapes.Rect(110 + i * 25, 190, 25, 50).Intersect(awning);
            c.Fill(stripe, i % 2 == 0 ? Tone.Hex("#FF5A5A") : Color.White);
        }

        // Taking away a copy moved 8 px up leaves only the lowest 8 px, y 232 to 240, which is
        // darkened as the hanging edge.
        c.Fill(awning.Minus(awning.Move(0, -8)), Tone.Alpha(Tone.Ink, 0.25f));
        var vent = Shapes.Circle(58, 78, 20);
        Chunky(c, vent, Tone.Hex("#C7CFDB"), 3, 3, 0.3f);
        c.Fill(Shapes.Line(46, 78, 70, 78, 4).Union(Shapes.Line(58, 66, 58, 90, 4)), Tone.Alpha(Tone.Ink, 0.5f));
        SeatWell(c, body, seat, 104, 388, 96);
        FrontLights(c, 490, 84, 172);
        RearLights(c, 18, 50, 184);
    }

    private static void Pod(Raster c, Color body, Color seat)
    {
        var hull = Shapes.Ellipse(256, 128, 244, 96).Union(Shapes.RoundRect(24, 48, 300, 160, 70));
        var fins = Shapes.Polygon(20, 56, 74, 40, 60, 76).Union(Shapes.Polygon(20, 200, 74, 216, 60, 180));
        // Fins come first so that the hull covers their inner parts and only the tips show at the
        // tail.
        Body(c, fins, Tone.Darken(body, 0.2f), 4);
        Body(c, hull, body);
        var glow = Tone.Hex("#7DF9FF");
        // Each light strip is a wide soft stroke with a thinner bright one on top, on the same
        // arc. The two arcs cover 140 degrees each, one per long side, and leave 40 degree gaps at
        // nose and tail; keep the paired calls identical in their arc values.
        c.Soft(Shapes.Stroke(6, Paths.Arc(256, 128, 226, 80, Paths.Deg(200), Paths.Deg(340), 32)), glow, 5);
        c.Fill(Shapes.Stroke(4, Paths.Arc(256, 128, 226, 80, Paths.Deg(200), Paths.Deg(340), 32)), Tone.Lighten(glow, 0.6f));
        c.Soft(Shapes.Stroke(6, Paths.Arc(256, 128, 226, 80, Paths.Deg(20), Paths.Deg(160), 32)), glow, 5);
        c.Fill(Shapes.Stroke(4, Paths.Arc(256, 128, 226, 80, Paths.Deg(20), Paths.Deg(160), 32)), Tone.Lighten(glow, 0.6f));
        // Near x 460 the dome reaches about 51 px from the centre line and the hull only about 53,
        // so the hull shrunk by 8 px trims the dome and keeps a rim around the glass.
        var dome = Shapes.Ellipse(430, 128, 52, 62).Intersect(hull.Grow(-8));
        Glass(c, dome);
        Sparkle(c, 440, 100, 10);
        SeatWell(c, body, seat, 108, 396, 100);
        c.Soft(Shapes.Circle(18, 128, 16), Tone.Alpha(glow, 0.8f), 10);
        Lamp(c, 20, 128, 8, glow);
    }
}
