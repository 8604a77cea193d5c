/*
 * Builds the rating dialog inside a pop holder: a titled card with a row of star buttons, a rate
 * button and a close button. Each slot carries the empty star and the button itself, with the full
 * star as a child on top, so a star can be lit or cleared without touching the slot.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.Common;

/// <summary>The rating dialog: five star buttons ("Stars/StarBg1..5", each lit by its "Star"), rate and close.</summary>
internal static class ScoreTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = ViewKit.Root(parent, "ScoreView");
        var open = ViewKit.PopHolder(root.Transform, "OpenAnim").Transform;
        var bg = ViewKit.Panel(open, "bg", Vector2.Zero, new Vector2(900, 860)).Transform;
        ViewKit.CardTitle(bg, "rateTitle", 410);
        ViewKit.Keyed(bg, "Desc", "rateDesc", new Vector2(0, 200), new Vector2(780, 130), 50, ViewKit.Ink);
        var stars = Ui.Node(bg, "Stars", new Vector2(0, 10), new Vector2(800, 180)).Transform;
        for (var n = 1; n <= ScoreView.StarCount; n++)
        {
            // Slots are numbered from 1 and 150 apart: n = 1 lands at -300, n = 3 at 0 and n = 5
            // at 300. The 3 is the middle of five, so another StarCount would put the row off
            // centre.
            var slot = Ui.Node(stars, "StarBg" + n, new Vector2((n - 3) * 150, 0), new Vector2(140, 140));
            var empty = slot.AddComponent<Image>();
            empty.Sprite = ViewKit.UiSprite("starEmpty");
            empty.PreserveAspect = true;
            if (empty.Sprite == null)
            {
                empty.Color = Color.FromHex("#D5DBE8");
                // Half of the 140 slot, which turns the plain fallback square into a disc.
                empty.CornerRadius = 70;
            }

            slot.AddComponent<Button>();
            ViewKit.Icon(slot.Transform, "Star", Vector2.Zero, new Vector2(140, 140), "star");
        }

        var ok = ViewKit.Button(bg, "OkBtn", new Vector2(0, -250), new Vector2(520, 160), "Green");
        ViewKit.Caption(ok.Transform, "Text", "rateBtn", 60);
        ViewKit.CloseButton(bg, "CloseBtn", new Vector2(425, 375));
        root.AddComponent<ScoreView>();
        return root;
    }
}
