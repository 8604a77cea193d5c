using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Events;

/// <summary>
/// Lays out the active children of its element in rows of cells from the top, each row centred, and
/// optionally grows the element to fit (scroll contents). With <see cref="Glide"/> above 0 children move
/// to their new places smoothly, so a list closes up when one of its entries goes.
/// </summary>
public sealed class EventListLayout : Behaviour
{
    public int Columns = 1;
    public Vector2 Cell = new(100, 100);
    public Vector2 Spacing;
    public float Top;

    /// <summary>Resize the element's height to the rows it holds.</summary>
    public bool FitHeight;

    /// <summary>Speed of the glide toward new places, in units per second; 0 places at once.</summary>
    public float Glide;

    private readonly List<RectTransform> active = new();

    protected override void Start() => Arrange(snap: true);

    protected override void LateUpdate() => Arrange(snap: Glide <= 0);

    /// <summary>Places every active child now.</summary>
    public void Arrange(bool snap)
    {
        if (Rect is not { } self)
        {
            return;
        }

        active.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform r && r.GameObject.ActiveSelf)
            {
                active.Add(r);
            }
        }

        var columns = Math.Max(1, Columns);
        var rowCount = (active.Count + columns - 1) / columns;
        if (FitHeight)
        {
            self.SizeDelta = self.SizeDelta with { Y = Top + rowCount * (Cell.Y + Spacing.Y) };
        }

        var step = GameTime.UnscaledDeltaTime * Glide;
        for (var i = 0; i < active.Count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, active.Count - row * columns);
            var col = i % columns;
            var x = (col - (inRow - 1) / 2f) * (Cell.X + Spacing.X);

            // Rows run from the right in right-to-left languages.
            if (Widgets.RightToLeft.Active)
            {
                x = -x;
            }

            var y = -Top - row * (Cell.Y + Spacing.Y) - Cell.Y / 2;
            var r = active[i];
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
            r.Pivot = new Vector2(0.5f, 0.5f);
            var target = new Vector2(x, y);
            var delta = target - r.AnchoredPosition;
            r.AnchoredPosition = snap || delta.Length() <= step ? target : r.AnchoredPosition + Vector2.Normalize(delta) * step;
        }
    }
}
