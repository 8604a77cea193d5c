/*
 * Lists the album's art as named entries, each with a size and a paint callback. Full pictures are
 * named by id and icons by album position, but both paint through AlbumScenes, so an icon shows
 * the same scene as its picture.
 */
using Curbside.Game.Content.Art.Painter;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Album pictures "CollectImage/{group}/{id}" and grid icons "CollectIconImg/{group}/{position}".</summary>
internal static class AlbumArt
{
    public const int PictureSize = 512;
    public const int IconSize = 192;

    public static IEnumerable<ArtEntry> Entries()
    {
        var records = AlbumCatalog.Load();
        for (var g = 0; g < AlbumCatalog.Groups.Length; g++)
        {
            // A for variable is shared by all lambdas, so this copy keeps the right group for each
            // callback.
            var group = g;
            var ids = Enumerable.Range(1, AlbumCatalog.PicturesPerGroup)
                .Concat(records.Where(r => r.Group == group).Select(r => r.Id))
                .Distinct();
            foreach (var id in ids)
            {
                var pic = id;
                yield return ArtEntry.Of($"CollectImage/{AlbumCatalog.Groups[group]}/{pic}", PictureSize, PictureSize, c => AlbumScenes.Paint(c, group, pic));
            }
        }

        // A record without a usable GroupId has group -1 and would index outside Groups.
        foreach (var r in records.Where(r => r.Group >= 0 && r.Group < AlbumCatalog.Groups.Length))
        {
            var rec = r;
            yield return ArtEntry.Of($"CollectIconImg/{AlbumCatalog.Groups[rec.Group]}/{rec.Position}", IconSize, IconSize, c => Icon(c, rec.Group, rec.Id));
        }
    }

    /// <summary>The picture painted small, straight at icon size.</summary>
    private static void Icon(Raster c, int group, int id)
    {
        // 192 / 512 = 0.375 fits the whole design into the icon.
        c.Scale = IconSize / (float)PictureSize;
        AlbumScenes.Paint(c, group, id);
    }
}
