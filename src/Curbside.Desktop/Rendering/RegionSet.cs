namespace Curbside.Desktop.Rendering;

/// <summary>
/// Rectangles of a picture to paint again: overlapping ones are merged, and past a handful they become one
/// rectangle around them all, so painting stays a few passes however many things changed.
/// </summary>
internal sealed class RegionSet
{
    private const int MaxRegions = 6;
    private readonly List<ScreenRect> rects = new();

    public int Count => rects.Count;

    public ScreenRect this[int index] => rects[index];

    /// <summary>The pixels the rectangles cover (they never overlap).</summary>
    public long Area
    {
        get
        {
            var a = 0L;
            for (var i = 0; i < rects.Count; i++)
            {
                a += rects[i].Area;
            }

            return a;
        }
    }

    public void Clear() => rects.Clear();

    public void Add(ScreenRect r)
    {
        if (r.IsEmpty)
        {
            return;
        }

        Merge(r);
        while (rects.Count > MaxRegions)
        {
            // The two whose joining wastes the fewest pixels become one.
            var (bi, bj, best) = (0, 1, long.MaxValue);
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var waste = rects[i].Union(rects[j]).Area - rects[i].Area - rects[j].Area;
                    if (waste < best)
                    {
                        (bi, bj, best) = (i, j, waste);
                    }
                }
            }

            var joined = rects[bi].Union(rects[bj]);
            rects.RemoveAt(bj);
            rects.RemoveAt(bi);
            Merge(joined);
        }
    }

    // Adds a rectangle, joined with every one it overlaps, so that none overlap.
    private void Merge(ScreenRect r)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            if (rects[i].Overlaps(r))
            {
                r = r.Union(rects[i]);
                rects.RemoveAt(i);
                i = -1;
            }
        }

        rects.Add(r);
    }

    public void AddAll(RegionSet other)
    {
        for (var i = 0; i < other.rects.Count; i++)
        {
            Add(other.rects[i]);
        }
    }
}
