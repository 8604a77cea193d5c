using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// Collects triangles for a code-made mesh. Each triangle is wound so that the cross product of its edges
/// (b − a) × (c − a) points out of the solid, the front-face rule of the left-handed world.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<int> triangles = new();

    public int TriangleCount => triangles.Count / 3;

    /// <summary>Adds a triangle with its vertex normals; <paramref name="outward"/> decides the winding.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector3 outward)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }

        var i = vertices.Count;
        vertices.Add(a);
        normals.Add(na);
        if (Vector3.Dot(face, outward) >= 0)
        {
            vertices.Add(b);
            normals.Add(nb);
            vertices.Add(c);
            normals.Add(nc);
        }
        else
        {
            vertices.Add(c);
            normals.Add(nc);
            vertices.Add(b);
            normals.Add(nb);
        }

        triangles.Add(i);
        triangles.Add(i + 1);
        triangles.Add(i + 2);
    }

    /// <summary>A flat quad a-b-c-d (in order around its edge).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd, Vector3 outward)
    {
        Triangle(a, b, c, na, nb, nc, outward);
        Triangle(a, c, d, na, nc, nd, outward);
    }

    public Mesh Build() => new(vertices.ToArray(), triangles.ToArray(), normals.ToArray());

    /// <summary>
    /// Extrudes a simple polygon given in the plan (x, z) from height <paramref name="bottom"/> to
    /// <paramref name="top"/>. Side faces whose edge <paramref name="skipSide"/> accepts are left out
    /// (faces hidden against a neighbour). Sides meeting at less than 40 degrees share a smooth normal.
    /// </summary>
    public void ExtrudePlan(IReadOnlyList<Vector2> outline, float bottom, float top, bool withBottom = false, Func<Vector2, Vector2, bool>? skipSide = null)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var pts = Polygon.Clean(outline);
        if (pts.Count < 3)
        {
            return;
        }

        var tris = Polygon.Triangulate(pts);
        for (var t = 0; t < tris.Count; t += 3)
        {
            Vector3 P(int k, float y) => new(pts[tris[t + k]].X, y, pts[tris[t + k]].Y);
            Triangle(P(0, top), P(1, top), P(2, top), Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
            if (withBottom)
            {
                Triangle(P(0, bottom), P(1, bottom), P(2, bottom), -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
            }
        }

        var sign = Polygon.SignedArea(pts) >= 0 ? 1f : -1f;
        var n = pts.Count;
        Vector2 EdgeNormal(int i)
        {
            var d = pts[(i + 1) % n] - pts[i];
            return Vector2.Normalize(new Vector2(d.Y, -d.X) * sign);
        }

        for (var i = 0; i < n; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % n];
            if (skipSide != null && skipSide(p, q))
            {
                continue;
            }

            var en = EdgeNormal(i);
            var np = Smooth(en, EdgeNormal((i + n - 1) % n));
            var nq = Smooth(en, EdgeNormal((i + 1) % n));
            var o = new Vector3(en.X, 0, en.Y);
            Quad(
                new Vector3(p.X, bottom, p.Y),
                new Vector3(q.X, bottom, q.Y),
                new Vector3(q.X, top, q.Y),
                new Vector3(p.X, top, p.Y),
                new Vector3(np.X, 0, np.Y),
                new Vector3(nq.X, 0, nq.Y),
                new Vector3(nq.X, 0, nq.Y),
                new Vector3(np.X, 0, np.Y),
                o);
        }
    }

    private static Vector2 Smooth(Vector2 own, Vector2 other) =>
        Vector2.Dot(own, other) > 0.766f ? Vector2.Normalize(own + other) : own;
}
