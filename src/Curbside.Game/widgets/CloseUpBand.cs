using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>
/// Closes the gap a hidden band leaves in a card: while the band is off, the parts above it move down by
/// its height and the card's panel loses that height at its top. The places it starts from are read the
/// first time it runs, so a view that arranges its card when it starts (the level-complete card without
/// the multiplier) closes up from that arrangement, not from the one it was built with.
/// </summary>
public sealed class CloseUpBand : Behaviour
{
    private readonly List<(RectTransform Part, float Y)> above = new();
    private readonly List<RectTransform> aboveParts = new();
    private RectTransform? band;
    private RectTransform? panel;
    private float panelY;
    private float panelHeight;
    private float height;
    private bool? closed;
    private bool started;
    private WideLayout? wide;
    private bool wideLookedUp;

    /// <summary>Names the band, its height, the card's panel and the parts above the band (child paths of this object).</summary>
    public void Setup(string bandPath, float bandHeight, string panelPath, params string[] abovePaths)
    {
        ArgumentNullException.ThrowIfNull(abovePaths);
        band = Transform.Find(bandPath) as RectTransform;
        panel = Transform.Find(panelPath) as RectTransform;
        height = bandHeight;
        foreach (var path in abovePaths)
        {
            if (Transform.Find(path) is RectTransform part)
            {
                aboveParts.Add(part);
            }
        }
    }

    // The open places: the card and the parts above the band where the view left them before any closing.
    private void ReadOpenPlaces()
    {
        started = true;
        if (panel != null)
        {
            panelY = panel.AnchoredPosition.Y;
            panelHeight = panel.SizeDelta.Y;
        }

        foreach (var part in aboveParts)
        {
            above.Add((part, part.AnchoredPosition.Y));
        }
    }

    protected override void LateUpdate()
    {
        // A wide arrangement places the card's parts itself; back in the tall one the band applies again.
        if (!wideLookedUp)
        {
            wide = GetComponent<WideLayout>();
            wideLookedUp = true;
        }

        if (wide is { IsWide: true })
        {
            closed = null;
            return;
        }

        if (!started)
        {
            ReadOpenPlaces();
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
