using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Boot;

/// <summary>Steps of the boot that other subsystems carry out.</summary>
public enum BootStep
{
    /// <summary>Create the native vibration object once.</summary>
    Vibration = 0,

    /// <summary>Start the music when it is switched on.</summary>
    PlayBgm = 1,

    /// <summary>Create the purchase controller (once) and initialise it.</summary>
    Recharge = 2,

    /// <summary>Forget the registered view canvases before going into a level.</summary>
    ResetViews = 3,
}

/// <summary>
/// Lets the managers that live on the boot's persistent objects attach themselves without the boot
/// naming their types. Each subsystem registers from <see cref="GameEntry.Install"/>, for example
/// <c>BootHooks.OnCreate("ViewManager", static go => go.AddComponent&lt;ViewManager&gt;());</c>.
/// Registrations are code: they survive state resets, and registering the same delegate twice keeps one.
/// </summary>
public static class BootHooks
{
    private static readonly Dictionary<string, List<Action<GameObject>>> CreateHooks = new(StringComparer.Ordinal);
    private static readonly Dictionary<BootStep, List<Action>> StepHooks = new();
    private static readonly Dictionary<string, List<Action>> SceneHooks = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs when the boot creates the persistent object of that name ("main", "AudioSource",
    /// "PlayerInfo", "ViewManager", "dialogOpenManager"); the hook adds its components.
    /// </summary>
    public static void OnCreate(string objectName, Action<GameObject> attach) => Add(CreateHooks, objectName, attach);

    /// <summary>Runs at that step of every boot.</summary>
    public static void OnStep(BootStep step, Action action) => Add(StepHooks, step, action);

    /// <summary>Runs when the scene of that name ("Start" or "Game") is built, after its base objects.</summary>
    public static void OnSceneBuilt(string sceneName, Action build) => Add(SceneHooks, sceneName, build);

    public static bool HasCreateHook(string objectName) => CreateHooks.ContainsKey(objectName);

    public static bool HasStepHook(BootStep step) => StepHooks.ContainsKey(step);

    /// <summary>Runs the hooks of a new object; logs when nothing attaches to it yet.</summary>
    internal static void RunCreate(GameObject go, string expected)
    {
        if (!CreateHooks.TryGetValue(go.Name, out var hooks))
        {
            Log.Warning("boot: nothing attaches to \"" + go.Name + "\" yet (" + expected + ")");
            return;
        }

        foreach (var hook in hooks.ToArray())
        {
            Guarded.Run(hook, go);
        }
    }

    /// <summary>Runs a step's hooks; logs when no subsystem carries it out yet.</summary>
    internal static void RunStep(BootStep step)
    {
        if (!StepHooks.TryGetValue(step, out var hooks))
        {
            Log.Warning("boot: no handler for the step " + step + " yet");
            return;
        }

        foreach (var hook in hooks.ToArray())
        {
            Guarded.Run(hook);
        }
    }

    internal static void RunScene(string sceneName)
    {
        if (SceneHooks.TryGetValue(sceneName, out var hooks))
        {
            foreach (var hook in hooks.ToArray())
            {
                Guarded.Run(hook);
            }
        }
    }

    /// <summary>Takes a copy of the registrations and puts it back on dispose; for tests that add their own.</summary>
    internal static IDisposable Scope()
    {
        var create = Copy(CreateHooks);
        var steps = Copy(StepHooks);
        var scenes = Copy(SceneHooks);
        return new Guarded.Undo(() =>
        {
            Put(CreateHooks, create);
            Put(StepHooks, steps);
            Put(SceneHooks, scenes);
        });
    }

    private static void Add<TKey, TValue>(Dictionary<TKey, List<TValue>> map, TKey key, TValue hook)
        where TKey : notnull
        where TValue : Delegate
    {
        ArgumentNullException.ThrowIfNull(hook);
        if (!map.TryGetValue(key, out var list))
        {
            list = new List<TValue>();
            map[key] = list;
        }

        if (!list.Contains(hook))
        {
            list.Add(hook);
        }
    }

    private static Dictionary<TKey, List<TValue>> Copy<TKey, TValue>(Dictionary<TKey, List<TValue>> map)
        where TKey : notnull => map.ToDictionary(p => p.Key, p => p.Value.ToList(), map.Comparer);

    private static void Put<TKey, TValue>(Dictionary<TKey, List<TValue>> map, Dictionary<TKey, List<TValue>> saved)
        where TKey : notnull
    {
        map.Clear();
        foreach (var (k, v) in saved)
        {
            map[k] = v;
        }
    }
}
