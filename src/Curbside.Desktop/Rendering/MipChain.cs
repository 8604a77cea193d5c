namespace Curbside.Desktop.Rendering;

/// <summary>
/// A texture's mipmap levels made on the CPU and uploaded with it: each level the 2 x 2 box average of
/// the one above, sizes halved and rounded down, down to 1 x 1. The GL driver's own mipmap generation
/// cost a software driver up to a tenth of a second for one small sprite on the first frames.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a full chain for that size, the top one included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(1, Math.Max(width, height)));

    /// <summary>Bytes of a full chain for that size.</summary>
    public static int Size(int width, int height)
    {
        var total = 0;
        for (int i = 0, w = width, h = height, levels = Levels(width, height); i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }

        return total;
    }

    /// <summary>The RGBA pixels of every level, the top one first, one after the other.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var chain = new byte[Size(width, height)];
        Build(rgba, width, height, chain);
        return chain;
    }

    /// <summary>The chain written into <paramref name="chain"/>, which holds at least <see cref="Size"/> bytes.</summary>
    public static void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> chain)
    {
        rgba[..(width * height * 4)].CopyTo(chain);
        var from = 0;
        for (int i = 1, w = width, h = height, levels = Levels(width, height); i < levels; i++)
        {
            int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2);
            var to = from + (w * h * 4);
            Halve(chain.Slice(from, w * h * 4), w, h, chain.Slice(to, dw * dh * 4), dw, dh);
            from = to;
            w = dw;
            h = dh;
        }
    }

    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var r0 = Math.Min(2 * y, h - 1) * w * 4;
            var r1 = Math.Min((2 * y) + 1, h - 1) * w * 4;
            var o = y * dw * 4;
            for (var x = 0; x < dw; x++)
            {
                var c0 = Math.Min(2 * x, w - 1) * 4;
                var c1 = Math.Min((2 * x) + 1, w - 1) * 4;
                for (var k = 0; k < 4; k++)
                {
                    dst[o + (x * 4) + k] = (byte)((src[r0 + c0 + k] + src[r0 + c1 + k] + src[r1 + c0 + k] + src[r1 + c1 + k] + 2) >> 2);
                }
            }
        }
    }
}
