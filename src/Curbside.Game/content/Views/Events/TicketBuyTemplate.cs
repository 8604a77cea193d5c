/*
 * Builds the VIP pass offer: a card with the ticket and its description, a reward grid and a buy
 * button, with clicks bound to TicketBuyView. The grid panel and button are siblings of the card
 * under AnimOpen, so the low-window rules place them apart from it by path.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Events.EventKit;

namespace Curbside.Game.Content.Views.Events;

/// <summary>The VIP pass offer: what the VIP track adds over the month and its price.</summary>
internal static class TicketBuyTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "TicketBuyView");
        var view = root.AddComponent<TicketBuyView>();
        var open = Node(root.Transform, "AnimOpen", 0, 0, 900, 1300);
        PopIn(open);
        var card = Card(open.Transform, "Bg", 0, 40, 880, 1160, "ticketBuyTitle");
        Close(card.Transform, 400, 540, view.OnClickClose);
        Shape(card.Transform, "Glow", 0, 330, 300, 300, "#FFE7A8", 150, "#FFF6D8");
        Icon(card.Transform, "TicketIcon", 0, 330, 240, "ticket");
        Keyed(card.Transform, "DescText", "ticketBuyDesc", 0, 150, 760, 100, 42, Ink);

        var mid = Panel(open.Transform, "MidBg", 0, -170, 780, 470, "panelInset", "#E6ECF6");
        mid.RaycastTarget = false;
        var grid = Node(mid.Transform, "Grid", 0, 0, 740, 440);
        var layout = grid.AddComponent<EventListLayout>();
        // Five cells of 142 with four gaps of 4 take 726 of the 740 width. Two lines take 20 + 180
        // + 20 + 180 = 400 of the 440 height, so a third would run out of the panel.
        layout.Columns = 5;
        layout.Cell = new Vector2(142, 180);
        layout.Spacing = new Vector2(4, 20);
        layout.Top = 20;
        RewardCell(grid.Transform, "Item", 0, 0, 140);

        // The card's lower edge is at 40 - 580 = -540 and the button spans -640 to -480, so it
        // straddles that edge.
        var buy = Button(open.Transform, "BuyBtn", 0, -560, 440, 160, "Green", view.OnClickBuyBtn);
        Caption(buy.Transform, "BtnText", null, 60);

        // Beside a low window: the ticket and what VIP brings on the left, the rewards and the price on the right.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1700;
        // The description ends at x -130 and the reward panel starts at -20, which keeps the
        // columns apart.
        wide.Size("AnimOpen", 1700, 900).Reshape("AnimOpen/Bg", 1640, 780).Place("AnimOpen/Bg", 0, 0)
            .Place("AnimOpen/Bg/Glow", -450, 110).Place("AnimOpen/Bg/TicketIcon", -450, 110)
            .Place("AnimOpen/Bg/DescText", -450, -110).Size("AnimOpen/Bg/DescText", 640, 160)
            .Place("AnimOpen/MidBg", 370, 30).Place("AnimOpen/BuyBtn", 370, -340);
        return root;
    }
}
