namespace Curbside.Game.Home;

/// <summary>
/// Where the level map stands. Icons come in blocks of five levels and the map scrolls by one icon
/// spacing per level, so the icon of the level to play is always at the same place on screen.
/// </summary>
public static class LevelMap
{
    public const int IconCount = 11;
    public const int BlockSize = 5;
    public const float IconSpacing = 230f;

    /// <summary>Units per second the map moves left while it scrolls to the next level.</summary>
    public const float ScrollSpeed = 348f;

    /// <summary>Seconds the scroll waits when album crystals fly first.</summary>
    public const float ScrollDelay = 1f;

    /// <summary>The first level number of the block that holds the level index.</summary>
    public static int BlockBase(int levelIndex) => levelIndex - Mod(levelIndex);

    /// <summary>The catalogue index that icon <paramref name="icon"/> (0-based) shows; it may be -1 or past the catalogue.</summary>
    public static int RecordIndex(int levelIndex, int icon) => BlockBase(levelIndex) + icon - 1;

    /// <summary>The level number icon <paramref name="icon"/> (0-based) shows.</summary>
    public static int LevelNumber(int levelIndex, int icon) => BlockBase(levelIndex) + icon;

    /// <summary>The map's x as the home screen opens: one step behind the target right after a win.</summary>
    public static float StartX(int levelIndex, bool justWon) => -IconSpacing * (Mod(levelIndex) - (justWon ? 1 : 0));

    /// <summary>The map's x with the icon of the level to play in its place.</summary>
    public static float TargetX(int levelIndex) => -IconSpacing * Mod(levelIndex);

    // Non-negative also for a (damaged) negative index.
    private static int Mod(int levelIndex) => ((levelIndex % BlockSize) + BlockSize) % BlockSize;
}
