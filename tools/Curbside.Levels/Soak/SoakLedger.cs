using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Levels.Soak;

/// <summary>
/// The profile's counts (boosters, hearts, coins, crystals) as the game reported changing them, each
/// change matched to an amount a flow showed the player in the same step. Three faults break it: a
/// count the store holds that moved with no report (changed behind the game); a reported change that no
/// reward, confirmed price, store purchase, used booster or heart box showed; and a reward or price in
/// coins or crystals, paid the moment the player answered a view, that the view did not show.
/// </summary>
public sealed class SoakLedger
{
    private static readonly LedgerCount[] Tracked = Enum.GetValues<LedgerCount>();

    private readonly Dictionary<LedgerCount, long> expected = new();
    private readonly List<(LedgerCount Count, long Amount)> changes = new();

    // What flows showed in this step; Answered marks what came as the player answered a view.
    private readonly List<(LedgerShown Entry, bool Answered)> shown = new();
    private readonly HashSet<long> onView = new();
    private readonly List<string> viewTexts = new();
    private bool answering;
    private bool started;

    /// <summary>Changes matched to a shown amount so far, by the kind and source of what showed them, for the figures.</summary>
    public SortedDictionary<string, int> Matched { get; } = new(StringComparer.Ordinal);

    /// <summary>Coin and crystal amounts found on the view the player answered as they were paid.</summary>
    public int FoundOnView { get; private set; }

    /// <summary>
    /// Listens to the game's ledger; call after every start of a host, whose reset drops listeners. The
    /// first call takes what the store holds as the start; later ones go on from the last check, so the
    /// profile carried from one start to the next must hold what the game left in it.
    /// </summary>
    public void Attach()
    {
        Ledger.Changed += OnChanged;
        Ledger.Shown += OnShown;
        Forget();
        if (!started)
        {
            Check();
        }
    }

    /// <summary>
    /// The player is about to answer a view: every number its texts show is what it offers. Until
    /// <see cref="Answered"/>, a reward or price in coins or crystals must be one of them.
    /// </summary>
    public void Answering(GameObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        answering = true;
        viewTexts.Add("[" + view.Name + "]");
        Read(view);
    }

    /// <summary>
    /// The answer's tap is over: what flows show from now on came after it (a flight landing, a video
    /// watched). The view, when still there, is read again: a figure that moves (the multiplier's arrow)
    /// may have changed between the press and the release that answered.
    /// </summary>
    public void Answered(GameObject? view)
    {
        if (view is { IsDestroyed: false })
        {
            Read(view);
        }

        answering = false;
    }

    /// <summary>
    /// The first fault since the last check, or null: a stored count that differs from what the reports
    /// add up to, a reported change with nothing shown, or an answer's amount its view did not show.
    /// The next check starts from the store.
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

        Forget();
        started = true;
        return problem;
    }

    // Each change takes one shown amount of its count: the same amount, or for hearts one the cap cut short.
    private string? Unshown()
    {
        string? problem = null;
        foreach ((LedgerCount count, long amount) in changes)
        {
            int at = shown.FindIndex(s => s.Entry.Count == count && s.Entry.Amount == amount);
            if (at < 0 && count == LedgerCount.Heart)
            {
                at = shown.FindIndex(s => s.Entry.Count == count && Math.Sign(s.Entry.Amount) == Math.Sign(amount) && Math.Abs(s.Entry.Amount) > Math.Abs(amount));
            }

            if (at < 0)
            {
                problem ??= count + " changed by " + Number(amount) + " with no grant, price or reward shown"
                    + (shown.Count == 0 ? string.Empty : " (shown: " + string.Join(", ", shown.Select(s => Describe(s.Entry))) + ")");
                continue;
            }

            (LedgerShown entry, bool answered) = shown[at];
            shown.RemoveAt(at);
            problem ??= answered ? NotOnView(entry) : null;
            string by = entry.Kind + " " + entry.Count + " (" + entry.Source + ")";
            Matched[by] = Matched.GetValueOrDefault(by) + 1;
        }

        return problem;
    }

    // Coins and crystals of a reward or a price paid on the answer: the view must have shown the amount.
    private string? NotOnView(LedgerShown s)
    {
        if (s.Kind is not (LedgerKind.Reward or LedgerKind.Price) || s.Count is not (LedgerCount.Coin or LedgerCount.Crystal))
        {
            return null;
        }

        if (onView.Contains(Math.Abs(s.Amount)))
        {
            FoundOnView++;
            return null;
        }

        return s.Count + " changed by " + Number(s.Amount) + " (" + s.Kind + ", " + s.Source + ") and the view answered showed no "
            + Number(Math.Abs(s.Amount)) + " (it showed: " + string.Join(" | ", viewTexts.Distinct(StringComparer.Ordinal)) + ")";
    }

    private void Read(GameObject view)
    {
        // Plain labels, and the texts their text component shows (the same label, or one drawn another way).
        IEnumerable<string> texts = view.GetComponentsInChildren<Label>().Select(l => l.Text)
            .Concat(view.GetComponentsInChildren<TextSet>().Select(t => t.ShownText ?? string.Empty));
        foreach (string text in texts.Distinct(StringComparer.Ordinal))
        {
            if (text.Length > 0)
            {
                viewTexts.Add(text);
                Numbers(text, onView);
            }
        }
    }

    // Every run of digits (a thousands comma inside one allowed): "x1,500" and "1500" both give 1500.
    private static void Numbers(string text, HashSet<long> into)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsAsciiDigit(text[i]))
            {
                continue;
            }

            long n = 0;
            for (; i < text.Length && (char.IsAsciiDigit(text[i]) || (text[i] == ',' && i + 1 < text.Length && char.IsAsciiDigit(text[i + 1]))); i++)
            {
                n = text[i] == ',' ? n : Math.Min(n * 10 + (text[i] - '0'), int.MaxValue);
            }

            into.Add(n);
        }
    }

    private void Forget()
    {
        changes.Clear();
        shown.Clear();
        onView.Clear();
        viewTexts.Clear();
        answering = false;
    }

    private void OnChanged(LedgerCount count, long amount)
    {
        expected[count] = expected.GetValueOrDefault(count) + amount;
        changes.Add((count, amount));
    }

    private void OnShown(LedgerShown entry) => shown.Add((entry, answering));

    private static string Describe(LedgerShown s) => s.Kind + " " + s.Count + " " + Number(s.Amount) + " " + s.Source;

    // Read raw, as the store holds them: the profile's getters clamp.
    private static int Stored(LedgerCount count) => count == LedgerCount.Crystal
        ? PlayerPrefs.GetInt(Game.Events.CollectData.PendingKey, 0)
        : PlayerPrefs.GetInt("ItemCount" + ((int)count).ToString(CultureInfo.InvariantCulture), 0);

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
