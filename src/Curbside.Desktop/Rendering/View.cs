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

    /// <summary>
    /// The pixels of a <paramref name="width"/> x <paramref name="height"/> picture that a box covers: the
    /// unit box scaled by <paramref name="extent"/> and placed by <paramref name="model"/>.
    /// </summary>
    public ScreenRect ScreenRect(in Matrix4x4 model, Vector3 extent, int width, int height)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        var half = extent * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = Vector3.Transform(corner, model);
        }

        return ScreenRect(corners, width, height);
    }

    /// <summary>
    /// The pixels of a <paramref name="width"/> x <paramref name="height"/> picture that the hull of
    /// <paramref name="points"/> covers, grown by a pixel for rounding. Points behind the camera make it the whole picture.
    /// </summary>
    public ScreenRect ScreenRect(ReadOnlySpan<Vector3> points, int width, int height)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            var d = points[i] - position;
            var z = Vector3.Dot(d, forward);
            if (z < near)
            {
                return new ScreenRect(0, 0, width, height);
            }

            var sx = (1 + (Vector3.Dot(d, right) / (z * tanHalfX))) * 0.5f * width;
            var sy = (1 - (Vector3.Dot(d, up) / (z * tanHalfY))) * 0.5f * height;
            x0 = Math.Min(x0, sx);
            x1 = Math.Max(x1, sx);
            y0 = Math.Min(y0, sy);
            y1 = Math.Max(y1, sy);
        }

        return new ScreenRect((int)MathF.Floor(x0) - 1, (int)MathF.Floor(y0) - 1, (int)MathF.Ceiling(x1) + 1, (int)MathF.Ceiling(y1) + 1).Clip(width, height);
    }
}
