/*
 * Tests a level in stages, each making the next possible: the limits of LevelBounds first, then
 * the presence of rows and cells, then the exits of tunnels. It stops at the first problem and
 * returns it as text. LevelInput turns that text into a RefusedLevelException.
 */
namespace Curbside.Puzzle.Levels;

/// <summary>Checks that a level's data can be built as authored and is within <see cref="LevelBounds"/>.</summary>
public static class LevelCheck
{
    /// <summary>What is wrong with the level, or null when it is sound.</summary>
    public static string? Problem(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var outOfBounds = LevelBounds.Problem(level);
        if (outOfBounds != null)
        {
            return outOfBounds;
        }

        // The bounds test lets missing or short rows pass, so they are caught here; rows and cells
        // beyond gridY and gridX are ignored.
        var rows = level.cellMatrix;
        if (rows == null || rows.Length < level.gridY)
        {
            return "rows " + (rows?.Length ?? 0) + " of " + level.gridY;
        }

        for (var y = 0; y < level.gridY; y++)
        {
            var cells = rows[y]?.cellArray;
            if (cells == null || cells.Length < level.gridX)
            {
                return "row " + y + " has " + (cells?.Length ?? 0) + " of " + level.gridX + " cells";
            }

            for (var x = 0; x < level.gridX; x++)
            {
                var cell = cells[x];
                if (cell == null)
                {
                    return "cell " + x + "," + y + " is missing";
                }

                if (cell.isTunnel && !cell.isDisabled && !TunnelExitInside(level, x, y, cell.cellOrientation))
                {
                    return "tunnel " + x + "," + y + " points outside the board";
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The exit is the neighbouring cell the tunnel faces: Left at x 0 gives -1 and fails. An
    /// orientation outside the four directions has no exit.
    /// </summary>
    private static bool TunnelExitInside(LevelCfg level, int x, int y, int orientation) => orientation switch
    {
        (int)Direction.Up => y - 1 >= 0,
        (int)Direction.Right => x + 1 < level.gridX,
        (int)Direction.Down => y + 1 < level.gridY,
        (int)Direction.Left => x - 1 >= 0,
        _ => false,
    };
}
