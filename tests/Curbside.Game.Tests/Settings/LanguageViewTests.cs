/*
 * Tests the language list by opening it in a DialogScene, tapping rows by path and reading the
 * labels back. A tap is expected to store the choice, switch ConfigCtrl to it and redraw the texts
 * that are already open, including those in dialogs beneath the list. Row objects are named "Item"
 * plus the number of the LanguageType, so the tests depend on that numbering.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.ItemDialogs;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.SettingDialogs;

public sealed class LanguageViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own scene and disposes of
    /// it afterwards.
    /// </summary>
    private readonly DialogScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_list_names_every_language_in_its_own_script_and_marks_the_current_one()
    {
        PlayerInfoCtrl.SetClientLanguageType(LanguageType.ARA);
        var view = scene.Open(LanguageView.OpenLanguageView).GetComponent<LanguageView>()!;

        // Both comparisons are ordered: row n must carry name n and the n-th enum value, which is
        // why a cast LanguageType can index Rows below.
        Assert.Equal(LangKeys.LanguageNames, view.Rows.Select(r => r.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text));
        Assert.Equal(Enum.GetValues<LanguageType>(), view.Rows.Select(r => r.languageType));
        Assert.Equal([LanguageType.ARA], view.Rows.Where(r => r.Toggle!.IsOn).Select(r => r.languageType));
        Assert.True(view.Rows[(int)LanguageType.ARA].Transform.Find("On")!.GameObject.ActiveSelf);
        // The item at ItemPath stays inactive while the rows are shown.
        Assert.False(DialogScene.Find("LanguageView/" + LanguageView.ItemPath)!.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_language_stores_it_and_changes_every_open_text_once()
    {
        PlayerInfoCtrl.SetCoin(5000);
        // Three dialogs are open at once, so the switch has to reach texts outside the list that
        // was tapped.
        scene.Open(() => ItemBuyView.OpenItemBuyView(ItemType.ExtraWait, null));
        scene.Open(SettingView.OpenSettingView);
        scene.Open(LanguageView.OpenLanguageView);
        // Collected before the tap, so the same text objects are checked after the switch. The
        // minimum count keeps the loop below from passing on an empty list.
        var keyed = KeyedTexts();
        Assert.True(keyed.Count >= 10, "the open dialogs show their texts by key");
        var redraws = 0;
        ConfigCtrl.SetLocalizationCallBacks(() => redraws++, true);

        scene.Tap("LanguageView/Grid/ViewPort/Content/Item" + (int)LanguageType.JPN);

        Assert.Equal(LanguageType.JPN, PlayerInfoCtrl.GetClientLanguageType());
        Assert.Equal((int)LanguageType.JPN, ConfigCtrl.curLocalizationType);
        Assert.Equal(1, redraws);
        foreach (var text in keyed)
        {
            Assert.Equal(ConfigCtrl.GetStringByKey(text.StrKey), text.label!.Text);
        }

        Assert.Equal(ConfigCtrl.GetStringByKey("itemsName1"), DialogScene.TextOf("ItemBuyView/" + ItemBuyView.TitlePath));
        // Shows that the Japanese text differs from the English one; otherwise the next check
        // could pass on a title that was never redrawn.
        Assert.NotEqual("Settings", ConfigCtrl.GetStringByKey("settings"));
        Assert.Equal(ConfigCtrl.GetStringByKey("settings"), DialogScene.TextOf("SettingView/Bg/TitleText"));
        // This label joins a keyed text and the version number, so only its first part changes
        // with the language.
        Assert.Equal(ConfigCtrl.GetStringByKey(LangKeys.Version) + Application.Version, DialogScene.TextOf("SettingView/Bg/Btns/VersionCode"));

        // Each text is registered once, so one switch redraws it once; numbers and names stay as they were.
        var callbacks = ConfigCtrl.LocalizationCallBacks;
        Assert.Equal(callbacks.Count, callbacks.Distinct().Count());
        Assert.Equal("1200 ", DialogScene.TextOf("ItemBuyView/" + ItemBuyView.PricePath));
        // Language names do not follow the chosen language; each stays in its own script.
        Assert.Equal("日本語", DialogScene.TextOf("LanguageView/Grid/ViewPort/Content/Item2/Text"));
    }

    [Fact]
    public void Reopening_the_list_after_a_choice_shows_that_row_on()
    {
        scene.Open(LanguageView.OpenLanguageView);
        scene.Tap("LanguageView/Grid/ViewPort/Content/Item" + (int)LanguageType.KOR);
        scene.Tap("LanguageView/Bg/CloseBtn");
        // Runs a frame between closing and reopening. The new view then has to find the chosen row
        // from the stored language.
        scene.Host.Step();

        var view = scene.Open(LanguageView.OpenLanguageView).GetComponent<LanguageView>()!;

        Assert.Equal([LanguageType.KOR], view.Rows.Where(r => r.Toggle!.IsOn).Select(r => r.languageType));
    }

    [Fact]
    public void Tapping_the_current_language_again_switches_nothing()
    {
        scene.Open(LanguageView.OpenLanguageView);
        var redraws = 0;
        ConfigCtrl.SetLocalizationCallBacks(() => redraws++, true);

        // Item0 is the row for English, the language in force here since the test sets no other.
        scene.Tap("LanguageView/Grid/ViewPort/Content/Item0");

        Assert.Equal(0, redraws);
        Assert.Equal(LanguageType.ENG, PlayerInfoCtrl.GetClientLanguageType());
    }

    /// <summary>
    /// Keeps only active texts whose label should equal the string for their key. Formatted texts
    /// and those with a suffix show more than that string, so comparing them would fail.
    /// </summary>
    private static List<TextSet> KeyedTexts() =>
        World.RootObjects.Where(r => r.Name == "Canvas")
            .SelectMany(r => r.GetComponentsInChildren<TextSet>())
            .Where(t => t.UseKey && !t.formatted && t.suffix.Length == 0 && t.StrKey.Length > 0 && t.IsActiveAndEnabled)
            .ToList();
}
