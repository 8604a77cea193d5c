/*
 * Splits a passenger total into bus capacities, gives each bus a colour, then marks reserved seats
 * on some of the finished buses. Capacities come first because their count limits how many colours
 * can be used and fixes the length of the colour sequence. One Random runs through all the steps,
 * so adding, dropping or reordering a draw changes the queue that a given seed yields.
 */
using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Generation;

/// <summary>
/// The bus queue for a given number of passengers: mostly three seats, now and then one or two;
/// colours spread so that the same colour seldom comes twice in a row; reserved seats where the
/// plan asks for them.
/// </summary>
public static class BusQueueBuilder
{
    public static BusConfig[] Build(LevelPlan plan, int passengers, Random rng)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(rng);
        var caps = new List<int>();
        int left = passengers;
        while (left > 0)
        {
            int c = 3;
            if (rng.NextDouble() < plan.SmallBusShare)
            {
                c = rng.NextDouble() < 0.7 ? 2 : 1;
            }

            // Trimming to what is left keeps the seats equal to the passengers: 7 without small
            // buses gives 3, 3, 1. Zero passengers gives an empty queue.
            c = Math.Min(c, left);
            caps.Add(c);
            left -= c;
        }

        // A short last bus reads as a leftover; move it somewhere inside the queue.
        if (caps.Count > 2 && caps[^1] < 3)
        {
            // The new index is neither first nor last: 3, 3, 1 becomes 3, 1, 3.
            int last = caps[^1];
            caps.RemoveAt(caps.Count - 1);
            caps.Insert(1 + rng.Next(caps.Count - 1), last);
        }

        int[] colours = Colours(plan, caps.Count, rng);
        var buses = new BusConfig[caps.Count];
        for (int i = 0; i < caps.Count; i++)
        {
            buses[i] = new BusConfig { color = colours[i], passengerCapacity = caps[i] };
        }

        Reserve(plan, buses, rng);
        return buses;
    }

    private static int[] Colours(LevelPlan plan, int count, Random rng)
    {
        // Capped by the bus count, since a colour without a bus could not appear.
        int k = Math.Clamp(plan.Colours, 1, Math.Max(1, Math.Min(10, count)));
        int[] palette = Enumerable.Range(0, 10).OrderBy(_ => rng.Next()).Take(k).ToArray();
        var seq = new int[count];
        var used = new int[10];
        for (int i = 0; i < count; i++)
        {
            int prev = i > 0 ? seq[i - 1] : -1;
            int remainingSlots = count - i;
            // Once the unused colours fill all remaining slots, only they may be drawn.
            int unused = palette.Count(c => used[c] == 0);

            // Every colour of the palette gets at least one bus.
            IEnumerable<int> pool = unused >= remainingSlots ? palette.Where(c => used[c] == 0) : palette;
            int[] options = pool.Where(c => c != prev || k == 1).ToArray();
            if (options.Length == 0)
            {
                options = pool.ToArray();
            }

            // Weighted draw: an unused colour weighs 1, one with three buses 0.25, which evens out
            // the counts.
            double[] w = options.Select(c => 1.0 / (1 + used[c])).ToArray();
            double r = rng.NextDouble() * w.Sum();
            // Stands if rounding leaves r just above zero after the last weight.
            int pick = options[^1];
            for (int j = 0; j < options.Length; j++)
            {
                r -= w[j];
                if (r <= 0)
                {
                    pick = options[j];
                    break;
                }
            }

            seq[i] = pick;
            used[pick]++;
        }

        return seq;
    }

    private static void Reserve(LevelPlan plan, BusConfig[] buses, Random rng)
    {
        bool full = (plan.Features & Feature.Reserved) != 0;
        bool partial = (plan.Features & Feature.ReservedBus) != 0;
        if (!full && !partial)
        {
            return;
        }

        // From 15% of the buses at intensity 0 to 30% at 1: 20 buses at 0.6 give 4.8, so 5.
        int want = Math.Max(1, (int)Math.Round(buses.Length * (0.15 + (0.15 * plan.Intensity))));
        if (plan.Introduces != Feature.None)
        {
            want = Math.Min(want, 2);
        }

        foreach (int i in Enumerable.Range(0, buses.Length).OrderBy(_ => rng.Next()).Take(want))
        {
            BusConfig b = buses[i];
            // A partial bus keeps at least one ordinary seat, so a one-seat bus is reserved whole
            // even when only ReservedBus is set.
            bool makePartial = partial && (!full || rng.NextDouble() < 0.5) && b.passengerCapacity >= 2;
            b.reservedCount = makePartial ? 1 + rng.Next(b.passengerCapacity - 1) : b.passengerCapacity;
        }
    }
}
