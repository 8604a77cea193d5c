using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// Meshes the unit shapes do not cover: rings, flat stars and extruded profiles. Rings and stars are made
/// once per shape and shared by every part that uses them (nothing changes a mesh once made), so figures
/// built by the hundred share one mesh each and the renderer draws them together.
/// </summary>
public static class MeshShapes
{
    private static readonly Dictionary<(float, float, int, int), Mesh> Tori = new();
    private static readonly Dictionary<(float, float, float), Mesh> Stars = new();

    /// <summary>A ring lying in the xz plane: <paramref name="radius"/> to the tube centre, tube radius <paramref name="tube"/>.</summary>
    public static Mesh Torus(float radius, float tube, int segments = 20, int sides = 8)
    {
        var key = (radius, tube, segments, sides);
        lock (Tori)
        {
            if (!Tori.TryGetValue(key, out var mesh))
            {
                mesh = MakeTorus(radius, tube, segments, sides);
                Tori[key] = mesh;
            }

            return mesh;
        }
    }

    /// <summary>A five-pointed star in the xz plane, <paramref name="thickness"/> thick, centred on y = 0.</summary>
    public static Mesh Star(float outer, float inner, float thickness)
    {
        var key = (outer, inner, thickness);
        lock (Stars)
        {
            if (!Stars.TryGetValue(key, out var mesh))
            {
                mesh = MakeStar(outer, inner, thickness);
                Stars[key] = mesh;
            }

            return mesh;
        }
    }

    private static Mesh MakeTorus(float radius, float tube, int segments, int sides)
    {
        var mb = new MeshBuilder();
        Vector3 P(int i, int j, out Vector3 n)
        {
            var a = 2 * MathF.PI * i / segments;
            var b = 2 * MathF.PI * j / sides;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            n = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
            return dir * radius + n * tube;
        }

        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = P(i, j, out var na);
                var b = P(i + 1, j, out var nb);
                var c = P(i + 1, j + 1, out var nc);
                var d = P(i, j + 1, out var nd);
                mb.Quad(a, b, c, d, na, nb, nc, nd, na + nc);
            }
        }

        return mb.Build();
    }

    private static Mesh MakeStar(float outer, float inner, float thickness)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        return Extrude(pts, thickness);
    }

    /// <summary>Extrudes a plan outline (x, z) symmetrically about y = 0, top and bottom closed.</summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float thickness)
    {
        var mb = new MeshBuilder();
        mb.ExtrudePlan(outline, -thickness / 2, thickness / 2, withBottom: true);
        return mb.Build();
    }
}
