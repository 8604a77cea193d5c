/*
 * Builds the view that celebrates a newly completed picture. Build stacks the parts from back to
 * front, rays and glow first, then frame, picture, ribbon, stars and button, and gives a
 * WideLayout second positions for low, wide windows. Rays, Reveal, Shine and Sparkle each add one
 * kind of motion that starts by itself, so their timings are matched only through the numbers in
 * their clips. The button's click goes to the CollectNewView on the root.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The reveal of a completed picture: light rays turn behind it, the framed picture springs up from
/// small, a shine sweeps across it and stars twinkle around; the ribbon names it a new picture.
/// </summary>
internal static class CollectNewTemplate
{
    public const float PictureSize = 720;

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "CollectNewView");
        var view = root.AddComponent<CollectNewView>();

        Rays(root.Transform, new Vector2(0, 120));
        Glow(root.Transform, "Glow", new Vector2(0, 120), 900).Color = new Color(1f, 0.9f, 0.55f, 0.5f);

        // The frame is 764 wide against the picture's 720, which leaves a border of 22 on each
        // side.
        var frame = CollectParts.PictureFrame(root.Transform, "Frame", new Vector2(0, 120), new Vector2(PictureSize + 44, PictureSize + 44)).GameObject;
        Reveal(frame);

        var image = Ui.Node(root.Transform, CollectNewView.ImagePath, new Vector2(0, 120), new Vector2(PictureSize, PictureSize));
        image.AddComponent<Image>().RaycastTarget = false;
        // The small delay lets the empty frame spring up first, with the picture following 0.12 s
        // behind.
        Reveal(image, 0.12f);
        Shine(image.Transform);

        Ribbon(root.Transform, "TitleBg", new Vector2(0, 600), new Vector2(760, 150));
        var title = Keyed(root.Transform, "TitleText", "albumNewPicture", new Vector2(0, 612), new Vector2(640, 110), 66, Color.White, TitleOutline);
        PopIn(title.GameObject);

        Sparkle(root.Transform, "Star0", new Vector2(-400, 470), 110, 0f);
        Sparkle(root.Transform, "Star1", new Vector2(420, 380), 90, 0.4f);
        Sparkle(root.Transform, "Star2", new Vector2(-430, -210), 80, 0.8f);
        Sparkle(root.Transform, "Star3", new Vector2(400, -300), 120, 0.2f);

        var button = Button(root.Transform, CollectNewView.CloseBtnPath, new Vector2(0, -470), new Vector2(480, 160), "Green");
        Caption(button.Transform, "Text", "continue", 62);
        button.AddListener(view.OnClickClose);
        PopIn(button.GameObject);

        // Beside a low window: the picture on the left, its ribbon and the button on the right.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1800;
        // These parts share one centre, so they get the same new place; moving one alone would
        // pull the picture out of its frame or the light from behind it.
        foreach (var part in new[] { "Rays", "Glow", "Frame", CollectNewView.ImagePath })
        {
            wide.Place(part, -300, 0);
        }

        // The title text stays 12 above the ribbon's centre, as in the tall layout (612 against
        // 600).
        wide.Place("TitleBg", 520, 140).Place("TitleText", 520, 152).Place(CollectNewView.CloseBtnPath, 520, -120)
            .Place("Star0", -700, 350).Place("Star1", 120, 260).Place("Star2", -730, -330).Place("Star3", 100, -420);
        return root;
    }

    // Soft beams of light turning slowly behind the picture.
    private static void Rays(Transform parent, Vector2 position)
    {
        var rays = Ui.Node(parent, "Rays", position, new Vector2(10, 10));
        rays.AddComponent<BeyondEdges>();
        // Beams are centred on the same point and reach out both ways, so eight of them in steps
        // of 22.5 degrees, from 0 to 157.5, look like sixteen rays around the full circle.
        for (var i = 0; i < 8; i++)
        {
            var beam = Ui.Node(rays.Transform, "Ray" + i, Vector2.Zero, new Vector2(120, 1500));
            var img = beam.AddComponent<Image>();
            img.Color = new Color(1f, 0.95f, 0.7f, 0.15f);
            img.GradientTop = new Color(1f, 1f, 0.9f, 0.05f);
            img.CornerRadius = 60;
            img.RaycastTarget = false;
            beam.Transform.LocalEulerAngles = new Vector3(0, 0, i * 22.5f);
        }

        Spin(rays, 18f);
    }

    // The picture springs up from small with a little turn and settles.
    private static void Reveal(GameObject target, float delay = 0f)
    {
        // Matches the clip's first key, so the node is not seen at full size before the clip
        // starts.
        target.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        var s = (float f) => new Vector4(f, f, 1, 0);
        // The delay holds only the scale; the turn from -12 degrees begins at once. With a delay
        // of 0.12 the scale peaks at 1.1 at 0.57 s and settles at 0.87 s. With no delay the first
        // two scale keys share time 0 and the same value, so nothing jumps.
        var clip = new AnimationClip(
            "Reveal",
            0.75f + delay,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, s(0.1f)), new Keyframe(delay, s(0.1f)), new Keyframe(delay + 0.45f, s(1.1f)), new Keyframe(delay + 0.75f, s(1f))) { Ease = Ease.OutQuad },
            new AnimTrack(string.Empty, AnimProperty.EulerZ, new Keyframe(0, new Vector4(-12, 0, 0, 0)), new Keyframe(delay + 0.45f, new Vector4(3, 0, 0, 0)), new Keyframe(delay + 0.75f, Vector4.Zero)));
        var anim = target.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
    }

    // A pale band sweeps across the picture once it has settled, then again every few seconds.
    private static void Shine(Transform picture)
    {
        // The mask cuts the band to the picture's square. The picture reaches 360 to either side
        // and the tilted band about 303 from its own centre, so at x = -900 or 900 the band is
        // fully out of sight.
        var clipNode = Ui.Node(picture, "ShineMask", Vector2.Zero, new Vector2(PictureSize, PictureSize));
        clipNode.AddComponent<RectMask>();
        var band = Ui.Node(clipNode.Transform, "Shine", new Vector2(-900, 0), new Vector2(150, PictureSize * 1.6f));
        var img = band.AddComponent<Image>();
        img.Color = new Color(1, 1, 1, 0.38f);
        img.RaycastTarget = false;
        band.Transform.LocalEulerAngles = new Vector3(0, 0, -24);
        // The band waits until 0.9 s, just after the picture settles at 0.87 s, crosses in 0.7 s
        // and rests until 3.2 s. The loop's jump from 900 back to -900 happens outside the mask.
        var clip = new AnimationClip(
            "Shine",
            3.2f,
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(-900, 0, 0, 0)), new Keyframe(0.9f, new Vector4(-900, 0, 0, 0)), new Keyframe(1.6f, new Vector4(900, 0, 0, 0)), new Keyframe(3.2f, new Vector4(900, 0, 0, 0))) { Ease = Ease.InOutQuad })
        { Loop = true };
        var anim = band.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
    }

    /// <summary>
    /// The offset shifts the moment of the peak, not the start of the clip: 0 peaks at 0.4 s and
    /// 0.8 at 1.2 s, so the stars do not flash together. It has to stay below 1.2, or the peak key
    /// would no longer come before the last key at 1.6 s.
    /// </summary>
    private static void Sparkle(Transform parent, string name, Vector2 position, float size, float offset)
    {
        var star = Icon(parent, name, position, new Vector2(size, size), UiFolder + "star");
        var s = (float f) => new Vector4(f, f, 1, 0);
        var clip = new AnimationClip(
            "Twinkle",
            1.6f,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, s(0.6f)), new Keyframe(offset + 0.4f, s(1.15f)), new Keyframe(1.6f, s(0.6f))) { Ease = Ease.InOutQuad },
            new AnimTrack(string.Empty, AnimProperty.EulerZ, new Keyframe(0, Vector4.Zero), new Keyframe(1.6f, new Vector4(40, 0, 0, 0))))
        { Loop = true };
        var anim = star.GameObject.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
    }
}
