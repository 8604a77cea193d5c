/*
 * Turns the active canvases into draw calls once per frame. Draw walks the layers, Collect gathers
 * one layer's graphics into a reused list, and DrawGraphic works out fade, clip and matrix for
 * each before handing it to the image or text drawer. Both drawers feed the same Painter, so the
 * matrix and scissor must be set before they run. Scratch arrays and the current scissor are kept
 * in fields, so the methods depend on running one after another between painter.Begin and
 * painter.End.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Text;
using Curbside.Engine;
using Raylib_cs;
using Image = Curbside.Engine.Image;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws the UI canvases over the world, lowest sorting order first, each layer's graphics in tree order.
/// Canvas units map to pixels by the canvas scale factor so the whole 1080 x 1920 reference stays in view.
/// Rectangle masks clip by scissor to their on-screen bounds; canvas groups fade what lies under them.
/// </summary>
internal sealed class UiRenderer
{
    private readonly Painter painter = new();
    private readonly ImageDrawer images;
    /// <summary>
    /// Null when no fonts were given; labels then draw nothing and the rest of the UI still
    /// appears.
    /// </summary>
    private readonly TextDrawer? text;
    private readonly List<Graphic> graphics = new();
    /// <summary>
    /// Scratch space overwritten by both MaskFor and DrawFocusRing; its contents hold only until
    /// the next GetCanvasCorners call.
    /// </summary>
    private readonly Vector2[] corners = new Vector2[4];
    /// <summary>
    /// Graphics that threw while drawing. Entries are never removed, so such a graphic stays
    /// skipped for as long as this renderer lives.
    /// </summary>
    private readonly HashSet<Graphic> broken = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The clip now in force, null for none. Only SetScissor may change it, or its check for an
    /// unchanged clip would compare against the wrong state.
    /// </summary>
    private (int X, int Y, int W, int H)? scissor;
    private readonly Vector2[] ringOuter = new Vector2[80];
    private readonly Vector2[] ringInner = new Vector2[80];

    public UiRenderer(SpriteTextures textures, FontSet? fonts)
    {
        images = new ImageDrawer(painter, textures);
        text = fonts == null ? null : new TextDrawer(painter, fonts);
    }

    public TextDrawer? Text => text;

    public void Draw()
    {
        var k = Canvas.ScaleFactor;
        // Canvas units have their origin at the screen centre with y up, while pixels start at the
        // top left with y down. With k = 0.5 on a 540 x 960 screen, canvas point (100, 200) lands
        // on pixel (320, 380).
        var toScreen = new Matrix3x2(k, 0, 0, -k, Screen.Width * 0.5f, Screen.Height * 0.5f);
        var layers = Canvas.Layers;
        painter.Begin();
        for (var li = 0; li < layers.Count; li++)
        {
            graphics.Clear();
            // The root flag lets the layer's own canvas through; without it a canvas that
            // overrides sorting would end its own collection at once.
            Collect(layers[li].Transform, graphics, root: true);
            for (var i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (broken.Contains(g))
                {
                    continue;
                }

                try
                {
                    DrawGraphic(g, toScreen);
                }
                catch (Exception e)
                {
                    // One bad element must not take the whole picture down; it is reported once and skipped.
                    Log.Exception(e);
                    broken.Add(g);
                }
            }

            // Drawn after the layer's graphics, so the ring covers them but stays under any later
            // layer.
            if (UiFocus.RingVisible && UiFocus.Focused is { } focused && layers[li] == UiFocus.Scope)
            {
                DrawFocusRing(focused, toScreen);
            }
        }

        // Must come before End: it flushes the last clipped batch under its own clip and leaves no
        // scissor for whatever draws next.
        SetScissor(null);
        painter.End();
        graphics.Clear();
        text?.EndFrame();
    }

    // The keyboard focus: a bright rounded ring just outside the focused element, breathing gently.
    private void DrawFocusRing(Button focused, Matrix3x2 toScreen)
    {
        if (focused.Transform is not RectTransform rt)
        {
            return;
        }

        // The ring lies outside the element, so a clip left by the last graphic could cut it off.
        SetScissor(null);
        rt.GetCanvasCorners(corners);
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        const float Gap = 14f;
        const float Width = 10f;
        // A 200 x 100 element gets an inner outline of 228 x 128 and an outer one of 248 x 148.
        var outer = new RectF(min.X - Gap - Width, min.Y - Gap - Width, max.X - min.X + (2 * (Gap + Width)), max.Y - min.Y + (2 * (Gap + Width)));
        var inner = new RectF(min.X - Gap, min.Y - Gap, max.X - min.X + (2 * Gap), max.Y - min.Y + (2 * Gap));
        // Capped at half the shorter side so the corner arcs of a small element cannot overlap.
        var radius = Math.Min(36f, Math.Min(inner.Width, inner.Height) / 2);
        painter.Matrix = toScreen;
        painter.UseTexture(painter.WhiteTexture);
        var segments = Polygons.SegmentsFor(radius * Canvas.ScaleFactor);
        var n = Polygons.RoundedRect(outer, radius + Width, segments, ringOuter);
        var m = Polygons.RoundedRect(inner, radius, segments, ringInner);
        // Swings between 0.5 and 1 about every 1.26 seconds, on unscaled time so that it ignores
        // the game's time scale.
        var pulse = 0.75f + (0.25f * MathF.Sin((float)GameTime.UnscaledTime * 5f));
        painter.Ring(ringOuter.AsSpan(0, n), ringInner.AsSpan(0, m), new Raylib_cs.Color(255, 196, 36, (int)(255 * pulse)));
    }

    private void DrawGraphic(Graphic g, Matrix3x2 toScreen)
    {
        if (g.Rect is not { } rt || g is TouchBlocker)
        {
            return;
        }

        var alpha = GroupAlpha(g.Transform);
        // One step of an 8-bit alpha is about 0.0039, so anything dropped here would be invisible;
        // leaving early also saves the mask walk.
        if (alpha <= 0.002f)
        {
            return;
        }

        // False means the masks leave nothing to see; true with a null clip means no mask applies.
        if (!MaskFor(g.Transform, toScreen, out var clip))
        {
            return;
        }

        SetScissor(clip);
        // Order matters: local to canvas first, then canvas to pixels.
        var m = rt.LocalToCanvas * toScreen;
        painter.Matrix = m;
        var rect = rt.LocalRect;
        switch (g)
        {
            case Image img:
                // The last argument is the average scale from local units to pixels. The y flip
                // makes the determinant negative, hence the Abs: a 3x element with k = 0.5 gives
                // 1.5 * -1.5 = -2.25, so 1.5.
                images.Draw(img, rect, alpha, MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21))));
                break;
            case Label label:
                text?.Draw(label, rect, alpha);
                break;
        }
    }

    /// <summary>
    /// Multiplies the enabled groups from the graphic's own object up to the top of the tree, so
    /// 0.5 inside 0.5 gives 0.25. The graphic's own colour alpha is not included.
    /// </summary>
    private static float GroupAlpha(Engine.Transform t)
    {
        var a = 1f;
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled)
            {
                a *= g.Alpha;
            }
        }

        return a;
    }

    /// <summary>The intersection of every mask above <paramref name="t"/>, or null for none; false when nothing is left.</summary>
    private bool MaskFor(Engine.Transform t, Matrix3x2 toScreen, out (int X, int Y, int W, int H)? clip)
    {
        clip = null;
        float x0 = float.NegativeInfinity, y0 = float.NegativeInfinity, x1 = float.PositiveInfinity, y1 = float.PositiveInfinity;
        var any = false;
        // Starts at the parent, so a mask never clips graphics on its own object.
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var mask = p.GameObject.GetComponent<RectMask>();
            if (mask == null || !mask.IsActiveAndEnabled || p is not RectTransform rt)
            {
                continue;
            }

            rt.GetCanvasCorners(corners);
            // The y flip and any rotation change which corner is leftmost or topmost, so all four
            // are measured; a rotated mask clips to its upright bounding box.
            float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
            for (var i = 0; i < 4; i++)
            {
                var s = Vector2.Transform(corners[i], toScreen);
                minX = MathF.Min(minX, s.X);
                minY = MathF.Min(minY, s.Y);
                maxX = MathF.Max(maxX, s.X);
                maxY = MathF.Max(maxY, s.Y);
            }

            x0 = MathF.Max(x0, minX);
            y0 = MathF.Max(y0, minY);
            x1 = MathF.Min(x1, maxX);
            y1 = MathF.Min(y1, maxY);
            any = true;
        }

        if (!any)
        {
            return true;
        }

        // Rounded outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes x 10, width
        // 11.
        var ix = (int)MathF.Floor(x0);
        var iy = (int)MathF.Floor(y0);
        var w = (int)MathF.Ceiling(x1) - ix;
        var h = (int)MathF.Ceiling(y1) - iy;
        // Masks that do not overlap cross over here: a left edge of 100 and a right edge of 80
        // give a width of -20.
        if (w <= 0 || h <= 0)
        {
            return false;
        }

        clip = (ix, iy, w, h);
        return true;
    }

    private void SetScissor((int X, int Y, int W, int H)? clip)
    {
        // Each change costs a flush, so neighbouring graphics under the same mask share one batch.
        if (clip == scissor)
        {
            return;
        }

        // Geometry already queued belongs to the old clip and must be drawn before it changes.
        painter.Flush();
        if (clip is { } c)
        {
            Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
        }
        else
        {
            Raylib.EndScissorMode();
        }

        scissor = clip;
    }

    /// <summary>The graphics a layer draws, in order: inactive subtrees and nested layers are left out.</summary>
    private static void Collect(Engine.Transform t, List<Graphic> into, bool root)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        if (!root)
        {
            for (var i = 0; i < components.Count; i++)
            {
                // A nested canvas that overrides sorting takes its whole subtree out of this
                // layer; one that does not is drawn in place.
                if (components[i] is Canvas c && c.IsActiveAndEnabled && c.OverrideSorting)
                {
                    return;
                }
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            // A disabled graphic drops only itself; its children are still visited below, and land
            // on top because they are added later.
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                into.Add(g);
            }
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into, root: false);
        }
    }
}
