/*
 * Finds an option by the first exact, case-sensitive match of its name and takes the word after it
 * as the value, throwing ArgumentException when none follows.
 */
using System.Globalization;

namespace Curbside.Bench;

/// <summary>"--name value" options of a verb.</summary>
internal static class Options
{
    public static int Int(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        if (i < 0)
        {
            return fallback;
        }

        // The parse accepts a sign, so "-1" is refused only by the last test; 0 passes.
        if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v < 0)
        {
            throw new ArgumentException(name + " needs a whole number");
        }

        return v;
    }

    public static string? String(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        if (i < 0)
        {
            return null;
        }

        return i + 1 < args.Length ? args[i + 1] : throw new ArgumentException(name + " needs a value");
    }
}
