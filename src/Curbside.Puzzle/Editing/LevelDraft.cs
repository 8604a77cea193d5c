using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Verify;

namespace Curbside.Puzzle.Editing;

/// <summary>A mark a passenger can carry in the editor.</summary>
public enum PassengerMark
{
    Hidden,
    Reserved,
    Chain,
    Curtain,
    Ice,
}

/// <summary>
/// A level being made: the edits of the editor on a level file, each one undoable. The draft holds
/// the level as plain records and keeps every earlier state as its file text, so undo and redo give
/// back exactly what was there. Edits outside the board or out of range change nothing and answer false.
/// </summary>
public sealed class LevelDraft
{
    public const int MinSide = 2;
    public const int MaxSide = 10;
    public const int Colours = 10;
    public const int MaxCapacity = 3;
    public const int MaxBombTimer = 99;
    public const int MaxTunnelQueue = 20;

    private readonly List<string> undo = new();
    private readonly List<string> redo = new();
    private LevelCfg level;

    public LevelDraft(int width, int height)
    {
        level = Blank(Math.Clamp(width, MinSide, MaxSide), Math.Clamp(height, MinSide, MaxSide));
    }

    public LevelDraft(LevelCfg start)
    {
        ArgumentNullException.ThrowIfNull(start);
        level = Copy(start);
        level.gridX = Math.Clamp(level.gridX, MinSide, MaxSide);
        level.gridY = Math.Clamp(level.gridY, MinSide, MaxSide);
        level.cameraPreset = null;
        Normalize(level);
    }

    public int Width => level.gridX;

    public int Height => level.gridY;

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    public IReadOnlyList<BusConfig> Buses => level.busConfigs!;

    /// <summary>A copy of the level as it stands (no camera: the game frames every board).</summary>
    public LevelCfg ToLevel() => Copy(level);

    /// <summary>What keeps the level from being played (the verifier's checks); empty when it can be.</summary>
    public IReadOnlyList<string> Problems() => LevelChecks.Problems(level);

    public CellArray Cell(int x, int y) => level.cellMatrix![y].cellArray![x];

    public bool Resize(int width, int height)
    {
        width = Math.Clamp(width, MinSide, MaxSide);
        height = Math.Clamp(height, MinSide, MaxSide);
        if (width == Width && height == Height)
        {
            return false;
        }

        Remember();
        LevelCfg grown = Blank(width, height);
        grown.busConfigs = level.busConfigs;
        for (int y = 0; y < Math.Min(height, Height); y++)
        {
            for (int x = 0; x < Math.Min(width, Width); x++)
            {
                grown.cellMatrix![y].cellArray![x] = Cell(x, y);
            }
        }

        level = grown;
        return true;
    }

    public bool PaintPassenger(int x, int y, int colour) =>
        colour is >= 0 and < Colours && Edit(x, y, _ => new CellArray { passengers = [new Passenger { color = colour }] });

    public bool PaintEmpty(int x, int y) => Edit(x, y, _ => new CellArray());

    public bool PaintBlocked(int x, int y) => Edit(x, y, _ => new CellArray { isDisabled = true });

    /// <summary>A tunnel releasing towards a direction (0 up, 1 right, 2 down, 3 left), its queue first out first.</summary>
    public bool PaintTunnel(int x, int y, int direction, IReadOnlyList<int> queue)
    {
        ArgumentNullException.ThrowIfNull(queue);
        if (direction is < 0 or > 3 || queue.Count > MaxTunnelQueue || queue.Any(c => c is < 0 or >= Colours))
        {
            return false;
        }

        return Edit(x, y, _ => new CellArray
        {
            isTunnel = true,
            cellOrientation = direction,
            passengers = queue.Select(c => new Passenger { color = c }).ToArray(),
        });
    }

    /// <summary>Switches a mark on the passenger of a cell.</summary>
    public bool ToggleMark(int x, int y, PassengerMark mark) => EditPassenger(x, y, p =>
    {
        switch (mark)
        {
            case PassengerMark.Hidden: p.isSecret = !p.isSecret; break;
            case PassengerMark.Reserved: p.isReserved = !p.isReserved; break;
            case PassengerMark.Chain: p.isChained = !p.isChained; break;
            case PassengerMark.Curtain: p.curtainState = p.curtainState == 0 ? 1 : 0; break;
            case PassengerMark.Ice: p.isFrozen = !p.isFrozen; break;
        }
    });

    /// <summary>A bomb with its timer on the passenger of a cell; 0 takes it off.</summary>
    public bool SetBomb(int x, int y, int timer) =>
        timer is >= 0 and <= MaxBombTimer && EditPassenger(x, y, p => p.bombTimer = timer);

    public bool AddBus(int colour, int capacity, int reserved = 0)
    {
        if (!BusFits(colour, capacity, reserved))
        {
            return false;
        }

        Remember();
        level.busConfigs = [.. level.busConfigs!, new BusConfig { color = colour, passengerCapacity = capacity, reservedCount = reserved }];
        return true;
    }

    public bool SetBus(int index, int colour, int capacity, int reserved)
    {
        if (index < 0 || index >= Buses.Count || !BusFits(colour, capacity, reserved))
        {
            return false;
        }

        Remember();
        level.busConfigs![index] = new BusConfig { color = colour, passengerCapacity = capacity, reservedCount = reserved };
        return true;
    }

    public bool RemoveBus(int index)
    {
        if (index < 0 || index >= Buses.Count)
        {
            return false;
        }

        Remember();
        level.busConfigs = level.busConfigs!.Where((_, i) => i != index).ToArray();
        return true;
    }

    /// <summary>
    /// Replaces the queue with buses for the passengers on the board and in the tunnels: for each colour
    /// in the order it first shows (row by row from the stop), full buses of three and one for the rest;
    /// reserved passengers of a colour give its buses that many reserved seats, three a bus at most.
    /// </summary>
    public bool FillBuses()
    {
        var order = new List<int>();
        var counts = new Dictionary<int, int>();
        var reserved = new Dictionary<int, int>();
        foreach (Passenger p in AllPassengers())
        {
            if (counts.TryAdd(p.color, 0))
            {
                order.Add(p.color);
                reserved[p.color] = 0;
            }

            counts[p.color]++;
            reserved[p.color] += p.isReserved ? 1 : 0;
        }

        var buses = new List<BusConfig>();
        foreach (int colour in order)
        {
            int left = counts[colour];
            int held = reserved[colour];
            while (left > 0)
            {
                int seats = Math.Min(MaxCapacity, left);
                int r = Math.Min(seats, held);
                buses.Add(new BusConfig { color = colour, passengerCapacity = seats, reservedCount = r });
                left -= seats;
                held -= r;
            }
        }

        Remember();
        level.busConfigs = buses.ToArray();
        return true;
    }

    /// <summary>Per colour: passengers on the board and in tunnels, and seats the bus queue offers.</summary>
    public IReadOnlyList<(int Colour, int Passengers, int Seats)> Count()
    {
        var passengers = new int[Colours];
        var seats = new int[Colours];
        foreach (Passenger p in AllPassengers())
        {
            passengers[p.color]++;
        }

        foreach (BusConfig b in Buses)
        {
            if (b.color is >= 0 and < Colours)
            {
                seats[b.color] += b.passengerCapacity;
            }
        }

        return Enumerable.Range(0, Colours).Where(c => passengers[c] > 0 || seats[c] > 0).Select(c => (c, passengers[c], seats[c])).ToList();
    }

    public bool Undo() => Step(undo, redo);

    public bool Redo() => Step(redo, undo);

    private bool Step(List<string> from, List<string> to)
    {
        if (from.Count == 0)
        {
            return false;
        }

        to.Add(LevelWriter.WriteLevel(level));
        level = LevelJson.ParseLevel(from[^1])!;
        Normalize(level);
        from.RemoveAt(from.Count - 1);
        return true;
    }

    private IEnumerable<Passenger> AllPassengers()
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                CellArray cell = Cell(x, y);
                if (cell.isDisabled || cell.passengers == null)
                {
                    continue;
                }

                foreach (Passenger p in cell.passengers)
                {
                    if (p.color is >= 0 and < Colours)
                    {
                        yield return p;
                    }
                }
            }
        }
    }

    private static bool BusFits(int colour, int capacity, int reserved) =>
        colour is >= 0 and < Colours && capacity is >= 1 and <= MaxCapacity && reserved >= 0 && reserved <= capacity;

    private bool Edit(int x, int y, Func<CellArray, CellArray> change)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return false;
        }

        CellArray before = Cell(x, y);
        CellArray after = change(before);
        if (Same(before, after))
        {
            return false;
        }

        Remember();
        level.cellMatrix![y].cellArray![x] = after;
        return true;
    }

    private bool EditPassenger(int x, int y, Action<Passenger> change)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || Cell(x, y) is not { isTunnel: false, isDisabled: false, passengers: [_, ..] })
        {
            return false;
        }

        Remember();
        change(Cell(x, y).passengers![0]);
        return true;
    }

    private static bool Same(CellArray a, CellArray b) =>
        LevelWriter.WriteLevel(OneCell(a)) == LevelWriter.WriteLevel(OneCell(b));

    private static LevelCfg OneCell(CellArray c) =>
        new() { gridX = 1, gridY = 1, cellMatrix = [new CellMatrix { cellArray = [c] }], busConfigs = [] };

    private void Remember()
    {
        undo.Add(LevelWriter.WriteLevel(level));
        redo.Clear();
    }

    private static LevelCfg Blank(int width, int height) => new()
    {
        gridX = width,
        gridY = height,
        cellMatrix = Enumerable.Range(0, height).Select(_ => new CellMatrix { cellArray = Enumerable.Range(0, width).Select(_ => new CellArray()).ToArray() }).ToArray(),
        busConfigs = [],
    };

    private static LevelCfg Copy(LevelCfg l) => LevelJson.ParseLevel(LevelWriter.WriteLevel(l))!;

    // Rows and cells the file left out become empty cells, so every edit finds its cell.
    private static void Normalize(LevelCfg l)
    {
        var rows = new CellMatrix[l.gridY];
        for (int y = 0; y < l.gridY; y++)
        {
            CellArray[]? had = l.cellMatrix != null && y < l.cellMatrix.Length ? l.cellMatrix[y].cellArray : null;
            rows[y] = new CellMatrix { cellArray = Enumerable.Range(0, l.gridX).Select(x => had != null && x < had.Length && had[x] != null ? had[x] : new CellArray()).ToArray() };
        }

        l.cellMatrix = rows;
        l.busConfigs ??= [];
    }
}
