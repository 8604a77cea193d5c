namespace Curbside.Game.Board.Feel;

/// <summary>
/// Boardings in quick succession: each one within <see cref="Window"/> seconds of the one before adds
/// to the run, a longer pause starts a new run. Only the sound's pitch and the "x2" counter use it.
/// </summary>
public sealed class BoardingRun
{
    /// <summary>Longest pause between two boardings of one run.</summary>
    public const float Window = 1.1f;

    /// <summary>Pitch steps of the boarding sound; longer runs stay on the top step.</summary>
    public const int Steps = 8;

    private double last = double.NegativeInfinity;

    /// <summary>Boardings in the current run; 0 before the first.</summary>
    public int Count { get; private set; }

    /// <summary>Counts a boarding at <paramref name="time"/> seconds and returns the run's length.</summary>
    public int Board(double time)
    {
        Count = time - last <= Window ? Count + 1 : 1;
        last = time;
        return Count;
    }

    /// <summary>The run as it stands at <paramref name="time"/>: 0 once the pause has passed.</summary>
    public int Current(double time) => time - last <= Window ? Count : 0;

    /// <summary>The pitch step of a boarding that made the run <paramref name="count"/> long (0 for the first).</summary>
    public static int PitchStep(int count) => Math.Clamp(count - 1, 0, Steps - 1);

    public void Reset()
    {
        Count = 0;
        last = double.NegativeInfinity;
    }
}
