/*
 * Builds the crystal burst: one node per crystal, each with a hidden ring, and a single clip that
 * plays on start. The clip covers just the pop into the ring; the flight is left to the fly
 * components added to the root and the crystals. Each crystal's name is also the path of its two
 * tracks, so both must stay the same.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The crystal burst "UI/Common/CrystalStart": ten crystals pop out of the bus into a loose ring, then
/// fly to the album picture one after the other; each flashes a ring where it lands.
/// </summary>
internal static class CrystalStartTemplate
{
    public const float BurstSeconds = 0.45f;

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("CrystalStart", parent, ui: true);
        root.Rect!.SizeDelta = new Vector2(10, 10);
        root.AddComponent<CollectCrystalFlyParent>();
        var tracks = new List<AnimTrack>();
        for (var i = 0; i < CollectCrystalFlyParent.CrystalCount; i++)
        {
            var name = "Crystal" + i;
            // Ten crystals stand 36 degrees apart, turned by 0.3 radians, while the radius cycles
            // through 80, 110 and 140 to loosen the ring. Crystal 5 gets radius 140 and lands near
            // (-134, -41).
            var angle = i * MathF.Tau / CollectCrystalFlyParent.CrystalCount + 0.3f;
            var radius = 80 + 30 * (i % 3);
            var to = new Vector4(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0, 0);
            var crystal = Icon(root.Transform, name, Vector2.Zero, new Vector2(76, 76), UiFolder + "crystal");
            crystal.GameObject.AddComponent<CollectCrystalFly>();
            // Equals the scale track's first key, so no crystal shows at full size before the clip
            // starts.
            crystal.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);

            var ring = Ui.Node(crystal.Transform, CollectCrystalFly.RingPath, Vector2.Zero, new Vector2(116, 116));
            var ringImg = ring.AddComponent<Image>();
            ringImg.Color = new Color(0.75f, 0.95f, 1f, 0.25f);
            ringImg.BorderColor = Color.FromHex("#9BE8FF");
            ringImg.BorderWidth = 8;
            ringImg.CornerRadius = 58;
            ringImg.RaycastTarget = false;
            ring.SetActive(false);

            var s = (float f) => new Vector4(f, f, 1, 0);
            tracks.Add(new AnimTrack(name, AnimProperty.AnchoredPosition, new Keyframe(0, Vector4.Zero), new Keyframe(BurstSeconds, to)) { Ease = Ease.OutBack });
            // Overshoots to 1.15 at 0.315 seconds, then settles at 1 as the move ends.
            tracks.Add(new AnimTrack(name, AnimProperty.Scale, new Keyframe(0, s(0.2f)), new Keyframe(BurstSeconds * 0.7f, s(1.15f)), new Keyframe(BurstSeconds, s(1f))) { Ease = Ease.OutQuad });
        }

        var clip = new AnimationClip("CrystalStart", BurstSeconds, [.. tracks]);
        var anim = root.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
        return root;
    }
}
