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
            var paint = entry.Paint;
            var key = entry.Path;
            Resources.RegisterSprite(entry.Path, () => Painted(key, paint));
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

    internal static Sprite Painted(string key, Func<Sprite> paint) => PaintedSprites.GetOrAdd(key, k => ArtCache.TryRead(k) ?? PaintAndKeep(k, paint));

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
