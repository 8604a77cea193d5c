namespace Curbside.Game.Services;

/// <summary>A bus message: an id and a payload.</summary>
public interface IMsg
{
    MsgID GetId();

    void SetId(MsgID id);
}

/// <summary>An object that lives in a <see cref="TypePool"/> between uses.</summary>
public interface IPoolable
{
    Type GetPoolType();

    /// <summary>Clears id and payload so a recycled object holds nothing of its last use.</summary>
    void Reset();

    /// <summary>Final disposal when a full pool refuses the object.</summary>
    void Release();

    bool GetInPool();

    void SetInPool(bool value);
}

/// <summary>What a handler answers; read at once, it is recycled at the next tick.</summary>
public interface IMsgResult
{
    long AsLong();

    int AsInt();

    bool AsBool();

    string AsString();

    float AsFloat();
}

public interface IMsgModule
{
    void AddHandler(MsgID id, Func<IMsg, IMsgResult?> handler);

    void RemoveHandler(MsgID id);

    bool TryGetHandler(MsgID id, out Func<IMsg, IMsgResult?> handler);
}

public interface IService
{
    void Init();

    void Clear();
}

public interface ITickable
{
    /// <summary>Elapsed milliseconds since the previous tick.</summary>
    bool Tick(float elapsedMs);
}
