using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>
/// Keeps a dialog's parts above the bottom banner: a part whose lower edge would sit behind the banner
/// moves up by what it lacks, as far as the top of the screen allows. Full-screen parts (the dim) stay,
/// so the dim still covers the banner.
/// </summary>
public sealed class BannerRoom : Behaviour
{
    // A little air between a dialog's lowest button and the banner.
    private const float Gap = 12;

    private readonly Dictionary<RectTransform, float> baseY = new(ReferenceEqualityComparer.Instance);
    private float applied;
    private float shownHeight = -1;

    protected override void LateUpdate()
    {
        var banner = AdStage.Current?.BottomBannerHeight ?? 0;
        if (MathF.Abs(banner - applied) < 0.5f && MathF.Abs(Canvas.RootSize.Y - shownHeight) < 0.5f)
        {
            return;
        }

        applied = banner;
        shownHeight = Canvas.RootSize.Y;
        if (Rect is not { } root)
        {
            return;
        }

        var rootHalf = root.LocalRect.Height / 2;
        var rootCentre = root.CanvasCenter.Y;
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

            part.AnchoredPosition = part.AnchoredPosition with { Y = y };
            var half = part.LocalRect.Height / 2;
            var centre = part.CanvasCenter.Y;
            var lacking = (rootCentre - rootHalf + banner + (banner > 0 ? Gap : 0)) - (centre - half);
            var room = (rootCentre + rootHalf) - (centre + half);
            var shift = Math.Clamp(lacking, 0, Math.Max(0, room));
            part.AnchoredPosition = part.AnchoredPosition with { Y = y + shift };
        }
    }
}
