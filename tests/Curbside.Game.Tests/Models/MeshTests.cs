/*
 * Checks the geometry of the generated meshes and of the polygon triangulation beneath flat
 * outlines. One test walks the index list of each named mesh and compares the winding with the
 * stored normals; the other compares the summed triangle areas with the area of the outline.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Tests.Models;

public sealed class MeshTests : ModelTestBase
{
    public static TheoryData<string> Meshes() => new() { "wall0", "wall3", "wall17", "wall22", "torus", "star" };

    /// <summary>
    /// The digits after "wall" are the shape number, so "wall17" builds shape 17 without a parent
    /// and takes the mesh of its Wall child.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "torus" => MeshShapes.Torus(0.5f, 0.1f),
        "star" => MeshShapes.Star(0.5f, 0.2f, 0.1f),
        _ => WallPieces.Build(null, int.Parse(name[4..], System.Globalization.CultureInfo.InvariantCulture)).Transform.FindComponent<ShapeRenderer>("Wall")!.Mesh!,
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangleFacesTheSameWayAsItsNormals(string name)
    {
        var mesh = Make(name);
        Assert.NotEmpty(mesh.Triangles);
        Assert.Equal(0, mesh.Triangles.Length % 3);
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            var n = mesh.Normals![a] + mesh.Normals[b] + mesh.Normals[c];
            // The cross product follows the vertex order, so a negative dot means a flipped
            // triangle. A triangle without area gives zero and fails as well.
            Assert.True(Vector3.Dot(face, n) > 0, $"{name}: triangle {t / 3} is wound against its normals");
        }
    }

    [Fact]
    public void TriangulationCoversConcaveOutlinesExactly()
    {
        var l = new List<Vector2> { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        // The L has area 3 and is tried in both windings, since reversing it flips the sign of its
        // area.
        var outlines = new List<List<Vector2>> { l, Enumerable.Reverse(l).ToList() };
        outlines.AddRange(Enumerable.Range(0, WallPieces.Count).Select(s => WallPieces.Outline(s, false)));
        foreach (var outline in outlines)
        {
            var tris = Polygon.Triangulate(outline);
            var sum = 0f;
            for (var i = 0; i < tris.Count; i += 3)
            {
                var (a, b, c) = (outline[tris[i]], outline[tris[i + 1]], outline[tris[i + 2]]);
                // Absolute areas cannot cancel out, so overlapping triangles raise the sum and
                // gaps lower it.
                sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            }

            Assert.Equal(MathF.Abs(Polygon.SignedArea(outline)), sum, 3);
        }
    }
}
