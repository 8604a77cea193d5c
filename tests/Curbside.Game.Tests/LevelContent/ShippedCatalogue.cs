/*
 * Finds the config directory beside the test binaries and parses the catalogue and its level files
 * from there.
 */
using Curbside.Game.Config;
using Curbside.Puzzle.Levels;

namespace Curbside.Game.Tests.LevelContent;

/// <summary>The catalogue shipped in resources/Config, as copied beside the tests.</summary>
internal static class ShippedCatalogue
{
    public static readonly string ConfigDir = Path.Combine(AppContext.BaseDirectory, "resources", "Config");

    /// <summary>
    /// Calls the reader on every access, and gives an empty array when no catalogue comes back.
    /// </summary>
    public static LevelData[] Entries => CatalogueFiles.ReadCatalogue(ConfigDir)?.TotalConfig ?? [];

    public static LevelCfg Level(LevelData entry) =>
        LevelJson.ParseLevel(File.ReadAllText(CatalogueFiles.LevelPath(ConfigDir, entry.name!)))!;
}
