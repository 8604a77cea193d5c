using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Art;
using Curbside.Game.Content.Art.Painter;
using Curbside.Game.Content.Art.Sets;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// The home screen's own atlas "Sprite/Home": the digits of the map's level numbers, the remove-ads row
/// background and the coin piles the item packs name by their price slot. The shop rows' backgrounds
/// are taken from the interface atlas so one setter serves both kinds of row.
/// </summary>
internal static class HomeArt
{
    public const string AtlasPath = "Sprite/Home";
    public const string DigitPrefix = "num";

    public static SpriteAtlas Build()
    {
        var atlas = new SpriteAtlas();
        for (var d = 0; d <= 9; d++)
        {
            var ch = d.ToString(CultureInfo.InvariantCulture);
            AddPainted(atlas, ArtEntry.Of(DigitPrefix + ch, 64, 84, c => Glyphs.Draw(c, ch, 32, 42, 62, Color.White, Tone.Hex("#2B3A66"), 0.24f, 0.11f)));
        }

        AddPainted(atlas, ArtEntry.Of("NoAdsBg", 128, 128, c => Panels.Card(c, Tone.Hex("#E8FFF0"), Tone.Hex("#A8EFC0"), Tone.Hex("#2F9E5A")), new Vector4(44, 48, 44, 44)));

        // Item packs name their coin pile by price slot: cheaper packs show smaller piles.
        var slots = RechargeTable.Create().SlotsOf(RechargeType.DirectBuyItem);
        for (var i = 0; i < slots.Count; i++)
        {
            var pile = i + 1;
            AddPainted(atlas, ArtEntry.Of("ShopCoin" + slots[i].ToString(CultureInfo.InvariantCulture), UiArt.IconSize, UiArt.IconSize, c => RewardIcons.CoinPile(c, pile)));
        }

        var shared = Resources.LoadAtlas(UIImageSpriteSet.SharedAtlasPath);
        for (var q = 0; q <= 4; q++)
        {
            if (shared?.GetSprite("Bg" + q.ToString(CultureInfo.InvariantCulture)) is { } bg)
            {
                atlas.Add(bg);
            }
        }

        return atlas;
    }

    // Painted when first shown, through the shared art cache.
    private static void AddPainted(SpriteAtlas atlas, ArtEntry entry)
    {
        var key = "home:" + entry.Path;
        atlas.Add(entry.Path, () => ArtRegistry.Painted(key, entry));
    }

    /// <summary>The font of the map's level numbers.</summary>
    public static SpriteFont DigitFont()
    {
        var font = new SpriteFont { atlas = Resources.LoadAtlas(AtlasPath) };
        for (var d = 0; d <= 9; d++)
        {
            var ch = d.ToString(CultureInfo.InvariantCulture);
            font.symbols[ch] = DigitPrefix + ch;
        }

        return font;
    }
}
