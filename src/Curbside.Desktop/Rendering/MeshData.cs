using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>A triangle list gathered on the CPU in raylib's (right-handed, counter-clockwise) convention, then uploaded.</summary>
internal sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> Uvs { get; } = new();

    public List<Vector4>? Colors { get; set; }

    public List<int> Indices { get; } = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds a quad a-b-c-d given counter-clockwise when seen from its front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Copies into native memory and hands to the GPU; the CPU copy is freed at once.</summary>
    public unsafe Mesh Upload()
    {
        var n = Positions.Count;
        var mesh = new Mesh(n, Indices.Count / 3);
        mesh.Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        mesh.TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2 * sizeof(float)));
        mesh.Indices = (ushort*)NativeMemory.Alloc((nuint)(Indices.Count * sizeof(ushort)));
        if (Colors != null)
        {
            mesh.Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4));
        }

        for (var i = 0; i < n; i++)
        {
            var p = Positions[i];
            var nn = Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.Normals[i * 3] = nn.X;
            mesh.Normals[(i * 3) + 1] = nn.Y;
            mesh.Normals[(i * 3) + 2] = nn.Z;
            mesh.TexCoords[i * 2] = Uvs[i].X;
            mesh.TexCoords[(i * 2) + 1] = Uvs[i].Y;
            if (Colors != null)
            {
                var c = Colors[i];
                mesh.Colors[i * 4] = ToByte(c.X);
                mesh.Colors[(i * 4) + 1] = ToByte(c.Y);
                mesh.Colors[(i * 4) + 2] = ToByte(c.Z);
                mesh.Colors[(i * 4) + 3] = ToByte(c.W);
            }
        }

        for (var i = 0; i < Indices.Count; i++)
        {
            mesh.Indices[i] = (ushort)Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);

        // The GPU holds the data now. Raylib draws by buffer ids, but picks indexed drawing by whether the
        // index pointer is set, so only that array stays.
        NativeMemory.Free(mesh.Vertices);
        NativeMemory.Free(mesh.Normals);
        NativeMemory.Free(mesh.TexCoords);
        if (mesh.Colors != null)
        {
            NativeMemory.Free(mesh.Colors);
        }

        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>Releases a mesh made by <see cref="Upload"/>.</summary>
    public static unsafe void Unload(Mesh mesh)
    {
        NativeMemory.Free(mesh.Indices);
        mesh.Indices = null;
        Raylib.UnloadMesh(mesh);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
