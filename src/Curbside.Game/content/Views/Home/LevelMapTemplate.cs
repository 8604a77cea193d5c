using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.Home.HomeKit;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// The level map: a countryside road that scrolls sideways under the player's bus, with a stop for each
/// of the eleven level icons of the current block. The bus and its shadow stay in place.
/// </summary>
internal static class LevelMapTemplate
{
    /// <summary>Height of the road's centre line and of the stops' discs, in map units.</summary>
    public const float RoadY = -250f;
    public const float StopY = 40f;
    public const float FirstStopX = -LevelMap.IconSpacing;

    /// <summary>Scale of the bus picture on the map.</summary>
    public const float BusScale = 0.62f;

    public static void Build(Transform main)
    {
        var map = Node(main, "Map", new Vector2(0, 100), new Vector2(1080, 1400));
        var move = Node(map.Transform, "MapMoveNode", Vector2.Zero, new Vector2(10, 10));
        MapScenery.Build(move.Transform);
        var list = Node(move.Transform, "LevelIconList", Vector2.Zero, new Vector2(10, 10));
        list.AddComponent<Game.Home.StopFade>();
        var font = HomeArt.DigitFont();
        for (var i = 0; i < LevelMap.IconCount; i++)
        {
            BuildIcon(list.Transform, i, font);
        }

        BuildBus(map.Transform);

        // The game's name in the sky; it stays while the road scrolls.
        var logo = Keyed(map.Transform, "Logo", "gameTitle", new Vector2(0, 420), new Vector2(900, 170), 132, Color.White, Color.FromHex("#2B5FB8"));
        logo.GameObject.AddComponent<Curbside.Game.Home.ShortCanvasShift>().Share = 0.875f;
    }

    private static void BuildIcon(Transform list, int i, SpriteFont font)
    {
        var x = FirstStopX + LevelMap.IconSpacing * i;
        var holder = Node(list, "LevelIcon" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x, StopY), new Vector2(150, 150));
        holder.AddComponent<CanvasGroup>();
        var disc = holder.AddComponent<Image>();
        disc.PreserveAspect = true;
        disc.RaycastTarget = false;
        var set = holder.AddComponent<UIImageSpriteSet>();
        set.atlas = Resources.LoadAtlas(UIImageSpriteSet.SharedAtlasPath);
        disc.Sprite = set.atlas?.GetSprite(StartView.BossDifPrefix);

        // A pole from the disc down to the roadside; drawn before the disc would hide its top, so it
        // starts at the disc's rim.
        var postTop = -66f;
        var postBottom = RoadY + 80 - StopY;
        var post = Blob(holder.Transform, "Post", new Vector2(0, (postTop + postBottom) / 2), new Vector2(18, postTop - postBottom), Color.FromHex("#7E879C"), 6);
        post.BorderWidth = 3;
        post.BorderColor = Color.FromHex("#4D5468");
        var now = Blob(holder.Transform, "Now", Vector2.Zero, new Vector2(188, 188), Color.Clear);
        now.BorderWidth = 12;
        now.BorderColor = Gold;
        now.GameObject.SetActive(false);

        var boss = Picture(holder.Transform, "BossSign", new Vector2(0, 108), new Vector2(96, 96), null);
        boss.Sprite = set.atlas?.GetSprite("NBoss2");
        boss.GameObject.SetActive(false);

        var text = Node(holder.Transform, "Text", new Vector2(0, 4), new Vector2(50, 66));
        var clone = text.AddComponent<SpriteText>();
        clone.m_Font = font;
        clone.spacing = 40f;
        var glyph = Node(text.Transform, "Glyph", Vector2.Zero, new Vector2(50, 66)).AddComponent<Image>();
        glyph.RaycastTarget = false;
        glyph.GameObject.SetActive(false);
        clone.cloneImg = glyph;

        var passed = Blob(holder.Transform, "Passed", new Vector2(52, -50), new Vector2(60, 60), Color.FromHex("#45D15B"));
        passed.BorderWidth = 4;
        passed.BorderColor = Color.White;
        Picture(passed.Transform, "Tick", Vector2.Zero, new Vector2(44, 44), UiFolder + "tick");
        passed.GameObject.SetActive(false);
    }

    // The bus stands on the road in front of the stop to play; its place inside "Offset" follows the
    // skin tables, the scale node fits it to the road.
    private static void BuildBus(Transform map)
    {
        var scale = Node(map, "ScaleRate", new Vector2(-168, RoadY + 67), new Vector2(10, 10));
        scale.AddComponent<ScaleRate>();

        // Right to left the bus faces the other way and drives the mirrored road.
        scale.AddComponent<FlipInRightToLeft>();
        scale.Transform.LocalScale = new Vector3(BusScale, BusScale, 1);
        var offset = Node(scale.Transform, "Offset", new Vector2(152, -209), new Vector2(10, 10));
        BusPicture(offset.Transform, "CarImg");
    }
}
