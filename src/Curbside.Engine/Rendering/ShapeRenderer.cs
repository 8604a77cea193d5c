using System.Numerics;

namespace Curbside.Engine;

public enum ShapeKind
{
    Box,
    RoundedBox,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
    Custom,
}

/// <summary>A triangle mesh made in code; vertices in object space, triangles as index triples.</summary>
public sealed class Mesh
{
    public Mesh(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Color[]? colors = null)
    {
        Vertices = vertices;
        Triangles = triangles;
        Normals = normals;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }

    public int[] Triangles { get; }

    public Vector3[]? Normals { get; }

    public Color[]? Colors { get; }

    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}

/// <summary>
/// Draws a solid shape in the 3D world: a unit shape scaled by <see cref="Size"/> and the transform,
/// centred on <see cref="Offset"/>, lit by the scene light. An outline of <see cref="OutlineWidth"/>
/// world units is drawn around it when the width is above zero.
/// </summary>
public sealed class ShapeRenderer : Behaviour
{
    public ShapeKind Shape { get; set; } = ShapeKind.Box;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    /// <summary>Corner radius of a rounded box, in world units.</summary>
    public float Radius { get; set; } = 0.1f;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Touched();
        }
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set
        {
            outlineColor = value;
            Touched();
        }
    }

    private Color color = Color.White;
    private Color outlineColor = Color.Black;

    public float OutlineWidth { get; set; }

    /// <summary>Unlit shapes ignore the light (labels, effects).</summary>
    public bool Unlit { get; set; }

    public Mesh? Mesh { get; set; }

    /// <summary>Optional sprite drawn on the top face of a plane or box.</summary>
    public Sprite? Texture { get; set; }

    public bool CastShadow { get; set; } = true;
}

/// <summary>A flat image in the world facing the camera or lying on a plane (marks, digits, icons).</summary>
public sealed class SpriteRenderer : Behaviour
{
    private Sprite? sprite;
    private Color color = Color.White;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            Touched();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Touched();
        }
    }

    /// <summary>World size of the image.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>True to always face the camera; false to lie in the transform's xy plane.</summary>
    public bool Billboard { get; set; } = true;

    public int SortingOrder { get; set; }
}

/// <summary>A directional light; the renderer uses the first active one.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.55f, 0.58f, 0.65f);
}
