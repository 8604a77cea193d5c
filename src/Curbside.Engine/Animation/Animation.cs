namespace Curbside.Engine;

/// <summary>Plays named clips on its object and children; one clip at a time.</summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private AnimationClip? current;
    private float time;
    private int nextEvent;

    /// <summary>The clip played when the component starts, if any.</summary>
    public string? PlayOnStart { get; set; }

    public bool Unscaled { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public event Action<string>? EventRaised;

    public event Action<string>? ClipFinished;

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = clip;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    public bool IsPlaying(string? name = null) => current != null && (name == null || current.Name == name);

    public string? CurrentClip => current?.Name;

    /// <summary>Plays a clip from its start; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warning("The animation state " + name + " could not be played because it couldn't be found!");
            return false;
        }

        current = clip;
        time = 0;
        nextEvent = 0;
        clip.Apply(Transform, 0);
        return true;
    }

    public void Stop()
    {
        current = null;
    }

    /// <summary>Jumps to the end of the current clip.</summary>
    public void Complete()
    {
        if (current == null)
        {
            return;
        }

        Advance(current.Length - time + 1e-4f);
    }

    protected internal override void Start()
    {
        if (PlayOnStart != null && current == null)
        {
            Play(PlayOnStart);
        }
    }

    protected internal override void Update() => Advance((Unscaled ? GameTime.UnscaledDeltaTime : GameTime.FrameDeltaTime) * Speed);

    internal void Advance(float dt)
    {
        var clip = current;
        if (clip == null)
        {
            return;
        }

        time += dt;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time)
        {
            EventRaised?.Invoke(clip.Events[nextEvent].Name);
            nextEvent++;
        }

        if (time >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0)
            {
                time %= clip.Length;
                nextEvent = 0;
                clip.Apply(Transform, time);
                return;
            }

            clip.Apply(Transform, clip.Length);
            current = null;
            ClipFinished?.Invoke(clip.Name);
            return;
        }

        clip.Apply(Transform, time);
    }
}

/// <summary>
/// A small state machine over named clips: integer parameters and triggers select the state; each
/// state plays its clip on the object's <see cref="Animation"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly List<(string From, string To, Func<Animator, bool> When)> transitions = new();

    public string State { get; private set; } = string.Empty;

    public event Action<string>? StateChanged;

    private string defaultState = string.Empty;

    public void SetDefaultState(string state)
    {
        defaultState = state;
        State = state;
        GetComponent<Animation>()?.Play(state);
    }

    /// <summary>A transition from <paramref name="from"/> ("*" for any state) when the condition holds.</summary>
    public void AddTransition(string from, string to, Func<Animator, bool> when) => transitions.Add((from, to, when));

    public void AddIntTransition(string from, string to, string parameter, int value) =>
        AddTransition(from, to, a => a.GetInteger(parameter) == value);

    public void AddTriggerTransition(string from, string to, string trigger) =>
        AddTransition(from, to, a => a.ConsumeTrigger(trigger));

    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    public void SetInteger(string name, int value)
    {
        ints[name] = value;
        Evaluate();
    }

    public void SetTrigger(string name)
    {
        triggers.Add(name);
        Evaluate();
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Back to how it started: no parameters or triggers set, in its default state (its clip is the caller's).</summary>
    public void Rewind()
    {
        ints.Clear();
        triggers.Clear();
        State = defaultState;
    }

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    private bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Plays a state's clip directly.</summary>
    public void Play(string state) => Enter(state);

    private void Evaluate()
    {
        for (var guard = 0; guard < 8; guard++)
        {
            var moved = false;
            foreach (var (from, to, when) in transitions)
            {
                if ((from == "*" || from == State) && to != State && when(this))
                {
                    Enter(to);
                    moved = true;
                    break;
                }
            }

            if (!moved)
            {
                return;
            }
        }
    }

    private void Enter(string state)
    {
        State = state;
        GetComponent<Animation>()?.Play(state);
        StateChanged?.Invoke(state);
    }
}
