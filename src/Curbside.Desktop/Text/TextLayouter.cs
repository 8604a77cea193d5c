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
/// on their own, a paragraph whose first strong word is Arabic runs right to left, and runs of words in
/// the other direction keep their own order inside the line. Best fit shrinks the size until it fits.
/// </summary>
internal sealed class TextLayouter
{
    private readonly WordShaper shaper;
    private readonly List<Token> tokens = new();
    private readonly List<Line> lines = new();
    private readonly List<int> order = new();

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
        var spaces = 0;
        var newline = false;
        var paragraphStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                if (newline || tokens.Count == 0)
                {
                    tokens.Add(new Token(null, 0, true, false));
                }

                EndParagraph(paragraphStart);
                paragraphStart = tokens.Count;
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

            tokens.Add(new Token(shaper.Get(text.AsSpan(i, j - i), bold), spaces, newline, false));
            spaces = 0;
            newline = false;
            i = j;
        }

        if (newline)
        {
            tokens.Add(new Token(null, 0, true, false));
        }

        EndParagraph(paragraphStart);
    }

    // The first word with a direction of its own sets the paragraph's direction.
    private void EndParagraph(int start)
    {
        var rtl = false;
        for (var k = start; k < tokens.Count; k++)
        {
            if (tokens[k].Word is { } w && w.Glyphs.Length > 0)
            {
                rtl = w.RightToLeft;
                break;
            }
        }

        for (var k = start; k < tokens.Count; k++)
        {
            tokens[k] = tokens[k] with { ParagraphRtl = rtl };
        }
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
            var w = (t.Word?.Advance ?? 0) * size;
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
            VisualOrder(line);
            for (var o = 0; o < order.Count; o++)
            {
                var t = tokens[order[o]];
                if (o > 0)
                {
                    // The gap between two neighbours belongs to whichever of them comes later in the text.
                    var prev = order[o - 1];
                    x += tokens[Math.Max(prev, order[o])].Spaces * space;
                }

                if (t.Word == null)
                {
                    continue;
                }

                foreach (var g in t.Word.Glyphs)
                {
                    into.Add(new PlacedGlyph(g.Font, g.Glyph, x + (g.X * size), baseline + (g.Y * size)));
                }

                x += t.Word.Advance * size;
            }
        }
    }

    private void VisualOrder(Line line)
    {
        order.Clear();
        if (line.Count == 0)
        {
            return;
        }

        var rtl = tokens[line.First].ParagraphRtl;
        for (var k = 0; k < line.Count; k++)
        {
            order.Add(rtl ? line.First + line.Count - 1 - k : line.First + k);
        }

        // Reverse each stretch of words running against the paragraph.
        var i = 0;
        while (i < order.Count)
        {
            if (IsRtl(order[i]) == rtl)
            {
                i++;
                continue;
            }

            var j = i;
            while (j + 1 < order.Count && IsRtl(order[j + 1]) != rtl)
            {
                j++;
            }

            order.Reverse(i, j - i + 1);
            i = j + 1;
        }
    }

    private bool IsRtl(int token) => tokens[token].Word?.RightToLeft ?? tokens[token].ParagraphRtl;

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

    private readonly record struct Token(ShapedWord? Word, int Spaces, bool NewLine, bool ParagraphRtl);

    private readonly record struct Line(int First, int Count, float Width);
}
