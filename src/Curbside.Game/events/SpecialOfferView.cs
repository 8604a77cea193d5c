/*
 * Lists the packs of the weekly ladder still to be taken and plays the move-up after each one
 * goes. Awake builds the rows before Start staggers their entrance and sets the countdown to
 * Monday. A row that has taken its pack calls OnPackTaken through instance, and the HasGetOne
 * coroutine then unlocks and moves the others and drops the first row. This needs rows[0] to be
 * the pack just taken, which holds as long as the table is sorted by seq, since packs are taken in
 * order.
 */
using System.Collections;
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// The week's ladder of packs not yet taken: the next one open, later ones locked. A taken pack slides
/// away and the others move up; after the last the view closes.
/// </summary>
[ClassState]
public sealed class SpecialOfferView : Behaviour
{
    public const string Path = "UI/ActivityView/SpecialOfferAct/SpecialOfferAct";
    public const string RowTemplate = "Shop/Grid/ViewPort/Content/Item";
    public const string TimePath = "Shop/Bg/TimeBg/TimeText";
    public const float MoveUpDelay = 0.5f;
    public const float RowStagger = 0.04f;

    private static readonly ViewSlot Slot = new(Path);

    private readonly List<SpecialOfferViewItem> rows = new();

    public static SpecialOfferView? instance { get; private set; }

    public IReadOnlyList<SpecialOfferViewItem> Rows => rows;

    public static bool Open() => Slot.Open();

    public static void CloseView()
    {
        Slot.Close();
        DialogOpenManager.instance?.OpenNextDialog();
    }

    public void OnClickClose() => CloseView();

    // The rows are made as the view is made, so the dialog opens with its list already in it.
    protected override void Awake()
    {
        instance = this;
        rows.Clear();
        BuildRows();
    }

    protected override void Start()
    {
        var timer = GameObject.GetOrAddComponent<MainBtnLeftTime>();
        timer.labelPath = TimePath;
        timer.onRunOut = MainActivityManager.RefreshIfAlive;
        timer.SetLeftTime(TimeUtil.GetNextWeekdaySeconds(DayOfWeek.Monday) - TimeUtil.GetNowSeconds());
        for (var i = 0; i < rows.Count; i++)
        {
            // Row 0 starts at once, row 5 after 0.2 s.
            rows[i].StartCoroutine(rows[i].DelayShow(RowStagger * i));
        }

        // Stops SpecialOfferData.CheckFunUnlock from opening this view again at the unlock level.
        SpecialOfferData.SetFunUnlockShown();
    }

    private void BuildRows()
    {
        var template = EventUi.Find(Transform, RowTemplate);
        if (template != null)
        {
            template.SetActive(false);
            var taken = SpecialOfferData.GetHasGetSeq();
            foreach (var pack in SpecialOfferData.GetConfig())
            {
                if (pack.seq <= taken)
                {
                    continue;
                }

                var copy = GameObject.Instantiate(template, template.Transform.Parent);
                copy.SetActive(true);
                var row = copy.GetComponent<SpecialOfferViewItem>() ?? copy.AddComponent<SpecialOfferViewItem>();
                rows.Add(row);
                row.Setup(pack);
            }
        }
    }

    /// <summary>After a pack was taken: the others move up one by one and the taken one goes.</summary>
    public void OnPackTaken() => StartCoroutine(HasGetOne());

    private IEnumerator HasGetOne()
    {
        // Gives the taken row time to slide out. It stays rows[0] until the loop is over, so
        // delays count from row 1 (0.04 s, then 0.08 s).
        yield return new WaitForSeconds(MoveUpDelay);
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            // The taken seq was stored before this coroutine began, so the row after it unlocks
            // here.
            row.RefreshLock();
            row.SetState(SpecialOfferViewItem.ItemState.WaitMoveUp);
            row.StartCoroutine(row.DelayUp(RowStagger * i));
        }

        if (rows.Count > 0)
        {
            var first = rows[0];
            rows.RemoveAt(0);
            first.GameObject.SetActive(false);
            Destroy(first.GameObject);
        }

        if (rows.Count == 0)
        {
            // An empty ladder closes the view just as the close button does, dialog queue
            // included.
            CloseView();
            MainActivityManager.RefreshIfAlive();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var row in rows)
        {
            if (!row.IsDestroyed)
            {
                Destroy(row.GameObject);
            }
        }

        rows.Clear();
        // Leaves instance alone when another view has already put itself there.
        if (instance == this)
        {
            instance = null;
        }

        Slot.Forget(GameObject);
    }

    internal static void ResetStatics()
    {
        Slot.Clear();
        instance = null;
    }
}
