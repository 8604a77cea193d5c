/*
 * Checks the configuration that ships with the game, read through the static ConfigCtrl or
 * straight from the files under the resources path. A headless host is begun for each test, and
 * two of the tests end by requiring that it logged no errors. The price and shop tests tie slot
 * numbers, pack contents and GameConst amounts together, so a change to one table can fail a test
 * about another. KeysInUse gathers the text keys from constants, source code, shop packs and
 * levels; the language test compares that set with each language's table, and a further test
 * checks the gathering itself.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Config;

/// <summary>Checks of the configuration shipped in resources/: it parses, its ids point at real entries, its prices fit together.</summary>
public sealed partial class ShippedDataTests
{
    // Price slots the purchase kinds use, as the purchase controller lists them.
    private static readonly int[] PurchaseSlots = [7, 11, 16, 18, 21, 22, 4, 9, 14, 17, 19, 21, 8, 11, 15, 9, 12, 16, 9, 11];
    /// <summary>
    /// The position in this list is the coin row: slot 4 pairs with CoinPackAmounts[0] and slot 21
    /// with CoinPackAmounts[5], so the order must follow that table.
    /// </summary>
    private static readonly int[] CoinRowSlots = [4, 9, 14, 17, 19, 21];

    /// <summary>
    /// xUnit creates a new instance for each test, so the host is begun before every test body,
    /// even one that never names the field.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Begin();

    [Fact]
    public void Every_shipped_configuration_file_is_valid_json()
    {
        var files = Directory.GetFiles(Path.Combine(Application.ResourcesPath, "Config"), "*.json", SearchOption.AllDirectories);

        // Without this, a wrong path or an empty folder would leave the loop nothing to check and
        // the test would pass.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // The parse error is caught so that the failure can name the file; the exception alone
            // gives only a position in the text.
            var ex = Record.Exception(() => JsonDocument.Parse(File.ReadAllText(file)).Dispose());
            Assert.True(ex == null, file + ": " + ex?.Message);
        }
    }

    [Fact]
    public void Prices_cover_every_slot_in_use_and_rise_with_the_slot()
    {
        // PriceSlots is read only once a lookup has succeeded. Otherwise the array is empty and
        // the length check below fails plainly instead of on a null reference.
        var slots = ConfigCtrl.GetPriceSlot(1) == null ? [] : ConfigCtrl.PriceSlots!.Slots!;

        // Slots count from one, so the highest slot in use, 22, needs an array of at least 22
        // entries.
        Assert.True(slots.Length >= PurchaseSlots.Max());
        Assert.All(PurchaseSlots, s => Assert.True(ConfigCtrl.GetPriceSlot(s)!.Price > 0));
        for (var i = 1; i < slots.Length; i++)
        {
            // The index counts from zero and the message from one: i = 1 compares slot 2 with slot
            // 1 and reports "slot 2".
            Assert.True(slots[i].Price > slots[i - 1].Price, "slot " + (i + 1));
        }

        // Bigger coin packs never give fewer coins per dollar.
        var perCent = CoinRowSlots.Select((slot, row) => (double)GameConst.CoinPackAmounts[row] / ConfigCtrl.GetPriceSlot(slot)!.Price).ToArray();
        // Equal rates pass, only a drop fails. The cast to double above keeps the division from
        // cutting off the fraction that separates two rows.
        for (var i = 1; i < perCent.Length; i++)
        {
            Assert.True(perCent[i] >= perCent[i - 1], "coin row " + i);
        }

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Shop_packs_are_sold_in_their_purchase_slots_and_beat_buying_coins()
    {
        var packs = ConfigCtrl.GetShowCfg().ShopItems!;
        var packSlots = new[] { 7, 11, 16, 18, 21, 22 };

        // Compares the whole sequence, so a pack that is added, removed or moved fails here even
        // if its slot is a known one.
        Assert.Equal(packSlots, packs.Select(p => p.PriceSlot));
        foreach (var pack in packs)
        {
            Assert.NotEmpty(pack.ItemDesc);
            Assert.All(pack.ItemsList, i => Assert.InRange(i.itemType, 0, (int)ItemType.HeartInfinity24h));
            Assert.All(pack.ItemsList, i => Assert.True(i.itemCount > 0));

            // What the boosters would cost in coins, plus the coins, per cent paid, at least the plain coin rate.
            var value = pack.CoinCount + pack.Items!.Where(i => i.itemType < 3).Sum(i => GameConst.BoosterPrices[i.itemType] * i.itemCount);
            // Item types 0 to 2 index BoosterPrices; other items, such as unlimited hearts, add
            // nothing to the value. The floor is 1000 / 99, about 10.1 coins per cent, so a pack
            // priced 499 needs a value of at least 5041.
            Assert.True(value / (double)ConfigCtrl.GetPriceSlot(pack.PriceSlot)!.Price >= 1000 / 99.0, pack.ItemDesc);
        }
    }

    [Fact]
    public void Album_and_collection_stages_are_complete_records()
    {
        var album = ConfigCtrl.GetCollectIdConfig(0) == null ? [] : ConfigCtrl.collectConfig!.IdGroup!;
        Assert.NotEmpty(album);
        Assert.All(album, p => Assert.True(p.Condition > 0 && p.GroupId is 1 or 2 && p.Id > 0));
        // The pair must be unique, not the Id alone: the same Id may appear once in group 1 and
        // once in group 2.
        Assert.Equal(album.Count, album.Select(p => (p.GroupId, p.Id)).Distinct().Count());

        // With no stages the loop would check nothing and still pass.
        Assert.True(ConfigCtrl.CollectionActStageCount > 0);
        for (var i = 0; i < ConfigCtrl.CollectionActStageCount; i++)
        {
            var stage = ConfigCtrl.GetCollectionActLevelData(i)!;
            Assert.InRange(stage.itemType, 0, (int)ItemType.HeartInfinity24h);
            Assert.True(stage.conditionNum > 0 && stage.itemCount > 0);
        }

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Every_key_the_game_uses_is_in_every_language_table()
    {
        var keys = KeysInUse();
        // Gaps are collected over all languages first, so one failing run lists them all.
        var missing = new List<string>();
        // The enum drives the loop, not the folder, so a language added without a table is
        // reported.
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            var file = Path.Combine(Application.ResourcesPath, "Config", "Localizations", language + ".json");
            if (!File.Exists(file))
            {
                missing.Add(language + ": no table");
                continue;
            }

            var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
            missing.AddRange(keys.Where(k => !table.ContainsKey(k)).Select(k => language + ": " + k));
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// Guards the language test, which would pass trivially if the gathering broke and returned few
    /// keys. "English" must stay out because names of languages are not keys to look up.
    /// </summary>
    [Fact]
    public void The_key_list_finds_constants_lists_literals_and_data_keys()
    {
        var keys = KeysInUse();

        Assert.Contains("heartMax", keys);
        Assert.Contains("heartInfinityTime7", keys);
        Assert.Contains("roleType6", keys);
        Assert.Contains("shopPack1", keys);
        Assert.DoesNotContain("", keys);
        Assert.DoesNotContain("English", keys);
    }

    /// <summary>The key constants and lists, the literal keys looked up in code, and the keys named by shipped data.</summary>
    private static SortedSet<string> KeysInUse()
    {
        // Ordinal comparison treats keys that differ only in case as different keys, and the
        // sorting gives the failure message a steady order.
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var field in typeof(LangKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // String constants are taken by value. Everything else falls to the second branch,
            // where only string arrays are accepted, less the two lists that hold display texts
            // rather than keys.
            if (field.IsLiteral && field.GetRawConstantValue() is string key)
            {
                keys.Add(key);
            }
            else if (field.GetValue(null) is string[] list && field.Name is not (nameof(LangKeys.CurrencySymbols) or nameof(LangKeys.LanguageNames)))
            {
                keys.UnionWith(list);
            }
        }

        var src = Path.Combine(RepositoryRoot(), "src");
        foreach (var file in Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match m in LiteralLookup().Matches(File.ReadAllText(file)))
            {
                keys.Add(m.Groups[1].Value);
            }
        }

        foreach (var pack in ConfigCtrl.GetShowCfg().ShopItems!)
        {
            keys.Add(pack.ItemDesc);
            keys.Add(pack.Tag);
        }

        for (var i = 0; i < ConfigCtrl.LevelCount; i++)
        {
            var level = ConfigCtrl.GetLevelData(i)!;
            keys.Add(level.tipStr);
            if (level.hasTip)
            {
                // Levels are indexed from zero but tip keys are numbered from one: a tip on level
                // index 0 needs the key GuideTip followed by 1.
                keys.Add(LangKeys.GuideTip + (i + 1));
            }
        }

        // Packs and levels without a text can contribute an empty string, which no table needs to
        // hold.
        keys.Remove(string.Empty);
        return keys;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder to the first ancestor that holds
        // src/Curbside.Game. Parent is null above the drive's root, which ends the loop and leads
        // to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Curbside.Game")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Matches only a first argument that is a complete plain literal: GetStringByKey("free")
    /// yields free, while "role" + n is passed over because a comma or closing bracket must follow
    /// the quote. Keys built that way have to come from the LangKeys lists.
    /// </summary>
    [GeneratedRegex("""(?:GetStringByKey|FormatByKey)\(\s*"([^"\\]+)"\s*[,)]""")]
    private static partial Regex LiteralLookup();
}
