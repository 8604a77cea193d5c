/*
 * Covers two uses of the settings dialog: leaving a level through its confirmation, and switching
 * the language from the home screen. The first test tracks the heart count in the profile and on
 * screen through both answers. The second reads the localization files itself and compares them
 * with each keyed text on the canvas, using Table, Expected and Keyed. Dialogs get half a second
 * after opening before they are tapped.
 */
using System.Text.Json;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Flows;

/// <summary>The settings dialog in a level (leaving it) and on the home screen (the language).</summary>
public sealed class SettingsFlowTests : IDisposable
{
    private const string Settings = "Canvas/SettingView";
    private const string Leave = "Canvas/ReturnConfirmView";

    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Leaving_through_the_settings_asks_first_keeping_on_costs_nothing_and_leaving_costs_the_one_heart()
    {
        game.Launch(4);
        game.StartFromHome();
        game.TapPassenger(0, 0);
        game.Host.Step(3);
        // The heart for this level is already gone from the profile, 5 down to 4, before the
        // settings are opened.
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());

        game.Tap("Canvas/GameSceneView/Top/SettingBtn");
        Assert.True(game.WaitFor(Settings));
        game.Host.StepSeconds(0.5f);
        game.Tap(Settings + "/Bg/BtnReturn");
        Assert.True(game.WaitFor(Leave));
        // The confirmation shows 5 while the profile holds 4: the level's heart is still counted
        // in the number shown.
        Assert.Equal("5", FlowGame.TextOf(Leave + "/OpenAnim/HeartInfo/HeartLeft"));
        game.Host.StepSeconds(0.5f);

        game.Tap(Leave + "/OpenAnim/KeepPlayingBtn");
        Assert.True(game.WaitGone(Leave, 2));
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal("Game", SceneManager.ActiveScene);

        // The settings dialog stayed open beneath the confirmation, so its button can be tapped
        // again without reopening it.
        game.Tap(Settings + "/Bg/BtnReturn");
        Assert.True(game.WaitFor(Leave));
        game.Host.StepSeconds(0.5f);
        game.Tap(Leave + "/OpenAnim/GiveUpBtn");
        Assert.True(game.Host.StepUntil(() => StartView.instance != null, 3), "the home screen did not open");
        game.Host.Step(3);

        // Still 4 and not 3: giving up forfeits the heart already taken and does not take another.
        Assert.Equal(4, PlayerInfoCtrl.GetHeart());
        Assert.Equal(4, PlayerInfoCtrl.GetCurLevel());
        Assert.Equal("4", FlowGame.TextOf("Canvas/StartView/Common/TopInfo/HeartInfo/HeartLeft"));
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(LanguageType.JPN)]
    [InlineData(LanguageType.ARA)]
    public void A_language_chosen_in_the_settings_changes_every_open_text_at_once(LanguageType language)
    {
        game.Launch(5);
        game.Tap("Canvas/StartView/Common/TopInfo/SettingBtn");
        Assert.True(game.WaitFor(Settings));
        game.Host.StepSeconds(0.5f);
        game.Tap(Settings + "/Bg/Btns/LanguageBtn");
        Assert.True(game.WaitFor("Canvas/LanguageView"));
        game.Host.StepSeconds(0.5f);
        var english = Table(LanguageType.ENG);
        var before = Keyed();
        // Confirms that the expectation matches the screen in English first, so a later mismatch
        // points to the language change.
        Assert.All(before, t => Assert.Equal(Expected(english, t.Set), t.Shown));

        // List items are named by the numeric value of the language, so the enum value leads
        // straight to the tap target.
        game.Tap("Canvas/LanguageView/" + Curbside.Game.Views.LanguageView.ContentPath + "/Item" + (int)language);
        game.Host.Step(2);

        Assert.Equal(language, PlayerInfoCtrl.GetClientLanguageType());
        var table = Table(language);
        var after = Keyed();
        // Equal counts guard the next check, which would pass on an empty or shortened list if
        // texts had vanished.
        Assert.Equal(before.Count, after.Count);
        Assert.All(after, t => Assert.Equal(Expected(table, t.Set), t.Shown));

        // The home screen, the settings and the list all changed, not just one of them.
        var changed = after.Where(t => Expected(english, t.Set) != t.Shown).Select(t => t.View).Distinct().ToList();
        // A view counts as changed only if one of its texts differs from the English one; words
        // that are the same in both languages prove nothing.
        Assert.Contains("StartView", changed);
        Assert.Contains("SettingView", changed);
        Assert.Contains("LanguageView", changed);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// Reads the resource file directly instead of asking the game's own lookup, so a wrong table
    /// in the game cannot confirm itself.
    /// </summary>
    private static Dictionary<string, string> Table(LanguageType language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(HeadlessHost.FindResources(), "Config/Localizations/" + language + ".json")))!;

    /// <summary>
    /// A key missing from the table falls back to the key itself. Formatted texts take their
    /// arguments and ignore the suffix; the others get it appended, so a missing key "Play" with
    /// suffix "!" is expected as "Play!".
    /// </summary>
    private static string Expected(Dictionary<string, string> table, TextSet set)
    {
        var text = table.TryGetValue(set.StrKey, out var t) ? t : set.StrKey;
        return set.formatted ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, set.formatArgs) : text + set.suffix;
    }

    // Every shown text that comes from the tables, with the view it belongs to.
    private static List<(string View, TextSet Set, string Shown)> Keyed()
    {
        var canvas = FlowGame.Find("Canvas")!;
        // The second path segment names the view: "Canvas/SettingView/Bg" gives "SettingView". The
        // shown text is captured as a string at this moment, while the TextSet stays a live
        // object, so each list should be compared before anything else changes the screen.
        return canvas.GetComponentsInChildren<TextSet>()
            .Where(s => s.UseKey && s.StrKey.Length > 0 && s.ShownText != null)
            .Select(s => (FlowGame.PathOf(s.GameObject).Split('/')[1], s, s.ShownText!))
            .ToList();
    }
}
