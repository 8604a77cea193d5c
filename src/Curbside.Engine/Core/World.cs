using System.Diagnostics.CodeAnalysis;

namespace Curbside.Engine;

/// <summary>
/// The live object tree and the frame loop: lifecycle calls, fixed steps, routines, deferred
/// destruction and scene loads. One world per process, reset between tests.
/// </summary>
public static class World
{
    private static readonly List<GameObject> Roots = new();
    private static readonly List<Behaviour> Behaviours = new();
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<GameObject> PendingDestroy = new();
    private static readonly List<Behaviour> Scratch = new();
    private static int iterating;

    /// <summary>The most fixed steps run in one frame; time beyond that is dropped so a stall cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    public static IReadOnlyList<GameObject> RootObjects => Roots;

    /// <summary>Raised after the per-frame work, before drawing; hosts use it for input and audio upkeep.</summary>
    public static event Action? FrameEnded;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> of unscaled time.</summary>
    public static void Step(float deltaSeconds)
    {
        GameTime.BeginFrame(deltaSeconds);
        SceneManager.RunPendingLoad();
        RunPendingStarts();

        GameTime.AccumulateFixed();
        var steps = 0;
        while (GameTime.TryTakeFixedStep())
        {
            if (++steps > MaxFixedStepsPerFrame)
            {
                GameTime.DropFixedBacklog();
                break;
            }

            GameTime.InFixedStep = true;
            ForEachBehaviour(static b => b.FixedUpdate());
            Routines.Tick(RoutinePhase.FixedStep);
            GameTime.InFixedStep = false;
            GameTime.EndFixedStep();
        }

        Input.BeginFrame();
        UiEvents.Process();
        ForEachBehaviour(static b => b.Update());
        RunPendingStarts();
        Routines.Tick(RoutinePhase.Frame);
        Tweens.Tick();
        ForEachBehaviour(static b => b.LateUpdate());
        FlushDestroy();
        FrameEnded?.Invoke();
        GameTime.EndFrame();
    }

    private static void RunPendingStarts()
    {
        // Components added during a Start are started in the same pass.
        for (var i = 0; i < PendingStart.Count; i++)
        {
            var b = PendingStart[i];
            if (b.IsDestroyed || b.Started)
            {
                continue;
            }

            if (!b.IsActiveAndEnabled)
            {
                continue;
            }

            b.Started = true;
            Safe(b, static x => x.Start());
        }

        PendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    private static void ForEachBehaviour(Action<Behaviour> call)
    {
        // Snapshot so components added during the pass join next frame, as they would in the engine.
        Scratch.Clear();
        Scratch.AddRange(Behaviours);
        iterating++;
        try
        {
            foreach (var b in Scratch)
            {
                if (b.Started && b.IsActiveAndEnabled)
                {
                    Safe(b, call);
                }
            }
        }
        finally
        {
            iterating--;
            Scratch.Clear();
        }
    }

    internal static void Safe<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void AddRoot(GameObject go)
    {
        if (!Roots.Contains(go))
        {
            Roots.Add(go);
        }
    }

    internal static void RemoveRoot(GameObject go) => Roots.Remove(go);

    internal static int RootIndex(GameObject go) => Roots.IndexOf(go);

    internal static void SetRootIndex(GameObject go, int index)
    {
        Roots.Remove(go);
        Roots.Insert(Math.Clamp(index, 0, Roots.Count), go);
    }

    internal static void NotifyCreated(GameObject go)
    {
    }

    internal static void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b)
        {
            return;
        }

        Behaviours.Add(b);
        if (b.GameObject.ActiveInHierarchy)
        {
            Awake(b);
            if (b.Enabled)
            {
                CallEnable(b);
            }
        }
    }

    private static void Awake(Behaviour b)
    {
        if (b.Awoken)
        {
            return;
        }

        b.Awoken = true;
        Safe(b, static x => x.Awake());
        if (!b.Started && !PendingStart.Contains(b))
        {
            PendingStart.Add(b);
        }
    }

    private static void CallEnable(Behaviour b)
    {
        if (b.EnabledCalled || b.IsDestroyed)
        {
            return;
        }

        b.EnabledCalled = true;
        Safe(b, static x => x.OnEnable());
        if (!b.Started && !PendingStart.Contains(b))
        {
            PendingStart.Add(b);
        }
    }

    private static void CallDisable(Behaviour b)
    {
        if (!b.EnabledCalled)
        {
            return;
        }

        b.EnabledCalled = false;
        Safe(b, static x => x.OnDisable());
    }

    internal static void RefreshEnabled(Behaviour b)
    {
        if (b.IsDestroyed || b.GameObject == null)
        {
            return;
        }

        if (b.IsActiveAndEnabled)
        {
            Awake(b);
            CallEnable(b);
        }
        else
        {
            CallDisable(b);
        }
    }

    internal static void PropagateActive(GameObject go, bool active)
    {
        if (active && !go.ActiveSelf)
        {
            return;
        }

        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                Awake(b);
                if (b.Enabled)
                {
                    CallEnable(b);
                }
            }
            else
            {
                CallDisable(b);
                Routines.StopAll(b);
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            PropagateActive(child.GameObject, active);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed || PendingDestroy.Contains(go))
        {
            return;
        }

        PendingDestroy.Add(go);
    }

    /// <summary>Destroys a single component at once (the transform cannot be removed).</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed || c is Transform)
        {
            return;
        }

        DestroyComponent(c);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.IsDestroyed)
        {
            return;
        }

        PendingDestroy.Remove(go);
        if (go.ActiveInHierarchy)
        {
            PropagateActive(go, false);
        }

        DestroyTree(go);
        go.Transform.DetachForDestroy();
    }

    private static void DestroyTree(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroyTree(child.GameObject);
        }

        foreach (var c in go.Components.ToArray())
        {
            DestroyComponent(c);
        }

        go.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            if (b.EnabledCalled)
            {
                CallDisable(b);
            }

            Routines.StopAll(b);
            if (b.Awoken)
            {
                Safe(b, static x => x.OnDestroy());
            }

            Behaviours.Remove(b);
            PendingStart.Remove(b);
        }

        c.IsDestroyed = true;
        if (c is not Transform)
        {
            c.GameObject.RemoveComponent(c);
        }
    }

    public static void FlushDestroy()
    {
        while (PendingDestroy.Count > 0)
        {
            var batch = PendingDestroy.ToArray();
            PendingDestroy.Clear();
            foreach (var go in batch)
            {
                DestroyImmediate(go);
            }
        }
    }

    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        root.GameObject.Persistent = true;
    }

    /// <summary>Destroys every root object that is not persistent.</summary>
    internal static void DestroySceneObjects()
    {
        foreach (var go in Roots.ToArray())
        {
            if (!go.Persistent)
            {
                DestroyImmediate(go);
            }
        }
    }

    public static GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath))
        {
            return null;
        }

        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var root in Roots)
            {
                if (root.Name == rootName && root.ActiveInHierarchy)
                {
                    var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t != null && t.GameObject.ActiveInHierarchy)
                    {
                        return t.GameObject;
                    }
                }
            }

            return null;
        }

        foreach (var root in Roots)
        {
            var found = FindByName(root, nameOrPath);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveSelf)
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        foreach (var child in go.Transform.Children)
        {
            var f = FindByName(child.GameObject, name);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }

    /// <summary>All live components of a type in active objects, in tree order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots)
        {
            root.GetComponentsInChildren(list, includeInactive);
        }

        return list;
    }

    public static T? FindFirst<T>()
        where T : class
    {
        foreach (var root in Roots)
        {
            var c = root.GetComponentInChildren<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    [SuppressMessage("Design", "CA1030", Justification = "Host-facing reset.")]
    internal static void Reset()
    {
        foreach (var go in Roots.ToArray())
        {
            go.Persistent = false;
            DestroyImmediate(go);
        }

        Roots.Clear();
        Behaviours.Clear();
        PendingStart.Clear();
        PendingDestroy.Clear();
        FrameEnded = null;
        _ = iterating;
    }
}
