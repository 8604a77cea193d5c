/*
 * Plays the win celebration: the banner, the passengers' cheer and a burst of confetti.
 * BuildConfetti makes the hidden pieces and PrepareBanner adds the banner's clips; both have to
 * run before Celebrate for these to show. Celebrate starts everything, and UpdateConfetti then
 * moves the pieces on each call until their time is up. Launch and update share arrays where index
 * i is one piece's image, velocity, position and spin, plus a countdown that is negative while
 * nothing flies.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Board.Feel;

// The win: confetti from both sides, the passengers still about cheer, and the banner drops in with a
// bounce. Calm screens keep the banner, without the drop, and the cheer, without the jumps.
public sealed partial class BoardFeel
{
    public const int ConfettiCount = 80;
    public const float ConfettiSeconds = 3.2f;
    public const string BannerClip = "feelLand";
    public const string BannerCalmClip = "feelAppear";

    private const float Gravity = -2400f;

    private static readonly Color[] ConfettiColors =
    [
        new(1f, 0.35f, 0.4f), new(1f, 0.78f, 0.2f), new(0.3f, 0.8f, 0.4f), new(0.25f, 0.6f, 1f),
        new(0.75f, 0.45f, 1f), new(1f, 0.55f, 0.2f), new(0.3f, 0.9f, 0.9f), new(1f, 1f, 1f),
    ];

    private readonly Image?[] confetti = new Image?[ConfettiCount];
    private readonly Vector2[] confettiVelocity = new Vector2[ConfettiCount];
    private readonly Vector2[] confettiPosition = new Vector2[ConfettiCount];
    private readonly float[] confettiSpin = new float[ConfettiCount];
    /// <summary>
    /// Seconds of flight left. Negative means idle, so UpdateConfetti returns at once until
    /// LaunchConfetti sets it.
    /// </summary>
    private float confettiLeft = -1f;
    private float confettiTime;

    /// <summary>Confetti pieces in the air now, for tests.</summary>
    public int ConfettiFlying { get; private set; }

    private void BuildConfetti()
    {
        var holder = Ui.Stretched(Canvas().Transform, "Confetti");
        for (var i = 0; i < ConfettiCount; i++)
        {
            var size = new Vector2(Jitter.Range(i, 1, 18, 30), Jitter.Range(i, 2, 30, 48));
            var piece = Ui.Image(holder.Transform, "Piece", Vector2.Zero, size, ConfettiColors[i % ConfettiColors.Length], 4);
            piece.RaycastTarget = false;
            piece.GameObject.SetActive(false);
            confetti[i] = piece;
        }
    }

    private void Celebrate()
    {
        PlayBanner();
        if (logic != null)
        {
            foreach (var p in logic.passengerExList)
            {
                p.GetComponent<FigureMotion>()?.Cheer();
            }

            foreach (var p in logic.waitingPassengers)
            {
                p.GetComponent<FigureMotion>()?.Cheer();
            }
        }

        if (GameFeel.FullMotion)
        {
            LaunchConfetti();
        }
    }

    /// <summary>
    /// Overwrites every piece's position, speed and spin and restarts both clocks, so a launch
    /// during a flight starts the burst afresh.
    /// </summary>
    private void LaunchConfetti()
    {
        var half = Engine.Canvas.RootSize * 0.5f;
        for (var i = 0; i < ConfettiCount; i++)
        {
            var piece = confetti[i];
            if (piece == null)
            {
                continue;
            }

            // Half from each side, low on the screen, thrown up and inwards.
            var side = i % 2 == 0 ? -1f : 1f;
            // Starts 20 units outside the canvas edge. On a 1000 by 2000 canvas, piece 0 begins at
            // x -520 with y between -350 and -50, and its sideways speed is positive, towards the
            // middle.
            confettiPosition[i] = new Vector2(side * (half.X + 20f), Jitter.Range(i, 3, -half.Y * 0.35f, -half.Y * 0.05f));
            confettiVelocity[i] = new Vector2(-side * Jitter.Range(i, 4, 350, 1100), Jitter.Range(i, 5, 1300, 2300));
            confettiSpin[i] = Jitter.Range(i, 6, -540, 540);
            piece.GameObject.SetActive(true);
            piece.GameObject.Rect!.AnchoredPosition = confettiPosition[i];
        }

        confettiLeft = ConfettiSeconds;
        confettiTime = 0f;
        ConfettiFlying = ConfettiCount;
    }

    private void UpdateConfetti(float dt)
    {
        if (confettiLeft < 0)
        {
            return;
        }

        // Unscaled: the level-complete dialog may pause the game while the confetti still falls.
        dt = GameTime.UnscaledDeltaTime;
        confettiLeft -= dt;
        confettiTime += dt;
        // Decided once, before the loop, so a single update hides all the pieces and then returns
        // the state to idle.
        var done = confettiLeft < 0;
        for (var i = 0; i < ConfettiCount; i++)
        {
            var piece = confetti[i];
            if (piece == null)
            {
                continue;
            }

            if (done)
            {
                piece.GameObject.SetActive(false);
                continue;
            }

            // Thrown hard, then caught by the air: it drifts down, fluttering side to side.
            var v = confettiVelocity[i];
            // Gravity first, then drag, then the cap on falling speed. From rest with steps of 0.1
            // s, v.Y goes to about -193, then -347, then would pass -420 and is held there. The
            // exponential keeps the drag's strength the same at any frame rate.
            v.Y += Gravity * dt;
            v *= MathF.Exp(-2.2f * dt);
            v.Y = Math.Max(v.Y, -420f);
            confettiVelocity[i] = v;
            var flutter = MathF.Sin((confettiTime * 7f) + i) * 60f;
            confettiPosition[i] += v * dt;
            var rt = piece.GameObject.Rect!;
            // The flutter is added only to the shown place, not to the stored position, so it
            // sways up to 60 units either way without building up into drift.
            rt.AnchoredPosition = confettiPosition[i] + new Vector2(flutter, 0);
            rt.LocalEulerAngles = new Vector3(0, 0, confettiSpin[i] * confettiTime);
            // The width swings between 1 and -1, which looks like paper turning over; i * 0.7
            // keeps neighbours out of step.
            rt.LocalScale = new Vector3(MathF.Cos((confettiTime * 9f) + (i * 0.7f)), 1, 1);
            // Opaque until the last 0.6 s, then fading evenly: 0.3 s left gives 0.5.
            var fade = Math.Clamp(confettiLeft / 0.6f, 0f, 1f);
            piece.Color = piece.Color.WithAlpha(fade);
        }

        if (done)
        {
            confettiLeft = -1f;
            ConfettiFlying = 0;
        }
    }

    // The banner falls from above and bounces to rest, squashing as it lands.
    private void PrepareBanner()
    {
        var anim = logic?.winObj?.GetComponent<Animation>();
        if (anim == null || anim.HasClip(BannerClip))
        {
            return;
        }

        // The banner must be at its resting place here, since both clips end at this position. The
        // HasClip check keeps a later call from reading it again or adding the clips twice.
        var home = logic!.winObj!.Rect?.AnchoredPosition ?? Vector2.Zero;
        // The squash is timed to the fall: a standard bounce curve first touches down at about 36%
        // of 0.7 s, near 0.25 s, and the scale goes wide and flat by 0.27 s. Changing one duration
        // means retiming the other.
        anim.AddClip(new AnimationClip(
            BannerClip,
            0.8f,
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(home.X, home.Y + 900, 0, 0)), new Keyframe(0.7f, new Vector4(home.X, home.Y, 0, 0))) { Ease = Ease.OutBounce },
            new AnimTrack(string.Empty, AnimProperty.Scale, W(0, 0.9f, 1.1f), W(0.25f, 0.95f, 1.05f), W(0.27f, 1.15f, 0.82f), W(0.42f, 0.96f, 1.05f), W(0.55f, 1.04f, 0.96f), W(0.8f, 1, 1)) { Ease = Ease.OutQuad }));
        anim.AddClip(new AnimationClip(
            BannerCalmClip,
            0.01f,
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(home.X, home.Y, 0, 0)), new Keyframe(0.01f, new Vector4(home.X, home.Y, 0, 0))),
            new AnimTrack(string.Empty, AnimProperty.Scale, W(0, 1, 1), W(0.01f, 1, 1))));
    }

    private void PlayBanner() =>
        logic?.winObj?.GetComponent<Animation>()?.Play(GameFeel.ReducedMotion ? BannerCalmClip : BannerClip);

    private static Keyframe W(float t, float x, float y) => new(t, new Vector4(x, y, 1, 0));
}
