/*
 * Runs time-based interpolations from one static list. Every factory goes through Tweens.Value,
 * which adds a Tween to Running; the chained setters then adjust it before the next Tick. Tick
 * advances a snapshot of the list, applies progress from 0 to 1 and fires completions. Ending a
 * tween only sets IsDone, and the sweep at the end of Tick removes it, so callbacks may start or
 * kill tweens while the list is being walked.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>A running interpolation owned by an object; it dies with its owner.</summary>
public sealed class Tween
{
    /// <summary>
    /// Receives plain progress from 0 to 1; the closure built in Value adds the ease.
    /// </summary>
    internal Action<float>? Apply;
    /// <summary>
    /// Time spent in the current pass, without the delay.
    /// </summary>
    internal float Elapsed;
    internal float DelayLeft;

    // A yo-yo loop runs every other pass backwards.
    internal bool Backwards;

    internal Tween(GameObject? owner, float duration, Action<float> apply)
    {
        Owner = owner;
        Duration = Math.Max(0, duration);
        Apply = apply;
    }

    public GameObject? Owner { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool Unscaled { get; private set; }

    public bool IsDone { get; internal set; }

    /// <summary>
    /// Passes left, counting the current one. Tick counts down only positive values, so anything
    /// below 1 repeats until killed or its owner is destroyed.
    /// </summary>
    public int Loops { get; private set; } = 1;

    public bool YoYo { get; private set; }

    internal Action? Completed;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>
    /// The wait comes once, before the first pass, and is not repeated between loops.
    /// </summary>
    public Tween SetDelay(float seconds)
    {
        DelayLeft = seconds;
        return this;
    }

    /// <summary>Runs on unscaled time (for dialogs that animate while the game is paused).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>-1 loops forever.</summary>
    public Tween SetLoops(int loops, bool yoyo = false)
    {
        Loops = loops;
        YoYo = yoyo;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        Completed += action;
        return this;
    }

    /// <summary>Stops; with <paramref name="complete"/> jumps to the end and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }

        // Set before the callbacks so that a Kill made from inside them returns at once.
        IsDone = true;
        if (complete)
        {
            // Progress 1 is passed directly, so the jump lands on the target value even during a
            // backwards yo-yo pass.
            Apply?.Invoke(1);
            Completed?.Invoke();
        }
    }
}

/// <summary>Tweens of transforms, rectangles, colours and values.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();
    private static readonly List<Tween> Snapshot = new();

    /// <summary>
    /// Includes tweens that are done but not yet swept by Tick.
    /// </summary>
    public static int Count => Running.Count;

    public static Tween Value(GameObject? owner, float from, float to, float duration, Action<float> set)
    {
        ArgumentNullException.ThrowIfNull(set);
        // Declared first so the closure can read the tween's Ease at each step, which lets SetEase
        // work after creation. Nothing is set until the next Tick. From 2 to 10 with a linear
        // ease, progress 0.25 sets 4.
        Tween? tw = null;
        tw = new Tween(owner, duration, t => set(from + (to - from) * Easing.Apply(tw!.Ease, t)));
        Running.Add(tw);
        return tw;
    }

    public static Tween Move(Transform t, Vector3 to, float duration, bool local = true)
    {
        ArgumentNullException.ThrowIfNull(t);
        // The start is read now, not when a delay runs out, so movement in between is overwritten
        // by the first step.
        var from = local ? t.LocalPosition : t.Position;
        return Value(t.GameObject, 0, 1, duration, k =>
        {
            var p = Vector3.Lerp(from, to, k);
            if (local)
            {
                t.LocalPosition = p;
            }
            else
            {
                t.Position = p;
            }
        }).SetEase(Ease.OutQuad);
    }

    public static Tween Anchored(RectTransform t, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        var from = t.AnchoredPosition;
        return Value(t.GameObject, 0, 1, duration, k => t.AnchoredPosition = Vector2.Lerp(from, to, k));
    }

    public static Tween Scale(Transform t, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        var from = t.LocalScale;
        return Value(t.GameObject, 0, 1, duration, k => t.LocalScale = Vector3.Lerp(from, to, k));
    }

    public static Tween Rotate(Transform t, Vector3 toEuler, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        var from = t.LocalEulerAngles;
        // Each angle is interpolated as a plain number, not the short way round: 350 to 10 passes
        // through 180.
        return Value(t.GameObject, 0, 1, duration, k => t.LocalEulerAngles = Vector3.Lerp(from, toEuler, k));
    }

    public static Tween Fade(CanvasGroup g, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(g);
        var from = g.Alpha;
        return Value(g.GameObject, from, to, duration, a => g.Alpha = a);
    }

    public static Tween Fade(Graphic g, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(g);
        var from = g.Color.A;
        // The colour is read afresh at each step, so changes to red, green and blue made meanwhile
        // survive.
        return Value(g.GameObject, from, to, duration, a => g.Color = g.Color.WithAlpha(a));
    }

    public static Tween ColorTo(Graphic g, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(g);
        var from = g.Color;
        return Value(g.GameObject, 0, 1, duration, k => g.Color = Color.Lerp(from, to, k));
    }

    /// <summary>Calls <paramref name="action"/> after a delay, unless the owner is gone by then.</summary>
    public static Tween Delay(GameObject? owner, float seconds, Action action) =>
        Value(owner, 0, 1, 0, static _ => { }).SetDelay(seconds).OnComplete(action);

    public static void KillAll(GameObject owner, bool complete = false)
    {
        // By index: a completion may start new tweens.
        for (var i = 0; i < Running.Count; i++)
        {
            var tw = Running[i];
            // Kill leaves Running untouched, so the index stays valid. Count is read again each
            // round, so a tween that a completion starts for the same owner is reached too.
            if (tw.Owner == owner)
            {
                tw.Kill(complete);
            }
        }
    }

    internal static void Tick()
    {
        if (Running.Count == 0)
        {
            return;
        }

        // Callbacks may add to Running, which would break a foreach over it; tweens started during
        // this Tick first advance in the next.
        Snapshot.Clear();
        Snapshot.AddRange(Running);
        foreach (var tw in Snapshot)
        {
            // A destroyed owner ends the tween without its completion. A null owner never does,
            // and a tween killed earlier in this Tick is skipped here.
            if (tw.IsDone || (tw.Owner != null && tw.Owner.IsDestroyed))
            {
                tw.IsDone = true;
                continue;
            }

            var dt = tw.Unscaled ? GameTime.UnscaledDeltaTime : GameTime.FrameDeltaTime;
            if (tw.DelayLeft > 0)
            {
                tw.DelayLeft -= dt;
                if (tw.DelayLeft > 0)
                {
                    continue;
                }

                // Time beyond the delay counts towards the tween: 0.05 left and a 0.08 step give
                // 0.03 of progress time.
                dt = -tw.DelayLeft;
                tw.DelayLeft = 0;
            }

            tw.Elapsed += dt;
            // A zero duration is finished on its first step, which Delay relies on to fire right
            // after its wait.
            var t = tw.Duration <= 0 ? 1 : tw.Elapsed / tw.Duration;
            if (t >= 1 && tw.Loops != 1)
            {
                if (tw.Loops > 0)
                {
                    tw.SetLoops(tw.Loops - 1, tw.YoYo);
                }

                // The overshoot carries into the next pass: 1.1 of a 1 second pass starts the next
                // at 0.1. One step ends at most one pass, however long it is.
                tw.Elapsed = tw.Duration <= 0 ? 0 : tw.Elapsed % tw.Duration;
                // Shows the end of the pass, and must run before Backwards flips or it would show
                // the wrong end.
                Safe(tw, 1);
                if (tw.YoYo)
                {
                    tw.Backwards = !tw.Backwards;
                }

                continue;
            }

            Safe(tw, Math.Min(t, 1));
            if (t >= 1)
            {
                tw.IsDone = true;
                // An exception in a completion is logged so the remaining tweens still advance.
                try
                {
                    tw.Completed?.Invoke();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }

        Running.RemoveAll(static t => t.IsDone);
        Snapshot.Clear();
    }

    private static void Safe(Tween tw, float t)
    {
        try
        {
            // Progress is mirrored before easing, so a backwards pass retraces the same curve:
            // 0.25 becomes 0.75.
            tw.Apply?.Invoke(tw.Backwards ? 1 - t : t);
        }
        catch (Exception e)
        {
            // Ended after one failure, so it does not throw again every frame.
            tw.IsDone = true;
            Log.Exception(e);
        }
    }

    /// <summary>
    /// Ends tweens with no owner or a destroyed one, without completions; those with a living owner
    /// carry on.
    /// </summary>
    internal static void KillAllNonPersistent()
    {
        foreach (var tw in Running)
        {
            if (tw.Owner == null || tw.Owner.IsDestroyed)
            {
                tw.IsDone = true;
            }
        }
    }

    /// <summary>
    /// Forgets every tween at once, running no completions and leaving their IsDone as it was.
    /// </summary>
    internal static void Reset()
    {
        Running.Clear();
        Snapshot.Clear();
    }
}
