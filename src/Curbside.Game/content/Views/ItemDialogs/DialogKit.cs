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
    public const string UiFolder = UiKit.UiFolder;
    public const string BackdropName = UiKit.BackdropName;

    public static readonly Color Ink = UiKit.Ink;
    public static readonly Color SoftInk = UiKit.SoftInk;
    public static readonly Color TitleOutline = UiKit.TitleRim;
    public static readonly Color ButtonOutline = UiKit.ButtonRim;

    /// <summary>A view root: its own canvas over the whole screen and a dark backdrop that blocks touches.</summary>
    public static GameObject Root(Transform? parent, string name) =>
        UiKit.Root(parent, name, new Color(0.07f, 0.08f, 0.16f, 0.62f), -200);

    /// <summary>A card of the given nine-slice panel ("panelCream", "panelWhite", "panelInset" ...).</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, string panel = "panelCream", Vector2? anchor = null) =>
        UiKit.Sliced(parent, name, position, size, anchor, panel, panel == "panelInset" ? Color.FromHex("#E6ECF6") : UiKit.Cream, 36, new Vector2(0, -10));

    /// <summary>A bold label; <paramref name="outline"/> gives it the dark rim that titles and buttons wear.</summary>
    public static Label Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, Color? outline = null, Vector2? anchor = null) =>
        UiKit.Label(parent, name, position, size, anchor, fontSize, 22, color, outline);

    /// <summary>A label showing the localized text of a key, following language changes.</summary>
    public static Label Keyed(Transform parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color, Color? outline = null, Vector2? anchor = null) =>
        UiKit.ShowKey(Text(parent, name, position, size, fontSize, color, outline, anchor), key);

    /// <summary>A chunky button in one of the art's colours ("Green", "Blue", "Orange", "Red", "Yellow", "Grey").</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, string colour, Vector2? anchor = null) =>
        UiKit.Button(parent, name, position, size, anchor, colour, UiKit.ButtonFallback(colour, purple: false), 30, new Vector2(0, -8));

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
        // The ribbon runs a little past the card's sides so long titles keep their size.
        var ribbon = Math.Min(size.X + 20, 900);
        Ribbon(bg.Transform, "TitleBg", new Vector2(0, top + 4), new Vector2(ribbon, 140));
        var box = new Vector2(ribbon - 100, 100);
        if (titleKey == null)
        {
            Text(bg.Transform, "TitleText", new Vector2(0, top + 14), box, 56, Color.White, TitleOutline);
        }
        else
        {
            Keyed(bg.Transform, "TitleText", titleKey, new Vector2(0, top + 14), box, 56, Color.White, TitleOutline);
        }

        return bg;
    }

    /// <summary>A soft round glow behind a featured icon.</summary>
    public static Image Glow(Transform parent, string name, Vector2 position, float diameter) => UiKit.Glow(parent, name, position, diameter);

    /// <summary>An icon; <paramref name="sprite"/> is an art path, or null for an icon the view sets later.</summary>
    public static Image Icon(Transform parent, string name, Vector2 position, Vector2 size, string? sprite, Vector2? anchor = null)
    {
        var img = UiKit.Picture(parent, name, position, size, anchor);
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
    public static Image Ribbon(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        UiKit.RibbonBand(parent, name, position, size, anchor, 34);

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
    public static Animation PopIn(GameObject target, float scale = 1f) => KitMotion.PopIn(target, target.Name, 0.32f, 1.07f, 0.12f, scale);

    /// <summary>A slow turn of a glow behind a reward icon.</summary>
    public static void Spin(GameObject target, float seconds)
    {
        var clip = new AnimationClip(
            "Spin",
            seconds,
            new AnimTrack(string.Empty, AnimProperty.EulerZ, new Keyframe(0, Vector4.Zero), new Keyframe(seconds, new Vector4(-360, 0, 0, 0))))
        { Loop = true };
        KitMotion.Play(target, clip);
    }

    public static Sprite? UiSprite(string name) => UiKit.UiSprite(name);
}
