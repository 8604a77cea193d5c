namespace Curbside.Puzzle.Generation;

/// <summary>Generates every slot of the curve, in parallel; each level depends only on the seed and its slot.</summary>
public static class CatalogueBuilder
{
    public static List<GeneratedLevel> Build(int count, int seed, Action<GeneratedLevel>? onLevel = null)
    {
        List<LevelPlan> plans = Curve.Build(count, seed);
        var done = new GeneratedLevel?[plans.Count];
        int next = 0;
        object gate = new();
        Parallel.For(0, plans.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            done[i] = LevelGenerator.Generate(plans[i], seed);
            lock (gate)
            {
                while (next < done.Length && done[next] != null)
                {
                    onLevel?.Invoke(done[next]!);
                    next++;
                }
            }
        });
        return done.Select(g => g!).ToList();
    }
}
