/*
 * Fills the panel once at start from the pack's contents in DirectGiftData, picking one of two
 * child layouts by GiftIndex: a cell with icon and count per item for packs 1 and 2, otherwise a
 * coin count beside a row of booster icons.
 */
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Events;

/// <summary>Fills the panel of one direct gift pack; <see cref="GiftIndex"/> is set in the template.</summary>
public sealed class DirectGiftInfo : Behaviour
{
    public int GiftIndex = 1;

    protected override void Start()
    {
        var contents = DirectGiftData.GetPack(GiftIndex).Contents;
        if (GiftIndex is 1 or 2)
        {
            for (var p = 1; p <= 3 && p <= contents.Length; p++)
            {
                var cell = "MidBg/ItemBg" + p.ToString(CultureInfo.InvariantCulture);
                EventUi.SetSprite(Transform, cell + "/ItemIcon", EventUi.ItemIcon(contents[p - 1].itemType));
                EventUi.SetText(Transform, cell + "/Count", "x" + contents[p - 1].itemCount.ToString(CultureInfo.InvariantCulture));
            }

            return;
        }

        // The coins must come first in the contents: pack 3 shows 10000 here, then its items 1 to
        // 3 as icons without counts.
        EventUi.SetText(Transform, "MidBg/ItemBg1/Count", contents[0].itemCount.ToString(CultureInfo.InvariantCulture));
        for (var p = 1; p <= 3 && p < contents.Length; p++)
        {
            EventUi.SetSprite(Transform, "MidBg/ItemBg2/ItemIcon" + p.ToString(CultureInfo.InvariantCulture), EventUi.ItemIcon(contents[p].itemType));
        }
    }
}
