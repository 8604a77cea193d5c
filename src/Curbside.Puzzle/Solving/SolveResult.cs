using Curbside.Puzzle.Rules;

namespace Curbside.Puzzle.Solving;

/// <summary>What a search found out about a level.</summary>
public enum Verdict
{
    /// <summary>A winning tap sequence was found.</summary>
    Solvable = 0,

    /// <summary>Every position reachable without boosters was searched and none wins.</summary>
    Unsolvable = 1,

    /// <summary>The search stopped at its node bound before deciding.</summary>
    Undecided = 2,
}

/// <summary>The verdict, the winning taps (empty unless solvable) and the positions expanded.</summary>
public sealed record SolveResult(Verdict Verdict, IReadOnlyList<Move> Taps, long Nodes)
{
    public bool? Solvable => Verdict switch
    {
        Verdict.Solvable => true,
        Verdict.Unsolvable => false,
        _ => null,
    };
}

/// <summary>Search bounds.</summary>
public sealed record SolveOptions
{
    /// <summary>Positions the first, narrowed pass may expand before the full search takes over.</summary>
    public long FocusedNodeLimit { get; init; } = 200_000;

    /// <summary>Positions the whole search may expand (both passes together) before it gives up undecided.</summary>
    public long NodeLimit { get; init; } = 3_000_000;

    /// <summary>
    /// Time the whole search may take before it gives up undecided; the focused pass gets at most
    /// half of it. Positions cost more on big boards (a full 10 x 10 board expands about a tenth
    /// as many a second as a small one), so the node bound alone does not bound the time.
    /// </summary>
    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromSeconds(10);

    public static readonly SolveOptions Default = new();

    /// <summary>
    /// The node bounds alone, without the clock: the verdict is then the same on every machine and
    /// under any load, which levels that are made or proven from a seed depend on.
    /// </summary>
    public static readonly SolveOptions NodesOnly = new() { TimeLimit = Timeout.InfiniteTimeSpan };
}
