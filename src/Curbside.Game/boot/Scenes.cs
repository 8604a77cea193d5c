using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Boot;

/// <summary>Base objects of the two scenes; subsystems add theirs through <see cref="BootHooks.OnSceneBuilt"/>.</summary>
internal static class Scenes
{
    public static void BuildStart()
    {
        new GameObject("Main Camera").AddComponent<Camera>();

        var light = new GameObject("Directional Light");
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<Light>();
        light.AddComponent<LightManager>();

        Ui.Canvas(GameStart.CanvasName, 0);
        BootHooks.RunScene("Start");

        // Last, so that everything the scene holds exists when the boot starts on the first frame.
        new GameObject("GameStart").AddComponent<GameStart>();
    }

    public static void BuildGame() => BootHooks.RunScene("Game");
}
