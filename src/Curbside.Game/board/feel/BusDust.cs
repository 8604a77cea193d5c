using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Board.Feel;

/// <summary>
/// The parts a bus's wheel-spin needs: a cross on each hub facing the player, so a turning wheel reads
/// as turning, and three dust puffs behind the rear wheel on that side (off until they are shown).
/// </summary>
public static class BusDust
{
    public const float WheelRadius = 0.44f;

    public static readonly string[] Names = ["FeelDust0", "FeelDust1", "FeelDust2"];

    private static readonly Color Puff = new(0.9f, 0.9f, 0.94f, 0.75f);
    private static readonly Color Mark = new(0.32f, 0.34f, 0.4f);

    /// <summary>The wheel holders of a bus ("offset/Body/Wheels/…") with their radius.</summary>
    public static void FindWheels(Transform bus, List<(Transform Wheel, float Radius)> into)
    {
        ArgumentNullException.ThrowIfNull(bus);
        ArgumentNullException.ThrowIfNull(into);
        var holder = bus.Find("offset/Body/Wheels");
        if (holder == null)
        {
            return;
        }

        for (var i = 0; i < holder.ChildCount; i++)
        {
            var w = holder.GetChild(i);
            into.Add((w, Math.Max(0.1f, w.LocalPosition.Y)));
        }
    }

    public static void Build(Transform offset)
    {
        ArgumentNullException.ThrowIfNull(offset);
        var wheels = new List<(Transform Wheel, float Radius)>();
        FindWheels(offset.Parent!, wheels);
        var rear = new Vector3(-2.3f, WheelRadius, -1.1f);
        var found = false;
        foreach (var (w, r) in wheels)
        {
            var at = w.LocalPosition;
            if (at.Z >= 0)
            {
                continue;
            }

            // The hub's cross, just proud of the hub cap.
            ModelParts.Shape(w, "FeelSpokeA", ShapeKind.Box, new Vector3(r * 0.95f, 0.09f, 0.02f), new Vector3(0, 0, -0.19f), Mark).CastShadow = false;
            ModelParts.Shape(w, "FeelSpokeB", ShapeKind.Box, new Vector3(0.09f, r * 0.95f, 0.02f), new Vector3(0, 0, -0.19f), Mark).CastShadow = false;
            if (!found || at.X < rear.X)
            {
                rear = at;
                found = true;
            }
        }

        // Wheels sit under the body holder; the puffs hang from "offset" at the same place.
        var body = offset.Find("Body");
        var start = new Vector3(rear.X - 0.3f, 0.25f, rear.Z - 0.25f) + (body?.LocalPosition ?? Vector3.Zero);
        foreach (var name in Names)
        {
            var puff = ModelParts.Shape(offset, name, ShapeKind.Sphere, new Vector3(0.55f, 0.45f, 0.55f), start, Puff);
            puff.Unlit = true;
            puff.CastShadow = false;
            puff.GameObject.SetActive(false);
        }
    }
}
