using Curbside.Engine;
using Curbside.Game.Content.Art.Sets;

namespace Curbside.Game.Content.Art;

/// <summary>
/// Registers every procedural sprite under its resource path. Registration only stores painters; each
/// sprite is painted the first time it is loaded and then cached by <see cref="Resources"/>.
/// </summary>
[ClassState]
public static class ArtRegistry
{
    private static List<ArtEntry>? entries;

    // Painting is a pure function of the path, so finished sprites are kept for the whole process, across
    // state resets: a test or a scene load never pays for the same picture twice.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite> PaintedSprites = new(StringComparer.Ordinal);

    /// <summary>Every registered sprite path, in registration order.</summary>
    public static IReadOnlyList<string> Paths => Entries.Select(e => e.Path).ToList();

    internal static IReadOnlyList<ArtEntry> Entries => entries ??= Collect();

    /// <summary>Registers the sprite painters and the interface atlas "Sprite/Sprite", built when first loaded.</summary>
    public static void RegisterAll()
    {
        entries = Collect();
        foreach (var entry in entries)
        {
            var e = entry;
            Resources.RegisterSprite(entry.Path, () => Painted(e.Path, e));
        }

        Resources.RegisterAtlas(UiAtlas.Path, UiAtlas.Build);
    }

    /// <summary>The names of the sprites in the interface atlas.</summary>
    public static IReadOnlyList<string> AtlasNames => UiAtlas.Entries().Select(e => e.Path).ToList();

    /// <summary>The registered paths directly inside a folder, e.g. the icons of one album group.</summary>
    public static IReadOnlyList<string> PathsUnder(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var prefix = folder.TrimEnd('/') + "/";
        return Entries.Select(e => e.Path)
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0)
            .ToList();
    }

    /// <summary>Forgets the entry list so the next use reads the album table of the current resources again.</summary>
    public static void ResetStatics() => entries = null;

    /// <summary>
    /// The sprite of an entry under a cache key: read back from the art cache or painted (and kept), at once
    /// for an entry of unknown size, else when its pixels are first read (drawn).
    /// </summary>
    internal static Sprite Painted(string key, ArtEntry entry) => PaintedSprites.GetOrAdd(key, k =>
        entry.Width > 0 && entry.Height > 0
            ? Sprite.Deferred(ArtEntry.NameOf(entry.Path), entry.Width, entry.Height, () => PixelsOf(k, entry), entry.Border)
            : ArtCache.TryRead(k) ?? PaintAndKeep(k, entry.Paint));

    private static byte[] PixelsOf(string key, ArtEntry entry)
    {
        if (ArtCache.TryRead(key) is { Pixels: { } kept } cached && cached.Width == entry.Width && cached.Height == entry.Height)
        {
            return kept;
        }

        try
        {
            if (PaintAndKeep(key, entry.Paint) is { Pixels: { } painted } sprite && sprite.Width == entry.Width && sprite.Height == entry.Height)
            {
                return painted;
            }

            Log.Error("art: " + entry.Path + " painted at another size than its canvas");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Drawn from the renderer, where nothing else would catch it: the sprite stays clear instead.
            Log.Exception(e);
        }

        return new byte[entry.Width * entry.Height * 4];
    }

    private static Sprite PaintAndKeep(string key, Func<Sprite> paint)
    {
        var sprite = paint();
        _ = ArtCache.Store(key, sprite);
        return sprite;
    }

    private static List<ArtEntry> Collect() =>
    [
        .. BoardArt.Entries(),
        .. SkinArt.Entries(),
        .. UiArt.Entries(),
        .. AlbumArt.Entries(),
        .. TipPictures.Entries(),
    ];
}
