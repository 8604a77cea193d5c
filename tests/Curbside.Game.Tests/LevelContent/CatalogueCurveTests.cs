/*
 * Checks the curve of the shipped catalogue: when features first appear, how hard levels are
 * spaced, how pay and board size grow, and whether tips have their texts. Entries and Levels are
 * loaded once for the class, and one index means the same level in both. The tests only read them.
 * Level numbers start at one, so level n sits at index n - 1.
 */
using System.Globalization;
using System.Text.Json;
using Curbside.Game.Config;
using Curbside.Puzzle.Generation;

namespace Curbside.Game.Tests.LevelContent;

public class CatalogueCurveTests
{
    /// <summary>
    /// Must stay above Levels: static initialisers run in textual order, and Levels is built from
    /// this array.
    /// </summary>
    private static readonly LevelData[] Entries = ShippedCatalogue.Entries;
    private static readonly LevelCfg[] Levels = Entries.Select(ShippedCatalogue.Level).ToArray();

    [Fact]
    public void Each_feature_first_appears_alone_on_the_level_that_gives_its_tip()
    {
        foreach (Feature f in FeatureNames.InOrder)
        {
            // Features are bit flags, so a non-zero AND finds the first level holding f, alone or
            // with others; -1 means none does.
            int first = Array.FindIndex(Levels, l => (FeatureNames.Detect(l) & f) != 0);
            Assert.True(first >= 0, FeatureNames.Name(f) + " never appears");
            Assert.True(Entries[first].hasTip, FeatureNames.Name(f));
            Assert.Equal(FeatureNames.TipKey(f), Entries[first].tipStr);

            // Alone: reserved seats on buses come only with reserved passengers.
            Feature others = FeatureNames.Detect(Levels[first]) & ~f & ~(f == Feature.ReservedBus ? Feature.Reserved : 0);
            Assert.Equal(Feature.None, others);

            int kind = FeatureNames.PieceKind(f);
            if (kind > 0)
            {
                // Pieces count up just before the debut: with first at 20, index 17 must say 1/3
                // and index 19 must say 3/3. A feature with a piece kind therefore cannot debut
                // before index 3.
                Assert.Equal(kind + ":3/3", Entries[first - 1].pieceInfo);
                Assert.Equal(kind + ":1/3", Entries[first - 3].pieceInfo);
            }
        }
    }

    [Fact]
    public void The_first_levels_are_small_and_plain_and_teach_with_tips()
    {
        Assert.Equal((3, 2), (Levels[0].gridX, Levels[0].gridY));
        Assert.Equal("tipBasics", Entries[0].tipStr);
        Assert.All(Entries.Take(10), e => Assert.True(e.hasTip));
        Assert.All(Levels.Take(10), l => Assert.Equal(Feature.None, FeatureNames.Detect(l)));
        Assert.All(Levels.Take(10), l => Assert.True(l.gridX * l.gridY <= 25));
        Assert.Single(Levels[0].busConfigs!.Select(b => b.color).Distinct());
    }

    [Fact]
    public void Hard_levels_come_at_a_steady_rhythm_and_pay_more_than_their_neighbours()
    {
        // Holds one-based level numbers, so below Entries[n - 1] is the hard level and Entries[n -
        // 2] the one before it.
        int[] hard = Entries.Select((e, i) => (e, i)).Where(t => int.Parse(t.e.difficult!, CultureInfo.InvariantCulture) > 1).Select(t => t.i + 1).ToArray();
        Assert.True(hard.Length >= 19);
        // Zipping the list with itself shifted by one pairs neighbours: 10, 20, 30 would give two
        // gaps of 10.
        Assert.All(hard.Zip(hard.Skip(1)), pair => Assert.Equal(10, pair.Second - pair.First));
        foreach (int n in hard)
        {
            Assert.True(Entries[n - 1].coin > Entries[n - 2].coin && Entries[n - 1].crystal > Entries[n - 2].crystal);
        }
    }

    [Fact]
    public void Rewards_grow_cups_fit_the_queue_and_boards_stay_within_ten()
    {
        // Hard levels are left out, since their higher pay would break the rule that rewards do
        // not fall from one entry to the next.
        var plain = Entries.Where(e => e.difficult == "1").ToList();
        Assert.True(plain.Last().coin > plain.First().coin);
        Assert.All(plain.Zip(plain.Skip(1)), p => Assert.True(p.Second.coin >= p.First.coin && p.Second.crystal >= p.First.crystal));
        for (int i = 0; i < Levels.Length; i++)
        {
            Assert.InRange(Entries[i].cupCount, 1, Levels[i].busConfigs!.Length);
            Assert.InRange(Levels[i].gridX, 1, 10);
            Assert.InRange(Levels[i].gridY, 1, 10);
            Assert.Equal(i + 1, Levels[i].id);
            Assert.NotNull(Levels[i].cameraPreset?.cameraPosition);
        }

        int[] caps = Levels.SelectMany(l => l.busConfigs!).Select(b => b.passengerCapacity).ToArray();
        Assert.Equal([1, 2, 3], caps.Distinct().Order());
        Assert.True(caps.Count(c => c == 3) > 0.75 * caps.Length);
        // Compares mean cell counts: levels from index 150 on must average more than twice those
        // at indices 10 to 39.
        Assert.True(Levels.Skip(150).Average(l => l.gridX * l.gridY) > 2 * Levels.Skip(10).Take(30).Average(l => l.gridX * l.gridY));
    }

    [Fact]
    public void Every_tip_and_guide_line_is_in_all_eleven_language_tables()
    {
        string[] files = Directory.GetFiles(Path.Combine(ShippedCatalogue.ConfigDir, "Localizations"), "*.json");
        Assert.Equal(11, files.Length);
        foreach (string file in files)
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
            JsonElement table = doc.RootElement;
            for (int i = 0; i < Entries.Length; i++)
            {
                if (!Entries[i].hasTip)
                {
                    continue;
                }

                // Index 0 asks for guideTip1. The guide line must hold text, while the tip key
                // below need only exist.
                string guide = "guideTip" + (i + 1).ToString(CultureInfo.InvariantCulture);
                Assert.True(table.TryGetProperty(guide, out JsonElement g) && g.GetString()!.Length > 0, Path.GetFileName(file) + " " + guide);
                if (Entries[i].tipStr.Length > 0)
                {
                    Assert.True(table.TryGetProperty(Entries[i].tipStr, out _), Path.GetFileName(file) + " " + Entries[i].tipStr);
                }
            }
        }
    }
}
