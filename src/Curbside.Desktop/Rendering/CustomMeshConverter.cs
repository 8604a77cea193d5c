using System.Numerics;
using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>Turns a mesh made in the engine's left-handed space into raylib's: z mirrored, winding reversed.</summary>
internal static class CustomMeshConverter
{
    public static MeshData? Convert(Engine.Mesh source)
    {
        var v = source.Vertices;
        var t = source.Triangles;
        if (v.Length == 0 || v.Length > ushort.MaxValue || t.Length % 3 != 0)
        {
            Log.Warning("mesh skipped: " + v.Length + " vertices, " + t.Length + " triangle indices");
            return null;
        }

        var hasNormals = source.Normals is { } given && given.Length == v.Length;
        var normals = hasNormals ? source.Normals! : SmoothNormals(v, t);
        var m = new MeshData();
        if (source.Colors is { } colors && colors.Length == v.Length)
        {
            m.Colors = new List<Vector4>(v.Length);
            foreach (var c in colors)
            {
                m.Colors.Add(new Vector4(c.R, c.G, c.B, c.A));
            }
        }

        for (var i = 0; i < v.Length; i++)
        {
            var n = normals[i];
            m.Add(Handedness.Point(v[i]), new Vector3(n.X, n.Y, -n.Z), Vector2.Zero);
        }

        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            if ((uint)t[i] >= v.Length || (uint)t[i + 1] >= v.Length || (uint)t[i + 2] >= v.Length)
            {
                continue;
            }

            if (hasNormals)
            {
                // Given normals say which side is the front, whichever way the triangles were listed.
                ShapeGeometry.Wind(m, t[i], t[i + 1], t[i + 2]);
            }
            else
            {
                // Mirroring turns clockwise into counter-clockwise, so the order flips to keep the front.
                m.Triangle(t[i], t[i + 2], t[i + 1]);
            }
        }

        return m;
    }

    private static Vector3[] SmoothNormals(Vector3[] v, int[] t)
    {
        var n = new Vector3[v.Length];
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            if ((uint)t[i] >= v.Length || (uint)t[i + 1] >= v.Length || (uint)t[i + 2] >= v.Length)
            {
                continue;
            }

            // Front faces are clockwise in the left-handed world, which makes (b - a) x (c - a) point outwards.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            n[t[i]] += face;
            n[t[i + 1]] += face;
            n[t[i + 2]] += face;
        }

        for (var i = 0; i < n.Length; i++)
        {
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        }

        return n;
    }
}
