using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;

namespace Curbside.Game.Boot;

/// <summary>
/// Tells the player once per run, with a toast, that progress is not being saved (the store has
/// fallen back to memory at start or after a failed write). It waits until a scene has been on
/// screen for a moment, so the toast is not lost in the switch from the boot to the first screen.
/// </summary>
[ClassState]
public sealed class SaveNotice : Behaviour
{
    /// <summary>Seconds a scene stays up before the toast shows in it.</summary>
    public const float SettleSeconds = 0.5f;

    private static bool told;
    private string scene = string.Empty;
    private float shownFor;

    /// <summary>The toast has been shown in this run.</summary>
    public static bool Told => told;

    protected override void Update()
    {
        if (told || PlayerPrefs.SaveProblem == null)
        {
            return;
        }

        if (SceneManager.HasPendingLoad || SceneManager.ActiveScene != scene)
        {
            scene = SceneManager.ActiveScene;
            shownFor = 0;
            return;
        }

        shownFor += GameTime.UnscaledDeltaTime;
        if (shownFor < SettleSeconds)
        {
            return;
        }

        told = true;
        DialogLinks.ShowToast(LangKeys.SaveUnavailable);
    }

    internal static void ResetStatics() => told = false;
}
