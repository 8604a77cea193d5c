using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Rules;

/// <summary>Play state of a level as the rules see it.</summary>
public enum LevelStatus
{
    Playing = 0,
    Won = 1,

    /// <summary>A loss was reported and not yet cleared by a continue.</summary>
    Failed = 2,
}

/// <summary>
/// The rules of one attempt at a level: node grid, passengers, bus queue and waiting seats.
/// Operations change the state in the order the rules give and append what happened to
/// <see cref="Events"/>. Motions are explicit: an operation that sends a passenger or a bus on
/// its way leaves a pending step that the driver completes (the animated board when the motion
/// ends, a solver at once through <see cref="Settle"/>).
/// </summary>
public sealed partial class BoardModel
{
    public const int RegularSeatCount = 7;

    /// <summary>Extra seats are added only while the line holds at most this many seats.</summary>
    public const int MaxSeatsForExtra = 11;

    public const int ShortLockLevel = 50;
    public const int LongLockLevel = 100;

    private PathNode[] nodes = [];

    private BoardModel(LevelCfg level, int levelIndex)
    {
        Level = level;
        LevelIndex = levelIndex;
    }

    public LevelCfg Level { get; }

    /// <summary>0-based index of the level being played (seat locks and the use-item tip depend on it).</summary>
    public int LevelIndex { get; }

    public int gridX { get; private set; }

    public int gridY { get; private set; }

    /// <summary>Every passenger of the level by id, wherever it is.</summary>
    public PassengerState[] Passengers { get; private set; } = [];

    /// <summary>Every bus of the level by id (index in the level's bus list).</summary>
    public BusState[] Buses { get; private set; } = [];

    /// <summary>Passengers placed on the board and not yet boarded, in order of placement.</summary>
    public readonly List<int> passengerExList = new();

    /// <summary>Passengers sent to a seat, in order of sending.</summary>
    public readonly List<int> waitingPassengers = new();

    /// <summary>The bus queue; index 0 is at the stop.</summary>
    public readonly List<BusState> BusExList = new();

    /// <summary>The seats, in creation order.</summary>
    public readonly List<PathNode> WaitPosLine = new();

    /// <summary>Node index of the cell most recently left by a passenger, -1 for none.</summary>
    public int lastVacatedCell = -1;

    public bool waitLineFull;
    public bool failReported;

    public int failCount;

    /// <summary>Order stamp of the moment the bus at the stop was promised its last seat; -1 unset.</summary>
    public long curBusDataFullTime = -1;

    /// <summary>Order stamp of the last seat search that found no free seat; -1 unset.</summary>
    public long waitPosDataFullTime = -1;

    /// <summary>A Return passenger is walking back; bombs do not count down meanwhile.</summary>
    public bool useReturnItemState;

    public LevelStatus Status;

    /// <summary>When false nothing is appended to <see cref="Events"/> (a solver that only needs the state).</summary>
    public bool RecordEvents = true;

    public readonly List<BoardEvent> Events = new();

    private long stampClock;
    private int nextSeatId;

    public bool IsWon => Status == LevelStatus.Won;

    public bool IsFailed => Status == LevelStatus.Failed;

    public int NodeCount => nodes.Length;

    /// <summary>
    /// Builds the rule model of an attempt: nodes, tunnels released, passengers placed and given
    /// their first refresh, the bus queue and the seats. cupBuses holds the queue indices of the
    /// buses that carry the event cup (may be null).
    /// </summary>
    public static BoardModel Build(LevelCfg level, int levelIndex, IReadOnlyCollection<int>? cupBuses = null)
    {
        var m = new BoardModel(level, levelIndex);
        m.BuildBoard(cupBuses);
        return m;
    }

    public PathNode? GetNode(int x, int y) =>
        x >= 0 && y >= 0 && x < gridX && y < gridY ? nodes[x + (y * gridX)] : null;

    public PathNode NodeAt(int index) => nodes[index];

    /// <summary>The bus at the stop, or null when the queue is empty.</summary>
    public BusState? CurrentBus => BusExList.Count > 0 ? BusExList[0] : null;

    public PathNode? GetSeat(int seatId)
    {
        for (int i = 0; i < WaitPosLine.Count; i++)
        {
            if (WaitPosLine[i].seatId == seatId)
            {
                return WaitPosLine[i];
            }
        }

        return null;
    }

    public void ClearEvents() => Events.Clear();

    private void Emit(in BoardEvent e)
    {
        if (RecordEvents)
        {
            Events.Add(e);
        }
    }

    private long NextStamp() => ++stampClock;

    private void BuildBoard(IReadOnlyCollection<int>? cupBuses)
    {
        gridX = Math.Max(0, Level.gridX);
        gridY = Math.Max(0, Level.gridY);
        nodes = new PathNode[gridX * gridY];
        var all = new List<PassengerState>();

        for (int y = 0; y < gridY; y++)
        {
            for (int x = 0; x < gridX; x++)
            {
                CellArray? cell = LevelCells.GetCell(Level, x, y);
                var n = new PathNode
                {
                    x = x,
                    y = y,
                    index = x + (y * gridX),
                    cell = cell,
                    isBlocked = cell?.isDisabled ?? false,
                    isTunnel = cell is { isTunnel: true, isDisabled: false },
                };

                Passenger[]? list = cell?.passengers;
                if (list != null && !n.isBlocked)
                {
                    // An ordinary cell holds at most its first passenger; a tunnel all of them in order.
                    int count = n.isTunnel ? list.Length : Math.Min(1, list.Length);
                    for (int i = 0; i < count; i++)
                    {
                        if (list[i] == null)
                        {
                            continue;
                        }

                        var ps = new PassengerState { Id = all.Count, passenger = list[i], isSecret = list[i].isSecret };
                        all.Add(ps);
                        n.passengers.Add(ps.Id);
                    }
                }

                nodes[n.index] = n;
            }
        }

        Passengers = all.ToArray();

        // Link tunnels to the cells they feed; a tunnel pointing off the board or at a wall feeds nothing.
        foreach (PathNode t in nodes)
        {
            if (!t.isTunnel)
            {
                continue;
            }

            PathNode? exit = Neighbour(t, (Direction)(t.cell?.cellOrientation ?? 0));
            if (exit != null && !exit.isBlocked && !exit.isTunnel && exit.tunnelSource < 0)
            {
                t.tunnelExit = exit.index;
                exit.tunnelSource = t.index;
            }
        }

        // Release and place, column by column.
        for (int x = 0; x < gridX; x++)
        {
            for (int y = 0; y < gridY; y++)
            {
                PathNode n = nodes[x + (y * gridX)];
                if (n.isTunnel)
                {
                    ReleaseFromTunnel(n);
                }
                else if (!n.selfIsTunnelOutNodex)
                {
                    Spawn(n, false);
                }
            }
        }

        BeginReachPass();
        for (int i = 0; i < passengerExList.Count; i++)
        {
            Refresh(Passengers[passengerExList[i]], true, false);
        }

        EndReachPass();
        BuildBuses(cupBuses);
        CreateSeats();
    }

    private void BuildBuses(IReadOnlyCollection<int>? cupBuses)
    {
        BusConfig[] cfgs = Level.busConfigs ?? [];
        var buses = new List<BusState>(cfgs.Length);
        for (int i = 0; i < cfgs.Length; i++)
        {
            if (cfgs[i] == null)
            {
                continue;
            }

            var b = new BusState();
            b.Setup(buses.Count, cfgs[i], cupBuses != null && cupBuses.Contains(i));
            buses.Add(b);
            BusExList.Add(b);
        }

        Buses = buses.ToArray();
    }

    private PathNode? Neighbour(PathNode n, Direction d) => d switch
    {
        Direction.Up => GetNode(n.x, n.y - 1),
        Direction.Right => GetNode(n.x + 1, n.y),
        Direction.Down => GetNode(n.x, n.y + 1),
        Direction.Left => GetNode(n.x - 1, n.y),
        _ => null,
    };

    /// <summary>Places the first passenger of cell n on the board, unless it is already there.</summary>
    private void Spawn(PathNode n, bool fromTunnel)
    {
        int id = n.PeekPassenger();
        if (id < 0)
        {
            return;
        }

        PassengerState ps = Passengers[id];
        if (ps.onBoard || ps.boarded)
        {
            return;
        }

        ps.ResetForPlacement();
        ps.cellNode = n.index;
        ps.sliding = fromTunnel;
        ps.onBoard = true;
        BindToNode(ps, n);
        passengerExList.Add(id);
        if (fromTunnel)
        {
            AddPending(PendingKind.SlideEnd, id);
        }

        Emit(new BoardEvent(BoardEventKind.PassengerSpawned, Passenger: id, X: n.x, Y: n.y, Flag: fromTunnel));
    }

    /// <summary>Moves tunnel t's first passenger into the cell it feeds and places it there.</summary>
    private void ReleaseFromTunnel(PathNode t)
    {
        if (t.tunnelExit >= 0)
        {
            PathNode exit = nodes[t.tunnelExit];
            int p = t.PeekPassenger();
            exit.selfIsTunnelOutNodex = true;
            if (p >= 0)
            {
                exit.AddPassenger(p, -1);
                t.PopPassenger();
                Spawn(exit, true);
            }
        }

        Emit(new BoardEvent(BoardEventKind.TunnelCounter, X: t.x, Y: t.y, Value: t.PassengerCount));
    }

    private void CreateSeats()
    {
        for (int d = -3; d <= 3; d++)
        {
            bool locked = (d == -3 && LevelIndex < ShortLockLevel) || (d == 3 && LevelIndex < LongLockLevel);
            AddSeat(d, false, locked, d == 3);
        }
    }

    private PathNode AddSeat(int waitIndex, bool isExtra, bool isLocked, bool isLongLock)
    {
        var seat = new PathNode
        {
            x = waitIndex,
            y = -1,
            waitIndex = waitIndex,
            isExtra = isExtra,
            isLocked = isLocked,
            isLongLock = isLocked && isLongLock,
            seatId = nextSeatId++,
        };
        WaitPosLine.Add(seat);
        Emit(new BoardEvent(BoardEventKind.SeatAdded, Seat: seat.seatId, X: waitIndex, Flag: isExtra));
        return seat;
    }
}
