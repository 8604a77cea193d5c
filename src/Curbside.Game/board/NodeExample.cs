using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>
/// One visible board cell or waiting seat: floor, extra-seat tile, lock sign, tunnel with its counter,
/// or the wall piece of a blocked cell, which it chooses over the next frames once its neighbours have
/// chosen theirs.
/// </summary>
public sealed class NodeExample : Behaviour, IPooled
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

    // The "TunnelCount" holder of the digits, and which tunnel parts (a bit per direction, then the counter) came from the pool.
    private GameObject? counter;
    private int pooledParts;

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
        for (var d = 0; d < tunnelObjs.Length; d++)
        {
            tunnelObjs[d] = t.Find("Tunnel" + Content.Models.BoardModels.DirectionNames[d])?.GameObject;
        }

        FindCounter(t.Find("TunnelCount"));
    }

    private void FindCounter(Transform? count)
    {
        counter = count?.GameObject;
        tunnelLeftCount[0] = count?.Find("0")?.GameObject.GetComponent<SpriteRenderer>();
        tunnelLeftCount[1] = count?.Find("1")?.GameObject.GetComponent<SpriteRenderer>();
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

    /// <summary>Hides every counter digit.</summary>
    public void HideCounter()
    {
        Set(tunnelLeftCount[0]?.GameObject, false);
        Set(tunnelLeftCount[1]?.GameObject, false);
        Set(NextColour?.GameObject, false);
        foreach (var d in moreDigits)
        {
            Set(d.GameObject, false);
        }
    }

    /// <summary>
    /// Shows how many passengers are left in this tunnel, every digit of it: one digit below 10 at the
    /// centre, more side by side (units on the right) from 10 on. Digits past the tens are copies of the
    /// tens digit, made when a tunnel first holds that many.
    /// </summary>
    public void RefreshTunnelCounter(int count)
    {
        var orientation = (Direction)Math.Clamp(node?.cell?.cellOrientation ?? 0, 0, 3);
        var (_, _, at) = BoardLayout.TunnelCounter(count, orientation);
        var text = Math.Max(0, count).ToString(CultureInfo.InvariantCulture);
        var n = text.Length;
        for (var i = 0; i < Math.Max(n, 2 + moreDigits.Count); i++)
        {
            var digit = DigitSlot(i, create: i < n);
            if (digit == null)
            {
                continue;
            }

            Set(digit.GameObject, i < n);
            if (i < n)
            {
                digit.Transform.LocalPosition = new Vector3(((n - 1) / 2f - i) * DigitSpacing, at.Y, at.Z);
                digit.Sprite = logic?.NumberSprite(text[n - 1 - i] - '0');
            }
        }

        ShowNextColour(count, at);
    }

    /// <summary>The ball over the counter, in the colour of the passenger the tunnel lets out next (grey while it is hidden).</summary>
    public ShapeRenderer? NextColour { get; private set; }

    private void ShowNextColour(int count, Vector3 digitsAt)
    {
        var next = count > 0 && node is { passengers.Count: > 0 } && logic?.Model is { } model
            && (uint)node.passengers[0] < (uint)model.Passengers.Length ? model.Passengers[node.passengers[0]] : null;
        if (next == null)
        {
            Set(NextColour?.GameObject, false);
            return;
        }

        if (NextColour == null)
        {
            var holder = counter?.Transform ?? Transform;
            NextColour = holder.FindComponent<ShapeRenderer>("NextColour") ?? NextColourShape(holder);
        }

        NextColour.Transform.LocalPosition = new Vector3(0, digitsAt.Y + 0.36f, digitsAt.Z);
        var hidden = next.isSecret;
        NextColour.Color = hidden ? LevelLook.SecretColor : LevelLook.Body(next.passenger.color);
        NextColour.OutlineColor = hidden ? Color.Black : LevelLook.Outline(next.passenger.color);
        Set(NextColour.GameObject, true);
    }

    private const float DigitSpacing = 0.24f;

    // Digits of the hundreds and beyond.
    private readonly List<SpriteRenderer> moreDigits = new();

    private SpriteRenderer? DigitSlot(int i, bool create)
    {
        if (i < 2)
        {
            return tunnelLeftCount[i];
        }

        while (create && moreDigits.Count <= i - 2 && tunnelLeftCount[1] is { } tens)
        {
            var copy = Instantiate(tens.GameObject, tens.Transform.Parent);
            copy.Name = (moreDigits.Count + 2).ToString(CultureInfo.InvariantCulture);
            moreDigits.Add(copy.GetComponent<SpriteRenderer>()!);
        }

        return i - 2 < moreDigits.Count ? moreDigits[i - 2] : null;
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
        GiveShape();
        shapeObj = logic?.CreateWallPiece(roundDisable, Disable?.Transform);
        if (roundDisable == DisableShape.Cross && logic != null && node != null)
        {
            var (grid, x, y) = (logic.blockedGrid, node.x, node.y);
            Content.Models.WallPieces.FillNotches(shapeObj, (sx, sz) => WallShapes.DiagonalIsWall(grid, x + sx, y - sz));
        }
    }

    private void GiveShape() => GameLogic.GiveWallPiece(logic, ref shapeObj);

    public void OnTakenFromPool()
    {
    }

    public void OnGivenToPool()
    {
        GiveShape();
        HideCounter();
        ShowTunnel(-1);
        node = null;
        tunnelExit = null;
        tunnelSource = null;
        selfIsTunnelOutNodex = false;
        occupant = null;
        waitingPassenger = null;
        roundDisable = DisableShape.BigFull;
        shapeStep = 0;
        shapeFrame = 0;
        logic = null;
    }

    // A cell of a level holds the tunnel house and the counter only while it is a tunnel: they come from
    // the level's pool (a cell built whole has all four houses and its counter, and shows one of them).
    private void ShowTunnel(int direction)
    {
        var pool = logic?.Pool;
        if (direction >= 0 && tunnelObjs[direction] == null && pool != null)
        {
            tunnelObjs[direction] = pool.Take(TunnelKeys[direction], Transform, TunnelBuilders[direction]);
            pooledParts |= 1 << direction;
        }

        if (direction >= 0 && counter == null && pool != null)
        {
            FindCounter(pool.Take(CounterKey, Transform, CounterBuilder)?.Transform);
            pooledParts |= CounterBit;
        }

        for (var i = 0; i < 4; i++)
        {
            if (i != direction && (pooledParts & (1 << i)) != 0)
            {
                GiveTunnelPart(ref tunnelObjs[i], 1 << i);
            }

            Set(tunnelObjs[i], i == direction);
        }

        if (direction < 0 && (pooledParts & CounterBit) != 0)
        {
            HideCounter();
            GiveTunnelPart(ref counter, CounterBit);
            FindCounter(null);
            NextColour = null;
            DropMoreDigits();
        }
    }

    private void GiveTunnelPart(ref GameObject? part, int bit)
    {
        pooledParts &= ~bit;
        if (part != null)
        {
            logic?.Pool.Give(part);
            part = null;
        }
    }

    // Digits past the tens are copies made for this cell's counter; they go with the counter they stand in.
    private void DropMoreDigits()
    {
        foreach (var d in moreDigits)
        {
            Destroy(d.GameObject);
        }

        moreDigits.Clear();
    }

    private const int CounterBit = 1 << 4;
    private const string CounterKey = "Cell/TunnelCount";
    private static readonly string[] TunnelKeys = ["Cell/TunnelUp", "Cell/TunnelRight", "Cell/TunnelDown", "Cell/TunnelLeft"];
    private static readonly Func<Transform, GameObject>[] TunnelBuilders =
    [
        static p => Content.Models.BoardModels.BuildTunnel(p, 0),
        static p => Content.Models.BoardModels.BuildTunnel(p, 1),
        static p => Content.Models.BoardModels.BuildTunnel(p, 2),
        static p => Content.Models.BoardModels.BuildTunnel(p, 3),
    ];

    private static readonly Func<Transform, GameObject> CounterBuilder = static p =>
    {
        var count = Content.Models.BoardModels.BuildTunnelCount(p);
        NextColourShape(count.Transform).GameObject.SetActive(false);
        return count;
    };

    private static ShapeRenderer NextColourShape(Transform holder)
    {
        var ball = Content.Models.ModelParts.Shape(holder, "NextColour", ShapeKind.Sphere, new Vector3(0.3f), Vector3.Zero, Color.White);
        ball.OutlineWidth = 0.03f;
        return ball;
    }

    private static void Set(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on)
        {
            go.SetActive(on);
        }
    }
}
