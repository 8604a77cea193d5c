using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.Common;

/// <summary>
/// Building blocks of the level-end and common view templates: a root with its own canvas and a dim
/// backdrop that eats touches, cream cards with an orange title ribbon, chunky buttons, icons and bold
/// outlined labels. Sprites come from the interface art under "Sprite/UI/"; where a sprite is missing
/// (headless tests without the art) the same shapes draw as flat rounded rectangles.
/// </summary>
public static class ViewKit
{
    public const string UiFolder = UiKit.UiFolder;
    public const string BackdropName = UiKit.BackdropName;

    public static readonly Color Ink = UiKit.Ink;
    public static readonly Color SoftInk = UiKit.SoftInk;
    public static readonly Color TitleRim = UiKit.TitleRim;
    public static readonly Color ButtonRim = UiKit.ButtonRim;
    public static readonly Color Cream = UiKit.Cream;
    public static readonly Color Gold = UiKit.Gold;

    /// <summary>A view root over the whole screen with its own canvas; <paramref name="dim"/> adds the backdrop.</summary>
    public static GameObject Root(Transform? parent, string name, bool dim = true) =>
        UiKit.Root(parent, name, dim ? new Color(0.06f, 0.07f, 0.15f, 0.66f) : null, -400);

    /// <summary>
    /// An empty full-screen holder whose open animation is named after it: it pops from small past full
    /// size and settles, fading in.
    /// </summary>
    public static GameObject PopHolder(Transform parent, string name)
    {
        var go = Ui.Stretched(parent, name);
        KitMotion.PopIn(go, name, 0.34f, 1.06f, 0.14f);
        return go;
    }

    /// <summary>A nine-slice panel ("panelCream", "panelWhite", "panelInset", "labelDark" ...).</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, string panel = "panelCream")
    {
        var fallback = panel switch
        {
            "panelInset" => Color.FromHex("#E6ECF6"),
            "labelDark" => Color.FromHex("#6B7488"),
            "panelWhite" => Color.White,
            _ => Cream,
        };
        return UiKit.Sliced(parent, name, position, size, null, panel, fallback, Math.Min(size.Y / 2, 36), new Vector2(0, -10));
    }

    /// <summary>A bold label with a <see cref="TextSet"/>; <paramref name="rim"/> gives it an outline and drop shadow.</summary>
    public static Label Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, Color? rim = null)
    {
        var label = UiKit.Label(parent, name, position, size, null, fontSize, 22, color, rim, 13, 14);
        label.GameObject.AddComponent<TextSet>();
        return label;
    }

    /// <summary>A label showing the localized text of a key; it follows language changes.</summary>
    public static Label Keyed(Transform parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color, Color? rim = null)
        => UiKit.ShowKey(Text(parent, name, position, size, fontSize, color, rim), key);

    /// <summary>A chunky button in one of the art's colours ("Green", "Blue", "Orange", "Red", "Purple", "Yellow", "Grey").</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, string colour)
    {
        var fallback = colour switch
        {
            "Green" => Color.FromHex("#45D15B"),
            "Blue" => Color.FromHex("#3D9BFF"),
            "Orange" => Color.FromHex("#FF9A2E"),
            "Red" => Color.FromHex("#FF4D6A"),
            "Purple" => Color.FromHex("#A35BFF"),
            "Yellow" => Gold,
            _ => Color.FromHex("#A8B0C0"),
        };
        return UiKit.Button(parent, name, position, size, null, colour, fallback, Math.Min(size.Y / 2, 34), new Vector2(0, -8));
    }

    /// <summary>A white outlined caption centred on a button, keyed or (key null) filled by the view.</summary>
    public static Label Caption(Transform button, string name, string? key, float fontSize = 56, float offsetX = 0, float? width = null)
    {
        var size = button.GameObject.Rect!.SizeDelta;
        var box = new Vector2(width ?? size.X - 48, size.Y - 36);
        var position = new Vector2(offsetX, 6);
        var label = key == null
            ? Text(button, name, position, box, fontSize, Color.White, ButtonRim)
            : Keyed(button, name, key, position, box, fontSize, Color.White, ButtonRim);

        // One line on a button: a long translation shrinks instead of breaking mid-word.
        label.Wrap = false;
        return label;
    }

    /// <summary>An icon from "Sprite/UI/"; with no name it stays empty for the view to fill.</summary>
    public static Image Icon(Transform parent, string name, Vector2 position, Vector2 size, string? sprite)
    {
        var img = UiKit.Picture(parent, name, position, size);
        img.Sprite = sprite == null ? null : UiSprite(sprite);
        if (sprite == null)
        {
            // Filled by the view later; shows nothing until then.
            img.Enabled = false;
        }
        else if (img.Sprite == null)
        {
            // Without the art an icon shows as a soft disc, so a layout still reads.
            img.Color = new Color(1, 0.82f, 0.3f, 0.9f);
            img.CornerRadius = size.X / 2;
        }

        return img;
    }

    /// <summary>The orange ribbon across the top of a card with the title text on it.</summary>
    public static GameObject Ribbon(Transform parent, string name, string textName, string? key, Vector2 position, float width)
    {
        var go = RibbonBand(parent, name, position, width);
        var box = new Vector2(width - 90, 110);
        if (key == null)
        {
            Text(go.Transform, textName, new Vector2(0, 10), box, 66, Color.White, TitleRim);
        }
        else
        {
            Keyed(go.Transform, textName, key, new Vector2(0, 10), box, 66, Color.White, TitleRim);
        }

        return go;
    }

    /// <summary>The ribbon alone, for titles whose text lives elsewhere in the tree.</summary>
    public static GameObject RibbonBand(Transform parent, string name, Vector2 position, float width) =>
        UiKit.RibbonBand(parent, name, position, new Vector2(width, 150), null, 40).GameObject;

    /// <summary>A title keyed on a card over its ribbon: the text "Title" and the band "TitleBg" are siblings.</summary>
    public static Label CardTitle(Transform card, string key, float y, float width = 720)
    {
        RibbonBand(card, "TitleBg", new Vector2(0, y), width);
        return Keyed(card, "Title", key, new Vector2(0, y + 10), new Vector2(width - 60, 110), 66, Color.White, TitleRim);
    }

    /// <summary>The round red close button.</summary>
    public static Button CloseButton(Transform parent, string name, Vector2 position)
    {
        var button = Button(parent, name, position, new Vector2(120, 120), "Red");
        Icon(button.Transform, "Icon", new Vector2(0, 6), new Vector2(74, 74), "close");
        return button;
    }

    /// <summary>A dark pill with the coin icon and the balance: "CoinIcon", "CoinCount".</summary>
    public static GameObject CoinInfo(Transform parent, Vector2 position, string name = "CoinInfo")
    {
        var pill = Panel(parent, name, position, new Vector2(340, 100), "labelDark");
        pill.RaycastTarget = false;
        Icon(pill.Transform, "CoinIcon", new Vector2(-140, 4), new Vector2(120, 120), "coin");
        Text(pill.Transform, "CoinCount", new Vector2(32, 2), new Vector2(230, 84), 54, Color.White, ButtonRim);
        return pill.GameObject;
    }

    /// <summary>A soft round glow behind a featured icon.</summary>
    public static Image Glow(Transform parent, string name, Vector2 position, float diameter) => UiKit.Glow(parent, name, position, diameter);

    public static Sprite? UiSprite(string name) => UiKit.UiSprite(name);

    /// <summary>Turns touches off for every graphic under an element (overlays that must not block play).</summary>
    public static void PassTouches(GameObject go)
    {
        foreach (var g in go.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            g.RaycastTarget = false;
        }
    }
}
