using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Sets.Figures;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// The reward multiplier bar, 320 px wide and centred on the arrow's zero: the outer zones beyond 106 px
/// pay x1.5, the middle ones beyond 38 px pay x2 and the centre pays x3.
/// </summary>
internal static class RateBar
{
    public static void Paint(Raster c)
    {
        const float Mid = 160;
        var bar = Shapes.RoundRect(10, 18, 300, 64, 24);
        c.Shadow(bar, 6, Tone.ShadowColor, 0, 6);
        c.Fill(bar.Grow(5), Tone.Hex("#3B3458"));
        var zones = new (float From, float To, Color Colour)[]
        {
            (-160, -106, Blue), (-106, -38, Green), (-38, 38, Tone.Hex("#FFB020")), (38, 106, Green), (106, 160, Blue),
        };
        foreach (var (from, to, colour) in zones)
        {
            var zone = Shapes.Rect(Mid + from, 18, to - from, 64).Intersect(bar);
            c.Fill(zone, Brush.Vertical(18, 82, Tone.Lighten(colour, 0.3f), colour, Tone.Darken(colour, 0.2f)));
        }

        foreach (var x in new[] { -106f, -38f, 38f, 106f })
        {
            c.Fill(Shapes.Rect(Mid + x - 1.5f, 18, 3, 64), Tone.Alpha(Tone.Ink, 0.5f));
        }

        c.Fill(Shapes.RoundRect(16, 22, 288, 14, 7), Tone.Alpha(Color.White, 0.35f));
        Glyphs.Draw(c, "x1.5", Mid - 128, 52, 15, Color.White, Tone.Ink, 0.24f, 0.12f);
        Glyphs.Draw(c, "x2", Mid - 72, 52, 28, Color.White, Tone.Ink, 0.24f, 0.12f);
        Glyphs.Draw(c, "x3", Mid, 52, 32, Color.White, Tone.Ink, 0.24f, 0.12f);
        Glyphs.Draw(c, "x2", Mid + 72, 52, 28, Color.White, Tone.Ink, 0.24f, 0.12f);
        Glyphs.Draw(c, "x1.5", Mid + 128, 52, 15, Color.White, Tone.Ink, 0.24f, 0.12f);
    }
}
