/*
 * Keeps one GPU texture per sprite object, together with the sprite version it was made from.
 * TryGet answers from that cache while the version matches; otherwise it frees the stale texture
 * and has Load fetch the pixels, from memory or from a file. Load passes them to Upload, which
 * builds the mipmap chain and returns a texture whose Id is 0 on failure. A sprite that fails is
 * remembered and not tried again.
 */
using Curbside.Engine;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Curbside.Desktop.Rendering;

/// <summary>GPU textures for sprites, uploaded on first use and again when a sprite's pixels change.</summary>
internal sealed class SpriteTextures
{
    private readonly Dictionary<Sprite, (int Version, Texture2D Texture)> textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Nothing is taken out again, so a missing file is looked up and logged once instead of on
    /// every draw.
    /// </summary>
    private readonly HashSet<Sprite> failed = new(ReferenceEqualityComparer.Instance);

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite, out var entry) && entry.Version == sprite.Version)
        {
            texture = entry.Texture;
            return true;
        }

        if (failed.Contains(sprite))
        {
            texture = default;
            return false;
        }

        // A key still present here means the version differs, and entry holds the old texture,
        // whose GPU memory must be freed by hand.
        if (textures.ContainsKey(sprite))
        {
            Raylib.UnloadTexture(entry.Texture);
            textures.Remove(sprite);
        }

        if (!Load(sprite, out texture))
        {
            failed.Add(sprite);
            return false;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[sprite] = (sprite.Version, texture);
        return true;
    }

    private static unsafe bool Load(Sprite sprite, out Texture2D texture)
    {
        texture = default;
        // Pixels in memory win over a file path, and there is no fallback to the file if their
        // upload fails.
        if (sprite.Pixels is { } pixels)
        {
            texture = Upload(pixels, sprite.Width, sprite.Height);
            return texture.Id != 0;
        }

        if (sprite.FilePath is { } file)
        {
            var path = Path.IsPathRooted(file) ? file : Path.Combine(Application.ResourcesPath, file);
            if (!File.Exists(path))
            {
                Log.Warning("sprite file not found: " + file);
                return false;
            }

            var image = Raylib.LoadImage(path);
            if (image.Data != null && image.Width > 0 && image.Height > 0)
            {
                // Forces four bytes per pixel, which the span length below relies on: a 64 x 32
                // image gives 8192 bytes.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                texture = Upload(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            }

            // Must follow Upload, which reads straight from the image's native memory.
            Raylib.UnloadImage(image);
            if (texture.Id == 0)
            {
                Log.Warning("sprite file could not be read: " + file);
                return false;
            }

            sprite.Width = texture.Width;
            sprite.Height = texture.Height;
            return true;
        }

        return false;
    }

    private static byte[] chainScratch = [];

    // The texture with all its mipmap levels, made here rather than by the driver.
    private static unsafe Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return default;
        }

        // Textures are uploaded on the drawing thread only: one scratch buffer, grown to the largest chain
        // so far, serves every upload, so a picture first drawn in the middle of play allocates nothing.
        var size = MipChain.Size(width, height);
        if (chainScratch.Length < size)
        {
            chainScratch = new byte[size];
        }

        MipChain.Build(rgba, width, height, chainScratch);
        // Pinned so the garbage collector cannot move the array while native code reads it through
        // the pointer.
        fixed (byte* p = chainScratch)
        {
            var image = new RlImage { Data = p, Width = width, Height = height, Mipmaps = MipChain.Levels(width, height), Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
