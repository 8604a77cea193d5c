using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Board;

public class WallShapeTests
{
    private static bool[,] Blocked(params string[] rows)
    {
        int gx = rows[0].Length;
        var b = new bool[gx, rows.Length];
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < gx; x++)
            {
                b[x, y] = rows[y][x] == '#';
            }
        }

        return b;
    }

    private static DisableShape Frame(List<FrameTile> frame, int fx, int fy) => frame.Single(t => t.fx == fx && t.fy == fy).shape;

    [Theory]
    // Lone block in the middle, and in row 0 (whose upper side never counts).
    [InlineData(new[] { "...", ".#.", "..." }, 1, 1, DisableShape.Point)]
    [InlineData(new[] { ".#.", "...", "..." }, 1, 0, DisableShape.Point)]
    // Column 0 of row 0: the board's left edge is a wall.
    [InlineData(new[] { "#..", "...", "..." }, 0, 0, DisableShape.Head1)]
    // A run of three in a middle row.
    [InlineData(new[] { ".....", ".###.", "....." }, 1, 1, DisableShape.Head3)]
    [InlineData(new[] { ".....", ".###.", "....." }, 2, 1, DisableShape.Two2)]
    [InlineData(new[] { ".....", ".###.", "....." }, 3, 1, DisableShape.Head1)]
    // Bottom-left corner: mask Corner4, made big because it lies in column 0.
    [InlineData(new[] { "...", "...", "#.." }, 0, 2, DisableShape.Corner4Big)]
    // Side pieces are straightened.
    [InlineData(new[] { "#..", "#..", "#.." }, 0, 1, DisableShape.Two1)]
    [InlineData(new[] { "...", "###", "..." }, 1, 1, DisableShape.Two2)]
    [InlineData(new[] { "...", "#..", "..." }, 0, 1, DisableShape.Head1)]
    [InlineData(new[] { ".#.", ".#.", "..." }, 1, 1, DisableShape.Head2)]
    // Middle corner with no corner beside it stays small; a full block not enclosed becomes a cross.
    [InlineData(new[] { "....", ".##.", ".#..", "...." }, 1, 1, DisableShape.Corner3)]
    [InlineData(new[] { "###.", "###.", ".#.." }, 1, 1, DisableShape.Cross)]
    // A full block among full and straight pieces stays full.
    [InlineData(new[] { "###", "###", "###" }, 1, 1, DisableShape.BigFull)]
    public void Blocked_cell_piece(string[] rows, int x, int y, DisableShape expected)
    {
        DisableShape[,] shapes = WallShapes.Compute(Blocked(rows), out _);

        Assert.Equal(expected, shapes[x, y]);
    }

    [Fact]
    public void First_step_gives_the_plain_mask()
    {
        bool[,] b = Blocked("...", "...", "#..");

        Assert.Equal(DisableShape.Corner4, WallShapes.BoardCellFirstStep(b, 0, 2, out bool final));
        Assert.False(final);
        Assert.Equal(9, WallShapes.GetBlockedMask(b, 0, 2));
    }

    [Theory]
    [InlineData(false, DisableShape.Corner4)]
    [InlineData(true, DisableShape.Two2)]
    public void Top_left_frame_tile_joins_a_blocked_corner_cell(bool blocked, DisableShape expected)
    {
        bool[,] b = Blocked(blocked ? "#.." : "...", "...");

        WallShapes.Compute(b, out List<FrameTile> frame);

        Assert.Equal(expected, Frame(frame, 3, 0));
    }

    [Fact]
    public void Frame_of_an_open_board()
    {
        WallShapes.Compute(Blocked("...", "..."), out List<FrameTile> frame);

        // 3 x 2 board: frame columns 0..10, rows 0..3, none over the board itself.
        Assert.Equal((11 * 4) - (3 * 2), frame.Count);
        Assert.Equal(DisableShape.Corner3, Frame(frame, 7, 0));
        Assert.Equal(DisableShape.Side2, Frame(frame, 0, 0));
        Assert.Equal(DisableShape.Side3, Frame(frame, 3, 1));
        Assert.Equal(DisableShape.Side1, Frame(frame, 7, 1));
        Assert.Equal(DisableShape.BigFull, Frame(frame, 1, 1));
        Assert.Equal(DisableShape.Side2, Frame(frame, 5, 2));
        Assert.Equal(DisableShape.Cross, Frame(frame, 3, 2));
        Assert.Equal(DisableShape.BigFull, Frame(frame, 0, 2));
        Assert.Equal(DisableShape.BigBottomSide, Frame(frame, 4, 3));
    }

    [Fact]
    public void Frame_tile_beside_a_blocked_cell_follows_the_cell_piece()
    {
        // (0, 1) is a straight piece (Two1): the frame beside it becomes a cross after its wait.
        // (1, 3) on the last row is a lone end piece: the tile below it joins as a side.
        bool[,] b = Blocked("#..", "#..", "#..", ".#.");

        DisableShape[,] shapes = WallShapes.Compute(b, out List<FrameTile> frame);

        Assert.Equal(DisableShape.Two1, shapes[0, 1]);
        Assert.Equal(DisableShape.Cross, Frame(frame, 3, 1));
        Assert.Equal(DisableShape.Side2, Frame(frame, 5, 4));
    }
}
