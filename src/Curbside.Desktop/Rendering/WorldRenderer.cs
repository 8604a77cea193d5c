using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using Camera = Curbside.Engine.Camera;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through the main camera: lit shapes with inverted-hull outlines, then sprites.
/// Everything it needs per frame lives in fields, so a frame allocates nothing.
/// </summary>
internal sealed class WorldRenderer
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int Quads = 0x0007;
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    private readonly SceneCollector scene = new();
    private readonly MeshCache meshes = new();
    private readonly SpriteTextures textures;
    private readonly LitShader shader = new();
    private Material material;
    private readonly Texture2D whiteTexture;
    private readonly List<ShapeRenderer> translucent = new();
    private readonly HashSet<ShapeRenderer> broken = new(ReferenceEqualityComparer.Instance);

    public WorldRenderer(SpriteTextures textures)
    {
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Draw()
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            Raylib.ClearBackground(Colors.ToRaylib(new Engine.Color(0.62f, 0.83f, 0.96f)));
            return;
        }

        Raylib.ClearBackground(Colors.ToRaylib(cam.BackgroundColor));
        scene.Collect();
        SetLight();

        var ct = cam.Transform;
        var position = Handedness.Point(ct.Position);
        var camera = new Camera3D(position, position + Handedness.Point(ct.Forward), Handedness.Point(ct.Up), cam.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(Math.Max(0.01f, cam.NearClip), Math.Max(cam.NearClip + 1, cam.FarClip));
        Raylib.BeginMode3D(camera);
        Rlgl.EnableBackfaceCulling();

        translucent.Clear();
        var shapes = scene.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].Color.A < 0.999f)
            {
                translucent.Add(shapes[i]);
            }
            else
            {
                TryDrawShape(shapes[i]);
            }
        }

        for (var i = 0; i < translucent.Count; i++)
        {
            TryDrawShape(translucent[i]);
        }

        DrawSprites(ct);
        Raylib.EndMode3D();
    }

    private void SetLight()
    {
        var l = scene.Light;
        if (l == null)
        {
            shader.SetLight(Handedness.Point(DefaultLight), Vector3.One, new Vector3(0.55f, 0.58f, 0.65f));
            return;
        }

        var c = l.Color;
        shader.SetLight(Handedness.Point(l.Transform.Forward), new Vector3(c.R, c.G, c.B) * l.Intensity, new Vector3(l.Ambient.R, l.Ambient.G, l.Ambient.B));
    }

    private void TryDrawShape(ShapeRenderer s)
    {
        if (broken.Contains(s))
        {
            return;
        }

        try
        {
            DrawShape(s);
        }
        catch (Exception e)
        {
            // A shape that cannot be drawn is reported once and left out, the rest of the world still shows.
            Log.Exception(e);
            broken.Add(s);
            Rlgl.SetCullFace(CullBack);
        }
    }

    private void DrawShape(ShapeRenderer s)
    {
        var world = s.Transform.LocalToWorld;
        var offset = Matrix4x4.CreateTranslation(s.Offset);
        Raylib_cs.Mesh mesh;
        Vector3 extent;
        Matrix4x4 model;
        switch (s.Shape)
        {
            case ShapeKind.RoundedBox:
                mesh = meshes.RoundedBox(Vector3.Abs(s.Size), s.Radius);
                extent = Vector3.Abs(s.Size);
                model = offset * world;
                break;
            case ShapeKind.Capsule:
                {
                    var d = Math.Max(1e-4f, Math.Min(MathF.Abs(s.Size.X), MathF.Abs(s.Size.Z)));
                    mesh = meshes.Capsule(MathF.Abs(s.Size.Y) / d);
                    extent = new Vector3(1, Math.Max(1, MathF.Abs(s.Size.Y) / d), 1);
                    model = Matrix4x4.CreateScale(s.Size.X, d, s.Size.Z) * offset * world;
                    break;
                }

            case ShapeKind.Custom:
                if (s.Mesh == null || meshes.Custom(s.Mesh) is not { } custom)
                {
                    return;
                }

                mesh = custom;
                extent = Vector3.One;
                model = Matrix4x4.CreateScale(s.Size) * offset * world;
                break;
            default:
                mesh = meshes.Unit(s.Shape);
                extent = Vector3.One;
                model = Matrix4x4.CreateScale(s.Size) * offset * world;
                break;
        }

        var plainTexture = whiteTexture;
        if (s.Texture != null && s.Shape == ShapeKind.Plane && textures.TryGet(s.Texture, out var t))
        {
            plainTexture = t;
        }

        if (s.OutlineWidth > 0 && s.Shape != ShapeKind.Plane && s.Shape != ShapeKind.Custom)
        {
            DrawOutline(mesh, model, extent, s.OutlineWidth, s.OutlineColor);
        }

        shader.SetUnlit(s.Unlit);
        DrawMesh(mesh, model, s.Color, plainTexture);

        if (s.Texture != null && s.Shape is ShapeKind.Box or ShapeKind.RoundedBox && textures.TryGet(s.Texture, out var top))
        {
            // The image sits just above the top face.
            var h = s.Shape == ShapeKind.Box ? 0.5f : MathF.Abs(s.Size.Y) / 2;
            var topModel = s.Shape == ShapeKind.Box
                ? Matrix4x4.CreateTranslation(0, h + 0.002f, 0) * Matrix4x4.CreateScale(s.Size) * offset * world
                : Matrix4x4.CreateScale(MathF.Abs(s.Size.X) - (2 * s.Radius), 1, MathF.Abs(s.Size.Z) - (2 * s.Radius)) * Matrix4x4.CreateTranslation(0, h + 0.002f, 0) * offset * world;
            shader.SetUnlit(true);
            DrawMesh(meshes.Unit(ShapeKind.Plane), topModel, Engine.Color.White, top);
        }
    }

    private void DrawOutline(Raylib_cs.Mesh mesh, Matrix4x4 model, Vector3 extent, float width, Engine.Color color)
    {
        // Grow the shape by the outline width on every side, then draw only its inside in the outline colour.
        var sx = extent.X * new Vector3(model.M11, model.M12, model.M13).Length();
        var sy = extent.Y * new Vector3(model.M21, model.M22, model.M23).Length();
        var sz = extent.Z * new Vector3(model.M31, model.M32, model.M33).Length();
        var grow = Matrix4x4.CreateScale(Grow(sx, width), Grow(sy, width), Grow(sz, width));
        Rlgl.SetCullFace(CullFront);
        shader.SetUnlit(true);
        DrawMesh(mesh, grow * model, color, whiteTexture);
        Rlgl.SetCullFace(CullBack);
    }

    private static float Grow(float size, float width) => size < 1e-5f ? 1 : (size + (2 * width)) / size;

    private unsafe void DrawMesh(Raylib_cs.Mesh mesh, Matrix4x4 engineModel, Engine.Color color, Texture2D texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(mesh, material, Handedness.ModelMatrix(engineModel));
        RenderCounters.Draw(mesh.TriangleCount);
    }

    private void DrawSprites(Engine.Transform cameraTransform)
    {
        var sprites = scene.Sprites;
        if (sprites.Count == 0)
        {
            return;
        }

        // Stable insertion sort: equal orders keep tree order and never flicker.
        for (var i = 1; i < sprites.Count; i++)
        {
            var x = sprites[i];
            var j = i - 1;
            while (j >= 0 && sprites[j].SortingOrder > x.SortingOrder)
            {
                sprites[j + 1] = sprites[j];
                j--;
            }

            sprites[j + 1] = x;
        }

        var right = cameraTransform.Right;
        var up = cameraTransform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var lastSpriteTexture = uint.MaxValue;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Sprite == null || !textures.TryGet(s.Sprite, out var tex))
            {
                continue;
            }

            var t = s.Transform;
            var half = s.Size / 2;
            Vector3 bl, br, tr, tl;
            if (s.Billboard)
            {
                var p = t.Position;
                var scale = t.LossyScale;
                var r = right * half.X * scale.X;
                var u = up * half.Y * scale.Y;
                bl = p - r - u;
                br = p + r - u;
                tr = p + r + u;
                tl = p - r + u;
            }
            else
            {
                bl = t.TransformPoint(new Vector3(-half.X, -half.Y, 0));
                br = t.TransformPoint(new Vector3(half.X, -half.Y, 0));
                tr = t.TransformPoint(new Vector3(half.X, half.Y, 0));
                tl = t.TransformPoint(new Vector3(-half.X, half.Y, 0));
            }

            var c = Colors.ToRaylib(s.Color);
            if (tex.Id != lastSpriteTexture)
            {
                RenderCounters.AddDrawCall();
                lastSpriteTexture = tex.Id;
            }

            RenderCounters.AddTriangles(2);
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(tl, 0, 0);
            Vertex(bl, 0, 1);
            Vertex(br, 1, 1);
            Vertex(tr, 1, 0);
            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 enginePoint, float u, float v)
    {
        var p = Handedness.Point(enginePoint);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
