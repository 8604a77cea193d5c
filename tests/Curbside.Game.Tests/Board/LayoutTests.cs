/*
 * Pins the numbers that place the board on screen: scale, cell, frame and seat positions, boarding
 * points and colour tables. The functions are pure, so each test compares results with fixed
 * values. Many comparisons are exact, so even a small change in a constant or in the arithmetic
 * fails.
 */
using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Board;

public class LayoutTests
{
    /// <summary>
    /// Only the larger side counts: 8 by 9 uses 9 and gives 1.04, while 8 by 7 uses 8 and gives
    /// 1.16.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 1.4f)]
    [InlineData(2, 2, 1.42f)]
    [InlineData(1, 1, 1.42f)]
    [InlineData(12, 6, 0.95f)]
    [InlineData(8, 9, 1.04f)]
    [InlineData(8, 7, 1.16f)]
    public void Board_scale_by_the_larger_side(int gx, int gy, float scale)
    {
        Assert.Equal(scale, BoardLayout.BoardScale(gx, gy));
    }

    [Theory]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(5, new[] { -2f, -1f, 0f, 1f, 2f })]
    public void Columns_are_centred(int gx, float[] xs)
    {
        // X is the column minus half of one less than the width: with 4 columns, column 0 lies at
        // 0 - 1.5.
        Assert.Equal(xs, Enumerable.Range(0, gx).Select(x => BoardLayout.CellPosition(x, 0, gx).X));
        Assert.Equal(-4.5f, BoardLayout.CellPosition(0, 2, gx).Z);
    }

    [Fact]
    public void Frame_column_four_lies_beside_board_column_zero()
    {
        // Frame columns run four ahead of board columns, so frame column 3 lies one unit left of
        // board column 0.
        Assert.Equal(BoardLayout.CellPosition(0, 1, 5).X - 1, BoardLayout.FramePosition(3, 1, 5).X);
        Assert.Equal(BoardLayout.CellPosition(0, 1, 4).X, BoardLayout.FramePosition(4, 1, 4).X);
    }

    [Fact]
    public void Colour_tables_hold_the_exact_fractions()
    {
        Assert.Equal(new ColorF(240 / 255f, 240 / 255f, 240 / 255f, 1f), GameConst.PassengerBodyColors[(int)PassengerColor.White]);
        Assert.Equal(new ColorF(185 / 255f, 185 / 255f, 185 / 255f, 1f), GameConst.PassengerOutlineColors[9]);
        Assert.Equal(0.196f, GameConst.SecretColor.R, 3);
        Assert.Equal(0.882f, GameConst.PassengerBodyColors[0].G, 3);
        // Colours index these tables directly, so all three need the same ten entries.
        Assert.All([GameConst.PassengerBodyColors, GameConst.PassengerOutlineColors, GameConst.PassengerEmissionColors], t => Assert.Equal(10, t.Length));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1.6f)]
    [InlineData(2, 1.4f)]
    [InlineData(3, 0f)]
    [InlineData(8, 0f)]
    public void Skin_boarding_points(int skin, float x)
    {
        Assert.Equal(new System.Numerics.Vector3(x, 0f, 1f), GameConst.SkinBoardPoints[skin]);
    }

    [Fact]
    public void Seat_positions_and_names()
    {
        System.Numerics.Vector3 regular = BoardLayout.SeatPosition(-2, false, 1.4f);
        // X is index times scale, -2 * 1.4 = -2.8. Z is rounded to hide float error.
        Assert.Equal((-2.8f, 0.4f), (regular.X, MathF.Round(regular.Z, 4)));
        Assert.Equal(new System.Numerics.Vector3(1.4f, 0f, -1.4f), BoardLayout.SeatPosition(1, true, 1.4f));
        Assert.Equal("WaitPos-3", BoardLayout.SeatName(-3, false));
        Assert.Equal("WaitPosItem0", BoardLayout.SeatName(0, true));
    }
}
