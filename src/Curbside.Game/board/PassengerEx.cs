using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>What a passenger does when it has walked its way points.</summary>
public enum PathEnd
{
    None = 0,

    /// <summary>Board the bus it walked to.</summary>
    Board = 1,

    /// <summary>Sit down on its seat.</summary>
    Seat = 2,

    /// <summary>Stand on its cell again (Return).</summary>
    Back = 3,
}

/// <summary>
/// One passenger on the board: its looks, its taps and its motion. The rules live in the level's
/// <see cref="BoardModel"/>: a tap asks the model, and each motion that ends reports to it through the
/// controller; this component mirrors the rule state it is given in <see cref="ApplyState"/>.
/// </summary>
public sealed partial class PassengerEx : Behaviour, IPooled
{
    public const float WalkSpeed = 8f;
    public const float RefusalSeconds = 0.6f;
    public const float BoardDelay = 1f / 6f;
    public const float SlideSeconds = 0.5f;

    /// <summary>The x of <see cref="moveTarget"/> when there is none.</summary>
    public const float NoTarget = 999f;

    public const int SizePlaced = 1;
    public const int SizeGrow = 2;
    public const int SizeBoarding = 3;
    public const int SizeShrink = 4;

    // Parts of the template, found by child path when the component wakes.
    public GameObject? BodyRendererObj;
    public Animator? modelAnim;
    public Transform? modelTran;
    public Animator? roleAnim;
    public GameObject? isSecret;
    public GameObject? isReserved1;
    public GameObject? chainSprite;
    public readonly GameObject?[] boxes = new GameObject?[2];
    public GameObject? bombSprite;
    public SpriteRenderer? bombStepSprite;
    private SpriteRenderer? bombTensSprite;
    public GameObject? iceSprite;
    public GameObject? bombFlameEff;
    public GameObject? AngerPar;

    /// <summary>The burst shown when the bomb goes off ("bomb").</summary>
    public GameObject? bombBurst;

    /// <summary>The warning glow of a bomb about to go off ("BombMark/4").</summary>
    public GameObject? bombWarning;

    public BoxCollider? hitCollider;
    public readonly PassengerMaterial bodyMaterial = new();
    public readonly PassengerMaterial outlineMaterial = new();

    /// <summary>The level record; shared with the model.</summary>
    public Passenger? passenger;

    /// <summary>The cell it belongs to.</summary>
    public PathNode? cellNode;

    /// <summary>Its rule state in the level's model.</summary>
    public PassengerState? state;

    /// <summary>Id in the model.</summary>
    public int Id = -1;

    /// <summary>-1 inactive, 0 active and standing, 1 walking mainly along z, 2 mainly along x.</summary>
    public int moveState = -1;

    public bool isMoving;
    public bool inWaitLine;
    public bool leftCell;
    public bool fromSeat;

    public readonly List<Vector3> wayPoints = new(16);
    public Vector3 moveTarget = new(NoTarget, 0, 0);
    public Vector3 segmentStart;
    public PathEnd onPathEnd;

    /// <summary>The bus whose door opens when the passenger nears the boarding point, or null.</summary>
    public BusEx? onBoardPoint;

    /// <summary>The boarding point of the bus it walks to.</summary>
    public Vector3 boardPoint;

    public float sizeTimer = SlideSeconds;
    public int sizeState;
    public Vector3 slideTo;
    public Vector3 slideFrom;
    public bool slidingIn;
    public bool slidingOut;
    public bool angerRunning;

    private float angerLeft;
    private float boardLeft = -1f;
    private float sizeAnimTime;
    private bool goBackPending;
    private bool goBackArmed;

    private GameLogic? logic;

    public bool HasMoveTarget => moveTarget.X != NoTarget;

    protected override void Awake()
    {
        var t = Transform;
        modelTran = t.Find("Model");
        BodyRendererObj = t.Find("Model/Body")?.GameObject;
        modelAnim = modelTran?.GameObject.GetComponent<Animator>();
        roleAnim = GetComponent<Animator>();
        FindMarks();
        hitCollider = GetComponent<BoxCollider>();
        modelAnim?.SetInteger("State", -1);
        FindFigureShapes();
    }

    public void OnTakenFromPool() => modelAnim?.SetInteger("State", -1);

    // Everything a level left on the figure goes: its rule links, its motion, and the marks built for it
    // (taken off the tree first, so that the next level's look-up does not find them).
    public void OnGivenToPool()
    {
        foreach (var name in Content.Models.PassengerMarks.Names)
        {
            if (Transform.Find(name) is { } mark)
            {
                var go = mark.GameObject;
                go.SetActive(false);
                mark.SetParent(null, false);
                if (logic != null && logic.Pool.Owns(go))
                {
                    logic.Pool.Give(go);
                }
                else
                {
                    Destroy(go);
                }
            }
        }

        FindMarks();
        logic = null;
        passenger = null;
        cellNode = null;
        state = null;
        Id = -1;
        moveState = -1;
        isMoving = false;
        inWaitLine = false;
        leftCell = false;
        fromSeat = false;
        wayPoints.Clear();
        moveTarget = new Vector3(NoTarget, 0, 0);
        segmentStart = Vector3.Zero;
        onPathEnd = PathEnd.None;
        onBoardPoint = null;
        boardPoint = Vector3.Zero;
        sizeTimer = SlideSeconds;
        sizeState = 0;
        slideTo = Vector3.Zero;
        slideFrom = Vector3.Zero;
        slidingIn = false;
        slidingOut = false;
        angerRunning = false;
        angerLeft = 0f;
        boardLeft = -1f;
        boardingBus = null;
        boardingScale = 1f;
        sizeAnimTime = 0f;
        goBackPending = false;
        goBackArmed = false;
        ForgetShownLook();
    }

    /// <summary>Takes its cell and its record, and its rule state from the model.</summary>
    public void BindToNode(GameLogic owner, PathNode node, PassengerState ps)
    {
        logic = owner;
        cellNode = node;
        state = ps;
        Id = ps.Id;
        passenger = ps.passenger;
        ApplyState();
    }

    /// <summary>The player tapped this passenger.</summary>
    public void OnTap()
    {
        LevelAudio.Vibrate(120, 20);
        var model = logic?.Model;
        if (model == null || state == null)
        {
            return;
        }

        // The tap is a move on the cell; only the passenger standing there takes it.
        Move move = model.MoveFor(Id);
        if (model.PassengerAt(move.X, move.Y) != Id)
        {
            return;
        }

        var result = logic!.Apply(move);
        if (result.Outcome == TapOutcome.Ignored)
        {
            return;
        }

        if (result.Refused)
        {
            ShowRefusal();
            return;
        }

        LevelAudio.PlaySound(AudioType.ClickCanGo);
        Feel.BoardFeel.Tapped(this);
        logic!.ChargeHeart();
        if (result.Outcome is TapOutcome.ToBus or TapOutcome.ToSeat)
        {
            SetPath(result.Path);
        }

        logic.Pump();
    }

    /// <summary>Whether it can leave now; kind 1 a closed curtain, 2 ice still on, 0 otherwise.</summary>
    public bool GetBlockKind(out int kind)
    {
        kind = 0;
        return logic?.Model is { } m && state != null && m.GetBlockKind(state, out kind);
    }

    /// <summary>Frees it for the stuck check: its closed curtain goes, then its ice.</summary>
    public void Unstick()
    {
        if (logic?.Model is { } m && state != null)
        {
            m.Unstick(state);
            logic.Pump();
        }
    }

    /// <summary>Shows the refusal face for a moment, unless it already shows.</summary>
    public void ShowRefusal()
    {
        if (angerRunning)
        {
            return;
        }

        angerRunning = true;
        angerLeft = RefusalSeconds;
        ShowMark(ref AngerPar, "Anger", true);
        SetFrown(true);
        LevelAudio.PlaySound(AudioType.ClickCanNotGo);
        Feel.BoardFeel.Refused(this);
    }

    /// <summary>Sets "SizeState" and the slide timer; shrinking back into a tunnel also starts the slide out.</summary>
    public void SetSizeState(int size, float timer)
    {
        sizeState = size;
        sizeTimer = timer;
        sizeAnimTime = 0f;
        roleAnim?.SetInteger("SizeState", size);
        if (size == SizeShrink)
        {
            slidingOut = true;
        }
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        if (angerRunning)
        {
            angerLeft -= dt;
            if (angerLeft <= 0)
            {
                angerRunning = false;
                AngerPar?.SetActive(false);
                SetFrown(false);
            }
        }

        if (goBackArmed)
        {
            goBackArmed = false;
            StartGoBack();
        }
        else if (goBackPending)
        {
            // A passenger that was walking goes back one frame later.
            goBackPending = false;
            goBackArmed = true;
        }

        var boarded = false;
        if (boardLeft >= 0)
        {
            boardLeft -= dt;
            StepIn(1f - (MathF.Max(boardLeft, 0f) / BoardDelay));
            boarded = boardLeft < 0;
        }

        UpdateSizeLook(dt);
        if (boarded)
        {
            logic?.OnPassengerBoarding(this);
        }
    }

    private void SetFrown(bool on) => Transform.Find("Model/Face/Frown")?.GameObject.SetActive(on);

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    // The marks built so far; the others stay null until first shown.
    private void FindMarks()
    {
        isSecret = Child("Secret");
        isReserved1 = Child("Reserved");
        chainSprite = Child("Chain");
        boxes[0] = Child("Curtain/Closed");
        boxes[1] = Child("Curtain/Open");
        bombSprite = Child("BombMark");
        bombStepSprite = Transform.Find("BombMark/Count")?.GameObject.GetComponent<SpriteRenderer>();
        bombTensSprite = Transform.Find("BombMark/Tens")?.GameObject.GetComponent<SpriteRenderer>();
        bombFlameEff = Child("BombMark/Flame");
        bombWarning = Child("BombMark/4");
        bombBurst = Child("bomb");
        iceSprite = Child("Ice");
        AngerPar = Child("Anger");
    }

    // A mark this figure lacks: one another figure gave back, or a new one (switched off either way).
    private void PlaceMark(string name)
    {
        if (Transform.Find(name) != null)
        {
            return;
        }

        if (logic == null || logic.Pool.Take(name, Transform, root => Content.Models.PassengerMarks.Ensure(root.GameObject, name)) == null)
        {
            Content.Models.PassengerMarks.Ensure(GameObject, name);
        }
    }

    // Shows or hides a mark; one never built is built when it is first shown.
    private void ShowMark(ref GameObject? mark, string name, bool on)
    {
        if (on && mark == null)
        {
            PlaceMark(name);
            FindMarks();
        }

        if (mark != null && mark.ActiveSelf != on)
        {
            mark.SetActive(on);
        }
    }

    // The size states drawn as a scale of the whole figure.
    private void UpdateSizeLook(float dt)
    {
        sizeAnimTime += dt;
        float s;
        switch (sizeState)
        {
            case SizeGrow:
                s = 0.25f + (0.75f * Math.Clamp(sizeAnimTime / SlideSeconds, 0f, 1f));
                break;
            case SizeShrink:
                s = 1f - (0.75f * Math.Clamp(sizeAnimTime / SlideSeconds, 0f, 1f));
                break;
            case SizeBoarding:
                s = boardingScale;
                break;
            case SizePlaced:
                var k = Math.Clamp(sizeAnimTime / 0.18f, 0f, 1f);
                s = 0.8f + (0.2f * k) + (0.12f * MathF.Sin(k * MathF.PI));
                break;
            default:
                s = 1f;
                break;
        }

        var scale = new Vector3(s, s, s);
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }
    }
}
