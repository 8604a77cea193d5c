/*
 * Checks how levels beyond the catalogue are prepared on a background task, proven by the solver,
 * kept in a cache file and then played. A case sets a private data folder, may replace
 * GeneratedLevels.Maker to control what is made and when, then calls Prepare and waits for the
 * pending task. Maker and the prepared levels are static, so Dispose resets them before it deletes
 * the folder. The last two tests carry such levels through the game itself, up to the coins paid.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Board;
using Curbside.Game.Tests.Flows;
using Curbside.Game.Views;
using Curbside.Levels.Cli;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Generation;

namespace Curbside.Game.Tests.Level;

/// <summary>Levels past the catalogue in the game: made in the background, proven, cached, and played.</summary>
public sealed class GeneratedLevelTests : IDisposable
{
    private const int Index = 200;

    /// <summary>
    /// The expected text is generated once and shared by the cases; comparing against it relies on
    /// Generate giving the same level each time for one index.
    /// </summary>
    private static readonly Lazy<string> Proven = new(() => LevelWriter.WriteLevel(EndlessLevels.Generate(Index).Level));

    /// <summary>
    /// xUnit makes an instance per case, so each has its own folder and cannot find another's cache
    /// file.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "curbside-generated-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GeneratedLevels.ResetStatics();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// The data path has to be set before a level is prepared, since the cache file is placed under
    /// it.
    /// </summary>
    private HeadlessHost Begin()
    {
        HeadlessHost host = HeadlessHost.Begin();
        Application.PersistentDataPath = dataDir;
        return host;
    }

    /// <summary>
    /// Prepares the level and waits for it, at most 30 seconds. No pending task means there is
    /// nothing to wait for; the result is null when no proven level came out.
    /// </summary>
    private static string? Prepared(int index)
    {
        GeneratedLevels.Prepare(index);
        Assert.True(GeneratedLevels.Pending(index) is not { } preparation || Ended(preparation), "the preparation did not end");
        return GeneratedLevels.ReadyText(index);
    }

    /// <summary>
    /// Wait returns false on a timeout but throws if the task failed or was cancelled.
    /// </summary>
    private static bool Ended(Task preparation) => preparation.Wait(TimeSpan.FromSeconds(30));

    /// <summary>
    /// Three kinds of damage: text cut off in the middle, an empty file, and a well-formed level
    /// that cannot be won.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "{ \"gridX\": 3, \"cellMa",
        "",
        // Reads as a level, but no passenger is of the bus's colour: the solver does not win it.
        LevelWriter.WriteLevel(TestLevels.Make(["1 1 1"], "0:3")),
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_cache_file_is_made_again_with_a_warning(string content)
    {
        HeadlessHost host = Begin();
        string path = GeneratedLevels.CachePath(Index);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);

        Assert.Equal(Proven.Value, Prepared(Index));
        // The damaged file must also be replaced, not only passed over.
        Assert.Equal(Proven.Value, File.ReadAllText(path));
        Assert.Contains(host.Logged, l => l.Type == LogType.Warning && l.Message.Contains(path, StringComparison.Ordinal) && l.Message.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cached_level_is_played_again_as_it_stands_and_not_made_twice()
    {
        Begin();
        Assert.Equal(Proven.Value, Prepared(Index));
        string path = GeneratedLevels.CachePath(Index);
        Assert.True(File.Exists(path));

        // A later run finds another proven level in the cache: it plays that one, unchanged.
        GeneratedLevels.ResetStatics();
        string other = LevelWriter.WriteLevel(TestLevels.Make(["1 1 1", "2 2 2"], "1:3", "2:3"));
        File.WriteAllText(path, other);
        // A maker that throws turns any attempt to generate the level again into a failure.
        GeneratedLevels.Maker = (_, _) => throw new InvalidOperationException("made again");
        Assert.Equal(other, Prepared(Index));
        Assert.Equal(other, File.ReadAllText(path));
    }

    [Fact]
    public void Nothing_unproven_is_handed_out()
    {
        HeadlessHost host = Begin();
        ConfigCtrl.LoadLevelCfg(0);
        LevelCfg before = ConfigCtrl.levelCfg!;
        // Three passengers of colour 1 and a bus for colour 0: nobody can board, so the proof
        // fails.
        GeneratedLevels.Maker = (_, _) => TestLevels.Make(["1 1 1"], "0:3");

        Assert.Null(Prepared(Index));
        Assert.False(File.Exists(GeneratedLevels.CachePath(Index)));
        Assert.Contains(host.Logged, l => l.Type == LogType.Warning && l.Message.Contains("not proven", StringComparison.Ordinal));
        // Loading a level that is not ready leaves the current configuration in place, checked by
        // reference.
        ConfigCtrl.LoadLevelCfg(Index);
        Assert.Same(before, ConfigCtrl.levelCfg);
    }

    [Fact]
    public void Quitting_stops_the_preparation_and_leaves_no_file()
    {
        Begin();
        using var started = new ManualResetEventSlim();
        GeneratedLevels.Maker = (_, token) =>
        {
            started.Set();
            // The wait ends on cancellation; its limit of 20 s keeps a missed one from hanging the
            // run.
            token.WaitHandle.WaitOne(TimeSpan.FromSeconds(20));
            token.ThrowIfCancellationRequested();
            return TestLevels.Make(["1 1 1"], "1:3");
        };
        GeneratedLevels.Prepare(Index);
        // Quitting only after the maker has started makes this a test of stopping running work,
        // not of a task still in the queue.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        Task running = GeneratedLevels.Pending(Index)!;

        Application.NotifyQuit();

        // Checked without any wait, so NotifyQuit itself must not return before the task has
        // ended.
        Assert.True(running.IsCompleted, "the preparation still runs after the quit");
        Assert.False(GeneratedLevels.IsReady(Index));
        // A missing folder and an empty one both pass; any entry, even a partly written file, does
        // not.
        Assert.False(Directory.Exists(Path.GetDirectoryName(GeneratedLevels.CachePath(Index))) && Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(GeneratedLevels.CachePath(Index))!).Any());
    }

    [Fact]
    public void The_start_button_says_preparing_until_the_level_is_proven_then_the_level_plays_and_pays()
    {
        // Four catalogue entries take indexes 0 to 3, so index 4 is the first that has to be
        // generated.
        using var game = new FlowGame(catalogueLength: 4);
        Application.PersistentDataPath = dataDir;
        using var release = new ManualResetEventSlim();
        GeneratedLevels.Maker = (_, token) =>
        {
            // Holds the preparation open until the test has seen the button's text; cancellation
            // also ends the wait.
            release.Wait(token);
            return FlowGame.Win3;
        };
        game.Launch(4);
        Assert.Equal("Start", SceneManager.ActiveScene);

        game.Tap(FlowGame.StartButton);
        game.Host.Step(20);
        Assert.True(StartView.instance!.Preparing);
        Assert.Equal("Preparing...", FlowGame.TextOf(FlowGame.StartButton + "/Play"));
        Assert.Equal("Start", SceneManager.ActiveScene);

        // The frames stepped below take no time of their own: wait for the proof itself, so that a
        // busy machine cannot make the preparation look slower than the frames allow.
        Task preparing = GeneratedLevels.Pending(4)!;
        release.Set();
        Assert.True(Ended(preparing), "the preparation did not end");
        Assert.True(game.Host.StepUntil(() => GameLogic.Instance is { IsDestroyed: false, Model: not null }, 10), "the level did not start once ready");
        Assert.Equal(3, game.Model.passengerExList.Count);
        // Names count from 1, so index 4 is level "5", as in the log line below.
        Assert.Equal("5", ConfigCtrl.GetLevelData(4)!.name);

        game.Host.StepSeconds(0.5f);
        game.WinLevel();
        // The reward follows the plan for the index, although the maker supplied a board of its
        // own.
        Assert.Equal(EndlessLevels.Plan(4).Coin, FinishView.instance!.RewardCoins(1f));
        Assert.True(FinishView.instance.RewardCoins(1f) > 0);
        Assert.Equal(5, PlayerInfoCtrl.GetCurLevel());
        Assert.Contains(game.Host.Logged, l => l.Message == "level 5 won, moves: 0,0 1,0 2,0");
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(201)]
    [InlineData(202)]
    [InlineData(203)]
    [InlineData(204)]
    [InlineData(205)]
    public void The_solvers_taps_win_a_generated_level_in_the_game_and_it_pays_coins(int index)
    {
        GeneratedLevel g = EndlessLevels.Generate(index);
        ReplayResult r = ReplayCommand.Play(HeadlessHost.FindResources(), null, index, g.Solve.Taps);
        Assert.Equal(ReplayResult.Won, r.Outcome);
        // Each of the solver's taps must send a passenger to a bus or a seat; a refused tap would
        // mean the solver and the game disagree on the rules.
        Assert.All(r.Taps, t => Assert.Contains(t.Result, new[] { "bus", "seat" }));
        Assert.Equal("FinishView", r.Dialogs[^1]);
        Assert.Equal(g.Entry.coin, FinishView.instance!.RewardCoins(1f));
        Assert.True(g.Entry.coin > 0);
    }
}
