/*
 * Checks how the album table in Config/collect.json turns into registered picture paths, and what
 * happens when that table is missing or unreadable. The first test writes its own small table to a
 * temporary resources folder and registers the art from it. The second calls AlbumCatalog
 * directly, and the third compares painted pixels by hash. Because the resources and registry are
 * shared, the first test has to put the default setup back.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art;
using Curbside.Game.Content.Art.Sets;

namespace Curbside.Game.Tests.Art;

[Collection("Art")]
public class AlbumArtTests
{
    [Fact]
    public void IconsAreNamedByAlbumPositionInTheirGroupFolder()
    {
        var dir = Directory.CreateTempSubdirectory("curbside-art-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Config"));
            // Ids 4, 9 and 2 stand at positions 1, 2 and 3. The third entry is the first of its
            // group, yet its icon is Carbarn/3, so numbering runs across groups and ignores the
            // Id.
            File.WriteAllText(Path.Combine(dir.FullName, "Config", "collect.json"),
                """{"IdGroup":[{"Id":4,"Condition":10,"GroupId":1},{"Id":9,"Condition":10,"GroupId":1},{"Id":2,"Condition":20,"GroupId":2},{"Id":5,"GroupId":7}]}""");
            HeadlessHost.Begin(resourcesPath: dir.FullName);
            ArtRegistry.RegisterAll();

            Assert.Equal(["CollectIconImg/Castle/1", "CollectIconImg/Castle/2"], ArtRegistry.PathsUnder("CollectIconImg/Castle"));
            Assert.Equal(["CollectIconImg/Carbarn/3"], ArtRegistry.PathsUnder("CollectIconImg/Carbarn"));
            // The table lists two Castle entries, but picture 9 must still load.
            Assert.NotNull(Resources.LoadSprite("CollectImage/Castle/9"));
            Assert.NotNull(Resources.LoadSprite("CollectIconImg/Carbarn/3"));
        }
        finally
        {
            // Registering again after the default Begin keeps the temporary table from leaking
            // into later tests, even when an assert fails.
            dir.Delete(true);
            HeadlessHost.Begin();
            ArtRegistry.RegisterAll();
        }
    }

    [Fact]
    public void MissingOrBrokenTableFallsBackToDefaultPictures()
    {
        var host = HeadlessHost.Begin(resourcesPath: Path.Combine(Path.GetTempPath(), "curbside-no-resources"));
        Assert.Null(AlbumCatalog.Parse("{ not json"));
        Assert.Contains(host.Errors, e => e.Contains("album table", StringComparison.Ordinal));
        // Valid JSON without the expected list also gives null, like broken text.
        Assert.Null(AlbumCatalog.Parse("""{"Other":[]}"""));

        var records = AlbumCatalog.Load();
        // Without a table, positions must still run 1, 2, 3 and so on without gaps, and each group
        // needs at least one record.
        Assert.Equal(Enumerable.Range(1, records.Count), records.Select(r => r.Position));
        Assert.All(AlbumCatalog.Groups.Select((_, g) => g), g => Assert.Contains(records, r => r.Group == g));
    }

    [Fact]
    public void PicturesDifferBetweenIdsAndGroups()
    {
        var a = Paint("CollectImage/Castle/1");
        var b = Paint("CollectImage/Castle/2");
        var c = Paint("CollectImage/Carbarn/1");
        Assert.NotEqual(a, b);
        Assert.NotEqual(a, c);
        Assert.Equal(a, Paint("CollectImage/Castle/1"));
    }

    /// <summary>
    /// Hashes the entry's pixels; Single also fails if the path is registered twice.
    /// </summary>
    private static string Paint(string path) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(ArtRegistry.Entries.Single(e => e.Path == path).Paint().Pixels!));
}
