using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Templates;

/// <summary>
/// Registers what a level needs: the board, bus and HUD templates, the view managers on the boot's objects, the level scene and the "--level" option.
/// </summary>
public static class LevelContent
{
    public static void Register()
    {
        BoardTemplates.Register();
        BusTemplates.Register();
        HudTemplate.Register();
        BootHooks.OnCreate(GameStart.ViewManagerName, AttachViewManager);
        BootHooks.OnCreate(GameStart.DialogOpenName, AttachDialogOpenManager);
        BootHooks.OnStep(BootStep.ResetViews, ViewManager.ResetViews);
        BootHooks.OnSceneBuilt(GameScene.SceneName, GameScene.Build);
        BootHooks.OnSceneBuilt(GameEntry.FirstScene, LevelLaunch.Attach);
        BootHooks.OnSceneBuilt(GameEntry.FirstScene, BuildWarmUp.StartAfterFirstFrame);
    }

    private static void AttachViewManager(GameObject go) => go.AddComponent<ViewManager>();

    private static void AttachDialogOpenManager(GameObject go) => go.AddComponent<DialogOpenManager>();
}
