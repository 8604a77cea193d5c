using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;

namespace Curbside.Game.Content.Art;

/// <summary>One sprite of the procedural art: its resource path and the painter that makes it on first use.</summary>
public sealed record ArtEntry(string Path, Func<Sprite> Paint)
{
    /// <summary>An entry painted on a fresh canvas; the sprite is named after the last part of its path.</summary>
    public static ArtEntry Of(string path, int width, int height, Action<Raster> paint, Vector4 border = default) =>
        new(path, () =>
        {
            var canvas = new Raster(width, height);
            paint(canvas);
            return canvas.ToSprite(NameOf(path), border);
        });

    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
