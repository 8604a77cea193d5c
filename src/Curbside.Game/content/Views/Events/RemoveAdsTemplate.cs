/*
 * Builds the remove-ads card with its bonus panel and buy button, and connects the close and buy
 * clicks to the RemoveAdsView on the root. The card, panel and button share the AnimOpen node, so
 * they open as one and WideLayout can size them by that path.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Events.EventKit;

namespace Curbside.Game.Content.Views.Events;

/// <summary>The remove-ads card: the no-ads badge, what it does, the bonus gifts and the price button.</summary>
internal static class RemoveAdsTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "RemoveAds");
        var view = root.AddComponent<RemoveAdsView>();
        var open = Node(root.Transform, "AnimOpen", 0, 0, 880, 1200);
        PopIn(open);

        var card = Card(open.Transform, "Bg", 0, 0, 860, 1080, LangKeys.NoAds);
        Close(card.Transform, 390, 500, view.OnClickClose);
        Shape(card.Transform, "Glow", 0, 240, 380, 380, "#FFE7A8", 190, "#FFF6D8");
        Icon(card.Transform, "NoAdsIcon", 0, 240, 320, "noAds");
        Keyed(card.Transform, "DescText", "removeAdsDesc", 0, 0, 740, 130, 44, Ink);

        var bottom = Panel(open.Transform, "BottomBg", 0, -230, 760, 250, "panelInset", "#E6ECF6");
        Keyed(bottom.Transform, "BonusTitle", "removeAdsBonus", 0, 82, 600, 60, 38, Ink);
        Icon(bottom.Transform, "CoinIcon", -270, -20, 110, "coin");
        // The coin amount and the price below get no text here, unlike the fixed "x1" labels.
        Text(bottom.Transform, "CoinText", -150, -24, 150, 80, 52, Color.FromHex("#FFB21E"), Rim);
        Icon(bottom.Transform, "Booster0", 40, -20, 110, "boosterReturn");
        Icon(bottom.Transform, "Booster1", 160, -20, 110, "boosterExtraWait");
        Icon(bottom.Transform, "Booster2", 280, -20, 110, "boosterDirBoard");
        // Each label sits 32 right of its booster's centre: 40, 160 and 280 become 72, 192 and
        // 312.
        foreach (var x in new[] { 72f, 192f, 312f })
        {
            Text(bottom.Transform, "x1", x, -68, 80, 44, 32, Color.White, Rim).Literal("x1");
        }

        var buy = Button(open.Transform, "BuyBtn", 0, -470, 440, 160, "Green", view.OnClickBuyBtn);
        Caption(buy.Transform, "Price", null, 60);

        // In a low window the opening part is no taller than the card and its button.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1000;
        // The card reaches 540 below the centre and the button 470 + 80 = 550, so a height of
        // 1110, 555 each way, just holds both.
        wide.Size("AnimOpen", 880, 1110);
        return root;
    }
}
