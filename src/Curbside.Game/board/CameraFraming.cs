using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>A rectangle of the screen in normalised device coordinates (-1 left and bottom, 1 right and top).</summary>
public readonly record struct ScreenArea(float Left, float Right, float Bottom, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;
}

/// <summary>
/// Places the level camera so that the road with the bus at the stop and the one behind it, the
/// waiting seats (the extra ones too) and the whole board with its walls fill a given part of the
/// screen, as large as they can be. The camera keeps its angle; only its position is chosen.
/// World axes: x right, y up, z towards the road; an untilted camera looks along its +z.
/// </summary>
public static class CameraFraming
{
    public const float Tilt = 52f;
    public const float Fov = 45f;
    public const float Aspect = 9f / 16f;

    /// <summary>The part of a 9 x 16 portrait window the level files' presets frame the content into.</summary>
    public static readonly ScreenArea PortraitArea = new(-0.94f, 0.94f, -0.58f, 0.86f);

    // The bus models are up to 7.7 long, 2.5 deep and 3.2 tall, centred on the stop.
    private const float BusHalfLength = 3.9f;
    private const float BusHeight = 3.2f;
    private const float BusZ = 3.5f;
    private const float BusHalfDepth = 1.25f;

    /// <summary>
    /// How much of the bus behind the stop stays in view, from its front end: its cab and first seat,
    /// enough to read its colour. The same width is kept on the other side of the stop, so the board
    /// stays in the middle of the screen.
    /// </summary>
    public const float RearBusShown = 0.3f;

    // Passengers with their marks stand about this high, before the board scale.
    private const float FigureHeight = 1.6f;

    // The widest queue spacing of the skins: a preset made for it shows the bus behind under any skin.
    private static readonly float PresetSpacing = GameConst.SkinBusSpacing.MaxBy(MathF.Abs);

    /// <summary>The level file's preset for a board: the portrait reference framing at the standard angle.</summary>
    public static CameraPreset Frame(int gridX, int gridY)
    {
        var points = new List<Vector3>(48);
        ContentPoints(gridX, gridY, PresetSpacing, points);
        Vector3 pos = Fit(points.ToArray(), Rotation(Tilt), Fov, Aspect, PortraitArea);
        return new CameraPreset
        {
            cameraPosition = new Vector3Cfg { x = Round(pos.X), y = Round(pos.Y), z = Round(pos.Z) },
            cameraRotation = new Vector3Cfg { x = Tilt, y = 0f, z = 0f },
            cameraFov = Fov,
        };
    }

    /// <summary>The camera's turn for a downward tilt in degrees.</summary>
    public static Quaternion Rotation(float tilt) => Transform.QuaternionFromEuler(new Vector3(tilt, 0, 0));

    /// <summary>
    /// Adds the points that must be on screen: the bus at the stop and the front of the one behind it
    /// (<paramref name="busSpacing"/> is the queue's step along x, either way), the seats with a figure
    /// on them, and the board's cells with a strip of wall around them and figures on the back rows.
    /// </summary>
    public static void ContentPoints(int gridX, int gridY, float busSpacing, List<Vector3> into)
    {
        float s = BoardLayout.BoardScale(gridX, gridY);
        float rearEnd = MathF.Abs(busSpacing) - BusHalfLength + (2 * BusHalfLength * RearBusShown);
        float roadHalf = MathF.Max(BusHalfLength, rearEnd);
        foreach (float x in new[] { -roadHalf, roadHalf })
        {
            foreach (float z in new[] { BusZ - BusHalfDepth, BusZ + BusHalfDepth })
            {
                into.Add(new Vector3(x, 0f, z));
                into.Add(new Vector3(x, BusHeight, z));
            }
        }

        // Seats at -3 ... 3, regular ones by the road and extra ones nearer the board.
        float seatHalf = (3f * s) + (0.5f * s);
        foreach (float z in new[] { s - 1f, -s })
        {
            foreach (float x in new[] { -seatHalf, seatHalf })
            {
                into.Add(new Vector3(x, 0f, z - (0.5f * s)));
                into.Add(new Vector3(x, FigureHeight * s, z + (0.5f * s)));
            }
        }

        // The board with a strip of wall around it.
        Vector3 first = BoardLayout.ScaledCellPosition(0, 0, gridX, s);
        Vector3 last = BoardLayout.ScaledCellPosition(gridX - 1, gridY - 1, gridX, s);
        float margin = 0.85f * s;
        float left = first.X - margin, right = last.X + margin;
        float near = last.Z - margin, far = first.Z + (0.5f * s);
        foreach (float x in new[] { left, right })
        {
            into.Add(new Vector3(x, 0f, near));
            into.Add(new Vector3(x, 0f, far));
            into.Add(new Vector3(x, FigureHeight * s, far));
            into.Add(new Vector3(x, FigureHeight * s, last.Z));
        }
    }

    /// <summary>
    /// The camera position, for a camera turned by <paramref name="rotation"/> with a vertical field of
    /// view <paramref name="fov"/> (degrees) on a screen of <paramref name="aspect"/>, nearest to the
    /// points with all of them inside <paramref name="area"/>: on one axis the points span the area,
    /// on the other they are centred in it.
    /// </summary>
    public static Vector3 Fit(ReadOnlySpan<Vector3> points, Quaternion rotation, float fov, float aspect, ScreenArea area)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (points.Length == 0 || area.Width <= 0 || area.Height <= 0)
        {
            return -10 * forward;
        }

        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        float ty = MathF.Tan(fov * MathF.PI / 360f);
        float tx = ty * aspect;

        // With the camera at a·right + b·up + d·forward, a point at depth D = forward·p - d lands at
        // x = (right·p - a) / (D·tx). Keeping it between Left and Right bounds a by two lines in d of the
        // same slope for every point, so the room for a narrows linearly as the camera moves in: the
        // nearest camera that fits is where the room of one axis closes.
        float nearest = float.MaxValue;
        float xLo = float.MinValue, xHi = float.MaxValue, yLo = float.MinValue, yHi = float.MaxValue;
        foreach (Vector3 p in points)
        {
            float px = Vector3.Dot(right, p), py = Vector3.Dot(up, p), pz = Vector3.Dot(forward, p);
            nearest = MathF.Min(nearest, pz);
            xLo = MathF.Max(xLo, px - (area.Right * tx * pz));
            xHi = MathF.Min(xHi, px - (area.Left * tx * pz));
            yLo = MathF.Max(yLo, py - (area.Top * ty * pz));
            yHi = MathF.Min(yHi, py - (area.Bottom * ty * pz));
        }

        float dx = (xHi - xLo) / (area.Width * tx);
        float dy = (yHi - yLo) / (area.Height * ty);
        float d = MathF.Min(MathF.Min(dx, dy), nearest - 1f);
        float a = Centre(points, right, forward, d, tx, area.Left, area.Right);
        float b = Centre(points, up, forward, d, ty, area.Bottom, area.Top);
        return (a * right) + (b * up) + (d * forward);
    }

    /// <summary>Normalised device coordinates of a world point seen from pos with the given turn, field of view and aspect.</summary>
    public static Vector2 Project(Vector3 world, Vector3 pos, Quaternion rotation, float fov, float aspect)
    {
        Vector3 view = Vector3.Transform(world - pos, Quaternion.Inverse(rotation));
        float ty = MathF.Tan(fov * MathF.PI / 360f);
        return new Vector2(view.X / (view.Z * ty * aspect), view.Y / (view.Z * ty));
    }

    // The offset along one screen axis that puts the middle of the points' span on the middle of the area.
    private static float Centre(ReadOnlySpan<Vector3> points, Vector3 axis, Vector3 forward, float d, float t, float lo, float hi)
    {
        float goal = (lo + hi) * 0.5f;
        float min = float.MaxValue, max = float.MinValue;
        foreach (Vector3 p in points)
        {
            float depth = Vector3.Dot(forward, p) - d;
            float at = Vector3.Dot(axis, p);
            min = MathF.Min(min, at - (hi * t * depth));
            max = MathF.Max(max, at - (lo * t * depth));
        }

        // The span's middle moves steadily one way as the offset grows: halve the range down to it.
        for (int i = 0; i < 40; i++)
        {
            float mid = (min + max) * 0.5f;
            if (SpanMiddle(points, axis, forward, d, t, mid) > goal)
            {
                min = mid;
            }
            else
            {
                max = mid;
            }
        }

        return (min + max) * 0.5f;
    }

    private static float SpanMiddle(ReadOnlySpan<Vector3> points, Vector3 axis, Vector3 forward, float d, float t, float offset)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (Vector3 p in points)
        {
            float v = (Vector3.Dot(axis, p) - offset) / ((Vector3.Dot(forward, p) - d) * t);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }

        return (lo + hi) * 0.5f;
    }

    private static float Round(float v) => MathF.Round(v, 3);
}
