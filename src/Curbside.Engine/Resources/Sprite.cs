using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// An image: either RGBA pixels made in code or a file the host decodes. <see cref="Border"/> gives the
/// nine-slice margins in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    private Sprite(string name, int width, int height, byte[]? pixels, string? file)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        FilePath = file;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; internal set; }

    public int Height { get; internal set; }

    /// <summary>RGBA, row 0 at the top; null for a file-backed sprite.</summary>
    public byte[]? Pixels { get; }

    public string? FilePath { get; }

    public Vector4 Border { get; init; }

    /// <summary>Bumped when <see cref="Pixels"/> change so hosts re-upload.</summary>
    public int Version { get; private set; }

    public static Sprite FromPixels(string name, int width, int height, byte[] pixels, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer size does not match", nameof(pixels));
        }

        return new Sprite(name, width, height, pixels, null) { Border = border };
    }

    public static Sprite FromFile(string name, string file) => new(name, 0, 0, null, file);

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}

/// <summary>Sprites looked up by name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Sprite?>> factories = new(StringComparer.Ordinal);

    public void Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprites[sprite.Name] = sprite;
    }

    /// <summary>Adds a sprite made on its first lookup, so a large atlas costs nothing until it is used.</summary>
    public void Add(string name, Func<Sprite?> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        sprites.Remove(name);
        factories[name] = factory;
    }

    public Sprite? GetSprite(string name)
    {
        if (sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        if (!factories.Remove(name, out var factory))
        {
            return null;
        }

        sprite = factory();
        sprites[name] = sprite;
        return sprite;
    }

    public bool Contains(string name) => sprites.ContainsKey(name) || factories.ContainsKey(name);

    public int Count => sprites.Count + factories.Count;
}
