/*
 * Turns an engine image into triangles handed to the Painter, in a local space where y grows
 * upwards. Draw is the entry point: it works out the fill fraction, paints any shadow first, then
 * takes the sprite path when a texture is found or the shape path when not. Partial fills on both
 * paths go through ClipFill, which cuts a convex outline and leaves the result in a shared buffer.
 * The point and colour buffers are reused by every call, so their contents last only until the
 * next shape and one instance can't draw from two threads at once.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Raylib_cs;
using Image = Curbside.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws images: sprites (simple, nine-sliced or filled) and sprite-less rounded rectangles with an
/// optional vertical gradient, border, fill and drop shadow.
/// </summary>
internal sealed class ImageDrawer
{
    private readonly Painter painter;
    private readonly SpriteTextures textures;
    /// <summary>
    /// Holds the outline of the current shape, or the four corners of a partly filled sprite.
    /// </summary>
    private readonly Vector2[] outer = new Vector2[Polygons.MaxPoints];
    private readonly Vector2[] inner = new Vector2[Polygons.MaxPoints];
    /// <summary>
    /// ClipFill writes here and returns only the point count, so callers read that many points
    /// before the next clip. It is separate from outer and inner because the clipper reads one of
    /// those while writing.
    /// </summary>
    private readonly Vector2[] clipped = new Vector2[Polygons.MaxPoints];
    private readonly RlColor[] colors = new RlColor[Polygons.MaxPoints];

    public ImageDrawer(Painter painter, SpriteTextures textures)
    {
        this.painter = painter;
        this.textures = textures;
    }

    public void Draw(Image img, RectF rect, float groupAlpha, float pixelsPerUnit)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        // FillAmount counts only for the Filled type; other types draw whole. A fill of zero ends
        // the call before the shadow, so an empty gauge leaves nothing behind.
        var fill = img.Type == ImageType.Filled ? Math.Clamp(img.FillAmount, 0, 1) : 1f;
        if (fill <= 0)
        {
            return;
        }

        // A sprite whose texture can't be found counts as no sprite, so the image falls back to a
        // plain shape in its own colour.
        var hasSprite = img.Sprite != null && textures.TryGet(img.Sprite, out _);
        if (img.ShadowOffset != Vector2.Zero && img.ShadowColor.A > 0)
        {
            var shadowRect = rect with { X = rect.X + img.ShadowOffset.X, Y = rect.Y + img.ShadowOffset.Y };
            var shadow = Colors.ToRaylib(img.ShadowColor, groupAlpha);
            if (hasSprite)
            {
                DrawSprite(img, shadowRect, shadow, fill);
            }
            else
            {
                SoftShadow(img, shadowRect, shadow, fill, pixelsPerUnit, groupAlpha);
            }
        }

        var bottom = Colors.ToRaylib(img.Color, groupAlpha);
        if (hasSprite)
        {
            DrawSprite(img, rect, bottom, fill);
        }
        else
        {
            var top = img.GradientTop is { } g ? Colors.ToRaylib(g, groupAlpha) : bottom;
            DrawShape(img, rect, bottom, top, fill, pixelsPerUnit, groupAlpha, withBorder: img.BorderWidth > 0);
        }
    }

    // Three growing layers whose alphas add up to the shadow's own: dark under the panel, fading at the rim.
    private void SoftShadow(Image img, RectF rect, RlColor color, float fill, float pixelsPerUnit, float groupAlpha)
    {
        const float spread = 4f;
        for (var i = 0; i < 3; i++)
        {
            // Grows by 8, 4, then 0 units, so the widest and faintest layer goes down first. A
            // shadow alpha of 100 is split into 20, 30 and 50. The corner radius grows by the same
            // amount, which keeps the layers' corners concentric.
            var grow = spread * (2 - i);
            var share = i == 0 ? 0.2f : i == 1 ? 0.3f : 0.5f;
            var layer = new RectF(rect.X - grow, rect.Y - grow, rect.Width + (2 * grow), rect.Height + (2 * grow));
            var c = new RlColor(color.R, color.G, color.B, (byte)(color.A * share));
            DrawShape(img, layer, c, c, fill, pixelsPerUnit, groupAlpha, withBorder: false, radiusOverride: img.CornerRadius + grow);
        }
    }

    private void DrawShape(Image img, RectF rect, RlColor bottom, RlColor top, float fill, float pixelsPerUnit, float groupAlpha, bool withBorder, float? radiusOverride = null)
    {
        painter.UseTexture(painter.WhiteTexture);
        var radius = Math.Clamp(radiusOverride ?? img.CornerRadius, 0, Math.Min(rect.Width, rect.Height) / 2);
        // The pixel scale affects only smoothness: larger corners on screen get more segments. The
        // clamp in SegmentsFor gives at most 16 per corner, so an outline has at most 4 * 17 = 68
        // points and fits the buffers.
        var segments = Polygons.SegmentsFor(radius * pixelsPerUnit);
        var n = Polygons.RoundedRect(rect, radius, segments, outer);
        ReadOnlySpan<Vector2> body = outer.AsSpan(0, n);
        if (withBorder)
        {
            // Capped at half the shorter side so the inset rectangle doesn't turn negative, which
            // would make the clamp in RoundedRect throw. The inner outline must use the same
            // segment count, because Ring joins the two point by point.
            var bw = Math.Min(img.BorderWidth, Math.Min(rect.Width, rect.Height) / 2);
            var insetRect = new RectF(rect.X + bw, rect.Y + bw, rect.Width - (2 * bw), rect.Height - (2 * bw));
            var m = Polygons.RoundedRect(insetRect, Math.Max(0, radius - bw), segments, inner);
            painter.Ring(outer.AsSpan(0, n), inner.AsSpan(0, m), Colors.ToRaylib(img.BorderColor, groupAlpha));
            // The body shrinks to the inner outline, so a translucent fill doesn't show through
            // the border. Only the body is clipped below; the border ring stays whole at any fill.
            body = inner.AsSpan(0, m);
        }

        if (fill < 1)
        {
            var k = img.Type == ImageType.Filled ? ClipFill(img, rect, fill, body) : body.Length;
            body = clipped.AsSpan(0, k);
        }

        for (var i = 0; i < body.Length; i++)
        {
            // Measured against the full rectangle, not the body: with height 100 and a border of
            // 10, the body's colours run from 0.1 to 0.9 of the gradient.
            var t = rect.Height <= 0 ? 0 : Math.Clamp((body[i].Y - rect.Y) / rect.Height, 0, 1);
            colors[i] = Lerp(bottom, top, t);
        }

        painter.Fan(body, colors.AsSpan(0, body.Length));
    }

    private int ClipFill(Image img, RectF rect, float fill, ReadOnlySpan<Vector2> poly)
    {
        // The clipper keeps points where dot(p, normal) <= limit, so filling from the far side
        // negates both normal and limit. For y from 0 to 100 and a fill of 0.25, origin 1 keeps y
        // >= 75 and other origins keep y <= 25.
        switch (img.FillMethod)
        {
            case FillMethod.Vertical:
                return img.FillOrigin == 1
                    ? Polygons.ClipHalfPlane(poly, new Vector2(0, -1), -(rect.YMax - (fill * rect.Height)), clipped)
                    : Polygons.ClipHalfPlane(poly, new Vector2(0, 1), rect.Y + (fill * rect.Height), clipped);
            case FillMethod.Radial360:
                // The slice starts with the centre point. Past half a turn it is no longer convex,
                // yet a fan from that first point still covers it correctly.
                return Polygons.RadialSlice(poly, rect.Center, fill, img.FillOrigin == 1, clipped);
            default:
                return img.FillOrigin == 1
                    ? Polygons.ClipHalfPlane(poly, new Vector2(-1, 0), -(rect.XMax - (fill * rect.Width)), clipped)
                    : Polygons.ClipHalfPlane(poly, new Vector2(1, 0), rect.X + (fill * rect.Width), clipped);
        }
    }

    private void DrawSprite(Image img, RectF rect, RlColor color, float fill)
    {
        var sprite = img.Sprite!;
        if (!textures.TryGet(sprite, out var tex))
        {
            return;
        }

        painter.UseTexture(tex.Id);
        if (img.PreserveAspect && sprite.Width > 0 && sprite.Height > 0)
        {
            // Done before slicing or filling, so borders and fill fractions refer to the fitted
            // rectangle.
            rect = FitAspect(rect, (float)sprite.Width / sprite.Height);
        }

        if (img.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            Sliced(rect, sprite, color);
            return;
        }

        if (img.Type == ImageType.Filled && fill < 1)
        {
            outer[0] = new Vector2(rect.X, rect.Y);
            outer[1] = new Vector2(rect.XMax, rect.Y);
            outer[2] = new Vector2(rect.XMax, rect.YMax);
            outer[3] = new Vector2(rect.X, rect.YMax);
            var k = ClipFill(img, rect, fill, outer.AsSpan(0, 4));
            // Fanned by hand because Painter.Fan carries no texture coordinates. Uv derives them
            // from position, so the picture is cut off rather than squeezed.
            for (var i = 1; i + 1 < k; i++)
            {
                painter.Triangle(clipped[0], clipped[i], clipped[i + 1], color, color, color, Uv(rect, clipped[0]), Uv(rect, clipped[i]), Uv(rect, clipped[i + 1]));
            }

            return;
        }

        Quad(rect, color, 0, 0, 1, 1);
    }

    // Nine pieces: corners keep their pixel size, edges stretch one way, the middle both.
    private void Sliced(RectF rect, Sprite sprite, RlColor color)
    {
        var b = sprite.Border;
        float l = b.X, bo = b.Y, r = b.Z, t = b.W;
        var sx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        var sy = bo + t > rect.Height && bo + t > 0 ? rect.Height / (bo + t) : 1f;
        // One scale for both axes keeps the corners' proportions. Borders of 20 + 20 in a width of
        // 20 give 0.5, and the top and bottom borders halve too.
        var s = Math.Min(sx, sy);
        Span<float> xs = stackalloc float[] { rect.X, rect.X + (l * s), rect.XMax - (r * s), rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + (bo * s), rect.YMax - (t * s), rect.YMax };
        Span<float> us = stackalloc float[] { 0, l / sprite.Width, 1 - (r / sprite.Width), 1 };
        // Runs from 1 down to 0 because ys climbs from the bottom while v counts from the image's
        // top.
        Span<float> vs = stackalloc float[] { 1, 1 - (bo / sprite.Height), t / sprite.Height, 0 };
        Narrow(us, xs, l > 0 ? (xs[1] - xs[0]) / l : 0, sprite.Width);
        Narrow(vs, ys, bo > 0 ? (ys[1] - ys[0]) / bo : 0, sprite.Height);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0)
                {
                    continue;
                }

                Quad(new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), color, us[i], vs[j + 1], us[i + 1], vs[j]);
            }
        }
    }

    // A middle squeezed below its texel width would pick a blurrier mip level than the corners and show
    // as a pale bar through them; it takes only as many texels from the centre of the middle as it has
    // pixels at the corners' scale, so every piece samples the same level.
    private static void Narrow(Span<float> uv, ReadOnlySpan<float> screen, float scale, int texels)
    {
        // Without a left or bottom border there is no corner scale to compare with, so the
        // coordinates stay as they are.
        if (scale <= 0 || texels <= 0)
        {
            return;
        }

        var need = (screen[2] - screen[1]) / scale / texels;
        var have = uv[2] - uv[1];
        if (Math.Abs(need) >= Math.Abs(have))
        {
            return;
        }

        var mid = (uv[1] + uv[2]) / 2;
        // The sign keeps v running downwards, where have is negative. For 64 texels with borders
        // of 16, a middle 8 units wide at scale 1 needs 0.125 of the 0.5 available, giving 0.4375
        // and 0.5625.
        var half = Math.Sign(have) * Math.Max(need, 0) / 2;
        uv[1] = mid - half;
        uv[2] = mid + half;
    }

    // u0, v0 is the image's top-left texel for the rectangle's top-left corner.
    private void Quad(RectF r, RlColor color, float u0, float v0, float u1, float v1) =>
        painter.Quad(
            new Vector2(r.X, r.Y),
            new Vector2(r.X, r.YMax),
            new Vector2(r.XMax, r.YMax),
            new Vector2(r.XMax, r.Y),
            color,
            new Vector2(u0, v1),
            new Vector2(u0, v0),
            new Vector2(u1, v0),
            new Vector2(u1, v1));

    /// <summary>
    /// Flips y the same way Quad does, so partly and fully filled sprites line up.
    /// </summary>
    private static Vector2 Uv(RectF r, Vector2 p) => new((p.X - r.X) / r.Width, 1 - ((p.Y - r.Y) / r.Height));

    /// <summary>
    /// Shrinks the longer side and centres the result: a 200 by 100 rectangle with aspect 1 becomes
    /// 100 by 100, moved right by 50.
    /// </summary>
    private static RectF FitAspect(RectF r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new RectF(r.X + ((r.Width - w) / 2), r.Y, w, r.Height);
        }

        var h = r.Width / aspect;
        return new RectF(r.X, r.Y + ((r.Height - h) / 2), r.Width, h);
    }

    /// <summary>
    /// Byte differences are computed as int, so a falling channel doesn't wrap: 200 to 100 at 0.25
    /// gives 175. It relies on the caller keeping t within 0 to 1.
    /// </summary>
    private static RlColor Lerp(RlColor a, RlColor b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)),
        (byte)(a.G + ((b.G - a.G) * t)),
        (byte)(a.B + ((b.B - a.B) * t)),
        (byte)(a.A + ((b.A - a.A) * t)));
}
