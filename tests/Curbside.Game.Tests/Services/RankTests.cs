/*
 * Checks the score tracker and the local leaderboard in headless runs. One test feeds a
 * RealTimeRank directly, while the others attach the services to a "main" object and ask through
 * MsgSend, so their answers travel through the message modules. Time moves only when a test steps
 * the host, which makes the tip gap and the leaderboard refresh repeatable.
 */
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class RankTests
{
    /// <summary>
    /// Ranks follow argument order, so scores go in from high to low: Rows(900, 800) gives u0 rank
    /// 1 and u1 rank 2.
    /// </summary>
    private static List<RankEntry> Rows(params long[] scores) =>
        scores.Select((s, i) => new RankEntry { userId = "u" + i, value = s, rank = i + 1 }).ToList();

    [Fact]
    public void Passing_the_rival_posts_a_score_tip_at_most_every_20_s_and_moves_the_rival_up()
    {
        var host = Svc.Begin();
        _ = new MsgDispatcher();
        var tips = new List<int>();
        new MsgModule().AddHandler(MsgID.ShowScoreTip, m =>
        {
            tips.Add(((MsgInt)m).value);
            return null;
        });
        var t = new RealTimeRank();
        var own = new RankEntry { userId = "me", value = 50, rank = 5 };
        t.OnPage(new ScorePage { Entries = Rows(500, 300, 200, 100), Own = own });
        Assert.Equal(3, t.rivalIndex);

        // 150 beats the row worth 100, so the tip carries that row's rank, 4, and the rival
        // becomes index 2, worth 200.
        t.CompareScore(150);
        Assert.Equal([4], tips);
        Assert.Equal(2, t.rivalIndex);
        Assert.Equal(500, RealTimeRank.bestKnown);

        // 250 passes 200 with no time gone by, so the rival moves up without a second tip.
        t.CompareScore(250);
        Assert.Single(tips);
        Assert.Equal(1, t.rivalIndex);

        host.StepSeconds(21);
        t.CompareScore(350);
        Assert.Equal([4, 2], tips);
        Assert.Equal(0, t.rivalIndex);
    }

    [Fact]
    public void Rank_questions_are_answered_from_the_tracker()
    {
        var host = Svc.Begin();
        Svc.Record();
        Svc.MainObject();
        host.Step(3);
        Assert.Equal(0, MsgSend.Send(MsgID.GetMyRank)!.AsLong());

        RankModule.Tracker.OnPage(new ScorePage { Entries = Rows(900, 800), Own = new RankEntry { userId = "me", value = 10, rank = 7 } });

        Assert.Equal(3, MsgSend.Send(MsgID.GetRank)!.AsLong());
        Assert.Equal(7, MsgSend.Send(MsgID.GetMyRank)!.AsLong());
        Assert.Equal(800, MsgSend.Send(MsgID.GetPreScore)!.AsLong());
    }

    [Fact]
    public void Scores_reach_the_local_leaderboard_and_a_subscriber_is_kept_while_it_answers_true()
    {
        var host = Svc.Begin();
        Svc.Record();
        Svc.MainObject();
        host.StepSeconds(3);
        Assert.True(GamesModule.adapter!.IsSignedIn());

        MsgSend.Send(MsgID.ReportScore, string.Empty, 1234L);
        var calls = new List<int>();
        RankModule.Subscribe(string.Empty, RankTimeSpan.AllTime, (_, own, rows) =>
        {
            // The count is read after the add: the first call answers true (1 < 2), the second
            // false, which drops the subscriber.
            calls.Add(rows.Count);
            return calls.Count < 2;
        });
        host.StepSeconds(61);
        host.StepSeconds(61);

        Assert.Equal([0, 1], calls);
        var cache = RankModule.RankBoardSet[string.Empty].Get(RankTimeSpan.AllTime);
        Assert.Equal((1234L, "Player", 1), (cache.ownEntry!.value, cache.ownEntry.userName, cache.ownEntry.rank));
        Assert.Null(cache.subscriber);
    }
}
