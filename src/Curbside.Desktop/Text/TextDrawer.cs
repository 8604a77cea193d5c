/*
 * Draws labels as textured quads, one per visible glyph and pass, through a Painter. Draw fetches
 * the label's cached layout, works out the pixel size from the painter's current matrix, and runs
 * Pass for the shadow, the outline and the fill. Pass gets each glyph's slot from the atlas, and
 * Glyph turns the slot into a transformed quad. Layouts are in canvas units and do not depend on
 * the matrix, so a change of zoom changes the glyph bitmaps but not the line breaks. EndFrame
 * keeps the layout cache from holding on to destroyed labels.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Engine;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Text;

/// <summary>
/// Draws labels from glyph atlases. A label is laid out again only when its text, settings or size
/// change; glyphs are rasterised at the size they show on screen and snapped to whole pixels when the
/// label is not rotated, so text stays crisp.
/// </summary>
internal sealed class TextDrawer
{
    private const int MinPixels = 4;
    private const int MaxPixels = 160;
    private static readonly Vector2[] OutlineDirections = MakeDirections(16);

    private readonly Painter painter;
    private readonly GlyphAtlas atlas;
    private readonly TextLayouter layouter;
    /// <summary>
    /// Keyed by label identity, so two labels with equal content still have their own layouts.
    /// </summary>
    private readonly Dictionary<Label, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> stale = new();
    private int frames;

    public TextDrawer(Painter painter, FontSet fonts)
    {
        this.painter = painter;
        atlas = new GlyphAtlas(fonts);
        layouter = new TextLayouter(new WordShaper(fonts));
    }

    /// <summary>
    /// Bypasses the label cache and breaks the text afresh on each call; cached layouts are
    /// untouched because they own their glyph lists.
    /// </summary>
    public Vector2 Measure(string text, float size, bool bold) => layouter.Measure(text, size, bold);

    public Vector2 MeasureWrapped(string text, float size, bool bold, float maxWidth) => layouter.Measure(text, size, bold, maxWidth);

    /// <summary>Forgets labels that are gone; called once a frame.</summary>
    public void EndFrame()
    {
        // Sweeps on every 300th call, so a destroyed label's entry can outlive it by that many
        // frames.
        if (++frames % 300 != 0)
        {
            return;
        }

        stale.Clear();
        foreach (var kv in entries)
        {
            if (kv.Key.IsDestroyed)
            {
                stale.Add(kv.Key);
            }
        }

        foreach (var l in stale)
        {
            entries.Remove(l);
        }

        // Drops the references, which would otherwise keep the removed labels alive until the next
        // sweep.
        stale.Clear();
    }

    public void Draw(Label label, RectF rect, float groupAlpha)
    {
        if (label.Text.Length == 0)
        {
            return;
        }

        var layout = LayoutFor(label, rect);
        if (layout.Glyphs.Count == 0)
        {
            return;
        }

        var m = painter.Matrix;
        // The root of the determinant is the matrix's mean scale: 2 across and 0.5 down gives 1.
        // The absolute value allows for mirrored matrices.
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)));
        var px = Math.Clamp((int)MathF.Round(layout.Size * pixelsPerUnit), MinPixels, MaxPixels);
        // Canvas units per bitmap pixel, which makes up for rounding and clamping: size 200 at
        // scale 1 is rasterised at 160 pixels, and unit = 1.25 brings the quads back to full size.
        var unit = layout.Size / px;
        var snap = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

        // Shadow, outline and fill are drawn in this order so that each covers the one before.
        if (label.ShadowOffset != Vector2.Zero && label.ShadowColor.A > 0)
        {
            Pass(layout, px, unit, label.ShadowOffset, Colors.ToRaylib(label.ShadowColor, groupAlpha), snap, label.Bold);
        }

        if (label.OutlineWidth > 0 && label.OutlineColor.A > 0)
        {
            var outline = Colors.ToRaylib(label.OutlineColor, groupAlpha);
            var screenWidth = label.OutlineWidth * pixelsPerUnit;
            // Outlines up to 2.5 screen pixels wide use every second direction, 8 copies instead
            // of 16; wider ones need all 16 to keep gaps from showing between copies.
            var step = screenWidth > 2.5f ? 1 : 2;
            for (var i = 0; i < OutlineDirections.Length; i += step)
            {
                Pass(layout, px, unit, OutlineDirections[i] * label.OutlineWidth, outline, snap, label.Bold);
            }
        }

        Pass(layout, px, unit, Vector2.Zero, Colors.ToRaylib(label.Color, groupAlpha), snap, label.Bold);
    }

    private TextLayout LayoutFor(Label label, RectF rect)
    {
        if (!entries.TryGetValue(label, out var e))
        {
            e = new Entry();
            entries[label] = e;
        }

        if (!e.Matches(label, rect))
        {
            e.Remember(label, rect);
            layouter.Layout(label, rect, e.Layout);
        }

        return e.Layout;
    }

    private void Pass(TextLayout layout, int px, float unit, Vector2 offset, RlColor color, bool snap, bool bold)
    {
        // The Chinese and Japanese face has no bold weight: bold text there is the glyph drawn twice, a little apart.
        var emboldenStep = Math.Max(1f, px * 0.04f) * unit;
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var slot = atlas.Get(g.Font, g.Glyph, px);
            // The atlas marks glyphs without a bitmap, such as blanks, with page -1, which is not
            // a valid page index.
            if (slot.Page < 0)
            {
                continue;
            }

            painter.UseTexture(atlas.Page(slot.Page).Id);
            Glyph(g, slot, unit, offset, color, snap);
            if (bold && g.Font == FontSet.Cjk)
            {
                Glyph(g, slot, unit, offset + new Vector2(emboldenStep, 0), color, snap);
            }
        }
    }

    private void Glyph(PlacedGlyph g, GlyphSlot slot, float unit, Vector2 offset, RlColor color, bool snap)
    {
        var m = painter.Matrix;
        const float inv = 1f / GlyphAtlas.PageSize;
        var x0 = g.X + offset.X + (slot.Left * unit);
        var y1 = g.Y + offset.Y + (slot.Top * unit);
        var x1 = x0 + (slot.Width * unit);
        var y0 = y1 - (slot.Height * unit);
        var bl = Vector2.Transform(new Vector2(x0, y0), m);
        var tl = Vector2.Transform(new Vector2(x0, y1), m);
        var tr = Vector2.Transform(new Vector2(x1, y1), m);
        var br = Vector2.Transform(new Vector2(x1, y0), m);
        if (snap)
        {
            // Shifts the whole quad by the top-left corner's rounding error. Rounding each corner
            // separately could change the quad's size and blur the glyph.
            var d = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y)) - tl;
            bl += d;
            tl += d;
            tr += d;
            br += d;
        }

        var u0 = slot.X * inv;
        var v0 = slot.Y * inv;
        var u1 = (slot.X + slot.Width) * inv;
        var v1 = (slot.Y + slot.Height) * inv;
        // Texture v grows downwards while canvas y grows upwards, so the top corners take v0 and
        // the bottom ones v1; both lists must keep the same corner order.
        painter.ScreenQuad(bl, tl, tr, br, color, new Vector2(u0, v1), new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1));
    }

    private static Vector2[] MakeDirections(int n)
    {
        var d = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // Unit vectors evenly spaced round the circle; with 16, index 4 points along +y, and
            // the even indices alone are still evenly spaced, as the thin outline needs.
            var a = MathF.Tau * i / n;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return d;
    }

    private sealed class Entry
    {
        private string text = string.Empty;
        private float fontSize;
        private float minFontSize;
        private float lineSpacing;
        private bool bold;
        private bool wrap;
        private bool bestFit;
        private TextAnchor alignment;
        private RectF rect;

        public TextLayout Layout { get; } = new();

        /// <summary>
        /// Compares the inputs that shape the layout. Colours, shadow and outline are left out
        /// because Draw reads them from the label each time; a new setting that affects layout must
        /// be added here and in Remember, or labels keep stale glyph positions.
        /// </summary>
        public bool Matches(Label l, RectF r) =>
            ReferenceEquals(text, l.Text) || string.Equals(text, l.Text, StringComparison.Ordinal)
                ? fontSize == l.FontSize && minFontSize == l.MinFontSize && lineSpacing == l.LineSpacing && bold == l.Bold
                    && wrap == l.Wrap && bestFit == l.BestFit && alignment == l.Alignment && rect == r
                : false;

        public void Remember(Label l, RectF r)
        {
            text = l.Text;
            fontSize = l.FontSize;
            minFontSize = l.MinFontSize;
            lineSpacing = l.LineSpacing;
            bold = l.Bold;
            wrap = l.Wrap;
            bestFit = l.BestFit;
            alignment = l.Alignment;
            rect = r;
        }
    }
}
