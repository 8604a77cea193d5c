using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>
/// The store's products by purchase kind: each kind lists its price slots, and the product index of a
/// (kind, slot) is the slot's place in its list plus the number of products of the kinds listed before.
/// </summary>
public sealed class RechargeTable
{
    private readonly List<(RechargeType Kind, int[] Slots)> kinds;

    private RechargeTable(List<(RechargeType Kind, int[] Slots)> kinds) => this.kinds = kinds;

    /// <summary>The twenty products "1" to "20": item packs, coin packs, gifts, offers, remove-ads, the ticket pass.</summary>
    public static RechargeTable Create() => new(
    [
        (RechargeType.DirectBuyItem, [7, 11, 16, 18, 21, 22]),
        (RechargeType.Normal, [4, 9, 14, 17, 19, 21]),
        (RechargeType.DirectGift, [8, 11, 15]),
        (RechargeType.SpecialOffer, [9, 12, 16]),
        (RechargeType.NoAds, [9]),
        (RechargeType.TicketVip, [11]),
    ]);

    public int Count => kinds.Sum(k => k.Slots.Length);

    /// <summary>The product index of the slot within the kind's list; -1 when the kind or the slot is not listed.</summary>
    public int IndexOf(RechargeType kind, int slot)
    {
        var start = 0;
        foreach (var (k, slots) in kinds)
        {
            if (k == kind)
            {
                var at = Array.IndexOf(slots, slot);
                return at < 0 ? -1 : start + at;
            }

            start += slots.Length;
        }

        return -1;
    }

    /// <summary>The price slots of a kind in product order (empty for an unknown kind).</summary>
    public IReadOnlyList<int> SlotsOf(RechargeType kind)
    {
        foreach (var (k, slots) in kinds)
        {
            if (k == kind)
            {
                return slots;
            }
        }

        return [];
    }
}
