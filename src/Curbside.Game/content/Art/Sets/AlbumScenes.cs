/*
 * Paints one album picture per group and id onto a Raster, working from back to front, since each
 * fill covers what is already there. Paint is the entry point: it draws the sky, hands over to
 * Castle or Depot, then cuts the rounded card frame. Remainders of the id choose the features,
 * such as a lake, a balloon or a lit skyline, and a Dice seeded from group and id varies positions
 * and sizes. Coordinates are in design units, which the Raster scales, so the same code serves
 * pictures and icons.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.SceneKit;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>The album pictures: castles in landscapes for one group, bus depots and streets for the other.</summary>
internal static class AlbumScenes
{
    private static readonly Color[] Roofs = [Tone.Hex("#FF5A6E"), Tone.Hex("#5A8CFF"), Tone.Hex("#A35BFF"), Tone.Hex("#FF9A2E"), Tone.Hex("#2FBF9B")];
    /// <summary>
    /// Also picks the vegetation: Castle tests the chosen colour for near-white to decide between
    /// pines and leafy trees.
    /// </summary>
    private static readonly Color[] Grass = [Tone.Hex("#7BD65A"), Tone.Hex("#5EC07A"), Tone.Hex("#A8D64E"), Tone.Hex("#E9F2FA"), Tone.Hex("#F2D38A")];

    public static void Paint(Raster c, int group, int id)
    {
        // The seed depends only on group and id, so a picture and its icon start from the same
        // one.
        var dice = new Dice(group * 7919 + id * 104729);
        Sky(c, (id + group) % Skies.Length, dice);
        if (group == 0)
        {
            Castle(c, id, dice);
        }
        else
        {
            Depot(c, id, dice);
        }

        // Soft vignette frame, so pictures read as cards in the album.
        var frame = Shapes.RoundRect(0, 0, S, S, 36);
        // Must follow the scene, as any later paint would fill the corners again. The rectangle
        // reaches 20 units past the picture so that its own soft edge stays outside.
        c.Erase(Shapes.Rect(-20, -20, S + 40, S + 40).Minus(frame));
        // Shrinking by 4 and taking a band 8 wide puts the border between 8 units inside the frame
        // and its edge, so none of it spills into the erased corners.
        c.Fill(frame.Grow(-4).Ring(8), Tone.Alpha(Color.White, 0.6f));
    }

    private static void Castle(Raster c, int id, Dice dice)
    {
        var land = Grass[id % Grass.Length];
        var far = Tone.Mix(land, Tone.Hex("#9FB8E8"), 0.55f);
        Layer(c, Mountains(330, 150, dice), Tone.Mix(far, Tone.Hex("#C8D6F0"), 0.3f));
        var seaside = id % 4 == 2;
        if (seaside)
        {
            Water(c, 360, Tone.Hex("#3AA6E8"));
            // Sand covers only the left part, up to x = 330; a seaside castle is therefore fixed
            // at x = 170 below.
            Layer(c, Hills(392, 40, 0.6f, 1.2f).Intersect(Shapes.Rect(0, 0, 330, S)), Tone.Hex("#F2D38A"));
        }
        else
        {
            Layer(c, Hills(370, 30, dice.Range(0, 6), 2), far);
        }

        // Castle runs only for group 0, so this index matches the sky that Paint chose with id +
        // group.
        if (id % 5 == 3 && !Skies[id % Skies.Length].Night)
        {
            Rainbow(c, dice.Range(180, 330), 360, 200);
        }

        var cx = seaside ? 170 : dice.Range(130, 380);
        var scale = dice.Range(0.7f, 1.1f);
        var hill = Shapes.Ellipse(cx, 470, 250, 130);
        Layer(c, hill.Intersect(Shapes.Rect(0, 0, S, S)), land);
        // Smaller castles stand lower on the hill: scale 1.1 puts the ground at 380, scale 0.7 at
        // 404.
        CastleBuilding(c, cx, 380 + (1.1f - scale) * 60, scale, Roofs[id % Roofs.Length], id);
        if (id % 3 == 1)
        {
            // Goes on the side away from the castle. An offset of 2 in a list of five roofs always
            // gives a colour other than the castle's.
            Balloon(c, cx > 256 ? 110 : 400, dice.Range(140, 220), dice.Range(0.8f, 1.1f), Roofs[(id + 2) % Roofs.Length]);
        }

        if (id % 4 == 1)
        {
            var lake = Shapes.Ellipse(cx > 256 ? 110 : 400, 480, 120, 34);
            c.Fill(lake.Grow(3), Tone.Darken(land, 0.3f));
            c.Fill(lake, Brush.Vertical(446, 514, Tone.Hex("#8FE0FF"), Tone.Hex("#3AA6E8")));
            c.Fill(Shapes.Stroke(4, Paths.Arc(cx > 256 ? 100 : 390, 478, 30, 6, Paths.Deg(200), Paths.Deg(340), 10)), Tone.Alpha(Color.White, 0.7f));
        }
        var leaf = Tone.Darken(land, 0.2f);
        for (var i = 0; i < 5; i++)
        {
            var tx = (cx + 150 + i * 62) % S;
            // Leaves out trees that would stand in front of the castle, whose wall reaches 90 *
            // scale to each side.
            if (MathF.Abs(tx - cx) < 110 * scale)
            {
                continue;
            }

            // Only the near-white #E9F2FA in Grass passes; the sandy #F2D38A has a green of about
            // 0.83.
            if (land.R > 0.9f && land.G > 0.9f)
            {
                Pine(c, tx, 470 + dice.Range(-10, 20), dice.Range(0.8f, 1.2f), Tone.Hex("#3E9E6B"));
            }
            else
            {
                Tree(c, tx, 470 + dice.Range(-10, 20), dice.Range(0.8f, 1.2f), leaf);
            }
        }

        var path = Shapes.Curve(22, V(cx, 400), V(cx + 40, 440), V(cx - 20, 520));
        c.Fill(path, Tone.Hex("#E8C890"));
    }

    /// <summary>
    /// All offsets grow with k from the middle of the base line, while outline widths stay fixed,
    /// so small castles keep the same line weight.
    /// </summary>
    private static void CastleBuilding(Raster c, float cx, float ground, float k, Color roof, int id)
    {
        var stone = Tone.Hex("#E4E0F0");
        var wall = Battlement(cx - 90 * k, ground - 80 * k, 180 * k, 80 * k, 14 * k);
        Chunky(c, wall, stone, 3, 6, 0.2f, Tone.Hex("#6F6A8A"));
        var towers = id % 3 == 0 ? new[] { -100f, 0f, 100f } : new[] { -95f, 95f };
        foreach (var t in towers)
        {
            // Only the three-tower layout has a tower at 0, so the taller height goes to the
            // middle one.
            var h = t == 0 ? 170 : 130;
            var x = cx + t * k;
            var tower = Shapes.RoundRect(x - 26 * k, ground - h * k, 52 * k, h * k, 6 * k);
            Chunky(c, tower, Tone.Lighten(stone, 0.2f), 3, 0, 0.25f, Tone.Hex("#6F6A8A"));
            // The base sits 4 units below the tower's top, so no gap shows between them.
            var cone = Shapes.Polygon(x - 36 * k, ground - h * k + 4, x + 36 * k, ground - h * k + 4, x, ground - (h + 70) * k).Grow(2);
            Chunky(c, cone, roof, 3, 0, 0.35f);
            c.Fill(Shapes.Line(x, ground - (h + 70) * k, x, ground - (h + 96) * k, 3), Tone.Ink);
            c.Fill(Shapes.Polygon(x, ground - (h + 96) * k, x + 22 * k, ground - (h + 89) * k, x, ground - (h + 82) * k), Tone.Hex("#FFD23A"));
            BusParts.Glass(c, Shapes.RoundRect(x - 8 * k, ground - (h - 30) * k, 16 * k, 26 * k, 8 * k), 2);
        }

        // A radius of half the width makes a full arch on top. The box runs 14 * k below the
        // ground and is cut flat there.
        var gate = Shapes.RoundRect(cx - 28 * k, ground - 56 * k, 56 * k, 70 * k, 28 * k).Intersect(Shapes.Rect(0, 0, S, ground));
        c.Fill(gate.Grow(3), Tone.Hex("#6F6A8A"));
        c.Fill(gate, Tone.Hex("#7A4A2A"));
        for (var i = -1; i <= 1; i++)
        {
            c.Fill(Shapes.Line(cx + i * 14 * k, ground - 50 * k, cx + i * 14 * k, ground, 2.5f), Tone.Alpha(Tone.Ink, 0.5f));
        }
    }

    private static Shape Battlement(float x, float y, float w, float h, float tooth)
    {
        Shape wall = Shapes.Rect(x, y, w, h);
        // For a 180 wide wall with teeth of 14, notches start at 7 and repeat every 28 up to 147,
        // six in all. tooth must be above zero or the loop would not end.
        for (var tx = x + tooth * 0.5f; tx < x + w - tooth; tx += tooth * 2)
        {
            wall = wall.Minus(Shapes.Rect(tx, y - 1, tooth, tooth));
        }

        return wall;
    }

    private static void Depot(Raster c, int id, Dice dice)
    {
        // Variant 1 is a beach with palms and no depot building; the others get a skyline, with
        // more lit windows in variant 3.
        var variant = id % 4;
        var far = Tone.Hex("#9FB2D8");
        if (variant == 1)
        {
            Water(c, 330, Tone.Hex("#2FB0E0"));
            Layer(c, Hills(380, 12, 0, 1), Tone.Hex("#F6DB9A"));
            Palm(c, 70, 400);
            Palm(c, 450, 410);
        }
        else
        {
            Skyline(c, 340, far, dice, variant == 3);
            Layer(c, Shapes.Rect(-10, 336, S + 20, S), Tone.Hex("#8ED06A"), false);
        }

        if (variant != 1)
        {
            DepotBuilding(c, dice.Range(120, 200), 420, Roofs[(id + 1) % Roofs.Length], dice);
        }

        Road(c, 420, 70);
        var buses = 1 + dice.Pick(2);
        for (var i = 0; i < buses; i++)
        {
            var colour = SkinColors.Body[dice.Pick(SkinColors.Count)];
            TinyBus(c, 30 + i * 230 + dice.Range(0, 60), 470, 1.1f, colour);
        }

        c.Fill(Shapes.Rect(0, 490, S, 30), Brush.Vertical(490, 520, Tone.Hex("#9AD36E"), Tone.Hex("#6FB04E")));
        // Steps of 120 with a shift of up to 20 either way keep neighbouring trees at least 80
        // apart.
        for (var x = 30f; x < S; x += 120)
        {
            Tree(c, x + dice.Range(-20, 20), 512, 0.6f, Tone.Hex("#46B05A"));
        }
    }

    private static void Skyline(Raster c, float ground, Color colour, Dice dice, bool lit)
    {
        var x = -10f;
        while (x < S)
        {
            var w = dice.Range(40, 80);
            var h = dice.Range(80, 200);
            // The block is 6 narrower than its slot, leaving a gap, and runs 10 below the ground,
            // where Depot's grass covers its rounded foot.
            var block = Shapes.RoundRect(x, ground - h, w - 6, h + 10, 6);
            var tint = Tone.Mix(colour, Tone.Hex("#C8D6F0"), dice.Range(0, 0.5f));
            c.Fill(block.Grow(2), Tone.Darken(tint, 0.25f));
            c.Fill(block, Brush.Vertical(ground - h, ground, Tone.Lighten(tint, 0.15f), tint));
            for (var wy = ground - h + 14; wy < ground - 14; wy += 22)
            {
                // For w = 60 the columns start at 8, 24 and 40; the last ends at 48, inside a
                // block 54 wide.
                for (var wx = x + 8; wx < x + w - 18; wx += 16)
                {
                    var on = lit ? dice.Next() > 0.4f : dice.Next() > 0.8f;
                    c.Fill(Shapes.RoundRect(wx, wy, 8, 10, 2), on ? Tone.Hex("#FFE58A") : Tone.Alpha(Tone.Hex("#5A6A9A"), 0.7f));
                }
            }

            x += w;
        }
    }

    private static void DepotBuilding(Raster c, float x, float ground, Color roof, Dice dice)
    {
        var w = 300f;
        var body = Shapes.RoundRect(x, ground - 120, w, 120, 8);
        Chunky(c, body, Tone.Hex("#FFF1D6"), 3, 6, 0.2f, Tone.Hex("#8A6A4A"));
        var top = Shapes.Polygon(x - 16, ground - 112, x + w / 2, ground - 170, x + w + 16, ground - 112).Grow(3);
        Chunky(c, top, roof, 3, 0, 0.35f);
        for (var i = 0; i < 3; i++)
        {
            // The doors span 20 to 94, 114 to 188 and 208 to 282 of the 300 wide wall. Each runs 4
            // below the ground and is cut there.
            var door = Shapes.RoundRect(x + 20 + i * 94, ground - 92, 74, 96, 30).Intersect(Shapes.Rect(0, 0, S, ground));
            c.Fill(door.Grow(3), Tone.Hex("#8A6A4A"));
            c.Fill(door, Brush.Vertical(ground - 92, ground, Tone.Hex("#5B6A8A"), Tone.Hex("#2F3A55")));
            for (var ly = ground - 70; ly < ground; ly += 14)
            {
                c.Fill(Shapes.Rect(x + 24 + i * 94, ly, 66, 3), Tone.Alpha(Color.White, 0.25f));
            }
        }

        var sign = Shapes.RoundRect(x + w / 2 - 40, ground - 160, 80, 28, 10);
        Chunky(c, sign, Tone.Hex("#FFD23A"), 3);
        c.Fill(Shapes.Circle(x + w / 2 - 16, ground - 146, 6).Union(Shapes.Circle(x + w / 2 + 16, ground - 146, 6)), Tone.Ink);
        _ = dice;
    }

    private static void Palm(Raster c, float x, float y)
    {
        var trunk = Shapes.Curve(14, V(x, y), V(x + 10, y - 60), V(x - 6, y - 120));
        c.Fill(trunk.Grow(3), Tone.Hex("#6B4226"));
        c.Fill(trunk, Tone.Hex("#B07A45"));
        for (var i = 0; i < 5; i++)
        {
            var a = Paths.Deg(200 + i * 35);
            // Angles from 200 to 340 degrees point up the screen, and the added 20 makes the outer
            // leaves droop: the tip at 200 ends about 6 below the crown, the one at 270 ends 20
            // above it.
            var tip = V(x - 6 + 60 * MathF.Cos(a), y - 120 + 40 * MathF.Sin(a) + 20);
            var leaf = Shapes.Curve(16, V(x - 6, y - 120), V((x - 6 + tip.X) / 2, y - 150), tip);
            Chunky(c, leaf, Tone.Hex("#3FBF5A"), 2.5f, 0, 0.2f);
        }
    }
}
