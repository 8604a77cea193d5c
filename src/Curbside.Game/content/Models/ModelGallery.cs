/*
 * Registers a set of named scenes with the scene manager and builds each one in code from fixed
 * sample data, so no game state is needed. Each builder starts with CameraAndLight, then places
 * models from the shared builders and switches on the parts it wants to show. Those parts are
 * found by child name or path, so renaming a child in a model builder makes the matching Find
 * return null and the scene fail while it is built. Dress, Show and SetDigit set up the details of
 * passengers and counters, while FrameShape picks the wall pieces around the board.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Content.Models;

/// <summary>
/// Browsable scenes of the models, to look at them in a window or a screenshot:
/// "ModelGallery" (a small board with frame, walls, a tunnel, seats, passengers with every mark and the bus
/// queue, seen through a board-like camera), "ModelGallery/Buses" (the nine skins) and
/// "ModelGallery/Walls" (the 23 wall pieces in value order, and the ice stages); "ModelGallery/Skin0" …
/// "ModelGallery/Skin8" show the board scene with that bus skin.
/// </summary>
public static class ModelGallery
{
    public const string SceneName = "ModelGallery";
    public const string BusesScene = "ModelGallery/Buses";
    public const string WallsScene = "ModelGallery/Walls";

    public static void Register()
    {
        SceneManager.Register(SceneName, () => BuildBoard(0));
        SceneManager.Register(BusesScene, BuildBuses);
        SceneManager.Register(WallsScene, BuildWalls);
        for (var skin = 0; skin < BusModels.SkinCount; skin++)
        {
            // The lambda captures the variable, not its value, and a for loop has one variable for
            // all its passes. Without this copy, scenes built after the loop would all see skin
            // equal to SkinCount.
            var s = skin;
            SceneManager.Register(SceneName + "/Skin" + skin, () => BuildBoard(s));
        }
    }

    public static Color Body(int colour) => ToColor(GameConst.PassengerBodyColors[colour]);

    public static Color Outline(int colour) => ToColor(GameConst.PassengerOutlineColors[colour]);

    private static Color ToColor(ColorF c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Every builder calls this before making any model, because builders such as
    /// ModelParts.DigitSlot look up their sprites by path while they build.
    /// </summary>
    private static void CameraAndLight(Vector3 position, Vector3 euler, float fov)
    {
        Art.ArtRegistry.RegisterAll();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = position;
        cam.Transform.LocalEulerAngles = euler;
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.BackgroundColor = new Color(0.62f, 0.83f, 0.96f);
        var light = new GameObject("Light");
        light.Transform.LocalEulerAngles = new Vector3(55, -30, 0);
        light.AddComponent<Light>();
    }

    private static void BuildBoard(int skin)
    {
        CameraAndLight(new Vector3(0, 19f, -17f), new Vector3(52, 0, 0), 42);
        const int gx = 5;
        const int gy = 6;
        // The longer board side picks the scale: a 5 by 6 board gives 6 - 2 = index 4, clamped to
        // the ends of the table.
        var scale = GameConst.BoardScales[Math.Clamp(Math.Max(gx, gy) - 2, 0, GameConst.BoardScales.Length - 1)];
        var map = Root("MapParent", scale);
        var roles = Root("RoleParent", scale);
        var waits = Root("WaitPos", 1);
        var road = ModelParts.Shape(new GameObject("Road").Transform, "Asphalt", ShapeKind.Box, new Vector3(40, 0.1f, 4.4f), new Vector3(0, -0.06f, 3.5f), new Color(0.42f, 0.45f, 0.52f));
        // Shape returns the renderer on the new "Asphalt" child, so its parent is the "Road"
        // object and the curb becomes a sibling of the asphalt.
        ModelParts.Shape(road.Transform.Parent!, "Curb", ShapeKind.Box, new Vector3(40, 0.2f, 1.6f), new Vector3(0, -0.2f, 0.6f), new Color(0.85f, 0.86f, 0.9f));

        bool Blocked(int x, int y) => (x, y) is (0, 3) or (3, 2) or (4, 2) or (4, 3) or (2, 5);
        for (var x = 0; x < gx; x++)
        {
            for (var y = 0; y < gy; y++)
            {
                var cell = BoardModels.BuildCell(map, "x" + x + "_y" + y);
                // Integer division centres the five columns on x = -2 to 2. Row 0 lies nearest the
                // road, and higher rows come towards the camera.
                cell.Transform.LocalPosition = new Vector3(x - gx / 2, 0, -2.5f - y);
                if (Blocked(x, y))
                {
                    cell.Transform.Find("normal")!.GameObject.SetActive(false);
                    var holder = cell.Transform.Find("Disable")!;
                    holder.GameObject.SetActive(true);
                    // One bit per closed side: 1 for x - 1, 2 for y - 1, 4 for x + 1, 8 for y + 1.
                    // The left, right and last-row board edges count as closed, but the road side
                    // of row 0 does not.
                    var mask = (x == 0 || Blocked(x - 1, y) ? 1 : 0) | (y > 0 && Blocked(x, y - 1) ? 2 : 0) |
                               (x == gx - 1 || Blocked(x + 1, y) ? 4 : 0) | (y == gy - 1 || Blocked(x, y + 1) ? 8 : 0);
                    // Three closed sides fold to the straight pair they contain, and a corner pair
                    // in an edge cell moves to pieces 18 to 21. Cell (4, 2) has 1 + 4 + 8 = 13 and
                    // becomes 5; cell (4, 3) has 2 + 4 = 6 on the right edge and becomes 18 + 1 =
                    // 19. Other masks are used as they are.
                    mask = mask switch { 7 or 13 => 5, 11 or 14 => 10, 3 or 6 or 9 or 12 when x == 0 || x == gx - 1 || y == gy - 1 => 18 + Array.IndexOf([3, 6, 12, 9], mask), _ => mask };
                    WallPieces.Build(holder, mask);
                }
            }
        }

        for (var fx = 0; fx < gx + 8; fx++)
        {
            for (var fy = 0; fy < gy + 2; fy++)
            {
                // Leaves a hole for the board's own cells, which take frame columns 4 to 8 in rows
                // 0 to 5.
                if (fy < gy && fx >= 4 && fx < gx + 4)
                {
                    continue;
                }

                var tile = BoardModels.BuildFrameTile(map, "disable x" + fx + "_y" + fy);
                // Frame column fx lines up with board column fx - 4: here 13 / 2 is 6, so fx = 4
                // lands on x = -2, the same as board column 0.
                tile.Transform.LocalPosition = new Vector3(fx - (gx + 8) / 2, 0, -2.5f - fy);
                WallPieces.Build(tile.Transform.Find("Disable"), FrameShape(fx, fy, gx, gy, Blocked));
            }
        }

        var tunnelCell = map.Find("x1_y4")!;
        tunnelCell.Find("normal")!.GameObject.SetActive(true);
        tunnelCell.Find("TunnelUp")!.GameObject.SetActive(true);
        tunnelCell.Find("TunnelCount/0")!.GameObject.SetActive(true);
        tunnelCell.Find("TunnelCount/0")!.LocalPosition = new Vector3(0.12f, BoardModels.TunnelDigitHeight, GameConst.TunnelDigitDepths[0]);
        tunnelCell.Find("TunnelCount/1")!.GameObject.SetActive(true);
        SetDigit(tunnelCell.Find("TunnelCount/0")!, 2);
        map.Find("x4_y5")!.Find("TunnelLeft")!.GameObject.SetActive(true);

        (int X, int Y, int Colour, string Mark)[] people =
        [
            (0, 0, 4, ""), (1, 0, 5, "reserved"), (2, 0, 7, "ice"), (3, 0, 0, ""), (4, 0, 9, "canleave"),
            (0, 1, 1, "secret"), (1, 1, 3, "chain"), (2, 1, 6, "curtain"), (3, 1, 2, "bomb"), (4, 1, 8, "open"),
            (0, 2, 5, "angry"), (1, 2, 4, "chain1"), (2, 2, 1, ""), (1, 3, 7, "ice2"), (2, 3, 0, ""), (3, 3, 3, ""),
            (1, 5, 6, ""), (3, 5, 2, ""),
        ];
        foreach (var (x, y, colour, mark) in people)
        {
            var p = PassengerFigure.Build(roles, "Role" + x + "_" + y);
            // Uses the same formula as the cells, under a root with the same scale, so each figure
            // stands on its cell. Change both together.
            p.Transform.LocalPosition = new Vector3(x - gx / 2, 0, -2.5f - y);
            Dress(p, colour, mark);
        }

        for (var d = -3; d <= 3; d++)
        {
            var seat = BoardModels.BuildCell(waits, "WaitPos" + d);
            // The "WaitPos" root is unscaled, so each seat applies the board scale to its own
            // position and size.
            seat.Transform.LocalPosition = new Vector3(scale * d, 0, scale - 1);
            seat.Transform.LocalScale = new Vector3(scale);
            seat.Transform.Find("Seat")!.GameObject.SetActive(d is > -3 and < 3);
            var locked = d is -3 or 3;
            seat.Transform.Find("Lock")!.GameObject.SetActive(locked);
            // The right end shows the "100" lock and the left end the "50" one; for the five seats
            // between, this only switches "Lock/50" off.
            seat.Transform.Find(d == 3 ? "Lock/100" : "Lock/50")!.GameObject.SetActive(locked);
        }

        var sitter = PassengerFigure.Build(waits, "Seated");
        // Matches the position of seat -1, so the figure sits on an unlocked seat.
        sitter.Transform.LocalPosition = new Vector3(-scale, 0, scale - 1);
        sitter.Transform.LocalScale = new Vector3(scale);
        Dress(sitter, 6, "reserved");

        for (var i = 0; i < 3; i++)
        {
            var bus = BusModels.Build(null, skin, "Bus" + i);
            bus.Transform.LocalPosition = new Vector3(i * GameConst.SkinBusSpacing[skin], 0, 3.5f);
            BusModels.SetColors(bus, Body(4 + i), Outline(4 + i));
            // The buses carry three, two and one passengers from first to last, filling seats from
            // RoleSeat1.
            for (var s = 0; s < 3 - i; s++)
            {
                bus.Transform.Find("offset/RoleSeat" + (s + 1) + "/Role")!.GameObject.SetActive(true);
            }

            if (i == 0)
            {
                bus.Transform.Find("offset/RoleSeat1/star")!.GameObject.SetActive(true);
                bus.Transform.Find("offset/CupFlag")!.GameObject.SetActive(true);
                bus.Transform.Find("offset/ReservedSign")!.GameObject.SetActive(true);
                SetDigit(bus.Transform.Find("offset/ReservedSign/Count")!, 2);
            }
        }

        var hand = GuideHand.Build(roles);
        hand.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
        hand.Transform.LocalScale = new Vector3(0.25f);
        hand.Transform.LocalPosition = new Vector3(2, 4.04f, -3.8f);
    }

    private static void Dress(GameObject p, int colour, string mark)
    {
        PassengerFigure.SetColors(p, Body(colour), Outline(colour));
        // Must follow SetColors, since it replaces the outline colour: black and wider for
        // "canleave" and "reserved", the passenger's own outline otherwise.
        PassengerFigure.SetCanLeave(p, mark == "canleave" || mark == "reserved", Outline(colour));
        switch (mark)
        {
            case "secret":
                // Repaints after the outline step; in the other order the outline would give away
                // the hidden colour.
                PassengerFigure.SetColors(p, PassengerFigure.SecretColor, PassengerFigure.SecretColor);
                Show(p, "Secret");
                break;
            case "reserved":
                Show(p, "Reserved");
                break;
            case "chain":
                PassengerMarks.SetChainLinks(p, 2);
                break;
            case "chain1":
                PassengerMarks.SetChainLinks(p, 1);
                break;
            case "curtain":
                PassengerMarks.SetCurtain(p, 1);
                break;
            case "open":
                PassengerMarks.SetCurtain(p, 2);
                break;
            case "bomb":
                Show(p, "BombMark");
                // The flame is built switched off, so showing the bomb alone would leave its fuse
                // unlit.
                Show(p, "BombMark/Flame");
                break;
            case "ice":
                PassengerMarks.SetIceStage(p, 0);
                break;
            case "ice2":
                PassengerMarks.SetIceStage(p, 2);
                break;
            case "angry":
                PassengerMarks.SetRefusing(p, true);
                break;
        }
    }

    private static void SetDigit(Transform slot, int digit) =>
        slot.GameObject.GetComponent<SpriteRenderer>()!.Sprite = Resources.LoadSprite("Sprite/NumFont/" + digit);

    private static void Show(GameObject p, string path)
    {
        // Marks are built on first use and Ensure knows only their top names, so "BombMark/Flame"
        // asks for "BombMark". Only the last object on the path is switched on, so a nested part
        // needs its mark shown as well.
        PassengerMarks.Ensure(p, path.Split('/')[0]);
        p.Transform.Find(path)!.GameObject.SetActive(true);
    }

    // The frame's first choice of piece; the later refinement steps are the board's business.
    private static int FrameShape(int fx, int fy, int gx, int gy, Func<int, int, bool> blocked)
    {
        // The columns touching the board are 3 and gx + 4. The numbers agree with the side bits
        // used for blocked cells: 11 is 1 + 2 + 8, open only towards x + 1, where the board lies.
        // A blocked neighbour closes that side too, giving 15.
        var left = fx == 3;
        var right = fx == gx + 4;
        if (fy > gy)
        {
            return 22;
        }

        if (fy == 0 && (left || right))
        {
            return blocked(left ? 0 : gx - 1, 0) ? 5 : left ? 9 : 12;
        }

        if (fy == 0)
        {
            return 13;
        }

        if (fy < gy && (left || right))
        {
            return blocked(left ? 0 : gx - 1, fy) ? 15 : left ? 11 : 14;
        }

        if (fy == gy && fx >= 4 && fx < gx + 4)
        {
            // Row gy runs along the board's last row: with cell (2, 5) blocked, fx = 6 gives 15
            // while the other four columns give 13.
            return blocked(fx - 4, gy - 1) ? 15 : 13;
        }

        return fy == gy && (left || right) ? 17 : 15;
    }

    private static Transform Root(string name, float scale)
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = new Vector3(scale);
        return go.Transform;
    }

    private static void BuildBuses()
    {
        CameraAndLight(new Vector3(0, 26, -22), new Vector3(48, 0, 0), 50);
        for (var skin = 0; skin < BusModels.SkinCount; skin++)
        {
            var bus = BusModels.Build(null, skin, "Skin" + skin);
            // Even skins go left and odd ones right, half a row lower. Skin 5 gets x = 4.5 and z =
            // 12 - 2 * 5.5 - 2.75 = -1.75; skin / 2 must stay an integer division.
            bus.Transform.LocalPosition = new Vector3(skin % 2 == 0 ? -4.5f : 4.5f, 0, 12 - skin / 2 * 5.5f - (skin % 2) * 2.75f);
            var colour = skin % 10;
            BusModels.SetColors(bus, Body(colour), Outline(colour));
            for (var s = 0; s < 3; s++)
            {
                // Seats one, two or three passengers in turn, so skin 4 shows two.
                if (s < skin % 3 + 1)
                {
                    bus.Transform.Find("offset/RoleSeat" + (s + 1) + "/Role")!.GameObject.SetActive(true);
                }
            }
        }
    }

    private static void BuildWalls()
    {
        CameraAndLight(new Vector3(0, 13, -10), new Vector3(55, 0, 0), 45);
        for (var s = 0; s < WallPieces.Count; s++)
        {
            var tile = BoardModels.BuildFrameTile(null, "Shape" + s);
            // Six pieces to a row, two units apart: piece 22 lands at x = 3, z = -3, which leaves
            // z = -5 free for the ice figures.
            tile.Transform.LocalPosition = new Vector3(-5 + s % 6 * 2, 0, 3 - s / 6 * 2);
            WallPieces.Build(tile.Transform.Find("Disable"), s);
        }

        for (var stage = 0; stage < 5; stage++)
        {
            var p = PassengerFigure.Build(null, "Ice" + stage);
            p.Transform.LocalPosition = new Vector3(-5 + stage * 2, 0, -5);
            // Even colour indexes 0 to 8 give each ice stage a different body colour to show
            // through.
            Dress(p, stage * 2, string.Empty);
            PassengerMarks.SetIceStage(p, stage);
        }
    }
}
