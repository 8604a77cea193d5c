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
    private readonly Dictionary<(ShapeKind, int), RlMesh> unit = new();
    private readonly Dictionary<(int, int, int, int, int), RlMesh> rounded = new();
    private readonly Dictionary<(int, int), RlMesh> capsules = new();
    private readonly Dictionary<Engine.Mesh, (int Version, RlMesh Mesh)> custom = new(ReferenceEqualityComparer.Instance);

    /// <summary>A unit shape; <paramref name="detail"/> (0 coarsest) picks its segment counts.</summary>
    public RlMesh Unit(ShapeKind kind, int detail = ShapeGeometry.Details - 1)
    {
        if (kind is ShapeKind.Box or ShapeKind.Plane)
        {
            detail = 0;
        }

        if (!unit.TryGetValue((kind, detail), out var mesh))
        {
            var data = kind switch
            {
                ShapeKind.Sphere => ShapeGeometry.Sphere(detail),
                ShapeKind.Cylinder => ShapeGeometry.Cylinder(detail),
                ShapeKind.Cone => ShapeGeometry.Cone(detail),
                ShapeKind.Plane => ShapeGeometry.Plane(),
                _ => ShapeGeometry.Box(),
            };
            mesh = data.Upload();
            unit[(kind, detail)] = mesh;
        }

        return mesh;
    }

    public RlMesh RoundedBox(Vector3 size, float radius, int detail = ShapeGeometry.Details - 1)
    {
        var key = (Q(size.X), Q(size.Y), Q(size.Z), Q(radius), detail);
        if (!rounded.TryGetValue(key, out var mesh))
        {
            mesh = ShapeGeometry.RoundedBox(new Vector3(key.Item1, key.Item2, key.Item3) * Step, key.Item4 * Step, detail).Upload();
            rounded[key] = mesh;
        }

        return mesh;
    }

    /// <summary>A capsule of diameter 1 whose height is <paramref name="heightOverDiameter"/>.</summary>
    public RlMesh Capsule(float heightOverDiameter, int detail = ShapeGeometry.Details - 1)
    {
        var key = (Q(Math.Max(1, heightOverDiameter)), detail);
        if (!capsules.TryGetValue(key, out var mesh))
        {
            mesh = ShapeGeometry.Capsule(key.Item1 * Step, detail).Upload();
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
