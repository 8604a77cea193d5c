/*
 * Keeps callbacks with a due time on the unscaled clock and runs them only from Tick. Tick moves
 * everything due out of the waiting list before running it, so a callback may call After again
 * without disturbing the scan; its new entry waits for a later Tick.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Calls made after some seconds of real time, as the stand-in SDKs answer; ticked by the ad stage.</summary>
internal sealed class DelayedCalls
{
    private readonly List<(double At, Action Call)> pending = new();
    private readonly List<Action> due = new();

    public int Count => pending.Count;

    /// <summary>
    /// A negative delay counts as zero, and even zero waits for a Tick, never running inside After.
    /// </summary>
    public void After(float seconds, Action call) => pending.Add((GameTime.UnscaledTime + Math.Max(0, seconds), call));

    public void Tick()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var now = GameTime.UnscaledTime + 1e-6;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].At <= now)
            {
                due.Add(pending[i].Call);
                // Stepping back keeps the entry that slides into this slot from being skipped.
                pending.RemoveAt(i--);
            }
        }

        foreach (var call in due)
        {
            // One throwing callback is logged, so the others still run and the list still gets
            // cleared.
            try
            {
                call();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        due.Clear();
    }
}
