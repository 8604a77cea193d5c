using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (x right, y up, z forward); raylib's is right-handed. Mirroring z
/// maps one onto the other: points and directions negate z, matrices become S * M * S with S = diag(1, 1, -1).
/// Raylib takes matrices with column vectors, System.Numerics uses row vectors, hence the transpose.
/// </summary>
internal static class Handedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An engine object-to-world matrix as the matrix raylib's DrawMesh expects.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineLocalToWorld) =>
        Matrix4x4.Transpose(Mirror * engineLocalToWorld * Mirror);
}
