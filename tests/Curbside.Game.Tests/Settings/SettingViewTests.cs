/*
 * Tests the settings dialog: its switches, its two layouts and the buttons that lead elsewhere.
 * Each test opens the view in a DialogScene, taps by path, and compares the stored preference with
 * what the switch shows. Some switches store 1 for off and others store 1 for on, so they are
 * covered by two separate theories. Values meant to be present at opening, such as a stored switch
 * or the level flag, are set before the view opens.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.ItemDialogs;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.SettingDialogs;

public sealed class SettingViewTests : IDisposable
{
    private const string View = "SettingView";
    private readonly DialogScene scene = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the scene already exists when the
    /// music source is created and given to AudioManager.
    /// </summary>
    public SettingViewTests()
    {
        var music = new GameObject("AudioSource");
        music.AddComponent<AudioSource>();
        AudioManager.SetBgmSource(music);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Pairs a switch's path with its preference key. These keys hold 1 for off and 0 for on, so a
    /// missing key reads as on.
    /// </summary>
    public static TheoryData<string, string> Switches => new()
    {
        { "Bg/SoundBg/ToggleBg", "Sound" },
        { "Bg/VibrationBg/ToggleBg", "Vibrate" },
        { "Bg/BgmBg/ToggleBg", "HasBgm" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_flips_its_stored_setting_and_shows_it(string path, string key)
    {
        scene.Open(SettingView.OpenSettingView);
        AssertSwitch(path, on: true);

        scene.Tap(View + "/" + path);
        // The first tap turns the switch off, which is stored as 1.
        Assert.Equal(1, PlayerPrefs.GetInt(key, 0));
        AssertSwitch(path, on: false);

        scene.Tap(View + "/" + path);
        Assert.Equal(0, PlayerPrefs.GetInt(key, 0));
        AssertSwitch(path, on: true);
    }

    // The switches that start off in a new profile and are read through a cache of their own.
    public static TheoryData<string, string> OffSwitches => new()
    {
        { "Bg/MotionBg/ToggleBg", "ReducedMotion" },
        { SettingView.SymbolsPath, "ColorSymbols" },
    };

    [Theory]
    [MemberData(nameof(OffSwitches))]
    public void The_switches_that_start_off_are_kept_in_the_profile(string path, string key)
    {
        scene.Open(SettingView.OpenSettingView);
        AssertSwitch(path, on: false);

        scene.Tap(View + "/" + path);
        // Here 1 means on, the reverse of the other group of switches.
        Assert.Equal(1, PlayerPrefs.GetInt(key, 0));
        AssertSwitch(path, on: true);
        // Makes both caches read the stored preference again; otherwise the check below could pass
        // on a value that was only held in memory.
        Curbside.Game.Board.Feel.GameFeel.Reload();
        Curbside.Game.Board.ColorSymbols.ResetStatics();
        Assert.True(key == "ReducedMotion" ? Curbside.Game.Board.Feel.GameFeel.ReducedMotion : Curbside.Game.Board.ColorSymbols.Shown);

        // The reopened view must show the stored state, and one more tap must store 0 again.
        SettingView.CloseView();
        scene.Open(SettingView.OpenSettingView);
        AssertSwitch(path, on: true);
        scene.Tap(View + "/" + path);
        Assert.Equal(0, PlayerPrefs.GetInt(key, 0));
    }

    [Fact]
    public void A_stored_off_switch_opens_as_off()
    {
        // Set before opening, so this tests the state the view starts with and not a tap. Sound is
        // left alone and must still show as on.
        PlayerInfoCtrl.SetVibrateOn(false);
        scene.Open(SettingView.OpenSettingView);

        AssertSwitch("Bg/VibrationBg/ToggleBg", on: false);
        AssertSwitch("Bg/SoundBg/ToggleBg", on: true);
    }

    [Fact]
    public void Turning_sound_off_is_silent_and_turning_it_on_clicks()
    {
        scene.Open(SettingView.OpenSettingView);

        scene.Tap(View + "/Bg/SoundBg/ToggleBg");
        // No effect source exists after switching off, so that tap made no click. Switching back
        // on gives exactly one, which shows that the click obeys the new state and not the old
        // one.
        Assert.Empty(AudioManager.EffectSources);

        scene.Tap(View + "/Bg/SoundBg/ToggleBg");
        Assert.Equal(["CommonClick"], AudioManager.EffectSources.Select(s => s.Clip!.Name));
    }

    [Fact]
    public void The_music_switch_stops_and_starts_the_music()
    {
        // The music has to be playing first, or finding it stopped after the tap would prove
        // nothing.
        AudioManager.PlayBgm();
        var music = GameObject.Find("AudioSource")!.GetComponent<AudioSource>()!;
        scene.Open(SettingView.OpenSettingView);

        scene.Tap(View + "/Bg/BgmBg/ToggleBg");
        Assert.False(music.IsPlaying);
        Assert.Equal(0f, AudioManager.GetBgmVolume());

        scene.Tap(View + "/Bg/BgmBg/ToggleBg");
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(true, 748f)]
    [InlineData(false, 1069f)]
    public void In_a_level_the_card_is_shorter_and_offers_the_way_out_instead_of_the_home_buttons(bool inLevel, float height)
    {
        // The layout depends on this flag, so it is set before the view opens.
        scene.InLevel = inLevel;
        scene.Open(SettingView.OpenSettingView);

        Assert.Equal(new System.Numerics.Vector2(601, height), DialogScene.Find(View + "/Bg")!.Rect!.SizeDelta);
        Assert.Equal(inLevel, DialogScene.Find(View + "/Bg/BtnReturn")!.ActiveInHierarchy);
        Assert.Equal(!inLevel, DialogScene.Find(View + "/Bg/Btns")!.ActiveInHierarchy);
        // Read in both cases: the version text is filled in even when the group holding it is
        // hidden in a level.
        Assert.Equal(DialogScene.Lang(LangKeys.Version) + Application.Version, DialogScene.TextOf(View + "/Bg/Btns/VersionCode"));

        if (inLevel)
        {
            // The button exists in both layouts but is active only in a level, so the tap is tried
            // only there.
            scene.Tap(View + "/Bg/BtnReturn");
            Assert.Equal(["ReturnConfirm"], scene.Calls);
        }
    }

    [Fact]
    public void The_home_buttons_open_the_language_list_the_privacy_page_and_the_feedback_mail()
    {
        var opened = new List<string>();
        Application.UrlOpener = opened.Add;
        // A known address makes the opened link predictable, and the opener above records it
        // instead of launching a browser.
        Game.Services.OrvoSDKRoot._PrivacyURL = "https://example.org/privacy";
        scene.Open(SettingView.OpenSettingView);

        scene.Tap(View + "/Bg/Btns/PrivacyBtn");
        scene.Tap(View + "/Bg/Btns/LanguageBtn");
        scene.Host.Step();

        Assert.Equal(["https://example.org/privacy"], opened);
        Assert.True(DialogScene.IsOpen("LanguageView"));
        // Two dialogs are open and the order stands at 20. It must be back at 0 once both are
        // closed, or later dialogs would start too high.
        Assert.Equal(20, ViewManager.curSortingOrder);

        scene.Tap("LanguageView/Bg/CloseBtn");
        scene.Tap(View + "/Bg/CloseBtn");
        scene.Host.Step();
        Assert.False(DialogScene.IsOpen(View));
        Assert.Equal(0, ViewManager.curSortingOrder);
    }

    /// <summary>
    /// Checks the three signs of a switch's state together: sprite, OnText and OffText. Exactly one
    /// of the two texts may be active.
    /// </summary>
    private static void AssertSwitch(string path, bool on)
    {
        var toggle = DialogScene.Find(View + "/" + path)!;
        // Prefers the name held by UIImageSpriteSet and falls back to the sprite on the Image when
        // that component or its name is missing.
        Assert.Equal(on ? "switchOn" : "switchOff", toggle.GetComponent<Widgets.UIImageSpriteSet>()?.GetSpriteName() ?? SpriteNameOf(toggle));
        Assert.Equal(on, toggle.Transform.Find("OnText")!.GameObject.ActiveSelf);
        Assert.Equal(!on, toggle.Transform.Find("OffText")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Gives an empty name when there is no image or sprite, so the caller fails on a readable
    /// comparison and not on a null reference.
    /// </summary>
    private static string SpriteNameOf(GameObject go) => go.GetComponent<Image>()?.Sprite?.Name ?? string.Empty;
}
