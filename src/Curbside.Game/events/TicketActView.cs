/*
 * Shows the player's ticket pass and keeps its countdown running. Open goes through a shared
 * ViewSlot; Start then sets the timer and calls RefreshRows, which reads TicketActData and hands
 * one config entry to each TicketActViewItem. RefreshRows runs again when the VIP track is bought,
 * reached through the static instance, and when the timer runs out. Pass progress lives in
 * TicketActData, so a change there appears here only after another refresh.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>The ticket pass: the month's countdown, the current pass level and one row per level.</summary>
[ClassState]
public sealed class TicketActView : Behaviour
{
    public const string Path = "UI/ActivityView/Ticket/TicketActView";
    public const string RowTemplate = "Grid/ViewPort/Content/Item";
    public const float BarWidth = 241;
    public const float BarHeight = 51;
    public const float RowPitch = 230;

    private static readonly ViewSlot Slot = new(Path);

    private readonly List<TicketActViewItem> rows = new();

    public static TicketActView? instance { get; private set; }

    public static bool Open() => Slot.Open();

    public static void CloseView()
    {
        Slot.Close();
        // The ticket button's tip depends on claimable rewards, which may have been collected in
        // this view, so the home buttons are re-evaluated after closing.
        MainActivityManager.RefreshIfAlive();
    }

    public void OnClickClose() => CloseView();

    public void OnClickUnlockBtn()
    {
        if (!TicketActData.IsVip())
        {
            TicketBuyView.Open();
        }
    }

    public void OnClickTipBtn() => TicketTipView.Open();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        TicketActData.SetFunUnlockShown();
        TicketActData.SetViewOpened();
        var timer = GameObject.GetOrAddComponent<MainBtnLeftTime>();
        // Label and callback are set before SetLeftTime starts the countdown, which takes seconds
        // remaining, not an end time.
        timer.labelPath = "ActInfo/LeftTime";
        timer.onRunOut = OnSeasonEnd;
        timer.SetLeftTime(TicketActData.SeasonEnd() - TimeUtil.GetNowSeconds());
        RefreshRows();
    }

    /// <summary>Header, rows and the unlock button from the stored pass; rows are reused.</summary>
    public void RefreshRows()
    {
        var levels = TicketActData.GetConfig();
        var level = TicketActData.GetTicketLevel();
        EventUi.SetText(Transform, "ActInfo/LevelText", level.ToString(CultureInfo.InvariantCulture));
        // The pass level doubles as the index of the entry in progress; once it equals the entry
        // count, the bar and its text are left as they were.
        if (level >= 0 && level < levels.Length)
        {
            // At least 1, so the bar's division cannot be by zero. The count is capped at this
            // need, so the bar stays within BarWidth: 5 of 20 gives 241 * 5 / 20 = 60.25.
            var need = Math.Max(1, levels[level].SlotQua);
            var c = Math.Min(TicketActData.GetTicketLevelCount(), need);
            if (EventUi.Find(Transform, "ActInfo/Prog")?.Rect is { } prog)
            {
                prog.SizeDelta = new Vector2(BarWidth * c / need, BarHeight);
            }

            EventUi.SetText(Transform, "ActInfo/LevelProgText", c.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
        }

        var template = EventUi.Find(Transform, RowTemplate);
        if (template != null)
        {
            template.SetActive(false);
            // Starts at the rows already made, so a repeated refresh adds no duplicates.
            for (var i = rows.Count; i < levels.Length; i++)
            {
                var copy = GameObject.Instantiate(template, template.Transform.Parent);
                copy.SetActive(true);
                rows.Add(copy.GetComponent<TicketActViewItem>() ?? copy.AddComponent<TicketActViewItem>());
            }

            for (var i = 0; i < levels.Length; i++)
            {
                rows[i].Setup(levels[i]);
            }

            if (template.Transform.Parent is RectTransform content)
            {
                // Scrolls to the first unclaimed entry but no further than the second-last: with
                // 30 entries, index 29 becomes 28 and the offset 6440. A single entry gives -1,
                // which is raised to 0 below.
                var first = Math.Min(TicketActData.GetFirstUnclaimedIndex(), levels.Length - 2);
                content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, RowPitch * Math.Max(0, first));
            }
        }

        EventUi.SetActive(Transform, "UnlockBtn", !TicketActData.IsVip());
    }

    public IReadOnlyList<TicketActViewItem> Rows => rows;

    private void OnSeasonEnd()
    {
        // The month is over: the home buttons start the new pass, and this view shows it.
        MainActivityManager.RefreshIfAlive();
        // RefreshIfAlive does nothing without a home instance, so the season is checked here too,
        // before SeasonEnd is read for the next countdown.
        TicketActData.CheckSeason();
        GetComponent<MainBtnLeftTime>()?.SetLeftTime(TicketActData.SeasonEnd() - TimeUtil.GetNowSeconds());
        RefreshRows();
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken over the field, so an old one clears only its own
        // reference.
        if (instance == this)
        {
            instance = null;
        }

        Slot.Forget(GameObject);
        rows.Clear();
    }

    internal static void ResetStatics()
    {
        Slot.Clear();
        instance = null;
    }
}
