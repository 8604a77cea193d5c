/*
 * Animates one reward coin in per-frame steps. SetFlight has to run before the coin is activated,
 * because OnEnable does nothing without an owner. Activation starts the spread, Update advances
 * it, a coroutine holds the coin and aims it at the counter, and Update then flies it there. The
 * coin marked as last reports its landing to the dialog, which moves on from there.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Views;

/// <summary>
/// One of the level-complete dialog's six coins: from the moment it is shown it spreads to its place
/// in 0.2 s, waits 0.5 s, then flies to the coin counter in 0.5 s, shrinking as it goes.
/// </summary>
public sealed class FinishCoinFly : Behaviour
{
    public const float spreadDuration = 0.2f;
    public const float flyDuration = 0.5f;
    public const float FlyToTopDelay = 0.5f;

    public Vector2 targetPos;
    public Vector2 spreadPos;
    /// <summary>
    /// Holds the whole displacement of the current leg, not units per second; each step applies the
    /// fraction dt / duration of it.
    /// </summary>
    public Vector2 velocity;
    public bool isLast;
    public float spreadTime;
    public float flyTime;
    public bool spreading;
    public bool flying;

    private FinishView? owner;

    /// <summary>Sets where the coin goes; it starts moving when it is shown.</summary>
    public void SetFlight(Vector2 target, Vector2 spread, bool last, FinishView view)
    {
        targetPos = target;
        spreadPos = spread;
        isLast = last;
        owner = view;
        spreadTime = 0;
        flyTime = 0;
        spreading = false;
        flying = false;
    }

    protected override void OnEnable()
    {
        if (owner == null)
        {
            return;
        }

        velocity = spreadPos - Position;
        spreadTime = 0;
        spreading = true;
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        if (spreading)
        {
            Spread(dt);
        }
        else if (flying)
        {
            Fly(dt);
        }
    }

    private void Spread(float dt)
    {
        // Counts the fraction of the leg done: a frame of 0.05 s adds 0.25 and covers a quarter of
        // the way.
        spreadTime += dt / spreadDuration;
        Position += velocity * (dt / spreadDuration);
        if (spreadTime > 1)
        {
            spreading = false;
            // The final step can overshoot, so the coin snaps to its place before the second leg
            // is measured from it.
            Position = spreadPos;
            StartCoroutine(FlyToTop());
        }
    }

    private System.Collections.IEnumerator FlyToTop()
    {
        yield return new WaitForSeconds(FlyToTopDelay);
        velocity = targetPos - Position;
        flyTime = 0;
        flying = true;
    }

    private void Fly(float dt)
    {
        flyTime += dt / flyDuration;
        Position += velocity * (dt / flyDuration);
        var s = Transform.LocalScale;
        // Each axis loses dt, so a scale of 1 ends near 0.5 after the flight; the clamp stops it
        // from turning negative.
        Transform.LocalScale = new Vector3(Math.Max(0, s.X - dt), Math.Max(0, s.Y - dt), s.Z);
        if (flyTime <= 1)
        {
            return;
        }

        flying = false;
        AudioManager.PlaySound(AudioType.CoinBells);
        if (isLast)
        {
            // The coroutine runs on the dialog, so deactivating this coin below does not stop it.
            owner?.StartFlyDone();
        }

        Position = targetPos;
        GameObject.SetActive(false);
    }

    private Vector2 Position
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }

        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }
}
