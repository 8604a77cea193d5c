using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;

namespace Curbside.Game.Content.Art;

/// <summary>
/// One sprite of the procedural art: its resource path and the painter that makes it on first use. An
/// entry of a known canvas size (<see cref="Of"/>) is loaded as a sprite of that size whose pixels are
/// painted, or read from the art cache, only when they are first drawn.
/// </summary>
public sealed record ArtEntry(string Path, Func<Sprite> Paint)
{
    /// <summary>The canvas width in pixels; 0 when only painting tells.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    public Vector4 Border { get; init; }

    /// <summary>An entry painted on a fresh canvas; the sprite is named after the last part of its path.</summary>
    public static ArtEntry Of(string path, int width, int height, Action<Raster> paint, Vector4 border = default) =>
        new(path, () =>
        {
            var canvas = new Raster(width, height);
            paint(canvas);
            return canvas.ToSprite(NameOf(path), border);
        })
        {
            Width = width,
            Height = height,
            Border = border,
        };

    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
