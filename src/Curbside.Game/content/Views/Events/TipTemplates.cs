/*
 * Builds both rules pages through one generic method; the two public methods supply only the view
 * type, names, icon and rule keys. The card's height and each position on it are worked out from
 * the number of rules, so adding a key to an array makes room for it.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Events.EventKit;

namespace Curbside.Game.Content.Views.Events;

/// <summary>The rules pages of the pyramid and the ticket pass: a card with numbered rules and an OK button.</summary>
internal static class TipTemplates
{
    public static GameObject BuildPyramid(Transform? parent) =>
        Build<PyramidActTipView>(parent, "PyramidActViewTip", "pyramidTitle", "pyramid", ["pyramidTip1", "pyramidTip2", "pyramidTip3", "pyramidTip4"]);

    public static GameObject BuildTicket(Transform? parent) =>
        Build<TicketTipView>(parent, "TicketTip", "ticketTitle", "ticket", ["ticketTip1", "ticketTip2", "ticketTip3"]);

    /// <summary>
    /// T must be an EventTipView because both the close and the OK button call its OnClickClose.
    /// </summary>
    private static GameObject Build<T>(Transform? parent, string name, string title, string icon, string[] rules)
        where T : EventTipView, new()
    {
        var root = Root(parent, name);
        var view = root.AddComponent<T>();
        var open = Node(root.Transform, "AnimOpen", 0, 0, 880, 1240);
        PopIn(open);
        // Each rule takes 170, so four rules give 1100 and three give 930.
        var height = 420 + rules.Length * 170;
        var card = Card(open.Transform, "Bg", 0, 0, 860, height, title);
        Close(card.Transform, 390, height / 2f - 40, view.OnClickClose);
        Icon(card.Transform, "Icon", 0, height / 2f - 190, 200, icon);
        for (var i = 0; i < rules.Length; i++)
        {
            // The first rule is centred 370 below the card's top. With four rules the centres are
            // 180, 10, -160 and -330, and panels of 150 leave gaps of 20.
            var y = height / 2f - 370 - i * 170;
            var row = Panel(card.Transform, "Rule" + (i + 1), 0, y, 760, 150, "panelInset", "#E6ECF6");
            row.RaycastTarget = false;
            var badge = Shape(row.Transform, "Num", -320, 0, 84, 84, "#FF9A2E", 42, "#FFC66B");
            Text(badge.Transform, "Text", 0, 2, 70, 70, 44, Color.White, Rim).Literal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var text = Keyed(row.Transform, "Text", rules[i], 50, 0, 600, 130, 36, Ink);
            text.Alignment = TextAnchor.MiddleLeft;
        }

        // Centred 40 below the card's lower edge; being 150 tall, it overlaps the card by 35.
        var ok = Button(open.Transform, "OkBtn", 0, -height / 2f - 40, 380, 150, "Green", view.OnClickClose);
        Caption(ok.Transform, "BtnText", "ok");

        // Beside a low window: the picture over the OK button on the left, the rules on the right.
        var wide = root.AddComponent<WideLayout>();
        // The icon leaves the column, so the card needs only 160 beyond its rules: 840 for four,
        // with the first centred at 420 - 175 = 245.
        var low = 160 + rules.Length * 170;
        wide.Width = 1480;
        wide.Size("AnimOpen", 1460, low + 200).Reshape("AnimOpen/Bg", 1440, low)
            .Place("AnimOpen/Bg/Icon", -390, (low / 2f) - 250).Size("AnimOpen/Bg/Icon", 260, 260)
            .Place("AnimOpen/OkBtn", -390, (-low / 2f) + 140);
        for (var i = 0; i < rules.Length; i++)
        {
            // The names must match those given to the rules above, which count from 1.
            wide.Place("AnimOpen/Bg/Rule" + (i + 1), 280, (low / 2f) - 175 - (i * 170));
        }

        return root;
    }
}
