/*
 * Checks the rules behind the weekly cup event: when the stage chain restarts, when cups are
 * accepted, and how damaged stored values are read. The tests write preferences directly, then
 * call CheckWeekReset before LoadStage, so that a restart is settled before the stage is read into
 * CollectionActData's static fields. Time comes from the settable Clock, which lets a test move
 * between weeks and time zones.
 */
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Collect;

public sealed class CollectionActDataTests : IDisposable
{
    /// <summary>
    /// Each stage is an item type, an amount and the cups needed, so the last stage needs 30.
    /// </summary>
    private static readonly (int, int, int)[] Stages = [(4, 100, 10), (0, 1, 20), (7, 1, 30)];
    private readonly CollectFixture fx = new(Stages);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Each row is a label, the time of play, the time of return and whether the chain restarts. In
    /// the last row 10 March belongs to the week from Sunday 8 March and 4 March to the one from 1
    /// March, so a step backwards restarts it too.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, bool> Clocks => new()
    {
        // Saturday night to Monday morning crosses the Sunday the week starts on.
        { "next week", new DateTime(2026, 3, 7, 22, 0, 0), new DateTime(2026, 3, 9, 8, 0, 0), true },
        { "same week, Sunday to Saturday", new DateTime(2026, 3, 1, 0, 30, 0), new DateTime(2026, 3, 7, 23, 0, 0), false },
        { "a month later", new DateTime(2026, 3, 4, 12, 0, 0), new DateTime(2026, 4, 8, 12, 0, 0), true },
        { "clock set back a week", new DateTime(2026, 3, 10, 12, 0, 0), new DateTime(2026, 3, 4, 12, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void The_chain_restarts_in_a_new_week_and_keeps_pending_cups(string when, DateTime played, DateTime back, bool reset)
    {
        Clock.Set(played);
        // Settles the week of play, against which the later check compares.
        CollectionActData.CheckWeekReset();
        PlayerInfoCtrl.SaveCollectActInfo(1, 7);
        PlayerPrefs.SetInt(CollectionActData.CollectedCountKey, 5);

        Clock.Set(back);
        CollectionActData.CheckWeekReset();
        CollectionActData.LoadStage();

        // Stage 1 was saved, so a current stage of 0 can only mean a restart; the label is shown
        // on failure.
        Assert.True(reset == (CollectionActData.curStage == 0), when);
        Assert.Equal(reset ? 0 : 7, CollectionActData.stageProgress);
        Assert.Equal(reset ? TimeUtil.GetWeekStartSeconds() : PlayerInfoCtrl.GetCollectActStartTime(), PlayerInfoCtrl.GetCollectActStartTime());
        // Cups collected but not yet added to a stage outlive the restart.
        Assert.Equal(5, CollectionActData.pendingCount);
    }

    [Fact]
    public void A_time_zone_move_of_a_few_hours_is_not_a_new_week()
    {
        Clock.Set(new DateTime(2026, 3, 4, 12, 0, 0));
        CollectionActData.CheckWeekReset();
        PlayerInfoCtrl.SaveCollectActInfo(2, 3);

        // Flying west: the same Sunday midnight is five hours later in Unix seconds.
        Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Minus5", TimeSpan.FromHours(-5), "Minus5", "Minus5");
        // The week start moves by 5 * 3600 = 18000 seconds, which has to count as the same week.
        CollectionActData.CheckWeekReset();
        CollectionActData.LoadStage();

        Assert.Equal(2, CollectionActData.curStage);
    }

    /// <summary>
    /// In the last row 2 pending cups and 3 new ones give 5; stage 3 in the row above is one past
    /// the last index of a three-stage table.
    /// </summary>
    [Theory]
    [InlineData(19, 0, 0, 3, 0)] // below the unlock level
    [InlineData(20, 0, 0, -4, 0)] // a negative count
    [InlineData(25, 3, 0, 3, 0)] // after the last stage
    [InlineData(20, 1, 2, 3, 5)]
    public void Cups_count_only_from_the_unlock_level_and_before_the_end(int level, int stage, int pending, int added, int expected)
    {
        PlayerInfoCtrl.SetCurLevel(level);
        PlayerInfoCtrl.SaveCollectActInfo(stage, 0);
        PlayerPrefs.SetInt(CollectionActData.CollectedCountKey, pending);
        CollectionActData.CheckWeekReset();
        CollectionActData.LoadStage();

        CollectionActData.AddCollected(added);

        Assert.Equal(expected, CollectionActData.pendingCount);
        Assert.Equal(expected, PlayerPrefs.GetInt(CollectionActData.CollectedCountKey, -1));
    }

    [Fact]
    public void A_stored_negative_count_or_a_stage_past_a_shorter_table_reads_sanely()
    {
        PlayerInfoCtrl.SetCurLevel(30);
        PlayerPrefs.SetInt(CollectionActData.CollectedCountKey, -9);
        PlayerInfoCtrl.SaveCollectActInfo(7, 4);

        CollectionActData.CheckWeekReset();
        CollectionActData.LoadStage();

        // A stored -9 is read as 0 instead of eating into later cups.
        Assert.Equal(0, CollectionActData.pendingCount);
        Assert.True(CollectionActData.IsAllStageDone());
        // Past the end the last stage's condition stays available, while the text uses the stored
        // progress on both sides, giving 4/4.
        Assert.Equal(30, CollectionActData.lastCondition);
        Assert.Equal(1f, CollectionActData.GetStageRatio());
        Assert.Equal("4/4", CollectionActData.ProgressText());
    }
}
