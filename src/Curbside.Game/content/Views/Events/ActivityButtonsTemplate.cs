/*
 * Builds the node tree for the home screen's event buttons: a stretched root carrying
 * MainActivityManager, with one column anchored to each side edge. Build makes the plain buttons
 * through Badge, while Pyramid and Ticket wrap Badge and add their own overlays and clips. Clicks
 * go straight to MainActivityManager's handlers, so the template keeps no state. Animation tracks
 * find their targets by node name, so a renamed node needs the same change in the track that names
 * it.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;
using static Curbside.Game.Content.Views.Events.EventKit;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// The two columns of event buttons of the home screen with <see cref="MainActivityManager"/> on their
/// common parent: remove ads and the pyramid on the left; the direct gift, the special offer and the
/// ticket pass on the right. Each button is a round badge with its icon and a countdown pill.
/// </summary>
public static class ActivityButtonsTemplate
{
    public const string Name = "ActivityBtns";
    /// <summary>
    /// Width and height of a badge. The corner radius and icon size are worked out from it, but the
    /// pills and overlays use fixed offsets and have to be moved by hand if it changes.
    /// </summary>
    public const float ButtonSize = 170;

    /// <summary>Builds the columns under <paramref name="parent"/> (the home screen's main node).</summary>
    public static GameObject Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Engine.Ui.Stretched(parent, Name);
        root.AddComponent<MainActivityManager>();

        // The anchor (0, 0.5) is the middle of the left edge, so x = 110 counts inward from it;
        // the right column mirrors this with anchor x = 1 and x = -110.
        var left = Node(root.Transform, "LeftList", 110, 260, 200, 560, new Vector2(0f, 0.5f));
        // This badge has no countdown, so the name label at y = -110 fills the space that a pill
        // takes below the others.
        var noAds = Badge(left.Transform, "Btn1", 0, 170, "noAds", "#F0524F", MainActivityManager.OnClickNoAds, timer: false);
        Keyed(noAds.Transform, "Name", "noAds", 0, -110, 216, 70, 26, Color.White, Rim);
        Pyramid(left.Transform);

        var right = Node(root.Transform, "RightList", -110, 200, 200, 700, new Vector2(1f, 0.5f));
        Badge(right.Transform, "Btn1", 0, 250, "gift", "#FF7AB8", MainActivityManager.OnClickDirectGift, timer: true);
        Badge(right.Transform, "SpecialOffer", 0, 20, "shopBag", "#FFB21E", MainActivityManager.OnClickSpecialOffer, timer: true);
        Ticket(right.Transform);
        return root;
    }

    /// <summary>
    /// Makes one round button; with timer set it also gets the pill, its label and the component
    /// for the countdown. Half of ButtonSize as corner radius turns the 170 square into a circle of
    /// radius 85. Callers hang further overlays on the returned object.
    /// </summary>
    private static GameObject Badge(Transform parent, string name, float x, float y, string icon, string colour, Action onClick, bool timer)
    {
        var badge = Node(parent, name, x, y, ButtonSize, ButtonSize);
        var face = badge.AddComponent<Image>();
        face.Color = Color.FromHex(colour);
        // The blend starts at white, so 0.55 gives 55% badge colour: a green channel of 82 becomes
        // about 160 at the top.
        face.GradientTop = Color.Lerp(Color.White, Color.FromHex(colour), 0.55f);
        face.CornerRadius = ButtonSize / 2;
        face.BorderWidth = 7;
        face.BorderColor = Color.White;
        face.ShadowOffset = new Vector2(0, -8);
        badge.AddComponent<Button>().AddListener(onClick);
        Icon(badge.Transform, "Icon", 0, 8, ButtonSize * 0.72f, icon);
        if (timer)
        {
            var pill = Panel(badge.Transform, "TimeBg", 0, -86, 176, 46, "labelDark", "#6B7488");
            pill.RaycastTarget = false;
            // The label hangs from the badge, not from the pill, and takes its name from the
            // component added below, so the two stay in step.
            Text(badge.Transform, MainBtnLeftTime.LabelPath, 0, -85, 168, 42, 28, Color.White, Rim);
            badge.AddComponent<MainBtnLeftTime>();
        }

        return badge;
    }

    private static void Pyramid(Transform left)
    {
        var btn = Badge(left, "PyramidAct", 0, -110, "pyramid", "#E8A84A", MainActivityManager.OnClickPyramidAct, timer: true);
        var step = Shape(btn.Transform, "StepBg", 58, 58, 70, 70, "#3D8FF0", 35, "#6CC0FF");
        step.BorderWidth = 4;
        step.BorderColor = Color.White;
        Text(btn.Transform, "PyramidLvl", 58, 60, 64, 56, 36, Color.White, Rim);

        var star = Node(btn.Transform, "StarAnim", 0, 40, 120, 80);
        var img = Icon(star.Transform, "StarImg", 0, 0, 80, "star");
        Text(img.Transform, "Count", 40, 0, 90, 60, 40, Color.White, Rim);
        // One group alpha fades the star and its count together, and zero keeps them unseen until
        // a clip runs.
        var group = star.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var anim = star.AddComponent<Animation>();
        // Float adds the rise to the resting y of 40, so "Add" ends at y = 130 and "Reduce" at y =
        // -20.
        anim.AddClip(Float("Add", 90));
        anim.AddClip(Float("Reduce", -60));
        var animator = star.AddComponent<Animator>();
        // The wildcard source lets either trigger fire from whichever state the animator is in, so
        // a loss can directly follow a gain.
        animator.AddTriggerTransition("*", "Add", "Add");
        animator.AddTriggerTransition("*", "Reduce", "Reduce");
    }

    /// <summary>
    /// The badge sits inside "BtnParent" because the gain clip moves the badge and the flying
    /// ticket at once: its Animation is on their common parent and reaches both by name.
    /// </summary>
    private static void Ticket(Transform right)
    {
        var parent = Node(right, "BtnParent", 0, -210, ButtonSize, ButtonSize);
        Badge(parent.Transform, "Btn2", 0, 0, "ticket", "#9B6BEA", MainActivityManager.OnClickTicketBtn, timer: true);
        var tips = Shape(parent.Transform, "Tips", -62, 62, 76, 76, "#F0524F", 38, "#FF7A6E");
        tips.BorderWidth = 4;
        tips.BorderColor = Color.White;
        Icon(tips.Transform, "ItemIcon", 0, 0, 56, null);
        var pulse = tips.GameObject.AddComponent<Animation>();
        pulse.AddClip(Pulse("Pulse", 0.12f));
        pulse.PlayOnStart = "Pulse";
        // The tip starts hidden and its icon has no picture yet, so the icon has to be set by
        // whatever shows the tip.
        tips.GameObject.SetActive(false);

        var gain = Node(parent.Transform, "TicketImg", 0, 40, 140, 80);
        Icon(gain.Transform, "Icon", -30, 0, 70, "ticket");
        Text(gain.Transform, "Count", 40, 0, 90, 60, 40, Color.White, Rim);
        gain.AddComponent<CanvasGroup>().Alpha = 0;
        var anim = parent.AddComponent<Animation>();
        // The ticket rises from y = 40 to 130 in 1.1 s, is fully visible from 0.15 s to 0.8 s and
        // then fades out, while the badge swells to 1.15 and is back at 1 by 0.35 s. Ending at
        // alpha 0 and scale 1 restores the resting look, so the clip can be played again.
        anim.AddClip(new AnimationClip(
            MainActivityManager.TicketGainClip,
            1.1f,
            new AnimTrack("TicketImg", AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(0, 40, 0, 0)), new Keyframe(1.1f, new Vector4(0, 130, 0, 0))) { Ease = Ease.OutQuad },
            new AnimTrack("TicketImg", AnimProperty.Alpha, new Keyframe(0, Vector4.Zero), new Keyframe(0.15f, Vector4.One), new Keyframe(0.8f, Vector4.One), new Keyframe(1.1f, Vector4.Zero)),
            new AnimTrack("Btn2", AnimProperty.Scale, new Keyframe(0, new Vector4(1, 1, 1, 0)), new Keyframe(0.15f, new Vector4(1.15f, 1.15f, 1, 0)), new Keyframe(0.35f, new Vector4(1, 1, 1, 0)))));
    }

    /// <summary>The "+1" or "-1" star rising (or sinking) and fading.</summary>
    private static AnimationClip Float(string name, float rise) => new(
        name,
        1f,
        new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(0, 40, 0, 0)), new Keyframe(1f, new Vector4(0, 40 + rise, 0, 0))) { Ease = Ease.OutQuad },
        new AnimTrack(string.Empty, AnimProperty.Alpha, new Keyframe(0, Vector4.Zero), new Keyframe(0.15f, Vector4.One), new Keyframe(0.7f, Vector4.One), new Keyframe(1f, Vector4.Zero)));
}
