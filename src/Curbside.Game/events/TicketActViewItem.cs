/*
 * Draws one level of the ticket pass and handles taps on its two rewards. TicketActView calls
 * Setup with a config entry; until then record is null and taps do nothing. Side 0 is the free
 * reward and side 1 the VIP one, and RefreshSide derives a side's look from TicketActData, so it
 * runs again after a successful claim.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Events;

/// <summary>One pass level: its free reward on the left, its VIP reward on the right.</summary>
public sealed class TicketActViewItem : Behaviour
{
    public const string FreeSide = "Offset/FreeItem";
    public const string VipSide = "Offset/VipItem";
    public const string IconClip = "IconShake";

    public ShopItemData? record { get; private set; }

    public void Setup(ShopItemData level)
    {
        record = level;
        RefreshSide(0);
        RefreshSide(1);
        EventUi.SetText(Transform, "Offset/LevelText", level.seq.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickFreeItem()
    {
        if (record != null && TicketActData.Claim(record.seq, 0))
        {
            RefreshSide(0);
        }
    }

    public void OnClickVipItem()
    {
        if (record == null)
        {
            return;
        }

        // Tested before any claim, so without VIP a tap leads to the purchase even when the level
        // is not reached yet.
        if (!TicketActData.IsVip())
        {
            TicketBuyView.Open();
            return;
        }

        if (TicketActData.Claim(record.seq, 1))
        {
            RefreshSide(1);
        }
    }

    private void RefreshSide(int side)
    {
        if (record == null)
        {
            return;
        }

        var root = EventUi.Find(Transform, side == 0 ? FreeSide : VipSide)?.Transform;
        if (root == null)
        {
            return;
        }

        // An entry with seq 3 counts as reached from pass level 3 on.
        var reached = TicketActData.GetTicketLevel() >= record.seq;
        var claimed = side == 0 ? TicketActData.IsFreeClaimed(record.seq) : TicketActData.IsVipClaimed(record.seq);
        var vip = TicketActData.IsVip();
        EventUi.SetActive(root, "Gou", claimed);
        if (side == 1)
        {
            EventUi.SetActive(root, "Lock", !vip);
        }

        // At pass level 4, seq 3 with nothing claimed and no VIP makes the free side glow, while
        // the VIP side shows its lock with neither glow nor mask.
        var collectable = !claimed && (side == 0 || vip);
        var glow = collectable && reached;
        EventUi.SetActive(root, "Light", glow);
        var anim = EventUi.Find(root, "IconImg")?.GetComponent<Animation>();
        if (anim != null)
        {
            if (glow)
            {
                anim.Play(IconClip);
            }
            else
            {
                // The row is reused across refreshes, so a clip started earlier must be stopped
                // once the reward is claimed.
                anim.Stop();
            }
        }

        EventUi.SetActive(root, "Mask", !reached);
        if (TicketActData.Reward(record, side) is { } item)
        {
            EventUi.ShowItem(root, item);
        }
    }
}
