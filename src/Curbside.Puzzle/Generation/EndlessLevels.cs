using System.Globalization;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;

namespace Curbside.Puzzle.Generation;

/// <summary>
/// Levels past the catalogue, each made from its index and one fixed seed, so that an index gives
/// the same level file, byte for byte, on every machine and every run. The curve goes on from
/// where the catalogue ends: every feature mixed in, boards up to 10 x 10, ten colours, a hard
/// level every ten with the catalogue's rhythm, and a pressure on the seats that keeps rising
/// slowly until it levels off. No tips, no pieces: those belong to the catalogue.
/// <para>
/// A level is handed out only once the solver has won it at the seat count of its index; a
/// candidate it does not win inside its bound gives way to the next candidate of the same index.
/// The arithmetic is plain IEEE operations and square roots (no library powers or logarithms,
/// which may round differently between platforms), and every random source is a seeded
/// <see cref="Random"/>, whose sequence .NET keeps stable.
/// </para>
/// </summary>
public static class EndlessLevels
{
    /// <summary>The seed every generated level derives from (the catalogue's own).</summary>
    public const int Seed = 2027;

    /// <summary>Levels in the shipped catalogue; the curve below continues from its last level.</summary>
    public const int CatalogueSize = 200;

    /// <summary>Levels over which the pressure keeps rising past the catalogue before it levels off.</summary>
    public const int RiseLevels = 800;

    /// <summary>Candidates measured together; the one nearest the target win rate is tried first.</summary>
    public const int PoolSize = 6;

    /// <summary>Games a simple player plays on each candidate to measure its win rate.</summary>
    public const int Games = 40;

    public const int MaxAttempts = 200;

    /// <summary>
    /// Bound of the proof. A level worth playing is won in about one position per passenger; a
    /// candidate the solver cannot win inside this bound is dropped for the next one rather than
    /// searched for seconds. No clock: the same index must give the same level on every machine.
    /// </summary>
    public static readonly SolveOptions ProofBounds = SolveOptions.NodesOnly with { FocusedNodeLimit = 8_000, NodeLimit = 15_000 };

    /// <summary>The plan of the level at a 0-based index (meant for indices past the catalogue).</summary>
    public static LevelPlan Plan(int index)
    {
        int n = index + 1;
        var rng = new Random(Seeds.Mix(Seed, n, 1));
        double u = Math.Clamp((n - CatalogueSize - 1) / (double)RiseLevels, 0, 1);
        bool boss = Curve.IsBoss(n);
        bool afterBoss = Curve.IsBoss(n - 1);
        const int seats = 7;

        double area = 82 + (12 * u);
        if (boss)
        {
            area = Math.Min(100, area * 1.15);
        }

        (int w, int h) = Curve.Dimensions(area, rng);
        int budget = 4 + (u >= 0.5 ? 1 : 0);
        double chance = 0.6 + (0.1 * u);
        double target = 0.4 - (0.08 * u);
        if (boss)
        {
            budget++;
            chance += 0.15;
            target *= 0.4;
        }
        else if (afterBoss)
        {
            target = Math.Min(0.95, target + 0.15);
        }

        int difficult = boss ? (((n - Curve.FirstBoss) / Curve.BossEvery) % 3 == 2 ? 3 : 2) : 1;
        Feature features = Curve.Mix(n, boss, rng);
        double fill = 0.9 + (0.1 * rng.NextDouble());
        int rewardLevel = Math.Min(n, CatalogueSize);
        return new LevelPlan
        {
            Number = n,
            Width = w,
            Height = h,
            Colours = 10,
            Features = features,
            Difficult = difficult,
            TargetRate = target,
            SeatBudget = Math.Min(budget, seats - 1),
            SeatChance = chance,
            Window = 5,
            Fill = fill,
            SmallBusShare = 0.2 + (0.05 * u),
            Intensity = Math.Min(1, 0.85 + (0.15 * u) + (boss ? 0.15 : 0)),
            Coin = Rewards.Coin(rewardLevel, difficult),
            Crystal = Rewards.Crystal(rewardLevel, difficult),
        };
    }

    /// <summary>
    /// Makes the level at an index and proves it. Throws <see cref="OperationCanceledException"/>
    /// when cancelled between two candidates.
    /// </summary>
    public static GeneratedLevel Generate(int index, CancellationToken cancel = default)
    {
        LevelPlan plan = Plan(index);
        var solver = new Solver(ProofBounds);
        var pool = new List<(LevelCfg Level, double Rate, int Attempt)>(PoolSize);
        int attempt = 0;
        while (attempt < MaxAttempts)
        {
            pool.Clear();
            for (; attempt < MaxAttempts && pool.Count < PoolSize; attempt++)
            {
                cancel.ThrowIfCancellationRequested();
                LevelCfg? level = LevelGenerator.Candidate(plan, new Random(Seeds.Mix(Seed, plan.Number, 1000 + attempt)));
                if (level != null)
                {
                    double rate = Playouts.WinRate(level, plan.Index, Games, new Random(Seeds.Mix(Seed, plan.Number, 500_000 + attempt)));
                    pool.Add((level, rate, attempt));
                }
            }

            foreach (var c in pool.OrderBy(c => Math.Abs(c.Rate - plan.TargetRate)).ThenBy(c => c.Attempt))
            {
                cancel.ThrowIfCancellationRequested();
                SolveResult proof = solver.Solve(c.Level, plan.Index);
                if (proof.Verdict == Verdict.Solvable)
                {
                    return new GeneratedLevel(plan, c.Level, Entry(plan, c.Level), c.Rate, proof, attempt);
                }
            }
        }

        throw new InvalidOperationException("No proven level found for level " + plan.Number + " after " + attempt + " attempts.");
    }

    /// <summary>
    /// Proves a level read back for an index (a cache file): sound records and a win at the index's
    /// seat count. Null when proven; otherwise what is wrong.
    /// </summary>
    public static string? Disproof(LevelCfg level, int index)
    {
        ArgumentNullException.ThrowIfNull(level);
        List<string> problems = Verify.LevelChecks.Problems(level);
        if (problems.Count > 0)
        {
            return problems[0];
        }

        SolveResult r = new Solver(ProofBounds).Solve(level, index);
        return r.Verdict == Verdict.Solvable ? null : "the solver does not win it (" + r.Verdict + ")";
    }

    /// <summary>The catalogue entry of a generated level: its name, difficulty and rewards.</summary>
    public static LevelData Entry(int index, LevelCfg? level) => Entry(Plan(index), level);

    private static LevelData Entry(LevelPlan plan, LevelCfg? level) => new()
    {
        name = plan.Number.ToString(CultureInfo.InvariantCulture),
        difficult = plan.Difficult.ToString(CultureInfo.InvariantCulture),
        pieceInfo = "",
        coin = plan.Coin,
        crystal = plan.Crystal,
        cupCount = Rewards.CupCount(level?.busConfigs?.Length ?? 0, plan.Difficult),
        hasTip = false,
        tipStr = "",
    };
}
