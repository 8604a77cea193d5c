using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>
/// Closes the gap a hidden band leaves in a card: while the band is off, the parts above it move down by
/// its height and the card's panel loses that height at its top.
/// </summary>
public sealed class CloseUpBand : Behaviour
{
    private readonly List<(RectTransform Part, float Y)> above = new();
    private RectTransform? band;
    private RectTransform? panel;
    private float panelY;
    private float panelHeight;
    private float height;
    private bool? closed;

    /// <summary>Names the band, its height, the card's panel and the parts above the band (child paths of this object).</summary>
    public void Setup(string bandPath, float bandHeight, string panelPath, params string[] abovePaths)
    {
        ArgumentNullException.ThrowIfNull(abovePaths);
        band = Transform.Find(bandPath) as RectTransform;
        panel = Transform.Find(panelPath) as RectTransform;
        height = bandHeight;
        if (panel != null)
        {
            panelY = panel.AnchoredPosition.Y;
            panelHeight = panel.SizeDelta.Y;
        }

        foreach (var path in abovePaths)
        {
            if (Transform.Find(path) is RectTransform part)
            {
                above.Add((part, part.AnchoredPosition.Y));
            }
        }
    }

    protected override void LateUpdate()
    {
        // A wide arrangement places the card's parts itself; back in the tall one the band applies again.
        if (GetComponent<WideLayout>() is { IsWide: true })
        {
            closed = null;
            return;
        }

        var hidden = band != null && !band.GameObject.ActiveSelf;
        if (hidden == closed)
        {
            return;
        }

        closed = hidden;
        var shift = hidden ? height : 0;
        foreach (var (part, y) in above)
        {
            part.AnchoredPosition = part.AnchoredPosition with { Y = y - shift };
        }

        if (panel != null)
        {
            panel.AnchoredPosition = panel.AnchoredPosition with { Y = panelY - (shift / 2) };
            panel.SizeDelta = panel.SizeDelta with { Y = panelHeight - shift };
        }
    }
}
