/*
 * Checks the geometry code through numbers, without drawing: generated shapes, custom meshes and
 * matrices carried over to the mirrored coordinate system, polygon clipping and glyph rasterising.
 * Make turns a case name into a mesh for the tests that run over all shapes. Square feeds outlines
 * to the rasteriser, and Area measures polygons so that results can be compared with areas worked
 * out by hand.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Text;
using Curbside.Desktop.Ui;
using Curbside.Engine;
using EngineMesh = Curbside.Engine.Mesh;

namespace Curbside.Desktop.Tests;

public class GeometryTests
{
    // Every curved shape at its coarsest and finest level of detail.
    public static TheoryData<string> Shapes => new()
    {
        "box", "sphere:0", "sphere:2", "cylinder:0", "cylinder:2", "cone:0", "cone:2", "capsule:0", "capsule:2",
        "rounded:0", "rounded:2", "roundedFlat:0", "roundedFlat:2",
    };

    /// <summary>
    /// Splits a case name into shape and detail level: "cone:2" is a cone at detail 2, and "box"
    /// falls back to 0. "roundedFlat" has no arm of its own and lands in the default, as a misspelt
    /// name would.
    /// </summary>
    private static MeshData Make(string name)
    {
        var parts = name.Split(':');
        var d = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        return parts[0] switch
        {
            "box" => ShapeGeometry.Box(),
            "sphere" => ShapeGeometry.Sphere(d),
            "cylinder" => ShapeGeometry.Cylinder(d),
            "cone" => ShapeGeometry.Cone(d),
            "capsule" => ShapeGeometry.Capsule(2.5f, d),
            "rounded" => ShapeGeometry.RoundedBox(new Vector3(1.2f, 0.6f, 2f), 0.25f, d),
            _ => ShapeGeometry.RoundedBox(new Vector3(1, 1, 1), 0.5f, d),
        };
    }

    // Back faces are culled, so a triangle wound the wrong way is a hole in the shape.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleOfAConvexShapeFacesOutwards(string name)
    {
        var m = Make(name);
        Assert.NotEmpty(m.Indices);
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            var b = m.Positions[m.Indices[i + 1]];
            var c = m.Positions[m.Indices[i + 2]];
            // The winding order decides the direction of this cross product. The shapes are convex
            // around the origin, so the centroid itself points outwards and the dot product must
            // be positive; a triangle without area gives 0 and fails too.
            var face = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3;
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{name}: triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesAreCentredAndSymmetricInZ(string name)
    {
        var m = Make(name);
        // Starting from the opposite extremes makes the first point replace both bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in m.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.Equal(-min.Z, max.Z, 3);
        Assert.Equal(-min.Y, max.Y, 3);
    }

    [Fact]
    public void RoundedBoxKeepsItsFullSize()
    {
        // Details - 1 is the finest level. The rounding must not shrink the box: a size of 2, 1, 3
        // around the origin reaches 1, 0.5 and 1.5.
        var m = ShapeGeometry.RoundedBox(new Vector3(2, 1, 3), 0.3f, ShapeGeometry.Details - 1);
        Assert.Equal(1f, m.Positions.Max(p => p.X), 3);
        Assert.Equal(0.5f, m.Positions.Max(p => p.Y), 3);
        Assert.Equal(1.5f, m.Positions.Max(p => p.Z), 3);
    }

    // A triangle that faces a camera at -z in the engine's world must face raylib's camera at +z.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CustomMeshesKeepTheirFrontAcrossTheMirror(bool withNormals)
    {
        // In this order the cross product of the edges (0,1,0) and (1,0,0) is (0,0,-1), so the
        // triangle faces -z before conversion.
        var v = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) };
        // Without normals the converter has to supply its own, because the last assertion reads
        // Normals[0] in both cases.
        var normals = withNormals ? new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ } : null;
        var data = CustomMeshConverter.Convert(new EngineMesh(v, new[] { 0, 1, 2 }, normals))!;
        var a = data.Positions[data.Indices[0]];
        var b = data.Positions[data.Indices[1]];
        var c = data.Positions[data.Indices[2]];
        Assert.True(Vector3.Cross(b - a, c - a).Z > 0);
        Assert.True(data.Normals[0].Z > 0.99f);
    }

    [Fact]
    public void CustomMeshWithBadIndicesIsDrawnWithoutThem()
    {
        var v = new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX };
        // Index 9 lies beyond the three vertices, so the triangle 0, 1, 9 must be dropped whole
        // while 0, 1, 2 stays.
        var data = CustomMeshConverter.Convert(new EngineMesh(v, new[] { 0, 1, 2, 0, 1, 9 }))!;
        Assert.Equal(3, data.Indices.Count);
    }

    [Fact]
    public void ModelMatrixMirrorsTheEngineTransform()
    {
        // System.Numerics multiplies row vectors, so this reads left to right: scale, rotate,
        // move. Unequal scales and three different angles make a swapped axis or a wrong sign
        // visible.
        var engine = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromQuaternion(Engine.Transform.QuaternionFromEuler(new Vector3(30, 40, 10))) * Matrix4x4.CreateTranslation(4, 5, 6);
        var p = new Vector3(0.3f, -0.7f, 1.1f);
        // The expected point is transformed first and mirrored afterwards. The other route mirrors
        // the point first and then applies the converted matrix, and both must meet.
        var expected = Handedness.Point(Vector3.Transform(p, engine));

        // Raylib multiplies column vectors, which is the transpose of what we pass.
        var got = Vector3.Transform(Handedness.Point(p), Matrix4x4.Transpose(Handedness.ModelMatrix(engine)));
        Assert.Equal(expected.X, got.X, 4);
        Assert.Equal(expected.Y, got.Y, 4);
        Assert.Equal(expected.Z, got.Z, 4);
    }

    [Fact]
    public void HalfPlaneClipKeepsTheFilledPart()
    {
        Span<Vector2> square = stackalloc Vector2[] { new(0, 0), new(10, 0), new(10, 10), new(0, 10) };
        var outp = new Vector2[16];
        // Cutting the 10 x 10 square at x = 3 leaves 3 x 10 = 30. The range check below then
        // proves that the part with the smaller x was kept, as area alone would not show where the
        // piece lies.
        var n = Polygons.ClipHalfPlane(square, new Vector2(1, 0), 3, outp);
        Assert.Equal(30, Area(outp.AsSpan(0, n)), 3);
        Assert.All(outp.Take(n), p => Assert.InRange(p.X, 0, 3));
    }

    // A radial fill runs clockwise from straight up: a quarter is the top-right quarter.
    [Fact]
    public void RadialQuarterIsTheTopRightQuarter()
    {
        Span<Vector2> square = stackalloc Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };
        var outp = new Vector2[Polygons.MaxPoints];
        // The square has an area of 4, so a quarter is 1. The small negative tolerance allows for
        // rounding at the two axes.
        var n = Polygons.RadialSlice(square, Vector2.Zero, 0.25f, false, outp);
        Assert.Equal(1, Area(outp.AsSpan(0, n)), 2);
        Assert.All(outp.Take(n), p => Assert.True(p.X >= -1e-4f && p.Y >= -1e-4f));
    }

    [Fact]
    public void RoundedOutlinesPairUpPointForPoint()
    {
        var a = new Vector2[Polygons.MaxPoints];
        var b = new Vector2[Polygons.MaxPoints];
        var n = Polygons.RoundedRect(new RectF(0, 0, 100, 50), 20, 6, a);
        // The inner outline has radius 0, yet must yield as many points as the rounded one, so
        // that point i of one can be matched with point i of the other.
        var m = Polygons.RoundedRect(new RectF(4, 4, 92, 42), 0, 6, b);
        Assert.Equal(n, m);
        // Corners of radius 20 take (4 - pi) x 400, about 343, off the full 5000. The further 20
        // allows for arcs made of straight pieces, which puts the lower limit near 4637.
        Assert.InRange(Math.Abs(Area(a.AsSpan(0, n))), (100 * 50) - ((4 - MathF.PI) * 400) - 20, 100 * 50);
    }

    [Fact]
    public void RasterisedSquareCoversItsExactArea()
    {
        var r = new GlyphRasterizer();
        r.Reset(10, 10);

        // 4 x 4.5 pixels with fractional edges, wound one way, and a 1 x 1 hole wound the other way.
        Square(r, 1.5f, 2f, 5.5f, 6.5f, clockwise: true);
        Square(r, 3f, 3f, 4f, 4f, clockwise: false);
        // 10 x 10 pixels at two bytes each, gray and then alpha, which is why the reads below use
        // offset 1 within each pair.
        var px = new byte[200];
        r.ResolveGrayAlpha(px);
        var total = 0f;
        for (var i = 0; i < 100; i++)
        {
            total += px[(i * 2) + 1] / 255f;
        }

        // 4 x 4.5 = 18, less the hole of 1, gives 17 full pixels of coverage.
        Assert.Equal(17f, total, 1);
        // Pixel (2,2) lies wholly inside and (3,3) in the hole. Pixel (1,4) is cut by the left
        // edge at 1.5, so half of it is covered, about 127 of 255.
        Assert.Equal(255, px[(((2 * 10) + 2) * 2) + 1]);
        Assert.Equal(0, px[(((3 * 10) + 3) * 2) + 1]);
        Assert.InRange(px[(((4 * 10) + 1) * 2) + 1], 126, 129);
    }

    /// <summary>
    /// Clockwise is meant with y pointing down. Opposite directions give opposite signs of
    /// coverage, which is how the inner square cancels the outer one and leaves a hole.
    /// </summary>
    private static void Square(GlyphRasterizer r, float x0, float y0, float x1, float y1, bool clockwise)
    {
        if (clockwise)
        {
            r.Line(x0, y0, x1, y0);
            r.Line(x1, y0, x1, y1);
            r.Line(x1, y1, x0, y1);
            r.Line(x0, y1, x0, y0);
        }
        else
        {
            r.Line(x0, y0, x0, y1);
            r.Line(x0, y1, x1, y1);
            r.Line(x1, y1, x1, y0);
            r.Line(x1, y0, x0, y0);
        }
    }

    private static float Area(ReadOnlySpan<Vector2> p)
    {
        var a = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            // The remainder joins the last point back to the first, closing the outline.
            var q = p[(i + 1) % p.Length];
            a += (p[i].X * q.Y) - (q.X * p[i].Y);
        }

        // The loop sums the shoelace terms, which come to twice the area: a unit square sums to 2
        // or -2 depending on direction, and both return 1. An empty span returns 0.
        return MathF.Abs(a) / 2;
    }
}
