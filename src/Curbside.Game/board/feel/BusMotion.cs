using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Board.Feel;

/// <summary>
/// The springs and wheels of one bus, played on its "offset" holder so the drives along the road (on
/// the root) keep their timing: a dip as each passenger boards, a stronger pop with a sparkle when the
/// last seat fills, a wheel-spin with dust while it waits to leave, a squat as it sets off, and a
/// bounce when it pulls into the stop. The wheels roll with the distance driven.
/// </summary>
public sealed class BusMotion : Behaviour, IPooled
{
    public const string DipClip = "feelDip";
    public const string FullClip = "feelFull";
    public const string LaunchClip = "feelLaunch";
    public const string ArriveClip = "feelArrive";
    public const string SparkleClip = "feelSparkle";
    public const string SparkleName = "FeelSparkle";
    public const int SparkleCount = 8;
    public const int DustCount = 3;

    /// <summary>Turn rate of the wheels spinning on the spot, in degrees a second.</summary>
    public const float SpinRate = 1500f;

    private static readonly AnimationClip[] Clips =
    [
        new(DipClip, 0.34f, new AnimTrack("offset", AnimProperty.LocalPosition, K(0, 0, 0, 0), K(0.07f, 0, -0.2f, 0), K(0.19f, 0, 0.06f, 0), K(0.34f, 0, 0, 0)) { Ease = Ease.OutQuad }),
        new(
            FullClip,
            0.42f,
            new AnimTrack("offset", AnimProperty.LocalPosition, K(0, 0, 0, 0), K(0.08f, 0, -0.32f, 0), K(0.22f, 0, 0.16f, 0), K(0.42f, 0, 0, 0)) { Ease = Ease.OutQuad },
            new AnimTrack("offset", AnimProperty.Scale, K(0, 1, 1, 1), K(0.08f, 1.06f, 0.88f, 1.06f), K(0.22f, 0.97f, 1.08f, 0.97f), K(0.42f, 1, 1, 1)) { Ease = Ease.OutQuad }),
        new(
            LaunchClip,
            0.45f,
            new AnimTrack("offset", AnimProperty.EulerZ, K(0, 0, 0, 0), K(0.1f, 4.5f, 0, 0), K(0.3f, -1f, 0, 0), K(0.45f, 0, 0, 0)) { Ease = Ease.OutQuad }),
        new(
            ArriveClip,
            0.5f,
            new AnimTrack("offset", AnimProperty.EulerZ, K(0, -4f, 0, 0), K(0.14f, 2f, 0, 0), K(0.3f, -0.8f, 0, 0), K(0.5f, 0, 0, 0)) { Ease = Ease.OutQuad },
            new AnimTrack("offset", AnimProperty.LocalPosition, K(0, 0, -0.18f, 0), K(0.14f, 0, 0.08f, 0), K(0.3f, 0, -0.03f, 0), K(0.5f, 0, 0, 0)) { Ease = Ease.OutQuad }),
    ];

    private readonly List<(Transform Wheel, float Radius)> wheels = new(8);
    private readonly Transform?[] dust = new Transform?[DustCount];
    private readonly ShapeRenderer?[] dustShapes = new ShapeRenderer?[DustCount];
    private BusEx? bus;
    private Animation? anim;
    private Animation? sparkle;
    private Vector3 dustStart;
    private float wheelAngle;
    private float lastX;
    private float spinLeft = -1f;
    private float spinTime;
    private bool wasDriving;
    private bool wasLeaving;

    /// <summary>Adds the motion, its clips, dust puffs and hub marks to a bus template (the sparkle is built when the bus first fills).</summary>
    public static void Attach(GameObject busRoot)
    {
        ArgumentNullException.ThrowIfNull(busRoot);
        var offset = busRoot.Transform.Find("offset");
        if (offset == null)
        {
            return;
        }

        var anim = busRoot.GetOrAddComponent<Animation>();
        anim.Unscaled = false;
        foreach (var clip in Clips)
        {
            anim.AddClip(clip);
        }

        BusDust.Build(offset);
        busRoot.GetOrAddComponent<BusMotion>();
    }

    protected override void Awake()
    {
        bus = GetComponent<BusEx>();
        anim = GetComponent<Animation>();
        sparkle = Transform.Find("offset/" + SparkleName)?.GameObject.GetComponent<Animation>();
        wheels.Clear();
        BusDust.FindWheels(Transform, wheels);
        for (var i = 0; i < DustCount; i++)
        {
            dust[i] = Transform.Find("offset/" + BusDust.Names[i]);
            dustShapes[i] = dust[i]?.GameObject.GetComponent<ShapeRenderer>();
        }

        dustStart = dust[0]?.LocalPosition ?? Vector3.Zero;

        lastX = Transform.Position.X;
    }

    // As a new bus: it was made at the origin, still, its wheels straight.
    public void OnTakenFromPool()
    {
        wheelAngle = 0f;
        lastX = 0f;
        spinLeft = -1f;
        spinTime = 0f;
        wasDriving = false;
        wasLeaving = false;
        sparkle?.GameObject.SetActive(false);
    }

    public void OnGivenToPool()
    {
    }

    /// <summary>A passenger took a seat: the bus dips on its springs.</summary>
    public void Boarded()
    {
        if (GameFeel.FullMotion)
        {
            anim?.Play(DipClip);
        }
    }

    /// <summary>The last seat is taken: a stronger pop, the sparkle, and the wheels start to spin.</summary>
    public void Filled()
    {
        if (Sparkle() is { } burst)
        {
            burst.GameObject.SetActive(true);
            burst.Play(GameFeel.ReducedMotion ? BusSparkle.CalmClip : SparkleClip);
        }

        if (!GameFeel.FullMotion)
        {
            return;
        }

        anim?.Play(FullClip);
        spinLeft = BusEx.DepartureDelay;
        spinTime = 0f;
    }

    /// <summary>It sets off: the nose lifts as the wheels bite.</summary>
    public void Launch()
    {
        spinLeft = -1f;
        HideDust();
        if (GameFeel.FullMotion)
        {
            anim?.Play(LaunchClip);
        }
    }

    // The sparkle pieces, built the first time this bus fills and kept with it after that.
    private Animation? Sparkle()
    {
        if (sparkle == null && Transform.Find("offset") is { } offset)
        {
            BusSparkle.Build(offset);
            sparkle = offset.Find(SparkleName)?.GameObject.GetComponent<Animation>();
        }

        return sparkle;
    }

    protected override void Update()
    {
        if (!GameFeel.Enabled || bus == null)
        {
            return;
        }

        if (sparkle != null && sparkle.GameObject.ActiveSelf && !sparkle.IsPlaying())
        {
            sparkle.GameObject.SetActive(false);
        }

        var dt = GameTime.DeltaTime;
        var x = Transform.Position.X;
        var moved = x - lastX;
        lastX = x;
        var turn = 0f;
        if (moved != 0f)
        {
            turn = -moved / BusDust.WheelRadius * (180f / MathF.PI);
        }

        if (spinLeft >= 0)
        {
            spinLeft -= dt;
            spinTime += dt;
            turn -= SpinRate * dt;
            ShowDust(spinTime);
            if (spinLeft < 0)
            {
                HideDust();
            }
        }

        if (turn != 0f && !GameFeel.ReducedMotion)
        {
            wheelAngle = (wheelAngle + turn) % 360f;
            var euler = new Vector3(0, 0, wheelAngle);
            for (var i = 0; i < wheels.Count; i++)
            {
                wheels[i].Wheel.LocalEulerAngles = euler;
            }
        }

        // Pulling into the stop ends with a bounce on the springs.
        if (bus.isDriving)
        {
            wasLeaving = bus.leavingDrive;
        }
        else if (wasDriving && !wasLeaving && MathF.Abs(x) < 0.05f && GameFeel.FullMotion)
        {
            anim?.Play(ArriveClip);
        }

        wasDriving = bus.isDriving;
    }

    // Puffs roll back from the rear wheel, grow and fade, one after another.
    private void ShowDust(float t)
    {
        for (var i = 0; i < DustCount; i++)
        {
            var d = dust[i];
            var shape = dustShapes[i];
            if (d == null || shape == null)
            {
                continue;
            }

            var k = ((t * 3.2f) + (i / (float)DustCount)) % 1f;
            if (!d.GameObject.ActiveSelf)
            {
                d.GameObject.SetActive(true);
            }

            var s = 0.35f + (0.9f * k);
            d.LocalScale = new Vector3(s, s, s);
            d.LocalPosition = dustStart + new Vector3(-1.4f * k, 0.5f * k, -0.15f * k);
            shape.Color = shape.Color.WithAlpha(0.75f * (1f - k));
        }
    }

    private void HideDust()
    {
        for (var i = 0; i < DustCount; i++)
        {
            if (dust[i] is { } d && d.GameObject.ActiveSelf)
            {
                d.GameObject.SetActive(false);
            }
        }
    }

    private static Keyframe K(float t, float x, float y, float z) => new(t, new Vector4(x, y, z, 0));
}
