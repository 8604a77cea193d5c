using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Board;

/// <summary>
/// The colour-symbol switch: with it on, every figure, bus and bus seat also shows a simple white symbol
/// of its colour, so colours that look alike (or alike to a player who sees colours differently) are told
/// apart by shape. Stored in the profile; the settings dialog and the C key switch it.
/// </summary>
[ClassState]
public static class ColorSymbols
{
    public const string SpriteFolder = "Sprite/UI/";
    public const string SpritePrefix = "symbol_";

    /// <summary>Starts a run with the symbols shown (the profile keeps its own choice).</summary>
    public const string Option = "--color-symbols";

    /// <summary>One symbol per colour of the colour table, by colour index.</summary>
    public static readonly string[] Names = ["circle", "square", "triangle", "diamond", "star", "plus", "hexagon", "heart", "cross", "ring"];

    private static bool? shown;

    /// <summary>Goes up at every change, so the marks that show a symbol notice it with one comparison.</summary>
    public static int Version { get; private set; }

    public static bool Shown
    {
        get
        {
            shown ??= PlayerInfoCtrl.IsColorSymbols() || Application.Arguments.Contains(Option);
            return shown.Value;
        }

        set
        {
            shown = value;
            PlayerInfoCtrl.SetColorSymbols(value);
            Version++;
        }
    }

    public static void Toggle() => Shown = !Shown;

    /// <summary>The sprite of a colour's symbol, or null for a colour outside the table (a hidden one).</summary>
    public static string? SpritePath(int color) =>
        LevelLook.IsKnownColor(color) && color < Names.Length ? SpriteFolder + SpritePrefix + Names[color] : null;

    internal static void ResetStatics()
    {
        shown = null;
        Version = 0;
    }
}
