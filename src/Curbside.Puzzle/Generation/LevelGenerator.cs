using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;

namespace Curbside.Puzzle.Generation;

/// <summary>One generated level with its catalogue entry and what was measured of it.</summary>
public sealed record GeneratedLevel(LevelPlan Plan, LevelCfg Level, LevelData Entry, double WinRate, SolveResult Solve, int Attempts);

/// <summary>
/// Makes the level of one catalogue slot: builds candidates (shape, passengers, bus queue, then
/// colours from a winning line), measures how often a simple player wins each, and keeps the one
/// nearest the slot's target that the solver also wins.
/// </summary>
public static class LevelGenerator
{
    /// <summary>Candidates measured per level; hard levels look further for a hard enough one.</summary>
    public static int Candidates(LevelPlan plan) => plan.IsBoss ? 40 : plan.Number <= 10 ? 6 : 14;
    public const int MaxAttempts = 400;
    public const int Games = 60;

    /// <summary>
    /// Bounds the generator allows the solver: a shipped level must be decided well inside verify's bound.
    /// No clock, so a seed rebuilds the same catalogue on any machine.
    /// </summary>
    public static readonly SolveOptions GeneratorBounds = SolveOptions.NodesOnly with { FocusedNodeLimit = 100_000, NodeLimit = 400_000 };

    public static GeneratedLevel Generate(LevelPlan plan, int seed)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var pool = new List<(LevelCfg Level, double Rate, int Attempt)>();
        int attempt = 0;
        for (; attempt < MaxAttempts && pool.Count < Candidates(plan); attempt++)
        {
            LevelCfg? level = Candidate(plan, new Random(Seeds.Mix(seed, plan.Number, 1000 + attempt)));
            if (level == null)
            {
                continue;
            }

            double rate = Playouts.WinRate(level, plan.Index, Games, new Random(Seeds.Mix(seed, plan.Number, 500_000 + attempt)));
            pool.Add((level, rate, attempt));
        }

        var solver = new Solver(GeneratorBounds);
        foreach (var c in pool.OrderBy(c => Math.Abs(c.Rate - plan.TargetRate)).ThenBy(c => c.Attempt))
        {
            SolveResult r = solver.Solve(c.Level, plan.Index);
            if (r.Verdict == Verdict.Solvable)
            {
                return new GeneratedLevel(plan, c.Level, Entry(plan, c.Level), c.Rate, r, attempt);
            }
        }

        throw new InvalidOperationException("No solvable level found for level " + plan.Number + " after " + attempt + " attempts.");
    }

    /// <summary>One candidate: null when its winning line got stuck or it lacks a feature it must show.</summary>
    public static LevelCfg? Candidate(LevelPlan plan, Random rng)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(rng);
        BoardShape shape = ShapeBuilder.Build(plan, rng);
        LevelCfg level = Placement.Build(plan, shape, rng);
        int passengers = CountPassengers(level);
        if (passengers < 3)
        {
            return null;
        }

        level.busConfigs = BusQueueBuilder.Build(plan, passengers, rng);
        if (WinningLine.Play(level, plan, rng) == null)
        {
            return null;
        }

        // A level must show what it introduces (a blocked cell, a tunnel, a chained passenger ...).
        Feature shown = FeatureNames.Detect(level);
        if (plan.Introduces != Feature.None && (shown & plan.Introduces) == 0)
        {
            return null;
        }

        return level;
    }

    public static int CountPassengers(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        int n = 0;
        foreach (CellMatrix row in level.cellMatrix ?? [])
        {
            foreach (CellArray c in row.cellArray ?? [])
            {
                if (c.isDisabled)
                {
                    continue;
                }

                n += c.isTunnel ? c.passengers?.Length ?? 0 : Math.Min(1, c.passengers?.Length ?? 0);
            }
        }

        return n;
    }

    private static LevelData Entry(LevelPlan plan, LevelCfg level) => new()
    {
        name = plan.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        difficult = plan.Difficult.ToString(System.Globalization.CultureInfo.InvariantCulture),
        pieceInfo = plan.PieceInfo,
        coin = plan.Coin,
        crystal = plan.Crystal,
        cupCount = Rewards.CupCount(level.busConfigs?.Length ?? 0, plan.Difficult),
        hasTip = plan.HasTip,
        tipStr = plan.TipStr,
    };
}
