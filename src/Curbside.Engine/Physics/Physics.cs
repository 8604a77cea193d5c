/*
 * Casts rays against boxes by testing each collider in a shared list, which colliders join in
 * Awake and leave in OnDestroy. Physics.Raycast normalises the ray, skips inactive or masked-out
 * colliders, and keeps the nearest hit that Intersect reports. Intersect does its work in the
 * box's own space and returns the point and distance in world space, so hits on differently scaled
 * objects can be compared.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>An axis-aligned box in its object's space, hit by rays in world space.</summary>
public sealed class BoxCollider : Behaviour
{
    private static readonly List<BoxCollider> All = new();

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal static List<BoxCollider> Colliders => All;

    protected internal override void Awake() => All.Add(this);

    protected internal override void OnDestroy() => All.Remove(this);

    internal static void ResetStatics() => All.Clear();

    /// <summary>Distance along the world ray to the box, or false when it misses.</summary>
    public bool Intersect(Ray worldRay, out float distance, out Vector3 point)
    {
        distance = 0;
        point = default;
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(worldRay.Origin, toLocal);
        // The direction is not normalised again after the transform, and TransformNormal leaves
        // out the translation. Rotation and scale are thereby carried by the ray, and the box
        // stays axis-aligned.
        var d = Vector3.TransformNormal(worldRay.Direction, toLocal);
        var half = Size * 0.5f;
        var min = Center - half;
        var max = Center + half;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var mn = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var mx = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            // A ray parallel to this pair of faces never crosses them, so it misses unless its
            // origin already lies between them; dividing by da would be meaningless.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < mn || oa > mx)
                {
                    return false;
                }

                continue;
            }

            var t1 = (mn - oa) / da;
            var t2 = (mx - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The ray is inside the box only where its spans on the three axes overlap. With faces
            // at -0.5 and 0.5, origin -5 and direction 1, this axis gives 4.5 to 5.5; an empty
            // overlap is a miss.
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
            {
                return false;
            }
        }

        // The exit lies behind the origin, so the whole box does too.
        if (tmax < 0)
        {
            return false;
        }

        // A negative tmin means the ray starts inside the box, so the hit is the exit face.
        var tLocal = tmin >= 0 ? tmin : tmax;
        var localHit = o + d * tLocal;
        point = Vector3.Transform(localHit, Transform.LocalToWorld);
        // Measured between world points because tLocal is not a world distance when the ray's
        // direction is not unit length.
        distance = Vector3.Distance(worldRay.Origin, point);
        return true;
    }
}

public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
}

public static class Physics
{
    /// <summary>The nearest active collider hit by the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, out hit, maxDistance, -1);

    /// <summary>As above, counting only colliders whose object's layer is in <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        var best = float.PositiveInfinity;
        var found = false;
        var dir = Vector3.Normalize(ray.Direction);
        var r = new Ray(ray.Origin, dir);
        foreach (var c in BoxCollider.Colliders)
        {
            // Layer 3 tests bit 8 of the mask; a mask of -1 has every bit set and accepts all
            // layers.
            if (!c.IsActiveAndEnabled || (layerMask & (1 << (c.GameObject.Layer & 31))) == 0)
            {
                continue;
            }

            if (c.Intersect(r, out var dist, out var point) && dist <= maxDistance && dist < best)
            {
                best = dist;
                hit = new RaycastHit(c, point, dist);
                found = true;
            }
        }

        return found;
    }
}
