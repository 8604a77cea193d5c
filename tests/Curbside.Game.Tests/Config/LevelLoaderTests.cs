/*
 * Checks how ConfigCtrl reads the level catalogue and the level files, and what it keeps when one
 * of them is missing or malformed. Small JSON texts are served through TempResources, and Begin
 * starts a host on them whose Errors list collects the logged messages. The catalogue maps a
 * zero-based index to a level name, and that name selects the file. The shared rule is that a
 * failed load leaves the earlier level and its text in place.
 */
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Config;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// Index 0 gives only a name, to show the defaults; index 2 names a file that does not exist
    /// and index 3 one that is cut short.
    /// </summary>
    private const string Catalogue = """
        { "TotalConfig": [
            { "name": "1" },
            { "name": "7", "difficult": "2", "coin": 40, "crystal": 3, "cupCount": 1, "hasTip": true, "tipStr": "guideTip2" },
            { "name": "missing" },
            { "name": "broken" } ] }
        """;

    /// <summary>
    /// The bus has no colour and the first cell an empty passenger list, so both fallbacks can be
    /// read from this level.
    /// </summary>
    private const string LevelOne = """
        { "id": 1, "gridX": 2, "gridY": 1,
          "cellMatrix": [ { "cellArray": [ { "passengers": [] }, { "isDisabled": true } ] } ],
          "busConfigs": [ { "passengerCapacity": 3 } ] }
        """;

    /// <summary>
    /// The outer array is the rows and the inner one the columns: one column, two rows.
    /// </summary>
    private const string LevelSeven = """
        { "id": 7, "gridX": 1, "gridY": 2,
          "cellMatrix": [ { "cellArray": [ { "passengers": [ { "color": 4 }, { "color": 5 } ] } ] },
                          { "cellArray": [ { "passengers": [ { "isSecret": true } ] } ] } ] }
        """;

    private readonly TempResources res = new TempResources()
        .With("Config/levelconfig", Catalogue)
        .With("Config/Level/1", LevelOne)
        .With("Config/Level/7", LevelSeven)
        .With("Config/Level/broken", """{ "gridX": 3, "cellMatrix": [ """);

    private readonly HeadlessHost host;

    public LevelLoaderTests() => host = res.Begin();

    public void Dispose() => res.Dispose();

    [Fact]
    public void Catalogue_entries_take_their_defaults_and_past_the_end_come_generated_entries()
    {
        // A negative index is turned down before the catalogue is read, which is why totalCfg is
        // still null.
        Assert.Null(ConfigCtrl.GetLevelData(-1));
        Assert.Null(ConfigCtrl.totalCfg);

        var first = ConfigCtrl.GetLevelData(0)!;
        // A bare entry pays 20 coins and 2 cups, with no crystals and no tip.
        Assert.Equal((20, 0, 2, "", false), (first.coin, first.crystal, first.cupCount, first.tipStr, first.hasTip));
        var second = ConfigCtrl.GetLevelData(1)!;
        Assert.Equal(("2", 40, 3, 1, "guideTip2"), (second.difficult, second.coin, second.crystal, second.cupCount, second.tipStr));
        // Past the catalogue: the generated level's entry, paying as the catalogue's last levels do.
        var past = ConfigCtrl.GetLevelData(4)!;
        Assert.Equal(("5", false, ""), (past.name, past.hasTip, past.pieceInfo));
        Assert.True(past.coin > 0);
        // Asking past the end does not lengthen the catalogue.
        Assert.Equal(4, ConfigCtrl.LevelCount);
    }

    [Fact]
    public void Cells_are_answered_from_the_loaded_level()
    {
        ConfigCtrl.LoadLevelCfg(0);

        ConfigCtrl.GetMapSize(out var x, out var y);
        Assert.Equal((2, 1), (x, y));
        // An empty passenger list reads as no passenger, not as an error.
        Assert.Null(ConfigCtrl.GetPassenger(0, 0));
        Assert.True(ConfigCtrl.IsNodeDisable(1, 0));
        Assert.False(ConfigCtrl.IsNodeDisable(0, 0));
        // A missing colour becomes -1, for buses here and for passengers below, so it cannot be
        // mistaken for colour 0.
        Assert.Equal(-1, ConfigCtrl.levelCfg!.busConfigs![0].color);

        ConfigCtrl.LoadLevelCfg(1);
        // The cell holds colours 4 and 5, and the first in the list is the one returned.
        Assert.Equal(4, ConfigCtrl.GetPassenger(0, 0)!.color);
        Assert.Equal(-1, ConfigCtrl.GetPassenger(0, 1)!.color);
        // Arguments are x then y while the matrix is indexed row first, so (0, 1) is
        // cellMatrix[1].cellArray[0].
        Assert.Same(ConfigCtrl.GetCellArray(0, 1), ConfigCtrl.levelCfg!.cellMatrix![1].cellArray![0]);
        Assert.Contains("\"id\": 7", ConfigCtrl.curLevelConfig, StringComparison.Ordinal);

        // Cells the file does not have read as empty instead of throwing.
        Assert.Null(ConfigCtrl.GetCellArray(5, 5));
        Assert.Null(ConfigCtrl.GetPassenger(-1, 0));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(4)] // the catalogue's length
    [InlineData(40)]
    [InlineData(-3)]
    public void A_level_index_outside_the_catalogue_keeps_the_loaded_level(int index)
    {
        ConfigCtrl.LoadLevelCfg(1);
        // The reference is kept because Assert.Same then proves that no reload took place, not
        // even of an equal level.
        var loaded = ConfigCtrl.levelCfg;

        ConfigCtrl.LoadLevelCfg(index);

        Assert.Same(loaded, ConfigCtrl.levelCfg);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_missing_level_file_is_logged_and_the_previous_level_stays()
    {
        ConfigCtrl.LoadLevelCfg(1);
        var text = ConfigCtrl.curLevelConfig;

        // Index 2 goes through the catalogue and "1x" is passed as a name; both end at the same
        // missing-file message.
        ConfigCtrl.LoadLevelCfg(2);
        ConfigCtrl.LoadLevelCfg("1x");

        Assert.Equal(["未找到关卡配置，关卡名：missing False", "未找到关卡配置，关卡名：1x False"], host.Errors);
        Assert.Equal(7, ConfigCtrl.levelCfg!.id);
        Assert.Equal(text, ConfigCtrl.curLevelConfig);
    }

    [Fact]
    public void The_first_level_missing_says_so()
    {
        using var empty = new TempResources().With("Config/levelconfig", Catalogue);
        var h = empty.Begin();

        // Nothing has been loaded on this host and the first entry is asked for; the message then
        // ends in True, where the test above gets False.
        ConfigCtrl.LoadLevelCfg(0);

        Assert.Equal(["未找到关卡配置，关卡名：1 True"], h.Errors);
    }

    [Fact]
    public void A_malformed_level_file_is_logged_by_name_and_the_previous_level_stays()
    {
        ConfigCtrl.LoadLevelCfg(1);

        ConfigCtrl.LoadLevelCfg(3);

        // A parse failure has to name the resource, since the text alone would not tell which
        // level is broken.
        Assert.Single(host.Errors, e => e.Contains("Config/Level/broken", StringComparison.Ordinal));
        Assert.Equal(7, ConfigCtrl.levelCfg!.id);
        // The raw text must stay with the parsed level, or the two would describe different
        // levels.
        Assert.Contains("\"id\": 7", ConfigCtrl.curLevelConfig, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_or_malformed_catalogue_is_logged_and_nothing_is_catalogued()
    {
        using var none = new TempResources();
        var h = none.Begin();
        Assert.Null(ConfigCtrl.GetLevelData(0));
        Assert.Equal(["未找到 总关卡 配置"], h.Errors);

        // TotalConfig is an object here where a list is expected: valid JSON of the wrong shape
        // counts as malformed too.
        using var broken = new TempResources().With("Config/levelconfig", "{ \"TotalConfig\": { \"name\": \"1\" } }");
        h = broken.Begin();
        Assert.Null(ConfigCtrl.GetLevelData(0));
        Assert.Single(h.Errors, e => e.Contains("Config/levelconfig", StringComparison.Ordinal));
    }
}
