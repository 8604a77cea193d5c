/*
 * Checks what a level looks like once it is built: cup buses, seats and locks, wall pieces, tunnel
 * counters and the guide hand. LevelScene writes the given levels to a temporary catalogue, where
 * the last one repeats up to catalogueLength, so a high level index can be tested with a tiny
 * board. In the rows, a token's column is x and its row is y, with y 0 at the front; a bus text
 * such as "1:3" gives colour and seats. Several tests call RestartLevel and then step the host,
 * because the rebuilt scene is read only after those steps.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Tests.Board;

namespace Curbside.Game.Tests.Level;

public sealed class LevelBuildTests
{
    /// <summary>
    /// Six buses with one seat each match the six passengers of the row and leave room to pick two
    /// different cup buses.
    /// </summary>
    private static readonly string[] SixBuses = ["1:1", "1:1", "1:1", "1:1", "1:1", "1:1"];

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 2)]
    public void From_level_index_20_two_distinct_buses_carry_the_cup_and_a_retry_keeps_them(int index, int cups)
    {
        // Both cases ask for two cups in the catalogue, so the zero at index 19 comes from the
        // level index alone. A length of 21 makes index 20 the last entry.
        using var s = LevelScene.Open(index, [TestLevels.Make(["1 1 1 1 1 1"], SixBuses)], catalogueLength: 21, cupCount: 2);
        var flagged = CupBuses(s);

        Assert.Equal(cups, flagged.Count);
        Assert.Equal(cups, s.Logic.cupBusIndices.Distinct().Count());
        // CupBuses lists indices in ascending order, so the chosen ones are sorted before the
        // comparison; below index 20 the expected list is empty.
        Assert.Equal(index >= 20 ? s.Logic.cupBusIndices.Order() : [], flagged);

        s.Logic.RestartLevel();
        s.Host.Step(2);
        Assert.Equal(flagged, CupBuses(s));
    }

    [Theory]
    [InlineData(49, 5)]
    [InlineData(50, 6)]
    [InlineData(100, 7)]
    public void The_seats_a_player_has_grow_with_the_level_index(int index, int usable)
    {
        // The catalogue needs 101 entries for index 100 to exist; they all point to the same
        // one-passenger level.
        using var s = LevelScene.Open(index, [TestLevels.Make(["1"], "1:1")], catalogueLength: 101);
        var seats = s.Logic.WaitPosLine;

        Assert.Equal(7, seats.Count);
        // Seven seats are built whatever the index, and a usable one shows its pad without a lock.
        // At index 50 that gives 6 usable and 1 locked.
        Assert.Equal(usable, seats.Count(n => n.seatPad!.ActiveSelf && !n.Lock!.ActiveSelf));
        Assert.Equal(7 - usable, seats.Count(n => n.Lock!.ActiveSelf));

        // The left seat opens at level index 50, the right one at 100; a locked seat says which.
        Assert.Equal(index < 50, LockSays(seats[0], "50"));
        Assert.Equal(index < 100, LockSays(seats[6], "100"));

        Assert.Equal(["WaitPos-3", "WaitPos-2", "WaitPos-1", "WaitPos0", "WaitPos1", "WaitPos2", "WaitPos3"], seats.Select(n => n.Name));
        // Seats run from -3 to 3 around the middle, one boardScale apart, so the first stands at x
        // = -3 * boardScale. The tolerance absorbs float rounding.
        Assert.True(Vector3.Distance(new Vector3(-3 * GameLogic.boardScale, 0, GameLogic.boardScale - 1), seats[0].Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Blocked_cells_and_the_frame_settle_on_the_pieces_of_the_shape_rules()
    {
        var level = TestLevels.Make(["# . . #", ". # # .", ". # . .", "# . . #"], "1:1");
        using var s = LevelScene.Open(0, [level]);
        s.Host.Step(4);

        // The expected pieces come from the same rules the scene is meant to follow, so this test
        // checks that the scene applies them, not the rules themselves.
        var expected = WallShapes.Compute(WallShapes.BlockedCells(level), out var frame);
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 4; y++)
            {
                var cell = s.Logic.nodeGrid[x, y]!;
                // Only blocked cells carry a shape object; open ones must have none, or a wall
                // piece would show on a walkable cell.
                if (!s.Logic.blockedGrid[x, y])
                {
                    Assert.Null(cell.shapeObj);
                    continue;
                }

                Assert.Equal(expected[x, y], cell.roundDisable);
                Assert.Equal(expected[x, y].ToString(), cell.shapeObj!.Name);
                Assert.Same(cell.Disable!.Transform, cell.shapeObj.Transform.Parent);
            }
        }

        var tiles = s.Logic.borderObjects.Select(o => o.GetComponent<NodeDisableEx>()!).ToList();
        Assert.Equal(frame.Select(f => (f.fx, f.fy, f.shape)), tiles.Select(t => (t.fx, t.fy, t.roundDisable)));
        Assert.All(tiles, t => Assert.Equal(t.roundDisable.ToString(), t.shapeObj!.Name));
        // The frame is stored column by column with a stride of 6, so x 3, y 0 sits at index 3 * 6
        // + 0 = 18.
        Assert.Equal("disable x3_y0", s.Logic.borderObjects[3 * 6].Name);
    }

    [Fact]
    public void A_tunnel_shows_how_many_passengers_it_still_holds()
    {
        // The caret makes the tunnel at (0,1) feed the cell above it, (0,0). One of its twelve
        // passengers stands there from the start, so the counter begins at 11.
        var twelve = "T^" + string.Join(",", Enumerable.Repeat("1", 12));
        using var s = LevelScene.Open(0, [TestLevels.Make([". 2", twelve + " 2"], "1:3", "1:3", "1:3", "1:3", "2:2")]);
        var tunnel = s.Logic.nodeGrid[0, 1]!;
        var (units, tens) = (tunnel.tunnelLeftCount[0]!, tunnel.tunnelLeftCount[1]!);

        Assert.True(tunnel.tunnelObjs[0]!.ActiveSelf);
        Assert.Equal(("1", "1", 0.12f), (units.Sprite!.Name, tens.Sprite!.Name, units.Transform.LocalPosition.X));
        Assert.True(tens.GameObject.ActiveSelf);

        for (var i = 0; i < 2; i++)
        {
            // The pause gives the tunnel time to put its next passenger on the fed cell;
            // PassengerAt throws when none stands there.
            s.Host.StepSeconds(0.6f);
            s.Tap(0, 0);
        }

        s.Host.StepSeconds(0.6f);
        // Two taps take the count from 11 to 9. The tens digit is hidden and the units digit moves
        // from x = 0.12 to the middle.
        Assert.Equal(("9", false, 0f), (units.Sprite!.Name, tens.GameObject.ActiveSelf, units.Transform.LocalPosition.X));
        Assert.Equal(new Vector3(0, 1.84f, -0.63f), units.Transform.LocalPosition);
    }

    [Fact]
    public void A_tunnel_counter_shows_every_digit_of_the_count_left_to_right()
    {
        using var s = LevelScene.Open(0, [TestLevels.Make([". 2", "T^1,1,1,1 2"], "1:3", "1:1", "2:2")]);
        var tunnel = s.Logic.nodeGrid[0, 1]!;

        // The sequence covers zeros inside and at the end of a number, growth to four digits, and
        // a drop from 1005 to 45 to 7, where leftover digits must be hidden.
        foreach (var (count, shown) in new[] { (123, "123"), (100, "100"), (1005, "1005"), (45, "45"), (7, "7") })
        {
            tunnel.RefreshTunnelCounter(count);
            var digits = Shown(tunnel).OrderBy(d => d.X).ToList();

            Assert.Equal(shown, string.Concat(digits.Select(d => d.Digit)));
            // Positions that add up to zero, to three decimals, mean the row of digits is centred
            // on the tunnel.
            Assert.Equal(0, digits.Sum(d => d.X), 3);
        }
    }

    [Fact]
    public void A_tunnel_shows_the_colour_it_lets_out_next_and_nothing_once_it_is_empty()
    {
        using var s = LevelScene.Open(0, [TestLevels.Make([". 2", "T^3,4 2"], "3:1", "4:1", "2:2")]);
        var tunnel = s.Logic.nodeGrid[0, 1]!;
        s.Host.StepSeconds(0.6f);

        // The first passenger stands on the fed cell at once; the ball shows the one after it.
        Assert.Equal(3, s.Logic.nodeGrid[0, 0]!.occupant?.passenger?.color);
        Assert.True(tunnel.NextColour!.GameObject.ActiveSelf);
        Assert.Equal(LevelLook.Body(4), tunnel.NextColour.Color);

        // Tapping the passenger of colour 3 frees the fed cell; the one of colour 4 takes it and
        // leaves the tunnel empty, so the ball goes out.
        s.Tap(0, 0);
        s.Host.StepSeconds(2f);
        Assert.Equal(4, s.Logic.nodeGrid[0, 0]!.occupant?.passenger?.color);
        Assert.False(tunnel.NextColour.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the digits that are switched on, as sprite name and local x. Hidden digit objects are
    /// skipped, and the caller sorts by x to get the reading order.
    /// </summary>
    private static List<(string Digit, float X)> Shown(NodeExample cell) =>
        cell.Transform.Find("TunnelCount")!.GameObject.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.GameObject.ActiveSelf)
            .Select(r => (r.Sprite!.Name, r.Transform.LocalPosition.X))
            .ToList();

    [Fact]
    public void A_level_that_points_a_tunnel_off_the_board_is_refused_and_the_last_good_one_stays()
    {
        var good = TestLevels.Make(["1 1"], "1:2");
        // The tunnel stands in row 0 and points up, so the cell it would feed has y = -1.
        var bad = TestLevels.Make(["T^1 ."], "1:1");
        using var s = LevelScene.Open(0, [good, bad]);
        Assert.Equal(2, s.Model.gridX);

        // The restart takes its level index from the profile, so this write is what makes it load
        // the second level.
        Curbside.Game.Profile.PlayerInfoCtrl.SetCurLevel(1);
        s.Logic.RestartLevel();
        s.Host.Step(2);

        Assert.Contains(s.Host.Errors, e => e.Contains("L1", StringComparison.Ordinal) && e.Contains("tunnel", StringComparison.Ordinal));
        Assert.Equal((2, 1), (s.Model.gridX, s.Model.gridY));
        // Both levels are two cells wide and one high, so the size cannot tell them apart; two
        // passengers can, since the refused level holds only one.
        Assert.Equal(2, s.Logic.passengerExList.Count);
    }

    [Fact]
    public void The_first_level_points_the_hand_at_the_leftmost_passenger_of_the_front_row()
    {
        using var s = LevelScene.Open(0, [TestLevels.Make(["1 . 1", "1 1 1"], "1:3", "1:2")], hasTip: true);
        var hand = s.Logic.guideHand!;
        Assert.Equal(0, hand.Transform.GetSiblingIndex());
        Assert.Equal(s.PassengerAt(0, 0).Transform.LocalPosition.X, hand.Transform.LocalPosition.X, 3);

        s.Tap(0, 0);
        // Cell (1,0) is empty, so the hand skips it and moves on to x = 2.
        Assert.Equal(s.PassengerAt(2, 0).Transform.LocalPosition.X, hand.Transform.LocalPosition.X, 3);
        Assert.True(hand.ActiveSelf);

        s.Tap(2, 0);
        Assert.False(hand.ActiveSelf);
        Assert.Equal(2, s.Logic.guideStep);
    }

    [Theory]
    [InlineData(540, 960, 3, 2)]
    [InlineData(540, 960, 9, 9)]
    [InlineData(900, 700, 5, 4)]
    [InlineData(1280, 600, 9, 9)]
    [InlineData(600, 1300, 2, 2)]
    public void A_tap_where_the_hand_s_finger_points_taps_the_passenger_it_means(int width, int height, int columns, int rows)
    {
        var line = string.Join(" ", Enumerable.Repeat("1", columns));
        // Rounds up to enough three-seat buses: 5 * 4 = 20 passengers give (20 + 2) / 3 = 7 buses.
        var level = TestLevels.Make(Enumerable.Repeat(line, rows).ToArray(), Enumerable.Repeat("1:3", (columns * rows + 2) / 3).ToArray());
        using var s = LevelScene.Open(0, [level], hasTip: true);
        Screen.Width = width;
        Screen.Height = height;
        // The scene was opened before the screen size was set, so the level is built again under
        // the new size.
        s.Logic.RestartLevel();
        s.Host.Step(3);
        var hand = s.Logic.guideHand!;

        // The hand guides two taps at most, and a second one exists only where the front row has a
        // second column.
        for (var x = 0; x < Math.Min(columns, 2); x++)
        {
            var meant = s.PassengerAt(x, 0);
            s.TapWorld(hand.Transform.Position);
            s.Host.Step(3);

            // A hit is judged by the model: the passenger must have left its cell. On a miss the
            // message gives both screen points.
            Assert.True(s.Model.GetNode(x, 0)!.PeekPassenger() != meant.Id, $"the finger at {Camera.Main!.WorldToScreenPoint(hand.Transform.Position)} missed passenger {x},0 at {Camera.Main.WorldToScreenPoint(meant.Transform.Position)}");
        }
    }

    /// <summary>
    /// An unlocked seat gives false for any label, because the lock is checked before its child is
    /// looked up.
    /// </summary>
    private static bool LockSays(NodeExample seat, string label) =>
        seat.Lock!.ActiveSelf && seat.Lock.Transform.Find(label)!.GameObject.ActiveSelf;

    /// <summary>
    /// Gives the list positions of buses whose cup flag shows, in ascending order.
    /// </summary>
    private static List<int> CupBuses(LevelScene s) =>
        s.Logic.BusExList.Select((b, i) => (b, i)).Where(p => p.b.CupFlag!.ActiveSelf).Select(p => p.i).ToList();
}
