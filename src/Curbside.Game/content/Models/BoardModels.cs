using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Content.Models;

/// <summary>
/// Board cells, seats, tunnels and frame tiles, in cell units (one cell is 1 × 1; the parents of the board
/// carry the board scale). The root sits at the cell centre; tile tops are at y = 0, where passengers stand.
/// </summary>
public static class BoardModels
{
    // A light blue-grey rather than white, so that the white figures stand out from it as well.
    public static readonly Color TileColor = new(0.8f, 0.85f, 0.94f);
    public static readonly Color ExtraTileColor = new(0.70f, 0.93f, 0.76f);
    public static readonly Color GroundColor = new(0.64f, 0.72f, 0.88f);
    public static readonly Color BaseColor = WallPieces.WallColor.Scale(0.8f);

    /// <summary>The four directions in the order of the tunnel children.</summary>
    public static readonly string[] DirectionNames = ["Up", "Right", "Down", "Left"];

    public const float TunnelDigitHeight = 1.84f;

    /// <summary>
    /// A board cell or waiting seat. Children:
    /// "Ground" (slab under the tile, always on),
    /// "normal" (floor tile), "extra" (extra-seat tile, off), "Seat" (seat cushion shown on waiting seats, off),
    /// "Lock" (padlock, off) with "Lock/50" and "Lock/100" (level labels of digit slots "0", "1", …, off),
    /// "Disable" (blocked-cell holder, off; wall pieces go under it) with "Disable/Base",
    /// "TunnelUp", "TunnelRight", "TunnelDown", "TunnelLeft" (tunnel models by direction, off),
    /// "TunnelCount/0" (units digit) and "TunnelCount/1" (tens digit), both off.
    /// </summary>
    public static GameObject BuildCell(Transform? parent, string name = "MapNode")
    {
        var root = BuildCellBase(parent, name);
        var t = root.Transform;
        BuildSeatPad(t).SetActive(false);
        BuildLock(t).SetActive(false);
        for (var d = 0; d < 4; d++)
        {
            BuildTunnel(t, d).SetActive(false);
        }

        BuildTunnelCount(t);
        return root;
    }

    /// <summary>
    /// The parts every board cell shows: "Ground", "normal", "extra" (off) and "Disable" (off). A level's
    /// cells get the seat, lock, tunnel and counter parts of <see cref="BuildCell"/> only where they need them.
    /// </summary>
    public static GameObject BuildCellBase(Transform? parent, string name = "MapNode")
    {
        var root = new GameObject(name, parent);
        var t = root.Transform;
        BuildGround(t);
        BuildTile(t, "normal", TileColor);
        var extra = BuildTile(t, "extra", ExtraTileColor);
        var plus = ExtraTileColor.Scale(0.72f);
        ModelParts.Shape(extra.Transform, "PlusH", ShapeKind.RoundedBox, new Vector3(0.4f, 0.04f, 0.11f), new Vector3(0, 0.01f, 0), plus, 0.04f);
        ModelParts.Shape(extra.Transform, "PlusV", ShapeKind.RoundedBox, new Vector3(0.11f, 0.04f, 0.4f), new Vector3(0, 0.01f, 0), plus, 0.04f);
        extra.SetActive(false);
        BuildBlockedBase(t).SetActive(false);
        return root;
    }

    /// <summary>A waiting seat: the cell base with "Seat" and "Lock" (both off).</summary>
    public static GameObject BuildSeatCell(Transform? parent, string name = "MapNode")
    {
        var root = BuildCellBase(parent, name);
        BuildSeatPad(root.Transform).SetActive(false);
        BuildLock(root.Transform).SetActive(false);
        return root;
    }

    /// <summary>"TunnelCount": the units digit "0" and the tens digit "1" of a tunnel's counter, both off.</summary>
    public static GameObject BuildTunnelCount(Transform parent)
    {
        var count = ModelParts.Node(parent, "TunnelCount");
        ModelParts.DigitSlot(count.Transform, "0", new Vector3(0, TunnelDigitHeight, GameConst.TunnelDigitDepths[0]), 0.32f).GameObject.SetActive(false);
        ModelParts.DigitSlot(count.Transform, "1", new Vector3(-0.12f, TunnelDigitHeight, GameConst.TunnelDigitDepths[0]), 0.32f, 1).GameObject.SetActive(false);
        return count;
    }

    /// <summary>A frame tile around the board: "Ground" and the "Disable" holder with "Disable/Base".</summary>
    public static GameObject BuildFrameTile(Transform? parent, string name = "MapDisable")
    {
        var root = new GameObject(name, parent);
        BuildGround(root.Transform);
        BuildBlockedBase(root.Transform);
        return root;
    }

    /// <summary>The slab under a tile: a full cell, so the gaps between tiles read as grout.</summary>
    public static ShapeRenderer BuildGround(Transform parent) =>
        ModelParts.Shape(parent, "Ground", ShapeKind.Box, new Vector3(1f, 0.14f, 1f), new Vector3(0, -0.29f, 0), GroundColor);

    /// <summary>A raised light rounded floor tile, 0.92 wide, top at y = 0.</summary>
    public static GameObject BuildTile(Transform parent, string name, Color color) =>
        ModelParts.Shape(parent, name, ShapeKind.RoundedBox, new Vector3(0.92f, 0.26f, 0.92f), new Vector3(0, -0.13f, 0), color, 0.1f).GameObject;

    /// <summary>"Disable": the holder of a wall piece, with a dark full-cell "Base" that shows in the piece's notches.</summary>
    public static GameObject BuildBlockedBase(Transform parent)
    {
        var holder = ModelParts.Node(parent, "Disable");
        ModelParts.Shape(holder.Transform, "Base", ShapeKind.Box, new Vector3(1f, 0.12f, 1f), new Vector3(0, -0.22f, 0), BaseColor);
        return holder;
    }

    /// <summary>"Seat": a cushion with a low backrest on the tile, for the waiting line.</summary>
    public static GameObject BuildSeatPad(Transform parent)
    {
        var seat = ModelParts.Node(parent, "Seat");
        var cushion = new Color(0.99f, 0.72f, 0.36f);
        ModelParts.Shape(seat.Transform, "Cushion", ShapeKind.RoundedBox, new Vector3(0.74f, 0.09f, 0.62f), new Vector3(0, 0.03f, 0.02f), cushion, 0.045f);
        ModelParts.Shape(seat.Transform, "Back", ShapeKind.RoundedBox, new Vector3(0.74f, 0.22f, 0.09f), new Vector3(0, 0.11f, -0.33f), cushion.Scale(0.85f), 0.04f);
        return seat;
    }

    private static Mesh LockShackle() => MeshShapes.Torus(0.13f, 0.035f);

    /// <summary>Makes the generated meshes a board uses (kept by shape), on any thread, ahead of the first board.</summary>
    public static void MakeMeshes() => LockShackle();

    /// <summary>"Lock": a padlock with two labels "50" and "100" (both off) for seats opened at those levels.</summary>
    public static GameObject BuildLock(Transform parent)
    {
        var lockRoot = ModelParts.Node(parent, "Lock");
        var t = lockRoot.Transform;
        var gold = new Color(0.99f, 0.78f, 0.26f);
        ModelParts.MeshPart(t, "Shackle", LockShackle(), new Color(0.72f, 0.74f, 0.8f), new Vector3(0, 0.44f, 0), new Vector3(-90, 0, 0));
        ModelParts.Shape(t, "Body", ShapeKind.RoundedBox, new Vector3(0.44f, 0.34f, 0.2f), new Vector3(0, 0.24f, 0), gold, 0.07f);
        ModelParts.Shape(t, "Keyhole", ShapeKind.Cylinder, new Vector3(0.07f, 0.02f, 0.07f), new Vector3(0, 0.27f, -0.1f), new Color(0.35f, 0.24f, 0.08f), 0, new Vector3(-90, 0, 0));
        LockLabel(t, "50");
        LockLabel(t, "100");
        return lockRoot;
    }

    // A level label in front of the padlock: one digit slot per figure, named by its position.
    private static void LockLabel(Transform lockRoot, string text)
    {
        var label = ModelParts.Node(lockRoot, text, new Vector3(0, 0.2f, -0.16f));
        const float h = 0.2f;
        for (var i = 0; i < text.Length; i++)
        {
            var x = (i - (text.Length - 1) / 2f) * h * 0.62f;
            ModelParts.DigitSlot(label.Transform, i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, 0, 0), h, text[i] - '0');
        }

        label.SetActive(false);
    }

    /// <summary>
    /// "Tunnel" + direction name: a little house whose doorway faces the fed cell, and a counter plate at the
    /// height and depth where the cell's "TunnelCount" digits stand. Children: "House" (turned to the
    /// direction; "House/Walls", "House/Roof", "House/Door") and "Sign" (plate behind the digits).
    /// </summary>
    public static GameObject BuildTunnel(Transform parent, int direction)
    {
        direction = Math.Clamp(direction, 0, 3);
        var root = ModelParts.Node(parent, "Tunnel" + DirectionNames[direction]);
        var house = ModelParts.Node(root.Transform, "House", default, new Vector3(0, 90 * direction, 0));
        var h = house.Transform;
        var wall = new Color(1f, 0.88f, 0.64f);
        var roof = new Color(0.93f, 0.42f, 0.32f);
        var dark = new Color(0.2f, 0.16f, 0.22f);
        ModelParts.Shape(h, "Walls", ShapeKind.RoundedBox, new Vector3(0.84f, 0.8f, 0.8f), new Vector3(0, 0.38f, 0), wall, 0.08f);
        var roofNode = ModelParts.Node(h, "Roof", new Vector3(0, 0.8f, 0));
        ModelParts.Shape(roofNode.Transform, "L", ShapeKind.RoundedBox, new Vector3(0.62f, 0.1f, 0.92f), new Vector3(-0.22f, 0.17f, 0), roof, 0.04f, new Vector3(0, 0, 38));
        ModelParts.Shape(roofNode.Transform, "R", ShapeKind.RoundedBox, new Vector3(0.62f, 0.1f, 0.92f), new Vector3(0.22f, 0.17f, 0), roof, 0.04f, new Vector3(0, 0, -38));
        ModelParts.Shape(roofNode.Transform, "Gable", ShapeKind.Box, new Vector3(0.42f, 0.42f, 0.74f), Vector3.Zero, wall, 0, new Vector3(0, 0, 45));
        var door = ModelParts.Node(h, "Door", new Vector3(0, 0, 0.41f));
        ModelParts.Shape(door.Transform, "Frame", ShapeKind.Cylinder, new Vector3(0.56f, 0.05f, 0.56f), new Vector3(0, 0.5f, 0), roof.Scale(0.9f), 0, new Vector3(90, 0, 0));
        ModelParts.Shape(door.Transform, "FrameLow", ShapeKind.Box, new Vector3(0.56f, 0.5f, 0.05f), new Vector3(0, 0.25f, 0), roof.Scale(0.9f));
        ModelParts.Shape(door.Transform, "Hole", ShapeKind.Cylinder, new Vector3(0.42f, 0.06f, 0.42f), new Vector3(0, 0.5f, 0.005f), dark, 0, new Vector3(90, 0, 0));
        ModelParts.Shape(door.Transform, "HoleLow", ShapeKind.Box, new Vector3(0.42f, 0.5f, 0.06f), new Vector3(0, 0.25f, 0.005f), dark);

        // The plate stands a little behind the digits along the view, tilted towards the camera.
        var depth = GameConst.TunnelDigitDepths[direction];
        var sign = ModelParts.Node(root.Transform, "Sign");
        ModelParts.Shape(sign.Transform, "Post", ShapeKind.Cylinder, new Vector3(0.06f, 0.7f, 0.06f), new Vector3(0, 1.3f, depth + 0.06f), new Color(0.55f, 0.5f, 0.5f));
        ModelParts.Shape(sign.Transform, "Plate", ShapeKind.RoundedBox, new Vector3(0.58f, 0.44f, 0.06f), new Vector3(0, TunnelDigitHeight - 0.06f, depth + 0.06f), Color.White, 0.1f, new Vector3(50, 0, 0)).OutlineWidth = 0.02f;
        return root;
    }
}
