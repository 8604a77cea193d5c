using System.Numerics;
using System.Text;
using Curbside.Engine;

namespace Curbside.Desktop.Text;

/// <summary>A glyph of a laid-out label, in the label's own canvas units (origin at its pivot, y up).</summary>
internal readonly record struct PlacedGlyph(int Font, uint Glyph, float X, float Y);

/// <summary>The result of laying out a label: glyphs and the size they were set at.</summary>
internal sealed class TextLayout
{
    public List<PlacedGlyph> Glyphs { get; } = new();

    public float Size { get; set; }

    /// <summary>The box the lines take, in the label's own units.</summary>
    public RectF Bounds { get; set; }
}

/// <summary>
/// Breaks text into lines and places words: spaces and explicit newlines separate words, ideographs break
/// on their own. Directions follow the Unicode bidirectional algorithm (<see cref="Bidi"/>): a paragraph
/// whose first strong letter is Arabic runs right to left, numbers and Latin words keep their own order
/// inside it, and the punctuation around them goes where the algorithm puts it. Best fit shrinks the size
/// until it fits.
/// </summary>
internal sealed class TextLayouter
{
    private readonly WordShaper shaper;
    private readonly List<Token> tokens = new();
    private readonly List<Line> lines = new();
    private readonly List<Piece> pieces = new();
    private readonly List<Item> items = new();
    private char[] scratch = new char[64];
    private byte[] levels = new byte[64];

    public TextLayouter(WordShaper shaper) => this.shaper = shaper;

    private float Ascender => shaper.Fonts.Primary.Ascender;

    private float LineEms => shaper.Fonts.Primary.Ascender - shaper.Fonts.Primary.Descender + shaper.Fonts.Primary.LineGap;

    public Vector2 Measure(string text, float size, bool bold) => Measure(text, size, bold, float.PositiveInfinity);

    public Vector2 Measure(string text, float size, bool bold, float maxWidth)
    {
        Tokenize(text, bold);
        BreakLines(size, maxWidth, bold);
        var width = 0f;
        foreach (var l in lines)
        {
            width = MathF.Max(width, l.Width);
        }

        return new Vector2(width, lines.Count * LineEms * size);
    }

    public void Layout(Label label, RectF rect, TextLayout into)
    {
        into.Glyphs.Clear();
        Tokenize(label.Text, label.Bold);
        var size = Math.Max(1f, label.FontSize);
        var minSize = Math.Clamp(label.MinFontSize, 1f, size);
        var maxWidth = label.Wrap ? Math.Max(1f, rect.Width) : float.PositiveInfinity;
        var spacing = label.LineSpacing <= 0 ? 1f : label.LineSpacing;
        while (true)
        {
            BreakLines(size, maxWidth, label.Bold);
            if (!label.BestFit || size <= minSize || Fits(size, spacing, rect))
            {
                break;
            }

            size = Math.Max(minSize, size - Math.Max(1f, size * 0.05f));
        }

        into.Size = size;
        Place(label.Alignment, rect, size, spacing, label.Bold, into);
    }

    /// <summary>Lays the label out as it is drawn and tells whether the text still spills out of its rectangle.</summary>
    public bool Overflows(Label label, RectF rect, TextLayout scratch)
    {
        Layout(label, rect, scratch);
        return !Fits(scratch.Size, label.LineSpacing <= 0 ? 1f : label.LineSpacing, rect);
    }

    private bool Fits(float size, float spacing, RectF rect)
    {
        var height = lines.Count * LineEms * size * spacing;
        if (height > rect.Height + 0.5f)
        {
            return false;
        }

        foreach (var l in lines)
        {
            if (l.Width > rect.Width + 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    private void Tokenize(string text, bool bold)
    {
        tokens.Clear();
        pieces.Clear();
        if (levels.Length < text.Length)
        {
            levels = new byte[Math.Max(text.Length, levels.Length * 2)];
        }

        Bidi.Resolve(text, levels);
        var spaces = 0;
        var newline = false;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                if (newline || tokens.Count == 0)
                {
                    tokens.Add(new Token(pieces.Count, 0, 0, 0, true, 0));
                }

                newline = true;
                spaces = 0;
                i++;
                continue;
            }

            if (char.IsWhiteSpace(ch) || char.IsControl(ch))
            {
                spaces += ch == '\t' ? 4 : char.IsControl(ch) ? 0 : 1;
                i++;
                continue;
            }

            var j = i;
            var rune = Rune.GetRuneAt(text, i);
            if (FontSet.BreaksAlone(rune.Value))
            {
                j += rune.Utf16SequenceLength;
            }
            else
            {
                while (j < text.Length && !char.IsWhiteSpace(text[j]) && !char.IsControl(text[j]))
                {
                    var r = Rune.TryGetRuneAt(text, j, out var rr) ? rr : new Rune(' ');
                    if (FontSet.BreaksAlone(r.Value))
                    {
                        break;
                    }

                    j += Math.Max(1, r.Utf16SequenceLength);
                }
            }

            var first = pieces.Count;
            var advance = AddPieces(text, i, j, bold);
            var spaceLevel = i > 0 ? levels[i - 1] : levels[i];
            tokens.Add(new Token(first, pieces.Count - first, advance, spaces, newline, spaceLevel));
            spaces = 0;
            newline = false;
            i = j;
        }

        if (newline)
        {
            tokens.Add(new Token(pieces.Count, 0, 0, 0, true, 0));
        }
    }

    // A word in pieces of one embedding level each, in logical order; the marks that steer the
    // direction are left out of the shaped text. Returns the word's advance in ems.
    private float AddPieces(string text, int start, int end, bool bold)
    {
        var advance = 0f;
        var i = start;
        if (scratch.Length < end - start)
        {
            scratch = new char[Math.Max(end - start, scratch.Length * 2)];
        }

        while (i < end)
        {
            var level = levels[i];
            var j = i;
            var kept = 0;

            while (j < end && levels[j] == level)
            {
                if (!Bidi.IsControl(text[j]))
                {
                    scratch[kept++] = text[j];
                }

                j++;
            }

            if (kept > 0)
            {
                var word = shaper.Get(scratch.AsSpan(0, kept), bold, (level & 1) == 1);
                pieces.Add(new Piece(word, level));
                advance += word.Advance;
            }

            i = j;
        }

        return advance;
    }

    private void BreakLines(float size, float maxWidth, bool bold)
    {
        lines.Clear();
        var space = (bold ? shaper.SpaceBold : shaper.SpaceRegular) * size;
        var start = 0;
        var width = 0f;
        for (var k = 0; k < tokens.Count; k++)
        {
            var t = tokens[k];
            var w = t.Advance * size;
            var gap = k > start ? t.Spaces * space : 0;
            if (t.NewLine && k > 0)
            {
                lines.Add(new Line(start, k - start, width));
                start = k;
                width = 0;
                gap = 0;
            }
            else if (k > start && width + gap + w > maxWidth)
            {
                lines.Add(new Line(start, k - start, width));
                start = k;
                width = 0;
                gap = 0;
            }

            width += gap + w;
        }

        lines.Add(new Line(start, tokens.Count - start, width));
    }

    private void Place(TextAnchor alignment, RectF rect, float size, float spacing, bool bold, TextLayout layout)
    {
        var into = layout.Glyphs;
        var lineHeight = LineEms * size * spacing;
        var block = lines.Count * lineHeight;
        var (h, v) = Split(alignment);
        var top = v switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (block / 2),
            _ => rect.Y + block,
        };
        var space = (bold ? shaper.SpaceBold : shaper.SpaceRegular) * size;
        var widest = 0f;
        foreach (var l in lines)
        {
            widest = MathF.Max(widest, l.Width);
        }

        var left = h switch
        {
            0 => rect.X,
            1 => rect.X + ((rect.Width - widest) / 2),
            _ => rect.XMax - widest,
        };
        layout.Bounds = new RectF(left, top - block, widest, block);
        for (var j = 0; j < lines.Count; j++)
        {
            var line = lines[j];
            var baseline = top - ((lineHeight - (LineEms * size)) / 2) - (Ascender * size) - (j * lineHeight);
            var x = h switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - line.Width) / 2),
                _ => rect.XMax - line.Width,
            };
            VisualOrder(line, space);
            foreach (var item in items)
            {
                if (item.Piece < 0)
                {
                    x += item.Width;
                    continue;
                }

                var word = pieces[item.Piece].Word;
                foreach (var g in word.Glyphs)
                {
                    into.Add(new PlacedGlyph(g.Font, g.Glyph, x + (g.X * size), baseline + (g.Y * size)));
                }

                x += word.Advance * size;
            }
        }
    }

    // The line's pieces and the gaps between its words, reordered for display (rule L2): from the
    // highest level down to the lowest odd one, every stretch at that level or above is reversed.
    // Each piece is already shaped in its own direction, so only the order of pieces changes.
    private void VisualOrder(Line line, float space)
    {
        items.Clear();
        for (var k = line.First; k < line.First + line.Count; k++)
        {
            var t = tokens[k];
            if (k > line.First && t.Spaces > 0)
            {
                items.Add(new Item(-1, t.Spaces * space, t.SpaceLevel));
            }

            for (var p = t.FirstPiece; p < t.FirstPiece + t.PieceCount; p++)
            {
                items.Add(new Item(p, 0, pieces[p].Level));
            }
        }

        var highest = 0;
        var lowestOdd = int.MaxValue;
        foreach (var item in items)
        {
            highest = Math.Max(highest, item.Level);
            if ((item.Level & 1) == 1)
            {
                lowestOdd = Math.Min(lowestOdd, item.Level);
            }
        }

        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            var i = 0;
            while (i < items.Count)
            {
                if (items[i].Level < level)
                {
                    i++;
                    continue;
                }

                var j = i;
                while (j + 1 < items.Count && items[j + 1].Level >= level)
                {
                    j++;
                }

                items.Reverse(i, j - i + 1);
                i = j + 1;
            }
        }
    }

    private static (int H, int V) Split(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0, 0),
        TextAnchor.UpperCenter => (1, 0),
        TextAnchor.UpperRight => (2, 0),
        TextAnchor.MiddleLeft => (0, 1),
        TextAnchor.MiddleCenter => (1, 1),
        TextAnchor.MiddleRight => (2, 1),
        TextAnchor.LowerLeft => (0, 2),
        TextAnchor.LowerCenter => (1, 2),
        _ => (2, 2),
    };

    /// <summary>A word (its pieces) with the spaces before it; Advance in ems.</summary>
    private readonly record struct Token(int FirstPiece, int PieceCount, float Advance, int Spaces, bool NewLine, byte SpaceLevel);

    private readonly record struct Piece(ShapedWord Word, byte Level);

    /// <summary>A piece to draw, or (Piece -1) a gap of Width canvas units.</summary>
    private readonly record struct Item(int Piece, float Width, int Level);

    private readonly record struct Line(int First, int Count, float Width);
}
