using System.Globalization;
using System.Text.Json;

namespace Curbside.Levels.Soak;

/// <summary>The soak's figures and its first break, printed as one JSON line.</summary>
public sealed class SoakReport(int seed)
{
    public int Seed { get; } = seed;

    public int Levels { get; set; }

    public long Steps { get; set; }

    /// <summary>Levels won, levels that failed at least once, levels that never started: printed beside the JSON.</summary>
    public int Won { get; set; }

    public int Failed { get; set; }

    public int NotStarted { get; set; }

    /// <summary>Sessions that ended out of hearts, the player waiting for them to grow.</summary>
    public int OutOfHearts { get; set; }

    /// <summary>Count changes matched to an amount a flow showed, by what showed them.</summary>
    public IReadOnlyDictionary<string, int> Matched { get; set; } = new Dictionary<string, int>();

    /// <summary>Coin and crystal amounts paid as a view was answered and found among its texts.</summary>
    public int FoundOnView { get; set; }

    /// <summary>What each kind of step did (a tap's outcome, a booster, a button), counted.</summary>
    public SortedDictionary<string, int> Actions { get; } = new(StringComparer.Ordinal);

    public int Exceptions { get; private set; }

    public int InvariantBreaks { get; private set; }

    /// <summary>The first exception or break, with the seed and step to replay it; empty when none.</summary>
    public string First { get; private set; } = string.Empty;

    /// <summary>Every distinct problem (its step aside) with how often it came, for the report.</summary>
    public Dictionary<string, int> Kinds { get; } = new();

    public bool Passed => Exceptions == 0 && InvariantBreaks == 0;

    public void Exception(string what)
    {
        Exceptions++;
        Note(what);
    }

    public void Break(string what)
    {
        InvariantBreaks++;
        Note(what);
    }

    public string ToJson() =>
        "{\"levels\": " + Levels.ToString(CultureInfo.InvariantCulture)
        + ", \"steps\": " + Steps.ToString(CultureInfo.InvariantCulture)
        + ", \"exceptions\": " + Exceptions.ToString(CultureInfo.InvariantCulture)
        + ", \"invariantBreaks\": " + InvariantBreaks.ToString(CultureInfo.InvariantCulture)
        + ", \"first\": " + JsonSerializer.Serialize(First) + "}";

    private void Note(string what)
    {
        if (First.Length == 0)
        {
            First = "seed " + Seed.ToString(CultureInfo.InvariantCulture) + " " + what;
        }

        int colon = what.IndexOf(": ", StringComparison.Ordinal);
        string kind = colon < 0 ? what : what[(colon + 2)..];
        Kinds[kind] = Kinds.GetValueOrDefault(kind) + 1;
    }
}
