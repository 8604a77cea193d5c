using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Content.Models;

/// <summary>
/// Parts shared by the bus skins, in world units. A bus root stands on the road (y = 0) at its centre,
/// front towards +x (buses drive towards larger x), its boarding side towards −z (the board).
/// </summary>
public static class BusKit
{
    public static readonly Color Glass = new(0.2f, 0.3f, 0.42f);
    public static readonly Color Tyre = new(0.16f, 0.16f, 0.19f);
    public static readonly Color Hub = new(0.82f, 0.84f, 0.88f);
    public static readonly Color Cabin = new(0.36f, 0.35f, 0.42f);
    public static readonly Color SeatColor = new(0.93f, 0.9f, 0.84f);
    public static readonly Color Chrome = new(0.88f, 0.9f, 0.94f);
    public static readonly Color Lamp = new(1f, 0.96f, 0.7f);
    public static readonly Color TailLamp = new(0.95f, 0.2f, 0.2f);

    /// <summary>Size of a seated passenger relative to a board passenger.</summary>
    public const float SeatedScale = 0.95f;

    /// <summary>A painted part: follows the bus colour times <paramref name="shade"/>.</summary>
    public static ShapeRenderer Paint(Transform t, string name, Vector3 size, Vector3 pos, float radius = 0.2f, float shade = 1f, ShapeKind kind = ShapeKind.RoundedBox, Vector3 euler = default) =>
        ModelParts.Shape(t, name, kind, size, pos, Color.White, radius, euler).Tint(TintRole.Paint, shade);

    public static ShapeRenderer Part(Transform t, string name, Vector3 size, Vector3 pos, Color color, float radius = 0.06f, ShapeKind kind = ShapeKind.RoundedBox, Vector3 euler = default) =>
        ModelParts.Shape(t, name, kind, size, pos, color, radius, euler);

    /// <summary>A wheel with its hub cap, axle along z, on the side given by the sign of <paramref name="z"/>.</summary>
    public static void Wheel(Transform t, string name, float x, float z, float radius = 0.44f)
    {
        var wheel = ModelParts.Node(t, name, new Vector3(x, radius, z));
        ModelParts.Shape(wheel.Transform, "Tyre", ShapeKind.Cylinder, new Vector3(radius * 2, 0.34f, radius * 2), Vector3.Zero, Tyre, 0, new Vector3(90, 0, 0));
        ModelParts.Shape(wheel.Transform, "Hub", ShapeKind.Cylinder, new Vector3(radius, 0.36f, radius), Vector3.Zero, Hub, 0, new Vector3(90, 0, 0));
    }

    /// <summary>Four wheels at the given axle positions, set into the body by a little.</summary>
    public static void Wheels(Transform t, float frontX, float rearX, float halfWidth, float radius = 0.44f)
    {
        var w = ModelParts.Node(t, "Wheels").Transform;
        Wheel(w, "FrontL", frontX, -halfWidth + 0.12f, radius);
        Wheel(w, "FrontR", frontX, halfWidth - 0.12f, radius);
        Wheel(w, "RearL", rearX, -halfWidth + 0.12f, radius);
        Wheel(w, "RearR", rearX, halfWidth - 0.12f, radius);
    }

    /// <summary>
    /// The three seats "RoleSeat1" … "RoleSeat3" (left to right, seat index 0 … 2) on a floor at height
    /// <paramref name="floorY"/>, each with "Cushion" and "Back" (<see cref="SeatParts"/> adds the rest).
    /// The seat holder is the part to pop when a passenger sits down.
    /// </summary>
    public static void Seats(Transform offset, float[] xs, float floorY, float z = -0.25f)
    {
        ArgumentNullException.ThrowIfNull(xs);
        for (var i = 0; i < 3; i++)
        {
            var seat = ModelParts.Node(offset, "RoleSeat" + (i + 1), new Vector3(xs[i], floorY, z)).Transform;
            Part(seat, "Cushion", new Vector3(0.62f, 0.16f, 0.66f), new Vector3(0, 0.08f, 0), SeatColor, 0.06f);
            Part(seat, "Back", new Vector3(0.14f, 0.62f, 0.66f), new Vector3(-0.3f, 0.38f, 0), SeatColor.Scale(0.88f), 0.06f);
            var symbol = seat.GameObject.AddComponent<Board.ColorSymbolMark>();
            symbol.Holder = Board.SymbolHolder.Seat;
            symbol.At = new Vector3(0, 0.42f, -0.42f);
            symbol.Size = 0.42f;
        }
    }

    /// <summary>
    /// What a seat holds besides its cushion: "Role" (the seated figure), "Reserved" (its badge) and "star",
    /// each switched off. A bus of a level gets each of these when it is first shown (<see cref="BuildSeatRole"/>,
    /// <see cref="BuildSeatBadge"/>, <see cref="BuildStars"/>); a model built whole has them all.
    /// </summary>
    public static void SeatParts(Transform seat)
    {
        BuildSeatRole(seat).SetActive(false);
        BuildSeatBadge(seat).SetActive(false);
        BuildStars(seat).SetActive(false);
    }

    /// <summary>"Role": the seated figure, facing along the bus.</summary>
    public static GameObject BuildSeatRole(Transform seat)
    {
        var role = PassengerFigure.BuildPlain(seat, "Role");
        role.Transform.LocalPosition = new Vector3(0.02f, 0.02f, 0);
        role.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        role.Transform.LocalScale = new Vector3(SeatedScale);
        return role;
    }

    /// <summary>"Reserved": the reserved badge over a seated figure.</summary>
    public static GameObject BuildSeatBadge(Transform seat)
    {
        var reserved = PassengerMarks.BuildReserved(seat);
        reserved.Transform.LocalPosition = new Vector3(0, PassengerFigure.Height * SeatedScale + 0.22f, -0.05f);
        reserved.Transform.LocalScale = new Vector3(1.2f);
        return reserved;
    }

    private static readonly (Vector3 Pos, float Size)[] StarSpots = [(new(-0.38f, 0.05f, 0), 0.2f), (new(0.05f, 0.25f, 0), 0.26f), (new(0.4f, 0f, 0), 0.17f)];

    private static Mesh StarMesh(float size) => MeshShapes.Star(size, size * 0.45f, 0.05f);

    /// <summary>Makes the generated meshes a bus uses (kept by shape), on any thread, ahead of the first bus.</summary>
    public static void MakeMeshes()
    {
        foreach (var spot in StarSpots)
        {
            StarMesh(spot.Size);
        }
    }

    /// <summary>"star": three small gold stars bursting over a seat.</summary>
    public static GameObject BuildStars(Transform seat)
    {
        var star = ModelParts.Node(seat, "star", new Vector3(0, 1.05f, -0.1f));
        var gold = new Color(1f, 0.86f, 0.2f);
        var spots = StarSpots;
        for (var i = 0; i < spots.Length; i++)
        {
            var s = ModelParts.MeshPart(star.Transform, "s" + i, StarMesh(spots[i].Size), gold, spots[i].Pos, new Vector3(-60, 0, 15 * i)).Flat();
            s.OutlineColor = new Color(0.85f, 0.5f, 0.05f);
            s.OutlineWidth = 0.02f;
        }

        return star;
    }

    /// <summary>
    /// "1": the door holder (door animation) with "Door1" and, for two doors, "Door2": painted door leaves with
    /// glass on the boarding side at the skin's boarding point, from <paramref name="bottom"/> to <paramref name="top"/>.
    /// </summary>
    public static void Doors(Transform offset, int skin, float z, float bottom, float top)
    {
        var count = GameConst.SkinDoorSpriteCounts[skin];
        var x = GameConst.SkinBoardPoints[skin].X;
        if (count <= 0)
        {
            return;
        }

        var holder = ModelParts.Node(offset, "1", new Vector3(x, 0, z)).Transform;
        var h = top - bottom;
        var leaf = count == 2 ? 0.5f : 0.72f;
        for (var i = 0; i < count; i++)
        {
            var dx = count == 2 ? (i == 0 ? -leaf / 2 - 0.02f : leaf / 2 + 0.02f) : 0;
            var door = ModelParts.Node(holder, "Door" + (i + 1), new Vector3(dx, bottom + h / 2, 0)).Transform;
            Paint(door, "Leaf", new Vector3(leaf, h, 0.08f), Vector3.Zero, 0.04f, 0.8f);
            Part(door, "Glass", new Vector3(leaf * 0.7f, h * 0.62f, 0.04f), new Vector3(0, h * 0.12f, -0.04f), Glass, 0.03f);
        }
    }

    /// <summary>"CupFlag" (off), empty until <see cref="FillCupFlag"/> adds the flag the first time it shows.</summary>
    public static void CupFlag(Transform offset, Vector3 at)
    {
        // Large enough to read on the smallest board scale; the pole stands lower in the roof, so the
        // flag is no taller than before.
        var flag = ModelParts.Node(offset, "CupFlag", at - new Vector3(0, 0.64f, 0)).Transform;
        flag.LocalScale = new Vector3(1.6f);
        flag.GameObject.SetActive(false);
    }

    /// <summary>The cup flag's parts, once: a pole with a gold pennant and cup.</summary>
    public static void FillCupFlag(Transform flag)
    {
        ArgumentNullException.ThrowIfNull(flag);
        if (flag.ChildCount > 0)
        {
            return;
        }

        Part(flag, "Pole", new Vector3(0.06f, 1.1f, 0.06f), new Vector3(0, 0.55f, 0), Chrome, 0, ShapeKind.Cylinder);
        var cloth = Part(flag, "Cloth", new Vector3(0.7f, 0.46f, 0.04f), new Vector3(0.36f, 0.84f, 0), new Color(1f, 0.82f, 0.2f), 0.05f);
        cloth.OutlineWidth = 0.02f;
        cloth.OutlineColor = new Color(0.7f, 0.45f, 0.05f);
        var cup = new Color(1f, 0.96f, 0.8f);
        Part(flag, "Cup", new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0.36f, 0.88f, -0.05f), cup, 0, ShapeKind.Cone, new Vector3(180, 0, 0));
        Part(flag, "CupFoot", new Vector3(0.14f, 0.04f, 0.14f), new Vector3(0.36f, 0.72f, -0.05f), cup, 0, ShapeKind.Cylinder);
    }

    /// <summary>"ReservedSign" (off), empty until <see cref="FillReservedSign"/> adds the sign the first time it shows.</summary>
    public static void ReservedSign(Transform offset, Vector3 at)
    {
        ModelParts.Node(offset, "ReservedSign", at).SetActive(false);
    }

    /// <summary>The reserved sign's parts, once: a white plate facing the camera with "Count" (digit slot) and "Flag" (green flag, off).</summary>
    public static void FillReservedSign(Transform sign)
    {
        ArgumentNullException.ThrowIfNull(sign);
        if (sign.ChildCount > 0)
        {
            return;
        }

        Part(sign, "Post", new Vector3(0.06f, 0.4f, 0.06f), new Vector3(0, 0.2f, 0), Chrome, 0, ShapeKind.Cylinder);
        var plate = Part(sign, "Plate", new Vector3(0.7f, 0.6f, 0.08f), new Vector3(0, 0.62f, 0.04f), Color.White, 0.14f, ShapeKind.RoundedBox, new Vector3(45, 0, 0));
        plate.OutlineWidth = 0.03f;
        plate.OutlineColor = new Color(0.95f, 0.7f, 0.15f);
        PassengerMarks.BuildReserved(sign).Transform.LocalPosition = new Vector3(-0.5f, 0.62f, 0);
        ModelParts.DigitSlot(sign, "Count", new Vector3(0, 0.64f, -0.08f), 0.4f, 1);
        var flag = ModelParts.Node(sign, "Flag", new Vector3(0, 0.45f, -0.05f)).Transform;
        Part(flag, "Pole", new Vector3(0.04f, 0.5f, 0.04f), new Vector3(-0.12f, 0.25f, 0), Chrome, 0, ShapeKind.Cylinder);
        Part(flag, "Cloth", new Vector3(0.3f, 0.2f, 0.03f), new Vector3(0.03f, 0.4f, 0), new Color(0.2f, 0.8f, 0.3f), 0.03f);
        flag.GameObject.SetActive(false);
    }

    /// <summary>Head lamps on the front face and tail lamps on the back, at height <paramref name="y"/>.</summary>
    public static void Lamps(Transform t, float frontX, float rearX, float y, float halfWidth)
    {
        var lamps = ModelParts.Node(t, "Lamps").Transform;
        foreach (var z in new[] { -halfWidth + 0.35f, halfWidth - 0.35f })
        {
            Part(lamps, z < 0 ? "HeadL" : "HeadR", new Vector3(0.1f, 0.22f, 0.34f), new Vector3(frontX, y, z), Lamp, 0.04f).Flat();
            Part(lamps, z < 0 ? "TailL" : "TailR", new Vector3(0.1f, 0.2f, 0.26f), new Vector3(rearX, y, z), TailLamp, 0.04f).Flat();
        }
    }
}
