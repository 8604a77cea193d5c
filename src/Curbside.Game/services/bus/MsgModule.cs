namespace Curbside.Game.Services;

/// <summary>A bus module: one handler per id. Creating one registers it with the bus.</summary>
public class MsgModule : IMsgModule
{
    private readonly Dictionary<MsgID, Func<IMsg, IMsgResult?>> handlers = new();

    public MsgModule()
    {
        OnCreated();
    }

    /// <summary>Registers the module with the bus; the host overrides it to stay out of the list until it is ready.</summary>
#pragma warning disable CA2214 // registration is meant to happen at the end of construction
    protected virtual void OnCreated() => MsgDispatcher.Register(this);
#pragma warning restore CA2214

    /// <summary>Keeps the first handler of an id; a later one for the same id is ignored.</summary>
    public void AddHandler(MsgID id, Func<IMsg, IMsgResult?> handler) => handlers.TryAdd(id, handler);

    public void RemoveHandler(MsgID id) => handlers.Remove(id);

    public bool TryGetHandler(MsgID id, out Func<IMsg, IMsgResult?> handler) => handlers.TryGetValue(id, out handler!);
}
