/*
 * Flies one crystal in a straight line and reports two moments to its owning group. The group
 * calls SetTarget, then Launch; FixedUpdate moves the crystal until it lands and calls Arrived,
 * and HideRing calls Finished once the ring has shown. The group reacts only to the arrival of
 * number 0 and the finish of number 9, so the digit ending each name matters.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// One flying crystal: moves to its target in half a second at the physics step, shrinking as it goes,
/// then flashes its ring and plays the arrival sound.
/// </summary>
public sealed class CollectCrystalFly : Behaviour
{
    public const string RingPath = "ring";
    public const float RingSeconds = 0.5f;

    private CollectCrystalFlyParent? group;
    private Vector3 target;
    private Vector3 velocity;
    private float timer;

    /// <summary>The crystal's place in the launch order: the last character of its name.</summary>
    public int number => Name.Length > 0 && int.TryParse(Name.AsSpan(Name.Length - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    public bool flying { get; private set; }

    public bool arrived { get; private set; }

    internal void SetTarget(CollectCrystalFlyParent owner, Vector3 worldTarget)
    {
        group = owner;
        target = worldTarget;
    }

    public void Launch()
    {
        GameObject.SetActive(true);
        // Holds the whole distance, not a speed per second: scaled by 2 * dt each step, it is
        // covered in half a second, when timer reaches 1.
        velocity = target - Transform.Position;
        timer = 0;
        flying = true;
    }

    protected override void FixedUpdate()
    {
        if (!flying)
        {
            return;
        }

        var dt = GameTime.FixedDeltaTime;
        Transform.Position += velocity * dt * 2;
        timer += 2 * dt;
        // Loses 1.4 per second, so a scale of 1 falls to about 0.3 by landing.
        var s = Transform.LocalScale - new Vector3(1.4f * dt);
        Transform.LocalScale = Vector3.Max(s, Vector3.Zero);
        if (timer > 1)
        {
            flying = false;
            arrived = true;
            // The last step can overshoot, so the position is set exactly; full scale is restored
            // for the child ring.
            Transform.Position = target;
            Transform.LocalScale = Vector3.One;
            Transform.Find(RingPath)?.GameObject.SetActive(true);
            var image = GetComponent<Image>();
            if (image != null)
            {
                // Hides only the picture, since deactivating the object would hide the ring too.
                image.Enabled = false;
            }

            group?.Arrived(this);
            AudioManager.PlaySound(AudioType.CrystalFlyDone);
            StartCoroutine(HideRing());
        }
    }

    private IEnumerator HideRing()
    {
        yield return new WaitForSeconds(RingSeconds);
        Transform.Find(RingPath)?.GameObject.SetActive(false);
        group?.Finished(this);
    }
}
