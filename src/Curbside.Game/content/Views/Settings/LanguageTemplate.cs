using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>The language list: a card with a two-column grid of language rows, one of them marked.</summary>
internal static class LanguageTemplate
{
    public static readonly Vector2 RowSize = new(380, 124);

    /// <summary>The size every language's name is set at.</summary>
    public const float NameSize = 42;

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "LanguageView");
        var view = root.AddComponent<LanguageView>();
        var bg = Card(root.Transform, new Vector2(0, 0), new Vector2(900, 1060), "language");
        PopIn(bg.GameObject);
        CloseButton(bg.Transform, new Vector2(398, 482)).AddListener(view.OnClickClose);

        var grid = Ui.Node(root.Transform, "Grid", new Vector2(0, -40), new Vector2(800, 880));
        PopIn(grid);
        var port = Ui.Stretched(grid.Transform, "ViewPort");
        port.AddComponent<TouchBlocker>();
        port.AddComponent<RectMask>();
        var scroll = port.AddComponent<ScrollRect>();
        var content = Ui.Node(port.Transform, "Content", Vector2.Zero, new Vector2(800, 960), new Vector2(0.5f, 1f));
        content.Rect!.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.Rect;
        var group = content.AddComponent<ToggleGroup>();

        var item = Panel(content.Transform, "Item", Vector2.Zero, RowSize, "panelWhite");
        var toggle = item.GameObject.AddComponent<Toggle>();
        var on = Ui.Stretched(item.Transform, "On", 4);
        var ring = on.AddComponent<Image>();
        ring.RaycastTarget = false;
        ring.Color = Color.FromHex("#DDF0FF");
        ring.BorderColor = Color.FromHex("#3D8FF0");
        ring.BorderWidth = 6;
        ring.CornerRadius = 30;
        Icon(on.Transform, "Tick", new Vector2(140, 4), new Vector2(64, 64), UiFolder + "tick");
        on.SetActive(false);
        toggle.Checkmark = on;
        toggle.Group = group;

        // Every name at one size: a long one ("Bahasa Indonesia") takes two lines instead of shrinking.
        var name = Text(item.Transform, "Text", new Vector2(-30, 6), new Vector2(280, 108), NameSize, Ink);
        name.Wrap = true;
        name.LineSpacing = 0.82f;
        name.MinFontSize = NameSize;
        name.GameObject.AddComponent<Widgets.TextSet>();

        // In a low window a card a little shorter, its list with it.
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1000;
        wide.Reshape("Bg", 900, 1000).Size("Grid", 800, 820);
        return root;
    }
}

/// <summary>Places the language rows two to a line, top down, and sizes the content to them.</summary>
internal static class LanguageGrid
{
    private const float Gap = 18;

    public static void Arrange(Transform content, int count)
    {
        var size = LanguageTemplate.RowSize;
        var i = 0;
        foreach (var child in content.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.Rect is not { } rt)
            {
                continue;
            }

            var col = i % 2;
            var line = i / 2;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            // The first column is the left one, or the right one in a right-to-left language.
            var side = (col == 0 ? -1 : 1) * Widgets.RightToLeft.FacingOf(content);
            rt.AnchoredPosition = new Vector2(side * (size.X + Gap) / 2, -Gap - size.Y / 2 - line * (size.Y + Gap));
            i++;
        }

        var lines = (count + 1) / 2;
        if (content.GameObject.Rect is { } c)
        {
            c.SizeDelta = c.SizeDelta with { Y = Gap + lines * (size.Y + Gap) };
        }
    }
}
