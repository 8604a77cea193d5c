using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Puzzle.Generation;

namespace Curbside.Game.Tests.LevelTool;

public class CameraFramingTests
{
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
        go.Transform.Position = new Vector3(preset.cameraPosition!.x, preset.cameraPosition.y, preset.cameraPosition.z);
        go.Transform.LocalEulerAngles = new Vector3(preset.cameraRotation!.x, preset.cameraRotation.y, preset.cameraRotation.z);
        cam.FieldOfView = preset.cameraFov;

        float s = BoardLayout.BoardScale(w, h);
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
        float Distance(int w, int h)
        {
            CameraPreset p = CameraFraming.Frame(w, h);
            return new Vector3(p.cameraPosition!.x, p.cameraPosition.y, p.cameraPosition.z).Length();
        }

        Assert.True(Distance(10, 10) > Distance(6, 6));
        Assert.True(Distance(6, 10) > Distance(6, 5));
    }
}
