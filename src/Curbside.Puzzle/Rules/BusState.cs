using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Rules;

/// <summary>Where a bus stands in its life.</summary>
public enum BusPhase
{
    /// <summary>In the queue, or at the stop taking passengers.</summary>
    Waiting = 0,

    /// <summary>Every seat is filled; the departure is due.</summary>
    Full = 1,

    /// <summary>Driving off the end of the road.</summary>
    Leaving = 2,

    Gone = 3,
}

/// <summary>Seat accounting of one bus.</summary>
public sealed class BusState
{
    public const int ModelSeats = 3;

    /// <summary>Index in the level's bus list.</summary>
    public int Id;

    public BusConfig config = new();
    public int color;
    public int capacity;
    public int reservedCount;

    /// <summary>Seats not yet promised to a passenger.</summary>
    public int freeSeats;

    /// <summary>Seats not yet shown occupied.</summary>
    public int seatsToFill;

    public bool hasReserved;

    /// <summary>Reserved passengers already promised a seat.</summary>
    public int reservedTaken;

    public bool showCup;
    public BusPhase phase;

    internal void Setup(int id, BusConfig cfg, bool cup)
    {
        Id = id;
        config = cfg;
        color = cfg.color;
        // The bus model has three seats; out-of-range data is brought into that range.
        capacity = Math.Clamp(cfg.passengerCapacity, 1, ModelSeats);
        reservedCount = Math.Clamp(cfg.reservedCount, 0, capacity);
        freeSeats = capacity;
        seatsToFill = capacity;
        hasReserved = reservedCount > 0;
        reservedTaken = 0;
        showCup = cup;
        phase = BusPhase.Waiting;
    }

    /// <summary>The acceptance rule: colour, a seat left, and seats kept for reserved passengers still expected.</summary>
    public bool CanTake(Passenger p)
    {
        if (p.color != color || freeSeats <= 0)
        {
            return false;
        }

        if (hasReserved)
        {
            return p.isReserved ? reservedTaken < reservedCount : reservedCount - reservedTaken < freeSeats;
        }

        return !p.isReserved;
    }

    /// <summary>A passenger has been sent to this bus. Returns true when that was its last free seat.</summary>
    public bool ReserveSeat(Passenger p)
    {
        freeSeats--;
        if (hasReserved && p.isReserved)
        {
            reservedTaken++;
        }

        return freeSeats <= 0;
    }

    /// <summary>The passenger has arrived: returns the model seat 0-2 it takes (a bus of capacity c fills 3 - c ... 2).</summary>
    public int SeatPassenger()
    {
        int slot = ModelSeats - seatsToFill;
        seatsToFill--;
        return slot;
    }

    /// <summary>Reserved seats still owed, shown on the bus's sign; 0 shows the flag.</summary>
    public int ReservedLeft => reservedCount - reservedTaken;

    internal void CopyFrom(BusState s)
    {
        Id = s.Id;
        config = s.config;
        color = s.color;
        capacity = s.capacity;
        reservedCount = s.reservedCount;
        freeSeats = s.freeSeats;
        seatsToFill = s.seatsToFill;
        hasReserved = s.hasReserved;
        reservedTaken = s.reservedTaken;
        showCup = s.showCup;
        phase = s.phase;
    }
}
