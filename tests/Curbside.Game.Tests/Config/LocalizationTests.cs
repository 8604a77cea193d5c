/*
 * Checks how ConfigCtrl loads a language table, looks up keys and tells registered widgets to
 * redraw. SetLocalizationKeys swaps the table and then runs the callbacks in the order they were
 * registered, so a widget that looks up a text while redrawing gets the new language. A table that
 * fails to load leaves the old texts and triggers no redraw. Callbacks and the current table are
 * static state, which is why each test starts its own host.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Config;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// ENG and DEU are sound, FRA holds a list where a text is expected, ITA ends too early, and
    /// JPN is left out on purpose.
    /// </summary>
    private readonly TempResources res = new TempResources()
        .With("Config/Localizations/ENG", """{ "free": "Free", "equip": "Equip" }""")
        .With("Config/Localizations/DEU", """{ "free": "Gratis", "equip": "Ausrüsten" }""")
        .With("Config/Localizations/FRA", """{ "free": "Gratuit", "equip": [ "Équiper" ] }""")
        .With("Config/Localizations/ITA", """{ "free": "Gratis" """);

    private readonly HeadlessHost host;

    public LocalizationTests() => host = res.Begin();

    public void Dispose() => res.Dispose();

    [Fact]
    public void A_language_switch_redraws_each_registered_widget_once_in_order()
    {
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        var redraws = new List<string>();
        // Reading the text inside the callback shows that the table was already replaced when the
        // redraw ran.
        Action a = () => redraws.Add("a:" + ConfigCtrl.GetStringByKey("free"));
        Action b = () => redraws.Add("b:" + ConfigCtrl.GetStringByKey("free"));
        Action c = () => redraws.Add("c");
        ConfigCtrl.SetLocalizationCallBacks(a, true);
        ConfigCtrl.SetLocalizationCallBacks(b, true);
        // Registering the same callback again adds nothing and keeps its first place.
        ConfigCtrl.SetLocalizationCallBacks(a, true);
        ConfigCtrl.SetLocalizationCallBacks(c, true);
        ConfigCtrl.SetLocalizationCallBacks(c, false);
        // This delegate was never registered, so removing it must have no effect.
        ConfigCtrl.SetLocalizationCallBacks(() => { }, false);

        ConfigCtrl.SetLocalizationKeys((int)LanguageType.DEU);

        Assert.Equal(["a:Gratis", "b:Gratis"], redraws);
        Assert.Equal(2, ConfigCtrl.LocalizationCallBacks.Count);
    }

    [Fact]
    public void A_widget_that_leaves_while_redrawing_does_not_stop_the_others()
    {
        var redraws = new List<string>();
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unregisters.
        Action? first = null;
        first = () =>
        {
            redraws.Add("first");
            // Removing itself changes the list during the redraw, and the exception follows;
            // neither may keep the second widget from its turn.
            ConfigCtrl.SetLocalizationCallBacks(first!, false);
            throw new InvalidOperationException("widget gone");
        };
        ConfigCtrl.SetLocalizationCallBacks(first, true);
        ConfigCtrl.SetLocalizationCallBacks(() => redraws.Add("second"), true);

        ConfigCtrl.SetLocalizationKeys((int)LanguageType.DEU);

        Assert.Equal(["first", "second"], redraws);
        Assert.Single(ConfigCtrl.LocalizationCallBacks);
    }

    [Fact]
    public void The_first_lookup_loads_the_stored_language()
    {
        PlayerInfoCtrl.SetClientLanguageType(LanguageType.DEU);

        // No language was set beforehand, so the lookup itself has to load the table for the
        // stored setting.
        Assert.Equal("Gratis", ConfigCtrl.GetStringByKey("free"));
        Assert.Equal((int)LanguageType.DEU, ConfigCtrl.curLocalizationType);
    }

    [Fact]
    public void A_key_absent_from_the_table_shows_as_itself_and_is_logged()
    {
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.DEU);

        // The caller gets the key back instead of null, so a missing text is visible on screen.
        Assert.Equal("tipsBtn2", ConfigCtrl.GetStringByKey(LangKeys.TipsBtn2));
        Assert.Equal(["当前语言表 DEU 中缺少 key = tipsBtn2的值，请检查语言表配置"], host.Errors);
    }

    [Theory]
    [InlineData(LanguageType.JPN)] // no file
    [InlineData(LanguageType.FRA)] // a value that is not text
    [InlineData(LanguageType.ITA)] // cut short
    public void A_table_that_cannot_be_loaded_keeps_the_previous_one_and_redraws_nothing(LanguageType language)
    {
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.DEU);
        var redraws = 0;
        ConfigCtrl.SetLocalizationCallBacks(() => redraws++, true);

        ConfigCtrl.SetLocalizationKeys((int)language);

        Assert.Equal("Gratis", ConfigCtrl.GetStringByKey("free"));
        Assert.Equal(0, redraws);
        // The language number changes even though the texts do not, so after a failed load the
        // number and the table can differ.
        Assert.Equal((int)language, ConfigCtrl.curLocalizationType);
        Assert.Single(host.Errors, e => e.Contains("Config/Localizations/" + language, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_language_number_falls_back_to_english()
    {
        ConfigCtrl.SetLocalizationKeys(57);

        // 57 matches no language, and the number is replaced by English, not merely the table.
        Assert.Equal((int)LanguageType.ENG, ConfigCtrl.curLocalizationType);
        Assert.Equal("Equip", ConfigCtrl.GetStringByKey("equip"));
    }
}
