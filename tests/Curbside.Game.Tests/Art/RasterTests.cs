/*
 * Tests the software painter on small rasters by reading back coverage, colour and bounds rather
 * than comparing stored images. The tests cover smooth and crisp edges, shadows, erasing, straight
 * alpha output, scaled painting and digit glyphs. Each raster is created inside its own test and
 * no sprites are registered, so the class is not in the Art collection.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;

namespace Curbside.Game.Tests.Art;

public class RasterTests
{
    [Fact]
    public void CircleEdgeIsAntiAliasedAndAreaIsExact()
    {
        var r = new Raster(64, 64);
        r.Fill(Shapes.Circle(32, 32, 20), Color.White);

        var total = 0f;
        var partial = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var a = r.AlphaAt(x, y);
                // Summed alpha equals the covered area in pixels. For radius 20 that is 400 pi,
                // about 1257, and the result may be off by one percent.
                total += a;
                if (a > 0.05f && a < 0.95f)
                {
                    partial++;
                }
            }
        }

        Assert.InRange(total, MathF.PI * 400 * 0.99f, MathF.PI * 400 * 1.01f);
        // The outline is about 126 pixels long, so 40 partly covered pixels is a low bar that a
        // hard-edged circle would still miss.
        Assert.True(partial > 40, $"only {partial} edge pixels are partly covered");
        Assert.Equal(1f, r.AlphaAt(32, 32), 3);
        Assert.Equal(0f, r.AlphaAt(2, 2), 3);
    }

    [Fact]
    public void PixelAlignedRectangleHasCrispEdges()
    {
        var r = new Raster(16, 16);
        r.Fill(Shapes.Rect(4, 4, 8, 8), Color.White);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                // A rectangle at 4 with size 8 covers pixels 4 to 11; pixel 12 is already outside.
                // Any smoothing on these whole-pixel edges would fail the exact values.
                var inside = x is >= 4 and < 12 && y is >= 4 and < 12;
                Assert.Equal(inside ? 1f : 0f, r.AlphaAt(x, y), 3);
            }
        }
    }

    [Fact]
    public void ShadowFadesOutwardsAndEraseClearsPaint()
    {
        var r = new Raster(80, 80);
        r.Shadow(Shapes.Circle(40, 40, 16), 8, Color.Black);
        var inner = r.AlphaAt(40, 40);
        // x = 56 is on the circle's edge (40 + 16) and x = 62 is six units beyond it, where the
        // blur must have faded but not yet ended.
        var edge = r.AlphaAt(56, 40);
        var outer = r.AlphaAt(62, 40);
        Assert.True(inner > edge && edge > outer && outer > 0, $"{inner} {edge} {outer}");

        r.Erase(Shapes.Rect(0, 0, 80, 80));
        Assert.Equal(0f, r.AlphaAt(40, 40), 4);
    }

    [Fact]
    public void StraightColourSurvivesPartialCoverage()
    {
        var r = new Raster(32, 32);
        r.Fill(Shapes.Circle(16, 16, 10), new Color(1f, 0.5f, 0.25f));
        var bytes = r.ToRgba();
        // Edge pixels keep their colour and only lose alpha (no dark fringe from premultiplying).
        var edges = 0;
        for (var k = 0; k < bytes.Length; k += 4)
        {
            // Nearly clear and nearly solid pixels are left out, so the colour check looks at true
            // edge pixels.
            if (bytes[k + 3] is > 20 and < 235)
            {
                edges++;
                Assert.Equal(255, bytes[k]);
                // 0.5 x 255 is 127.5, so the range leaves room for rounding. A premultiplied value
                // would drop with alpha, to about 64 at half coverage.
                Assert.InRange(bytes[k + 1], 126, 129);
            }
        }

        Assert.True(edges > 20);
    }

    [Fact]
    public void PaintingAtHalfScaleMatchesTheShrunkFullPainting()
    {
        // The scene is written in 200-unit coordinates for both rasters; Scale = 0.5 maps it onto
        // 100 pixels. The gradient, star and offset shadow make sure that brushes, outlines, blur
        // and offsets are scaled too.
        static void Scene(Raster r)
        {
            r.Fill(Shapes.Rect(0, 0, 200, 200), Brush.Vertical(0, 200, new Color(0.2f, 0.5f, 1f), Color.White));
            r.Fill(Shapes.Star(100, 100, 80, 36, 5), new Color(1f, 0.8f, 0.2f));
            r.Shadow(Shapes.Circle(60, 150, 20), 6, new Color(0, 0, 0, 0.5f), 0, 4);
        }

        var full = new Raster(200, 200);
        Scene(full);
        var shrunk = full.Downsample(100, 100);
        var direct = new Raster(100, 100) { Scale = 0.5f };
        Scene(direct);

        var diff = 0f;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                var a = shrunk.GetPixel(x, y);
                var b = direct.GetPixel(x, y);
                diff += MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A);
            }
        }

        // Dividing by the 10000 pixels gives the mean of the four channel differences added
        // together, so small differences along edges are accepted.
        Assert.True(diff / 10000 < 0.02f, $"mean difference {diff / 10000}");
    }

    [Fact]
    public void GlyphsCoverEveryDigitAndKeepTheirOrder()
    {
        for (var d = '0'; d <= '9'; d++)
        {
            Assert.True(Glyphs.Has(d));
        }

        var text = Glyphs.Text("12", 50, 50, 40, 8);
        var one = Glyphs.Text("1", 50, 50, 40, 8);
        // The text is centred on the same point in both cases, so the comparison uses width rather
        // than the right edge alone.
        Assert.True(text.Bounds.MaxX - text.Bounds.MinX > one.Bounds.MaxX - one.Bounds.MinX);
    }
}
