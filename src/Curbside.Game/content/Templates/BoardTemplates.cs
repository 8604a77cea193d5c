/*
 * Registers factories for the board's objects with the resource system and builds two of them
 * here, the passenger and the tutorial hand. Register runs once per set of templates and only
 * stores delegates, so nothing is built until a template is asked for with a parent. Cells, seats,
 * frame tiles and wall pieces get their shape from the model builders, and the delegate for the
 * first three then adds the behaviour component.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Content.Templates;

/// <summary>The templates of the board: passenger, cell, seat, frame tile, the 23 wall pieces and the tutorial hand.</summary>
public static class BoardTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(GameLogic.RoleTemplate, BuildRole);
        Resources.RegisterTemplate(GameLogic.MapNodeTemplate, static parent =>
        {
            var cell = BoardModels.BuildCellBase(parent);
            cell.AddComponent<NodeExample>();
            return cell;
        });
        Resources.RegisterTemplate(GameLogic.SeatNodeTemplate, static parent =>
        {
            var seat = BoardModels.BuildSeatCell(parent);
            seat.AddComponent<NodeExample>();
            return seat;
        });
        Resources.RegisterTemplate(GameLogic.MapDisableTemplate, static parent =>
        {
            var tile = BoardModels.BuildFrameTile(parent);
            tile.AddComponent<NodeDisableEx>();
            return tile;
        });
        for (var i = 0; i < WallPieces.Count; i++)
        {
            // The delegate runs after the loop has moved on and a for loop has one shared
            // variable, so each delegate needs its own copy. Without it, all would build with i
            // equal to WallPieces.Count.
            var shape = i;
            Resources.RegisterTemplate(GameLogic.DisableNodeFolder + WallPieces.Names[i], parent => WallPieces.Build(parent, shape));
        }

        Resources.RegisterTemplate(GameLogic.GuideTemplate, BuildGuide);
    }

    /// <summary>A passenger: the figure with its marks, a collider for taps, the animators and the component.</summary>
    public static GameObject BuildRole(Transform? parent)
    {
        var root = PassengerFigure.Build(parent);
        var collider = root.AddComponent<BoxCollider>();
        // Centre 0.5 with height 1.0 makes the tap box reach from y = 0 to y = 1, standing on the
        // figure's origin.
        collider.Center = new Vector3(0, 0.5f, 0);
        collider.Size = new Vector3(0.86f, 1.0f, 0.4f);
        root.AddComponent<Animator>();
        // A second animator goes on the child, apart from the one on the root. The figure must
        // have a child named "Model", or this line throws.
        root.Transform.Find("Model")!.GameObject.AddComponent<Animator>();
        root.AddComponent<PassengerEx>();
        root.AddComponent<ColorSymbolMark>().Holder = SymbolHolder.Figure;
        Board.Feel.FigureMotion.Attach(root);
        return root;
    }

    /// <summary>The tutorial hand with its tapping loop ("tap").</summary>
    public static GameObject BuildGuide(Transform? parent)
    {
        var root = GuideHand.Build(parent);
        var anim = root.AddComponent<Animation>();
        var ease = Ease.InOutQuad;
        // The hand drops from y = 0.5 to 0 by 0.45 s, rests until 0.55 s and rises again. The ring
        // waits at 0.2 until the hand lands, then spreads to 1.3 at 0.9 s. Both tracks end on
        // their first values, so the loop has no jump.
        anim.AddClip(new AnimationClip(
            "tap",
            1f,
            new AnimTrack("Hand", AnimProperty.LocalPosition, Key(0, 0, 0.5f, 0), Key(0.45f, 0, 0, 0), Key(0.55f, 0, 0, 0), Key(1f, 0, 0.5f, 0)) { Ease = ease },
            new AnimTrack("Ring", AnimProperty.Scale, Key(0, 0.2f, 0.2f, 0.2f), Key(0.45f, 0.2f, 0.2f, 0.2f), Key(0.9f, 1.3f, 1.3f, 1.3f), Key(1f, 0.2f, 0.2f, 0.2f)))
        { Loop = true });
        anim.PlayOnStart = "tap";
        return root;
    }

    internal static Keyframe Key(float t, float x, float y, float z) => new(t, new Vector4(x, y, z, 0));
}
