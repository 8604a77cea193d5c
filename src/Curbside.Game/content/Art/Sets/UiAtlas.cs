/*
 * Lists the sprites of one atlas and builds the atlas from that list. Many entries reuse painters
 * of the icon, panel, role and skin art under other names, while the small private painters at the
 * end draw pills, level discs, badges and boss signs. Listing only pairs names and sizes with
 * painters; Build wraps each entry in a lookup that paints later. Values that change in a loop are
 * therefore copied into locals before a painter captures them.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Sets.Figures;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// The interface atlas "Sprite/Sprite": the sprites the screens pick by name (item icons, switches,
/// row backgrounds, chests, difficulty marks, skin row icons, passenger kinds).
/// </summary>
internal static class UiAtlas
{
    public const string Path = "Sprite/Sprite";

    /// <summary>Difficulty texts of the level catalogue the named sprites are made for ("" when unset).</summary>
    public static readonly string[] Difficulties = ["", "0", "1", "2", "3"];

    private static readonly Vector4 CardBorder = new(44, 48, 44, 44);

    /// <summary>Name and painter of every atlas sprite; painted when the atlas is built.</summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        // The three icon sets share one dictionary, so a name used twice among them throws here,
        // when the enumeration starts.
        var rewards = RewardIcons.All().Concat(ControlIcons.All()).Concat(SymbolIcons.All()).ToDictionary(e => e.Name, e => e.Paint);
        // An unknown icon name throws while the entries are being listed, not later when the
        // sprite is painted.
        ArtEntry Icon(string name, string icon) => ArtEntry.Of(name, UiArt.IconSize, UiArt.IconSize, rewards[icon]);

        yield return Icon("ItemType0", "boosterReturn");
        yield return Icon("ItemType1", "boosterExtraWait");
        yield return Icon("ItemType2", "boosterDirBoard");
        yield return Icon("ItemType3", "heart");
        yield return Icon("ItemType4", "coin");
        yield return Icon("ItemType5", "heartInfinity");
        yield return Icon("ItemTypeLock", "boosterLock");
        yield return Icon("gou", "tick");
        yield return Icon("lock", "lock");
        // The switches keep the size and border of their panels, and their names must match
        // exactly, since a panel that is not found simply adds no sprite.
        foreach (var p in Panels.All().Where(p => p.Name is "switchOn" or "switchOff"))
        {
            yield return ArtEntry.Of(p.Name, p.Width, p.Height, p.Paint, p.Border);
        }

        yield return ArtEntry.Of("NumBgLight", 128, 56, c => Pill(c, Tone.Hex("#FFD23A")), new Vector4(28, 28, 28, 28));
        yield return ArtEntry.Of("NumBgDark", 128, 56, c => Pill(c, Tone.Hex("#6B7488")), new Vector4(28, 28, 28, 28));
        for (var i = 1; i <= 6; i++)
        {
            // All painters would share the loop variable and, running after the loop, would see 7;
            // the copy gives each pile its own number.
            var n = i;
            yield return ArtEntry.Of("ShopCoin" + n, UiArt.IconSize, UiArt.IconSize, c => RewardIcons.CoinPile(c, n));
        }

        yield return Card("dk00", "#E6E9F0", "#C9CED9", "#7D8597");
        yield return Card("dk01", "#FFFFFF", "#E3E9F4", "#9AA8C4");
        yield return Card("dk02", "#D9FFD0", "#9BE58A", "#3C9E3A");
        string[][] rows = [["#FFFFFF", "#E3E9F4", "#9AA8C4"], ["#DDF0FF", "#9CCBFF", "#3D7BD0"], ["#F2E4FF", "#CFA8FF", "#7A4DC4"], ["#FFF4D0", "#FFD36B", "#C98A1A"], ["#FFE0E4", "#FF9AA8", "#C43D55"]];
        for (var i = 0; i < rows.Length; i++)
        {
            // Each colour row is listed under two numberings, from 0 and from 1: row 0 gives both
            // Bg0 and QuaBg1, row 4 gives Bg4 and QuaBg5.
            yield return Card("Bg" + i, rows[i][0], rows[i][1], rows[i][2]);
            yield return Card("QuaBg" + (i + 1), rows[i][0], rows[i][1], rows[i][2]);
        }

        (string Wood, string Trim)[] chests = [("#C97B3A", "#C9D2E0"), ("#B5652D", "#FFC634"), ("#7A4DC4", "#FFC634"), ("#3D7BD0", "#FFE27A"), ("#C43D55", "#FFE27A")];
        for (var i = 0; i < chests.Length; i++)
        {
            var (wood, trim) = chests[i];
            yield return ArtEntry.Of("box" + i, UiArt.IconSize, UiArt.IconSize, c => RewardIcons.Chest(c, Tone.Hex(wood), Tone.Hex(trim)));
        }

        Color[] titles = [Orange, Blue, Purple, HeartRed, Green];
        for (var i = 0; i < titles.Length; i++)
        {
            var colour = titles[i];
            yield return ArtEntry.Of("TitleBg" + (i + 1), 160, 112, c => Panels.Button(c, colour, 34), new Vector4(56, 56, 56, 40));
        }

        for (var skin = 0; skin < SkinArt.SkinCount; skin++)
        {
            var s = skin;
            var (w, h, _, _) = SkinSide.Layout[s];
            // Scales the skin's layout width to 192, which leaves 8 of the 200 pixels for margins;
            // the height follows at the same scale, rounded up so that no part row is lost, plus
            // the same 8.
            var k = 192f / w;
            yield return ArtEntry.Of("skin_icon_" + s, 200, (int)MathF.Ceiling(h * k) + 8, c =>
            {
                c.Scale = k;
                c.Offset = new Vector2(4, 4);
                SkinSide.Paint(c, s);
            });
        }

        for (var kind = 1; kind <= RoleIcons.Kinds; kind++)
        {
            var n = kind;
            yield return ArtEntry.Of("roleType" + n, UiArt.IconSize, UiArt.IconSize, c => RoleIcons.Paint(c, n));
        }

        foreach (var d in Difficulties)
        {
            // One colour serves all the sprites of a difficulty, so "3" gives a purple button,
            // node, badge, sign and pill.
            var colour = DifficultyColour(d);
            yield return ArtEntry.Of("StartBtnDif" + d, 160, 112, c => Panels.Button(c, colour, 40), new Vector4(52, 56, 52, 48));
            yield return ArtEntry.Of("BossDif" + d, 128, 128, c => LevelNode(c, colour));
            yield return ArtEntry.Of("Dif" + d, 128, 128, c => DifficultyBadge(c, colour, Flames(d)));
            yield return ArtEntry.Of("NBoss" + d, 128, 128, c => BossSign(c, colour));
            yield return ArtEntry.Of("NL" + d, 128, 56, c => Pill(c, colour), new Vector4(28, 28, 28, 28));
        }
    }

    /// <summary>The atlas, each sprite painted on its first lookup.</summary>
    public static SpriteAtlas Build()
    {
        var atlas = new SpriteAtlas();
        foreach (var entry in Entries())
        {
            var e = entry;
            // The sprite is looked up by its plain name, while the painted art is requested under
            // a key with the "atlas:" prefix, so the two keys differ.
            atlas.Add(entry.Path, () => ArtRegistry.Painted("atlas:" + e.Path, e));
        }

        return atlas;
    }

    /// <summary>
    /// Only "2" and "3" have colours of their own; every other text, "0" and "1" included, falls
    /// back to green.
    /// </summary>
    private static Color DifficultyColour(string d) => d switch
    {
        "2" => HeartRed,
        "3" => Purple,
        _ => Green,
    };

    /// <summary>
    /// The result stays between 1 and 3, the range the badge has room for.
    /// </summary>
    private static int Flames(string d) => d switch
    {
        "2" => 2,
        "3" => 3,
        _ => 1,
    };

    private static ArtEntry Card(string name, string top, string bottom, string edge) =>
        ArtEntry.Of(name, 128, 128, c => Panels.Card(c, Tone.Hex(top), Tone.Hex(bottom), Tone.Hex(edge)), CardBorder);

    /// <summary>
    /// Follows the raster's size. At 128 by 56 the shape is 120 by 46 with corners of 22, and the
    /// deepest corner ends 28 pixels from the edge (6 below plus 22), which the callers' border of
    /// 28 just covers.
    /// </summary>
    private static void Pill(Raster c, Color colour) =>
        Look.Chunky(c, Shapes.RoundRect(4, 4, c.Width - 8, c.Height - 10, 22), colour, 3, 3, 0.4f);

    /// <summary>
    /// The coordinates are fixed for a 128 by 128 raster, as in the badge and sign painters below,
    /// so a new entry size needs new numbers here.
    /// </summary>
    private static void LevelNode(Raster c, Color colour)
    {
        var disc = Shapes.Circle(64, 60, 50);
        Look.Chunky(c, disc, colour, 6, 6, 0.45f);
        c.Fill(Shapes.Circle(64, 60, 38).Ring(4), Tone.Alpha(Color.White, 0.5f));
    }

    private static void DifficultyBadge(Raster c, Color colour, int flames)
    {
        // The outline runs down the left side to the tip at (64, 122), up the right side to (114,
        // 20) and closes over the peak at (64, 8).
        var shield = Shapes.Polygon(Paths.Cubic(Look.V(14, 20), Look.V(14, 90), Look.V(50, 110), Look.V(64, 122), 16)
            .Concat(Paths.Cubic(Look.V(78, 110), Look.V(114, 90), Look.V(114, 20), Look.V(114, 20), 16)).Append(Look.V(64, 8)).ToArray());
        Look.Chunky(c, shield, colour, 5, 5, 0.45f);
        var step = 30f;
        // Centres the row on x = 64: one flame stands at 64, two at 49 and 79, three at 34, 64 and
        // 94.
        var x0 = 64 - step * (flames - 1) / 2;
        for (var i = 0; i < flames; i++)
        {
            var x = x0 + i * step;
            // A disc 24 wide joined to a spike makes the flame, so a step of 30 leaves gaps of 6;
            // the tip sits 2 to the right, which makes it lean.
            var flame = Shapes.Circle(x, 70, 12).Union(Shapes.Polygon(x - 12, 68, x + 12, 68, x + 2, 38));
            Mark(c, flame, Tone.Hex("#FFE36B"), 3);
        }
    }

    private static void BossSign(Raster c, Color colour)
    {
        var disc = Shapes.Circle(64, 68, 46);
        // The second horn mirrors the first about x = 64 (24 becomes 104), as the eyes do; move
        // both sides together.
        var horns = Shapes.Polygon(24, 44, 18, 8, 52, 30).Union(Shapes.Polygon(104, 44, 110, 8, 76, 30));
        // The horns go first so that the disc painted next overlaps their bases and they seem to
        // grow from behind it.
        Look.Chunky(c, horns, Tone.Hex("#F2F4F8"), 4, 0, 0.3f, Tone.Ink);
        Look.Chunky(c, disc, colour, 5, 5, 0.4f);
        var eyes = Shapes.Polygon(40, 56, 60, 64, 56, 74, 40, 68).Union(Shapes.Polygon(88, 56, 68, 64, 72, 74, 88, 68));
        c.Fill(eyes.Grow(2), Tone.Ink);
        c.Fill(Shapes.Stroke(6, 46, 92, 56, 86, 64, 92, 72, 86, 82, 92), Tone.Ink);
    }
}
