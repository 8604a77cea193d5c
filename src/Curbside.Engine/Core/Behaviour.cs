using System.Collections;

namespace Curbside.Engine;

/// <summary>
/// A component with a lifecycle: Awake when created, OnEnable/OnDisable when it becomes
/// active and enabled or stops being so, Start before its first frame, then Update,
/// FixedUpdate and LateUpdate while active and enabled, and OnDestroy once.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool QueuedForStart;
    internal bool AwakeDeferred;

    // Where the world keeps it in its list of all behaviours; -1 when it is in none.
    internal int WorldIndex = -1;

    /// <summary>Routines of this component still running, so stopping them all skips the search when none is.</summary>
    internal int RunningRoutines;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Touched();
            World.RefreshEnabled(this);
        }
    }

    internal override void ResetForCopy()
    {
        Awoken = false;
        Started = false;
        EnabledCalled = false;
        QueuedForStart = false;
        AwakeDeferred = false;
        RunningRoutines = 0;
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject != null && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The window gained (true) or lost (false) the input focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>The application was sent to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a timed routine owned by this component; it stops when the component is destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null)
        {
            Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Routine Invoke(Action action, float seconds) => StartCoroutine(InvokeAfter(action, seconds));

    private static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
