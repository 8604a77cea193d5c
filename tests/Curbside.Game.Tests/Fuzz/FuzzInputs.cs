using System.Globalization;
using System.Text;
using CsCheck;

namespace Curbside.Game.Tests.Fuzz;

/// <summary>
/// Texts for the readers of outside data: random JSON of any shape (with the field names the tables
/// use, so that many inputs get deep into a reader), damaged copies of valid files (cut, flipped,
/// spliced) and plain random text. Each input is made from one seed, which a failure reports.
/// </summary>
internal static class FuzzInputs
{
    /// <summary>Inputs per property; set CURBSIDE_FUZZ_ITER for a long run.</summary>
    public static long Iterations => long.TryParse(Environment.GetEnvironmentVariable("CURBSIDE_FUZZ_ITER"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1500;

    private static readonly string[] Names =
    [
        "IdGroup", "Id", "GroupId", "Condition", "ShopItems", "Items", "itemType", "itemCount", "CoinCount", "PriceSlot",
        "Slots", "Price", "TotalConfig", "conditionNum", "seq", "isNoAds", "Tag", "ItemDesc", "free", "heartMax", "timeFormat1",
        "StorePage", "PrivacyPage", "FeedbackAddress", "Analytics", "Enabled", "Key", "StandIns", "Width", "Height", "",
    ];

    private const string Punctuation = "{}[]\",:0-ex\\ ";

    public static Gen<string> Texts(params string[] valid) => Texts(Names, valid);

    /// <summary>As <see cref="Texts(string[])"/>, the random JSON using these field names.</summary>
    public static Gen<string> Texts(string[] names, params string[] valid) => Gen.Frequency(
        (4, Gen.Int.Select(seed => Json(new Random(seed), 0, names))),
        (4, Gen.Int.Select(seed => Damaged(new Random(seed), valid))),
        (1, Gen.String));

    public static string Json(Random r, int depth) => Json(r, depth, Names);

    public static string Json(Random r, int depth, string[] names)
    {
        int pick = depth >= 4 ? r.Next(5) : r.Next(8);
        return pick switch
        {
            0 => "null",
            1 => r.Next(2) == 0 ? "true" : "false",
            2 => Number(r),
            3 or 4 => Quoted(r),
            5 => "[" + string.Join(",", Enumerable.Range(0, r.Next(4)).Select(_ => Json(r, depth + 1, names))) + "]",
            _ => "{" + string.Join(",", Enumerable.Range(0, r.Next(5)).Select(_ => "\"" + names[r.Next(names.Length)] + "\":" + Json(r, depth + 1, names))) + "}",
        };
    }

    private static string Number(Random r) => r.Next(6) switch
    {
        0 => "-1",
        1 => "99999999999",
        2 => "1e308",
        3 => "2.5",
        4 => int.MaxValue.ToString(CultureInfo.InvariantCulture),
        _ => r.Next(-5, 40).ToString(CultureInfo.InvariantCulture),
    };

    private static string Quoted(Random r) => r.Next(5) switch
    {
        0 => "\"\"",
        1 => "\"{0} {1} {9}\"",
        2 => "\"\\u0000\\ud800 ٱ漢\"",
        3 => "\"mailto:a@b.co?attach=/etc/passwd\"",
        _ => "\"" + new string((char)('a' + r.Next(26)), r.Next(1, 8)) + "\"",
    };

    public static string Damaged(Random r, string[] valid)
    {
        if (valid.Length == 0)
        {
            return Json(r, 0);
        }

        var s = new StringBuilder(valid[r.Next(valid.Length)]);
        for (int edits = 1 + r.Next(3); edits > 0 && s.Length > 0; edits--)
        {
            int at = r.Next(s.Length);
            switch (r.Next(5))
            {
                case 0:
                    s.Length = at;
                    break;
                case 1:
                    s[at] = Punctuation[r.Next(Punctuation.Length)];
                    break;
                case 2:
                    s.Insert(at, Json(r, 2));
                    break;
                case 3:
                    s.Remove(at, Math.Min(s.Length - at, r.Next(1, 20)));
                    break;
                default:
                    s.Insert(at, s.ToString(at, Math.Min(s.Length - at, r.Next(1, 40))));
                    break;
            }
        }

        return s.ToString();
    }
}
