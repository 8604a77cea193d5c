using Curbside.Puzzle.Generation;

namespace Curbside.Levels.Charts;

/// <summary>The level generated for an index past the catalogue.</summary>
public static class Generated
{
    public const int Seed = 2027;

    public static GeneratedLevel Level(int index) => LevelGenerator.Generate(Curve.Build(index + 1, Seed)[index], Seed);
}
