using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// The tutorial pointer: a white gloved hand in its local xy plane, seen from −z, fingertip at the origin
/// pointing up and the hand reaching down to the right; about 3.4 tall (it is placed at a quarter of that).
/// Children: "Hand" (the part to animate) with "Finger", "Palm", "Fist", "Thumb", "Cuff"; and "Ring"
/// (tap ripple around the fingertip).
/// </summary>
public static class GuideHand
{
    public static readonly Color Glove = new(1f, 1f, 1f);
    public static readonly Color CuffColor = new(0.25f, 0.55f, 1f);

    public static GameObject Build(Transform? parent, string name = "guide")
    {
        var root = new GameObject(name, parent);
        var hand = ModelParts.Node(root.Transform, "Hand", default, new Vector3(0, 0, -22)).Transform;
        Glovey(ModelParts.Shape(hand, "Finger", ShapeKind.Capsule, new Vector3(0.56f, 1.8f, 0.52f), new Vector3(0, -0.8f, 0), Glove));
        Glovey(ModelParts.Shape(hand, "Palm", ShapeKind.RoundedBox, new Vector3(1.6f, 1.5f, 0.8f), new Vector3(0.5f, -2.0f, 0.05f), Glove, 0.36f));
        var fist = ModelParts.Node(hand, "Fist", new Vector3(0.55f, -1.45f, -0.3f)).Transform;
        for (var i = 0; i < 3; i++)
        {
            Glovey(ModelParts.Shape(fist, "Knuckle" + i, ShapeKind.Sphere, new Vector3(0.5f), new Vector3(i * 0.42f, -i * 0.05f, 0), Glove));
        }

        Glovey(ModelParts.Shape(hand, "Thumb", ShapeKind.Capsule, new Vector3(0.46f, 1.05f, 0.46f), new Vector3(-0.42f, -1.95f, -0.12f), Glove, 0, new Vector3(0, 0, -40)));
        Glovey(ModelParts.Shape(hand, "Cuff", ShapeKind.RoundedBox, new Vector3(1.55f, 0.55f, 0.9f), new Vector3(0.55f, -3.0f, 0.05f), CuffColor, 0.22f));
        var ring = ModelParts.MeshPart(root.Transform, "Ring", MeshShapes.Torus(0.65f, 0.07f, 24, 6), new Color(1f, 0.9f, 0.3f, 0.8f), new Vector3(0, 0.15f, 0.1f), new Vector3(90, 0, 0)).Flat();
        ring.CastShadow = false;
        return root;
    }

    private static void Glovey(ShapeRenderer s)
    {
        s.OutlineColor = new Color(0.12f, 0.12f, 0.16f);
        s.OutlineWidth = 0.03f;
    }
}
