using System.Globalization;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Board.Feel;

// The "x2", "x3" counter of a run of boardings, over the bus at the stop.
public sealed partial class BoardFeel
{
    public const string CanvasName = "FeelCanvas";
    public const string CounterName = "RunCounter";
    public const string CounterClip = "feelCount";
    public const string CounterCalmClip = "feelCountCalm";

    /// <summary>Above the dialogs' base, below every dialog.</summary>
    public const int CanvasOrder = 1;

    // Where the counter hangs: above the roof of the bus at the stop, towards its back.
    private static readonly Vector3 CounterSpot = new(1.6f, 3.6f, 2.6f);

    private static readonly string[] CountTexts = Enumerable.Range(0, 21).Select(i => "x" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private GameObject? canvas;
    private GameObject? counterSpot;
    private Label? counter;
    private Animation? counterAnim;

    /// <summary>The counter's text while it shows, else null.</summary>
    public string? CounterText => counter != null && counter.GameObject.ActiveSelf ? counter.Text : null;

    private GameObject Canvas()
    {
        if (canvas == null || canvas.IsDestroyed)
        {
            canvas = Ui.Canvas(CanvasName, CanvasOrder);
        }

        return canvas;
    }

    private void BuildCounter()
    {
        counterSpot = Ui.Node(Canvas().Transform, CounterName, Vector2.Zero, new Vector2(260, 140));
        counter = Ui.Label(counterSpot.Transform, "Text", CountTexts[2], Vector2.Zero, new Vector2(260, 140), 92, new Color(1f, 0.93f, 0.3f));
        counter.OutlineColor = new Color(0.55f, 0.25f, 0.05f);
        counter.OutlineWidth = 7;
        counter.RaycastTarget = false;
        counter.BestFit = false;
        counter.Wrap = false;
        // The fade goes through a group, so the outline fades with the letters.
        counter.GameObject.AddComponent<CanvasGroup>();
        counterAnim = counter.GameObject.AddComponent<Animation>();
        counterAnim.AddClip(new AnimationClip(
            CounterClip,
            1.1f,
            new AnimTrack(string.Empty, AnimProperty.Scale, S(0, 0.3f), S(0.12f, 1.35f), S(0.24f, 1f), S(1.1f, 1f)) { Ease = Ease.OutQuad },
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, P(0, 0), P(0.24f, 0), P(1.1f, 50)) { Ease = Ease.InQuad },
            new AnimTrack(string.Empty, AnimProperty.Alpha, A(0, 1), A(0.75f, 1), A(1.1f, 0)),
            new AnimTrack(string.Empty, AnimProperty.Active, A(0, 1), A(1.09f, 1), A(1.1f, 0))));
        counterAnim.AddClip(new AnimationClip(
            CounterCalmClip,
            1.1f,
            new AnimTrack(string.Empty, AnimProperty.Scale, S(0, 1f), S(1.1f, 1f)),
            new AnimTrack(string.Empty, AnimProperty.Alpha, A(0, 1), A(0.75f, 1), A(1.1f, 0)),
            new AnimTrack(string.Empty, AnimProperty.Active, A(0, 1), A(1.09f, 1), A(1.1f, 0))));
        counter.GameObject.SetActive(false);
    }

    private void ShowCount(int count)
    {
        if (counter == null || counterAnim == null)
        {
            return;
        }

        counter.Text = CountTexts[Math.Min(count, CountTexts.Length - 1)];
        var at = Vector2.Zero;
        if (logic?.mainCamera is { } cam)
        {
            var seen = cam.WorldToScreenPoint(CounterSpot);
            at = Engine.Canvas.ScreenToCanvas(new Vector2(seen.X, seen.Y));
        }

        counter.GameObject.SetActive(true);
        counterSpot!.Rect!.AnchoredPosition = at;
        counterAnim.Play(GameFeel.ReducedMotion ? CounterCalmClip : CounterClip);
    }

    private static Keyframe S(float t, float s) => new(t, new Vector4(s, s, 1, 0));

    private static Keyframe A(float t, float a) => new(t, new Vector4(a, 0, 0, 0));

    // The label's rise above its spot.
    private static Keyframe P(float t, float up) => new(t, new Vector4(0, up, 0, 0));
}
