namespace Curbside.Engine;

/// <summary>Clips the drawing and the touches of its subtree to its own rectangle.</summary>
public sealed class RectMask : Behaviour
{
}
