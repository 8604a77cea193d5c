using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Levels.Soak;

/// <summary>
/// The profile's counts (boosters, hearts, coins, crystals) as the game reported changing them, each
/// change matched to an amount a flow showed the player in the same step. Two faults break it: a count
/// the store holds that moved with no report (changed behind the game), and a reported change that no
/// reward, confirmed price, used booster or heart box showed.
/// </summary>
public sealed class SoakLedger
{
    private static readonly LedgerCount[] Tracked = Enum.GetValues<LedgerCount>();

    private readonly Dictionary<LedgerCount, long> expected = new();
    private readonly List<(LedgerCount Count, long Amount)> changes = new();
    private readonly List<LedgerShown> shown = new();

    private bool started;

    /// <summary>Changes matched to a shown amount so far, by the kind and source of what showed them, for the figures.</summary>
    public SortedDictionary<string, int> Matched { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Listens to the game's ledger; call after every start of a host, whose reset drops listeners. The
    /// first call takes what the store holds as the start; later ones go on from the last check, so the
    /// profile carried from one start to the next must hold what the game left in it.
    /// </summary>
    public void Attach()
    {
        Ledger.Changed += OnChanged;
        Ledger.Shown += OnShown;
        changes.Clear();
        shown.Clear();
        if (!started)
        {
            Check();
        }
    }

    /// <summary>
    /// The first fault since the last check, or null: a stored count that differs from what the reports
    /// add up to, or a reported change with nothing shown. The next check starts from the store.
    /// </summary>
    public string? Check()
    {
        string? problem = null;
        foreach (LedgerCount count in Tracked)
        {
            int stored = Stored(count);
            long want = expected.GetValueOrDefault(count);
            if (started && problem == null && want != stored)
            {
                problem = count + " changed by " + Number(stored - want) + " with no grant, price or reward (stored "
                    + Number(stored) + ", expected " + Number(want) + ")";
            }

            expected[count] = stored;
        }

        if (started)
        {
            problem ??= Unshown();
        }

        changes.Clear();
        shown.Clear();
        started = true;
        return problem;
    }

    // Each change takes one shown amount of its count: the same amount, or for hearts one the cap cut short.
    private string? Unshown()
    {
        string? problem = null;
        foreach ((LedgerCount count, long amount) in changes)
        {
            int at = shown.FindIndex(s => s.Count == count && s.Amount == amount);
            if (at < 0 && count == LedgerCount.Heart)
            {
                at = shown.FindIndex(s => s.Count == count && Math.Sign(s.Amount) == Math.Sign(amount) && Math.Abs(s.Amount) > Math.Abs(amount));
            }

            if (at >= 0)
            {
                string by = shown[at].Kind + " " + shown[at].Count + " (" + shown[at].Source + ")";
                Matched[by] = Matched.GetValueOrDefault(by) + 1;
                shown.RemoveAt(at);
                continue;
            }

            problem ??= count + " changed by " + Number(amount) + " with no grant, price or reward shown"
                + (shown.Count == 0 ? string.Empty : " (shown: " + string.Join(", ", shown.Select(Describe)) + ")");
        }

        return problem;
    }

    private void OnChanged(LedgerCount count, long amount)
    {
        expected[count] = expected.GetValueOrDefault(count) + amount;
        changes.Add((count, amount));
    }

    private void OnShown(LedgerShown entry) => shown.Add(entry);

    private static string Describe(LedgerShown s) => s.Kind + " " + s.Count + " " + Number(s.Amount) + " " + s.Source;

    // Read raw, as the store holds them: the profile's getters clamp.
    private static int Stored(LedgerCount count) => count == LedgerCount.Crystal
        ? PlayerPrefs.GetInt(Game.Events.CollectData.PendingKey, 0)
        : PlayerPrefs.GetInt("ItemCount" + ((int)count).ToString(CultureInfo.InvariantCulture), 0);

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
