using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// The marks a passenger figure carries (see <see cref="PassengerFigure"/> for the child names) and small
/// setters that switch them. Flat marks lie in their holder's xy plane, tilted back to face the camera.
/// </summary>
public static class PassengerMarks
{
    /// <summary>Tilt that turns a mark in the xy plane towards the tilted board camera.</summary>
    public static readonly Vector3 FaceCamera = new(45, 0, 0);

    public static readonly Color IceColor = new(0.72f, 0.92f, 1f, 0.55f);
    public static readonly Color CurtainColor = new(0.8f, 0.17f, 0.32f);

    /// <summary>The fuse of a bomb that burns, and of one that waits for a neighbour to leave (grey, no flame).</summary>
    public static readonly Color FuseLit = new(0.95f, 0.72f, 0.35f);
    public static readonly Color FuseUnlit = new(0.55f, 0.57f, 0.62f);

    // The curtain booth: about the figure's own size, so it never reaches into the next cell.
    private const float BoothWidth = 0.76f;
    private const float BoothDepth = 0.66f;
    private const float BoothHeight = 1.04f;

    private static readonly Vector3 BombCountAt = new(-0.17f, 0.9f, -0.16f);
    private const float BombDigitHeight = 0.5f;
    private const float BombDigitStep = 0.3f;

    // The plate behind the count: a little taller than the digits, wider for two of them.
    private const float PlateHeight = 0.52f;
    private const float PlateWidth = 0.46f;

    private static readonly Color Gold = new(1f, 0.8f, 0.25f);
    private static readonly Color Metal = new(0.62f, 0.64f, 0.7f);

    // Chain steel is darker than the tiles and every figure colour but black, so the links read on any of them.
    private static readonly Color Steel = new(0.36f, 0.38f, 0.44f);

    // One mesh per shape, shared by every figure.
    private static readonly Mesh ChainLink = MeshShapes.Torus(0.05f, 0.019f, 10, 5);
    private static readonly Mesh Shackle = MeshShapes.Torus(0.065f, 0.02f, 12, 5);
    private static readonly Mesh BadgeStar = MeshShapes.Star(0.11f, 0.045f, 0.03f);

    /// <summary>Names of the marks, each the child of the figure's root that <see cref="Ensure"/> builds.</summary>
    public static readonly string[] Names = ["Secret", "Reserved", "Chain", "Curtain", "BombMark", "bomb", "Ice", "Anger"];

    /// <summary>
    /// The mark <paramref name="name"/> of a figure, built (switched off) the first time it is asked for: a
    /// figure carries only the marks it has needed, so a board of plain passengers builds none.
    /// </summary>
    public static GameObject Ensure(GameObject figure, string name)
    {
        ArgumentNullException.ThrowIfNull(figure);
        if (figure.Transform.Find(name)?.GameObject is { } built)
        {
            return built;
        }

        var root = figure.Transform;
        var mark = name switch
        {
            "Secret" => BuildSecret(root),
            "Reserved" => BuildReserved(root),
            "Chain" => BuildChain(root),
            "Curtain" => BuildCurtain(root),
            "BombMark" => BuildBomb(root),
            "bomb" => BuildExplosion(root),
            "Ice" => BuildIce(root),
            "Anger" => BuildAnger(root),
            _ => throw new ArgumentException("no passenger mark named " + name, nameof(name)),
        };
        mark.SetActive(false);
        return mark;
    }

    /// <summary>Every mark at once, switched off (for previews that show them all).</summary>
    public static void BuildAll(Transform root)
    {
        BuildSecret(root).SetActive(false);
        BuildReserved(root).SetActive(false);
        BuildChain(root).SetActive(false);
        BuildCurtain(root).SetActive(false);
        BuildBomb(root).SetActive(false);
        BuildExplosion(root).SetActive(false);
        BuildIce(root).SetActive(false);
        BuildAnger(root).SetActive(false);
    }

    /// <summary>"Secret": a white question mark on the figure's camera side.</summary>
    public static GameObject BuildSecret(Transform root)
    {
        var mark = ModelParts.Node(root, "Secret", new Vector3(0, 0.52f, -0.27f), FaceCamera);
        var pts = new List<Vector2>();
        Polygon.Arc(pts, new Vector2(0, 0.1f), 0.1f, 160, -70, 7);
        pts.Add(new Vector2(0.01f, -0.02f));
        pts.Add(new Vector2(0, -0.07f));
        for (var i = 0; i < pts.Count; i++)
        {
            ModelParts.Shape(mark.Transform, "q" + i, ShapeKind.Sphere, new Vector3(0.085f), new Vector3(pts[i].X, pts[i].Y, 0), Color.White).OutlineWidth = 0.015f;
        }

        ModelParts.Shape(mark.Transform, "Dot", ShapeKind.Sphere, new Vector3(0.09f), new Vector3(0, -0.17f, 0), Color.White).OutlineWidth = 0.015f;
        return mark;
    }

    /// <summary>"Reserved": a gold badge with a white star over the head.</summary>
    public static GameObject BuildReserved(Transform root)
    {
        var mark = ModelParts.Node(root, "Reserved", new Vector3(0, 1.2f, -0.02f), new Vector3(-35, 0, 0));
        ModelParts.Shape(mark.Transform, "Badge", ShapeKind.Cylinder, new Vector3(0.3f, 0.05f, 0.3f), Vector3.Zero, Gold).OutlineWidth = 0.02f;
        ModelParts.MeshPart(mark.Transform, "Star", BadgeStar, Color.White, new Vector3(0, 0.03f, 0));
        return mark;
    }

    /// <summary>
    /// "Chain": loops of links wrapped round the figure's chest, two crossing loops with a padlock in front
    /// ("Chain/Two") or one loop ("Chain/One"). The far side of a loop passes behind the body, so it reads as
    /// wrapped round the figure rather than lying in front of it.
    /// </summary>
    public static GameObject BuildChain(Transform root)
    {
        var chain = ModelParts.Node(root, "Chain");
        var two = ModelParts.Node(chain.Transform, "Two");
        ChainLoop(two.Transform, "A", 0.5f, 13f);
        ChainLoop(two.Transform, "B", 0.5f, -13f);
        PadLock(two.Transform, new Vector3(0, 0.44f, -0.33f));
        var one = ModelParts.Node(chain.Transform, "One");
        ChainLoop(one.Transform, "A", 0.47f, 0f);
        one.SetActive(false);
        return chain;
    }

    /// <summary>
    /// "Curtain": a closed booth ("Curtain/Closed") or its frame with the drapes pulled aside ("Curtain/Open").
    /// The booth stands on the figure's own footprint and is no taller than a figure, with a slim rail and no
    /// overhanging top, so it stays inside its cell and leaves the cells behind it in view.
    /// </summary>
    public static GameObject BuildCurtain(Transform root)
    {
        var curtain = ModelParts.Node(root, "Curtain");
        var closed = ModelParts.Node(curtain.Transform, "Closed").Transform;
        BoothFrame(closed);
        var back = ModelParts.Shape(closed, "Back", ShapeKind.RoundedBox, new Vector3(BoothWidth - 0.06f, BoothHeight - 0.04f, BoothDepth - 0.06f), new Vector3(0, (BoothHeight - 0.04f) / 2, 0.02f), CurtainColor.Scale(0.78f), 0.08f);
        back.OutlineColor = CurtainColor.Scale(0.45f);
        back.OutlineWidth = 0.02f;
        const int folds = 5;
        var step = (BoothWidth - 0.1f) / folds;
        for (var i = 0; i < folds; i++)
        {
            var x = -(BoothWidth - 0.1f) / 2 + (i + 0.5f) * step;
            ModelParts.Shape(closed, "Fold" + i, ShapeKind.Capsule, new Vector3(step + 0.02f, BoothHeight - 0.08f, 0.12f), new Vector3(x, (BoothHeight - 0.08f) / 2 + 0.01f, -BoothDepth / 2 + 0.05f), i % 2 == 0 ? CurtainColor : CurtainColor.Scale(0.88f));
        }

        var open = ModelParts.Node(curtain.Transform, "Open").Transform;
        BoothFrame(open);
        foreach (var (side, x) in new[] { ("L", -BoothWidth / 2 + 0.07f), ("R", BoothWidth / 2 - 0.07f) })
        {
            ModelParts.Shape(open, "Drape" + side, ShapeKind.Capsule, new Vector3(0.14f, BoothHeight - 0.1f, 0.18f), new Vector3(x, (BoothHeight - 0.1f) / 2 + 0.02f, -BoothDepth / 2 + 0.07f), CurtainColor);
            ModelParts.Shape(open, "Tie" + side, ShapeKind.RoundedBox, new Vector3(0.16f, 0.05f, 0.2f), new Vector3(x, 0.46f, -BoothDepth / 2 + 0.07f), Gold, 0.02f);
        }

        open.GameObject.SetActive(false);
        return curtain;
    }

    /// <summary>
    /// "BombMark": a round bomb strapped to the figure's front with a counter: "Ball", "Fuse",
    /// "Plate" (the count's dark backing), "Count" (digit slot), "Flame" (burning fuse, off), "4" (red
    /// warning glow, off).
    /// </summary>
    public static GameObject BuildBomb(Transform root)
    {
        var bomb = ModelParts.Node(root, "BombMark", new Vector3(0.2f, 0.42f, -0.12f));
        var t = bomb.Transform;
        ModelParts.Shape(t, "Ball", ShapeKind.Sphere, new Vector3(0.4f), Vector3.Zero, new Color(0.16f, 0.16f, 0.2f)).OutlineWidth = 0.02f;
        ModelParts.Shape(t, "Cap", ShapeKind.Cylinder, new Vector3(0.12f, 0.08f, 0.12f), new Vector3(0.06f, 0.19f, 0), Metal, 0, new Vector3(0, 0, -20));
        ModelParts.Shape(t, "Fuse", ShapeKind.Capsule, new Vector3(0.045f, 0.18f, 0.045f), new Vector3(0.1f, 0.27f, 0), FuseUnlit, 0, new Vector3(0, 0, -30));
        var flame = ModelParts.Node(t, "Flame", new Vector3(0.15f, 0.36f, 0));
        ModelParts.Shape(flame.Transform, "Outer", ShapeKind.Sphere, new Vector3(0.13f, 0.17f, 0.13f), Vector3.Zero, new Color(1f, 0.5f, 0.1f)).Flat();
        ModelParts.Shape(flame.Transform, "Inner", ShapeKind.Sphere, new Vector3(0.07f, 0.1f, 0.07f), new Vector3(0, -0.01f, -0.03f), new Color(1f, 0.95f, 0.4f)).Flat();
        flame.SetActive(false);
        var warn = ModelParts.Shape(t, "4", ShapeKind.Sphere, new Vector3(0.5f), Vector3.Zero, new Color(1f, 0.15f, 0.1f, 0.35f)).Flat();
        warn.GameObject.SetActive(false);
        // The count stands centred over the head, so neither this figure nor the one in front hides it;
        // "Tens" joins it on the left for counts of 10 and more.
        var plate = ModelParts.Node(t, "Plate", BombCountAt).AddComponent<SpriteRenderer>();
        plate.Sprite = Resources.LoadSprite(Art.Sets.BoardArt.BombPlatePath);
        plate.Size = new Vector2(PlateWidth, PlateHeight);
        plate.Billboard = true;
        plate.SortingOrder = 9;
        ModelParts.DigitSlot(t, "Count", BombCountAt, BombDigitHeight, 3);
        ModelParts.DigitSlot(t, "Tens", BombCountAt - new Vector3(BombDigitStep, 0, 0), BombDigitHeight, 1).GameObject.SetActive(false);
        return bomb;
    }

    /// <summary>
    /// Shows a bomb's count in its digit slots (<paramref name="tens"/> only for 10 and more), white on its
    /// dark plate whether it runs or not; a bomb that waits for a neighbour to leave shows a grey fuse
    /// instead of a burning one (the flame is the caller's).
    /// </summary>
    public static void ShowBombCount(SpriteRenderer ones, SpriteRenderer? tens, int count, bool running, Func<int, Sprite?>? digit)
    {
        ArgumentNullException.ThrowIfNull(ones);
        var two = count >= 10 && tens != null;
        ones.Transform.LocalPosition = two ? BombCountAt + new Vector3(BombDigitStep / 2, 0, 0) : BombCountAt;
        ones.Color = Color.White;
        ones.GameObject.SetActive(count >= 0);
        if (digit != null)
        {
            ones.Sprite = digit(Math.Max(0, count) % 10);
        }

        var bomb = ones.Transform.Parent;
        if (bomb?.Find("Plate")?.GameObject.GetComponent<SpriteRenderer>() is { } plate)
        {
            plate.Size = new Vector2(two ? PlateWidth + BombDigitStep : PlateWidth, PlateHeight);
            plate.GameObject.SetActive(count >= 0);
        }

        if (bomb?.Find("Fuse")?.GameObject.GetComponent<ShapeRenderer>() is { } fuse)
        {
            fuse.Color = running ? FuseLit : FuseUnlit;
        }

        if (tens == null)
        {
            return;
        }

        tens.GameObject.SetActive(two);
        if (two)
        {
            tens.Transform.LocalPosition = BombCountAt - new Vector3(BombDigitStep / 2, 0, 0);
            tens.Color = Color.White;
            if (digit != null)
            {
                tens.Sprite = digit(Math.Min(9, count / 10));
            }
        }
    }

    /// <summary>"bomb": the explosion burst shown when the counter runs out.</summary>
    public static GameObject BuildExplosion(Transform root)
    {
        var boom = ModelParts.Node(root, "bomb", new Vector3(0, 0.5f, 0));
        var t = boom.Transform;
        ModelParts.Shape(t, "Fire", ShapeKind.Sphere, new Vector3(0.9f), Vector3.Zero, new Color(1f, 0.45f, 0.1f, 0.9f)).Flat();
        ModelParts.Shape(t, "Core", ShapeKind.Sphere, new Vector3(0.6f), new Vector3(0, 0, -0.2f), new Color(1f, 0.93f, 0.45f)).Flat();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            ModelParts.Shape(t, "Smoke" + i, ShapeKind.Sphere, new Vector3(0.26f), new Vector3(MathF.Cos(a) * 0.34f, MathF.Sin(a) * 0.34f, 0.05f), new Color(0.45f, 0.42f, 0.42f, 0.85f)).Flat();
        }

        return boom;
    }

    /// <summary>
    /// "Ice": clear ice round the figure in five stages "1" (solid) to "5" (last shards); only "1" on. The ice is
    /// thin enough that the figure's colour shows through, and each stage is plainly lower than the one before,
    /// with one more crack, so a glance tells how far it has melted.
    /// </summary>
    public static GameObject BuildIce(Transform root)
    {
        var ice = ModelParts.Node(root, "Ice");
        var rim = new Color(0.93f, 0.98f, 1f);
        for (var s = 1; s <= 5; s++)
        {
            var stage = ModelParts.Node(ice.Transform, s.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            var color = IceColor.WithAlpha(0.3f - 0.02f * s);
            switch (s)
            {
                case <= 3:
                    {
                        var h = 1.16f - 0.3f * (s - 1);
                        var w = 0.84f - 0.04f * (s - 1);
                        var block = ModelParts.Shape(stage, "Block", ShapeKind.RoundedBox, new Vector3(w, h, w * 0.9f), new Vector3(0, h / 2, 0), color, 0.1f);
                        block.OutlineColor = rim;
                        block.OutlineWidth = 0.025f;
                        block.CastShadow = false;
                        var front = -w * 0.45f - 0.012f;
                        ModelParts.Shape(stage, "Shine", ShapeKind.RoundedBox, new Vector3(0.06f, h * 0.6f, 0.02f), new Vector3(-w * 0.32f, h * 0.55f, front), new Color(1, 1, 1, 0.85f), 0.02f).Flat();
                        for (var c = 0; c < s - 1; c++)
                        {
                            ModelParts.Shape(stage, "Crack" + c, ShapeKind.Box, new Vector3(0.3f, 0.025f, 0.02f), new Vector3(0.1f - 0.12f * c, h * (0.35f + 0.3f * c), front), rim, 0, new Vector3(0, 0, 35 - 70 * c)).Flat();
                        }

                        break;
                    }

                default:
                    {
                        var n = s == 4 ? 4 : 3;
                        var size = s == 4 ? 0.3f : 0.2f;
                        for (var c = 0; c < n; c++)
                        {
                            var a = c * 2 * MathF.PI / n + 0.4f;
                            var chunk = ModelParts.Shape(stage, "Chunk" + c, ShapeKind.RoundedBox, new Vector3(size, size * 1.1f, size), new Vector3(MathF.Cos(a) * 0.26f, size * 0.55f, MathF.Sin(a) * 0.24f), IceColor.WithAlpha(0.5f), 0.05f, new Vector3(0, 30 * c, 12));
                            chunk.OutlineColor = rim;
                            chunk.OutlineWidth = 0.02f;
                        }

                        break;
                    }
            }

            stage.GameObject.SetActive(s == 1);
        }

        return ice;
    }

    /// <summary>"Anger": a red cross-vein mark beside the head, for a refused tap.</summary>
    public static GameObject BuildAnger(Transform root)
    {
        var anger = ModelParts.Node(root, "Anger", new Vector3(0.3f, 1.08f, -0.12f), FaceCamera);
        var red = new Color(0.95f, 0.15f, 0.2f);
        for (var i = 0; i < 4; i++)
        {
            var corner = ModelParts.Node(anger.Transform, "Vein" + i, Vector3.Zero, new Vector3(0, 0, 90 * i));
            ModelParts.Shape(corner.Transform, "A", ShapeKind.RoundedBox, new Vector3(0.12f, 0.05f, 0.04f), new Vector3(0.1f, 0.05f, 0), red, 0.02f).Flat();
            ModelParts.Shape(corner.Transform, "B", ShapeKind.RoundedBox, new Vector3(0.05f, 0.12f, 0.04f), new Vector3(0.05f, 0.1f, 0), red, 0.02f).Flat();
        }

        return anger;
    }

    /// <summary>Shows the chain with 2 or 1 links left, or hides it at 0.</summary>
    public static void SetChainLinks(GameObject figure, int links)
    {
        if (links <= 0 && !Has(figure, "Chain"))
        {
            return;
        }

        var chain = Ensure(figure, "Chain");
        chain.SetActive(links > 0);
        Child(figure, "Chain/Two").SetActive(links >= 2);
        Child(figure, "Chain/One").SetActive(links == 1);
    }

    /// <summary>Curtain state 0 none, 1 closed (body hidden), 2 open.</summary>
    public static void SetCurtain(GameObject figure, int state)
    {
        if (state is not (1 or 2) && !Has(figure, "Curtain"))
        {
            return;
        }

        Ensure(figure, "Curtain").SetActive(state is 1 or 2);
        Child(figure, "Curtain/Closed").SetActive(state == 1);
        Child(figure, "Curtain/Open").SetActive(state == 2);
        Child(figure, "Model/Body").SetActive(state != 1);
    }

    /// <summary>Ice stage 0–4 shows "Ice/1" … "Ice/5"; any other value hides the ice.</summary>
    public static void SetIceStage(GameObject figure, int stage)
    {
        if (stage is not (>= 0 and <= 4) && !Has(figure, "Ice"))
        {
            return;
        }

        var ice = Ensure(figure, "Ice");
        ice.SetActive(stage is >= 0 and <= 4);
        for (var s = 0; s < 5; s++)
        {
            Child(figure, "Ice/" + (s + 1)).SetActive(s == stage);
        }
    }

    /// <summary>Shows or hides the refusal mark together with the frowning face.</summary>
    public static void SetRefusing(GameObject figure, bool refusing)
    {
        if (refusing || Has(figure, "Anger"))
        {
            Ensure(figure, "Anger").SetActive(refusing);
        }

        Child(figure, "Model/Face/Frown").SetActive(refusing);
    }

    private static bool Has(GameObject figure, string name) => figure.Transform.Find(name) != null;

    private static GameObject Child(GameObject figure, string path)
    {
        ArgumentNullException.ThrowIfNull(figure);
        return figure.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException("not a passenger figure: missing " + path);
    }

    // The booth's slim gold rail: a rod along the front and the two side rods, at the top of the drapes.
    private static void BoothFrame(Transform t)
    {
        var y = BoothHeight - 0.02f;
        ModelParts.Shape(t, "Rail", ShapeKind.Cylinder, new Vector3(0.035f, BoothWidth, 0.035f), new Vector3(0, y, -BoothDepth / 2 + 0.05f), Gold, 0, new Vector3(0, 0, 90));
        ModelParts.Shape(t, "RailL", ShapeKind.Cylinder, new Vector3(0.035f, BoothDepth - 0.1f, 0.035f), new Vector3(-BoothWidth / 2 + 0.02f, y, 0), Gold, 0, new Vector3(90, 0, 0));
        ModelParts.Shape(t, "RailR", ShapeKind.Cylinder, new Vector3(0.035f, BoothDepth - 0.1f, 0.035f), new Vector3(BoothWidth / 2 - 0.02f, y, 0), Gold, 0, new Vector3(90, 0, 0));
    }

    // A closed loop of links round the chest at height y, rolled by tilt degrees about the figure's
    // left-right axis; links alternate flat and upright like a real chain.
    private static void ChainLoop(Transform parent, string name, float y, float tilt)
    {
        const int links = 14;
        const float rx = 0.33f;
        const float rz = 0.27f;
        var loop = ModelParts.Node(parent, name, new Vector3(0, y, 0), new Vector3(0, 0, tilt));
        for (var i = 0; i < links; i++)
        {
            var a = i * 2 * MathF.PI / links;
            var tangent = new Vector2(-rx * MathF.Sin(a), rz * MathF.Cos(a));
            var yaw = MathF.Atan2(-tangent.Y, tangent.X) * 180f / MathF.PI;
            var holder = ModelParts.Node(loop.Transform, "Link" + i, new Vector3(rx * MathF.Cos(a), 0, rz * MathF.Sin(a)), new Vector3(0, yaw, 0));
            var link = ModelParts.MeshPart(holder.Transform, "Ring", ChainLink, Steel, Vector3.Zero, i % 2 == 0 ? new Vector3(90, 0, 0) : Vector3.Zero);
            link.Transform.LocalScale = new Vector3(1.6f, 1f, 1f);
        }
    }

    private static void PadLock(Transform parent, Vector3 at)
    {
        var lk = ModelParts.Node(parent, "Lock", at);
        ModelParts.MeshPart(lk.Transform, "Shackle", Shackle, Steel, new Vector3(0, 0.08f, 0), new Vector3(-90, 0, 0));
        var body = ModelParts.Shape(lk.Transform, "Body", ShapeKind.RoundedBox, new Vector3(0.22f, 0.18f, 0.09f), Vector3.Zero, Gold, 0.035f);
        body.OutlineWidth = 0.016f;
        body.OutlineColor = new Color(0.35f, 0.25f, 0.05f);
        ModelParts.Shape(lk.Transform, "Keyhole", ShapeKind.Cylinder, new Vector3(0.045f, 0.01f, 0.045f), new Vector3(0, 0, -0.046f), new Color(0.25f, 0.18f, 0.05f), 0, new Vector3(90, 0, 0)).Flat();
    }
}
