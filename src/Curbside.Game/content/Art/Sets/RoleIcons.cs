/*
 * Paints one passenger badge per call, chosen by kind number. Paint picks a body colour, maps the
 * kind to a switch case, draws the shared Passenger figure and then lays the kind's mark over it.
 * Tunnel is the exception: its backdrop must go down before the passenger. Curtain, BombBadge and
 * Tunnel hold the longer drawings and rely on Paint for that order.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Sets.Figures;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// Passenger kind pictures "roleType1" … "roleType7": a passenger wearing the mark of its kind
/// by kind number: 1 tunnel, 2 hidden colour, 3 reserved, 4 chained, 5 curtain, 6 bomb, 7 ice
/// (the numbering of the "roleType" texts and of the levels' piece progress).
/// </summary>
internal static class RoleIcons
{
    public const int Kinds = 7;

    public static void Paint(Raster c, int kind)
    {
        // Multiplying by 3 spreads neighbouring kinds over the palette, and the remainder keeps
        // the index in range for kinds of zero and up. The hidden kind ignores this colour and
        // uses a dark grey.
        var colour = SkinColors.Body[(kind * 3) % SkinColors.Count];

        // The pictures below are laid out hidden, reserved, chained, curtain, bomb, ice, tunnel.
        switch (kind == 1 ? 7 : kind - 1)
        {
            // Cases are one lower than the kind: kind 2 lands here and kind 7 on case 6. Kind 1 is
            // sent to 7, which has no case and so reaches default.
            case 1:
                Passenger(c, 80, 22, 124, Tone.Hex("#4A4A55"));
                Glyphs.Draw(c, "?", 80, 100, 44, Color.White, Tone.Ink);
                break;
            case 2:
                Passenger(c, 80, 22, 124, colour);
                var flag = Shapes.Circle(116, 40, 24);
                Look.Chunky(c, flag, Green, 4, 3);
                Mark(c, Shapes.Stroke(7, 104, 40, 113, 49, 128, 32), Color.White, 2.5f);
                break;
            case 3:
                Passenger(c, 80, 22, 124, colour);
                BoardArt.Padlock(c, 80, 110, 50);
                break;
            case 4:
                Passenger(c, 80, 22, 124, colour);
                Curtain(c);
                break;
            case 5:
                Passenger(c, 80, 22, 124, colour);
                BombBadge(c);
                break;
            case 6:
                Passenger(c, 80, 22, 124, colour);
                // These two colours repeat the Frost and Rim values of IceArt, so a change to the
                // ice look has to be made in both places.
                c.Fill(Shapes.RoundRect(30, 14, 100, 136, 22), Tone.Alpha(Tone.Hex("#BFF3FF"), 0.6f));
                c.Fill(Shapes.RoundRect(30, 14, 100, 136, 22).Ring(5), Tone.Alpha(Tone.Hex("#2E8FC4"), 0.9f));
                Look.Sparkle(c, 48, 32, 6);
                break;
            // Kind 1 arrives here, and so do 0 and 8, since neither yields a case from 1 to 6.
            default:
                Tunnel(c);
                Passenger(c, 80, 44, 100, colour);
                break;
        }
    }

    private static void Curtain(Raster c)
    {
        var red = Tone.Hex("#D9344A");
        // The curve is the curtain's inner edge, and the appended bottom corner closes the cloth
        // along the outer side. The right half mirrors it about x 80, so 24 becomes 136 and 70
        // becomes 90.
        var left = Shapes.Polygon(Paths.Cubic(Look.V(24, 18), Look.V(64, 18), Look.V(40, 90), Look.V(70, 150), 16).Append(Look.V(24, 150)).ToArray());
        var right = Shapes.Polygon(Paths.Cubic(Look.V(136, 18), Look.V(96, 18), Look.V(120, 90), Look.V(90, 150), 16).Append(Look.V(136, 150)).ToArray());
        Look.Chunky(c, left, red, 4, 3, 0.3f);
        Look.Chunky(c, right, red, 4, 3, 0.3f);
        Look.Chunky(c, Shapes.RoundRect(16, 10, 128, 16, 8), Gold, 3);
    }

    private static void BombBadge(Raster c)
    {
        var ball = Shapes.Circle(112, 116, 30);
        Look.Chunky(c, ball, Tone.Hex("#45405A"), 4, 3, 0.5f, Tone.Hex("#16131F"));
        Glyphs.Draw(c, "3", 112, 118, 28, Color.White, Tone.Ink);
        c.Fill(Shapes.Star(132, 86, 12, 5, 6), Tone.Hex("#FFE36B"));
    }

    private static void Tunnel(Raster c)
    {
        var arch = Shapes.RoundRect(16, 14, 128, 132, 56);
        Look.Chunky(c, arch, Tone.Hex("#9AA3B5"), 5, 4, 0.3f, Tone.Hex("#4A5266"));
        // The opening is taller than the arch and cut to it, so it runs out through the bottom
        // without a sill.
        c.Fill(Shapes.RoundRect(34, 34, 92, 140, 44).Intersect(arch), Tone.Hex("#2B2540"));
    }
}
