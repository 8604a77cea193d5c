/*
 * Builds the special offer window and one pack card, with clicks bound to SpecialOfferView and
 * SpecialOfferViewItem. Build lays out the window and its scrolling list, then describes the
 * low-window arrangement by node path, so renaming a node means changing those paths too. Row
 * makes the card, and Animate gives it clips and an animator that picks a state from an integer
 * parameter.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Events.EventKit;
using State = Curbside.Game.Events.SpecialOfferViewItem.ItemState;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// The special offer: the week's countdown and a column of pack cards, each with its contents and a
/// free or price button; later packs wear a lock. Each card's animator plays its opening, its slide away
/// when taken and its step up.
/// </summary>
internal static class SpecialOfferTemplate
{
    /// <summary>
    /// Height of a list slot. The visible panel is 10 less, and with the layout's spacing of 14 the
    /// cards repeat every 304.
    /// </summary>
    public const float RowHeight = 290;

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "SpecialOfferAct");
        var view = root.AddComponent<SpecialOfferView>();
        var shop = Node(root.Transform, "Shop", 0, -20, 1000, 1760);
        PopIn(shop);
        var bg = Card(shop.Transform, "Bg", 0, -20, 980, 1660, "specialOfferTitle");
        Close(bg.Transform, 450, 790, view.OnClickClose);
        Keyed(bg.Transform, "DescText", "specialOfferDesc", 0, 690, 860, 80, 36, Ink);
        var time = Panel(bg.Transform, "TimeBg", 0, 600, 440, 70, "labelDark", "#6B7488");
        time.RaycastTarget = false;
        Icon(time.Transform, "Clock", -185, 2, 60, "clock");
        Text(time.Transform, "TimeText", 20, 2, 340, 60, 36, Color.White, Rim);

        var content = Scroll(shop.Transform, 0, -130, 940, 1380, 0);
        var layout = content.GameObject.AddComponent<EventListLayout>();
        layout.Cell = new Vector2(920, RowHeight);
        layout.Spacing = new Vector2(0, 14);
        layout.Top = 10;
        // The scroll content is created with height 0, so its height has to come from the cards.
        layout.FitHeight = true;
        layout.Glide = 1400;
        Row(content);

        // Beside a low window: the texts under a gift in a left column, the packs on the right.
        var picture = Node(bg.Transform, "Picture", 0, 0, 300, 300);
        Shape(picture.Transform, "Glow", 0, 0, 300, 300, "#FFE7A8", 150, "#FFF6D8");
        Icon(picture.Transform, "Gift", 0, 0, 250, "gift");
        // Hidden in the normal layout; the Show call below brings it out in the low-window one.
        picture.SetActive(false);
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1800;
        // The two columns stay apart: the description, 640 wide at -455, ends at -135, while the
        // grid, 940 wide at 400, starts at -70. The grid's right edge, 870, stays within the
        // card's 880.
        wide.Size("Shop", 1780, 1150).Place("Shop", 0, -10)
            .Reshape("Shop/Bg", 1760, 1090)
            .Show("Shop/Bg/Picture").Place("Shop/Bg/Picture", -455, 230)
            .Place("Shop/Bg/DescText", -455, -20).Size("Shop/Bg/DescText", 640, 170)
            .Place("Shop/Bg/TimeBg", -455, -190)
            .Place("Shop/Grid", 400, -50).Size("Shop/Grid", 940, 930);
        return root;
    }

    private static void Row(Transform content)
    {
        var item = Node(content, "Item", 0, 0, 920, RowHeight);
        var row = item.AddComponent<SpecialOfferViewItem>();
        // The group gives the MoveLeft clip an alpha that fades the card as a whole.
        item.AddComponent<CanvasGroup>().Alpha = 1;
        // The list layout places Item, while the clips move and scale Bg inside it, so an
        // animation doesn't fight with the card's slot in the list.
        var bg = Panel(item.Transform, "Bg", 0, 0, 900, RowHeight - 10, "panelWhite", "#FFFFFF");
        bg.Type = ImageType.Sliced;

        var items = Node(bg.Transform, "items", -150, 10, 600, 200);
        var layout = items.AddComponent<EventListLayout>();
        // Five cells of 118 take 590 of the 600 available.
        layout.Columns = 5;
        layout.Cell = new Vector2(118, 170);
        layout.Top = 15;
        var cell = Node(items.Transform, "ItemBg", 0, 0, 118, 170);
        var well = Shape(cell.Transform, "Well", 0, 10, 110, 130, "#FFFFFF", 24);
        // Replaces the opaque white passed to Shape with a half-transparent one, so the panel
        // shows through.
        well.Color = new Color(1, 1, 1, 0.55f);
        var icon = Icon(cell.Transform, "ItemIcon", 0, 24, 100, null);
        Icon(icon.Transform, "Infinity", 0, 0, 48, "infinity").GameObject.SetActive(false);
        Text(cell.Transform, "InfinityTime", 0, -6, 100, 34, 26, Color.White, Rim);
        var countBg = Panel(cell.Transform, "ItemCountBg", 0, -44, 69, 26, "labelDark", "#6B7488");
        countBg.RaycastTarget = false;
        Text(cell.Transform, "ItemCount", 0, -44, 110, 40, 30, Color.White, Rim);

        var btn = Button(bg.Transform, "Btn", 320, -10, 230, 130, "Green", row.OnClickItem);
        Caption(btn.Transform, "BtnText", null, 46);

        var lockCover = Shape(bg.Transform, "Lock", 0, 0, 900, RowHeight - 10, "#1E1A33", 34);
        lockCover.Color = new Color(0.12f, 0.1f, 0.2f, 0.45f);
        // The cover spans the whole card and comes after the button, so while it is shown it takes
        // the clicks and the button can't be pressed.
        lockCover.RaycastTarget = true;
        // The padlock stands beside the price button, leaving the price readable.
        Icon(lockCover.Transform, "LockIcon", 166, -10, 64, "lock");
        lockCover.GameObject.SetActive(false);

        Animate(item);
    }

    /// <summary>The card's states: pop in, slide left when taken, a small hop when it steps up.</summary>
    private static void Animate(GameObject item)
    {
        var anim = item.AddComponent<Animation>();
        // Clip values travel as four numbers: S scales x and y and leaves z at 1, P sets only the
        // x position.
        static Vector4 S(float s) => new(s, s, 1, 0);
        static Vector4 P(float x) => new(x, 0, 0, 0);
        anim.AddClip(new AnimationClip(
            nameof(State.OpenAnim),
            0.3f,
            new AnimTrack("Bg", AnimProperty.Scale, new Keyframe(0, S(0.92f)), new Keyframe(0.2f, S(1.04f)), new Keyframe(0.3f, S(1f))) { Ease = Ease.OutQuad }));
        // The panel is 900 wide, so at -1100 its right edge is at -650, well outside the 940 wide
        // list, whose left edge is at -470.
        anim.AddClip(new AnimationClip(
            nameof(State.MoveLeft),
            0.4f,
            new AnimTrack("Bg", AnimProperty.AnchoredPosition, new Keyframe(0, P(0)), new Keyframe(0.4f, P(-1100))) { Ease = Ease.InQuad },
            new AnimTrack(string.Empty, AnimProperty.Alpha, new Keyframe(0, Vector4.One), new Keyframe(0.4f, Vector4.Zero))));
        // Changes scale only and ends at 1 again, so the hop leaves nothing behind for the next
        // state.
        anim.AddClip(new AnimationClip(
            nameof(State.MoveUp),
            0.25f,
            new AnimTrack("Bg", AnimProperty.Scale, new Keyframe(0, S(1f)), new Keyframe(0.12f, S(1.04f)), new Keyframe(0.25f, S(1f)))));

        var animator = item.AddComponent<Animator>();
        foreach (var state in Enum.GetValues<State>())
        {
            // From any state, the animator enters the one whose number the parameter holds. Clips
            // are named with nameof, so they match these state names; a new enum value gets its
            // transition here but still needs a clip of its own.
            animator.AddIntTransition("*", state.ToString(), SpecialOfferViewItem.StateParameter, (int)state);
        }
    }
}
