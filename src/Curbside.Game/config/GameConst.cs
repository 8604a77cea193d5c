using System.Numerics;

namespace Curbside.Game.Config;

// Tables of the skins' previews, the economy and the level lists. Every coin amount the game
// charges or pays out lives here, so prices can be read side by side.
public static partial class GameConst
{
    /// <summary>Number of bus skins.</summary>
    public const int SkinCount = 9;

    /// <summary>Colour (<see cref="PassengerColor"/>) of the sprite that shows a skin in the skin dialogs, by skin.</summary>
    public static readonly int[] SkinPreviewColors = [5, 3, 1, 1, 4, 4, 7, 7, 6];

    /// <summary>Anchored position of the first skin preview, by skin.</summary>
    public static readonly Vector2[] SkinPreviewAPositions =
    [
        new(128f, 37f),
        new(128f, 35f),
        new(128f, 34f),
        new(120f, 48f),
        new(119f, 34.7f),
        new(125f, 44.7f),
        new(120.5f, 58.6f),
        new(122f, 49f),
        new(119f, 59f),
    ];

    /// <summary>Size delta of the first skin preview, by skin.</summary>
    public static readonly Vector2[] SkinPreviewASizes =
    [
        new(504f, 155f),
        new(628f, 221f),
        new(627f, 155f),
        new(0f, 155f),
        new(289f, 66f),
        new(289f, 66f),
        new(289f, 66f),
        new(289f, 66f),
        new(289f, 66f),
    ];

    /// <summary>Anchored position of the second skin preview, by skin.</summary>
    public static readonly Vector2[] SkinPreviewBPositions =
    [
        new(-250f, -99f),
        new(-310f, -93f),
        new(-284f, -99f),
        new(-305f, -88f),
        new(-302f, -88f),
        new(-300f, -80f),
        new(-300f, -80f),
        new(-294f, -80f),
        new(-315f, 48f),
    ];

    /// <summary>Anchored position of the bus on the home screen, by skin.</summary>
    public static readonly Vector2[] SkinHomePreviewPositions =
    [
        new(152f, -209f),
        new(139f, -209f),
        new(135f, -209f),
        new(128f, -209f),
        new(133f, -209f),
        new(130f, -209f),
        new(133f, -209f),
        new(135f, -209f),
        new(124f, -209f),
    ];

    /// <summary>Level number (index + 1) at which each booster unlocks, by <see cref="ItemType"/> 0-2.</summary>
    public static readonly int[] BoosterUnlockLevels = [4, 8, 16];

    /// <summary>Coins for one booster, by <see cref="ItemType"/> 0-2.</summary>
    public static readonly int[] BoosterPrices = [800, 1200, 1200];

    /// <summary>Coins for each bus skin; skin 0 is free.</summary>
    public static readonly int[] SkinPrices = [0, 1000, 1500, 2500, 4000, 4000, 4000, 4000, 4000];

    /// <summary>Coins to continue a failed level, by min(failCount - 1, 4).</summary>
    public static readonly int[] ContinuePrices = [1000, 2000, 3000, 4000, 5000];

    /// <summary>Level numbers after which the skin tip is offered.</summary>
    public static readonly int[] SkinTipLevels = [23, 53, 73, 93, 113, 133, 153];

    /// <summary>Minutes of unlimited hearts, by <see cref="ItemType"/> 5-12 (index = type - 5).</summary>
    public static readonly int[] InfinityHeartMinutes = [15, 45, 60, 120, 240, 360, 720, 1440];

    /// <summary>Coins received for the shop's coin rows 0-5.</summary>
    public static readonly int[] CoinPackAmounts = [1000, 5500, 11000, 27500, 55000, 110000];

    /// <summary>Coins of a new profile.</summary>
    public const int StartCoins = 800;

    /// <summary>Coins a hint costs after the first one of a level, which is free.</summary>
    public const int HintPrice = 150;

    /// <summary>Hearts of a new profile.</summary>
    public const int StartHearts = 5;

    /// <summary>Most hearts a player can hold.</summary>
    public const int MaxHeart = 5;

    /// <summary>Seconds for one heart to come back.</summary>
    public const int HeartRecoverSeconds = 900;

    /// <summary>Coins for one heart in the no-hearts dialog.</summary>
    public const int HeartPrice = 1000;

    /// <summary>Coins to continue after the given number of failures of the same level (1 for the first).</summary>
    public static int GetContinuePrice(int failCount) => ContinuePrices[Math.Clamp(failCount - 1, 0, ContinuePrices.Length - 1)];

    public static bool IsInfinityHeart(ItemType type) => type is >= ItemType.HeartInfinity15m and <= ItemType.HeartInfinity24h;

    /// <summary>Minutes an unlimited-heart item adds; 0 for any other kind.</summary>
    public static int GetInfinityMinutes(ItemType type) =>
        IsInfinityHeart(type) ? InfinityHeartMinutes[type - ItemType.HeartInfinity15m] : 0;
}
