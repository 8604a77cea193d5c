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

    /// <summary>The longest run the counter names; longer runs show it too.</summary>
    public const int MaxCount = 20;

    private readonly Label?[] counts = new Label?[MaxCount + 1];
    private GameObject? canvas;
    private GameObject? counterSpot;
    private GameObject? counter;
    private Animation? counterAnim;
    private Label? shownCount;

    /// <summary>The counter's text while it shows, else null.</summary>
    public string? CounterText => counter != null && counter.ActiveSelf && shownCount != null ? shownCount.Text : null;

    private GameObject Canvas()
    {
        if (canvas == null || canvas.IsDestroyed)
        {
            canvas = Ui.Canvas(CanvasName, CanvasOrder);
        }

        return canvas;
    }

    // One label per number, each laid out once: changing a label's text would lay it out (and shape
    // it) again in the window at every boarding of a run.
    private void BuildCounter()
    {
        var size = new Vector2(260, 140);
        counterSpot = Ui.Node(Canvas().Transform, CounterName, Vector2.Zero, size);
        counter = Ui.Node(counterSpot.Transform, "Text", Vector2.Zero, size);
        for (var i = 2; i <= MaxCount; i++)
        {
            var label = Ui.Label(counter.Transform, "x" + i.ToString(CultureInfo.InvariantCulture), "x" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero, size, 92, new Color(1f, 0.93f, 0.3f));
            label.OutlineColor = new Color(0.55f, 0.25f, 0.05f);
            label.OutlineWidth = 7;
            label.RaycastTarget = false;
            label.BestFit = false;
            label.Wrap = false;
            label.GameObject.SetActive(false);
            counts[i] = label;
        }

        // The fade goes through a group, so the outline fades with the letters.
        counter.AddComponent<CanvasGroup>();
        counterAnim = counter.AddComponent<Animation>();

        // It jumps up from behind the roof and settles; no scaling, so the text keeps one size in the
        // glyph atlas instead of a new one each frame.
        counterAnim.AddClip(new AnimationClip(
            CounterClip,
            1.1f,
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, P(0, -70), P(0.2f, 0)) { Ease = Ease.OutBack },
            new AnimTrack(string.Empty, AnimProperty.Alpha, A(0, 0), A(0.06f, 1), A(0.75f, 1), A(1.1f, 0)),
            new AnimTrack(string.Empty, AnimProperty.Active, A(0, 1), A(1.09f, 1), A(1.1f, 0))));
        counterAnim.AddClip(new AnimationClip(
            CounterCalmClip,
            1.1f,
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, P(0, 0), P(1.1f, 0)),
            new AnimTrack(string.Empty, AnimProperty.Alpha, A(0, 1), A(0.75f, 1), A(1.1f, 0)),
            new AnimTrack(string.Empty, AnimProperty.Active, A(0, 1), A(1.09f, 1), A(1.1f, 0))));
        counter.SetActive(false);
    }

    private void ShowCount(int count)
    {
        if (counter == null || counterAnim == null)
        {
            return;
        }

        var label = counts[Math.Clamp(count, 2, MaxCount)];
        if (label != shownCount)
        {
            shownCount?.GameObject.SetActive(false);
            label?.GameObject.SetActive(true);
            shownCount = label;
        }

        var at = Vector2.Zero;
        if (logic?.mainCamera is { } cam)
        {
            var seen = cam.WorldToScreenPoint(CounterSpot);
            at = Engine.Canvas.ScreenToCanvas(new Vector2(seen.X, seen.Y));
        }

        counter.SetActive(true);
        counterSpot!.Rect!.AnchoredPosition = at;
        counterAnim.Play(GameFeel.ReducedMotion ? CounterCalmClip : CounterClip);
    }

    private static Keyframe A(float t, float a) => new(t, new Vector4(a, 0, 0, 0));

    // The label's place above its spot.
    private static Keyframe P(float t, float up) => new(t, new Vector4(0, up, 0, 0));
}
