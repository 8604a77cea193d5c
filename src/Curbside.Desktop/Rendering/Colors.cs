/*
 * Converts engine colours to raylib's byte channels.
 */
namespace Curbside.Desktop.Rendering;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c, float alpha = 1f) => new(
        Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>
    /// Rounds to nearest, then clamps: 0.5 gives 128, 1.2 gives 255.
    /// </summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
