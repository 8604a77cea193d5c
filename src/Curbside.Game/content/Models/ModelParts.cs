using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// Small helpers the model builders share: empty holders, shapes and digit slots placed under a parent.
/// Shapes use the engine's unit shapes scaled by their size: spheres, capsules, cylinders and cones
/// stand along local y and fill the size box.
/// </summary>
public static class ModelParts
{
    /// <summary>An empty holder object at a local position.</summary>
    public static GameObject Node(Transform parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        return go;
    }

    /// <summary>A child object drawing one shape centred on its own origin.</summary>
    public static ShapeRenderer Shape(
        Transform parent,
        string name,
        ShapeKind kind,
        Vector3 size,
        Vector3 position,
        Color color,
        float radius = 0.1f,
        Vector3 euler = default)
    {
        var go = Node(parent, name, position, euler);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        shape.Radius = radius;
        return shape;
    }

    /// <summary>A child object drawing a mesh made in code.</summary>
    public static ShapeRenderer MeshPart(Transform parent, string name, Mesh mesh, Color color, Vector3 position = default, Vector3 euler = default)
    {
        var shape = Shape(parent, name, ShapeKind.Custom, Vector3.One, position, color, 0f, euler);
        shape.Mesh = mesh;
        return shape;
    }

    /// <summary>Marks a shape as following the model colour.</summary>
    public static ShapeRenderer Tint(this ShapeRenderer shape, TintRole role, float shade = 1f)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var tint = shape.GameObject.AddComponent<ModelTint>();
        tint.Role = role;
        tint.Shade = shade;
        return shape;
    }

    /// <summary>An unlit shape (marks and effects that should read the same under any light).</summary>
    public static ShapeRenderer Flat(this ShapeRenderer shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        shape.Unlit = true;
        shape.CastShadow = false;
        return shape;
    }

    /// <summary>
    /// A digit slot: a camera-facing sprite the game fills with a number sprite. It starts with the sprite of
    /// <paramref name="digit"/> when that sprite is loaded, so a model shows something before the game sets it.
    /// </summary>
    public static SpriteRenderer DigitSlot(Transform parent, string name, Vector3 position, float height, int digit = 0)
    {
        var go = Node(parent, name, position);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(height * 0.7f, height);
        sprite.Billboard = true;
        sprite.SortingOrder = 10;
        sprite.Sprite = Resources.LoadSprite("Sprite/NumFont/" + digit);
        return sprite;
    }

    // The tinted parts of the model being painted; kept between calls so painting allocates nothing.
    private static readonly List<ModelTint> Tints = new();

    /// <summary>
    /// Paints a model in one walk of its tree: paint parts in <paramref name="paint"/>, figure parts in
    /// <paramref name="figure"/> with the outline <paramref name="outline"/>.
    /// </summary>
    public static void ApplyTints(GameObject root, Color paint, Color figure, Color outline)
    {
        ArgumentNullException.ThrowIfNull(root);
        Tints.Clear();
        root.GetComponentsInChildren(Tints, includeInactive: true);
        ApplyTints(Tints, paint, figure, outline);
        Tints.Clear();
    }

    /// <summary>Paints tinted parts found earlier (a model painted often keeps its list instead of walking its tree).</summary>
    public static void ApplyTints(List<ModelTint> tints, Color paint, Color figure, Color outline)
    {
        ArgumentNullException.ThrowIfNull(tints);
        foreach (var tint in tints)
        {
            var isFigure = tint.Role == TintRole.Figure;
            if ((!isFigure && tint.Role != TintRole.Paint) || tint.GetComponent<ShapeRenderer>() is not { } shape)
            {
                continue;
            }

            var color = isFigure ? figure : paint;
            shape.Color = Math.Abs(tint.Shade - 1f) < 1e-4f ? color : color.Scale(tint.Shade);
            if (isFigure)
            {
                shape.OutlineColor = outline;
            }
        }
    }

    /// <summary>Sets every tinted part of a model to a colour (figures also get the outline).</summary>
    public static void ApplyTint(GameObject root, TintRole role, Color color, Color? outline = null, float? outlineWidth = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var tint in root.GetComponentsInChildren<ModelTint>(includeInactive: true))
        {
            if (tint.Role != role || tint.GetComponent<ShapeRenderer>() is not { } shape)
            {
                continue;
            }

            shape.Color = Math.Abs(tint.Shade - 1f) < 1e-4f ? color : color.Scale(tint.Shade);
            if (outline is { } o)
            {
                shape.OutlineColor = o;
            }

            if (outlineWidth is { } w)
            {
                shape.OutlineWidth = w;
            }
        }
    }
}
