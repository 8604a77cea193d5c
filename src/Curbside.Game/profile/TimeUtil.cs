using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>
/// Time stamps on the engine clocks. Two scales exist and are never mixed: local-clock seconds (the
/// local date and time counted from 1970-01-01 00:00 as if it were UTC) and true Unix seconds.
/// </summary>
public static partial class TimeUtil
{
    private const int SecondsPerDay = 86400;

    /// <summary>Local-clock seconds now, fraction dropped.</summary>
    public static long GetNowSeconds() => LocalClockSeconds(Clock.LocalNow);

    /// <summary>Local-clock seconds of the coming local midnight.</summary>
    public static int GetTomorrowStartSeconds() => (int)(LocalClockSeconds(Clock.LocalNow.Date) + SecondsPerDay);

    /// <summary>Unix seconds of 00:00 local time of the most recent Sunday (today when it is Sunday).</summary>
    public static long GetWeekStartSeconds()
    {
        var today = Clock.LocalNow.Date;
        var sunday = today.AddDays(-(int)today.DayOfWeek);
        var utc = LocalToUtc(sunday);
        return (long)Math.Floor((utc - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>
    /// Hearts regained while the game was closed, from the stored countdown record, and in
    /// <paramref name="seconds"/> what the countdown should resume at. 5 (a full refill) when no record
    /// was ever saved or four or more periods passed.
    /// </summary>
    public static int RecoverOfflineHearts(out int seconds)
    {
        var stamp = PlayerInfoCtrl.LoadHeartTimeStamp(out var left);
        seconds = left;
        if (stamp <= 0)
        {
            return GameConst.MaxHeart;
        }

        var elapsed = GetNowSeconds() - stamp;
        if (elapsed < 0)
        {
            // The clock was set back: credit nothing and keep the countdown where it was.
            return 0;
        }

        var n = elapsed / GameConst.HeartRecoverSeconds;
        if (n > GameConst.MaxHeart - 1)
        {
            return GameConst.MaxHeart;
        }

        // A negative remainder means the next heart is already due; 0 lets the first tick grant it
        // (and keeps clear of -1, which callers of SetHeartCounting read as "keep the current value").
        var resume = left + n * GameConst.HeartRecoverSeconds - elapsed;
        seconds = (int)Math.Clamp(resume, 0, GameConst.HeartRecoverSeconds);
        return (int)n;
    }

    internal static long LocalClockSeconds(DateTime local) =>
        (long)Math.Floor((DateTime.SpecifyKind(local, DateTimeKind.Unspecified) - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>UTC of a local wall time; a time skipped by a clock change moves on to the first valid one.</summary>
    private static DateTime LocalToUtc(DateTime local)
    {
        var zone = Clock.LocalZone;
        var t = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        for (var i = 0; i < 48 && zone.IsInvalidTime(t); i++)
        {
            t = t.AddMinutes(30);
        }

        return TimeZoneInfo.ConvertTimeToUtc(t, zone);
    }
}
