namespace Curbside.Engine;

/// <summary>
/// Resources by path: templates (object builders), sprites, audio clips and text assets. Templates and
/// generated assets are registered by code; text assets and image files are read from the resources folder.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<Transform?, GameObject>> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<Sprite?>> SpriteFactories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite?> SpriteCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<AudioClip?>> ClipFactories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip?> ClipCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SpriteAtlas> Atlases = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<SpriteAtlas>> AtlasBuilders = new(StringComparer.Ordinal);

    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes", string.Empty];
    private static readonly string[] ImageExtensions = [".png", ".jpg"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg", ".mp3"];

    /// <summary>Registers a template: a builder that creates the object tree under a parent.</summary>
    public static void RegisterTemplate(string path, Func<Transform?, GameObject> build) => Templates[path] = build;

    public static bool HasTemplate(string path) => Templates.ContainsKey(path);

    /// <summary>Every registered template path, in no particular order.</summary>
    public static IReadOnlyCollection<string> TemplatePaths => Templates.Keys;

    /// <summary>Creates an instance of the template at <paramref name="path"/>, or null with a logged error.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        if (!Templates.TryGetValue(path, out var build))
        {
            Log.Error("template not found: " + path);
            return null;
        }

        // The whole tree exists before any of its components wakes.
        World.BeginConstruction();
        try
        {
            var go = build(parent);
            if (go.Transform.Parent != parent)
            {
                go.Transform.SetParent(parent, false);
            }

            return go;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
        finally
        {
            World.EndConstruction();
        }
    }

    public static void RegisterSprite(string path, Func<Sprite?> factory)
    {
        SpriteFactories[path] = factory;
        SpriteCache.Remove(path);
    }

    public static void RegisterSprite(string path, Sprite sprite) => RegisterSprite(path, () => sprite);

    /// <summary>A sprite by path: a registered one, else an image file under the resources folder.</summary>
    public static Sprite? LoadSprite(string path)
    {
        if (SpriteCache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        Sprite? sprite = null;
        if (SpriteFactories.TryGetValue(path, out var factory))
        {
            sprite = factory();
        }
        else
        {
            var file = FindFile(path, ImageExtensions);
            if (file != null)
            {
                sprite = Sprite.FromFile(Path.GetFileNameWithoutExtension(file), file);
            }
        }

        SpriteCache[path] = sprite;
        return sprite;
    }

    public static void RegisterAtlas(string path, SpriteAtlas atlas)
    {
        AtlasBuilders.Remove(path);
        Atlases[path] = atlas;
    }

    /// <summary>An atlas built the first time it is loaded, so one nobody shows costs nothing.</summary>
    public static void RegisterAtlas(string path, Func<SpriteAtlas> build)
    {
        Atlases.Remove(path);
        AtlasBuilders[path] = build;
    }

    public static SpriteAtlas? LoadAtlas(string path)
    {
        if (Atlases.TryGetValue(path, out var atlas))
        {
            return atlas;
        }

        if (!AtlasBuilders.Remove(path, out var build))
        {
            return null;
        }

        atlas = build();
        Atlases[path] = atlas;
        return atlas;
    }

    public static void RegisterClip(string path, Func<AudioClip?> factory)
    {
        ClipFactories[path] = factory;
        ClipCache.Remove(path);
    }

    /// <summary>An audio clip by path: a registered one, else a sound file under the resources folder.</summary>
    public static AudioClip? LoadClip(string path)
    {
        if (ClipCache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        AudioClip? clip = null;
        if (ClipFactories.TryGetValue(path, out var factory))
        {
            clip = factory();
        }
        else
        {
            var file = FindFile(path, AudioExtensions);
            if (file != null)
            {
                clip = AudioClip.FromFile(Path.GetFileNameWithoutExtension(file), file);
            }
        }

        ClipCache[path] = clip;
        return clip;
    }

    /// <summary>The text of a text asset such as "Config/levelconfig", or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        var file = FindFile(path, TextExtensions);
        if (file == null)
        {
            return null;
        }

        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException e)
        {
            Log.Error("could not read " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The bytes of a text resource as stored, or null when there is none or it cannot be read.</summary>
    public static byte[]? LoadBytes(string path)
    {
        var file = FindFile(path, TextExtensions);
        if (file == null)
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(file);
        }
        catch (IOException e)
        {
            Log.Error("could not read " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The file behind a resource path, refusing paths that leave the resources folder.</summary>
    public static string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        ArgumentNullException.ThrowIfNull(extensions);
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        var root = Application.ResourcesPath;
        foreach (var ext in extensions)
        {
            var candidate = Path.Combine(root, path + ext);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Forgets cached sprites and clips (registrations stay).</summary>
    public static void UnloadUnused()
    {
        SpriteCache.Clear();
        ClipCache.Clear();
    }

    internal static void Reset()
    {
        SpriteCache.Clear();
        ClipCache.Clear();
    }

    internal static void ClearRegistrations()
    {
        Templates.Clear();
        SpriteFactories.Clear();
        SpriteCache.Clear();
        ClipFactories.Clear();
        ClipCache.Clear();
        Atlases.Clear();
        AtlasBuilders.Clear();
    }
}
