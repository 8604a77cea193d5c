using System.Numerics;
using System.Runtime.CompilerServices;

namespace Curbside.Engine;

/// <summary>Told by a part of a pooled piece that a value the pool puts back has changed.</summary>
internal interface IPoolWatch
{
    void Touched(int slot);
}

/// <summary>A component of a pooled object told when the object is handed out again and when it is given back.</summary>
public interface IPooled
{
    /// <summary>The object has been taken from the pool: its tree is back as the template made it; clear what this component keeps.</summary>
    void OnTakenFromPool();

    /// <summary>The object is given back and switched off.</summary>
    void OnGivenToPool();
}

/// <summary>
/// Objects made from templates, kept when given back and handed out again instead of making new ones.
/// Each object's tree is recorded when it is made (activity, local position, rotation and scale of every
/// object, the enabled flag of every behaviour, the colours and sprites of its renderers); a taken object gets all of that back, its state machines are
/// rewound, the clips playing when it was made start again, and its <see cref="IPooled"/> components clear their own state. Parts added to the tree later
/// are left to the components that added them; components added after the object was first given back
/// get no calls.
/// </summary>
public sealed class TemplatePool
{
    private readonly Dictionary<string, Stack<GameObject>> free = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, Record> records = new();
    private readonly List<IPooled> hooks = new();

    // Given back during a rebuild and not yet switched off: a piece taken again before the rebuild ends
    // never goes off and on, which would tell every component in its tree twice.
    private readonly List<GameObject> stillOn = new();
    private int rebuilding;

    /// <summary>Objects handed out and not given back.</summary>
    public int InUse { get; private set; }

    /// <summary>Objects waiting in the pool.</summary>
    public int FreeCount
    {
        get
        {
            var n = 0;
            foreach (var s in free.Values)
            {
                n += s.Count;
            }

            return n;
        }
    }

    /// <summary>Objects made since the pool was created (each one once).</summary>
    public int Made { get; private set; }

    /// <summary>An object of the template at <paramref name="path"/> under <paramref name="parent"/>: a kept one, or a new one.</summary>
    public GameObject? Take(string path, Transform? parent) => TakeOrMake(path, parent, null);

    /// <summary>
    /// An object of kind <paramref name="key"/> under <paramref name="parent"/>: a kept one, back in the
    /// place it was built in, or a new one from <paramref name="build"/> (which builds it under the parent).
    /// </summary>
    public GameObject? Take(string key, Transform parent, Func<Transform, GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        return TakeOrMake(key, parent, build);
    }

    private GameObject? TakeOrMake(string path, Transform? parent, Func<Transform, GameObject>? build)
    {
        if (free.TryGetValue(path, out var stack))
        {
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (go.IsDestroyed || !records.TryGetValue(go, out var record))
                {
                    records.Remove(go);
                    continue;
                }

                record.InPool = false;
                if (go.Transform.Parent != parent)
                {
                    go.Transform.SetParent(parent, false);
                }

                record.Restore();
                go.SetActive(record.RootActive);
                CallHooks(record, go, taken: true);

                InUse++;
                return go;
            }
        }

        var made = build == null || parent == null ? Resources.Instantiate(path, parent) : build(parent);
        if (made == null)
        {
            return null;
        }

        records[made] = new Record(path, made, restoresPlace: build != null);
        Made++;
        InUse++;
        return made;
    }

    /// <summary>
    /// Starts a rebuild: what is given back until <see cref="EndRebuild"/> gets its hooks at once but stays
    /// switched on, so a piece the rebuild takes again keeps its components running (no OnDisable and
    /// OnEnable, its routines stopped). Nothing may draw or step a frame before the rebuild ends.
    /// </summary>
    public void BeginRebuild() => rebuilding++;

    /// <summary>Ends a rebuild: every piece given back during it and not taken again is switched off.</summary>
    public void EndRebuild()
    {
        if (rebuilding == 0 || --rebuilding > 0)
        {
            return;
        }

        foreach (var go in stillOn)
        {
            if (!go.IsDestroyed && records.TryGetValue(go, out var record) && record.InPool)
            {
                go.SetActive(false);
            }
        }

        stillOn.Clear();
    }

    /// <summary>Whether the pool made <paramref name="go"/> and has it out.</summary>
    public bool Owns(GameObject go) => records.TryGetValue(go, out var r) && !r.InPool;

    /// <summary>
    /// Gives an object back: switched off and kept for the next <see cref="Take"/>. One the pool did not
    /// make is destroyed instead.
    /// </summary>
    public void Give(GameObject? go)
    {
        if (go == null || go.IsDestroyed)
        {
            return;
        }

        if (!records.TryGetValue(go, out var record))
        {
            World.Destroy(go);
            return;
        }

        if (record.InPool)
        {
            return;
        }

        CallHooks(record, go, taken: false);
        if (rebuilding > 0)
        {
            // Switched off when the rebuild ends; its routines stop now, as switching off would stop them.
            record.StopRoutines();
            if (go.ActiveSelf)
            {
                stillOn.Add(go);
            }
        }
        else
        {
            go.SetActive(false);
        }

        record.InPool = true;
        InUse--;
        if (!free.TryGetValue(record.Path, out var stack))
        {
            stack = new Stack<GameObject>();
            free[record.Path] = stack;
        }

        stack.Push(go);
    }

    // The hooks of an object are found when it is first given back (parts added while it was first in
    // use are in by then) and kept with its record.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CallHooks(Record record, GameObject go, bool taken)
    {
        if (record.Hooks == null)
        {
            hooks.Clear();
            go.GetComponentsInChildren(hooks, includeInactive: true);
            record.Hooks = [.. hooks];
            hooks.Clear();
        }

        foreach (var h in record.Hooks)
        {
            if (h is Component { IsDestroyed: true })
            {
                continue;
            }

            if (taken)
            {
                h.OnTakenFromPool();
            }
            else
            {
                h.OnGivenToPool();
            }
        }
    }

    /// <summary>Forgets every kept object (they are destroyed) and every record.</summary>
    public void Clear()
    {
        foreach (var stack in free.Values)
        {
            foreach (var go in stack)
            {
                if (!go.IsDestroyed)
                {
                    World.Destroy(go);
                }
            }
        }

        free.Clear();
        records.Clear();
        stillOn.Clear();
        InUse = 0;
    }

    private sealed class Record : IPoolWatch
    {
        private readonly GameObject[] objects;
        private readonly bool[] active;
        private readonly Vector3[] positions;
        private readonly Vector3[] rotations;
        private readonly Vector3[] scales;
        private readonly Behaviour[] behaviours;
        private readonly bool[] enabled;
        private readonly Color[] colors;
        private readonly Color[] outlines;
        private readonly Sprite?[] sprites;
        private readonly string?[] clips;

        private readonly bool restoresPlace;

        // What changed since the piece was made or last put back, by slot: objects first, then behaviours.
        // Animations and state machines keep state of their own and are put back every time. A piece with
        // a part another record watches, or with UI rectangles, is walked whole instead.
        private readonly bool[] dirty;
        private readonly List<int> dirtySlots = new();
        private readonly int[] players;
        private readonly bool walkWhole;
        private int restoringSlot = -1;

        public Record(string path, GameObject root, bool restoresPlace)
        {
            Path = path;
            this.restoresPlace = restoresPlace;
            RootActive = root.ActiveSelf;
            var list = new List<GameObject>();
            Collect(root, list);
            objects = [.. list];
            active = new bool[objects.Length];
            positions = new Vector3[objects.Length];
            rotations = new Vector3[objects.Length];
            scales = new Vector3[objects.Length];
            for (var i = 0; i < objects.Length; i++)
            {
                var t = objects[i].Transform;
                active[i] = objects[i].ActiveSelf;
                positions[i] = t.LocalPosition;
                rotations[i] = t.LocalEulerAngles;
                scales[i] = t.LocalScale;
            }

            behaviours = [.. root.GetComponentsInChildren<Behaviour>(includeInactive: true)];
            enabled = new bool[behaviours.Length];
            colors = new Color[behaviours.Length];
            outlines = new Color[behaviours.Length];
            sprites = new Sprite?[behaviours.Length];
            clips = new string?[behaviours.Length];
            var playing = new List<int>();
            for (var i = 0; i < behaviours.Length; i++)
            {
                var b = behaviours[i];
                enabled[i] = b.Enabled;
                switch (b)
                {
                    case ShapeRenderer r:
                        colors[i] = r.Color;
                        outlines[i] = r.OutlineColor;
                        break;
                    case SpriteRenderer r:
                        colors[i] = r.Color;
                        sprites[i] = r.Sprite;
                        break;
                    case Animation a:
                        clips[i] = a.CurrentClip;
                        playing.Add(i);
                        break;
                    case Animator:
                        playing.Add(i);
                        break;
                }
            }

            players = [.. playing];
            dirty = new bool[objects.Length + behaviours.Length];
            walkWhole = !Watch();
        }

        public string Path { get; }

        public bool RootActive { get; }

        public bool InPool { get; set; }

        public IPooled[]? Hooks { get; set; }

        public void Touched(int slot)
        {
            if (slot != restoringSlot && (uint)slot < (uint)dirty.Length && !dirty[slot])
            {
                dirty[slot] = true;
                dirtySlots.Add(slot);
            }
        }

        // Claims every part for this record; false when a part is watched already or is a UI rectangle.
        private bool Watch()
        {
            for (var i = 0; i < objects.Length; i++)
            {
                var t = objects[i].Transform;
                if (t is RectTransform || t.PoolWatch != null)
                {
                    return false;
                }
            }

            foreach (var b in behaviours)
            {
                if (b.PoolWatch != null)
                {
                    return false;
                }
            }

            for (var i = 0; i < objects.Length; i++)
            {
                objects[i].Transform.PoolWatch = this;
                objects[i].Transform.PoolSlot = i;
            }

            for (var i = 0; i < behaviours.Length; i++)
            {
                behaviours[i].PoolWatch = this;
                behaviours[i].PoolSlot = objects.Length + i;
            }

            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void StopRoutines()
        {
            foreach (var b in behaviours)
            {
                if (b.RunningRoutines > 0)
                {
                    Routines.StopAll(b);
                }
            }
        }

        // Everything but the root's own activity, which Take sets last.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Restore()
        {
            if (walkWhole)
            {
                for (var i = 0; i < objects.Length; i++)
                {
                    RestoreObject(i);
                }

                for (var i = 0; i < behaviours.Length; i++)
                {
                    RestoreBehaviour(i);
                }

                return;
            }

            // A callback of a part put back may change another part: that one is marked for the next time.
            var count = dirtySlots.Count;
            for (var k = 0; k < count; k++)
            {
                var slot = dirtySlots[k];
                dirty[slot] = false;
                restoringSlot = slot;
                if (slot < objects.Length)
                {
                    RestoreObject(slot);
                }
                else
                {
                    RestoreBehaviour(slot - objects.Length);
                }
            }

            restoringSlot = -1;
            dirtySlots.RemoveRange(0, count);
            foreach (var i in players)
            {
                RestoreBehaviour(i);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void RestoreObject(int i)
        {
            var go = objects[i];
            if (go.IsDestroyed)
            {
                return;
            }

            // Setting a transform marks its subtree for a new world matrix: only what moved is set.
            var t = go.Transform;
            if ((i > 0 || restoresPlace) && t.LocalPosition != positions[i])
            {
                t.LocalPosition = positions[i];
            }

            if (t.LocalEulerAngles != rotations[i])
            {
                t.LocalEulerAngles = rotations[i];
            }

            if (t.LocalScale != scales[i])
            {
                t.LocalScale = scales[i];
            }

            if (i > 0 && go.ActiveSelf != active[i])
            {
                go.SetActive(active[i]);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void RestoreBehaviour(int i)
        {
            var b = behaviours[i];
            if (b.IsDestroyed)
            {
                return;
            }

            if (b.Enabled != enabled[i])
            {
                b.Enabled = enabled[i];
            }

            switch (b)
            {
                case ShapeRenderer r:
                    if (r.Color != colors[i])
                    {
                        r.Color = colors[i];
                    }

                    if (r.OutlineColor != outlines[i])
                    {
                        r.OutlineColor = outlines[i];
                    }

                    break;
                case SpriteRenderer r:
                    if (r.Color != colors[i])
                    {
                        r.Color = colors[i];
                    }

                    if (r.Sprite != sprites[i])
                    {
                        r.Sprite = sprites[i];
                    }

                    break;
                case Animation a:
                    if (clips[i] is { } clip)
                    {
                        a.Play(clip);
                    }
                    else
                    {
                        a.Stop();
                    }

                    break;
                case Animator m:
                    m.Rewind();
                    break;
            }
        }

        private static void Collect(GameObject go, List<GameObject> into)
        {
            into.Add(go);
            foreach (var child in go.Transform.ChildrenList)
            {
                Collect(child.GameObject, into);
            }
        }
    }
}
