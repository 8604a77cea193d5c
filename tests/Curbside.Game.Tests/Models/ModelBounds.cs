/*
 * Walks the shape and sprite renderers under a root, moves their points into one common space and
 * folds them into a lowest and a highest corner. Custom meshes give their vertices, other shapes
 * the corners of their size box, and sprites only their origin.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Tests.Models;

/// <summary>Bounds of everything a model draws, in the model root's space, active or not.</summary>
internal static class ModelBounds
{
    public static (Vector3 Min, Vector3 Max) Of(GameObject root, bool activeOnly = false, Transform? space = null)
    {
        // Starting inverted lets the first point set both corners; a root that draws nothing
        // returns a min above its max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toRoot = (space ?? root.Transform).WorldToLocal;
        void Add(Vector3 p)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        foreach (var shape in root.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            if (activeOnly && !shape.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // Row-vector order: local to world first, then into the target space.
            var m = shape.Transform.LocalToWorld * toRoot;
            if (shape.Shape == ShapeKind.Custom && shape.Mesh != null)
            {
                foreach (var v in shape.Mesh.Vertices)
                {
                    Add(Vector3.Transform(v, m));
                }

                continue;
            }

            var h = shape.Size / 2;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i pick the signs of x, y and z: i = 5 gives (+h.X, -h.Y,
                // +h.Z).
                var c = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
                Add(Vector3.Transform(shape.Offset + c, m));
            }
        }

        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (!activeOnly || sprite.GameObject.ActiveInHierarchy)
            {
                Add(Vector3.Transform(Vector3.Zero, sprite.Transform.LocalToWorld * toRoot));
            }
        }

        return (min, max);
    }
}
