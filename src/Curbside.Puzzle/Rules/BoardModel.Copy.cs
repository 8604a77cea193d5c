namespace Curbside.Puzzle.Rules;

// Copies of the play state, for a solver that searches.
public sealed partial class BoardModel
{
    /// <summary>A full copy of the play state; the level records are shared.</summary>
    public BoardModel Clone()
    {
        var m = new BoardModel(Level, LevelIndex);
        m.CopyFrom(this);
        return m;
    }

    /// <summary>
    /// Makes this model a copy of src (which must be built from the same level), reusing this
    /// model's storage so that a solver can copy without allocating.
    /// </summary>
    public void CopyFrom(BoardModel src)
    {
        if (!ReferenceEquals(Level, src.Level))
        {
            throw new ArgumentException("Models of different levels cannot be copied into each other.", nameof(src));
        }

        gridX = src.gridX;
        gridY = src.gridY;
        if (nodes.Length != src.nodes.Length)
        {
            nodes = new PathNode[src.nodes.Length];
        }

        for (int i = 0; i < nodes.Length; i++)
        {
            (nodes[i] ??= new PathNode()).CopyFrom(src.nodes[i]);
        }

        if (Passengers.Length != src.Passengers.Length)
        {
            Passengers = new PassengerState[src.Passengers.Length];
        }

        for (int i = 0; i < Passengers.Length; i++)
        {
            (Passengers[i] ??= new PassengerState()).CopyFrom(src.Passengers[i]);
        }

        if (Buses.Length != src.Buses.Length)
        {
            Buses = new BusState[src.Buses.Length];
        }

        for (int i = 0; i < Buses.Length; i++)
        {
            (Buses[i] ??= new BusState()).CopyFrom(src.Buses[i]);
        }

        passengerExList.Clear();
        passengerExList.AddRange(src.passengerExList);
        waitingPassengers.Clear();
        waitingPassengers.AddRange(src.waitingPassengers);
        BusExList.Clear();
        for (int i = 0; i < src.BusExList.Count; i++)
        {
            BusExList.Add(Buses[src.BusExList[i].Id]);
        }

        // Seats come and go; reuse the node objects this model already has.
        var spare = spareSeats;
        spare.AddRange(WaitPosLine);
        WaitPosLine.Clear();
        for (int i = 0; i < src.WaitPosLine.Count; i++)
        {
            PathNode seat;
            if (spare.Count > 0)
            {
                seat = spare[^1];
                spare.RemoveAt(spare.Count - 1);
            }
            else
            {
                seat = new PathNode();
            }

            seat.CopyFrom(src.WaitPosLine[i]);
            WaitPosLine.Add(seat);
        }

        lastVacatedCell = src.lastVacatedCell;
        waitLineFull = src.waitLineFull;
        failReported = src.failReported;
        failCount = src.failCount;
        curBusDataFullTime = src.curBusDataFullTime;
        waitPosDataFullTime = src.waitPosDataFullTime;
        useReturnItemState = src.useReturnItemState;
        Status = src.Status;
        stampClock = src.stampClock;
        nextSeatId = src.nextSeatId;
        BuildPaths = src.BuildPaths;
        RecordEvents = src.RecordEvents;
        Events.Clear();
        pending.Clear();
        pending.AddRange(src.pending);
        reachValid = false;
        inRefreshPass = false;
    }

    private readonly List<PathNode> spareSeats = new();
}
