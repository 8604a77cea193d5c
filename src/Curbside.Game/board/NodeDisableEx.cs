using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board;

/// <summary>
/// One tile of the frame around the board. A frame after it is created it picks its wall piece from
/// its place and the board cell beside it; a tile whose choice depends on that cell's final piece
/// looks again two frames later.
/// </summary>
public sealed class NodeDisableEx : Behaviour, IPooled
{
    public GameObject? Disable;
    public DisableShape roundDisable = DisableShape.BigFull;

    /// <summary>The current value is final.</summary>
    public bool keepShape;

    public int fx;
    public int fy;
    public int gridX;
    public int gridY;
    public GameObject? shapeObj;

    private GameLogic? logic;
    private int step;
    private int stepFrame;

    protected override void Awake() => Disable = Transform.Find("Disable")?.GameObject;

    public void Init(GameLogic owner, int frameX, int frameY, int boardX, int boardY)
    {
        logic = owner;
        fx = frameX;
        fy = frameY;
        gridX = boardX;
        gridY = boardY;
        step = 1;
        stepFrame = GameTime.FrameCount;
    }

    protected override void Update()
    {
        if (step == 0 || logic == null)
        {
            return;
        }

        if (step == 1 && GameTime.FrameCount > stepFrame)
        {
            roundDisable = WallShapes.FrameFirstStep(logic.blockedGrid, logic.shapeGrid, fx, fy, out keepShape);
            if (roundDisable != DisableShape.BigFull || keepShape || fy > gridY)
            {
                step = 0;
                ShowShape();
                return;
            }

            step = 2;
            stepFrame = GameTime.FrameCount + 1;
            return;
        }

        if (step == 2 && GameTime.FrameCount > stepFrame)
        {
            step = 0;
            roundDisable = WallShapes.FrameSecondStep(logic.blockedGrid, logic.shapeGrid, fx, fy, roundDisable);
            ShowShape();
        }
    }

    private void ShowShape()
    {
        GiveShape();
        shapeObj = logic?.CreateWallPiece(roundDisable, Disable?.Transform);
        if (roundDisable == DisableShape.Cross && logic != null)
        {
            // Frame column 4 is board column 0; frame and board rows match.
            var (grid, x, y) = (logic.blockedGrid, fx - 4, fy);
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
        roundDisable = DisableShape.BigFull;
        keepShape = false;
        fx = fy = gridX = gridY = 0;
        step = 0;
        stepFrame = 0;
        logic = null;
    }
}
