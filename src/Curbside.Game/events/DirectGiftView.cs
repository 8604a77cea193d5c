/*
 * Shows the weekly packs that are still unbought and sells the one on show. Start picks the lowest
 * unbought pack, and closing moves forward until the page limit or the last unbought pack ends the
 * view. A purchase goes through EventHost.Buy to OnBought, which grants the pack and starts paging
 * again. What is bought lives in DirectGiftData's preferences, while the page and shown pack
 * belong to this instance.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>One direct gift pack at a time; closing pages to the next unbought one, at most two per opening.</summary>
[ClassState]
public sealed class DirectGiftView : Behaviour
{
    public const string Path = "UI/ActivityView/DirectGift/DirectGiftView";
    public const int MaxPages = 2;

    private static readonly ViewSlot Slot = new(Path);

    /// <summary>The pack on show, 1-3; 0 before the first.</summary>
    public int shownPack { get; private set; }

    public int priceSlot { get; private set; }

    public int pageCounter { get; private set; } = 1;

    public static bool IsOpen => Slot.IsOpen;

    public static bool Open() => Slot.Open();

    public static void CloseView()
    {
        Slot.Close();
        DialogOpenManager.instance?.OpenNextDialog();
    }

    protected override void Start()
    {
        // Stored as soon as the view starts, so CheckFunUnlock does not open it again while the
        // player stays at the unlock level.
        DirectGiftData.SetFunUnlockShown();
        ShowFirst();
    }

    public void ShowFirst()
    {
        shownPack = DirectGiftData.NextUnbought(0);
        if (shownPack == 0)
        {
            Close();
            return;
        }

        ShowPack();
    }

    public void OnClickClose()
    {
        // Counted before the limit check: with three unbought packs, the first close gives 2 and
        // shows pack 2, the second gives 3 and closes.
        pageCounter++;
        var next = DirectGiftData.NextUnbought(shownPack);
        if (next == 0 || pageCounter > MaxPages)
        {
            Close();
            return;
        }

        shownPack = next;
        ShowPack();
    }

    public void OnClickBuy()
    {
        // The success action names the pack asked for, not whatever is on show when the store answers.
        var pack = shownPack;
        if (pack == 0)
        {
            return;
        }

        EventHost.Buy(RechargeType.DirectGift, priceSlot, () => OnBought(pack));
    }

    private void OnBought(int pack)
    {
        // Granting comes before the destroyed check because the store may answer after the view is
        // gone; only the paging below needs a live view.
        DirectGiftData.GrantPack(pack);
        if (IsDestroyed)
        {
            return;
        }

        // Paging restarts from the lowest unbought pack, so buying pack 2 after skipping pack 1
        // brings pack 1 back as page 1.
        pageCounter = 1;
        ShowFirst();
    }

    private void ShowPack()
    {
        var (_, slot, label) = DirectGiftData.GetPack(shownPack);
        priceSlot = slot;
        for (var p = 1; p <= DirectGiftData.PackCount; p++)
        {
            EventUi.SetActive(Transform, "AnimOpen/Gift" + p.ToString(CultureInfo.InvariantCulture), p == shownPack);
        }

        EventUi.SetActive(Transform, "AnimOpen/PriceOffInfo", label.Length > 0);
        EventUi.SetText(Transform, "AnimOpen/PriceOffInfo/PriceOffText", label);
        EventUi.SetSprite(Transform, "AnimOpen/TitleBg", "TitleBg" + shownPack.ToString(CultureInfo.InvariantCulture));
        // The total follows what is left to buy: three unbought packs give "1/2", a single one
        // "1/1".
        var pages = Math.Min(DirectGiftData.UnboughtCount(), MaxPages);
        EventUi.SetText(Transform, "AnimOpen/GiftIndexBg/GiftIndex", pageCounter.ToString(CultureInfo.InvariantCulture) + "/" + pages.ToString(CultureInfo.InvariantCulture));
        EventUi.SetText(Transform, "AnimOpen/BuyBtn/BtnText", EventHost.GetPriceText(RechargeType.DirectGift, slot));
    }

    private void Close()
    {
        if (Slot.View == GameObject)
        {
            CloseView();
            return;
        }

        // An instance that is not the remembered one (opened twice) still closes itself and the queue goes on.
        ViewManager.CloseView(GameObject);
        DialogOpenManager.instance?.OpenNextDialog();
    }

    protected override void OnDestroy() => Slot.Forget(GameObject);

    internal static void ResetStatics() => Slot.Clear();
}
