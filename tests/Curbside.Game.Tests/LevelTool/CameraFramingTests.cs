/*
 * Checks that the camera keeps road, seats and board in view and clear of the HUD.
 * CameraFramingTests applies the preset from CameraFraming.Frame to a bare camera for made-up
 * board sizes, while WindowFramingTests loads the real level scene in windows of many shapes and
 * measures against the area WindowLens reports free. Both set the static Screen size after
 * HeadlessHost.Begin and before any framing, then project world points to pixels.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Puzzle.Generation;

namespace Curbside.Game.Tests.LevelTool;

public class CameraFramingTests
{
    /// <summary>
    /// Width and height in cells. The pairs 10 × 4 and 4 × 10 catch framing that looks after only
    /// one direction.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 3, 2 }, { 4, 4 }, { 5, 5 }, { 10, 4 }, { 4, 10 }, { 7, 8 }, { 10, 10 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_engine_camera_shows_road_seats_and_board_inside_the_portrait_window(int w, int h)
    {
        HeadlessHost.Begin();
        Screen.Width = 540;
        Screen.Height = 960;
        CameraPreset preset = CameraFraming.Frame(w, h);
        var go = new GameObject("Main Camera");
        Camera cam = go.AddComponent<Camera>();
        // The preset holds plain numbers, so position, Euler angles and field of view are copied
        // onto the camera by hand.
        go.Transform.Position = new Vector3(preset.cameraPosition!.x, preset.cameraPosition.y, preset.cameraPosition.z);
        go.Transform.LocalEulerAngles = new Vector3(preset.cameraRotation!.x, preset.cameraRotation.y, preset.cameraRotation.z);
        cam.FieldOfView = preset.cameraFov;

        float s = BoardLayout.BoardScale(w, h);
        // Outermost points are enough: a perspective view keeps straight lines straight, so what
        // lies between visible points is visible too.
        var mustShow = new List<Vector3>
        {
            new(0f, 0f, 3.5f),                                      // the bus at the stop
            BoardLayout.SeatPosition(-3, false, s),
            BoardLayout.SeatPosition(3, false, s),
            BoardLayout.SeatPosition(-3, true, s),
            BoardLayout.ScaledCellPosition(0, 0, w, s),
            BoardLayout.ScaledCellPosition(w - 1, 0, w, s),
            BoardLayout.ScaledCellPosition(0, h - 1, w, s),
            BoardLayout.ScaledCellPosition(w - 1, h - 1, w, s),
        };
        // Pixel Y grows upward. In this 540 × 960 window the limits come to 10.8 to 529.2 across
        // and 144 to 883.2 up.
        foreach (Vector3 p in mustShow)
        {
            Vector3 px = cam.WorldToScreenPoint(p);
            Assert.InRange(px.X, 0.02f * Screen.Width, 0.98f * Screen.Width);

            // Clear of the HUD: the booster bar at the bottom and the level bar at the top.
            Assert.InRange(px.Y, 0.15f * Screen.Height, 0.92f * Screen.Height);
        }

        // The road is above the seats, the seats above the board's front row, the back row lowest.
        float road = cam.WorldToScreenPoint(new Vector3(0f, 0f, 3.5f)).Y;
        float seats = cam.WorldToScreenPoint(BoardLayout.SeatPosition(0, false, s)).Y;
        float front = cam.WorldToScreenPoint(BoardLayout.ScaledCellPosition(0, 0, w, s)).Y;
        float back = cam.WorldToScreenPoint(BoardLayout.ScaledCellPosition(0, h - 1, w, s)).Y;
        Assert.True(road > seats && seats > front && front > back);
    }

    [Fact]
    public void Larger_boards_are_seen_from_further_away()
    {
        // Measured from the world origin, not from the board's middle.
        float Distance(int w, int h)
        {
            CameraPreset p = CameraFraming.Frame(w, h);
            return new Vector3(p.cameraPosition!.x, p.cameraPosition.y, p.cameraPosition.z).Length();
        }

        Assert.True(Distance(10, 10) > Distance(6, 6));
        // Only the depth differs here, so added rows alone must move the camera back.
        Assert.True(Distance(6, 10) > Distance(6, 5));
    }
}

/// <summary>
/// The shipped levels framed in windows of many shapes: the content fills the room between the HUD's bars
/// without going under them, and taps still reach the passenger under the finger.
/// </summary>
public class WindowFramingTests
{
    /// <summary>
    /// Five levels in seven shapes, from tall and narrow to very wide, give 35 cases.
    /// </summary>
    public static TheoryData<int, int, int> Cases()
    {
        var data = new TheoryData<int, int, int>();
        var shapes = new (int W, int H)[] { (540, 960), (1080, 1920), (1280, 720), (800, 600), (1000, 1000), (420, 1000), (1900, 500) };
        foreach (var level in new[] { 1, 26, 86, 150, 193 })
        {
            foreach (var (w, h) in shapes)
            {
                data.Add(level, w, h);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_level_fills_the_room_between_the_bars(int levelIndex, int width, int height)
    {
        var host = HeadlessHost.Begin();
        Screen.Width = width;
        Screen.Height = height;
        GameEntry.Install();
        // Level and hearts are set before the scene loads, since the scene is built from the
        // current level.
        PlayerInfoCtrl.SetCurLevel(levelIndex);
        PlayerInfoCtrl.SetHeart(5);
        SceneManager.LoadSceneNow("Game");
        // Lets the scene settle before anything is measured.
        host.Step(60);

        var logic = GameLogic.Instance!;
        var model = logic.Model!;
        var cam = Camera.Main!;
        var area = cam.GameObject.GetComponent<WindowLens>()!.FreeArea();
        // Makes sure the limits checked below are this window's own and not the fixed portrait
        // ones.
        Assert.NotEqual(CameraFraming.PortraitArea, area);

        var points = new List<Vector3>();
        // Fills the list with the points the framing itself uses. The seats and the four board
        // corners are added separately, so the check doesn't rest on that choice alone.
        CameraFraming.ContentPoints(model.gridX, model.gridY, logic.BusSpacing, points);
        float s = GameLogic.boardScale;
        points.Add(BoardLayout.SeatPosition(-3, true, s));
        points.Add(BoardLayout.SeatPosition(3, false, s));
        foreach (var (x, y) in new[] { (0, 0), (model.gridX - 1, 0), (0, model.gridY - 1), (model.gridX - 1, model.gridY - 1) })
        {
            points.Add(logic.CellWorldPosition(model.GetNode(x, y)!));
        }

        // Each bound starts at the opposite extreme, so the first point replaces all four.
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        var outside = new List<string>();
        foreach (var p in points)
        {
            var px = cam.WorldToScreenPoint(p);
            // Turns pixels into the -1 to 1 range of the free area: in a window 540 wide, pixel
            // 270 becomes 0 and pixel 540 becomes 1.
            float nx = (2 * px.X / width) - 1, ny = (2 * px.Y / height) - 1;
            // The small tolerance absorbs float rounding for points lying right on the edge.
            if (nx < area.Left - 1e-3f || nx > area.Right + 1e-3f || ny < area.Bottom - 1e-3f || ny > area.Top + 1e-3f)
            {
                outside.Add($"{p} at {nx:0.000},{ny:0.000}");
            }

            left = MathF.Min(left, nx);
            right = MathF.Max(right, nx);
            bottom = MathF.Min(bottom, ny);
            top = MathF.Max(top, ny);
        }

        Assert.True(outside.Count == 0, $"under the bars or off screen in {area}: " + string.Join("; ", outside));
        float across = (right - left) / area.Width, down = (top - bottom) / area.Height;
        // One direction at 85% is enough: the content keeps its proportions, so in a 1900 × 500
        // window the height can be full while much of the width stays empty.
        Assert.True(across >= 0.85f || down >= 0.85f, $"the content spans {across:P0} of the free width and {down:P0} of its height");

        // The road, the seats and the board keep their order down the screen.
        float road = cam.WorldToScreenPoint(new Vector3(0f, 0f, 3.5f)).Y;
        float seats = cam.WorldToScreenPoint(BoardLayout.SeatPosition(0, false, s)).Y;
        float front = cam.WorldToScreenPoint(logic.CellWorldPosition(model.GetNode(0, 0)!)).Y;
        float back = cam.WorldToScreenPoint(logic.CellWorldPosition(model.GetNode(0, model.gridY - 1)!)).Y;
        Assert.True(road > seats && seats > front && front > back);

        // A tap on a figure picks that figure through the framed camera.
        var missed = new List<string>();
        // Figures without an active collider can't be hit by a ray and are left out.
        foreach (var p in World.FindAll<PassengerEx>().Where(p => p.hitCollider is { IsActiveAndEnabled: true }))
        {
            // Aims 0.45 above the figure's own origin, at the body and not the ground, then goes
            // back from that pixel to a ray as a tap would.
            var screen = cam.WorldToScreenPoint(p.Transform.TransformPoint(new Vector3(0, 0.45f, 0)));
            var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Hitting another figure standing in front counts as a miss too. Names are collected
            // so that a failure lists them all.
            if (!Physics.Raycast(ray, out var hit) || hit.Collider.GetComponent<PassengerEx>() != p)
            {
                missed.Add(p.Name);
            }
        }

        Assert.Empty(missed);
    }
}
