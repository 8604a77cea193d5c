/*
 * Builds the home screen's start button with its tapping finger, and the bottom bar with three
 * toggles in one group. BuildStartButton and BuildToggles each make their own "Bottom" node under
 * the parent they are given, and BarHeight ties them together so the button clears the bar.
 * MakeToggle links a toggle to its page and sets the two to the same starting state.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Home.HomeKit;

namespace Curbside.Game.Content.Views.Home;

/// <summary>The start button above the bottom bar, and the bar's three page toggles: shop, home, skins.</summary>
internal static class BottomBarTemplate
{
    public const float BarHeight = 236f;

    public static void BuildStartButton(Transform main, StartView view)
    {
        // Centred at 236 + 170 = 406 above the lower edge and 300 tall, so the holder starts at
        // 256, which is 20 above the bar.
        var bottom = Node(main, "Bottom", new Vector2(0, BarHeight + 170), new Vector2(1080, 300), new Vector2(0.5f, 0));
        var holder = Node(bottom.Transform, "LevelBtn1", Vector2.Zero, new Vector2(600, 220));
        var set = AtlasImage(holder.Transform, "LevelBtn", Vector2.Zero, new Vector2(600, 210), UIImageSpriteSet.SharedAtlasPath, StartView.StartBtnDifPrefix, sliced: true);
        var image = set.GetComponent<Image>()!;
        // The button can be clicked only if its image receives raycasts.
        image.RaycastTarget = true;
        set.GameObject.AddComponent<Button>().AddListener(view.OnClickStart);
        set.GameObject.AddComponent<FocusDefault>();
        Keyed(set.Transform, "Play", "play", new Vector2(0, 34), new Vector2(520, 100), 84, Color.White, Outline);
        Text(set.Transform, "LevelText", new Vector2(0, -46), new Vector2(520, 64), 46, Color.White, Outline);
        BuildFinger(bottom.Transform);
    }

    /// <summary>
    /// "Bottom/Finger": a hand under the start button's right end, pointing up at it and tapping; hidden
    /// until the album's first picture is revealed.
    /// </summary>
    private static void BuildFinger(Transform bottom)
    {
        // Spans x 100 to 300, ending level with the button's right end. Its top, at -50, overlaps
        // the button, whose lower edge is at -105.
        var finger = Node(bottom, "Finger", new Vector2(200, -150), new Vector2(200, 200));
        var hand = Picture(finger.Transform, "Hand", Vector2.Zero, new Vector2(200, 200), UiFolder + "finger");
        hand.RaycastTarget = false;
        var anim = finger.AddComponent<Animation>();
        // The hand rises 30 in 0.45 seconds, rests until 0.6 and sinks back by 1. The first and
        // last keys are equal, so the loop has no jump.
        anim.AddClip(new AnimationClip(
            "tap",
            1f,
            new AnimTrack("Hand", AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(0, -30, 0, 0)), new Keyframe(0.45f, Vector4.Zero), new Keyframe(0.6f, Vector4.Zero), new Keyframe(1f, new Vector4(0, -30, 0, 0))) { Ease = Ease.InOutQuad })
        { Loop = true });
        anim.PlayOnStart = "tap";
        finger.SetActive(false);
    }

    /// <summary>The toggles; each shows its page and hides the others through its activator.</summary>
    public static void BuildToggles(Transform root, GameObject shopPage, GameObject homePage, GameObject skinPage)
    {
        var bottom = Node(root, "Bottom", Vector2.Zero, new Vector2(1080, BarHeight), new Vector2(0.5f, 0));
        bottom.Rect!.Pivot = new Vector2(0.5f, 0);
        // Replaces the fixed 1080 width from Node: with the anchors at both sides, a SizeDelta x
        // of 0 means the parent's full width. Both anchors have y 0, so the height stays
        // BarHeight.
        bottom.Rect.AnchorMin = new Vector2(0, 0);
        bottom.Rect.AnchorMax = new Vector2(1, 0);
        bottom.Rect.SizeDelta = new Vector2(0, BarHeight);
        var bar = bottom.AddComponent<Image>();
        bar.Color = Color.FromHex("#FFFFFF");
        bar.GradientTop = Color.FromHex("#F1F6FF");
        bar.ShadowOffset = new Vector2(0, 10);
        bar.ShadowColor = new Color(0.1f, 0.15f, 0.35f, 0.25f);
        // The toggles sit in a holder that stays 1080 wide and centred, so they don't spread when
        // the bar stretches in a wide window.
        var btns = Node(bottom.Transform, "BottomBtns", new Vector2(0, BarHeight / 2), new Vector2(1080, BarHeight), new Vector2(0.5f, 0));
        var group = btns.AddComponent<ToggleGroup>();
        MakeToggle(btns.Transform, "LeftToggle", -360, UiFolder + "shopBag", LangKeys.ShopTitle, group, shopPage, false);
        // The one toggle that starts on, so home is the page shown first. Toggles are 340 wide at
        // steps of 360, leaving gaps of 20.
        MakeToggle(btns.Transform, "MidToggle", 0, UiFolder + "home", "home", group, homePage, true);
        MakeToggle(btns.Transform, "RightToggle", 360, null, LangKeys.SkinTitle, group, skinPage, false);
    }

    private static void MakeToggle(Transform parent, string name, float x, string? icon, string key, ToggleGroup group, GameObject page, bool on)
    {
        var go = Node(parent, name, new Vector2(x, 0), new Vector2(340, BarHeight - 20));
        var hit = go.AddComponent<Image>();
        // An invisible image that makes the toggle's whole area clickable, not just its icon and
        // label.
        hit.Color = Color.Clear;
        // Added before the icon and label so that it lies behind them.
        var check = Blob(go.Transform, "Checkmark", new Vector2(0, 6), new Vector2(310, BarHeight - 40), Color.FromHex("#3D8FF0"), 40, Color.FromHex("#6CC0FF"));
        check.ShadowOffset = new Vector2(0, -6);
        check.ShadowColor = new Color(0.1f, 0.2f, 0.45f, 0.3f);
        if (icon != null)
        {
            Picture(go.Transform, "Icon", new Vector2(0, 30), new Vector2(120, 120), icon);
        }
        else
        {
            // Without an icon path, as for the skin toggle, the picture comes from the shared
            // atlas and is wider.
            AtlasImage(go.Transform, "Icon", new Vector2(0, 30), new Vector2(170, 100), UIImageSpriteSet.SharedAtlasPath, "skin_icon_0");
        }

        Keyed(go.Transform, "Label", key, new Vector2(0, -62), new Vector2(320, 56), 40, Ink);
        var toggle = go.AddComponent<Toggle>();
        toggle.Checkmark = check.GameObject;
        // Set without notifying and before the group is joined, so building the bar raises no
        // change event. For the same reason the page is switched directly at the end, since the
        // activator has had no event to act on.
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        var activator = go.AddComponent<UIToggleActivator>();
        activator.actives.Add(page);
        page.SetActive(on);
    }
}
