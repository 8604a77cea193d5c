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
    }

    private static void AttachBackKey(GameObject viewManager) => viewManager.GetOrAddComponent<BackKey>();
}
