using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>
/// <see cref="TextSet"/> for an element drawn by the mesh text renderer. This engine draws every text
/// with one label kind, so the two setters differ only in name; only the text and the preferred width
/// are used.
/// </summary>
public sealed class MeshTextSet : TextSet
{
}
