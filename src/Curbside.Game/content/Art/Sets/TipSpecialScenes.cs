using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.TipKit;
using static Curbside.Game.Content.Art.Sets.TipMarks;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>Tip pictures of the special passengers: tunnels, hidden colours, reservations, chains, curtains, bombs and ice.</summary>
internal static class TipSpecialScenes
{
    /// <summary>The tunnel lets its next passenger out as soon as the cell in front is free.</summary>
    public static void Tunnel(Raster c)
    {
        Card(c);
        Road(c, 8, 112);
        Bus(c, 380, 14, 200, Orange, Orange, -1, -1);
        const float S = 92;
        const float X0 = 90;
        const float Y = 262;
        Slab(c, X0 - 10, Y - S / 2 - 10, S * 5 + 20, S + 20);
        for (var i = 0; i < 5; i++)
        {
            TipKit.Tile(c, X0 + S * (i + 0.5f), Y, S, glow: i == 1);
        }

        TipMarks.Tunnel(c, X0 + S * 0.5f, Y, S, Colour(Blue));
        Badge(c, X0 + S * 0.5f, Y - S * 0.84f, 26, Figures.Blue, "3");

        // The next one has just slid out of the tunnel.
        var outAt = X0 + S * 1.5f;
        c.Fill(Shapes.Line(outAt - 46, Y - 10, outAt - 30, Y - 10, 5).Union(Shapes.Line(outAt - 50, Y + 4, outAt - 30, Y + 4, 5)), Tone.Alpha(Color.White, 0.9f));
        Person(c, outAt, Y + S * 0.36f, 80, Colour(Cyan));
        Person(c, X0 + S * 3.5f, Y + S * 0.36f, 80, Colour(Purple));
        Person(c, X0 + S * 4.5f, Y + S * 0.36f, 80, Colour(Pink));

        // The one before it walks up to its bus.
        Dots(c, [V(outAt + 18, Y - 52), V(outAt + 56, 194)], 16, 5);
        Person(c, 300, 196, 66, Colour(Orange));
        Arrow(c, V(322, 124), V(356, 56), V(452, 50), 12);
    }

    /// <summary>A hidden passenger shows its colour once it has a way out.</summary>
    public static void Secret(Raster c)
    {
        Card(c);
        TipScenes.Board(c, 66, 150, 74, new[,] { { -1, -1 }, { Red, -1 } });
        Hidden(c, 66 + 74 * 1.5f, 150 + 74 * 1.5f + 26, 66);
        Hidden(c, 66 + 74 * 0.5f, 150 + 74 * 0.5f + 26, 66);
        Dots(c, [V(66 + 74 * 0.5f, 150 + 74 * 0.5f - 44), V(66 + 74 * 0.5f, 40)], 18, 6);
        Arrow(c, V(262, 186), V(378, 186), 18);
        c.Soft(Shapes.Circle(500, 180, 96), Tone.Alpha(Tone.Hex("#FFF3A0"), 0.9f), 30);
        Slab(c, 430, 228, 140, 80);
        TipKit.Tile(c, 500, 268, 70);
        Person(c, 500, 290, 130, Colour(Purple));
        Twinkle(c, 430, 120, 16);
        Twinkle(c, 580, 150, 12);
        Twinkle(c, 560, 80, 9);
        Twinkle(c, 424, 210, 8);
    }

    /// <summary>Passengers with the reserved mark only take a bus that keeps seats for them.</summary>
    public static void Reserved(Raster c)
    {
        Card(c);
        Road(c, 8, 132);
        Bus(c, 50, 18, 220, Blue, -1, -1, -1);
        ReservedSign(c, 336, 56, 2);
        Slab(c, 330, 184, 230, 110);
        TipKit.Tile(c, 392, 239, 92);
        TipKit.Tile(c, 498, 239, 92);
        Person(c, 392, 272, 84, Colour(Blue));
        StarBadge(c, 392, 172, 18);
        Person(c, 498, 272, 84, Colour(Blue));
        Arrow(c, V(360, 196), V(300, 130), V(210, 80), 13);
        Tick(c, 330, 160, 18);
        Cross(c, 540, 180, 18);
        Twinkle(c, 590, 60, 12);
        Twinkle(c, 120, 180, 10);
    }

    /// <summary>A bus with reserved seats keeps them free; other passengers find them taken.</summary>
    public static void ReservedBus(Raster c)
    {
        Card(c);
        Road(c, 8, 148);
        Bus(c, 150, 16, 260, Purple, -1, -1, Purple);
        foreach (var seat in new[] { 0, 1 })
        {
            var at = SeatAt(150, 16, 260, seat);
            StarBadge(c, at.X, at.Y + 6, 20);
        }

        ReservedSign(c, 480, 52, 2);
        Slab(c, 120, 200, 400, 112);
        TipKit.Tile(c, 190, 256, 92);
        TipKit.Tile(c, 450, 256, 92);
        Person(c, 190, 290, 84, Colour(Purple));
        StarBadge(c, 190, 190, 17);
        Person(c, 450, 290, 84, Colour(Purple));
        Arrow(c, V(222, 206), V(226, 150), V(200, 96), 12);
        Tick(c, 160, 150, 17);
        Arrow(c, V(424, 206), V(380, 168), V(322, 156), 12, Tone.Hex("#D6DCE8"));
        Cross(c, 372, 150, 20);
    }

    /// <summary>A chained passenger breaks free once two cells beside it are empty.</summary>
    public static void Chain(Raster c)
    {
        Card(c);
        const float S = 96;
        const float X0 = 128;
        const float Y = 246;
        Slab(c, X0 - 10, Y - S / 2 - 10, S * 4 + 20, S + 20);
        for (var i = 0; i < 4; i++)
        {
            TipKit.Tile(c, X0 + S * (i + 0.5f), Y, S, glow: i is 0 or 2);
        }

        var at = X0 + S * 1.5f;
        c.Soft(Shapes.Circle(at, Y - 10, 52), Tone.Alpha(Tone.Hex("#FFF3A0"), 0.8f), 14);
        Person(c, at, Y + 36, 100, Colour(Yellow));
        Chains(c, at, Y - 2, 96);
        Person(c, X0 + S * 3.5f, Y + 36, 100, Colour(Red));
        Badge(c, X0 + S * 0.5f, Y, 24, Figures.Green, "1");
        Badge(c, X0 + S * 2.5f, Y, 24, Figures.Green, "2");

        // The two neighbours that left.
        foreach (var (x, colour) in new[] { (X0 + S * 0.5f, Cyan), (X0 + S * 2.5f, Pink) })
        {
            Arrow(c, V(x, Y - 34), V(x, 150), 10);
            Person(c, x, 138, 58, Colour(colour));
        }

        Twinkle(c, at + 54, Y - 66, 13);
        Twinkle(c, at - 52, Y - 56, 9);
        Twinkle(c, at + 40, Y + 30, 8);
    }

    /// <summary>The curtain swaps between closed and open with every move; tap it while it is open.</summary>
    public static void Curtain(Raster c)
    {
        Card(c);
        Slab(c, 80, 270, 170, 46);
        Slab(c, 390, 270, 170, 46);
        Booth(c, 165, 292, 200, false, Colour(Orange));
        Booth(c, 475, 292, 200, true, Colour(Orange));
        Arrow(c, V(270, 120), V(320, 86), V(370, 120), 12);
        Arrow(c, V(370, 200), V(320, 234), V(270, 200), 12, Tone.Hex("#D6DCE8"));
        Cross(c, 236, 82, 18);
        Tap(c, 492, 210);
    }

    /// <summary>The bomb counts down with every move once a cell beside it is open.</summary>
    public static void Bomb(Raster c)
    {
        Card(c);
        const float S = 104;
        const float Y = 262;
        Slab(c, 36, Y - S / 2 - 10, S * 2 + 20, S + 20);
        TipKit.Tile(c, 46 + S * 0.5f, Y, S, glow: true);
        TipKit.Tile(c, 46 + S * 1.5f, Y, S);
        Person(c, 46 + S * 1.5f, Y + 38, 104, Colour(Cyan));
        TipMarks.Bomb(c, 46 + S * 1.5f + 24, Y - 6, 28, 3);

        // The neighbour that left opened a cell, and the count starts.
        Arrow(c, V(98, Y - 38), V(98, 176), 11);
        Person(c, 98, 168, 64, Colour(Pink));
        TipMarks.Bomb(c, 346, 170, 40, 3);
        Arrow(c, V(396, 170), V(428, 170), 11);
        TipMarks.Bomb(c, 474, 170, 36, 2);
        Arrow(c, V(518, 170), V(546, 170), 11);
        TipMarks.Bomb(c, 584, 170, 30, 1, warning: true);
        Twinkle(c, 420, 260, 10);
        Twinkle(c, 560, 280, 8);
    }

    /// <summary>Ice melts a little with every move until the passenger is free.</summary>
    public static void Ice(Raster c)
    {
        Card(c);
        float[] xs = [94, 238, 382, 530];
        int[] stages = [1, 2, 4, 5];
        const float Foot = 292;
        Slab(c, 36, 238, 568, 84);
        for (var i = 0; i < xs.Length; i++)
        {
            TipKit.Tile(c, xs[i], 280, 78, glow: i == 3);
            if (stages[i] >= 5)
            {
                Frozen(c, xs[i], Foot, 0.56f, stages[i], 0.8f);
                Person(c, xs[i], Foot, 110, Colour(Blue));
            }
            else
            {
                Person(c, xs[i], Foot, 110, Colour(Blue));
                Frozen(c, xs[i], Foot, 0.5f, stages[i], 0.85f);
            }
        }

        for (var i = 0; i < xs.Length - 1; i++)
        {
            var mid = (xs[i] + xs[i + 1]) / 2;
            Arrow(c, V(mid - 22, 178), V(mid + 24, 178), 11);
        }

        Tick(c, 592, 120, 18);
        Twinkle(c, 470, 90, 11);
        Twinkle(c, 580, 200, 8);
    }

    /// <summary>The ice of a stage over a passenger standing at (cx, footY), see-through by <paramref name="opacity"/>.</summary>
    private static void Frozen(Raster c, float cx, float footY, float k, int stage, float opacity)
    {
        var ice = new Raster((int)MathF.Ceiling(256 * k), (int)MathF.Ceiling(320 * k)) { Scale = k };
        IceArt.Paint(ice, stage);
        c.DrawImage(ice, cx - ice.Width / 2f, footY + 12 - ice.Height, ice.Width, ice.Height, opacity);
    }
}
