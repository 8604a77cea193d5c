/*
 * Checks how many fixed steps a frame of a given length runs. A Counter records its FixedUpdate
 * calls and the delta time seen in them, and the tests feed frame lengths through Host.StepLong
 * and compare the totals.
 */
namespace Curbside.Engine.Tests;

public sealed class FixedStepTests : EngineTest
{
    private sealed class Counter : Behaviour
    {
        public int Steps;
        public List<float> Deltas = new();

        protected internal override void FixedUpdate()
        {
            Steps++;
            Deltas.Add(GameTime.DeltaTime);
        }
    }

    private readonly Counter counter;

    public FixedStepTests()
    {
        counter = Node("Mover").AddComponent<Counter>();
        // A frame of zero length lets the counter settle without owing a fixed step, so the tests
        // count from 0.
        Host.FrameTime = 0;
        Host.Step();
    }

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.1f, 5)]
    [InlineData(0.3f, 15)]
    // A longer stall is clamped to a third of a second of game time.
    [InlineData(2f, 16)]
    public void A_long_frame_runs_the_fixed_steps_it_owes(float frame, int steps)
    {
        // With a step of 0.02, 0.3 s gives 15 steps; 2 s is cut to about 0.333 s, which holds 16
        // whole steps.
        Host.StepLong(frame);
        Assert.Equal(steps, counter.Steps);
        Assert.All(counter.Deltas, d => Assert.Equal(GameTime.FixedDeltaTime, d));
    }

    [Fact]
    public void Fixed_time_keeps_pace_with_game_time_over_uneven_frames()
    {
        var frames = new[] { 0.016f, 0.033f, 0.007f, 0.25f, 0.001f, 0.05f, 0.016f };
        foreach (var f in frames)
        {
            Host.StepLong(f);
            Assert.InRange(GameTime.Time - GameTime.FixedTime, 0, GameTime.FixedDeltaTime);
        }

        // The frames add up to 0.373 s, or 18.65 steps, so 18 are due. The small addend keeps
        // rounding just below a whole number from losing a step in the cast.
        Assert.Equal((int)(frames.Sum() / 0.02f + 1e-4f), counter.Steps);
    }

    [Fact]
    public void Time_scale_slows_the_fixed_steps_and_zero_stops_them()
    {
        GameTime.TimeScale = 0.5f;
        // 0.2 s at half speed is 0.1 s of game time, which is 5 steps.
        Host.StepLong(0.2f);
        Assert.Equal(5, counter.Steps);

        GameTime.TimeScale = 0;
        Host.StepLong(0.2f);
        Assert.Equal(5, counter.Steps);
        // Unscaled time ignores the scale and counts both frames, 0.2 + 0.2.
        Assert.Equal(0.4, GameTime.UnscaledTime, 4);
    }
}
