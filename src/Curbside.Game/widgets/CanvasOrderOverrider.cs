/*
 * Start climbs to the nearest ancestor with a canvas and sorts this object's own canvas a fixed
 * step above it.
 */
using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>Keeps a nested canvas drawn above the dialog canvas that holds it.</summary>
public sealed class CanvasOrderOverrider : Behaviour
{
    public const int Above = 6;

    protected override void Start()
    {
        var own = GetComponent<Canvas>();
        if (own == null)
        {
            return;
        }

        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            var outer = p.GameObject.GetComponent<Canvas>();
            if (outer != null)
            {
                // An outer order of 20 gives 26, below the 30 of a view opened next.
                own.SortingOrder = outer.SortingOrder + Above;
                return;
            }
        }
    }
}
