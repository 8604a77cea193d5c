/*
 * Tests the bookkeeping that decides which shapes a cached still picture holds and which areas
 * need painting again. A frame is BeginFrame, one OfferShape for each shape present, EndFrame, and
 * then Painted if NeedsPaint is set. After EndFrame, Dirty tells where the still picture must be
 * repainted and Changed where the screen must be redrawn. Settled brings the books to a state with
 * a held shape, from which the leaving and camera tests start. The last test exercises RegionSet,
 * the type behind both areas, on its own.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Curbside.Desktop.Tests;

// The books behind the cached still picture: a picture that keeps a shape which moved or went away shows it
// where it no longer is, so every way of leaving must mark the place it covered for painting again.
public class StillShapesTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly View Eye = new(new Vector3(0, 0, -10), Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60, 0.1f, Width, Height);
    private static readonly SceneKey Key = new(new Vector3(0, 0, -10), Vector3.UnitZ, Vector3.UnitY, 60, 0.1f, 100, -Vector3.UnitY, Vector3.One, new Vector3(0.5f), Engine.Color.White, Width, Height);

    /// <summary>
    /// The items share one mesh handle, so between frames an item differs in its translation alone.
    /// </summary>
    private static DrawItem Item(float x) => new(new RlMesh { VaoId = 7 }, 0, Matrix4x4.CreateTranslation(x, 0, 0));

    // Offers the shape at x for one frame and returns whether the picture holds it, and its rectangle.
    private static (bool Held, ScreenRect Rect) Frame(StillShapes books, ShapeRenderer shape, float? x, SceneKey? key = null)
    {
        books.BeginFrame(key ?? Key, Eye);
        var held = false;
        var rect = default(ScreenRect);
        // With x null the frame offers no shape, and the result is not held with an empty
        // rectangle.
        if (x is { } at)
        {
            held = books.OfferShape(shape, Item(at), default, Matrix4x4.CreateTranslation(at, 0, 0), Vector3.One, holdable: true, out rect);
        }

        books.EndFrame();
        if (books.NeedsPaint)
        {
            books.Painted();
        }

        return (held, rect);
    }

    /// <summary>
    /// True when a single region contains the whole rectangle. One that is covered by two regions
    /// side by side counts as not covered, which makes this stricter than asking whether its pixels
    /// are covered.
    /// </summary>
    private static bool Covers(RegionSet set, ScreenRect r)
    {
        for (var i = 0; i < set.Count; i++)
        {
            var c = set[i];
            if (c.X0 <= r.X0 && c.Y0 <= r.Y0 && c.X1 >= r.X1 && c.Y1 >= r.Y1)
            {
                return true;
            }
        }

        return false;
    }

    private static (StillShapes Books, ShapeRenderer Shape, ScreenRect Rect) Settled()
    {
        var books = new StillShapes();
        var shape = new GameObject("s").AddComponent<ShapeRenderer>();
        var settled = new GameObject("other").AddComponent<ShapeRenderer>();
        // SettleFrames + 1 rounds are needed: the first frame shows the shape at a new place, and
        // SettleFrames still ones must follow.
        for (var i = 0; i <= StillShapes.SettleFrames; i++)
        {
            // Another shape settles first, so the picture exists and later changes are painted by region.
            books.BeginFrame(Key, Eye);
            books.OfferShape(settled, Item(-3), default, Matrix4x4.CreateTranslation(-3, 0, 0), Vector3.One, holdable: true, out _);
            books.EndFrame();
            if (books.NeedsPaint)
            {
                books.Painted();
            }
        }

        var (held, rect) = (false, default(ScreenRect));
        // Stops in the frame where the shape joins, after its paint has been acknowledged, so the
        // caller starts with nothing left to paint for it.
        for (var i = 0; i <= StillShapes.SettleFrames && !held; i++)
        {
            books.BeginFrame(Key, Eye);
            books.OfferShape(settled, Item(-3), default, Matrix4x4.CreateTranslation(-3, 0, 0), Vector3.One, holdable: true, out _);
            held = books.OfferShape(shape, Item(0), default, Matrix4x4.CreateTranslation(0, 0, 0), Vector3.One, holdable: true, out rect);
            books.EndFrame();
            Assert.True(!held || (Covers(books.Dirty, rect) && books.Changed.Count == 0), "a shape joining the picture is painted into it and changes nothing on screen");
            if (books.NeedsPaint)
            {
                books.Painted();
            }
        }

        Assert.True(held);
        Assert.False(rect.IsEmpty);
        return (books, shape, rect);
    }

    [Fact]
    public void AShapeIsHeldOnlyAfterHoldingStill()
    {
        var books = new StillShapes();
        var shape = new GameObject("s").AddComponent<ShapeRenderer>();
        // The loop index is the position, so the shape moves by 1 each frame. Running twice the
        // settling time shows that being offered often is not enough.
        for (var i = 0; i < 2 * StillShapes.SettleFrames; i++)
        {
            Assert.False(Frame(books, shape, i).Held, "a moving shape is drawn every frame");
        }

        // Starts at 1 to count the call that succeeds. The jump to 100 is itself a move, so that
        // frame only starts the wait, which gives SettleFrames + 1.
        var frames = 1;
        while (!Frame(books, shape, 100).Held)
        {
            frames++;
        }

        Assert.Equal(StillShapes.SettleFrames + 1, frames);
    }

    [Theory]
    [InlineData("moves")]
    [InlineData("goes away")]
    public void AHeldShapeThatLeavesIsPaintedOutWhereItWas(string how)
    {
        var (books, shape, was) = Settled();
        books.BeginFrame(Key, Eye);
        var now = default(ScreenRect);
        // For "goes away" the && skips the offer altogether, and leaving a shape out of a frame is
        // how it disappears. The other shape from Settled is not offered here either, so the
        // regions may hold more than this one's place; the checks ask for cover, not equality.
        var held = how == "moves" && books.OfferShape(shape, Item(1), default, Matrix4x4.CreateTranslation(1, 0, 0), Vector3.One, holdable: true, out now);
        books.EndFrame();

        Assert.False(held);
        Assert.False(books.IsCached(shape));
        Assert.True(Covers(books.Dirty, was), "the still picture repaints where the shape was");
        Assert.True(Covers(books.Changed, was), "the screen is redrawn where the shape was");
        if (how == "moves")
        {
            // Makes sure the old and new rectangles differ, so the two checks on Changed look at
            // different places.
            Assert.NotEqual(was, now);
            Assert.True(Covers(books.Changed, now), "the screen is redrawn where the shape is now");
        }
    }

    [Fact]
    public void AMovedCameraDropsEverythingUntilThingsSettleAgain()
    {
        var (books, shape, _) = Settled();
        var moved = Key with { Position = new Vector3(0, 1, -10) };
        // The view stays the same and the key alone changes, so it is the key that makes the books
        // drop the picture.
        books.BeginFrame(moved, Eye);
        // The identity equals the zero translation used in Settled: the shape has not moved, and
        // the refusal comes from the camera.
        Assert.False(books.OfferShape(shape, Item(0), default, Matrix4x4.Identity, Vector3.One, holdable: true, out _));
        books.EndFrame();
        Assert.True(books.Whole);
        Assert.False(books.HasPicture);
        Assert.Equal(0, books.Cached);

        // The refused offer above was already the first frame under the new key and is not
        // counted, so the bound is SettleFrames and not SettleFrames + 1.
        var frames = 1;
        while (!Frame(books, shape, 0, moved).Held)
        {
            frames++;
        }

        Assert.True(frames >= StillShapes.SettleFrames);
    }

    [Fact]
    public void RegionsNeverOverlapAndStayFewWhileCoveringAllThatWasAdded()
    {
        var set = new RegionSet();
        var added = new List<ScreenRect>();
        // The fixed seed repeats the same sequence on each run. The largest corner is 499 + 39 =
        // 538 by 899 + 59 = 958, which stays inside the 540 x 960 window.
        var random = new Random(3);
        for (var i = 0; i < 40; i++)
        {
            var x = random.Next(500);
            var y = random.Next(900);
            var r = new ScreenRect(x, y, x + random.Next(1, 40), y + random.Next(1, 60));
            set.Add(r);
            added.Add(r);
            // Forty rectangles must end up in at most six regions, so the set has to merge them as
            // they arrive.
            Assert.InRange(set.Count, 1, 6);
            for (var a = 0; a < set.Count; a++)
            {
                for (var b = a + 1; b < set.Count; b++)
                {
                    Assert.False(set[a].Overlaps(set[b]));
                }
            }

            // The earlier rectangles are checked again after each Add, because a merge could lose
            // one that was covered before.
            Assert.All(added, r => Assert.True(Covers(set, r)));
        }
    }
}
