/*
 * Builds short labels as vector shapes, with no font file involved. The glyph table is filled once
 * when the class is first used and only read afterwards. Glyph scales one character's centre lines
 * to the wanted height and strokes them, Text lays glyphs side by side and unites them, and Draw
 * paints the result in layers. Text and TextWidth step by the same advance and spacing, so a
 * change to one must be made in the other or labels drift off centre.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>
/// A tiny stroke font for the few characters art needs to carry (digits, "x", ".", "%", "+", "-", "/", ":", "?", "!").
/// Each glyph is a set of centre lines in a box one unit high; drawn with round thick strokes it gives the
/// bold rounded look of the board numbers.
/// </summary>
public static class Glyphs
{
    private static readonly Dictionary<char, (float Width, Vector2[][] Lines)> Table = Build();

    public static bool Has(char c) => Table.ContainsKey(c);

    /// <summary>Advance width of a character in units of the glyph height.</summary>
    public static float Advance(char c) => Table.TryGetValue(c, out var g) ? g.Width : 0.5f;

    /// <summary>The filled shape of one glyph with its top-left at (x, y).</summary>
    public static Shape Glyph(char c, float x, float y, float height, float stroke)
    {
        if (!Table.TryGetValue(c, out var g))
        {
            // A character outside the table, such as a space or a capital X, becomes an empty
            // circle far off to the upper left, so callers still get a shape to unite. Advance
            // reserves half a height for it, which leaves a gap in the text.
            return Shapes.Circle(x, y, 0).Move(-1e4f, -1e4f);
        }

        // Only the points scale with height; stroke is taken as given, in the units of x and y.
        // Draw therefore multiplies its own stroke fraction by the height first.
        var lines = g.Lines.Select(l => Shapes.Stroke(stroke, l.Select(p => new Vector2(x + p.X * height, y + p.Y * height)).ToArray()));
        return Shape.UnionAll(lines);
    }

    /// <summary>The shape of a whole string centred on (cx, cy).</summary>
    public static Shape Text(string text, float cx, float cy, float height, float stroke, float spacing = 0.14f)
    {
        ArgumentNullException.ThrowIfNull(text);
        var width = TextWidth(text, height, spacing);
        var x = cx - width / 2;
        var parts = new List<Shape>();
        foreach (var c in text)
        {
            parts.Add(Glyph(c, x, cy - height / 2, height, stroke));
            x += (Advance(c) + spacing) * height;
        }

        return Shape.UnionAll(parts);
    }

    public static float TextWidth(string text, float height, float spacing = 0.14f)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Every character adds one spacing, so the one after the last is taken off again. "10" at
        // height 100 is 2 * 74 - 14 = 134 wide, and Text starts it 67 left of cx.
        return text.Sum(c => (Advance(c) + spacing) * height) - spacing * height;
    }

    /// <summary>Bold label: soft shadow, dark outline, then the fill.</summary>
    public static void Draw(Raster canvas, string text, float cx, float cy, float height, Color fill, Color outline, float stroke = 0.22f, float outlineWidth = 0.09f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var shape = Text(text, cx, cy, height, stroke * height);
        // Painted back to front: the outline is a full grown copy of the shape, so the fill must
        // come last or it would be covered. Sizes follow the height; at 100 the stroke is 22 and
        // the outline adds 9.
        canvas.Shadow(shape.Grow(outlineWidth * height), height * 0.05f, Tone.ShadowColor, 0, height * 0.06f);
        canvas.Fill(shape.Grow(outlineWidth * height), outline);
        canvas.Fill(shape, Brush.Vertical(cy - height / 2, cy + height / 2, fill, Tone.Darken(fill, 0.12f)));
    }

    private static Dictionary<char, (float, Vector2[][])> Build()
    {
        static Vector2 P(float x, float y) => new(x, y);
        // Reads the numbers as x, y pairs in glyph units, with y running from 0 at the top to 1 at
        // the bottom.
        static Vector2[] L(params float[] xy)
        {
            var pts = new Vector2[xy.Length / 2];
            for (var i = 0; i < pts.Length; i++)
            {
                pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            }

            return pts;
        }

        static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg) =>
            Paths.Arc(cx, cy, rx, ry, Paths.Deg(fromDeg), Paths.Deg(toDeg), 40);

        // Makes one continuous line of several runs, so a straight segment links the end of each
        // to the start of the next. In '2' that link is the diagonal down to the base.
        static Vector2[] Join(params Vector2[][] parts) => parts.SelectMany(p => p).ToArray();

        // All ten digits share this width, so numbers with the same count of digits measure the
        // same.
        const float W = 0.6f;
        // Each array inside an entry is a separate stroke. A line whose two points are equal is a
        // dot, made visible by the round stroke, as in '.', ':', '?' and '!'.
        return new Dictionary<char, (float, Vector2[][])>
        {
            ['0'] = (W, [Arc(0.3f, 0.5f, 0.3f, 0.5f, 0, 360)]),
            ['1'] = (W, [L(0.1f, 0.2f, 0.36f, 0f, 0.36f, 1f)]),
            ['2'] = (W, [Join(Arc(0.3f, 0.29f, 0.29f, 0.29f, 195, 380), L(0.0f, 1f, 0.6f, 1f))]),
            ['3'] = (W, [Join(Arc(0.3f, 0.255f, 0.27f, 0.255f, 200, 450), Arc(0.3f, 0.745f, 0.3f, 0.255f, 270, 520))]),
            ['4'] = (W, [L(0.46f, 1f, 0.46f, 0f, 0f, 0.68f, 0.6f, 0.68f)]),
            ['5'] = (W, [Join(L(0.56f, 0f, 0.1f, 0f, 0.05f, 0.46f), Arc(0.3f, 0.67f, 0.3f, 0.33f, 220, 505))]),
            ['6'] = (W, [Arc(0.3f, 0.67f, 0.3f, 0.33f, 0, 360), Paths.Quadratic(P(0.5f, 0.02f), P(0.02f, 0.2f), P(0.0f, 0.66f), 24)]),
            ['7'] = (W, [L(0f, 0f, 0.6f, 0f, 0.2f, 1f)]),
            ['8'] = (W, [Arc(0.3f, 0.25f, 0.25f, 0.25f, 0, 360), Arc(0.3f, 0.72f, 0.3f, 0.28f, 0, 360)]),
            ['9'] = (W, [Arc(0.3f, 0.33f, 0.3f, 0.33f, 0, 360), Paths.Quadratic(P(0.6f, 0.34f), P(0.58f, 0.8f), P(0.1f, 0.98f), 24)]),
            ['x'] = (0.5f, [L(0.02f, 0.42f, 0.48f, 1f), L(0.48f, 0.42f, 0.02f, 1f)]),
            ['.'] = (0.12f, [L(0.06f, 1f, 0.06f, 1f)]),
            [':'] = (0.12f, [L(0.06f, 0.35f, 0.06f, 0.35f), L(0.06f, 0.95f, 0.06f, 0.95f)]),
            ['+'] = (0.6f, [L(0.3f, 0.25f, 0.3f, 0.85f), L(0f, 0.55f, 0.6f, 0.55f)]),
            ['-'] = (0.5f, [L(0.02f, 0.55f, 0.48f, 0.55f)]),
            ['/'] = (0.45f, [L(0.45f, 0f, 0f, 1f)]),
            ['%'] = (0.8f, [Arc(0.16f, 0.2f, 0.14f, 0.18f, 0, 360), Arc(0.64f, 0.8f, 0.14f, 0.18f, 0, 360), L(0.7f, 0f, 0.1f, 1f)]),
            ['?'] = (W, [Join(Arc(0.3f, 0.27f, 0.27f, 0.25f, 190, 400), L(0.3f, 0.6f, 0.3f, 0.7f)), L(0.3f, 1f, 0.3f, 1f)]),
            ['!'] = (0.12f, [L(0.06f, 0f, 0.06f, 0.68f), L(0.06f, 1f, 0.06f, 1f)]),
        };
    }
}
