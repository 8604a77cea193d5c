using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// A chunky passenger figure for one board cell (cell units: about 0.6 wide and 1.0 tall, standing on
/// y = 0, facing +z towards the road). Root children:
/// "Shadow" (soft disc on the floor), "Model" (turned while walking) with "Model/Body" (the tinted parts "Torso", "Head", "ArmL", "ArmR";
/// hidden behind a closed curtain) and "Model/Face" ("EyeL", "EyeR", and "Frown", off);
/// the marks, all off: "Secret" (question mark), "Reserved" (badge), "Chain" ("Chain/Two", "Chain/One"),
/// "Curtain" ("Curtain/Closed", "Curtain/Open"), "BombMark" ("BombMark/Count" digit slot,
/// "BombMark/Flame", "BombMark/4" warning glow), "bomb" (explosion), "Ice" ("Ice/1" … "Ice/5"),
/// "Anger" (refusal mark over the head; show it with the face's "Frown").
/// </summary>
public static class PassengerFigure
{
    /// <summary>Outline width while the passenger cannot leave (coloured outline).</summary>
    public const float InactiveOutlineWidth = 0.03f;

    /// <summary>Outline width once it can leave (black outline).</summary>
    public const float ActiveOutlineWidth = 0.0425f;

    /// <summary>Body and outline of a passenger whose colour is still hidden.</summary>
    public static readonly Color SecretColor = new(50 / 255f, 50 / 255f, 50 / 255f);

    /// <summary>Height of the top of the head.</summary>
    public const float Height = 1.01f;

    /// <summary>
    /// Builds a figure; its marks are built when first shown (<see cref="PassengerMarks.Ensure"/>). Colours
    /// start as a neutral blue with a coloured outline.
    /// </summary>
    public static GameObject Build(Transform? parent, string name = "RoleModel")
    {
        var root = new GameObject(name, parent);
        var shadow = ModelParts.Shape(root.Transform, "Shadow", ShapeKind.Cylinder, new Vector3(0.64f, 0.01f, 0.56f), new Vector3(0, 0.006f, 0), new Color(0.1f, 0.12f, 0.25f, 0.34f)).Flat();
        shadow.CastShadow = false;
        var model = ModelParts.Node(root.Transform, "Model");
        BuildBody(model.Transform);
        BuildFace(model.Transform);
        SetColors(root, new Color(0.19f, 0.56f, 1f), new Color(0.1f, 0.35f, 0.65f));
        SetOutline(root, new Color(0.1f, 0.35f, 0.65f), InactiveOutlineWidth);
        return root;
    }

    /// <summary>A figure without marks, for seated passengers in a bus.</summary>
    public static GameObject BuildPlain(Transform? parent, string name)
    {
        var root = new GameObject(name, parent);
        var model = ModelParts.Node(root.Transform, "Model");
        BuildBody(model.Transform);
        BuildFace(model.Transform);
        SetOutline(root, Color.Black, InactiveOutlineWidth);
        return root;
    }

    /// <summary>Sets the body colour and the outline colour of every body part, keeping the outline width.</summary>
    public static void SetColors(GameObject figure, Color body, Color outline) =>
        ModelParts.ApplyTint(figure, TintRole.Figure, body, outline);

    public static void SetOutline(GameObject figure, Color outline, float width)
    {
        ArgumentNullException.ThrowIfNull(figure);
        foreach (var tint in figure.GetComponentsInChildren<ModelTint>(includeInactive: true))
        {
            if (tint.Role == TintRole.Figure && tint.GetComponent<ShapeRenderer>() is { } shape)
            {
                shape.OutlineColor = outline;
                shape.OutlineWidth = width;
            }
        }
    }

    /// <summary>Black, wider outline once the passenger can leave; its colour's outline while it cannot.</summary>
    public static void SetCanLeave(GameObject figure, bool canLeave, Color colourOutline) =>
        SetOutline(figure, canLeave ? Color.Black : colourOutline, canLeave ? ActiveOutlineWidth : InactiveOutlineWidth);

    private static void BuildBody(Transform model)
    {
        var body = ModelParts.Node(model, "Body").Transform;
        var c = Color.White;
        ModelParts.Shape(body, "Torso", ShapeKind.Capsule, new Vector3(0.46f, 0.6f, 0.4f), new Vector3(0, 0.32f, 0), c).Tint(TintRole.Figure);
        ModelParts.Shape(body, "Head", ShapeKind.Sphere, new Vector3(0.42f, 0.42f, 0.42f), new Vector3(0, 0.8f, 0), c).Tint(TintRole.Figure);
        ModelParts.Shape(body, "ArmL", ShapeKind.Capsule, new Vector3(0.13f, 0.34f, 0.13f), new Vector3(-0.25f, 0.36f, 0.02f), c, 0, new Vector3(0, 0, -14)).Tint(TintRole.Figure);
        ModelParts.Shape(body, "ArmR", ShapeKind.Capsule, new Vector3(0.13f, 0.34f, 0.13f), new Vector3(0.25f, 0.36f, 0.02f), c, 0, new Vector3(0, 0, 14)).Tint(TintRole.Figure);
    }

    private static void BuildFace(Transform model)
    {
        var face = ModelParts.Node(model, "Face").Transform;
        var eye = new Color(0.1f, 0.1f, 0.14f);
        ModelParts.Shape(face, "EyeL", ShapeKind.Sphere, new Vector3(0.075f, 0.09f, 0.05f), new Vector3(-0.085f, 0.84f, 0.19f), eye);
        ModelParts.Shape(face, "EyeR", ShapeKind.Sphere, new Vector3(0.075f, 0.09f, 0.05f), new Vector3(0.085f, 0.84f, 0.19f), eye);
        var frown = ModelParts.Node(face, "Frown");
        ModelParts.Shape(frown.Transform, "BrowL", ShapeKind.RoundedBox, new Vector3(0.11f, 0.03f, 0.03f), new Vector3(-0.085f, 0.92f, 0.195f), eye, 0.012f, new Vector3(0, 0, -25));
        ModelParts.Shape(frown.Transform, "BrowR", ShapeKind.RoundedBox, new Vector3(0.11f, 0.03f, 0.03f), new Vector3(0.085f, 0.92f, 0.195f), eye, 0.012f, new Vector3(0, 0, 25));
        ModelParts.Shape(frown.Transform, "Mouth", ShapeKind.RoundedBox, new Vector3(0.1f, 0.025f, 0.03f), new Vector3(0, 0.72f, 0.2f), eye, 0.012f);
        frown.SetActive(false);
    }
}
