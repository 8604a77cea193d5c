/*
 * Builds two dialogs that each offer a coin button, a video button and a way to give up. Both put
 * a main picture in the card and lay the hidden Cup and Pyramid groups over the same spot, so one
 * can take the picture's place. LowCard adds the low-window arrangement they share, and
 * VideoButton their common video offer. The view component goes on last, when the whole tree is in
 * place.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.LevelEnd;

/// <summary>The two continue offers: out of seats ("FailView") and a bomb gone off ("BombFailView").</summary>
internal static class FailTemplates
{
    public static GameObject BuildFailView(Transform? parent)
    {
        var root = ViewKit.Root(parent, "FailView");
        var open = ViewKit.PopHolder(root.Transform, "OpenAnim");
        // The buttons of this dialog are children of the card, so their positions count from its
        // centre: -245 in the card is -145 in the holder.
        var bg = ViewKit.Panel(open.Transform, "bg", new Vector2(0, 100), new Vector2(920, 1180)).Transform;
        ViewKit.CardTitle(bg, "outOfSeatsTitle", 590);

        var mid = ViewKit.Panel(bg, "Midbg", new Vector2(0, 170), new Vector2(780, 520), "panelInset").Transform;
        ViewKit.Keyed(mid, "MidTitle", "outOfSeatsDesc", new Vector2(0, 175), new Vector2(730, 140), 46, ViewKit.Ink);
        // Groups glow, seat and plus under one node, so the whole picture can be hidden at once
        // when the cups or the pyramid are shown at the same centre.
        var seat = Ui.Node(mid, "Seat", new Vector2(0, -60), new Vector2(500, 260));
        ViewKit.Glow(seat.Transform, "Glow", new Vector2(0, 0), 260);
        ViewKit.Icon(seat.Transform, "SeatIcon", new Vector2(-20, 0), new Vector2(220, 220), "seat");
        ViewKit.Icon(seat.Transform, "PlusIcon", new Vector2(120, 70), new Vector2(90, 90), "plus");
        Cup(mid, new Vector2(0, -60));
        Pyramid(mid, new Vector2(0, -60));

        var left = ViewKit.Button(bg, "LeftBtn", new Vector2(-200, -245), new Vector2(370, 160), "Green").Transform;
        ViewKit.Icon(left, "CoinIcon", new Vector2(-112, 8), new Vector2(96, 96), "coin");
        // Created without text; the price has to be set on it later.
        ViewKit.Text(left, "CoinText", new Vector2(40, 6), new Vector2(220, 100), 60, Color.White, ViewKit.ButtonRim);
        VideoButton(bg, "RightBtn", new Vector2(200, -245), new Vector2(370, 160));
        var giveUp = ViewKit.Button(bg, "GiveUpBtn", new Vector2(0, -440), new Vector2(460, 130), "Red");
        ViewKit.Caption(giveUp.Transform, "Text", "giveUp", 52);

        ViewKit.CoinInfo(open.Transform, new Vector2(0, 830));

        // In a low window a shorter card, centred, with the coin counter beside it.
        LowCard(root, "OpenAnim/bg").Place("OpenAnim/bg/LeftBtn", -200, -215).Place("OpenAnim/bg/RightBtn", 200, -215);
        root.AddComponent<FailView>();
        return root;
    }

    public static GameObject BuildBombFailView(Transform? parent)
    {
        var root = ViewKit.Root(parent, "BombFailView");
        var open = ViewKit.PopHolder(root.Transform, "OpenAnim");
        // Here the card holds only the title, the pictures and the description; the buttons below
        // belong to the holder and do not move with it.
        var bg = ViewKit.Panel(open.Transform, "bg", new Vector2(0, 60), new Vector2(920, 1180)).Transform;
        ViewKit.CardTitle(bg, "bombFailTitle", 590);
        var bomb = Ui.Node(bg, "MidBombImg", new Vector2(0, 290), new Vector2(320, 320));
        ViewKit.Glow(bomb.Transform, "Glow", Vector2.Zero, 320);
        ViewKit.Icon(bomb.Transform, "Icon", new Vector2(0, 6), new Vector2(260, 260), "bomb");
        // Same centre as the bomb at (0, 290), so keep the three positions equal when moving one.
        Cup(bg, new Vector2(0, 290));
        Pyramid(bg, new Vector2(0, 290));
        ViewKit.Keyed(bg, "Desc", "bombFailDesc", new Vector2(0, 30), new Vector2(780, 150), 50, ViewKit.Ink);

        // Placed in the holder, where the card's lower edge is at 60 - 590 = -530; the give-up
        // button, the lowest, ends at -460.
        var green = ViewKit.Button(open.Transform, "GreenBtn", new Vector2(-200, -205), new Vector2(370, 160), "Green").Transform;
        ViewKit.Icon(green, "CoinIcon", new Vector2(-112, 8), new Vector2(96, 96), "coin");
        ViewKit.Text(green, "CoinText", new Vector2(40, 6), new Vector2(220, 100), 60, Color.White, ViewKit.ButtonRim);
        VideoButton(open.Transform, "VideoBtn", new Vector2(200, -205), new Vector2(370, 160));
        var giveUp = ViewKit.Button(open.Transform, "GiveUpBtn", new Vector2(0, -395), new Vector2(460, 130), "Red");
        ViewKit.Caption(giveUp.Transform, "Text", "giveUp", 52);

        ViewKit.CoinInfo(open.Transform, new Vector2(0, 830));
        // No extra button places are needed: the buttons are not children of the card, and the low
        // card's lower edge at -540 still lies below them.
        LowCard(root, "OpenAnim/bg");
        root.AddComponent<BombFailView>();
        return root;
    }

    /// <summary>
    /// Adds the low-window layout both dialogs share and returns it, so a caller can chain places
    /// of its own, as the seat dialog does for its two upper buttons.
    /// </summary>
    private static WideLayout LowCard(GameObject root, string card)
    {
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1700;
        // Paths are node names from the root, so renaming a node means changing them here too. The
        // card is 460 wide to each side, which puts the counter's centre at -685 some 225 beyond
        // its left edge.
        return wide.Reshape(card, 920, 1080).Place(card, 0, 0).Place("OpenAnim/CoinInfo", -685, 480);
    }

    /// <summary>
    /// The node name is a parameter because the dialogs differ: "RightBtn" in one, "VideoBtn" in
    /// the other.
    /// </summary>
    private static void VideoButton(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var b = ViewKit.Button(parent, name, position, size, "Purple").Transform;
        ViewKit.Icon(b, "VideoIcon", new Vector2(-128, 8), new Vector2(84, 84), "video");

        // Two words may take two lines, at the size of the coin button's caption beside it.
        ViewKit.Caption(b, "Text", "keepPlaying", 42, 44, 256).Wrap = true;
    }

    /// <summary>The cups at stake ("CupImg" with "CupCount"), hidden until the give-up warns.</summary>
    private static void Cup(Transform parent, Vector2 position)
    {
        // The count is a child of the picture, so switching this one object shows or hides both.
        var cup = ViewKit.Icon(parent, "CupImg", position, new Vector2(240, 240), "cup").Transform;
        ViewKit.Text(cup, "CupCount", new Vector2(120, -90), new Vector2(200, 100), 70, Color.White, ViewKit.ButtonRim);
        cup.GameObject.SetActive(false);
    }

    /// <summary>The pyramid steps at stake ("Pyramid" with "Icon", "Count", "PyramidLvl"), hidden until warned.</summary>
    private static void Pyramid(Transform parent, Vector2 position)
    {
        // An empty parent for the four parts, so a single SetActive switches them together.
        var p = Ui.Node(parent, "Pyramid", position, new Vector2(420, 260)).Transform;
        ViewKit.Icon(p, "Base", new Vector2(-60, 0), new Vector2(230, 230), "pyramid");
        // Created without a sprite. It shares the x of -60 with the base and the level text, so
        // the three read as one figure, with the count to the right at 120.
        ViewKit.Icon(p, "Icon", new Vector2(-60, 10), new Vector2(110, 110), null);
        ViewKit.Text(p, "PyramidLvl", new Vector2(-60, -90), new Vector2(140, 70), 50, Color.White, ViewKit.ButtonRim);
        ViewKit.Text(p, "Count", new Vector2(120, -40), new Vector2(200, 100), 76, Color.FromHex("#FF4D6A"), Color.White);
        p.GameObject.SetActive(false);
    }
}
