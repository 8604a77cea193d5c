/*
 * Checks text from single shaped words up to whole laid-out labels, using the real font files.
 * WordShaper turns a word into glyphs with a font and a position, and TextLayouter uses it to
 * wrap, order, align and shrink text in a box. The shaping tests call the shaper directly, while
 * most layout tests go through Lay, which builds a label and returns its glyphs. Expectations
 * compare glyph ids with those from Nominal, or compare positions, where X grows to the right and
 * Y upwards.
 */
using System.Numerics;
using Curbside.Desktop.Text;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>Shaping and layout on the shipped fonts; no window is needed.</summary>
public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test gets its own fonts and
    /// Dispose frees them when it ends.
    /// </summary>
    private readonly FontSet fonts = new(Path.Combine(AppContext.BaseDirectory, "resources", "Fonts"));
    private readonly WordShaper shaper;
    private readonly TextLayouter layouter;

    public TextLayoutTests()
    {
        shaper = new WordShaper(fonts);
        layouter = new TextLayouter(shaper);
    }

    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// The glyph a font maps a code point to before any shaping, or 0 if it has none. Zero is also
    /// the id of the missing glyph, so it cannot tell two absent characters apart.
    /// </summary>
    private uint Nominal(int face, int codepoint) => fonts[face].Font.TryGetGlyph((uint)codepoint, out var g) ? g : 0;

    // "العربية": the first letter is alef, which stands alone and must end up rightmost; the lam after it
    // joins the next letter, so its stand-alone form must not appear at all.
    [Fact]
    public void ArabicIsShapedRightToLeftWithJoinedLetters()
    {
        // The second argument asks for bold: false gives the regular Arabic face here, while the
        // next test passes true and gets bold faces.
        var word = shaper.Get("العربية", false);
        Assert.True(word.RightToLeft);
        Assert.All(word.Glyphs, g => Assert.Equal(FontSet.ArabicRegular, g.Font));
        var rightmost = word.Glyphs.MaxBy(g => g.X);
        Assert.Equal(Nominal(FontSet.ArabicRegular, 0x0627), rightmost.Glyph);
        Assert.DoesNotContain(word.Glyphs, g => g.Glyph == Nominal(FontSet.ArabicRegular, 0x0644));
    }

    [Theory]
    [InlineData("English", FontSet.LatinBold)]
    [InlineData("简体中文", FontSet.Cjk)]
    [InlineData("日本語", FontSet.Cjk)]
    [InlineData("한국어", FontSet.KoreanBold)]
    [InlineData("Français", FontSet.LatinBold)]
    public void EachScriptComesFromAFontThatHasIt(string text, int face)
    {
        // Each character is shaped by itself, so one that needs another face cannot hide behind
        // its neighbours. Glyph 0 would draw as a missing character.
        foreach (var rune in text.EnumerateRunes())
        {
            var word = shaper.Get(rune.ToString(), true);
            Assert.All(word.Glyphs, g => Assert.Equal(face, g.Font));
            Assert.All(word.Glyphs, g => Assert.NotEqual(0u, g.Glyph));
        }
    }

    [Fact]
    public void DigitsInsideArabicTextKeepTheirOrder()
    {
        var word = shaper.Get("العدد١٢", false);
        // U+0661 and U+0662 are the Arabic-Indic digits one and two. They are looked up in
        // whichever font each glyph came from, so the test does not depend on the face chosen for
        // digits.
        var digits = word.Glyphs.Where(g => g.Glyph == Nominal(g.Font, 0x0661) || g.Glyph == Nominal(g.Font, 0x0662)).ToList();
        Assert.Equal(2, digits.Count);
        var one = digits.Single(g => g.Glyph == Nominal(g.Font, 0x0661));
        var two = digits.Single(g => g.Glyph == Nominal(g.Font, 0x0662));
        // The letters run right to left, but a number still reads left to right, so the one stands
        // left of the two.
        Assert.True(one.X < two.X);
    }

    [Fact]
    public void ARightToLeftLinePlacesItsFirstWordRightmostAndKeepsLatinWordsInOrder()
    {
        var layout = Lay("مرحبا Curbside Game", 40, new RectF(-1000, -100, 2000, 200), wrap: false);
        // The leftmost Arabic glyph must lie right of the last Latin one. Lay sets no style and
        // the label comes out bold, hence the bold faces in these filters.
        var arabic = layout.Glyphs.Where(g => g.Font == FontSet.ArabicBold).Min(g => g.X);
        var latin = layout.Glyphs.Where(g => g.Font == FontSet.LatinBold).ToList();
        Assert.True(latin.Max(g => g.X) < arabic);

        // "Curbside" stays left of "Game": the glyph of C comes before the glyph of G.
        var c = latin.First(g => g.Glyph == Nominal(FontSet.LatinBold, 'C'));
        var gl = latin.First(g => g.Glyph == Nominal(FontSet.LatinBold, 'G'));
        Assert.True(c.X < gl.X);
    }

    // Visual order, left to right, of what a line shows: ASCII glyphs as their characters, each stretch of
    // Arabic letters as one "ع". The rules are those of the Unicode bidirectional algorithm: numbers and
    // Latin words keep their order, the neutrals between them and the Arabic follow the Arabic (digits
    // after Arabic letters are Arabic numbers, so a "%" after them is neutral too), and a bracket drawn
    // right to left is mirrored (a "(" shows as ")"). A left-to-right mark (U+200E) keeps a code's
    // punctuation with it.
    [Theory]
    [InlineData("رمز (CB1-abc...) هنا", "ع(...CB1-abc)ع")]
    [InlineData("رمز (CB1-abc...\u200E) هنا", "ع(CB1-abc...)ع")]
    [InlineData("انسخ رمز مستوى (CB1-...\u200E) والصقه هنا.", ".ع(CB1-...)ع")]
    [InlineData("خصم 50%", "%50ع")]
    [InlineData("قلب -5", "5-ع")]
    [InlineData("+1 قلب", "ع1+")]
    [InlineData("المستوى 1.5", "1.5ع")]
    [InlineData("مرحبا Curbside Game!", "!CurbsideGameع")]
    [InlineData("Level مرحبا (2)", "Level(2)ع")]
    [InlineData("Copy (CB1-...) here.", "Copy(CB1-...)here.")]
    public void MixedTextShowsInTheOrderOfTheBidiAlgorithm(string text, string expected)
    {
        var layout = Lay(text, 40, new RectF(-2000, -100, 4000, 200), wrap: false);
        Assert.Equal(expected, Visual(layout));
        // The same order must come out of the wrapping path. Visual ignores Y, so the box is wide
        // enough to keep these texts on one line; a second line would be mixed into the first.
        var wrapped = Lay(text, 42, new RectF(-390, -65, 780, 130), wrap: true);
        Assert.Equal(expected, Visual(wrapped));
    }

    /// <summary>
    /// Reads a layout back as a string: glyphs are sorted by X, turned into ASCII where a face has
    /// that glyph, and otherwise shown as one "ع" for a whole stretch. For "قلب -5" that gives 5,
    /// then the minus, then three letters folded into one. The space is not in the table, so a
    /// glyph for it would show up as a stray "ع".
    /// </summary>
    private string Visual(TextLayout layout)
    {
        var ascii = new Dictionary<(int, uint), char>();
        for (var face = 0; face <= FontSet.ArabicBold; face++)
        {
            for (var c = '!'; c <= '~'; c++)
            {
                // TryAdd keeps the first character when several share a glyph. That happens with 0
                // in a face lacking some of them, which is why the lookup below rejects glyph 0.
                ascii.TryAdd((face, Nominal(face, c)), c);
            }
        }

        var sb = new System.Text.StringBuilder();
        foreach (var g in layout.Glyphs.OrderBy(g => g.X))
        {
            var c = ascii.TryGetValue((g.Font, g.Glyph), out var found) && g.Glyph != 0 ? found : 'ع';
            if (c != 'ع' || sb.Length == 0 || sb[^1] != 'ع')
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }

    [Fact]
    public void WrappingKeepsLinesInsideTheBox()
    {
        var rect = new RectF(-150, -300, 300, 600);
        var layout = Lay("A long line of text wraps inside its box and stays centred", 40, rect, wrap: true);
        // Glyphs of one line share a baseline, so the number of distinct rounded Y values is the
        // number of lines.
        var baselines = layout.Glyphs.Select(g => MathF.Round(g.Y)).Distinct().Count();
        Assert.True(baselines >= 3);
        Assert.All(layout.Glyphs, g => Assert.InRange(g.X, rect.X - 1, rect.XMax));
    }

    [Fact]
    public void IdeographsWrapWithoutSpaces()
    {
        // Ideographs are about as wide as the font size, so five of 40 fit in 200 and the twelve
        // here need three lines, although there is no space to break at.
        var layout = Lay("简体中文简体中文简体中文", 40, new RectF(-100, -300, 200, 600), wrap: true);
        Assert.True(layout.Glyphs.Select(g => MathF.Round(g.Y)).Distinct().Count() >= 3);
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsAndStopsAtTheMinimum()
    {
        var rect = new RectF(-200, -40, 400, 80);
        var fitted = Lay("Best fit shrinks this sentence until it fits", 60, rect, wrap: false, bestFit: true);
        // An upper limit of 59 proves that the size dropped from 60; 18 is the minimum that Lay
        // sets by default.
        Assert.InRange(fitted.Size, 18, 59);
        // Measures again at the chosen size, so the fit is confirmed by the text's width and not
        // just by the size reported.
        Assert.True(layouter.Measure("Best fit shrinks this sentence until it fits", fitted.Size, true).X <= rect.Width + 0.5f);

        // Two hundred letters in a width of 400 leave 2 units for each, far too little at size 30,
        // so the search must stop at the minimum even though the text still spills.
        var floor = Lay(new string('W', 200), 60, rect, wrap: false, bestFit: true, minSize: 30);
        Assert.Equal(30, floor.Size);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void AlignmentPutsTheTextWhereItIsAsked(TextAnchor anchor)
    {
        // The box is centred on the origin, from -300 to 300 and -200 to 200, so the sign of a
        // position tells which side the text is on.
        var rect = new RectF(-300, -200, 600, 400);
        var layout = Lay("Hello", 40, rect, wrap: false, anchor: anchor);
        var minX = layout.Glyphs.Min(g => g.X);
        var y = layout.Glyphs[0].Y;
        switch (anchor)
        {
            case TextAnchor.UpperLeft:
                Assert.InRange(minX, rect.X - 1, rect.X + 10);
                Assert.True(y > 100);
                break;
            case TextAnchor.MiddleCenter:
                // Centred text straddles x = 0, so its first glyph starts a little to the left of
                // it.
                Assert.InRange(minX, -80, -20);
                Assert.InRange(y, -40, 20);
                break;
            default:
                // This is the LowerRight case: even the leftmost glyph lies well into the right
                // half.
                Assert.True(minX > 100);
                Assert.True(y < -100);
                break;
        }
    }

    [Fact]
    public void MeasureGrowsWithTextAndLines()
    {
        var ab = layouter.Measure("ab", 40, false);
        var abc = layouter.Measure("abc", 40, false);
        var twoLines = layouter.Measure("abc\nab", 40, false);
        Assert.True(abc.X > ab.X);
        // The width is that of the widest line, here "abc", and the height adds up by line. The
        // last argument is the number of decimal places compared.
        Assert.Equal(abc.X, twoLines.X, 3);
        Assert.Equal(2 * abc.Y, twoLines.Y, 3);
        // Doubling the size should about double the width; 1.9 leaves room for rounding of the
        // advances.
        Assert.True(layouter.Measure("abc", 80, false).X > abc.X * 1.9f);
    }

    /// <summary>
    /// Builds a new label and a new TextLayout on each call, so a test can hold two results and
    /// compare them without one overwriting the other. The default minimum size matters only when
    /// bestFit is on.
    /// </summary>
    private TextLayout Lay(string text, float size, RectF rect, bool wrap, bool bestFit = false, float minSize = 18, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = new GameObject("label", ui: true);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Wrap = wrap;
        label.BestFit = bestFit;
        label.MinFontSize = minSize;
        label.Alignment = anchor;
        var layout = new TextLayout();
        layouter.Layout(label, rect, layout);
        return layout;
    }
}
