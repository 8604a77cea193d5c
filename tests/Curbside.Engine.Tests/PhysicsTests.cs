/*
 * Checks raycasts against box colliders through a real camera, the way a tap on the screen would
 * pick an object. The constructor sets up one tilted camera, Box places colliders in the world,
 * and RayAt turns a world point into a ray that passes through it. Each test then asks
 * Physics.Raycast what that ray meets. Collider and transform changes are expected to count at
 * once, as no test steps a frame.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    private readonly Camera camera;

    public PhysicsTests()
    {
        // A board-style camera: up and behind, tilted down onto the xz plane.
        var cam = Node("Main Camera");
        cam.Transform.LocalPosition = new Vector3(0, 10, -8);
        cam.Transform.LocalEulerAngles = new Vector3(50, 0, 0);
        camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 45;
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        // The node has no parent, so its local position is also its world position. The size goes
        // on the collider and the transform's scale stays untouched.
        var go = Node(name);
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private Ray RayAt(Vector3 world)
    {
        // Going to the screen and back drops the depth but keeps the line of sight, so the ray
        // runs from the camera through the given point.
        var p = camera.WorldToScreenPoint(world);
        return camera.ScreenPointToRay(new Vector2(p.X, p.Y));
    }

    [Fact]
    public void The_ray_through_a_screen_point_hits_the_nearest_of_two_overlapping_boxes()
    {
        // Two boxes on the same line of sight; the nearer one is created second.
        var far = Box("Far", new Vector3(0.2f, 0.5f, 2.2f), new Vector3(1, 1, 1));
        var near = Box("Near", new Vector3(0, 0.5f, 1.6f), new Vector3(1, 1, 1));

        // The target point lies inside both boxes. The ray enters Near through its top, at about z
        // 1.38, before it reaches Far's front at z 1.7.
        Assert.True(Physics.Raycast(RayAt(new Vector3(0.1f, 0.5f, 1.9f)), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.True(hit.Distance < Vector3.Distance(camera.Transform.Position, far.Transform.Position));

        // The hit point lies on the near box's surface.
        var local = hit.Point - near.Transform.Position;
        // On the surface of an unrotated unit box the largest offset from the centre is half the
        // size, 0.5.
        Assert.Equal(0.5f, MathF.Max(MathF.Abs(local.X), MathF.Max(MathF.Abs(local.Y), MathF.Abs(local.Z))), 3);
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_are_not_hit()
    {
        var far = Box("Far", new Vector3(0.2f, 0.5f, 2.2f), new Vector3(1, 1, 1));
        var near = Box("Near", new Vector3(0, 0.5f, 1.6f), new Vector3(1, 1, 1));
        var ray = RayAt(new Vector3(0.1f, 0.5f, 1.9f));

        near.GameObject.SetActive(false);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(far, hit.Collider);

        far.Enabled = false;
        Assert.False(Physics.Raycast(ray, out _));

        // A collider under a parent that was never active is not hit either.
        var parent = Node("Hidden");
        parent.SetActive(false);
        var hidden = Box("InHidden", new Vector3(0.1f, 0.5f, 1.9f), Vector3.One);
        // Reparenting keeps the world position, so the box still sits on the ray and the inactive
        // parent is what hides it.
        hidden.Transform.SetParent(parent.Transform);
        Assert.False(Physics.Raycast(ray, out _));
    }

    [Fact]
    public void Rotated_and_scaled_colliders_and_the_distance_limit_are_respected()
    {
        // A thin plank turned 90 degrees about y: long along z in the world.
        var plank = Box("Plank", new Vector3(3, 0, 3), new Vector3(4, 0.2f, 0.2f));
        // The 4-unit side now spans z 1 to 5 at x near 3, so (3, 0, 4.5) is on the plank and (4.5,
        // 0, 3) is off it.
        plank.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.True(Physics.Raycast(RayAt(new Vector3(3, 0, 4.5f)), out var hit));
        Assert.Same(plank, hit.Collider);
        Assert.False(Physics.Raycast(RayAt(new Vector3(4.5f, 0, 3)), out _));

        // Local z points along world x after the turn: 0.2 x 20 = 4 units, which spans x 1 to 5
        // and takes in 4.5.
        plank.Transform.LocalScale = new Vector3(1, 1, 20);
        Assert.True(Physics.Raycast(RayAt(new Vector3(4.5f, 0, 3)), out _));
        // The camera is 10 units up, so the plank lies beyond a limit of 5.
        Assert.False(Physics.Raycast(RayAt(new Vector3(4.5f, 0, 3)), out _, maxDistance: 5f));
    }

    [Fact]
    public void Layer_masks_pick_which_colliders_count()
    {
        var box = Box("Box", new Vector3(0, 0.5f, 2), Vector3.One);
        box.GameObject.Layer = 3;
        var ray = RayAt(box.Transform.Position);
        // The mask holds one bit per layer number: 1 << 3 includes layer 3, 1 << 0 does not.
        Assert.True(Physics.Raycast(ray, out _, float.PositiveInfinity, 1 << 3));
        Assert.False(Physics.Raycast(ray, out _, float.PositiveInfinity, 1 << 0));
    }
}
