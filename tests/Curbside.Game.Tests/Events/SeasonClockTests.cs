/*
 * Checks the date arithmetic that ends weekly and monthly seasons, and the format and tick length
 * of countdowns. The clock is set to UTC instants but read in a fixed UTC+9 zone, so the local
 * date can be a day ahead of the UTC one. Expected values are built with
 * TimeUtil.LocalClockSeconds, which puts them on the same scale as the results.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Events;

public sealed class SeasonClockTests
{
    /// <summary>
    /// A custom zone without adjustment rules has no daylight saving and does not depend on the
    /// machine's zone data.
    /// </summary>
    private static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

    public SeasonClockTests()
    {
        HeadlessHost.Begin();
        Clock.LocalZone = Tokyo;
    }

    private static long Local(int y, int mo, int d, int h = 0) => TimeUtil.LocalClockSeconds(new DateTime(y, mo, d, h, 0, 0, DateTimeKind.Unspecified));

    /// <summary>
    /// Takes a local time and shifts it to UTC, so 10:00 on 2 March is set as 01:00 UTC.
    /// </summary>
    private static void SetLocal(int y, int mo, int d, int h, int min = 0) =>
        Clock.Set(new DateTime(y, mo, d, h, min, 0, DateTimeKind.Utc) - TimeSpan.FromHours(9));

    [Theory]
    [InlineData(2, 10, 9)] // Monday 10:00 local: the Monday a week later
    [InlineData(1, 23, 2)] // Sunday 23:00 local: tomorrow
    [InlineData(3, 0, 9)]  // Tuesday just after midnight
    [InlineData(8, 0, 9)]  // Sunday 8 March 00:00: the next day
    public void The_week_ends_at_the_next_monday_midnight_counted_from_tomorrow(int day, int hour, int mondayDay)
    {
        // March 2026: the 2nd and the 9th are Mondays; the 1st and the 8th Sundays.
        SetLocal(2026, 3, day, hour);
        Assert.Equal(Local(2026, 3, mondayDay), TimeUtil.GetNextWeekdaySeconds(DayOfWeek.Monday));
    }

    [Fact]
    public void The_weekday_count_uses_the_local_date_not_the_utc_one()
    {
        // Sunday 20:00 UTC is already Monday 05:00 in Tokyo: the week runs to the Monday after.
        Clock.Set(new DateTime(2026, 3, 1, 20, 0, 0, DateTimeKind.Utc));
        // Counting from the UTC Sunday would give 2 March, so the 9th proves that the local date
        // is used.
        Assert.Equal(Local(2026, 3, 9), TimeUtil.GetNextWeekdaySeconds(DayOfWeek.Monday));
    }

    /// <summary>
    /// Covers the year rollover, a day 31 that February lacks, and a leap day.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 31, 2027, 1)]
    [InlineData(2026, 12, 1, 2027, 1)]
    [InlineData(2027, 1, 31, 2027, 2)]
    [InlineData(2028, 2, 29, 2028, 3)]
    public void The_month_ends_on_the_first_of_the_next_month(int y, int m, int d, int ny, int nm)
    {
        SetLocal(y, m, d, 23, 30);
        Assert.Equal(Local(ny, nm, 1), TimeUtil.GetNextMonthStartSeconds());
    }

    /// <summary>
    /// 90,061 seconds are one day, one hour and 61 seconds, and the rest is dropped. The format
    /// changes at the bound itself but the tick only above it: exactly 86,400 still shows days and
    /// hours, yet already ticks each minute.
    /// </summary>
    [Theory]
    [InlineData(90_061, TimeFormat.DayHour, 1, 1, 3600)]
    [InlineData(86_401, TimeFormat.DayHour, 1, 0, 3600)]
    [InlineData(86_400, TimeFormat.DayHour, 1, 0, 60)]
    [InlineData(3_601, TimeFormat.HourMinute, 1, 0, 60)]
    [InlineData(3_600, TimeFormat.HourMinute, 1, 0, 1)]
    [InlineData(3_599, TimeFormat.MinuteSecond, 59, 59, 1)]
    [InlineData(0, TimeFormat.MinuteSecond, 0, 0, 1)]
    public void Countdowns_pick_their_format_and_tick_length_by_what_is_left(long seconds, TimeFormat format, long first, long second, int step)
    {
        Assert.Equal((format, first, second), TimeUtil.SplitLeftTime(seconds));
        Assert.Equal(step, TimeUtil.LeftTimeStartStep(seconds));
    }

    [Theory]
    [InlineData(86_401, 3600)]
    [InlineData(86_400, 60)]
    [InlineData(3_601, 60)]
    [InlineData(3_600, 1)]
    public void After_a_tick_the_next_length_follows_its_own_bounds(long seconds, int step) =>
        Assert.Equal(step, TimeUtil.LeftTimeNextStep(seconds));
}
