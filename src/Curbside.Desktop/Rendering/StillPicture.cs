using System.Runtime.InteropServices;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The cached picture of the shapes that hold still: colour and depth in a render texture of the world
/// picture's size, painted region by region and copied whole under each frame's moving shapes.
/// </summary>
internal sealed partial class StillPicture
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBit = 0x4000;
    private const int DepthBit = 0x100;

    private RenderTexture2D target;
    private bool hasTarget;

    public int Width => hasTarget ? target.Texture.Width : 0;

    public int Height => hasTarget ? target.Texture.Height : 0;

    /// <summary>Starts painting into the picture, made again when the size changed (its contents are then lost).</summary>
    public void Begin(int width, int height)
    {
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (hasTarget)
            {
                Raylib.UnloadRenderTexture(target);
            }

            target = Raylib.LoadRenderTexture(width, height);
            hasTarget = true;
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Limits clearing and drawing to <paramref name="region"/> (top-left origin) and clears it to <paramref name="background"/>.</summary>
    public void Region(ScreenRect region, Color background)
    {
        // Render textures are stored bottom-up.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(region.X0, target.Texture.Height - region.Y1, region.Width, region.Height);
        Raylib.ClearBackground(background);
    }

    public static void End()
    {
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Copies colour and depth of <paramref name="region"/> (top-left origin) into the same place of the
    /// framebuffer <paramref name="framebuffer"/>, which has the picture's size, and leaves that bound.
    /// </summary>
    public void CopyTo(uint framebuffer, ScreenRect region)
    {
        var h = target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        BlitFramebuffer(region.X0, h - region.Y1, region.X1, h - region.Y0, region.X0, h - region.Y1, region.X1, h - region.Y0, ColorBit | DepthBit);
        Rlgl.EnableFramebuffer(framebuffer);
    }

    // Raylib-cs declares rlBlitFramebuffer without the parameters the native library takes; those go
    // straight to glBlitFramebuffer, so they are corners, not sizes.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
