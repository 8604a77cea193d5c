using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Board;

/// <summary>
/// Tiny levels written as text. Rows are listed from row 0 (next to the stop) down; cells are
/// separated by spaces:
///   .        empty cell
///   #        blocked cell
///   3        passenger of colour 3, optionally followed by flags:
///            s hidden colour, r reserved, c chained, k curtain closed, o curtain open, f frozen, bN bomb N
///   T^3,4,5  tunnel releasing through ^ (up), &gt; (right), v (down) or &lt; (left), passengers listed first out first
/// Buses are "colour:capacity" or "colour:capacity:reserved".
/// </summary>
internal static class TestLevels
{
    public static LevelCfg Make(string[] rows, params string[] buses)
    {
        var matrix = new CellMatrix[rows.Length];
        int width = 0;
        for (int y = 0; y < rows.Length; y++)
        {
            string[] tokens = rows[y].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            width = Math.Max(width, tokens.Length);
            matrix[y] = new CellMatrix { cellArray = tokens.Select(ParseCell).ToArray() };
        }

        return new LevelCfg
        {
            gridX = width,
            gridY = rows.Length,
            cellMatrix = matrix,
            busConfigs = buses.Select(ParseBus).ToArray(),
        };
    }

    public static BoardModel Build(int levelIndex, string[] rows, params string[] buses) =>
        BoardModel.Build(Make(rows, buses), levelIndex);

    public static BoardModel Build(string[] rows, params string[] buses) => Build(0, rows, buses);

    /// <summary>Id of the passenger standing at (x, y).</summary>
    public static int At(this BoardModel m, int x, int y)
    {
        int id = m.GetNode(x, y)!.PeekPassenger();
        Assert.True(id >= 0, $"no passenger at ({x}, {y})");
        return id;
    }

    public static PassengerState P(this BoardModel m, int x, int y) => m.Passengers[m.At(x, y)];

    /// <summary>Taps the passenger at (x, y) and lets every motion finish.</summary>
    public static TapResult TapSettle(this BoardModel m, int x, int y)
    {
        TapResult r = m.Tap(m.At(x, y));
        m.Settle();
        return r;
    }

    public static int Count(this BoardModel m, BoardEventKind kind) => m.Events.Count(e => e.Kind == kind);

    private static CellArray ParseCell(string t)
    {
        if (t == ".")
        {
            return new CellArray();
        }

        if (t == "#")
        {
            return new CellArray { isDisabled = true };
        }

        if (t[0] == 'T')
        {
            int dir = t[1] switch { '^' => 0, '>' => 1, 'v' => 2, '<' => 3, _ => throw new FormatException(t) };
            Passenger[] list = t.Length > 2 ? t[2..].Split(',').Select(ParsePassenger).ToArray() : [];
            return new CellArray { isTunnel = true, cellOrientation = dir, passengers = list };
        }

        return new CellArray { passengers = [ParsePassenger(t)] };
    }

    private static Passenger ParsePassenger(string t)
    {
        var p = new Passenger { color = t[0] - '0' };
        for (int i = 1; i < t.Length; i++)
        {
            switch (t[i])
            {
                case 's': p.isSecret = true; break;
                case 'r': p.isReserved = true; break;
                case 'c': p.isChained = true; break;
                case 'k': p.curtainState = 1; break;
                case 'o': p.curtainState = 2; break;
                case 'f': p.isFrozen = true; break;
                case 'b':
                    p.bombTimer = t[i + 1] - '0';
                    i++;
                    break;
                default: throw new FormatException(t);
            }
        }

        return p;
    }

    private static BusConfig ParseBus(string t)
    {
        int[] v = t.Split(':').Select(int.Parse).ToArray();
        return new BusConfig { color = v[0], passengerCapacity = v[1], reservedCount = v.Length > 2 ? v[2] : 0 };
    }
}
