using System.Numerics;

namespace Curbside.Engine;

/// <summary>Something drawn on a canvas inside its rectangle.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Alpha of this graphic times every canvas group above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var a = Color.A;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.GameObject.GetComponent<CanvasGroup>();
                if (g != null && g.IsActiveAndEnabled)
                {
                    a *= g.Alpha;
                }
            }

            return a;
        }
    }
}

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite, or without one a flat rounded rectangle, with an optional drop shadow and border.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom, or top for radial), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    public float FillAmount { get; set; } = 1f;

    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units for a sprite-less image.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A second colour for a vertical gradient (top) on a sprite-less image; null for flat.</summary>
    public Color? GradientTop { get; set; }

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.25f);

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    /// <summary>Sets the rectangle's size to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && Rect != null && Sprite.Width > 0)
        {
            Rect.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
        }
    }
}

/// <summary>An invisible graphic that only catches touches.</summary>
public sealed class TouchBlocker : Graphic
{
}
