using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Views;

namespace Curbside.Game.Widgets;

/// <summary>
/// A dialog's second arrangement, for a window lower than the reference and wide enough: its template
/// lists the parts that move, grow or shrink (places given left to right, mirrored with the view in
/// right-to-left layouts) and the lists that take more cells to a line. A card that changes size keeps
/// its ribbon, close button and other edge parts at its edges. The view goes back to the places it was
/// built with when the window turns tall again, and is arranged again whenever the window's shape
/// changes, as the shop and the skin page lay out their grids again.
/// </summary>
public sealed class WideLayout : Behaviour
{
    // Air kept between the wide arrangement and the window's sides.
    private const float SideMargin = 40;

    private readonly List<Step> steps = new();
    private readonly Dictionary<RectTransform, (Vector2 Place, Vector2 Size)> built = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EventListLayout, (int Columns, Vector2 Cell)> builtGrids = new(ReferenceEqualityComparer.Instance);
    private Vector2 arrangedFor = new(-1, -1);
    private long shownInColumns;
    private bool builtMirrored;

    private enum Kind
    {
        Place,
        Sideways,
        Size,
        Reshape,
        Grid,
        Show,
        Column,
    }

    /// <summary>How wide the wide arrangement is, in canvas units, everything on its edges included.</summary>
    public float Width { get; set; }

    /// <summary>Whether the view is in its wide arrangement now.</summary>
    public bool IsWide { get; private set; }

    /// <summary>The parts the wide arrangement has moved or sized.</summary>
    public IReadOnlyCollection<RectTransform> Parts => built.Keys;

    /// <summary>A canvas lower than the reference with room beside for the wide arrangement.</summary>
    public static bool Fits(Vector2 root, float width) =>
        root.Y < Canvas.ReferenceResolution.Y - 0.5f && root.X >= width + (2 * SideMargin);

    /// <summary>Moves a part (a path under the view) to a place, given as for a left-to-right layout.</summary>
    public WideLayout Place(string path, float x, float y) => Add(new Step(path, Kind.Place, new Vector2(x, y)));

    /// <summary>Moves a part sideways to x (given as for a left-to-right layout), at the height it was built.</summary>
    public WideLayout Place(string path, float x) => Add(new Step(path, Kind.Sideways, new Vector2(x, 0)));

    /// <summary>Gives a part another size; NaN keeps that side as built (a list's content grows itself).</summary>
    public WideLayout Size(string path, float w, float h) => Add(new Step(path, Kind.Size, new Vector2(w, h)));

    /// <summary>
    /// Gives a card another size, its parts nearer an edge than its centre keeping their distance from
    /// that edge: the ribbon stays on top, the close button on its corner, a button on its lower edge.
    /// </summary>
    public WideLayout Reshape(string path, float w, float h) => Add(new Step(path, Kind.Reshape, new Vector2(w, h)));

    /// <summary>A part built hidden that shows in the wide arrangement only (a picture for a side column).</summary>
    public WideLayout Show(string path) => Add(new Step(path, Kind.Show, Vector2.Zero));

    /// <summary>
    /// Stands the shown parts of a list one under another, centred on a point, each the gap from the
    /// next; a part that hides or shows later closes or opens its place.
    /// </summary>
    public WideLayout Column(float x, float centreY, float gap, params string[] paths) =>
        Add(new Step(string.Empty, Kind.Column, new Vector2(x, centreY), Gap: gap, Paths: paths));

    /// <summary>A list laid out in more cells to a line, each of the given size.</summary>
    public WideLayout Grid(string path, int columns, float cellW, float cellH) => Add(new Step(path, Kind.Grid, new Vector2(cellW, cellH), columns));

    protected override void LateUpdate()
    {
        var mirrored = RightToLeft.IsMirrored(GameObject);
        if (mirrored != builtMirrored)
        {
            // The language changed direction while open: the tree turned over, so did its built places.
            foreach (var part in built.Keys.ToList())
            {
                var (place, size) = built[part];
                built[part] = (place with { X = -place.X }, size);
            }

            builtMirrored = mirrored;
            arrangedFor = new Vector2(-1, -1);
        }

        var root = Canvas.RootSize;
        var wide = Fits(root, Width);

        // Which column parts show matters only to the wide arrangement; a tall window skips the walk.
        var shown = wide ? ShownInColumns() : shownInColumns;
        if (Vector2.Distance(root, arrangedFor) >= 0.5f || shown != shownInColumns)
        {
            arrangedFor = root;
            shownInColumns = shown;
            Arrange(wide);
        }
    }

    // Which parts of the columns show, one bit each, so a column closes up when one hides.
    private long ShownInColumns()
    {
        long bits = 0;
        var bit = 0;
        foreach (var step in steps)
        {
            foreach (var path in step.Paths ?? [])
            {
                if (bit < 63 && Transform.Find(path) is { } t && t.GameObject.ActiveSelf)
                {
                    bits |= 1L << bit;
                }

                bit++;
            }
        }

        return bits;
    }

    private WideLayout Add(Step step)
    {
        steps.Add(step);
        return this;
    }

    // The tall places are taken as the view stands when it first turns wide (after its own start has
    // placed its parts), and given back only when it turns tall again.
    private void Arrange(bool wide)
    {
        if (!wide && !IsWide)
        {
            return;
        }

        if (built.Count == 0)
        {
            builtMirrored = RightToLeft.IsMirrored(GameObject);
        }

        foreach (var step in steps)
        {
            Remember(step);
        }

        foreach (var (part, (place, size)) in built)
        {
            part.AnchoredPosition = place;
            part.SizeDelta = size;
        }

        foreach (var (grid, (columns, cell)) in builtGrids)
        {
            grid.Columns = columns;
            grid.Cell = cell;
        }

        foreach (var step in steps)
        {
            if (step.Kind == Kind.Show && Transform.Find(step.Path) is { } shown)
            {
                shown.GameObject.SetActive(wide);
            }
        }

        IsWide = wide;
        if (wide)
        {
            var side = builtMirrored ? -1 : 1;
            foreach (var step in steps)
            {
                Apply(step, side);
            }
        }

        // The banner room keeps the heights of the view's top parts as it last saw them.
        if (GetComponent<BannerRoom>() is { } room)
        {
            foreach (var part in built.Keys)
            {
                room.Rebase(part);
            }
        }
    }

    private void Remember(Step step)
    {
        if (Transform.Find(step.Path) is not { } t)
        {
            return;
        }

        if (step.Kind == Kind.Show)
        {
            return;
        }

        foreach (var path in step.Paths ?? [])
        {
            Remember(Transform.Find(path)?.GameObject.Rect);
        }

        if (step.Kind == Kind.Column)
        {
            // A column names its parts; its own empty path is the view itself, which it never moves.
            return;
        }

        if (step.Kind == Kind.Grid)
        {
            if (t.GameObject.GetComponent<EventListLayout>() is { } grid && !builtGrids.ContainsKey(grid))
            {
                builtGrids[grid] = (grid.Columns, grid.Cell);
            }

            return;
        }

        Remember(t.GameObject.Rect);
        if (step.Kind == Kind.Reshape)
        {
            for (var i = 0; i < t.ChildCount; i++)
            {
                Remember(t.GetChild(i).GameObject.Rect);
            }
        }
    }

    // A top part's height is the banner room's, without the lift it gave it.
    private void Remember(RectTransform? part)
    {
        if (part != null && !built.ContainsKey(part))
        {
            var place = part.AnchoredPosition;
            if (GetComponent<BannerRoom>()?.BaseY(part) is { } y)
            {
                place.Y = y;
            }

            built[part] = (place, part.SizeDelta);
        }
    }

    private void Apply(Step step, int side)
    {
        if (step.Kind == Kind.Column)
        {
            Stack(step, side);
            return;
        }

        if (Transform.Find(step.Path) is not { } t)
        {
            return;
        }

        switch (step.Kind)
        {
            case Kind.Place when t.GameObject.Rect is { } part:
                part.AnchoredPosition = new Vector2(step.Value.X * side, step.Value.Y);
                break;
            case Kind.Sideways when t.GameObject.Rect is { } part:
                part.AnchoredPosition = part.AnchoredPosition with { X = step.Value.X * side };
                break;
            case Kind.Size when t.GameObject.Rect is { } part:
                part.SizeDelta = new Vector2(float.IsNaN(step.Value.X) ? part.SizeDelta.X : step.Value.X, float.IsNaN(step.Value.Y) ? part.SizeDelta.Y : step.Value.Y);
                break;
            case Kind.Reshape when t.GameObject.Rect is { } card:
                Reshape(card, step.Value);
                break;
            case Kind.Grid when t.GameObject.GetComponent<EventListLayout>() is { } grid:
                grid.Columns = step.Columns;
                grid.Cell = step.Value;
                break;
        }
    }

    private void Stack(Step step, int side)
    {
        var parts = new List<RectTransform>();
        foreach (var path in step.Paths!)
        {
            if (Transform.Find(path)?.GameObject.Rect is { } part && part.GameObject.ActiveSelf)
            {
                parts.Add(part);
            }
        }

        var total = parts.Sum(static p => p.SizeDelta.Y) + (step.Gap * Math.Max(0, parts.Count - 1));
        var top = step.Value.Y + (total / 2);
        foreach (var part in parts)
        {
            var h = part.SizeDelta.Y;
            part.AnchoredPosition = new Vector2(step.Value.X * side, top - (h * (1 - part.Pivot.Y)));
            top -= h + step.Gap;
        }
    }

    // Parts in the card's outer quarters follow their edge; the rest keep their place from the centre.
    // Parts that a later step places itself win, as steps apply in order.
    private void Reshape(RectTransform card, Vector2 size)
    {
        var before = built[card].Size;
        var grow = (size - before) / 2;
        card.SizeDelta = size;
        for (var i = 0; i < card.ChildCount; i++)
        {
            if (card.GetChild(i).GameObject.Rect is not { } part || part.AnchorMin != part.AnchorMax || MathF.Abs(part.AnchorMin.X - 0.5f) > 0.01f || MathF.Abs(part.AnchorMin.Y - 0.5f) > 0.01f)
            {
                continue;
            }

            var p = built[part].Place;
            part.AnchoredPosition = new Vector2(
                p.X + (MathF.Abs(p.X) > before.X / 4 ? MathF.Sign(p.X) * grow.X : 0),
                p.Y + (MathF.Abs(p.Y) > before.Y / 4 ? MathF.Sign(p.Y) * grow.Y : 0));
        }
    }

    private sealed record Step(string Path, Kind Kind, Vector2 Value, int Columns = 0, float Gap = 0, string[]? Paths = null);
}
