using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>The one rule by which rewards are granted, and the short form of coin balances.</summary>
public static class ItemCtrl
{
    /// <summary>
    /// Counts are added for boosters, hearts (capped at five) and coins; an unlimited-heart item adds
    /// its duration once, whatever its count.
    /// </summary>
    public static void GrantItems(IEnumerable<Item?>? items)
    {
        if (items == null)
        {
            return;
        }

        foreach (var item in items)
        {
            if (item == null)
            {
                continue;
            }

            var type = (ItemType)item.itemType;
            if (item.itemType is >= 0 and < (int)ItemType.HeartInfinity15m)
            {
                PlayerInfoCtrl.AddItemCount(type, item.itemCount);
            }
            else if (GameConst.IsInfinityHeart(type))
            {
                PlayerInfoCtrl.AddInfinityLife(type);
            }
            else
            {
                Log.Error("unknown item type " + item.itemType.ToString(CultureInfo.InvariantCulture) + " not granted");
            }
        }
    }

    /// <summary>Plain below a million, else millions with one decimal or billions with two ("1.2M", "1.23B").</summary>
    public static string FormatShortNumber(int n)
    {
        if (n < 1_000_000)
        {
            return n.ToString(CultureInfo.InvariantCulture);
        }

        if (n > 999_999_999)
        {
            return (Math.Floor(n / 10_000_000.0) / 100).ToString(CultureInfo.InvariantCulture) + "B";
        }

        return (Math.Floor(n / 100_000.0) / 10).ToString(CultureInfo.InvariantCulture) + "M";
    }
}
