using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// Fixed numbers built from rounded bars (seven-segment style) in the local xy plane, facing −z.
/// Used for labels that never change, so they read without any sprite.
/// </summary>
public static class SegmentDigits
{
    // Segments a b c d e f g as bit 0..6.
    private static readonly int[] Masks = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    /// <summary>Builds <paramref name="text"/> (digits only) centred on the holder's origin, <paramref name="height"/> tall.</summary>
    public static GameObject Build(Transform parent, string name, string text, float height, Color color, Vector3 position = default, Vector3 euler = default)
    {
        ArgumentNullException.ThrowIfNull(text);
        var root = ModelParts.Node(parent, name, position, euler);
        var w = height * 0.55f;
        var t = height * 0.16f;
        var pitch = w + t * 1.4f;
        var x0 = -(text.Length - 1) * pitch / 2;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is < '0' or > '9')
            {
                continue;
            }

            var holder = ModelParts.Node(root.Transform, text[i].ToString(), new Vector3(x0 + i * pitch, 0, 0));
            var mask = Masks[text[i] - '0'];
            var h = height / 2;
            (int Bit, Vector3 Pos, bool Horizontal)[] segs =
            [
                (0, new(0, h, 0), true), (1, new(w / 2, h / 2, 0), false), (2, new(w / 2, -h / 2, 0), false),
                (3, new(0, -h, 0), true), (4, new(-w / 2, -h / 2, 0), false), (5, new(-w / 2, h / 2, 0), false),
                (6, new(0, 0, 0), true),
            ];
            foreach (var (bit, pos, horizontal) in segs)
            {
                if ((mask & (1 << bit)) == 0)
                {
                    continue;
                }

                var size = horizontal ? new Vector3(w + t, t, t) : new Vector3(t, h + t, t);
                ModelParts.Shape(holder.Transform, "s" + bit, ShapeKind.RoundedBox, size, pos, color, t * 0.45f);
            }
        }

        return root;
    }
}
