/*
 * Checks that a replay's scratch folder in the temp directory is gone once the replay is over. One
 * test plays a level in this process and finds the folder through Application.PersistentDataPath,
 * one runs ScratchFolder.SweepStale over planted folders, and one stops a child process with a
 * signal. The constructor makes a parent folder for the test and Dispose deletes it; the sweep
 * test is the one that fills it, through Make.
 */
using System.Diagnostics;
using Curbside.Engine;
using Curbside.Game.Tests.Board;
using Curbside.Levels.Cli;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;

namespace Curbside.Game.Tests.LevelTool;

/// <summary>A replay keeps the game's files in a folder of its own that goes when it ends, is stopped, or was killed.</summary>
public sealed class ReplayCleanupTests : IDisposable
{
    private readonly string parent = Path.Combine(Path.GetTempPath(), "curbside-sweep-" + Guid.NewGuid().ToString("N"));

    public ReplayCleanupTests() => Directory.CreateDirectory(parent);

    [Fact]
    public void A_replay_leaves_no_profile_analytics_or_resources_behind()
    {
        string tmp = Path.GetTempPath();
        string analytics = Path.Combine(tmp, "curbside-test-" + Environment.ProcessId, "analytics.jsonl");
        // An analytics file left from before would fail the last assertion, so it goes first and a
        // file found later was written by this replay.
        if (File.Exists(analytics))
        {
            File.Delete(analytics);
        }
        string level = LevelWriter.WriteLevel(TestLevels.Make(["0 0 0"], "0:3"));

        ReplayCommand.Play(HeadlessHost.FindResources(), level, 0, Move.ParseLine("0,0 1,0 2,0"));
        // Read after Play has returned: the path still names the folder the replay used, though
        // the folder itself should be gone.
        string dataDir = Application.PersistentDataPath;

        Assert.StartsWith(Path.Combine(tmp, ScratchFolder.Prefix + Environment.ProcessId + "-"), dataDir, StringComparison.Ordinal);
        Assert.False(Directory.Exists(dataDir), dataDir + " is left behind");

        // Other tests of this process may be replaying at the same time, so look only at this replay's folder.
        string scratch = Path.Combine(tmp, Path.GetRelativePath(tmp, dataDir).Split(Path.DirectorySeparatorChar)[0]);
        // The data folder may lie deeper than the scratch folder, so the first path segment under
        // temp is checked as well; an empty outer folder would also count as left behind.
        Assert.False(Directory.Exists(scratch), scratch + " is left behind");
        Assert.False(File.Exists(analytics), "the replay wrote " + analytics);
    }

    [Fact]
    public void The_sweep_removes_only_folders_of_processes_that_are_gone()
    {
        // The sweep reads the process id from the name, and the test relies on no running process
        // having the id 999999999.
        string dead = Make(ScratchFolder.Prefix + "999999999-0123");
        string mine = Make(ScratchFolder.Prefix + Environment.ProcessId + "-4567");
        string notOurs = Make("curbside-other-999999999");
        // There is no number where the process id belongs, so the sweep cannot tell whose folder
        // it is and must keep it.
        string oddName = Make(ScratchFolder.Prefix + "x-1");
        File.WriteAllText(Path.Combine(dead, "prefs.db"), "left by a killed replay");

        // One of the four folders qualifies, and it holds a file, so the delete has to be
        // recursive.
        Assert.Equal(1, ScratchFolder.SweepStale(parent));

        Assert.False(Directory.Exists(dead));
        Assert.All(new[] { mine, notOurs, oddName }, d => Assert.True(Directory.Exists(d), d));
    }

    [Fact]
    public void A_replay_stopped_by_a_signal_removes_its_folder()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string tool = Path.Combine(AppContext.BaseDirectory, "Curbside.Levels");
        var start = new ProcessStartInfo(tool, ["replay", "--level-index", "150", "--taps", string.Join(' ', Enumerable.Repeat("0,0 1,1", 40))])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using Process child = Process.Start(start)!;
        // Standard error is redirected, so it has to be drained: a child that fills the pipe would
        // block before it could react to the signal.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        string pattern = ScratchFolder.Prefix + child.Id + "-*";
        string[] made = [];
        // Waits up to 600 times 100 ms, a minute, for the child's folder, and gives up early if
        // the child has exited.
        for (int i = 0; i < 600 && made.Length == 0 && !child.HasExited; i++)
        {
            Thread.Sleep(100);
            made = Directory.GetDirectories(Path.GetTempPath(), pattern);
        }

        Assert.NotEmpty(made);
        using (Process kill = Process.Start("kill", ["-TERM", child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        // WaitForExit returns false on a timeout, so a replay that ignores the signal fails here
        // before its folder is looked at.
        Assert.True(child.WaitForExit(60_000), "the replay did not stop");
        Assert.False(Directory.Exists(made[0]), made[0] + " is left behind");
    }

    public void Dispose() => Directory.Delete(parent, true);

    private string Make(string name)
    {
        string d = Path.Combine(parent, name);
        Directory.CreateDirectory(d);
        return d;
    }
}
