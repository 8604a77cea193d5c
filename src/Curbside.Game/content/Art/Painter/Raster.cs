using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Art.Painter;

/// <summary>
/// A premultiplied RGBA float raster. Shapes are filled by their signed distance, which gives each edge
/// pixel its exact partial coverage (anti-aliasing) and makes soft shadows a wider ramp of the same rule.
/// </summary>
public sealed class Raster
{
    private readonly float[] px;

    public Raster(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>
    /// Drawing scale: shapes and brushes given in design units are multiplied by it, so one painting
    /// serves a full picture and its thumbnail without painting big and shrinking.
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Where the design origin lands on the raster, in pixels (applied after <see cref="Scale"/>).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Paints the shape; <paramref name="opacity"/> scales the brush's alpha.</summary>
    public void Fill(Shape shape, Brush brush, float opacity = 1f) => Paint(shape, brush, opacity, 1f, false);

    /// <summary>A blurred copy of the shape, offset, in one colour: the soft drop shadow under a shape.</summary>
    public void Shadow(Shape shape, float blur, Color color, float dx = 0, float dy = 0) =>
        Paint(shape.Move(dx, dy), color, 1f, MathF.Max(blur, 1f), false);

    /// <summary>Fills with a soft edge <paramref name="feather"/> pixels wide (glows, soft highlights).</summary>
    public void Soft(Shape shape, Brush brush, float feather, float opacity = 1f) => Paint(shape, brush, opacity, MathF.Max(feather, 1f), false);

    /// <summary>Removes paint under the shape (holes, cracks), by <paramref name="amount"/> 0..1.</summary>
    public void Erase(Shape shape, float amount = 1f) => Paint(shape, Color.Black, amount, 1f, true);

    /// <summary>Straight (non-premultiplied) colour of a pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = px[i + 3];
        return a <= 0 ? Color.Clear : new Color(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
    }

    public float AlphaAt(int x, int y) => px[(y * Width + x) * 4 + 3];

    /// <summary>Draws another canvas scaled into the rectangle (bilinear), over this one.</summary>
    public void DrawImage(Raster src, float x, float y, float w, float h, float opacity = 1f)
    {
        ArgumentNullException.ThrowIfNull(src);
        var x0 = Math.Max(0, (int)MathF.Floor(x));
        var y0 = Math.Max(0, (int)MathF.Floor(y));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(x + w));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(y + h));
        Span<float> s = stackalloc float[4];
        for (var j = y0; j < y1; j++)
        {
            for (var i = x0; i < x1; i++)
            {
                var u = (i + 0.5f - x) / w * src.Width - 0.5f;
                var v = (j + 0.5f - y) / h * src.Height - 0.5f;
                if (u < -0.5f || v < -0.5f || u > src.Width - 0.5f || v > src.Height - 0.5f)
                {
                    continue;
                }

                src.SampleBilinear(u, v, s);
                Over((j * Width + i) * 4, s[0] * opacity, s[1] * opacity, s[2] * opacity, s[3] * opacity);
            }
        }
    }

    /// <summary>A smaller copy made by averaging (for thumbnails); exact for integer ratios.</summary>
    public Raster Downsample(int width, int height)
    {
        var dst = new Raster(width, height);
        var sx = Width / (float)width;
        var sy = Height / (float)height;
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                int ax = (int)(i * sx), bx = Math.Max(ax + 1, (int)((i + 1) * sx));
                int ay = (int)(j * sy), by = Math.Max(ay + 1, (int)((j + 1) * sy));
                float r = 0, g = 0, b = 0, a = 0;
                for (var y = ay; y < by; y++)
                {
                    for (var x = ax; x < bx; x++)
                    {
                        var k = (y * Width + x) * 4;
                        r += px[k];
                        g += px[k + 1];
                        b += px[k + 2];
                        a += px[k + 3];
                    }
                }

                var n = (bx - ax) * (by - ay);
                var d = (j * width + i) * 4;
                dst.px[d] = r / n;
                dst.px[d + 1] = g / n;
                dst.px[d + 2] = b / n;
                dst.px[d + 3] = a / n;
            }
        }

        return dst;
    }

    /// <summary>Straight-alpha RGBA bytes, row 0 at the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = px[i * 4 + 3];
            if (a <= 0.5f / 255f)
            {
                continue;
            }

            for (var c = 0; c < 3; c++)
            {
                bytes[i * 4 + c] = ToByte(px[i * 4 + c] / a);
            }

            bytes[i * 4 + 3] = ToByte(a);
        }

        return bytes;
    }

    public Sprite ToSprite(string name, Vector4 border = default) => Sprite.FromPixels(name, Width, Height, ToRgba(), border);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private void Paint(Shape shape, Brush brush, float opacity, float feather, bool erase)
    {
        var scale = Scale;
        var offset = Offset;
        var mapped = scale != 1f || offset != Vector2.Zero;
        if (mapped)
        {
            shape = shape.Scale(scale, Vector2.Zero).Move(offset.X, offset.Y);
            feather = MathF.Max(1f, feather * scale);
        }

        var b = shape.Bounds.Inflate(feather + 1);
        var x0 = Math.Max(0, (int)MathF.Floor(b.MinX));
        var y0 = Math.Max(0, (int)MathF.Floor(b.MinY));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(b.MaxX));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(b.MaxY));
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        // Rows are independent; big areas are shared out between cores.
        if ((x1 - x0) * (y1 - y0) >= 16384)
        {
            Parallel.For(y0, y1, y => PaintRow(y, x0, x1, shape, brush, opacity, feather, erase, mapped, scale, offset));
        }
        else
        {
            for (var y = y0; y < y1; y++)
            {
                PaintRow(y, x0, x1, shape, brush, opacity, feather, erase, mapped, scale, offset);
            }
        }
    }

    private void PaintRow(int y, int x0, int x1, Shape shape, Brush brush, float opacity, float feather, bool erase, bool mapped, float scale, Vector2 offset)
    {
        for (var x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var d = shape.Distance(p);
            float cov;
            if (feather <= 1f)
            {
                cov = Math.Clamp(0.5f - d, 0, 1);
            }
            else
            {
                // Smoothstep across [-feather, +feather] around the edge.
                var t = Math.Clamp(0.5f - d / (2 * feather), 0, 1);
                cov = t * t * (3 - 2 * t);
            }

            if (cov <= 0)
            {
                continue;
            }

            var k = (y * Width + x) * 4;
            if (erase)
            {
                var keep = 1 - cov * opacity;
                px[k] *= keep;
                px[k + 1] *= keep;
                px[k + 2] *= keep;
                px[k + 3] *= keep;
                continue;
            }

            var c = brush.At(mapped ? (p - offset) / scale : p);
            var a = c.A * cov * opacity;
            Over(k, c.R * a, c.G * a, c.B * a, a);
        }
    }

    private void Over(int k, float r, float g, float b, float a)
    {
        var keep = 1 - a;
        px[k] = r + px[k] * keep;
        px[k + 1] = g + px[k + 1] * keep;
        px[k + 2] = b + px[k + 2] * keep;
        px[k + 3] = a + px[k + 3] * keep;
    }

    private void SampleBilinear(float u, float v, Span<float> into)
    {
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        var fx = u - x0;
        var fy = v - y0;
        into.Clear();
        for (var dy = 0; dy <= 1; dy++)
        {
            for (var dx = 0; dx <= 1; dx++)
            {
                var xi = Math.Clamp(x0 + dx, 0, Width - 1);
                var yi = Math.Clamp(y0 + dy, 0, Height - 1);
                var wgt = (dx == 0 ? 1 - fx : fx) * (dy == 0 ? 1 - fy : fy);
                var k = (yi * Width + xi) * 4;
                for (var c = 0; c < 4; c++)
                {
                    into[c] += px[k + c] * wgt;
                }
            }
        }
    }
}
