using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using Camera = Curbside.Engine.Camera;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through the main camera: lit shapes with inverted-hull outlines, one instanced draw
/// per mesh for the opaque ones, then translucent shapes, then sprites.
/// <para>
/// A frame redraws only what changed. Opaque shapes that hold still are kept in a still picture (colour and
/// depth), and last frame's world picture is kept too: where something moved, appeared or went away since
/// last frame, that region of the world picture is copied back from the still picture and the shapes and
/// sprites not held there are drawn over it, held inside the region; so is the edge smoothing. A moved
/// camera, a new light or size redraws everything. <see cref="StillShapes"/> keeps the books.
/// </para>
/// Everything it needs per frame lives in fields, so a frame allocates nothing.
/// </summary>
internal sealed class WorldRenderer
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int Quads = 0x0007;
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    // CURBSIDE_STILL_LAYER=0 keeps no still picture, so every frame draws every shape: for comparing pictures and times.
    private static readonly bool UseStill = Environment.GetEnvironmentVariable("CURBSIDE_STILL_LAYER") != "0";

    private readonly SceneCollector scene = new();
    private readonly MeshCache meshes = new();
    private readonly SpriteTextures textures;
    private readonly LitShader shader = new();
    private Material material;
    private readonly Texture2D whiteTexture;
    private readonly InstancedShader instanced = new();
    private readonly EdgeSmoothing edges = new();
    private readonly StillShapes still = new();
    private readonly StillPicture picture = new();
    private readonly InstanceBatches bodies = new();
    private readonly InstanceBatches outlines = new();
    private readonly InstanceBatches see = new();
    private readonly List<Drawn> drawn = new();
    private readonly List<ShapeRenderer> singles = new();
    private readonly List<ShapeRenderer> translucent = new();
    private readonly List<int> spritesIn = new();
    private readonly List<long> spriteKeys = new();
    private Vector3[] spriteCorners = new Vector3[16];
    private ScreenRect[] spriteRects = new ScreenRect[4];
    private Material instancedMaterial;
    private View view;
    private int pictureWidth = 1;
    private int pictureHeight = 1;
    private readonly HashSet<ShapeRenderer> broken = new(ReferenceEqualityComparer.Instance);

    public WorldRenderer(SpriteTextures textures)
    {
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        instancedMaterial = Raylib.LoadMaterialDefault();
        instancedMaterial.Shader = instanced.Shader;
        whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private enum DrawnKind
    {
        Opaque,
        SeeThrough,
        Single,
        Translucent,
    }

    public void Draw()
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            Raylib.ClearBackground(Colors.ToRaylib(new Engine.Color(0.62f, 0.83f, 0.96f)));
            return;
        }

        GpuProfile.Frame();
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        scene.Collect();
        var (lightDir, lightColor, ambient) = SetLight();

        var ct = cam.Transform;
        var near = Math.Max(0.01f, cam.NearClip);
        var far = Math.Max(cam.NearClip + 1, cam.FarClip);
        view = new View(ct.Position, ct.Forward, ct.Right, ct.Up, cam.FieldOfView, near, width, height);
        pictureWidth = width;
        pictureHeight = height;
        still.BeginFrame(new SceneKey(ct.Position, ct.Forward, ct.Up, cam.FieldOfView, near, far, lightDir, lightColor, ambient, cam.BackgroundColor, width, height), view);
        drawn.Clear();
        var shapes = scene.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            if (!broken.Contains(s))
            {
                try
                {
                    Queue(s, scene.ShapeWorlds[i], s.Color.A < 0.999f);
                }
                catch (Exception e)
                {
                    // A shape that cannot be drawn is reported once and left out, the rest of the world still shows.
                    Log.Exception(e);
                    broken.Add(s);
                }
            }
        }

        PlaceSprites(ct);
        still.EndFrame();
        var position = Handedness.Point(ct.Position);
        var camera = new Camera3D(position, position + Handedness.Point(ct.Forward), Handedness.Point(ct.Up), cam.FieldOfView, CameraProjection.Perspective);
        var background = Colors.ToRaylib(cam.BackgroundColor);
        GpuProfile.Mark("collect");
        var whole = still.Whole || still.FullRepaint || !still.HasPicture;
        if (still.NeedsPaint)
        {
            PaintStill(camera, near, far, background);
        }

        GpuProfile.Mark("paint");
        GpuProfile.Count("paint_tris", RenderCounters.Triangles);
        var changed = still.Changed;
        // Whether the changed regions can stand for the picture is asked only when it is not redrawn whole anyway.
        var kept = edges.Begin(width, height);
        whole = whole || !kept || !TakeInWhole(changed, (long)width * height / 2);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(camera);
        Rlgl.EnableBackfaceCulling();
        if (whole)
        {
            if (still.HasPicture)
            {
                picture.CopyTo(edges.Framebuffer, new ScreenRect(0, 0, width, height));
            }
            else
            {
                Raylib.ClearBackground(background);
            }
        }
        else
        {
            for (var i = 0; i < changed.Count; i++)
            {
                picture.CopyTo(edges.Framebuffer, changed[i]);
            }

            GpuProfile.Mark("copy_back");
        }

        DrawOverStill(whole ? null : changed);
        Raylib.EndMode3D();
        GpuProfile.Mark("draw");
        GpuProfile.Count("all_tris", RenderCounters.Triangles);
        GpuProfile.Count("redrawn_px", whole ? width * height : changed.Area);
        GpuProfile.Count("regions", whole ? 1 : changed.Count);
        GpuProfile.Count("over_still", drawn.Count);
        GpuProfile.Count("held", still.Cached);
        edges.End(whole ? null : changed);
        GpuProfile.Mark("to_screen");
    }

    // Grows the changed regions until each thing drawn over the still picture lies wholly inside them or
    // wholly outside: then drawing the ones inside, unclipped, touches only pixels that were copied back,
    // and see-through layers are never blended twice. False when the regions grow past the limit.
    private bool TakeInWhole(RegionSet changed, long limit)
    {
        var grown = true;
        while (grown)
        {
            grown = false;
            for (var i = 0; i < drawn.Count; i++)
            {
                grown |= TakeIn(changed, drawn[i].Rect);
            }

            for (var i = 0; i < scene.Sprites.Count; i++)
            {
                grown |= TakeIn(changed, spriteRects[i]);
            }

            if (changed.Area > limit)
            {
                return false;
            }
        }

        return true;
    }

    // Adds a rectangle that reaches into the regions without lying inside one of them; true when it did.
    private static bool TakeIn(RegionSet changed, ScreenRect r)
    {
        var touches = false;
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            if (c.Overlaps(r))
            {
                if (c.X0 <= r.X0 && c.Y0 <= r.Y0 && c.X1 >= r.X1 && c.Y1 >= r.Y1)
                {
                    return false;
                }

                touches = true;
            }
        }

        if (touches)
        {
            changed.Add(r);
        }

        return touches;
    }

    // Draws what the still picture does not hold and reaches into the regions (everything when there are
    // none), in the usual order.
    private void DrawOverStill(RegionSet? regions)
    {
        bodies.Clear();
        outlines.Clear();
        see.Clear();
        singles.Clear();
        translucent.Clear();
        for (var i = 0; i < drawn.Count; i++)
        {
            var d = drawn[i];
            if (regions != null && !Touches(regions, d.Rect))
            {
                continue;
            }

            switch (d.Kind)
            {
                case DrawnKind.Opaque:
                case DrawnKind.SeeThrough:
                    (d.Kind == DrawnKind.Opaque ? bodies : see).AddPrepared(d.Body.Mesh, d.Body.Matrix);
                    if (d.Hull.HasMesh)
                    {
                        outlines.AddPrepared(d.Hull.Mesh, d.Hull.Matrix);
                    }

                    break;
                case DrawnKind.Single:
                    singles.Add(d.Shape!);
                    break;
                default:
                    translucent.Add(d.Shape!);
                    break;
            }
        }

        bodies.Draw(instancedMaterial);
        Rlgl.SetCullFace(CullFront);
        outlines.Draw(instancedMaterial);
        Rlgl.SetCullFace(CullBack);
        see.Draw(instancedMaterial);

        for (var i = 0; i < singles.Count; i++)
        {
            TryDrawShape(singles[i]);
        }

        for (var i = 0; i < translucent.Count; i++)
        {
            TryDrawShape(translucent[i]);
        }

        spritesIn.Clear();
        for (var i = 0; i < scene.Sprites.Count; i++)
        {
            if (regions == null || Touches(regions, spriteRects[i]))
            {
                spritesIn.Add(i);
            }
        }

        DrawSprites();
    }

    private static bool Touches(RegionSet regions, ScreenRect r)
    {
        for (var i = 0; i < regions.Count; i++)
        {
            if (regions[i].Overlaps(r))
            {
                return true;
            }
        }

        return false;
    }

    // Paints the regions of the still picture that changed: each is cleared and drawn again from the
    // shapes held there that reach into it, with drawing held inside the region.
    private void PaintStill(Camera3D camera, float near, float far, Raylib_cs.Color background)
    {
        picture.Begin(pictureWidth, pictureHeight);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(camera);
        Rlgl.EnableBackfaceCulling();
        var whole = new ScreenRect(0, 0, pictureWidth, pictureHeight);
        var regions = still.FullRepaint ? 1 : still.Dirty.Count;
        for (var r = 0; r < regions; r++)
        {
            var region = still.FullRepaint ? whole : still.Dirty[r];
            picture.Region(region, background);
            bodies.Clear();
            outlines.Clear();
            still.Gather(region, bodies, outlines);
            bodies.Draw(instancedMaterial);
            Rlgl.SetCullFace(CullFront);
            outlines.Draw(instancedMaterial);
            Rlgl.SetCullFace(CullBack);
        }

        Raylib.EndMode3D();
        StillPicture.End();
        still.Painted();
    }

    private (Vector3 Direction, Vector3 Color, Vector3 Ambient) SetLight()
    {
        var l = scene.Light;
        Vector3 direction, color, ambient;
        if (l == null)
        {
            (direction, color, ambient) = (Handedness.Point(DefaultLight), Vector3.One, new Vector3(0.55f, 0.58f, 0.65f));
        }
        else
        {
            var c = l.Color;
            (direction, color, ambient) = (Handedness.Point(l.Transform.Forward), new Vector3(c.R, c.G, c.B) * l.Intensity, new Vector3(l.Ambient.R, l.Ambient.G, l.Ambient.B));
        }

        shader.SetLight(direction, color, ambient);
        instanced.SetLight(direction, color, ambient);
        return (direction, color, ambient);
    }

    // Hands one shape to the books and, unless the still picture holds it, to this frame's drawing: the
    // instanced batches (see-through ones after the rest), or the shapes drawn one by one (those with an
    // image). Shapes wholly outside the view are left out; curved ones get the detail that the size of
    // their curves on screen needs.
    private void Queue(ShapeRenderer s, in Matrix4x4 world, bool seeThrough)
    {
        if (!Placement(s, world, out var extent, out var model))
        {
            return;
        }

        var scale = new Vector3(Row(model, 1), Row(model, 2), Row(model, 3));
        var half = extent * scale * 0.5f;
        var radius = half.Length() + Math.Max(0, s.OutlineWidth);
        var pixels = view.PixelRadius(model.Translation, radius);
        if (pixels < 0)
        {
            return;
        }

        var outlined = s.OutlineWidth > 0 && s.Shape != ShapeKind.Plane && s.Shape != ShapeKind.Custom;
        var grown = outlined ? Grown(model, extent, s.OutlineWidth) : model;
        if (s.Texture != null)
        {
            // Drawn one by one with its image: the books see its place, colour and image.
            var tinted = InstanceBatches.Tinted(Handedness.ModelMatrix(model), s.Color, s.Unlit);
            var look = new DrawItem(default, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s.Texture), tinted);
            var outline = outlined ? new DrawItem(default, 0, InstanceBatches.Tinted(Handedness.ModelMatrix(grown), s.OutlineColor, true)) : default;
            still.OfferShape(s, look, outline, grown, extent, holdable: false, out var at);
            drawn.Add(new Drawn(seeThrough ? DrawnKind.Translucent : DrawnKind.Single, default, default, s, at));
            return;
        }

        var curve = pixels / Math.Max(1e-5f, radius) * CurveRadius(s, half);
        var detail = curve < 6 ? 0 : curve < 20 ? 1 : 2;
        if (MeshFor(s, detail) is not { } mesh)
        {
            return;
        }

        var stamp = s.Shape == ShapeKind.Custom ? s.Mesh!.Version : 0;
        var body = new DrawItem(mesh, stamp, InstanceBatches.Tinted(Handedness.ModelMatrix(model), s.Color, s.Unlit));
        var hull = default(DrawItem);
        if (outlined)
        {
            // The hull only shows as a rim, so one level coarser is enough.
            hull = new DrawItem(detail == 0 ? mesh : MeshFor(s, detail - 1)!.Value, 0, InstanceBatches.Tinted(Handedness.ModelMatrix(grown), s.OutlineColor, unlit: true));
        }

        if (!still.OfferShape(s, body, hull, grown, extent, holdable: UseStill && !seeThrough, out var rect))
        {
            drawn.Add(new Drawn(seeThrough ? DrawnKind.SeeThrough : DrawnKind.Opaque, body, hull, s, rect));
        }
    }

    // The radius of the shape's curves in world units, which sets how many segments they need.
    private static float CurveRadius(ShapeRenderer s, Vector3 half) => s.Shape switch
    {
        ShapeKind.RoundedBox => Math.Min(s.Radius, Math.Min(half.X, Math.Min(half.Y, half.Z))),
        ShapeKind.Capsule => Math.Min(half.X, half.Z),
        ShapeKind.Sphere => Math.Max(half.X, Math.Max(half.Y, half.Z)),
        ShapeKind.Cylinder or ShapeKind.Cone => Math.Max(half.X, half.Z),
        _ => 0,
    };

    private static float Row(in Matrix4x4 m, int row) => row switch
    {
        1 => new Vector3(m.M11, m.M12, m.M13).Length(),
        2 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    // The engine-space model matrix of a shape's unit mesh and the extent of that mesh.
    private static bool Placement(ShapeRenderer s, in Matrix4x4 world, out Vector3 extent, out Matrix4x4 model)
    {
        var offset = Matrix4x4.CreateTranslation(s.Offset);
        switch (s.Shape)
        {
            case ShapeKind.RoundedBox:
                extent = Vector3.Abs(s.Size);
                model = offset * world;
                return true;
            case ShapeKind.Capsule:
                {
                    var d = Math.Max(1e-4f, Math.Min(MathF.Abs(s.Size.X), MathF.Abs(s.Size.Z)));
                    extent = new Vector3(1, Math.Max(1, MathF.Abs(s.Size.Y) / d), 1);
                    model = Matrix4x4.CreateScale(s.Size.X, d, s.Size.Z) * offset * world;
                    return true;
                }

            case ShapeKind.Custom:
                extent = s.Mesh is { } m ? Extent(m) : Vector3.One;
                model = Matrix4x4.CreateScale(s.Size) * offset * world;
                return s.Mesh != null;
            default:
                extent = Vector3.One;
                model = Matrix4x4.CreateScale(s.Size) * offset * world;
                return true;
        }
    }

    // Twice the largest distance of a custom mesh's points from its origin on each axis: a safe box for culling.
    private static Vector3 Extent(Engine.Mesh m)
    {
        var max = Vector3.Zero;
        var v = m.Vertices;
        for (var i = 0; i < v.Length; i++)
        {
            max = Vector3.Max(max, Vector3.Abs(v[i]));
        }

        return max * 2;
    }

    private Raylib_cs.Mesh? MeshFor(ShapeRenderer s, int detail) => s.Shape switch
    {
        ShapeKind.RoundedBox => meshes.RoundedBox(Vector3.Abs(s.Size), s.Radius, detail),
        ShapeKind.Capsule => meshes.Capsule(MathF.Abs(s.Size.Y) / Math.Max(1e-4f, Math.Min(MathF.Abs(s.Size.X), MathF.Abs(s.Size.Z))), detail),
        ShapeKind.Custom => s.Mesh == null ? null : meshes.Custom(s.Mesh),
        _ => meshes.Unit(s.Shape, detail),
    };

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
            Log.Exception(e);
            broken.Add(s);
            Rlgl.SetCullFace(CullBack);
        }
    }

    // The one-by-one path for shapes with an image and translucent ones, which must keep their order.
    private void DrawShape(ShapeRenderer s)
    {
        if (!Placement(s, s.Transform.LocalToWorld, out var extent, out var model) || MeshFor(s, ShapeGeometry.Details - 1) is not { } mesh)
        {
            return;
        }

        var plainTexture = whiteTexture;
        if (s.Texture != null && s.Shape == ShapeKind.Plane && textures.TryGet(s.Texture, out var t))
        {
            plainTexture = t;
        }

        if (s.OutlineWidth > 0 && s.Shape != ShapeKind.Plane && s.Shape != ShapeKind.Custom)
        {
            Rlgl.SetCullFace(CullFront);
            shader.SetUnlit(true);
            DrawMesh(mesh, Grown(model, extent, s.OutlineWidth), s.OutlineColor, whiteTexture);
            Rlgl.SetCullFace(CullBack);
        }

        shader.SetUnlit(s.Unlit);
        DrawMesh(mesh, model, s.Color, plainTexture);

        if (s.Texture != null && s.Shape is ShapeKind.Box or ShapeKind.RoundedBox && textures.TryGet(s.Texture, out var top))
        {
            // The image sits just above the top face.
            var world = s.Transform.LocalToWorld;
            var offset = Matrix4x4.CreateTranslation(s.Offset);
            var h = s.Shape == ShapeKind.Box ? 0.5f : MathF.Abs(s.Size.Y) / 2;
            var topModel = s.Shape == ShapeKind.Box
                ? Matrix4x4.CreateTranslation(0, h + 0.002f, 0) * Matrix4x4.CreateScale(s.Size) * offset * world
                : Matrix4x4.CreateScale(MathF.Abs(s.Size.X) - (2 * s.Radius), 1, MathF.Abs(s.Size.Z) - (2 * s.Radius)) * Matrix4x4.CreateTranslation(0, h + 0.002f, 0) * offset * world;
            shader.SetUnlit(true);
            DrawMesh(meshes.Unit(ShapeKind.Plane), topModel, Engine.Color.White, top);
        }
    }

    // The inverted hull of an outline: the shape grown by the outline width on every side.
    private static Matrix4x4 Grown(in Matrix4x4 model, Vector3 extent, float width)
    {
        var sx = extent.X * Row(model, 1);
        var sy = extent.Y * Row(model, 2);
        var sz = extent.Z * Row(model, 3);
        return Matrix4x4.CreateScale(Grow(sx, width), Grow(sy, width), Grow(sz, width)) * model;
    }

    private static float Grow(float size, float width) => size < 1e-5f ? 1 : (size + (2 * width)) / size;

    private unsafe void DrawMesh(Raylib_cs.Mesh mesh, Matrix4x4 engineModel, Engine.Color color, Texture2D texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(mesh, material, Handedness.ModelMatrix(engineModel));
        RenderCounters.Draw(mesh.TriangleCount);
    }

    // Orders the sprites, finds their corners and hands them to the books: a stable insertion sort by
    // order, then by texture so that sprites of one image go in one draw; equal keys keep tree order and
    // never flicker.
    private void PlaceSprites(Engine.Transform cameraTransform)
    {
        var sprites = scene.Sprites;
        spriteKeys.Clear();
        for (var i = 0; i < sprites.Count; i++)
        {
            var id = sprites[i].Sprite != null && textures.TryGet(sprites[i].Sprite!, out var t) ? t.Id : 0u;
            spriteKeys.Add(((long)sprites[i].SortingOrder << 32) | id);
        }

        for (var i = 1; i < sprites.Count; i++)
        {
            var x = sprites[i];
            var key = spriteKeys[i];
            var j = i - 1;
            while (j >= 0 && spriteKeys[j] > key)
            {
                sprites[j + 1] = sprites[j];
                spriteKeys[j + 1] = spriteKeys[j];
                j--;
            }

            sprites[j + 1] = x;
            spriteKeys[j + 1] = key;
        }

        if (spriteRects.Length < sprites.Count)
        {
            Array.Resize(ref spriteRects, sprites.Count * 2);
            Array.Resize(ref spriteCorners, sprites.Count * 8);
        }

        var right = cameraTransform.Right;
        var up = cameraTransform.Up;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var t = s.Transform;
            var half = s.Size / 2;
            var c = spriteCorners.AsSpan(i * 4, 4);
            if (s.Billboard)
            {
                var p = t.Position;
                var scale = t.LossyScale;
                var r = right * half.X * scale.X;
                var u = up * half.Y * scale.Y;
                c[0] = p - r + u;
                c[1] = p - r - u;
                c[2] = p + r - u;
                c[3] = p + r + u;
            }
            else
            {
                c[0] = t.TransformPoint(new Vector3(-half.X, half.Y, 0));
                c[1] = t.TransformPoint(new Vector3(-half.X, -half.Y, 0));
                c[2] = t.TransformPoint(new Vector3(half.X, -half.Y, 0));
                c[3] = t.TransformPoint(new Vector3(half.X, half.Y, 0));
            }

            spriteRects[i] = still.OfferSprite(s, c, s.Color, (uint)(spriteKeys[i] & 0xffffffff));
        }
    }

    // Draws the sprites listed in spritesIn, in their order.
    private void DrawSprites()
    {
        if (spritesIn.Count == 0)
        {
            return;
        }

        var sprites = scene.Sprites;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var lastSpriteTexture = uint.MaxValue;
        for (var k = 0; k < spritesIn.Count; k++)
        {
            var i = spritesIn[k];
            var s = sprites[i];
            if (s.Sprite == null || !textures.TryGet(s.Sprite, out var tex))
            {
                continue;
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
            Vertex(spriteCorners[i * 4], 0, 0);
            Vertex(spriteCorners[(i * 4) + 1], 0, 1);
            Vertex(spriteCorners[(i * 4) + 2], 1, 1);
            Vertex(spriteCorners[(i * 4) + 3], 1, 0);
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

    // One thing drawn this frame over the still picture, and where on screen.
    private readonly record struct Drawn(DrawnKind Kind, DrawItem Body, DrawItem Hull, ShapeRenderer? Shape, ScreenRect Rect);
}
