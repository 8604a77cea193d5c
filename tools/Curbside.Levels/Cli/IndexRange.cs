/*
 * Represents an inclusive run of level indices and supplies the command-line option that parses
 * it. Ranges from the option are already ordered and bounded, which Count and Indices rely on.
 */
using System.CommandLine;
using System.Globalization;

namespace Curbside.Levels.Cli;

/// <summary>A run of level indices written "FROM..TO", both included.</summary>
public readonly record struct IndexRange(int From, int To)
{
    /// <summary>
    /// Both ends count, so 3..7 gives 5.
    /// </summary>
    public int Count => To - From + 1;

    public IEnumerable<int> Indices => Enumerable.Range(From, Count);

    /// <summary>An option holding a range of at most maxCount indices, each 0 to maxIndex.</summary>
    public static Option<IndexRange?> Option(string name, string description, int maxIndex, int maxCount) => new(name)
    {
        Description = description + " (FROM..TO, level indices, both included)",
        CustomParser = r =>
        {
            string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            string[] parts = text.Split("..");
            // NumberStyles.None accepts digits only, so "-1..4" and "1 .. 4" are refused and FROM
            // cannot be negative. Checking the order first keeps the subtraction from overflowing.
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int to)
                && from <= to && to <= maxIndex && to - from < maxCount)
            {
                return new IndexRange(from, to);
            }

            r.AddError("option '" + name + "' needs FROM..TO with 0 <= FROM <= TO <= " + maxIndex + " and at most " + maxCount + " levels, not \"" + text + "\"");
            return null;
        },
    };

    /// <summary>
    /// Gives back the form the option accepts, such as "3..7", which titles use directly.
    /// </summary>
    public override string ToString() => From.ToString(CultureInfo.InvariantCulture) + ".." + To.ToString(CultureInfo.InvariantCulture);
}
