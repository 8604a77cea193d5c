using Curbside.Engine;

namespace Curbside.Game.Config;

// The level catalogue and the level being played, and the board builder's questions about its cells.
public static partial class ConfigCtrl
{
    private const string CataloguePath = "Config/levelconfig";
    private const string LevelFolder = "Config/Level/";

    /// <summary>Raw JSON text of the loaded level.</summary>
    public static string? curLevelConfig { get; private set; }

    /// <summary>The loaded level.</summary>
    public static LevelCfg? levelCfg { get; private set; }

    /// <summary>The catalogue, loaded once.</summary>
    public static TotalConfigData? totalCfg { get; private set; }

    /// <summary>Number of catalogued levels (loads the catalogue when needed).</summary>
    public static int LevelCount
    {
        get
        {
            if (totalCfg == null)
            {
                LoadTotalConfig();
            }

            return totalCfg?.TotalConfig?.Length ?? 0;
        }
    }

    public static void LoadTotalConfig()
    {
        var text = Resources.LoadText(CataloguePath);
        if (text == null)
        {
            Log.Error("未找到 总关卡 配置");
            return;
        }

        var parsed = ParseResource<TotalConfigData>(CataloguePath, text);
        if (parsed != null)
        {
            parsed.TotalConfig ??= [];
            totalCfg = parsed;
        }
    }

    /// <summary>The catalogue entry of a level index (past the catalogue, the generated level's); null for a negative index.</summary>
    public static LevelData? GetLevelData(int levelIdx)
    {
        if (levelIdx < 0)
        {
            return null;
        }

        if (totalCfg == null)
        {
            LoadTotalConfig();
        }

        var list = totalCfg?.TotalConfig;
        if (list != null && list.Length > 0 && levelIdx >= list.Length)
        {
            return GeneratedLevels.Entry(levelIdx);
        }

        return list != null && levelIdx < list.Length ? list[levelIdx] : null;
    }

    /// <summary>
    /// Loads the level file of a level index; past the catalogue, the generated level once it is
    /// proven and ready. Otherwise the loaded level stays.
    /// </summary>
    public static void LoadLevelCfg(int level)
    {
        if (GeneratedLevels.IsGenerated(level))
        {
            if (GeneratedLevels.Level(level) is { } generated)
            {
                curLevelConfig = GeneratedLevels.ReadyText(level);
                levelCfg = LevelCopy.Of(generated);
            }

            return;
        }

        var entry = GetLevelData(level);
        if (entry != null)
        {
            LoadLevelCfg(entry.name ?? string.Empty);
        }
    }

    // The last level file read, as parsed: play changes the record it is handed (a bus's cup
    // flag), so each load hands out a copy, and a retry of the same text starts from the file's own
    // values without parsing it again. The file is read each time: a file changed under the same
    // name (a tool's stand-in level, a test) must never play as the old one.
    private static string? keptName;
    private static string? keptText;
    private static byte[]? keptBytes;
    private static LevelCfg? keptLevel;

    internal static void LoadLevelCfg(string levelName)
    {
        var path = LevelFolder + levelName;
        var bytes = levelName.Length == 0 ? null : Resources.LoadBytes(path);
        if (keptLevel != null && keptName == levelName && bytes != null && keptBytes != null && bytes.AsSpan().SequenceEqual(keptBytes))
        {
            curLevelConfig = keptText;
            levelCfg = LevelCopy.Of(keptLevel);
            return;
        }

        var text = bytes == null ? null : Resources.LoadText(path);
        if (text == null)
        {
            Log.Error("未找到关卡配置，关卡名：" + levelName + " " + (levelName == "1" ? "True" : "False"));
            return;
        }

        var parsed = ParseResource<LevelCfg>(path, text);
        if (parsed == null)
        {
            return;
        }

        keptName = levelName;
        keptBytes = bytes;
        keptText = text;
        keptLevel = parsed;
        curLevelConfig = text;
        levelCfg = LevelCopy.Of(parsed);
    }

    public static void GetMapSize(out int x, out int y)
    {
        x = levelCfg?.gridX ?? 0;
        y = levelCfg?.gridY ?? 0;
    }

    /// <summary>The cell at column x, row y of the loaded level; null where the file has none.</summary>
    public static CellArray? GetCellArray(int x, int y) => levelCfg == null ? null : LevelCells.GetCell(levelCfg, x, y);

    public static bool IsNodeDisable(int x, int y) => levelCfg != null && LevelCells.IsNodeDisable(levelCfg, x, y);

    /// <summary>The first passenger of the cell, or null when it has none.</summary>
    public static Passenger? GetPassenger(int x, int y) => levelCfg == null ? null : LevelCells.GetPassenger(levelCfg, x, y);

    private static void ResetLevels()
    {
        curLevelConfig = null;
        levelCfg = null;
        totalCfg = null;
        keptName = null;
        keptText = null;
        keptBytes = null;
        keptLevel = null;
    }
}
