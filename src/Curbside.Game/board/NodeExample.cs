using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>
/// One visible board cell or waiting seat: floor, extra-seat tile, lock sign, tunnel with its counter,
/// or the wall piece of a blocked cell, which it chooses over the next frames once its neighbours have
/// chosen theirs.
/// </summary>
public sealed class NodeExample : Behaviour
{
    public PathNode? node;
    public GameObject? normal;
    public GameObject? extra;
    public GameObject? Lock;
    public GameObject? Disable;

    /// <summary>The seat cushion shown on waiting seats.</summary>
    public GameObject? seatPad;

    /// <summary>Tunnel models by direction: Up, Right, Down, Left.</summary>
    public readonly GameObject?[] tunnelObjs = new GameObject?[4];

    public NodeExample? tunnelExit;
    public NodeExample? tunnelSource;
    public bool selfIsTunnelOutNodex;

    /// <summary>The tunnel counter: units digit first, tens second.</summary>
    public readonly SpriteRenderer?[] tunnelLeftCount = new SpriteRenderer?[2];

    public PassengerEx? occupant;
    public GameObject? shapeObj;
    public DisableShape roundDisable = DisableShape.BigFull;
    public PassengerEx? waitingPassenger;

    private GameLogic? logic;

    // Wall-shape choice: 0 none pending, 1 first step due, 2 second step due; the frame the step waits after.
    private int shapeStep;
    private int shapeFrame;

    public bool IsSeat => node != null && node.index < 0;

    protected override void Awake()
    {
        var t = Transform;
        normal = t.Find("normal")?.GameObject;
        extra = t.Find("extra")?.GameObject;
        Lock = t.Find("Lock")?.GameObject;
        Disable = t.Find("Disable")?.GameObject;
        seatPad = t.Find("Seat")?.GameObject;
        tunnelObjs[0] = t.Find("TunnelUp")?.GameObject;
        tunnelObjs[1] = t.Find("TunnelRight")?.GameObject;
        tunnelObjs[2] = t.Find("TunnelDown")?.GameObject;
        tunnelObjs[3] = t.Find("TunnelLeft")?.GameObject;
        tunnelLeftCount[0] = t.Find("TunnelCount/0")?.GameObject.GetComponent<SpriteRenderer>();
        tunnelLeftCount[1] = t.Find("TunnelCount/1")?.GameObject.GetComponent<SpriteRenderer>();
    }

    public void Init(GameLogic owner, PathNode pathNode)
    {
        logic = owner;
        node = pathNode;
        RefreshLook();
    }

    /// <summary>Shows the parts this cell or seat needs.</summary>
    public void RefreshLook()
    {
        if (node == null)
        {
            return;
        }

        if (IsSeat)
        {
            Set(Disable, false);
            Set(Lock, node.isLocked);
            Set(Lock?.Transform.Find("50")?.GameObject, node.isLocked && !node.isLongLock);
            Set(Lock?.Transform.Find("100")?.GameObject, node.isLocked && node.isLongLock);
            Set(normal, !node.isLocked && !node.isExtra);
            Set(extra, node.isExtra);
            Set(seatPad, !node.isLocked);
            ShowTunnel(-1);
            return;
        }

        Set(seatPad, false);
        if (node.isTunnel)
        {
            Set(Disable, false);
            Set(Lock, false);
            Set(normal, true);
            Set(extra, false);
            ShowTunnel(Math.Clamp(node.cell?.cellOrientation ?? 0, 0, 3));
            return;
        }

        Set(Disable, node.isBlocked);
        Set(Lock, false);
        Set(normal, !node.isBlocked);
        Set(extra, false);
        ShowTunnel(-1);
        if (node.isBlocked)
        {
            shapeStep = 1;
            shapeFrame = GameTime.FrameCount;
        }
    }

    /// <summary>Hides both counter digits.</summary>
    public void HideCounter()
    {
        Set(tunnelLeftCount[0]?.GameObject, false);
        Set(tunnelLeftCount[1]?.GameObject, false);
    }

    /// <summary>Shows how many passengers are left in this tunnel: one digit below 10, two from 10 on.</summary>
    public void RefreshTunnelCounter(int count)
    {
        var orientation = (Direction)Math.Clamp(node?.cell?.cellOrientation ?? 0, 0, 3);
        var (units, tens, at) = BoardLayout.TunnelCounter(count, orientation);
        var u = tunnelLeftCount[0];
        if (u != null)
        {
            Set(u.GameObject, true);
            u.Transform.LocalPosition = at;
            u.Sprite = logic?.NumberSprite(units);
        }

        var t = tunnelLeftCount[1];
        if (t != null)
        {
            Set(t.GameObject, tens >= 0);
            if (tens >= 0)
            {
                t.Transform.LocalPosition = new Vector3(-0.12f, at.Y, at.Z);
                t.Sprite = logic?.NumberSprite(tens);
            }
        }
    }

    protected override void Update()
    {
        if (shapeStep == 0 || GameTime.FrameCount <= shapeFrame || logic == null || node == null)
        {
            return;
        }

        var blocked = logic.blockedGrid;
        var shapes = logic.shapeGrid;
        if (shapeStep == 1)
        {
            roundDisable = WallShapes.BoardCellFirstStep(blocked, node.x, node.y, out var final);
            shapes[node.x, node.y] = roundDisable;
            if (final)
            {
                shapeStep = 0;
                ShowShape();
                return;
            }

            shapeStep = 2;
            shapeFrame = GameTime.FrameCount;
            return;
        }

        shapeStep = 0;
        roundDisable = WallShapes.BoardCellSecondStep(blocked, shapes, node.x, node.y);
        shapes[node.x, node.y] = roundDisable;
        ShowShape();
    }

    private void ShowShape()
    {
        if (shapeObj != null)
        {
            Destroy(shapeObj);
        }

        shapeObj = logic?.CreateWallPiece(roundDisable, Disable?.Transform);
    }

    private void ShowTunnel(int direction)
    {
        for (var i = 0; i < 4; i++)
        {
            Set(tunnelObjs[i], i == direction);
        }
    }

    private static void Set(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on)
        {
            go.SetActive(on);
        }
    }
}
