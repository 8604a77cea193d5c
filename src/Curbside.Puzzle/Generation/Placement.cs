/*
 * Fills a board shape cell by cell, giving tunnels a queue of passengers and most other open cells
 * one passenger or none. The board passengers are also collected in a list with their positions,
 * and that list drives the later steps: EvenOut may remove a few, then MarkFeatures shuffles the
 * rest and hands out features. Everything draws from the one random source the shape was built
 * with, so changing the number or order of draws changes the level a seed gives. Buses are left
 * empty for the caller to fill.
 */
using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Generation;

/// <summary>
/// Puts passengers on a board shape and marks some of them with the plan's passenger features.
/// Colours (and reservations) stay open here: they are chosen while the winning line is played.
/// </summary>
public static class Placement
{
    public static LevelCfg Build(LevelPlan plan, BoardShape shape, Random rng)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(rng);
        var rows = new CellMatrix[shape.Height];
        var boardPassengers = new List<(Passenger P, int X, int Y)>();
        for (int y = 0; y < shape.Height; y++)
        {
            var cells = new CellArray[shape.Width];
            for (int x = 0; x < shape.Width; x++)
            {
                // Passengers starts as an empty array, not null, because EvenOut reads its length
                // without a check.
                var c = new CellArray { isDisabled = shape.Blocked[x, y], passengers = [] };
                if (shape.IsTunnel(x, y))
                {
                    c.isTunnel = true;
                    c.cellOrientation = shape.TunnelDir[x, y];
                    // Intensity 0 gives 2 or 3 passengers; intensity 1 gives 1 + 4 = 5 outcomes,
                    // so 2 to 6.
                    int n = 2 + rng.Next(1 + (int)Math.Round(1 + (3 * plan.Intensity)));
                    c.passengers = Enumerable.Range(0, n).Select(_ => new Passenger { color = 0 }).ToArray();
                }
                else if (!c.isDisabled && shape.FedBy[x, y] == null && (y == 0 || rng.NextDouble() < plan.Fill))
                {
                    // The front row is filled whatever the plan's Fill, and makes no draw for it.
                    // A cell fed by a tunnel starts empty.
                    var p = new Passenger { color = 0 };
                    c.passengers = [p];
                    // The list holds the same Passenger object as the cell, so a mark set through
                    // the list shows up in the level.
                    boardPassengers.Add((p, x, y));
                }

                cells[x] = c;
            }

            rows[y] = new CellMatrix { cellArray = cells };
        }

        var level = new LevelCfg
        {
            id = plan.Number,
            gridX = shape.Width,
            gridY = shape.Height,
            cellMatrix = rows,
            busConfigs = [],
        };
        // Must come before MarkFeatures: removing passengers afterwards could take away marked
        // ones and would upset the shares worked out from the count.
        if (plan.SmallBusShare <= 0)
        {
            EvenOut(rows, boardPassengers);
        }

        MarkFeatures(plan, shape, boardPassengers, rng);
        return level;
    }

    // Without small buses every bus has three seats: leave the farthest cells empty until the count divides.
    private static void EvenOut(CellMatrix[] rows, List<(Passenger P, int X, int Y)> board)
    {
        // Tunnel passengers count towards the total, but the ones removed come from the board: 20
        // on the board and 6 in tunnels make 26, so 2 board cells are emptied.
        int tunnelled = rows.Sum(r => r.cellArray!.Where(c => c.isTunnel).Sum(c => c.passengers!.Length));
        int extra = (board.Count + tunnelled) % 3;
        // The second key is twice the distance from the middle column: at width 7, x = 3 gives 0
        // and x = 0 gives 6. Within the farthest row the middle therefore empties first.
        var farthest = board.OrderByDescending(e => e.Y).ThenBy(e => Math.Abs((2 * e.X) - rows[0].cellArray!.Length + 1)).Take(extra).ToList();
        foreach (var e in farthest)
        {
            rows[e.Y].cellArray![e.X].passengers = [];
            board.Remove(e);
        }
    }

    private static void MarkFeatures(LevelPlan plan, BoardShape shape, List<(Passenger P, int X, int Y)> all, Random rng)
    {
        // One feature per passenger: each pass takes from those still plain.
        var plain = all.OrderBy(_ => rng.Next()).ToList();
        // Counts board passengers alone and stays fixed while the plain list shrinks, so each
        // share refers to the whole board; tunnel passengers get no marks here.
        int n = all.Count;
        double k = plan.Intensity;
        bool intro(Feature f) => plan.Introduces == f;

        if ((plan.Features & Feature.Secret) != 0)
        {
            // With 40 passengers and intensity 0.85 the share is 0.32, so 13 are wanted.
            int want = Count(n, 0.15 + (0.2 * k), intro(Feature.Secret) ? 4 : 2);
            Take(plain, want, e => e.Y > 0, e => e.P.isSecret = true);
        }

        if ((plan.Features & Feature.Chain) != 0)
        {
            int want = Count(n, 0.06 + (0.08 * k), intro(Feature.Chain) ? 3 : 2);
            Take(plain, want, e => e.Y > 0 && shape.OpenNeighbours(e.X, e.Y) >= 2, e => e.P.isChained = true);
        }

        if ((plan.Features & Feature.Curtain) != 0)
        {
            int want = Count(n, 0.06 + (0.08 * k), intro(Feature.Curtain) ? 3 : 2);
            Take(plain, want, _ => true, e => e.P.curtainState = 1 + rng.Next(2));
        }

        if ((plan.Features & Feature.Bomb) != 0)
        {
            // Bombs bypass Count and its minimum of two: 40 passengers at intensity 1 give 2.4,
            // rounded to 2.
            int want = Math.Max(1, (int)Math.Round(n * (0.02 + (0.04 * k))));
            // Rows farther back get more time. In row 4 at intensity 1 the timer is 9 to 11; at
            // intensity 0 it is 9 to 17.
            Take(plain, want, e => e.Y > 0, e => e.P.bombTimer = 5 + e.Y + rng.Next(3 + (int)(6 * (1 - k))));
        }

        if ((plan.Features & Feature.Ice) != 0)
        {
            int want = Count(n, 0.06 + (0.08 * k), intro(Feature.Ice) ? 3 : 2);
            Take(plain, want, _ => true, e => e.P.isFrozen = true);
        }
    }

    /// <summary>
    /// The cap of half the passengers wins over the minimum: 5 passengers with a minimum of 4 give
    /// 2.
    /// </summary>
    private static int Count(int n, double share, int atLeast) => Math.Min(n / 2, Math.Max(atLeast, (int)Math.Round(n * share)));

    private static void Take(List<(Passenger P, int X, int Y)> plain, int want, Func<(Passenger P, int X, int Y), bool> fits, Action<(Passenger P, int X, int Y)> mark)
    {
        // The index stays put after a removal because the next passenger slides into its place. If
        // too few fit, fewer are marked and nothing is reported.
        for (int i = 0; i < plain.Count && want > 0;)
        {
            if (fits(plain[i]))
            {
                mark(plain[i]);
                plain.RemoveAt(i);
                want--;
            }
            else
            {
                i++;
            }
        }
    }
}
