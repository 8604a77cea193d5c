using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Models;
using Curbside.Game.Views;

namespace Curbside.Game.Board;

/// <summary>
/// Keyboard and gamepad play on the board: the arrows, WASD, the d-pad or the left stick move a ring
/// over the passengers on the board (to the nearest one that way; empty, blocked and tunnel cells are
/// passed over), Enter, Space or the pad's A taps the one in the ring as a touch would; 1, 2, 3 (X, Y,
/// LB) press the booster buttons of the HUD and H (RB) asks for a hint. It acts only while no dialog
/// holds the UI's focus, and its ring shows only while keys or a pad are in use.
/// </summary>
public sealed class BoardFocus : Behaviour
{
    public const string RingName = "FocusRing";

    public const string ArrowName = "HintArrow";

    // A downward arrow in plan (x, z), tip at −z; stood up it points at the passenger's head.
    private static readonly System.Numerics.Vector2[] ArrowOutline =
        [new(0f, -0.3f), new(0.28f, 0f), new(0.1f, 0f), new(0.1f, 0.36f), new(-0.1f, 0.36f), new(-0.1f, 0f), new(-0.28f, 0f)];

    private static readonly Color RingColor = new(1f, 0.77f, 0.14f, 0.95f);

    private GameObject? ring;
    private GameObject? arrow;

    /// <summary>The focused cell, or (−1, −1) before the first key.</summary>
    public (int X, int Y) Cell { get; private set; } = (-1, -1);

    /// <summary>What H or RB asks; the level's hint answers it.</summary>
    public static Action<GameLogic> AskHint { get; set; } = static logic => logic.GetComponent<LevelHint>()?.Ask(logic);

    private float hintLeft;

    /// <summary>Puts the ring on a hinted passenger and makes it pulse for a while, keys or not.</summary>
    public void ShowHint(int x, int y, float seconds)
    {
        Cell = (x, y);
        hintLeft = seconds;
    }

    /// <summary>The passenger in the ring, or null.</summary>
    public PassengerEx? FocusedPassenger =>
        GameLogic.Instance is { Model: { } m } logic && PassengerAt(m, Cell.X, Cell.Y) is var id and >= 0 ? logic.PassengerById(id) : null;

    protected override void Update()
    {
        var logic = GameLogic.Instance;
        if (logic?.Model is not { } m || m.IsWon || m.IsFailed)
        {
            ShowRing(null);
            return;
        }

        if (UiFocus.KeysLeftToGame)
        {
            HandleKeys(logic, m);
        }

        if (PassengerAt(m, Cell.X, Cell.Y) < 0 && Cell.X >= 0)
        {
            // The passenger in the ring left: the ring goes to the nearest one still on the board.
            Cell = Nearest(m, new Vector2(Cell.X, Cell.Y), null);
        }

        hintLeft -= GameTime.UnscaledDeltaTime;
        ShowRing((UiFocus.RingVisible && UiFocus.Focused == null) || hintLeft > 0 ? FocusedPassenger : null);
        ShowArrow(hintLeft > 0 ? FocusedPassenger : null);
    }

    private void HandleKeys(GameLogic logic, BoardModel m)
    {
        if (Direction() is { } dir)
        {
            UiFocus.ShowRing();
            Cell = Cell.X < 0 ? Nearest(m, new Vector2(-1, -1), null) : Next(m, dir);
            return;
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetPadDown(PadButton.A))
        {
            if (FocusedPassenger is { } p)
            {
                logic.TapPassenger(p);
            }
            else
            {
                Cell = Nearest(m, new Vector2(-1, -1), null);
            }

            return;
        }

        if (BoosterPressed() is { } booster)
        {
            GameSceneView.instance?.PressBooster(booster);
            return;
        }

        if (Input.GetKeyDown(Key.H) || Input.GetPadDown(PadButton.RightShoulder))
        {
            AskHint(logic);
        }
    }

    private static ItemType? BoosterPressed()
    {
        if (Input.GetKeyDown(Key.Digit1) || Input.GetPadDown(PadButton.X))
        {
            return ItemType.Return;
        }

        if (Input.GetKeyDown(Key.Digit2) || Input.GetPadDown(PadButton.Y))
        {
            return ItemType.ExtraWait;
        }

        if (Input.GetKeyDown(Key.Digit3) || Input.GetPadDown(PadButton.LeftShoulder))
        {
            return ItemType.DirBoard;
        }

        return null;
    }

    /// <summary>The direction pressed this frame in board cells (row 0 is the top row), or null.</summary>
    private static (int Dx, int Dy)? Direction()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.GetPadDown(PadButton.DpadUp))
        {
            return (0, -1);
        }

        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.GetPadDown(PadButton.DpadDown))
        {
            return (0, 1);
        }

        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.GetPadDown(PadButton.DpadLeft))
        {
            return (-1, 0);
        }

        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.GetPadDown(PadButton.DpadRight))
        {
            return (1, 0);
        }

        return null;
    }

    // The nearest passenger that way: closest along the direction, with a step sideways costing double.
    private (int X, int Y) Next(BoardModel m, (int Dx, int Dy) dir)
    {
        var best = Cell;
        var bestScore = int.MaxValue;
        for (var x = 0; x < m.gridX; x++)
        {
            for (var y = 0; y < m.gridY; y++)
            {
                var along = ((x - Cell.X) * dir.Dx) + ((y - Cell.Y) * dir.Dy);
                if (along <= 0 || PassengerAt(m, x, y) < 0)
                {
                    continue;
                }

                var across = Math.Abs(((x - Cell.X) * dir.Dy) - ((y - Cell.Y) * dir.Dx));
                var score = (along * 4) + (across * 8);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = (x, y);
                }
            }
        }

        return best;
    }

    /// <summary>The passenger cell nearest a point (reading order breaks ties), or (−1, −1) with none.</summary>
    private static (int X, int Y) Nearest(BoardModel m, Vector2 from, (int X, int Y)? except)
    {
        (int, int) best = (-1, -1);
        var bestDistance = float.MaxValue;
        for (var y = 0; y < m.gridY; y++)
        {
            for (var x = 0; x < m.gridX; x++)
            {
                if ((x, y) == except || PassengerAt(m, x, y) < 0)
                {
                    continue;
                }

                var d = Vector2.DistanceSquared(from, new Vector2(x, y));
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = (x, y);
                }
            }
        }

        return best;
    }

    /// <summary>The passenger standing on a board cell (not a tunnel), or −1.</summary>
    private static int PassengerAt(BoardModel m, int x, int y)
    {
        if (x < 0 || y < 0 || x >= m.gridX || y >= m.gridY || m.GetNode(x, y) is not { isTunnel: false, isBlocked: false } node)
        {
            return -1;
        }

        return node.PeekPassenger();
    }

    // A flat ring on the floor around the passenger's feet, in the board's space.
    private void ShowRing(PassengerEx? p)
    {
        if (p == null || p.IsDestroyed || p.Transform.Parent is not { } board)
        {
            ring?.SetActive(false);
            arrow?.SetActive(false);
            return;
        }

        if (ring == null || ring.IsDestroyed)
        {
            ring = ModelParts.MeshPart(board, RingName, MeshShapes.Torus(0.5f, 0.07f, 32, 6), RingColor).Flat().GameObject;
        }

        if (ring.Transform.Parent != board)
        {
            ring.Transform.SetParent(board, false);
        }

        ring.SetActive(true);
        var pulse = (hintLeft > 0 ? 1.25f : 1f) + ((hintLeft > 0 ? 0.2f : 0.06f) * MathF.Sin((float)GameTime.UnscaledTime * 6f));
        ring.Transform.LocalPosition = p.Transform.LocalPosition + new Vector3(0, 0.04f, 0);
        ring.Transform.LocalScale = new Vector3(pulse, pulse, pulse);
    }

    // While a hint shows: an arrow bobbing above the passenger's head, pointing down at it.
    private void ShowArrow(PassengerEx? p)
    {
        if (p == null || p.IsDestroyed || p.Transform.Parent is not { } board)
        {
            arrow?.SetActive(false);
            return;
        }

        if (arrow == null || arrow.IsDestroyed)
        {
            arrow = ModelParts.MeshPart(board, ArrowName, MeshShapes.Extrude(ArrowOutline, 0.08f), RingColor, euler: new Vector3(-90f, 0f, 0f)).Flat().GameObject;
        }

        if (arrow.Transform.Parent != board)
        {
            arrow.Transform.SetParent(board, false);
        }

        arrow.SetActive(true);
        var bob = 0.12f * MathF.Sin((float)GameTime.UnscaledTime * 6f);
        arrow.Transform.LocalPosition = p.Transform.LocalPosition + new Vector3(0, ArrowHeight + bob, 0);
    }

    private const float ArrowHeight = 1.6f;

    protected override void OnDestroy()
    {
        if (arrow != null && !arrow.IsDestroyed)
        {
            Destroy(arrow);
        }

        if (ring != null && !ring.IsDestroyed)
        {
            Destroy(ring);
        }
    }
}
