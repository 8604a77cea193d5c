namespace Curbside.Engine;

/// <summary>Frame and fixed-step time. Game time is scaled by <see cref="TimeScale"/>; unscaled time is not.</summary>
public static class GameTime
{
    private static double fixedAccumulator;

    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame, or the fixed step inside FixedUpdate.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public static float FrameDeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since start.</summary>
    public static double Time { get; private set; }

    /// <summary>Scaled seconds at the current fixed step.</summary>
    public static double FixedTime { get; private set; }

    public static double UnscaledTime { get; private set; }

    /// <summary>Seconds since the process started, never scaled or paused.</summary>
    public static double RealtimeSinceStartup => UnscaledTime;

    /// <summary>Frames begun so far: 1 during the first frame and until the second begins.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Number of fixed steps run so far.</summary>
    public static long FixedStepCount { get; private set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>A frame longer than this is clamped, as a debugger pause or a window drag would otherwise burst.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal static void BeginFrame(float unscaled)
    {
        unscaled = Math.Max(0, unscaled);
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        UnscaledTime += unscaled;
        FrameDeltaTime = Math.Min(unscaled, MaximumDeltaTime) * TimeScale;
        Time += FrameDeltaTime;
    }

    internal static void AccumulateFixed() => fixedAccumulator += FrameDeltaTime;

    internal static bool TryTakeFixedStep()
    {
        if (FixedDeltaTime <= 0 || fixedAccumulator + 1e-9 < FixedDeltaTime)
        {
            return false;
        }

        fixedAccumulator -= FixedDeltaTime;
        return true;
    }

    internal static void EndFixedStep()
    {
        FixedTime += FixedDeltaTime;
        FixedStepCount++;
    }

    internal static void DropFixedBacklog() => fixedAccumulator = 0;

    internal static void Reset()
    {
        fixedAccumulator = 0;
        FrameDeltaTime = 0;
        UnscaledDeltaTime = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        TimeScale = 1;
        Time = 0;
        FixedTime = 0;
        UnscaledTime = 0;
        FrameCount = 0;
        FixedStepCount = 0;
        InFixedStep = false;
        MaximumDeltaTime = 1f / 3f;
    }
}
