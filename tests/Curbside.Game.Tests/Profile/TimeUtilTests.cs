/*
 * Tests TimeUtil's notions of now, tomorrow and the start of the week against a Clock with a
 * chosen time zone. Two scales are in play: now and tomorrow count seconds of the local wall
 * clock, while the week start is a true Unix time. Each test sets the zone and a UTC instant, then
 * builds the expected value by hand.
 */
using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Profile;

public sealed class TimeUtilTests
{
    private static readonly TimeZoneInfo Plus9 = TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9");

    public TimeUtilTests() => HeadlessHost.Begin();

    [Fact]
    public void Now_counts_the_local_wall_clock_and_tomorrow_is_the_next_local_midnight()
    {
        Clock.LocalZone = Plus9;
        Clock.Set(new DateTime(2026, 3, 2, 20, 30, 15, DateTimeKind.Utc)); // 05:30:15 on the 3rd, local

        // The local date is subtracted from the epoch without a zone shift, which gives wall-clock
        // seconds and not Unix time.
        var localMidnight = (long)(new DateTime(2026, 3, 3) - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(Clock.UnixSeconds + 9 * 3600, TimeUtil.GetNowSeconds());
        Assert.Equal(localMidnight + 86400, TimeUtil.GetTomorrowStartSeconds());
    }

    [Theory]
    [InlineData(2026, 3, 4, 2026, 3, 1)] // Wednesday -> the Sunday before
    [InlineData(2026, 3, 1, 2026, 3, 1)] // Sunday -> that day
    [InlineData(2026, 3, 7, 2026, 3, 1)] // Saturday
    [InlineData(2026, 1, 2, 2025, 12, 28)] // across the new year
    public void The_week_starts_at_local_midnight_of_the_last_sunday_in_unix_seconds(int y, int m, int d, int sy, int sm, int sd)
    {
        Clock.LocalZone = Plus9;
        // 01:00 at UTC+9 is 16:00 UTC on the day before. On Sunday 1 March, a weekday taken from
        // UTC would be Saturday and lead to the wrong week.
        Clock.Set(new DateTime(y, m, d, 1, 0, 0, DateTimeKind.Utc).AddHours(-9)); // 01:00 local

        // Local midnight is nine hours earlier in UTC, hence AddHours(-9) to reach real Unix
        // seconds.
        var expected = (long)(new DateTime(sy, sm, sd, 0, 0, 0, DateTimeKind.Utc).AddHours(-9) - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(expected, TimeUtil.GetWeekStartSeconds());
    }

    [Fact]
    public void A_sunday_whose_midnight_is_skipped_by_a_clock_change_starts_at_the_first_valid_time()
    {
        // Summer time begins at 00:00 on the first Sunday of September: that night goes from 23:59 to 01:00.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 0, 0, 0), 9, 1, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 0, 0, 0), 4, 1, DayOfWeek.Sunday));
        // With the daylight hour added, the offset is UTC-3 in summer time and UTC-4 otherwise.
        // Midnight on 6 September 2026 does not exist in this zone, so converting it directly
        // would fail.
        Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Minus4", TimeSpan.FromHours(-4), "Minus4", "Minus4", "Minus4 summer", [rule]);
        Clock.Set(new DateTime(2026, 9, 6, 12, 0, 0, DateTimeKind.Utc)); // Sunday 6 September, 09:00 local

        // 01:00 summer time (UTC-3) is 04:00 UTC.
        var expected = (long)(new DateTime(2026, 9, 6, 4, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(expected, TimeUtil.GetWeekStartSeconds());
    }
}
