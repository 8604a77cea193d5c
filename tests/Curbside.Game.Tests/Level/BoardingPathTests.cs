using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Board.Feel;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

/// <summary>
/// Every figure's bounds, frame by frame from the first tap until the last one has boarded: never below
/// the kerb's top where it stands over the kerb, never inside a bus body except through the door's
/// opening, and hidden once it is wholly inside.
/// </summary>
public sealed class BoardingPathTests
{
    // A figure's box in its own units: the rounded body from a little above its feet on "Model" (leaning
    // as it walks), the floor shadow on the root.
    private static readonly Vector3 BodyMin = new(-BoardingSteps.FigureHalfWidth, 0.12f, -BoardingSteps.FigureHalfDepth);
    private static readonly Vector3 BodyMax = new(BoardingSteps.FigureHalfWidth, BoardingSteps.FigureHeight, BoardingSteps.FigureHalfDepth);

    public static TheoryData<string[], int, bool> Cases => new()
    {
        // One row of three (the largest board scale), with and without the hop at the door; the 2 waits on a seat first.
        { ["2 1 1"], 0, false },
        { ["2 1 1"], 0, true },

        // Ten wide (the smallest scale), under the one-door coach and a skin without painted doors.
        { ["2 1 1 . . . . . . ."], 1, false },
        { ["2 1 1 . . . . . . ."], 3, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_boarding_figure_steps_over_the_kerb_and_in_through_the_door(string[] rows, int skin, bool reduced)
    {
        using var s = LevelScene.Open(0, rows, "1:2", "2:1");
        GameFeel.ReducedMotion = reduced;
        if (skin != 0)
        {
            PlayerInfoCtrl.SetCurUseSkinIndex(skin);
            s.Logic.LoadBusSkin();
            s.Logic.RestartLevel();
        }

        s.Settle(1f);
        var kerb = HeadlessHost.FindPath("Road/NearCurb")!.GetComponent<ShapeRenderer>()!;
        var kerbAt = kerb.Transform.Position;
        float kerbNear = kerbAt.Z - (kerb.Size.Z / 2), kerbFar = kerbAt.Z + (kerb.Size.Z / 2), kerbTop = kerbAt.Y + (kerb.Size.Y / 2);

        var faults = new List<string>();
        var throughDoor = 0;
        var points = new List<Vector3>();
        void Watch()
        {
            foreach (var p in World.FindAll<PassengerEx>())
            {
                if (!p.GameObject.ActiveInHierarchy || p.Transform.LocalScale.X <= 1e-4f || p.modelTran == null)
                {
                    continue;
                }

                Sample(p, points);
                var inDoorway = false;
                foreach (var w in points)
                {
                    var at = $"{p.Name} at {GameTime.Time:0.000}s, a point at {w}";
                    if (w.Z > kerbNear && w.Z < kerbFar && w.Y < kerbTop - 1e-3f)
                    {
                        faults.Add("below the kerb's top: " + at);
                    }

                    foreach (var bus in s.Logic.BusExList)
                    {
                        var c = bus.Transform.Position;
                        var door = BoardingSteps.DoorOf(bus.GameObject, s.Logic.boardPos.X);
                        if (w.Z <= door.Plane || w.Z >= c.Z + 1.25f || MathF.Abs(w.X - c.X) >= 3.9f || w.Y >= 3.2f)
                        {
                            continue;
                        }

                        if (MathF.Abs(w.X - door.X) > door.HalfWidth || w.Y < door.Bottom || w.Y > door.Top)
                        {
                            faults.Add("through the bus body: " + at);
                        }

                        inDoorway = true;
                    }
                }

                if (inDoorway)
                {
                    throughDoor++;
                }
            }
        }

        s.Tap(0, 0);
        s.Tap(1, 0);
        s.Tap(2, 0);
        for (var i = 0; i < 400 && !s.Model.IsWon; i++)
        {
            s.Host.Step();
            Watch();
        }

        Assert.True(s.Model.IsWon, "the level was not won");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(6)));
        Assert.True(throughDoor > 0, "no figure was seen in the door's opening");
    }

    [Fact]
    public void The_door_scale_fits_a_figure_of_every_board_scale_into_every_door()
    {
        foreach (var boardScale in Game.Config.GameConst.BoardScales)
        {
            foreach (var door in new[] { new DoorFrame(0, 0.5f, 0.36f, 1.3f, 2.25f), new DoorFrame(1.6f, 0.36f, 0.36f, 1.5f, 2.25f) })
            {
                var k = BoardingSteps.DoorScale(door, boardScale);
                Assert.InRange(k, 0.05f, 1f);
                Assert.True(BoardingSteps.FigureHeight * boardScale * k < door.Top - door.Bottom);
                Assert.True(2 * BoardingSteps.FigureHalfWidth * boardScale * k < 2 * door.HalfWidth);
            }
        }
    }

    // Points on the faces of the figure's body box and on its floor shadow, in the world.
    private static void Sample(PassengerEx p, List<Vector3> into)
    {
        into.Clear();
        const int n = 4;
        for (var i = 0; i <= n; i++)
        {
            for (var j = 0; j <= n; j++)
            {
                for (var k = 0; k <= n; k++)
                {
                    if (i != 0 && i != n && j != 0 && j != n && k != 0 && k != n)
                    {
                        continue;
                    }

                    var f = new Vector3(i, j, k) / n;
                    into.Add(p.modelTran!.TransformPoint(Vector3.Lerp(BodyMin, BodyMax, f)));
                    if (j == 0)
                    {
                        into.Add(p.Transform.TransformPoint(Vector3.Lerp(BodyMin, BodyMax, f) with { Y = 0 }));
                    }
                }
            }
        }
    }
}
