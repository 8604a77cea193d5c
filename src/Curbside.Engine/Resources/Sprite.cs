using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// An image: either RGBA pixels made in code or a file the host decodes. <see cref="Border"/> gives the
/// nine-slice margins in pixels (left, bottom, right, top). Pixels made in code may be made when they
/// are first read (<see cref="Deferred"/>): a sprite loaded but never drawn costs nothing.
/// </summary>
public sealed class Sprite
{
    private static int nextId;
    private readonly byte[]? pixels;
    private readonly Lazy<byte[]>? deferred;

    private Sprite(string name, int width, int height, byte[]? pixels, string? file, Func<byte[]>? make = null)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        FilePath = file;
        Id = Interlocked.Increment(ref nextId);
        if (make != null)
        {
            deferred = new Lazy<byte[]>(() => Checked(make(), width, height), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; internal set; }

    public int Height { get; internal set; }

    /// <summary>RGBA, row 0 at the top; null for a file-backed sprite. A deferred sprite makes them on the first read.</summary>
    public byte[]? Pixels => pixels ?? deferred?.Value;

    /// <summary>False while a deferred sprite's pixels are still to be made.</summary>
    public bool HasPixelsMade => deferred == null || deferred.IsValueCreated;

    public string? FilePath { get; }

    public Vector4 Border { get; init; }

    /// <summary>Bumped when <see cref="Pixels"/> change so hosts re-upload.</summary>
    public int Version { get; private set; }

    public static Sprite FromPixels(string name, int width, int height, byte[] pixels, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        return new Sprite(name, width, height, Checked(pixels, width, height), null) { Border = border };
    }

    /// <summary>A sprite of a known size whose pixels <paramref name="make"/> makes when they are first read, once, on any thread.</summary>
    public static Sprite Deferred(string name, int width, int height, Func<byte[]> make, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new Sprite(name, width, height, null, null, make) { Border = border };
    }

    public static Sprite FromFile(string name, string file) => new(name, 0, 0, null, file);

    public void MarkChanged() => Version++;

    public override string ToString() => Name;

    private static byte[] Checked(byte[] pixels, int width, int height) =>
        pixels.Length == width * height * 4 ? pixels : throw new ArgumentException("pixel buffer size does not match", nameof(pixels));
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
