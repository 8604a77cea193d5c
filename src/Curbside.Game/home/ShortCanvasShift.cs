using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Home;

/// <summary>
/// Keeps a part of the home map at its distance from the top or bottom edge of the window when the
/// canvas is shorter than the 1920-high reference (a landscape window), instead of from the map's
/// centre: the logo stays under the top bar, the album beside the play button above the bottom bar.
/// A logo-sized part also shrinks a little with the height. A portrait canvas keeps the part as built.
/// </summary>
public sealed class ShortCanvasShift : Behaviour
{
    /// <summary>Which edge the part keeps its distance from: 1 the top, -1 the bottom.</summary>
    public float Edge { get; set; } = 1;

    /// <summary>Whether the part shrinks with a short canvas.</summary>
    public bool Shrinks { get; set; }

    private Vector2 basePosition;
    private Vector3 baseScale;
    private bool hasBase;
    private float shownHeight = -1;

    protected override void LateUpdate()
    {
        var height = Canvas.RootSize.Y;
        if (MathF.Abs(height - shownHeight) < 0.5f || Rect is not { } rect)
        {
            return;
        }

        if (!hasBase)
        {
            basePosition = rect.AnchoredPosition;
            baseScale = Transform.LocalScale;
            hasBase = true;
        }

        shownHeight = height;
        var lack = Math.Max(0, Canvas.ReferenceResolution.Y - height);
        rect.AnchoredPosition = basePosition with { Y = basePosition.Y - (Edge * lack / 2) };
        var k = Shrinks ? Math.Min(1, 1.1f * height / Canvas.ReferenceResolution.Y) : 1;
        Transform.LocalScale = new Vector3(baseScale.X * k, baseScale.Y * k, baseScale.Z);
    }
}
