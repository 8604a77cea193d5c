/*
 * Reuses messages and results instead of allocating one per send. MsgBase.Take draws from here
 * through Get, and MsgDispatcher gives objects back through Recycle, messages after dispatch and
 * answers at its tick. The dictionary and the lazy instance are shared without a lock, so calls
 * belong on one thread.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Process-wide pools of messages and results, one per type.</summary>
[ClassState]
public sealed class MsgPool
{
    private static MsgPool? instance;

    private readonly Dictionary<Type, TypePool> pools = new();

    private MsgPool()
    {
    }

    public static MsgPool Instance => instance ??= new MsgPool();

    /// <summary>
    /// Drops the pools with the instance; an object still in use then finds no pool on return until
    /// its type is requested again.
    /// </summary>
    internal static void ResetStatics() => instance = null;

    /// <summary>An idle object of <typeparamref name="T"/>, or a new one when none is idle.</summary>
    public static T Get<T>()
        where T : class, IPoolable, new()
    {
        var p = Instance.pools;
        if (!p.TryGetValue(typeof(T), out var pool))
        {
            pool = new TypePool(typeof(T), static () => new T());
            p.Add(typeof(T), pool);
        }

        return (T)pool.Take();
    }

    public static IPoolable Get(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var p = Instance.pools;
        if (!p.TryGetValue(type, out var pool))
        {
            // Whichever call first names a type fixes how its pool creates objects. This form
            // works from a runtime Type and also accepts a non-public parameterless constructor;
            // without one, creation throws.
            pool = new TypePool(type, () => (IPoolable)Activator.CreateInstance(type, nonPublic: true)!);
            p.Add(type, pool);
        }

        return pool.Take();
    }

    public static void Recycle(IPoolable? obj)
    {
        if (obj == null)
        {
            return;
        }

        // For messages this is the runtime class, so a MsgInt passed as IPoolable still returns to
        // the MsgInt pool.
        var type = obj.GetPoolType();
        if (!Instance.pools.TryGetValue(type, out var pool))
        {
            Log.Warning("pools not have type list " + type.Name);
            return;
        }

        pool.Return(obj);
    }

    public static void SetCapacity(Type type, int count)
    {
        ArgumentNullException.ThrowIfNull(type);
        var p = Instance.pools;
        if (p.TryGetValue(type, out var pool))
        {
            // An existing pool keeps its objects and factory, and only the limit changes;
            // otherwise the pool is made now with this limit, ahead of first use.
            pool.capacity = count;
            return;
        }

        p.Add(type, new TypePool(type, () => (IPoolable)Activator.CreateInstance(type, nonPublic: true)!, count));
    }

    public void ClearType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!pools.TryGetValue(type, out var pool))
        {
            Log.Warning("字典中不存在的类型 == " + type.Name);
            return;
        }

        pool.ReleaseAll();
    }

    /// <summary>The pool of a type, or null when none was made yet.</summary>
    public static TypePool? Find(Type type) => Instance.pools.GetValueOrDefault(type);
}
