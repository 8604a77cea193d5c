/*
 * Checks the bus trees that BusModels builds for each skin, and the guide hand. The theories take
 * their skin indexes from Skins and compare the built tree with the per-skin tables in GameConst
 * for doors, boarding point and queue spacing. The facts cover painting, distinct outlines and an
 * index outside the range. Parts are found by path, so renaming a child breaks these tests, and
 * overall sizes come from ModelBounds.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Tests.Models;

public sealed class BusModelTests : ModelTestBase
{
    public static TheoryData<int> Skins()
    {
        var data = new TheoryData<int>();
        for (var s = 0; s < BusModels.SkinCount; s++)
        {
            data.Add(s);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void SkinHasSeatsSignsAndTheDoorsItsSkinCounts(int skin)
    {
        var bus = BusModels.Build(Holder().Transform, skin);
        for (var i = 1; i <= 3; i++)
        {
            AssertHas(bus, $"offset/RoleSeat{i}/Role/Model/Body/Torso", $"offset/RoleSeat{i}/Reserved", $"offset/RoleSeat{i}/star");
            // The seat figures are built with the bus but start hidden, so an empty bus shows no
            // passengers.
            Assert.False(bus.Transform.Find($"offset/RoleSeat{i}/Role")!.GameObject.ActiveSelf);
        }

        AssertHas(bus, "offset/Body", "offset/CupFlag", "offset/ReservedSign/Count", "offset/ReservedSign/Flag");
        Assert.False(bus.Transform.Find("offset/CupFlag")!.GameObject.ActiveSelf);
        Assert.False(bus.Transform.Find("offset/ReservedSign")!.GameObject.ActiveSelf);

        var doors = bus.Transform.Find("offset/1");
        var count = GameConst.SkinDoorSpriteCounts[skin];
        // A skin with no doors must lack the whole node, not hold an empty one. A count of 1 then
        // demands Door1 and forbids Door2.
        Assert.Equal(count > 0, doors != null);
        for (var d = 1; d <= 2; d++)
        {
            Assert.Equal(d <= count, bus.Transform.Find("offset/1/Door" + d) != null);
        }

        if (doors != null)
        {
            Assert.Equal(GameConst.SkinBoardPoints[skin].X, doors.LocalPosition.X, 3);
            Assert.True(doors.LocalPosition.Z < -1f, "doors open on the board side");
        }
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void SkinFitsItsPlaceInTheQueueWithSeatsLeftToRight(int skin)
    {
        var bus = BusModels.Build(Holder().Transform, skin);
        var (min, max) = ModelBounds.Of(bus);
        // The spacing is negated before the comparison, so the table must hold negative steps. A
        // spacing of -6 would require a bus shorter than 5.7, which leaves a gap of more than 0.3
        // between neighbours.
        Assert.True(max.X - min.X < -GameConst.SkinBusSpacing[skin] - 0.3f, $"{BusModels.SkinNames[skin]} is {max.X - min.X} long");
        Assert.True(min.Z > -1.7f && max.Z < 1.7f, $"{BusModels.SkinNames[skin]} spans z {min.Z} .. {max.Z}");
        Assert.InRange(min.Y, -0.01f, 0.5f);
        Assert.InRange(max.Y, 2.2f, 4f);

        var xs = Enumerable.Range(0, 3).Select(i => BusModels.Seat(bus, i)!.LocalPosition.X).ToList();
        Assert.True(xs[0] < xs[1] && xs[1] < xs[2]);
        Assert.True(xs[1] - xs[0] >= 0.9f && xs[2] - xs[1] >= 0.9f, "seated figures need room");
    }

    [Fact]
    public void NineSkinsHaveNineSilhouettes()
    {
        var outlines = Enumerable.Range(0, BusModels.SkinCount).Select(s =>
        {
            var bus = BusModels.Build(Holder().Transform, s);
            var body = bus.Transform.Find("offset/Body")!.GameObject;
            // The signature joins the name and size of each body shape, hidden ones included.
            // Sorting makes the build order irrelevant, and position and colour play no part, so
            // skins must differ in their shapes themselves.
            return string.Join(";", body.GetComponentsInChildren<ShapeRenderer>(true).Select(r => r.GameObject.Name + r.Size).Order());
        }).ToList();
        Assert.Equal(BusModels.SkinCount, outlines.Distinct().Count());
    }

    [Fact]
    public void ColourPaintsBodyworkAndSeatedFiguresButNotTrim()
    {
        var bus = BusModels.Build(Holder().Transform, 0);
        var red = new Color(1f, 0.196f, 0.286f);
        var outline = new Color(0.647f, 0.118f, 0.176f);
        BusModels.SetColors(bus, red, outline);
        Assert.Equal(red, bus.Transform.FindComponent<ShapeRenderer>("offset/Body/Hull")!.Color);
        // Bodywork is painted in shades of the one colour: the hull takes it unchanged, the skirt
        // is scaled by 0.72 and the door leaf by 0.8.
        Assert.Equal(red.Scale(0.72f), bus.Transform.FindComponent<ShapeRenderer>("offset/Body/Skirt")!.Color);
        // This figure is still hidden after the build, so the paint has to reach inactive children
        // too; otherwise a passenger shown later would have the wrong colour.
        var head = bus.Transform.FindComponent<ShapeRenderer>("offset/RoleSeat2/Role/Model/Body/Head")!;
        Assert.Equal(red, head.Color);
        Assert.Equal(outline, head.OutlineColor);
        Assert.Equal(BusKit.Tyre, bus.Transform.FindComponent<ShapeRenderer>("offset/Body/Wheels/FrontL/Tyre")!.Color);
        Assert.Equal(red.Scale(0.8f), bus.Transform.FindComponent<ShapeRenderer>("offset/1/Door1/Leaf")!.Color);
    }

    [Fact]
    public void UnknownSkinFallsBackToTheFirst()
    {
        var bus = BusModels.Build(Holder().Transform, 42);
        // Index 42 must still give a bus instead of throwing, and Door2 ties the result to a skin
        // whose door count is at least 2.
        AssertHas(bus, "offset/1/Door2");
    }

    [Fact]
    public void GuideHandPointsFromTheOriginAndKeepsItsParts()
    {
        var hand = GuideHand.Build(Holder().Transform);
        AssertHas(hand, "Hand/Finger", "Hand/Palm", "Hand/Cuff", "Ring");
        var (min, max) = ModelBounds.Of(hand);
        // Measured in the hand's own space: the top stays within 0.9 above the origin while the
        // bottom lies more than 2.5 below it, so the hand hangs down from the point it shows.
        Assert.True(max.Y < 0.9f && min.Y < -2.5f, "the fingertip is at the top, near the origin");
        Assert.True(max.X - min.X < 3f);
        var tip = hand.Transform.Find("Hand/Finger")!.Position;
        Assert.True(Vector3.Distance(tip, Vector3.Zero) < 1f);
    }
}
