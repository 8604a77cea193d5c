using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// Bus body and seat colours by passenger colour (DarkGreen, Orange, Cyan, Purple, Red, Blue, Pink, Yellow,
/// LightGreen, White), read from the game's colour tables so the art always matches the board.
/// </summary>
internal static class SkinColors
{
    public const int Count = 10;

    public static readonly Color[] Body = ToColors(GameConst.BusColors);

    public static readonly Color[] Seat = ToColors(GameConst.PassengerOutlineColors);

    /// <summary>The colour each skin is shown in on the skin and home screens.</summary>
    public static readonly int[] PreviewColor = GameConst.SkinPreviewColors;

    /// <summary>How many door sprites each skin has.</summary>
    public static readonly int[] DoorCount = GameConst.SkinDoorSpriteCounts;

    private static Color[] ToColors(ColorF[] table)
    {
        var colors = new Color[table.Length];
        for (var i = 0; i < table.Length; i++)
        {
            colors[i] = new Color(table[i].R, table[i].G, table[i].B, table[i].A);
        }

        return colors;
    }
}
