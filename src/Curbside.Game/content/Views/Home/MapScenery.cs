/*
 * Paints the level map's landscape from plain Blob shapes, all of them children of one sky
 * rectangle under the moving node. Build adds them from back to front, from the sky through hills,
 * trees and road to the fence and front bushes, so the order of the calls decides what covers
 * what. Heights around the road derive from LevelMapTemplate.RoadY, which the stops' posts and the
 * bus use too, so they shift together when it changes.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Game.Content.Views.Home.HomeKit;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// The countryside behind the level stops: sky, sun, clouds, rolling hills, trees, grass and the road
/// with its dashed centre line. It is one wide picture under the map's moving node, so it scrolls with the stops.
/// </summary>
internal static class MapScenery
{
    /// <summary>Where the sky picture sits in the moving node; the home screen raises it by the notch height.</summary>
    public static readonly Vector2 SkyPosition = new(564, 0);

    /// <summary>
    /// Centred on x = 564, the picture spans x = -1536 to 2664; the counts and steps of the loops
    /// below are chosen to fill that range, so a new width needs new counts.
    /// </summary>
    public const float Width = 4200f;
    public const float Height = 2800f;

    private static readonly Color GrassFar = Color.FromHex("#9BE07A");
    private static readonly Color GrassNear = Color.FromHex("#72CC52");
    private static readonly Color HillA = Color.FromHex("#8AD86A");
    private static readonly Color HillB = Color.FromHex("#A8E68A");
    private static readonly Color Asphalt = Color.FromHex("#5D6479");

    public static void Build(Transform moveNode)
    {
        var sky = Blob(moveNode, "SkyBg", SkyPosition, new Vector2(Width, Height), Color.FromHex("#D4F0FF"), 0, Color.FromHex("#6CC4FF"));
        var s = sky.Transform;

        // Positions below are in the moving node's units; the sky's centre is at SkyPosition.
        void Add(string name, float x, float y, float w, float h, Color c, float r = -1, Color? top = null) =>
            Blob(s, name, new Vector2(x, y) - SkyPosition, new Vector2(w, h), c, r, top);

        Add("Sun", 360, 560, 220, 220, Color.FromHex("#FFE27A"), -1, Color.FromHex("#FFF3B8"));
        for (var i = 0; i < 9; i++)
        {
            // The remainders of i vary the spacing and height without random numbers, so the sky
            // is the same on each build: cloud 1 is at x = -750, y = 540.
            var x = -1300 + i * 460 + (i % 2) * 90;
            var y = 470 + (i % 3) * 70;
            Add("Cloud" + i, x, y, 260, 90, Color.White.WithAlpha(0.92f));
            Add("CloudTop" + i, x - 30, y + 40, 140, 110, Color.White.WithAlpha(0.92f));
            Add("CloudSide" + i, x + 60, y + 22, 110, 80, Color.White.WithAlpha(0.92f));
        }

        for (var i = 0; i < 12; i++)
        {
            var x = -1500 + i * 360;
            var big = i % 2 == 0;
            // Hills are wider than their 360 step, so they overlap into one ridge. Their lower
            // ends, at y = -300 and -290, are hidden by the road, which covers -325 to -175.
            Add("Hill" + i, x, big ? -40 : -80, big ? 760 : 620, big ? 520 : 420, big ? HillA : HillB, -1, Color.FromHex(big ? "#A6E88A" : "#C2F0A6"));
        }

        Add("Meadow", 564, -210, Width, 120, GrassFar);
        for (var i = 0; i < 18; i++)
        {
            // Slots are 230 apart and repeat in threes: empty, tree, bush.
            var x = -1400 + i * 230 + 115;
            if (i % 3 == 1)
            {
                Tree(s, "Tree" + i, x, -150);
            }
            else if (i % 3 == 2)
            {
                Add("Bush" + i, x, -160, 90, 60, Color.FromHex("#4FB848"), -1, Color.FromHex("#6FD068"));
            }
        }

        Add("RoadEdgeTop", 564, RoadTop + 6, Width, 16, Color.FromHex("#E6E9F0"), 0);
        // The height of 150 must stay twice the 75 used in RoadTop and RoadBottom, or the edge
        // lines leave the asphalt.
        Add("Road", 564, LevelMapTemplate.RoadY, Width, 150, Asphalt, 0, Color.FromHex("#6C7388"));
        Add("RoadEdgeBottom", 564, RoadBottom - 6, Width, 16, Color.FromHex("#E6E9F0"), 0);
        for (var i = 0; i < 30; i++)
        {
            // Each dash is 70 long on a step of 140, so dashes and gaps are equal.
            Add("Dash" + i, -1400 + i * 140, LevelMapTemplate.RoadY, 70, 14, Color.FromHex("#FFF2B0"), 7);
        }

        // The centre lies half the height of 1200 below the lower edge line, so the grass begins
        // at y = -339, just where that line ends.
        Add("Ground", 564, RoadBottom - 14 - 600, Width, 1200, GrassNear, 0, Color.FromHex("#86D866"));
        Add("FenceRail", 564, RoadBottom - 52, Width, 12, Color.FromHex("#F4E3C2"), 6);
        Add("FenceRailLow", 564, RoadBottom - 82, Width, 12, Color.FromHex("#F4E3C2"), 6);
        for (var i = 0; i < 40; i++)
        {
            // Posts reach from y = -423 to -359 and so cross both rails, at -377 and -407; added
            // later, they stand in front.
            Add("FencePost" + i, -1400 + i * 100, RoadBottom - 66, 18, 64, Color.FromHex("#FFF3DA"), 6);
        }

        for (var i = 0; i < 24; i++)
        {
            var x = -1400 + i * 175 + (i % 2) * 40;
            Add("Flower" + i, x, RoadBottom - 150 - (i % 3) * 70, 26, 26, i % 2 == 0 ? Color.FromHex("#FFE27A") : Color.White);
        }

        for (var i = 0; i < 10; i++)
        {
            var x = -1300 + i * 410 + (i % 3) * 60;
            Add("FrontBush" + i, x, RoadBottom - 330 - (i % 2) * 60, 150, 96, Color.FromHex("#4FB848"), -1, Color.FromHex("#74D46A"));
            Add("FrontBushTop" + i, x + 30, RoadBottom - 300 - (i % 2) * 60, 90, 80, Color.FromHex("#5CC254"), -1, Color.FromHex("#80DC76"));
        }
    }

    private const float RoadTop = LevelMapTemplate.RoadY + 75;
    private const float RoadBottom = LevelMapTemplate.RoadY - 75;

    private static void Tree(Transform sky, string name, float x, float y)
    {
        // Blob places children relative to the sky's centre, hence the subtraction. For y = -150
        // the trunk's foot is at -175, the road's top edge, and the crown overlaps the trunk's top
        // by 30.
        var at = new Vector2(x, y) - SkyPosition;
        Blob(sky, name + "Trunk", at + new Vector2(0, 20), new Vector2(26, 90), Color.FromHex("#9A6A3A"), 8);
        Blob(sky, name, at + new Vector2(0, 110), new Vector2(130, 150), Color.FromHex("#3FAF4A"), -1, Color.FromHex("#66CC5E"));
    }
}
