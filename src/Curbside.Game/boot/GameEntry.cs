using Curbside.Engine;

namespace Curbside.Game.Boot;

/// <summary>
/// What a host calls once before opening the first scene: registers the scenes, templates, sprites and
/// sounds of the game. Each subsystem adds its registration here, and attaches its managers to the
/// boot through <see cref="BootHooks"/>.
/// </summary>
public static class GameEntry
{
    /// <summary>The scene a host opens first.</summary>
    public const string FirstScene = "Start";

    public static void Install()
    {
        SceneManager.Register("Start", Scenes.BuildStart);
        UiFocus.IsPassiveLayer = Views.BackKey.IsPassiveLayer;
        UiFocus.IsIgnoredLayer = static layer => layer.GetComponentInParent<Services.AdStage>() is { } stage && (!stage.IsShowing || layer.GameObject != stage.GameObject);
        SceneManager.Register("Game", Scenes.BuildGame);
        Content.Art.ArtRegistry.RegisterAll();
        Content.Audio.SoundBank.RegisterAll();
        StandInLocalization.Install();
        Content.Models.ModelGallery.Register();
        Services.ServiceBoot.Install();
        Content.Templates.LevelContent.Register();
        Content.Views.ItemDialogContent.Register();
        Content.Views.Home.HomeContent.Register();
        BootHooks.OnStep(BootStep.Recharge, static () => Profile.RechargeCtrl.GetRechargeCtrl().Init());
        Content.Views.LevelEnd.LevelEndContent.Register();
        Content.Views.Events.EventsContent.Register();
        Content.Views.CollectContent.Register();
        Content.Views.Custom.CustomTemplates.Register();
        Content.Views.Editor.EditorTemplates.Register();

        // Last: links that need every subsystem above registered.
        Views.Wiring.Connect();
    }
}
