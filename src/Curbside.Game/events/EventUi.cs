using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Widgets;

namespace Curbside.Game.Events;

/// <summary>
/// Child lookups and the text and sprite setters the event views use. Texts go through the element's
/// <see cref="TextSet"/> so they follow language changes; a missing child is simply skipped.
/// </summary>
internal static class EventUi
{
    public const string AtlasPath = "Sprite/Sprite";
    public const string UiFolder = "Sprite/UI/";

    public static GameObject? Find(Transform root, string path) => path.Length == 0 ? root.GameObject : root.Find(path)?.GameObject;

    public static void SetActive(Transform root, string path, bool active) => Find(root, path)?.SetActive(active);

    /// <summary>Shows a literal text.</summary>
    public static void SetText(Transform root, string path, string text)
    {
        var go = Find(root, path);
        if (go != null)
        {
            Texts(go).SetText(text, false);
        }
    }

    public static void SetKey(Transform root, string path, string key)
    {
        var go = Find(root, path);
        if (go != null)
        {
            Texts(go).SetText(key, true);
        }
    }

    public static void SetFormat(Transform root, string path, string key, params string[] args)
    {
        var go = Find(root, path);
        if (go != null)
        {
            Texts(go).SetTextFormat(key, args);
        }
    }

    /// <summary>The sprite by name: from the interface atlas, else the interface art, else by resource path.</summary>
    public static Sprite? Sprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        return Resources.LoadAtlas(AtlasPath)?.GetSprite(name) ?? Resources.LoadSprite(UiFolder + name) ?? Resources.LoadSprite(name);
    }

    public static void SetSprite(Transform root, string path, string? name)
    {
        var image = Find(root, path)?.GetComponent<Image>();
        if (image == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(name))
        {
            image.Sprite = null;
            image.Enabled = false;
            return;
        }

        var sprite = Sprite(name);
        image.Enabled = true;
        image.Sprite = sprite;
        if (sprite != null)
        {
            // A placeholder tint (art not painted, headless) gives way to the real picture.
            image.Color = Color.White;
        }
    }

    /// <summary>The icon sprite of an item type: boosters, heart and coins by number, every unlimited-heart kind as one.</summary>
    public static string ItemIcon(int itemType) => "ItemType" + Math.Min(itemType, (int)ItemType.HeartInfinity15m).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The icon, count and unlimited-heart badge of a reward cell: "IconImg" (or <paramref name="icon"/>),
    /// "Count", "IconImg/Infinity" and "IconImg/InfinityTime".
    /// </summary>
    public static void ShowItem(Transform cell, Item item, string icon = "IconImg", string count = "Count")
    {
        ArgumentNullException.ThrowIfNull(item);
        SetSprite(cell, icon, ItemIcon(item.itemType));
        SetText(cell, count, "x" + item.itemCount.ToString(CultureInfo.InvariantCulture));
        var infinity = item.itemType >= (int)ItemType.HeartInfinity15m;
        SetActive(cell, icon + "/Infinity", infinity);
        var time = Find(cell, icon + "/InfinityTime");
        if (time != null)
        {
            if (infinity)
            {
                Texts(time).SetText(LangKeys.HeartInfinityTime(item.Type), true);
            }
            else
            {
                Texts(time).SetText(string.Empty, false);
            }
        }
    }

    public static void SetFill(Transform root, string path, float amount)
    {
        var image = Find(root, path)?.GetComponent<Image>();
        if (image != null)
        {
            image.FillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    public static void OnClick(Transform root, string path, Action action)
    {
        var button = Find(root, path)?.GetComponent<Button>();
        button?.AddListener(action);
    }

    private static TextSet Texts(GameObject go)
    {
        var set = go.GetComponent<TextSet>() ?? go.AddComponent<TextSet>();

        // An element that is still hidden has not looked up its label yet; the text must land anyway.
        set.label ??= go.GetComponent<Label>();
        return set;
    }
}
