namespace Curbside.Desktop.Text;

/// <summary>A word shaped once and kept: glyphs in visual order, in ems.</summary>
internal sealed class ShapedWord
{
    public ShapedWord(ShapedGlyph[] glyphs, float advance, bool rightToLeft, bool breaksAlone)
    {
        Glyphs = glyphs;
        Advance = advance;
        RightToLeft = rightToLeft;
        BreaksAlone = breaksAlone;
    }

    public ShapedGlyph[] Glyphs { get; }

    public float Advance { get; }

    /// <summary>Written right to left (Arabic); such words line up from the right.</summary>
    public bool RightToLeft { get; }

    /// <summary>An ideograph or kana: lines may break on either side without a space.</summary>
    public bool BreaksAlone { get; }
}
