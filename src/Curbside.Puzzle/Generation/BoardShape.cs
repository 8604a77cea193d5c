namespace Curbside.Puzzle.Generation;

/// <summary>Which cells of a board are open, blocked or tunnels, before any passenger is placed.</summary>
public sealed class BoardShape
{
    public BoardShape(int width, int height)
    {
        Width = width;
        Height = height;
        Blocked = new bool[width, height];
        TunnelDir = new int[width, height];
        FedBy = new (int X, int Y)?[width, height];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                TunnelDir[x, y] = -1;
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    public bool[,] Blocked { get; }

    /// <summary>Direction a tunnel releases through, -1 for a cell that is not a tunnel.</summary>
    public int[,] TunnelDir { get; }

    /// <summary>For a cell fed by a tunnel, where that tunnel is.</summary>
    public (int X, int Y)?[,] FedBy { get; }

    public bool IsTunnel(int x, int y) => TunnelDir[x, y] >= 0;

    /// <summary>A cell a passenger can stand on or walk through.</summary>
    public bool IsOpen(int x, int y) => In(x, y) && !Blocked[x, y] && !IsTunnel(x, y);

    public bool In(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public static (int X, int Y) Step(int x, int y, int dir) => dir switch
    {
        0 => (x, y - 1),
        1 => (x + 1, y),
        2 => (x, y + 1),
        _ => (x - 1, y),
    };

    /// <summary>Open cells beside (x, y), of the four.</summary>
    public int OpenNeighbours(int x, int y)
    {
        int n = 0;
        for (int d = 0; d < 4; d++)
        {
            (int nx, int ny) = Step(x, y, d);
            n += IsOpen(nx, ny) ? 1 : 0;
        }

        return n;
    }

    /// <summary>Every open cell can reach row 0 through open cells, and row 0 has an open cell.</summary>
    public bool AllOpenReachFront()
    {
        var seen = new bool[Width, Height];
        var queue = new Queue<(int, int)>();
        for (int x = 0; x < Width; x++)
        {
            if (IsOpen(x, 0))
            {
                seen[x, 0] = true;
                queue.Enqueue((x, 0));
            }
        }

        if (queue.Count == 0)
        {
            return false;
        }

        while (queue.Count > 0)
        {
            (int cx, int cy) = queue.Dequeue();
            for (int d = 0; d < 4; d++)
            {
                (int nx, int ny) = Step(cx, cy, d);
                if (IsOpen(nx, ny) && !seen[nx, ny])
                {
                    seen[nx, ny] = true;
                    queue.Enqueue((nx, ny));
                }
            }
        }

        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                if (IsOpen(x, y) && !seen[x, y])
                {
                    return false;
                }
            }
        }

        return true;
    }
}
