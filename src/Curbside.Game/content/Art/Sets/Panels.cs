/*
 * Lists the stretchable interface images together with the code that paints them. All yields Panel
 * records lazily, and nothing is drawn until a caller invokes a record's Paint on a raster, which
 * should have the record's Width and Height because the painters measure from the raster's own
 * size. Most entries wrap a shared painter such as Card, Button or Label in a lambda that fixes
 * its colours. Border and painter belong together: move a lip, corner or gloss strip and the
 * margins in All must still enclose it.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.Figures;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// Nine-slice panels and buttons. Corners and the lower lip stay inside the border margins
/// (left, bottom, right, top) so they keep their shape at any size.
/// </summary>
internal static class Panels
{
    /// <summary>
    /// A default Border is all zeros, meaning no fixed margins; the switches and the rate bar use
    /// it since their art has no stretchable middle.
    /// </summary>
    public sealed record Panel(string Name, int Width, int Height, Vector4 Border, Action<Raster> Paint);

    public static IEnumerable<Panel> All()
    {
        // The bottom margin of 48 puts the slice line at y 80 of 128. The card's lip lies between
        // 106 and 114, well inside the part that is not stretched.
        yield return new("panelWhite", 128, 128, new Vector4(44, 48, 44, 44), c => Card(c, Tone.Hex("#FFFFFF"), Tone.Hex("#E3E9F4"), Tone.Hex("#9AA8C4")));
        yield return new("panelCream", 128, 128, new Vector4(44, 48, 44, 44), c => Card(c, Tone.Hex("#FFF8E6"), Tone.Hex("#F6E5BE"), Tone.Hex("#C99A55")));
        yield return new("panelBlue", 128, 128, new Vector4(44, 48, 44, 44), c => Card(c, Tone.Hex("#6CC0FF"), Tone.Hex("#3D8FF0"), Tone.Hex("#1F4F9E")));
        yield return new("panelDark", 128, 128, new Vector4(44, 44, 44, 44), c => Flat(c, Tone.Alpha(Tone.Hex("#1E1A33"), 0.6f)));
        yield return new("panelInset", 96, 96, new Vector4(32, 32, 32, 32), Inset);
        yield return new("header", 160, 112, new Vector4(56, 56, 56, 40), c => Button(c, Tone.Hex("#FF8A3D"), 34));
        foreach (var (name, colour) in ButtonColours)
        {
            // The lambda runs later, when Paint is invoked, and holds its own col, so each button
            // keeps the colour of its own table row.
            var col = colour;
            yield return new("button" + name, 160, 112, new Vector4(52, 56, 52, 48), c => Button(c, col, 40));
        }

        // The top and bottom margins add up to the full height of 48, so no middle row is left and
        // the bar is meant to stretch sideways only. The labels do the same with 28 + 28 = 56.
        yield return new("progressBg", 96, 48, new Vector4(24, 24, 24, 24), ProgressBg);
        yield return new("progressFill", 96, 48, new Vector4(24, 24, 24, 24), c => ProgressFill(c, Green));
        yield return new("progressFillBlue", 96, 48, new Vector4(24, 24, 24, 24), c => ProgressFill(c, Blue));
        yield return new("switchOn", 144, 80, default, c => Switch(c, true));
        yield return new("switchOff", 144, 80, default, c => Switch(c, false));
        yield return new("rateBar", 320, 96, default, RateBar.Paint);
        yield return new("labelLight", 128, 56, new Vector4(28, 28, 28, 28), c => Label(c, Tone.Hex("#FFD23A")));
        yield return new("labelDark", 128, 56, new Vector4(28, 28, 28, 28), c => Label(c, Tone.Hex("#6B7488")));
    }

    /// <summary>
    /// The name is appended to "button" to form the panel name, as in "buttonGreen", so renaming a
    /// row renames the image and two equal names would clash.
    /// </summary>
    public static readonly (string Name, Color Colour)[] ButtonColours =
    [
        ("Green", Green), ("Blue", Blue), ("Orange", Orange), ("Red", HeartRed), ("Purple", Purple),
        ("Yellow", Tone.Hex("#FFD23A")), ("Grey", Grey),
    ];

    /// <summary>A dialog card: soft shadow, outline, gentle top-to-bottom gradient, thicker lower edge.</summary>
    public static void Card(Raster c, Color top, Color bottom, Color edge)
    {
        var w = c.Width;
        var h = c.Height;
        var card = Shapes.RoundRect(10, 6, w - 20, h - 20, 30);
        c.Shadow(card, 6, Tone.ShadowColor, 0, 6);
        c.Fill(card.Grow(4), edge);
        c.Fill(card, Tone.Darken(bottom, 0.1f));
        // The face is 8 px shorter than the card beneath it, and that uncovered strip of darker
        // colour is the thick lower edge. The gradient ends at h - 22, exactly where the face
        // ends.
        var face = Shapes.RoundRect(10, 6, w - 20, h - 28, 30);
        c.Fill(face, Brush.Vertical(6, h - 22, top, bottom));
        c.Fill(Shapes.RoundRect(18, 12, w - 36, 18, 9), Tone.Alpha(Color.White, 0.35f));
    }

    public static void Flat(Raster c, Color colour) => c.Fill(Shapes.RoundRect(4, 4, c.Width - 8, c.Height - 8, 36), colour);

    private static void Inset(Raster c)
    {
        var well = Shapes.RoundRect(4, 4, c.Width - 8, c.Height - 8, 24);
        c.Fill(well, Tone.Hex("#DCE4F2"));
        // Subtracting a copy moved 6 px down leaves a thin band along the top edge, which reads as
        // a shadow falling into the well. ProgressBg uses the same trick with 5 px.
        c.Fill(well.Minus(well.Move(0, 6)), Tone.Alpha(Tone.Hex("#8F9CB8"), 0.6f));
        c.Fill(well.Ring(3), Tone.Alpha(Tone.Hex("#AEB9CF"), 0.9f));
    }

    /// <summary>A 3D button: a darker base showing under the face as a lip.</summary>
    public static void Button(Raster c, Color colour, float radius)
    {
        var w = c.Width;
        var h = c.Height;
        var edge = Tone.Outline(colour);
        var baseShape = Shapes.RoundRect(8, 8, w - 16, h - 20, radius);
        c.Shadow(baseShape, 6, Tone.ShadowColor, 0, 6);
        c.Fill(baseShape.Grow(4), edge);
        c.Fill(baseShape, Tone.Darken(colour, 0.3f));
        // On a 112 px high button the base runs from y 8 to 100 and the face from 8 to 88, so 12
        // px of lip show. If this height changes, the gradient end at h - 24 must change too.
        var face = Shapes.RoundRect(8, 8, w - 16, h - 32, radius);
        c.Fill(face, Brush.Vertical(8, h - 24, Tone.Lighten(colour, 0.3f), colour));
        c.Fill(Shapes.RoundRect(22, 14, w - 44, 18, 9), Tone.Alpha(Color.White, 0.45f));
        Sparkle(c, 26, 24, 5);
    }

    private static void ProgressBg(Raster c)
    {
        var bar = Shapes.RoundRect(4, 4, c.Width - 8, c.Height - 8, 20);
        c.Fill(bar.Grow(2), Tone.Hex("#3B3458"));
        c.Fill(bar, Tone.Hex("#5C5480"));
        c.Fill(bar.Minus(bar.Move(0, 5)), Tone.Alpha(Tone.Ink, 0.5f));
    }

    private static void ProgressFill(Raster c, Color colour)
    {
        // The fill is inset by 8 px where the background is inset by 4, so laying both over the
        // same rectangle leaves an even frame of background around the fill.
        var bar = Shapes.RoundRect(8, 8, c.Width - 16, c.Height - 16, 16);
        c.Fill(bar, Brush.Vertical(8, c.Height - 8, Tone.Lighten(colour, 0.35f), colour, Tone.Darken(colour, 0.2f)));
        c.Fill(Shapes.RoundRect(16, 12, c.Width - 32, 8, 4), Tone.Alpha(Color.White, 0.55f));
    }

    private static void Switch(Raster c, bool on)
    {
        var track = Shapes.RoundRect(8, 10, c.Width - 16, c.Height - 24, 28);
        var colour = on ? Green : Grey;
        c.Shadow(track, 4, Tone.ShadowColor, 0, 4);
        c.Fill(track.Grow(4), Tone.Outline(colour));
        c.Fill(track, Brush.Vertical(10, c.Height - 14, Tone.Darken(colour, 0.2f), colour));
        // On a 144 x 80 canvas the knob sits at x 106 when on and 38 when off, mirrored about the
        // middle. Its y of 38 is the centre of the track, which runs from 10 to 66, so a different
        // height needs a new knob position and corner radius.
        var knobX = on ? c.Width - 38f : 38f;
        Chunky(c, Shapes.Circle(knobX, 38, 24), Color.White, 4, 3, 0.2f, Tone.Hex("#8A93A6"));
    }

    private static void Label(Raster c, Color colour)
    {
        var pill = Shapes.RoundRect(4, 4, c.Width - 8, c.Height - 10, 22);
        Chunky(c, pill, colour, 3, 3, 0.4f);
    }
}
