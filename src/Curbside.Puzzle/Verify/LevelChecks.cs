/*
 * Examines one level in two independent ways. Problems looks for broken data: it returns at once
 * if the board size, the cell grid or the bounds are wrong, since the later steps index cells
 * directly, and otherwise gathers every fault in tunnels, cells and buses. Balance compares seats
 * with passengers and skips null entries, so it can also run on a level that Problems has
 * rejected. Verifier treats lines from Problems as errors and lines from Balance as mere notes.
 */
using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Verify;

/// <summary>
/// Checks that a level keeps to what the game expects of level data: a board of 1 to 10 on a side
/// with every row filled, tunnels that feed a cell inside the board whose own passenger list is
/// empty, colours 0-9, buses of 1 to 3 seats. Problems are returned as readable lines.
/// </summary>
public static class LevelChecks
{
    public const int MaxSide = 10;

    public static List<string> Problems(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var problems = new List<string>();
        // The sides are settled first because the grid test and both loops below use gridX and
        // gridY as their limits.
        if (level.gridX is < 1 or > MaxSide || level.gridY is < 1 or > MaxSide)
        {
            problems.Add($"board {level.gridX}x{level.gridY} is outside 1..{MaxSide} on a side");
            return problems;
        }

        CellMatrix[] rows = level.cellMatrix ?? [];
        // Past this test there are gridY rows of gridX non-null cells, which is what lets Cell
        // index without checks. A 3x2 board needs two rows of three cells.
        if (rows.Length != level.gridY || rows.Any(r => r?.cellArray == null || r.cellArray.Length != level.gridX || r.cellArray.Any(c => c == null)))
        {
            problems.Add("cellMatrix does not hold gridY rows of gridX cells");
            return problems;
        }

        // Queues and tunnels beyond the bounds are refused before anything counts their passengers.
        if ((level.busConfigs?.Length ?? 0) > 0 && LevelBounds.Problem(level) is { } outOfBounds)
        {
            // Reached only when the level has at least one bus. A level without buses skips the
            // bounds test and gets its "no buses" line further down.
            problems.Add(outOfBounds);
            return problems;
        }

        // Row first, then column. No range check is made here, so a computed position has to pass
        // inBoard before it is looked up.
        CellArray Cell(int x, int y) => rows[y].cellArray![x];
        bool inBoard(int x, int y) => x >= 0 && y >= 0 && x < level.gridX && y < level.gridY;
        // Target cells already claimed by a tunnel. Add returns false for a cell that is in the
        // set, which is how a second tunnel on the same cell shows up.
        var fed = new HashSet<(int, int)>();
        for (int y = 0; y < level.gridY; y++)
        {
            for (int x = 0; x < level.gridX; x++)
            {
                CellArray c = Cell(x, y);
                foreach (Passenger? p in c.passengers ?? [])
                {
                    if (p == null || p.color is < 0 or > 9)
                    {
                        problems.Add($"cell ({x},{y}) holds a passenger without a colour 0-9");
                    }
                }

                // Only enabled tunnels go on to the feeding checks. Plain cells are limited to one
                // passenger here, while a disabled cell may list several, though their colours
                // were still checked above.
                if (!c.isTunnel || c.isDisabled)
                {
                    if (!c.isDisabled && (c.passengers?.Length ?? 0) > 1)
                    {
                        problems.Add($"cell ({x},{y}) lists more than one passenger");
                    }

                    continue;
                }

                (int ex, int ey) = c.cellOrientation switch
                {
                    0 => (x, y - 1),
                    1 => (x + 1, y),
                    2 => (x, y + 1),
                    3 => (x - 1, y),
                    _ => (-1, -1),
                };
                // An unknown orientation yields (-1,-1), which fails inBoard like a tunnel
                // pointing off the edge: orientation 3 at (0,2) gives (-1,2). inBoard has to come
                // first, because Cell would throw on such a position.
                if (!inBoard(ex, ey) || Cell(ex, ey).isDisabled || Cell(ex, ey).isTunnel)
                {
                    problems.Add($"tunnel ({x},{y}) does not feed an open cell of the board");
                }
                else if ((Cell(ex, ey).passengers?.Length ?? 0) > 0)
                {
                    problems.Add($"tunnel ({x},{y}) feeds cell ({ex},{ey}) which holds its own passenger");
                }
                else if (!fed.Add((ex, ey)))
                {
                    problems.Add($"cell ({ex},{ey}) is fed by two tunnels");
                }
            }
        }

        BusConfig[] buses = level.busConfigs ?? [];
        if (buses.Length == 0)
        {
            problems.Add("no buses");
        }

        for (int i = 0; i < buses.Length; i++)
        {
            BusConfig? b = buses[i];
            // The null test leads so that the rest can read the bus. Reserved seats are part of
            // the capacity: 3 seats with 3 reserved pass, 2 seats with 3 reserved do not.
            if (b == null || b.color is < 0 or > 9 || b.passengerCapacity is < 1 or > 3 || b.reservedCount < 0 || b.reservedCount > b.passengerCapacity)
            {
                problems.Add($"bus {i} needs a colour 0-9, 1-3 seats and at most that many reserved");
            }
        }

        return problems;
    }

    /// <summary>
    /// Seats and passengers that do not match, per colour and reservation: a level is won when the
    /// last bus leaves, so spare passengers do no harm, but missing ones make it unwinnable.
    /// </summary>
    public static List<string> Balance(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var seats = new Dictionary<(int, bool), int>();
        var riders = new Dictionary<(int, bool), int>();
        foreach (BusConfig b in level.busConfigs ?? [])
        {
            if (b == null)
            {
                continue;
            }

            // The clamp keeps both shares within the bus: 3 seats with 5 reserved count as 3
            // reserved and 0 free.
            int reserved = Math.Clamp(b.reservedCount, 0, b.passengerCapacity);
            Add(seats, (b.color, true), reserved);
            Add(seats, (b.color, false), b.passengerCapacity - reserved);
        }

        foreach (CellMatrix row in level.cellMatrix ?? [])
        {
            foreach (CellArray c in row?.cellArray ?? [])
            {
                if (c == null || c.isDisabled)
                {
                    continue;
                }

                // A tunnel brings in its whole queue, while a plain cell counts only its first
                // passenger.
                foreach (Passenger p in (c.passengers ?? []).Take(c.isTunnel ? int.MaxValue : 1))
                {
                    if (p != null)
                    {
                        Add(riders, (p.color, p.isReserved), 1);
                    }
                }
            }
        }

        var lines = new List<string>();
        // The union also covers a colour that occurs on one side only. Sorting by colour and then
        // by flag puts free before reserved, as false sorts before true.
        foreach (var key in seats.Keys.Union(riders.Keys).OrderBy(k => k.Item1).ThenBy(k => k.Item2))
        {
            int s = seats.GetValueOrDefault(key), r = riders.GetValueOrDefault(key);
            if (s != r)
            {
                lines.Add($"colour {key.Item1}{(key.Item2 ? " reserved" : "")}: {s} seats, {r} passengers");
            }
        }

        return lines;
    }

    private static void Add(Dictionary<(int, bool), int> map, (int, bool) key, int n)
    {
        // Zero counts leave no key behind. The comparison reads a missing key as 0, so nothing is
        // lost, and colours without seats or riders stay out of the union.
        if (n > 0)
        {
            map[key] = map.GetValueOrDefault(key) + n;
        }
    }
}
