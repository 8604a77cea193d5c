using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Content.Models;

/// <summary>
/// The 23 wall pieces of blocked cells and of the board frame, one per wall-shape value. Values 0–15 are a
/// mask of the sides whose neighbour is a wall (1 left, 2 up towards row 0, 4 right, 8 down); 16–22 are
/// the full, cross, large-corner and bottom-edge variants. Every piece is one cell (1 × 1, cell units)
/// and is made of the same parts, extruded from plan outlines of <see cref="WallOutline"/>: a dark wall body
/// that fills the cell and rounds only the corners whose two sides are open, so neighbouring bodies always
/// join whichever pieces the board picks; and a lighter cap that follows the shape, standing back from open
/// sides and running through joined ones. The bottom edge adds a lower front ledge.
/// </summary>
/// <remarks>
/// Children of a piece root (named after the shape): "Wall" (body mesh), "Cap" (top mesh), and for
/// <c>BigBottomSide</c> also "Lip". The root sits at the cell centre, floor tile tops at y = 0.
/// </remarks>
public static class WallPieces
{
    public const int Count = 23;

    /// <summary>The cap's open edges stand this far inside the cell edge.</summary>
    public const float Inset = 0.1f;

    /// <summary>Wall body from this height...</summary>
    public const float Bottom = -0.3f;

    /// <summary>...to this one, where the cap starts.</summary>
    public const float BodyTop = 0.2f;

    public const float CapTop = 0.28f;

    /// <summary>How far a cap reaches past its cell edge into the neighbour's.</summary>
    public const float CapOverlap = 0.003f;

    private const float EndRadius = 0.24f;
    private const float BigRadius = 0.44f;
    private const float FlushRadius = 0.08f;

    public static readonly Color WallColor = new(0.39f, 0.45f, 0.61f);
    public static readonly Color CapColor = new(0.46f, 0.53f, 0.7f);

    /// <summary>Shape names by value, as the piece templates are named.</summary>
    public static readonly string[] Names = Enumerable.Range(0, Count).Select(v => ((DisableShape)v).ToString()).ToArray();

    private static readonly int[] BigCornerMasks = [3, 6, 12, 9];

    private static readonly Lazy<(Mesh Body, Mesh Cap)[]> Meshes = new(() =>
        Enumerable.Range(0, Count).Select(s => (MakeMesh(s, false), MakeMesh(s, true))).ToArray());

    /// <summary>Builds the piece of shape <paramref name="shape"/> (0–22) under <paramref name="parent"/>; an unknown value gives the full block.</summary>
    public static GameObject Build(Transform? parent, int shape)
    {
        if (shape is < 0 or >= Count)
        {
            shape = 15;
        }

        var root = new GameObject(Names[shape], parent);
        var (body, cap) = Meshes.Value[shape];
        ModelParts.MeshPart(root.Transform, "Wall", body, WallColor);
        // Neighbouring caps lie in one plane; grown by a hair they overlap, so no pinhole opens where four meet.
        ModelParts.MeshPart(root.Transform, "Cap", cap, CapColor).Transform.LocalScale = new Vector3(1 + (2 * CapOverlap), 1, 1 + (2 * CapOverlap));
        if (shape == 22)
        {
            // The frame's last row: a lower ledge along the front edge finishes the slab. Square-ended, so the
            // ledges of a row run on as one without a groove at every cell.
            ModelParts.Shape(root.Transform, "Lip", ShapeKind.Box, new Vector3(1f, 0.36f, 0.2f), new Vector3(0, -0.28f, -0.4f), WallColor.Scale(0.85f));
        }

        if (shape == 17)
        {
            // Plugs for the cross's inner corners, off until the board fills those whose diagonal neighbour is a wall too.
            var size = new Vector3(Inset + (2 * CapOverlap), CapTop - BodyTop + 0.02f, Inset + (2 * CapOverlap));
            for (var q = 0; q < 4; q++)
            {
                var (sx, sz) = WallOutline.Quarters[q];
                var at = new Vector3(sx * (0.5f - (Inset / 2)), (BodyTop - 0.02f + CapTop) / 2, sz * (0.5f - (Inset / 2)));
                ModelParts.Shape(root.Transform, "Plug" + q, ShapeKind.Box, size, at, CapColor).GameObject.SetActive(false);
            }
        }

        return root;
    }

    /// <summary>
    /// Fills the inner corners of a cross piece whose diagonal neighbour is a wall as well, so only corners
    /// that look onto open floor stay cut back; <paramref name="diagonalIsWall"/> is asked with the corner's
    /// x and z signs (+z towards row 0). Other pieces are left as they are.
    /// </summary>
    public static void FillNotches(GameObject? piece, Func<int, int, bool> diagonalIsWall)
    {
        ArgumentNullException.ThrowIfNull(diagonalIsWall);
        if (piece == null)
        {
            return;
        }

        for (var q = 0; q < 4; q++)
        {
            if (piece.Transform.Find("Plug" + q)?.GameObject is { } plug)
            {
                var (sx, sz) = WallOutline.Quarters[q];
                plug.SetActive(diagonalIsWall(sx, sz));
            }
        }
    }

    /// <summary>The corner kinds of the four quarters (order of <see cref="WallOutline.Quarters"/>).</summary>
    public static WallCorner[] Corners(int shape)
    {
        int mask;
        switch (shape)
        {
            case < 16:
                mask = shape;
                break;
            case 16:
                return [WallCorner.RoundFlush, WallCorner.RoundFlush, WallCorner.RoundFlush, WallCorner.RoundFlush];
            case 17:
                return [WallCorner.Notch, WallCorner.Notch, WallCorner.Notch, WallCorner.Notch];
            case >= 18 and <= 21:
                // Large corners keep their joined quarter filled; the outer corner gets the large radius.
                mask = BigCornerMasks[shape - 18];
                break;
            default:
                mask = 7;
                break;
        }

        var corners = new WallCorner[4];
        for (var q = 0; q < 4; q++)
        {
            var (sx, sz) = WallOutline.Quarters[q];
            var side = (mask & (sx > 0 ? 4 : 1)) != 0;
            var end = (mask & (sz > 0 ? 2 : 8)) != 0;
            corners[q] = (side, end) switch
            {
                (true, true) => WallCorner.Fill,
                (true, false) => WallCorner.JoinSide,
                (false, true) => WallCorner.JoinEnd,
                _ => WallCorner.Round,
            };
        }

        return corners;
    }

    /// <summary>Radius of the rounded outer corners of a shape.</summary>
    public static float CornerRadius(int shape) => shape switch
    {
        16 => FlushRadius,
        >= 18 and <= 21 => BigRadius,
        _ => EndRadius,
    };

    /// <summary>The plan outline of the body (or of the cap, which stands further in on open edges).</summary>
    public static List<Vector2> Outline(int shape, bool cap)
    {
        var radius = CornerRadius(shape);
        if (cap)
        {
            return WallOutline.Build(Corners(shape), Inset, shape == 16 ? radius : Math.Max(0.05f, radius - Inset));
        }

        var body = Corners(shape).Select(c => c is WallCorner.Round or WallCorner.RoundFlush ? WallCorner.RoundFlush : WallCorner.Fill).ToArray();
        return WallOutline.Build(body, 0, radius);
    }

    private static Mesh MakeMesh(int shape, bool cap)
    {
        var mb = new MeshBuilder();
        mb.ExtrudePlan(Outline(shape, cap), cap ? BodyTop - 0.02f : Bottom, cap ? CapTop : BodyTop, false, WallOutline.OnCellEdge);
        return mb.Build();
    }
}
