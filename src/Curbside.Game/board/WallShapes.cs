using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>A wall piece of the frame around the board, at frame column fx and row fy.</summary>
public readonly record struct FrameTile(int fx, int fy, DisableShape shape);

/// <summary>
/// Choice of the wall pieces of blocked cells and frame tiles. Pieces look at their neighbours'
/// current pieces, so the choice runs in steps: board cells one and two frames after the board is
/// shown, frame tiles one and three frames after it. The step methods serve components that run
/// them frame by frame; <see cref="Compute"/> runs the whole sequence at once, each frame's steps
/// in creation order (board cells column by column, then frame tiles column by column).
/// </summary>
public static class WallShapes
{
    public static bool NameHasCorner(DisableShape s) => s is DisableShape.Corner1 or DisableShape.Corner2
        or DisableShape.Corner3 or DisableShape.Corner4 or DisableShape.Corner1Big or DisableShape.Corner2Big
        or DisableShape.Corner3Big or DisableShape.Corner4Big;

    public static bool NameHasFull(DisableShape s) => s is DisableShape.BigFull or DisableShape.SmallFull;

    public static bool NameHasCross(DisableShape s) => s == DisableShape.Cross;

    public static bool NameHasTwo(DisableShape s) => s is DisableShape.Two1 or DisableShape.Two2;

    /// <summary>Sides whose neighbour is a wall: 1 left, 2 up (never in row 0), 4 right, 8 down; the board's edges count as walls.</summary>
    public static int GetBlockedMask(bool[,] blocked, int x, int y)
    {
        int gx = blocked.GetLength(0);
        int gy = blocked.GetLength(1);
        int mask = 0;
        if (x == 0 || blocked[x - 1, y])
        {
            mask |= 1;
        }

        if (y > 0 && blocked[x, y - 1])
        {
            mask |= 2;
        }

        if (x == gx - 1 || blocked[x + 1, y])
        {
            mask |= 4;
        }

        if (y == gy - 1 || blocked[x, y + 1])
        {
            mask |= 8;
        }

        return mask;
    }

    /// <summary>
    /// First step of a blocked board cell: its mask, straightened where a side piece would show.
    /// final is false when the piece waits one more frame (a full block or a corner).
    /// </summary>
    public static DisableShape BoardCellFirstStep(bool[,] blocked, int x, int y, out bool final)
    {
        var shape = (DisableShape)GetBlockedMask(blocked, x, y);
        if (shape != DisableShape.BigFull && !NameHasCorner(shape))
        {
            final = true;
            return shape switch
            {
                DisableShape.Side4 or DisableShape.Side2 => DisableShape.Two2,
                DisableShape.Side3 or DisableShape.Side1 => DisableShape.Two1,
                _ => shape,
            };
        }

        final = false;
        return shape;
    }

    /// <summary>Second step of a blocked board cell whose first step was a full block or a corner.</summary>
    public static DisableShape BoardCellSecondStep(bool[,] blocked, DisableShape[,] current, int x, int y)
    {
        int gx = blocked.GetLength(0);
        int gy = blocked.GetLength(1);
        DisableShape shape = current[x, y];
        if (EnclosedByFull(blocked, current, x, y))
        {
            return DisableShape.BigFull;
        }

        if (NameHasCorner(shape))
        {
            bool bigger = (x > 0 && NameHasCorner(current[x - 1, y]))
                || (y > 0 && NameHasCorner(current[x, y - 1]))
                || (x < gx - 1 && NameHasCorner(current[x + 1, y]))
                || (y < gy - 1 && NameHasCorner(current[x, y + 1]))
                || x == 0 || x == gx - 1 || y == gy - 1;
            if (!bigger)
            {
                return shape;
            }

            return shape switch
            {
                DisableShape.Corner1 => DisableShape.Corner1Big,
                DisableShape.Corner2 => DisableShape.Corner2Big,
                DisableShape.Corner3 => DisableShape.Corner3Big,
                DisableShape.Corner4 => DisableShape.Corner4Big,
                _ => shape,
            };
        }

        return DisableShape.Cross;
    }

    /// <summary>
    /// First step of the frame tile at (fx, fy); board holds the board cells' current pieces.
    /// final is true when the piece is shown now; otherwise the second step follows two frames later.
    /// </summary>
    public static DisableShape FrameFirstStep(bool[,] blocked, DisableShape[,] board, int fx, int fy, out bool final)
    {
        int gx = blocked.GetLength(0);
        int gy = blocked.GetLength(1);
        int right = gx + 4;
        DisableShape shape;
        bool fixedShape = false;
        if (fy > gy)
        {
            shape = DisableShape.BigBottomSide;
            fixedShape = true;
        }
        else if (fy == 0)
        {
            shape = fx == 3 ? (IsBlocked(blocked, 0, 0) ? DisableShape.Two2 : DisableShape.Corner4)
                : fx == right ? (IsBlocked(blocked, gx - 1, 0) ? DisableShape.Two2 : DisableShape.Corner3)
                : DisableShape.Side2;
        }
        else if (fy < gy)
        {
            if (fx == 3 || fx == right)
            {
                int bx = fx == 3 ? 0 : gx - 1;
                shape = !IsBlocked(blocked, bx, fy) ? (fx == 3 ? DisableShape.Side3 : DisableShape.Side1)
                    : NameHasCorner(board[bx, fy]) ? DisableShape.Cross : DisableShape.BigFull;
            }
            else
            {
                shape = DisableShape.BigFull;
                fixedShape = true;
            }
        }
        else if (fx >= 4 && fx < right)
        {
            int bx = fx - 4;
            shape = !IsBlocked(blocked, bx, gy - 1) ? DisableShape.Side2
                : NameHasCorner(board[bx, gy - 1]) ? DisableShape.Cross : DisableShape.BigFull;
        }
        else if (fx == 3 || fx == right)
        {
            shape = DisableShape.Cross;
        }
        else
        {
            shape = DisableShape.BigFull;
            fixedShape = true;
        }

        final = shape != DisableShape.BigFull || fixedShape;
        return shape;
    }

    /// <summary>Second step of a frame tile that stayed a full block after its first step.</summary>
    public static DisableShape FrameSecondStep(bool[,] blocked, DisableShape[,] board, int fx, int fy, DisableShape shape)
    {
        int gx = blocked.GetLength(0);
        int gy = blocked.GetLength(1);
        if (fy <= 0 || fy > gy)
        {
            return shape;
        }

        if (fx == 3)
        {
            return fy < gy && (int)board[0, fy] <= 14 ? DisableShape.Cross : shape;
        }

        if (fx == gx + 4)
        {
            return fy < gy && (int)board[gx - 1, fy] <= 14 ? DisableShape.Cross : shape;
        }

        if (fx >= 4 && fx < gx + 4 && fy == gy)
        {
            var v = board[fx - 4, fy - 1];
            return (int)v <= 14 && v != DisableShape.Two2 ? DisableShape.Side2 : shape;
        }

        return shape;
    }

    /// <summary>Frame tiles in creation order: four columns each side and two rows below the board.</summary>
    public static List<(int fx, int fy)> FramePositions(int gridX, int gridY)
    {
        var list = new List<(int, int)>();
        for (int fx = 0; fx <= gridX + 7; fx++)
        {
            for (int fy = 0; fy <= gridY + 1; fy++)
            {
                if (fy >= gridY || fx < 4 || fx >= gridX + 4)
                {
                    list.Add((fx, fy));
                }
            }
        }

        return list;
    }

    /// <summary>
    /// Final pieces of every blocked cell (unblocked cells keep BigFull, the default) and of every
    /// frame tile, in the frame tiles' creation order.
    /// </summary>
    public static DisableShape[,] Compute(bool[,] blocked, out List<FrameTile> frame)
    {
        int gx = blocked.GetLength(0);
        int gy = blocked.GetLength(1);
        var board = new DisableShape[gx, gy];
        var waiting = new bool[gx, gy];
        for (int x = 0; x < gx; x++)
        {
            for (int y = 0; y < gy; y++)
            {
                board[x, y] = DisableShape.BigFull;
            }
        }

        List<(int fx, int fy)> positions = FramePositions(gx, gy);
        var frameShapes = new DisableShape[positions.Count];
        var frameWaiting = new bool[positions.Count];

        // Frame 1: board cells, then frame tiles.
        for (int x = 0; x < gx; x++)
        {
            for (int y = 0; y < gy; y++)
            {
                if (blocked[x, y])
                {
                    board[x, y] = BoardCellFirstStep(blocked, x, y, out bool final);
                    waiting[x, y] = !final;
                }
            }
        }

        for (int i = 0; i < positions.Count; i++)
        {
            frameShapes[i] = FrameFirstStep(blocked, board, positions[i].fx, positions[i].fy, out bool final);
            frameWaiting[i] = !final;
        }

        // Frame 2: board cells that waited.
        for (int x = 0; x < gx; x++)
        {
            for (int y = 0; y < gy; y++)
            {
                if (waiting[x, y])
                {
                    board[x, y] = BoardCellSecondStep(blocked, board, x, y);
                }
            }
        }

        // Frame 3: frame tiles that waited.
        frame = new List<FrameTile>(positions.Count);
        for (int i = 0; i < positions.Count; i++)
        {
            (int fx, int fy) = positions[i];
            DisableShape s = frameWaiting[i] ? FrameSecondStep(blocked, board, fx, fy, frameShapes[i]) : frameShapes[i];
            frame.Add(new FrameTile(fx, fy, s));
        }

        return board;
    }

    /// <summary>Blocked flags of a level's cells, [x, y].</summary>
    public static bool[,] BlockedCells(LevelCfg level)
    {
        int gx = Math.Max(0, level.gridX);
        int gy = Math.Max(0, level.gridY);
        var blocked = new bool[gx, gy];
        for (int x = 0; x < gx; x++)
        {
            for (int y = 0; y < gy; y++)
            {
                blocked[x, y] = LevelCells.IsNodeDisable(level, x, y);
            }
        }

        return blocked;
    }

    /// <summary>
    /// Whether the board place (x, y) holds a wall: a blocked cell, or the frame beside and below the board.
    /// Above row 0 lies the open seat platform.
    /// </summary>
    public static bool DiagonalIsWall(bool[,] blocked, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(blocked);
        if (y < 0)
        {
            return false;
        }

        return x < 0 || x >= blocked.GetLength(0) || y >= blocked.GetLength(1) || blocked[x, y];
    }

    private static bool IsBlocked(bool[,] blocked, int x, int y) =>
        x >= 0 && y >= 0 && x < blocked.GetLength(0) && y < blocked.GetLength(1) && blocked[x, y];

    // Every existing neighbour among left, up and right, and (unless in the last row) the one below,
    // is blocked with a full, cross or straight piece.
    private static bool EnclosedByFull(bool[,] blocked, DisableShape[,] current, int x, int y)
    {
        int gx = blocked.GetLength(0);
        int gy = blocked.GetLength(1);
        return (x <= 0 || IsFullish(blocked, current, x - 1, y))
            && (y <= 0 || IsFullish(blocked, current, x, y - 1))
            && (x >= gx - 1 || IsFullish(blocked, current, x + 1, y))
            && (y == gy - 1 || IsFullish(blocked, current, x, y + 1));
    }

    private static bool IsFullish(bool[,] blocked, DisableShape[,] current, int x, int y) =>
        blocked[x, y] && (NameHasFull(current[x, y]) || NameHasCross(current[x, y]) || NameHasTwo(current[x, y]));
}
