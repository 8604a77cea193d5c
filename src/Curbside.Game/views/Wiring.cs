using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Home;

namespace Curbside.Game.Views;

/// <summary>
/// The last step of the install: links between subsystems whose targets all exist now, and the back
/// key on the persistent view manager. Runs after every subsystem has registered its own links.
/// </summary>
public static class Wiring
{
    public static void Connect()
    {
        HomeLinksWiring.Connect();
        LevelEndLinksWiring.Connect();
        BootHooks.OnCreate(GameStart.ViewManagerName, AttachBackKey);
        Services.AdStage.BannerOrder = BannerOrder;
    }

    /// <summary>Just under the lowest open dialog, so its dim covers the banner; above the level's HUD.</summary>
    public static int? BannerOrder()
    {
        int? lowest = null;
        var canvases = ViewManager.viewCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || canvas.GameObject.Name == "GameSceneView")
            {
                continue;
            }

            lowest = Math.Min(lowest ?? int.MaxValue, canvas.SortingOrder);
        }

        return lowest - 1;
    }

    private static void AttachBackKey(GameObject viewManager) => viewManager.GetOrAddComponent<BackKey>();
}
