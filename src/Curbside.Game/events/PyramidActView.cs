/*
 * Builds a ladder of rows from the pyramid config, then plays the opening of a waiting box. Start
 * creates and places the rows, sets the bar, both frames and the scroll position, and arms the
 * fill when a box is ready. Update then runs two phases, told apart by the flags filling and
 * climbing: the bar grows to its target, then the frame rises to the box's row, which claims the
 * box on arrival. Progress itself lives in PyramidActData, which the view asks again at each step.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// The pyramid: one row per marked step, the climb bar and the frame of the last opened box. With a box
/// ready it fills the bar to that box, climbs the frame up to it and opens it.
/// </summary>
[ClassState]
public sealed class PyramidActView : Behaviour
{
    public const string Path = "UI/ActivityView/PyramidAct/PyramidActView";
    public const string ContentPath = "Grid/ViewPort/Content";
    public const string RowTemplate = "ItemList/Item";
    public const float RowPitch = 57f;
    public const float RowOffset = 28.5f;
    public const float StarFrameX = 226f;
    public const float ClimbSpeed = 180f;
    public const float FillSpeed = 0.01f;
    public const float ScrollHeight = 3250f;

    /// <summary>Height of the title, description and buttons at the top; the climb scrolls below it.</summary>
    public const float HeaderHeight = 300f;

    private static readonly ViewSlot Slot = new(Path);

    /// <summary>
    /// Kept in config order and read by index in RowAt, which callers hand a seq, so a step's seq
    /// has to equal its place in the table. Without a row template the list stays empty, RowAt
    /// gives null, and light and claim are skipped.
    /// </summary>
    private readonly List<PyramidActViewItem> rows = new();
    private Transform? content;
    private Image? prog;
    private float fillTarget;
    private bool filling;
    private float frameTarget;
    private bool climbing;

    public IReadOnlyList<PyramidActViewItem> Rows => rows;

    public bool IsAnimating => filling || climbing;

    public static bool IsOpen => Slot.IsOpen;

    public static bool Open() => Slot.Open();

    /// <summary>Opens the view by itself when a box is waiting (after granted items landed, or the home gains ended).</summary>
    public static bool OpenIfBoxReady() => PyramidActData.IsBoxReady() && Open();

    public static void CloseView()
    {
        Slot.Close();
        MainActivityManager.RefreshIfAlive();
    }

    public void OnClickClose() => CloseView();

    public void OnClickTip() => PyramidActTipView.Open();

    protected override void Start()
    {
        PyramidActData.SetFunUnlockShown();
        content = EventUi.Find(Transform, ContentPath)?.Transform;
        PyramidActData.SetViewOpened();
        if (content == null)
        {
            return;
        }

        var steps = PyramidActData.GetConfig();
        var template = EventUi.Find(content, RowTemplate);
        if (template != null)
        {
            template.SetActive(false);
            foreach (var step in steps)
            {
                var copy = GameObject.Instantiate(template, template.Transform.Parent);
                // Each copy goes in front of the earlier ones, so later steps come first among the
                // siblings; the height comes from RowY, not from this order.
                copy.Transform.SetAsFirstSibling();
                copy.SetActive(true);
                if (copy.Rect != null)
                {
                    // Rows stand from the content's bottom edge, one pitch apart, like the frames.
                    copy.Rect.AnchoredPosition = new Vector2(copy.Rect.AnchoredPosition.X, RowY(step.seq));
                }

                var row = copy.GetComponent<PyramidActViewItem>() ?? copy.AddComponent<PyramidActViewItem>();
                row.Setup(step);
                rows.Add(row);
            }
        }

        // Turns a seq into a share of the bar: with 31 steps the span is 30 and seq 15 fills 0.5.
        // The floor of 1 keeps a one-step table from dividing by zero.
        var span = Math.Max(1, steps.Length - 1);
        prog = EventUi.Find(content, "Prog")?.GetComponent<Image>();
        if (prog != null)
        {
            prog.FillAmount = Math.Clamp((float)PyramidActData.GetCurSeq() / span, 0f, 1f);
        }

        EventUi.SetActive(content, "StarFrame", true);
        PlaceStarFrame();
        // RowY(-1) is 28.5, one pitch below the first row; seq 0 stands at 85.5 and seq 3 at
        // 256.5.
        SetY("Frame", RowY(PyramidActData.GetHasGetSeq()));
        ScrollToTier();

        if (PyramidActData.IsBoxReady())
        {
            fillTarget = Math.Clamp((float)PyramidActData.GetNextBoxSeq() / span, 0f, 1f);
            filling = true;
            EventUi.SetActive(content, "StarFrame", false);
        }
    }

    protected override void Update()
    {
        var dt = GameTime.UnscaledDeltaTime;
        if (filling && prog != null)
        {
            prog.FillAmount += FillSpeed * dt;
            // A bar already at or past the target is set back to it on the first pass, so the
            // climb starts at once.
            if (prog.FillAmount >= fillTarget)
            {
                prog.FillAmount = fillTarget;
                filling = false;
                RowAt(PyramidActData.GetNextBoxSeq())?.ShowLight();
                frameTarget = RowY(PyramidActData.GetNextBoxSeq());
                climbing = true;
            }
        }
        else if (filling)
        {
            filling = false;
            climbing = true;
            frameTarget = RowY(PyramidActData.GetNextBoxSeq());
        }

        // Not an else: the frame takes its first step in the same call that ended the fill.
        if (climbing && content != null && EventUi.Find(content, "Frame")?.Rect is { } frame)
        {
            var y = frame.AnchoredPosition.Y + ClimbSpeed * dt;
            // Stops the frame exactly on the row however long the last time step was. Clearing
            // climbing here also makes the claim below run once.
            if (y > frameTarget)
            {
                y = frameTarget;
                climbing = false;
            }

            frame.AnchoredPosition = new Vector2(0, y);
            if (!climbing)
            {
                // Claim comes before PlaceStarFrame, which reads the current and next seq anew and
                // so shows them as they are after the claim.
                RowAt(PyramidActData.GetNextBoxSeq())?.Claim();
                EventUi.SetActive(content, "StarFrame", true);
                PlaceStarFrame();
            }
        }
    }

    /// <summary>The y of the row of a step inside the content.</summary>
    public static float RowY(int seq) => RowOffset + RowPitch * (seq + 1);

    private PyramidActViewItem? RowAt(int position) => position >= 0 && position < rows.Count ? rows[position] : null;

    private void PlaceStarFrame()
    {
        if (content == null)
        {
            return;
        }

        EventUi.SetText(content, "StarFrame/StarText", PyramidActData.GetCurSeq().ToString(CultureInfo.InvariantCulture) + "/" + PyramidActData.GetNextBoxSeq().ToString(CultureInfo.InvariantCulture));
        if (EventUi.Find(content, "StarFrame")?.Rect is { } star)
        {
            star.AnchoredPosition = new Vector2(StarFrameX, RowY(PyramidActData.GetNextBoxSeq()));
        }
    }

    private void SetY(string path, float y)
    {
        if (content != null && EventUi.Find(content, path)?.Rect is { } rect)
        {
            rect.AnchoredPosition = new Vector2(0, y);
        }
    }

    private void ScrollToTier()
    {
        if (content is not RectTransform rect)
        {
            return;
        }

        var h = (GameObject.Find(ViewManager.CanvasName)?.Rect?.Size.Y ?? Canvas.ReferenceResolution.Y) - HeaderHeight;
        var got = PyramidActData.GetHasGetSeq();
        var full = ScrollHeight - h;
        // The higher the last taken seq, the smaller the offset. With a canvas 1280 high, h is 980
        // and full 2270: below seq 15 y is 2270, from 15 to 24 about 1513, from 25 to 29 about
        // 757, and from 30 on a fixed 300.
        var y = got < 15 ? full : got < 25 ? full * 2 / 3 : got < 30 ? full / 3 : 300f;
        rect.AnchoredPosition = new Vector2(0, y);
    }

    protected override void OnDestroy()
    {
        Slot.Forget(GameObject);
        rows.Clear();
    }

    internal static void ResetStatics() => Slot.Clear();
}
