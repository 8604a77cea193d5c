/*
 * Lists the sprite paths and atlas names the game asks for and checks that the registry can supply
 * them. BoardAndSkinPaths builds the paths from fixed names plus loops over skins and colours,
 * steered by two tables indexed by skin. One test loads those paths, one makes sure that skins
 * without doors have no door art, and one looks names up in the interface atlas.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art;

namespace Curbside.Game.Tests.Art;

/// <summary>Every sprite the game loads by path or picks from the interface atlas by name has art.</summary>
[Collection("Art")]
public class GameSpritePathTests
{
    /// <summary>
    /// Number of door pictures per skin: skin 0 has D1 and D2, skins 1 and 2 have D1 alone, and the
    /// rest have none. Both tables need an entry for each of the nine skins in the loop below.
    /// </summary>
    private static readonly int[] DoorSprites = [2, 1, 1, 0, 0, 0, 0, 0, 0];
    private static readonly int[] SuggestionImage = [5, 3, 1, 1, 4, 4, 7, 7, 6];

    private static List<string> BoardAndSkinPaths()
    {
        var paths = new List<string> { "Sprite/shenzi0", "Sprite/shenzi1", "Sprite/zhadang2", "Sprite/GreenFlag", "Skin/shadow" };
        paths.AddRange(Enumerable.Range(0, 10).Select(d => "Sprite/NumFont/" + d));
        paths.AddRange(Enumerable.Range(1, 5).Select(i => "Sprite/ice" + i));
        for (var skin = 0; skin < 9; skin++)
        {
            paths.Add("Skin/Main/" + skin);
            // This number is below 10, so the colour loop adds the same path again; the duplicate
            // only means a second lookup.
            paths.Add("Skin/" + skin + "/" + SuggestionImage[skin]);
            // Skin 0 has no numbered shadow; the plain "Skin/shadow" is already in the fixed list.
            if (skin > 0)
            {
                paths.Add("Skin/shadow" + skin);
            }

            for (var colour = 0; colour < 10; colour++)
            {
                paths.Add($"Skin/{skin}/{colour}");
                if (DoorSprites[skin] >= 1)
                {
                    paths.Add($"Skin/{skin}/D1_{colour}");
                }

                if (DoorSprites[skin] >= 2)
                {
                    paths.Add($"Skin/{skin}/D2_{colour}");
                }
            }
        }

        paths.Add("CollectImage/Castle/1");
        paths.Add("CollectImage/Carbarn/1");
        return paths;
    }

    [Fact]
    public void BoardSkinAndAlbumPathsResolve()
    {
        HeadlessHost.Begin();
        ArtRegistry.RegisterAll();
        // Reading Pixels goes further than finding the sprite: the picture must also yield pixel
        // data. Collecting the failures shows the missing paths together.
        var missing = BoardAndSkinPaths().Where(p => Resources.LoadSprite(p)?.Pixels == null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void SkinsWithoutDoorsHaveNoDoorSprites()
    {
        // The trailing part of each prefix matters: skin 3 may have no door at all, while skin 1
        // may have D1 but not D2.
        Assert.DoesNotContain(ArtRegistry.Paths, p => p.StartsWith("Skin/3/D", StringComparison.Ordinal));
        Assert.DoesNotContain(ArtRegistry.Paths, p => p.StartsWith("Skin/1/D2_", StringComparison.Ordinal));
    }

    [Fact]
    public void AtlasHoldsTheNamesTheScreensPick()
    {
        HeadlessHost.Begin();
        ArtRegistry.RegisterAll();
        var atlas = Resources.LoadAtlas("Sprite/Sprite")!;
        var names = new List<string> { "ItemTypeLock", "switchOn", "switchOff", "gou", "lock", "NumBgLight", "NumBgDark", "dk00", "dk01", "dk02", "StartBtnDif", "StartBtnDif2", "BossDif3", "Dif2", "NBoss2", "NL2" };
        names.AddRange(Enumerable.Range(0, 6).Select(t => "ItemType" + t));
        names.AddRange(Enumerable.Range(0, 9).Select(s => "skin_icon_" + s));
        names.AddRange(Enumerable.Range(1, 7).Select(k => "roleType" + k));
        Assert.All(names, n => Assert.NotNull(atlas.GetSprite(n)));
    }
}
