using System.Collections;
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Home;

// Taps on the event buttons, the start-up dialogs and the after-level animations of the buttons.
public sealed partial class MainActivityManager
{
    public static void OnClickDirectGift()
    {
        if (DirectGiftData.IsAvailable())
        {
            DirectGiftView.Open();
        }
    }

    public static void OnClickSpecialOffer() => SpecialOfferView.Open();

    /// <summary>Opens the pass, with its rules first the very first time.</summary>
    public static void OnClickTicketBtn()
    {
        if (PlayerInfoCtrl.GetCurLevel() < TicketActData.UnlockLevel)
        {
            return;
        }

        if (TicketActData.HasOpenedView())
        {
            TicketActView.Open();
        }
        else
        {
            TicketTipView.Open(static () => TicketActView.Open());
        }
    }

    /// <summary>Opens the pyramid, with its rules first the very first time.</summary>
    public static void OnClickPyramidAct()
    {
        if (PlayerInfoCtrl.GetCurLevel() < PyramidActData.UnlockLevel)
        {
            return;
        }

        if (PyramidActData.HasOpenedView())
        {
            PyramidActView.Open();
        }
        else
        {
            PyramidActTipView.Open(static () => PyramidActView.Open());
        }
    }

    public static void OnClickNoAds() => RemoveAdsView.Open(null);

    /// <summary>Queues the remove-ads offer, the special offer and the direct gift once per run.</summary>
    public static void AddAction()
    {
        if (dialogsAdded)
        {
            return;
        }

        var queue = DialogOpenManager.instance;
        if (queue == null)
        {
            Log.Warning("no dialog queue for the start-up offers");
            return;
        }

        dialogsAdded = true;
        queue.AddDialog((int)MainActivityType.NoAds, OpenNoAdsOffer);
        queue.AddDialog((int)MainActivityType.SpecialOffer, OpenSpecialOffer);
        queue.AddDialog((int)MainActivityType.DirGift, OpenDirectGift);
    }

    /// <summary>Shows the tickets of the last win on the ticket button and puts them into the pass.</summary>
    public void PlayTicketGain()
    {
        var parent = EventUi.Find(Transform, TicketParent);
        parent?.GetComponent<Animation>()?.Play(TicketGainClip);
        EventUi.SetText(Transform, TicketGainCount, "+" + TicketActData.pendingTickets.ToString(CultureInfo.InvariantCulture));
        TicketActData.ApplyPending();
        RefreshButtons();
    }

    /// <summary>The "+1" or "-1" of a step won or lost; the step number follows half a second later.</summary>
    public void PlayPyramidStepAnim(bool add)
    {
        if (PlayerInfoCtrl.GetCurLevel() < PyramidActData.UnlockLevel)
        {
            return;
        }

        PyramidActData.PlayMainAnim = false;
        EventUi.SetText(Transform, PyramidBtn + "/StarAnim/StarImg/Count", add ? "+1" : "-1");
        EventUi.Find(Transform, PyramidBtn + "/StarAnim")?.GetComponent<Animator>()?.SetTrigger(add ? "Add" : "Reduce");
        StartCoroutine(SetPyramidLv());
    }

    private IEnumerator SetPyramidLv()
    {
        yield return new WaitForSeconds(PyramidLevelDelay);
        ShowPyramidLevel(PyramidActData.GetCurSeq());
    }

    private static void OpenNoAdsOffer(out bool realOpen)
    {
        // A dialog that could not be built counts as not opened, so the queue goes on.
        realOpen = !PlayerInfoCtrl.IsRemoveAllInAds() && PlayerInfoCtrl.GetCurLevel() > 5 && RemoveAdsView.Open(null);
    }

    private static void OpenSpecialOffer(out bool realOpen)
    {
        realOpen = PlayerInfoCtrl.GetCurLevel() > SpecialOfferData.UnlockLevel - 1 && !SpecialOfferData.IsAllClaimed() && SpecialOfferView.Open();
    }

    private static void OpenDirectGift(out bool realOpen)
    {
        realOpen = DirectGiftData.IsAvailable() && DirectGiftView.Open();
    }
}
