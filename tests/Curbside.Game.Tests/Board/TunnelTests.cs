/*
 * Builds small boards with a tunnel cell and checks how passengers leave it, how its counter is
 * reported and drawn, and what a return does to a refilled exit. The first passenger is already
 * out when `Build` returns, but it is still sliding. A test therefore calls `Settle` or
 * `OnSlideEnded` before it expects a tap to count. `TapSettle` then moves one passenger on and
 * lets the tunnel refill its exit.
 */
using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Board;

public class TunnelTests
{
    private static string Tunnel(int count) => "T^" + string.Join(",", Enumerable.Repeat("1", count));

    /// <summary>
    /// Takes the newest counter event, since the log keeps the earlier ones; `Last` throws if no
    /// counter was ever reported.
    /// </summary>
    private static int LastCounter(BoardModel m) => m.Events.Last(e => e.Kind == BoardEventKind.TunnelCounter).Value;

    [Fact]
    public void Counter_of_twelve_shows_eleven_after_the_first_release_and_nine_after_three()
    {
        // The tunnel in row 1 faces up, so its exit is (0, 0). One of the twelve is released
        // during the build, which leaves 11 on the counter.
        BoardModel m = TestLevels.Build(100, [".", Tunnel(12)], "1:3", "1:3", "1:3", "1:3", "1:3");

        Assert.Equal(11, LastCounter(m));
        m.Settle();
        (int units, int tens, System.Numerics.Vector3 at) = BoardLayout.TunnelCounter(11, Direction.Up);
        Assert.Equal((1, 1, 0.12f, -0.63f), (units, tens, at.X, at.Z));

        m.TapSettle(0, 0);
        m.TapSettle(0, 0);

        Assert.Equal(9, LastCounter(m));
        (units, tens, at) = BoardLayout.TunnelCounter(9, Direction.Up);
        // A single digit is centred at x = 0 and tens is -1, meaning no tens digit; 11 gave tens 1
        // and shifted the units to 0.12.
        Assert.Equal((9, -1, 0f), (units, tens, at.X));
    }

    [Theory]
    [InlineData(Direction.Up, -0.63f)]
    [InlineData(Direction.Right, -0.777f)]
    [InlineData(Direction.Down, -0.32f)]
    [InlineData(Direction.Left, -0.777f)]
    public void Counter_depth_follows_the_orientation(Direction d, float depth)
    {
        Assert.Equal(depth, BoardLayout.TunnelCounter(3, d).unitsPosition.Z);
    }

    [Fact]
    public void Passenger_sliding_out_of_a_tunnel_ignores_taps_until_the_slide_ends()
    {
        BoardModel m = TestLevels.Build(100, [".", Tunnel(2)], "1:3");
        int first = m.At(0, 0);

        Assert.Equal(TapOutcome.Ignored, m.Tap(first).Outcome);
        Assert.True(m.OnSlideEnded(first));
        Assert.Equal(TapOutcome.ToBus, m.Tap(first).Outcome);

        int second = m.At(0, 0);
        Assert.NotEqual(first, second);
        Assert.True(m.Passengers[second].sliding);
    }

    [Fact]
    public void Empty_tunnel_releases_nothing_and_its_exit_stays_empty()
    {
        BoardModel m = TestLevels.Build(100, [". 1", "T> ."], "1:3");
        Assert.Equal(0, m.GetNode(1, 1)!.PassengerCount);
        Assert.True(m.GetNode(1, 1)!.selfIsTunnelOutNodex);

        BoardModel one = TestLevels.Build(100, [". .", "T>1 ."], "1:3");
        one.Settle();
        // The only passenger leaves, so the counter stays at 0 and the exit node must become free.
        one.TapSettle(1, 1);
        Assert.Equal(0, one.GetNode(1, 1)!.PassengerCount);
        Assert.Equal(0, LastCounter(one));
        Assert.True(one.GetNode(1, 1)!.IsFree);
    }

    [Fact]
    public void Tunnel_passengers_come_out_in_file_order_one_per_departure()
    {
        // Each bus has one place and its colour matches the tunnel's file order, so a wrong order
        // would send someone to a seat and spoil the win.
        BoardModel m = TestLevels.Build(100, [".", "T^1,2,3"], "1:1", "2:1", "3:1");
        m.Settle();
        var colours = new List<int>();
        while (m.GetNode(0, 0)!.PassengerCount > 0)
        {
            colours.Add(m.P(0, 0).Color);
            m.TapSettle(0, 0);
        }

        Assert.Equal([1, 2, 3], colours);
        Assert.True(m.IsWon);
    }

    [Fact]
    public void Return_to_a_refilled_exit_pushes_the_newcomer_back_into_the_tunnel()
    {
        // The colour-9 bus takes nobody here, so the tapped passenger goes to a seat, from where
        // it can be called back.
        BoardModel m = TestLevels.Build(100, [".", "T^1,2,3"], "9:3");
        m.Settle();
        int first = m.At(0, 0);
        m.TapSettle(0, 0);
        int second = m.At(0, 0);
        Assert.Equal(1, m.GetNode(0, 1)!.PassengerCount);

        Assert.True(m.UseReturnItem());

        Assert.Equal([first], m.GetNode(0, 0)!.passengers);
        // One was left inside after the second came out; pushing that one back makes 2, and it
        // must be at the front of the tunnel's queue.
        Assert.Equal(2, m.GetNode(0, 1)!.PassengerCount);
        Assert.Equal(second, m.GetNode(0, 1)!.PeekPassenger());
        Assert.DoesNotContain(second, m.passengerExList);
        Assert.Equal(2, LastCounter(m));
        m.Settle();

        // The pushed-back passenger comes out again next, as a fresh placement.
        m.TapSettle(0, 0);
        Assert.Equal(second, m.At(0, 0));
        Assert.Contains(second, m.passengerExList);
    }
}
