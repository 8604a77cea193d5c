/*
 * Checks how JSON text becomes the config records a board is built from. ParseLevel and
 * ParseCatalogue read whole fixture texts or short inline ones, and the generic Parse reads a
 * single record. The tests share no state, and cover filled records, absent keys, key case, a
 * number where text is expected, and unreadable text.
 */
using Curbside.Game.Config;
using Curbside.Game.Tests.Board.Fixtures;

namespace Curbside.Game.Tests.Board;

public class LevelJsonTests
{
    [Fact]
    public void Level_file_fills_every_record_by_exact_key()
    {
        LevelCfg cfg = LevelJson.ParseLevel(JsonFixtures.SmallLevel)!;

        Assert.Equal((7, 3, 2, 120), (cfg.id, cfg.gridX, cfg.gridY, cfg.levelTime));
        // The first index is the row and the second the column, so this is the cell at x 0, y 1.
        CellArray tunnel = cfg.cellMatrix![1].cellArray![0];
        Assert.True(tunnel.isTunnel);
        Assert.Equal(3, tunnel.passengers![1].bombTimer);
        Assert.True(cfg.cellMatrix[1].cellArray![1].isDisabled);
        Passenger special = cfg.cellMatrix[1].cellArray![2].passengers![0];
        Assert.Equal((5, true, 2, true), (special.color, special.isChained, special.curtainState, special.isFrozen));
        Passenger secret = cfg.cellMatrix[0].cellArray![2].passengers![0];
        Assert.True(secret.isSecret && secret.isReserved);
        Assert.Null(cfg.cellMatrix[0].cellArray![1].passengers);
        Assert.Equal((4, 2, 1, true), (cfg.busConfigs![1].color, cfg.busConfigs[1].passengerCapacity, cfg.busConfigs[1].reservedCount, cfg.busConfigs[1].ShowCupFlag));
        Assert.Equal(14.5f, cfg.cameraPreset!.cameraPosition!.y);
        Assert.Equal(55f, cfg.cameraPreset.cameraRotation!.x);
        Assert.Equal(40f, cfg.cameraPreset.cameraFov);
    }

    [Fact]
    public void Missing_keys_take_the_record_defaults()
    {
        TotalConfigData cat = LevelJson.ParseCatalogue(JsonFixtures.Catalogue)!;
        LevelData first = cat.TotalConfig![0];
        Assert.Equal((20, 0, 2), (first.coin, first.crystal, first.cupCount));
        Assert.Null(first.pieceInfo);
        Assert.Equal("Tip_1", first.tipStr);
        LevelData second = cat.TotalConfig[1];
        Assert.Equal(("2", 40, 5, 3, ""), (second.difficult, second.coin, second.crystal, second.cupCount, second.tipStr));
        Assert.False(second.hasTip);

        Passenger p = LevelJson.Parse<Passenger>("{}")!;
        // Only the capacity is given, so the -1 checked below must come from the record. Colour 0
        // is a real colour, so an absent one must not read as 0.
        BusConfig b = LevelJson.Parse<BusConfig>("{ \"passengerCapacity\": 3 }")!;
        Assert.Equal(-1, p.color);
        Assert.Equal(-1, b.color);
        LevelCfg empty = LevelJson.ParseLevel("{}")!;
        Assert.Null(empty.cellMatrix);
        Assert.Null(empty.busConfigs);
        Assert.Null(empty.cameraPreset);
    }

    [Theory]
    [InlineData("{ \"GridX\": 4, \"gridx\": 5 }")]
    [InlineData("{ \"gridX\": 0 }")]
    public void Keys_are_matched_with_their_case(string json)
    {
        // In the first case neither key is spelled gridX, so the field stays 0; a reader that
        // ignored case would give 4 or 5.
        Assert.Equal(0, LevelJson.ParseLevel(json)!.gridX);
    }

    [Fact]
    public void Difficulty_written_as_a_number_reads_as_its_text()
    {
        TotalConfigData cat = LevelJson.ParseCatalogue("{ \"TotalConfig\": [ { \"name\": \"3\", \"difficult\": 2 } ] }")!;

        Assert.Equal("2", cat.TotalConfig![0].difficult);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("{ \"gridX\": ")]
    [InlineData("not json")]
    [InlineData("{ \"gridX\": \"four\" }")]
    [InlineData("[1, 2]")]
    public void Unreadable_text_yields_null(string? json)
    {
        // The last two cases are valid JSON of the wrong shape, and they too give null, not an
        // exception. An empty object differs: it yields a record.
        Assert.Null(LevelJson.ParseLevel(json));
    }
}
