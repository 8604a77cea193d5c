namespace Curbside.Game.Services;

/// <summary>Id, pool flag and the pool plumbing shared by every message type.</summary>
public abstract class MsgBase : IMsg, IPoolable
{
#pragma warning disable CA1051 // payload fields are the message's public shape
    public MsgID id;

    public bool inPool;
#pragma warning restore CA1051

    public MsgID GetId() => id;

    public void SetId(MsgID value) => id = value;

    public Type GetPoolType() => GetType();

    public void Reset()
    {
        id = MsgID.OpenChallengeWnd;
        ClearPayload();
    }

    public void Release()
    {
    }

    public bool GetInPool() => inPool;

    public void SetInPool(bool value) => inPool = value;

    protected abstract void ClearPayload();

    /// <summary>Takes an idle message of <typeparamref name="T"/> and stamps the id on it.</summary>
    protected static T Take<T>(MsgID id)
        where T : MsgBase, new()
    {
        var m = MsgPool.Get<T>();
        m.id = id;
        return m;
    }
}
