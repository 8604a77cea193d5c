using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

// Motion: way points walked at each fixed step, tunnel slides, and the ends of each walk.
public sealed partial class PassengerEx
{
    /// <summary>Forward lean of the model while it stands or walks.</summary>
    public const float Lean = 15f;

    // The boarding's last steps: from where the walk ended, through this door.
    private Vector3 stepInStart;
    private DoorFrame stepInDoor;
    private float boardingX;
    private BusEx? boardingBus;
    private float boardingScale = 1f;

    /// <summary>Way points become the world positions of the path's cells, start included.</summary>
    public void SetPath(List<PathNode>? path)
    {
        wayPoints.Clear();
        if (path == null || logic == null)
        {
            return;
        }

        for (var i = 0; i < path.Count; i++)
        {
            wayPoints.Add(logic.CellWorldPosition(path[i]));
        }
    }

    /// <summary>
    /// Walks towards the bus's boarding point, up to the kerb in front of it; the door opens on the way,
    /// and it steps in through the door at the end.
    /// </summary>
    public void GoToBus(BusEx bus, bool seated, Vector3 boardingPoint)
    {
        fromSeat = seated;
        if (seated)
        {
            inWaitLine = false;
        }

        boardingBus = bus;
        boardingX = boardingPoint.X - bus.Transform.Position.X;
        boardPoint = BoardingSteps.WalkEnd(boardingPoint, GameLogic.boardScale);
        wayPoints.Add(boardPoint);
        onBoardPoint = bus;
        onPathEnd = PathEnd.Board;
        leftCell = true;
        isMoving = true;
    }

    /// <summary>Walks to a seat and sits down there.</summary>
    public void GoToSeat(Vector3 seatPosition)
    {
        inWaitLine = true;
        wayPoints.Add(seatPosition);
        onPathEnd = PathEnd.Seat;
        leftCell = true;
        isMoving = true;
    }

    /// <summary>Walks back to its own cell (Return); a walking passenger finishes its stretch first.</summary>
    public void GoBack()
    {
        if (isMoving)
        {
            goBackPending = true;
            return;
        }

        StartGoBack();
    }

    /// <summary>Slides out of the tunnel onto its cell, growing.</summary>
    public void SlideFromTunnel(Vector3 tunnelPosition, Vector3 cellPosition)
    {
        slideFrom = tunnelPosition;
        slideTo = cellPosition;
        Transform.Position = tunnelPosition;
        slidingIn = true;
        SetSizeState(SizeGrow, SlideSeconds);
    }

    /// <summary>Slides back into the tunnel it came from, shrinking; removed at the end.</summary>
    public void SlideIntoTunnel(Vector3 tunnelPosition)
    {
        slideFrom = tunnelPosition;
        slideTo = Transform.Position;
        slidingIn = false;
        isMoving = false;
        wayPoints.Clear();
        SetSizeState(SizeShrink, SlideSeconds);
    }

    protected override void FixedUpdate()
    {
        var dt = GameTime.FixedDeltaTime;
        if (slidingIn || slidingOut)
        {
            Slide(dt);
        }

        if (!isMoving)
        {
            return;
        }

        if (!HasMoveTarget)
        {
            if (wayPoints.Count == 0)
            {
                isMoving = false;
                RunPathEnd();
                return;
            }

            moveTarget = wayPoints[0];
            wayPoints.RemoveAt(0);
            segmentStart = Transform.Position;
        }

        Walk(dt);
    }

    private void Walk(float dt)
    {
        var target = moveTarget;
        var pos = Transform.Position;
        var seg = target - segmentStart;
        var segLength = seg.Length();
        var dir = segLength > 1e-5f ? seg / segLength : Vector3.Zero;
        var step = new Vector3(dir.X, 0f, dir.Z) * (WalkSpeed * dt);
        pos += step;
        Transform.Position = pos;

        Face(seg.X, seg.Z, segLength);

        if (onBoardPoint != null && target == boardPoint && Vector3.Distance(pos, boardPoint) <= 0.5f)
        {
            var bus = onBoardPoint;
            onBoardPoint = null;
            bus.PlayDoorAnim();
        }

        if (Vector3.Distance(pos, target) <= 2f * WalkSpeed * dt || step == Vector3.Zero)
        {
            Transform.Position = target;
            moveTarget = new Vector3(NoTarget, 0, 0);
            if (wayPoints.Count == 0 && modelTran != null)
            {
                modelTran.LocalEulerAngles = new Vector3(Lean, 0, 0);
            }
        }
    }

    // Mainly along z: a yaw of asin(dx / dz), read as degrees; mainly along x: towards the side walked to.
    private void Face(float dx, float dz, float distance)
    {
        int walking;
        float yaw;
        if (MathF.Abs(dz) > MathF.Abs(dx))
        {
            walking = 1;
            yaw = MathF.Asin(dx / dz);
        }
        else
        {
            walking = 2;
            var d = distance > 0 ? 90f - (MathF.Acos(Math.Clamp(MathF.Abs(dx) / distance, 0f, 1f)) * 180f / MathF.PI) : 0f;
            yaw = dx > 0 ? d : -d;
        }

        if (modelTran != null)
        {
            modelTran.LocalEulerAngles = new Vector3(Lean, yaw, 0);
        }

        if (moveState != walking)
        {
            moveState = walking;
            modelAnim?.SetInteger("State", walking);
        }
    }

    private void Slide(float dt)
    {
        if (sizeTimer >= 0)
        {
            var span = slidingIn ? slideTo - slideFrom : slideFrom - slideTo;
            Transform.Position += 2f * dt * span;
            sizeTimer -= dt;
            return;
        }

        if (slidingIn)
        {
            slidingIn = false;
            Transform.Position = slideTo;
            logic?.OnSlideEnded(this);
        }
        else
        {
            slidingOut = false;
            Transform.Position = slideFrom;
            logic?.OnSlidBackIntoTunnel(this);
        }
    }

    private void StartGoBack()
    {
        if (logic == null || cellNode == null)
        {
            return;
        }

        wayPoints.Clear();
        wayPoints.Add(logic.CellWorldPosition(cellNode));
        leftCell = false;
        onBoardPoint = null;
        onPathEnd = PathEnd.Back;
        isMoving = true;
    }

    private void RunPathEnd()
    {
        var end = onPathEnd;
        onPathEnd = PathEnd.None;
        switch (end)
        {
            case PathEnd.Board:
                Feel.BoardFeel.AtDoor(this);
                SetSizeState(SizeBoarding, -1);
                SetStanding();
                StartStepIn();
                boardLeft = BoardDelay;
                break;
            case PathEnd.Seat:
                SetStanding();
                logic?.OnPassengerSeated(this);
                break;
            case PathEnd.Back:
                SetStanding();
                inWaitLine = false;
                logic?.OnPassengerBack(this);
                break;
        }
    }

    private void StartStepIn()
    {
        stepInStart = Transform.Position;
        stepInDoor = boardingBus is { IsDestroyed: false } bus
            ? BoardingSteps.DoorOf(bus.GameObject, boardingX)
            : new DoorFrame(boardPoint.X, 0.45f, 0.36f, 1.3f, BoardingSteps.KerbFar + 0.4f);
        boardingScale = 1f;

        // Upright and facing the door while it steps in.
        if (modelTran != null)
        {
            modelTran.LocalEulerAngles = Vector3.Zero;
        }
    }

    // Part t of the boarding time: the feet on the way into the door, the size for the size look.
    private void StepIn(float t)
    {
        // Once wholly inside, the steps give a size of nought: the figure is hidden.
        _ = BoardingSteps.At(t, stepInStart, stepInDoor, GameLogic.boardScale, out var feet, out boardingScale);
        Transform.Position = feet;
    }

    private void SetStanding()
    {
        moveState = 0;
        modelAnim?.SetInteger("State", 0);
    }
}
