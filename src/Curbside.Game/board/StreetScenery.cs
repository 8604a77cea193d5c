using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Board;

/// <summary>
/// The bus stop and what lies beyond the road: a marked bay the lane line stops at, a proper stop sign
/// (a blue plate with a white bus on a pole), and a verge with trees and small houses, so the top of the
/// screen is a street rather than bare sky. All of it is plain shapes that the renderer draws in batches.
/// </summary>
public static class StreetScenery
{
    public static readonly Color BayColor = new(0.3f, 0.33f, 0.41f);
    public static readonly Color BayLine = new(1f, 0.8f, 0.22f);
    public static readonly Color SignBlue = new(0.16f, 0.47f, 0.95f);
    public static readonly Color Grass = new(0.56f, 0.8f, 0.42f);

    private static readonly Color Trunk = new(0.55f, 0.38f, 0.25f);
    private static readonly Color[] Leaves = [new(0.36f, 0.72f, 0.36f), new(0.3f, 0.64f, 0.42f), new(0.46f, 0.76f, 0.3f)];
    private static readonly Color[] Walls = [new(0.98f, 0.9f, 0.78f), new(0.86f, 0.92f, 1f), new(1f, 0.84f, 0.8f)];
    private static readonly Color[] Roofs = [new(0.86f, 0.38f, 0.32f), new(0.36f, 0.5f, 0.78f), new(0.62f, 0.42f, 0.7f)];

    /// <summary>The stop at the near kerb: the bay in the lane, the sign at its left end.</summary>
    public static void BuildStop(Transform road)
    {
        var stop = ModelParts.Node(road, "Stop", new Vector3(0, 0, 1.55f)).Transform;

        // An opaque bay over the lane (so its dashes stop there), framed in yellow.
        ModelParts.Shape(stop, "Bay", ShapeKind.Box, new Vector3(5.2f, 0.03f, 2.5f), new Vector3(0, 0.005f, 2.05f), BayColor).Flat();
        ModelParts.Shape(stop, "BayFar", ShapeKind.Box, new Vector3(5.2f, 0.035f, 0.12f), new Vector3(0, 0.006f, 3.24f), BayLine).Flat();
        foreach (var x in new[] { -2.54f, 2.54f })
        {
            ModelParts.Shape(stop, "BayEnd", ShapeKind.Box, new Vector3(0.12f, 0.035f, 2.5f), new Vector3(x, 0.006f, 2.05f), BayLine).Flat();
        }

        for (var i = 0; i < 4; i++)
        {
            // Slanted stripes across the bay's middle, as painted stops have.
            ModelParts.Shape(stop, "Stripe" + i, ShapeKind.Box, new Vector3(0.14f, 0.035f, 1.1f), new Vector3(-0.9f + (i * 0.6f), 0.006f, 2.3f), BayLine, 0, new Vector3(0, 35, 0)).Flat();
        }

        ModelParts.Shape(stop, "Pole", ShapeKind.Cylinder, new Vector3(0.12f, 2.4f, 0.12f), new Vector3(-3.2f, 1.2f, 0), new Color(0.7f, 0.72f, 0.78f));
        var sign = ModelParts.Node(stop, "Sign", new Vector3(-3.2f, 2.35f, -0.02f), new Vector3(-30, 0, 0)).Transform;
        var plate = ModelParts.Shape(sign, "Plate", ShapeKind.RoundedBox, new Vector3(0.95f, 0.95f, 0.1f), Vector3.Zero, SignBlue, 0.16f);
        plate.OutlineWidth = 0.035f;
        plate.OutlineColor = Color.White;
        var white = Color.White;
        ModelParts.Shape(sign, "BusBody", ShapeKind.RoundedBox, new Vector3(0.6f, 0.34f, 0.04f), new Vector3(0, 0.04f, -0.06f), white, 0.06f);
        ModelParts.Shape(sign, "BusWindow", ShapeKind.Box, new Vector3(0.46f, 0.1f, 0.02f), new Vector3(0, 0.1f, -0.085f), SignBlue).Flat();
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            ModelParts.Shape(sign, "Wheel", ShapeKind.Cylinder, new Vector3(0.13f, 0.04f, 0.13f), new Vector3(x, -0.15f, -0.07f), white, 0, new Vector3(90, 0, 0));
        }

        ModelParts.Shape(stop, "Timetable", ShapeKind.RoundedBox, new Vector3(0.36f, 0.5f, 0.06f), new Vector3(-3.2f, 1.25f, -0.09f), Color.White, 0.04f).OutlineWidth = 0.02f;
    }

    /// <summary>The verge beyond the far kerb: grass, a row of trees and a few small houses.</summary>
    public static void BuildVerge(Transform road)
    {
        var verge = ModelParts.Node(road, "Verge", new Vector3(0, 0, 0)).Transform;
        ModelParts.Shape(verge, "Grass", ShapeKind.Box, new Vector3(80f, 0.3f, 14f), new Vector3(0, -0.2f, 13.1f), Grass);
        for (var i = -12; i <= 12; i++)
        {
            var x = i * 3.1f;
            var z = 7.2f + (MathF.Abs(i) % 2 * 0.5f);
            var tree = ModelParts.Node(verge, "Tree" + (i + 12), new Vector3(x, 0, z)).Transform;
            ModelParts.Shape(tree, "Trunk", ShapeKind.Cylinder, new Vector3(0.26f, 1.0f, 0.26f), new Vector3(0, 0.5f, 0), Trunk);
            var crown = ModelParts.Shape(tree, "Crown", ShapeKind.Sphere, new Vector3(1.5f, 1.4f, 1.5f), new Vector3(0, 1.55f, 0), Leaves[(i + 12) % Leaves.Length]);
            crown.OutlineWidth = 0.04f;
            crown.OutlineColor = Leaves[(i + 12) % Leaves.Length].Scale(0.6f);
        }

        for (var i = -4; i <= 4; i++)
        {
            var house = ModelParts.Node(verge, "House" + (i + 4), new Vector3((i * 7.4f) + 1.6f, 0, 10.6f)).Transform;
            var k = (i + 4) % Walls.Length;
            ModelParts.Shape(house, "Walls", ShapeKind.RoundedBox, new Vector3(3.2f, 2.2f, 2.4f), new Vector3(0, 1.1f, 0), Walls[k], 0.12f).OutlineWidth = 0.04f;
            ModelParts.Shape(house, "Roof", ShapeKind.RoundedBox, new Vector3(3.6f, 0.5f, 2.8f), new Vector3(0, 2.45f, 0), Roofs[k], 0.14f);
            ModelParts.Shape(house, "Door", ShapeKind.Box, new Vector3(0.6f, 1.0f, 0.04f), new Vector3(-0.7f, 0.5f, -1.21f), Roofs[k].Scale(0.7f)).Flat();
            ModelParts.Shape(house, "Window", ShapeKind.Box, new Vector3(0.8f, 0.6f, 0.04f), new Vector3(0.6f, 1.3f, -1.21f), new Color(0.55f, 0.78f, 0.98f)).Flat();
        }
    }
}
