/*
 * Hands out idle objects first in, first out, and calls the factory only when none is waiting.
 * Take and Return keep the flag in step with the queue: it is true while an object waits there and
 * false once it is handed out.
 */
namespace Curbside.Game.Services;

/// <summary>The idle objects of one type, oldest first.</summary>
public sealed class TypePool
{
    public const int DefaultCapacity = 30000;

    private readonly Func<IPoolable> factory;

    internal TypePool(Type type, Func<IPoolable> factory, int capacity = DefaultCapacity)
    {
        PoolType = type;
        this.factory = factory;
        this.capacity = capacity;
    }

    internal readonly Queue<IPoolable> idle = new();

#pragma warning disable CA1051 // pool bookkeeping is read by tests and benchmarks
    /// <summary>
    /// Limits idle objects only, not those in use; with 0, every returned object is released.
    /// </summary>
    public int capacity;

    public int createdCount;
#pragma warning restore CA1051

    public Type PoolType { get; }

    public int IdleCount => idle.Count;

    internal IPoolable Take()
    {
        IPoolable o;
        if (idle.Count == 0)
        {
            createdCount++;
            o = factory();
        }
        else
        {
            o = idle.Dequeue();
        }

        o.SetInPool(false);
        return o;
    }

    internal void Return(IPoolable o)
    {
        o.Reset();
        // A second return of an idle object stops here; queued twice, it would be handed to two
        // users at once.
        if (o.GetInPool())
        {
            return;
        }

        if (idle.Count >= capacity)
        {
            o.Release();
            return;
        }

        o.SetInPool(true);
        idle.Enqueue(o);
    }

    internal void ReleaseAll()
    {
        while (idle.Count > 0)
        {
            idle.Dequeue().Release();
        }
    }
}
