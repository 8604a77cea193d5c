using Raylib_cs;

namespace Curbside.Desktop.Text;

/// <summary>Where a rasterised glyph sits in the atlas and how it hangs from the pen position (pixels, y up).</summary>
internal readonly record struct GlyphSlot(int Page, int X, int Y, int Width, int Height, int Left, int Top);

/// <summary>
/// Glyphs rasterised on demand, by font, glyph index and pixel size, into shelves of 1024 x 1024
/// grey-alpha textures; a new page opens when one fills.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private readonly FontSet fonts;
    private readonly Dictionary<(int Font, uint Glyph, int Px), GlyphSlot> slots = new();
    private readonly List<Texture2D> pages = new();
    private readonly GlyphRasterizer rasterizer = new();
    private byte[] pixels = new byte[64 * 64 * 2];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public GlyphAtlas(FontSet fonts) => this.fonts = fonts;

    public Texture2D Page(int index) => pages[index];

    public GlyphSlot Get(int font, uint glyph, int px)
    {
        if (slots.TryGetValue((font, glyph, px), out var slot))
        {
            return slot;
        }

        slot = Rasterise(fonts[font], glyph, px);
        slots[(font, glyph, px)] = slot;
        return slot;
    }

    private GlyphSlot Rasterise(FontFace face, uint glyph, int px)
    {
        if (!face.Font.TryGetGlyphExtents(glyph, out var e) || e.Width == 0 || e.Height == 0)
        {
            return new GlyphSlot(-1, 0, 0, 0, 0, 0, 0);
        }

        var scale = (float)px / face.UnitsPerEm;
        var left = (int)MathF.Floor(e.XBearing * scale) - 1;
        var right = (int)MathF.Ceiling((e.XBearing + e.Width) * scale) + 1;
        var top = (int)MathF.Ceiling(e.YBearing * scale) + 1;
        var bottom = (int)MathF.Floor((e.YBearing + e.Height) * scale) - 1;
        var w = right - left;
        var h = top - bottom;

        // Even widths keep every row a multiple of four bytes for the texture upload.
        w += w & 1;
        if (w <= 0 || h <= 0 || w > PageSize || h > PageSize)
        {
            return new GlyphSlot(-1, 0, 0, 0, 0, 0, 0);
        }

        rasterizer.Reset(w, h);
        GlyphOutline.Draw(face.Font, glyph, scale, left, top, rasterizer);
        if (pixels.Length < w * h * 2)
        {
            pixels = new byte[w * h * 2];
        }

        rasterizer.ResolveGrayAlpha(pixels);
        var (page, x, y) = Allocate(w, h);
        Raylib.UpdateTextureRec(pages[page], new Rectangle(x, y, w, h), new ReadOnlySpan<byte>(pixels, 0, w * h * 2));
        return new GlyphSlot(page, x, y, w, h, left, top);
    }

    private (int Page, int X, int Y) Allocate(int w, int h)
    {
        if (pages.Count == 0 || shelfX + w + 1 > PageSize)
        {
            shelfY += shelfHeight + 1;
            shelfX = 0;
            shelfHeight = 0;
        }

        if (pages.Count == 0 || shelfY + h + 1 > PageSize)
        {
            pages.Add(NewPage());
            shelfX = 0;
            shelfY = 0;
            shelfHeight = 0;
        }

        var at = (pages.Count - 1, shelfX, shelfY);
        shelfX += w + 1;
        shelfHeight = Math.Max(shelfHeight, h);
        return at;
    }

    private static unsafe Texture2D NewPage()
    {
        // White with no alpha, so filtering at glyph edges never blends in a dark fringe.
        var blank = new byte[PageSize * PageSize * 2];
        for (var i = 0; i < blank.Length; i += 2)
        {
            blank[i] = 255;
        }

        uint id;
        fixed (byte* p = blank)
        {
            id = Rlgl.LoadTexture(p, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, 1);
        }

        var tex = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }
}
