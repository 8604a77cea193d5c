using System.Numerics;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>Where board pieces stand, before and after the board scale.</summary>
public static class BoardLayout
{
    /// <summary>The scale of a board of the given size.</summary>
    public static float BoardScale(int gridX, int gridY)
    {
        float[] table = GameConst.BoardScales;
        int i = Math.Max(gridX, gridY) - 2;
        return table[Math.Clamp(i, 0, table.Length - 1)];
    }

    /// <summary>Cell position local to the board parent, unscaled: columns centred, rows away from the stop.</summary>
    public static Vector3 CellPosition(int x, int y, int gridX)
    {
        float cx = (gridX % 2 == 1) ? x - (gridX / 2) : x - (gridX / 2) + 0.5f;
        return new Vector3(cx, 0f, -2.5f - y);
    }

    /// <summary>Cell position in the world: X and Z multiplied by the board scale.</summary>
    public static Vector3 ScaledCellPosition(int x, int y, int gridX, float boardScale)
    {
        Vector3 p = CellPosition(x, y, gridX);
        return new Vector3(p.X * boardScale, 0f, p.Z * boardScale);
    }

    /// <summary>Frame tile position local to the board parent; frame column fx + 4 lies beside board column fx.</summary>
    public static Vector3 FramePosition(int fx, int fy, int gridX)
    {
        int d = (gridX + 8) / 2;
        float px = (gridX % 2 == 1) ? fx - d : fx - d + 0.5f;
        return new Vector3(px, 0f, -2.5f - fy);
    }

    /// <summary>World position of a seat: regular seats in a row by the stop, extra seats one row nearer the board.</summary>
    public static Vector3 SeatPosition(int waitIndex, bool isExtra, float boardScale) =>
        isExtra
            ? new Vector3(boardScale * waitIndex, 0f, -boardScale)
            : new Vector3(boardScale * waitIndex, 0f, boardScale - 1f);

    /// <summary>Object name of a seat.</summary>
    public static string SeatName(int waitIndex, bool isExtra) => (isExtra ? "WaitPosItem" : "WaitPos") + waitIndex;

    /// <summary>Object name of a board cell.</summary>
    public static string CellName(int x, int y) => "x" + x + "_y" + y;

    /// <summary>Object name of a frame tile.</summary>
    public static string FrameName(int fx, int fy) => "disable x" + fx + "_y" + fy;

    /// <summary>
    /// The digits of a tunnel counter for n passengers: units digit, tens digit (-1 hidden), and the
    /// units digit's local position.
    /// </summary>
    public static (int units, int tens, Vector3 unitsPosition) TunnelCounter(int n, Direction orientation)
    {
        float[] depths = GameConst.TunnelDigitDepths;
        int o = (int)orientation;
        float k = o >= 0 && o < depths.Length ? depths[o] : depths[0];
        n = Math.Max(0, n);
        return n < 10
            ? (n, -1, new Vector3(0f, 1.84f, k))
            : (n % 10, n / 10 % 10, new Vector3(0.12f, 1.84f, k));
    }

    /// <summary>Bus i's place in the queue along the road for a skin's spacing.</summary>
    public static Vector3 QueuePosition(int i, float spacing) => new(i * spacing, 0f, 3.5f);

    /// <summary>Where the leaving bus drives to.</summary>
    public static readonly Vector3 RoadEnd = new(12f, 0f, 3.5f);
}
