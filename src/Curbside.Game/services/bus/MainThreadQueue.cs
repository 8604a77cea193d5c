using System.Collections.Concurrent;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// Runs work on the main thread at the next frame: answers of the native side and of the platform
/// services reach the game through it, whatever thread they arrive on.
/// </summary>
[ClassState]
public sealed class MainThreadQueue : Behaviour
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    internal static void ResetStatics() => Pending.Clear();

    /// <summary>Queues an action for the next frame; callable from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Pending.Enqueue(action);
    }

    public static int PendingCount => Pending.Count;

    protected override void Update() => RunPending();

    /// <summary>Runs what was queued before this call; work queued while running waits for the next frame.</summary>
    public static void RunPending()
    {
        var n = Pending.Count;
        for (var i = 0; i < n && Pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
