using Curbside.Engine;

namespace Curbside.Game.Config;

/// <summary>
/// Class-level holder of the loaded configuration: the level catalogue and the current level, the
/// language table, and the shop, price, album and collection-event tables. Each is read from its
/// text resource on first use and kept for the process. A file that cannot be parsed is logged by
/// name and what was loaded before stays in use.
/// </summary>
[ClassState]
public static partial class ConfigCtrl
{
    internal static void ResetStatics()
    {
        ResetLevels();
        ResetLocalization();
        ResetTables();
    }

    /// <summary>The parsed record of a text resource; null (with an error naming the file) when it is not valid JSON.</summary>
    private static T? ParseResource<T>(string path, string text)
        where T : class
    {
        var parsed = LevelJson.Parse<T>(text);
        if (parsed == null)
        {
            Log.Error("配置文件格式错误，已保留之前的配置：" + path);
        }

        return parsed;
    }
}
