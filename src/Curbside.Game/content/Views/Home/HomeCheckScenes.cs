using Curbside.Engine;
using Curbside.Game.Home;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// Variants of the home scene that switch to one of its pages by themselves once the home screen is up,
/// for screenshots and smoke runs ("--scene Home/Shop", "--scene Home/Skins").
/// </summary>
internal static class HomeCheckScenes
{
    public static void Register()
    {
        SceneManager.Register("Home/Shop", static () => Build(StartView.LeftTogglePath));
        SceneManager.Register("Home/Skins", static () => Build(StartView.RightTogglePath));
        SceneManager.Register("Home/AtLevel", BuildAtLevel);
    }

    // "--scene Home/AtLevel --home-level N": the home screen of a player at level index N.
    private static void BuildAtLevel()
    {
        SetLevelFromArguments();
        Boot.Scenes.BuildStart();
    }

    // "--home-level N" sets the stored level index first, and "--lang" the language, for any of these scenes.
    internal static void SetLevelFromArguments()
    {
        var args = Application.Arguments;
        var at = args.ToList().IndexOf("--home-level");
        if (at >= 0 && at + 1 < args.Count && int.TryParse(args[at + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level) && level >= 0)
        {
            Profile.PlayerInfoCtrl.SetCurLevel(level);
        }

        // "--lang N" (a number or a name such as ARA) picks the language.
        var lang = args.ToList().IndexOf("--lang");
        if (lang >= 0 && lang + 1 < args.Count)
        {
            var value = args[lang + 1];
            var type = int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? (Config.LanguageType)n
                : Enum.TryParse<Config.LanguageType>(value, true, out var named) ? named : Config.LanguageType.ENG;
            Profile.PlayerInfoCtrl.SetClientLanguageType(type);
        }
    }

    private static void Build(string togglePath)
    {
        SetLevelFromArguments();
        Boot.Scenes.BuildStart();
        new GameObject("PagePicker").AddComponent<PagePicker>().togglePath = togglePath;
    }

    private sealed class PagePicker : Behaviour
    {
        public string togglePath = string.Empty;

        protected override void Update()
        {
            if (StartView.instance is not { } home)
            {
                return;
            }

            if (home.Transform.FindComponent<Toggle>(togglePath) is { } toggle)
            {
                toggle.IsOn = true;
            }

            Destroy(GameObject);
        }
    }
}
