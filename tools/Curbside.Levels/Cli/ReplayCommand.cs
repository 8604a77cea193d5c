using System.CommandLine;
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Levels;
using Curbside.Puzzle.Rules;
using Curbside.Tools;
using Spectre.Console;

namespace Curbside.Levels.Cli;

/// <summary>
/// replay FILE --taps "x,y ..." or replay --level-index N --taps "...": plays the taps through the
/// real level scene on the headless host and prints the outcome as JSON.
/// </summary>
public static class ReplayCommand
{
    /// <summary>Highest profile level a replay may stand at (the stand-in catalogue lists one entry per index).</summary>
    public const int MaxStartLevel = 10_000;

    public static Command Build()
    {
        var file = new Argument<string?>("FILE") { Description = "A level file to play in place of the catalogue level at --start-level.", Arity = ArgumentArity.ZeroOrOne };
        var index = new Option<int?>("--level-index") { Description = "Play the catalogue level of this index instead of a file." };
        var taps = new Option<string>("--taps")
        {
            Description = "Tokens to play, separated by spaces: x,y taps the passenger on that cell; Return, ExtraWait, DirBoard use that booster; Hint asks the hint (coins supplied) and taps the passenger it shows.",
        };
        var levels = IndexRange.Option("--levels", "Instead of taps: solve each catalogue level of this run and play the solver's taps, one JSON line per level", MaxStartLevel, MaxStartLevel);
        var start = new Option<int?>("--start-level") { Description = "Level index of the player's profile (default: the catalogue level's own index, or 0 for a file)." };
        taps.Validators.Add(r =>
        {
            try
            {
                ReplayToken.ParseLine(r.GetValueOrDefault<string>());
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                r.AddError("option '--taps': " + e.Message);
            }
        });
        index.Validators.Add(r => Range(r, "--level-index"));
        start.Validators.Add(r => Range(r, "--start-level"));
        var command = new Command("replay", "Plays taps in the real level scene on the headless host and prints the outcome as JSON.") { file, index, taps, start, levels };
        command.Validators.Add(c =>
        {
            if (c.GetResult(levels) != null)
            {
                if (c.GetValue(file) != null || c.GetResult(index) != null || c.GetResult(taps) != null || c.GetResult(start) != null)
                {
                    c.AddError("option '--levels' plays the solver's taps of catalogue levels: it takes no FILE, '--level-index', '--taps' or '--start-level'");
                }
            }
            else if ((c.GetValue(file) == null) == (c.GetValue(index) == null))
            {
                c.AddError("replay takes a level FILE or option '--level-index', one of the two (or option '--levels')");
            }
            else if (c.GetResult(taps) == null)
            {
                c.AddError("Option '--taps' is required.");
            }
        });
        command.SetAction(r => r.GetValue(levels) is { } run
            ? RunMany(run)
            : Run(r.GetValue(file), r.GetValue(index), ReplayToken.ParseLine(r.GetValue(taps)), r.GetValue(start)));
        return command;
    }

    public static int Run(string? file, int? catalogueIndex, List<ReplayToken> tokens, int? startLevel)
    {
        string resources = HeadlessHost.FindResources();
        int start = startLevel ?? catalogueIndex ?? 0;
        string? levelText = null;
        if (file != null)
        {
            LevelInput.Read(file, out levelText);
        }
        else
        {
            string config = Path.Combine(resources, "Config");
            levelText = CatalogueLevel(config, catalogueIndex!.Value, out _);

            // The game plays the catalogue's own file when the profile stands at its index.
            if (catalogueIndex == start)
            {
                levelText = null;
            }
        }

        Console.WriteLine(Play(resources, levelText, start, tokens).ToJson());
        return 0;
    }

    /// <summary>Plays the solver's taps of each level of the run; exit code 1 unless every one is won cleanly.</summary>
    public static int RunMany(IndexRange run)
    {
        string resources = HeadlessHost.FindResources();
        string config = Path.Combine(resources, "Config");
        foreach (int i in new[] { run.From, run.To })
        {
            CatalogueLevel(config, i, out _);
        }

        List<LevelReplay> done = WorkProgress.Run("replay", run.Count, progress => CatalogueReplay.Run(resources, run.Indices, (text, i, t) => Play(resources, text, i, t), r =>
        {
            progress.Line("{\"level\": " + r.Index + ", \"solvable\": " + (r.Solve.Solvable?.ToString().ToLowerInvariant() ?? "null") + ", \"replay\": " + (r.Result?.ToJson() ?? "null") + "}");
            progress.Step();
        }));
        var table = new Table().Title("replay " + run).AddColumns("levels", "won", "won cleanly", "lost", "playing", "not solved");
        table.AddRow(
            run.Count.ToString(CultureInfo.InvariantCulture),
            done.Count(r => r.Result?.Outcome == ReplayResult.Won).ToString(CultureInfo.InvariantCulture),
            done.Count(r => r.Clean).ToString(CultureInfo.InvariantCulture),
            done.Count(r => r.Result?.Outcome == ReplayResult.Lost).ToString(CultureInfo.InvariantCulture),
            done.Count(r => r.Result?.Outcome == ReplayResult.Playing).ToString(CultureInfo.InvariantCulture),
            done.Count(r => r.Result == null).ToString(CultureInfo.InvariantCulture));
        WorkProgress.Print(table);
        return done.All(r => r.Clean) ? 0 : 1;
    }

    /// <summary>The text of the catalogue level at index, refused as the game would refuse it.</summary>
    public static string CatalogueLevel(string config, int index, out string path)
    {
        string catalogue = Path.Combine(config, CatalogueFiles.CatalogueFile);
        var entries = CatalogueFiles.ReadCatalogue(config)?.TotalConfig ?? throw new RefusedLevelException(catalogue, "no readable catalogue");
        string? name = index < entries.Length ? entries[index]?.name : null;
        if (name == null)
        {
            throw new RefusedLevelException(catalogue, index < entries.Length
                ? "entry " + index + " names no level file"
                : "no level index " + index + ", the catalogue holds " + entries.Length + " levels (0 to " + (entries.Length - 1) + ")");
        }

        path = CatalogueFiles.LevelPath(config, name);
        LevelInput.Read(path, out string text);
        return text;
    }

    /// <summary>
    /// Plays with the level text standing in at that index (or the catalogue's own level when the
    /// text is null). The game's profile, log and analytics, and the stand-in resources, live in a
    /// scratch folder that is gone when this returns (or when the process is stopped).
    /// </summary>
    public static ReplayResult Play(string resources, string? levelText, int levelIndex, IReadOnlyList<Move> moves) =>
        Play(resources, levelText, levelIndex, ReplayToken.Of(moves));

    /// <summary>As <see cref="Play(string, string?, int, IReadOnlyList{Move})"/>, with hint tokens among the moves.</summary>
    public static ReplayResult Play(string resources, string? levelText, int levelIndex, IReadOnlyList<ReplayToken> tokens)
    {
        // The game's own log lines go to the error stream; the standard output carries only the JSON.
        TextWriter stdout = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            using ScratchFolder scratch = ScratchFolder.Create();
            string data = Path.Combine(scratch.Path, "data");
            string root = levelText == null ? resources : ReplayResources.WithLevel(resources, levelText, levelIndex, Path.Combine(scratch.Path, "resources"));
            try
            {
                return ReplayRunner.Run(root, levelIndex, tokens, data);
            }
            finally
            {
                // Levels being made in the background write into the data folder: they stop before it goes.
                GeneratedLevels.Shutdown();
            }
        }
        finally
        {
            Console.SetOut(stdout);
        }
    }

    private static void Range(System.CommandLine.Parsing.OptionResult r, string name)
    {
        int? value;
        try
        {
            value = r.GetValueOrDefault<int?>();
        }
        catch (InvalidOperationException)
        {
            return;
        }

        if (value is int v && v is < 0 or > MaxStartLevel)
        {
            r.AddError("option '" + name + "' must be 0 to " + MaxStartLevel + ", not " + v);
        }
    }
}
