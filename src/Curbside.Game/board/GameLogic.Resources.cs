using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Board;

// Templates and sprites of the level scene, loaded once; the skin rows again when the skin changes.
public sealed partial class GameLogic
{
    public const string RoleTemplate = "Prefab/RoleModel";
    public const string MapNodeTemplate = "Prefab/MapNode";
    public const string SeatNodeTemplate = "Prefab/SeatNode";
    public const string MapDisableTemplate = "Prefab/MapDisable";
    public const string DisableNodeFolder = "Prefab/DisableNode/";
    public const string SkinFolder = "Prefab/Skin/";
    public const string GuideTemplate = "Effect/scene/guide";

    public string roleOrigin = RoleTemplate;
    public string busOrigin = SkinFolder + "0";
    public string MapNodeOrigin = MapNodeTemplate;
    public string SeatNodeOrigin = SeatNodeTemplate;
    public string MapNodeDisableOrigin = MapDisableTemplate;
    public readonly string[] DisableMapBaseResArray = new string[23];

    public readonly Sprite?[] NumSprite = new Sprite?[10];
    public readonly Sprite?[] ChainSprite = new Sprite?[2];
    public readonly Sprite?[] IceSprites = new Sprite?[5];
    public Sprite? BombFlame;
    public Sprite? GreenFlag;
    public readonly Sprite?[] SkinColorSprite = new Sprite?[10];
    public readonly Sprite?[] SkinColorDoor1Sprite = new Sprite?[10];
    public readonly Sprite?[] SkinColorDoor2Sprite = new Sprite?[10];

    /// <summary>Where passengers walk to board the bus at the stop.</summary>
    public Vector3 boardPos = GameConst.DefaultBoardPoint;

    /// <summary>Queue spacing by skin.</summary>
    public readonly float[] busSpacing = (float[])GameConst.SkinBusSpacing.Clone();

    public int skinIndex;

    /// <summary>The number sprite of a digit 0 … 9, or null outside.</summary>
    public Sprite? NumberSprite(int digit) => digit >= 0 && digit < NumSprite.Length ? NumSprite[digit] : null;

    /// <summary>Reloads what depends on the bus skin: boarding point, bus template and the skin's sprites.</summary>
    public void LoadBusSkin()
    {
        skinIndex = Math.Clamp(PlayerInfoCtrl.GetCurUseSkinIndex(), 0, GameConst.SkinCount - 1);
        boardPos = skinIndex < GameConst.SkinBoardPoints.Length ? GameConst.SkinBoardPoints[skinIndex] : GameConst.DefaultBoardPoint;
        busOrigin = SkinFolder + skinIndex;
        var doors = GameConst.SkinDoorSpriteCounts[skinIndex];
        for (var c = 0; c < 10; c++)
        {
            SkinColorSprite[c] = Resources.LoadSprite("Skin/" + skinIndex + "/" + c);
            SkinColorDoor1Sprite[c] = doors >= 1 ? Resources.LoadSprite("Skin/" + skinIndex + "/D1_" + c) : null;
            SkinColorDoor2Sprite[c] = doors >= 2 ? Resources.LoadSprite("Skin/" + skinIndex + "/D2_" + c) : null;
        }
    }

    /// <summary>The queue spacing of the current skin.</summary>
    public float BusSpacing => busSpacing[skinIndex];

    /// <summary>Creates the wall piece of a shape under a holder, at its origin.</summary>
    public GameObject? CreateWallPiece(DisableShape shape, Transform? holder)
    {
        var i = (int)shape;
        var path = i >= 0 && i < DisableMapBaseResArray.Length ? DisableMapBaseResArray[i] : DisableMapBaseResArray[15];
        var piece = Pool.Take(path, holder);
        if (piece != null)
        {
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalRotation = Quaternion.Identity;
        }

        return piece;
    }

    /// <summary>Passengers, buses, cells, seats and wall pieces, kept across rebuilds of the level.</summary>
    public TemplatePool Pool { get; } = new();

    /// <summary>Gives a wall piece back for the next shape that needs one (destroyed when no level holds it) and forgets it.</summary>
    public static void GiveWallPiece(GameLogic? owner, ref GameObject? piece)
    {
        if (piece == null)
        {
            return;
        }

        if (owner != null)
        {
            owner.Pool.Give(piece);
        }
        else
        {
            Destroy(piece);
        }

        piece = null;
    }

    private void LoadResources()
    {
        for (var i = 0; i < DisableMapBaseResArray.Length; i++)
        {
            DisableMapBaseResArray[i] = DisableNodeFolder + (DisableShape)i;
        }

        for (var d = 0; d < 10; d++)
        {
            NumSprite[d] = Resources.LoadSprite("Sprite/NumFont/" + d);
        }

        ChainSprite[0] = Resources.LoadSprite("Sprite/shenzi0");
        ChainSprite[1] = Resources.LoadSprite("Sprite/shenzi1");
        for (var i = 0; i < IceSprites.Length; i++)
        {
            IceSprites[i] = Resources.LoadSprite("Sprite/ice" + (i + 1));
        }

        BombFlame = Resources.LoadSprite("Sprite/zhadang2");
        GreenFlag = Resources.LoadSprite("Sprite/GreenFlag");
        LoadBusSkin();
    }
}
