using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>A marker that layouts look for; it does nothing itself.</summary>
public sealed class ScaleRate : Behaviour
{
    public bool UseMinner;
}
