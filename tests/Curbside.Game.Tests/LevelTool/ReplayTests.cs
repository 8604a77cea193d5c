using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Tests.Board;
using Curbside.Game.Tests.LevelContent;
using Curbside.Levels.Cli;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Solving;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>The solver's winning taps, played in the animated level scene, win there too.</summary>
public class ReplayTests
{
    private static readonly string[] FailDialogs = ["FailView", "BombFailView", "FailConfirmView"];

    /// <summary>The first level, each feature's first level, every hard level, and a few along the way.</summary>
    public static TheoryData<int> Sample()
    {
        LevelData[] entries = ShippedCatalogue.Entries;
        var picks = new SortedSet<int> { 0, 9, 99, entries.Length - 1 };
        var seen = Feature.None;
        for (int i = 0; i < entries.Length; i++)
        {
            Feature f = FeatureNames.Detect(ShippedCatalogue.Level(entries[i]));
            if ((f & ~seen) != 0)
            {
                picks.Add(i);
                seen |= f;
            }

            if (entries[i].difficult != "1")
            {
                picks.Add(i);
            }
        }

        return new TheoryData<int>(picks);
    }

    [Theory]
    [MemberData(nameof(Sample))]
    public void The_solvers_taps_win_the_catalogue_level_in_the_game(int index)
    {
        LevelCfg level = ShippedCatalogue.Level(ShippedCatalogue.Entries[index]);
        SolveResult solved = new Solver().Solve(level, index);
        Assert.Equal(Verdict.Solvable, solved.Verdict);

        ReplayResult r = ReplayCommand.Play(HeadlessHost.FindResources(), null, index, solved.Taps);
        Assert.Equal(ReplayResult.Won, r.Outcome);
        Assert.DoesNotContain(r.Dialogs, d => FailDialogs.Contains(d));
        Assert.Equal(0, r.BusesLeft);
        Assert.All(r.Taps, t => Assert.Contains(t.Result, new[] { "bus", "seat" }));
        Assert.Equal("FinishView", r.Dialogs[^1]);
    }

    [Fact]
    public void Each_token_says_what_it_did_and_a_full_line_is_a_loss()
    {
        // Front row: three orange and one green; behind the first a cyan one.
        LevelCfg level = TestLevels.Make(["1 1 1 0", "2 . . ."], "0:1", "1:3", "2:1");
        string text = LevelWriter.WriteLevel(level);
        List<Move> tokens = Move.ParseLine("0,1 3,1 Return 0,0 ExtraWait 3,0 1,0");
        ReplayResult r = ReplayCommand.Play(HeadlessHost.FindResources(), text, 0, tokens);
        Assert.Equal(
            ["refused", "ignored", "unavailable", "seat", "used", "bus", "bus"],
            r.Taps.Select(t => t.Result));
        // The green bus left with its one passenger; the orange one took the seated orange passenger on arrival.
        Assert.Equal(ReplayResult.Playing, r.Outcome);
        Assert.Equal((2, 2, 0), (r.BusesLeft, r.OnBoard, r.Seated));

        // Five passengers no bus at the stop takes fill the five seats: the continue dialog opens.
        LevelCfg jam = TestLevels.Make(["1 2 3 4 5 0"], "0:1", "1:1", "2:1", "3:1", "4:1", "5:1");
        ReplayResult lost = ReplayCommand.Play(HeadlessHost.FindResources(), LevelWriter.WriteLevel(jam), 0, Move.ParseLine("0,0 1,0 2,0 3,0 4,0"));
        Assert.Equal(ReplayResult.Lost, lost.Outcome);
        Assert.Equal("FailView", lost.Dialogs[^1]);
        Assert.Equal(5, lost.Seated);
    }

    [Fact]
    public void Replay_output_keeps_to_its_json_contract()
    {
        var r = new ReplayResult("won", ["TipsView", "FinishView"], 0, 0, 0, [new ReplayStep("0,0", "bus"), new ReplayStep("Return", "used")]);
        Assert.Equal(
            "{\"outcome\": \"won\", \"dialogs\": [\"TipsView\", \"FinishView\"], \"busesLeft\": 0, \"onBoard\": 0, \"seated\": 0, \"taps\": [{\"token\": \"0,0\", \"result\": \"bus\"}, {\"token\": \"Return\", \"result\": \"used\"}]}",
            r.ToJson());
        Assert.Throws<FormatException>(() => Move.ParseLine("1;2"));
    }
}
