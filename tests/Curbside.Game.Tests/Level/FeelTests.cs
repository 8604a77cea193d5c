/*
 * Checks the effects laid over a level: boarding runs with their sounds and counter, the seat
 * alarm, and the figure, bus and win animations. Cases open a small board, tap by column and row,
 * step the host frame by frame and then read BoardFeel or the clips being played. GameFeel's
 * switches are static, so Open turns the effects on and a case sets reduced motion after it. The
 * last test replays one level under different switches to show that effects leave the rules and
 * their timing alone.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Board.Feel;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

public sealed class FeelTests
{
    /// <summary>
    /// The pause is measured from the previous boarding, not from the start of the run: a gap of
    /// 1.1 s still counts on, while 1.2 s starts again at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.5, 1.0, 1.5 }, new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 0.0, 0.5, 2.0, 2.4 }, new[] { 1, 2, 1, 2 })]
    [InlineData(new[] { 0.0, 1.1, 2.3, 2.31 }, new[] { 1, 2, 1, 2 })]
    [InlineData(new[] { 0.0, 5.0, 10.0 }, new[] { 1, 1, 1 })]
    public void A_run_of_boardings_grows_while_they_come_quickly_and_starts_again_after_a_pause(double[] times, int[] counts)
    {
        var run = new BoardingRun();
        Assert.Equal(counts, times.Select(run.Board));
        // The window's end still belongs to the run; a hundredth of a second later the count reads
        // 0.
        Assert.Equal(counts[^1], run.Current(times[^1] + BoardingRun.Window));
        Assert.Equal(0, run.Current(times[^1] + BoardingRun.Window + 0.01));
    }

    [Fact]
    public void Quick_boardings_raise_the_pitch_step_by_step_and_show_the_counter_until_a_pause()
    {
        using var s = Open(["1 1 1", "1 1 1"], "1:3", "1:3");
        var sounds = RecordSounds();
        var feel = BoardFeel.Current!;

        s.Tap(0, 0);
        s.Tap(1, 0);
        s.Tap(2, 0);
        Assert.True(s.Host.StepUntil(() => feel.Run.Count == 3, 2f));
        Assert.Equal("x3", feel.CounterText);
        // Three boardings give two raised sounds, because the first of a run keeps the plain one.
        Assert.Equal(["Audio/OnBoard1", "Audio/OnBoard2"], sounds.Where(p => p.StartsWith("Audio/OnBoard", StringComparison.Ordinal)));

        // After the pause the next boarding is plain again and the counter has gone.
        s.Settle(4f);
        Assert.Null(feel.CounterText);
        sounds.Clear();
        s.Tap(0, 1);
        // The second bus has three seats, so two left to fill means exactly one passenger has
        // boarded it.
        Assert.True(s.Host.StepUntil(() => feel.Run.Count == 1 && s.Model.Buses[1].seatsToFill == 2, 3f));
        Assert.DoesNotContain(sounds, p => p.StartsWith("Audio/OnBoard", StringComparison.Ordinal));
        Assert.Null(feel.CounterText);
    }

    [Fact]
    public void The_seat_row_warns_as_the_last_two_seats_fill_and_calms_when_seats_free_up()
    {
        // Four passengers wait on the five seats for the second bus; the first takes the 1 and leaves.
        using var s = Open(["2 2 2 2 1"], "1:1", "2:4");
        var feel = BoardFeel.Current!;
        var seen = new List<SeatAlarm>();

        for (var x = 0; x < 4; x++)
        {
            s.Tap(x, 0);
            s.Settle(1.5f);
            seen.Add(feel.Alarm);
        }

        // With five seats, three passengers waiting leave two free and turn the row amber; the
        // fourth leaves one and turns it red.
        Assert.Equal([SeatAlarm.Calm, SeatAlarm.Calm, SeatAlarm.Amber, SeatAlarm.Red], seen);
        var glow = HeadlessHost.FindPath("WaitPos/" + BoardFeel.SeatGlowName)!.GetComponent<ShapeRenderer>()!;
        Assert.True(glow.GameObject.ActiveSelf);
        Assert.True(glow.Color.R > 0.9f && glow.Color.G < 0.3f);
        var beats = feel.Heartbeats;
        s.Settle(1.3f);
        Assert.InRange(feel.Heartbeats - beats, 2, 3);

        // The 1 fills the only seat of the first bus; the next bus then takes the waiting 2s,
        // which frees the seats, and the heartbeat must stop with the alarm.
        s.Tap(4, 0);
        Assert.True(s.Host.StepUntil(() => feel.Alarm == SeatAlarm.Calm, 4f));
        Assert.False(glow.GameObject.ActiveSelf);
        beats = feel.Heartbeats;
        s.Settle(2f);
        Assert.Equal(beats, feel.Heartbeats);
    }

    [Fact]
    public void Reduced_motion_is_kept_in_the_profile()
    {
        using var s = Open(["1 1 1"], "1:3");
        Assert.False(GameFeel.ReducedMotion);

        GameFeel.ReducedMotion = true;
        // Reload drops what is held in memory, so the value read below has to come from the
        // profile.
        GameFeel.Reload();
        Assert.True(PlayerInfoCtrl.IsReducedMotion());
        Assert.True(GameFeel.ReducedMotion);

        // A level opened after it reads the stored switch.
        s.Logic.RestartLevel();
        s.Host.Step(2);
        Assert.True(GameFeel.ReducedMotion);
    }

    public static TheoryData<bool> Motions => new() { false, true };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Reduced_motion_drops_the_shakes_bounces_confetti_and_sway_but_keeps_what_changed(bool reduced)
    {
        using var s = Open(["1 2 1", "2 1 1"], "1:3", "2:2", "1:1");
        GameFeel.ReducedMotion = reduced;
        var clips = new HashSet<string>();
        var busClips = new HashSet<string>();
        var bus = s.Logic.BusExList[0];
        var busAnim = bus.GetComponent<Animation>()!;
        Assert.Null(bus.Transform.Find("offset/" + BusMotion.SparkleName));
        var wheel = bus.Transform.Find("offset/Body/Wheels")!.GetChild(0);
        var wheelTurned = false;
        // Collects every clip seen, since a short clip may have been replaced by the time the test
        // ends. It is therefore called after each frame and also straight after a tap.
        void Watch()
        {
            foreach (var p in s.Logic.passengerExList)
            {
                if (p.GetComponent<FigureMotion>()!.Playing is { } c)
                {
                    clips.Add(c);
                }
            }

            if (bus.GameObject.ActiveSelf)
            {
                busClips.Add(busAnim.CurrentClip ?? string.Empty);
                // The sparkle is built when the bus first fills.
                busClips.Add(bus.Transform.Find("offset/" + BusMotion.SparkleName)?.GameObject.GetComponent<Animation>()?.CurrentClip ?? string.Empty);
                wheelTurned |= wheel.LocalEulerAngles.Z != 0;
            }
        }

        // Idle life, a refused tap, taps that fill the first bus, then the rest to a win.
        for (var i = 0; i < 600; i++)
        {
            s.Host.Step();
            Watch();
        }

        // This is the refused tap. It has to come while the front row still stands, as the taps
        // after it open the way.
        s.Tap(1, 1);
        Watch();
        s.Tap(0, 0);
        Watch();
        s.Tap(2, 0);
        Watch();
        s.Tap(2, 1);
        for (var i = 0; i < 150; i++)
        {
            s.Host.Step();
            Watch();
        }

        Assert.Contains(reduced ? FigureMotion.RefuseCalmClip : FigureMotion.RefuseClip, clips);
        Assert.Contains(FigureMotion.BlinkClip, clips);
        Assert.Contains(reduced ? BusSparkle.CalmClip : BusMotion.SparkleClip, busClips);
        string[] moving = [FigureMotion.TapClip, FigureMotion.RefuseClip, FigureMotion.SwayClip, FigureMotion.HopClip];
        string[] busMoving = [BusMotion.DipClip, BusMotion.FullClip, BusMotion.LaunchClip, BusMotion.ArriveClip];
        // With full motion all four figure clips must have been seen, whereas a single bus clip is
        // enough; under reduced motion no bus clip may appear.
        Assert.Equal(!reduced, moving.All(clips.Contains));
        Assert.Equal(!reduced, busMoving.Any(busClips.Contains));
        Assert.Equal(!reduced, wheelTurned);

        s.Tap(1, 0);
        s.Tap(0, 1);
        s.Tap(1, 1);
        Assert.True(s.StepUntilOver(10f) && s.Model.IsWon);
        var feel = BoardFeel.Current!;
        Assert.Equal(reduced ? 0 : BoardFeel.ConfettiCount, feel.ConfettiFlying);
        Assert.Equal(reduced ? BoardFeel.BannerCalmClip : BoardFeel.BannerClip, s.Logic.winObj!.GetComponent<Animation>()!.CurrentClip);
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void Figures_still_about_at_a_win_cheer_facing_the_player(bool reduced)
    {
        // The only bus takes the two 1s; the 2 is still on the board when it has gone.
        using var s = Open(["1 1 2"], "1:2");
        GameFeel.ReducedMotion = reduced;
        s.Tap(0, 0);
        s.Tap(1, 0);
        // The level is won when its buses have left, not when the board is empty, which is why one
        // figure remains to cheer.
        Assert.True(s.StepUntilOver(6f) && s.Model.IsWon);
        s.Host.Step(10);

        var left = Assert.Single(s.Logic.passengerExList);
        var motion = left.GetComponent<FigureMotion>()!;
        Assert.Equal(reduced ? FigureMotion.CheerCalmClip : FigureMotion.CheerClip, motion.Playing);
        // A half turn about the vertical axis, compared to one decimal place.
        Assert.Equal(180f, left.modelTran!.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void The_level_plays_out_the_same_with_the_effects_on_and_off()
    {
        string[] rows = ["1 2 1 3", "2 1 3 3", "3 2 2 1"];
        string[] buses = ["1:3", "2:3", "3:3", "1:1", "2:1", "3:1"];

        // A refused tap first, then the demo player's choices, one every 25 frames.
        List<string> Play(bool effects, bool reduced)
        {
            using var s = Open(rows, buses);
            GameFeel.Enabled = effects;
            GameFeel.ReducedMotion = reduced;
            var trace = new List<string>();
            s.Tap(1, 2);
            for (var frame = 0; frame < 2400 && !s.Model.IsWon && !s.Model.IsFailed; frame++)
            {
                // ChooseTap gives a negative id when it has no tap to make; the frame is then
                // stepped without one. Frame 0 also chooses.
                if (frame % 25 == 0 && LevelDemo.ChooseTap(s.Model) is var id and >= 0)
                {
                    // Aims above the feet by half a unit, scaled with the board, so the tap
                    // follows the figure's size.
                    s.TapWorld(s.Logic.PassengerById(id)!.Transform.Position + new Vector3(0, 0.5f * GameLogic.boardScale, 0));
                }

                s.Host.Step();
                trace.Add(Snapshot(s));
            }

            // The closing draw shows whether the runs used the game's random stream equally: an
            // effect that took a number from it would shift this value.
            trace.Add("won " + s.Model.IsWon + " failed " + s.Model.IsFailed + " random " + GameRandom.Range(0, 1000000));
            return trace;
        }

        var off = Play(false, false);
        // The plain run must win first, otherwise the comparisons below could agree on two levels
        // that merely stalled.
        Assert.Contains("won True", off[^1], StringComparison.Ordinal);
        Assert.Equal(off, Play(true, false));
        Assert.Equal(off, Play(true, true));
    }

    // Where every passenger and bus is and how big: all that the rules and their timing move.
    private static string Snapshot(LevelScene s)
    {
        // Each object gets its own weight (1, 1.37, 1.74 and so on), so two figures that swap
        // places change the sum, which a plain total would not show.
        var sum = Vector3.Zero;
        var k = 1f;
        foreach (var p in s.Logic.passengerExList)
        {
            sum += (p.Transform.Position + p.Transform.LocalScale) * k;
            k += 0.37f;
        }

        foreach (var b in s.Logic.BusExList)
        {
            sum += b.Transform.Position * k;
            k += 0.37f;
        }

        return FormattableString.Invariant($"{GameTime.FrameCount} {s.Logic.passengerExList.Count} {s.Logic.BusExList.Count} {sum.X:F4} {sum.Y:F4} {sum.Z:F4}");
    }

    private static LevelScene Open(string[] rows, params string[] buses)
    {
        var s = LevelScene.Open(0, rows, buses);
        GameFeel.Enabled = true;
        return s;
    }

    private static List<string> RecordSounds()
    {
        var sounds = new List<string>();
        // The handler is static and takes the sound paths from here on; the list fills as the
        // level plays.
        FeelSounds.Handler = sounds.Add;
        return sounds;
    }
}
