namespace Curbside.Engine;

/// <summary>The one random source of the game; seeded for tests and replays.</summary>
public static class GameRandom
{
    private static Random random = new();

    public static int Seed { get; private set; } = -1;

    public static void SetSeed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public static float Value => (float)random.NextDouble();

    internal static void Reset()
    {
        Seed = -1;
        random = new Random();
    }
}
