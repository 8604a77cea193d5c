using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Home;

/// <summary>
/// Keeps a part of the home map at its distance from the top or bottom edge of the window when the
/// canvas is shorter than the 1920-high reference (a landscape window), instead of from the map's
/// centre: the logo stays under the top bar, the album beside the play button above the bottom bar.
/// <see cref="Share"/> keeps a part a little nearer the map (the logo between the top bar and the
/// level stops). A portrait canvas keeps the part as built.
/// </summary>
public sealed class ShortCanvasShift : Behaviour
{
    /// <summary>Which edge the part keeps its distance from: 1 the top, -1 the bottom.</summary>
    public float Edge { get; set; } = 1;

    /// <summary>The share of the canvas's lost height the part moves by (1: all of its half).</summary>
    public float Share { get; set; } = 1;

    private Vector2 basePosition;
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
            hasBase = true;
        }

        shownHeight = height;
        var lack = Math.Max(0, Canvas.ReferenceResolution.Y - height);
        // Only the height moves: the x stays as the view placed (or mirrored) it.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = basePosition.Y - (Edge * Share * lack / 2) };
    }
}
