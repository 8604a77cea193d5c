using System.Globalization;
using System.Text;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Curbside.Desktop.Text;

/// <summary>
/// Shapes words with HarfBuzz, each once per weight and direction. A word is split into runs by font
/// (fallback per character). Left to itself the shaper shapes Arabic runs right to left so their letters
/// join and keeps digits left to right; the layouter instead hands it pieces of one resolved bidi level
/// and their direction, and a right-to-left piece is shaped right to left whatever its script, so its
/// brackets come out mirrored.
/// </summary>
internal sealed class WordShaper
{
    private readonly FontSet fonts;
    private readonly HbBuffer buffer = new();
    // By weight (regular, bold) and direction (by script, left to right, right to left).
    private readonly Dictionary<string, ShapedWord>[] cache = new Dictionary<string, ShapedWord>[6];
    private readonly Dictionary<string, ShapedWord>.AlternateLookup<ReadOnlySpan<char>>[] lookups = new Dictionary<string, ShapedWord>.AlternateLookup<ReadOnlySpan<char>>[6];
    private readonly List<ShapedGlyph> glyphs = new();
    private readonly List<(int Start, int Length, int Face, bool Rtl)> runs = new();

    public WordShaper(FontSet fonts)
    {
        this.fonts = fonts;
        for (var k = 0; k < cache.Length; k++)
        {
            cache[k] = new Dictionary<string, ShapedWord>(StringComparer.Ordinal);
            lookups[k] = cache[k].GetAlternateLookup<ReadOnlySpan<char>>();
        }
        SpaceRegular = fonts[FontSet.LatinRegular].AdvanceOf(' ');
        SpaceBold = fonts[FontSet.LatinBold].AdvanceOf(' ');
    }

    public float SpaceRegular { get; }

    public float SpaceBold { get; }

    public FontSet Fonts => fonts;

    /// <summary>A word shaped by its scripts: Arabic right to left, the rest left to right.</summary>
    public ShapedWord Get(ReadOnlySpan<char> word, bool isBold) => Get(word, isBold, null);

    /// <summary>A piece of one direction (<paramref name="rightToLeft"/>), or by its scripts when null.</summary>
    public ShapedWord Get(ReadOnlySpan<char> word, bool isBold, bool? rightToLeft)
    {
        var slot = (isBold ? 3 : 0) + (rightToLeft switch { null => 0, false => 1, true => 2 });
        if (lookups[slot].TryGetValue(word, out var found))
        {
            return found;
        }

        var text = word.ToString();
        var shaped = Shape(text, isBold, rightToLeft);
        cache[slot][text] = shaped;
        return shaped;
    }

    private ShapedWord Shape(string text, bool isBold, bool? direction)
    {
        SplitRuns(text, isBold, direction);
        var rtlWord = false;
        foreach (var r in runs)
        {
            rtlWord |= r.Rtl;
        }

        glyphs.Clear();
        var pen = 0f;
        for (var k = 0; k < runs.Count; k++)
        {
            // A right-to-left word shows its last run leftmost.
            var r = runs[rtlWord ? runs.Count - 1 - k : k];
            pen = fonts[r.Face].Shape(buffer, text, r.Start, r.Length, r.Rtl, glyphs, pen);
        }

        var first = text.Length > 0 ? char.ConvertToUtf32(text, 0) : ' ';
        return new ShapedWord(glyphs.ToArray(), pen, rtlWord, text.Length > 0 && FontSet.BreaksAlone(first));
    }

    private void SplitRuns(string text, bool isBold, bool? direction)
    {
        runs.Clear();
        var i = 0;
        var runStart = 0;
        var runFace = -1;
        var runRtl = false;
        while (i < text.Length)
        {
            var rune = Rune.GetRuneAt(text, i);
            var c = rune.Value;
            var cat = Rune.GetUnicodeCategory(rune);
            var isDigit = cat == UnicodeCategory.DecimalDigitNumber;
            var face = fonts.FaceFor(c, isBold);
            var letterLike = Rune.IsLetter(rune) || cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

            // Marks and punctuation stay with the run before them when its font can draw them.
            if (runFace >= 0 && !letterLike && !(isDigit && runRtl) && fonts[runFace].HasGlyph(c))
            {
                face = runFace;
            }

            var rtl = direction ?? (FontSet.IsArabic(c) && !isDigit ? true : (face == runFace && runRtl && !isDigit));
            if (runFace < 0)
            {
                runFace = face;
                runRtl = rtl;
            }
            else if (face != runFace || rtl != runRtl)
            {
                runs.Add((runStart, i - runStart, runFace, runRtl));
                runStart = i;
                runFace = face;
                runRtl = rtl;
            }

            i += rune.Utf16SequenceLength;
        }

        if (runFace >= 0)
        {
            runs.Add((runStart, text.Length - runStart, runFace, runRtl));
        }
    }
}
