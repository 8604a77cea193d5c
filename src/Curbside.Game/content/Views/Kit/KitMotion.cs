using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Views;

/// <summary>The open and idle motions the view templates share.</summary>
internal static class KitMotion
{
    /// <summary>
    /// The open animation: the element pops from small past full size (at 0.2 s) and settles by
    /// <paramref name="length"/>, fading in over <paramref name="fadeIn"/>; <paramref name="scale"/> is its resting size.
    /// </summary>
    public static Animation PopIn(GameObject target, string clipName, float length, float overshoot, float fadeIn, float scale = 1f)
    {
        target.GetOrAddComponent<CanvasGroup>().Alpha = 0;
        target.Transform.LocalScale = new Vector3(scale * 0.6f, scale * 0.6f, 1);
        var clip = new AnimationClip(
            clipName,
            length,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, S(0.6f)), new Keyframe(0.2f, S(overshoot)), new Keyframe(length, S(1f))) { Ease = Ease.OutQuad },
            new AnimTrack(string.Empty, AnimProperty.Alpha, new Keyframe(0, Vector4.Zero), new Keyframe(fadeIn, Vector4.One)));
        return Play(target, clip);

        Vector4 S(float f) => new(scale * f, scale * f, 1, 0);
    }

    /// <summary>Adds a clip to an element and starts it when the element starts.</summary>
    public static Animation Play(GameObject target, AnimationClip clip)
    {
        var anim = target.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
        return anim;
    }
}
