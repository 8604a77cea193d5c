namespace Curbside.Puzzle.Generation;

/// <summary>
/// The shape of the catalogue: ten teaching levels, then each feature introduced on its own level
/// with its tip (the three levels before it give the pieces of its passenger kind), a hard level
/// every ten levels from level 14 on, and boards, colours and pressure on the seats that grow
/// slowly towards the end.
/// </summary>
public static class Curve
{
    /// <summary>Level number that introduces each feature.</summary>
    public static readonly IReadOnlyDictionary<int, Feature> Introductions = new Dictionary<int, Feature>
    {
        [11] = Feature.Tunnel,
        [18] = Feature.Blocked,
        [26] = Feature.Secret,
        [36] = Feature.Reserved,
        [42] = Feature.ReservedBus,
        [48] = Feature.Chain,
        [60] = Feature.Curtain,
        [72] = Feature.Bomb,
        [86] = Feature.Ice,
    };

    /// <summary>Tips of the levels that do not introduce a feature: level number to tip key ("" shows only the HUD guide line).</summary>
    public static readonly IReadOnlyDictionary<int, string> Tips = new Dictionary<int, string>
    {
        [1] = "tipBasics",
        [2] = "",
        [3] = "",
        [4] = "tipWaiting",
        [5] = "tipReturn",
        [6] = "tipPlanAhead",
        [7] = "",
        [8] = "",
        [9] = "tipExtraWait",
        [10] = "",
        [FirstBoss] = "tipBossLevel",
        [17] = "tipDirBoard",
    };

    public const int FirstBoss = 14;
    public const int BossEvery = 10;

    // Teaching levels: width, height, colours, seat budget, seat chance.
    private static readonly (int W, int H, int C, int Budget, double Chance)[] Teaching =
    [
        (3, 2, 1, 0, 0),
        (3, 3, 1, 0, 0),
        (3, 3, 2, 0, 0),
        (4, 3, 2, 1, 0.5),
        (4, 4, 2, 1, 0.35),
        (4, 4, 3, 1, 0.3),
        (4, 5, 3, 2, 0.3),
        (5, 4, 3, 2, 0.3),
        (5, 5, 3, 2, 0.3),
        (5, 5, 3, 2, 0.35),
    ];

    public static bool IsBoss(int number) => number >= FirstBoss && (number - FirstBoss) % BossEvery == 0;

    public static List<LevelPlan> Build(int count, int seed)
    {
        var plans = new List<LevelPlan>(count);
        Dictionary<int, string> pieces = Pieces();
        for (int n = 1; n <= count; n++)
        {
            var rng = new Random(Seeds.Mix(seed, n, 1));
            LevelPlan p = n <= Teaching.Length ? TeachingPlan(n) : GeneralPlan(n, rng);
            bool hasTip = Tips.TryGetValue(n, out string? tip);
            if (Introductions.TryGetValue(n, out Feature intro))
            {
                hasTip = true;
                tip = FeatureNames.TipKey(intro);
            }

            plans.Add(p with
            {
                HasTip = hasTip,
                TipStr = tip ?? "",
                PieceInfo = pieces.GetValueOrDefault(n, ""),
                Coin = Rewards.Coin(n, p.Difficult),
                Crystal = Rewards.Crystal(n, p.Difficult),
            });
        }

        return plans;
    }

    /// <summary>The three levels before a passenger kind's introduction give its pieces 1/3, 2/3 and 3/3.</summary>
    private static Dictionary<int, string> Pieces()
    {
        var map = new Dictionary<int, string>();
        foreach ((int level, Feature f) in Introductions)
        {
            int kind = FeatureNames.PieceKind(f);
            if (kind == 0)
            {
                continue;
            }

            for (int k = 1; k <= 3; k++)
            {
                map[level - 4 + k] = kind + ":" + k + "/3";
            }
        }

        return map;
    }

    private static LevelPlan TeachingPlan(int n)
    {
        var t = Teaching[n - 1];
        return new LevelPlan
        {
            Number = n,
            Width = t.W,
            Height = t.H,
            Colours = t.C,
            SeatBudget = t.Budget,
            SeatChance = t.Chance,
            Window = 1,
            Fill = 1,
            TargetRate = n <= 3 ? 1 : 0.9,
        };
    }

    private static LevelPlan GeneralPlan(int n, Random rng)
    {
        // t runs from 0 at level 11 to 1 at level 200 and keeps growing slowly past it.
        double t = Math.Min(1.2, (n - 11) / 189.0);
        bool boss = IsBoss(n);
        bool intro = Introductions.TryGetValue(n, out Feature introduced);
        bool afterBoss = IsBoss(n - 1);
        int seats = n - 1 < 50 ? 5 : n - 1 < 100 ? 6 : 7;

        double area = 20 + (62 * Math.Pow(t, 0.85));
        if (boss)
        {
            area *= 1.2;
        }

        if (intro)
        {
            area = Math.Min(area, 25);
        }

        (int w, int h) = Dimensions(area, rng);
        int colours = Math.Min(10, 3 + (int)(t * 7));
        if (boss)
        {
            colours = Math.Min(10, colours + 1);
        }

        if (intro)
        {
            colours = Math.Min(colours, 4);
        }

        int budget = 2 + (int)(t * 2);
        double chance = 0.3 + (0.3 * t);
        double target = 0.8 - (0.4 * Math.Min(1, t));
        if (boss)
        {
            budget++;
            chance += 0.15;
            target *= 0.4;
        }
        else if (intro)
        {
            budget = 2;
            chance = 0.3;
            target = 0.9;
        }
        else if (afterBoss)
        {
            target = Math.Min(0.95, target + 0.15);
        }

        return new LevelPlan
        {
            Number = n,
            Width = w,
            Height = h,
            Colours = colours,
            Features = intro ? introduced : Mix(n, boss, rng),
            Introduces = intro ? introduced : Feature.None,
            Difficult = boss ? (((n - FirstBoss) / BossEvery) % 3 == 2 ? 3 : 2) : 1,
            TargetRate = target,
            SeatBudget = Math.Min(budget, seats - 1),
            SeatChance = chance,
            Window = 2 + (int)(3 * Math.Min(1, t)),
            Fill = intro ? 1 : 0.9 + (0.1 * rng.NextDouble()),
            SmallBusShare = intro ? 0 : 0.08 + (0.12 * Math.Min(1, t)),
            Intensity = intro ? 0.6 : Math.Min(1, 0.35 + (0.5 * t) + (boss ? 0.15 : 0)),
        };
    }

    internal static (int W, int H) Dimensions(double area, Random rng)
    {
        double side = Math.Sqrt(area);
        int lo = Math.Max(4, (int)Math.Floor(side * 0.85));
        int hi = Math.Max(lo, Math.Min(10, (int)Math.Ceiling(side * 1.15)));
        int w = rng.Next(lo, hi + 1);
        int h = Math.Clamp((int)Math.Round(area / w), 3, 10);
        return (w, h);
    }

    /// <summary>
    /// Features of an ordinary level: the newest one often, older ones now and then, at most three.
    /// </summary>
    internal static Feature Mix(int n, bool boss, Random rng)
    {
        var chosen = new List<Feature>();
        int newest = 0;
        foreach ((int level, Feature f) in Introductions)
        {
            if (level < n)
            {
                newest = Math.Max(newest, level);
            }
        }

        foreach ((int level, Feature f) in Introductions.OrderByDescending(kv => kv.Key))
        {
            if (level >= n)
            {
                continue;
            }

            double p = n - level <= 6 ? 0.8 : f == Feature.Blocked ? 0.4 : 0.3;
            if (boss)
            {
                p += 0.1;
            }

            if (rng.NextDouble() < p)
            {
                chosen.Add(f);
            }
        }

        int max = boss ? 3 : 2 + (n > 100 ? 1 : 0);
        Feature result = Feature.None;
        foreach (Feature f in chosen.Take(max))
        {
            result |= f;
        }

        return result;
    }
}
