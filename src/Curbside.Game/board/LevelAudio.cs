using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Audio;
using Curbside.Game.Profile;

namespace Curbside.Game.Board;

/// <summary>
/// Where the level's sounds, music volume and vibration go. The audio manager takes these over by
/// assigning the handlers; until then sounds play on one shared source when sound is on, and vibration
/// does nothing (a desktop has no vibrator).
/// </summary>
public static class LevelAudio
{
    private static AudioSource? fallback;

    // "Audio/" + name of each sound, made once.
    private static readonly string[] Paths = Enum.GetNames<AudioType>().Select(n => "Audio/" + n).ToArray();

    /// <summary>Plays an effect.</summary>
    public static Action<AudioType> PlaySoundHandler { get; set; } = PlayFallback;

    /// <summary>Vibrates for milliseconds at an amplitude.</summary>
    public static Action<int, int> VibrateHandler { get; set; } = static (_, _) => { };

    /// <summary>Sets the music volume during the win fade.</summary>
    public static Action<float> SetBgmVolumeHandler { get; set; } = static _ => { };

    /// <summary>The configured music volume, where the win fade starts.</summary>
    public static Func<float> BgmVolumeHandler { get; set; } = static () => SoundBank.GetItem("Audio/" + AudioType.Bgm)?.Volume ?? 1f;

    public static void PlaySound(AudioType type) => Guarded.Run(PlaySoundHandler, type);

    public static void Vibrate(int milliseconds, int amplitude)
    {
        try
        {
            VibrateHandler(milliseconds, amplitude);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void SetBgmVolume(float volume) => Guarded.Run(SetBgmVolumeHandler, volume);

    public static float BgmVolume
    {
        get
        {
            try
            {
                return BgmVolumeHandler();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                return 1f;
            }
        }
    }

    /// <summary>Takes a copy of the handlers and puts it back on dispose; for tests.</summary>
    internal static IDisposable Scope()
    {
        var (play, vibrate, setVolume, volume) = (PlaySoundHandler, VibrateHandler, SetBgmVolumeHandler, BgmVolumeHandler);
        return new Guarded.Undo(() => (PlaySoundHandler, VibrateHandler, SetBgmVolumeHandler, BgmVolumeHandler) = (play, vibrate, setVolume, volume));
    }

    /// <summary>Puts the default handlers back.</summary>
    public static void UseDefaults()
    {
        PlaySoundHandler = PlayFallback;
        VibrateHandler = static (_, _) => { };
        SetBgmVolumeHandler = static _ => { };
        BgmVolumeHandler = static () => SoundBank.GetItem("Audio/" + AudioType.Bgm)?.Volume ?? 1f;
    }

    private static void PlayFallback(AudioType type)
    {
        if (!PlayerInfoCtrl.IsSoundOn())
        {
            return;
        }

        var i = (int)type;
        var path = i >= 0 && i < Paths.Length ? Paths[i] : "Audio/" + type;
        var clip = Resources.LoadClip(path);
        if (clip == null)
        {
            return;
        }

        if (fallback == null || fallback.IsDestroyed)
        {
            var go = new GameObject("LevelSounds");
            World.DontDestroyOnLoad(go);
            fallback = go.AddComponent<AudioSource>();
        }

        fallback.PlayOneShot(clip, SoundBank.GetItem(path)?.Volume ?? 1f);
    }
}
