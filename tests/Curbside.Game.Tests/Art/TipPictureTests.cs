/*
 * Checks the tip pictures from the level catalogue to the dialog that shows them.
 * TipPictures.TipLevels reads which levels carry a tip and under which key, ArtRegistry offers one
 * picture path per such level, and ByKey holds the painter for a key, with TipScenes.Generic as
 * the fallback. Pictures are compared through hashes of their pixels, and the dialog test compares
 * canvas rectangles. Tests that swap the catalogue must call HeadlessHost.Begin first and
 * ArtRegistry.ResetStatics after it, then do the same to restore the defaults.
 */
using System.Numerics;
using System.Security.Cryptography;
using Curbside.Engine;
using Curbside.Game.Content.Art;
using Curbside.Game.Content.Art.Painter;
using Curbside.Game.Content.Art.Sets;
using Curbside.Game.Profile;
using Curbside.Game.Tests.ItemDialogs;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Art;

[Collection("Art")]
public class TipPictureTests
{
    [Fact]
    public void EveryTipLevelOfTheShippedCatalogueHasItsOwnVisibleCard()
    {
        HeadlessHost.Begin();
        ArtRegistry.RegisterAll();
        var levels = TipPictures.TipLevels(Resources.LoadText("Config/levelconfig"));
        // Two known levels guard against an empty list, which would let the comparison and the
        // loop below pass without checking anything.
        Assert.Contains((11, "tipTunnel"), levels);
        Assert.Contains((86, "tipIce"), levels);

        // Exactly the tip levels get a picture, nothing else under the folder.
        Assert.Equal(
            levels.Select(l => TipPictures.Prefix + l.Level).Order(StringComparer.Ordinal),
            ArtRegistry.Paths.Where(p => p.StartsWith(TipPictures.Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal));

        foreach (var (level, key) in levels)
        {
            var sprite = Resources.LoadSprite(TipPictures.Prefix + level);
            Assert.NotNull(sprite);
            Assert.Equal((TipKit.Width, TipKit.Height), (sprite.Width, sprite.Height));
            // Without this check, a key lacking its own painter could pass unnoticed with the
            // generic card.
            Assert.True(TipPictures.ByKey.ContainsKey(key), key + " has no picture of its own");
            AssertCard(sprite, key);
        }
    }

    [Fact]
    public void EachTipKeyPaintsADifferentPicture()
    {
        var hashes = TipPictures.ByKey.ToDictionary(kv => kv.Key, kv => Hash(kv.Value));
        // The fallback joins the comparison, so a key that merely repeats the generic picture
        // counts as a clash too.
        hashes["(other)"] = Hash(TipScenes.Generic);
        var clashes = hashes.GroupBy(kv => kv.Value).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(kv => kv.Key)));
        Assert.Empty(clashes);
    }

    /// <summary>
    /// A null second argument means that the key has no painter of its own and the generic card is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("tipIce", "tipIce")]
    [InlineData("tipSomethingNew", null)]
    public void ThePictureFollowsTheTipKeyWhereverTheCatalogueMovesIt(string key, string? paintedAs)
    {
        // With two dollar signs, single braces stay literal JSON and only the doubled ones insert
        // the key. Entries 2 and 4 have a tip; entry 3 has an empty key and must get no picture.
        var catalogue = $$"""
            { "TotalConfig": [ { "name": "1" }, { "name": "2", "hasTip": true, "tipStr": "{{key}}" }, { "name": "3", "tipStr": "" }, { "name": "4", "hasTip": true, "tipStr": "tipBomb" } ] }
            """;
        var dir = Directory.CreateTempSubdirectory("curbside-tips-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Config"));
            File.WriteAllText(Path.Combine(dir.FullName, "Config", "levelconfig.json"), catalogue);
            HeadlessHost.Begin(resourcesPath: dir.FullName);
            // The registry must forget paths built from the previous catalogue, and can only read
            // the new one once Begin has set the resources folder.
            ArtRegistry.ResetStatics();

            Assert.Equal(["SceneTip/TipImg2", "SceneTip/TipImg4"], ArtRegistry.PathsUnder("SceneTip"));
            var expected = paintedAs == null ? TipScenes.Generic : TipPictures.ByKey[paintedAs];
            Assert.Equal(Hash(expected), HashOf(ArtRegistry.Entries.Single(e => e.Path == "SceneTip/TipImg2").Paint()));
            // The second tip shows that each level is painted by its own key, not by its place
            // among the tips.
            Assert.Equal(Hash(TipSpecialScenes.Bomb), HashOf(ArtRegistry.Entries.Single(e => e.Path == "SceneTip/TipImg4").Paint()));
        }
        finally
        {
            // Runs even after a failed assert, so later tests see the default catalogue again
            // instead of a deleted folder.
            dir.Delete(true);
            HeadlessHost.Begin();
            ArtRegistry.ResetStatics();
        }
    }

    /// <summary>
    /// Broken JSON gives no tips and a warning, while a wrong shape or empty text gives no tips
    /// quietly. In the mixed list, the three unusable entries are skipped but still counted, so the
    /// good one is level 4.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("""{ "TotalConfig": { "tipStr": "tipIce" } }""", false)]
    [InlineData("""{ "TotalConfig": [ 7, null, { "tipStr": 3 }, { "tipStr": "tipIce" } ] }""", false)]
    [InlineData("", false)]
    public void AnOddCatalogueGivesOnlyTheTipsItCanRead(string text, bool warned)
    {
        var host = HeadlessHost.Begin();
        var levels = TipPictures.TipLevels(text);

        // Of the four texts, only the mixed list contains a bracket, which is how the expected
        // result is picked.
        Assert.Equal(text.Contains("[", StringComparison.Ordinal) ? [(4, "tipIce")] : [], levels);
        Assert.Equal(warned, host.Logged.Any(l => l.Type == LogType.Warning && l.Message.Contains("tip pictures", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheTipDialogShowsThePictureAtItsSizeClearOfTheTextAndButton()
    {
        const string Catalogue = """
            { "TotalConfig": [ { "name": "L0" }, { "name": "L1", "hasTip": true, "tipStr": "tipTunnel" } ] }
            """;
        using var scene = new DialogScene(Catalogue);
        // The current level counts from zero while picture names count from one, so level 1 is the
        // second entry and must show TipImg2.
        PlayerInfoCtrl.SetCurLevel(1);
        scene.Open(TipsView.OpenTipsView);

        var img = DialogScene.Find("TipsView/" + TipsView.ImgPath)?.GetComponent<Image>();
        Assert.NotNull(img);
        Assert.True(img.Enabled);
        Assert.Equal("TipImg2", img.Sprite?.Name);
        // The picture is shown at its painted size, so it is neither stretched nor shrunk.
        Assert.Equal(new Vector2(TipKit.Width, TipKit.Height), img.Rect!.SizeDelta);
        Assert.DoesNotContain(scene.Host.Logged, l => l.Type is LogType.Warning or LogType.Error);

        var picture = Box("OpenAnim/Img");
        var card = Box("OpenAnim/Bg");
        // The picture must lie entirely inside the card; merely overlapping it would not be
        // enough.
        Assert.True(picture.MinX >= card.MinX && picture.MaxX <= card.MaxX && picture.MinY >= card.MinY && picture.MaxY <= card.MaxY, "picture leaves the card");
        Assert.False(Overlap(picture, Box("OpenAnim/Bg/TitleBg")), "picture under the title ribbon");
        Assert.False(Overlap(picture, Box(TipsView.TextPath)), "picture over the text");
        Assert.False(Overlap(Box(TipsView.TextPath), Box("OpenAnim/Animation/ConfirmBtn")), "text over the button");
    }

    /// <summary>
    /// Checks one picture's outline through its alpha values; the key appears in the messages to
    /// tell which card failed.
    /// </summary>
    private static void AssertCard(Sprite sprite, string key)
    {
        var px = sprite.Pixels!;
        // Rows are stored one after another, four bytes per pixel. With a width of 100, pixel (2,
        // 1) has its alpha at byte 102 x 4 + 3 = 411.
        float Alpha(int x, int y) => px[(y * sprite.Width + x) * 4 + 3] / 255f;
        var opaque = 0;
        for (var i = 3; i < px.Length; i += 4)
        {
            opaque += px[i] > 240 ? 1 : 0;
        }

        // A full card with rounded, see-through corners that stays off the sprite's edge.
        Assert.True(opaque > sprite.Width * sprite.Height * 0.8, key + " is not a full card");
        // Samples two opposite corners, two pixels in from the edges, where a rounded card leaves
        // the sprite almost clear.
        Assert.True(Alpha(2, 2) < 0.1f && Alpha(sprite.Width - 3, sprite.Height - 3) < 0.1f, key + " has square corners");
        Assert.True(Alpha(sprite.Width / 2, 1) < 0.4f && Alpha(1, sprite.Height / 2) < 0.4f, key + " touches the edge");
        Assert.True(Alpha(sprite.Width / 2, sprite.Height / 2) > 0.99f, key + " has a hole in the middle");
    }

    /// <summary>
    /// Bounding box in canvas space of an object below TipsView. Taking the minimum and maximum of
    /// the four corners makes their order irrelevant. The path must exist, or the lookup fails
    /// here.
    /// </summary>
    private static (float MinX, float MinY, float MaxX, float MaxY) Box(string path)
    {
        var rt = (RectTransform)DialogScene.Find("TipsView/" + path)!.Transform;
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetCanvasCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap: one ending at
    /// x = 100 and one starting there give false.
    /// </summary>
    private static bool Overlap((float MinX, float MinY, float MaxX, float MaxY) a, (float MinX, float MinY, float MaxX, float MaxY) b) =>
        a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;

    /// <summary>
    /// Paints onto a fresh raster of the card size. The result matches HashOf only when the sprite
    /// has the same pixel bytes, which is what lets a registered entry be compared with its
    /// painter.
    /// </summary>
    private static string Hash(Action<Raster> paint)
    {
        var r = new Raster(TipKit.Width, TipKit.Height);
        paint(r);
        return Convert.ToHexString(SHA256.HashData(r.ToRgba()));
    }

    private static string HashOf(Sprite s) => Convert.ToHexString(SHA256.HashData(s.Pixels!));
}
