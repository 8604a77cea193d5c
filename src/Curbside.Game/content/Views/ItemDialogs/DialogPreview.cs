using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Art;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views;

/// <summary>
/// A bare scene that opens one dialog for a look at it: <c>--scene DialogPreview --open-view PATH</c>,
/// with <c>--lang N</c> (a language number or name such as JPN), <c>--level N</c> (the stored level index),
/// <c>--pref KEY=N</c> (a stored number) and <c>--in-level</c> for the variants shown while a level runs. Used for screenshots; the game never opens it itself.
/// </summary>
internal static class DialogPreview
{
    public const string SceneName = "DialogPreview";

    public static void Build()
    {
        if (Resources.LoadAtlas(DialogSprites.SharedAtlasPath) == null)
        {
            ArtRegistry.RegisterAll();
        }

        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = Ui.Canvas(ViewManager.CanvasName, 0);
        var sky = Ui.Stretched(canvas.Transform, "Sky").AddComponent<Image>();
        sky.Color = Color.FromHex("#7EC8F5");
        sky.GradientTop = Color.FromHex("#BFE6FF");

        var args = Application.Arguments;
        var lang = Option(args, "--lang");
        if (lang != null)
        {
            var type = int.TryParse(lang, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? (LanguageType)n
                : Enum.TryParse<LanguageType>(lang, true, out var named) ? named : LanguageType.ENG;
            PlayerInfoCtrl.SetClientLanguageType(type);
        }

        ConfigCtrl.SetLocalizationKeys((int)PlayerInfoCtrl.GetClientLanguageType());
        if (!PlayerInfoCtrl.HasKey("ItemCount4"))
        {
            PlayerInfoCtrl.SetCoin(GameConst.StartCoins);
        }

        if (int.TryParse(Option(args, "--level"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level >= 0)
        {
            PlayerInfoCtrl.SetCurLevel(level);
        }

        // "--pref Sound=1" sets a stored number first, for a look at other states.
        for (var i = 0; i + 1 < args.Count; i++)
        {
            var pair = args[i] == "--pref" ? args[i + 1].Split('=') : [];
            if (pair.Length == 2 && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                PlayerPrefs.SetInt(pair[0], value);
            }
        }

        if (args.Contains("--in-level"))
        {
            DialogLinks.IsLevelRunning = static () => true;
        }

        var path = Option(args, "--open-view") ?? SettingView.Path;
        Open(path);
    }

    private static void Open(string path)
    {
        switch (path)
        {
            case ItemBuyView.Path:
                ItemBuyView.OpenItemBuyView(ItemType.ExtraWait, null);
                break;
            case UnlockItemVIew.Path:
                UnlockItemVIew.OpenUnlockItemView(ItemType.Return);
                break;
            case TipsView.Path:
                TipsView.OpenTipsView();
                break;
            case BuySkinTipView.Path:
                PlayerInfoCtrl.SetCurLevel(22);
                PlayerInfoCtrl.SetCoin(Math.Max(PlayerInfoCtrl.GetCoin(), 1600));
                BuySkinTipView.CheckBuySkinTip();
                break;
            default:
                ViewManager.OpenView(path);
                break;
        }
    }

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
