using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>
/// Keeps a dialog's parts above the bottom banner and inside a low window. A window shorter than the
/// reference canvas (a landscape one) scales the whole dialog down just enough for its centred parts
/// to fit between the banner and the top edge; its root grows by as much, so the dim still covers the
/// window. Then a part whose lower edge would sit behind the banner moves up by what it lacks, as far
/// as the top of the screen allows. Full-screen parts (the dim) stay, so the dim still covers the banner.
/// </summary>
public sealed class BannerRoom : Behaviour
{
    // A little air between a dialog's lowest button and the banner.
    private const float Gap = 12;

    // Air kept above and below a dialog scaled to fit a low window.
    private const float FitMargin = 24;

    private readonly Dictionary<RectTransform, float> baseY = new(ReferenceEqualityComparer.Instance);

    // The largest scale each centred part has shown: an open animation starts small, the card's
    // resting size is what must fit.
    private readonly Dictionary<RectTransform, float> restScale = new(ReferenceEqualityComparer.Instance);
    private float fitNeeded = -1;
    private float applied;
    private float shownHeight = -1;

    /// <summary>How much the dialog is scaled down to fit the window (1 when it fits as built).</summary>
    public float FitScale { get; private set; } = 1;

    /// <summary>A top part's height before the lift above the banner, once the room has seen it.</summary>
    public float? BaseY(RectTransform part) => baseY.TryGetValue(part, out var y) ? y : null;

    /// <summary>
    /// Takes a top part's height again where another arrangement moved it (a wide window's), and
    /// measures the dialog again.
    /// </summary>
    public void Rebase(RectTransform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.Parent == Transform)
        {
            baseY[part] = part.AnchoredPosition.Y;
        }

        fitNeeded = -1;
    }

    protected override void LateUpdate()
    {
        var banner = AdStage.Current?.BottomBannerHeight ?? 0;
        var needed = Needed();
        if (MathF.Abs(banner - applied) < 0.5f && MathF.Abs(Canvas.RootSize.Y - shownHeight) < 0.5f && MathF.Abs(needed - fitNeeded) < 0.5f)
        {
            return;
        }

        applied = banner;
        shownHeight = Canvas.RootSize.Y;
        fitNeeded = needed;
        if (Rect is not { } root)
        {
            return;
        }

        Fit(root, banner, needed);
        var s = FitScale;
        var rootHalf = root.LocalRect.Height * s / 2;
        var rootCentre = root.CanvasCenter.Y;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform part || part.AnchorMin != part.AnchorMax)
            {
                continue;
            }

            part.AnchoredPosition = part.AnchoredPosition with { Y = baseY[part] };
            var half = part.LocalRect.Height * s / 2;
            var centre = part.CanvasCenter.Y;
            var lacking = (rootCentre - rootHalf + banner + (banner > 0 ? Gap : 0)) - (centre - half);
            var room = (rootCentre + rootHalf) - (centre + half);
            var shift = Math.Clamp(lacking, 0, Math.Max(0, room));
            part.AnchoredPosition = part.AnchoredPosition with { Y = baseY[part] + (shift / s) };
        }
    }

    // The height the centred parts need at rest, around the root's centre.
    private float Needed()
    {
        var needed = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform part || part.AnchorMin != part.AnchorMax)
            {
                continue;
            }

            if (!baseY.TryGetValue(part, out var y))
            {
                y = part.AnchoredPosition.Y;
                baseY[part] = y;
            }

            if (MathF.Abs(part.AnchorMin.Y - 0.5f) < 0.01f && part.GameObject.GetComponent<BeyondEdges>() == null)
            {
                var scale = MathF.Max(restScale.GetValueOrDefault(part, 1f), MathF.Abs(part.LocalScale.Y));
                restScale[part] = scale;

                // The part's pivot as built, and what its own parts (a close button on the corner,
                // a button under the card) reach above and below it.
                var (below, above) = Reach(part);
                needed = MathF.Max(needed, 2 * MathF.Max(MathF.Abs(y + (scale * above)), MathF.Abs(y + (scale * below))));
            }
        }

        return needed;
    }

    // A window lower than the reference that lacks the needed height scales the dialog down. A
    // portrait window keeps the dialog as built.
    private void Fit(RectTransform root, float banner, float needed)
    {
        var window = Canvas.RootSize.Y;
        var room = window - banner - (2 * FitMargin);
        // Never smaller than the whole reference column drawn in the window's height would show it.
        var floor = window / Canvas.ReferenceResolution.Y;
        var s = window < Canvas.ReferenceResolution.Y - 0.5f && needed > room && needed > 0 ? Math.Max(floor, room / needed) : 1f;
        if (MathF.Abs(s - FitScale) < 0.001f && s == 1f)
        {
            return;
        }

        FitScale = s;
        root.LocalScale = new Vector3(s, s, 1);
        if (root.AnchorMin != root.AnchorMax)
        {
            var parent = (root.Parent as RectTransform)?.Size ?? Canvas.RootSize;
            root.SizeDelta = (root.AnchorMax - root.AnchorMin) * parent * ((1 / s) - 1);
        }
    }

    // How far a part and its direct children reach below and above its pivot, as built.
    private static (float Below, float Above) Reach(RectTransform part)
    {
        var rect = part.LocalRect;
        float below = rect.Y, above = rect.Y + rect.Height;
        for (var i = 0; i < part.ChildCount; i++)
        {
            if (part.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf || child.AnchorMin != child.AnchorMax)
            {
                continue;
            }

            var size = child.Size.Y;
            var centre = child.PivotInParent.Y + ((0.5f - child.Pivot.Y) * size);
            below = MathF.Min(below, centre - (size / 2));
            above = MathF.Max(above, centre + (size / 2));
        }

        return (below, above);
    }
}

/// <summary>
/// Marks a decoration that may run past the window's edges (light rays behind a picture): the banner
/// room leaves it out of the height a dialog needs.
/// </summary>
public sealed class BeyondEdges : Behaviour
{
}
