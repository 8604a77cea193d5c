using System.Numerics;

namespace Curbside.Engine;

/// <summary>Receives presses of touch 0 on its graphic.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 canvasPoint);

    void OnPointerUp(Vector2 canvasPoint, bool stillOver);
}

/// <summary>Receives drags that start on its subtree.</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 canvasDelta);

    void OnEndDrag();
}

/// <summary>A pressable element: clicks when a press ends over it.</summary>
public class Button : Behaviour, IPointerHandler
{
    private readonly List<Action> listeners = new();

    // What a click runs; rebuilt only when the listeners change, so a click allocates nothing and a
    // listener may add or remove listeners while the click runs.
    private Action[]? snapshot;

    public bool Interactable { get; set; } = true;

    /// <summary>Scales down while pressed, for feedback.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed { get; private set; }

    /// <summary>Called for every click, before the listeners; the game hooks its click sound here.</summary>
    public static Action<Button>? AnyClick { get; set; }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        listeners.Remove(listener);
        snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    public int ListenerCount => listeners.Count;

    public bool IsUsable => Interactable && IsActiveAndEnabled && UiEvents.GroupsAllowInteraction(Transform);

    void IPointerHandler.OnPointerDown(Vector2 canvasPoint)
    {
        if (!IsUsable)
        {
            return;
        }

        IsPressed = true;
    }

    void IPointerHandler.OnPointerUp(Vector2 canvasPoint, bool stillOver)
    {
        var was = IsPressed;
        IsPressed = false;
        if (was && stillOver && IsUsable)
        {
            Click();
        }
    }

    /// <summary>Runs the click as a press would.</summary>
    public void Click()
    {
        if (!IsUsable)
        {
            return;
        }

        AnyClick?.Invoke(this);
        OnClicked();
        snapshot ??= listeners.ToArray();
        foreach (var l in snapshot)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>The element's own reaction to a click, before the listeners run.</summary>
    private protected virtual void OnClicked()
    {
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        snapshot = null;
        IsPressed = false;
    }

    internal static void ResetStatics() => AnyClick = null;
}

/// <summary>An on/off switch; within a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Button
{
    private bool isOn;
    private ToggleGroup? group;

    private protected override void OnClicked()
    {
        if (group != null && isOn && !group.AllowSwitchOff)
        {
            return;
        }

        IsOn = !isOn;
    }

    internal override void AfterCopy() => group?.Register(this);

    public event Action<bool>? ValueChanged;

    /// <summary>Shown while on; hidden while off.</summary>
    public GameObject? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            Checkmark?.SetActive(isOn);
            return;
        }

        isOn = value;
        Checkmark?.SetActive(isOn);
        if (isOn)
        {
            group?.NotifyOn(this);
        }

        if (notify)
        {
            ValueChanged?.Invoke(isOn);
        }
    }

    protected internal override void OnDestroy() => group?.Unregister(this);
}

public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public ReadOnlyItems<Toggle> Toggles => new(toggles);

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }

        if (t.IsOn)
        {
            NotifyOn(t);
        }
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }

            return null;
        }
    }

    internal void NotifyOn(Toggle on)
    {
        // By index: switching one off may run listeners that change the group.
        for (var i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t != on && t.IsOn)
            {
                t.IsOn = false;
            }
        }
    }

    // A copied group keeps only the toggles that were copied with it; they register again.
    internal override void AfterCopy() => toggles.RemoveAll(t => t.Group != this);
}

/// <summary>
/// A clipped viewport over a larger content rectangle moved by drags (and the mouse wheel on a desktop).
/// Positions are normalised 0..1; vertical 1 is the top.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler
{
    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Fraction of velocity kept per second after a drag ends.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public event Action<Vector2>? ValueChanged;

    private Vector2 ScrollRange
    {
        get
        {
            if (Content == null || Rect == null)
            {
                return Vector2.Zero;
            }

            var view = Rect.Size;
            var content = Content.Size;
            return new Vector2(Math.Max(0, content.X - view.X), Math.Max(0, content.Y - view.Y));
        }
    }

    /// <summary>0 at the bottom, 1 at the top; content is laid out from the top of the viewport.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = ScrollRange.Y;
            return range <= 0 || Content == null ? 1 : 1 - Math.Clamp(Content.AnchoredPosition.Y / range, 0, 1);
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var range = ScrollRange.Y;
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, (1 - Math.Clamp(value, 0, 1)) * range);
            ValueChanged?.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            var range = ScrollRange.X;
            return range <= 0 || Content == null ? 0 : Math.Clamp(-Content.AnchoredPosition.X / range, 0, 1);
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var range = ScrollRange.X;
            Content.AnchoredPosition = new Vector2(-Math.Clamp(value, 0, 1) * range, Content.AnchoredPosition.Y);
            ValueChanged?.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }

    public void ScrollBy(Vector2 canvasDelta)
    {
        if (Content == null)
        {
            return;
        }

        var range = ScrollRange;
        var p = Content.AnchoredPosition;
        if (Horizontal)
        {
            p.X = Math.Clamp(p.X + canvasDelta.X, -range.X, 0);
        }

        if (Vertical)
        {
            p.Y = Math.Clamp(p.Y + canvasDelta.Y, 0, range.Y);
        }

        Content.AnchoredPosition = p;
        ValueChanged?.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    public void StopMovement() => velocity = Vector2.Zero;

    void IDragHandler.OnDrag(Vector2 canvasDelta)
    {
        dragging = true;
        ScrollBy(canvasDelta);
        var dt = Math.Max(GameTime.UnscaledDeltaTime, 1e-3f);
        velocity = canvasDelta / dt;
    }

    void IDragHandler.OnEndDrag() => dragging = false;

    protected internal override void LateUpdate()
    {
        if (dragging || velocity.LengthSquared() < 1f)
        {
            return;
        }

        var dt = GameTime.UnscaledDeltaTime;
        ScrollBy(velocity * dt);
        velocity *= MathF.Pow(DecelerationRate, dt);
    }
}
