using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Rules;

/// <summary>Safe look-ups into a level record: rows or cells missing from the data read as empty cells.</summary>
public static class LevelCells
{
    public static CellArray? GetCell(LevelCfg level, int x, int y)
    {
        CellMatrix[]? rows = level.cellMatrix;
        if (rows == null || y < 0 || y >= rows.Length || rows[y]?.cellArray == null || x < 0)
        {
            return null;
        }

        CellArray[] cells = rows[y].cellArray!;
        return x < cells.Length ? cells[x] : null;
    }

    public static bool IsNodeDisable(LevelCfg level, int x, int y) => GetCell(level, x, y)?.isDisabled ?? false;

    /// <summary>First passenger of a cell, or null.</summary>
    public static Passenger? GetPassenger(LevelCfg level, int x, int y)
    {
        Passenger[]? list = GetCell(level, x, y)?.passengers;
        return list is { Length: > 0 } ? list[0] : null;
    }
}
