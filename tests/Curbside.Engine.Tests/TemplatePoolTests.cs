/*
 * Takes pieces from a TemplatePool, alters them, gives them back and checks the state in which
 * they return. Build is the template, Change makes one named alteration, and Describe turns a
 * whole object tree into text so that two states can be compared as strings. A second test covers
 * pieces given back between BeginRebuild and EndRebuild.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Curbside.Engine.Tests;

/// <summary>
/// A piece taken from the pool again is as its template made it, whatever its last use changed: the pool
/// puts back only what changed, so a change it is not told of, or one it forgets after the first reuse,
/// would stay on the piece.
/// </summary>
public sealed class TemplatePoolTests : EngineTest
{
    private static GameObject Build(Transform parent)
    {
        var root = new GameObject("Piece", parent);
        var body = new GameObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        body.AddComponent<ShapeRenderer>().Color = new Color(0.2f, 0.4f, 0.6f);
        var mark = new GameObject("Mark", root.Transform);
        mark.AddComponent<SpriteRenderer>();
        // Mark starts inactive so that the "shown" case is a real change and the pool has to hide
        // it again.
        mark.SetActive(false);
        return root;
    }

    private static void Change(GameObject piece, string change, int use)
    {
        var body = piece.Transform.Find("Body")!;
        var mark = piece.Transform.Find("Mark")!;
        var shape = body.GameObject.GetComponent<ShapeRenderer>()!;
        // Counts from 1, so the first use already differs from the template, and most cases get a
        // new value on each use: "moved" sets x to 1, 2, then 3.
        var step = use + 1;
        switch (change)
        {
            case "moved": body.LocalPosition = new Vector3(step, 0, 0); break;
            case "piece moved": piece.Transform.LocalPosition = new Vector3(0, 0, step); break;
            case "turned": body.LocalEulerAngles = new Vector3(0, 30 * step, 0); break;
            // The yaw is in radians here, unlike the degrees in the case above.
            case "turned by quaternion": body.LocalRotation = Quaternion.CreateFromYawPitchRoll(step, 0, 0); break;
            // One more than step, because a scale of 1 on the first use would change nothing.
            case "scaled": body.LocalScale = new Vector3(step + 1); break;
            case "shown": mark.GameObject.SetActive(true); break;
            case "hidden": body.GameObject.SetActive(false); break;
            case "switched off": shape.Enabled = false; break;
            case "recoloured": shape.Color = Color.Black; shape.OutlineColor = new Color(step / 4f, 0, 0); break;
            case "mark recoloured": mark.GameObject.GetComponent<SpriteRenderer>()!.Color = Color.Black; break;
            // A misspelt case name fails here instead of testing an unchanged piece.
            default: throw new ArgumentOutOfRangeException(nameof(change));
        }
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("piece moved")]
    [InlineData("turned")]
    [InlineData("turned by quaternion")]
    [InlineData("scaled")]
    [InlineData("shown")]
    [InlineData("hidden")]
    [InlineData("switched off")]
    [InlineData("recoloured")]
    [InlineData("mark recoloured")]
    public void A_piece_taken_again_is_as_its_template_made_it_use_after_use(string change)
    {
        var pool = new TemplatePool();
        var holder = Node("Holder");
        var piece = pool.Take("piece", holder.Transform, Build)!;
        // The state fresh from the template is the reference for all three uses.
        var made = Describe(piece);

        for (var use = 0; use < 3; use++)
        {
            Change(piece, change, use);
            // Proves that Describe can see the change; otherwise the later equality would pass
            // without testing the reset.
            Assert.NotEqual(made, Describe(piece));
            pool.Give(piece);
            var again = pool.Take("piece", holder.Transform, Build)!;

            // The same instance must come back, or a newly built piece would match the template
            // without any reset.
            Assert.Same(piece, again);
            Assert.Equal(made, Describe(again));
        }

        Assert.Equal(1, pool.Made);
    }

    [Fact]
    public void A_piece_given_back_in_a_rebuild_and_not_taken_again_goes_out_of_sight_when_the_rebuild_ends()
    {
        var pool = new TemplatePool();
        var holder = Node("Holder");
        var kept = pool.Take("piece", holder.Transform, Build)!;
        var left = pool.Take("piece", holder.Transform, Build)!;

        pool.BeginRebuild();
        pool.Give(kept);
        pool.Give(left);
        // Only one of the two returned pieces is taken again, which leaves the other for
        // EndRebuild to hide.
        var taken = pool.Take("piece", holder.Transform, Build)!;
        pool.EndRebuild();

        // Either piece may be handed out, so the test does not depend on the pool's order.
        var other = taken == kept ? left : kept;
        Assert.True(taken.ActiveInHierarchy);
        Assert.False(other.ActiveInHierarchy);
        Assert.Equal(1, pool.InUse);
    }

    private static string Describe(GameObject go)
    {
        var text = new StringBuilder();
        Describe(go, go.Name, text);
        return text.ToString();
    }

    /// <summary>
    /// Writes one line per object, parents before children and in child order, so a changed order
    /// shows up as well. A new kind of change in Change needs its property written here, or the
    /// NotEqual check fails.
    /// </summary>
    private static void Describe(GameObject go, string path, StringBuilder text)
    {
        var t = go.Transform;
        // Rounding hides small float noise, such as that of angles converted from a quaternion.
        // ActiveSelf is used so that a hidden parent does not alter its children's lines.
        text.Append(CultureInfo.InvariantCulture, $"{path} on={go.ActiveSelf} p={t.LocalPosition:0.###} r={t.LocalEulerAngles:0.#} s={t.LocalScale:0.###}");
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case ShapeRenderer r:
                    text.Append(CultureInfo.InvariantCulture, $" shape={r.Color}/{r.OutlineColor} {r.Enabled}");
                    break;
                case SpriteRenderer r:
                    text.Append(CultureInfo.InvariantCulture, $" sprite={r.Color} {r.Enabled}");
                    break;
            }
        }

        text.Append('\n');
        foreach (var child in t.Children)
        {
            Describe(child.GameObject, path + "/" + child.Name, text);
        }
    }
}
