using Curbside.Levels.Cli;
using Curbside.Puzzle.Solving;
using Curbside.Puzzle.Verify;

namespace Curbside.Game.Tests.LevelContent;

public class CatalogueVerifyTests
{
    [Fact]
    public void Every_shipped_level_is_valid_and_the_solver_wins_it()
    {
        List<LevelReport> reports = Verifier.Run(ShippedCatalogue.ConfigDir, SolveOptions.NodesOnly);
        Assert.True(reports.Count >= 200);
        var bad = reports.Where(r => !r.Ok).Select(r => r.Line()).ToList();
        Assert.True(bad.Count == 0, string.Join('\n', bad));
        Assert.All(reports, r => Assert.Empty(r.Warnings));

        // The figures a reader of the test log may want; nothing is asserted about them.
        Console.WriteLine(VerifyCommand.Summary(reports, TimeSpan.Zero));
    }
}
