using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>The camera's frustum in the engine's space, for culling and for the size of a shape on screen.</summary>
internal readonly struct View
{
    private readonly Vector3 position;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float tanHalfY;
    private readonly float tanHalfX;
    private readonly float pixelsPerUnit;
    private readonly float near;

    public View(Vector3 position, Vector3 forward, Vector3 right, Vector3 up, float fovDegrees, float near, int width, int height)
    {
        this.position = position;
        this.forward = forward;
        this.right = right;
        this.up = up;
        this.near = near;
        tanHalfY = MathF.Tan(Math.Clamp(fovDegrees, 1, 170) * MathF.PI / 360);
        tanHalfX = tanHalfY * width / Math.Max(1, height);
        pixelsPerUnit = height / 2f / tanHalfY;
    }

    /// <summary>
    /// The radius in pixels of a sphere at its nearest to the camera, or -1 when the sphere lies wholly outside
    /// the view. The side tests widen by the sphere's radius over the plane's cosine, so nothing visible is lost.
    /// </summary>
    public float PixelRadius(Vector3 centre, float radius)
    {
        var d = centre - position;
        var z = Vector3.Dot(d, forward);
        if (z < -radius)
        {
            return -1;
        }

        var x = MathF.Abs(Vector3.Dot(d, right));
        var y = MathF.Abs(Vector3.Dot(d, up));
        var secX = MathF.Sqrt(1 + (tanHalfX * tanHalfX));
        var secY = MathF.Sqrt(1 + (tanHalfY * tanHalfY));
        if (x > (z * tanHalfX) + (radius * secX) || y > (z * tanHalfY) + (radius * secY))
        {
            return -1;
        }

        return radius * pixelsPerUnit / Math.Max(near, z - radius);
    }
}
