using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (x right, y up, z forward); raylib's is right-handed. Mirroring z
/// maps one onto the other: points and directions negate z, matrices become S * M * S with S = diag(1, 1, -1).
/// Raylib takes matrices with column vectors, System.Numerics uses row vectors, hence the transpose.
/// </summary>
internal static class Handedness
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An engine object-to-world matrix as the matrix raylib's DrawMesh expects.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineLocalToWorld)
    {
        // S * M * S negates the entries where exactly one of row and column is z; then the transpose.
        var m = engineLocalToWorld;
        return new Matrix4x4(
            m.M11, m.M21, -m.M31, m.M41,
            m.M12, m.M22, -m.M32, m.M42,
            -m.M13, -m.M23, m.M33, -m.M43,
            m.M14, m.M24, -m.M34, m.M44);
    }
}
