using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// Building blocks of the home screen's template: rounded panels, pictures, atlas-backed images, bold
/// labels owned by text setters, and buttons. Sprites come from the interface art; without it (headless)
/// the same shapes are flat rounded rectangles.
/// </summary>
internal static class HomeKit
{
    public const string UiFolder = UiKit.UiFolder;

    public static readonly Color Ink = Color.FromHex("#34406A");
    public static readonly Color SoftInk = UiKit.SoftInk;
    public static readonly Color Outline = Color.FromHex("#24305A");
    public static readonly Color Gold = UiKit.Gold;

    /// <summary>Where the pages' middle part starts below the top of the screen.</summary>
    public const float PageTop = 250f;

    public static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Ui.Node(parent, name, position, size, anchor);

    /// <summary>A stretched element inset from its parent's edges (left, top, right, bottom).</summary>
    public static GameObject Inset(Transform parent, string name, float left, float top, float right, float bottom)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = go.Rect!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(-left - right, -top - bottom);
        rt.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return go;
    }

    /// <summary>A nine-slice panel of the interface art ("panelWhite", "buttonGreen" ...), or a flat rounded rect.</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, string panel, Color fallback, Vector2? anchor = null) =>
        UiKit.Sliced(parent, name, position, size, anchor, panel, fallback, 36);

    /// <summary>A flat rounded shape (decoration: it lets touches through).</summary>
    public static Image Blob(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius = -1, Color? top = null)
    {
        var img = Node(parent, name, position, size).AddComponent<Image>();
        img.Color = color;
        img.GradientTop = top;
        img.CornerRadius = radius < 0 ? Math.Min(size.X, size.Y) / 2 : radius;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A picture loaded by resource path, keeping its aspect (decoration unless it is made a button).</summary>
    public static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, string? spritePath, Vector2? anchor = null)
    {
        var img = UiKit.Picture(parent, name, position, size, anchor);
        if (spritePath != null)
        {
            img.Sprite = Resources.LoadSprite(spritePath);
        }

        return img;
    }

    /// <summary>An image whose sprite a setter picks by name from an atlas.</summary>
    public static UIImageSpriteSet AtlasImage(Transform parent, string name, Vector2 position, Vector2 size, string atlasPath, string? spriteName, bool sliced = false)
    {
        var img = Node(parent, name, position, size).AddComponent<Image>();
        img.PreserveAspect = !sliced;
        img.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        img.RaycastTarget = false;
        var set = img.GameObject.AddComponent<UIImageSpriteSet>();
        set.atlas = Resources.LoadAtlas(atlasPath);
        if (spriteName != null)
        {
            img.Sprite = set.atlas?.GetSprite(spriteName);
        }

        return set;
    }

    /// <summary>A bold label owned by a text setter, empty for the view to fill; <paramref name="outline"/> gives it a dark rim.</summary>
    public static Label Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, Color? outline = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = UiKit.Label(parent, name, position, size, null, fontSize, 20, color, outline);
        label.Alignment = align;
        label.Wrap = false;

        label.GameObject.AddComponent<TextSet>().label = label;
        return label;
    }

    /// <summary>A label showing the localized text of a key, following language changes.</summary>
    public static Label Keyed(Transform parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color, Color? outline = null, TextAnchor align = TextAnchor.MiddleCenter) =>
        UiKit.ShowKey(Text(parent, name, position, size, fontSize, color, outline, align), key);

    /// <summary>A chunky button of the interface art ("Green", "Blue", "Orange", "Red", "Yellow", "Grey").</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, string colour) =>
        UiKit.Button(parent, name, position, size, null, colour, Color.FromHex("#45D15B"), 36);

    /// <summary>A white caption with a dark rim on a button.</summary>
    public static Label Caption(Transform button, string name, string? key, float fontSize, Vector2 offset = default, float? width = null)
    {
        var size = button.GameObject.Rect!.SizeDelta;
        var box = new Vector2(width ?? size.X - 40, size.Y - 30);
        var position = offset + new Vector2(0, 6);
        return key == null
            ? Text(button, name, position, box, fontSize, Color.White, Outline)
            : Keyed(button, name, key, position, box, fontSize, Color.White, Outline);
    }

    /// <summary>A page title on an orange ribbon at the top of the screen.</summary>
    public static void Title(Transform page, string key)
    {
        var ribbon = UiKit.RibbonBand(page, "TitleBg", new Vector2(0, -70), new Vector2(560, 112), new Vector2(0.5f, 1), 36);
        Keyed(ribbon.Transform, "Title", key, new Vector2(0, 8), new Vector2(500, 92), 60, Color.White, Color.FromHex("#A8481A"));
    }

    /// <summary>
    /// A home page over the whole screen: backdrop, title and "MidPart" between the top and bottom bars.
    /// Returns the page; <paramref name="mid"/> is its middle part.
    /// </summary>
    public static GameObject Page(Transform root, string name, string titleKey, out Transform mid)
    {
        var page = new GameObject(name, root, ui: true);
        page.Rect!.Stretch();
        PageBackdrop(page.Transform);
        Title(page.Transform, titleKey);
        mid = Inset(page.Transform, "MidPart", 0, PageTop, 0, BottomBarTemplate.BarHeight + 10).Transform;
        return page;
    }

    /// <summary>A vertical scroll list: the clipped scroller, its "ViewPort" and a top-anchored "Content" to fill.</summary>
    public static Transform ScrollList(GameObject scroller, float contentHeight)
    {
        scroller.AddComponent<TouchBlocker>();
        scroller.AddComponent<RectMask>();
        var rect = scroller.AddComponent<ScrollRect>();
        var viewport = Inset(scroller.Transform, "ViewPort", 0, 0, 0, 0);
        var content = Node(viewport.Transform, "Content", Vector2.Zero, new Vector2(1000, contentHeight), new Vector2(0.5f, 1));
        content.Rect!.Pivot = new Vector2(0.5f, 1);
        rect.Content = content.Rect;
        return content.Transform;
    }

    /// <summary>
    /// A bus picture standing on its shadow, with the exhaust puffs as its "weiqi" child; the screens put
    /// the three where the skin tables say.
    /// </summary>
    public static void BusPicture(Transform parent, string imageName)
    {
        Picture(parent, "shadow", new Vector2(128, 37), new Vector2(500, 80), null).PreserveAspect = false;
        var car = Picture(parent, imageName, new Vector2(128, 30), new Vector2(540, 260), null);
        car.PreserveAspect = false;
        car.Rect!.Pivot = new Vector2(0.5f, 0);
        var puff = Node(car.Transform, "weiqi", new Vector2(-250, -99), new Vector2(90, 60));
        Blob(puff.Transform, "Puff1", new Vector2(-20, 0), new Vector2(40, 40), new Color(1, 1, 1, 0.75f));
        Blob(puff.Transform, "Puff2", new Vector2(-52, 12), new Vector2(30, 30), new Color(1, 1, 1, 0.55f));
        Blob(puff.Transform, "Puff3", new Vector2(-78, 26), new Vector2(22, 22), new Color(1, 1, 1, 0.35f));
    }

    /// <summary>The soft backdrop of a page, filling the whole screen and catching touches.</summary>
    public static void PageBackdrop(Transform page)
    {
        var bg = new GameObject("PageBg", page, ui: true);
        bg.Rect!.Stretch(-400);
        var img = bg.AddComponent<Image>();
        img.Color = Color.FromHex("#CFEAFF");
        img.GradientTop = Color.FromHex("#8FD0FF");
    }
}
