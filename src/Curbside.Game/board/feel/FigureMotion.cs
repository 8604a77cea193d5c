using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Board.Feel;

/// <summary>
/// The small life of one passenger figure, played on its "Model" (and the eyes under it) so the walk,
/// the size states and the collider on the root are never touched: a squash and stretch when tapped, a
/// shake facing the player when refused, a hop at the bus door, a cheer on a win, and while it stands
/// idle a blink, a sway or a glance aside now and then. A figure that can leave turns towards the stop.
/// </summary>
public sealed class FigureMotion : Behaviour, IPooled
{
    public const string TapClip = "feelTap";
    public const string RefuseClip = "feelRefuse";
    public const string RefuseCalmClip = "feelRefuseCalm";
    public const string HopClip = "feelHop";
    public const string SwayClip = "feelSway";
    public const string GlanceLeftClip = "feelGlanceL";
    public const string GlanceRightClip = "feelGlanceR";
    public const string BlinkClip = "feelBlink";
    public const string CheerClip = "feelCheer";
    public const string CheerCalmClip = "feelCheerCalm";

    /// <summary>Largest turn towards the stop, in degrees.</summary>
    public const float MaxLook = 32f;

    // Facing the player: the figures face the road, away from the camera.
    private const float FacePlayer = 180f;

    private static readonly AnimationClip[] Clips = BuildClips();

    private PassengerEx? passenger;
    private Animation? anim;
    private Transform? model;
    private float idleLeft;
    private int idleCount;
    private float yaw;

    /// <summary>The idle moments played so far, for tests.</summary>
    public int IdleMoments => idleCount;

    /// <summary>Adds the motion and its clips to a passenger template.</summary>
    public static void Attach(GameObject role)
    {
        ArgumentNullException.ThrowIfNull(role);
        // On game time, like the walk: a paused game holds the figures still.
        var anim = role.GetOrAddComponent<Animation>();
        anim.Unscaled = false;
        foreach (var clip in Clips)
        {
            anim.AddClip(clip);
        }

        role.GetOrAddComponent<FigureMotion>();
    }

    protected override void Awake()
    {
        passenger = GetComponent<PassengerEx>();
        anim = GetComponent<Animation>();
        model = Transform.Find("Model");
        idleCount = 0;
        idleLeft = -1f;
    }

    public void OnTakenFromPool()
    {
        idleCount = 0;
        idleLeft = -1f;
        yaw = 0f;
    }

    public void OnGivenToPool()
    {
    }

    /// <summary>The clip playing now, or null.</summary>
    public string? Playing => anim?.CurrentClip;

    public void Tapped()
    {
        if (GameFeel.FullMotion)
        {
            Play(TapClip);
        }
    }

    public void Refused() => Play(GameFeel.ReducedMotion ? RefuseCalmClip : RefuseClip);

    public void AtDoor()
    {
        if (GameFeel.FullMotion)
        {
            Play(HopClip);
        }
    }

    public void Cheer() => Play(GameFeel.ReducedMotion ? CheerCalmClip : CheerClip);

    /// <summary>Puts the figure back as the walk and the size states left it.</summary>
    public void Settle()
    {
        anim?.Stop();
        if (model != null)
        {
            model.LocalPosition = Vector3.Zero;
            model.LocalScale = Vector3.One;
        }

        yaw = 0f;
        idleLeft = -1f;
    }

    protected override void Update()
    {
        if (!GameFeel.Enabled || passenger?.state == null || model == null || anim == null)
        {
            return;
        }

        var p = passenger;
        var standing = !p.isMoving && !p.HasMoveTarget && p.sizeState != PassengerEx.SizeBoarding && !p.slidingIn && !p.slidingOut;
        if (!standing)
        {
            // The walk turns the model itself; a turn of ours starts again from straight ahead.
            yaw = 0f;
            if (anim.IsPlaying() && anim.CurrentClip is SwayClip or GlanceLeftClip or GlanceRightClip or BlinkClip)
            {
                anim.Stop();
            }

            return;
        }

        var dt = GameTime.DeltaTime;
        var canLeave = p.state.moveState >= 0 && !p.inWaitLine;
        if (!anim.IsPlaying())
        {
            Look(canLeave, dt);
            Idle(canLeave, dt);
        }
    }

    // A figure that can leave turns towards the stop; the others face the road.
    private void Look(bool canLeave, float dt)
    {
        var target = 0f;
        if (canLeave)
        {
            var at = Transform.Position;
            var to = BoardLayout.QueuePosition(0, 1f) - at;
            target = Math.Clamp(MathF.Atan2(to.X, to.Z) * (180f / MathF.PI), -MaxLook, MaxLook);
        }

        var next = yaw + ((target - yaw) * Math.Min(1f, dt * 6f));
        if (MathF.Abs(next - yaw) < 1e-3f)
        {
            return;
        }

        yaw = next;
        model!.LocalEulerAngles = model.LocalEulerAngles with { Y = yaw };
    }

    // Every few seconds, at times of its own, a blink, a sway or a glance.
    private void Idle(bool canLeave, float dt)
    {
        var id = passenger!.Id;
        if (idleLeft < 0)
        {
            idleLeft = 1.5f + (4.5f * Jitter.Unit(id, idleCount * 3));
        }

        idleLeft -= dt;
        if (idleLeft > 0)
        {
            return;
        }

        var pick = Jitter.Unit(id, (idleCount * 3) + 1);
        idleCount++;
        idleLeft = 2.5f + (4f * Jitter.Unit(id, idleCount * 3));
        if (pick < 0.4f || GameFeel.ReducedMotion)
        {
            Play(BlinkClip);
        }
        else if (pick < 0.7f || canLeave)
        {
            Play(SwayClip);
        }
        else
        {
            Play(Jitter.Unit(id, (idleCount * 3) + 2) < 0.5f ? GlanceLeftClip : GlanceRightClip);
        }
    }

    private void Play(string clip)
    {
        if (anim == null || model == null)
        {
            return;
        }

        // Each clip starts from the figure's own pose; one that turns the figure ends facing the road.
        model.LocalPosition = Vector3.Zero;
        model.LocalScale = Vector3.One;
        if (clip is RefuseClip or RefuseCalmClip or GlanceLeftClip or GlanceRightClip or CheerClip or CheerCalmClip)
        {
            yaw = 0f;
        }

        anim.Play(clip);
    }

    private static AnimationClip[] BuildClips()
    {
        const string m = "Model";
        return
        [
            new AnimationClip(
                TapClip,
                0.26f,
                new AnimTrack(m, AnimProperty.Scale, K(0, 1, 1, 1), K(0.06f, 1.22f, 0.76f, 1.22f), K(0.15f, 0.86f, 1.18f, 0.86f), K(0.26f, 1, 1, 1)) { Ease = Ease.OutQuad },
                new AnimTrack(m, AnimProperty.LocalPosition, K(0, 0, 0, 0), K(0.06f, 0, 0, 0), K(0.15f, 0, 0.14f, 0), K(0.26f, 0, 0, 0)) { Ease = Ease.OutQuad }),
            new AnimationClip(
                RefuseClip,
                PassengerEx.RefusalSeconds,
                new AnimTrack(m, AnimProperty.EulerY, K1(0, 0), K1(0.08f, FacePlayer), K1(0.5f, FacePlayer), K1(0.6f, 0)) { Ease = Ease.OutQuad },
                new AnimTrack(m, AnimProperty.LocalPosition, K(0, 0, 0, 0), K(0.1f, 0, 0, 0), K(0.15f, 0.11f, 0, 0), K(0.21f, -0.11f, 0, 0), K(0.27f, 0.08f, 0, 0), K(0.33f, -0.06f, 0, 0), K(0.39f, 0.03f, 0, 0), K(0.45f, 0, 0, 0)) { Ease = Ease.InOutQuad },
                new AnimTrack(m, AnimProperty.EulerZ, K1(0, 0), K1(0.1f, 0), K1(0.15f, -7f), K1(0.21f, 7f), K1(0.27f, -5f), K1(0.33f, 4f), K1(0.45f, 0))),
            new AnimationClip(
                RefuseCalmClip,
                PassengerEx.RefusalSeconds,
                new AnimTrack(m, AnimProperty.EulerY, K1(0, FacePlayer), K1(PassengerEx.RefusalSeconds - 0.001f, FacePlayer), K1(PassengerEx.RefusalSeconds, 0))),
            new AnimationClip(
                HopClip,
                PassengerEx.BoardDelay,
                new AnimTrack(m, AnimProperty.LocalPosition, K(0, 0, 0, 0), K(PassengerEx.BoardDelay, 0, 0, 0)),
                new AnimTrack(m, AnimProperty.Scale, K(0, 1, 0.88f, 1), K(0.08f, 0.94f, 1, 0.94f), K(PassengerEx.BoardDelay, 1, 1, 1)) { Ease = Ease.OutQuad }),
            new AnimationClip(
                SwayClip,
                1.6f,
                new AnimTrack(m, AnimProperty.EulerZ, K1(0, 0), K1(0.4f, 5f), K1(1.2f, -5f), K1(1.6f, 0)) { Ease = Ease.InOutQuad }),
            Glance(GlanceLeftClip, -70f),
            Glance(GlanceRightClip, 70f),
            new AnimationClip(
                BlinkClip,
                0.16f,
                new AnimTrack(m + "/Face/EyeL", AnimProperty.Scale, K(0, 1, 1, 1), K(0.06f, 1, 0.1f, 1), K(0.16f, 1, 1, 1)),
                new AnimTrack(m + "/Face/EyeR", AnimProperty.Scale, K(0, 1, 1, 1), K(0.06f, 1, 0.1f, 1), K(0.16f, 1, 1, 1))),
            new AnimationClip(
                CheerClip,
                0.5f,
                new AnimTrack(m, AnimProperty.EulerY, K1(0, FacePlayer), K1(0.5f, FacePlayer)),
                new AnimTrack(m, AnimProperty.LocalPosition, K(0, 0, 0, 0), K(0.22f, 0, 0.6f, 0), K(0.44f, 0, 0, 0), K(0.5f, 0, 0, 0)) { Ease = Ease.InOutQuad },
                new AnimTrack(m, AnimProperty.Scale, K(0, 1.15f, 0.85f, 1.15f), K(0.12f, 0.92f, 1.12f, 0.92f), K(0.4f, 1, 1, 1), K(0.5f, 1.12f, 0.88f, 1.12f)))
            { Loop = true },
            new AnimationClip(
                CheerCalmClip,
                1f,
                new AnimTrack(m, AnimProperty.EulerY, K1(0, FacePlayer), K1(1f, FacePlayer))),
        ];
    }

    private static AnimationClip Glance(string name, float angle) =>
        new(
            name,
            1.5f,
            new AnimTrack("Model", AnimProperty.EulerY, K1(0, 0), K1(0.25f, angle), K1(1.15f, angle), K1(1.5f, 0)) { Ease = Ease.InOutQuad },
            new AnimTrack("Model/Face/EyeL", AnimProperty.Scale, K(0, 1, 1, 1), K(0.6f, 1, 1, 1), K(0.66f, 1, 0.1f, 1), K(0.76f, 1, 1, 1)),
            new AnimTrack("Model/Face/EyeR", AnimProperty.Scale, K(0, 1, 1, 1), K(0.6f, 1, 1, 1), K(0.66f, 1, 0.1f, 1), K(0.76f, 1, 1, 1)));

    internal static Keyframe K(float t, float x, float y, float z) => new(t, new Vector4(x, y, z, 0));

    internal static Keyframe K1(float t, float v) => new(t, new Vector4(v, 0, 0, 0));
}
