using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The building blocks of the dialog templates: a sorting canvas with a dimmed backdrop that eats
/// touches, cream cards, ribbons, chunky buttons, icons and bold labels. Sprites come from the
/// interface art under "Sprite/UI/"; without it (headless) the same shapes draw as flat rounded rects.
/// </summary>
internal static class DialogKit
{
    public const string UiFolder = "Sprite/UI/";
    public const string BackdropName = "Mask";

    public static readonly Color Ink = Color.FromHex("#3B4A6B");
    public static readonly Color SoftInk = Color.FromHex("#6B7A99");
    public static readonly Color TitleOutline = Color.FromHex("#B4521A");
    public static readonly Color ButtonOutline = Color.FromHex("#2A3A5A");
    public static readonly Color Cream = Color.FromHex("#FFF8E6");

    /// <summary>A view root: its own canvas over the whole screen and a dark backdrop that blocks touches.</summary>
    public static GameObject Root(Transform? parent, string name)
    {
        var root = new GameObject(name, parent, ui: true);
        root.Rect!.Stretch();
        root.AddComponent<Canvas>().OverrideSorting = true;
        var mask = new GameObject(BackdropName, root.Transform, ui: true);
        mask.Rect!.Stretch(-200);
        var img = mask.AddComponent<Image>();
        img.Color = new Color(0.07f, 0.08f, 0.16f, 0.62f);
        return root;
    }

    /// <summary>A card of the given nine-slice panel ("panelCream", "panelWhite", "panelInset" ...).</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, string panel = "panelCream", Vector2? anchor = null)
    {
        var go = Ui.Node(parent, name, position, size, anchor);
        var img = go.AddComponent<Image>();
        var sprite = UiSprite(panel);
        if (sprite != null)
        {
            img.Sprite = sprite;
            img.Type = ImageType.Sliced;
        }
        else
        {
            img.Color = panel == "panelInset" ? Color.FromHex("#E6ECF6") : Cream;
            img.CornerRadius = 36;
            img.ShadowOffset = new Vector2(0, -10);
        }

        return img;
    }

    /// <summary>A bold label; <paramref name="outline"/> gives it the dark rim that titles and buttons wear.</summary>
    public static Label Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, Color? outline = null, Vector2? anchor = null)
    {
        var go = Ui.Node(parent, name, position, size, anchor);
        var label = go.AddComponent<Label>();
        label.FontSize = fontSize;
        label.MinFontSize = Math.Min(fontSize, 22);
        label.Color = color;
        if (outline is { } o)
        {
            label.OutlineColor = o;
            label.OutlineWidth = Math.Max(2, fontSize / 14);
            label.ShadowOffset = new Vector2(0, -Math.Max(2, fontSize / 16));
        }

        return label;
    }

    /// <summary>A label showing the localized text of a key, following language changes.</summary>
    public static Label Keyed(Transform parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color, Color? outline = null, Vector2? anchor = null)
    {
        var label = Text(parent, name, position, size, fontSize, color, outline, anchor);
        label.GameObject.AddComponent<TextSet>().SetText(key, true);
        return label;
    }

    /// <summary>A chunky button in one of the art's colours ("Green", "Blue", "Orange", "Red", "Yellow", "Grey").</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, string colour, Vector2? anchor = null)
    {
        var go = Ui.Node(parent, name, position, size, anchor);
        var img = go.AddComponent<Image>();
        var sprite = UiSprite("button" + colour);
        if (sprite != null)
        {
            img.Sprite = sprite;
            img.Type = ImageType.Sliced;
        }
        else
        {
            img.Color = FallbackColour(colour);
            img.CornerRadius = 30;
            img.ShadowOffset = new Vector2(0, -8);
        }

        return go.AddComponent<Button>();
    }

    /// <summary>A caption on a button (white, outlined): the localized text of a key, or empty for the view to fill.</summary>
    public static Label Caption(Transform button, string name, string? key, float fontSize = 54, Vector2? offset = null, float? width = null)
    {
        var size = button.GameObject.Rect!.SizeDelta;
        var position = (offset ?? Vector2.Zero) + new Vector2(0, 6);
        var box = new Vector2(width ?? size.X - 40, size.Y - 30);
        return key == null
            ? Text(button, name, position, box, fontSize, Color.White, ButtonOutline)
            : Keyed(button, name, key, position, box, fontSize, Color.White, ButtonOutline);
    }

    /// <summary>A card with its title ribbon: "Bg" holding "TitleBg" and the title label "TitleText".</summary>
    public static Image Card(Transform parent, Vector2 position, Vector2 size, string? titleKey, string name = "Bg")
    {
        var bg = Panel(parent, name, position, size);
        var top = size.Y / 2;
        Ribbon(bg.Transform, "TitleBg", new Vector2(0, top + 4), new Vector2(Math.Min(size.X - 120, 700), 140));
        if (titleKey == null)
        {
            Text(bg.Transform, "TitleText", new Vector2(0, top + 14), new Vector2(Math.Min(size.X - 200, 600), 100), 60, Color.White, TitleOutline);
        }
        else
        {
            Keyed(bg.Transform, "TitleText", titleKey, new Vector2(0, top + 14), new Vector2(Math.Min(size.X - 200, 600), 100), 60, Color.White, TitleOutline);
        }

        return bg;
    }

    /// <summary>A soft round glow behind a featured icon.</summary>
    public static Image Glow(Transform parent, string name, Vector2 position, float diameter)
    {
        var go = Ui.Node(parent, name, position, new Vector2(diameter, diameter));
        var img = go.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Color = Color.FromHex("#FFE7A8");
        img.GradientTop = Color.FromHex("#FFF6D8");
        img.CornerRadius = diameter / 2;
        return img;
    }

    /// <summary>An icon; <paramref name="sprite"/> is an art path, or null for an icon the view sets later.</summary>
    public static Image Icon(Transform parent, string name, Vector2 position, Vector2 size, string? sprite, Vector2? anchor = null)
    {
        var go = Ui.Node(parent, name, position, size, anchor);
        var img = go.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        img.Sprite = sprite == null ? null : Resources.LoadSprite(sprite);

        // Without its sprite an icon stays hidden until the view gives it one.
        img.Enabled = img.Sprite != null;

        return img;
    }

    /// <summary>The round close button in a card's top right corner.</summary>
    public static Button CloseButton(Transform parent, Vector2 position, string name = "CloseBtn")
    {
        var btn = Button(parent, name, position, new Vector2(116, 116), "Red");
        Icon(btn.Transform, "Icon", new Vector2(0, 4), new Vector2(70, 70), UiFolder + "close");
        return btn;
    }

    /// <summary>An orange ribbon behind a card's title.</summary>
    public static Image Ribbon(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = Ui.Node(parent, name, position, size, anchor);
        var img = go.AddComponent<Image>();
        img.RaycastTarget = false;
        var sprite = UiSprite("header");
        if (sprite != null)
        {
            img.Sprite = sprite;
            img.Type = ImageType.Sliced;
        }
        else
        {
            img.Color = Color.FromHex("#FF8A3D");
            img.CornerRadius = 34;
        }

        return img;
    }

    /// <summary>A dark pill with the coin icon and the balance ("CoinIcon", "CoinCount").</summary>
    public static GameObject CoinInfo(Transform parent, Vector2 position, string name = "CoinInfo")
    {
        var pill = Panel(parent, name, position, new Vector2(330, 96), "labelDark");
        pill.RaycastTarget = false;
        Icon(pill.Transform, "CoinIcon", new Vector2(-135, 4), new Vector2(112, 112), UiFolder + "coin");
        Text(pill.Transform, "CoinCount", new Vector2(30, 2), new Vector2(220, 80), 52, Color.White, ButtonOutline).GameObject.AddComponent<TextSet>();
        return pill.GameObject;
    }

    /// <summary>
    /// The open animation: the card pops from small past full size and settles, fading in; the clip's
    /// name is the element's name so the views play it by the name the layout uses.
    /// </summary>
    public static Animation PopIn(GameObject target, float scale = 1f)
    {
        var group = target.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        target.Transform.LocalScale = new Vector3(scale * 0.6f, scale * 0.6f, 1);
        var s = (float f) => new Vector4(scale * f, scale * f, 1, 0);
        var clip = new AnimationClip(
            target.Name,
            0.32f,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, s(0.6f)), new Keyframe(0.2f, s(1.07f)), new Keyframe(0.32f, s(1f))) { Ease = Ease.OutQuad },
            new AnimTrack(string.Empty, AnimProperty.Alpha, new Keyframe(0, Vector4.Zero), new Keyframe(0.12f, Vector4.One)));
        var anim = target.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
        return anim;
    }

    /// <summary>A slow turn of a glow behind a reward icon.</summary>
    public static void Spin(GameObject target, float seconds)
    {
        var clip = new AnimationClip(
            "Spin",
            seconds,
            new AnimTrack(string.Empty, AnimProperty.EulerZ, new Keyframe(0, Vector4.Zero), new Keyframe(seconds, new Vector4(-360, 0, 0, 0))))
        { Loop = true };
        var anim = target.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
    }

    public static Sprite? UiSprite(string name) => Resources.LoadSprite(UiFolder + name);

    private static Color FallbackColour(string colour) => colour switch
    {
        "Green" => Color.FromHex("#4CC25A"),
        "Blue" => Color.FromHex("#3D8FF0"),
        "Orange" => Color.FromHex("#FF9A2E"),
        "Red" => Color.FromHex("#F0524F"),
        "Yellow" => Color.FromHex("#FFD23A"),
        _ => Color.FromHex("#9AA3B5"),
    };
}
