using Curbside.Engine;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// Bus body and seat colours by passenger colour (DarkGreen, Orange, Cyan, Purple, Red, Blue, Pink, Yellow,
/// LightGreen, White). A copy of the game's colour tables, kept here so the art does not depend on the
/// configuration code; the values must stay equal to them.
/// </summary>
internal static class SkinColors
{
    public const int Count = 10;

    public static readonly Color[] Body =
    [
        Color.FromBytes(85, 225, 50),
        Color.FromBytes(255, 150, 36),
        Color.FromBytes(49, 255, 247),
        Color.FromBytes(233, 49, 255),
        Color.FromBytes(255, 50, 73),
        Color.FromBytes(49, 142, 255),
        Color.FromBytes(255, 147, 170),
        Color.FromBytes(255, 235, 1),
        Color.FromBytes(40, 160, 160),
        Color.FromBytes(240, 240, 240),
    ];

    public static readonly Color[] Seat =
    [
        Color.FromBytes(60, 160, 35),
        Color.FromBytes(190, 111, 35),
        Color.FromBytes(30, 160, 155),
        Color.FromBytes(170, 25, 188),
        Color.FromBytes(165, 30, 45),
        Color.FromBytes(25, 90, 165),
        Color.FromBytes(180, 105, 120),
        Color.FromBytes(200, 180, 1),
        Color.FromBytes(50, 80, 100),
        Color.FromBytes(185, 185, 185),
    ];

    /// <summary>The colour each skin is shown in on the skin and home screens.</summary>
    public static readonly int[] PreviewColor = [5, 3, 1, 1, 4, 4, 7, 7, 6];

    /// <summary>How many door sprites each skin has.</summary>
    public static readonly int[] DoorCount = [2, 1, 1, 0, 0, 0, 0, 0, 0];
}
