/*
 * Checks movement and looks over time: walking routes and speed, how buses fill and leave,
 * reserved seats and passenger colours. LevelOptionTests then covers the --level start option,
 * from reading the arguments to the scene the boot ends in. The motion tests tap a passenger, step
 * the host until a state is reached and compare positions, so their time limits are upper bounds
 * for the animation. The boot tests first open a LevelScene, which installs the game, and only
 * then set the static Application.Arguments and load the first scene.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

public sealed class MotionTests
{
    [Fact]
    public void A_passenger_walks_the_way_out_through_the_smaller_x_and_turns_the_way_it_walks()
    {
        // Around the blocked cell both ways out take four cells; the one through x = 0 is walked.
        using var s = LevelScene.Open(0, [". . .", ". # .", ". 1 ."], "1:1");
        var p = s.PassengerAt(1, 2);

        // Cell (0,1) lies only on the way round through x = 0, so finding it among the way points
        // tells the two routes apart.
        var leftColumn = s.Logic.CellWorldPosition(s.Model.GetNode(0, 1)!);
        s.Tap(1, 2);
        Assert.Equal(BoardingSteps.WalkEnd(s.Logic.boardPos, GameLogic.boardScale), p.wayPoints[^1]);
        Assert.Contains(leftColumn, p.wayPoints);

        // Sideways first, facing left; then along the board, with a yaw of at most about 1.6 degrees.
        Assert.True(s.Host.StepUntil(() => p.moveState == 2, 1f));
        Assert.Equal(-90f, p.modelTran!.LocalEulerAngles.Y, 1);
        Assert.Equal(15f, p.modelTran.LocalEulerAngles.X, 2);
        Assert.True(s.Host.StepUntil(() => p.moveState == 1, 2f));
        Assert.InRange(Math.Abs(p.modelTran.LocalEulerAngles.Y), 0f, 1.6f);
        // The walking figure is switched off when the passenger boards, which ends the walk.
        Assert.True(s.Host.StepUntil(() => !p.GameObject.ActiveSelf, 3f));
        Assert.True(s.StepUntilOver(3f) && s.Model.IsWon);
    }

    [Fact]
    public void Walking_covers_eight_units_a_second()
    {
        using var s = LevelScene.Open(0, ["2 1"], "1:1", "2:1");
        var p = s.PassengerAt(1, 0);
        s.Tap(1, 0);
        // Target, position and clock are all read right after the tap, so distance and time start
        // from the same moment.
        var target = p.moveTarget;
        var from = p.Transform.Position;
        var t0 = GameTime.FixedTime;
        s.Host.Step(6);
        var travelled = Vector3.Distance(from, p.Transform.Position);
        // The number of fixed steps comes from the clock, since a host step need not equal one
        // fixed step. With n steps the expected distance is 8 * FixedDeltaTime * n, which holds
        // for a straight stretch of the walk.
        var steps = (GameTime.FixedTime - t0) / GameTime.FixedDeltaTime;

        Assert.Equal(8 * GameTime.FixedDeltaTime * steps, travelled, 2);
        Assert.Equal(target.Y, p.Transform.Position.Y);
    }

    [Fact]
    public void A_bus_fills_its_seats_from_the_right_and_drives_off_once_full()
    {
        using var s = LevelScene.Open(0, ["1 1 2"], "1:2", "2:1");
        var bus = s.Logic.BusExList[0];
        // The buses need this time to drive in; the first then stands at x = 0 and the second one
        // BusSpacing behind it.
        s.Settle(1f);
        Assert.Equal(0f, bus.Transform.Position.X, 3);
        var next = s.Logic.BusExList[1];
        Assert.Equal(s.Logic.BusSpacing, next.Transform.Position.X, 3);

        s.Tap(0, 0);
        s.Settle(1.2f);
        // A bus has three places to show passengers. With two seats the first passenger appears at
        // index 1 and the second at index 2, while index 0 stays empty; a missing role object
        // counts as empty too.
        Assert.Equal([false, true, false], bus.Roles.Select(r => r?.ActiveSelf == true));
        Assert.True(bus.starEffects[1]!.ActiveSelf);

        s.Tap(1, 0);
        s.Host.StepUntil(() => bus.Roles[2]?.ActiveSelf == true, 2f);
        Assert.Equal(0, bus.seatsToFill);
        // The bus is full but still at the stop, because the departure has a delay of its own.
        Assert.Equal(0f, bus.Transform.Position.X, 3);

        // Half a second later it drives off and the next bus moves up to the stop.
        Assert.True(s.Host.StepUntil(() => !bus.GameObject.ActiveSelf, 2f));
        Assert.Equal(0f, next.Transform.Position.X, 3);
        // The bus that left is removed from the front of the list, so index 0 is again the one at
        // the stop.
        Assert.Same(next, s.Logic.BusExList[0]);
    }

    [Fact]
    public void A_bus_with_reserved_seats_shows_what_it_still_owes()
    {
        // The bus 1:2:1 has two seats of colour 1, one of them reserved, and 1r is the passenger
        // that seat is kept for.
        using var s = LevelScene.Open(0, ["1r 1"], "1:2:1");
        var bus = s.Logic.BusExList[0];
        Assert.True(bus.isReserved!.ActiveSelf);
        Assert.Equal("1", bus.reservedCount!.Sprite!.Name);
        Assert.False(bus.reservedFlag!.ActiveSelf);

        s.Tap(0, 0);
        // Nothing is settled in between: the count gives way to the flag on the tap, without
        // waiting for the passenger to sit down.
        Assert.False(bus.reservedCount.GameObject.ActiveSelf);
        Assert.True(bus.reservedFlag.ActiveSelf);
    }

    [Fact]
    public void Passenger_colours_and_outlines_follow_the_tables()
    {
        // The front passenger of colour 9 can leave and the one of colour 4 behind is blocked. 9s
        // is a hidden passenger, also of colour 9, so its colour can later be compared with the
        // front one.
        using var s = LevelScene.Open(0, ["9 8", "9s 4"], "9:2", "4:1", "8:1");
        var front = s.PassengerAt(0, 0);
        var hidden = s.PassengerAt(0, 1);
        var boxed = s.PassengerAt(1, 1);

        Assert.Equal(new Color(240 / 255f, 240 / 255f, 240 / 255f), front.bodyMaterial._Color);
        // A passenger with a way out has a black outline of width 1.7; a blocked one has a dark
        // red outline of width 1.2.
        Assert.Equal((Color.Black, 1.7f), (front.outlineMaterial._OutlineColor, front.outlineMaterial._Width));
        Assert.Equal(new Color(50 / 255f, 50 / 255f, 50 / 255f), hidden.bodyMaterial._Color);
        Assert.True(hidden.isSecret!.ActiveSelf);
        Assert.Equal((new Color(165 / 255f, 30 / 255f, 45 / 255f), 1.2f), (boxed.outlineMaterial._OutlineColor, boxed.outlineMaterial._Width));

        // Once it has a way out the hidden passenger shows white for good.
        s.Tap(0, 0);
        Assert.False(hidden.isSecret.ActiveSelf);
        Assert.Equal(front.bodyMaterial._Color, hidden.bodyMaterial._Color);
        Assert.Equal(Color.Black, hidden.outlineMaterial._OutlineColor);
    }
}

/// <summary>
/// Covers the start option that opens a chosen level, both as plain argument reading and through
/// the boot scene.
/// </summary>
public sealed class LevelOptionTests
{
    /// <summary>
    /// The value may follow as its own argument or after an equals sign, and other options may come
    /// first. Text that is no number, a negative index or a missing value gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "3" }, 3)]
    [InlineData(new[] { "--scene", "Start", "--level=12" }, 12)]
    [InlineData(new[] { "--level", "x" }, null)]
    [InlineData(new[] { "--level", "-1" }, null)]
    [InlineData(new[] { "--level" }, null)]
    public void The_option_gives_a_level_index(string[] args, int? expected) =>
        Assert.Equal(expected, LevelLaunch.RequestedLevel(args));

    [Fact]
    public void Starting_with_the_option_goes_straight_into_that_level_after_the_boot()
    {
        using var s = LevelScene.Open(0, ["1"], "1:1");
        Application.Arguments = ["--level", "2"];
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        s.Host.Step(1);
        Assert.Null(HeadlessHost.FindPath("Canvas/StartView")); // no home screen built only to be left at once

        // Index 2 lies past this one-level catalogue: the level scene waits for its proven level.
        Assert.True(Curbside.Game.Config.GeneratedLevels.Pending(2)?.Wait(TimeSpan.FromSeconds(30)) ?? true);
        s.Host.Step(4);

        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.Equal(2, PlayerInfoCtrl.GetCurLevel());
        Assert.NotNull(GameLogic.Instance);
        Assert.NotNull(HeadlessHost.FindPath("ViewManager")?.GetComponent<Curbside.Game.Views.ViewManager>());

        // Only once per run.
        PlayerInfoCtrl.SetCurLevel(1);
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        s.Host.Step(3);
        Assert.Equal(1, PlayerInfoCtrl.GetCurLevel());
    }

    [Fact]
    public void Without_the_option_a_returning_player_s_boot_builds_the_home_screen()
    {
        using var s = LevelScene.Open(0, ["1"], "1:1");
        // Arguments is static and shared between tests, so it is emptied here instead of being
        // taken as empty.
        Application.Arguments = [];
        // A current level beyond the first is what makes this player a returning one.
        PlayerInfoCtrl.SetCurLevel(2);
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        s.Host.Step(1);
        Assert.NotNull(HeadlessHost.FindPath("Canvas/StartView"));
    }
}
