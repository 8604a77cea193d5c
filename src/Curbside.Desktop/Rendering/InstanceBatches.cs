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

    // Every batch in the order it was made: drawing in that order keeps see-through layers blending alike
    // whichever of them a frame draws.
    private readonly List<Batch> made = new();

    public void Clear()
    {
        for (var i = 0; i < used.Count; i++)
        {
            used[i].Count = 0;
        }

        used.Clear();
    }

    /// <summary>Adds one instance: <paramref name="raylibModel"/> as raylib takes it, tinted by <paramref name="color"/>.</summary>
    public void Add(RlMesh mesh, Matrix4x4 raylibModel, Engine.Color color, bool unlit) => AddPrepared(mesh, Tinted(raylibModel, color, unlit));

    /// <summary>Adds one instance whose matrix already carries its colour (see <see cref="Tinted"/>).</summary>
    public void AddPrepared(RlMesh mesh, in Matrix4x4 instance)
    {
        var batch = BatchOf(mesh);
        if (batch.Count == batch.Items.Length)
        {
            Array.Resize(ref batch.Items, batch.Items.Length * 2);
        }

        batch.Items[batch.Count++] = instance;
    }

    /// <summary>
    /// The instance matrix of a shape: <paramref name="raylibModel"/> as raylib takes it, with the colour in
    /// its bottom row, which in an affine matrix is always 0, 0, 0, 1; the shader reads the colour from it.
    /// </summary>
    public static Matrix4x4 Tinted(Matrix4x4 raylibModel, Engine.Color color, bool unlit)
    {
        raylibModel.M41 = color.R;
        raylibModel.M42 = color.G;
        raylibModel.M43 = color.B;
        raylibModel.M44 = Math.Clamp(color.A, 0, 1) + (unlit ? 2 : 0);
        return raylibModel;
    }

    private Batch BatchOf(RlMesh mesh)
    {
        if (!byMesh.TryGetValue(mesh.VaoId, out var batch))
        {
            batch = new Batch(mesh);
            byMesh[mesh.VaoId] = batch;
            made.Add(batch);
        }

        if (batch.Count == 0)
        {
            used.Add(batch);
        }

        return batch;
    }

    public void Draw(Material material)
    {
        for (var i = 0; i < made.Count; i++)
        {
            var b = made[i];
            if (b.Count == 0)
            {
                continue;
            }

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
