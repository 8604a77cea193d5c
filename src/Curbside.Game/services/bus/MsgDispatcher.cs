/*
 * Connects senders to modules without either knowing the other. MsgSend calls the static Send,
 * which forwards to the current Instance; Dispatch asks the modules in turn, queues their answers
 * and recycles the message, and Tick later recycles the queued answers. The dispatcher must be
 * constructed before any module that registers in its constructor, because Register without an
 * Instance only logs a warning.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The synchronous bus: every registered module that answers an id runs, in registration order; the
/// last answer is returned and all answers are recycled at the next tick.
/// </summary>
[ClassState]
public sealed class MsgDispatcher : IService, ITickable
{
    private readonly List<IMsgModule> modules = new();
    private readonly Queue<IMsgResult?> results = new();

    public MsgDispatcher()
    {
        Instance = this;
    }

    public static MsgDispatcher? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    public int ModuleCount => modules.Count;

    public int PendingResults => results.Count;

    public static IMsgResult? Send(IMsg msg, bool keepResult)
    {
        var d = Instance;
        if (d != null)
        {
            return d.Dispatch(msg, keepResult);
        }

        // No bus yet: nobody answers, but the message still goes back to its pool.
        if (msg is IPoolable p)
        {
            MsgPool.Recycle(p);
        }

        return null;
    }

    public IMsgResult? Dispatch(IMsg msg, bool keepResult)
    {
        ArgumentNullException.ThrowIfNull(msg);
        IMsgResult? result = null;
        // Read once, so the modules are asked for the same id even if a handler changes the
        // message.
        var id = msg.GetId();
        // Indexing with a live Count lets a handler register a module in mid-dispatch, where
        // foreach would throw; the new module is asked in the same pass.
        for (var i = 0; i < modules.Count; i++)
        {
            if (!modules[i].TryGetHandler(id, out var handler))
            {
                continue;
            }

            var r = handler(msg);
            if (!keepResult)
            {
                r = MsgRstInt.Create(0);
            }

            results.Enqueue(r);
            // A null answer counts too: if one module answers 3 and the next null, the caller gets
            // null.
            result = r;
        }

        if (msg is IPoolable p)
        {
            MsgPool.Recycle(p);
        }

        return result;
    }

    public static void Register(IMsgModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        if (Instance == null)
        {
            Log.Warning("no message bus to register " + module.GetType().Name + " with");
            return;
        }

        // Duplicates are not checked: a module added twice runs twice per message, and Unregister
        // removes one entry at a time.
        Instance.modules.Add(module);
    }

    public static void Unregister(IMsgModule module) => Instance?.modules.Remove(module);

    public bool Tick(float elapsedMs)
    {
        while (results.Count > 0)
        {
            var r = results.Dequeue();
            if (r is IPoolable p)
            {
                MsgPool.Recycle(p);
            }
        }

        return true;
    }

    public void Init()
    {
    }

    public void Clear() => modules.Clear();
}
