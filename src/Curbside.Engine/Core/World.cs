using System.Runtime.CompilerServices;
namespace Curbside.Engine;

/// <summary>
/// The live object tree and the frame loop: lifecycle calls, fixed steps, routines, deferred
/// destruction and scene loads. One world per process, reset between tests.
/// </summary>
/// <remarks>
/// A frame runs: pending scene load, Start of components that have not started, fixed steps
/// (FixedUpdate, then routines waiting for a fixed step) until fixed time has caught up with game time,
/// input and UI events, Update, routines, tweens, LateUpdate, then the destruction of objects destroyed
/// during the frame. Components created during a frame are awoken and enabled at once and start at the
/// beginning of the next frame, so their first Update never comes before their Start.
/// </remarks>
public static class World
{
    private static readonly List<GameObject> Roots = new();
    private static readonly List<Behaviour> Behaviours = new();
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<GameObject> PendingDestroy = new();

    // The behaviours whose class does something in each pass, in the order they were added. Destroyed
    // ones are dropped in one sweep before the next pass walks the list.
    private static readonly List<Behaviour> FixedTickers = new();
    private static readonly List<Behaviour> FrameTickers = new();
    private static readonly List<Behaviour> LateTickers = new();
    private static bool tickersHaveDestroyed;
    private static readonly Queue<Behaviour> DeferredAwake = new();

    // Walks that run callbacks copy what they walk into these, one segment per level of recursion,
    // so callbacks may change the tree without disturbing the walk and nothing is allocated.
    private static readonly List<Component> ComponentWalk = new();
    private static readonly List<Transform> ChildWalk = new();
    private static int constructionDepth;

    /// <summary>
    /// A guard for a fixed step set very small: at most this many fixed steps run in one frame and any
    /// time beyond is dropped. With the default step and the clamp of <see cref="GameTime.MaximumDeltaTime"/>
    /// a frame never needs more than 17.
    /// </summary>
    public const int MaxFixedStepsPerFrame = 64;

    public static ReadOnlyItems<GameObject> RootObjects => new(Roots);

    /// <summary>Number of live lifecycle components, for statistics.</summary>
    public static int BehaviourCount => Behaviours.Count;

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
            ForEachBehaviour(FixedTickers, static b => b.FixedUpdate());
            Routines.Tick(RoutinePhase.FixedStep);
            GameTime.InFixedStep = false;
            GameTime.EndFixedStep();
        }

        Input.BeginFrame();
        UiEvents.Process();
        UiFocus.Process();
        ForEachBehaviour(FrameTickers, static b => b.Update());
        Routines.Tick(RoutinePhase.Frame);
        Tweens.Tick();
        ForEachBehaviour(LateTickers, static b => b.LateUpdate());
        Routines.Tick(RoutinePhase.EndOfFrame);
        FlushDestroy();
        FrameEnded?.Invoke();
    }

    private static void RunPendingStarts()
    {
        // Components added during a Start are started in the same pass.
        for (var i = 0; i < PendingStart.Count; i++)
        {
            var b = PendingStart[i];
            if (b.IsDestroyed || b.Started || !b.IsActiveAndEnabled)
            {
                continue;
            }

            b.Started = true;
            Safe(b, static x => x.Start());
        }

        PendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    private static void ForEachBehaviour(List<Behaviour> tickers, Action<Behaviour> call)
    {
        if (tickersHaveDestroyed)
        {
            tickersHaveDestroyed = false;
            FixedTickers.RemoveAll(static b => b.IsDestroyed);
            FrameTickers.RemoveAll(static b => b.IsDestroyed);
            LateTickers.RemoveAll(static b => b.IsDestroyed);
        }

        // Components added during the pass are appended and join next frame, as they would in the engine;
        // destroyed ones stay in place until the sweep above, so the walk needs no copy.
        var count = tickers.Count;
        for (var i = 0; i < count && i < tickers.Count; i++)
        {
            var b = tickers[i];
            if (b.Started && b.IsActiveAndEnabled)
            {
                Safe(b, call);
            }
        }
    }

    internal static void Broadcast(BroadcastKind kind)
    {
        Action<Behaviour> call = kind switch
        {
            BroadcastKind.FocusGained => static b => b.OnApplicationFocus(true),
            BroadcastKind.FocusLost => static b => b.OnApplicationFocus(false),
            BroadcastKind.Paused => static b => b.OnApplicationPause(true),
            BroadcastKind.Resumed => static b => b.OnApplicationPause(false),
            _ => static b => b.OnApplicationQuit(),
        };
        // Its own copy: a broadcast may come from inside a frame's pass.
        foreach (var b in Behaviours.ToArray())
        {
            if (b.IsActiveAndEnabled)
            {
                Safe(b, call);
            }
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

    // Only an object that has just lost its parent or was made without one comes here.
    internal static void AddRoot(GameObject go) => Roots.Add(go);

    // From the end: the root that goes is most often one that came lately (a piece parked and taken again).
    internal static void RemoveRoot(GameObject go) => RemoveFromEnd(Roots, go);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void RemoveFromEnd<T>(List<T> list, T item)
        where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    internal static int RootIndex(GameObject go) => Roots.IndexOf(go);

    internal static void SetRootIndex(GameObject go, int index)
    {
        Roots.Remove(go);
        Roots.Insert(Math.Clamp(index, 0, Roots.Count), go);
    }

    internal static void NotifyCreated(GameObject go)
    {
    }

    /// <summary>
    /// While a template, a copy or a scene is being built, Awake and OnEnable wait until the whole tree
    /// exists, so a component can look up its children by path when it wakes.
    /// </summary>
    internal static void BeginConstruction() => constructionDepth++;

    internal static void EndConstruction()
    {
        if (--constructionDepth > 0)
        {
            return;
        }

        constructionDepth = 0;
        while (DeferredAwake.TryDequeue(out var b))
        {
            b.AwakeDeferred = false;
            Activate(b);
        }
    }

    internal static void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b)
        {
            return;
        }

        b.WorldIndex = Behaviours.Count;
        Behaviours.Add(b);
        var kinds = TickKindsOf.Get(b);
        if ((kinds & TickKinds.Fixed) != 0)
        {
            FixedTickers.Add(b);
        }

        if ((kinds & TickKinds.Frame) != 0)
        {
            FrameTickers.Add(b);
        }

        if ((kinds & TickKinds.Late) != 0)
        {
            LateTickers.Add(b);
        }

        if (constructionDepth > 0)
        {
            b.AwakeDeferred = true;
            DeferredAwake.Enqueue(b);
            return;
        }

        Activate(b);
    }

    private static void Activate(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Awake(b);

        // Awake may have switched the object or the component off.
        if (b.IsActiveAndEnabled)
        {
            CallEnable(b);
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
        QueueStart(b);
    }

    private static void QueueStart(Behaviour b)
    {
        if (!b.Started && !b.QueuedForStart && !b.IsDestroyed)
        {
            b.QueuedForStart = true;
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
        QueueStart(b);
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
        if (b.IsDestroyed || b.GameObject == null || b.AwakeDeferred)
        {
            return;
        }

        if (b.IsActiveAndEnabled)
        {
            Awake(b);
            if (b.IsActiveAndEnabled)
            {
                CallEnable(b);
            }
        }
        else
        {
            CallDisable(b);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void PropagateActive(GameObject go, bool active)
    {
        // A callback earlier in the walk may have switched this part of the tree off again.
        if (active && !go.ActiveInHierarchy)
        {
            return;
        }

        var start = ComponentWalk.Count;
        ComponentWalk.AddRange(go.ComponentList);
        var end = ComponentWalk.Count;
        for (var i = start; i < end; i++)
        {
            if (ComponentWalk[i] is not Behaviour b || b.IsDestroyed || b.AwakeDeferred)
            {
                continue;
            }

            if (active)
            {
                // A callback earlier in this walk may have switched the object off again.
                if (!go.ActiveInHierarchy)
                {
                    break;
                }

                Awake(b);
                if (b.IsActiveAndEnabled)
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

        ComponentWalk.RemoveRange(start, end - start);

        var cstart = ChildWalk.Count;
        ChildWalk.AddRange(go.Transform.ChildrenList);
        var cend = ChildWalk.Count;
        for (var i = cstart; i < cend; i++)
        {
            // A child switched off itself stays inactive either way: nothing under it is told anything.
            var child = ChildWalk[i];
            if (child.Parent == go.Transform && !child.GameObject.IsDestroyed && child.GameObject.ActiveSelf)
            {
                PropagateActive(child.GameObject, active);
            }
        }

        ChildWalk.RemoveRange(cstart, cend - cstart);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed || go.DestroyQueued)
        {
            return;
        }

        go.DestroyQueued = true;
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

        if (go.DestroyQueued)
        {
            go.DestroyQueued = false;
            PendingDestroy.Remove(go);
        }

        if (go.ActiveInHierarchy)
        {
            PropagateActive(go, false);
        }

        DestroyTree(go);
        go.Transform.DetachForDestroy();
    }

    private static void DestroyTree(GameObject go)
    {
        var cstart = ChildWalk.Count;
        ChildWalk.AddRange(go.Transform.ChildrenList);
        var cend = ChildWalk.Count;
        for (var i = cstart; i < cend; i++)
        {
            DestroyTree(ChildWalk[i].GameObject);
        }

        ChildWalk.RemoveRange(cstart, cend - cstart);

        var start = ComponentWalk.Count;
        ComponentWalk.AddRange(go.ComponentList);
        var end = ComponentWalk.Count;
        for (var i = start; i < end; i++)
        {
            DestroyComponent(ComponentWalk[i]);
        }

        ComponentWalk.RemoveRange(start, end - start);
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

            RemoveBehaviour(b);

            // The start queue drops destroyed components on its next pass. Searching it here would cost
            // the length of the queue per component, and it holds every component under an inactive object.
            b.QueuedForStart = false;
        }

        c.IsDestroyed = true;
        if (c is not Transform)
        {
            c.GameObject.RemoveComponent(c);
        }
    }

    public static void FlushDestroy()
    {
        // Objects destroyed by OnDestroy handlers are taken in the same flush.
        for (var i = 0; i < PendingDestroy.Count; i++)
        {
            var go = PendingDestroy[i];
            if (go.DestroyQueued)
            {
                go.DestroyQueued = false;
                DestroyImmediate(go);
            }
        }

        PendingDestroy.Clear();
    }

    public static void DontDestroyOnLoad(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Transform.Root.GameObject.Persistent = true;
    }

    /// <summary>A copy of <paramref name="original"/> and its subtree, placed under <paramref name="parent"/>.</summary>
    /// <remarks>
    /// Local position, rotation and scale are copied (with <paramref name="worldPositionStays"/> the
    /// world ones are kept instead). Components are copied field by field; references to objects and
    /// components inside the copied subtree point to their copies, others stay as they are; lists,
    /// arrays, dictionaries and sets are copied, not shared. Handlers that are methods of components in
    /// the subtree are bound to the copies; other handlers are kept as they are. Routines and tweens are
    /// not copied. Awake and OnEnable run once the whole copy exists.
    /// </remarks>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        BeginConstruction();
        try
        {
            return Cloner.Clone(original, parent, worldPositionStays, out _);
        }
        finally
        {
            EndConstruction();
        }
    }

    /// <summary>Copies the object holding <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        BeginConstruction();
        try
        {
            Cloner.Clone(original.GameObject, parent, worldPositionStays, out var map);
            return (T)map[original];
        }
        finally
        {
            EndConstruction();
        }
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

    /// <summary>
    /// An active object by name anywhere in the tree, or by a path: "A/B/C" starts at a root named A,
    /// "/A/B" likewise.
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath))
        {
            return null;
        }

        var path = nameOrPath.AsSpan();
        if (path[0] == '/')
        {
            path = path[1..];
        }

        var slash = path.IndexOf('/');
        if (slash >= 0 || nameOrPath[0] == '/')
        {
            var rootName = slash < 0 ? path : path[..slash];
            var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
            foreach (var root in Roots)
            {
                if (root.ActiveSelf && rootName.SequenceEqual(root.Name))
                {
                    var t = root.Transform.Find(rest);
                    if (t != null && t.GameObject.ActiveInHierarchy)
                    {
                        return t.GameObject;
                    }
                }
            }

            return null;
        }

        // A scene's holders are roots: they are found without walking the trees under the others.
        foreach (var root in Roots)
        {
            if (root.ActiveSelf && root.Name == nameOrPath)
            {
                return root;
            }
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

        foreach (var child in go.Transform.ChildrenList)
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
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>As <see cref="FindAll{T}(bool)"/>, into a list the caller keeps.</summary>
    public static void FindAll<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (var root in Roots)
        {
            root.GetComponentsInChildren(into, includeInactive);
        }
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

    // Order among all behaviours matters to nobody (passes walk the ticker lists), so the last one
    // takes the removed one's place and a destruction costs the same however many there are.
    private static void RemoveBehaviour(Behaviour b)
    {
        var i = b.WorldIndex;
        if (i < 0 || i >= Behaviours.Count || !ReferenceEquals(Behaviours[i], b))
        {
            return;
        }

        var last = Behaviours[^1];
        Behaviours[i] = last;
        last.WorldIndex = i;
        Behaviours.RemoveAt(Behaviours.Count - 1);
        b.WorldIndex = -1;
        tickersHaveDestroyed = true;
    }

    internal static void Reset()
    {
        constructionDepth = 0;
        DeferredAwake.Clear();
        foreach (var go in Roots.ToArray())
        {
            go.Persistent = false;
            DestroyImmediate(go);
        }

        Roots.Clear();
        Behaviours.Clear();
        FixedTickers.Clear();
        FrameTickers.Clear();
        LateTickers.Clear();
        tickersHaveDestroyed = false;
        PendingStart.Clear();
        PendingDestroy.Clear();
        ComponentWalk.Clear();
        ChildWalk.Clear();
        FrameEnded = null;
    }
}

internal enum BroadcastKind
{
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quitting,
}
