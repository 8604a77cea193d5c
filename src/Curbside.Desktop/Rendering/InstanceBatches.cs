using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Shapes gathered per GPU mesh for one instanced draw each. Batches and their arrays are kept from frame to
/// frame and only grow, so a frame allocates nothing once every mesh has been seen.
/// </summary>
internal sealed class InstanceBatches
{
    private readonly Dictionary<uint, Batch> byMesh = new();
    private readonly List<Batch> used = new();

    public void Clear()
    {
        for (var i = 0; i < used.Count; i++)
        {
            used[i].Count = 0;
        }

        used.Clear();
    }

    /// <summary>Adds one instance: <paramref name="raylibModel"/> as raylib takes it, tinted by <paramref name="color"/>.</summary>
    public void Add(RlMesh mesh, Matrix4x4 raylibModel, Engine.Color color, bool unlit)
    {
        if (!byMesh.TryGetValue(mesh.VaoId, out var batch))
        {
            batch = new Batch(mesh);
            byMesh[mesh.VaoId] = batch;
        }

        if (batch.Count == 0)
        {
            used.Add(batch);
        }

        if (batch.Count == batch.Items.Length)
        {
            Array.Resize(ref batch.Items, batch.Items.Length * 2);
        }

        // The bottom row of an affine matrix is always 0, 0, 0, 1; the shader reads the colour from it.
        raylibModel.M41 = color.R;
        raylibModel.M42 = color.G;
        raylibModel.M43 = color.B;
        raylibModel.M44 = Math.Clamp(color.A, 0, 1) + (unlit ? 2 : 0);
        batch.Items[batch.Count++] = raylibModel;
    }

    public void Draw(Material material)
    {
        for (var i = 0; i < used.Count; i++)
        {
            var b = used[i];
            Raylib.DrawMeshInstanced(b.Mesh, material, b.Items, b.Count);
            RenderCounters.Draw((long)b.Mesh.TriangleCount * b.Count);
        }
    }

    private sealed class Batch
    {
        public Batch(RlMesh mesh) => Mesh = mesh;

        public RlMesh Mesh { get; }

        public Matrix4x4[] Items = new Matrix4x4[16];

        public int Count;
    }
}
