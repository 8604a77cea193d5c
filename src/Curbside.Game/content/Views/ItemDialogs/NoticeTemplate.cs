/*
 * Builds the banner as a root with a tinted backdrop and one "offset" node that carries the band,
 * its pictures and its texts. SlideIn animates that node alone, so everything on the band travels
 * together while the backdrop stays put.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>The hard-level banner: a red band across the screen with the level's marks and title.</summary>
internal static class NoticeTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "NoticeView");
        root.AddComponent<NoticeView>();
        // Replaces the backdrop colour Root chose with a dark blue at 35% opacity. Both lookups
        // are taken as non-null, so Root must have made a child named BackdropName with an Image
        // on it.
        root.Transform.Find(BackdropName)!.GameObject.GetComponent<Image>()!.Color = new Color(0.07f, 0.08f, 0.16f, 0.35f);

        var offset = Ui.Node(root.Transform, "offset", new Vector2(0, 160), new Vector2(1080, 320));
        var band = offset.AddComponent<Image>();
        band.RaycastTarget = false;
        band.Color = Color.FromHex("#E2413B");
        band.GradientTop = Color.FromHex("#FF6A4D");
        band.ShadowOffset = new Vector2(0, -12);
        SlideIn(offset);

        Icon(offset.Transform, "SignSprite", new Vector2(-390, 10), new Vector2(190, 190), null);
        Icon(offset.Transform, "DifSprite", new Vector2(390, 10), new Vector2(170, 170), null);
        // At 660 by 66 the pill is far from square, so it drops its aspect and stretches as a
        // nine-slice, which keeps the corners undistorted.
        var pill = Icon(offset.Transform, "NLSprite", new Vector2(0, -84), new Vector2(660, 66), null);
        pill.PreserveAspect = false;
        pill.Type = ImageType.Sliced;
        Text(offset.Transform, "Title", new Vector2(0, 36), new Vector2(600, 130), 88, Color.White, Color.FromHex("#7A1410"));
        Keyed(offset.Transform, "Desc", "hardLevelDesc", new Vector2(0, -90), new Vector2(700, 110), 40, Color.FromHex("#FFE9C9"));
        return root;
    }

    // The band sweeps in from the left and overshoots a little.
    private static void SlideIn(GameObject target)
    {
        // The empty path targets the node that holds the Animation. The last key (0, 160) repeats
        // the position Build gives "offset", so change the two together or the band will come to
        // rest elsewhere.
        var clip = new AnimationClip(
            "offset",
            0.35f,
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(-1200, 160, 0, 0)), new Keyframe(0.35f, new Vector4(0, 160, 0, 0))) { Ease = Ease.OutBack });
        var anim = target.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
    }
}
