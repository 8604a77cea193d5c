using System.Collections.Concurrent;
using Curbside.Engine;

namespace Curbside.Game.Content.Audio;

/// <summary>A sound and the volume it plays at.</summary>
public sealed record AudioClipItem(AudioClip Clip, float Volume)
{
    public AudioClip audioClip => Clip;

    public float volume => Volume;
}

/// <summary>
/// The game's sounds, made by the synthesiser on first use and registered under "Audio/" + name.
/// Volumes are balanced so that effects sit above the music without startling.
/// </summary>
public static partial class SoundBank
{
    private const string MusicName = "Bgm";

    private static readonly Dictionary<string, (Func<Synth> Make, float Volume, bool Loop)> Sounds = new(StringComparer.Ordinal)
    {
        [MusicName] = (Music.Make, 0.45f, true),
        ["CommonClick"] = (Click, 0.8f, false),
        ["ClickCanGo"] = (CanGo, 0.8f, false),
        ["ClickCanNotGo"] = (CanNotGo, 0.4f, false),
        ["OnBoard"] = (OnBoard, 0.55f, false),
        ["CarDiDi"] = (Horn, 0.45f, false),
        ["Win"] = (Fanfare, 0.8f, false),
        ["CarGo"] = (Departure, 0.35f, false),
        ["GetCoin"] = (Coins, 1f, false),
        ["CoinBells"] = (Bell, 0.9f, false),
        ["FinishOpen"] = (Swoosh, 0.85f, false),
        ["CrystalFlyDone"] = (Crystal, 1f, false),
        ["OnBoard1"] = (() => OnBoardStep(1), 0.55f, false),
        ["OnBoard2"] = (() => OnBoardStep(2), 0.55f, false),
        ["OnBoard3"] = (() => OnBoardStep(3), 0.55f, false),
        ["OnBoard4"] = (() => OnBoardStep(4), 0.55f, false),
        ["OnBoard5"] = (() => OnBoardStep(5), 0.55f, false),
        ["OnBoard6"] = (() => OnBoardStep(6), 0.55f, false),
        ["OnBoard7"] = (() => OnBoardStep(7), 0.55f, false),
        ["BusSparkle"] = (Sparkle, 0.6f, false),
        ["Heartbeat"] = (Heartbeat, 0.4f, false),
        ["StarChime1"] = (() => StarChime(0), 0.7f, false),
        ["StarChime2"] = (() => StarChime(1), 0.7f, false),
        ["StarChime3"] = (() => StarChime(2), 0.75f, false),
    };

    private static readonly Dictionary<string, AudioClipItem> Items = new(StringComparer.Ordinal);

    /// <summary>The sounds a level plays, in the order it first needs them: the horn of the arriving buses first.</summary>
    public static readonly string[] LevelSounds =
    [
        "CarDiDi", "ClickCanGo", "OnBoard", "ClickCanNotGo", "CarGo", "OnBoard1", "OnBoard2", "OnBoard3",
        "OnBoard4", "OnBoard5", "OnBoard6", "OnBoard7", "BusSparkle", "Heartbeat", "Win",
        "StarChime1", "StarChime2", "StarChime3", "CommonClick",
    ];

    // Samples a worker made ahead, by name: null while it makes them, Taken once the main thread has made
    // the clip (from these samples or, when they were not ready, on its own).
    private static readonly ConcurrentDictionary<string, short[]?> Ahead = new(StringComparer.Ordinal);
    private static readonly short[] Taken = [0];

    /// <summary>Effect clips made from samples a worker had made ahead, since start-up (main thread).</summary>
    public static int TakenAhead { get; private set; }

    /// <summary>Effect clips synthesised on the main thread when first asked for, since start-up.</summary>
    public static int MadeOnAsking { get; private set; }

    public static IEnumerable<string> Names => Sounds.Keys;

    /// <summary>Registers every sound's clip under its resource path.</summary>
    public static void RegisterAll()
    {
        foreach (var name in Sounds.Keys)
        {
            var n = name;
            Resources.RegisterClip("Audio/" + n, () => GetItem("Audio/" + n)?.Clip);
        }
    }

    /// <summary>The item at a resource path "Audio/" + name, or null for an unknown path.</summary>
    public static AudioClipItem? GetItem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Items.TryGetValue(path, out var item))
        {
            return item;
        }

        var name = path.StartsWith("Audio/", StringComparison.Ordinal) ? path["Audio/".Length..] : path;
        if (!Sounds.TryGetValue(name, out var def))
        {
            return null;
        }

        AudioClip clip;
        if (name == MusicName)
        {
            // The music takes a while to make: a device with sound makes it in the background and starts
            // it when it is there; a silent one only needs its length.
            var make = def.Make;
            clip = AudioClip.MadeLater(name, Music.Seconds, Synth.Rate, () => make().ToPcm(0.85f, true));
        }
        else
        {
            // Samples a worker has finished are taken; one it is still making is made here instead, as it
            // would be without the worker, and the worker's copy is dropped.
            var ahead = Ahead.GetOrAdd(name, Taken);
            var ready = ahead != null && !ReferenceEquals(ahead, Taken);
            var samples = ready ? ahead! : def.Make().ToPcm(0.85f, false);
            if (ready)
            {
                TakenAhead++;
            }
            else
            {
                MadeOnAsking++;
            }

            Ahead[name] = Taken;
            clip = AudioClip.FromSamples(name, samples, Synth.Rate);
        }

        item = new AudioClipItem(clip, def.Volume);
        Items[path] = item;
        return item;
    }

    private static Synth Click()
    {
        var s = new Synth(0.09f);
        s.Pluck(0, 1250, 0.6f, decay: 45, length: 0.09f);
        s.Noise(0, 0.015f, 0.25f, lowpass: 0.5f, release: 0.01f);
        return s;
    }

    private static Synth CanGo()
    {
        // A bright rising two-note chime: "off you go".
        var s = new Synth(0.32f);
        s.Pluck(0, Synth.NoteHz(76), 0.5f, decay: 12, length: 0.3f, bell: 0.2f);
        s.Pluck(0.07f, Synth.NoteHz(83), 0.5f, decay: 10, length: 0.25f, bell: 0.2f);
        return s;
    }

    private static Synth CanNotGo()
    {
        // Two soft low bumps, a gentle "nope" rather than a buzzer.
        var s = new Synth(0.3f);
        s.Tone(0, 0.11f, 220, 0.5f, attack: 0.005f, release: 0.06f, bright: 0.4f, glideTo: 200);
        s.Tone(0.13f, 0.14f, 185, 0.5f, attack: 0.005f, release: 0.08f, bright: 0.4f, glideTo: 165);
        return s;
    }

    private static Synth OnBoard() => OnBoardStep(0);

    private static Synth Horn()
    {
        // A friendly two-note horn (a major third), slightly reedy.
        var s = new Synth(0.55f);
        s.Tone(0, 0.2f, 392, 0.45f, attack: 0.01f, release: 0.05f, bright: 0.7f, vibrato: 6);
        s.Tone(0, 0.2f, 494, 0.3f, attack: 0.01f, release: 0.05f, bright: 0.7f, vibrato: 6);
        s.Tone(0.26f, 0.26f, 392, 0.45f, attack: 0.01f, release: 0.08f, bright: 0.7f, vibrato: 6);
        s.Tone(0.26f, 0.26f, 494, 0.3f, attack: 0.01f, release: 0.08f, bright: 0.7f, vibrato: 6);
        return s;
    }

    private static Synth Fanfare()
    {
        // An arpeggio up to a held major chord with a sparkle on top.
        var s = new Synth(1.6f);
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
        {
            s.Pluck(i * 0.1f, Synth.NoteHz(run[i]), 0.45f, decay: 5, length: 0.6f, bell: 0.25f);
        }

        foreach (var m in new[] { 72, 76, 79, 84 })
        {
            s.Tone(0.42f, 1.1f, Synth.NoteHz(m), 0.18f, attack: 0.03f, release: 0.6f, bright: 0.35f, vibrato: 5);
        }

        for (var i = 0; i < 6; i++)
        {
            s.Pluck(0.5f + i * 0.07f, Synth.NoteHz(88 + (i % 3) * 3), 0.12f, decay: 9, length: 0.3f, bell: 0.5f);
        }

        return s;
    }

    private static Synth Departure()
    {
        // Engine rev: a rising hum with a breath of air.
        var s = new Synth(0.7f);
        s.Tone(0, 0.65f, 70, 0.5f, attack: 0.05f, release: 0.3f, bright: 0.8f, glideTo: 130);
        s.Noise(0, 0.6f, 0.25f, lowpass: 0.04f, attack: 0.1f, release: 0.35f, seed: 3);
        return s;
    }

    private static Synth Coins()
    {
        var s = new Synth(0.5f);
        for (var i = 0; i < 3; i++)
        {
            s.Pluck(i * 0.06f, Synth.NoteHz(88 + i * 2), 0.35f, decay: 11, length: 0.35f, bell: 0.6f);
        }

        return s;
    }

    private static Synth Bell()
    {
        var s = new Synth(0.35f);
        s.Pluck(0, Synth.NoteHz(93), 0.4f, decay: 12, length: 0.35f, bell: 0.7f);
        return s;
    }

    private static Synth Swoosh()
    {
        var s = new Synth(0.45f);
        s.Noise(0, 0.4f, 0.6f, lowpass: 0.12f, attack: 0.15f, release: 0.2f, seed: 11);
        s.Pluck(0.25f, Synth.NoteHz(84), 0.25f, decay: 8, length: 0.2f, bell: 0.4f);
        return s;
    }

    private static Synth Crystal()
    {
        var s = new Synth(0.7f);
        s.Pluck(0, Synth.NoteHz(91), 0.35f, decay: 5, length: 0.7f, bell: 0.9f);
        s.Pluck(0.05f, Synth.NoteHz(96), 0.25f, decay: 6, length: 0.6f, bell: 0.9f);
        return s;
    }

    /// <summary>
    /// Makes the samples of sounds <paramref name="names"/> on the calling thread (a worker: the synthesiser
    /// shares nothing), for the first <see cref="GetItem"/> of each to take. A sound the main thread has
    /// made already, or one another call is making, is skipped; the music is made its own way.
    /// </summary>
    public static void MakeAhead(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            if (name == MusicName || !Sounds.TryGetValue(name, out var def) || !Ahead.TryAdd(name, null))
            {
                continue;
            }

            Ahead.TryUpdate(name, def.Make().ToPcm(0.85f, false), null);
        }
    }

    /// <summary>Whether samples a worker made for <paramref name="name"/> wait for the clip to be made.</summary>
    internal static bool IsMadeAhead(string name) => Ahead.TryGetValue(name, out var samples) && samples != null && !ReferenceEquals(samples, Taken);

    internal static void ClearCache()
    {
        Items.Clear();
        Ahead.Clear();
    }
}
