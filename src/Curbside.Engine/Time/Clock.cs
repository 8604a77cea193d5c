namespace Curbside.Engine;

/// <summary>
/// The wall clock and the local time zone. Game code reads time only here, so tests can set the
/// clock, move it forward or back, and pick a zone.
/// </summary>
public static class Clock
{
    private static DateTime? fixedUtc;
    private static TimeSpan offsetFromSystem;

    public static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    public static DateTime UtcNow => fixedUtc ?? DateTime.UtcNow + offsetFromSystem;

    /// <summary>Local wall time in <see cref="LocalZone"/>, kind Unspecified.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone);

    public static long UnixSeconds => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalSeconds);

    public static long UnixMilliseconds => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>Stops the clock at <paramref name="utc"/>; it moves only with <see cref="Advance"/>.</summary>
    public static void Set(DateTime utc) => fixedUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    public static void Advance(TimeSpan by)
    {
        if (fixedUtc.HasValue)
        {
            fixedUtc = fixedUtc.Value + by;
        }
        else
        {
            offsetFromSystem += by;
        }
    }

    public static void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public static void UseSystemClock()
    {
        fixedUtc = null;
        offsetFromSystem = TimeSpan.Zero;
    }

    internal static void Reset()
    {
        UseSystemClock();
        LocalZone = TimeZoneInfo.Local;
    }
}
