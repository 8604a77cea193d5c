using Curbside.Engine;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views;

/// <summary>
/// How the dialogs reach their elements: by fixed child path under the view, texts through their
/// <see cref="TextSet"/> and images through their <see cref="UIImageSpriteSet"/>. A missing element is
/// a content error: logged, and the dialog goes on without it.
/// </summary>
public static class DialogParts
{
    public static GameObject? Find(Transform root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        var t = root.Find(path);
        if (t == null)
        {
            Log.Error(root.GameObject.Name + " has no element " + path);
        }

        return t?.GameObject;
    }

    public static TextSet? Text(Transform root, string path) => Find(root, path)?.GetOrAddComponent<TextSet>();

    /// <summary>Shows the localized text of a key; it follows language changes.</summary>
    public static TextSet? SetKey(Transform root, string path, string key)
    {
        var t = Text(root, path);
        t?.SetText(key, true);
        return t;
    }

    /// <summary>Shows a text as it stands (numbers, names).</summary>
    public static TextSet? SetLiteral(Transform root, string path, string text)
    {
        var t = Text(root, path);
        t?.SetText(text, false);
        return t;
    }

    /// <summary>Gives an image the sprite of a name; an unknown name hides the image.</summary>
    public static void SetSprite(Transform root, string path, string? name, bool native = false)
    {
        var go = Find(root, path);
        if (go == null)
        {
            return;
        }

        var set = go.GetOrAddComponent<UIImageSpriteSet>();
        set.autoNative = native;
        set.SetSprite(DialogSprites.Get(name));
    }

    public static void SetActive(Transform root, string path, bool active) => Find(root, path)?.SetActive(active);

    public static Button? Button(Transform root, string path) => Find(root, path)?.GetComponent<Button>();
}
