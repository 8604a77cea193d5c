/*
 * Checks that Clone and CopyFrom carry over the playing state and that a copy shares no changing
 * data with its source. Snapshot turns a model into one string, so two models can be compared at a
 * glance and a difference shows in the failure text. The tests then play the same moves on both
 * and compare again.
 */
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Board;

public class CopyTests
{
    private static readonly string[] Rows =
    [
        "1 2 . 1",
        "2b3 T^1,2,2 # 3c",
        "1k . 2f 3",
    ];

    private static readonly string[] Buses = ["1:3", "2:3", "3:3:1", "2:3"];

    /// <summary>
    /// Only what is written here gets compared. State added to the model must be added here too, or
    /// a copy that loses it still passes.
    /// </summary>
    private static string Snapshot(BoardModel m)
    {
        var parts = new List<string>
        {
            $"{m.Status} {m.waitLineFull} {m.failCount} {m.lastVacatedCell} {m.curBusDataFullTime} {m.waitPosDataFullTime}",
            string.Join(",", m.passengerExList),
            string.Join(",", m.waitingPassengers),
            string.Join(",", m.BusExList.Select(b => $"{b.Id}:{b.freeSeats}:{b.seatsToFill}:{b.phase}")),
            string.Join(",", m.WaitPosLine.Select(s => $"{s.waitIndex}:{s.isExtra}:{s.waitingPassenger}")),
            string.Join(",", m.Pending.Select(p => $"{p.Kind}:{p.Id}")),
        };
        for (int i = 0; i < m.NodeCount; i++)
        {
            parts.Add(string.Join(".", m.NodeAt(i).passengers));
        }

        foreach (PassengerState p in m.Passengers)
        {
            parts.Add($"{p.moveState} {p.curtain} {p.chainLeft} {p.bombLeft} {p.bombLit} {p.iceStage} {p.motion} {p.isSecret} {string.Join(".", p.vacatedCounts)}");
        }

        return string.Join("|", parts);
    }

    [Fact]
    public void Clone_plays_on_like_the_original_and_leaves_it_untouched()
    {
        BoardModel m = TestLevels.Build(Rows, Buses);
        m.Settle();
        m.TapSettle(0, 0);
        string before = Snapshot(m);

        BoardModel c = m.Clone();
        Assert.Equal(before, Snapshot(c));

        c.TapSettle(3, 0);
        c.TapSettle(1, 0);
        // The clone has moved on by two taps, so any list shared with the source would show up
        // here.
        Assert.Equal(before, Snapshot(m));

        m.TapSettle(3, 0);
        m.TapSettle(1, 0);
        Assert.Equal(Snapshot(m), Snapshot(c));
    }

    [Fact]
    public void CopyFrom_reuses_a_model_across_different_states()
    {
        BoardModel m = TestLevels.Build(Rows, Buses);
        m.Settle();
        BoardModel scratch = m.Clone();
        m.TapSettle(0, 0);
        // The extra places make the source's line longer than the scratch model's, so CopyFrom
        // must also adjust sizes.
        m.UseExtraWaitItem();

        scratch.CopyFrom(m);

        Assert.Equal(Snapshot(m), Snapshot(scratch));
        // Equal rows and buses are not enough: a model from a separate Build call is rejected.
        Assert.Throws<ArgumentException>(() => scratch.CopyFrom(TestLevels.Build(Rows, Buses)));
    }
}
