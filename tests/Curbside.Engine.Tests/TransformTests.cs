using System.Numerics;
using static Curbside.Engine.Tests.ObjectTreeTests;

namespace Curbside.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    [Theory]
    // Unrotated: forward is +z, up is +y, right is +x (left-handed).
    [InlineData(0, 0, 0, 0, 0, 1)]
    // A positive x turn tilts the forward axis down.
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 0, 0, 0, -0.5, 0.8660254)]
    // A positive y turn swings forward towards +x.
    [InlineData(0, 90, 0, 1, 0, 0)]
    // z rolls about the forward axis and leaves it alone.
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void Forward_follows_the_left_handed_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = Node("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var t = Node("T").Transform;
        t.LocalEulerAngles = new Vector3(90, 90, 90);

        // Applied in turn about the fixed axes: z takes x to y, x then takes y to z, y then takes z to x.
        // Any other order ends elsewhere (x, y, z order would end on -z).
        var stepwise = Rotate(Rotate(Rotate(Vector3.UnitX, Vector3.UnitZ, 90), Vector3.UnitX, 90), Vector3.UnitY, 90);
        var xyz = Rotate(Rotate(Rotate(Vector3.UnitX, Vector3.UnitX, 90), Vector3.UnitY, 90), Vector3.UnitZ, 90);
        AssertNear(Vector3.UnitX, stepwise);
        AssertNear(stepwise, t.TransformDirection(Vector3.UnitX));
        Assert.True(Vector3.Distance(xyz, t.TransformDirection(Vector3.UnitX)) > 0.5f);
    }

    [Theory]
    [InlineData(30, 45, 10)]
    [InlineData(60, 0, 0)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 270, 180)]
    public void Euler_angles_survive_the_round_trip_through_a_quaternion(float x, float y, float z)
    {
        var q = Transform.QuaternionFromEuler(new Vector3(x, y, z));
        var back = Transform.QuaternionFromEuler(Transform.EulerFromQuaternion(q));

        // The same rotation (q and -q are one rotation).
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Camera_with_no_rotation_looks_along_plus_z_and_a_tilt_looks_down()
    {
        var cam = Node("Cam").AddComponent<Camera>();
        var center = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        AssertNear(Vector3.UnitZ, cam.ScreenPointToRay(center).Direction);

        cam.Transform.LocalEulerAngles = new Vector3(40, 0, 0);
        var d = cam.ScreenPointToRay(center).Direction;
        Assert.True(d.Y < 0 && d.Z > 0);
        AssertNear(new Vector3(0, -MathF.Sin(40 * MathF.PI / 180), MathF.Cos(40 * MathF.PI / 180)), d);

        // The top of the screen is up, the right of the screen is +x.
        Assert.True(cam.ScreenPointToRay(new Vector2(center.X, Screen.Height)).Direction.Y > d.Y);
        Assert.True(cam.ScreenPointToRay(new Vector2(Screen.Width, center.Y)).Direction.X > 0);
    }

    [Fact]
    public void A_world_point_maps_back_to_the_screen_point_whose_ray_passes_through_it()
    {
        var cam = Node("Cam").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(1, 12, -9);
        cam.Transform.LocalEulerAngles = new Vector3(52, -8, 0);
        cam.FieldOfView = 42;
        var screen = new Vector2(123, 654);
        var ray = cam.ScreenPointToRay(screen);
        var p = cam.WorldToScreenPoint(ray.GetPoint(7.5f));
        Assert.Equal(screen.X, p.X, 2);
        Assert.Equal(screen.Y, p.Y, 2);
    }

    [Fact]
    public void World_pose_composes_through_the_parents()
    {
        var parent = Node("P");
        parent.Transform.LocalPosition = new Vector3(0, 1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = Node("C", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        AssertNear(new Vector3(2, 1, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(0, 1, -3);
        AssertNear(new Vector3(3, 0, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(0, 1, -3), child.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(0, 1, -3))));
    }

    [Fact]
    public void Translate_and_Rotate_work_along_the_own_axes_or_the_worlds()
    {
        var t = Node("T").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        t.Translate(new Vector3(0, 0, 2));
        AssertNear(new Vector3(2, 0, 0), t.Position);
        t.Translate(new Vector3(0, 0, 2), Space.World);
        AssertNear(new Vector3(2, 0, 2), t.Position);

        // Pitching about its own x (which points along world -z now) tilts forward down either way.
        t.Rotate(new Vector3(90, 0, 0));
        AssertNear(new Vector3(0, -1, 0), t.Forward);
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        t.Rotate(new Vector3(90, 0, 0), Space.World);
        AssertNear(new Vector3(1, 0, 0), t.Forward);
        AssertNear(new Vector3(0, 0, 1), t.Up);
    }

    // A positive turn: x takes forward down, y takes forward to the right, z takes right up.
    private static Vector3 Rotate(Vector3 v, Vector3 axis, float degrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f));
}
