using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Board;

// The passenger's looks, taken from its rule state after every change of the board.
public sealed partial class PassengerEx
{
    public const float InactiveWidth = 1.2f;
    public const float ActiveWidth = 1.7f;

    private const float RimShade = 0.62f;
    private const float RimWiden = 1.35f;

    private int shownMarks = -1;

    // The figure's body parts, found once; and the colours last put on them.
    private readonly List<ShapeRenderer> figureShapes = new(8);
    private Color shownBody;
    private Color shownOutline;
    private float shownWidth = -1f;

    private void ForgetShownLook()
    {
        shownMarks = -1;
        shownBody = default;
        shownOutline = default;
        shownWidth = -1f;
    }

    /// <summary>Mirrors the rule state: collider, activation, colour and outline, and the marks.</summary>
    public void ApplyState()
    {
        if (state == null)
        {
            return;
        }

        if (hitCollider != null && hitCollider.Enabled != state.colliderOn)
        {
            hitCollider.Enabled = state.colliderOn;
        }

        if (!isMoving && moveState != state.moveState && state.moveState <= 0)
        {
            moveState = state.moveState;
            modelAnim?.SetInteger("State", moveState);
        }

        RefreshColor();
        RefreshMarks();
    }

    /// <summary>
    /// A hidden, inactive passenger shows the question mark in the secret grey; otherwise its colour
    /// with a coloured outline while it cannot leave and a black, wider one once it can.
    /// </summary>
    public void RefreshColor()
    {
        if (state == null || passenger == null)
        {
            return;
        }

        var secret = state.isSecret && state.moveState < 0;
        ShowMark(ref isSecret, "Secret", secret);
        if (secret)
        {
            bodyMaterial._Color = LevelLook.SecretColor;
            outlineMaterial._OutlineColor = LevelLook.SecretColor;
            outlineMaterial._Width = InactiveWidth;
            bodyMaterial._EmissionColor = Color.Black;
            bodyMaterial._Glossiness = 0f;
            ShowMark(ref isReserved1, "Reserved", false);
        }
        else
        {
            var c = passenger.color;
            var active = state.moveState >= 0;
            bodyMaterial._Color = LevelLook.Body(c);
            outlineMaterial._Width = active ? ActiveWidth : InactiveWidth;
            outlineMaterial._OutlineColor = active ? Color.Black : LevelLook.Outline(c);
            bodyMaterial._EmissionColor = LevelLook.Emission(c);
            bodyMaterial._Glossiness = LevelLook.Gloss(c);
            ShowMark(ref isReserved1, "Reserved", passenger.isReserved);
        }

        // On the screen a coloured outline is drawn a shade darker and a little wider than the material says,
        // so a figure stands apart from a same-coloured one in the row behind; black stays black.
        var blackRim = outlineMaterial._OutlineColor == Color.Black;
        var rim = blackRim ? Color.Black : outlineMaterial._OutlineColor.Scale(RimShade);
        var rimWidth = outlineMaterial._Width * PassengerMaterial.OutlineUnit * (blackRim ? 1f : RimWiden);
        PaintFigure(LevelLook.Emitting(bodyMaterial._Color, bodyMaterial._EmissionColor), rim, rimWidth);
    }

    private void FindFigureShapes()
    {
        figureShapes.Clear();
        foreach (var tint in GameObject.GetComponentsInChildren<ModelTint>(includeInactive: true))
        {
            if (tint.Role == TintRole.Figure && tint.GetComponent<ShapeRenderer>() is { } shape)
            {
                figureShapes.Add(shape);
            }
        }
    }

    private void PaintFigure(Color body, Color outline, float width)
    {
        if (body == shownBody && outline == shownOutline && width == shownWidth)
        {
            return;
        }

        shownBody = body;
        shownOutline = outline;
        shownWidth = width;
        for (var i = 0; i < figureShapes.Count; i++)
        {
            figureShapes[i].Color = body;
            figureShapes[i].OutlineColor = outline;
            figureShapes[i].OutlineWidth = width;
        }
    }

    private void RefreshMarks()
    {
        var ps = state!;
        var p = passenger!;

        // Only redraw the marks when something they show has changed.
        var key = ps.curtain | ((p.isChained ? ps.chainLeft : 0) << 2) | ((ps.bombLeft + 1) << 4)
            | ((ps.bombLit ? 1 : 0) << 9) | ((ps.bombExploding ? 1 : 0) << 10) | ((ps.iceShown + 1) << 11);
        if (key == shownMarks)
        {
            return;
        }

        shownMarks = key;
        if (ps.curtain is 1 or 2)
        {
            PlaceMark("Curtain");
        }

        if (p.isChained && ps.chainLeft > 0)
        {
            PlaceMark("Chain");
        }

        if (p.isFrozen && ps.iceShown is >= 0 and <= 4)
        {
            PlaceMark("Ice");
        }

        PassengerMarks.SetCurtain(GameObject, ps.curtain);
        PassengerMarks.SetChainLinks(GameObject, p.isChained ? ps.chainLeft : 0);
        RefreshBomb(ps);
        PassengerMarks.SetIceStage(GameObject, p.isFrozen ? ps.iceShown : -1);
        if ((boxes[0] == null && ps.curtain != 0) || (chainSprite == null && p.isChained) || (iceSprite == null && p.isFrozen))
        {
            FindMarks();
        }
    }

    private void RefreshBomb(PassengerState ps)
    {
        var armed = ps.bombLeft >= 0;
        ShowMark(ref bombSprite, "BombMark", armed);
        ShowMark(ref bombBurst, "bomb", ps.bombExploding);
        if (!armed)
        {
            return;
        }

        var lit = ps.bombLit;
        SetActive(bombFlameEff, lit);
        SetActive(bombWarning, lit && ps.bombLeft <= 2);
        if (bombStepSprite != null)
        {
            // The count is always in view, white on its plate; until a neighbour leaves it does not run,
            // and the fuse shows it: grey, without a flame.
            PassengerMarks.ShowBombCount(bombStepSprite, bombTensSprite, ps.bombLeft, lit, logic == null ? null : logic.NumberSprite);
        }
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on)
        {
            go.SetActive(on);
        }
    }
}
