/*
 * Builds one LevelReport per level, from catalogue files in Verifier or from the endless generator
 * in GeneratedVerifier. Each Check runs the LevelChecks tests and the solver; the catalogue
 * version also tests the entry, turns a refused file into a report and skips the solver once a
 * problem is known. Each Run spreads Check over the processors, stores results by position and
 * hands them to onLevel in order under a lock. LevelReport derives its verdict from the solver
 * result and the problems, so warnings do not affect it.
 */
using System.Diagnostics;
using System.Globalization;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;

namespace Curbside.Puzzle.Verify;

/// <summary>What verify found for one catalogue level.</summary>
public sealed record LevelReport(
    int Index,
    string Name,
    int Width,
    int Height,
    int Passengers,
    int Buses,
    Feature Features,
    int Difficult,
    SolveResult? Solve,
    IReadOnlyList<string> Problems,
    IReadOnlyList<string> Warnings,
    TimeSpan Time)
{
    /// <summary>Set when the level file is one the game refuses (missing, unreadable, out of bounds, no bus).</summary>
    public RefusedLevelException? Refused { get; init; }

    /// <summary>Open cells of the board (neither blocked nor a tunnel).</summary>
    public int Cells { get; init; }

    /// <summary>Colours among the passengers.</summary>
    public int Colours { get; init; }

    /// <summary>Coins the catalogue entry pays.</summary>
    public int Coin { get; init; }

    /// <summary>Share of games the simple player wins (<see cref="Playouts"/>), when asked for.</summary>
    public double? WinRate { get; init; }

    /// <summary>
    /// A null Solve makes the comparison false, so a level that was not solved is not Ok even if
    /// its problem list were empty.
    /// </summary>
    public bool Ok => Problems.Count == 0 && Solve?.Verdict == Verdict.Solvable;

    /// <summary>"solved", "invalid", "UNSOLVABLE" or "UNDECIDED".</summary>
    public string VerdictText => Solve == null ? "invalid" : Solve.Verdict switch
    {
        Verdict.Solvable => Problems.Count == 0 ? "solved" : "invalid",
        Verdict.Unsolvable => "UNSOLVABLE",
        _ => "UNDECIDED",
    };

    /// <summary>
    /// Numbers are shown from 1, so index 0 prints as level 1. Problems and notes follow on
    /// indented lines of their own, and a level that was not solved shows 0 nodes.
    /// </summary>
    public string Line()
    {
        string verdict = VerdictText;
        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"{Index + 1,4} {Name,-6} {Width}x{Height,-3} passengers {Passengers,3}  buses {Buses,3}  dif {Difficult}  {FeatureNames.Describe(Features),-30} nodes {Solve?.Nodes ?? 0,8}  {verdict}");
        foreach (string p in Problems)
        {
            line += "\n       problem: " + p;
        }

        foreach (string w in Warnings)
        {
            line += "\n       note: " + w;
        }

        return line;
    }
}

/// <summary>Solves every level of a catalogue and checks its data.</summary>
public static class Verifier
{
    /// <summary>Games the simple player plays per level for its win rate.</summary>
    public const int PlayoutGames = 60;

    /// <summary>
    /// onLevel runs on a worker thread while the lock is held, so calls do not overlap, but a slow
    /// callback holds up the other workers. An exception from Check or the callback surfaces as an
    /// AggregateException from Parallel.ForEach.
    /// </summary>
    public static List<LevelReport> Run(string configDir, SolveOptions? options = null, Action<LevelReport>? onLevel = null, IEnumerable<int>? only = null, bool winRates = false)
    {
        TotalConfigData? cat = CatalogueFiles.ReadCatalogue(configDir);
        // A null catalogue or a null list becomes an empty run that returns no reports.
        LevelData[] entries = cat?.TotalConfig ?? [];
        var checks = new EntryChecks(configDir);
        // Requested indices outside the catalogue are dropped silently: with 10 entries, a request
        // for 3 and 12 checks only 3.
        int[] indices = (only ?? Enumerable.Range(0, entries.Length)).Where(i => i >= 0 && i < entries.Length).ToArray();
        var reports = new LevelReport?[entries.Length];
        // Counts positions in indices, not level indices, and is touched only under printLock once
        // the loop has started. If only is 5, 2, level 5 is reported first even when level 2
        // finishes earlier.
        int next = 0;
        object printLock = new();
        Parallel.ForEach(indices, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            // The slot is filled before the lock is taken, so the last worker to enter the lock
            // finds all slots filled and releases whatever is still waiting.
            reports[i] = Check(configDir, entries[i], i, checks, options, winRates);
            lock (printLock)
            {
                // Lines come out in catalogue order even though levels finish in any order.
                while (next < indices.Length && reports[indices[next]] != null)
                {
                    onLevel?.Invoke(reports[indices[next]]!);
                    next++;
                }
            }
        });
        // The loop has ended normally here, so each selected slot holds a report and the
        // null-forgiving mark is justified.
        return indices.Select(i => reports[i]!).ToList();
    }

    public static LevelReport Check(string configDir, LevelData? entry, int index, EntryChecks checks, SolveOptions? options, bool winRates = false)
    {
        ArgumentNullException.ThrowIfNull(checks);
        var sw = Stopwatch.StartNew();
        var problems = new List<string>();
        if (entry == null)
        {
            // Returns before anything reads the entry; the null Solve makes the verdict "invalid".
            return new LevelReport(index, "?", 0, 0, 0, 0, Feature.None, 0, null, ["catalogue entry is null"], [], sw.Elapsed);
        }

        problems.AddRange(checks.Problems(entry, index));
        // The result of TryParse is ignored on purpose: bad text leaves difficult at 0, and
        // checks.Problems has already reported it.
        int.TryParse(entry.difficult, NumberStyles.Integer, CultureInfo.InvariantCulture, out int difficult);
        string name = entry.name ?? "?";
        string path = CatalogueFiles.LevelPath(configDir, name);
        LevelCfg level;
        try
        {
            level = LevelInput.Read(path);
        }
        catch (RefusedLevelException e)
        {
            // Without a readable level there is no board to measure, so the sizes and counts stay
            // 0 and the exception travels along in Refused for the caller to inspect.
            problems.Add(e.Problem);
            return new LevelReport(index, name, 0, 0, 0, 0, Feature.None, difficult, null, problems, [], sw.Elapsed) { Refused = e };
        }

        problems.AddRange(LevelChecks.Problems(level));
        List<string> warnings = LevelChecks.Balance(level);
        // The solver gets only levels whose entry and board both passed. Balance warnings do not
        // hold it back, since a level with spare passengers can still be won.
        SolveResult? solve = problems.Count == 0 ? new Solver(options).Solve(level, index) : null;
        // WinRate stays null unless it was asked for and the solver ran, whatever its verdict. The
        // random source is seeded from the level index and the number of games instead of the
        // clock, so a repeated check starts from the same seed.
        return new LevelReport(
            index,
            name,
            level.gridX,
            level.gridY,
            LevelGenerator.CountPassengers(level),
            level.busConfigs?.Length ?? 0,
            FeatureNames.Detect(level),
            difficult,
            solve,
            problems,
            warnings,
            sw.Elapsed)
        {
            Cells = OpenCells(level),
            Colours = Colours(level),
            Coin = entry.coin,
            WinRate = winRates && solve != null ? Playouts.WinRate(level, index, PlayoutGames, new Random(Seeds.Mix(index, PlayoutGames, 3))) : null,
        };
    }

    /// <summary>
    /// The property pattern also rejects null cells, and a null row counts as 0, so this works on a
    /// level whose grid failed the checks.
    /// </summary>
    private static int OpenCells(LevelCfg level) =>
        (level.cellMatrix ?? []).Sum(r => (r?.cellArray ?? []).Count(c => c is { isDisabled: false, isTunnel: false }));

    /// <summary>
    /// Passengers queued in tunnels count too; only disabled cells are left out. Three riders
    /// coloured 2, 2 and 5 give 2.
    /// </summary>
    private static int Colours(LevelCfg level) =>
        (level.cellMatrix ?? []).SelectMany(r => r?.cellArray ?? []).Where(c => c is { isDisabled: false })
            .SelectMany(c => c.passengers ?? []).Where(p => p != null).Select(p => p.color).Distinct().Count();
}

/// <summary>Makes and checks generated levels: each is made, checked as a level file and solved again at verify's bound.</summary>
public static class GeneratedVerifier
{
    /// <summary>What verify found for one generated level, and the level file's text.</summary>
    public sealed record GeneratedReport(LevelReport Report, string Text, int Colours);

    /// <summary>
    /// Unlike the catalogue check, this one runs the solver even when problems were found, so Solve
    /// is set; VerdictText still says "invalid" for a solvable level with problems.
    /// </summary>
    public static GeneratedReport Check(int index, SolveOptions? options = null)
    {
        var sw = Stopwatch.StartNew();
        GeneratedLevel g = EndlessLevels.Generate(index);
        LevelCfg level = g.Level;
        var problems = LevelChecks.Problems(level);
        SolveResult solve = new Solver(options).Solve(level, index);
        var report = new LevelReport(
            index,
            g.Entry.name ?? "?",
            level.gridX,
            level.gridY,
            LevelGenerator.CountPassengers(level),
            level.busConfigs?.Length ?? 0,
            FeatureNames.Detect(level),
            g.Plan.Difficult,
            solve,
            problems,
            LevelChecks.Balance(level),
            sw.Elapsed);
        // Counts the colours of the buses, whereas LevelReport.Colours counts those of the
        // passengers and is not set by this method.
        int colours = (level.busConfigs ?? []).Select(b => b.color).Distinct().Count();
        return new GeneratedReport(report, LevelWriter.WriteLevel(level), colours);
    }

    /// <summary>Checks every index of the range in parallel; reports come out in index order.</summary>
    public static List<GeneratedReport> Run(int from, int to, SolveOptions? options = null, Action<GeneratedReport>? onLevel = null)
    {
        // Both ends belong to the range: 5 to 7 gives 3 levels. A to below from gives 0 and an
        // empty list.
        int count = Math.Max(0, to - from + 1);
        var done = new GeneratedReport?[count];
        int next = 0;
        object gate = new();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            // Slot i belongs to level from + i, so results keep their place whichever worker
            // finishes first.
            done[i] = Check(from + i, options);
            lock (gate)
            {
                // If slots 1 and 2 finish first they wait, and slot 0 then releases all three in
                // one go.
                while (next < count && done[next] != null)
                {
                    onLevel?.Invoke(done[next]!);
                    next++;
                }
            }
        });
        return done.Select(d => d!).ToList();
    }
}
