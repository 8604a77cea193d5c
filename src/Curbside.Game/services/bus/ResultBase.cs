/*
 * Lets a pool track its objects through one flag, which TypePool clears on take and sets on
 * return, while each subclass supplies the conversions and the reset.
 */
namespace Curbside.Game.Services;

/// <summary>Pool flag and plumbing shared by the result types.</summary>
public abstract class ResultBase : IMsgResult, IPoolable
{
#pragma warning disable CA1051 // the pool flag is part of the pooled object's shape
    public bool inPool;
#pragma warning restore CA1051

    public abstract long AsLong();

    public abstract int AsInt();

    public abstract bool AsBool();

    public abstract string AsString();

    public abstract float AsFloat();

    /// <summary>
    /// GetType gives the runtime class, so a MsgRstInt reports MsgRstInt.
    /// </summary>
    public Type GetPoolType() => GetType();

    public abstract void Reset();

    public void Release()
    {
    }

    public bool GetInPool() => inPool;

    public void SetInPool(bool value) => inPool = value;
}
