using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

// The season clock the live events share, in local-clock seconds, and the countdown text of their
// buttons and views.
public static partial class TimeUtil
{
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// 00:00 local of the next date on <paramref name="weekday"/>, counting from tomorrow, so on that
    /// weekday itself it is a week ahead. Week events end there (Monday).
    /// </summary>
    public static int GetNextWeekdaySeconds(DayOfWeek weekday)
    {
        var today = Clock.LocalNow.Date;
        var days = ((int)weekday - (int)today.DayOfWeek + 7) % 7;
        if (days == 0)
        {
            days = 7;
        }

        return (int)LocalClockSeconds(today.AddDays(days));
    }

    /// <summary>00:00 local of the first day of the next calendar month (1 January after December).</summary>
    public static long GetNextMonthStartSeconds()
    {
        var today = Clock.LocalNow.Date;
        var first = new DateTime(today.Year, today.Month, 1, 0, 0, 0, DateTimeKind.Unspecified).AddMonths(1);
        return LocalClockSeconds(first);
    }

    /// <summary>
    /// Which countdown format a number of seconds takes and its two numbers: days and hours with at least
    /// a whole day, hours and minutes with at least a whole hour, else minutes and seconds.
    /// </summary>
    public static (TimeFormat Format, long First, long Second) SplitLeftTime(long seconds)
    {
        seconds = Math.Max(0, seconds);
        var days = seconds / SecondsPerDay;
        var hours = seconds % SecondsPerDay / SecondsPerHour;
        var minutes = seconds % SecondsPerHour / SecondsPerMinute;
        var secs = seconds % SecondsPerMinute;
        if (days >= 1)
        {
            return (TimeFormat.DayHour, days, hours);
        }

        return hours >= 1 ? (TimeFormat.HourMinute, hours, minutes) : (TimeFormat.MinuteSecond, minutes, secs);
    }

    /// <summary>The localization key and the two plain decimal arguments of a countdown.</summary>
    public static (string Key, string[] Args) LeftTimeText(long seconds)
    {
        var (format, first, second) = SplitLeftTime(seconds);
        return (LangKeys.TimeFormatKey(format), [first.ToString(CultureInfo.InvariantCulture), second.ToString(CultureInfo.InvariantCulture)]);
    }

    /// <summary>Length of a countdown tick when the countdown is set: an hour above a day, a minute above an hour, else a second.</summary>
    public static int LeftTimeStartStep(long seconds) => seconds > SecondsPerDay ? SecondsPerHour : seconds > SecondsPerHour ? SecondsPerMinute : 1;

    /// <summary>Length of the next tick after one ran out (its bounds differ by a second from the starting rule).</summary>
    public static int LeftTimeNextStep(long seconds) => seconds >= SecondsPerDay + 1 ? SecondsPerHour : seconds <= SecondsPerHour ? 1 : SecondsPerMinute;
}
