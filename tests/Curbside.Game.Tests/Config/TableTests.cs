/*
 * Pins down how ConfigCtrl reads small hand-written tables: defaults for omitted members, where
 * indexes start and end, and what is logged. The constructor begins a host over a temporary folder
 * that already holds the tables, and Dispose deletes the folder after each test. Two tests leave
 * that setup: one begins a second host over an empty folder, the other overwrites a table and
 * loads it again.
 */
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Config;

public sealed class TableTests : IDisposable
{
    /// <summary>
    /// The three packs cover a pack without coins, one with coins and an unknown member, and an
    /// empty object whose members must all take their defaults.
    /// </summary>
    private const string Shop = """
        { "ShopItems": [
            { "CoinCount": 0, "PriceSlot": 7, "Items": [ { "itemType": 0, "itemCount": 2 }, { "itemType": 7, "itemCount": 1 } ] },
            { "CoinCount": 500, "Items": [ { "itemType": 1, "itemCount": 1 } ], "seq": 3, "isNoAds": true, "Unknown": 1 },
            { } ] }
        """;

    private readonly TempResources res = new TempResources()
        .With("Config/Activity/ShopConfig", Shop)
        .With("Config/Prices/1", """{ "Slots": [ { "Price": 99 }, { "Price": 499 }, { } ] }""")
        .With("Config/collect", """{ "IdGroup": [ { "Id": 1, "Condition": 20, "GroupId": 1 }, { "Id": 2 } ] }""")
        .With("Config/Activity/CollectionAct", """{ "TotalConfig": [ { "itemType": 4, "itemCount": 200, "conditionNum": 4 }, { } ] }""");

    private readonly HeadlessHost host;

    /// <summary>
    /// Field initialisers run before the constructor body, so the tables are on disk when the host
    /// begins.
    /// </summary>
    public TableTests() => host = res.Begin();

    public void Dispose() => res.Dispose();

    [Fact]
    public void Shop_packs_list_their_coins_first_and_keep_the_list()
    {
        var packs = ConfigCtrl.GetShowCfg().ShopItems!;

        // A CoinCount of 0 adds no entry. The second pack's 500 coins become an entry of type 4
        // placed ahead of its own item, giving (4, 500), (1, 1).
        Assert.Equal([(0, 2), (7, 1)], packs[0].ItemsList.Select(i => (i.itemType, i.itemCount)));
        Assert.Equal([(4, 500), (1, 1)], packs[1].ItemsList.Select(i => (i.itemType, i.itemCount)));
        // Repeated reads return one list, and the count of 2 shows that the coins are not added
        // again with each read.
        Assert.Same(packs[1].ItemsList, packs[1].ItemsList);
        Assert.Equal(2, packs[1].ItemsList.Count);
        Assert.Empty(packs[2].ItemsList);
        Assert.Equal(("", 0, "", 0, 0, false, null), (packs[2].ItemDesc, packs[2].PriceSlot, packs[2].Tag, packs[2].SlotQua, packs[2].seq, packs[2].isNoAds, packs[2].Items));
        Assert.Equal((3, true), (packs[1].seq, packs[1].isNoAds));
    }

    [Fact]
    public void Price_slots_count_from_one()
    {
        Assert.Equal(99, ConfigCtrl.GetPriceSlot(1)!.Price);
        Assert.Equal(499, ConfigCtrl.GetPriceSlot(2)!.Price);
        Assert.Equal(0, ConfigCtrl.GetPriceSlot(3)!.Price);
        // Must come before the lookups below, which log on purpose: slots 0 and 4 lie outside 1 to
        // 3 and bring the count to two errors.
        Assert.Empty(host.Errors);

        Assert.Null(ConfigCtrl.GetPriceSlot(0));
        Assert.Null(ConfigCtrl.GetPriceSlot(4));
        Assert.Equal(2, host.Errors.Count());
    }

    [Fact]
    public void Album_and_collection_stages_end_with_null_past_the_last_entry()
    {
        Assert.Equal((1, 20, 1), (ConfigCtrl.GetCollectIdConfig(0)!.Id, ConfigCtrl.GetCollectIdConfig(0)!.Condition, ConfigCtrl.GetCollectIdConfig(0)!.GroupId));
        // Album entries are indexed from zero, unlike price slots. An entry with omitted members
        // is still an entry, its numbers read as 0; only an index past the end gives null.
        Assert.Equal((0, 0), (ConfigCtrl.GetCollectIdConfig(1)!.Condition, ConfigCtrl.GetCollectIdConfig(1)!.GroupId));
        Assert.Null(ConfigCtrl.GetCollectIdConfig(2));

        var stage = ConfigCtrl.GetCollectionActLevelData(0)!;
        Assert.Equal((4, 200, 4), (stage.itemType, stage.itemCount, stage.conditionNum));
        Assert.Equal((0, 0, 0), (ConfigCtrl.GetCollectionActLevelData(1)!.itemType, ConfigCtrl.GetCollectionActLevelData(1)!.itemCount, ConfigCtrl.GetCollectionActLevelData(1)!.conditionNum));
        Assert.Null(ConfigCtrl.GetCollectionActLevelData(2));
        Assert.Equal(2, ConfigCtrl.CollectionActStageCount);
    }

    [Fact]
    public void Missing_tables_are_logged_with_their_messages_and_read_as_empty()
    {
        using var none = new TempResources();
        // From here the static ConfigCtrl reads the empty folder, and errors go to this host
        // rather than to the one from the constructor.
        var h = none.Begin();

        Assert.Empty(ConfigCtrl.GetShowCfg().ShopItems!);
        Assert.Null(ConfigCtrl.GetPriceSlot(1));
        Assert.Null(ConfigCtrl.GetCollectIdConfig(0));
        Assert.Null(ConfigCtrl.GetCollectionActLevelData(0));

        // The messages are compared in order, so the lookups above must keep theirs. The price
        // lookup logs two, one for the table and one for the slot, while the album lookup adds
        // none.
        Assert.Equal(["未找到 商店 配置", "未找到 价格档位 配置 货币类型：1", "price slot 1 is not in the price table", "未找到 收集活动 配置"], h.Errors);
    }

    [Fact]
    public void Reloading_a_table_that_became_malformed_keeps_the_previous_one()
    {
        // Loads the valid table first, so that there is a previous one to keep when the second
        // load fails on a text where Id needs a number.
        ConfigCtrl.SetCollectConfig();
        var album = ConfigCtrl.collectConfig;
        File.WriteAllText(Path.Combine(res.Root, "Config", "collect.json"), """{ "IdGroup": [ { "Id": "one" } ] }""");

        ConfigCtrl.SetCollectConfig();

        Assert.Same(album, ConfigCtrl.collectConfig);
        Assert.Single(host.Errors, e => e.Contains("Config/collect", StringComparison.Ordinal));
    }
}
