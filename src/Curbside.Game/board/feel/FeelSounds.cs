using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Audio;
using Curbside.Game.Views;

namespace Curbside.Game.Board.Feel;

/// <summary>Where the effects' own sounds go: the audio manager, or a recorder in tests.</summary>
[ClassState]
public static class FeelSounds
{
    /// <summary>The boarding pop at each step of a run; the first is the plain boarding sound.</summary>
    public static readonly string[] BoardSteps =
    [
        "Audio/OnBoard", "Audio/OnBoard1", "Audio/OnBoard2", "Audio/OnBoard3",
        "Audio/OnBoard4", "Audio/OnBoard5", "Audio/OnBoard6", "Audio/OnBoard7",
    ];

    public static readonly string[] StarChimes = ["Audio/StarChime1", "Audio/StarChime2", "Audio/StarChime3"];

    public const string Sparkle = "Audio/BusSparkle";
    public const string Heartbeat = "Audio/Heartbeat";

    public static Action<string> Handler { get; set; } = AudioManager.PlaySound;

    public static void Play(string path) => Guarded.Run(Handler, path);

    /// <summary>Makes every effect sound now, so none is synthesised in the middle of play.</summary>
    public static void Prepare()
    {
        foreach (var path in BoardSteps)
        {
            SoundBank.GetItem(path);
        }

        foreach (var path in StarChimes)
        {
            SoundBank.GetItem(path);
        }

        SoundBank.GetItem(Sparkle);
        SoundBank.GetItem(Heartbeat);
    }

    internal static void ResetStatics() => Handler = AudioManager.PlaySound;
}
