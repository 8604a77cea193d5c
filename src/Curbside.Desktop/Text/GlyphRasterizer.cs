/*
 * Converts closed outlines into a coverage bitmap, one glyph at a time. Reset sizes and clears the
 * accumulator, Line adds each edge in any order, and ResolveGrayAlpha sums the cells into alpha,
 * so the calls must come in that sequence. Within a row an edge's contributions add up to its
 * signed height there; for closed contours these cancel, which lets one running sum continue from
 * row to row.
 */
namespace Curbside.Desktop.Text;

/// <summary>
/// Anti-aliased scan conversion by signed-area accumulation: each edge adds its exact coverage
/// contribution to the cells it crosses, and a running sum along each row turns that into coverage.
/// Coordinates are pixels, y down.
/// </summary>
internal sealed class GlyphRasterizer
{
    private float[] acc = new float[64 * 64];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        var n = (width * height) + width + 4;
        if (acc.Length < n)
        {
            acc = new float[n];
        }

        Array.Clear(acc, 0, n);
    }

    public void Line(float x0, float y0, float x1, float y1)
    {
        // A horizontal edge covers no height, and would divide by zero in the slope below.
        if (MathF.Abs(y0 - y1) <= float.Epsilon)
        {
            return;
        }

        float dir;
        if (y0 < y1)
        {
            dir = 1f;
        }
        else
        {
            // Edges are walked downwards; dir keeps the original direction so that opposite sides
            // of a shape cancel.
            dir = -1f;
            (x0, x1) = (x1, x0);
            (y0, y1) = (y1, y0);
        }

        var dxdy = (x1 - x0) / (y1 - y0);
        var x = x0;
        if (y0 < 0)
        {
            x -= y0 * dxdy;
        }

        var yStart = Math.Max(0, (int)y0);
        var yEnd = Math.Min(Height, (int)MathF.Ceiling(y1));
        var w = Width;
        for (var y = yStart; y < yEnd; y++)
        {
            var line = y * w;
            var dy = MathF.Min(y + 1, y1) - MathF.Max(y, y0);
            var xnext = x + (dxdy * dy);
            var d = dy * dir;
            var (xa, xb) = x < xnext ? (x, xnext) : (xnext, x);
            // Keeps writes inside the row, the last cell included. Width must be at least 2, or
            // the upper bound drops below 0 and Clamp throws.
            xa = Math.Clamp(xa, 0, w - 1.001f);
            xb = Math.Clamp(xb, 0, w - 1.001f);
            var xaFloor = MathF.Floor(xa);
            var xai = (int)xaFloor;
            var xbCeil = MathF.Ceiling(xb);
            var xbi = (int)xbCeil;
            if (xbi <= xai + 1)
            {
                // The edge stays in one cell: from 2.25 to 2.75 with d = 1, xmf is 0.5, so cells 2
                // and 3 get 0.5 each and the sum is 0.5 at pixel 2, then 1.
                var xmf = (0.5f * (xa + xb)) - xaFloor;
                acc[line + xai] += d - (d * xmf);
                acc[line + xai + 1] += d * xmf;
            }
            else
            {
                var s = 1f / (xb - xa);
                var xaf = xa - xaFloor;
                var a0 = 0.5f * s * (1 - xaf) * (1 - xaf);
                var xbf = xb - xbCeil + 1;
                var am = 0.5f * s * xbf * xbf;
                acc[line + xai] += d * a0;
                if (xbi == xai + 2)
                {
                    acc[line + xai + 1] += d * (1 - a0 - am);
                }
                else
                {
                    var a1 = s * (1.5f - xaf);
                    acc[line + xai + 1] += d * (a1 - a0);
                    for (var xi = xai + 2; xi < xbi - 1; xi++)
                    {
                        acc[line + xi] += d * s;
                    }

                    var a2 = a1 + ((xbi - xai - 3) * s);
                    acc[line + xbi - 1] += d * (1 - a2 - am);
                }

                acc[line + xbi] += d * am;
            }

            x = xnext;
        }
    }

    /// <summary>Writes coverage as 8-bit alpha into <paramref name="into"/>, two bytes (white, alpha) per pixel.</summary>
    public void ResolveGrayAlpha(byte[] into)
    {
        var total = 0f;
        var n = Width * Height;
        for (var i = 0; i < n; i++)
        {
            total += acc[i];
            // Either winding direction counts as filled, and overlapping contours that sum to 2
            // are capped at full coverage.
            var c = MathF.Min(1f, MathF.Abs(total));
            into[i * 2] = 255;
            into[(i * 2) + 1] = (byte)((c * 255f) + 0.5f);
        }
    }
}
