namespace Curbside.Game.Tests.Art;

/// <summary>Art tests register sprites in the engine's class-level resource tables, so they run alone.</summary>
[CollectionDefinition("Art", DisableParallelization = true)]
public sealed class ArtCollection
{
}
