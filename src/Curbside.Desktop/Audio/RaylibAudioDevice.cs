/*
 * Plays clips as numbered voices that a caller starts, adjusts and stops by id. Play hands out an
 * id at once, even for a clip whose samples are still being made; such a voice waits without a
 * sound until Update finds the clip ready. Update has to run every frame, since it also restarts
 * loops and puts finished aliases back for reuse. TryVoiceSound sits behind both Play and Update,
 * loading a clip on first use and then drawing aliases from its pool.
 */
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Each clip is loaded once; voices are aliases of it, so one clip
/// can sound several times at once. Looping voices are started again when they finish.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Has a stack for exactly the clips that are in sounds, as both entries are added together;
    /// Release depends on that.
    /// </summary>
    private readonly Dictionary<AudioClip, Stack<Sound>> idle = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private readonly List<int> started = new();
    /// <summary>
    /// Clips that would not load. They are not tried again, so the warning is logged once and not
    /// on every Play.
    /// </summary>
    private readonly HashSet<AudioClip> failed = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Raised before use, so the first id is 1 and 0 can mean that nothing was started.
    /// </summary>
    private int next;

    private RaylibAudioDevice()
    {
    }

    /// <summary>
    /// Constant because Open creates the object only after raylib has reported the device ready.
    /// </summary>
    public bool IsReady => true;

    /// <summary>The raylib device when a sound card answers, silence otherwise.</summary>
    public static IAudioDevice Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning("audio unavailable: " + e.Message);
        }

        Log.Info("no audio device: sound is off");
        return new SilentAudioDevice();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clip.IsReady)
        {
            // Made in the background; Update starts it once its samples are there.
            clip.BeginMaking();
            voices[++next] = new Voice(clip, default, loop, Math.Clamp(volume, 0, 1), Waiting: true);
            return next;
        }

        if (!TryVoiceSound(clip, out var sound))
        {
            return 0;
        }

        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(sound);
        voices[++next] = new Voice(clip, sound, loop, Math.Clamp(volume, 0, 1));
        return next;
    }

    public void Stop(int voice)
    {
        // A waiting voice has only a default Sound, which must neither be stopped nor reach the
        // pool; removing its entry is enough to cancel it.
        if (voices.Remove(voice, out var v) && !v.Waiting)
        {
            Raylib.StopSound(v.Sound);
            Release(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            // Stored as well as applied, because a waiting voice has no sound yet and Update reads
            // the volume from here when it starts it.
            voices[voice] = v with { Volume = Math.Clamp(volume, 0, 1) };
            if (!v.Waiting)
            {
                Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0, 1));
            }
        }
    }

    /// <summary>
    /// A loop counts as playing in the gap between its end and its restart by Update, and a waiting
    /// voice counts before it is heard.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || v.Waiting || Raylib.IsSoundPlaying(v.Sound));

    /// <summary>Restarts finished loops and returns finished voices to their pools; once a frame.</summary>
    public void Update()
    {
        // Ids are gathered first and acted on after the loop, so voices is not changed while it is
        // being enumerated.
        finished.Clear();
        started.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Waiting)
            {
                if (v.Clip.IsReady)
                {
                    started.Add(id);
                }

                continue;
            }

            if (Raylib.IsSoundPlaying(v.Sound))
            {
                continue;
            }

            if (v.Loop)
            {
                Raylib.PlaySound(v.Sound);
            }
            else
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            if (voices.Remove(id, out var v))
            {
                Release(v);
            }
        }

        foreach (var id in started)
        {
            // Still present: finished took only voices that were not waiting, so no id is in both
            // lists.
            var v = voices[id];
            if (TryVoiceSound(v.Clip, out var sound))
            {
                Raylib.SetSoundVolume(sound, v.Volume);
                Raylib.PlaySound(sound);
                voices[id] = v with { Sound = sound, Waiting = false };
            }
            else
            {
                voices.Remove(id);
            }
        }
    }

    private bool TryVoiceSound(AudioClip clip, out Sound sound)
    {
        sound = default;
        if (!sounds.TryGetValue(clip, out var source))
        {
            if (failed.Contains(clip) || !TryLoad(clip, out source))
            {
                failed.Add(clip);
                return false;
            }

            sounds[clip] = source;
            idle[clip] = new Stack<Sound>();
        }

        // The source is never played itself. Three overlapping plays make three aliases; once
        // Update has released them, the next play pops one. It may carry its last volume, so
        // callers set the volume before playing.
        sound = idle[clip].TryPop(out var alias) ? alias : Raylib.LoadSoundAlias(source);
        return true;
    }

    private void Release(Voice v) => idle[v.Clip].Push(v.Sound);

    private static unsafe bool TryLoad(AudioClip clip, out Sound sound)
    {
        sound = default;
        if (clip.Samples is { Length: > 0 } samples && clip.SampleRate > 0)
        {
            fixed (short* p = samples)
            {
                // Samples are 16-bit mono, so the array length is also the frame count: 22050
                // samples at 22050 Hz last one second. The array is pinned only for this call, as
                // raylib copies the data into its own buffer.
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
                sound = Raylib.LoadSoundFromWave(wave);
            }

            return sound.FrameCount > 0;
        }

        // Reached only without usable samples. A clip with neither samples nor a path fails
        // without a warning.
        if (clip.FilePath is { } file)
        {
            var path = Path.IsPathRooted(file) ? file : Path.Combine(Application.ResourcesPath, file);
            if (File.Exists(path))
            {
                sound = Raylib.LoadSound(path);
                if (sound.FrameCount > 0)
                {
                    return true;
                }
            }

            Log.Warning("sound could not be loaded: " + file);
        }

        return false;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
        {
            if (!v.Waiting)
            {
                Raylib.StopSound(v.Sound);
            }
        }

        voices.Clear();
        // Pooled aliases go before their sources because they share the sources' sample data; the
        // device closes last.
        foreach (var pool in idle.Values)
        {
            foreach (var alias in pool)
            {
                Raylib.UnloadSoundAlias(alias);
            }
        }

        foreach (var s in sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Immutable, so a change is made on a copy that must be written back to voices. Sound is
    /// meaningful only when Waiting is false.
    /// </summary>
    private readonly record struct Voice(AudioClip Clip, Sound Sound, bool Loop, float Volume, bool Waiting = false);
}
