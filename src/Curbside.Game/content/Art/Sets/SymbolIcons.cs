using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;
using static Curbside.Game.Content.Art.Sets.Figures;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// The colour symbols (white, thick dark rim, so they read on any body colour and at a few pixels across)
/// and the settings icon of their switch, on a 160 x 160 canvas.
/// </summary>
internal static class SymbolIcons
{
    public static IEnumerable<(string Name, Action<Raster> Paint)> All()
    {
        for (var i = 0; i < ColorSymbols.Names.Length; i++)
        {
            var shape = Symbol(ColorSymbols.Names[i]);
            yield return (ColorSymbols.SpritePrefix + ColorSymbols.Names[i], c => Mark(c, shape, Color.White, 14));
        }

        yield return ("colorSymbolsOn", c => Switch(c, true));
        yield return ("colorSymbolsOff", c => Switch(c, false));
    }

    /// <summary>The outline of a symbol, filling most of the canvas.</summary>
    public static Shape Symbol(string name) => name switch
    {
        "circle" => Shapes.Circle(80, 80, 54),
        "square" => Shapes.RoundRect(32, 32, 96, 96, 8),
        "triangle" => Shapes.Regular(80, 92, 64, 3),
        "diamond" => Shapes.Polygon(80, 26, 134, 80, 80, 134, 26, 80),
        "star" => Shapes.Star(80, 86, 60, 27, 5),
        "plus" => Shapes.Line(80, 44, 80, 116, 34).Union(Shapes.Line(44, 80, 116, 80, 34)),
        "hexagon" => Shapes.Regular(80, 80, 56, 6, 0),
        "heart" => Shapes.Circle(56, 62, 32).Union(Shapes.Circle(104, 62, 32)).Union(Shapes.Polygon(27, 74, 133, 74, 80, 136)),
        "cross" => Shapes.Line(50, 50, 110, 110, 32).Union(Shapes.Line(110, 50, 50, 110, 32)),
        _ => Shapes.Circle(80, 80, 56).Minus(Shapes.Circle(80, 80, 26)),
    };

    // The switch's icon: three of the symbols on a round badge, greyed when off.
    private static void Switch(Raster c, bool on)
    {
        Chunky(c, Shapes.Circle(80, 80, 62), on ? Green : Grey, 6, 7, 0.5f);
        var small = Shapes.Circle(52, 64, 16)
            .Union(Shapes.Regular(106, 68, 20, 3))
            .Union(Shapes.Line(80, 90, 80, 126, 12)).Union(Shapes.Line(62, 108, 98, 108, 12));
        Mark(c, small, Color.White, 3);
    }

}
