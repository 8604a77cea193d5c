namespace Curbside.Puzzle.Generation;

/// <summary>
/// What one catalogue slot asks of its level: board size, colours, features and how hard it should
/// be, and the catalogue entry's flags and rewards.
/// </summary>
public sealed record LevelPlan
{
    /// <summary>Level number as the player sees it (index + 1).</summary>
    public int Number { get; init; }

    public int Index => Number - 1;

    public int Width { get; init; }

    public int Height { get; init; }

    public int Colours { get; init; }

    public Feature Features { get; init; }

    /// <summary>The feature this level introduces, None for most levels.</summary>
    public Feature Introduces { get; init; }

    /// <summary>1 ordinary, 2 hard, 3 very hard.</summary>
    public int Difficult { get; init; } = 1;

    public bool IsBoss => Difficult > 1;

    /// <summary>Share of games a player who always takes an open bus seat first, and otherwise taps at random, should win.</summary>
    public double TargetRate { get; init; } = 1;

    /// <summary>How many passengers the built-in winning line may leave on seats at once.</summary>
    public int SeatBudget { get; init; }

    /// <summary>Chance that the built-in winning line sends a passenger to a seat when it may.</summary>
    public double SeatChance { get; init; }

    /// <summary>How far down the queue a seated passenger's bus may be.</summary>
    public int Window { get; init; } = 2;

    /// <summary>Share of open cells that hold a passenger.</summary>
    public double Fill { get; init; } = 1;

    /// <summary>Share of buses with fewer than three seats.</summary>
    public double SmallBusShare { get; init; }

    /// <summary>0-1: how much of each feature the level carries.</summary>
    public double Intensity { get; init; }

    public bool HasTip { get; init; }

    public string TipStr { get; init; } = "";

    public string PieceInfo { get; init; } = "";

    public int Coin { get; init; } = 20;

    public int Crystal { get; init; }
}
