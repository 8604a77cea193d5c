using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Home;

/// <summary>
/// The home screen's event buttons: shows each by the player's level and its event's state, keeps their
/// countdowns, animates the ticket and pyramid buttons after a won level and opens the events. The
/// buttons are children of this component's object.
/// </summary>
[ClassState]
public sealed partial class MainActivityManager : Behaviour
{
    public const string DirectGiftBtn = "RightList/Btn1";
    public const string SpecialOfferBtn = "RightList/SpecialOffer";
    public const string TicketParent = "RightList/BtnParent";
    public const string TicketBtn = "RightList/BtnParent/Btn2";
    public const string TicketTips = "RightList/BtnParent/Tips";
    public const string TicketTipsIcon = "RightList/BtnParent/Tips/ItemIcon";
    public const string TicketGainCount = "RightList/BtnParent/TicketImg/Count";
    public const string NoAdsBtn = "LeftList/Btn1";
    public const string PyramidBtn = "LeftList/PyramidAct";

    /// <summary>Name of the clip on "RightList/BtnParent" played when tickets arrive.</summary>
    public const string TicketGainClip = "TicketGain";

    public const float PyramidLevelDelay = 0.5f;

    public static MainActivityManager? instance { get; private set; }

    /// <summary>The start-up dialogs were queued in this run.</summary>
    public static bool dialogsAdded { get; private set; }

    // The home screen's gain step ran before this component started (the album step can end inside
    // the home screen's own start): the gains wait here instead of being skipped.
    private static bool ticketGainDue;
    private static bool pyramidStepDue;

    protected override void Start()
    {
        instance = this;
        RefreshButtons();
        AddAction();
        if (ticketGainDue)
        {
            RunGainStep(ticket: true);
        }

        if (pyramidStepDue)
        {
            RunGainStep(ticket: false);
        }
    }

    /// <summary>The ticket gain or the pyramid step of the home screen's post-level sequence, now or once the buttons are up.</summary>
    public static void RunGainStep(bool ticket)
    {
        var self = instance;
        if (self == null || self.IsDestroyed)
        {
            if (ticket)
            {
                ticketGainDue = true;
            }
            else
            {
                pyramidStepDue = true;
            }

            return;
        }

        if (ticket)
        {
            ticketGainDue = false;
            if (TicketActData.pendingTickets > 0)
            {
                self.PlayTicketGain();
            }
        }
        else
        {
            pyramidStepDue = false;
            if (PyramidActData.PlayMainAnim)
            {
                self.PlayPyramidStepAnim(PyramidActData.AddAnim);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Refreshes the buttons when the home screen is up.</summary>
    public static void RefreshIfAlive() => instance?.RefreshButtons();

    /// <summary>Re-evaluates every button; also where each event finds a new season.</summary>
    public void RefreshButtons()
    {
        var now = TimeUtil.GetNowSeconds();
        var level = PlayerInfoCtrl.GetCurLevel();
        var monday = TimeUtil.GetNextWeekdaySeconds(DayOfWeek.Monday);

        DirectGiftData.CheckSeason();
        ShowWithTime(DirectGiftBtn, DirectGiftData.IsAvailable(), monday - now);

        SpecialOfferData.CheckSeason();
        ShowWithTime(SpecialOfferBtn, level >= SpecialOfferData.UnlockLevel && !SpecialOfferData.IsAllClaimed(), monday - now);

        TicketActData.CheckSeason();
        var ticketOn = level >= TicketActData.UnlockLevel;
        ShowWithTime(TicketBtn, ticketOn, TicketActData.SeasonEnd() - now);
        var (claimable, itemType) = ticketOn ? TicketActData.FindClaimableReward() : (false, 0);
        EventUi.SetActive(Transform, TicketTips, claimable);
        if (claimable)
        {
            EventUi.SetSprite(Transform, TicketTipsIcon, EventUi.ItemIcon(itemType));
        }

        EventUi.SetActive(Transform, NoAdsBtn, !PlayerInfoCtrl.IsRemoveAllInAds());

        PyramidActData.CheckSeason();
        if (level < PyramidActData.UnlockLevel)
        {
            EventUi.SetActive(Transform, PyramidBtn, false);
            return;
        }

        ShowWithTime(PyramidBtn, true, monday - now);
        EventUi.SetSprite(Transform, PyramidBtn + "/Icon", PyramidActData.GetTierIcon());
        var seq = PyramidActData.GetCurSeq();
        if (PyramidActData.PlayMainAnim && PyramidActData.AddAnim)
        {
            // The step animation starts with the home screen's gain step.
            ShowPyramidLevel(seq - 1);
        }
        else if (PyramidActData.PlayMainAnim)
        {
            ShowPyramidLevel(seq + 1);
            PlayPyramidStepAnim(false);
        }
        else
        {
            ShowPyramidLevel(seq);
        }
    }

    /// <summary>Hides the remove-ads button after the purchase.</summary>
    public void HideNoAdsBtn() => EventUi.SetActive(Transform, NoAdsBtn, false);

    private void ShowWithTime(string path, bool show, long secondsLeft)
    {
        var button = EventUi.Find(Transform, path);
        if (button == null)
        {
            return;
        }

        button.SetActive(show);
        if (show)
        {
            button.GetComponent<MainBtnLeftTime>()?.SetLeftTime(secondsLeft);
        }
    }

    // A player who has not climbed a step yet sees no "0" badge.
    private void ShowPyramidLevel(int step)
    {
        EventUi.SetText(Transform, PyramidBtn + "/PyramidLvl", step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        EventUi.SetActive(Transform, PyramidBtn + "/PyramidLvl", step > 0);
        EventUi.SetActive(Transform, PyramidBtn + "/StepBg", step > 0);
    }

    internal static void ResetStatics()
    {
        instance = null;
        dialogsAdded = false;
        ticketGainDue = pyramidStepDue = false;
    }
}
