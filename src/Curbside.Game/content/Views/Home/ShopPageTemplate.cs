/*
 * Lays out the shop page inside a scroll list: one template row for the item packs, then a block
 * with the free coins card and six coin packs. Build creates the page and its scroller, fills the
 * content through BuildPackRow and BuildCoins, and adds the ShopView component last, when both
 * parts exist. Object names partly come from ShopView's constants, so the two must agree on them.
 * Each row or card carries its own item component, and its button calls that component's click
 * method.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Home.HomeKit;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// The shop page: a scrolling list of pack rows (made by the page from its template row) followed by the
/// coin packs, which the template places itself: the free video coins and six packs to buy.
/// </summary>
internal static class ShopPageTemplate
{
    /// <summary>Price slots of the six coin packs, by amount row 1-6.</summary>
    public static readonly int[] CoinSlots = [4, 9, 14, 17, 19, 21];

    public static GameObject Build(Transform root)
    {
        var page = Page(root, "ShopPage", LangKeys.ShopTitle, out var mid);
        var content = ScrollList(Inset(mid, "Scroll", 0, 0, 0, 0), 3000);
        BuildPackRow(content);
        BuildCoins(content);
        page.AddComponent<ShopView>();
        return page;
    }

    private static void BuildPackRow(Transform content)
    {
        // The row is 22 shorter than RowHeight, which leaves a gap between neighbours, and its
        // centre sits half a RowHeight down.
        var set = AtlasImage(content, ShopView.RowTemplateName, new Vector2(0, -ShopView.RowHeight / 2), new Vector2(1000, ShopView.RowHeight - 22), HomeArt.AtlasPath, "Bg0", sliced: true);
        var row = set.GameObject;
        // AtlasImage gives no choice of anchor, so it is set here: the row's position then counts
        // from the content's top edge and holds when the content's height changes.
        row.Rect!.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1);
        var item = row.AddComponent<ShopViewItem>();
        Text(row.Transform, "Desc", new Vector2(-110, 100), new Vector2(700, 70), 52, Ink, null, TextAnchor.MiddleLeft);
        var tag = Panel(row.Transform, "TagImg", new Vector2(360, 118), new Vector2(230, 70), "buttonRed", Color.FromHex("#FF4D6A"));
        tag.RaycastTarget = false;
        Text(tag.Transform, "Tag", new Vector2(0, 4), new Vector2(210, 56), 36, Color.White, Outline);

        var items = Node(row.Transform, "items", new Vector2(-170, -26), new Vector2(600, 200));
        Cell(items.Transform, 0, -200, "ItemIcon", UiFolder + "coinStack");
        // The middle cell gets no icon from Cell, because three booster pictures share its place
        // under one "ItemIcon" node.
        var cell1 = Cell(items.Transform, 1, 0, null, null);
        var trio = Node(cell1, "ItemIcon", new Vector2(0, 12), new Vector2(160, 140));
        Picture(trio.Transform, "Return", new Vector2(-40, 16), new Vector2(86, 86), UiFolder + "boosterReturn");
        Picture(trio.Transform, "ExtraWait", new Vector2(40, 16), new Vector2(86, 86), UiFolder + "boosterExtraWait");
        Picture(trio.Transform, "DirBoard", new Vector2(0, -22), new Vector2(90, 90), UiFolder + "boosterDirBoard");
        var cell2 = Cell(items.Transform, 2, 200, "ItemIcon", null);
        Text(cell2, "InfinityTime", new Vector2(0, 14), new Vector2(120, 56), 36, Color.White, Outline);

        // This node has the same position and size as "items", so a row can show one in place of
        // the other; the template starts with the items.
        var noAds = Node(row.Transform, "NoAdsIcon", new Vector2(-170, -26), new Vector2(600, 200));
        Picture(noAds.Transform, "Icon", new Vector2(-200, 0), new Vector2(170, 170), UiFolder + "noAds");
        var desc = Keyed(noAds.Transform, "Text", "removeAdsDesc", new Vector2(90, 0), new Vector2(380, 170), 36, SoftInk, null, TextAnchor.MiddleLeft);
        // Text turns wrapping off for its labels, and this description needs several lines in its
        // 380 width.
        desc.Wrap = true;
        noAds.SetActive(false);

        var btn = Button(row.Transform, "Btn", new Vector2(340, -40), new Vector2(260, 130), "Green");
        Caption(btn.Transform, "BtnText", null, 50);
        btn.AddListener(item.OnClickItem);
    }

    // One item cell "ItemBg" + n with its icon and count; the icon is a setter picking from the atlases.
    private static Transform Cell(Transform items, int n, float x, string? iconName, string? fallbackIcon)
    {
        var cell = Panel(items, "ItemBg" + n.ToString(CultureInfo.InvariantCulture), new Vector2(x, 0), new Vector2(186, 186), "panelInset", Color.FromHex("#E6ECF6"));
        cell.RaycastTarget = false;
        if (iconName != null)
        {
            // Cell 0 picks from the home atlas, where coin piles are named by price slot. It has
            // no sprite name yet, so the fallback picture below fills it in the template; the
            // other cells use the shared atlas.
            var atlas = n == 0 ? HomeArt.AtlasPath : UIImageSpriteSet.SharedAtlasPath;
            var icon = AtlasImage(cell.Transform, iconName, new Vector2(0, 14), new Vector2(140, 140), atlas, n == 0 ? null : "ItemType5");
            if (fallbackIcon != null && icon.GetComponent<Image>() is { Sprite: null } img)
            {
                img.Sprite = Resources.LoadSprite(fallbackIcon);
            }
        }

        Text(cell.Transform, "ItemCount", new Vector2(0, -66), new Vector2(176, 54), 40, Color.White, Outline);
        return cell.Transform;
    }

    private static void BuildCoins(Transform content)
    {
        var coins = Node(content, ShopView.CoinsName, Vector2.Zero, new Vector2(1000, 1160), new Vector2(0.5f, 1));
        // With the pivot at the top, the block's Y is where its upper edge lies, so it can be
        // placed straight below the rows.
        coins.Rect!.Pivot = new Vector2(0.5f, 1);
        Keyed(coins.Transform, "Title", "coins", new Vector2(0, -50), new Vector2(900, 80), 58, Ink);

        var free = CoinCard(coins.Transform, "CoinItem0", new Vector2(0, -220), new Vector2(1000, 210), 0, 0, "Orange");
        Keyed(free.Transform, "Name", "freeCoins", new Vector2(-80, 34), new Vector2(440, 64), 48, Ink, null, TextAnchor.MiddleLeft);
        for (var i = 0; i < CoinSlots.Length; i++)
        {
            var col = i % 3;
            var line = i / 3;
            CoinCard(coins.Transform, "CoinItem" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2((col - 1) * 334, -540 - line * 390), new Vector2(316, 370), CoinSlots[i], i + 1, "Green");
        }
    }

    /// <summary>
    /// Builds one coin card in either of two layouts, chosen by its shape: a card wider than tall
    /// puts icon, text and button side by side, a tall one stacks them. Slot 0 marks the free card.
    /// </summary>
    private static GameObject CoinCard(Transform parent, string name, Vector2 position, Vector2 size, int slot, int index, string buttonColour)
    {
        var card = Panel(parent, name, position, size, "panelWhite", Color.White);
        card.Rect!.AnchorMin = card.Rect.AnchorMax = new Vector2(0.5f, 1);
        var item = card.GameObject.AddComponent<ShopViewCoinItem>();
        item.Slot = slot;
        item.Index = index;
        var wide = size.X > size.Y;
        var pile = "Sprite/UI/coinStack";
        // Here the number after "ShopCoin" is the amount row, in the shared atlas; the home atlas
        // uses the same prefix with price slots, so the two must not be swapped. The free card's
        // index 0 is raised to 1 to show the smallest row's pile.
        var icon = AtlasImage(card.Transform, "Icon", wide ? new Vector2(-380, 4) : new Vector2(0, 80), new Vector2(160, 160), UIImageSpriteSet.SharedAtlasPath, "ShopCoin" + Math.Max(1, index).ToString(CultureInfo.InvariantCulture));
        if (icon.GetComponent<Image>() is { Sprite: null } img)
        {
            img.Sprite = Resources.LoadSprite(pile);
        }

        Text(card.Transform, "CoinCount", wide ? new Vector2(-80, -40) : new Vector2(0, -28), new Vector2(wide ? 440 : 290, 60), 46, Ink, null, wide ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        var btn = Button(card.Transform, "Btn", wide ? new Vector2(330, 0) : new Vector2(0, -120), wide ? new Vector2(280, 130) : new Vector2(260, 110), buttonColour);
        if (slot <= 0)
        {
            Picture(btn.Transform, "Img", new Vector2(-80, 6), new Vector2(70, 70), UiFolder + "video");
            // The caption is narrowed from the default 280 - 40 = 240 to 170 and moved right by
            // 36, to make room for the video picture on the left.
            Caption(btn.Transform, "BtnText", null, 46, new Vector2(36, 0), 170);
        }
        else
        {
            Caption(btn.Transform, "BtnText", null, 44);
        }

        btn.AddListener(item.OnClickGet);
        return card.GameObject;
    }
}
