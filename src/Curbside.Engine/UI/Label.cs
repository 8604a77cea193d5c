using System.Numerics;

namespace Curbside.Engine;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Text inside its rectangle. Right-to-left scripts are shaped and ordered by the host.</summary>
public sealed class Label : Graphic
{
    private string text = string.Empty;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 48;

    public bool Bold { get; set; } = true;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the size down to <see cref="MinFontSize"/> until the text fits.</summary>
    public bool BestFit { get; set; } = true;

    public float MinFontSize { get; set; } = 18;

    public float LineSpacing { get; set; } = 1f;

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.35f);

    /// <summary>Width of the text on one line at <see cref="FontSize"/>, in canvas units.</summary>
    public float PreferredWidth => TextMetrics.Measure(text, FontSize, Bold).X;

    public float PreferredHeight => TextMetrics.Measure(text, FontSize, Bold).Y;
}

/// <summary>Text measuring, installed by the host; headless it estimates from the character count.</summary>
public static class TextMetrics
{
    public static Func<string, float, bool, Vector2>? Measurer { get; set; }

    /// <summary>Measures text broken into lines no wider than the given width: (text, size, bold, width).</summary>
    public static Func<string, float, bool, float, Vector2>? WrappedMeasurer { get; set; }

    /// <summary>Size of the text set in lines no wider than <paramref name="maxWidth"/>.</summary>
    public static Vector2 MeasureWrapped(string text, float size, bool bold, float maxWidth)
    {
        if (WrappedMeasurer != null)
        {
            return WrappedMeasurer(text ?? string.Empty, size, bold, maxWidth);
        }

        // Without the host's fonts: whole words carried over to the next line at the rough width above.
        var lines = 1;
        var x = 0f;
        var widest = 0f;
        foreach (var word in (text ?? string.Empty).Split(' '))
        {
            var w = Measure(word, size, bold).X;
            var gap = x > 0 ? size * 0.3f : 0;
            if (x > 0 && x + gap + w > maxWidth)
            {
                lines++;
                x = 0;
                gap = 0;
            }

            x += gap + w;
            widest = MathF.Max(widest, x);
        }

        return new Vector2(widest, lines * size * 1.2f);
    }

    public static Vector2 Measure(string text, float size, bool bold)
    {
        if (Measurer != null)
        {
            return Measurer(text ?? string.Empty, size, bold);
        }

        var width = 0f;
        foreach (var ch in text ?? string.Empty)
        {
            width += ch > 0x2E80 ? size : size * 0.55f;
        }

        return new Vector2(width, size * 1.2f);
    }

    internal static void Reset()
    {
        Measurer = null;
        WrappedMeasurer = null;
    }
}
