namespace Curbside.Game.Services;

/// <summary>How a subscriber wants time delivered.</summary>
public enum TimerGroup : byte
{
    /// <summary>At a fixed interval, with a repeat limit.</summary>
    InterTimer = 1,

    /// <summary>In whole 16 ms steps; the remainder carries over.</summary>
    Index = 16,

    /// <summary>Every frame with the exact elapsed milliseconds.</summary>
    Float = 32,

    /// <summary>Every frame, but after a lag in 80 ms catch-up steps.</summary>
    Share = 64,
}

/// <summary>A time subscriber; what each argument carries depends on its group.</summary>
public delegate void CallBackIntFloat(int value, float time);
