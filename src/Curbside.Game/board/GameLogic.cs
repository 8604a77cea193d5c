using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Views;

namespace Curbside.Game.Board;

/// <summary>
/// Runs a level in the scene "Game": loads the scene's resources once, builds the level of the
/// profile's level index, turns taps into passenger taps, plays what the level's rule model reports,
/// takes the attempt's heart at the first move, shows the win, and rebuilds the level for a retry or
/// the next level without leaving the scene.
/// </summary>
[ClassState]
public sealed partial class GameLogic : Behaviour
{
    public const string CameraTag = "MainCamera";
    public const string MapParentName = "MapParent";
    public const string WaitPosName = "WaitPos";
    public const string RoleParentName = "RoleParent";
    public const string CupAnimParentName = "CupAnimParent";
    public const string CanvasName = "Canvas";

    /// <summary>The running level controller.</summary>
    public static GameLogic? Instance { get; private set; }

    /// <summary>Scale of the board parents, from the board size.</summary>
    public static float boardScale { get; private set; } = 1f;

    // Scene references.
    public Camera? mainCamera;
    public Transform? MapParent;
    public Transform? WaitPos;
    public Transform? RoleParent;
    public GameObject? cupAnim;
    public GameObject? winObj;

    // Level state.
    public readonly List<PassengerEx> passengerExList = new();
    public readonly List<BusEx> BusExList = new();
    public readonly List<NodeExample> WaitPosLine = new();
    public readonly List<PassengerEx> waitingPassengers = new();
    public readonly List<GameObject> cellObjects = new();
    public readonly List<GameObject> borderObjects = new();
    public PathNode[,] pathGrid = new PathNode[0, 0];
    public NodeExample?[,] nodeGrid = new NodeExample?[0, 0];

    /// <summary>Blocked flags and current wall pieces of the board, shared by the cells and frame tiles choosing theirs.</summary>
    public bool[,] blockedGrid = new bool[0, 0];
    public DisableShape[,] shapeGrid = new DisableShape[0, 0];

    /// <summary>Queue indices of the buses that carry the cup; kept across retries within one visit.</summary>
    public readonly List<int> cupBusIndices = new();

    public PathNode? lastVacatedCell;
    public Passenger? lastTappedPassenger;
    public bool heartTaken;

    public GameObject? guideHand;
    public int guideStep;
    public bool musicFading;
    public float fadeVolume;

    private BoardModel? model;

    /// <summary>The rule model of the attempt being played.</summary>
    public BoardModel? Model => model;

    public int failCount => model?.failCount ?? 0;

    /// <summary>Cup buses that drove off in this attempt (the event's collection).</summary>
    public int collectFlagCount { get; private set; }

    /// <summary>Up to this level index one seat left may suggest the Return booster.</summary>
    public const int UseItemTipMaxLevel = 19;

    public bool failReported => model?.failReported ?? false;

    public bool waitLineFull => model?.waitLineFull ?? false;

    public bool useReturnItemState => model?.useReturnItemState ?? false;

    public long curBusDataFullTime => model?.curBusDataFullTime ?? -1;

    public long waitPosDataFullTime => model?.waitPosDataFullTime ?? -1;

    /// <summary>A continue dialog is open; the dialogs clear it when they close. Kept across rebuilds.</summary>
    public bool FailHasOpened { get; set; }

    protected override void Awake()
    {
        BuildWarmUp.Start();
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
        }

        if (ConfigCtrl.totalCfg == null)
        {
            ConfigCtrl.LoadTotalConfig();
        }

        cupAnim = GameObject.Find(CupAnimParentName)?.Transform.FindChild("CupAnim")?.GameObject;
        mainCamera = FindMainCamera();
        if (mainCamera == null)
        {
            Log.Error("场景中缺少MainCamera请检查场景资源");
        }

        MapParent = GameObject.Find(MapParentName)?.Transform;
        WaitPos = GameObject.Find(WaitPosName)?.Transform;
        LoadResources();
        RoleParent = GameObject.Find(RoleParentName)?.Transform;
        winObj = GameObject.Find(CanvasName)?.Transform.FindChild("win")?.GameObject;

        GameSceneView.OpenGameSceneView();
        GameObject.GetOrAddComponent<BoardFocus>();
        GameObject.GetOrAddComponent<LevelHint>();
        LevelServices.ShowBanner();
    }

    protected override void Start()
    {
        LevelDialogs.Open(LevelDialogs.CheckBuySkinTip);
        cupBusIndices.Clear();
        StartLevel();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>World position of a board cell, with the board scale.</summary>
    public Vector3 CellWorldPosition(PathNode node) =>
        node.index < 0 ? BoardLayout.SeatPosition(node.waitIndex, node.isExtra, boardScale) : BoardLayout.ScaledCellPosition(node.x, node.y, model?.gridX ?? 1, boardScale);

    public PathNode? GetNode(int x, int y) => model?.GetNode(x, y);

    /// <summary>The path of free cells from start to target, both included, or null.</summary>
    public List<PathNode>? FindPath(PathNode start, PathNode target) => model?.FindPath(start, target);

    /// <summary>The free cells of row 0, left to right.</summary>
    public List<PathNode> GetExitCells() => model?.GetExitCells() ?? [];

    /// <summary>The first free seat, or null (which marks the waiting line full).</summary>
    public NodeExample? GetFreeWaitPos(bool forDepart)
    {
        var seat = model?.GetFreeWaitPos(forDepart);
        Pump();
        return seat == null ? null : SeatById(seat.seatId);
    }

    private static Camera? FindMainCamera()
    {
        foreach (var c in Camera.AllCameras)
        {
            if (!c.IsDestroyed && c.GameObject.Tag == CameraTag)
            {
                return c;
            }
        }

        return null;
    }

    internal static void ResetStatics()
    {
        Instance = null;
        boardScale = 1f;
    }
}
