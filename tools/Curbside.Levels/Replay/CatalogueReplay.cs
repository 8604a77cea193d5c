using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;
using Curbside.Puzzle.Solving;

namespace Curbside.Levels.Replay;

/// <summary>One catalogue level played with the solver's own taps.</summary>
public sealed record LevelReplay(int Index, SolveResult Solve, ReplayResult? Result)
{
    /// <summary>Won in the game with every tap going to the bus or a seat.</summary>
    public bool Clean => Result is { Outcome: ReplayResult.Won } r && r.Taps.All(t => t.Result is "bus" or "seat");
}

/// <summary>Solves each catalogue level of a run of indices and plays the taps found in the level scene.</summary>
public static class CatalogueReplay
{
    public static List<LevelReplay> Run(string resources, IEnumerable<int> indices, Func<string?, int, IReadOnlyList<Move>, ReplayResult> play, Action<LevelReplay>? onLevel = null)
    {
        ArgumentNullException.ThrowIfNull(indices);
        ArgumentNullException.ThrowIfNull(play);
        string config = Path.Combine(resources, "Config");
        var done = new List<LevelReplay>();
        foreach (int index in indices)
        {
            string name = CatalogueFiles.ReadCatalogue(config)?.TotalConfig?.ElementAtOrDefault(index)?.name ?? "";
            LevelCfg level = LevelInput.Read(CatalogueFiles.LevelPath(config, name));
            SolveResult solved = new Solver().Solve(level, index);
            ReplayResult? result = solved.Verdict == Verdict.Solvable
                ? play(null, index, solved.Taps)
                : null;
            var r = new LevelReplay(index, solved, result);
            done.Add(r);
            onLevel?.Invoke(r);
        }

        return done;
    }
}
