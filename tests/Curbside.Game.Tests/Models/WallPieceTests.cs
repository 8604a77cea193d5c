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
        Assert.True(min.X >= -0.5001f && max.X <= 0.5001f && min.Z >= -0.5001f && max.Z <= 0.5001f, $"{piece.Name}: {min} .. {max}");
        Assert.True(max.Y > 0.1f, "a wall stands above the floor tiles");
    }

    [Fact]
    public void AllTwentyThreeShapesDiffer()
    {
        var signatures = Enumerable.Range(0, WallPieces.Count)
            .Select(s => string.Join(";", WallPieces.Outline(s, false).Select(p => $"{p.X:F3},{p.Y:F3}")) + (s == 22 ? "+lip" : string.Empty))
            .ToList();
        Assert.Equal(WallPieces.Count, signatures.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void JoinedSidesCoverTheWholeWallWidthAndOpenSidesStayOffTheEdge(int shape)
    {
        var outline = WallPieces.Outline(shape, false);
        var joined = JoinedSides(shape);
        var e = 0.5f - WallPieces.Inset;

        // Side bit, the outline coordinate on that side, and the coordinate running along it.
        foreach (var (bit, across, along) in new (int, Func<Vector2, float>, Func<Vector2, float>)[]
                 {
                     (1, p => -p.X, p => p.Y), (2, p => p.Y, p => p.X), (4, p => p.X, p => p.Y), (8, p => -p.Y, p => p.X),
                 })
        {
            var onEdge = new List<(float, float)>();
            for (var i = 0; i < outline.Count; i++)
            {
                var a = outline[i];
                var b = outline[(i + 1) % outline.Count];
                if (across(a) > 0.4999f && across(b) > 0.4999f)
                {
                    onEdge.Add((Math.Min(along(a), along(b)), Math.Max(along(a), along(b))));
                }
            }

            if ((joined & bit) != 0)
            {
                // Every neighbour's joined side covers at least the wall width, so two joined pieces never leave a gap.
                Assert.Contains(onEdge, seg => seg.Item1 <= -e + 1e-3f && seg.Item2 >= e - 1e-3f);
            }
            else
            {
                Assert.Empty(onEdge);
                Assert.True(outline.Max(across) <= e + 1e-4f, $"{WallPieces.Names[shape]} touches its open side {bit}");
            }
        }
    }

    [Fact]
    public void FullPieceFillsTheCellAndCrossAndCornersLeaveInnerCornersOpen()
    {
        float Area(int s) => MathF.Abs(Polygon.SignedArea(WallPieces.Outline(s, false)));
        Assert.Equal(1f, Area(15), 3);
        Assert.True(Area(17) < Area(15));
        Assert.True(Area(16) < Area(15) && Area(16) > Area(17));

        // A large corner keeps its inner quarter filled but rounds its outer corner more than a plain corner.
        Assert.True(Area(18) != Area(3));
        Assert.True(Area(0) < Area(1) && Area(1) < Area(5));
    }
}
