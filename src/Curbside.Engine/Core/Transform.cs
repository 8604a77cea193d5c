/*
 * Keeps each object's placement relative to its parent and the parent/child links that form the
 * object tree. World values are not stored: each read climbs the SpaceParent chain and combines
 * local values, and each world setter converts back into the parent's space before writing the
 * local one. Rotation is held twice, as quaternion and as Euler degrees, and the two must change
 * together. Relinking goes through SetParent and DetachForDestroy, which keep the child lists and
 * World's root list in step; SetParent also has World tell components when their active state
 * changes.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent, in a left-handed world
/// (x right, y up, z forward). Euler angles are degrees applied z, then x, then y,
/// so a camera with rotation (0, 0, 0) looks along +z and a positive x tilts it down.
/// Vectors are rows: world = local * LocalToWorld. UI rectangles live in canvas space instead
/// (see <see cref="RectTransform"/>): for them "world" means the root canvas's space.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order. A transform with a parent is in that parent's list; SetParent
    /// and DetachForDestroy move one without a parent in or out of World's roots instead.
    /// </summary>
    private readonly List<Transform> children = new();
    /// <summary>
    /// A RectTransform keeps only depth (z) here and derives x and y from its anchors, so code that
    /// must work for both reads LocalPosition, not this field.
    /// </summary>
    private protected Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    public ReadOnlyItems<Transform> Children => new(children);

    /// <summary>
    /// The live list, not a copy: World copies it into its own walk buffer before running callbacks
    /// that may change the tree.
    /// </summary>
    internal List<Transform> ChildrenList => children;

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>
    /// The transform whose space this one's local values are in. UI rectangles stop at the first
    /// ancestor that is not a rectangle: canvas space begins there.
    /// </summary>
    private protected virtual Transform? SpaceParent => Parent;

    public int ChildCount => children.Count;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touched();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            // The degrees are rebuilt from the quaternion, so they come back wrapped: a turn of
            // -30 about y reads as 330.
            localEuler = EulerFromQuaternion(localRotation);
            Touched();
        }
    }

    /// <summary>Local rotation as Euler degrees; the value set is the value read back.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            // Stored as given, without wrapping, so 370 reads back as 370 although the quaternion
            // equals that of 10.
            localEuler = value;
            localRotation = QuaternionFromEuler(value);
            Touched();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touched();
        }
    }

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, then rotate, then move. The
    /// position comes from the virtual property so that rectangles supply their anchored place.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>
    /// Recomputed up the whole chain on each read, so the cost grows with depth; keep the result
    /// when transforming many points.
    /// </summary>
    public Matrix4x4 LocalToWorld => SpaceParent is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;

    /// <summary>
    /// A zero scale on any axis, here or in an ancestor within the space, leaves no inverse;
    /// identity is returned instead of an exception.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => SpaceParent is { } p ? Vector3.Transform(LocalPosition, p.LocalToWorld) : LocalPosition;
        set => LocalPosition = SpaceParent is { } p ? Vector3.Transform(value, p.WorldToLocal) : value;
    }

    public Quaternion Rotation
    {
        // Concatenate applies its first argument first: the local turn, then the parent's. The
        // setter undoes the parent's turn last for the same reason.
        get => SpaceParent is { } p ? Quaternion.Concatenate(localRotation, p.Rotation) : localRotation;
        set => LocalRotation = SpaceParent is { } p ? Quaternion.Concatenate(value, Quaternion.Inverse(p.Rotation)) : value;
    }

    public Vector3 EulerAngles
    {
        get => SpaceParent == null ? localEuler : EulerFromQuaternion(Rotation);
        // Goes through LocalRotation, so unlike LocalEulerAngles the value read back is wrapped,
        // even on a root.
        set => Rotation = QuaternionFromEuler(value);
    }

    /// <summary>
    /// A per-axis product that ignores rotation, so it is only approximate when a turned child sits
    /// under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => SpaceParent is { } p ? localScale * p.LossyScale : localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses rotation alone, so scale never changes the length; Translate relies on this to move by
    /// the exact offset.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns so that +z points at <paramref name="worldTarget"/>, keeping y up.</summary>
    public void LookAt(Vector3 worldTarget)
    {
        var dir = worldTarget - Position;
        // Closer than about 1e-6 units there is no usable direction, and normalizing a zero vector
        // would give NaN.
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        dir = Vector3.Normalize(dir);
        // Direction (1, 0, 0) gives yaw 90. Direction (0, -0.6, 0.8) gives pitch of about +36.9,
        // which tilts down.
        var yaw = MathF.Atan2(dir.X, dir.Z) * (180f / MathF.PI);
        var pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * (180f / MathF.PI);
        EulerAngles = new Vector3(pitch, yaw, 0);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Vector3 euler)
    {
        LocalPosition = position;
        LocalEulerAngles = euler;
    }

    /// <summary>Moves by <paramref name="offset"/> along its own axes, or the world's.</summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler degrees about its own axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var turn = QuaternionFromEuler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            LocalRotation = Quaternion.Concatenate(turn, localRotation);
        }
        else
        {
            Rotation = Quaternion.Concatenate(Rotation, turn);
        }
    }

    public static Quaternion QuaternionFromEuler(Vector3 eulerDegrees)
    {
        const float d2r = MathF.PI / 180f;
        var m = Matrix4x4.CreateRotationZ(eulerDegrees.Z * d2r) *
                Matrix4x4.CreateRotationX(eulerDegrees.X * d2r) *
                Matrix4x4.CreateRotationY(eulerDegrees.Y * d2r);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Euler degrees (each in [0, 360)) that rebuild <paramref name="q"/> in z, x, y order.</summary>
    public static Vector3 EulerFromQuaternion(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);

        // With M = Rz * Rx * Ry, M32 = -sin(x).
        var sx = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sx), y, z;
        // Away from straight up or down cos(x) is positive and cancels out of both Atan2 calls.
        // Within about a quarter degree of the pole y and z turn about the same axis, so z is set
        // to 0 and y takes the whole turn: (90, 50, 20) comes back as (90, 30, 0).
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }

        const float r2d = 180f / MathF.PI;
        return new Vector3(Wrap(x * r2d), Wrap(y * r2d), Wrap(z * r2d));
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0)
        {
            deg += 360f;
        }

        // Rounding can leave a value just under 360 or just above 0; both snap to 0 so that an
        // unturned axis reads as exactly 0.
        return MathF.Abs(deg - 360f) < 1e-4f || MathF.Abs(deg) < 1e-4f ? 0f : deg;
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public int GetSiblingIndex() => Parent == null ? World.RootIndex(GameObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            World.SetRootIndex(GameObject, index);
            return;
        }

        // Removed first, so the index counts the remaining siblings: index 2 for A in A, B, C
        // gives B, C, A. The clamp is what lets SetAsLastSibling pass int.MaxValue.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names, "A/B/C"; inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Find(path.AsSpan());
    }

    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        while (true)
        {
            var slash = path.IndexOf('/');
            var segment = slash < 0 ? path : path[..slash];
            // Empty segments are skipped, so "A//B" equals "A/B" and an empty path returns this
            // transform, which World.Find uses to reach a root itself.
            if (segment.Length > 0)
            {
                Transform? next = null;
                foreach (var child in current.children)
                {
                    if (segment.SequenceEqual(child.GameObject.Name))
                    {
                        next = child;
                        // The first child of that name is taken with no backtracking: if it lacks
                        // the next segment the result is null, even when a later sibling of the
                        // same name has it.
                        break;
                    }
                }

                if (next == null)
                {
                    return null;
                }

                current = next;
            }

            if (slash < 0)
            {
                return current;
            }

            path = path[(slash + 1)..];
        }
    }

    public T? FindComponent<T>(string path)
        where T : class => Find(path)?.GameObject.GetComponent<T>();

    public bool IsChildOf(Transform other)
    {
        // Starts at itself, so the answer is true for the transform itself and SetParent also
        // refuses self-parenting.
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent)
        {
            return;
        }

        if (newParent != null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException("A transform cannot be parented to its own descendant.");
        }

        // Read before unlinking, because these values are computed through the old parent.
        var wasActive = GameObject.ActiveInHierarchy;
        var worldPos = worldPositionStays ? Position : default;
        var worldRot = worldPositionStays ? Rotation : default;
        var worldScale = worldPositionStays ? LossyScale : default;

        if (Parent != null)
        {
            World.RemoveFromEnd(Parent.children, this);
        }
        else
        {
            World.RemoveRoot(GameObject);
        }

        Parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
        }
        else
        {
            World.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = SpaceParent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the world size: 2 under a parent of 4
            // becomes 0.5. A zero parent axis gives 0 rather than infinity or NaN.
            localScale = new Vector3(
                ps.X == 0 ? 0 : worldScale.X / ps.X,
                ps.Y == 0 ? 0 : worldScale.Y / ps.Y,
                ps.Z == 0 ? 0 : worldScale.Z / ps.Z);
            Touched();
        }

        // Compared last, so OnEnable and OnDisable handlers see the finished placement, and run
        // only if the move changed the active state.
        var nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            World.PropagateActive(GameObject, nowActive);
        }
    }

    /// <summary>
    /// World calls this for the top object of a destroyed tree, after its components are gone;
    /// descendants stay linked to it.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent != null)
        {
            World.RemoveFromEnd(Parent.children, this);
            Parent = null;
        }
        else
        {
            World.RemoveRoot(GameObject);
        }
    }

    /// <summary>Takes over another transform's local values (for copies).</summary>
    internal virtual void CopyLocalFrom(Transform source)
    {
        // Copies the fields directly, so the Euler degrees keep their exact, unwrapped values.
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localEuler = source.localEuler;
        localScale = source.localScale;
    }

    /// <summary>Path from the root, for logs.</summary>
    public string GetPath() => Parent == null ? GameObject.Name : Parent.GetPath() + "/" + GameObject.Name;
}

public enum Space
{
    Self,
    World,
}
