using System.Collections;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Events;

/// <summary>
/// A burst of ten crystals: after its own opening animation it sends them one after the other to a
/// target. The first to arrive and the last to finish are reported.
/// </summary>
public sealed class CollectCrystalFlyParent : Behaviour
{
    public const int CrystalCount = 10;
    public const float LaunchGap = 0.08f;

    private readonly List<CollectCrystalFly> crystals = new();
    private Action? firstArrived;
    private Action? finished;

    public IReadOnlyList<CollectCrystalFly> Crystals => crystals;

    /// <summary>Sends the crystals to a world position; the callbacks run once each.</summary>
    public void StartFly(Vector3 target, Action? onFirstArrived, Action? onFinished)
    {
        firstArrived = onFirstArrived;
        finished = onFinished;
        crystals.Clear();
        GameObject.GetComponentsInChildren(crystals, includeInactive: true);
        crystals.Sort(static (a, b) => a.number.CompareTo(b.number));
        foreach (var c in crystals)
        {
            c.SetTarget(this, target);
        }

        StartCoroutine(Launch());
    }

    internal void Arrived(CollectCrystalFly crystal)
    {
        if (crystal.number == 0)
        {
            var call = firstArrived;
            firstArrived = null;
            call?.Invoke();
        }
    }

    internal void Finished(CollectCrystalFly crystal)
    {
        if (crystal.number == CrystalCount - 1)
        {
            var call = finished;
            finished = null;
            call?.Invoke();
        }
    }

    protected override void OnDisable() => Destroy(GameObject);

    private IEnumerator Launch()
    {
        var anim = GetComponent<Animation>();
        var clip = anim?.PlayOnStart is { } name ? anim.GetClip(name) : null;
        if (clip != null)
        {
            yield return new WaitForSeconds(clip.Length);
        }

        if (anim != null)
        {
            anim.Enabled = false;
        }

        for (var i = 0; i < CrystalCount; i++)
        {
            foreach (var c in crystals)
            {
                if (c.number == i)
                {
                    c.Launch();
                }
            }

            yield return new WaitForSeconds(LaunchGap);
        }
    }
}
