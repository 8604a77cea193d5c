using Curbside.Engine;

namespace Curbside.Game.Board;

/// <summary>
/// Keeps a level's camera framing clear of the HUD in a window of any shape. A level's preset frames
/// the board for the portrait reference canvas, leaving the HUD's room at the top and bottom; a low,
/// wide window shows a shorter canvas, so the same HUD takes a larger share of the height. The lens
/// widens the view and tips the camera so the framed content fills the same room between the bars.
/// A portrait window keeps the preset as it is.
/// </summary>
public sealed class WindowLens : Behaviour
{
    // The HUD's room the presets leave, in canvas units of the 1920-high reference. At the bottom a
    // low window keeps the booster bar and the tip above it clear (a portrait window has that room to
    // spare, as its board is framed by its width).
    private const float BottomRoom = 480;
    private static readonly float TopRoom = (1 - CameraFraming.Top) / 2 * 1920;

    private float baseFov;
    private float baseTilt;
    private float shownHeight = -1;

    public void SetBase(float fov, float tilt)
    {
        baseFov = fov;
        baseTilt = tilt;
        shownHeight = -1;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>The field of view and extra downward tilt (degrees) for a canvas of this height.</summary>
    public static (float Fov, float Tilt) For(float fov, float canvasHeight)
    {
        if (canvasHeight <= 0 || canvasHeight >= 1920 - 0.5f)
        {
            return (fov, 0);
        }

        float b0 = CameraFraming.Bottom, t0 = CameraFraming.Top;
        var b1 = -1 + (2 * BottomRoom / canvasHeight);
        var t1 = 1 - (2 * TopRoom / canvasHeight);
        var r = (t1 - b1) / (t0 - b0);
        var half = MathF.Atan(MathF.Tan(fov * MathF.PI / 360f) / r);
        var shift = ((t1 + b1) / 2) - ((t0 + b0) / 2 * r);
        var tilt = MathF.Atan(shift * MathF.Tan(half));
        return (half * 360f / MathF.PI, tilt * 180f / MathF.PI);
    }

    private void Apply()
    {
        var height = Canvas.RootSize.Y;
        if (MathF.Abs(height - shownHeight) < 0.5f || baseFov <= 0 || GameObject.GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        shownHeight = height;
        var (fov, tilt) = For(baseFov, height);
        camera.FieldOfView = fov;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { X = baseTilt + tilt };
    }
}
