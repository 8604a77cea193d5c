namespace Curbside.Game.Tests.LevelTool;

/// <summary>
/// Tests whose work happens in child processes, each with its own game state and data folder: they
/// touch nothing of this process's class-level state, so they run beside the game-state collection.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ChildProcessCollection
{
    public const string Name = "Child processes";
}
