/*
 * Builds level configurations from a caller's Random. Sound fills the grid through Cell, which
 * uses TunnelSide and Passenger; Passenger tallies colours in the shared counts array, from which
 * Sound then makes the buses. Wild takes a sound level and spoils one aspect of it. Adding,
 * removing or reordering a draw changes the level that a reported seed gives back.
 */
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Fuzz;

/// <summary>
/// Random levels made from one seed. A sound one is small (up to 5 x 5), with walls, tunnels and every
/// passenger mark, and buses that carry exactly its passengers, so that it passes the checks and can
/// be played; a wild one puts any value anywhere (sides, colours, capacities, counts out of range).
/// </summary>
internal static class RandomLevels
{
    public const int Colours = 4;

    public static LevelCfg Sound(Random r, int maxSide = 5)
    {
        int w = 1 + r.Next(maxSide);
        int h = 1 + r.Next(maxSide);
        // Filled by Passenger while the cells are made, so the buses can be built only after the
        // whole grid.
        var counts = new int[Colours];
        var rows = new CellMatrix[h];
        for (int y = 0; y < h; y++)
        {
            var cells = new CellArray[w];
            for (int x = 0; x < w; x++)
            {
                cells[x] = Cell(r, x, y, w, h, counts);
            }

            rows[y] = new CellMatrix { cellArray = cells };
        }

        var buses = new List<BusConfig>();
        for (int colour = 0; colour < Colours; colour++)
        {
            for (int left = counts[colour]; left > 0;)
            {
                // Capping at what is left makes the capacities add up exactly. For 5 passengers,
                // draws of 3 and 3 give buses of 3 and 2.
                int cap = Math.Min(1 + r.Next(3), left);
                buses.Add(new BusConfig { color = colour, passengerCapacity = cap, reservedCount = r.Next(8) == 0 ? r.Next(cap + 1) : 0 });
                left -= cap;
            }
        }

        // A grid of walls and empty cells has no passenger and so no bus; one passenger of colour
        // 0 and a bus for it replace the first cell.
        if (buses.Count == 0)
        {
            rows[0].cellArray![0] = new CellArray { passengers = [new Passenger { color = 0 }] };
            buses.Add(new BusConfig { color = 0, passengerCapacity = 1 });
        }

        // The buses were made colour by colour, so they are shuffled here.
        return new LevelCfg { id = r.Next(300), gridX = w, gridY = h, cellMatrix = rows, busConfigs = buses.OrderBy(_ => r.Next()).ToArray() };
    }

    public static LevelCfg Wild(Random r)
    {
        LevelCfg level = Sound(r, 7);
        switch (r.Next(6))
        {
            case 0:
                // Only the stated side changes. The matrix keeps its rows and cells, so the two
                // disagree unless the same number is drawn.
                level.gridX = r.Next(-2, 30);
                break;
            case 1:
                level.gridY = r.Next(-2, 30);
                break;
            case 2:
                level.busConfigs = r.Next(2) == 0 ? [] : null;
                break;
            case 3:
                level.cellMatrix![r.Next(level.cellMatrix.Length)] = r.Next(2) == 0 ? null! : new CellMatrix();
                break;
            case 4:
                foreach (BusConfig b in level.busConfigs!)
                {
                    b.color = r.Next(-2, 14);
                    b.passengerCapacity = r.Next(-2, 6);
                    b.reservedCount = r.Next(-2, 6);
                }

                break;
            default:
                // A sound level has at least one cell, so this index exists. The tunnel may get a
                // direction outside the board and up to 119 passengers that no bus was made for.
                CellArray cell = level.cellMatrix![0].cellArray![0];
                cell.isTunnel = true;
                cell.cellOrientation = r.Next(-1, 6);
                cell.passengers = Enumerable.Range(0, r.Next(0, 120)).Select(_ => new Passenger { color = r.Next(-2, 14), bombTimer = r.Next(-3, 30) }).ToArray();
                break;
        }

        return level;
    }

    private static CellArray Cell(Random r, int x, int y, int w, int h, int[] counts)
    {
        // Out of 100 rolls, 0 to 11 give a wall, 12 to 19 a tunnel, 20 to 84 a passenger and 85 to
        // 99 an empty cell.
        int roll = r.Next(100);
        if (roll < 12)
        {
            return new CellArray { isDisabled = true };
        }

        // On a 1 x 1 board TunnelSide returns null, and the roll falls through to a single
        // passenger.
        if (roll < 20 && TunnelSide(r, x, y, w, h) is int side)
        {
            var queue = Enumerable.Range(0, 1 + r.Next(3)).Select(_ => Passenger(r, counts)).ToArray();
            return new CellArray { isTunnel = true, cellOrientation = side, passengers = queue };
        }

        return roll < 85 ? new CellArray { passengers = [Passenger(r, counts)] } : new CellArray();
    }

    // A side of the tunnel that leads into the board, if any.
    private static int? TunnelSide(Random r, int x, int y, int w, int h)
    {
        // Rows count downwards, so Up needs y above 0. The corner (0, 0) of a 3 x 3 board offers
        // Right and Down.
        var sides = new List<int>();
        if (y > 0)
        {
            sides.Add((int)Direction.Up);
        }

        if (x + 1 < w)
        {
            sides.Add((int)Direction.Right);
        }

        if (y + 1 < h)
        {
            sides.Add((int)Direction.Down);
        }

        if (x > 0)
        {
            sides.Add((int)Direction.Left);
        }

        return sides.Count == 0 ? null : sides[r.Next(sides.Count)];
    }

    private static Passenger Passenger(Random r, int[] counts)
    {
        int colour = r.Next(Colours);
        // Each passenger made must be counted here, or the buses would not match the grid.
        counts[colour]++;
        return new Passenger
        {
            color = colour,
            isSecret = r.Next(10) == 0,
            isReserved = r.Next(12) == 0,
            isChained = r.Next(10) == 0,
            curtainState = r.Next(12) == 0 ? 1 + r.Next(2) : 0,
            bombTimer = r.Next(15) == 0 ? 4 + r.Next(10) : 0,
            isFrozen = r.Next(12) == 0,
        };
    }
}
