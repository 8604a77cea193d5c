/*
 * Builds two animation clips for a row of three stars and plays one of them when the object
 * starts. Attach puts both clips on the object's Animation before adding this behaviour, so Awake
 * can find it and subscribe to its events before Start picks a clip from the GameFeel switches.
 * Each clip raises a named event as a star lands, which OnEvent turns into a sound.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Board.Feel;

/// <summary>
/// The level-complete dialog's three stars land one after another, each with a chime a step higher:
/// dropped in large and spinning, they squash onto their places. Calm screens show each star at its
/// moment without the drop.
/// </summary>
public sealed class StarLanding : Behaviour
{
    public const string Clip = "feelStars";
    public const string CalmClip = "feelStarsCalm";
    public const float FirstAt = 0.35f;
    public const float Gap = 0.3f;

    /// <summary>
    /// Star i raises chime i, which plays FeelSounds.StarChimes[i], so all three lists must keep
    /// the same order.
    /// </summary>
    private static readonly string[] Stars = ["Star1", "Star2", "Star3"];
    private static readonly string[] Chimes = ["chime0", "chime1", "chime2"];

    private Animation? anim;

    /// <summary>Chimes played so far, for tests.</summary>
    public int Chimed { get; private set; }

    public static void Attach(GameObject stars)
    {
        ArgumentNullException.ThrowIfNull(stars);
        var anim = stars.GetOrAddComponent<Animation>();
        anim.AddClip(Build(Clip, calm: false));
        anim.AddClip(Build(CalmClip, calm: true));
        stars.GetOrAddComponent<StarLanding>();
    }

    protected override void Awake()
    {
        anim = GetComponent<Animation>();
        if (anim != null)
        {
            anim.EventRaised += OnEvent;
        }
    }

    protected override void Start()
    {
        // With effects off no clip plays, so no chime sounds either.
        if (GameFeel.Enabled)
        {
            anim?.Play(GameFeel.ReducedMotion ? CalmClip : Clip);
        }
    }

    private void OnEvent(string name)
    {
        var i = Array.IndexOf(Chimes, name);
        if (i >= 0)
        {
            Chimed++;
            FeelSounds.Play(FeelSounds.StarChimes[i]);
        }
    }

    private static AnimationClip Build(string name, bool calm)
    {
        var tracks = new List<AnimTrack>();
        var events = new List<(float, string)>();
        for (var i = 0; i < Stars.Length; i++)
        {
            // For i = 1 the star appears at 0.65 s and lands at 0.79 s.
            var at = FirstAt + (i * Gap);
            var land = at + 0.14f;
            if (calm)
            {
                tracks.Add(new AnimTrack(Stars[i], AnimProperty.Scale, S(0, 0), S(land - 0.001f, 0), S(land, 1)));
            }
            else
            {
                // The key 1 ms before the drop holds the scale at zero; without it the star would
                // grow slowly from time 0.
                tracks.Add(new AnimTrack(Stars[i], AnimProperty.Scale, S(0, 0), S(at - 0.001f, 0), S(at, 2.3f), S(land, 0.8f), S(land + 0.1f, 1.12f), S(land + 0.2f, 1f)) { Ease = Ease.OutQuad });
                tracks.Add(new AnimTrack(Stars[i], AnimProperty.EulerZ, R(0, -40f), R(at, -40f), R(land, 6f), R(land + 0.2f, 0f)) { Ease = Ease.OutQuad });
            }

            events.Add((land, Chimes[i]));
        }

        // Comes to 1.55 s, past the last star's final key at 1.29 s.
        var length = FirstAt + (Stars.Length * Gap) + 0.3f;
        return new AnimationClip(name, length, tracks.ToArray()) { Events = events };
    }

    private static Keyframe S(float t, float s) => new(t, new Vector4(s, s, 1, 0));

    private static Keyframe R(float t, float deg) => new(t, new Vector4(deg, 0, 0, 0));
}
