/*
 * Paints ice as translucent layers, so whatever the caller has already drawn on the raster can
 * show through. Paint takes two routes: stage 5 and above goes to Shards and returns, while lower
 * stages draw one block, its highlights and then its cracks. Damage is cumulative, because the
 * stage tests add to the same block shape and crack list instead of replacing them. The
 * coordinates are fixed, with the block spanning 18 to 238 across and 16 to 304 down.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;
using static Curbside.Game.Content.Art.Painter.Look;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>The ice block over a frozen passenger: thick at stage 1, more cracked each stage, in shards at 5.</summary>
internal static class IceArt
{
    private static readonly Color Frost = Tone.Hex("#BFF3FF");
    private static readonly Color Deep = Tone.Hex("#5CC8F0");
    private static readonly Color Rim = Tone.Hex("#2E8FC4");

    public static void Paint(Raster c, int stage)
    {
        if (stage >= 5)
        {
            Shards(c);
            return;
        }

        // Each stage the block gets thinner (lower alpha) and loses a chipped corner.
        var alpha = 0.78f - (stage - 1) * 0.12f;
        Shape block = Shapes.RoundRect(18, 16, 220, 288, 38);
        if (stage >= 3)
        {
            // The cutting polygon reaches past the block's top and right edges so that no sliver
            // of the corner is left. The chips must be cut before any fill, since the shadow, rim,
            // highlights and crack clipping are derived from the final block.
            block = block.Minus(Shapes.Polygon(170, 0, 256, 0, 256, 90, 214, 70, 196, 34));
        }

        if (stage >= 4)
        {
            block = block.Minus(Shapes.Polygon(0, 230, 52, 250, 70, 320, 0, 320));
        }

        c.Shadow(block, 8, Tone.Alpha(Rim, 0.3f), 0, 6);
        // This fills the whole grown block, not just a border, so the rim colour also tints the
        // translucent face painted over it, more strongly as alpha falls from 0.78 at stage 1 to
        // 0.42 at stage 4.
        c.Fill(block.Grow(5), Tone.Alpha(Rim, 0.9f));
        c.Fill(block, Brush.Linear(V(18, 16), V(238, 304), Tone.Alpha(Tone.Lighten(Frost, 0.5f), alpha), Tone.Alpha(Frost, alpha), Tone.Alpha(Deep, alpha)));
        // Inner face of the block, set in from the rim.
        c.Fill(block.Grow(-16).Ring(3), Tone.Alpha(Color.White, 0.55f));
        c.Fill(Shapes.Polygon(40, 40, 110, 32, 60, 130, 34, 150).Intersect(block.Grow(-8)), Tone.Alpha(Color.White, 0.45f));
        c.Fill(Shapes.Polygon(200, 210, 214, 196, 212, 270, 180, 284).Intersect(block.Grow(-8)), Tone.Alpha(Color.White, 0.3f));
        Sparkle(c, 56, 52, 9);
        Sparkle(c, 196, 250, 5, 0.7f);

        // Stages 1 to 4 end up with 0, 2, 5 and 8 cracks.
        var cracks = new List<Shape>();
        if (stage >= 2)
        {
            cracks.Add(Shapes.Stroke(5, 128, 16, 120, 70, 140, 110, 126, 160));
            cracks.Add(Shapes.Stroke(4, 120, 70, 84, 92));
        }

        if (stage >= 3)
        {
            cracks.Add(Shapes.Stroke(5, 238, 150, 190, 170, 170, 214, 140, 226));
            cracks.Add(Shapes.Stroke(4, 126, 160, 100, 210, 112, 258));
            cracks.Add(Shapes.Stroke(4, 190, 170, 200, 120));
        }

        if (stage >= 4)
        {
            cracks.Add(Shapes.Stroke(5, 18, 120, 66, 136, 100, 210));
            cracks.Add(Shapes.Stroke(4, 140, 226, 160, 290, 150, 304));
            cracks.Add(Shapes.Stroke(4, 66, 136, 60, 190, 30, 206));
        }

        foreach (var crack in cracks)
        {
            // Some cracks start on the block's edge or run into a chipped corner, so they are
            // clipped first. The white copy is shifted up and left, leaving the dark one visible
            // on the lower right like a groove.
            var clipped = crack.Intersect(block);
            c.Fill(clipped.Grow(2), Tone.Alpha(Rim, 0.85f));
            c.Fill(clipped.Move(-2, -2), Tone.Alpha(Color.White, 0.9f));
        }
    }

    private static void Shards(Raster c)
    {
        var shards = new[]
        {
            Shapes.Polygon(30, 40, 100, 20, 120, 90, 50, 120),
            Shapes.Polygon(150, 30, 226, 50, 210, 130, 140, 100),
            Shapes.Polygon(40, 170, 110, 150, 120, 240, 60, 270),
            Shapes.Polygon(150, 160, 220, 180, 230, 270, 160, 290),
            Shapes.Polygon(110, 120, 150, 118, 140, 160, 104, 150),
        };
        foreach (var s in shards)
        {
            var r = s.Grow(6);
            c.Shadow(r, 5, Tone.Alpha(Rim, 0.25f), 0, 5);
            c.Fill(r.Grow(3), Tone.Alpha(Rim, 0.85f));
            // The gradient follows the bounds of the grown shard, so a shard of any height runs
            // through the full range from frost to deep.
            c.Fill(r, Brush.Vertical(r.Bounds.MinY, r.Bounds.MaxY, Tone.Alpha(Tone.Lighten(Frost, 0.6f), 0.7f), Tone.Alpha(Deep, 0.55f)));
            Sparkle(c, r.Bounds.MinX + 18, r.Bounds.MinY + 18, 5, 0.8f);
        }
    }
}
