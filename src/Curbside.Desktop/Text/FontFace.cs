using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Curbside.Desktop.Text;

/// <summary>One font file, opened for shaping and for reading glyph outlines in font units.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;

    public FontFace(int index, string path)
    {
        Index = index;
        Name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("font file missing", path);
        }

        blob = Blob.FromFile(path);
        face = new Face(blob, 0);
        UnitsPerEm = Math.Max(1, face.UnitsPerEm);
        Font = new HbFont(face);
        Font.SetFunctionsOpenType();
        Font.SetScale(UnitsPerEm, UnitsPerEm);
        if (Font.TryGetHorizontalFontExtents(out var e))
        {
            Ascender = (float)e.Ascender / UnitsPerEm;
            Descender = (float)e.Descender / UnitsPerEm;
            LineGap = (float)e.LineGap / UnitsPerEm;
        }
        else
        {
            Ascender = 0.9f;
            Descender = -0.25f;
        }
    }

    public int Index { get; }

    public string Name { get; }

    public HbFont Font { get; }

    public int UnitsPerEm { get; }

    /// <summary>In ems, y up.</summary>
    public float Ascender { get; }

    public float Descender { get; }

    public float LineGap { get; }

    /// <summary>Horizontal advance of a character in ems, 0 when the font lacks it.</summary>
    public float AdvanceOf(int codepoint) =>
        Font.TryGetGlyph((uint)codepoint, out var g) ? (float)Font.GetHorizontalGlyphAdvance(g) / UnitsPerEm : 0;

    public bool HasGlyph(int codepoint) => Font.TryGetGlyph((uint)codepoint, out var g) && g != 0;

    /// <summary>Shapes part of <paramref name="text"/> (the rest is context) and appends the glyphs in visual order.</summary>
    public float Shape(HbBuffer buffer, string text, int start, int length, bool rightToLeft, List<ShapedGlyph> into, float penX)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        Font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var k = 1f / UnitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var p = positions[i];
            into.Add(new ShapedGlyph(Index, infos[i].Codepoint, penX + (p.XOffset * k), p.YOffset * k));
            penX += p.XAdvance * k;
        }

        return penX;
    }

    public void Dispose()
    {
        Font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}

/// <summary>A glyph placed along a word, in ems from the word's left edge and the baseline.</summary>
internal readonly record struct ShapedGlyph(int Font, uint Glyph, float X, float Y);
