using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Walks the live object tree once per frame and sorts what it finds into reused lists. The world matrix
/// of each shape is worked out on the way down, one product per object, instead of from each shape up to
/// its root again.
/// </summary>
internal sealed class SceneCollector
{
    public List<ShapeRenderer> Shapes { get; } = new();

    /// <summary>The object-to-world matrix of each of <see cref="Shapes"/>, at the same index.</summary>
    public List<System.Numerics.Matrix4x4> ShapeWorlds { get; } = new();

    public List<SpriteRenderer> Sprites { get; } = new();

    public Light? Light { get; private set; }

    public void Collect()
    {
        Shapes.Clear();
        ShapeWorlds.Clear();
        Sprites.Clear();
        Light = null;
        var roots = World.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], roots[i].Transform.LocalToWorld);
        }
    }

    private void Visit(GameObject go, in System.Numerics.Matrix4x4 world)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ShapeRenderer s when s.Enabled:
                    Shapes.Add(s);
                    ShapeWorlds.Add(world);
                    break;
                case SpriteRenderer r when r.Enabled:
                    Sprites.Add(r);
                    break;
                case Light l when l.Enabled && Light == null:
                    Light = l;
                    break;
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A plain transform's world is its own matrix on its parent's; a rectangle's is its own business.
            var child = children[i];
            Visit(child.GameObject, child.GetType() == typeof(Transform) ? child.LocalMatrix * world : child.LocalToWorld);
        }
    }
}
