using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// Parts of the event templates: a view root with its canvas and a dimmed backdrop, nine-slice cards and
/// buttons from the interface art, icons, bold labels and reward cells. Without the art (headless) the
/// same shapes fall back to flat rounded rectangles.
/// </summary>
internal static class EventKit
{
    public const string Ui = UiKit.UiFolder;

    public static readonly Color Ink = UiKit.Ink;
    public static readonly Color Rim = UiKit.ButtonRim;
    public static readonly Color TitleRim = UiKit.TitleRim;

    public static GameObject Root(Transform? parent, string name, float dim = 0.62f) =>
        UiKit.Root(parent, name, new Color(0.07f, 0.08f, 0.16f, dim), -200);

    public static GameObject Node(Transform parent, string name, float x, float y, float w, float h, Vector2? anchor = null) =>
        Engine.Ui.Node(parent, name, new Vector2(x, y), new Vector2(w, h), anchor);

    /// <summary>A nine-slice panel of the interface art ("panelCream", "panelBlue", "labelDark" ...).</summary>
    public static Image Panel(Transform parent, string name, float x, float y, float w, float h, string art = "panelCream", string fallback = "#FFF8E6") =>
        UiKit.Sliced(parent, name, new Vector2(x, y), new Vector2(w, h), null, art, Color.FromHex(fallback), Math.Min(36, h / 2), new Vector2(0, -8));

    /// <summary>A flat rounded shape in a colour, with an optional lighter top.</summary>
    public static Image Shape(Transform parent, string name, float x, float y, float w, float h, string colour, float radius, string? top = null)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.Color = Color.FromHex(colour);
        img.CornerRadius = radius;
        img.RaycastTarget = false;
        if (top != null)
        {
            img.GradientTop = Color.FromHex(top);
        }

        return img;
    }

    public static Label Text(Transform parent, string name, float x, float y, float w, float h, float size, Color colour, Color? rim = null)
    {
        var label = UiKit.Label(parent, name, new Vector2(x, y), new Vector2(w, h), null, size, 20, colour, rim);
        label.RaycastTarget = false;
        label.GameObject.AddComponent<TextSet>();
        return label;
    }

    /// <summary>Shows a literal text (counts, signs) on a label built by the kit.</summary>
    public static Label Literal(this Label label, string value)
    {
        label.GetComponent<TextSet>()!.SetText(value, false);
        return label;
    }

    /// <summary>A label with the localized text of a key.</summary>
    public static Label Keyed(Transform parent, string name, string key, float x, float y, float w, float h, float size, Color colour, Color? rim = null) =>
        UiKit.ShowKey(Text(parent, name, x, y, w, h, size, colour, rim), key);

    /// <summary>A chunky button of the art ("Green", "Blue", "Orange", "Red", "Purple", "Yellow", "Grey").</summary>
    public static Button Button(Transform parent, string name, float x, float y, float w, float h, string colour, Action? onClick)
    {
        var button = UiKit.Button(parent, name, new Vector2(x, y), new Vector2(w, h), null, colour, UiKit.ButtonFallback(colour), Math.Min(36, h / 2), new Vector2(0, -8));
        if (onClick != null)
        {
            button.AddListener(onClick);
        }

        return button;
    }

    public static Label Caption(Transform button, string name, string? key, float size = 50)
    {
        var rect = button.GameObject.Rect!.SizeDelta;
        return key == null
            ? Text(button, name, 0, 6, rect.X - 36, rect.Y - 28, size, Color.White, Rim)
            : Keyed(button, name, key, 0, 6, rect.X - 36, rect.Y - 28, size, Color.White, Rim);
    }

    public static Image Icon(Transform parent, string name, float x, float y, float size, string? art)
    {
        var img = UiKit.Picture(parent, name, new Vector2(x, y), new Vector2(size, size));
        img.Sprite = art == null ? null : Resources.LoadSprite(Ui + art) ?? Resources.LoadAtlas("Sprite/Sprite")?.GetSprite(art);
        if (img.Sprite == null)
        {
            img.Color = new Color(1, 1, 1, art == null ? 1 : 0);
        }

        return img;
    }

    public static Button Close(Transform parent, float x, float y, Action onClick)
    {
        var button = Button(parent, "CloseBtn", x, y, 110, 110, "Red", onClick);
        Icon(button.Transform, "Icon", 0, 4, 66, "close");
        return button;
    }

    /// <summary>A card with an orange ribbon carrying its title.</summary>
    public static Image Card(Transform parent, string name, float x, float y, float w, float h, string titleKey)
    {
        var card = Panel(parent, name, x, y, w, h);
        UiKit.RibbonBand(card.Transform, "TitleBg", new Vector2(0, h / 2 + 4), new Vector2(Math.Min(w - 100, 720), 136), null, 36, new Vector2(0, -8));
        Keyed(card.Transform, "TitleText", titleKey, 0, h / 2 + 14, Math.Min(w - 180, 620), 96, 58, Color.White, TitleRim);
        return card;
    }

    /// <summary>
    /// A reward cell: "IconImg" with its unlimited-heart badge "IconImg/Infinity" and duration
    /// "IconImg/InfinityTime", a dark count pill "CountBg" and the count "Count".
    /// </summary>
    public static GameObject RewardCell(Transform parent, string name, float x, float y, float size)
    {
        var cell = Node(parent, name, x, y, size, size + 20);
        var icon = Icon(cell.Transform, "IconImg", 0, 16, size * 0.8f, null);
        var badge = Icon(icon.Transform, "Infinity", 0, 0, size * 0.42f, "infinity");
        badge.GameObject.SetActive(false);
        Text(icon.Transform, "InfinityTime", 0, -size * 0.26f, size * 0.8f, size * 0.3f, size * 0.2f, Color.White, Rim);
        var pill = Panel(cell.Transform, "CountBg", 0, -size / 2 + 4, size * 0.8f, 30, "labelDark", "#6B7488");
        pill.RaycastTarget = false;
        Text(cell.Transform, "Count", 0, -size / 2 + 6, size * 0.8f, 34, 28, Color.White, Rim);
        return cell;
    }

    /// <summary>A vertical scroll area "Grid" with its clipped "ViewPort" and the content "Content" hanging from the top.</summary>
    public static Transform Scroll(Transform parent, float x, float y, float w, float h, float contentHeight, string name = "Grid")
    {
        var grid = Node(parent, name, x, y, w, h);
        var port = Engine.Ui.Stretched(grid.Transform, "ViewPort");
        port.AddComponent<RectMask>();
        var touch = port.AddComponent<Image>();
        touch.Color = new Color(1, 1, 1, 0);
        var content = Engine.Ui.Node(port.Transform, "Content", Vector2.Zero, new Vector2(w, contentHeight), new Vector2(0.5f, 1f));
        content.Rect!.Pivot = new Vector2(0.5f, 1f);
        var scroll = port.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        return content.Transform;
    }

    /// <summary>The pop-in of a card as it opens.</summary>
    public static void PopIn(GameObject target) => KitMotion.PopIn(target, "Open", 0.3f, 1.06f, 0.12f);

    /// <summary>A slow endless bob of an element, for glowing rewards and badges.</summary>
    public static AnimationClip Pulse(string name, float amount = 0.08f, float seconds = 0.9f) => new(
        name,
        seconds,
        new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, new Vector4(1, 1, 1, 0)), new Keyframe(seconds / 2, new Vector4(1 + amount, 1 + amount, 1, 0)), new Keyframe(seconds, new Vector4(1, 1, 1, 0))))
    { Loop = true };
}
