/*
 * Keeps one node's components and active flag, and tells the World when the node is created, gains
 * a component or changes its effective active state. The tree itself lives in the transforms:
 * parents and children are reached through Transform, and a node without a parent is registered as
 * a World root. Searches run over the component list, then down the children or up the parents,
 * and pass over destroyed components. A component belongs to one object and enters through
 * AddComponent, which sets its owner before anything else hears of it.
 */
namespace Curbside.Engine;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform and a list of components.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>
    /// The kind of transform is fixed here for the object's whole life. It is attached directly,
    /// not through AddComponent, so World.OnComponentAdded is not called for it. NotifyCreated
    /// comes last, when the node already has its place in the tree or among the roots.
    /// </summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            World.AddRoot(this);
        }

        World.NotifyCreated(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public RectTransform? Rect => Transform as RectTransform;

    /// <summary>Set once the object has been destroyed; a destroyed object is no longer in any tree.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked to survive single-mode scene loads.</summary>
    public bool Persistent { get; internal set; }

    internal bool DestroyQueued;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Worked out on each read by walking to the root, so the cost grows with depth. If A is on,
    /// its child B off and B's child C on, C reads false although its own flag is true.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed)
            {
                return false;
            }

            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public ReadOnlyItems<Component> Components => new(components);

    /// <summary>
    /// The live list for engine code such as Cloner. Adding to it directly would skip setting the
    /// owner and notifying the World.
    /// </summary>
    internal List<Component> ComponentList => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // The effective state is taken before and after the flag changes, and the World hears only
        // of a real difference. Switching a child on under an inactive parent gives false both
        // times: the flag is stored, and it counts once the parent is switched on.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        Transform.Touched();
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            World.PropagateActive(this, nowActive);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>
    /// Takes a ready-made component, such as a copy from Cloner, whose owner CopyRaw has cleared. A
    /// component that already has an owner is refused with an exception.
    /// </summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObject != null)
        {
            throw new InvalidOperationException("Component already attached.");
        }

        component.Attach(this);
        components.Add(component);
        // Called after the component has its owner and is listed, so code run from here can
        // already find it with GetComponent.
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order added, or null. T may be an interface or base class,
    /// and neither the object's active state nor a component's Enabled flag matters.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// When the result is false, component is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Searches depth first, starting with this object: with children A and B, a match anywhere
    /// under A wins over one on B. Unless includeInactive is set, an inactive object ends the
    /// search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.ChildrenList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends matches in the same depth-first order. The list is not cleared, so a reused one must
    /// be emptied by the caller.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }

        foreach (var child in Transform.ChildrenList)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Components of a type on this object only.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        // Results are appended here too, after whatever the list already holds.
        ArgumentNullException.ThrowIfNull(results);
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>
    /// Starts with this object itself, then climbs to the root and returns the nearest match.
    /// Inactive objects are searched as well.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Only takes the component off the list; it does not mark it destroyed or notify the World,
    /// which is left to the caller.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Finds an active object by name, or by a path "A/B/C" from a root object.</summary>
    public static GameObject? Find(string nameOrPath) => World.Find(nameOrPath);

    /// <summary>Calls a method by name on this object's components (see <see cref="ByNameCalls"/>).</summary>
    public bool SendMessage(string method, object? argument = null) => ByNameCalls.Send(this, method, argument);

    /// <summary>A copy of <paramref name="original"/> and its subtree under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        World.Instantiate(original, parent, worldPositionStays);

    public override string ToString() => Name;
}
