using Curbside.Engine;

namespace Curbside.Game.Content.Views;

/// <summary>
/// Sprites that the dialogs name ("ItemType0", "switchOn", "roleType3" ...): from the shared UI atlas
/// when it has them, else from the interface art drawn for them.
/// </summary>
public static class DialogSprites
{
    public const string SharedAtlasPath = "Sprite/Sprite";

    private static readonly Dictionary<string, string> ArtPaths = new(StringComparer.Ordinal)
    {
        ["ItemType0"] = "Sprite/UI/boosterReturn",
        ["ItemType1"] = "Sprite/UI/boosterExtraWait",
        ["ItemType2"] = "Sprite/UI/boosterDirBoard",
        ["ItemType3"] = "Sprite/UI/heart",
        ["ItemType4"] = "Sprite/UI/coin",
        ["ItemType5"] = "Sprite/UI/heartInfinity",
        ["ItemTypeLock"] = "Sprite/UI/boosterLock",
        ["switchOn"] = "Sprite/UI/switchOn",
        ["switchOff"] = "Sprite/UI/switchOff",

        // Passenger kinds by number: 1 tunnel, 2 hidden colour, 3 reserved, 4 chained, 5 curtain, 6 bomb, 7 frozen.
        ["roleType1"] = "Sprite/UI/RoleTunnel",
        ["roleType2"] = "Sprite/UI/RoleSecret",
        ["roleType3"] = "Sprite/UI/RoleReserved",
        ["roleType4"] = "Sprite/UI/RoleChain",
        ["roleType5"] = "Sprite/UI/RoleCurtain",
        ["roleType6"] = "Sprite/UI/RoleBomb",
        ["roleType7"] = "Sprite/UI/RoleIce",
    };

    /// <summary>The sprite of a name, or null (logged) when there is none.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var sprite = Resources.LoadAtlas(SharedAtlasPath)?.GetSprite(name)
            ?? Resources.LoadSprite(ArtPaths.GetValueOrDefault(name, DialogKit.UiFolder + name))
            ?? Resources.LoadSprite(name);
        if (sprite == null)
        {
            Log.Warning("no sprite named " + name);
        }

        return sprite;
    }

    /// <summary>The art path a name is drawn from when the shared atlas lacks it.</summary>
    public static string ArtPath(string name) => ArtPaths.GetValueOrDefault(name, DialogKit.UiFolder + name);
}
