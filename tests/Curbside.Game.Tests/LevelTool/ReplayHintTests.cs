/*
 * Plays lines made of Hint tokens alone through ReplayCommand.Play and checks how they end. Cases
 * supplies catalogue levels that the hints must win and one fixture, NoWinningLine, where the
 * first hint must answer unavailable. A separate test covers how ReplayToken reads and writes the
 * token.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Tests.Board;
using Curbside.Game.Tests.LevelContent;
using Curbside.Levels.Cli;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>The replay's Hint token: played one per passenger it wins a solvable level; with no winning line it is unavailable.</summary>
public class ReplayHintTests
{
    private static readonly Feature[] SpecialKinds = [Feature.Secret, Feature.Reserved, Feature.Chain, Feature.Curtain, Feature.Bomb, Feature.Ice, Feature.Tunnel];

    /// <summary>Six blue passengers must sit before the blue buses come, and there are five seats.</summary>
    private static readonly LevelCfg NoWinningLine = TestLevels.Make(
        ["2 2 2 2 2 2", "2 # 2 # # #", "2 # 2 # # #", "1 # 3 # # #"],
        "1:1", "3:1", "2:3", "2:3", "2:2", "2:2");

    /// <summary>Case name, catalogue index (or -1 for the fixture), and whether the hints win.</summary>
    public static TheoryData<string, int, bool> Cases()
    {
        // Gives 28 rows: the first 20 catalogue levels, one for each of the 7 special kinds, and
        // the fixture.
        var cases = new TheoryData<string, int, bool>();
        LevelData[] entries = ShippedCatalogue.Entries;
        for (int i = 0; i < 20; i++)
        {
            cases.Add("catalogue " + i, i, true);
        }

        foreach (Feature kind in SpecialKinds)
        {
            // Detect returns a set of flags, so a level with several kinds matches each of them,
            // and one level may appear in more than one row.
            int first = Array.FindIndex(entries, e => (FeatureNames.Detect(ShippedCatalogue.Level(e)) & kind) != 0);
            // FindIndex gives -1 when nothing matches, which the test would take for the fixture,
            // so a missing kind has to stop here.
            Assert.True(first >= 0, "no catalogue level has " + kind);
            cases.Add(FeatureNames.Describe(kind) + " at " + first, first, true);
        }

        cases.Add("no winning line", -1, false);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hint_tokens_alone_win_a_solvable_level_and_answer_unavailable_without_a_winning_line(string name, int index, bool wins)
    {
        LevelCfg level = index >= 0 ? ShippedCatalogue.Level(ShippedCatalogue.Entries[index]) : NoWinningLine;
        // The fixture's -1 is no level number, so it is raised to 0 here and in the Play call.
        int passengers = BoardModel.BuildForSearch(level, Math.Max(index, 0)).Passengers.Length;
        var hints = Enumerable.Repeat(ReplayToken.Hint, passengers).ToList();

        // A null text makes the replay load the catalogue level by index; the fixture is passed as
        // written text instead.
        ReplayResult r = ReplayCommand.Play(HeadlessHost.FindResources(), index >= 0 ? null : LevelWriter.WriteLevel(level), Math.Max(index, 0), hints);

        if (wins)
        {
            Assert.True(r.Outcome == ReplayResult.Won, name + ": " + r.ToJson());
            Assert.All(r.Taps, t => Assert.Contains(t.Result, new[] { "bus", "seat" }));
        }
        else
        {
            // An unavailable hint must leave the board as it was: the level is still in play and
            // nobody has taken a seat.
            Assert.Equal("unavailable", r.Taps[0].Result);
            Assert.Equal(ReplayResult.Playing, r.Outcome);
            Assert.Equal(0, r.Seated);
        }
    }

    [Fact]
    public void The_hint_token_reads_and_writes_as_Hint_beside_the_moves()
    {
        // Both a space and a semicolon part the tokens, while writing joins them with spaces.
        List<ReplayToken> line = ReplayToken.ParseLine("Hint 0,1 Return;Hint");
        Assert.Equal("Hint 0,1 Return Hint", string.Join(' ', line));
        Assert.Equal([true, false, false, true], line.Select(t => t.IsHint));
        // The token is case-sensitive, and in lower case it is not a move either.
        Assert.Throws<FormatException>(() => ReplayToken.ParseLine("hint"));
    }
}
