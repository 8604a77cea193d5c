using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Board.Feel;

/// <summary>
/// A burst of little stars over a bus whose last seat was taken: eight pieces fly out from the roof and
/// shrink away. With calm screens they only blink on over the roof and off again.
/// </summary>
public static class BusSparkle
{
    public const string CalmClip = "feelSparkleCalm";
    public const float Seconds = 0.7f;

    private static readonly Color[] Colors =
    [
        new(1f, 0.86f, 0.25f), new(1f, 1f, 1f), new(0.55f, 0.9f, 1f), new(1f, 0.6f, 0.8f),
    ];

    // The burst and its calm form are the same on every bus: made once and shared, as clips are data.
    private static readonly AnimationClip[] Clips = MakeClips();

    public static void Build(Transform offset)
    {
        ArgumentNullException.ThrowIfNull(offset);
        var holder = ModelParts.Node(offset, BusMotion.SparkleName, new Vector3(-0.8f, 3.0f, -0.4f));
        for (var i = 0; i < BusMotion.SparkleCount; i++)
        {
            var piece = ModelParts.Shape(holder.Transform, PieceName(i), ShapeKind.Box, new Vector3(0.26f, 0.26f, 0.26f), Vector3.Zero, Colors[i % Colors.Length], 0, new Vector3(45, 45, 0));
            piece.Unlit = true;
            piece.CastShadow = false;
            piece.Transform.LocalScale = Vector3.Zero;
        }

        var anim = holder.AddComponent<Animation>();
        anim.Unscaled = false;
        anim.AddClip(Clips[0]);
        anim.AddClip(Clips[1]);

        // Off between bursts, so the pieces cost nothing to draw.
        holder.SetActive(false);
    }

    private static string PieceName(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static AnimationClip[] MakeClips()
    {
        var tracks = new List<AnimTrack>();
        var calm = new List<AnimTrack>();
        for (var i = 0; i < BusMotion.SparkleCount; i++)
        {
            var name = PieceName(i);
            var a = i * MathF.PI * 2f / BusMotion.SparkleCount;
            var reach = 2.2f + (0.5f * (i % 2));
            var to = new Vector3(MathF.Cos(a) * reach * 1.3f, (MathF.Sin(a) * reach * 0.6f) + 0.6f, -0.3f);
            tracks.Add(new AnimTrack(name, AnimProperty.LocalPosition, K(0, Vector3.Zero), K(Seconds, to)) { Ease = Ease.OutCubic });
            tracks.Add(new AnimTrack(name, AnimProperty.Scale, K(0, Vector3.Zero), K(0.1f, Vector3.One * 1.3f), K(Seconds, Vector3.Zero)) { Ease = Ease.InQuad });
            var still = new Vector3(MathF.Cos(a) * 1.6f, (MathF.Sin(a) * 0.6f) + 0.5f, -0.3f);
            calm.Add(new AnimTrack(name, AnimProperty.LocalPosition, K(0, still), K(Seconds, still)));
            calm.Add(new AnimTrack(name, AnimProperty.Scale, K(0, Vector3.One), K(Seconds - 0.01f, Vector3.One), K(Seconds, Vector3.Zero)));
        }

        return [new AnimationClip(BusMotion.SparkleClip, Seconds, tracks.ToArray()), new AnimationClip(CalmClip, Seconds, calm.ToArray())];
    }

    private static Keyframe K(float t, Vector3 v) => new(t, new Vector4(v, 0));
}
