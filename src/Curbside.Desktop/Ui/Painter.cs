using System.Numerics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Emits 2D geometry through raylib's batch. Points are given in an element's own space and mapped to
/// window pixels (y down) by <see cref="Matrix"/>.
/// </summary>
internal sealed class Painter
{
    private const int Quads = 0x0007;
    private uint texture;
    private uint batchTexture = uint.MaxValue;

    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    public uint WhiteTexture { get; } = Rlgl.GetTextureIdDefault();

    public void Begin()
    {
        texture = WhiteTexture;
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Flush();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        texture = WhiteTexture;
    }

    /// <summary>The texture for the following primitives; raylib is told inside each Begin, since a change of primitive mode resets it.</summary>
    public void UseTexture(uint id) => texture = id;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc, Vector2 ua = default, Vector2 ub = default, Vector2 uc = default)
    {
        Rlgl.CheckRenderBatchLimit(4);
        RenderCounters.AddTriangles(2);
        BeginQuads();
        Emit(a, ca, ua);
        Emit(b, cb, ub);
        Emit(c, cc, uc);
        Emit(c, cc, uc);
        Rlgl.End();
    }

    /// <summary>A quad given by its corners in order (bottom-left, top-left, top-right, bottom-right in local space).</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, Vector2 u0, Vector2 u1, Vector2 u2, Vector2 u3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        RenderCounters.AddTriangles(2);
        BeginQuads();
        Emit(p0, color, u0);
        Emit(p1, color, u1);
        Emit(p2, color, u2);
        Emit(p3, color, u3);
        Rlgl.End();
    }

    /// <summary>A quad already in window pixels.</summary>
    public void ScreenQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, Vector2 u0, Vector2 u1, Vector2 u2, Vector2 u3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        RenderCounters.AddTriangles(2);
        BeginQuads();
        EmitScreen(p0, color, u0);
        EmitScreen(p1, color, u1);
        EmitScreen(p2, color, u2);
        EmitScreen(p3, color, u3);
        Rlgl.End();
    }

    /// <summary>Fills a convex polygon as a fan, with a colour per point.</summary>
    public void Fan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (points.Length < 3)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 4);
        RenderCounters.AddTriangles((points.Length - 2) * 2);
        BeginQuads();
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Emit(points[0], colors[0], default);
            Emit(points[i], colors[i], default);
            Emit(points[i + 1], colors[i + 1], default);
            Emit(points[i + 1], colors[i + 1], default);
        }

        Rlgl.End();
    }

    /// <summary>Fills the ring between two polygons with the same number of points.</summary>
    public void Ring(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color)
    {
        var n = Math.Min(outer.Length, inner.Length);
        Rlgl.CheckRenderBatchLimit(n * 4);
        RenderCounters.AddTriangles(n * 2);
        BeginQuads();
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Emit(outer[i], color, default);
            Emit(outer[j], color, default);
            Emit(inner[j], color, default);
            Emit(inner[i], color, default);
        }

        Rlgl.End();
    }

    // Raylib batches textured geometry as quads; a change of primitive mode resets the batch's texture,
    // so the texture is named both before and after Begin. Triangles are quads with a repeated corner.
    /// <summary>Draws what the batch holds; the next primitive starts a new draw call.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        batchTexture = uint.MaxValue;
    }

    private void BeginQuads()
    {
        if (texture != batchTexture)
        {
            RenderCounters.AddDrawCall();
            batchTexture = texture;
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(texture);
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Matrix);

    private void Emit(Vector2 local, Color c, Vector2 uv) => EmitScreen(Vector2.Transform(local, Matrix), c, uv);

    private static void EmitScreen(Vector2 p, Color c, Vector2 uv)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
