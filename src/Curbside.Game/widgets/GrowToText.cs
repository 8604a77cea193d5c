using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>
/// Grows a wrapped label's box, and the panel behind it, to the lines its text takes at full size, so a
/// long translation or a two-line tip gets a taller bubble instead of a smaller font.
/// </summary>
public sealed class GrowToText : Behaviour
{
    /// <summary>The label's box never gets lower than this.</summary>
    public float MinHeight { get; set; }

    /// <summary>How much taller than the label the panel is.</summary>
    public float Padding { get; set; }

    /// <summary>The panel that grows with the label; none for a bare label.</summary>
    public RectTransform? Panel { get; set; }

    private string? fitted;
    private float fittedWidth;

    /// <summary>Sets the heights for the current text now.</summary>
    public void Fit()
    {
        if (GetComponent<Label>() is not { } label || label.Rect is not { } rt)
        {
            return;
        }

        fitted = label.Text;
        fittedWidth = rt.SizeDelta.X;
        var spacing = label.LineSpacing <= 0 ? 1f : label.LineSpacing;
        var needed = TextMetrics.MeasureWrapped(label.Text, label.FontSize, label.Bold, rt.SizeDelta.X).Y * spacing;
        var height = MathF.Max(MinHeight, MathF.Ceiling(needed) + 2);
        rt.SizeDelta = rt.SizeDelta with { Y = height };
        if (Panel != null)
        {
            Panel.SizeDelta = Panel.SizeDelta with { Y = height + Padding };
        }
    }

    protected override void OnEnable() => Fit();

    protected override void LateUpdate()
    {
        if (GetComponent<Label>() is { } label && label.Rect is { } rt && (!string.Equals(fitted, label.Text, StringComparison.Ordinal) || fittedWidth != rt.SizeDelta.X))
        {
            Fit();
        }
    }
}
