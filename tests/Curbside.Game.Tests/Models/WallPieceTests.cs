using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Tests.Models;

public sealed class WallPieceTests : ModelTestBase
{
    public static TheoryData<int> Shapes()
    {
        var data = new TheoryData<int>();
        for (var s = 0; s < WallPieces.Count; s++)
        {
            data.Add(s);
        }

        return data;
    }

    // Sides that reach a neighbour, by shape: the mask for 0–15, all four for the full and cross pieces,
    // the corner masks for the large corners, and left, up, right for the bottom edge.
    private static int JoinedSides(int shape) => shape switch
    {
        < 16 => shape,
        16 or 17 => 15,
        18 => 3,
        19 => 6,
        20 => 12,
        21 => 9,
        _ => 7,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PieceIsNamedAfterItsShapeAndStaysInItsCell(int shape)
    {
        var piece = WallPieces.Build(Holder().Transform, shape);
        Assert.Equal(WallPieces.Names[shape], piece.Name);
        AssertHas(piece, "Wall", "Cap");
        var (min, max) = ModelBounds.Of(piece);
        // The cap may reach a hair into the neighbour's cell (its overlap closes pinholes), no further.
        var edge = 0.5001f + WallPieces.CapOverlap;
        Assert.True(min.X >= -edge && max.X <= edge && min.Z >= -edge && max.Z <= edge, $"{piece.Name}: {min} .. {max}");
        Assert.True(max.Y > 0.1f, "a wall stands above the floor tiles");
    }

    [Fact]
    public void AllTwentyThreeShapesDiffer()
    {
        var signatures = Enumerable.Range(0, WallPieces.Count)
            .Select(s => string.Join(";", WallPieces.Outline(s, true).Concat(WallPieces.Outline(s, false)).Select(p => $"{p.X:F3},{p.Y:F3}")) + (s == 22 ? "+lip" : string.Empty))
            .ToList();
        Assert.Equal(WallPieces.Count, signatures.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void BodiesJoinAlongWholeSidesAndCapsFollowTheShape(int shape)
    {
        var joined = JoinedSides(shape);
        var body = EdgeCover(WallPieces.Outline(shape, false));
        var cap = EdgeCover(WallPieces.Outline(shape, true));
        var e = 0.5f - WallPieces.Inset;
        for (var side = 0; side < 4; side++)
        {
            var bit = 1 << side;
            if ((joined & bit) != 0)
            {
                // A joined side of the body is the whole cell edge, so it meets any neighbour's body without a seam,
                // and the cap runs through it at least as wide as every cap.
                if (shape != 16)
                {
                    Assert.Contains(body[side], seg => seg.Lo <= -0.5f + 1e-3f && seg.Hi >= 0.5f - 1e-3f);
                }

                Assert.Contains(cap[side], seg => seg.Lo <= -e + 1e-3f && seg.Hi >= e - 1e-3f);
            }
            else
            {
                Assert.Empty(cap[side]);
            }
        }
    }

    // For each side (left, up, right, down) the stretches of the outline lying on that cell edge.
    private static List<(float Lo, float Hi)>[] EdgeCover(List<Vector2> outline)
    {
        var result = Enumerable.Range(0, 4).Select(_ => new List<(float, float)>()).ToArray();
        var sides = new (Func<Vector2, float> Across, Func<Vector2, float> Along)[] { (p => -p.X, p => p.Y), (p => p.Y, p => p.X), (p => p.X, p => p.Y), (p => -p.Y, p => p.X) };
        for (var s = 0; s < 4; s++)
        {
            for (var i = 0; i < outline.Count; i++)
            {
                var a = outline[i];
                var b = outline[(i + 1) % outline.Count];
                if (sides[s].Across(a) > 0.4999f && sides[s].Across(b) > 0.4999f)
                {
                    result[s].Add((Math.Min(sides[s].Along(a), sides[s].Along(b)), Math.Max(sides[s].Along(a), sides[s].Along(b))));
                }
            }
        }

        return result;
    }

    [Fact]
    public void FullPieceFillsTheCellAndCrossAndCornersLeaveInnerCornersOpen()
    {
        float Area(int s) => MathF.Abs(Polygon.SignedArea(WallPieces.Outline(s, true)));
        Assert.Equal(1f, MathF.Abs(Polygon.SignedArea(WallPieces.Outline(15, false))), 3);
        Assert.Equal(1f, Area(15), 3);
        Assert.True(Area(17) < Area(15));
        Assert.True(Area(16) < Area(15) && Area(16) > Area(17));

        // A large corner keeps its inner quarter filled but rounds its outer corner more than a plain corner.
        Assert.True(Area(18) != Area(3));
        Assert.True(Area(0) < Area(1) && Area(1) < Area(5));
    }

    // A blocked cell in the middle of a 3 x 3 board with open cells only at the given places; the cross
    // keeps cut-back corners only where the diagonal is open floor, and the seat platform above row 0 counts as open.
    [Theory]
    [InlineData(1, 1, "0,0", "up-left")]
    [InlineData(1, 1, "2,2", "down-right")]
    [InlineData(1, 1, "0,0;2,0;0,2;2,2", "up-right up-left down-left down-right")]
    [InlineData(1, 1, "", "")]
    [InlineData(1, 0, "", "up-right up-left")]
    public void CrossFillsTheInnerCornersThatFaceAWall(int x, int y, string open, string notched)
    {
        var blocked = new bool[3, 3];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                blocked[i, j] = true;
            }
        }

        foreach (var cell in open.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = cell.Split(',');
            blocked[int.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture)] = false;
        }

        var piece = WallPieces.Build(Holder().Transform, 17);
        WallPieces.FillNotches(piece, (sx, sz) => Curbside.Game.Board.WallShapes.DiagonalIsWall(blocked, x + sx, y - sz));
        string[] names = ["up-right", "up-left", "down-left", "down-right"];
        var kept = Enumerable.Range(0, 4).Where(q => !piece.Transform.Find("Plug" + q)!.GameObject.ActiveSelf).Select(q => names[q]);
        Assert.Equal(notched, string.Join(" ", kept));
    }

    [Fact]
    public void OnlyTheCrossHasPlugsToFill()
    {
        var piece = WallPieces.Build(Holder().Transform, 15);
        WallPieces.FillNotches(piece, (_, _) => true);
        Assert.Null(piece.Transform.Find("Plug0"));
        Assert.True(piece.Transform.Find("Cap")!.GameObject.ActiveSelf);
    }
}
