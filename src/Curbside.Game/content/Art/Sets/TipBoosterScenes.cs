/*
 * Paints the pictures for three booster tips, which TipPictures picks by text key. Each painter
 * lays down Card and then Road, and works from back to front, since later paint covers earlier.
 * TipKit supplies the pieces and TipScenes.Board the passenger grid, so a figure or glow placed on
 * a cell has to repeat that grid's origin and tile size.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.TipKit;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Tip pictures of the three boosters: Return, Extra Seats and Quick Board.</summary>
internal static class TipBoosterScenes
{
    /// <summary>
    /// Pad centres lie 72 apart, so pads 60 wide leave gaps of 12.
    /// </summary>
    private static readonly float[] PadX = [112, 184, 256, 328, 400];

    /// <summary>The last seated passenger walks back to the cell it came from.</summary>
    public static void Return(Raster c)
    {
        Card(c);
        Road(c, 8, 70);
        int[] seated = [Blue, Yellow];
        for (var i = 0; i < PadX.Length; i++)
        {
            Pad(c, PadX[i], 112, 60);
            if (i < seated.Length)
            {
                Person(c, PadX[i], 120, 54, Colour(seated[i]));
            }
        }

        // The pad it left still shows where it sat.
        c.Fill(Shapes.Circle(256, 98, 16).Union(Shapes.RoundRect(242, 106, 28, 18, 9)), Tone.Alpha(Color.White, 0.55f));
        var cells = new[,] { { Pink, -1, Cyan, Orange }, { Purple, DarkGreen, Red, Cyan } };
        TipScenes.Board(c, 96, 200, 60, cells);
        // The -1 cell in column 1, row 0 spans x 156 to 216 and y 200 to 260, so this outline is
        // that tile inset by 6. If the board or its hole moves, this and the passenger below must
        // move too.
        var home = Shapes.RoundRect(162, 206, 48, 48, 10);
        c.Fill(home.Ring(6), Tone.Hex("#A35BFF"));
        c.Soft(home.Grow(-8), Tone.Alpha(Tone.Hex("#E4CCFF"), 0.9f), 6);
        Person(c, 186, 252, 54, Colour(Red));
        Arrow(c, V(262, 126), V(250, 190), V(204, 200), 13, Tone.Hex("#C79BFF"));
        Booster(c, "boosterReturn", 526, 200, 170);
        Twinkle(c, 600, 110, 11);
        Twinkle(c, 452, 300, 9);
    }

    /// <summary>Every seat is taken, and the booster adds three more.</summary>
    public static void ExtraWait(Raster c)
    {
        Card(c);
        Road(c, 8, 70);
        // Needs a colour for each pad, because the loop indexes it by pad number.
        int[] seated = [Blue, DarkGreen, Yellow, Pink, Purple];
        for (var i = 0; i < PadX.Length; i++)
        {
            Pad(c, PadX[i], 112, 60);
            Person(c, PadX[i], 120, 54, Colour(seated[i]));
        }

        Glow(c, Shapes.RoundRect(144, 206, 224, 72, 26), Tone.Hex("#C9F7C2"));
        // Same x as the second to fourth pads above; the "+3" badge has to match how many there
        // are.
        foreach (var x in new[] { 184f, 256, 328 })
        {
            Pad(c, x, 242, 68, extra: true);
        }

        Badge(c, 98, 242, 30, Figures.Green, "+3");
        Twinkle(c, 140, 206, 10);
        Twinkle(c, 376, 270, 12);
        Twinkle(c, 256, 296, 8);
        Booster(c, "boosterExtraWait", 526, 200, 170);
        Arrow(c, V(444, 220), V(420, 252), V(384, 246), 12);
    }

    /// <summary>A matching passenger flies straight to the bus, even from a crowd with no way out.</summary>
    public static void DirBoard(Raster c)
    {
        Card(c);
        Road(c, 8, 124);
        Bus(c, 200, 14, 210, DarkGreen, DarkGreen, -1, -1);
        var cells = new[,] { { Orange, Purple, Cyan, Yellow }, { Red, -1, Pink, Orange } };
        TipScenes.Board(c, 232, 208, 56, cells);
        // Centre of the empty cell in column 1, row 1: (316, 292), from the board's origin and its
        // 56-pixel tiles.
        var tile = V(232 + 56 * 1.5f, 208 + 56 * 1.5f);
        c.Soft(Shapes.Circle(tile.X, tile.Y, 24), Tone.Alpha(Tone.Hex("#FFF3A0"), 0.9f), 8);
        Arrow(c, V(tile.X + 10, tile.Y - 6), V(560, 150), V(304, 70), 12);
        c.Soft(Shapes.Circle(436, 160, 40), Tone.Alpha(Tone.Hex("#FFF8C8"), 0.9f), 16);
        Person(c, 436, 196, 62, Colour(DarkGreen));
        Twinkle(c, 472, 134, 11);
        Twinkle(c, 402, 190, 8);
        Twinkle(c, 480, 200, 7);
        Booster(c, "boosterDirBoard", 110, 220, 160);
    }
}
