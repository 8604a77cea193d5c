using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// The template "UI/StartView": the map page ("Main"), the shop and skin pages, the top bar over all
/// of them and the bottom bar whose toggles switch the pages.
/// </summary>
internal static class StartViewTemplate
{
    public const string Path = "UI/StartView";

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("StartView", parent, ui: true);
        root.Rect!.Stretch();
        var view = root.AddComponent<StartView>();
        root.AddComponent<CustomPasteKey>();

        var main = new GameObject("Main", root.Transform, ui: true);
        main.Rect!.Stretch();
        LevelMapTemplate.Build(main.Transform);
        CollectBarTemplate.Build(main.Transform, view);
        BottomBarTemplate.BuildStartButton(main.Transform, view);
        Custom.CustomTemplates.BuildBadge(main.Transform);
        HomeLinks.BuildActivityButtons(main);
        HomeLinks.BuildAlbumWidget(main);

        var shop = ShopPageTemplate.Build(root.Transform);
        var skins = SkinPageTemplate.Build(root.Transform);
        TopBarTemplate.Build(root.Transform, view);
        BottomBarTemplate.BuildToggles(root.Transform, shop, main, skins);
        return root;
    }
}
