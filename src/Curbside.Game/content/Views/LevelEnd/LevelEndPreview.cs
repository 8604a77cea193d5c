using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Content.Views.LevelEnd;

/// <summary>
/// The dialog preview scene with a level entry made to measure, for a look at the level-complete
/// dialog: <c>--scene LevelEndPreview --open-view PATH --level N</c> with <c>--pieces 2:2/3</c>,
/// <c>--crystal N</c> and <c>--coin N</c> for the entry of level N (made when the catalogue is shorter).
/// Everything else is the dialog preview's. Used for screenshots; the game never opens it itself.
/// </summary>
internal static class LevelEndPreview
{
    public const string SceneName = "LevelEndPreview";

    public static void Build()
    {
        var args = Application.Arguments;
        if (int.TryParse(Option(args, "--level"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level >= 0)
        {
            var entry = Entry(level);
            entry.pieceInfo = Option(args, "--pieces") ?? entry.pieceInfo;
            entry.crystal = Number(Option(args, "--crystal")) ?? entry.crystal;
            entry.coin = Number(Option(args, "--coin")) ?? entry.coin;
        }

        DialogPreview.Build();
    }

    private static LevelData Entry(int level)
    {
        var found = ConfigCtrl.GetLevelData(level);
        if (found != null || ConfigCtrl.totalCfg == null)
        {
            return found ?? new LevelData();
        }

        var list = (ConfigCtrl.totalCfg.TotalConfig ?? []).ToList();
        while (list.Count <= level)
        {
            list.Add(new LevelData { name = "preview" });
        }

        ConfigCtrl.totalCfg.TotalConfig = list.ToArray();
        return list[level];
    }

    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;

    private static string? Option(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
            {
                return args[i + 1];
            }
        }

        return null;
    }
}
