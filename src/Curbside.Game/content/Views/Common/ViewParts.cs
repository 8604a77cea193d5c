using Curbside.Engine;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.Common;

/// <summary>
/// How a view reaches its elements: by fixed child path, texts through their <see cref="TextSet"/>,
/// images through their <see cref="UIImageSpriteSet"/>. A missing element is a content error: it is
/// logged once per lookup and the view goes on without it.
/// </summary>
public static class ViewParts
{
    public static GameObject? Find(Component owner, string path)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var t = owner.Transform.Find(path);
        if (t == null)
        {
            Log.Error(owner.GameObject.Name + " has no element " + path);
        }

        return t?.GameObject;
    }

    public static TextSet? Text(Component owner, string path) => Find(owner, path)?.GetOrAddComponent<TextSet>();

    /// <summary>Shows the localized text of a key; it follows language changes.</summary>
    public static void SetKey(Component owner, string path, string key) => Text(owner, path)?.SetText(key, true);

    /// <summary>Shows a text as it stands (numbers, counts).</summary>
    public static void SetLiteral(Component owner, string path, string text) => Text(owner, path)?.SetText(text, false);

    public static void SetActive(Component owner, string path, bool active) => Find(owner, path)?.SetActive(active);

    /// <summary>Gives an image a sprite of the interface atlas by name.</summary>
    public static void SetAtlasSprite(GameObject? go, string name) => go?.GetOrAddComponent<UIImageSpriteSet>().SetAtlasSprite(null, name);

    /// <summary>Gives an image the sprite at a resource path.</summary>
    public static void SetSpritePath(GameObject? go, string path) => go?.GetOrAddComponent<UIImageSpriteSet>().SetSprite(Resources.LoadSprite(path));

    /// <summary>Runs a handler when the button at the path is clicked.</summary>
    public static void OnClick(Component owner, string path, Action handler)
    {
        var button = Find(owner, path)?.GetComponent<Button>();
        if (button == null)
        {
            Log.Error(owner.GameObject.Name + " has no button at " + path);
            return;
        }

        button.AddListener(handler);
    }

    public static void SetPosition(GameObject? go, float x, float y)
    {
        if (go?.Rect is { } rect)
        {
            rect.AnchoredPosition = new System.Numerics.Vector2(x, y);
        }
    }

    public static void Play(GameObject? go, string clip)
    {
        var anim = go?.GetComponent<Animation>();
        if (anim == null || !anim.Play(clip))
        {
            Log.Warning((go?.Name ?? "view") + " has no animation " + clip);
        }
    }
}
