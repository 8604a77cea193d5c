using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Content.Templates;

/// <summary>
/// Keeps the HUD's bottom bar above the bottom banner. A banner's height is set in device-independent
/// pixels, so in a wide, low window it takes more of the reference canvas than the fixed room allows.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    private int shownWidth = -1;
    private int shownHeight = -1;

    /// <summary>Canvas units the bottom banner of this screen needs, at least <see cref="HudTemplate.BannerSpace"/>.</summary>
    public static float Needed()
    {
        var dp = Math.Max(Screen.Dpi / 160f, 0.01f);
        var safeWidth = Screen.SafeArea.Width > 0 ? Screen.SafeArea.Width : Screen.Width;
        var bannerPixels = AdSize.AnchoredAdaptive((int)(safeWidth / dp)).Height * dp;
        var scale = Canvas.ScaleFactor <= 0 ? 1 : Canvas.ScaleFactor;
        return MathF.Max(HudTemplate.BannerSpace, bannerPixels / scale);
    }

    protected override void Update()
    {
        if (Screen.Width == shownWidth && Screen.Height == shownHeight || Rect is not { } rect)
        {
            return;
        }

        (shownWidth, shownHeight) = (Screen.Width, Screen.Height);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = Needed() };
    }
}
