namespace Curbside.Engine;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public RectTransform? Rect => GameObject.Transform as RectTransform;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal virtual void Attach(GameObject owner) => GameObject = owner;

    // The pool record that puts this part back as it was made: told when a value it puts back changes,
    // so that a piece taken again resets only what its last use changed.
    internal IPoolWatch? PoolWatch;
    internal int PoolSlot;

    internal void Touched() => PoolWatch?.Touched(PoolSlot);

    /// <summary>A field-by-field copy detached from any object, for copying a subtree.</summary>
    internal Component CopyRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.IsDestroyed = false;
        copy.PoolWatch = null;
        copy.ResetForCopy();
        return copy;
    }

    /// <summary>Clears the state a copy must not share with its original.</summary>
    internal virtual void ResetForCopy()
    {
    }

    /// <summary>Runs on a copy once its fields point into the copied subtree, before it is attached.</summary>
    internal virtual void AfterCopy()
    {
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public T AddComponent<T>()
        where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go) => World.Destroy(go);

    /// <summary>Removes a component at once.</summary>
    public static void Destroy(Component? component) => World.Destroy(component);

    public static void DontDestroyOnLoad(GameObject go) => World.DontDestroyOnLoad(go);

    /// <summary>A copy of an object and its subtree under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        World.Instantiate(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : Component => World.Instantiate(original, parent, worldPositionStays);
}
