using System.Numerics;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>
/// Places the level camera so that the bus at the stop, the waiting seats (the extra ones too) and
/// the whole board with its walls fit a 9 x 16 portrait window, clear of the HUD bars at the top and
/// bottom, as large as they can be. The camera looks straight up the board (no yaw), tilted down.
/// World axes: x right, y up, z towards the road; the camera looks along its +z.
/// </summary>
public static class CameraFraming
{
    public const float Tilt = 52f;
    public const float Fov = 45f;
    public const float Aspect = 9f / 16f;

    /// <summary>Screen band kept for the content, as normalised device coordinates (-1 bottom, 1 top).</summary>
    public const float Bottom = -0.58f;
    public const float Top = 0.86f;
    public const float Side = 0.94f;

    // The bus models are up to 7.7 long, 2.5 deep and 3.2 tall, centred on the stop.
    private const float BusHalfLength = 3.9f;
    private const float BusHeight = 3.2f;
    private const float BusZ = 3.5f;
    private const float BusHalfDepth = 1.25f;

    // Passengers with their marks stand about this high, before the board scale.
    private const float FigureHeight = 1.6f;

    public static CameraPreset Frame(int gridX, int gridY)
    {
        List<Vector3> points = ContentPoints(gridX, gridY);
        Vector3 forward = Forward();
        float lo = 2f, hi = 200f;
        float bestZ = 0f;
        for (int iter = 0; iter < 40; iter++)
        {
            float d = (lo + hi) * 0.5f;
            if (FeasibleTarget(points, d, forward, out float z))
            {
                hi = d;
                bestZ = z;
            }
            else
            {
                lo = d;
            }
        }

        FeasibleTarget(points, hi, forward, out bestZ);
        Vector3 pos = new Vector3(0f, 0f, bestZ) - (hi * forward);
        return new CameraPreset
        {
            cameraPosition = new Vector3Cfg { x = 0f, y = Round(pos.Y), z = Round(pos.Z) },
            cameraRotation = new Vector3Cfg { x = Tilt, y = 0f, z = 0f },
            cameraFov = Fov,
        };
    }

    /// <summary>The points that must be on screen.</summary>
    public static List<Vector3> ContentPoints(int gridX, int gridY)
    {
        float s = BoardLayout.BoardScale(gridX, gridY);
        var pts = new List<Vector3>();
        foreach (float x in new[] { -BusHalfLength, BusHalfLength })
        {
            foreach (float z in new[] { BusZ - BusHalfDepth, BusZ + BusHalfDepth })
            {
                pts.Add(new Vector3(x, 0f, z));
                pts.Add(new Vector3(x, BusHeight, z));
            }
        }

        // Seats at -3 ... 3, regular ones by the road and extra ones nearer the board.
        float seatHalf = (3f * s) + (0.5f * s);
        foreach (float z in new[] { s - 1f, -s })
        {
            foreach (float x in new[] { -seatHalf, seatHalf })
            {
                pts.Add(new Vector3(x, 0f, z - (0.5f * s)));
                pts.Add(new Vector3(x, FigureHeight * s, z + (0.5f * s)));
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
            pts.Add(new Vector3(x, 0f, near));
            pts.Add(new Vector3(x, 0f, far));
            pts.Add(new Vector3(x, FigureHeight * s, far));
            pts.Add(new Vector3(x, FigureHeight * s, last.Z));
        }

        return pts;
    }

    /// <summary>Normalised device coordinates of a world point for a camera at pos with the fixed tilt and field of view.</summary>
    public static Vector2 Project(Vector3 world, Vector3 pos)
    {
        Vector3 f = Forward();
        var up = new Vector3(0f, MathF.Cos(Rad(Tilt)), MathF.Sin(Rad(Tilt)));
        Vector3 rel = world - pos;
        float depth = Vector3.Dot(rel, f);
        float tan = MathF.Tan(Rad(Fov) * 0.5f);
        return new Vector2(rel.X / (depth * tan * Aspect), Vector3.Dot(rel, up) / (depth * tan));
    }

    private static bool FeasibleTarget(List<Vector3> points, float d, Vector3 forward, out float targetZ)
    {
        // Moving the aim point along z slides the picture up or down; take the middle of the range that fits.
        float first = float.NaN, lastOk = float.NaN;
        for (float z = -30f; z <= 15f; z += 0.02f)
        {
            Vector3 pos = new Vector3(0f, 0f, z) - (d * forward);
            if (Fits(points, pos))
            {
                if (float.IsNaN(first))
                {
                    first = z;
                }

                lastOk = z;
            }
        }

        targetZ = float.IsNaN(first) ? 0f : (first + lastOk) * 0.5f;
        return !float.IsNaN(first);
    }

    private static bool Fits(List<Vector3> points, Vector3 pos)
    {
        foreach (Vector3 p in points)
        {
            Vector3 rel = p - pos;
            if (Vector3.Dot(rel, Forward()) <= 0.3f)
            {
                return false;
            }

            Vector2 ndc = Project(p, pos);
            if (ndc.Y < Bottom || ndc.Y > Top || MathF.Abs(ndc.X) > Side)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector3 Forward() => new(0f, -MathF.Sin(Rad(Tilt)), MathF.Cos(Rad(Tilt)));

    private static float Rad(float deg) => deg * MathF.PI / 180f;

    private static float Round(float v) => MathF.Round(v, 3);
}
