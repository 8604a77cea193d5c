/*
 * Converts between screen pixels and world space for perspective cameras, and keeps the shared
 * list that Main searches. A camera enters the list in Awake and leaves in OnDestroy, so one that
 * has not woken is not found. ScreenPointToRay and WorldToScreenPoint undo each other, so a change
 * to the projection in one must be matched in the other.
 */
using System.Numerics;

namespace Curbside.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A perspective camera looking along its transform's +z.</summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> All = new();

    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.62f, 0.83f, 0.96f, 1f);

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in All)
            {
                // The strict comparison means that, at equal depth, the camera listed first wins.
                if (c.IsActiveAndEnabled && (best == null || c.Depth < best.Depth))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    public static ReadOnlyItems<Camera> AllCameras => new(All);

    protected internal override void Awake() => All.Add(this);

    protected internal override void OnDestroy() => All.Remove(this);

    public float Aspect => Screen.Height == 0 ? 1 : (float)Screen.Width / Screen.Height;

    /// <summary>A ray from the camera through a screen point in pixels (y up from the bottom).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        // Pixels map to -1..1 across the screen: x = 600 on a width of 800 gives 0.5. Math.Max
        // avoids dividing by a zero size.
        var ndcX = (screen.X / Math.Max(1, Screen.Width)) * 2f - 1f;
        var ndcY = (screen.Y / Math.Max(1, Screen.Height)) * 2f - 1f;
        // The field of view is vertical, so only x is widened by Aspect; 60 degrees gives tan 30,
        // about 0.577.
        var tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var local = Vector3.Normalize(new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f));
        var rot = Transform.Rotation;
        return new Ray(Transform.Position, Vector3.Normalize(Vector3.Transform(local, rot)));
    }

    /// <summary>Screen pixel of a world point (z is the distance along the view axis).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        // At or behind the camera plane the divisions below would blow up or mirror the point, so
        // x and y become NaN while z stays usable.
        if (view.Z <= 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, view.Z);
        }

        var ndcX = view.X / (view.Z * tan * Aspect);
        var ndcY = view.Y / (view.Z * tan);
        return new Vector3((ndcX + 1) * 0.5f * Screen.Width, (ndcY + 1) * 0.5f * Screen.Height, view.Z);
    }

    internal static void ResetStatics() => All.Clear();
}
