namespace Curbside.Engine;

/// <summary>
/// Scenes by name, each built by a registered builder. Loading is single mode: every object not marked
/// persistent is destroyed, then the new scene is built. A load requested during a frame happens at the
/// start of the next one.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static string? pending;

    public static string ActiveScene { get; private set; } = string.Empty;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public static event Action<string>? SceneLoaded;

    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static void LoadScene(string name) => pending = name;

    /// <summary>Loads at once, outside the frame loop; used by hosts to open the first scene.</summary>
    public static void LoadSceneNow(string name)
    {
        pending = null;
        if (!Builders.TryGetValue(name, out var build))
        {
            Log.Error("Scene '" + name + "' couldn't be loaded because it has not been added to the build settings");
            return;
        }

        World.DestroySceneObjects();
        Tweens.KillAllNonPersistent();
        ActiveScene = name;
        World.BeginConstruction();
        try
        {
            build();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            // Every object of the scene exists before the first Awake, so lookups by name work there.
            World.EndConstruction();
        }

        SceneLoaded?.Invoke(name);
    }

    public static bool HasPendingLoad => pending != null;

    internal static void RunPendingLoad()
    {
        if (pending != null)
        {
            LoadSceneNow(pending);
        }
    }

    internal static void Reset()
    {
        pending = null;
        ActiveScene = string.Empty;
        SceneLoaded = null;
    }

    /// <summary>Builders survive resets: they are code, not state.</summary>
    internal static void ClearBuilders() => Builders.Clear();
}
