/*
 * Shows the price of the pass's VIP track with the totals of its rewards, and starts the purchase.
 * Start builds the list once from TicketActData. The buy button hands OnBought to EventHost, and
 * that static callback records the purchase, refreshes the pass view and closes this one.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Events;

/// <summary>Sells the VIP track of the current month and lists what it adds.</summary>
[ClassState]
public sealed class TicketBuyView : Behaviour
{
    public const string Path = "UI/ActivityView/Ticket/TicketBuyView";
    public const string ItemTemplate = "AnimOpen/MidBg/Grid/Item";

    private static readonly ViewSlot Slot = new(Path);

    public static bool Open() => Slot.Open();

    public static void CloseView() => Slot.Close();

    public void OnClickClose() => CloseView();

    public void OnClickBuyBtn() => EventHost.Buy(RechargeType.TicketVip, TicketActData.VipPriceSlot, OnBought);

    /// <summary>The VIP track is bought for this month; the open pass shows it at once.</summary>
    public static void OnBought()
    {
        // Stored first, because the rows redrawn next read IsVip to decide on their locks.
        TicketActData.SetVipClaim();
        TicketActView.instance?.RefreshRows();
        // The callback is not tied to an instance, so the view may already be gone when it runs.
        if (Slot.IsOpen)
        {
            CloseView();
        }
    }

    protected override void Start()
    {
        EventUi.SetText(Transform, "AnimOpen/BuyBtn/BtnText", EventHost.GetPriceText(RechargeType.TicketVip, TicketActData.VipPriceSlot));
        var template = EventUi.Find(Transform, ItemTemplate);
        if (template == null)
        {
            return;
        }

        // Totals are indexed by item type, so a type outside 0 to Max - 1 would throw. Two levels
        // giving 2 and 3 of one type end up as a single cell with 5.
        var sums = new int[(int)ItemType.Max];
        // Kept apart from the sums, so a type whose counts add up to 0 still gets a cell.
        var seen = new bool[(int)ItemType.Max];
        foreach (var level in TicketActData.GetConfig())
        {
            if (TicketActData.Reward(level, 1) is { } vip)
            {
                sums[vip.itemType] += vip.itemCount;
                seen[vip.itemType] = true;
            }
        }

        template.SetActive(false);
        for (var type = 0; type < sums.Length; type++)
        {
            if (!seen[type])
            {
                continue;
            }

            var cell = GameObject.Instantiate(template, template.Transform.Parent);
            cell.SetActive(true);
            EventUi.ShowItem(cell.Transform, new Item(type, sums[type]));
            if (type == (int)ItemType.Coin && EventUi.Find(cell.Transform, "CountBg")?.Rect is { } bg)
            {
                bg.SizeDelta = new Vector2(130, 30);
            }
        }
    }

    protected override void OnDestroy() => Slot.Forget(GameObject);

    internal static void ResetStatics() => Slot.Clear();
}
