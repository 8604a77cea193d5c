/*
 * Turns a glyph's outline into straight edges in bitmap pixels and hands them to a
 * GlyphRasterizer. Draw puts the rasteriser, scale and origin into static fields and calls
 * hb_font_draw_glyph, which calls back into MoveTo, LineTo, QuadTo, CubicTo and ClosePath before
 * it returns. The callbacks share the pen and the contour's start through further static fields,
 * since the native data pointers are passed as zero. Calls to Draw must therefore not overlap, and
 * the rasteriser must already be Reset to the glyph's bitmap size.
 */
using System.Runtime.InteropServices;

namespace Curbside.Desktop.Text;

/// <summary>
/// Reads a glyph's outline through HarfBuzz's drawing interface (exported by the native library that
/// HarfBuzzSharp ships, though not wrapped by it) and feeds it, flattened to lines, to a rasteriser.
/// </summary>
internal static unsafe class GlyphOutline
{
    private const string Lib = "libHarfBuzzSharp";
    private static IntPtr funcs;
    private static GlyphRasterizer? target;
    private static float scale;
    private static float originX;
    private static float originY;
    /// <summary>
    /// Pen and contour start are kept in bitmap pixels, y down, so callbacks convert incoming font
    /// units through X and Y before joining them to these.
    /// </summary>
    private static float curX;
    private static float curY;
    private static float startX;
    private static float startY;

    [DllImport(Lib)]
    private static extern IntPtr hb_draw_funcs_create();

    [DllImport(Lib)]
    private static extern void hb_draw_funcs_make_immutable(IntPtr funcs);

    /// <summary>
    /// The parameter order is HarfBuzz's: table, draw data, draw state, coordinates, user data. The
    /// compiler checks the callbacks against this declaration but cannot check the declaration
    /// against the native library.
    /// </summary>
    [DllImport(Lib)]
    private static extern void hb_draw_funcs_set_move_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Lib)]
    private static extern void hb_draw_funcs_set_line_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Lib)]
    private static extern void hb_draw_funcs_set_quadratic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Lib)]
    private static extern void hb_draw_funcs_set_cubic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Lib)]
    private static extern void hb_draw_funcs_set_close_path_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Lib)]
    private static extern void hb_font_draw_glyph(IntPtr font, uint glyph, IntPtr funcs, IntPtr drawData);

    private static IntPtr Funcs()
    {
        if (funcs == IntPtr.Zero)
        {
            var f = hb_draw_funcs_create();
            hb_draw_funcs_set_move_to_func(f, &MoveTo, IntPtr.Zero, IntPtr.Zero);
            hb_draw_funcs_set_line_to_func(f, &LineTo, IntPtr.Zero, IntPtr.Zero);
            hb_draw_funcs_set_quadratic_to_func(f, &QuadTo, IntPtr.Zero, IntPtr.Zero);
            hb_draw_funcs_set_cubic_to_func(f, &CubicTo, IntPtr.Zero, IntPtr.Zero);
            hb_draw_funcs_set_close_path_func(f, &ClosePath, IntPtr.Zero, IntPtr.Zero);
            hb_draw_funcs_make_immutable(f);
            // Stored only when the table is complete: if a call above throws, the field stays zero
            // and the next Draw builds the table again.
            funcs = f;
        }

        return funcs;
    }

    /// <summary>
    /// Draws <paramref name="glyph"/> of <paramref name="font"/> (scaled to font units) into the rasteriser.
    /// Font units map to pixels by <paramref name="pixelsPerUnit"/>; (<paramref name="left"/>, <paramref name="top"/>)
    /// is the bitmap's top-left corner in pixels relative to the glyph origin, y up.
    /// </summary>
    public static void Draw(HarfBuzzSharp.Font font, uint glyph, float pixelsPerUnit, int left, int top, GlyphRasterizer into)
    {
        target = into;
        scale = pixelsPerUnit;
        // Moves the bitmap's top-left corner to (0, 0) and flips y. With scale 0.02, left -1 and
        // top 12, font point (100, 500) lands at x = 2 + 1 = 3 and y = 12 - 10 = 2.
        originX = -left;
        originY = top;
        hb_font_draw_glyph(font.Handle, glyph, Funcs(), IntPtr.Zero);
        target = null;
    }

    private static float X(float x) => (x * scale) + originX;

    private static float Y(float y) => originY - (y * scale);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void MoveTo(IntPtr dfuncs, IntPtr data, IntPtr st, float x, float y, IntPtr user)
    {
        // Adds no edge; it only remembers where the contour begins, so that ClosePath can return
        // there.
        curX = startX = X(x);
        curY = startY = Y(y);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void LineTo(IntPtr dfuncs, IntPtr data, IntPtr st, float x, float y, IntPtr user)
    {
        var nx = X(x);
        var ny = Y(y);
        target?.Line(curX, curY, nx, ny);
        curX = nx;
        curY = ny;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void QuadTo(IntPtr dfuncs, IntPtr data, IntPtr st, float cx, float cy, float x, float y, IntPtr user)
    {
        var (x0, y0) = (curX, curY);
        var (x1, y1) = (X(cx), Y(cy));
        var (x2, y2) = (X(x), Y(y));
        // The second difference measures how far the curve bends from its chord; n segments leave
        // an error of about a quarter of it divided by n squared. A value of 10 gives sqrt(25) = 5
        // segments and an error of 10 / (4 * 25) = 0.1 pixel, while 0 still gives one segment.
        var n = Steps(MathF.Abs(x0 - (2 * x1) + x2) + MathF.Abs(y0 - (2 * y1) + y2));
        for (var i = 1; i <= n; i++)
        {
            // At i = n, t is 1 and u is 0, so the last edge ends exactly on the curve's end point
            // and the next segment joins without a gap.
            var t = (float)i / n;
            var u = 1 - t;
            var px = (u * u * x0) + (2 * u * t * x1) + (t * t * x2);
            var py = (u * u * y0) + (2 * u * t * y1) + (t * t * y2);
            target?.Line(curX, curY, px, py);
            curX = px;
            curY = py;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void CubicTo(IntPtr dfuncs, IntPtr data, IntPtr st, float c1x, float c1y, float c2x, float c2y, float x, float y, IntPtr user)
    {
        var (x0, y0) = (curX, curY);
        var (x1, y1) = (X(c1x), Y(c1y));
        var (x2, y2) = (X(c2x), Y(c2y));
        var (x3, y3) = (X(x), Y(y));
        // Adds the second differences at both inner control points, so an S-shaped curve, whose
        // two bends have opposite signs, does not cancel to a low count.
        var dd = MathF.Abs(x0 - (2 * x1) + x2) + MathF.Abs(y0 - (2 * y1) + y2) + MathF.Abs(x1 - (2 * x2) + x3) + MathF.Abs(y1 - (2 * y2) + y3);
        var n = Steps(dd);
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1 - t;
            var px = (u * u * u * x0) + (3 * u * u * t * x1) + (3 * u * t * t * x2) + (t * t * t * x3);
            var py = (u * u * u * y0) + (3 * u * u * t * y1) + (3 * u * t * t * y2) + (t * t * t * y3);
            target?.Line(curX, curY, px, py);
            curX = px;
            curY = py;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void ClosePath(IntPtr dfuncs, IntPtr data, IntPtr st, IntPtr user)
    {
        // The rasteriser needs closed contours: a missing edge would leave its running sum nonzero
        // and smear coverage to the right and into later rows.
        if (curX != startX || curY != startY)
        {
            target?.Line(curX, curY, startX, startY);
        }

        curX = startX;
        curY = startY;
    }

    // Enough segments that the flattened curve stays within about a tenth of a pixel.
    private static int Steps(float deviation) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(deviation * 2.5f)), 1, 32);
}
