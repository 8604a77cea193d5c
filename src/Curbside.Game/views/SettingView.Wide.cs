using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Views;

/// <summary>
/// The settings card in a low, wide window: the switches in a left column and the buttons (or the way
/// out of a level) in a right one, so the card is short enough to show at full size.
/// </summary>
public sealed partial class SettingView
{
    // The columns' centres and the wide card's width, in the card's own units.
    private const float ColumnX = 290;
    private const float WideWidth = 1170;
    private const float WideHomeHeight = 640;
    private const float WideLevelHeight = 620;

    // Where the first switch row stands below the card's top.
    private const float FirstRowY = -128;

    private readonly Dictionary<RectTransform, Vector2> narrowPlaces = new(ReferenceEqualityComparer.Instance);
    private float arrangedFor = -1;

    /// <summary>Whether the card is laid out in two columns for the window.</summary>
    public bool IsWide { get; private set; }

    /// <summary>A canvas lower than the reference with room beside for the two-column card.</summary>
    public static bool WideFits(Vector2 root) =>
        root.Y < Canvas.ReferenceResolution.Y - 0.5f && root.X >= (WideWidth * Content.Views.SettingTemplate.CardScale) + 100;

    protected override void LateUpdate()
    {
        var root = Canvas.RootSize;
        if (MathF.Abs(root.X + root.Y - arrangedFor) >= 0.5f)
        {
            Arrange(WideFits(root));
            arrangedFor = root.X + root.Y;
        }
    }

    private void Arrange(bool wide)
    {
        if (Transform.Find(BgPath)?.GameObject.Rect is not { } bg)
        {
            return;
        }

        IsWide = wide;
        var inLevel = DialogLinks.IsLevelRunning();
        foreach (var path in RowIcons.Keys)
        {
            Place(path, wide ? p => p with { X = -ColumnX } : null);
        }

        // The right column starts level with the first switch.
        Place(BtnsPath, wide ? p => new Vector2(ColumnX, FirstRowY - 178) : null);
        Place(ReturnPath, wide ? p => new Vector2(ColumnX, FirstRowY) : null);
        Place("Bg/CloseBtn", wide ? p => p with { X = (WideWidth / 2) - 28 } : null);
        var narrow = inLevel ? LevelSize : HomeSize;
        bg.SizeDelta = wide ? new Vector2(WideWidth, inLevel ? WideLevelHeight : WideHomeHeight) : narrow;
    }

    // Moves a part to its wide place, or back to the place it was built at. Places are kept left to
    // right; a right-to-left card gets them turned over, its columns and close button swapped.
    private void Place(string path, Func<Vector2, Vector2>? wide)
    {
        if (Transform.Find(path)?.GameObject.Rect is not { } part)
        {
            return;
        }

        var facing = Widgets.RightToLeft.FacingOf(Transform);
        if (!narrowPlaces.TryGetValue(part, out var narrow))
        {
            narrow = part.AnchoredPosition with { X = part.AnchoredPosition.X * facing };
            narrowPlaces[part] = narrow;
        }

        var place = wide?.Invoke(narrow) ?? narrow;
        part.AnchoredPosition = place with { X = place.X * facing };
    }
}
