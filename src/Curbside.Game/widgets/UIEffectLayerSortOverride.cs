/*
 * Runs once at start, so renderers added or canvas orders changed later are not picked up.
 */
using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>Keeps the sprites and effects under an element drawn above the dialog canvas that holds them.</summary>
public sealed class UIEffectLayerSortOverride : Behaviour
{
    public const int Above = 5;

    public readonly List<SpriteRenderer> renderers = new();

    protected override void Start()
    {
        renderers.Clear();
        GameObject.GetComponentsInChildren(renderers);
        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            var canvas = p.GameObject.GetComponent<Canvas>();
            if (canvas == null)
            {
                continue;
            }

            if (canvas.OverrideSorting)
            {
                foreach (var r in renderers)
                {
                    // Replaces each renderer's own order: under a canvas at 20, all get 25.
                    r.SortingOrder = canvas.SortingOrder + Above;
                }
            }

            // The nearest canvas above decides alone; if it does not override sorting, orders stay
            // as they were.
            return;
        }
    }
}
