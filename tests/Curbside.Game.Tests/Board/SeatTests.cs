/*
 * Checks the waiting seats, which take passengers the current bus does not. WaitPosLine holds the
 * seven regular seats first, then the extra ones that UseExtraWaitItem appends. The colour-9 bus
 * matches nobody on these boards, so passengers tapped while it is at the stop go to seats and
 * stay there.
 */
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Board;

public class SeatTests
{
    /// <summary>
    /// All fourteen stand in row 0, so each has a way out from the start.
    /// </summary>
    private static readonly string[] OneRow = ["1 1 1 1 1 1 1 1 1 1 1 1 1 1"];

    /// <summary>
    /// Looks at the lock only, so an occupied seat would be listed too; it is called on a fresh
    /// board.
    /// </summary>
    private static int[] FreeSeatIndices(BoardModel m) =>
        m.WaitPosLine.Where(s => !s.isLocked).Select(s => s.waitIndex).ToArray();

    [Theory]
    [InlineData(0, new[] { -2, -1, 0, 1, 2 })]
    [InlineData(49, new[] { -2, -1, 0, 1, 2 })]
    [InlineData(50, new[] { -3, -2, -1, 0, 1, 2 })]
    [InlineData(99, new[] { -3, -2, -1, 0, 1, 2 })]
    [InlineData(100, new[] { -3, -2, -1, 0, 1, 2, 3 })]
    public void Usable_seats_grow_with_the_level_index(int levelIndex, int[] usable)
    {
        BoardModel m = TestLevels.Build(levelIndex, OneRow, "9:3");

        Assert.Equal(usable, FreeSeatIndices(m));
        Assert.Equal(7, m.WaitPosLine.Count);
        PathNode left = m.WaitPosLine[0];
        // The line runs from waitIndex -3 at position 0 to 3 at position 6. Locked seats stay in
        // it, which keeps the count at 7 for each level index.
        PathNode right = m.WaitPosLine[6];
        Assert.Equal((levelIndex < 50, false), (left.isLocked, left.isLongLock));
        Assert.Equal((levelIndex < 100, levelIndex < 100), (right.isLocked, right.isLongLock));
    }

    [Fact]
    public void Extra_seats_come_in_two_batches_nearest_the_middle_first()
    {
        BoardModel m = TestLevels.Build(OneRow, "9:3");

        Assert.True(m.UseExtraWaitItem());
        Assert.Equal([0, -1, 1], m.WaitPosLine.Where(s => s.isExtra).Select(s => s.waitIndex));
        Assert.True(m.UseExtraWaitItem());
        Assert.Equal([0, -1, 1, -2, 2, -3], m.WaitPosLine.Where(s => s.isExtra).Select(s => s.waitIndex));
        Assert.Equal(13, m.WaitPosLine.Count);

        Assert.False(m.UseExtraWaitItem());
        Assert.Equal(13, m.WaitPosLine.Count);
    }

    [Fact]
    public void Regular_seats_fill_left_to_right_before_extra_seats()
    {
        BoardModel m = TestLevels.Build(OneRow, "9:3");
        m.UseExtraWaitItem();

        var taken = new List<(int, bool)>();
        // Level index 0 leaves five regular seats unlocked, so taps six to eight must take the
        // extra seats, in the order they were added.
        for (int x = 0; x < 8; x++)
        {
            TapResult r = m.TapSettle(x, 0);
            PathNode seat = m.GetSeat(r.Seat)!;
            taken.Add((seat.waitIndex, seat.isExtra));
        }

        Assert.Equal([(-2, false), (-1, false), (0, false), (1, false), (2, false), (0, true), (-1, true), (1, true)], taken);
    }

    [Fact]
    public void Extra_seat_goes_away_when_its_passenger_boards_and_a_new_batch_refills_the_gaps()
    {
        BoardModel m = TestLevels.Build(["2 2 2 2 2 1 1 0"], "0:1", "1:2", "9:3");
        for (int x = 0; x < 5; x++)
        {
            m.TapSettle(x, 0);
        }

        // The five colour-2 passengers fill the unlocked regular seats by now, so the next two can
        // only go to extra ones.
        m.UseExtraWaitItem();
        m.UseExtraWaitItem();
        m.TapSettle(5, 0);
        m.TapSettle(6, 0);

        // The colour-0 bus leaves; the colour-1 bus takes both passengers on extra seats 0 and -1.
        m.TapSettle(7, 0);

        // 7 regular and 6 extra seats, less the 2 that were vacated.
        Assert.Equal(11, m.WaitPosLine.Count);
        Assert.Equal([1, -2, 2, -3], m.WaitPosLine.Where(s => s.isExtra).Select(s => s.waitIndex));
        Assert.True(m.UseExtraWaitItem());
        // The new batch goes to the end of the list and takes the gaps nearest the middle: 0, -1,
        // then 3. This use succeeds with four extra seats standing, while the test above is
        // refused with six.
        Assert.Equal([1, -2, 2, -3, 0, -1, 3], m.WaitPosLine.Where(s => s.isExtra).Select(s => s.waitIndex));
        Assert.False(m.UseExtraWaitItem());
    }
}
