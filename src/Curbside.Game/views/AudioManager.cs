using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Content.Audio;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>
/// Background music and short sound effects, honouring the profile's music and sound switches.
/// The music plays on the boot's persistent "AudioSource"; effects share a pool of persistent
/// sources that only grows to as many sounds as ever overlapped.
/// </summary>
[ClassState]
public static class AudioManager
{
    public const string EffectSourceName = "AudioClipSource";
    private const string AudioFolder = "Audio/";

    private static readonly List<AudioSource> effectSources = new();

    private static GameObject? bgmObj;
    private static AudioSource? bgmSource;

    /// <summary>The configured volume of the music item, taken when the music first plays.</summary>
    public static float bgmVolume { get; private set; }

    /// <summary>The effect sources made so far, oldest first.</summary>
    public static IReadOnlyList<AudioSource> EffectSources => effectSources;

    /// <summary>Attaches the audio work to the boot: the music object, the first music start and the vibration bridge.</summary>
    public static void Install()
    {
        BootHooks.OnCreate(GameStart.AudioName, SetBgmSource);
        BootHooks.OnStep(BootStep.PlayBgm, PlayBgm);
        BootHooks.OnStep(BootStep.Vibration, VibrationManager.GetVibManager);
    }

    /// <summary>Keeps the first music object it is given and makes its source loop.</summary>
    public static void SetBgmSource(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (bgmObj != null && !bgmObj.IsDestroyed)
        {
            return;
        }

        bgmObj = go;
        bgmSource = go.GetOrAddComponent<AudioSource>();
        bgmSource.Loop = true;
    }

    // "Audio/" + name of each sound, made once: a sound played on the frame path allocates nothing.
    private static readonly string[] AudioPaths = Enum.GetNames<AudioType>().Select(n => AudioFolder + n).ToArray();

    public static string GetAudioPath(AudioType type) =>
        (uint)type < (uint)AudioPaths.Length ? AudioPaths[(int)type] : AudioFolder + type;

    public static void PlayBgm()
    {
        var source = MusicSource;
        if (!PlayerInfoCtrl.IsBgmOn() || source == null || source.IsPlaying)
        {
            return;
        }

        if (source.Clip == null)
        {
            var item = LoadItem(AudioType.Bgm);
            if (item == null)
            {
                return;
            }

            source.Clip = item.Clip;
            source.Volume = item.Volume;
            bgmVolume = item.Volume;
        }

        source.Play();
    }

    public static void StopBgm() => MusicSource?.Stop();

    public static void SetBgmVolume(float volume)
    {
        var source = MusicSource;
        if (PlayerInfoCtrl.IsBgmOn() && source?.Clip != null)
        {
            source.Volume = volume;
        }
    }

    public static float GetBgmVolume()
    {
        var source = MusicSource;
        return !PlayerInfoCtrl.IsBgmOn() || source == null ? 0f : source.Volume;
    }

    public static void PlaySound(AudioType type)
    {
        if (!PlayerInfoCtrl.IsSoundOn())
        {
            return;
        }

        var item = LoadItem(type);
        if (item != null)
        {
            PlayItem(item);
        }
    }

    /// <summary>Plays the sound at a resource path ("Audio/" + name) when sound is on; an unknown path plays nothing.</summary>
    public static void PlaySound(string path)
    {
        if (PlayerInfoCtrl.IsSoundOn() && SoundBank.GetItem(path) is { } item)
        {
            PlayItem(item);
        }
    }

    private static void PlayItem(AudioClipItem item)
    {
        var source = FreeEffectSource() ?? NewEffectSource();
        source.Clip = item.Clip;
        source.Volume = item.Volume;
        source.Play();
    }

    public static void Vibrate(int milliseconds, int amplitude)
    {
        if (PlayerInfoCtrl.IsVibrateOn())
        {
            VibrationManager.Vibrate(milliseconds, amplitude);
        }
    }

    private static AudioSource? MusicSource => bgmSource != null && !bgmSource.IsDestroyed ? bgmSource : null;

    private static AudioClipItem? LoadItem(AudioType type)
    {
        var path = GetAudioPath(type);
        var item = SoundBank.GetItem(path);
        if (item == null)
        {
            Log.Warning("no sound at " + path);
        }

        return item;
    }

    private static AudioSource? FreeEffectSource()
    {
        // Sources are persistent, but a host that tears the world down leaves dead ones behind.
        effectSources.RemoveAll(static s => s.IsDestroyed);
        foreach (var s in effectSources)
        {
            if (!s.IsPlaying)
            {
                return s;
            }
        }

        return null;
    }

    private static AudioSource NewEffectSource()
    {
        var go = new GameObject(EffectSourceName);
        World.DontDestroyOnLoad(go);
        var source = go.AddComponent<AudioSource>();
        effectSources.Add(source);
        return source;
    }

    internal static void ResetStatics()
    {
        effectSources.Clear();
        bgmObj = null;
        bgmSource = null;
        bgmVolume = 0f;
    }
}
