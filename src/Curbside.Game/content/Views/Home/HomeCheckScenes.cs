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
    }

    private static void Build(string togglePath)
    {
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
