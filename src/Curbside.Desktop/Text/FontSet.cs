/*
 * Holds the seven loaded font faces and picks, one codepoint at a time, the index of the face to
 * draw it with. TryLoad builds the set from the resources folder; FaceFor then tests script ranges
 * first and asks the faces for a glyph only when no range matches. The index it returns works with
 * the indexer here and is also part of the key under which GlyphAtlas caches glyphs. Dispose
 * releases the faces, so it must come after the last use of the set.
 */
using Curbside.Engine;

namespace Curbside.Desktop.Text;

/// <summary>
/// The shipped fonts and the choice of font per character: Latin and most symbols from Noto Sans,
/// Arabic from Noto Sans Arabic, Korean from Nanum Square Round, Chinese and Japanese from Droid Sans Fallback.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>
    /// These numbers are positions in the faces array, so a constant and its array entry must move
    /// together.
    /// </summary>
    public const int LatinRegular = 0;
    public const int LatinBold = 1;
    public const int ArabicRegular = 2;
    public const int ArabicBold = 3;
    public const int Cjk = 4;
    public const int KoreanRegular = 5;
    public const int KoreanBold = 6;

    private readonly FontFace[] faces;

    public FontSet(string fontsDir)
    {
        faces = new[]
        {
            new FontFace(LatinRegular, Path.Combine(fontsDir, "NotoSans-Regular.ttf")),
            new FontFace(LatinBold, Path.Combine(fontsDir, "NotoSans-Bold.ttf")),
            new FontFace(ArabicRegular, Path.Combine(fontsDir, "NotoSansArabic-Regular.ttf")),
            new FontFace(ArabicBold, Path.Combine(fontsDir, "NotoSansArabic-Bold.ttf")),
            new FontFace(Cjk, Path.Combine(fontsDir, "DroidSansFallbackFull.ttf")),
            new FontFace(KoreanRegular, Path.Combine(fontsDir, "NanumSquareRoundR.ttf")),
            new FontFace(KoreanBold, Path.Combine(fontsDir, "NanumSquareRoundB.ttf")),
        };
    }

    public FontFace this[int index] => faces[index];

    /// <summary>Line metrics come from the Latin face so mixed lines share one baseline grid.</summary>
    public FontFace Primary => faces[LatinRegular];

    public static bool IsArabic(int c) =>
        c is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF)
            or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    public static bool IsHangul(int c) =>
        c is (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF);

    public static bool IsCjk(int c) =>
        c is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xA960 and <= 0xA97F)
            or (>= 0xAC00 and <= 0xD7FF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Characters that break lines on their own, as ideographs and kana do.</summary>
    public static bool BreaksAlone(int c) => IsCjk(c) && c is not (>= 0xFF01 and <= 0xFF5E);

    public int FaceFor(int codepoint, bool bold)
    {
        if (IsArabic(codepoint))
        {
            return bold ? ArabicBold : ArabicRegular;
        }

        // Has to precede the IsCjk test, whose ranges also contain Hangul: U+AC00 passes both, and
        // gets KoreanRegular or KoreanBold only because this test runs first.
        if (IsHangul(codepoint))
        {
            return bold ? KoreanBold : KoreanRegular;
        }

        if (IsCjk(codepoint))
        {
            return Cjk;
        }

        var latin = bold ? LatinBold : LatinRegular;
        if (faces[latin].HasGlyph(codepoint))
        {
            return latin;
        }

        // Characters outside the ranges try Latin, then Arabic, then Cjk. If none has the glyph,
        // the Latin index comes back, so a result does not prove that the glyph exists.
        if (faces[ArabicRegular].HasGlyph(codepoint))
        {
            return bold ? ArabicBold : ArabicRegular;
        }

        return faces[Cjk].HasGlyph(codepoint) ? Cjk : latin;
    }

    /// <summary>
    /// Returns null, after logging, when loading throws, so callers must be ready to run without
    /// fonts.
    /// </summary>
    public static FontSet? TryLoad()
    {
        var dir = Path.Combine(Application.ResourcesPath, "Fonts");
        try
        {
            return new FontSet(dir);
        }
        catch (Exception e)
        {
            Log.Error("fonts could not be loaded from " + dir + ": " + e.Message);
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var f in faces)
        {
            f.Dispose();
        }
    }
}
