using Curbside.Engine;

namespace Curbside.Game.Content.Views.Home;

/// <summary>Registers the home screen's template, its atlas and the check scenes that open one of its pages.</summary>
public static class HomeContent
{
    public static void Register()
    {
        Resources.RegisterAtlas(HomeArt.AtlasPath, HomeArt.Build);
        Resources.RegisterTemplate(StartViewTemplate.Path, StartViewTemplate.Build);
        HomeCheckScenes.Register();
    }
}
