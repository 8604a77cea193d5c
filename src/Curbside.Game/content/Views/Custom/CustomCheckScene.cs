using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Home;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.Custom;

/// <summary>
/// "--scene Home/Custom --home-level N [--code CODE] [--custom-play]": the home screen with the custom level dialog
/// holding a code (the catalogue's level 12 unless one is given), for screenshots and smoke runs;
/// with --custom-play the level is entered once its verdict shows.
/// </summary>
internal static class CustomCheckScene
{
    public const string Name = "Home/Custom";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        Home.HomeCheckScenes.SetLevelFromArguments();
        Boot.Scenes.BuildStart();
        var args = Application.Arguments.ToList();
        var at = args.IndexOf("--code");
        var driver = new GameObject("CustomDriver").AddComponent<Driver>();
        driver.code = at >= 0 && at + 1 < args.Count ? args[at + 1] : null;
        driver.play = args.Contains("--custom-play");
        World.DontDestroyOnLoad(driver.GameObject);
    }

    private sealed class Driver : Behaviour
    {
        public string? code;
        public bool play;
        private bool opened;

        // Frames to wait first, so that the start-up offers (and a run's closing of them) are over.
        private int wait = 150;

        protected override void Update()
        {
            if (!opened && StartView.instance != null && --wait <= 0)
            {
                opened = true;
                if (code == null)
                {
                    Config.ConfigCtrl.LoadLevelCfg(11);
                    code = Config.ConfigCtrl.levelCfg is { } level ? Puzzle.Levels.LevelCode.Encode(level) : string.Empty;
                }

                CustomLevelView.Open(code);
            }

            if (play && CustomLevelView.Instance is { Verdict: not null } view && !CustomLevel.IsPlaying)
            {
                view.OnClickPlay();
                play = false;
            }
        }
    }
}
