/*
 * Checks the registered sprites themselves and the way ArtRegistry hands them out by path, by
 * atlas name and through its cache. Two tests run the pictures through Check, which returns a
 * reason instead of throwing, so that one failure message can list the bad sprites together. The
 * others cover lazy loading, folder listing, and painting on first use, including a painter that
 * throws.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art;

namespace Curbside.Game.Tests.Art;

[Collection("Art")]
public class ArtRegistryTests
{
    [Fact]
    public void EveryRegisteredSpriteIsSaneVisibleAndNotCutAtTheEdge()
    {
        HeadlessHost.Begin();
        var entries = ArtRegistry.Entries;
        Assert.Equal(entries.Count, entries.Select(e => e.Path).Distinct().Count());
        // Painters run on several threads, so the collection must be concurrent. It has no fixed
        // order, which is why the message sorts it.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Painted through the process-wide cache, so later tests that show these sprites find them ready.
        Parallel.ForEach(entries, e =>
        {
            var s = ArtRegistry.Painted(e.Path, e);
            var why = Check(s, e.Path);
            if (why != null)
            {
                problems.Add(e.Path + ": " + why);
            }
        });

        Assert.True(problems.IsEmpty, string.Join("\n", problems.Order()));
    }

    [Fact]
    public void AtlasSpritesAreSaneAndNamedAsLookedUp()
    {
        HeadlessHost.Begin();
        ArtRegistry.RegisterAll();
        var atlas = Resources.LoadAtlas("Sprite/Sprite");
        Assert.NotNull(atlas);
        var problems = new List<string>();
        foreach (var name in ArtRegistry.AtlasNames)
        {
            var s = atlas.GetSprite(name);
            // The order of the cases matters: a null sprite has no name to compare, and pixels are
            // checked only once the name is right.
            var why = s == null ? "missing" : s.Name != name ? "named " + s.Name : Check(s, name);
            if (why != null)
            {
                problems.Add(name + ": " + why);
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void RegisteredSpritesLoadByPathLazilyAndAreCached()
    {
        HeadlessHost.Begin();
        ArtRegistry.RegisterAll();
        var first = Resources.LoadSprite("Skin/3/7");
        Assert.NotNull(first);
        Assert.Equal("7", first.Name);
        Assert.Same(first, Resources.LoadSprite("Skin/3/7"));
        Assert.Contains("Sprite/UI/coin", ArtRegistry.Paths);
        Assert.Contains("Sprite/NumFont/0", ArtRegistry.PathsUnder("Sprite/NumFont"));
        // PathsUnder lists direct children, so a sprite one folder deeper does not appear under
        // "Sprite".
        Assert.DoesNotContain("Sprite/NumFont/0", ArtRegistry.PathsUnder("Sprite"));
    }

    [Fact]
    public void A_sized_entry_is_painted_once_when_first_drawn_and_a_failing_painter_leaves_it_clear()
    {
        HeadlessHost.Begin();
        var painted = 0;
        var entry = ArtEntry.Of("Test/dot", 8, 6, c =>
        {
            Interlocked.Increment(ref painted);
            c.Fill(Content.Art.Painter.Shapes.Circle(4, 3, 3), Color.White);
        });
        // The cache outlives a single test, so a fresh key guarantees that this entry's painter is
        // the one that runs and is counted.
        var sprite = ArtRegistry.Painted("test:" + Guid.NewGuid(), entry);
        // Size and name are known before anything is painted; the name is the last part of the
        // path.
        Assert.Equal((8, 6, "dot", false), (sprite.Width, sprite.Height, sprite.Name, sprite.HasPixelsMade));
        Assert.Equal(0, painted);

        var reads = new byte[]?[8];
        // Eight racing readers must share one painting and receive the same array.
        Parallel.For(0, reads.Length, i => reads[i] = sprite.Pixels);
        Assert.Equal(1, painted);
        Assert.All(reads, r => Assert.Same(reads[0], r));
        Assert.Contains(reads[0]!, b => b != 0);

        // The exception must not reach the reader; it gets 64 zero bytes, a clear 4 x 4 picture.
        var broken = ArtRegistry.Painted("test:" + Guid.NewGuid(), ArtEntry.Of("Test/broken", 4, 4, _ => throw new InvalidOperationException("no paint")));
        Assert.Equal(new byte[4 * 4 * 4], broken.Pixels);
    }

    /// <summary>Null when fine, else what is wrong.</summary>
    private static string? Check(Sprite s, string path)
    {
        if (s.Width is < 8 or > 1024 || s.Height is < 8 or > 1024)
        {
            return $"size {s.Width}x{s.Height}";
        }

        var px = s.Pixels!;
        var visible = 0;
        // Pixels are four bytes each with alpha last, so this walks the alpha values.
        for (var i = 3; i < px.Length; i += 4)
        {
            if (px[i] > 32)
            {
                visible++;
            }
        }

        // At least a fiftieth of the area must be visible: a 64 x 64 sprite has 4096 pixels and
        // needs 81, as the division drops the fraction.
        if (visible < s.Width * s.Height / 50)
        {
            return "almost empty";
        }

        // Only full-bleed pictures may touch the border; anything else touching it was painted off the canvas.
        if (path.StartsWith("Collect", StringComparison.Ordinal))
        {
            return null;
        }

        // Finds the strongest alpha on the four border lines: first the top and bottom rows, then
        // the left and right columns.
        var edge = 0;
        for (var x = 0; x < s.Width; x++)
        {
            edge = Math.Max(edge, Math.Max(px[x * 4 + 3], px[((s.Height - 1) * s.Width + x) * 4 + 3]));
        }

        for (var y = 0; y < s.Height; y++)
        {
            edge = Math.Max(edge, Math.Max(px[y * s.Width * 4 + 3], px[(y * s.Width + s.Width - 1) * 4 + 3]));
        }

        // Faint alpha up to 96 of 255 is tolerated, so a soft shadow or smoothed edge may reach
        // the border.
        return edge > 96 ? $"paint reaches the border (alpha {edge})" : null;
    }
}
