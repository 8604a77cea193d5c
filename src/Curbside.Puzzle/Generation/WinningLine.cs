using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;
using Curbside.Puzzle.Solving;

namespace Curbside.Puzzle.Generation;

/// <summary>
/// Plays a level whose passengers have no colour yet through the rules core, tapping passengers
/// that may leave in a random order and giving each its colour (and reservation) just before its
/// tap: mostly the colour of the bus at the stop, sometimes the colour of a bus further down the
/// queue so that it takes a seat. The colours read only at a tap, so the finished level is won by
/// the very taps that coloured it.
/// </summary>
public static class WinningLine
{
    /// <summary>Colours the level in place; returns the winning taps, or null when this line got stuck.</summary>
    public static List<Move>? Play(LevelCfg level, LevelPlan plan, Random rng)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(rng);
        BoardModel m = BoardModel.BuildForSearch(level, plan.Index);
        var taps = new List<Move>();
        var moves = new List<int>();
        int guard = m.Passengers.Length + 5;
        while (!m.IsWon && !m.IsFailed && guard-- > 0)
        {
            moves.Clear();
            m.CollectMoves(moves);
            if (moves.Count == 0)
            {
                return null;
            }

            PassengerState ps = m.Passengers[Pick(m, moves, rng)];
            if (!Colour(m, ps, plan, rng))
            {
                return null;
            }

            Move move = m.MoveFor(ps.Id);
            taps.Add(move);
            m.Apply(move);
            m.Settle();
        }

        return m.IsWon ? taps : null;
    }

    // A lit bomb close to going off leaves first; otherwise any passenger that may leave.
    private static int Pick(BoardModel m, List<int> moves, Random rng)
    {
        foreach (int id in moves)
        {
            PassengerState ps = m.Passengers[id];
            if (ps.bombLit && ps.bombLeft >= 0 && ps.bombLeft <= 1 + rng.Next(3))
            {
                return id;
            }
        }

        return moves[rng.Next(moves.Count)];
    }

    private static bool Colour(BoardModel m, PassengerState ps, LevelPlan plan, Random rng)
    {
        BusState? bus = m.CurrentBus;
        if (bus == null)
        {
            return false;
        }

        int freeSeats = 0;
        foreach (PathNode seat in m.WaitPosLine)
        {
            freeSeats += !seat.isLocked && seat.waitingPassenger < 0 ? 1 : 0;
        }

        if (m.waitingPassengers.Count < plan.SeatBudget && freeSeats >= 2 && rng.NextDouble() < plan.SeatChance
            && TrySeatClass(m, bus, plan.Window, rng, out int colour, out bool reserved))
        {
            ps.passenger.color = colour;
            ps.passenger.isReserved = reserved;
            return true;
        }

        // Straight to the bus: reserved or not, as the bus still has room for.
        bool plainOk = Takes(bus, bus.color, false);
        bool reservedOk = Takes(bus, bus.color, true);
        if (!plainOk && !reservedOk)
        {
            return false;
        }

        ps.passenger.color = bus.color;
        ps.passenger.isReserved = reservedOk && (!plainOk || rng.NextDouble() < 0.5);
        return true;
    }

    /// <summary>A colour and reservation that a bus within the window still needs and the bus at the stop would not take.</summary>
    private static bool TrySeatClass(BoardModel m, BusState stop, int window, Random rng, out int colour, out bool reserved)
    {
        colour = -1;
        reserved = false;
        var options = new List<(int Colour, bool Reserved, double Weight)>();
        int last = Math.Min(m.BusExList.Count - 1, window);
        for (int i = 1; i <= last; i++)
        {
            BusState b = m.BusExList[i];
            foreach (bool r in new[] { false, true })
            {
                int seats = r ? b.reservedCount : b.capacity - b.reservedCount;
                if (seats <= 0 || Takes(stop, b.color, r) || options.Any(o => o.Colour == b.color && o.Reserved == r))
                {
                    continue;
                }

                if (Needed(m, b.color, r, last) > Seated(m, b.color, r))
                {
                    options.Add((b.color, r, 1.0 / i));
                }
            }
        }

        if (options.Count == 0)
        {
            return false;
        }

        double pick = rng.NextDouble() * options.Sum(o => o.Weight);
        foreach (var o in options)
        {
            pick -= o.Weight;
            if (pick <= 0)
            {
                (colour, reserved) = (o.Colour, o.Reserved);
                return true;
            }
        }

        (colour, reserved) = (options[^1].Colour, options[^1].Reserved);
        return true;
    }

    // Seats of that kind on the buses after the stop, up to the window.
    private static int Needed(BoardModel m, int colour, bool reserved, int last)
    {
        int n = 0;
        for (int i = 1; i <= last; i++)
        {
            BusState b = m.BusExList[i];
            if (b.color == colour)
            {
                n += reserved ? b.reservedCount : b.capacity - b.reservedCount;
            }
        }

        return n;
    }

    private static int Seated(BoardModel m, int colour, bool reserved)
    {
        int n = 0;
        foreach (int id in m.waitingPassengers)
        {
            Passenger p = m.Passengers[id].passenger;
            n += p.color == colour && p.isReserved == reserved ? 1 : 0;
        }

        return n;
    }

    private static bool Takes(BusState bus, int colour, bool reserved)
    {
        var probe = new Passenger { color = colour, isReserved = reserved };
        return bus.CanTake(probe);
    }
}
