using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The one set of building blocks every view template is made of: a root with its own canvas and a
/// touch-eating backdrop, nine-slice pieces of the interface art under "Sprite/UI/", bold labels,
/// chunky buttons, pictures and glows. Where a sprite is missing (headless tests without the art) the
/// same shapes draw as flat rounded rectangles. The kits of the screen families pass their own sizes
/// and colours in, so each family keeps its look.
/// </summary>
internal static class UiKit
{
    public const string UiFolder = "Sprite/UI/";
    public const string BackdropName = "Mask";

    public static readonly Color Ink = Color.FromHex("#3B4A6B");
    public static readonly Color SoftInk = Color.FromHex("#6B7A99");
    public static readonly Color TitleRim = Color.FromHex("#B4521A");
    public static readonly Color ButtonRim = Color.FromHex("#2A3A5A");
    public static readonly Color Cream = Color.FromHex("#FFF8E6");
    public static readonly Color Gold = Color.FromHex("#FFD23A");
    public static readonly Color Ribbon = Color.FromHex("#FF8A3D");

    public static Sprite? UiSprite(string name) => Resources.LoadSprite(UiFolder + name);

    /// <summary>A view root over the whole screen with its own canvas; a <paramref name="backdrop"/> colour adds the "Mask".</summary>
    public static GameObject Root(Transform? parent, string name, Color? backdrop, float backdropInset)
    {
        var root = new GameObject(name, parent, ui: true);
        root.Rect!.Stretch();
        root.AddComponent<Canvas>().OverrideSorting = true;
        if (backdrop is { } colour)
        {
            Ui.Stretched(root.Transform, BackdropName, backdropInset).AddComponent<Image>().Color = colour;
        }

        return root;
    }

    /// <summary>A nine-slice piece of the art ("panelCream", "header", "buttonGreen" ...), or a flat rounded rect.</summary>
    public static Image Sliced(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor, string art, Color fallback, float radius, Vector2 shadow = default)
    {
        var img = Ui.Node(parent, name, position, size, anchor).AddComponent<Image>();
        var sprite = UiSprite(art);
        if (sprite != null)
        {
            img.Sprite = sprite;
            img.Type = ImageType.Sliced;
        }
        else
        {
            img.Color = fallback;
            img.CornerRadius = radius;
            img.ShadowOffset = shadow;
        }

        return img;
    }

    /// <summary>A chunky button: a sliced "button" + colour piece that takes presses.</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor, string colour, Color fallback, float radius, Vector2 shadow = default) =>
        Sliced(parent, name, position, size, anchor, "button" + colour, fallback, radius, shadow).GameObject.AddComponent<Button>();

    /// <summary>The flat colour of a button without its art; <paramref name="purple"/> false draws purple ones grey.</summary>
    public static Color ButtonFallback(string colour, bool purple = true) => colour switch
    {
        "Green" => Color.FromHex("#4CC25A"),
        "Blue" => Color.FromHex("#3D8FF0"),
        "Orange" => Color.FromHex("#FF9A2E"),
        "Red" => Color.FromHex("#F0524F"),
        "Purple" when purple => Color.FromHex("#9B6BEA"),
        "Yellow" => Gold,
        _ => Color.FromHex("#9AA3B5"),
    };

    /// <summary>The orange title ribbon; decoration, it lets touches through.</summary>
    public static Image RibbonBand(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor, float radius, Vector2 shadow = default)
    {
        var img = Sliced(parent, name, position, size, anchor, "header", Ribbon, radius, shadow);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// A bold label; <paramref name="rim"/> gives it an outline of a <paramref name="rimDivisor"/>-th of
    /// the font size and a drop shadow of a <paramref name="shadowDivisor"/>-th.
    /// </summary>
    public static Label Label(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor, float fontSize, float minFontSize, Color color, Color? rim, float rimDivisor = 14, float shadowDivisor = 16)
    {
        var label = Ui.Node(parent, name, position, size, anchor).AddComponent<Label>();
        label.FontSize = fontSize;
        label.MinFontSize = Math.Min(fontSize, minFontSize);
        label.Color = color;
        if (rim is { } r)
        {
            label.OutlineColor = r;
            label.OutlineWidth = Math.Max(2, fontSize / rimDivisor);
            label.ShadowOffset = new Vector2(0, -Math.Max(2, fontSize / shadowDivisor));
        }

        return label;
    }

    /// <summary>Puts the localized text of a key on a label and keeps it following language changes.</summary>
    public static Label ShowKey(Label label, string key)
    {
        label.GameObject.GetOrAddComponent<TextSet>().SetText(key, true);
        return label;
    }

    /// <summary>A picture that keeps its aspect; decoration unless it is made a button.</summary>
    public static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var img = Ui.Node(parent, name, position, size, anchor).AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A soft round glow behind a featured icon.</summary>
    public static Image Glow(Transform parent, string name, Vector2 position, float diameter)
    {
        var img = Ui.Node(parent, name, position, new Vector2(diameter, diameter)).AddComponent<Image>();
        img.RaycastTarget = false;
        img.Color = Color.FromHex("#FFE7A8");
        img.GradientTop = Color.FromHex("#FFF6D8");
        img.CornerRadius = diameter / 2;
        return img;
    }
}
