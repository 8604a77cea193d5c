/*
 * Checks the object trees that BoardModels builds for a board cell and a frame tile: which
 * children exist, which start active and where their drawn bounds lie. Each test builds a new tree
 * under its own holder, on the headless engine started by the base class. Parts are looked up by
 * path, and ModelBounds measures them in the cell's space, where the cell spans -0.5 to 0.5 on x
 * and z.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Tests.Models;

public sealed class BoardModelTests : ModelTestBase
{
    [Fact]
    public void CellShowsOnlyItsTileUntilTheBoardSwitchesParts()
    {
        var cell = BoardModels.BuildCell(Holder().Transform);
        AssertHas(cell, "Ground", "normal", "extra", "Seat", "Lock/50", "Lock/100", "Disable/Base",
            "TunnelUp", "TunnelRight", "TunnelDown", "TunnelLeft", "TunnelCount/0", "TunnelCount/1");
        var shown = cell.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();
        // Only direct children are compared, and in order, so TunnelCount is listed as shown
        // although both of its digit slots are off.
        Assert.Equal(["Ground", "normal", "TunnelCount"], shown);
        Assert.All(new[] { "TunnelCount/0", "TunnelCount/1" }, p => Assert.False(cell.Transform.Find(p)!.GameObject.ActiveSelf));
        Assert.NotNull(cell.Transform.FindComponent<SpriteRenderer>("TunnelCount/0"));
    }

    [Theory]
    [InlineData(0, -0.63f)]
    [InlineData(1, -0.777f)]
    [InlineData(2, -0.32f)]
    [InlineData(3, -0.777f)]
    public void TunnelFacesItsDirectionAndItsSignSitsBehindTheCounterDigits(int direction, float depth)
    {
        var cell = BoardModels.BuildCell(Holder().Transform);
        var tunnel = cell.Transform.Find("Tunnel" + BoardModels.DirectionNames[direction])!;

        // The doorway faces the fed cell: Up +z, Right +x, Down −z, Left −x.
        var door = tunnel.Find("House/Door")!.Position;
        var expected = direction switch { 0 => Vector3.UnitZ, 1 => Vector3.UnitX, 2 => -Vector3.UnitZ, _ => -Vector3.UnitX };
        // Height is dropped and the rest normalised, so only the heading counts; a dot product
        // above 0.99 allows about 8 degrees off the axis.
        Assert.True(Vector3.Dot(Vector3.Normalize(door with { Y = 0 }), expected) > 0.99f, $"door at {door}");

        var plate = tunnel.Find("Sign/Plate")!.Position;
        Assert.Equal(BoardModels.TunnelDigitHeight, plate.Y, 0.1f);
        Assert.Equal(depth, plate.Z, 0.1f);
        // With the tolerance above, the plate's z must lie just past the digits: for direction 0,
        // between -0.63 and -0.53.
        Assert.True(plate.Z > depth, "the plate stands behind the digits, away from the camera");

        var (min, max) = ModelBounds.Of(tunnel.GameObject, space: cell.Transform);
        // Only the low z side may overhang the cell, by up to 0.45; the other three sides must
        // stay within it.
        Assert.True(min.X >= -0.5f && max.X <= 0.5f && min.Z >= -0.95f && max.Z <= 0.5f, $"{min} .. {max}");
    }

    [Fact]
    public void TilesStopAtTheFloorSoPassengersStandOnThem()
    {
        var cell = BoardModels.BuildCell(Holder().Transform);
        var (min, max) = ModelBounds.Of(cell.Transform.Find("normal")!.GameObject, space: cell.Transform);
        Assert.Equal(0f, max.Y, 3);
        Assert.True(max.X < 0.5f && min.X > -0.5f, "tiles leave a gap to their neighbours");
        var (gmin, gmax) = ModelBounds.Of(cell.Transform.Find("Ground")!.GameObject, space: cell.Transform);
        Assert.Equal(-0.5f, gmin.X, 3);
        Assert.Equal(0.5f, gmax.Z, 3);
        // The ground reaches the cell edges where the tile stops short, and its top lies below the
        // floor, under the tile.
        Assert.True(gmax.Y < 0);
    }

    [Fact]
    public void FrameTileHoldsABaseForItsWallPiece()
    {
        var frame = BoardModels.BuildFrameTile(Holder().Transform);
        AssertHas(frame, "Ground", "Disable/Base");
        WallPieces.Build(frame.Transform.Find("Disable"), 15);
        AssertHas(frame, "Disable/BigFull/Wall");
    }
}
