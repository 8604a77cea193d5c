/*
 * Lists the control icons by name, each with a delegate that paints it on a 160 x 160 canvas. All
 * is the single entry to the private painters; simple symbols are composed in its lambdas and
 * passed to RoundButton, the rest have a method of their own. Switches share one painter for both
 * states, chosen by a flag. Shapes are given in canvas coordinates, mostly around the centre at
 * 80, 80, and order matters because later calls paint over earlier ones. Padlocks and glass come
 * from BoardArt and BusParts.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.Figures;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Control icons on a 160 x 160 canvas: settings switches, navigation, shop, lock and friends.</summary>
internal static class ControlIcons
{
    /// <summary>
    /// Nothing is painted while listing; the caller has to run the delegate on a raster. The names
    /// are the lookup keys, so renaming one changes what callers must ask for.
    /// </summary>
    public static IEnumerable<(string Name, Action<Raster> Paint)> All()
    {
        yield return ("lock", c => BoardArt.Padlock(c, 80, 92, 84));
        yield return ("gear", Gear);
        // The two bars are joined first, so Mark handles the cross as one shape instead of laying
        // one bar's edge over the other.
        yield return ("close", c => RoundButton(c, HeartRed, Shapes.Line(56, 56, 104, 104, 18).Union(Shapes.Line(104, 56, 56, 104, 18))));
        yield return ("check", c => RoundButton(c, Green, Shapes.Stroke(18, 50, 82, 72, 104, 112, 60)));
        // Unlike check, this one has no disc behind it, so the stroke is larger and carries the
        // green itself.
        yield return ("tick", c => Mark(c, Shapes.Stroke(26, 36, 84, 66, 114, 126, 48), Green, 6));
        yield return ("plus", c => RoundButton(c, Green, Shapes.Line(80, 50, 80, 110, 20).Union(Shapes.Line(50, 80, 110, 80, 20))));
        yield return ("soundOn", c => Sound(c, true));
        yield return ("soundOff", c => Sound(c, false));
        yield return ("musicOn", c => Music(c, true));
        yield return ("musicOff", c => Music(c, false));
        yield return ("vibrationOn", c => Vibration(c, true));
        yield return ("vibrationOff", c => Vibration(c, false));
        yield return ("reducedMotionOn", c => Motion(c, true));
        yield return ("reducedMotionOff", c => Motion(c, false));
        yield return ("globe", Globe);
        yield return ("shopBag", ShopBag);
        yield return ("noAds", NoAds);
        // The corners lie at x 64, 64 and 112, which average to 80, so the triangle's centre of
        // mass, not its box, is in the middle of the disc.
        yield return ("play", c => RoundButton(c, Green, Shapes.Polygon(64, 50, 64, 110, 112, 80).Grow(6)));
        yield return ("home", Home);
        yield return ("arrowPointer", ArrowPointer);
        yield return ("finger", c => TipKit.Tap(c, 64, 48, 1.1f));
        yield return ("bulb", Bulb);
        yield return ("spinner", Spinner);
        yield return ("arrowLeft", c => RoundButton(c, Blue, Shapes.Stroke(20, 92, 50, 62, 80, 92, 110)));
        yield return ("arrowRight", c => RoundButton(c, Blue, Shapes.Stroke(20, 68, 50, 98, 80, 68, 110)));
        yield return ("video", Video);
        yield return ("clock", Clock);
        yield return ("bomb", Bomb);
        yield return ("seat", c => Seat(c, 80, 80, 100, Blue));
        yield return ("badge", c => RoundButton(c, HeartRed, Shapes.Line(80, 46, 80, 90, 18).Union(Shapes.Circle(80, 114, 10)), 40));
        yield return ("boosterReturn", BoosterReturn);
        yield return ("boosterExtraWait", BoosterExtraWait);
        yield return ("boosterDirBoard", BoosterDirBoard);
        yield return ("boosterLock", BoosterLock);
    }

    /// <summary>A round glossy button with a white symbol.</summary>
    public static void RoundButton(Raster c, Color colour, Shape symbol, float r = 62)
    {
        // Only the disc follows r. The symbol is drawn exactly as given, so a caller passing
        // another radius must size its symbol to match.
        var disc = Shapes.Circle(80, 80, r);
        Chunky(c, disc, colour, 6, 7, 0.5f);
        Mark(c, symbol, Color.White, 4);
    }

    /// <summary>
    /// Common backing for three of the boosters. The inner disc of radius 52 tints the middle and
    /// leaves a rim 14 wide in the plain colour; call it first, since it would cover anything
    /// already drawn there.
    /// </summary>
    private static void BoosterBase(Raster c, Color colour)
    {
        var disc = Shapes.Circle(80, 80, 66);
        Chunky(c, disc, colour, 6, 7, 0.45f);
        c.Fill(Shapes.Circle(80, 80, 52), Tone.Alpha(Tone.Darken(colour, 0.25f), 0.45f));
    }

    private static void BoosterReturn(Raster c)
    {
        BoosterBase(c, Purple);
        Seat(c, 90, 96, 64, Tone.Hex("#FFB347"));
        // Runs from -10 to -190 degrees, over the top from right to left, and ends near 39, 76.
        // The triangle below points down with its tip at 40, 92 and covers that end, which makes
        // the arc a turn-back arrow.
        var arc = Shapes.Stroke(12, Paths.Arc(74, 70, 36, 32, Paths.Deg(-10), Paths.Deg(-190), 24));
        var head = Shapes.Polygon(24, 64, 56, 64, 40, 92).Grow(3);
        Mark(c, arc.Union(head), Tone.Hex("#FFE36B"), 4);
    }

    private static void BoosterExtraWait(Raster c)
    {
        BoosterBase(c, Blue);
        Seat(c, 72, 88, 72, Tone.Hex("#FFB347"));
        // A small green disc at the upper right, painted after the seat so that the plus stays
        // readable where the two meet.
        var plus = Shapes.Circle(114, 50, 22);
        Chunky(c, plus, Green, 4, 3, 0.4f);
        Mark(c, Shapes.Line(114, 38, 114, 62, 9).Union(Shapes.Line(102, 50, 126, 50, 9)), Color.White, 2.5f);
    }

    private static void BoosterDirBoard(Raster c)
    {
        BoosterBase(c, Orange);
        // Bus front at the top, the passenger rising into it.
        var bus = Shapes.RoundRect(46, 22, 68, 44, 14);
        Chunky(c, bus, Tone.Hex("#3D9BFF"), 4, 0, 0.4f);
        BusParts.Glass(c, Shapes.RoundRect(54, 30, 52, 18, 6), 2);
        // Painted after the bus so that the figure lies in front wherever they touch.
        Passenger(c, 62, 78, 62, Green);
        Mark(c, Arrow(108, 134, 62, 14, -MathF.PI / 2), Tone.Hex("#FFE36B"), 4);
    }

    private static void BoosterLock(Raster c)
    {
        // Draws its own grey disc without the tinted middle of BoosterBase, which sets the locked
        // state apart from the coloured boosters.
        var disc = Shapes.Circle(80, 80, 66);
        Chunky(c, disc, Grey, 6, 7, 0.4f);
        BoardArt.Padlock(c, 80, 90, 70);
    }

    private static void Bulb(Raster c)
    {
        // The round bulb and its neck form one shape. The neck ends at 118 while the cap starts at
        // 114, so the cap, painted next, hides the joint.
        var glass = Shapes.Circle(80, 66, 44).Union(Shapes.RoundRect(60, 84, 40, 34, 10));
        Chunky(c, glass, Tone.Hex("#FFD23F"), 5, 6, 0.45f, Tone.Hex("#7A5A00"));
        var cap = Shapes.RoundRect(58, 114, 44, 14, 5).Union(Shapes.RoundRect(62, 130, 36, 12, 5));
        Chunky(c, cap, Tone.Hex("#8E9AB0"), 4, 4, 0.4f, Tone.Hex("#3D4559"));
        c.Fill(Shapes.Stroke(6, 66, 60, 74, 48, 86, 46), Tone.Alpha(Color.White, 0.85f));
    }

    // A ring with a gap: turned by the HUD while a hint is searched.
    private static void Spinner(Raster c)
    {
        // The rectangle removes the upper right quarter, x from 80 and y up to 80, leaving three
        // quarters of a ring between radii 40 and 60. The ring is centred on the canvas, so
        // turning the sprite about its middle does not make it wobble.
        var ring = Shapes.Circle(80, 80, 60).Minus(Shapes.Circle(80, 80, 40)).Minus(Shapes.RoundRect(80, 10, 80, 70, 0));
        Chunky(c, ring, Blue, 4, 4, 0.4f);
    }

    private static void Gear(Raster c)
    {
        // One tooth at the top is copied 8 times in steps of 45 degrees about the centre. It
        // reaches down to y 48 while the disc begins at 32, so teeth and disc overlap and merge
        // without a gap.
        var teeth = Shape.UnionAll(Enumerable.Range(0, 8).Select(i => Shapes.RoundRect(68, 14, 24, 34, 6).Rotate(i * MathF.PI / 4, V(80, 80))));
        // The hole is cut last, after the union, so that it goes through the finished gear.
        var gear = Shapes.Circle(80, 80, 48).Union(teeth).Minus(Shapes.Circle(80, 80, 20));
        Chunky(c, gear, Tone.Hex("#8E9AB0"), 5, 6, 0.4f, Tone.Hex("#3D4559"));
    }

    private static void Sound(Raster c, bool on)
    {
        var speaker = Speaker(64, 80, 84);
        Chunky(c, speaker, on ? Blue : Grey, 5, 6, 0.4f);
        if (on)
        {
            // Two arcs around the same point, open to the right over 100 degrees, read as sound
            // leaving the speaker.
            var waves = Shapes.Stroke(10, Paths.Arc(84, 80, 26, 30, Paths.Deg(-50), Paths.Deg(50), 12))
                .Union(Shapes.Stroke(10, Paths.Arc(84, 80, 46, 52, Paths.Deg(-50), Paths.Deg(50), 16)));
            Mark(c, waves, Color.White, 4);
        }
        else
        {
            // The off state puts a small cross where the waves would be, x 104 to 136, so the
            // speaker stays uncovered, unlike the full bar that Slash draws.
            Mark(c, Shapes.Line(104, 62, 136, 98, 11).Union(Shapes.Line(136, 62, 104, 98, 11)), HeartRed, 4);
        }
    }

    private static void Music(Raster c, bool on)
    {
        var colour = on ? Purple : Grey;
        // Two tilted heads, two stems and a slanted beam become one shape, so the outline goes
        // round the whole note. Each head turns about its own centre, and the stems reach into the
        // heads: the left stem starts at x 64 and its head ends near 72.
        var note = Shapes.Ellipse(52, 118, 20, 15).Rotate(-0.4f, V(52, 118))
            .Union(Shapes.Ellipse(112, 104, 20, 15).Rotate(-0.4f, V(112, 104)))
            .Union(Shapes.Rect(64, 36, 10, 84)).Union(Shapes.Rect(124, 24, 10, 82))
            .Union(Shapes.Polygon(64, 36, 134, 20, 134, 44, 64, 60));
        Chunky(c, note, colour, 5, 6, 0.4f);
        if (!on)
        {
            // Comes after the note because the bar has to lie on top of it.
            Slash(c);
        }
    }

    private static void Vibration(Raster c, bool on)
    {
        var colour = on ? Green : Grey;
        var phone = Shapes.RoundRect(52, 24, 56, 112, 14);
        Chunky(c, phone, colour, 5, 6, 0.4f);
        // Outline 0, since the phone's case already frames the screen. The glass looks the same in
        // both states; the case colour and the marks tell them apart.
        BusParts.Glass(c, Shapes.RoundRect(60, 36, 40, 80, 6), 0);
        c.Fill(Shapes.Circle(80, 125, 5), Tone.Darken(colour, 0.4f));
        if (on)
        {
            // The zigzags mirror each other about x = 80: 36 pairs with 124 and 28 with 132. Move
            // points on both sides together.
            var lines = Shapes.Stroke(7, 36, 52, 28, 64, 36, 76, 28, 88, 36, 100)
                .Union(Shapes.Stroke(7, 124, 52, 132, 64, 124, 76, 132, 88, 124, 100));
            Mark(c, lines, Color.White, 3);
        }
        else
        {
            Slash(c);
        }
    }

    // Calm screens: a ball at rest on a level line when on; the ball bouncing, with its trail, when off.
    private static void Motion(Raster c, bool calm)
    {
        // True means that reduced motion is switched on, so the calm picture gets the green of an
        // active switch and the bouncing one is grey.
        var colour = calm ? Green : Grey;
        Chunky(c, Shapes.Circle(80, 80, 62), colour, 6, 7, 0.5f);
        if (calm)
        {
            Mark(c, Shapes.Circle(80, 70, 20).Union(Shapes.Line(42, 104, 118, 104, 10)), Color.White, 3);
            return;
        }

        // The points go down and up between y 104 and about 65, and the last one at 84, 70 leads
        // into the ball at 104, 60.
        var trail = Shapes.Stroke(9, 36, 104, 52, 62, 68, 104, 84, 70);
        Mark(c, trail.Union(Shapes.Circle(104, 60, 18)), Color.White, 3);
    }

    /// <summary>The red bar across an icon that is switched off.</summary>
    private static void Slash(Raster c)
    {
        // Runs corner to corner on the canvas whatever the icon, and its white edge of 5 keeps the
        // red apart from the colours beneath.
        var bar = Shapes.Line(30, 30, 130, 130, 14);
        c.Fill(bar.Grow(5), Color.White);
        c.Fill(bar, Tone.Hex("#F0384B"));
    }

    private static void Globe(Raster c)
    {
        var disc = Shapes.Circle(80, 80, 62);
        // Shadow and rim are laid by hand here so that the sphere can take a radial gradient, with
        // its light centre up and to the left.
        c.Shadow(disc.Grow(5), 6, Tone.ShadowColor, 0, 6);
        c.Fill(disc.Grow(5), Tone.Hex("#1B4E8F"));
        c.Fill(disc, Brush.Radial(V(62, 58), 90, Tone.Hex("#8FE0FF"), Tone.Hex("#2F8CE8")));
        var land = Shapes.Ellipse(58, 64, 26, 18).Rotate(0.5f, V(58, 64)).Union(Shapes.Ellipse(104, 104, 24, 16).Rotate(-0.4f, V(104, 104))).Union(Shapes.Circle(98, 48, 10));
        // Clipped to the disc so that no land can spill over the rim.
        c.Fill(land.Intersect(disc), Tone.Hex("#5BD36A"));
        // A tall ring and a vertical line serve as meridians, a horizontal line as the equator.
        // The flat ring spans y 54 to 106 but is cut at 60, so just its upper arc remains as a
        // line of latitude.
        var grid = Shapes.Ellipse(80, 80, 26, 62).Ring(4).Union(Shapes.Line(18, 80, 142, 80, 4))
            .Union(Shapes.Ellipse(80, 80, 62, 26).Ring(4).Intersect(Shapes.Rect(0, 0, 160, 60)))
            .Union(Shapes.Line(80, 18, 80, 142, 4));
        c.Fill(grid.Intersect(disc), Tone.Alpha(Color.White, 0.7f));
        Gloss(c, disc, 0.4f);
    }

    private static void ShopBag(Raster c)
    {
        // Painted before the bag: the handle ends at y 56 and the bag, grown by 4, starts at about
        // 50, so its front covers both ends.
        var handle = Shapes.Stroke(10, Paths.Arc(80, 56, 26, 32, Paths.Deg(180), Paths.Deg(360), 20));
        c.Fill(handle.Grow(4), Tone.Ink);
        c.Fill(handle, Tone.Hex("#FFE0A0"));
        var bag = Shapes.Polygon(30, 54, 130, 54, 140, 142, 20, 142).Grow(4);
        Chunky(c, bag, Orange, 5, 6, 0.4f);
        Mark(c, Shapes.Star(80, 100, 22, 10, 5), Tone.Hex("#FFE36B"), 3);
    }

    private static void NoAds(Raster c)
    {
        var screen = Shapes.RoundRect(26, 40, 108, 80, 14);
        Chunky(c, screen, Tone.Hex("#4D5870"), 5, 6, 0.3f);
        c.Fill(Shapes.RoundRect(36, 50, 88, 60, 8), Brush.Vertical(50, 110, Tone.Hex("#7FD8FF"), Tone.Hex("#3B7BE0")));
        c.Fill(Shapes.Polygon(70, 62, 70, 98, 98, 80).Grow(2), Color.White);
        c.Fill(Shapes.RoundRect(64, 120, 32, 10, 4), Tone.Hex("#4D5870"));
        // Has to be last, so that the forbidding sign crosses the finished screen, play triangle
        // and stand.
        Forbid(c, 80, 80, 66);
    }

    private static void Home(Raster c)
    {
        var roof = Shapes.Polygon(80, 16, 148, 76, 12, 76).Grow(4);
        var walls = Shapes.RoundRect(32, 66, 96, 76, 8);
        Chunky(c, walls, Tone.Hex("#FFE8B8"), 5, 6, 0.2f, Tone.Hex("#7A4A1F"));
        // Follows the walls, whose top at 66 lies above the roof's base at 76, so the roof hides
        // their upper edge.
        Chunky(c, roof, HeartRed, 5, 0, 0.4f);
        var door = Shapes.RoundRect(66, 94, 28, 48, 12);
        c.Fill(door, Tone.Hex("#B66A2C"));
        c.Fill(Shapes.Circle(88, 120, 3), Tone.Hex("#FFD23A"));
        BusParts.Glass(c, Shapes.RoundRect(100, 90, 20, 20, 4), 2);
    }

    private static void ArrowPointer(Raster c)
    {
        // Points down: the tip is at y 148, the head is 80 wide and the shaft runs from x 62 to 98
        // before growing by 6.
        var arrow = Shapes.Polygon(80, 148, 40, 84, 62, 84, 62, 18, 98, 18, 98, 84, 120, 84).Grow(6);
        Chunky(c, arrow, Tone.Hex("#FFE14D"), 5, 6, 0.5f, Tone.Hex("#8A4E00"));
    }

    private static void Video(Raster c)
    {
        var body = Shapes.RoundRect(18, 46, 92, 70, 16);
        // Starts at x 104 while the body ends at 110. Painting the lens first tucks its inner edge
        // under the body.
        var lens = Shapes.Polygon(104, 72, 142, 50, 142, 112, 104, 90).Grow(4);
        Chunky(c, lens, Purple, 5, 6, 0.4f);
        Chunky(c, body, Purple, 5, 6, 0.4f);
        Mark(c, Shapes.Polygon(52, 64, 52, 98, 80, 81).Grow(3), Color.White, 3);
    }

    private static void Clock(Raster c)
    {
        var face = Shapes.Circle(80, 84, 58);
        Chunky(c, face, Blue, 6, 6, 0.3f);
        c.Fill(Shapes.Circle(80, 84, 46), Brush.Vertical(38, 130, Color.White, Tone.Hex("#DDE6F3")));
        for (var i = 0; i < 12; i++)
        {
            // One dot 38 above the centre is turned by 30 degrees for each hour. Multiples of 3,
            // at twelve, three, six and nine o'clock, get radius 4 instead of 2.5.
            c.Fill(Shapes.Circle(80, 46, i % 3 == 0 ? 4 : 2.5f).Rotate(i * MathF.PI / 6, V(80, 84)), Tone.Ink);
        }

        // Both hands are one bent stroke through the centre at 80, 84: one points to twelve, the
        // other to about four o'clock. The red hub painted next covers the bend.
        c.Fill(Shapes.Stroke(8, 80, 56, 80, 84, 102, 96), Tone.Ink);
        c.Fill(Shapes.Circle(80, 84, 6), HeartRed);
        var bell = Shapes.RoundRect(68, 12, 24, 16, 6);
        Chunky(c, bell, Blue, 4);
    }

    private static void Bomb(Raster c)
    {
        var ball = Shapes.Circle(74, 92, 50);
        Chunky(c, ball, Tone.Hex("#45405A"), 5, 6, 0.5f, Tone.Hex("#16131F"));
        var cap = Shapes.RoundRect(88, 34, 30, 24, 6).Rotate(0.7f, V(103, 46));
        Chunky(c, cap, Grey, 4);
        // Begins on the tilted cap and ends at 140, 26, so it is painted after the cap. The glow
        // and spark are centred at 140, 24 and must move along with that end.
        var fuse = Shapes.Curve(6, V(110, 36), V(124, 14), V(140, 26));
        c.Fill(fuse.Grow(2), Tone.Ink);
        c.Fill(fuse, Tone.Hex("#C9A46B"));
        c.Soft(Shapes.Circle(140, 24, 10), Tone.Hex("#FFB020"), 6);
        c.Fill(Shapes.Star(140, 24, 14, 6, 6), Tone.Hex("#FFE36B"));
    }
}
