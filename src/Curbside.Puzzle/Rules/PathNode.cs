using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Rules;

/// <summary>
/// Rule-model node of a board cell or of a waiting seat. Passengers are held by id (an index
/// into <see cref="BoardModel.Passengers"/>) so that a model can be copied cheaply.
/// </summary>
public sealed class PathNode
{
    public int x;
    public int y;

    // Scratch space of the path search.
    public PathNode? parent;
    public int gCost;
    public int hCost;

    public bool isBlocked;
    public bool isTunnel;

    /// <summary>Seat not yet available at the player's level (seats only).</summary>
    public bool isLocked;

    /// <summary>The lock opens at level index 100 rather than 50 (seats only).</summary>
    public bool isLongLock;

    public CellArray? cell;

    /// <summary>Board node: ids of the passengers still on or in the cell, first one standing there or next out of a tunnel.</summary>
    public readonly List<int> passengers = new(1);

    /// <summary>Seat position -3 ... 3 (seats only).</summary>
    public int waitIndex;

    /// <summary>Seat added by the ExtraWait booster or a continue (seats only).</summary>
    public bool isExtra;

    /// <summary>Position in the board's node array, -1 for seats.</summary>
    public int index = -1;

    /// <summary>For a tunnel: node index of the cell it feeds, or -1.</summary>
    public int tunnelExit = -1;

    /// <summary>For a fed cell: node index of the tunnel feeding it, or -1.</summary>
    public int tunnelSource = -1;

    /// <summary>The cell has received a passenger from a tunnel.</summary>
    public bool selfIsTunnelOutNodex;

    /// <summary>Seat: id of the passenger seated on or heading to it, or -1.</summary>
    public int waitingPassenger = -1;

    /// <summary>Seat: stable id, unique within one model.</summary>
    public int seatId = -1;

    internal int openStamp;
    internal int closedStamp;
    internal int reachStamp;

    /// <summary>A passenger can stand on or walk through the cell.</summary>
    public bool IsFree => passengers.Count == 0 && !isBlocked && !isTunnel;

    public int PassengerCount => passengers.Count;

    /// <summary>First passenger id, or -1.</summary>
    public int PeekPassenger() => passengers.Count > 0 ? passengers[0] : -1;

    public void PopPassenger()
    {
        if (passengers.Count > 0)
        {
            passengers.RemoveAt(0);
        }
    }

    /// <summary>Index -1 appends; any other index inserts there. A negative id is ignored.</summary>
    public void AddPassenger(int passengerId, int index)
    {
        if (passengerId < 0)
        {
            return;
        }

        if (index < 0 || index >= passengers.Count)
        {
            passengers.Add(passengerId);
        }
        else
        {
            passengers.Insert(index, passengerId);
        }
    }

    internal void CopyFrom(PathNode src)
    {
        x = src.x;
        y = src.y;
        parent = null;
        gCost = 0;
        hCost = 0;
        isBlocked = src.isBlocked;
        isTunnel = src.isTunnel;
        isLocked = src.isLocked;
        isLongLock = src.isLongLock;
        cell = src.cell;
        passengers.Clear();
        passengers.AddRange(src.passengers);

        waitIndex = src.waitIndex;
        isExtra = src.isExtra;
        index = src.index;
        tunnelExit = src.tunnelExit;
        tunnelSource = src.tunnelSource;
        selfIsTunnelOutNodex = src.selfIsTunnelOutNodex;
        waitingPassenger = src.waitingPassenger;
        seatId = src.seatId;
        openStamp = 0;
        closedStamp = 0;
        reachStamp = 0;
    }
}
