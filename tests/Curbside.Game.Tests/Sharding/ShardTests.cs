using System.Xml.Linq;

namespace Curbside.Game.Tests.Sharding;

public sealed class ShardTests
{
    // A shard missing from the solution would leave its classes out of a solution run: the main
    // project skips them there, trusting the shard to run them.
    [Fact]
    public void Every_shard_that_claims_tests_is_a_test_project_of_the_solution()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Curbside.slnx")))
        {
            root = root.Parent ?? throw new InvalidOperationException("no Curbside.slnx above " + AppContext.BaseDirectory);
        }

        var projects = XDocument.Load(Path.Combine(root.FullName, "Curbside.slnx")).Descendants("Project").Select(p => (string)p.Attribute("Path")!).ToList();

        Assert.All(Shards.Claims.Keys, shard =>
        {
            string project = "tests/GameShards/" + shard + "/Curbside.Game.Tests." + shard + ".csproj";
            Assert.Contains(project, projects);
            Assert.True(File.Exists(Path.Combine(root.FullName, project)), project);
        });
    }

    // A claim whose class was renamed or moved would leave its shard with nothing to run, and the
    // class would still run with the rest: the claim must name classes that exist.
    [Fact]
    public void Every_claim_names_classes_of_the_game_tests()
    {
        var classes = typeof(ShardTests).Assembly.GetTypes().Select(static t => t.FullName!).ToList();
        Assert.All(Shards.Claims.SelectMany(static c => c.Value), name =>
            Assert.Contains(classes, c => name.EndsWith('.') ? c.StartsWith(name, StringComparison.Ordinal) : c == name));
    }

    [Theory]
    [InlineData("Curbside.Game.Tests.Fuzz.ReaderFuzzTests", "Readers")]
    [InlineData("Curbside.Game.Tests.Level.LevelFileTests", "Levels")]
    [InlineData("Curbside.Game.Tests.LevelTool.ReplayTests", "Tools")]
    [InlineData("Curbside.Game.Tests.LevelTool.SoakTests", "Levels")]
    [InlineData("Curbside.Game.Tests.Flows.WinFlowTests", null)]
    public void A_class_runs_in_its_shard_once_and_everywhere_when_the_main_project_runs_alone(string className, string? shard)
    {
        Assert.Equal(shard, Shards.ShardOf(className));
        string[] processes = [.. Shards.Claims.Keys, "rest"];
        Assert.Single(processes, p => Shards.Runs(className, p == "rest" ? null : p, rest: true));
        Assert.True(Shards.Runs(className, null, rest: false));
    }
}
