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
}

public abstract class YieldInstruction
{
    internal abstract bool KeepWaiting(RoutinePhase phase);
}

public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double until = -1;

    internal override bool KeepWaiting(RoutinePhase phase)
    {
        if (phase != RoutinePhase.Frame)
        {
            return true;
        }

        if (until < 0)
        {
            until = GameTime.Time + seconds;
        }

        return GameTime.Time < until - 1e-6;
    }
}

public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double until = -1;

    internal override bool KeepWaiting(RoutinePhase phase)
    {
        if (phase != RoutinePhase.Frame)
        {
            return true;
        }

        if (until < 0)
        {
            until = GameTime.UnscaledTime + seconds;
        }

        return GameTime.UnscaledTime < until - 1e-6;
    }
}

/// <summary>Waits the given number of frames (1 is the same as yielding null).</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    private int left = frames;

    internal override bool KeepWaiting(RoutinePhase phase) => phase != RoutinePhase.Frame || --left > 0;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(RoutinePhase phase) => phase != RoutinePhase.Frame || !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(RoutinePhase phase) => phase != RoutinePhase.Frame || condition();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    internal override bool KeepWaiting(RoutinePhase phase) => phase != RoutinePhase.FixedStep;
}

internal enum RoutinePhase
{
    Frame,
    FixedStep,
}

internal static class Routines
{
    private static readonly List<Routine> Running = new();
    private static readonly List<Routine> Snapshot = new();

    public static Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            r.IsDone = true;
            return r;
        }

        // Runs to its first yield at once, as the engine does.
        if (Advance(r, RoutinePhase.Frame, first: true))
        {
            Running.Add(r);
        }

        return r;
    }

    public static void Stop(Routine r)
    {
        r.IsDone = true;
        Running.Remove(r);
    }

    public static void StopAll(Behaviour owner)
    {
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            if (Running[i].Owner == owner)
            {
                Running[i].IsDone = true;
                Running.RemoveAt(i);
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
            }
        }

        Snapshot.Clear();
    }

    /// <summary>Moves the routine on; false once it has finished.</summary>
    private static bool Advance(Routine r, RoutinePhase phase, bool first)
    {
        if (!first)
        {
            // Nothing resumes in the same frame (or fixed step) in which it yielded.
            if (phase == RoutinePhase.Frame ? r.YieldFrame == GameTime.FrameCount : r.YieldFixedStep == GameTime.FixedStepCount)
            {
                return true;
            }

            switch (r.Waiting)
            {
                case YieldInstruction y when y.KeepWaiting(phase):
                    return true;
                case Routine inner when !inner.IsDone:
                    return true;
                case null when phase != RoutinePhase.Frame:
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
