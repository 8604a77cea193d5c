/*
 * Builds two dialogs that share one body: Card makes the root, the animated holder, the panel with
 * title, picture and text, and the heart box. Each public method then adds its own buttons to the
 * holder Card returns and attaches its view component last.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.LevelEnd;

/// <summary>The two confirm dialogs with a heart box: level failed ("FailConfirmView") and leave the level ("ReturnConfirmView").</summary>
internal static class ConfirmTemplates
{
    public static GameObject BuildFailConfirmView(Transform? parent)
    {
        var (root, open) = Card(parent, "FailConfirmView", "levelFailed", "heartBroken", "failConfirmDesc");
        var retry = ViewKit.Button(open, "TryAgainBtn", new Vector2(0, -420), new Vector2(560, 165), "Green");
        ViewKit.Caption(retry.Transform, "Text", "tryAgain", 60);
        // The card spans 450 to each side and reaches up to 560 (-20 + 580), so this point lies
        // just inside its upper right corner.
        ViewKit.CloseButton(open, "CloseBtn", new Vector2(425, 545));
        // Added once the named buttons exist, so a lookup by name from this point on can find
        // them.
        root.AddComponent<FailConfirmView>();
        return root;
    }

    public static GameObject BuildReturnConfirmView(Transform? parent)
    {
        var (root, open) = Card(parent, "ReturnConfirmView", "leaveLevelTitle", "home", "leaveLevelDesc");
        // Its lower edge is at -430 and the leave button's upper edge at -450, so a change to
        // either height or position eats into a gap of 20.
        var keep = ViewKit.Button(open, "KeepPlayingBtn", new Vector2(0, -350), new Vector2(560, 160), "Green");
        ViewKit.Caption(keep.Transform, "Text", "keepPlaying", 56);
        // Both buttons stand inside the card, whose lower edge is at -600.
        var leave = ViewKit.Button(open, "GiveUpBtn", new Vector2(0, -515), new Vector2(440, 130), "Red");
        ViewKit.Caption(leave.Transform, "Text", "leave", 52);
        root.AddComponent<ReturnConfirmView>();
        return root;
    }

    /// <summary>
    /// Returns the root for the view component and the holder for the buttons, so whatever a caller
    /// adds to the holder pops in with the card.
    /// </summary>
    private static (GameObject Root, Transform Open) Card(Transform? parent, string name, string title, string icon, string desc)
    {
        var root = ViewKit.Root(parent, name);
        var open = ViewKit.PopHolder(root.Transform, "OpenAnim").Transform;
        // Children of the panel are shifted by its -20: the icon at 300 stands at 280 in the
        // holder, whereas the heart box and the buttons are placed in the holder directly.
        var bg = ViewKit.Panel(open, "bg", new Vector2(0, -20), new Vector2(900, 1160)).Transform;
        ViewKit.CardTitle(bg, title, 560);
        ViewKit.Glow(bg, "Glow", new Vector2(0, 300), 300);
        ViewKit.Icon(bg, "Icon", new Vector2(0, 300), new Vector2(250, 250), icon);
        ViewKit.Keyed(bg, "Desc", desc, new Vector2(0, 90), new Vector2(780, 150), 50, ViewKit.Ink);
        HeartInfoKit.Build(open, new Vector2(0, -160));
        return (root, open);
    }
}
