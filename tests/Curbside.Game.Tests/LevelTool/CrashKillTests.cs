using Curbside.Levels.CrashKill;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>
/// The game process killed with SIGKILL at random moments while it boots and plays on one save: the
/// save stays whole, keeps every write it acknowledged and opens cleanly each next time.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class CrashKillTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "curbside-crashkill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task Ten_kills_at_random_moments_damage_nothing_and_lose_no_acknowledged_write()
    {
        // Two saves of five kills each, killed side by side: each kill still meets the save its
        // series left, and the series take half the time of one run of ten.
        (CrashKillReport Report, StringWriter Log)[] series = await Task.WhenAll(new[] { 7, 8 }.Select(seed => Task.Run(() =>
        {
            var log = new StringWriter();
            return (CrashKillRunner.Run(Path.Combine(dir, "save-" + seed), runs: 5, seed: seed, log), log);
        })));

        Assert.All(series, s =>
        {
            Assert.True(s.Report.Passed, s.Report.ToJson() + "\n" + s.Log);
            Assert.True(s.Report.AcknowledgedWrites > 100, "the runs wrote too little to prove anything: " + s.Report.ToJson());
        });
    }

    [Theory]
    [InlineData(new[] { "w\t1\ti\t\"Step\"\t6", "a\t1" }, 6, null)]
    [InlineData(new[] { "w\t1\ti\t\"Step\"\t6", "a\t1" }, 5, "key Step holds 5, acknowledged 6")]
    [InlineData(new[] { "w\t1\ti\t\"Step\"\t6", "a\t1", "w\t2\ti\t\"Step\"\t7" }, 7, null)]
    [InlineData(new[] { "w\t1\ti\t\"Step\"\t6", "a\t1", "w\t2\ti\t\"Step\"\t7" }, 6, null)]
    [InlineData(new[] { "w\t1\ti\t\"Step\"\t6", "w\t2\ti\t\"Step\"\t7", "a\t2" }, 6, "key Step holds 6, acknowledged 7")]
    [InlineData(new[] { "w\t1\ti\t\"Step\"\t6", "m\t1" }, 5, null)]
    [InlineData(new[] { "w\t1\td\t\"Step\"", "a\t1" }, 5, "key Step holds 5, acknowledged nothing")]
    [InlineData(new[] { "w\t1\ti\t\"Step\"\t6", "a\t1", "w\t2\ti\t\"St" }, 6, null)]
    public void The_check_tells_a_lost_acknowledged_write_from_the_one_under_way(string[] journal, int found, string? missing)
    {
        var before = new Dictionary<string, object> { ["Step"] = 5 };

        Assert.Equal(missing, CrashKillRunner.Missing(before, journal, new Dictionary<string, object> { ["Step"] = found }));
    }
}
