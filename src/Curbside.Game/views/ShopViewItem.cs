/*
 * Fills one shop row from a pack and starts its purchase on a tap. Fill must run first, since it
 * stores the pack in data, which OnClickItem reads later. The remove-ads pack shows an icon in
 * place of contents and opens its own dialog, while other packs list their items and are granted
 * in the recharge callback.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Views;

/// <summary>One pack of the shop: its description, badge, contents and price; a tap buys it.</summary>
public sealed class ShopViewItem : Behaviour
{
    public const string NoAdsSlotBg = "NoAdsBg";

    /// <summary>The pack this row sells.</summary>
    public ShopItemData? data;

    public void Fill(ShopItemData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        data = pack;
        var bg = GetComponent<UIImageSpriteSet>();
        // The remove-ads branch below replaces this background with NoAdsSlotBg.
        bg?.SetSpriteName("Bg" + pack.SlotQua.ToString(CultureInfo.InvariantCulture));
        Transform.FindComponent<TextSet>("Desc")?.SetText(pack.ItemDesc, true);
        var hasTag = !string.IsNullOrEmpty(pack.Tag);
        Transform.Find("TagImg")?.GameObject.SetActive(hasTag);
        if (hasTag)
        {
            Transform.FindComponent<TextSet>("TagImg/Tag")?.SetText(pack.Tag, true);
        }

        var recharge = RechargeCtrl.GetRechargeCtrl();
        string price;
        if (pack.isNoAds)
        {
            Transform.Find("items")?.GameObject.SetActive(false);
            Transform.Find("NoAdsIcon")?.GameObject.SetActive(true);
            bg?.SetSpriteName(NoAdsSlotBg);
            // The same slot number that ShopView gives the remove-ads pack as its PriceSlot; the
            // two must stay equal.
            price = recharge.GetPriceText(RechargeType.NoAds, 9);
        }
        else
        {
            Transform.Find("NoAdsIcon")?.GameObject.SetActive(false);
            FillItems(pack);
            price = recharge.GetPriceText(RechargeType.DirectBuyItem, pack.PriceSlot);
        }

        // The price is ready-made text, so it is passed with false; the language keys above go
        // with true.
        Transform.FindComponent<TextSet>("Btn/BtnText")?.SetText(price, false);
    }

    public void OnClickItem()
    {
        // The local copy is what the callback uses, so the pack granted is the one tapped even if
        // the row is filled again before the purchase ends.
        var pack = data;
        if (pack == null)
        {
            // A row that has not been filled ignores the tap.
            return;
        }

        if (pack.isNoAds)
        {
            HomeLinks.OpenRemoveAds();
            return;
        }

        RechargeCtrl.GetRechargeCtrl().Recharge(RechargeType.DirectBuyItem, pack.PriceSlot, () =>
        {
            // Nothing is granted at the tap itself. This runs when Recharge calls back, and the
            // counters are refreshed after the grant so they show the new amounts.
            Ledger.ShowItems(LedgerKind.StorePurchase, pack.ItemsList, "shop pack");
            RechargeCtrl.GrantShopItem(pack, false);

            // The counters on the top bar show what was just bought.
            StartView.instance?.RefreshTopInfo();
        });
    }

    private void FillItems(ShopItemData pack)
    {
        // A pack without an item list is treated as having none, so the length checks below need
        // no null test.
        var items = pack.Items ?? [];
        Transform.Find("items")?.GameObject.SetActive(true);
        Transform.Find("items/ItemBg2")?.GameObject.SetActive(items.Length > 3);
        if (Transform.Find("items/ItemBg1")?.GameObject.Rect is { } cell1)
        {
            // With fewer than four items ItemBg2 is hidden and ItemBg1 moves 62 units over; with
            // four or more it stands at 0. The facing factor mirrors the shift for right-to-left
            // languages.
            cell1.AnchoredPosition = cell1.AnchoredPosition with { X = (items.Length < 4 ? 62 : 0) * Widgets.RightToLeft.FacingOf(Transform) };
        }

        Transform.FindComponent<UIImageSpriteSet>("items/ItemBg0/ItemIcon")?.SetSpriteName("ShopCoin" + pack.PriceSlot.ToString(CultureInfo.InvariantCulture));
        // The first cell takes its count from CoinCount and not from the item list.
        SetCount("items/ItemBg0/ItemCount", pack.CoinCount);
        if (items.Length > 1 && items[1] != null)
        {
            SetCount("items/ItemBg1/ItemCount", items[1].itemCount);
        }

        // The third cell shows the last entry, whatever the list's length beyond three, and
        // presents it as a timed heart. A null last entry leaves the cell's texts as they were.
        if (items.Length > 3 && items[^1] is { } last)
        {
            Transform.FindComponent<UIImageSpriteSet>("items/ItemBg2/ItemIcon")?.SetSpriteName("ItemType5");
            Transform.FindComponent<TextSet>("items/ItemBg2/InfinityTime")?.SetText(LangKeys.HeartInfinityTime((ItemType)last.itemType), true);
            SetCount("items/ItemBg2/ItemCount", last.itemCount);
        }
    }

    private void SetCount(string path, int count) =>
        Transform.FindComponent<TextSet>(path)?.SetText("x" + count.ToString(CultureInfo.InvariantCulture), false);
}
