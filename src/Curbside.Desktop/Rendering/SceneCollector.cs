using Curbside.Engine;

namespace Curbside.Desktop.Rendering;

/// <summary>Walks the live object tree once per frame and sorts what it finds into reused lists.</summary>
internal sealed class SceneCollector
{
    public List<ShapeRenderer> Shapes { get; } = new();

    public List<SpriteRenderer> Sprites { get; } = new();

    public Light? Light { get; private set; }

    public void Collect()
    {
        Shapes.Clear();
        Sprites.Clear();
        Light = null;
        var roots = World.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
    }

    private void Visit(GameObject go)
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
            Visit(children[i].GameObject);
        }
    }
}
