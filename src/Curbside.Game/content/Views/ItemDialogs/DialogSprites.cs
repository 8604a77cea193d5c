using Curbside.Engine;

namespace Curbside.Game.Content.Views;

/// <summary>
/// Sprites that the dialogs name ("ItemType0", "switchOn", "roleType3", "Skin/2/1" ...): from the shared
/// interface atlas, else by resource path.
/// </summary>
public static class DialogSprites
{
    public const string SharedAtlasPath = "Sprite/Sprite";

    /// <summary>The sprite of a name, or null (logged) when there is none.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var sprite = Resources.LoadAtlas(SharedAtlasPath)?.GetSprite(name) ?? Resources.LoadSprite(name);
        if (sprite == null)
        {
            Log.Warning("no sprite named " + name);
        }

        return sprite;
    }
}
