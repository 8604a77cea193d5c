using System.Collections;

namespace Curbside.Engine;

/// <summary>A running timed routine. Yield null for one frame, or one of the wait instructions.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; internal set; }

    internal object? Waiting;
    internal int YieldFrame;
    internal long YieldFixedStep;
    internal double YieldTime;
    internal double YieldUnscaledTime;
    internal RoutinePhase YieldPhase;
}

/// <summary>
/// Something a routine can yield to wait. Instructions keep no state of their own, so one instance may
/// be cached and yielded again and again, by one routine or many.
/// </summary>
public abstract class YieldInstruction
{
    internal abstract bool KeepWaiting(RoutinePhase phase, Routine routine);
}

/// <summary>Resumes in the first frame at least this many seconds of game time after the yield.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override bool KeepWaiting(RoutinePhase phase, Routine routine) =>
        phase != RoutinePhase.Frame || GameTime.Time < routine.YieldTime + Seconds - 1e-6;
}

/// <summary>As <see cref="WaitForSeconds"/> on unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override bool KeepWaiting(RoutinePhase phase, Routine routine) =>
        phase != RoutinePhase.Frame || GameTime.UnscaledTime < routine.YieldUnscaledTime + Seconds - 1e-6;
}

/// <summary>Waits the given number of frames (1 is the same as yielding null).</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    public int Frames { get; } = frames;

    internal override bool KeepWaiting(RoutinePhase phase, Routine routine) =>
        phase != RoutinePhase.Frame || GameTime.FrameCount < routine.YieldFrame + Frames;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(RoutinePhase phase, Routine routine) => phase != RoutinePhase.Frame || !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(RoutinePhase phase, Routine routine) => phase != RoutinePhase.Frame || condition();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    internal override bool KeepWaiting(RoutinePhase phase, Routine routine) => phase != RoutinePhase.FixedStep;
}

/// <summary>Resumes at the end of this frame, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(RoutinePhase phase, Routine routine) => phase != RoutinePhase.EndOfFrame;
}

internal enum RoutinePhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}

internal static class Routines
{
    private static readonly List<Routine> Running = new();
    private static readonly List<Routine> Snapshot = new();

    public static Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || owner.GameObject == null || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning("Coroutine couldn't be started because the game object '" + (owner.GameObject?.Name ?? "?") + "' is inactive!");
            r.IsDone = true;
            return r;
        }

        // Runs to its first yield at once, as the engine does.
        if (Advance(r, GameTime.InFixedStep ? RoutinePhase.FixedStep : RoutinePhase.Frame, first: true))
        {
            Running.Add(r);
            owner.RunningRoutines++;
        }

        return r;
    }

    public static void Stop(Routine r)
    {
        r.IsDone = true;
        if (Running.Remove(r))
        {
            r.Owner.RunningRoutines--;
        }
    }

    public static void StopAll(Behaviour owner)
    {
        // Most components run none: taking a level down must not walk every routine for each of them.
        for (var i = Running.Count - 1; i >= 0 && owner.RunningRoutines > 0; i--)
        {
            if (Running[i].Owner == owner)
            {
                Running[i].IsDone = true;
                Running.RemoveAt(i);
                owner.RunningRoutines--;
            }
        }
    }

    public static void Tick(RoutinePhase phase)
    {
        if (Running.Count == 0)
        {
            return;
        }

        Snapshot.Clear();
        Snapshot.AddRange(Running);
        foreach (var r in Snapshot)
        {
            if (r.IsDone)
            {
                continue;
            }

            if (r.Owner.IsDestroyed)
            {
                Stop(r);
                continue;
            }

            if (!Advance(r, phase, first: false))
            {
                Stop(r);
                ResumeWaiters(r, phase);
            }
        }

        Snapshot.Clear();
    }

    /// <summary>Routines that yielded the one that just ended go on at once, in the same frame.</summary>
    private static void ResumeWaiters(Routine finished, RoutinePhase phase)
    {
        if (phase != RoutinePhase.Frame)
        {
            return;
        }

        for (var i = 0; i < Running.Count; i++)
        {
            var w = Running[i];
            if (w.Waiting == finished && !w.IsDone && !w.Owner.IsDestroyed)
            {
                if (!Advance(w, phase, first: true))
                {
                    Stop(w);
                    ResumeWaiters(w, phase);
                    i = -1;
                }
            }
        }
    }

    /// <summary>Moves the routine on; false once it has finished.</summary>
    private static bool Advance(Routine r, RoutinePhase phase, bool first)
    {
        if (!first)
        {
            // Nothing resumes in the same frame (or fixed step) in which it yielded, except a wait for
            // the end of the frame yielded before that point.
            var sameFrame = r.YieldFrame == GameTime.FrameCount;
            var tooSoon = phase switch
            {
                RoutinePhase.Frame => sameFrame && r.YieldPhase != RoutinePhase.FixedStep,
                RoutinePhase.FixedStep => r.YieldFixedStep == GameTime.FixedStepCount,
                _ => sameFrame && r.YieldPhase == RoutinePhase.EndOfFrame,
            };
            if (tooSoon)
            {
                return true;
            }

            switch (r.Waiting)
            {
                case YieldInstruction y when y.KeepWaiting(phase, r):
                    return true;
                case Routine inner when !inner.IsDone || phase != RoutinePhase.Frame:
                    return true;
                case null when phase != RoutinePhase.Frame:
                    return true;
                case not null and not YieldInstruction and not Routine when phase != RoutinePhase.Frame:
                    return true;
            }
        }

        r.Waiting = null;
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                r.IsDone = true;
                return false;
            }

            if (r.IsDone)
            {
                return false;
            }

            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Waiting = top.Current;
                    r.YieldFrame = GameTime.FrameCount;
                    r.YieldFixedStep = GameTime.InFixedStep ? GameTime.FixedStepCount : -1;
                    r.YieldTime = GameTime.Time;
                    r.YieldUnscaledTime = GameTime.UnscaledTime;
                    r.YieldPhase = phase;
                    return true;
            }
        }

        r.IsDone = true;
        return false;
    }

    internal static void Reset()
    {
        Running.Clear();
        Snapshot.Clear();
    }
}
