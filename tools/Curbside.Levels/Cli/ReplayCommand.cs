using Curbside.Engine;
using Curbside.Levels.Replay;
using Curbside.Puzzle.Levels;

namespace Curbside.Levels.Cli;

/// <summary>
/// replay FILE --taps "x,y ..." or replay --level-index N --taps "...": plays the taps through the
/// real level scene on the headless host and prints the outcome as JSON.
/// </summary>
public static class ReplayCommand
{
    public static int Run(Args args)
    {
        ArgumentNullException.ThrowIfNull(args);
        List<Move> tokens;
        try
        {
            tokens = Move.ParseLine(args.Get("taps"));
        }
        catch (FormatException e)
        {
            throw new UsageException(e.Message);
        }

        string resources = HeadlessHost.FindResources();
        int? catalogueIndex = args.Has("level-index") ? args.Int("level-index", 0) : null;
        string? file = args.Positional.Count > 0 ? args.Positional[0] : null;
        if ((file == null) == (catalogueIndex == null))
        {
            throw new UsageException("replay takes a level file or --level-index N");
        }

        int start = args.Int("start-level", catalogueIndex ?? 0);
        string? levelText = null;
        if (file != null)
        {
            if (!File.Exists(file))
            {
                Console.Error.WriteLine("no such file: " + file);
                return 1;
            }

            levelText = File.ReadAllText(file);
        }
        else if (catalogueIndex != start)
        {
            // A catalogue level played at another profile level: its file stands in at that index.
            string config = Path.Combine(resources, "Config");
            string? name = CatalogueFiles.ReadCatalogue(config)?.TotalConfig?.ElementAtOrDefault(catalogueIndex!.Value)?.name;
            if (name == null)
            {
                Console.Error.WriteLine("the catalogue has no level index " + catalogueIndex);
                return 1;
            }

            levelText = File.ReadAllText(CatalogueFiles.LevelPath(config, name));
        }

        Console.WriteLine(Play(resources, levelText, start, tokens).ToJson());
        return 0;
    }

    /// <summary>Plays with the level text standing in at that index (or the catalogue's own level when the text is null).</summary>
    public static ReplayResult Play(string resources, string? levelText, int levelIndex, IReadOnlyList<Move> tokens)
    {
        // The game's own log lines go to the error stream; the standard output carries only the JSON.
        TextWriter stdout = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            if (levelText == null)
            {
                return ReplayRunner.Run(resources, levelIndex, tokens);
            }

            using ReplayResources stand = ReplayResources.WithLevel(resources, levelText, levelIndex);
            return ReplayRunner.Run(stand.Root, levelIndex, tokens);
        }
        finally
        {
            Console.SetOut(stdout);
        }
    }
}
