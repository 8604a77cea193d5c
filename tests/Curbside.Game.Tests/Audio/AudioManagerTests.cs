/*
 * Checks the audio manager's pool of effect sources, its single music source, the sound and music
 * switches, and the sound bank behind them, all on a headless host. Most tests call Begin, which
 * starts a host and hands over a persistent music object, then play through the static manager and
 * read the sources back. The boot test lets the game's own first scene supply the music object
 * instead. The manager, the bank and the player's switches are static, so state outlives a test
 * unless something resets it.
 */
using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this scope opens before the test
    /// body and Dispose closes it afterwards, even when an assertion fails.
    /// </summary>
    private readonly IDisposable hooks = BootHooks.Scope();

    public void Dispose() => hooks.Dispose();

    /// <summary>
    /// The name given here is the one the tests pass to GameObject.Find, so change both together.
    /// The source component is added before the handover, so the manager receives a complete
    /// object.
    /// </summary>
    private static HeadlessHost Begin()
    {
        var host = HeadlessHost.Begin();
        var music = new GameObject("AudioSource");
        World.DontDestroyOnLoad(music);
        music.AddComponent<AudioSource>();
        AudioManager.SetBgmSource(music);
        return host;
    }

    [Fact]
    public void Overlapping_sounds_grow_the_pool_and_a_later_sound_reuses_the_first_source()
    {
        var host = Begin();

        // No host step runs between the three calls, so each earlier sound is still playing and
        // each new one needs a source of its own.
        AudioManager.PlaySound(AudioType.CommonClick);
        AudioManager.PlaySound(AudioType.GetCoin);
        AudioManager.PlaySound(AudioType.CoinBells);

        var pool = AudioManager.EffectSources.ToArray();
        Assert.Equal(3, pool.Length);
        Assert.All(pool, s => Assert.True(s.IsPlaying));
        Assert.All(pool, s => Assert.Equal(AudioManager.EffectSourceName, s.GameObject.Name));
        Assert.All(pool, s => Assert.True(s.GameObject.Persistent));
        Assert.Equal(["CommonClick", "GetCoin", "CoinBells"], pool.Select(s => s.Clip!.Name));

        // The array is a copy of the pool taken earlier, so the comparison below would notice a
        // fourth source or a changed order once all three are idle.
        host.StepUntil(() => pool.All(s => !s.IsPlaying), 3f);
        AudioManager.PlaySound(AudioType.OnBoard);

        Assert.Equal(pool, AudioManager.EffectSources);
        Assert.Equal("OnBoard", pool[0].Clip!.Name);
        Assert.True(pool[0].IsPlaying);
        Assert.False(pool[1].IsPlaying);
    }

    [Fact]
    public void A_busy_pool_keeps_its_sources_across_a_scene_load()
    {
        var host = Begin();
        SceneManager.Register("Empty", static () => { });
        AudioManager.PlaySound(AudioType.Win);

        SceneManager.LoadSceneNow("Empty");
        host.Step();
        // The click comes while the first sound's source is still busy, hence two sources. One
        // lost with the old scene would show as destroyed or missing.
        AudioManager.PlaySound(AudioType.CommonClick);

        Assert.Equal(2, AudioManager.EffectSources.Count);
        Assert.All(AudioManager.EffectSources, s => Assert.False(s.IsDestroyed));
    }

    [Fact]
    public void With_sound_off_no_source_is_made_and_nothing_plays()
    {
        Begin();
        PlayerInfoCtrl.SetSoundOn(false);

        AudioManager.PlaySound(AudioType.CommonClick);

        Assert.Empty(AudioManager.EffectSources);
        // Finding no object of that name shows that the switch is checked before a source is
        // created, not merely before it plays.
        Assert.Null(HeadlessHost.FindPath(AudioManager.EffectSourceName));
    }

    [Fact]
    public void With_music_off_the_music_neither_starts_nor_changes_and_reads_as_silent()
    {
        Begin();
        PlayerInfoCtrl.SetBgmOn(false);
        var source = GameObject.Find("AudioSource")!.GetComponent<AudioSource>()!;

        AudioManager.PlayBgm();
        AudioManager.SetBgmVolume(0.2f);

        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        // The source keeps volume 1 because the 0.2 was dropped, yet the getter gives 0. With
        // music off the getter therefore does not simply report the source's volume.
        Assert.Equal(1f, source.Volume);
        Assert.Equal(0f, AudioManager.GetBgmVolume());
    }

    [Fact]
    public void Music_plays_looping_at_its_item_volume_and_fades_through_the_volume_setter()
    {
        Begin();
        var source = GameObject.Find("AudioSource")!.GetComponent<AudioSource>()!;

        AudioManager.PlayBgm();

        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal("Bgm", source.Clip!.Name);
        // The equality on the next line would also hold if both values were 0, so this range rules
        // out music that plays unheard.
        Assert.InRange(AudioManager.bgmVolume, 0.05f, 1f);
        Assert.Equal(AudioManager.bgmVolume, AudioManager.GetBgmVolume());

        AudioManager.SetBgmVolume(0f);
        Assert.Equal(0f, AudioManager.GetBgmVolume());
        AudioManager.StopBgm();
        Assert.False(source.IsPlaying);

        // Turning the music on again restarts the loop with the clip it already has.
        AudioManager.PlayBgm();
        Assert.True(source.IsPlaying);
        // Music runs on its own source and takes none from the effect pool.
        Assert.Empty(AudioManager.EffectSources);
    }

    [Fact]
    public void Only_the_first_music_object_is_kept()
    {
        Begin();
        var other = new GameObject("Other");
        other.AddComponent<AudioSource>();

        // Begin has already handed over a music object, so this second call must leave it in
        // place, and PlayBgm must start the first one.
        AudioManager.SetBgmSource(other);
        AudioManager.PlayBgm();

        Assert.False(other.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(GameObject.Find("AudioSource")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Every_sound_type_loads_from_its_audio_path()
    {
        foreach (var type in Enum.GetValues<AudioType>())
        {
            // The path is built from the enum member's name, so renaming a member also changes the
            // path its sound is loaded from.
            Assert.Equal("Audio/" + type, AudioManager.GetAudioPath(type));
            var item = Content.Audio.SoundBank.GetItem(AudioManager.GetAudioPath(type));
            Assert.NotNull(item);
            Assert.True(item.Clip.Length > 0, type + " has samples");
        }
    }

    [Fact]
    public void Samples_a_worker_makes_ahead_are_the_ones_the_main_thread_makes_and_are_taken_once()
    {
        // Clearing before and after this read makes the main thread produce one set of samples and
        // the worker another, so the later comparison is between two separate results.
        Content.Audio.SoundBank.ClearCache();
        var own = Content.Audio.SoundBank.GetItem("Audio/CarDiDi")!.Clip.Samples!;
        Content.Audio.SoundBank.ClearCache();

        // The music is left out of the work ahead, and the unknown name must not throw: an
        // unhandled exception on a plain thread ends the whole test process.
        var worker = new Thread(() => Content.Audio.SoundBank.MakeAhead(["CarDiDi", "OnBoard3", "Bgm", "NoSuchSound"]));
        worker.Start();
        worker.Join();
        Assert.True(Content.Audio.SoundBank.IsMadeAhead("OnBoard3"));
        Assert.False(Content.Audio.SoundBank.IsMadeAhead("Bgm"));

        var clip = Content.Audio.SoundBank.GetItem("Audio/CarDiDi")!.Clip;
        Assert.Equal(own, clip.Samples);
        // Fetching the item takes the prepared samples out of the made-ahead store, so they are
        // handed over once.
        Assert.False(Content.Audio.SoundBank.IsMadeAhead("CarDiDi"));

        // A sound made already is not made again, and its clip stays the one handed out.
        Content.Audio.SoundBank.MakeAhead(["CarDiDi"]);
        Assert.False(Content.Audio.SoundBank.IsMadeAhead("CarDiDi"));
        Assert.Same(clip, Content.Audio.SoundBank.GetItem("Audio/CarDiDi")!.Clip);
        // The bank is static, so it is emptied again for whichever test runs next.
        Content.Audio.SoundBank.ClearCache();
    }

    [Fact]
    public void The_boot_hands_its_music_object_over_and_starts_the_music()
    {
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        AudioManager.Install();

        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        // The test makes no music object itself. Loading the first scene and stepping the host
        // must fill GameStart.audioObj and start playback.
        host.Step(2);

        var source = GameStart.audioObj!.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(AudioManager.bgmVolume, AudioManager.GetBgmVolume());
    }

    [Fact]
    public void The_music_is_made_in_the_background_and_only_for_a_device_that_can_play_it()
    {
        Begin();
        var clip = Content.Audio.SoundBank.GetItem(AudioManager.GetAudioPath(AudioType.Bgm))!.Clip;
        var length = clip.Length;

        new SilentAudioDevice().Play(clip, 1f, true);
        // The length is already known while the samples are still null, so reading it or playing
        // on a silent device does not trigger the making.
        Assert.Null(clip.Samples);

        clip.BeginMaking();
        // BeginMaking returns before the samples exist, so the test polls for up to 60,000 ms. The
        // limit only bounds a failing run.
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, 60_000), "the music was never made");
        // Length times sample rate gives the expected count, with a tolerance of one sample for
        // rounding.
        Assert.Equal(length * clip.SampleRate, clip.Samples!.Length, 1f);
        Assert.Contains(clip.Samples, v => v != 0);
    }
}
