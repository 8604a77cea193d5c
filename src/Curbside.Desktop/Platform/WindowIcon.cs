using Curbside.Game.Content.Art.Sets;
using Raylib_cs;

namespace Curbside.Desktop.Platform;

/// <summary>Gives the window the game's own icon instead of the library's default.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        var rgba = AppIcon.Rgba(Size);
        var image = Raylib.GenImageColor(Size, Size, Raylib_cs.Color.Blank);
        fixed (byte* pixels = rgba)
        {
            Buffer.MemoryCopy(pixels, image.Data, rgba.Length, rgba.Length);
        }

        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
