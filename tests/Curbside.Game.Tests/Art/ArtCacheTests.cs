/*
 * Exercises the on-disk sprite cache in a temporary root folder: a store and read round trip,
 * removal of folders from other art versions, and a truncated file. ArtCache.Use selects the root
 * for the whole process, and sprites are then kept in a subfolder named by VersionKey. xUnit
 * creates a new instance for each test, so each gets its own root and its own Dispose.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art;

namespace Curbside.Game.Tests.Art;

[Collection("Art")]
public sealed class ArtCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("curbside-art-").FullName;

    public ArtCacheTests() => HeadlessHost.Begin();

    public void Dispose()
    {
        // Detach the cache before deleting the folder, so it no longer points at a root that is
        // gone.
        ArtCache.Use(null);
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task A_stored_sprite_reads_back_the_same_and_a_damaged_entry_is_painted_again()
    {
        // The stale folder must exist before Use is called, because Use is what starts the
        // clean-up. That may finish later, hence the wait of up to five seconds below.
        var stale = Directory.CreateDirectory(Path.Combine(root, "0123456789abcdef")).FullName;
        ArtCache.Use(root);
        Assert.Equal(Path.Combine(root, ArtCache.VersionKey()), ArtCache.Folder);

        // 96 bytes for 6 x 4 RGBA pixels. The cast wraps (i = 37 gives 259, stored as 3), so the
        // values are varied enough to expose shifted or swapped bytes.
        var pixels = Enumerable.Range(0, 6 * 4 * 4).Select(i => (byte)(i * 7)).ToArray();
        var painted = Sprite.FromPixels("atlas:coin", 6, 4, pixels, new Vector4(1, 2, 3, 0.5f));
        await ArtCache.Store("Sprite/UI/coin", painted);

        var read = ArtCache.TryRead("Sprite/UI/coin");
        Assert.NotNull(read);
        Assert.Equal((painted.Name, painted.Width, painted.Height, painted.Border), (read.Name, read.Width, read.Height, read.Border));
        Assert.Equal(pixels, read.Pixels);
        Assert.Null(ArtCache.TryRead("Sprite/UI/heart"));

        // Folders of other art versions go; a cut-off entry counts as missing.
        Assert.True(SpinWait.SpinUntil(() => !Directory.Exists(stale), 5000));
        var file = Assert.Single(Directory.GetFiles(ArtCache.Folder!));
        // The range throws if the file is shorter than 40 bytes, so a stored entry has to stay
        // longer than that for this step to work.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
        Assert.Null(ArtCache.TryRead("Sprite/UI/coin"));
    }

    [Fact]
    public void Without_a_folder_nothing_is_kept_on_disk()
    {
        ArtCache.Use(null);
        Assert.Null(ArtCache.Folder);
        Assert.True(ArtCache.Store("Sprite/UI/coin", Sprite.FromPixels("coin", 1, 1, new byte[4])).IsCompleted);
        Assert.Empty(Directory.GetFileSystemEntries(root));
    }
}
