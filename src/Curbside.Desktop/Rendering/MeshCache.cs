using System.Numerics;
using Curbside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// GPU meshes for every shape, made once. Boxes, spheres, cylinders, cones and planes are unit shapes
/// scaled by the model matrix; rounded boxes and capsules would stretch their rounding, so those are made
/// per proportion (capsules) or per size (rounded boxes), rounded to a small step so sizes share meshes.
/// </summary>
internal sealed class MeshCache
{
    private const float Step = 0.01f;
    private readonly Dictionary<ShapeKind, RlMesh> unit = new();
    private readonly Dictionary<(int, int, int, int), RlMesh> rounded = new();
    private readonly Dictionary<int, RlMesh> capsules = new();
    private readonly Dictionary<Engine.Mesh, (int Version, RlMesh Mesh)> custom = new(ReferenceEqualityComparer.Instance);

    public RlMesh Unit(ShapeKind kind)
    {
        if (!unit.TryGetValue(kind, out var mesh))
        {
            var data = kind switch
            {
                ShapeKind.Sphere => ShapeGeometry.Sphere(),
                ShapeKind.Cylinder => ShapeGeometry.Cylinder(),
                ShapeKind.Cone => ShapeGeometry.Cone(),
                ShapeKind.Plane => ShapeGeometry.Plane(),
                _ => ShapeGeometry.Box(),
            };
            mesh = data.Upload();
            unit[kind] = mesh;
        }

        return mesh;
    }

    public RlMesh RoundedBox(Vector3 size, float radius)
    {
        var key = (Q(size.X), Q(size.Y), Q(size.Z), Q(radius));
        if (!rounded.TryGetValue(key, out var mesh))
        {
            mesh = ShapeGeometry.RoundedBox(new Vector3(key.Item1, key.Item2, key.Item3) * Step, key.Item4 * Step).Upload();
            rounded[key] = mesh;
        }

        return mesh;
    }

    /// <summary>A capsule of diameter 1 whose height is <paramref name="heightOverDiameter"/>.</summary>
    public RlMesh Capsule(float heightOverDiameter)
    {
        var key = Q(Math.Max(1, heightOverDiameter));
        if (!capsules.TryGetValue(key, out var mesh))
        {
            mesh = ShapeGeometry.Capsule(key * Step).Upload();
            capsules[key] = mesh;
        }

        return mesh;
    }

    public RlMesh? Custom(Engine.Mesh source)
    {
        if (custom.TryGetValue(source, out var entry) && entry.Version == source.Version)
        {
            return entry.Mesh;
        }

        if (custom.ContainsKey(source))
        {
            MeshData.Unload(entry.Mesh);
            custom.Remove(source);
        }

        var data = CustomMeshConverter.Convert(source);
        if (data == null)
        {
            return null;
        }

        var mesh = data.Upload();
        custom[source] = (source.Version, mesh);
        return mesh;
    }

    private static int Q(float v) => Math.Max(1, (int)MathF.Round(v / Step));
}
