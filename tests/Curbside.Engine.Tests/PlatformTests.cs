/*
 * Drives the parts of the engine that depend on the outside world and checks that a test controls
 * them fully. Wall-clock time moves through Clock, frame time through Host.Step, and random
 * numbers follow from a seed. Listener writes what it receives to Heard, so one list shows both
 * which calls arrived and their order.
 */
namespace Curbside.Engine.Tests;

/// <summary>Clocks, the random source, sound, focus and by-name calls: what the host feeds in.</summary>
public sealed class PlatformTests : EngineTest
{
    private sealed class Listener : Behaviour
    {
        public List<string> Heard = new();

        protected internal override void OnApplicationFocus(bool hasFocus) => Heard.Add("focus " + hasFocus);

        protected internal override void OnApplicationPause(bool paused) => Heard.Add("pause " + paused);

        public void OkBack(string status) => Heard.Add("OkBack " + status);

        /// <summary>
        /// Private on purpose of the test: a by-name call must find non-public methods too.
        /// </summary>
        private void Ping() => Heard.Add("Ping");

        private void GameMain(int[] screen) => Heard.Add("GameMain " + string.Join("x", screen));
    }

    [Fact]
    public void The_clock_is_set_by_the_test_and_moves_only_when_told()
    {
        Assert.Equal(HeadlessHost.DefaultStartUtc, Clock.UtcNow);
        Host.Step(100);
        // A hundred frames pass without touching the wall clock, so frame time and calendar time
        // are independent.
        Assert.Equal(HeadlessHost.DefaultStartUtc, Clock.UtcNow);

        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(HeadlessHost.DefaultStartUtc.AddHours(2), Clock.UtcNow);
        Assert.Equal(new DateTimeOffset(HeadlessHost.DefaultStartUtc.AddHours(2)).ToUnixTimeSeconds(), Clock.UnixSeconds);

        // A Sunday evening in UTC is already Monday in Tokyo.
        Clock.Set(new DateTime(2026, 3, 1, 20, 0, 0, DateTimeKind.Utc));
        // A zone built by hand does not depend on the machine's time zone data. 20:00 plus 9 hours
        // is 05:00 the next day.
        Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");
        Assert.Equal(DayOfWeek.Monday, Clock.LocalNow.DayOfWeek);
        Assert.Equal(5, Clock.LocalNow.Hour);
    }

    [Fact]
    public void The_random_source_repeats_for_a_seed()
    {
        GameRandom.SetSeed(99);
        // ToArray draws the numbers now. Left lazy, they would be drawn after the second SetSeed
        // and the comparison would mean little.
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.SetSeed(99);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)));
        Assert.All(Enumerable.Range(0, 200).Select(_ => GameRandom.Range(2f, 3f)), v => Assert.InRange(v, 2f, 3f));
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    [Fact]
    public void Sources_play_silently_for_their_length_loop_and_stop()
    {
        // 22050 samples at 44100 a second last 0.5 s, so six frames of 0.1 s run past the end,
        // while twenty frames cover the looped clip four times.
        var clip = AudioClip.FromSamples("Click", new short[22050], 44100);
        var go = Node("AudioSource");
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        Host.FrameTime = 0.1f;

        source.Play();
        Assert.True(source.IsPlaying);
        Host.Step(6);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Host.Step(20);
        Assert.True(source.IsPlaying);
        go.SetActive(false);
        // Deactivating the object silences its source at once, without another frame.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Focus_and_pause_reach_active_components_and_by_name_calls_find_their_method()
    {
        var main = Node("main");
        var listener = main.AddComponent<Listener>();
        var hidden = Node("hidden");
        var asleep = hidden.AddComponent<Listener>();
        hidden.SetActive(false);

        Application.NotifyFocus(false);
        // The repeated state is dropped, so Heard gets a single "focus False".
        Application.NotifyFocus(false);
        Application.NotifyPause(true);
        Application.NotifyFocus(true);
        Assert.Equal(["focus False", "pause True", "focus True"], listener.Heard);
        Assert.Empty(asleep.Heard);

        Assert.True(ByNameCalls.Send("main", "OkBack", "ok"));
        Assert.True(main.SendMessage("Ping"));
        // The whole array is passed as the one argument of GameMain, not spread over several
        // parameters.
        Assert.True(main.SendMessage("GameMain", new[] { 540, 960, 0 }));
        Assert.False(ByNameCalls.Send("main", "Nothing"));
        Assert.False(ByNameCalls.Send("nobody", "OkBack", "x"));
        Assert.Equal(["OkBack ok", "Ping", "GameMain 540x960x0"], listener.Heard.Skip(3));
        // The two failed sends, one with an unknown method and one with an unknown object, account
        // for the two warnings; the focus calls and successful sends add none.
        Assert.Equal(2, Host.Logged.Count(l => l.Type == LogType.Warning));
    }
}
