using System.Numerics;
using Curbside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Follows every shape and sprite of the world from frame to frame, for two pictures kept between frames.
/// <para>
/// The still picture holds the opaque shapes that held still for <see cref="SettleFrames"/> frames. One
/// that moves, changes or goes away leaves it, and the rectangle it covered there (<see cref="Dirty"/>) is
/// painted again from the shapes that remain.
/// </para>
/// <para>
/// The world picture is last frame's whole world. Only where something changed since last frame
/// (<see cref="Changed"/>: where it was and where it is now) is it rebuilt, from the still picture and the
/// things drawn over it. A change of camera, light, background or picture size drops everything: the
/// world is drawn whole (<see cref="Whole"/>) and the still picture built again once things settle.
/// </para>
/// Only bookkeeping lives here; <see cref="WorldRenderer"/> does the drawing.
/// </summary>
internal sealed class StillShapes
{
    public const int SettleFrames = 8;

    private readonly Dictionary<Component, Entry> byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> entries = new();
    private readonly Stack<Entry> spare = new();
    private readonly RegionSet dirty = new();
    private readonly RegionSet changed = new();
    private SceneKey scene;
    private bool hasScene;
    private int sceneStill;
    private int frame;
    private int width = 1;
    private int height = 1;
    private View view;

    /// <summary>Whether the still picture holds every shape marked as held there, apart from <see cref="Dirty"/>.</summary>
    public bool HasPicture { get; private set; }

    /// <summary>The whole still picture must be painted: nothing of it is worth keeping.</summary>
    public bool FullRepaint { get; private set; }

    /// <summary>Regions of the still picture to clear and paint again from the shapes held there, in pixels.</summary>
    public RegionSet Dirty => dirty;

    public bool NeedsPaint => FullRepaint || dirty.Count > 0;

    /// <summary>Regions of the world picture that differ from last frame's.</summary>
    public RegionSet Changed => changed;

    /// <summary>Nothing of last frame's world picture can be kept.</summary>
    public bool Whole { get; private set; }

    /// <summary>Shapes in the still picture.</summary>
    public int Cached { get; private set; }

    /// <summary>Starts a frame seen through <paramref name="key"/> and <paramref name="eye"/>; a key unlike last frame's drops everything.</summary>
    public void BeginFrame(in SceneKey key, in View eye)
    {
        frame++;
        view = eye;
        changed.Clear();
        Whole = false;
        if (!hasScene || key != scene)
        {
            DropAll();
            scene = key;
            hasScene = true;
            width = Math.Max(1, key.Width);
            height = Math.Max(1, key.Height);
        }
        else
        {
            sceneStill++;
        }
    }

    /// <summary>
    /// Hands over one shape as it is drawn this frame: its body and, when it has one, its outline hull, each a
    /// mesh and the matrix the instanced shader takes, and the box (<paramref name="box"/> scaling a unit box
    /// by <paramref name="extent"/>) that holds both. Returns whether the still picture holds it, in which case
    /// it must not be drawn again over that picture; <paramref name="rect"/> is where it is on screen.
    /// Only an opaque shape drawn by instancing may be <paramref name="holdable"/>.
    /// </summary>
    public bool OfferShape(ShapeRenderer shape, in DrawItem body, in DrawItem hull, in Matrix4x4 box, Vector3 extent, bool holdable, out ScreenRect rect)
    {
        var e = Track(shape, body, hull, out var fresh);
        if (fresh)
        {
            e.Rect = view.ScreenRect(box, extent, width, height);
            changed.Add(e.Rect);
        }

        rect = e.Rect;
        return Hold(e, fresh, holdable);
    }

    /// <summary>Hands over one sprite as it is drawn this frame: its four corners, colour and image. Sprites are never held.</summary>
    public ScreenRect OfferSprite(SpriteRenderer sprite, ReadOnlySpan<Vector3> corners, Engine.Color color, uint texture)
    {
        var m = new Matrix4x4(
            corners[0].X, corners[0].Y, corners[0].Z, color.R,
            corners[1].X, corners[1].Y, corners[1].Z, color.G,
            corners[2].X, corners[2].Y, corners[2].Z, color.B,
            corners[3].X, corners[3].Y, corners[3].Z, color.A);
        var e = Track(sprite, new DrawItem(default, (int)texture, m), default, out var fresh);
        if (fresh)
        {
            e.Rect = view.ScreenRect(corners, width, height);
            changed.Add(e.Rect);
        }

        return e.Rect;
    }

    /// <summary>Ends the offers of a frame: what was not offered this frame (gone, hidden, out of view) is gone from both pictures.</summary>
    public void EndFrame()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Seen == frame)
            {
                continue;
            }

            Leave(e);
            changed.Add(e.Rect);
            var last = entries[^1];
            entries[e.Index] = last;
            last.Index = e.Index;
            entries.RemoveAt(entries.Count - 1);
            byOwner.Remove(e.Owner!);
            e.Owner = null;
            spare.Push(e);
        }
    }

    /// <summary>Adds the held shapes that reach into <paramref name="region"/> to the batches that paint it.</summary>
    public void Gather(ScreenRect region, InstanceBatches bodies, InstanceBatches hulls)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Cached || !e.Rect.Overlaps(region))
            {
                continue;
            }

            bodies.AddPrepared(e.Body.Mesh, e.Body.Matrix);
            if (e.Hull.HasMesh)
            {
                hulls.AddPrepared(e.Hull.Mesh, e.Hull.Matrix);
            }
        }
    }

    /// <summary>The still picture has been painted as <see cref="Dirty"/> and <see cref="FullRepaint"/> asked.</summary>
    public void Painted()
    {
        dirty.Clear();
        FullRepaint = false;
        HasPicture = true;
    }

    /// <summary>Whether a shape is in the still picture, for tests.</summary>
    public bool IsCached(Component owner) => byOwner.TryGetValue(owner, out var e) && e.Cached;

    // The entry of an owner, brought up to this frame; fresh when its drawing differs from last frame's
    // (or it is new, or the camera moved), in which case its old place has been marked as changed.
    private Entry Track(Component owner, in DrawItem body, in DrawItem hull, out bool fresh)
    {
        if (!byOwner.TryGetValue(owner, out var e))
        {
            e = spare.Count > 0 ? spare.Pop() : new Entry();
            e.Owner = owner;
            e.Index = entries.Count;
            e.Still = 0;
            e.Cached = false;
            entries.Add(e);
            byOwner[owner] = e;
            fresh = true;
        }
        else
        {
            fresh = e.Placeless || !e.Body.Same(body) || !e.Hull.Same(hull);
            if (fresh)
            {
                Leave(e);
                changed.Add(e.Rect);
                e.Still = 0;
            }
        }

        e.Seen = frame;
        e.Body = body;
        e.Hull = hull;
        e.Placeless = false;
        return e;
    }

    private bool Hold(Entry e, bool fresh, bool holdable)
    {
        if (e.Cached)
        {
            return true;
        }

        if (fresh || !holdable || ++e.Still < SettleFrames || sceneStill < SettleFrames)
        {
            return false;
        }

        e.Cached = true;
        Cached++;
        if (!HasPicture)
        {
            FullRepaint = true;
        }
        else if (!FullRepaint)
        {
            dirty.Add(e.Rect);
        }

        return true;
    }

    private void Leave(Entry e)
    {
        if (!e.Cached)
        {
            return;
        }

        e.Cached = false;
        Cached--;
        if (!FullRepaint)
        {
            dirty.Add(e.Rect);
        }
    }

    private void DropAll()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Cached = false;
            entries[i].Still = 0;
            entries[i].Placeless = true;
        }

        Cached = 0;
        sceneStill = 0;
        dirty.Clear();
        FullRepaint = false;
        HasPicture = false;
        Whole = true;
    }

    private sealed class Entry
    {
        public Component? Owner;
        public int Index;
        public int Seen;
        public int Still;
        public bool Cached;

        // Seen through another camera: its rectangle must be found again.
        public bool Placeless;
        public DrawItem Body;
        public DrawItem Hull;
        public ScreenRect Rect;
    }
}

/// <summary>One instanced draw of a mesh: the mesh, a stamp that changes when its contents do, and the instance matrix.</summary>
internal readonly struct DrawItem
{
    public DrawItem(RlMesh mesh, int stamp, Matrix4x4 matrix)
    {
        Mesh = mesh;
        Stamp = stamp;
        Matrix = matrix;
    }

    public RlMesh Mesh { get; }

    public int Stamp { get; }

    public Matrix4x4 Matrix { get; }

    public bool HasMesh => Mesh.VaoId != 0;

    public bool Same(in DrawItem other) => Mesh.VaoId == other.Mesh.VaoId && Stamp == other.Stamp && Matrix == other.Matrix;
}

/// <summary>Everything besides the shapes themselves that the pictures depend on.</summary>
internal readonly record struct SceneKey(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far, Vector3 Light, Vector3 LightColor, Vector3 Ambient, Engine.Color Background, int Width, int Height);

/// <summary>A rectangle of pixels, top-left origin, ends exclusive.</summary>
internal readonly record struct ScreenRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => X1 - X0;

    public int Height => Y1 - Y0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public bool Overlaps(ScreenRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    public ScreenRect Union(ScreenRect o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public ScreenRect Clip(int width, int height) => new(Math.Clamp(X0, 0, width), Math.Clamp(Y0, 0, height), Math.Clamp(X1, 0, width), Math.Clamp(Y1, 0, height));
}
