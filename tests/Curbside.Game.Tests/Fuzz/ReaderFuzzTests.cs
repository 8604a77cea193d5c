/*
 * Puts a generated text in place of a configuration table, loads it through ConfigCtrl and
 * compares the result with a direct parse of the same text. Fresh installs the text and begins a
 * host; NothingEscaped and NamedIfRefused then read that host's log. The load has to come between
 * the two, since the checks look for what it logged. Each test ends by comparing counts or entries
 * with the parsed table, where an unreadable one counts as empty.
 */
using CsCheck;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Art.Sets;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Config;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Fuzz;

/// <summary>
/// Random and damaged input for the readers of the configuration tables: nothing escapes, a text that
/// is not a table is logged with its file's name and reads as empty, a table that is one reads back.
/// Runs on one thread: the configuration is class-level state.
/// </summary>
public sealed class ReaderFuzzTests : IDisposable
{
    private readonly ITestOutputHelper output;

    public ReaderFuzzTests(ITestOutputHelper output) => this.output = output;

    private readonly TempResources res = new();

    public void Dispose() => res.Dispose();

    private static string Shipped(string path) => File.ReadAllText(Path.Combine(HeadlessHost.FindResources(), path + ".json"));

    /// <summary>
    /// The text goes in before the host begins, so the ConfigCtrl calls that follow find it instead
    /// of the shipped file.
    /// </summary>
    private HeadlessHost Fresh(string path, string text)
    {
        res.With(path, text);
        return res.Begin();
    }

    private static void NothingEscaped(HeadlessHost host) =>
        Assert.DoesNotContain(host.Logged, l => l.Type == LogType.Exception);

    /// <summary>
    /// The check runs one way only: a refused text must leave an error with its path, but an
    /// accepted one may log errors too.
    /// </summary>
    private static void NamedIfRefused(HeadlessHost host, string path, bool refused)
    {
        if (refused)
        {
            Assert.Contains(host.Errors, e => e.Contains(path, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Language_tables()
    {
        const string path = "Config/Localizations/ENG";
        FuzzInputs.Texts(Shipped(path), TempResources.EnglishTable).Sample(
            text =>
            {
                var host = Fresh(path, text);
                // The callback does a lookup of its own, so running it also takes GetStringByKey
                // through the fuzzed table.
                ConfigCtrl.SetLocalizationCallBacks(() => ConfigCtrl.GetStringByKey("free"), true);
                ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
                var table = LevelJson.Parse<Dictionary<string, string?>>(text);

                NothingEscaped(host);
                NamedIfRefused(host, path, table == null);
                foreach (var (key, value) in table ?? [])
                {
                    // A null value reads as its key: for {"free": null} the lookup of "free" gives
                    // "free". Such entries are also left out of the count compared below.
                    Assert.Equal(value ?? key, ConfigCtrl.GetStringByKey(key));
                }

                Assert.Equal(table?.Count(kv => kv.Value != null) ?? 0, ConfigCtrl.LocalizationKeys.Count);
            },
            iter: FuzzInputs.Iterations,
            threads: 1,
            writeLine: output.WriteLine);
    }

    [Fact]
    public void Album_table()
    {
        const string path = "Config/collect";
        FuzzInputs.Texts(Shipped(path)).Sample(
            text =>
            {
                var host = Fresh(path, text);
                ConfigCtrl.SetCollectConfig();
                var parsed = LevelJson.Parse<CollectConfig>(text);
                var art = AlbumCatalog.Parse(text);

                NothingEscaped(host);
                // Two readers take the same text, and a refusal by either one calls for a logged
                // error.
                NamedIfRefused(host, path, parsed == null || art == null);
                int count = parsed?.IdGroup?.Count ?? 0;
                // The last index must give an entry and the one after it null. With 3 groups, 2 is
                // found and 3 is not; with none, -1 and 0 both give null.
                Assert.Equal(count > 0, ConfigCtrl.GetCollectIdConfig(count - 1) != null);
                Assert.Null(ConfigCtrl.GetCollectIdConfig(count));
            },
            iter: FuzzInputs.Iterations,
            threads: 1,
            writeLine: output.WriteLine);
    }

    [Fact]
    public void Shop_price_and_event_tables()
    {
        const string shop = "Config/Activity/ShopConfig", prices = "Config/Prices/1", stages = "Config/Activity/CollectionAct";
        FuzzInputs.Texts(Shipped(shop), Shipped(prices), Shipped(stages)).Sample(
            text =>
            {
                // One text stands in for all three tables, so a valid shop table also reaches the
                // price and stage readers as a table of the wrong kind. Fresh adds the third and
                // begins the host once all are in place.
                res.With(shop, text).With(prices, text);
                var host = Fresh(stages, text);
                var packs = ConfigCtrl.GetShowCfg().ShopItems!;
                // The slot itself is not checked; the call is there to have the price table read
                // before its error is looked for.
                _ = ConfigCtrl.GetPriceSlot(1);
                int stageCount = ConfigCtrl.CollectionActStageCount;

                NothingEscaped(host);
                NamedIfRefused(host, shop, LevelJson.Parse<ShopConfig>(text) == null);
                NamedIfRefused(host, prices, LevelJson.Parse<PriceSlots>(text) == null);
                NamedIfRefused(host, stages, LevelJson.Parse<CollectionActivityConfig>(text) == null);
                // Neither a pack nor an item within one may be null, even when the text has null
                // entries in its lists.
                Assert.All(packs, p => Assert.All(p.ItemsList, Assert.NotNull));
                Assert.Equal(LevelJson.Parse<CollectionActivityConfig>(text)?.TotalConfig?.Length ?? 0, stageCount);
                for (int i = 0; i < stageCount; i++)
                {
                    // Each index below the count must give an entry, so a null element in the file
                    // may not come through as null.
                    Assert.NotNull(ConfigCtrl.GetCollectionActLevelData(i));
                }
            },
            iter: FuzzInputs.Iterations,
            threads: 1,
            writeLine: output.WriteLine);
    }
}
