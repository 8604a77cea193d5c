/*
 * Feeds ConfigCtrl and AlbumCatalog tables that parse as JSON but have the wrong structure, first
 * at the root, then inside a member, then in a language table. Each test writes its files into a
 * temporary resources folder, begins a host over it and only then reads through the static
 * ConfigCtrl. The results must be empty or null values, with a log entry that names the table, and
 * never an exception or a broken entry.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Art.Sets;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Config;

/// <summary>Tables whose JSON is valid but not of their shape: each is logged with its file's name and read as empty.</summary>
public sealed class TableShapeTests
{
    public static TheoryData<string> WrongShapes => new() { "null", "[]", "\"a table\"", "42", "true", "[{}]" };

    /// <summary>
    /// The root is an object here, but a member has the wrong kind or its list holds entries of the
    /// wrong kind. The path says which single table the row replaces.
    /// </summary>
    public static TheoryData<string, string> WrongMembers => new()
    {
        { "Config/collect", """{ "IdGroup": {} }""" },
        { "Config/collect", """{ "IdGroup": "x" }""" },
        { "Config/collect", """{ "IdGroup": [ null, 3, "x" ] }""" },
        { "Config/Activity/ShopConfig", """{ "ShopItems": [ null, [] ] }""" },
        { "Config/Activity/ShopConfig", """{ "ShopItems": [ { "Items": [ null ] } ] }""" },
        { "Config/Prices/1", """{ "Slots": 7 }""" },
        { "Config/Activity/CollectionAct", """{ "TotalConfig": [ null ] }""" },
        { "Config/Activity/CollectionAct", """{ "TotalConfig": { "a": 1 } }""" },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void A_table_of_the_wrong_shape_is_logged_by_name_and_read_as_empty(string json)
    {
        string[] tables = ["Config/collect", "Config/Activity/ShopConfig", "Config/Prices/1", "Config/Activity/CollectionAct"];
        using var res = new TempResources();
        foreach (var t in tables)
        {
            res.With(t, json);
        }

        // The host begins after the files are written, so the tables it serves are the malformed
        // ones.
        var host = res.Begin();

        ConfigCtrl.SetCollectConfig();
        Assert.Null(ConfigCtrl.GetCollectIdConfig(0));
        Assert.Empty(ConfigCtrl.GetShowCfg().ShopItems!);
        Assert.Null(ConfigCtrl.GetPriceSlot(1));
        Assert.Null(ConfigCtrl.GetCollectionActLevelData(0));
        Assert.Equal(0, ConfigCtrl.CollectionActStageCount);
        // The album catalogue keeps its 24 entries even when the collect table gives it nothing.
        Assert.Equal(24, AlbumCatalog.Load().Count);

        foreach (var t in tables)
        {
            Assert.Contains(host.Errors, e => e.Contains(t, StringComparison.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(WrongMembers))]
    public void Entries_of_the_wrong_shape_never_reach_the_game(string path, string json)
    {
        // Only one table is written, so the others are missing. The null checks below therefore
        // hold in every row, either because the table is malformed or because it is absent.
        using var res = new TempResources().With(path, json);
        var host = res.Begin();

        ConfigCtrl.SetCollectConfig();
        Assert.Null(ConfigCtrl.GetCollectIdConfig(1));
        Assert.Null(ConfigCtrl.GetCollectionActLevelData(1));
        // A pack may have no item list, but a list it does have must hold no null. A null pack
        // would itself fail here when Items is read.
        Assert.All(ConfigCtrl.GetShowCfg().ShopItems!, pack => Assert.All(pack.Items ?? [], Assert.NotNull));
        Assert.Null(ConfigCtrl.GetPriceSlot(1));
        Assert.All(AlbumCatalog.Load(), r => Assert.InRange(r.Position, 1, 24));
        // The type pattern binds tighter than the &&, so errors and warnings alike must name the
        // path.
        Assert.Contains(host.Logged, l => l.Type is LogType.Error or LogType.Warning && l.Message.Contains(path, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\"ENG\"")]
    [InlineData("""{ "free": null, "equip": "Equip" }""")]
    public void A_language_table_that_is_empty_or_not_a_table_leaves_texts_as_their_keys(string json)
    {
        using var res = new TempResources().With("Config/Localizations/ENG", json);
        var host = res.Begin();
        var redraws = 0;
        // The callback looks up a text while the language is being set, as a view redrawing itself
        // would. It counts one redraw for each non-empty result, and the key itself counts as one.
        ConfigCtrl.SetLocalizationCallBacks(() => redraws += ConfigCtrl.GetStringByKey("free").Length > 0 ? 1 : 0, true);

        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);

        // Covers the row where "free" is present with a null value too: the key comes back, not
        // null.
        Assert.Equal("free", ConfigCtrl.GetStringByKey("free"));
        Assert.True(redraws <= 1);
        Assert.Contains(host.Logged, l => l.Message.Contains("ENG", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Logged, l => l.Type == LogType.Exception);
    }
}
