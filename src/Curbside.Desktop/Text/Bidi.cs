using System.Globalization;
using System.Text;

namespace Curbside.Desktop.Text;

/// <summary>
/// The Unicode bidirectional algorithm for one line of labels: each paragraph (split at newlines) gets
/// its direction from its first strong letter, weak types (numbers, separators, terminators, marks) are
/// resolved as rules W1-W7 say, bracket pairs as N0, other neutrals as N1-N2, and every character gets
/// its embedding level (I1-I2). Explicit embeddings and isolates are not used by our texts; the marks
/// LRM, RLM and ALM count as strong letters, other format characters are ignored.
/// </summary>
internal static class Bidi
{
    /// <summary>Bidi classes, as the algorithm names them.</summary>
    internal enum Kind : byte
    {
        L,
        R,
        AL,
        EN,
        ES,
        ET,
        AN,
        CS,
        NSM,
        BN,
        B,
        S,
        WS,
        ON,
    }

    private const int MaxBracketDepth = 63;

    /// <summary>Fills <paramref name="levels"/> (one per UTF-16 unit of <paramref name="text"/>) with embedding levels.</summary>
    public static void Resolve(string text, byte[] levels)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(levels);
        if (AllBelowRightToLeftScripts(text))
        {
            // Below the first right-to-left script every strong character is left to right and nothing
            // raises a level, so the whole text stays at level 0: most labels take this way, with nothing made.
            Array.Clear(levels, 0, text.Length);
            return;
        }

        var kinds = new Kind[text.Length];
        Classify(text, kinds);
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || kinds[i] == Kind.B)
            {
                ResolveParagraph(text, kinds, start, i, levels);
                if (i < text.Length)
                {
                    levels[i] = levels[Math.Max(start, i - 1)];
                }

                start = i + 1;
            }
        }
    }

    private static bool AllBelowRightToLeftScripts(string text)
    {
        foreach (var c in text)
        {
            if (c >= '\u0590')
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Format characters that steer the algorithm and are never drawn.</summary>
    public static bool IsControl(char c) => c is '\u200E' or '\u200F' or '\u061C' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    internal static Kind KindOf(int c)
    {
        switch (c)
        {
            case '\n' or '\r' or '\u2029' or '\u001C' or '\u001D' or '\u001E' or '\u0085':
                return Kind.B;
            case '\t' or '\u000B' or '\u001F':
                return Kind.S;
            case '\u200E':
                return Kind.L;
            case '\u200F':
                return Kind.R;
            case '\u061C':
                return Kind.AL;
            case >= '0' and <= '9':
            case >= 0x06F0 and <= 0x06F9:
            case '\u00B2' or '\u00B3' or '\u00B9':
                return Kind.EN;
            case '+' or '-' or '\u2212' or '\u207A' or '\u207B':
                return Kind.ES;
            case '#' or '$' or '%' or '\u00B0' or '\u00B1' or '\u2030' or '\u2031' or '\u066A' or '\u2032' or '\u2033':
                return Kind.ET;
            case ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u202F' or '\u2044':
                return Kind.CS;
            case (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C or (>= 0x0600 and <= 0x0605) or 0x06DD:
                return Kind.AN;
        }

        var rune = Rune.IsValid(c) ? new Rune(c) : new Rune(' ');
        var cat = Rune.GetUnicodeCategory(rune);
        switch (cat)
        {
            case UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark:
                return Kind.NSM;
            case UnicodeCategory.Format or UnicodeCategory.Control:
                return Kind.BN;
            case UnicodeCategory.SpaceSeparator:
                return Kind.WS;
            case UnicodeCategory.CurrencySymbol:
                return Kind.ET;
        }

        if (FontSet.IsArabic(c) || c is (>= 0x0700 and <= 0x074F) or (>= 0x0780 and <= 0x07BF))
        {
            return Kind.AL;
        }

        if (c is (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x089F) or (>= 0xFB1D and <= 0xFB4F) or (>= 0x10800 and <= 0x10FFF) or (>= 0x1E800 and <= 0x1EFFF))
        {
            return Kind.R;
        }

        return Rune.IsLetter(rune) || cat is UnicodeCategory.SpacingCombiningMark or UnicodeCategory.LetterNumber or UnicodeCategory.DecimalDigitNumber
            ? Kind.L
            : Kind.ON;
    }

    private static void Classify(string text, Kind[] kinds)
    {
        for (var i = 0; i < text.Length;)
        {
            var rune = Rune.TryGetRuneAt(text, i, out var r) ? r : new Rune(' ');
            var kind = KindOf(rune.Value);
            var n = Math.Max(1, rune.Utf16SequenceLength);
            for (var k = 0; k < n && i + k < text.Length; k++)
            {
                kinds[i + k] = kind;
            }

            i += n;
        }
    }

    private static void ResolveParagraph(string text, Kind[] all, int start, int end, byte[] levels)
    {
        if (end <= start)
        {
            return;
        }

        // Format characters take no part (X9); they take the level of what they follow.
        var index = new List<int>(end - start);
        for (var i = start; i < end; i++)
        {
            if (all[i] != Kind.BN)
            {
                index.Add(i);
            }
        }

        var t = index.Select(i => all[i]).ToArray();
        var level = ParagraphLevel(t);
        var e = level == 1 ? Kind.R : Kind.L;
        ResolveWeak(t, e);
        ResolveBrackets(text, index, t, e);
        ResolveNeutrals(t, e);

        var resolved = new byte[t.Length];
        for (var k = 0; k < t.Length; k++)
        {
            var raise = level == 0
                ? t[k] switch { Kind.R => 1, Kind.AN or Kind.EN => 2, _ => 0 }
                : t[k] is Kind.L or Kind.EN or Kind.AN ? 1 : 0;
            resolved[k] = (byte)(level + raise);
        }

        // L1: separators and the whitespace before them or the paragraph's end go back to its level.
        var trailing = true;
        for (var k = t.Length - 1; k >= 0; k--)
        {
            var original = all[index[k]];
            if (original is Kind.S)
            {
                resolved[k] = level;
                trailing = true;
            }
            else if (trailing && original is Kind.WS)
            {
                resolved[k] = level;
            }
            else
            {
                trailing = false;
            }
        }

        var last = level;
        var next = 0;
        for (var i = start; i < end; i++)
        {
            if (next < index.Count && index[next] == i)
            {
                last = resolved[next++];
            }

            levels[i] = last;
        }
    }

    // P2-P3: the first strong letter sets the direction; with none the paragraph runs left to right.
    private static byte ParagraphLevel(Kind[] t)
    {
        foreach (var k in t)
        {
            if (k == Kind.L)
            {
                return 0;
            }

            if (k is Kind.R or Kind.AL)
            {
                return 1;
            }
        }

        return 0;
    }

    private static void ResolveWeak(Kind[] t, Kind e)
    {
        // W1: a mark takes the class of what it sits on.
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] == Kind.NSM)
            {
                t[i] = i == 0 ? e : t[i - 1];
            }
        }

        // W2 and W3: European digits after Arabic letters are Arabic numbers; Arabic letters are R.
        var strong = e;
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is Kind.L or Kind.R or Kind.AL)
            {
                strong = t[i];
            }
            else if (t[i] == Kind.EN && strong == Kind.AL)
            {
                t[i] = Kind.AN;
            }
        }

        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] == Kind.AL)
            {
                t[i] = Kind.R;
            }
        }

        // W4: one separator between two numbers of the same kind joins them.
        for (var i = 1; i + 1 < t.Length; i++)
        {
            if (t[i] == Kind.ES && t[i - 1] == Kind.EN && t[i + 1] == Kind.EN)
            {
                t[i] = Kind.EN;
            }
            else if (t[i] == Kind.CS && t[i - 1] == t[i + 1] && t[i - 1] is Kind.EN or Kind.AN)
            {
                t[i] = t[i - 1];
            }
        }

        // W5: terminators next to European numbers join them.
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] != Kind.ET)
            {
                continue;
            }

            var j = i;
            while (j < t.Length && t[j] == Kind.ET)
            {
                j++;
            }

            var joins = (i > 0 && t[i - 1] == Kind.EN) || (j < t.Length && t[j] == Kind.EN);
            for (var k = i; k < j; k++)
            {
                t[k] = joins ? Kind.EN : Kind.ET;
            }

            i = j - 1;
        }

        // W6: separators and terminators left over are neutral.
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is Kind.ES or Kind.ET or Kind.CS)
            {
                t[i] = Kind.ON;
            }
        }

        // W7: European numbers after a left-to-right letter are left to right.
        strong = e;
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is Kind.L or Kind.R)
            {
                strong = t[i];
            }
            else if (t[i] == Kind.EN && strong == Kind.L)
            {
                t[i] = Kind.L;
            }
        }
    }

    // N0: a bracket pair takes the direction of the text inside it, or of the text before it when the
    // inside runs against the paragraph.
    private static void ResolveBrackets(string text, List<int> index, Kind[] t, Kind e)
    {
        var pairs = new List<(int Open, int Close)>();
        var stack = new Stack<(char Closer, int At)>();
        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] != Kind.ON)
            {
                continue;
            }

            var c = text[index[k]];
            if (Closer(c) is { } closer)
            {
                if (stack.Count == MaxBracketDepth)
                {
                    break;
                }

                stack.Push((closer, k));
            }
            else if (IsCloser(c))
            {
                // The nearest opener of its kind; openers above it are dropped.
                foreach (var open in stack)
                {
                    if (open.Closer != c)
                    {
                        continue;
                    }

                    while (stack.Pop().At != open.At)
                    {
                    }

                    pairs.Add((open.At, k));
                    break;
                }
            }
        }

        pairs.Sort(static (a, b) => a.Open.CompareTo(b.Open));
        foreach (var (open, close) in pairs)
        {
            var inside = (Kind?)null;
            for (var k = open + 1; k < close; k++)
            {
                var s = Strong(t[k]);
                if (s == e)
                {
                    inside = e;
                    break;
                }

                inside ??= s;
            }

            if (inside == null)
            {
                continue;
            }

            var set = e;
            if (inside != e)
            {
                var before = e;
                for (var k = open - 1; k >= 0; k--)
                {
                    if (Strong(t[k]) is { } s)
                    {
                        before = s;
                        break;
                    }
                }

                set = before == inside ? inside.Value : e;
            }

            t[open] = set;
            t[close] = set;
        }
    }

    private static Kind? Strong(Kind k) => k switch
    {
        Kind.L => Kind.L,
        Kind.R or Kind.EN or Kind.AN => Kind.R,
        _ => null,
    };

    // N1-N2: neutrals between two runs of one direction take it, others the paragraph's.
    private static void ResolveNeutrals(Kind[] t, Kind e)
    {
        for (var i = 0; i < t.Length; i++)
        {
            if (Strong(t[i]) != null)
            {
                continue;
            }

            var j = i;
            while (j < t.Length && Strong(t[j]) == null)
            {
                j++;
            }

            var before = i == 0 ? e : Strong(t[i - 1])!.Value;
            var after = j == t.Length ? e : Strong(t[j])!.Value;
            var set = before == after ? before : e;
            for (var k = i; k < j; k++)
            {
                t[k] = set;
            }

            i = j - 1;
        }
    }

    private static char? Closer(char c) => c switch
    {
        '(' => ')',
        '[' => ']',
        '{' => '}',
        '\u27E8' => '\u27E9',
        '\u3008' => '\u3009',
        '\u300A' => '\u300B',
        '\uFF08' => '\uFF09',
        _ => null,
    };

    private static bool IsCloser(char c) => c is ')' or ']' or '}' or '\u27E9' or '\u3009' or '\u300B' or '\uFF09';
}
