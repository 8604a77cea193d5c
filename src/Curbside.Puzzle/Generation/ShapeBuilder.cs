/*
 * Builds the board's layout in two passes, blocked cells first and tunnels second, so that tunnels
 * are fitted into what the walls leave open. Both passes work by trial: pick a random cell, write
 * the change into the shared shape, ask AllOpenReachFront, and undo the change if some open cell
 * is cut off. Attempts are capped, so a cramped board can end up with fewer walls or tunnels than
 * wanted, or none.
 */
namespace Curbside.Puzzle.Generation;

/// <summary>Chooses blocked cells and tunnels for a plan, keeping every open cell connected to the front row.</summary>
public static class ShapeBuilder
{
    public static BoardShape Build(LevelPlan plan, Random rng)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(rng);
        var shape = new BoardShape(plan.Width, plan.Height);
        if ((plan.Features & Feature.Blocked) != 0)
        {
            AddBlocked(shape, plan, rng);
        }

        if ((plan.Features & Feature.Tunnel) != 0)
        {
            AddTunnels(shape, plan, rng);
        }

        return shape;
    }

    private static void AddBlocked(BoardShape s, LevelPlan plan, Random rng)
    {
        int cells = s.Width * s.Height;
        // A 10 x 10 board at intensity 1 wants 13 blocked cells; small boards still want 2.
        int want = Math.Max(2, (int)Math.Round(cells * (0.05 + (0.08 * plan.Intensity))));
        bool mirror = rng.NextDouble() < 0.6;
        int placed = 0;
        for (int attempt = 0; attempt < 200 && placed < want; attempt++)
        {
            int x = rng.Next(s.Width);

            // The front row stays mostly open: it is where every passenger leaves.
            int y = rng.NextDouble() < 0.12 ? 0 : 1 + rng.Next(Math.Max(1, s.Height - 1));
            // On a board one row high the draw above can give y = 1, which the bounds test
            // rejects.
            if (!s.In(x, y) || s.Blocked[x, y])
            {
                continue;
            }

            // At width 7, column 1 pairs with column 5, while column 3 is its own mirror and
            // counts once.
            int mx = s.Width - 1 - x;
            s.Blocked[x, y] = true;
            bool both = mirror && mx != x;
            if (both)
            {
                s.Blocked[mx, y] = true;
            }

            if (!s.AllOpenReachFront())
            {
                // The mirror choice holds for the whole pass, so pairs are blocked and reopened
                // together and undoing one does not open an earlier wall.
                s.Blocked[x, y] = false;
                if (both)
                {
                    s.Blocked[mx, y] = false;
                }

                continue;
            }

            // A pair can overshoot by one: with 5 wanted and 4 placed, it ends at 6.
            placed += both ? 2 : 1;
        }
    }

    private static void AddTunnels(BoardShape s, LevelPlan plan, Random rng)
    {
        int cells = s.Width * s.Height;
        // A level introducing tunnels wants exactly 2; otherwise intensity 0.85 on 64 cells gives
        // 1 + 1 + 1 = 3.
        int want = plan.Introduces == Feature.Tunnel ? 2 : 1 + (plan.Intensity > 0.6 ? 1 : 0) + (cells > 50 ? 1 : 0);
        int placed = 0;
        for (int attempt = 0; attempt < 300 && placed < want; attempt++)
        {
            int x = rng.Next(s.Width);
            int y = rng.Next(s.Height);
            // A cell that another tunnel feeds must stay free as its exit, so it cannot become a
            // tunnel itself.
            if (!s.IsOpen(x, y) || s.FedBy[x, y] != null)
            {
                continue;
            }

            int dir = PickDirection(s, x, y, rng);
            if (dir < 0)
            {
                continue;
            }

            (int ex, int ey) = BoardShape.Step(x, y, dir);
            // The direction and the exit's link back describe one tunnel, so they are set before
            // the check and cleared together on failure. Placement reads both.
            s.TunnelDir[x, y] = dir;
            s.FedBy[ex, ey] = (x, y);
            if (!s.AllOpenReachFront())
            {
                s.TunnelDir[x, y] = -1;
                s.FedBy[ex, ey] = null;
                continue;
            }

            placed++;
        }
    }

    // Towards the stop when it can, else sideways; never into a wall, a tunnel or a cell already fed.
    private static int PickDirection(BoardShape s, int x, int y, Random rng)
    {
        var options = new List<(int Dir, double Weight)>();
        for (int d = 0; d < 4; d++)
        {
            (int ex, int ey) = BoardShape.Step(x, y, d);
            if (!s.IsOpen(ex, ey) || s.FedBy[ex, ey] != null)
            {
                continue;
            }

            // With all four ways open the weights total 6.7: direction 0 is picked about 60% of
            // the time, each side about 18% and direction 2 about 4%.
            options.Add((d, d == 0 ? 4 : d == 2 ? 0.3 : 1.2));
        }

        if (options.Count == 0)
        {
            return -1;
        }

        double total = options.Sum(o => o.Weight);
        // Each weight is subtracted until the draw is used up: with all four open, 5.0 becomes 1.0
        // after direction 0 and -0.2 after direction 1, which is returned.
        double r = rng.NextDouble() * total;
        foreach (var o in options)
        {
            r -= o.Weight;
            if (r <= 0)
            {
                return o.Dir;
            }
        }

        // Reached only if rounding leaves a sliver above zero after the last weight.
        return options[^1].Dir;
    }
}
