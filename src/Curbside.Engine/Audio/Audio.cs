namespace Curbside.Engine;

/// <summary>A sound: 16-bit mono samples made in code, or a file the host decodes.</summary>
public sealed class AudioClip
{
    private static int nextId;

    private Func<short[]>? make;
    private Task? making;
    private short[]? samples;

    private AudioClip(string name, short[]? samples, int sampleRate, string? file, float length)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        FilePath = file;
        Length = length;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>The samples; null for a file-backed clip and for a made-later clip until it is made.</summary>
    public short[]? Samples => Volatile.Read(ref samples);

    /// <summary>False while a made-later clip waits for its samples; a device plays it once this turns true.</summary>
    public bool IsReady => make == null || Samples != null;

    public int SampleRate { get; }

    public string? FilePath { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public static AudioClip FromSamples(string name, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return new AudioClip(name, samples, sampleRate, null, sampleRate <= 0 ? 0 : (float)samples.Length / sampleRate);
    }

    public static AudioClip FromFile(string name, string file, float length = 1f) => new(name, null, 0, file, length);

    /// <summary>
    /// A clip whose samples are made on a worker thread, and only when a device that can play them first
    /// asks (<see cref="BeginMaking"/>): silence costs nothing, and nobody waits for a long piece to be made.
    /// </summary>
    public static AudioClip MadeLater(string name, float length, int sampleRate, Func<short[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, null, sampleRate, null, length) { make = make };
    }

    /// <summary>Starts making a made-later clip's samples in the background, once; a clip failing to be made stays silent.</summary>
    public void BeginMaking()
    {
        if (make is not { } m || Samples != null)
        {
            return;
        }

        lock (this)
        {
            making ??= Task.Run(() =>
            {
                try
                {
                    Volatile.Write(ref samples, m());
                }
                catch (Exception e)
                {
                    Log.Warning("sound " + Name + " could not be made: " + e.Message);
                }
            });
        }
    }

    public override string ToString() => Name;
}

/// <summary>What plays sound; the desktop supplies one over its audio device, headless it is silent.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }

    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);
}

/// <summary>The device used when there is none: plays nothing, but keeps time so sources end.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (double End, bool Loop)> voices = new();
    private int next;

    public bool IsReady => false;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        voices[++next] = (GameTime.UnscaledTime + clip.Length, loop);
        return next;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || GameTime.UnscaledTime < v.End);
}

public static class AudioSystem
{
    public static IAudioDevice Device { get; set; } = new SilentAudioDevice();

    /// <summary>Master volume 0..1 applied on top of each source.</summary>
    public static float MasterVolume { get; set; } = 1f;

    internal static void Reset()
    {
        Device = new SilentAudioDevice();
        MasterVolume = 1f;
    }
}

/// <summary>Plays one clip at a time, optionally looping.</summary>
public sealed class AudioSource : Behaviour
{
    private int voice;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            if (voice != 0)
            {
                AudioSystem.Device.SetVolume(voice, Mute ? 0 : volume * AudioSystem.MasterVolume);
            }
        }
    }

    public bool IsPlaying => voice != 0 && AudioSystem.Device.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (Clip == null)
        {
            return;
        }

        voice = AudioSystem.Device.Play(Clip, Mute ? 0 : volume * AudioSystem.MasterVolume, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        AudioSystem.Device.Play(clip, Mute ? 0 : volume * volumeScale * AudioSystem.MasterVolume, false);
    }

    public void Stop()
    {
        if (voice != 0)
        {
            AudioSystem.Device.Stop(voice);
            voice = 0;
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        voice = 0;
    }
}
