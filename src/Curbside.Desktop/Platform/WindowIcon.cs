using Curbside.Game.Content.Art.Sets;
using Raylib_cs;

namespace Curbside.Desktop.Platform;

/// <summary>Gives the window the game's own icon instead of the library's default.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;

    /// <summary>The icon's RGBA pixels; painted on any thread.</summary>
    public static byte[] Paint() => AppIcon.Rgba(Size);

    /// <summary>Gives the open window the icon of <paramref name="rgba"/> (from <see cref="Paint"/>).</summary>
    public static void Set(byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        var image = Raylib.GenImageColor(Size, Size, Raylib_cs.Color.Blank);
        fixed (byte* pixels = rgba)
        {
            Buffer.MemoryCopy(pixels, image.Data, rgba.Length, rgba.Length);
        }

        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
