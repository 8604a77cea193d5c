/*
 * Builds the no-hearts dialog under one pop holder, so the card, offers, close button and coin
 * counter share its opening animation. Labels with a key get their text here, while the heart
 * digit, countdown, price and balance are left for the view to fill. NotEnoughHeart goes on the
 * root after the whole tree is built.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.Common;

/// <summary>The no-hearts dialog: the hearts left on a big heart, the time to the next one, buy for coins or watch a video.</summary>
internal static class NotEnoughHeartTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = ViewKit.Root(parent, "NotEnoughHeartView");
        var open = ViewKit.PopHolder(root.Transform, "OpenAnim").Transform;
        var bg = ViewKit.Panel(open, "bg", new Vector2(0, 0), new Vector2(900, 1160)).Transform;
        // The card is 1160 high, so its top edge is at 580; a title at 560 lets the ribbon
        // straddle that edge.
        ViewKit.CardTitle(bg, "livesTitle", 560);

        var offset = Ui.Node(bg, "Offset", new Vector2(0, 290), new Vector2(300, 300)).Transform;
        ViewKit.Glow(offset, "Glow", Vector2.Zero, 320);
        ViewKit.Icon(offset, "Heart", new Vector2(0, 0), new Vector2(280, 280), "heart");
        // With no sprite name the image starts disabled, so assigning a sprite isn't enough: it
        // must also be enabled. Keeping the aspect stops digits of different widths from
        // stretching to the 84 by 112 box.
        var count = ViewKit.Icon(offset, "HeartLeft", new Vector2(0, 10), new Vector2(84, 112), null);
        count.PreserveAspect = true;
        ViewKit.Keyed(bg, "Desc", "noLivesDesc", new Vector2(0, 60), new Vector2(780, 150), 48, ViewKit.Ink);

        var info = ViewKit.Panel(open, "HeartInfo", new Vector2(0, -130), new Vector2(600, 110), "panelInset").Transform;
        ViewKit.Keyed(info, "NextLife", "nextLifeIn", new Vector2(-110, 0), new Vector2(340, 80), 36, ViewKit.SoftInk);
        ViewKit.Text(info, "CountDown", new Vector2(170, 0), new Vector2(220, 80), 56, ViewKit.Ink);

        ViewKit.Keyed(open, "OfferText", "getOneLife", new Vector2(0, -240), new Vector2(600, 70), 46, Color.FromHex("#FF4D6A"));
        // The two offers are 370 wide and centred at -200 and 200, so they leave a gap of 30
        // between them.
        var coin = ViewKit.Button(open, "CoinBtn", new Vector2(-200, -365), new Vector2(370, 160), "Green").Transform;
        ViewKit.Icon(coin, "CoinIcon", new Vector2(-112, 8), new Vector2(96, 96), "coin");
        ViewKit.Text(coin, "Text", new Vector2(40, 6), new Vector2(220, 100), 60, Color.White, ViewKit.ButtonRim);
        var video = ViewKit.Button(open, "VideoBtn", new Vector2(200, -365), new Vector2(370, 160), "Purple").Transform;
        ViewKit.Icon(video, "VideoIcon", new Vector2(-112, 8), new Vector2(96, 96), "video");
        ViewKit.Caption(video, "Text", "free", 56, 40, 220);

        ViewKit.CloseButton(open, "CloseBtn", new Vector2(425, 545));
        ViewKit.CoinInfo(open, new Vector2(0, 830));

        // In a low window the coin counter stands beside the card instead of over the window's top.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1700;
        // The path must match the names given above, including CoinInfo's default name. At x =
        // -675 the 340-wide pill spans -845 to -505, clear of the card's left edge at -450.
        wide.Place("OpenAnim/CoinInfo", -675, 500);
        root.AddComponent<NotEnoughHeart>();
        return root;
    }
}
