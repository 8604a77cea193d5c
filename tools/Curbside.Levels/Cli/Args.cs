/*
 * Sorts command-line words into named options and positional values in one pass in the
 * constructor. The getters then read that parsed state and convert a value only when asked, so a
 * malformed number surfaces at the Int or Long call, while an option without its value fails
 * during construction. Both cases raise UsageException.
 */
using System.Globalization;

namespace Curbside.Levels.Cli;

/// <summary>Command-line words: positional values and "--name value" options.</summary>
public sealed class Args
{
    private readonly Dictionary<string, string> options = new(StringComparer.Ordinal);

    public Args(IEnumerable<string> words, params string[] flags)
    {
        ArgumentNullException.ThrowIfNull(words);
        var list = words.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            string w = list[i];
            if (w.StartsWith("--", StringComparison.Ordinal))
            {
                string name = w[2..];
                if (flags.Contains(name))
                {
                    options[name] = "true";
                }
                else if (i + 1 < list.Count)
                {
                    // Advancing i here consumes the next word whatever it looks like, so "--seed
                    // -5" stores "-5" under "seed". Through the indexer, a repeated option keeps
                    // its last value.
                    options[name] = list[++i];
                }
                else
                {
                    throw new UsageException("option --" + name + " needs a value");
                }
            }
            else
            {
                Positional.Add(w);
            }
        }
    }

    public List<string> Positional { get; } = new();

    public bool Has(string name) => options.ContainsKey(name);

    public string? Get(string name) => options.GetValueOrDefault(name);

    public int Int(string name, int fallback)
    {
        long n = Long(name, fallback);
        // Long has already parsed the value, so 3000000000 arrives intact and is refused here
        // instead of being wrapped by the cast.
        return n is >= int.MinValue and <= int.MaxValue ? (int)n : throw new UsageException("--" + name + " is too large");
    }

    public long Long(string name, long fallback)
    {
        string? v = Get(name);
        if (v == null)
        {
            return fallback;
        }

        return long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n)
            ? n
            : throw new UsageException("--" + name + " needs a whole number, not \"" + v + "\"");
    }
}

/// <summary>The command line asked for something that cannot be done; the message says what.</summary>
public sealed class UsageException(string message) : Exception(message);
