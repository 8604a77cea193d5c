using Curbside.Puzzle.Generation;

namespace Curbside.Levels.Charts;

/// <summary>The level the game generates for an index past the catalogue.</summary>
public static class Generated
{
    public static GeneratedLevel Level(int index) => EndlessLevels.Generate(index);
}
