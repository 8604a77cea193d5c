/*
 * Generates vertices, normals, texture coordinates and indices for the solid shapes, each into a
 * new MeshData that the caller uploads. Spheres, capsules, cylinders and cones turn a profile
 * around the y axis with Revolve, and Disc closes flat ends; boxes are built face by face, rounded
 * ones as a grid per face. Triangles go through Wind, which reads positions and normals back from
 * the mesh, so vertices must be added before the triangles that use them.
 */
using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Builds the solid shapes in raylib's object space. Every shape is symmetric in z, so the mirror between
/// the engine's world and raylib's leaves it unchanged. Triangles are wound from their vertex normals, so
/// each generator only has to produce the right points.
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>Levels of detail, coarsest first: a shape a few pixels across needs far fewer triangles.</summary>
    public const int Details = 3;

    /// <summary>
    /// These tables are indexed by detail, 0 to Details - 1, so each needs Details entries. At
    /// detail 2 a sphere has 12 rings of 20 segments, which makes 13 * 21 = 273 vertices.
    /// </summary>
    private static readonly int[] RoundSegments = [8, 12, 20];
    private static readonly int[] SphereRings = [6, 8, 12];
    private static readonly int[] CapQuarter = [2, 3, 5];
    private static readonly int[] CornerBand = [1, 2, 3];

    /// <summary>
    /// Faces share no vertices, 24 in all, so each corner keeps a flat normal per face and the
    /// edges stay sharp.
    /// </summary>
    public static MeshData Box()
    {
        var m = new MeshData();
        Face(m, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(m, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(m, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(m, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(m, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(m, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return m;
    }

    /// <summary>A 1 x 1 square in the xz plane facing up; the image's top edge lies toward the engine's +z.</summary>
    public static MeshData Plane()
    {
        var m = new MeshData();
        // Raylib's z = 0.5 is the engine's z = -0.5, so this edge takes the image's bottom row, v
        // = 1.
        var a = m.Add(new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(0, 1));
        var b = m.Add(new Vector3(0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(1, 1));
        var c = m.Add(new Vector3(0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(1, 0));
        var d = m.Add(new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(0, 0));
        Wind(m, a, b, c);
        Wind(m, a, c, d);
        return m;
    }

    public static MeshData Sphere(int detail)
    {
        var profile = new List<(float R, float Y, Vector2 N)>();
        var rings = SphereRings[detail];
        for (var i = 0; i <= rings; i++)
        {
            // Runs from the bottom pole to the top one. The radius is practically 0 at both, so
            // one triangle of each quad there has no area and Wind drops it.
            var phi = -MathF.PI / 2 + (MathF.PI * i / rings);
            profile.Add((0.5f * MathF.Cos(phi), 0.5f * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }

        var m = new MeshData();
        Revolve(m, profile, RoundSegments[detail]);
        return m;
    }

    /// <summary>Radius 0.5; <paramref name="height"/> is the full height, caps included.</summary>
    public static MeshData Capsule(float height, int detail)
    {
        const float r = 0.5f;
        // Half the straight part between the caps: height 2 gives 0.5, and height 1 or less gives
        // 0, a plain sphere.
        var half = Math.Max(0, (height / 2) - r);
        var profile = new List<(float R, float Y, Vector2 N)>();
        var quarter = CapQuarter[detail];
        for (var i = 0; i <= quarter; i++)
        {
            var phi = -MathF.PI / 2 + (MathF.PI / 2 * i / quarter);
            profile.Add((r * MathF.Cos(phi), -half + (r * MathF.Sin(phi)), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }

        // Phi 0 occurs twice, at -half and at half, both with a horizontal normal; the strip
        // Revolve puts between those two rows is the straight wall. With half = 0 the rows
        // coincide and the strip is dropped.
        for (var i = 0; i <= quarter; i++)
        {
            var phi = MathF.PI / 2 * i / quarter;
            profile.Add((r * MathF.Cos(phi), half + (r * MathF.Sin(phi)), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }

        var m = new MeshData();
        Revolve(m, profile, RoundSegments[detail]);
        return m;
    }

    public static MeshData Cylinder(int detail)
    {
        var m = new MeshData();
        var segments = RoundSegments[detail];
        // The wall's normals are horizontal and the discs add rim vertices of their own, so the
        // shading breaks sharply at the rims.
        Revolve(m, new List<(float, float, Vector2)> { (0.5f, -0.5f, Vector2.UnitX), (0.5f, 0.5f, Vector2.UnitX) }, segments);
        Disc(m, 0.5f, 0.5f, 1, segments);
        Disc(m, 0.5f, -0.5f, -1, segments);
        return m;
    }

    public static MeshData Cone(int detail)
    {
        var m = new MeshData();
        var segments = RoundSegments[detail];
        // The side moves in by 0.5 while rising 1, along (-0.5, 1); (1, 0.5) is perpendicular to
        // that and points outward.
        var n = Vector2.Normalize(new Vector2(1, 0.5f));
        Revolve(m, new List<(float, float, Vector2)> { (0.5f, -0.5f, n), (0f, 0.5f, n) }, segments);
        Disc(m, 0.5f, -0.5f, -1, segments);
        return m;
    }

    /// <summary>A box of the given full size whose edges and corners are rounded with <paramref name="radius"/>.</summary>
    public static MeshData RoundedBox(Vector3 size, float radius, int detail)
    {
        var band = CornerBand[detail];
        var half = size / 2;
        // A radius above the smallest half size would make inner negative and turn the clamp below
        // inside out. Size (1, 0.2, 1) with radius 0.5 gets 0.1.
        var r = Math.Clamp(radius, 0, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var m = new MeshData();
        var inner = half - new Vector3(r);
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var us = Samples(Component(half, (axis + 1) % 3), r, band);
                var vs = Samples(Component(half, (axis + 2) % 3), r, band);
                var start = m.Positions.Count;
                for (var j = 0; j < vs.Length; j++)
                {
                    for (var i = 0; i < us.Length; i++)
                    {
                        // A point on the sharp box is pulled to the nearest point of the inner
                        // box, then pushed out by r. With half 0.5 and r 0.1, (0.5, 0.5, 0) has
                        // core (0.4, 0.4, 0) and ends at about (0.471, 0.471, 0).
                        var p = (n * Component(half, axis)) + (u * us[i]) + (v * vs[j]);
                        var core = Vector3.Clamp(p, -inner, inner);
                        var d = p - core;
                        // With radius 0 the point is its own core and leaves no direction, so the
                        // face normal stands in.
                        var dir = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                        // Texture coordinates follow the sample index, not the distance: with 8
                        // samples the flat middle spans 1/7 of the image, whatever its size.
                        m.Add(core + (dir * r), dir, new Vector2((float)i / (us.Length - 1), (float)j / (vs.Length - 1)));
                    }
                }

                for (var j = 0; j + 1 < vs.Length; j++)
                {
                    for (var i = 0; i + 1 < us.Length; i++)
                    {
                        var a = start + (j * us.Length) + i;
                        Wind(m, a, a + 1, a + us.Length + 1);
                        Wind(m, a, a + us.Length + 1, a + us.Length);
                    }
                }
            }
        }

        return m;
    }

    // Positions across one face: flat middle, then the rounded band split so its normals turn evenly.
    private static float[] Samples(float half, float r, int band)
    {
        var flat = half - r;
        var list = new List<float>();
        for (var i = band; i >= 1; i--)
        {
            // The tangent makes the angles even: band 3 gives 15, 30 and 45 degrees, or offsets of
            // 0.268r, 0.577r and r. The last reaches the box edge, where the neighbouring face's
            // grid meets this one.
            list.Add(-flat - (r * MathF.Tan(MathF.PI / 4 * i / band)));
        }

        list.Add(-flat);
        // Without a flat part both ends are the same point, so it is added once.
        if (flat > 1e-5f)
        {
            list.Add(flat);
        }

        for (var i = 1; i <= band; i++)
        {
            list.Add(flat + (r * MathF.Tan(MathF.PI / 4 * i / band)));
        }

        return list.ToArray();
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static void Face(MeshData m, Vector3 n, Vector3 u, Vector3 v)
    {
        // The corners go round the square, so the two triangles share the diagonal a-d. The order
        // of u and v is free, since Wind turns the triangles to face n.
        var c = n * 0.5f;
        var a = m.Add(c - (u * 0.5f) - (v * 0.5f), n, new Vector2(0, 1));
        var b = m.Add(c + (u * 0.5f) - (v * 0.5f), n, new Vector2(1, 1));
        var d = m.Add(c + (u * 0.5f) + (v * 0.5f), n, new Vector2(1, 0));
        var e = m.Add(c - (u * 0.5f) + (v * 0.5f), n, new Vector2(0, 0));
        Wind(m, a, b, d);
        Wind(m, a, d, e);
    }

    private static void Revolve(MeshData m, List<(float R, float Y, Vector2 N)> profile, int segments)
    {
        var start = m.Positions.Count;
        // The last column repeats the first position with u = 1; sharing vertices there would run
        // the whole image backwards across the last segment.
        for (var s = 0; s <= segments; s++)
        {
            var t = MathF.Tau * s / segments;
            var (cs, sn) = (MathF.Cos(t), MathF.Sin(t));
            for (var k = 0; k < profile.Count; k++)
            {
                var (r, y, n) = profile[k];
                // The profile's first row gets v = 1 and its last v = 0, so it needs at least two
                // points.
                m.Add(new Vector3(r * cs, y, r * sn), Vector3.Normalize(new Vector3(n.X * cs, n.Y, n.X * sn)), new Vector2((float)s / segments, 1 - ((float)k / (profile.Count - 1))));
            }
        }

        var rows = profile.Count;
        for (var s = 0; s < segments; s++)
        {
            for (var k = 0; k + 1 < rows; k++)
            {
                // Vertices are stored column by column. With two rows and start 0, segment 1 has a
                // = 2 and b = 4, giving triangles 2-4-5 and 2-5-3.
                var a = start + (s * rows) + k;
                var b = a + rows;
                Wind(m, a, b, b + 1);
                Wind(m, a, b + 1, a + 1);
            }
        }
    }

    private static void Disc(MeshData m, float r, float y, int facing, int segments)
    {
        // Facing is 1 or -1 and sets the normal, from which Wind decides the side the disc is seen
        // from.
        var n = new Vector3(0, facing, 0);
        var centre = m.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var first = m.Positions.Count;
        for (var s = 0; s <= segments; s++)
        {
            var t = MathF.Tau * s / segments;
            m.Add(new Vector3(r * MathF.Cos(t), y, r * MathF.Sin(t)), n, new Vector2(0.5f + (0.5f * MathF.Cos(t)), 0.5f + (0.5f * MathF.Sin(t))));
        }

        for (var s = 0; s < segments; s++)
        {
            Wind(m, centre, first + s, first + s + 1);
        }
    }

    /// <summary>Adds a triangle wound counter-clockwise around its vertex normals; degenerate ones are dropped.</summary>
    public static void Wind(MeshData m, int a, int b, int c)
    {
        var pa = m.Positions[a];
        // The cross product is twice the triangle's area long, so the limit drops areas below
        // about 5e-8. Its direction shows which side the order a, b, c faces.
        var face = Vector3.Cross(m.Positions[b] - pa, m.Positions[c] - pa);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }

        // Only the sign of the dot product counts, so the sum needs no normalizing; swapping b and
        // c turns the triangle over.
        var normal = m.Normals[a] + m.Normals[b] + m.Normals[c];
        if (Vector3.Dot(face, normal) >= 0)
        {
            m.Triangle(a, b, c);
        }
        else
        {
            m.Triangle(a, c, b);
        }
    }
}
