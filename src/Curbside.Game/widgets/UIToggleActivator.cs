using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>
/// Shows one group of objects and hides another with its toggle. When the toggle goes off because another
/// toggle of its group came on, objects both toggles list in the same list are left alone, so a shared
/// object never flickers off.
/// </summary>
public sealed class UIToggleActivator : Behaviour
{
    public readonly List<GameObject?> actives = new();

    public readonly List<GameObject?> deactives = new();

    private Toggle? toggle;

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        if (toggle == null)
        {
            return;
        }

        Apply(toggle.IsOn);
        toggle.ValueChanged += Apply;
    }

    protected override void OnDestroy()
    {
        if (toggle != null)
        {
            toggle.ValueChanged -= Apply;
        }
    }

    public void Apply(bool on)
    {
        var other = OtherActivator(on);
        if (other == null)
        {
            Set(actives, on, null);
            Set(deactives, !on, null);
            return;
        }

        SetExcept(actives, false, other.actives);
        SetExcept(deactives, true, other.deactives);
    }

    // The activator of the first toggle of the group that is on, when this one went off because of it.
    private UIToggleActivator? OtherActivator(bool on)
    {
        if (on || toggle?.Group is not { } group)
        {
            return null;
        }

        foreach (var t in group.Toggles)
        {
            if (t.IsOn)
            {
                var other = t.GetComponent<UIToggleActivator>();
                return other == this ? null : other;
            }
        }

        return null;
    }

    private static void Set(List<GameObject?> list, bool active, List<GameObject?>? skip)
    {
        foreach (var go in list)
        {
            if (go != null && (skip == null || !skip.Contains(go)))
            {
                go.SetActive(active);
            }
        }
    }

    private static void SetExcept(List<GameObject?> list, bool active, List<GameObject?> skip) => Set(list, active, skip);
}
