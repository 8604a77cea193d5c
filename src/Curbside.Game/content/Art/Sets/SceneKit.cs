/*
 * Provides the parts from which a landscape picture is layered. Sky, Cloud, Water, Road and the
 * small props paint directly, while Hills and Mountains return a land shape that the caller hands
 * to Layer for colouring. The caller decides depth by calling order, with the sky first because it
 * fills the whole square. Sky and Mountains draw numbers from a Dice passed in by the caller, and
 * that object carries its state from one call to the next. A picture is therefore repeatable only
 * while the seed and the order of draws stay the same.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Scenery pieces of the album pictures, in a 512 x 512 design space.</summary>
internal static class SceneKit
{
    public const float S = 512;

    /// <summary>Sky palettes: top, horizon, and whether it is night.</summary>
    public static readonly (Color Top, Color Horizon, Color Sun, bool Night)[] Skies =
    [
        (Tone.Hex("#5DB8FF"), Tone.Hex("#D8F2FF"), Tone.Hex("#FFF3A0"), false),
        (Tone.Hex("#FF7E67"), Tone.Hex("#FFD59A"), Tone.Hex("#FFF0C0"), false),
        (Tone.Hex("#4A3D8F"), Tone.Hex("#F5A3A8"), Tone.Hex("#FFD3A0"), false),
        (Tone.Hex("#0E1A3F"), Tone.Hex("#3D4F93"), Tone.Hex("#F4F1D0"), true),
        (Tone.Hex("#8ED3FF"), Tone.Hex("#FFE4C8"), Tone.Hex("#FFFFFF"), false),
        (Tone.Hex("#39A0E8"), Tone.Hex("#B7F0E6"), Tone.Hex("#FFF7B8"), false),
    ];

    /// <summary>A small deterministic generator so each picture number always looks the same.</summary>
    public sealed class Dice(int seed)
    {
        /// <summary>
        /// The arithmetic wraps at 32 bits. The added constant gives seed 0 a usable start, which
        /// matters because the shifts in Next would turn a state of zero into zero for ever.
        /// </summary>
        private uint state = (uint)seed * 2654435761u + 0x9E3779B9u;

        /// <summary>
        /// Advances the state, then scales its low 24 bits to a number from 0 up to but not
        /// including 1. A float holds 24 bits exactly, so the largest result cannot round up to 1.
        /// </summary>
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0x1000000;
        }

        public float Range(float a, float b) => a + (b - a) * Next();

        /// <summary>
        /// Returns 0 to n - 1, so n must be at least 1. With n = 3, a draw of 0.5 gives 1. The Min
        /// guards against the product rounding up to n.
        /// </summary>
        public int Pick(int n) => Math.Min(n - 1, (int)(Next() * n));
    }

    /// <summary>
    /// The palette index must lie within Skies, or the lookup throws. Adding, removing or
    /// reordering a draw here changes everything drawn later from the same dice.
    /// </summary>
    public static void Sky(Raster c, int sky, Dice dice)
    {
        var (top, horizon, sun, night) = Skies[sky];
        c.Fill(Shapes.Rect(0, 0, S, S), Brush.Vertical(0, S * 0.7f, top, horizon));
        if (night)
        {
            for (var i = 0; i < 40; i++)
            {
                // Each star takes four draws, for x, y, radius and opacity, so a night sky uses
                // 160 numbers before the moon is placed.
                c.Soft(Shapes.Circle(dice.Range(0, S), dice.Range(0, S * 0.55f), dice.Range(1, 2.6f)), Color.White, 1.5f, dice.Range(0.5f, 1));
            }
        }

        var sx = dice.Range(80, 430);
        var sy = dice.Range(70, 170);
        c.Soft(Shapes.Circle(sx, sy, night ? 50 : 70), Tone.Alpha(sun, night ? 0.2f : 0.35f), 40);
        // The night disc is a crescent: a slightly smaller circle, shifted right and up, is cut
        // out of the moon.
        var disc = night ? Shapes.Circle(sx, sy, 34).Minus(Shapes.Circle(sx + 18, sy - 10, 30)) : Shapes.Circle(sx, sy, 38);
        c.Fill(disc, Brush.Radial(V(sx - 10, sy - 10), 48, Color.White, sun));

        // Day skies get 2 to 4 clouds. The night branch yields 1 without taking a draw.
        var clouds = night ? 1 : 2 + dice.Pick(3);
        for (var i = 0; i < clouds; i++)
        {
            Cloud(c, dice.Range(40, 470), dice.Range(50, 220), dice.Range(0.6f, 1.2f), night);
        }
    }

    /// <summary>
    /// The point (x, y) is the centre of the left puff, not of the cloud, which reaches from 26 k
    /// left of it to 88 k right and 46 k above it.
    /// </summary>
    public static void Cloud(Raster c, float x, float y, float k, bool night)
    {
        var cloud = Shapes.Circle(x, y, 26 * k).Union(Shapes.Circle(x + 30 * k, y - 14 * k, 32 * k))
            .Union(Shapes.Circle(x + 64 * k, y, 24 * k)).Union(Shapes.RoundRect(x - 10 * k, y, 96 * k, 24 * k, 12 * k));
        var colour = night ? Tone.Hex("#6C75A8") : Color.White;
        c.Shadow(cloud, 8, Tone.Alpha(Tone.Hex("#5B7DB8"), 0.25f), 0, 8);
        c.Fill(cloud, Brush.Vertical(y - 46 * k, y + 24 * k, colour, Tone.Mix(colour, Tone.Hex("#C9DBF2"), 0.7f)));
    }

    /// <summary>A rolling hill line across the picture from height <paramref name="y"/>.</summary>
    public static Shape Hills(float y, float amp, float phase, float waves)
    {
        var pts = new List<System.Numerics.Vector2> { V(-10, S + 10) };
        for (var i = 0; i <= 32; i++)
        {
            // Points are 16 px apart across the picture. The value of waves counts half periods,
            // so 2 gives one full rise and fall, and the line stays within amp of y.
            var x = i * S / 32;
            pts.Add(V(x, y - amp * MathF.Sin(phase + x / S * waves * MathF.PI)));
        }

        pts.Add(V(S + 10, S + 10));
        return Shapes.Polygon(pts.ToArray());
    }

    public static Shape Mountains(float baseY, float height, Dice dice)
    {
        var pts = new List<System.Numerics.Vector2> { V(-10, S + 10), V(-10, baseY) };
        var x = -10f;
        // Each round adds a peak of half to full height and then a valley of at most a fifth of
        // it. A width of at least 60 guarantees that the loop ends, and running past the right
        // edge leaves no gap there.
        while (x < S + 10)
        {
            var w = dice.Range(60, 130);
            pts.Add(V(x + w / 2, baseY - height * dice.Range(0.5f, 1f)));
            x += w;
            pts.Add(V(x, baseY - dice.Range(0, height * 0.2f)));
        }

        pts.Add(V(S + 10, S + 10));
        return Shapes.Polygon(pts.ToArray());
    }

    public static void Layer(Raster c, Shape land, Color colour, bool outline = true)
    {
        var b = land.Bounds;
        if (outline)
        {
            c.Fill(land.Grow(3), Tone.Darken(colour, 0.3f));
        }

        // Land shapes reach 10 px below the picture, so the gradient is capped at S to let the
        // darkest tone arrive at the visible edge.
        c.Fill(land, Brush.Vertical(b.MinY, MathF.Min(b.MaxY, S), Tone.Lighten(colour, 0.15f), Tone.Darken(colour, 0.12f)));
    }

    /// <summary>
    /// The point (x, y) is the foot of the tree, which rises about 68 k above it, so trees stand on
    /// a hill line when given its y. The crown is painted last to cover the top of the trunk.
    /// </summary>
    public static void Tree(Raster c, float x, float y, float k, Color leaf)
    {
        var trunk = Shapes.RoundRect(x - 5 * k, y - 24 * k, 10 * k, 26 * k, 3 * k);
        c.Fill(trunk.Grow(2), Tone.Hex("#4B2E1A"));
        c.Fill(trunk, Tone.Hex("#8A5A34"));
        var crown = Shapes.Circle(x, y - 44 * k, 24 * k).Union(Shapes.Circle(x - 16 * k, y - 30 * k, 16 * k)).Union(Shapes.Circle(x + 16 * k, y - 30 * k, 16 * k));
        Chunky(c, crown, leaf, 2.5f, 0, 0.3f);
    }

    public static void Pine(Raster c, float x, float y, float k, Color leaf)
    {
        var tree = Shapes.Polygon(x, y - 70 * k, x + 24 * k, y - 10 * k, x - 24 * k, y - 10 * k).Grow(2 * k);
        c.Fill(Shapes.Rect(x - 4 * k, y - 12 * k, 8 * k, 12 * k), Tone.Hex("#6B4226"));
        Chunky(c, tree, leaf, 2.5f, 0, 0.2f);
    }

    public static void Water(Raster c, float y, Color colour)
    {
        c.Fill(Shapes.Rect(0, y, S, S - y), Brush.Vertical(y, S, Tone.Lighten(colour, 0.25f), colour));
        for (var i = 0; i < 6; i++)
        {
            var wy = y + 18 + i * 26;
            // The remainder is taken before 60 is added, giving x of 60, 133, 206, 279, 352 and
            // 425. Rows are 26 px apart, so with y at 400 the fifth and sixth fall below the
            // picture.
            c.Fill(Shapes.Stroke(4, Paths.Arc(60 + i * 73 % 380, wy, 26, 6, Paths.Deg(200), Paths.Deg(340), 10)), Tone.Alpha(Color.White, 0.6f));
        }
    }

    public static void Road(Raster c, float y, float h)
    {
        c.Fill(Shapes.Rect(0, y, S, h), Brush.Vertical(y, y + h, Tone.Hex("#6B6F80"), Tone.Hex("#4E5263")));
        c.Fill(Shapes.Rect(0, y, S, 5), Tone.Hex("#C9CDD8"));
        // Dashes are 38 px long and start every 70 px from 10 to 500, the last one running over
        // the right edge.
        for (var x = 10f; x < S; x += 70)
        {
            c.Fill(Shapes.RoundRect(x, y + h / 2 - 3, 38, 6, 3), Tone.Hex("#FFE27A"));
        }
    }

    public static void Rainbow(Raster c, float cx, float cy, float r)
    {
        Color[] bands = [Tone.Hex("#FF5A5A"), Tone.Hex("#FFA63D"), Tone.Hex("#FFE14D"), Tone.Hex("#5BD36A"), Tone.Hex("#3D9BFF"), Tone.Hex("#A35BFF")];
        for (var i = 0; i < bands.Length; i++)
        {
            // Each band is 12 thick but only 11 further in than the one before, so neighbours
            // overlap and no sky shows between them. The innermost radius is r - 55, so r has to
            // be larger than that.
            c.Fill(Shapes.Stroke(12, Paths.Arc(cx, cy, r - i * 11, r - i * 11, Paths.Deg(180), Paths.Deg(360), 40)), bands[i], 0.75f);
        }
    }

    public static void Balloon(Raster c, float x, float y, float k, Color colour)
    {
        var envelope = Shapes.Circle(x, y, 34 * k).Union(Shapes.Polygon(x - 30 * k, y + 14 * k, x + 30 * k, y + 14 * k, x, y + 52 * k));
        Chunky(c, envelope, colour, 3, 0, 0.45f);
        c.Fill(Shapes.Ellipse(x, y + 4 * k, 12 * k, 44 * k).Intersect(envelope), Tone.Alpha(Color.White, 0.35f));
        // The ropes run from 48 k to 62 k below the centre, overlapping both the envelope's tip
        // and the basket, which starts at 60 k and is painted over their ends.
        c.Fill(Shapes.Line(x - 10 * k, y + 48 * k, x - 8 * k, y + 62 * k, 2).Union(Shapes.Line(x + 10 * k, y + 48 * k, x + 8 * k, y + 62 * k, 2)), Tone.Ink);
        var basket = Shapes.RoundRect(x - 10 * k, y + 60 * k, 20 * k, 14 * k, 3 * k);
        Chunky(c, basket, Tone.Hex("#B07A45"), 2, 0, 0.2f);
    }

    /// <summary>A small side-view bus for scenery.</summary>
    public static void TinyBus(Raster c, float x, float y, float k, Color colour)
    {
        // Here x is the left end and y is about ground level: the wheels reach 2 k below y and the
        // hull stops 10 k above it. The wheels come last so they cover the lower edge of the hull.
        var hull = Shapes.RoundRect(x, y - 60 * k, 130 * k, 50 * k, 12 * k);
        Chunky(c, hull, colour, 3, 4, 0.3f);
        for (var i = 0; i < 3; i++)
        {
            BusParts.Glass(c, Shapes.RoundRect(x + (10 + i * 32) * k, y - 52 * k, 26 * k, 18 * k, 4 * k), 1.5f);
        }

        BusParts.Glass(c, Shapes.RoundRect(x + 112 * k, y - 52 * k, 14 * k, 26 * k, 4 * k), 1.5f);
        BusParts.Wheel(c, x + 28 * k, y - 8 * k, 10 * k);
        BusParts.Wheel(c, x + 102 * k, y - 8 * k, 10 * k);
    }
}
