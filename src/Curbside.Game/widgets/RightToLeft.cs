using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Widgets;

/// <summary>
/// Right-to-left layouts for Arabic: a view's tree is mirrored once, as it opens (and again for open views
/// when the language switches direction). Places, anchors and pivots swap sides, text alignment and
/// horizontal fills follow, rows and list orders reverse; the glyphs themselves are not mirrored, so
/// numbers and Latin words keep their order. Sprite digits keep their own layout; the scrolling level map
/// mirrors like the rest and scrolls the other way (<see cref="FacingOf"/>).
/// </summary>
[ClassState]
public static class RightToLeft
{
    /// <summary>Whether the current language reads right to left.</summary>
    public static bool Active { get; private set; }

    /// <summary>
    /// -1 when <paramref name="part"/> sits in a view that has been mirrored, else +1. Code that places
    /// parts of a view at run time in left-to-right units multiplies their x by this, so the part lands
    /// mirrored whether it is placed before the view is mirrored (and turned over with it) or after.
    /// </summary>
    public static float FacingOf(Transform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (Mirrored.Count == 0)
        {
            return 1f;
        }

        for (var t = part; t != null; t = t.Parent)
        {
            if (Mirrored.Contains(t.GameObject))
            {
                return -1f;
            }
        }

        return 1f;
    }

    /// <summary>Views mirrored for the current direction, so a view is never mirrored twice.</summary>
    private static readonly HashSet<GameObject> Mirrored = new(ReferenceEqualityComparer.Instance);

    public static bool IsRightToLeft(int language) => language == (int)LanguageType.ARA;

    /// <summary>Follows a language change: open views mirror (or mirror back) when the direction changes.</summary>
    public static void SetLanguage(int language)
    {
        var rtl = IsRightToLeft(language);
        if (rtl == Active)
        {
            return;
        }

        Active = rtl;
        foreach (var view in Mirrored.ToList())
        {
            if (!view.IsDestroyed)
            {
                Mirror(view.Transform);
            }
        }

        Mirrored.Clear();
        if (rtl)
        {
            foreach (var view in OpenViews())
            {
                Apply(view);
            }
        }
    }

    /// <summary>Mirrors a view that has just opened when the language reads right to left.</summary>
    public static void Apply(GameObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Mirrored.RemoveWhere(static v => v.IsDestroyed);
        if (Active && Mirrored.Add(view))
        {
            Mirror(view.Transform);
        }
    }

    /// <summary>Whether the view has been mirrored.</summary>
    public static bool IsMirrored(GameObject view) => Mirrored.Contains(view);

    /// <summary>Swaps a tree from left to right (its own inverse).</summary>
    public static void Mirror(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        MirrorChildren(root);
    }

    internal static void ResetStatics()
    {
        Active = false;
        Mirrored.Clear();
    }

    private static void MirrorChildren(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.GetComponent<SpriteText>() != null)
            {
                continue;
            }

            MirrorNode(child);
            if (child.GameObject.GetComponent<FlipInRightToLeft>() != null)
            {
                // A picture with a side (a switch with its knob, the bus) turns over as a whole, so parts
                // placed inside it at run time stay mirrored; its texts turn back upright.
                child.LocalScale = child.LocalScale with { X = -child.LocalScale.X };
                TurnTextsBack(child);
                continue;
            }

            MirrorChildren(child);
        }
    }

    private static void TurnTextsBack(Transform parent)
    {
        for (var k = 0; k < parent.ChildCount; k++)
        {
            var part = parent.GetChild(k);
            if (part.GameObject.GetComponent<Label>() != null || part.GameObject.GetComponent<SpriteText>() != null)
            {
                part.LocalScale = part.LocalScale with { X = -part.LocalScale.X };
                continue;
            }

            TurnTextsBack(part);
        }
    }

    private static void MirrorNode(Transform t)
    {
        if (t is RectTransform rt)
        {
            var min = rt.AnchorMin;
            var max = rt.AnchorMax;
            rt.AnchorMin = new Vector2(1 - max.X, min.Y);
            rt.AnchorMax = new Vector2(1 - min.X, max.Y);
            rt.Pivot = rt.Pivot with { X = 1 - rt.Pivot.X };
            rt.AnchoredPosition = rt.AnchoredPosition with { X = -rt.AnchoredPosition.X };
        }

        var angles = t.LocalEulerAngles;
        if (angles.Z != 0)
        {
            t.LocalEulerAngles = angles with { Z = -angles.Z };
        }

        foreach (var c in t.GameObject.Components)
        {
            switch (c)
            {
                case Label label:
                    label.Alignment = Swap(label.Alignment);
                    break;
                case Image { FillMethod: FillMethod.Horizontal } image:
                    image.FillOrigin = 1 - image.FillOrigin;
                    break;
            }
        }
    }

    private static TextAnchor Swap(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => a,
    };

    private static IEnumerable<GameObject> OpenViews()
    {
        if (GameObject.Find("Canvas") is not { } canvas)
        {
            yield break;
        }

        for (var i = 0; i < canvas.Transform.ChildCount; i++)
        {
            var view = canvas.Transform.GetChild(i).GameObject;
            if (view.GetComponent<Canvas>() != null || view.Name == "StartView")
            {
                yield return view;
            }
        }
    }
}

/// <summary>Marks a picture that turns over in right-to-left layouts, its texts turned back upright.</summary>
public sealed class FlipInRightToLeft : Behaviour
{
}
