using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// Pieces of the tip pictures on a 640 x 360 card: the card itself, road, board tiles, walls, waiting
/// pads, passengers, buses, arrows, badges and the tapping hand, all in the chunky house style.
/// </summary>
internal static class TipKit
{
    public const int Width = 640;
    public const int Height = 360;

    // Passenger colour numbers, as the level files count them.
    public const int DarkGreen = 0;
    public const int Orange = 1;
    public const int Cyan = 2;
    public const int Purple = 3;
    public const int Red = 4;
    public const int Blue = 5;
    public const int Pink = 6;
    public const int Yellow = 7;
    public const int Teal = 8;

    public static readonly Color CardInk = Tone.Hex("#3B4A6B");
    public static readonly Color ArrowFill = Tone.Hex("#FFE36B");
    public static readonly Color WallColour = Tone.Hex("#56618A");
    public static readonly Color PadColour = Tone.Hex("#F2A94E");
    public static readonly Color HiddenGrey = Tone.Hex("#3F3D4A");

    /// <summary>The card face: rounded, sky-blue, dark rimmed; everything else sits inside it.</summary>
    public static readonly Shape Face = Shapes.RoundRect(12, 8, 616, 332, 40);

    public static Color Colour(int index) => SkinColors.Body[index];

    public static void Card(Raster c)
    {
        c.Shadow(Face.Grow(5), 6, Tone.ShadowColor, 0, 6);
        c.Fill(Face.Grow(5), CardInk);
        c.Fill(Face, Brush.Vertical(8, 340, Tone.Hex("#CDEBFF"), Tone.Hex("#A6DBFF"), Tone.Hex("#8CCBF5")));
        c.Soft(Shapes.Circle(120, 300, 90).Intersect(Face), Tone.Alpha(Color.White, 0.25f), 30);
        c.Soft(Shapes.Circle(560, 70, 70).Intersect(Face), Tone.Alpha(Color.White, 0.3f), 30);
        c.Fill(Face.Grow(-6).Ring(3), Tone.Alpha(Color.White, 0.45f));
    }

    /// <summary>The road strip along the top of the card, where the buses stop.</summary>
    public static void Road(Raster c, float y0 = 8, float y1 = 112)
    {
        var road = Shapes.Rect(0, y0, Width, y1 - y0).Intersect(Face);
        c.Fill(road, Brush.Vertical(y0, y1, Tone.Hex("#8D93A8"), Tone.Hex("#71778C")));
        c.Fill(Shapes.Rect(0, y1 - 8, Width, 8).Intersect(Face), Tone.Hex("#D4D9E4"));
        c.Fill(Shapes.Rect(0, y1, Width, 3).Intersect(Face), Tone.Alpha(Tone.Ink, 0.35f));
    }

    /// <summary>The raised board slab under a block of tiles.</summary>
    public static void Slab(Raster c, float x, float y, float w, float h)
    {
        var slab = Shapes.RoundRect(x, y, w, h, 22);
        c.Shadow(slab.Grow(4), 6, Tone.ShadowColor, 0, 7);
        c.Fill(slab.Grow(4), CardInk);
        c.Fill(slab, Brush.Vertical(y, y + h, Tone.Hex("#C3CCDD"), Tone.Hex("#A9B4C9")));
        c.Fill(slab.Minus(slab.Move(0, -7)), Tone.Hex("#8692AB"));
    }

    /// <summary>A light floor tile centred on (cx, cy); <paramref name="glow"/> marks a freshly emptied one.</summary>
    public static void Tile(Raster c, float cx, float cy, float s, bool glow = false)
    {
        var tile = Shapes.RoundRect(cx - s / 2 + 3, cy - s / 2 + 3, s - 6, s - 6, s * 0.16f);
        c.Fill(tile.Move(0, 3), Tone.Hex("#8C98B0"));
        c.Fill(tile, Brush.Vertical(cy - s / 2, cy + s / 2, Tone.Hex("#FBFCFF"), Tone.Hex("#E1E7F1")));
        if (glow)
        {
            c.Fill(tile.Grow(-4).Ring(5), Tone.Hex("#5BD36A"));
            c.Soft(tile.Grow(-12), Tone.Alpha(Tone.Hex("#C9F7C2"), 0.8f), 6);
        }
    }

    /// <summary>A wall block, the dark joined shape of blocked cells.</summary>
    public static void Wall(Raster c, Shape shape)
    {
        Chunky(c, shape, WallColour, 4, 0, 0.25f, CardInk);
        c.Fill(shape.Grow(-10).Ring(3), Tone.Alpha(Color.White, 0.18f));
    }

    /// <summary>A waiting-seat pad; an extra one wears a green rim.</summary>
    public static void Pad(Raster c, float cx, float cy, float w, bool extra = false)
    {
        var pad = Shapes.RoundRect(cx - w / 2, cy - w * 0.3f, w, w * 0.6f, w * 0.16f);
        Chunky(c, pad, extra ? Tone.Hex("#7FE08A") : PadColour, 3.5f, 4, 0.4f, CardInk);
    }

    /// <summary>A standing passenger with its feet at <paramref name="footY"/>.</summary>
    public static void Person(Raster c, float cx, float footY, float h, Color colour)
    {
        Figures.Passenger(c, cx, footY - h, h, colour);
    }

    /// <summary>A passenger whose colour is still a secret: dark, with a white question mark.</summary>
    public static void Hidden(Raster c, float cx, float footY, float h)
    {
        Person(c, cx, footY, h, HiddenGrey);
        Glyphs.Draw(c, "?", cx, footY - h * 0.3f, h * 0.3f, Color.White, Tone.Ink);
    }

    /// <summary>
    /// A chunky bus seen from the side, front to the right, <paramref name="w"/> wide and half as tall, with
    /// its three seats as windows: each seated colour (or -1 for a free seat) shows a passenger inside.
    /// </summary>
    public static void Bus(Raster c, float x, float y, float w, int colour, params int[] seated)
    {
        var body = Colour(colour);
        var h = w * 0.5f;
        var hull = Shapes.RoundRect(x, y, w, h * 0.84f, h * 0.2f);
        c.Shadow(hull.Grow(4), 6, Tone.ShadowColor, 0, 8);
        foreach (var wx in new[] { x + w * 0.2f, x + w * 0.8f })
        {
            c.Fill(Shapes.Circle(wx, y + h * 0.84f, h * 0.2f), Tone.Darken(body, 0.6f));
        }

        Chunky(c, hull, body, 4, 0, 0.35f, CardInk);
        c.Fill(Shapes.Rect(x, y + h * 0.62f, w, h * 0.08f).Intersect(hull), Tone.Alpha(Color.White, 0.55f));
        for (var i = 0; i < 3; i++)
        {
            var win = Shapes.RoundRect(x + w * (0.06f + i * 0.25f), y + h * 0.12f, w * 0.21f, h * 0.42f, h * 0.08f);
            var b = win.Bounds;
            c.Fill(win.Grow(3), CardInk);
            c.Fill(win, Brush.Vertical(b.MinY, b.MaxY, BusParts.GlassLight, Tone.Mix(BusParts.GlassLight, BusParts.GlassDark, 0.6f)));
            if (i < seated.Length && seated[i] >= 0)
            {
                Rider(c, win, Colour(seated[i]));
            }

            var streak = Shapes.Polygon(b.MinX + (b.MaxX - b.MinX) * 0.55f, b.MinY, b.MinX + (b.MaxX - b.MinX) * 0.8f, b.MinY, b.MinX + (b.MaxX - b.MinX) * 0.45f, b.MaxY, b.MinX + (b.MaxX - b.MinX) * 0.2f, b.MaxY);
            c.Fill(win.Intersect(streak), Tone.Alpha(Color.White, 0.3f));
        }

        BusParts.Glass(c, Shapes.RoundRect(x + w * 0.84f, y + h * 0.1f, w * 0.12f, h * 0.46f, h * 0.1f), 3);
        BusParts.Lamp(c, x + w * 0.96f, y + h * 0.68f, h * 0.07f, Tone.Hex("#FFF3A6"));
        BusParts.Lamp(c, x + w * 0.03f, y + h * 0.68f, h * 0.05f, Tone.Hex("#FF4B4B"));
        foreach (var wx in new[] { x + w * 0.2f, x + w * 0.8f })
        {
            BusParts.Wheel(c, wx, y + h * 0.86f, h * 0.14f);
        }
    }

    /// <summary>Head and shoulders of a seated passenger, seen through a bus window.</summary>
    private static void Rider(Raster c, Shape window, Color colour)
    {
        var b = window.Bounds;
        var cx = (b.MinX + b.MaxX) / 2;
        var wh = b.MaxY - b.MinY;
        var head = Shapes.Circle(cx, b.MinY + wh * 0.42f, wh * 0.24f);
        var shoulders = Shapes.RoundRect(cx - wh * 0.32f, b.MinY + wh * 0.7f, wh * 0.64f, wh * 0.6f, wh * 0.24f);
        var all = head.Union(shoulders);
        c.Fill(all.Grow(2.5f).Intersect(window), Tone.Outline(colour));
        c.Fill(shoulders.Intersect(window), Brush.Vertical(b.MinY + wh * 0.7f, b.MaxY, Tone.Lighten(colour, 0.2f), Tone.Darken(colour, 0.1f)));
        c.Fill(head, Brush.Vertical(b.MinY + wh * 0.18f, b.MinY + wh * 0.66f, Tone.Lighten(colour, 0.35f), colour));
        c.Fill(Shapes.Circle(cx - wh * 0.08f, b.MinY + wh * 0.43f, wh * 0.035f).Union(Shapes.Circle(cx + wh * 0.08f, b.MinY + wh * 0.43f, wh * 0.035f)), Tone.Ink);
    }

    /// <summary>The centre of seat <paramref name="seat"/>'s window on a bus drawn at (x, y), w wide.</summary>
    public static Vector2 SeatAt(float x, float y, float w, int seat) => new(x + w * (0.165f + seat * 0.25f), y + w * 0.5f * 0.33f);

    /// <summary>Runs a painter made for another canvas at (x, y), <paramref name="k"/> times its size.</summary>
    public static void Painted(Raster c, float x, float y, float k, Action<Raster> paint)
    {
        var (scale, offset) = (c.Scale, c.Offset);
        c.Scale = k;
        c.Offset = new Vector2(x, y);
        try
        {
            paint(c);
        }
        finally
        {
            c.Scale = scale;
            c.Offset = offset;
        }
    }

    /// <summary>A booster's round icon centred on (cx, cy), <paramref name="size"/> pixels across.</summary>
    public static void Booster(Raster c, string name, float cx, float cy, float size)
    {
        var paint = ControlIcons.All().First(e => e.Name == name).Paint;
        var k = size / UiArt.IconSize;
        Painted(c, cx - size / 2, cy - size / 2, k, paint);
    }

    /// <summary>A fat curved arrow from (x0, y0) to (x1, y1), bowed through the pull point.</summary>
    public static void Arrow(Raster c, Vector2 from, Vector2 pull, Vector2 to, float width = 14, Color? fill = null)
    {
        var path = Paths.Quadratic(from, pull, to, 28);
        var dir = Vector2.Normalize(to - path[^4]);
        var normal = new Vector2(-dir.Y, dir.X);
        var headLen = width * 1.7f;
        var baseAt = to - dir * headLen;
        var shaft = Shapes.Stroke(width, Paths.Quadratic(from, pull, baseAt + dir * 2, 28));
        var head = Shapes.Polygon(to, baseAt + normal * width * 1.25f, baseAt - normal * width * 1.25f).Grow(2.5f);
        Figures.Mark(c, shaft.Union(head), fill ?? ArrowFill, 4);
    }

    /// <summary>A straight arrow.</summary>
    public static void Arrow(Raster c, Vector2 from, Vector2 to, float width = 14, Color? fill = null) =>
        Arrow(c, from, (from + to) / 2, to, width, fill);

    /// <summary>A round badge with a short text ("3", "+3", "?", "!").</summary>
    public static void Badge(Raster c, float cx, float cy, float r, Color colour, string text)
    {
        Chunky(c, Shapes.Circle(cx, cy, r), colour, 4, 4, 0.45f, CardInk);
        Glyphs.Draw(c, text, cx, cy + r * 0.02f, r * (text.Length > 1 ? 0.8f : 1f), Color.White, Tone.Ink);
    }

    /// <summary>The reserved mark: a gold disc with a white star.</summary>
    public static void StarBadge(Raster c, float cx, float cy, float r)
    {
        Chunky(c, Shapes.Circle(cx, cy, r), Figures.Gold, 3.5f, 3, 0.5f, Tone.Hex("#8A5A08"));
        var star = Shapes.Star(cx, cy + r * 0.04f, r * 0.66f, r * 0.3f, 5);
        c.Fill(star.Grow(2), Tone.Hex("#B87A10"));
        c.Fill(star, Color.White);
    }

    public static void Tick(Raster c, float cx, float cy, float r)
    {
        Chunky(c, Shapes.Circle(cx, cy, r), Figures.Green, 4, 4, 0.45f, CardInk);
        Figures.Mark(c, Shapes.Stroke(r * 0.3f, cx - r * 0.45f, cy, cx - r * 0.1f, cy + r * 0.35f, cx + r * 0.5f, cy - r * 0.35f), Color.White, 3);
    }

    public static void Cross(Raster c, float cx, float cy, float r)
    {
        Chunky(c, Shapes.Circle(cx, cy, r), Figures.HeartRed, 4, 4, 0.45f, CardInk);
        var d = r * 0.4f;
        Figures.Mark(c, Shapes.Line(cx - d, cy - d, cx + d, cy + d, r * 0.3f).Union(Shapes.Line(cx + d, cy - d, cx - d, cy + d, r * 0.3f)), Color.White, 3);
    }

    /// <summary>A white pointing hand whose fingertip touches (x, y), with tap ripples.</summary>
    public static void Tap(Raster c, float x, float y, float k = 1)
    {
        c.Fill(Shapes.Circle(x, y, 22 * k).Ring(5 * k), Tone.Alpha(Color.White, 0.9f));
        c.Fill(Shapes.Circle(x, y, 36 * k).Ring(4 * k), Tone.Alpha(Color.White, 0.5f));
        var finger = Shapes.RoundRect(x - 9 * k, y, 18 * k, 52 * k, 9 * k);
        var palm = Shapes.RoundRect(x - 12 * k, y + 34 * k, 46 * k, 44 * k, 16 * k);
        var knuckles = Shapes.Circle(x + 16 * k, y + 38 * k, 10 * k).Union(Shapes.Circle(x + 28 * k, y + 44 * k, 9 * k));
        var thumb = Shapes.Ellipse(x - 14 * k, y + 50 * k, 9 * k, 17 * k).Rotate(-0.6f, V(x - 14 * k, y + 50 * k));
        var hand = finger.Union(palm).Union(knuckles).Union(thumb).Rotate(-0.35f, V(x, y));
        Chunky(c, hand, Tone.Hex("#FFF4E8"), 4, 5, 0.4f, CardInk);
    }

    /// <summary>Little four-point twinkles.</summary>
    public static void Twinkle(Raster c, float x, float y, float r)
    {
        var star = Shapes.Star(x, y, r, r * 0.3f, 4, 0);
        c.Fill(star.Grow(2), Tone.Alpha(Tone.Hex("#C98A00"), 0.7f));
        c.Fill(star, Tone.Hex("#FFF4B0"));
    }

    /// <summary>A soft round glow that picks something out.</summary>
    public static void Glow(Raster c, Shape around, Color colour)
    {
        c.Soft(around, Tone.Alpha(colour, 0.75f), 14);
    }

    /// <summary>A dashed line of round dots along a path: the way a passenger walks.</summary>
    public static void Dots(Raster c, Vector2[] path, float spacing = 22, float r = 6)
    {
        var dots = new List<Shape>();
        var carry = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            var a = path[i - 1];
            var seg = path[i] - a;
            var len = seg.Length();
            var t = carry;
            while (t <= len)
            {
                var p = a + seg * (t / MathF.Max(len, 1e-3f));
                dots.Add(Shapes.Circle(p.X, p.Y, r));
                t += spacing;
            }

            carry = t - len;
        }

        var all = Shape.UnionAll(dots);
        c.Fill(all.Grow(3), CardInk);
        c.Fill(all, Color.White);
    }
}
