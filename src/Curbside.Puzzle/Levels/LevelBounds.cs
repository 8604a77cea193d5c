namespace Curbside.Puzzle.Levels;

/// <summary>
/// The largest level the game, the solver and the tools take on. The catalogue's largest board is
/// 10 x 10 with about a hundred passengers; the bounds leave room for bigger hand-made levels while
/// keeping a bad or hostile file from building a board of millions of cells or queues of
/// thousands of buses. Each problem names the field of the level file that is out of bounds.
/// </summary>
public static class LevelBounds
{
    public const int MaxSide = 20;
    public const int MaxPassengers = 400;
    public const int MaxBuses = 200;
    public const int MaxPerTunnel = 100;

    /// <summary>A level file larger than this cannot hold a level within the bounds.</summary>
    public const long MaxFileBytes = 4 << 20;

    /// <summary>What is out of bounds, or null when the level is within them.</summary>
    public static string? Problem(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.gridX is < 1 or > MaxSide)
        {
            return "gridX is " + level.gridX + ", a board has 1 to " + MaxSide + " columns";
        }

        if (level.gridY is < 1 or > MaxSide)
        {
            return "gridY is " + level.gridY + ", a board has 1 to " + MaxSide + " rows";
        }

        int buses = level.busConfigs?.Length ?? 0;
        if (buses == 0)
        {
            return "busConfigs lists no bus, so the level can never be won";
        }

        if (buses > MaxBuses)
        {
            return "busConfigs lists " + buses + " buses, at most " + MaxBuses + " are allowed";
        }

        return PassengerProblem(level);
    }

    // Counted as the board takes them: an ordinary cell its first passenger, a tunnel all of its own.
    private static string? PassengerProblem(LevelCfg level)
    {
        var rows = level.cellMatrix ?? [];
        var total = 0;
        for (var y = 0; y < Math.Min(rows.Length, level.gridY); y++)
        {
            var cells = rows[y]?.cellArray ?? [];
            for (var x = 0; x < Math.Min(cells.Length, level.gridX); x++)
            {
                var cell = cells[x];
                if (cell?.passengers is not { Length: > 0 } list || cell.isDisabled)
                {
                    continue;
                }

                if (cell.isTunnel && list.Length > MaxPerTunnel)
                {
                    return "cellMatrix[" + y + "].cellArray[" + x + "].passengers holds " + list.Length + " passengers in one tunnel, at most " + MaxPerTunnel + " are allowed";
                }

                total += cell.isTunnel ? list.Length : 1;
            }
        }

        return total > MaxPassengers
            ? "cellMatrix holds " + total + " passengers, at most " + MaxPassengers + " are allowed"
            : null;
    }
}
