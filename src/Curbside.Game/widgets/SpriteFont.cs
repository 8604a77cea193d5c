using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>Maps characters to sprites of an atlas, for <see cref="SpriteText"/>.</summary>
public sealed class SpriteFont
{
    public SpriteAtlas? atlas;

    public Symbols symbols = new();

    /// <summary>The atlas sprite named for the character, or null when it has no entry.</summary>
    public Sprite? GetSymbol(char keyChar)
    {
        if (atlas == null || !symbols.TryGetValue(CharKey(keyChar), out var name))
        {
            return null;
        }

        return atlas.GetSprite(name);
    }

    // One cached string per character, so looking symbols up each frame allocates nothing.
    private static readonly Dictionary<char, string> Keys = new();

    private static string CharKey(char c)
    {
        if (!Keys.TryGetValue(c, out var s))
        {
            s = c.ToString();
            Keys[c] = s;
        }

        return s;
    }
}
