/*
 * Holds keyframed animation data and writes it onto a transform tree. Animation calls Apply with a
 * clip time; each track finds its target by path, samples its keys and sets one property. Nothing
 * here keeps playback state, so a clip can be applied at any time in any order. Events must be
 * listed in time order, because Animation walks them by index and stops at the first one not yet
 * due.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Decides which parts of a key's Vector4 count: X, Y, Z for LocalPosition and Scale, X and Y for
/// AnchoredPosition, all four for Color, and X alone for the others.
/// </summary>
public enum AnimProperty
{
    LocalPosition,
    AnchoredPosition,
    Scale,
    EulerZ,
    EulerY,
    Alpha,
    Color,
    Active,
}

public readonly record struct Keyframe(float Time, Vector4 Value);

/// <summary>One animated property of one object, found by a child path ("" for the animated object).</summary>
public sealed class AnimTrack
{
    /// <summary>
    /// Keys must be in ascending time, since Sample scans them in order and nothing sorts them.
    /// </summary>
    public AnimTrack(string path, AnimProperty property, params Keyframe[] keys)
    {
        Path = path;
        Property = property;
        Keys = keys;
    }

    public string Path { get; }

    public AnimProperty Property { get; }

    public Keyframe[] Keys { get; }

    public Ease Ease { get; init; } = Ease.Linear;

    /// <summary>
    /// Holds the first value before the first key and the last value after the last. Two keys at
    /// the same time make a jump: that exact time still gives the earlier key, anything later
    /// starts from the second.
    /// </summary>
    public Vector4 Sample(float time)
    {
        if (Keys.Length == 0)
        {
            return Vector4.Zero;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }

        for (var i = 1; i < Keys.Length; i++)
        {
            if (time <= Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                var span = b.Time - a.Time;
                var t = span <= 0 ? 1 : (time - a.Time) / span;
                // The ease shapes each stretch between two keys, not the track as a whole. Linear
                // keys of 0 at 0 s and 10 at 2 s give 2.5 at 0.5 s.
                return Vector4.Lerp(a.Value, b.Value, Easing.Apply(Ease, t));
            }
        }

        return Keys[^1].Value;
    }
}

/// <summary>A named clip: tracks of positions, scales, alpha and colours over time.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, params AnimTrack[] tracks)
    {
        Name = name;
        Length = length;
        Tracks = tracks;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>
    /// Animation loops a clip only if its Length is above zero; otherwise it finishes after one
    /// pass.
    /// </summary>
    public bool Loop { get; init; }

    public AnimTrack[] Tracks { get; }

    /// <summary>Named moments that raise <see cref="Animation.EventRaised"/>.</summary>
    public IReadOnlyList<(float Time, string Name)> Events { get; init; } = [];

    internal void Apply(Transform root, float time)
    {
        foreach (var track in Tracks)
        {
            var target = track.Path.Length == 0 ? root : root.Find(track.Path);
            // A missing child skips its own track only; the others still apply.
            if (target == null)
            {
                continue;
            }

            var v = track.Sample(time);
            switch (track.Property)
            {
                case AnimProperty.LocalPosition:
                    target.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimProperty.AnchoredPosition:
                    if (target is RectTransform rt)
                    {
                        rt.AnchoredPosition = new Vector2(v.X, v.Y);
                    }

                    break;
                case AnimProperty.Scale:
                    target.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimProperty.EulerZ:
                    // Only one axis is replaced, so EulerZ and EulerY tracks can share a target.
                    target.LocalEulerAngles = target.LocalEulerAngles with { Z = v.X };
                    break;
                case AnimProperty.EulerY:
                    target.LocalEulerAngles = target.LocalEulerAngles with { Y = v.X };
                    break;
                case AnimProperty.Alpha:
                    {
                        // A group is preferred because it fades everything beneath it; without one
                        // only the graphic's own colour alpha changes.
                        var group = target.GameObject.GetComponent<CanvasGroup>();
                        if (group != null)
                        {
                            group.Alpha = v.X;
                        }
                        else if (target.GameObject.GetComponent<Graphic>() is { } g)
                        {
                            g.Color = g.Color.WithAlpha(v.X);
                        }

                        break;
                    }

                case AnimProperty.Color:
                    if (target.GameObject.GetComponent<Graphic>() is { } graphic)
                    {
                        graphic.Color = new Color(v.X, v.Y, v.Z, v.W);
                    }
                    else if (target.GameObject.GetComponent<ShapeRenderer>() is { } shape)
                    {
                        shape.Color = new Color(v.X, v.Y, v.Z, v.W);
                    }

                    break;
                case AnimProperty.Active:
                    // Values are interpolated, so linear keys of 0 at 1 s and 1 at 2 s switch the
                    // object on just after 1.5 s.
                    target.GameObject.SetActive(v.X > 0.5f);
                    break;
            }
        }
    }
}
