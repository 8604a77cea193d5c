/*
 * Tests the soak run and the checks it relies on. A short run of SoakRunner must pass and report a
 * plausible number of steps. The other tests build small boards, bring them into a won or broken
 * state, and read what SoakInvariants and SoakLedger say: null when all is well, otherwise a text
 * naming the first thing wrong.
 */
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Board;
using Curbside.Levels.Soak;

namespace Curbside.Game.Tests.LevelTool;

public sealed class SoakTests
{
    [Fact]
    public void A_short_soak_plays_every_level_and_finds_nothing()
    {
        string data = Path.Combine(Path.GetTempPath(), "curbside-soak-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoakReport report = SoakRunner.Run(HeadlessHost.FindResources(), data, levels: 4, seed: 7, taps: 25);
            Assert.True(report.Passed, report.ToJson());
            Assert.Equal(4, report.Levels);
            // At least one step a level, and at most the sum of the parts of a level, times four.
            // If HomeSteps were 10, the bound would be 4 * (1 + 10 + 25 + 5) = 164.
            Assert.InRange(report.Steps, 4, 4 * (1 + SoakRunner.HomeSteps + 25 + SoakRunner.HomeSteps / 2));
            Assert.StartsWith("{\"levels\": 4, \"steps\": ", report.ToJson(), StringComparison.Ordinal);
        }
        finally
        {
            // In a finally block, so the folder also goes when an assertion fails; it may not
            // exist if the run stopped early.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    [Fact]
    public void A_level_with_a_spare_passenger_is_won_when_its_last_bus_leaves_and_that_is_no_break()
    {
        // Three passengers, two seats: the editor lets a player make such a level and play it.
        HeadlessHost.Begin();
        BoardModel m = TestLevels.Build(0, ["0 0 0"], "0:2");
        // Settle lets the motion finish, here and after each tap, so the next tap meets a board at
        // rest.
        m.Settle();
        m.Tap(m.NodeAt(0).PeekPassenger());
        m.Settle();
        m.Tap(m.NodeAt(1).PeekPassenger());
        m.Settle();

        Assert.True(m.IsWon);
        Assert.Equal(1, m.Passengers.Count(p => !p.boarded));
        // Three passengers for two seats can never all board, so Win must accept the one left
        // over.
        Assert.Null(SoakInvariants.Win(m));

        // Balanced, the same win with a passenger left is a break.
        BoardModel balanced = TestLevels.Build(0, ["0 0"], "0:2");
        // The status is forced without a move, so the bus is still queued; with two passengers for
        // two seats there is no spare to excuse it.
        balanced.Status = LevelStatus.Won;
        Assert.StartsWith("won with 1 buses still in the queue", SoakInvariants.Win(balanced), StringComparison.Ordinal);
    }

    public static TheoryData<string, string> BrokenStates() => new()
    {
        { "hearts", "hearts 9" },
        { "coins", "Coin count -1" },
        { "crystals", "pending crystals -4" },
        { "coins behind the game", "Coin changed by 7 with no grant, price or reward" },
        { "twice on the board", "passenger 0 counted in 2 places" },
        { "lost", "passenger 1 counted in 0 places" },
        { "bus", "bus 0 seats out of range" },
        { "won early", "won with 2 passengers not boarded" },
    };

    [Theory]
    [MemberData(nameof(BrokenStates))]
    public void The_checks_name_what_is_broken(string broken, string expected)
    {
        HeadlessHost.Begin();
        var ledger = new SoakLedger();
        ledger.Attach();
        BoardModel m = TestLevels.Build(0, ["0 0"], "0:2");
        m.Settle();
        switch (broken)
        {
            case "hearts":
                // Written past PlayerInfoCtrl, so the bad value reaches the store as it is;
                // ItemCount3 holds the hearts and ItemCount4 the coins.
                PlayerPrefs.SetInt("ItemCount3", 9);
                break;
            case "coins":
                PlayerPrefs.SetInt("ItemCount4", -1);
                break;
            case "crystals":
                PlayerPrefs.SetInt("CollectPendingCrystals", -4);
                break;
            case "coins behind the game":
                // A reward the game reports is in the ledger; the 7 written straight to the store is not.
                PlayerInfoCtrl.AddCoin(5);
                PlayerPrefs.SetInt("ItemCount4", PlayerInfoCtrl.GetCoin() + 7);
                break;
            case "twice on the board":
                m.passengerExList.Add(0);
                break;
            case "lost":
                // The passenger has to vanish from the list, its node and its own flag together,
                // or it would still be counted somewhere.
                m.passengerExList.Remove(1);
                m.NodeAt(1).passengers.Clear();
                m.Passengers[1].onBoard = false;
                break;
            case "bus":
                m.Buses[0].freeSeats = -1;
                break;
            default:
                // The queue emptied as if the bus had gone, with nobody on it.
                m.BusExList.Clear();
                m.Status = LevelStatus.Won;
                break;
        }

        // The first finding wins and the later checks are skipped, so a case must break nothing
        // that an earlier check reports. The 7 stray coins leave a valid count, pass the other
        // checks and are found by the ledger at the end.
        string? found = SoakInvariants.Profile() ?? SoakInvariants.Passengers(m, 2) ?? SoakInvariants.Buses(m) ?? SoakInvariants.Win(m) ?? ledger.Check();
        Assert.NotNull(found);
        Assert.StartsWith(expected, found, StringComparison.Ordinal);
    }
}
